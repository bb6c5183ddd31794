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

        clock.Advance(TimeSpan.FromSeconds(5));
        Assert.False(accounts.Take(Here));
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(accounts.Take(Here));
        Assert.False(accounts.Take(Here));

        // A quiet hour fills the bucket, and no more than that.
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(10, Enumerable.Range(0, 20).Count(_ => accounts.Take(Here)));
    }

    [Fact]
    public void AllAddressesTogetherOpenNoMoreThanTheServersShare()
    {
        var clock = new VirtualClock();
        var accounts = new NewAccounts(new ServerLimits { NewAccountsPerMinute = 30 }, clock);
        var strangers = Enumerable.Range(1, 200).Select(i => IPAddress.Parse($"10.0.{i / 100}.{i % 100}"));

        Assert.Equal(30, strangers.Count(accounts.Take));
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(30, strangers.Count(accounts.Take));
    }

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
        Assert.Single(
            server.Log.Warnings,
            line =>
                line.StartsWith(
                    $"No new account for 127.0.0.1, past {ServerLimits.DefaultNewAccountsPerAddressPerMinute} a minute"
                )
        );
        Assert.Equal(
            1 + ServerLimits.DefaultNewAccountsPerAddressPerMinute,
            player.Stored(call => call.Sql.Number($"SELECT COUNT(*) FROM accounts"))
        );
        Assert.NotEqual(Words.Error, player.Send(LoginRequests.GetVersion));
        server.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.NotEqual(Words.Error, strangers[^1].Send(LoginRequests.GetVersion));
    }
}
