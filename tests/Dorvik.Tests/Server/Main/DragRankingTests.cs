/*
 * Checks how drag runs are ranked, both in the list from DragRanking.Best and in the place that a
 * StopDrag reply starts with. Runs are written straight into the drag_ranking table, and each
 * player also gets a DragClock for the mode before StopDrag is sent.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DragRankingTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A player whose best run of the mode reached the stage with so many kills there.</summary>
    private TestClient Ran(string nickname, int stage, long kills, int mode = 1)
    {
        var player = server.Join(nickname);
        player.Edit(call =>
        {
            call.Sql.Execute($"INSERT INTO drag_ranking VALUES ({call.Account.Number}, {mode}, {stage}, {kills})");
            call.Account.Replace(new DragClock { Mode = mode, End = call.Now.AddMinutes(5) });
        });
        return player;
    }

    private static long Place(TestClient player) =>
        long.Parse(player.Send(DragRequests.StopDrag.With().Set("GameMode", 1)).Split('#')[0]);

    [Fact]
    public void Runs_rank_by_stage_then_kills_and_level_runs_share_a_place()
    {
        Ran("셋째", 200, 9);
        var first = Ran("첫째", 300, 5);
        var second = Ran("둘째", 300, 5);
        var last = Ran("넷째", 100, 0);
        // Stage 900 would lead the list if modes were mixed.
        Ran("다른모드", 900, 0, mode: 2);

        var best = first.Stored(call => DragRanking.Best(call, 1, 10));

        Assert.Equal(
            [(1L, "첫째"), (1L, "둘째"), (3L, "셋째"), (4L, "넷째")],
            best.Select(run => (run.Place, run.Nickname))
        );
        // Three runs beat stage 100, so it stands fourth: a shared place uses up the places after
        // it.
        Assert.Equal([1L, 1L, 4L], new[] { first, second, last }.Select(Place));
        Assert.Equal(2, first.Stored(call => DragRanking.Best(call, 1, 2)).Count);
    }

    [Fact]
    public void A_player_without_a_run_of_the_mode_stands_first()
    {
        // This run belongs to mode 2, so nobody is ahead of the newcomer in mode 1.
        Ran("달린용", 300, 5, mode: 2);
        var newcomer = server.Join("새내기");
        newcomer.Edit(call => call.Account.Replace(new DragClock { Mode = 1, End = call.Now.AddMinutes(5) }));

        Assert.Equal(1, Place(newcomer));
    }
}
