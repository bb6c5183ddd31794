/*
 * Checks how many new accounts one address may open and how long an account that holds nothing is
 * kept. The first three tests ask a NewAccounts directly and move a VirtualClock by hand, so that
 * each refusal can be tied to an exact number of seconds. The last two go through a TestServer,
 * where the first login of an unknown Sender makes a row in the accounts table, and count those
 * rows. Expected numbers come from ServerLimits where a default is tested, so a changed default
 * moves them along.
 */
using System.Net;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class NewAccountsTests
{
    private static readonly IPAddress Here = IPAddress.Parse("10.0.0.1"),
        There = IPAddress.Parse("10.0.0.2");

    [Fact]
    public void AnAddressOpensItsShareAtOnceAndMoreAsTheMinuteGoesOn()
    {
        var clock = new VirtualClock();
        var accounts = new NewAccounts(new ServerLimits { NewAccountsPerAddressPerMinute = 10 }, clock);

        Assert.All(Enumerable.Range(0, 10), _ => Assert.True(accounts.Take(Here)));
        Assert.False(accounts.Take(Here));
        Assert.True(accounts.Take(There));

        // Ten a minute is one every six seconds: after five the address is still refused, after
        // the sixth it gets exactly one more. The refused ask at five seconds must not cost it any
        // of the waiting time.
        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.False(accounts.Take(Here));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(accounts.Take(Here));
        Assert.False(accounts.Take(Here));

        // A quiet hour fills the bucket, and no more than that.
        clock.Advance(TimeSpan.FromHours(1));
        // An hour would earn 600 at one every six seconds, so ten out of twenty asks shows that
        // the store is capped at one minute's share.
        Assert.Equal(10, Enumerable.Range(0, 20).Count(_ => accounts.Take(Here)));
    }

    [Fact]
    public void StrangersFromManyAddressesLeaveANewcomerElsewhereHisShare()
    {
        var clock = new VirtualClock();
        var accounts = new NewAccounts(new ServerLimits(), clock);
        var strangers = Enumerable.Range(1, 40).Select(i => IPAddress.Parse($"10.1.0.{i}")).ToList();

        // Each asks until he is refused, every few seconds for five minutes.
        for (var second = 0; second < 300; second += 5)
        {
            clock.Advance(TimeSpan.FromSeconds(5));
            // The answers don't matter here. Forty addresses asking in sixty rounds only have to
            // drain whatever the addresses might share, so that the newcomer's full share below
            // proves that they don't eat into his.
            strangers.ForEach(stranger => accounts.Take(stranger));
        }

        Assert.Equal(
            ServerLimits.DefaultNewAccountsPerAddressPerMinute,
            Enumerable.Range(0, 20).Count(_ => accounts.Take(There))
        );
    }

    [Fact]
    public void The_networks_of_one_IPv6_house_share_its_share_and_another_house_has_its_own()
    {
        var accounts = new NewAccounts(new ServerLimits(), new VirtualClock());
        // The two hex digits run from 00 to ff in the low byte of the fourth group, so all 256
        // networks agree in their first 56 bits. The next address, with 100 there, differs within
        // those bits and counts as another house.
        var house = Enumerable.Range(0, 256).Select(i => IPAddress.Parse($"2001:db8:0:{i:x2}::1")).ToList();

        Assert.Equal(ServerLimits.DefaultNewAccountsPerAddressPerMinute, house.Count(accounts.Take));
        Assert.True(accounts.Take(IPAddress.Parse("2001:db8:0:100::1")));
        // An IPv4 address written in IPv6 form must not fall into the share that the house has
        // used up.
        Assert.True(accounts.Take(IPAddress.Parse("::ffff:10.0.0.1")));
    }

    [Fact]
    public void AnAccountThatNeverSavedAnythingGoesAfterItsTime()
    {
        using var server = new TestServer();
        var named = new TestClient(server, new Sender("named", LoginCode: 1));
        var unnamed = new TestClient(server, new Sender("unnamed", LoginCode: 1));
        var saved = new TestClient(server, new Sender("saved", LoginCode: 1));
        foreach (var client in new[] { named, unnamed, saved })
            Assert.NotEqual(Words.Error, client.Send(LoginRequests.GetVersion));
        // A nickname alone, or a stored state alone, is enough to keep an account; the unnamed one
        // gets neither.
        named.Edit(call => call.Account.Nickname = "이름");
        saved.Edit(call => call.Account.State<PlayClock>().Start(call.Now));

        // One minute short of the limit nothing may go yet: the three accounts and the early one
        // make four. Two minutes later the three are a minute past it, while the early one is only
        // two minutes old.
        server.Clock.Advance(new ServerLimits().UnsavedAccountTime - TimeSpan.FromMinutes(1));
        new TestClient(server, new Sender("early", LoginCode: 1)).Send(LoginRequests.GetVersion);
        Assert.Equal(4, Count(server));
        server.Clock.Advance(TimeSpan.FromMinutes(2));
        new TestClient(server, new Sender("late", LoginCode: 1)).Send(LoginRequests.GetVersion);

        Assert.Equal(
            ["early", "late", "named", "saved"],
            server.Transact("", call => call.Sql.Query($"SELECT id FROM accounts ORDER BY id", row => row.GetString(0)))
        );
        // He is made anew where he comes back.
        Assert.NotEqual(Words.Error, unnamed.Send(LoginRequests.GetVersion));
        Assert.Equal(5, Count(server));
    }

    private static long Count(TestServer server) =>
        server.Transact("", call => call.Sql.Number($"SELECT COUNT(*) FROM accounts"));

    [Fact]
    public void AStrangerWithEverNewIdsIsRefusedAndAPlayerStillStarts()
    {
        using var server = new TestServer();
        var player = server.Join();
        var strangers = Enumerable
            .Range(1, 40)
            .Select(i => new TestClient(server, new Sender($"stranger-{i}", LoginCode: 1)))
            .ToList();

        var replies = strangers.Select(stranger => stranger.Send(LoginRequests.GetVersion)).ToList();

        Assert.Equal(ServerLimits.DefaultNewAccountsPerAddressPerMinute, replies.Count(reply => reply != Words.Error));
        // Many strangers are refused, yet the log holds one warning for the address, not one for
        // each refusal.
        Assert.Single(
            server.Log.Warnings,
            line =>
                line.StartsWith(
                    $"No new account for 127.0.0.1, past {ServerLimits.DefaultNewAccountsPerAddressPerMinute} a minute"
                )
        );
        // The joined player is counted on top of the full share, so his own account took nothing
        // from it.
        Assert.Equal(
            1 + ServerLimits.DefaultNewAccountsPerAddressPerMinute,
            player.Stored(call => call.Sql.Number($"SELECT COUNT(*) FROM accounts"))
        );
        // The share of the address is spent, but it limits only the making of accounts: a player
        // who has one logs in from there as before.
        Assert.NotEqual(Words.Error, player.Send(LoginRequests.GetVersion));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.NotEqual(Words.Error, strangers[^1].Send(LoginRequests.GetVersion));
    }
}
