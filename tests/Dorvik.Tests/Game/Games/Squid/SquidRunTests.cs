/*
 * Plays the squid game's cycles and follows the doll, the thirty-slot runner array and the hero
 * through them. A cycle turns the doll away, opens the run window while gaming is true, turns the
 * doll back and shoots two runners, and Cycling stays true until that is over. Runners are
 * numbered from 1, and seq_shot holds the number of the next one to be shot, so it goes 1, 3, 5 as
 * cycles pass.
 */
using Dorvik.Art;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class SquidRunTests
{
    /// <summary>
    /// The caller owns the returned game and disposes of it.
    /// </summary>
    private static TestGame InScene()
    {
        var game = TestGame.StartIn(squid_manager.SceneName, Players.Mid);
        game.Wait(1);
        return game;
    }

    private static squid_manager Squid(TestGame game) => game.Scene<squid_manager>();

    /// <summary>
    /// Waits on Cycling and not on gaming, because the shots come after the run window has closed.
    /// </summary>
    private static void PlayCycle(TestGame game) => game.Tap("시작").WaitUntil(() => !Squid(game).Cycling, 20);

    [Fact]
    public void A_cycle_turns_the_doll_away_opens_the_run_window_for_4_2_seconds_and_shoots_the_next_two_runners()
    {
        using var game = InScene();
        var squid = Squid(game);
        Assert.True(squid.Doll.FacesRunners);
        // Runners 1 to 19 dance and 20 to 29 stand idle; a range leaves out its end.
        Assert.All(squid.npc[1..20], runner => Assert.StartsWith("Dance", runner.State));
        Assert.All(squid.npc[20..30], runner => Assert.Equal(RunnerPoses.Idle, runner.State));
        // Skipping slot 0 shifts the index by one: start[0] is runner 1 and start[28] runner 29.
        var start = squid.npc.Skip(1).Select(runner => runner.Z).ToArray();
        // The back row stands behind the front row.
        var drawn = squid.Participants.Children.ToList();
        Assert.True(start[19] > start[0] && drawn.IndexOf(squid.npc[20]) < drawn.IndexOf(squid.npc[1]));

        game.Tap("시작", pause: 0).WaitUntil(() => squid.gaming);
        Assert.False(squid.Doll.FacesRunners);
        Assert.Equal(-1, squid.Doll.Rotation.Y, 0.01);
        // Read as soon as gaming turns true, so the 4.2 s measure the run window alone, without
        // the doll's turns.
        var opened = game.Stage.Time;
        game.WaitUntil(() => !squid.gaming);
        Assert.Equal(4.2, game.Stage.Time - opened, 0.02);

        game.WaitUntil(() => !squid.Cycling, 10);
        Assert.True(squid.Doll.FacesRunners);
        Assert.StartsWith("ko", squid.npc[1].State);
        Assert.Equal(squid.npc[1].State, squid.npc[2].State);
        Assert.Equal(RunnerPoses.RunEnd, squid.npc[3].State);
        Assert.Equal(3, squid.seq_shot);
        // A cycle carries a runner 10 units, which is why runner 3, shot one cycle later, ends 20
        // from its start.
        Assert.Equal(start[0] + 10, squid.npc[1].Z, 0.01);
        // The last runner never runs.
        Assert.Equal(start[28], squid.npc[29].Z);

        PlayCycle(game);
        Assert.StartsWith("ko", squid.npc[3].State);
        Assert.Equal(squid.npc[3].State, squid.npc[4].State);
        Assert.Equal(5, squid.seq_shot);
        // Those already shot get the stop too, but stay where they fell.
        Assert.Equal(RunnerPoses.RunEnd, squid.npc[1].State);
        Assert.Equal(start[0] + 10, squid.npc[1].Z, 0.01);
        Assert.Equal(start[2] + 20, squid.npc[3].Z, 0.01);
    }

    [Fact]
    public void The_doll_turns_away_slow_at_first_and_back_fast_at_first_and_the_two_shots_fall_a_second_apart()
    {
        using var game = InScene();
        var squid = Squid(game);
        squid.game_start();
        var start = game.Stage.Time;

        // Half the turn's time is a quarter of the way round going away, three quarters coming back.
        game.Wait(0.75);
        // A quarter of the 179 degrees from -180 to -1 is 44.75, giving -135.25. Three quarters of
        // the way back from -1 is 134.25, which gives the same angle, so one expected value serves
        // both turns.
        Assert.Equal(-135.25, squid.Doll.Rotation.Y, tolerance: 4);
        game.WaitUntil(() => squid.gaming, 3).WaitUntil(() => !squid.gaming, 10).Wait(0.75);
        Assert.Equal(-135.25, squid.Doll.Rotation.Y, tolerance: 4);

        game.WaitUntil(() => squid.npc[1].State.StartsWith("ko"), 5);
        var first = game.Stage.Time - start;
        game.WaitUntil(() => squid.npc[2].State.StartsWith("ko"), 5);
        // Counted from game_start, so the 8.3 s take in both turns and the run window.
        Assert.Equal(8.3, first, 0.05);
        Assert.Equal(1.1, game.Stage.Time - start - first, 0.05);
    }

    [Theory]
    [InlineData(1, RunnerPoses.RunEnd)]
    [InlineData(2, RunnerPoses.RunEndSand)]
    [InlineData(3, RunnerPoses.RunEndIce)]
    public void The_hero_runs_only_while_the_doll_looks_away_and_always_slides_to_a_stop_as_the_ground_lets_him(
        int ground,
        string stop
    )
    {
        using var game = InScene();
        var squid = Squid(game);
        squid.playmode = ground;
        (squid.slide_1, squid.slide_2, squid.slide_3) = (5, 6, 7);
        // The three slides differ, so the distance tells which one was used: ground 2 must slide 4
        // + 2 = 6, the value of slide_2.
        var slide = 4 + ground;
        var z = squid.hero.Z;

        // While the doll looks, holding the button must not move him, yet letting go still sets
        // off the slide.
        game.Hold("달리기", 1, _ => Assert.Equal(z, squid.hero.Z));
        game.Wait(0.5);
        Assert.Equal(stop, squid.hero.State);
        Assert.Equal(z + slide, squid.hero.Z, 0.01);

        game.Tap("시작", pause: 0).WaitUntil(() => squid.gaming);
        // Overwritten at each callback, so it ends as his position at the last look before the
        // release.
        var released = 0f;
        game.Hold(
            "달리기",
            1,
            _ =>
            {
                Assert.Equal(RunnerPoses.Run, squid.hero.State);
                released = squid.hero.Z;
            }
        );
        Assert.InRange(released, z + slide + 3, z + slide + 9);
        game.Wait(0.5);
        // The release cuts the run short: the slide starts from where he was.
        Assert.Equal(released + slide, squid.hero.Z, 0.3);
    }

    [Fact]
    public void Start_does_nothing_during_a_cycle_or_with_one_runner_left_to_shoot()
    {
        using var game = InScene();
        var squid = Squid(game);
        game.Tap("시작").WaitUntil(() => squid.gaming).Tap("시작");
        game.WaitUntil(() => !squid.Cycling, 20);
        // A second cycle started by the extra tap would have brought this to 5.
        Assert.Equal(3, squid.seq_shot);

        // Thirteen more cycles shoot up to runner 28 and leave the last one alone.
        for (var cycle = 2; cycle <= 14; cycle++)
            PlayCycle(game);
        // Fourteen cycles of two shots from runner 1 give 1 + 28 = 29, so players equals the
        // number of the runner left over.
        Assert.Equal(squid.players, squid.seq_shot);
        Assert.StartsWith("ko", squid.npc[28].State);
        Assert.Equal(RunnerPoses.Idle, squid.npc[29].State);
        // Three seconds are enough for a new cycle to have turned the doll away.
        game.Tap("시작").Wait(3);
        Assert.False(squid.Cycling);
        Assert.True(squid.Doll.FacesRunners);
        Assert.Equal(squid.players, squid.seq_shot);
    }
}
