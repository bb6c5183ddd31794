using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// A call that the game signs with numbers of its own drawing, sent again as it stands: answered as the first time,
/// it pays, draws and charges once, however late the copy comes and whatever happened between.
/// </summary>
public sealed class SignedCallTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <param name="Holds">What the player holds before the first call.</param>
    /// <param name="Opens">What opens the game that the call ends: sent before it, and again before its copy.</param>
    public sealed record Kind(Action<PlayerRecord> Holds, Request Call, Func<Request>? Opens = null);

    private static void Rich(PlayerRecord r)
    {
        (r.ruby, r._Cube, r._My_Bitcoin, r.Tarot_Pig, r._Yut_Ticket) = (100_000, 1_000_000, 1_000_000, 100, 100);
        (r.Pattern_Pcs, r.Gear_Pcs, r._BossTicket) = (1_000, 1_000, 1_000);
        r._Doll_Count[5][4] = 10;
    }

    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["a video's diamonds"] = new(Rich, VideoRequests.ViewVideo.With(0, 5)),
        ["the bead dungeon's video diamonds"] = new(
            Rich,
            DungeonRewardRequests.ViewVideo.With(DungeonRewardRequests.FreeDiamondReward)
        ),
        ["a board's video reward"] = new(Rich, AdRewardRequests.Get_ADReward.With(1)),
        ["a boss's clear"] = new(Rich, BossRequests.BossClear.With(1, 6, 1, false, false, false)),
        ["a yut game's end"] = new(Rich, YutRequests.EndYut.With(44, 1), Opens: () => YutRequests.StartYut.With(1)),
        ["a tablet option draw"] = new(Rich, TabletDraw()),
        ["a doll combine"] = new(Rich, DollCombine(604, 604)),
        ["an artifact merge count"] = new(Rich, ArtifactRequests.ArtCombi_Update.With(5)),
        ["a pet hunt's treasure"] = new(Rich, ArtifactRequests.SaveLottoSp.With(1, 77, 1, 1, 0, new int[6])),
        ["a world boss refine"] = new(Rich, WorldBossRequests.Jerun[3].With()),
        ["a tarot draw"] = new(Rich, TarotRequests.Tarot_Play.With(1)),
        ["a ddakji stone"] = new(Rich, DDakRequests.Produce_Stone.With(0)),
        ["a dispatch's new offer"] = new(Rich, DispatchRequests.Set_PatDispatchChange.With(0)),
    };

    public static TheoryData<string> Names => [.. Kinds.Keys];

    private static Request TabletDraw()
    {
        var locks = Enumerable.Range(0, TabletRequests.Rows).Select(row => row < 1 ? "True" : "False");
        return TabletRequests.PatternOption_Change_1.With(1, locks, 1, 0, 0, 0, 0);
    }

    private static Request DollCombine(params int[] materials)
    {
        var places = new int[500];
        materials.CopyTo(places, 0);
        return DollRequests.DollCombi.With(places);
    }

    /// <summary>Everything the store holds of the player, his record and mail among it.</summary>
    internal static string Held(TestClient player) =>
        player.Stored(call =>
            string.Join(
                '\n',
                call.Sql.Query(
                    $"SELECT name, json FROM documents WHERE owner = {call.Account.Number} ORDER BY name",
                    row => $"{row.GetString(0)} {row.GetString(1)}"
                )
            )
        );

    [Theory]
    [MemberData(nameof(Names))]
    public void Sent_twice_it_pays_once(string name)
    {
        var kind = Kinds[name];
        var player = server.Join(Players.New.Edit(kind.Holds));
        if (kind.Opens is { } opens)
            player.Send(opens());
        var signed = player.Sign(kind.Call);
        var before = Held(player);

        var first = player.Send(signed);
        Assert.False(Words.IsRefusal(first) || first == "400", first);
        Assert.NotEqual(before, Held(player));
        // Past every wait between two claims, as a copy sent much later would be.
        server.Clock.Advance(TimeSpan.FromMinutes(11));
        if (kind.Opens is { } again)
            player.Send(again());
        var after = Held(player);

        Assert.Equal(first, player.Send(signed));
        Assert.Equal(after, Held(player));
    }

    [Fact]
    public void A_day_s_main_saves_forget_their_oldest_marks_not_their_lowest_numbers()
    {
        // A day of saves with high numbers, then a recent one with a low number: the next save pushes out the oldest.
        var player = server.Join(Players.New.Edit(Rich));
        const long High = 9_000_000_000_000_000;
        for (var i = 0; i < AppliedSaves.PerDay - 1; i++)
            player.Send(MainSave(player, gold: 222).Set("Rnd", High + i));
        var recent = player.Sign(MainSave(player, gold: 111).Set("Rnd", 1));
        var ranking = player.Send(recent);
        Assert.Equal(ranking, player.Send(MainSave(player, gold: 333).Set("Rnd", High - 1)));

        Assert.Equal(ranking, player.Send(recent));

        Assert.Equal(333, (int)player.Stored(call => call.Record.gold));
    }

    private static Request MainSave(TestClient player, long gold)
    {
        var record = player.Stored(call => call.Record);
        record.gold = gold;
        return new PlayerSave(record, new()).ToRequest(1, 0, record.m_Now_Month, record.Season.m_Season_Today);
    }
}
