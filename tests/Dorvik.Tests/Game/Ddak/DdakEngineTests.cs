/*
 * Drives the engine panel, where ddakji are turned into boat_hp, in a simulated game. A test edits
 * a player record, enters the panel through AtEngine, presses cells and the apply button, then
 * reads labels, the scene's counts and the requests sent. Pressing a cell only raises a pending
 * power; apply_eng_btn sends the save, and boat_hp grows once the server has taken it. The test
 * that receives a game disposes it.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DdakEngineTests
{
    private static TestGame AtEngine(Action<PlayerRecord> edit)
    {
        var game = DdakSceneTests.InLobby(Players.Mid.Edit(edit));
        game.Tap("eng_btn");
        return game;
    }

    /// <summary>
    /// Level 1 in gear4_lv[10] makes a batch 200 ddakji, so 3000 are 15 batches. At 2 power a batch
    /// they bring 30, which lifts a boat_hp of 1 to 31.
    /// </summary>
    private static void Red2(PlayerRecord r) => (r.ddak_pcs_r[2], r.boat_hp, r.gear4_lv[10]) = (3000, 1, 1);

    [Fact]
    public void Held_ddakji_go_in_faster_until_none_is_left_and_the_power_stays_after_a_new_visit()
    {
        using var game = AtEngine(Red2);
        var seen = false;
        // The message is looked for during the press, so it counts even if it has faded by the
        // release.
        game.Hold("cell_2", 1.5, g => seen |= g.Sees(ddak_manager.TooFewDdakji));
        Assert.True(seen);
        Assert.Equal("30", game.Find<Label>("expected_hp_text").Text);
        Assert.Equal("0", game.Find<DdakCell>("cell_2").Text);

        game.Tap("apply_eng_btn").WaitFor(ddak_manager.EngineDone);
        var dm = game.Scene<ddak_manager>();
        Assert.Equal((31, 0), (dm.boat_hp, dm.ddak_pcs_r[2]));
        Assert.Equal(("31", "0"), (game.Find<Label>("hp_val").Text, game.Find<Label>("expected_hp_text").Text));

        // Reenter returns the manager of the new visit, so these values come from what was stored
        // and not from the old scene's fields.
        dm = DdakSceneTests.Reenter(game);
        Assert.Equal((31, 0), (dm.boat_hp, dm.ddak_pcs_r[2]));
        Assert.Equal("31", game.Find<Label>("hp_text").Text);
    }

    [Theory]
    // how long a 2-star cell is held, the 2-star ddakji held (200 to a batch), and the power pending after the release
    [InlineData(0.45, 3000, 2)] // one step until the repeats start at half a second
    [InlineData(1.5, 2400, 24)] // eleven batches, then the one batch left of the five asked for
    public void A_press_steps_once_and_a_held_one_takes_what_is_left_when_a_step_asks_too_much(
        double seconds,
        long held,
        long power
    )
    {
        using var game = AtEngine(r => (r.ddak_pcs_r[2], r.boat_hp, r.gear4_lv[10]) = (held, 1, 1));
        game.Hold("cell_2", seconds);
        Assert.Equal(power, game.Scene<ddak_manager>().expected_hp);
    }

    [Theory]
    // what the save meets, and what the player is told; null for a lost connection
    [InlineData("ERROR", ddak_manager.EngineRefused)]
    [InlineData("KEY_ERROR", ddak_manager.KeyErrorMessage)]
    [InlineData(null, ddak_manager.ServerFailed)]
    public void A_save_that_is_not_taken_leaves_the_counts_and_the_power(string? answer, string message)
    {
        using var game = AtEngine(Red2);
        game.Hold("cell_2", 1.5);
        // The answer is queued before the tap because it applies to the next save request.
        game.Network.Next(DDakRequests.SaveDDakData, answer is null ? Fault.NoConnection : Fault.Answer(answer));
        game.Tap("apply_eng_btn").WaitFor(message);
        // A failed save can start a reload, so the counts are read only after loading ends, from
        // the scene present then.
        game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
        var dm = game.Scene<ddak_manager>();
        Assert.Equal((1, 3000), (dm.boat_hp, dm.ddak_pcs_r[2]));
        Assert.Equal("1", game.Find<Label>("hp_text").Text);
        Assert.False(game.Sees(ddak_manager.EngineDone));
        // Stored looks at the server's side: the record there must keep its power of 1 as well.
        Assert.Equal(1, game.Stored(call => call.Record.boat_hp));
    }

    [Fact]
    public void A_tap_puts_in_one_batch_and_a_held_press_speeds_up_by_the_table()
    {
        using var game = AtEngine(r => r.ddak_pcs_b[9] = 1_000_000);
        game.Tap("cell_19");
        Assert.Equal($"{256}", game.Find<Label>("expected_hp_text").Text);
        // The limits belong to the lower step: 10 still gives 1 and 11 gives 5; 100 still gives 5
        // and 101 gives 50.
        Assert.Equal(
            [1, 1, 5, 5, 50, 500, 1_000, 2_500, 5_000, 5_000, 10_000, 100_000, 1_000_000],
            new[] { 0, 10, 11, 100, 101, 201, 301, 401, 501, 1000, 1001, 10_001, 100_001 }.Select(held =>
                ddak_manager.EngineStep(2, held)
            )
        );
        // The largest step depends on the cell: at 100,001 held, cell 2 reaches 1,000,000, cell 19
        // stops at 10,000 and cell 24 at 5,000.
        Assert.Equal(10_000, ddak_manager.EngineStep(19, 100_001));
        Assert.Equal(5_000, ddak_manager.EngineStep(24, 100_001));
        Assert.Equal(1, ddak_manager.EngineStep(25, 500));
    }

    /// <summary>
    /// A batch is 201 minus the level. The percentage is measured against 200, so level 2 gives
    /// 1/200 = 0.5% and level 200 gives 199/200 = 99.5%; levels 0 and 1 have no reduction to show
    /// and print the hint instead.
    /// </summary>
    [Theory]
    // engine treasure's level, what the batch size reads
    [InlineData(0, "201개", "(특산유물로 감소 가능)")]
    [InlineData(1, "200개", "(특산유물로 감소 가능)")]
    [InlineData(2, "199개", "(특산유물 -0.5%)")]
    [InlineData(200, "1개", "(특산유물 -99.5%)")]
    public void The_panel_tells_the_batch_size_and_the_treasure_s_part_in_it(int level, string size, string part)
    {
        using var game = AtEngine(r => r.gear4_lv[10] = level);
        var text = game.Find<Label>("ddak_for_eng_val").Text;
        Assert.StartsWith(size, text);
        Assert.Contains(part, text);
    }

    [Fact]
    public void At_the_cap_the_engine_takes_nothing_and_apply_with_nothing_pending_sends_nothing()
    {
        // With boat_hp at its cap the tap is refused before any ddakji leave the cell, so nothing
        // is pending when apply is pressed.
        using var game = AtEngine(r => (r.boat_hp, r.ddak_pcs_r[1]) = (2_000_000_000, 5000));
        game.Tap("cell_1");
        Assert.True(game.Sees(ddak_manager.EngineAtTop));
        Assert.Equal("5000", game.Find<DdakCell>("cell_1").Text);
        game.Tap("apply_eng_btn");
        Assert.Empty(game.Network.SentFor(DDakRequests.SaveDDakData));
    }
}
