using System.Text.RegularExpressions;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// The scenes' saves of totals, whose layouts carry no number of the game's own: the game adds one, so that a copy sent
/// after a newer save sets nothing back and counts no mission or cost again, while another game's save without the
/// number is taken as before.
/// </summary>
public sealed partial class SceneSaveCopyTests : IDisposable
{
    private static readonly BigInt Older = BigInt.Pow(10, 600),
        Newer = BigInt.Pow(10, 601);

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <param name="Save">The first save (1), or a newer one (2).</param>
    /// <param name="Kept">What the newer save set, and a copy of the first must not set back.</param>
    public sealed record Kind(Func<TestClient, int, Request> Save, Func<Call, object> Kept, object Expected);

    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["the accessories' closing save"] = new(
            (player, step) =>
            {
                var record = player.Stored(call => call.Record);
                (record.m_Acc_Grade[1], record.m_Acc_Count[1], record.m_Acc_Level[1]) = (1, 5, 100 * step);
                record.gold = step == 1 ? Older : Newer;
                long[] clears = [step, 4 - step, 1];
                return AccessoryRequests.Save(AccessoryRequests.ClosingOrder, record, 500 / step, 10 / step, 6, clears);
            },
            call => (call.Record.m_Acc_Level[1], call.Record.gold),
            (200, Newer)
        ),
        ["the special treasures' save"] = new(
            (_, step) => ArtifactRequests.SaveArtSp.With(Levels(19, 1, 10 * step), new int[19], 4 - step),
            call => call.Record.gear4_lv[1],
            20
        ),
        ["the medal machine's treasure save"] = new(
            (_, step) => ArtifactRequests.SaveArtSp_JJangRes.With(Levels(19, 2, 10 * step), new int[19]),
            call => call.Record.gear4_lv[2],
            20
        ),
        ["the picture tiles' save"] = new(
            (_, step) => ArtifactRequests.SaveArtSp_GO.With(Levels(21, 1, 10 * step), new long[21], $"1번 레벨{step}"),
            call => call.Record.Sp_GO_Level[1],
            20
        ),
        ["the honey jars' save"] = new(
            (_, step) =>
            {
                var data = new HoneyDataRecord { DogHoney = 700, Gold = step == 1 ? Older : Newer };
                (data.Grade[2], data.Count[2], data.Level[2]) = (3, 2, 2 * step);
                return HoneyJarRequests.Save(HoneyJarRequests.Menu, 0, data);
            },
            call => (call.Record.m_Honey_Level[2], call.Record.gold),
            (4, Newer)
        ),
        ["an artifact merge's failure"] = new(
            (_, _) => ArtifactRequests.SetArtFail.With(3),
            call => call.State<ArtFailures>().Counts[3],
            2
        ),
    };

    public static TheoryData<string> Names => [.. Kinds.Keys];

    private static int[] Levels(int count, int which, int level)
    {
        var levels = new int[count];
        levels[which - 1] = level;
        return levels;
    }

    private TestClient Player() =>
        server.Join(
            Players.New.Edit(r =>
            {
                (r._My_Dalgona, r._My_Bitcoin, r.Dog_Honey) = (1_000, 1_000, 1_000);
                r.gear3_pcs[3] = 50;
            })
        );

    /// <summary>Everything the store holds of the player: his record, his day's missions, his failures and the rest.</summary>
    private static string Held(TestClient player) => SignedCallTests.Held(player);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_copy_sent_after_a_newer_save_sets_nothing_back_and_counts_nothing_again(string name)
    {
        var (kind, player) = (Kinds[name], Player());
        var first = player.Sign(kind.Save(player, 1));
        var reply = player.Send(first);
        Assert.False(Words.IsRefusal(reply) || reply == "400", reply);
        Assert.False(Words.IsRefusal(player.Send(kind.Save(player, 2))));
        var after = Held(player);

        Assert.Equal(reply, player.Send(first));

        Assert.Equal(after, Held(player));
        Assert.Equal(kind.Expected, player.Stored(kind.Kept));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_copy_with_its_number_cut_away_or_changed_is_refused_and_another_game_s_save_without_one_is_taken(
        string name
    )
    {
        var (kind, player) = (Kinds[name], Player());
        var first = player.Sign(kind.Save(player, 1));
        player.Send(first);
        player.Send(kind.Save(player, 2));
        var after = Held(player);

        Assert.Equal(Words.KeyError, player.Send(first with { Url = Without(first.Url) }));
        Assert.Equal(Words.KeyError, player.Send(first with { Url = Renumbered(first.Url) }));
        Assert.Equal(after, Held(player));

        // A start of a game that adds no number: its saves are told apart by nothing, and taken as they come.
        player.Edit(call => call.Account.LoginCode = 777);
        var other = new TestClient(server, player.Sender with { LoginCode = 777 });
        var unsigned = other.Sign(kind.Save(other, 1));
        Assert.False(Words.IsRefusal(other.Send(unsigned with { Url = Without(unsigned.Url) })));
        Assert.NotEqual(after, Held(player));
    }

    private static string Without(string url) => AddedValues().Replace(url, "");

    private static string Renumbered(string url) =>
        AddedValues().Replace(url, match => $"&Rnd={long.Parse(match.Groups[1].Value) + 1}&RndKey={match.Groups[2]}");

    [GeneratedRegex(@"&Rnd=(\d+)&RndKey=([0-9a-f]+)")]
    private static partial Regex AddedValues();
}
