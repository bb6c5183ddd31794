/*
 * Checks the rules behind the islands: dragon chances, bounds of stage and power, bait buttons,
 * modes, the location label, the totals boards and the printed odds. Rules that need no scene are
 * called directly as static methods; the rest run in a game opened in the lobby. There the tests
 * often set fields of the scene, such as location or dduk_pcs, and then call its methods or tap
 * its buttons, which skips the walk through the islands. Labels and settings are read back,
 * because they must follow the fields.
 */
using System.Numerics;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class IslandRulesTests
{
    /// <summary>
    /// Below stage 720 there is no chance at all, and 2785 gives the same as 5000, so growth has
    /// stopped by then. Flex multiplies by twenty: 0.0085 x 20 = 0.17 at stage 1205, and 0.30575 x
    /// 20 = 6.115 at the top.
    /// </summary>
    [Theory]
    // stage, Flex, the four-star chance as the label prints it
    [InlineData(719, false, "0")]
    [InlineData(720, false, "0.00215")]
    [InlineData(865, true, "0.05")]
    [InlineData(870, true, "0.0525")]
    [InlineData(1000, true, "0.085")]
    [InlineData(1205, false, "0.0085")]
    [InlineData(1205, true, "0.17")]
    [InlineData(2785, true, "6.115")]
    [InlineData(5000, false, "0.30575")]
    [InlineData(5000, true, "6.115")]
    public void The_dragon_chance_follows_the_stage_bands(int stage, bool flex, string percent) =>
        Assert.Equal(percent, ddak_manager.Single(DdakIslands.DragonChance(stage, flex)));

    /// <summary>
    /// Numbers 0 and 12 lie on either side of the table and get the strictest bounds instead of an
    /// error, so a bad island number stays closed to most players.
    /// </summary>
    [Theory]
    [InlineData(0, 1840, 400_000_000)]
    [InlineData(10, 720, 200_000_000)]
    [InlineData(12, 1840, 400_000_000)]
    public void An_island_reads_its_bounds_and_one_outside_the_table_the_highest(int island, int stage, int power)
    {
        Assert.Equal(
            (stage, power),
            (BalanceManager.ddak_condition_lv(island), BalanceManager.ddak_condition_hp(island))
        );
        // The stage must be exceeded while the power need only be equalled: island 10 is closed at
        // stage 720 with 200,000,000 and open at 721 with the same power.
        Assert.False(DdakIslands.IsOpen(island, stage, power));
        Assert.True(DdakIslands.IsOpen(island, stage + 1, power));
    }

    /// <summary>
    /// The buttons walk a ring from 0 to 5. Plus from 5 gives 0 and minus from 0 gives 5, but with
    /// 3 held that 5 is not covered and falls to 0. The 10,000 of SuperFlex counts as the top of
    /// the ring: plus leads to 0, minus to 4.
    /// </summary>
    [Theory]
    // bait held, bait per throw before, the button (2 more, 1 less), bait per throw after
    [InlineData(1500, 4, 2, 5)]
    [InlineData(1500, 5, 2, 0)]
    [InlineData(1500, 0, 1, 5)]
    [InlineData(3, 0, 1, 0)]
    [InlineData(2, 2, 2, 2)]
    [InlineData(20_000, 10_000, 2, 0)]
    [InlineData(20_000, 10_000, 1, 4)]
    public void The_bait_buttons_walk_round_and_drop_the_modes(int held, int before, int button, int after)
    {
        using var game = DdakSceneTests.InLobby(Players.Mid.Edit(r => r.m_Pet_Free_DDuk = held));
        var dm = game.Scene<ddak_manager>();
        dm.dduk_pcs = before;
        dm.change_dduk_pcs(button);
        Assert.Equal(after, dm.dduk_pcs);
        Assert.Equal(after, game.Stage.Settings.GetInt("throw_dduk"));
        Assert.Equal(0, dm._BoostMode + dm._FlexMode + dm._SuperFlexMode);
        // The shortage message belongs to the one row where plus is pressed with the whole stock
        // already chosen, 2 of 2. Falling back to 0 from the other side gives no message.
        Assert.Equal(held == before, dm.alarm_parent.Text == ddak_manager.BaitShort);
    }

    [Fact]
    public void Flex_brings_Boost_and_leaves_it_when_switched_off_and_a_short_bait_drops_both()
    {
        using var game = DdakSceneTests.InLobby(
            Players.Mid.Edit(r => (r.mon_lv, r.boat_hp, r.m_Pet_Free_DDuk) = (1205, 200_000_000, 1500))
        );
        var dm = game.Scene<ddak_manager>();
        // Sets the island without the arrows and sails by calling the method. The power equals
        // island 10's bound, which is enough, and stage 1205 is past 720.
        dm.location = 10;
        dm.go_fishing();
        game.WaitUntil(() => dm.btn_board_2.Active, 4);
        // No bait has been chosen yet, and Flex works with exactly five, so the press is refused
        // with a message.
        game.Tap("flex_btn");
        Assert.True(game.Sees(ddak_manager.FiveBaitOnly));
        dm.dduk_pcs = 5;
        game.Tap("flex_btn");
        // Flex switches Boost on with it and opens its help, which is mode 17. The back key has to
        // close that before the board or another button can be used.
        Assert.Equal((1, 1, 17), (dm._BoostMode, dm._FlexMode, dm.ddak_mode));
        Assert.Contains("(용4성 확률: 0.17%,용5성 확률: 0.085%)", game.Find<Label>("location_text").Text);
        game.Back();
        // The help closes back to the spot, from where the totals board opens and closes.
        Assert.Equal(10, dm.ddak_mode);
        game.Tap("storage_btn").Back();
        Assert.Equal((10, false), (dm.ddak_mode, dm.storage_panel.Active));
        game.Tap("flex_btn");
        // Switching Flex off does not undo the Boost it brought. That leftover Boost is what the
        // short bait has to drop at the end of the test.
        Assert.Equal((1, 0), (dm._BoostMode, dm._FlexMode));
        Assert.False(game.Sees("p_Snow") || dm.Layers.Trip.FindChildByRecursive("p_Snow")!.Active);
        // Without Flex the chance is a twentieth again: 0.17 / 20 = 0.0085.
        Assert.Contains("(용4성 확률: 0.0085%,", game.Find<Label>("location_text").Text);

        // A throw with less bait than chosen throws none and drops Boost.
        game.Edit(call => call.Record.m_Pet_Free_DDuk = 2);
        // The record and the scene's own count are both set to 2, so the two sides agree. Five are
        // still chosen, more than are held, so the request carries 0 bait and Boost 0.
        dm.dduk_val = 2;
        game.Tap("throw_btn");
        Assert.Equal(
            ("0", "0"),
            (
                game.Network.SentFor(DDakRequests.StartFishing)[0]["DDukCount"],
                game.Network.SentFor(DDakRequests.StartFishing)[0]["Boost"]
            )
        );
    }

    [Fact]
    public void The_label_stops_telling_a_mode_s_chance_once_a_change_of_bait_drops_the_mode()
    {
        using var game = DdakSceneTests.InLobby(
            Players.Mid.Edit(r => (r.mon_lv, r.boat_hp, r.m_Pet_Free_DDuk) = (1500, 400_000_000, 20_000))
        );
        var dm = game.Scene<ddak_manager>();
        dm.location = 10;
        dm.go_fishing();
        game.WaitUntil(() => dm.btn_board_2.Active, 4);
        var label = game.Find<Label>("location_text");
        // Minus from 0 goes round to 5, the number Flex asks for, and the back key closes the help
        // that Flex opens.
        game.Tap("dduk_minus_btn").Tap("flex_btn").Back();
        Assert.EndsWith("(용4성 확률: 1%,용5성 확률: 0.5%)", label.Text);
        // Going from 5 to 4 drops Flex, so the label must be written again: 1% / 20 = 0.05%.
        game.Tap("dduk_minus_btn");
        Assert.EndsWith("(용4성 확률: 0.05%,용5성 확률: 0.025%)", label.Text);

        game.Tap("exit_fishing_btn").Wait(1.2);
        dm.location = 11;
        dm.go_fishing();
        game.WaitUntil(() => dm.btn_board_2.Active, 4);
        // Plus from 10,000 goes round to 0 and ends SuperFlex. The label loses the six-star chance
        // as well and shows the plain 0.05%.
        game.Tap("Superflex_btn").Back().Tap("dduk_plus_btn");
        Assert.Equal(0, dm._SuperFlexMode);
        Assert.Equal("STAGE 11. 구미도 1500km  (용4성 확률: 0.05%,용5성 확률: 0.025%)", label.Text);
    }

    [Fact]
    public void The_arrows_stop_at_the_first_and_the_last_island_and_rest_a_moment_after_each_press()
    {
        using var game = DdakSceneTests.InLobby();
        var dm = game.Scene<ddak_manager>();
        game.Tap("pre_btn", pause: 0.3);
        Assert.Equal(1, dm.location);
        // The second press comes 0.05 seconds after the first, within the arrow's rest, and is
        // ignored: two presses move from island 1 to 2.
        game.Tap("next_btn", pause: 0.05).Tap("next_btn", pause: 0.3);
        Assert.Equal(2, dm.location);
        // From island 2 this is more presses than there are islands left, so the extra ones show
        // that the choice stops at the last.
        for (var press = 0; press < DdakIslands.Count; press++)
            game.Tap("next_btn", pause: 0.3);
        Assert.Equal(
            (DdakIslands.Count, DdakIslands.Count),
            (dm.location, game.Stage.Settings.GetInt("ddak_location"))
        );
    }

    [Fact]
    public void The_island_view_shows_every_island_but_the_one_inside_the_earth_at_one_size()
    {
        using var game = DdakSceneTests.InLobby();
        var dm = game.Scene<ddak_manager>();
        var view = dm.isle_part;
        var shown = new List<(int, Vector2, Vector2)>();
        // The scene's own field is the loop's counter, because isle_thumb_set reads the island
        // from it.
        for (dm.location = 1; dm.location <= DdakIslands.Count; dm.location++)
        {
            dm.isle_thumb_set();
            shown.Add((dm.location, view.isle_img.Scale, view.isle_img.Position));
        }
        var first = shown[0];
        Assert.All(
            shown.Where(island => island.Item1 != DdakIslands.Deep),
            island => Assert.Equal((first.Item2, first.Item3), (island.Item2, island.Item3))
        );
        // The list starts at 0 and the islands at 1, hence the minus one. A scale of zero means
        // that nothing of this island is visible.
        Assert.Equal(Vector2.Zero, shown[DdakIslands.Deep - 1].Item2);
    }

    [Fact]
    public void The_pole_s_note_gives_way_to_the_distance_again()
    {
        using var game = DdakSceneTests.InLobby(Players.Mid.Edit(r => (r.mon_lv, r.boat_hp) = (1100, 30_000_000)));
        var dm = game.Scene<ddak_manager>();
        dm.location = 9;
        dm.go_fishing();
        var label = game.Find<Label>("location_text");
        Assert.Equal("STAGE 9. 남극 - 남극점까지 100km 남음", label.Text);
        game.Tap("desc_btn");
        Assert.Equal(ddak_manager.PoleNote, label.Text);
        // Long enough for the note to run out and the label to fade back. Full opacity shows that
        // the fade has ended too.
        game.Wait(4.2);
        Assert.Equal("STAGE 9. 남극 - 남극점까지 100km 남음", label.Text);
        Assert.Equal(1, label.Opacity);
    }

    [Fact]
    public void The_pole_s_note_left_behind_does_not_overwrite_the_next_island_s_label()
    {
        using var game = DdakSceneTests.InLobby(Players.Mid.Edit(r => (r.mon_lv, r.boat_hp) = (800, 200_000_000)));
        var dm = game.Scene<ddak_manager>();
        dm.location = 9;
        game.Tap("go_fishing_btn");
        game.WaitUntil(() => dm.btn_board_2.Active, 4);
        // Leaves the pole after about 3.6 seconds, while the note has not yet run out, so its
        // return to the distance text is still pending when the next island is reached.
        game.Tap("desc_btn", pause: 0.1).Wait(3.5);
        game.Tap("exit_fishing_btn", pause: 0.1).Tap("next_btn", pause: 0.1).Tap("go_fishing_btn");
        // Runs past the moment when the old note would have ended. Were that step still alive, it
        // would write the pole's text over island 10's label or leave it half faded.
        game.Wait(5);
        var label = game.Find<Label>("location_text");
        Assert.StartsWith("STAGE 10. 지구속 800km", label.Text);
        Assert.Equal(1, label.Opacity);
    }

    [Fact]
    public void The_totals_board_writes_what_was_caught_and_greys_the_rest()
    {
        using var game = DdakSceneTests.InLobby();
        var dm = game.Scene<ddak_manager>();
        (dm.storage[31], dm.storage[2]) = (new BigFloat(3), new BigFloat(1500));
        // Totals are numbered ten to a row, starting at 1: storage[31] goes to row 3, column 0,
        // and storage[2] to row 0, column 1. Setting a total does not redraw the boards; this call
        // does.
        dm.storage_set();
        var board = dm.storage_board;
        Assert.Equal(
            ("3억", "1500", ""),
            (board.Cell(3, 0).Count.Text, board.Cell(0, 1).Count.Text, board.Cell(0, 0).Count.Text)
        );
        Assert.Equal((Color.White, Color.Grey), (board.Cell(0, 1).Image.Color, board.Cell(0, 0).Image.Color));

        dm.battery_save(1);
        // A caught cell is dimmed to 0.8 on the saver's cover, where the board at sea shows it in
        // plain white.
        Assert.Equal(new Color(0.8f, 0.8f, 0.8f), dm.battery_board.Cell(3, 0).Image.Color);
        Assert.Equal("1500", dm.battery_board.Cell(0, 1).Count.Text);
        // This 1500 is the bait the player holds, not the two-star total that happens to have the
        // same number.
        Assert.Equal("1500개", game.Find<Label>("battery_save_panel/dduk_val").Text);
        // A catch under the saver shows on its cover too.
        dm.storage[2] = new BigFloat(1600);
        dm.storage_set();
        Assert.Equal("1600", dm.battery_board.Cell(0, 1).Count.Text);
    }

    /// <summary>
    /// The rows give half a percent for each level above the first: level 2 gives 0.5 and level 199
    /// gives 198 x 0.5 = 99. Level 200 goes straight to 100 and not to 99.5.
    /// </summary>
    [Theory]
    // the double treasure's level, the chance in percent that a catch comes twice
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0.5)]
    [InlineData(199, 99)]
    [InlineData(200, 100)]
    public void The_double_treasure_doubles_a_catch_by_half_a_percent_a_level(int level, double percent) =>
        Assert.Equal(percent, DdakCatch.DoublePercent(level));

    [Fact]
    public void The_help_tells_the_double_chance_of_the_catch_table()
    {
        using var game = DdakSceneTests.InLobby();
        game.Tap("help_btn");
        Assert.Contains(
            game.VisibleTexts,
            text => text.StartsWith("왕십리 용가리 막창 레벨마다 0.5%, 레벨 200에서 100%")
        );
    }

    [Fact]
    public void The_odds_panel_prints_the_chosen_island_from_the_catch_table()
    {
        using var game = DdakSceneTests.InLobby(Players.Mid.Edit(r => r.mon_lv = 1205));
        game.Tap("ratio_btn");
        Assert.True(game.Sees("STAGE 1. 팔미도"));
        Assert.True(game.Sees("1칸 빨간 딱지"));
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("100%: 빨간 1★ 66.6667%"));
        // Ten presses lead from island 1 to 11. The dragon chances follow the player's stage,
        // 1205, and match the values the chance test expects under Flex.
        for (var island = 1; island < 11; island++)
            game.Tap("ratio_next_btn", pause: 0.1);
        Assert.Contains(game.VisibleTexts, text => text.Contains("플렉스 용4성 0.17% / 용5성 0.085%"));
        // After the last island, the draws for diamonds.
        game.Tap("ratio_next_btn", pause: 0.1);
        Assert.Equal("딱지 뽑기", game.Find<Label>("ratio_island").Text);
        Assert.Contains(
            game.VisibleTexts,
            text => text.StartsWith("1★ 30.07% (1~5장)") && text.EndsWith("9★ 0.05% (1장)")
        );
        game.Back();
        // The odds opened from the lobby, so the back key must return to mode 0.
        Assert.Equal(0, game.Scene<ddak_manager>().ddak_mode);
    }
}
