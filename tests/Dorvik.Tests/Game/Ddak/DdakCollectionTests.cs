/*
 * Plays the collection board of the "ddak" scene through a simulated game and compares the scene's
 * own levels and counts with the record that the server stores. A test edits a player's record,
 * opens the board with `AtCollection`, taps, and waits for the reply before it checks. Completing
 * a row is a request of its own, answered by the server. The entries 104 to 108 instead raise
 * their level in the scene at once and count it in `add_ddak_count`, until the exit, another save
 * or the closing of the window sends them. Several tests break or delay a reply to see which
 * side's numbers survive.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DdakCollectionTests
{
    /// <summary>
    /// The edit is applied before the game starts, so the scene loads with it. The caller owns the
    /// returned game and must dispose of it.
    /// </summary>
    private static TestGame AtCollection(Action<PlayerRecord> edit)
    {
        var game = DdakSceneTests.InLobby(Players.Mid.Edit(edit));
        game.Tap("col_btn");
        return game;
    }

    /// <summary>
    /// Gives `scale` times the price of row 1 at level 1. The price grows with the level, so
    /// `scale` is the sum of the levels to be paid: level 10 alone needs 10, levels 10 and 11 need
    /// 21.
    /// </summary>
    private static void Red1(PlayerRecord r, int level, long scale)
    {
        r.ddak_lv_r[1] = level;
        (r.ddak_pcs_r[1], r.ddak_pcs_r[2], r.ddak_pcs_r[4], r.ddak_pcs_r[5], r.ddak_pcs_r[6]) = (
            200 * scale,
            80 * scale,
            20 * scale,
            5 * scale,
            1 * scale
        );
    }

    private static string Text(TestGame game, string target) => game.Find<Label>(target).Text;

    [Fact]
    public void A_completed_red_row_raises_its_line_and_the_next_level_costs_twice_as_much_here_and_at_home()
    {
        using var game = AtCollection(r => Red1(r, 1, 1));
        Assert.Equal("-", Text(game, "show_r_1"));
        game.Tap("col_101/get_btn").WaitUntil(() => Text(game, "show_r_1") == "+1%");
        // The row's texts are filtered to those made of digits alone, which leaves the five
        // prices, now twice the 200, 80, 20, 5 and 1 just paid.
        Assert.Equal(["400", "160", "40", "10", "2"], game.TextsIn("col_101").Where(t => t.All(char.IsDigit)));
        Assert.False(game.CanTap("col_101/get_btn"));

        // Loading the scene again takes the level from the server, so the check does not rest on
        // what the scene had counted itself.
        game.Scene<ddak_manager>().restart_ddak();
        game.WaitUntil(() => game.Run.SceneName == "ddak" && !game.Scene<ddak_manager>().IsLoading);
        Assert.Equal(2, game.Scene<ddak_manager>().r_lv[1]);
        game.Tap("exit_btn").WaitUntil(() => game.Run.SceneName == "main", 30);
        // The home scene keeps the bonus as a percentage on top of 100, so +1% reads 101.
        game.WaitUntil(() => game.Scene<gamemanager>().ddak_multi_r[1] == 101, 30);
    }

    [Fact]
    public void A_hundred_levels_cost_the_sum_of_their_prices_and_the_blue_tab_turns_the_switches_off()
    {
        // Going from level 10 to 110 pays for the levels 10 to 109: (10 + 109) × 100 / 2 = 5950.
        // The stock is used up exactly, so a wrong sum would leave a remainder or be refused.
        using var game = AtCollection(r => Red1(r, 10, 5950));
        var dm = game.Scene<ddak_manager>();
        game.Tap("btn_100").Tap("col_101/get_btn").WaitUntil(() => dm.r_lv[1] == 110);
        Assert.Equal(0, dm.ddak_pcs_r[1]);
        Assert.Equal((110, 0L), game.Stored(call => (call.Record.ddak_lv_r[1], call.Record.ddak_pcs_r[1])));

        // The last of the two switches pressed is the one left on, so the blue tab has a switch to
        // turn off.
        game.Tap("btn_5000").Tap("btn_100").Tap("blue_btn");
        Assert.True(game.Sees(ddak_manager.BlueTab100));
        Assert.False(dm._100_Upgrade || dm._5000_Upgrade);
        Assert.False(dm.col_panel.img_100_check.Active);
        game.Tap("btn_100");
        Assert.True(game.Sees(ddak_manager.Blue100));
        Assert.False(dm._100_Upgrade);
    }

    [Fact]
    public void Five_thousand_levels_of_a_special_row_take_its_price_five_thousand_times()
    {
        // One level of this row costs 5 red nine-stars, 15 blue nine-stars and 1 of special 2,
        // whatever its level, so 5000 levels take exactly what is held here.
        using var game = AtCollection(r =>
            (r.ddak_pcs_r[9], r.ddak_pcs_b[9], r.ddak_pcs_s[2]) = (25_000, 75_000, 5_000)
        );
        var dm = game.Scene<ddak_manager>();
        // The record's own level is left as it is, so the checks count from it.
        var level = dm.s_lv[2];
        game.Tap("btn_5000").Tap("btn_100");
        // The switches exclude each other: pressing the hundred turned the five thousand off.
        Assert.Equal((true, false), (dm.col_panel.img_100_check.Active, dm.col_panel.img_5000_check.Active));

        game.Tap("btn_5000").Tap("sp_btn").Tap("col_302/get_btn").WaitUntil(() => dm.s_lv[2] == level + 5000);
        Assert.Equal((0L, 0L, 0), (dm.ddak_pcs_r[9], dm.ddak_pcs_b[9], dm.ddak_pcs_s[2]));
        Assert.Equal(
            (0L, 0L, 0, level + 5000),
            game.Stored(call =>
                (
                    call.Record.ddak_pcs_r[9],
                    call.Record.ddak_pcs_b[9],
                    call.Record.ddak_pcs_s[2],
                    call.Record.ddak_lv_s[2]
                )
            )
        );
    }

    [Fact]
    public void A_blue_row_at_its_last_level_takes_that_level_s_price_and_then_reads_max_when_it_could_pay_for_more()
    {
        // The step from level 200 costs 200 times 5, 4, 3, 3 and 2. The stock also covers 201
        // times the same, so 2005 − 1000 leaves 1005, exactly the price of one more level.
        using var game = AtCollection(r =>
        {
            r.ddak_lv_b[1] = 200;
            (r.ddak_pcs_b[1], r.ddak_pcs_b[2], r.ddak_pcs_b[3], r.ddak_pcs_b[4], r.ddak_pcs_b[5]) = (
                2005,
                1604,
                1203,
                1203,
                802
            );
        });
        var dm = game.Scene<ddak_manager>();
        game.Tap("blue_btn").Tap("col_201/get_btn").WaitUntil(() => dm.b_lv[1] == 201);
        // What is left would pay for the next level, but there is none.
        Assert.Equal([1005L, 804L, 603L, 603L, 402L], dm.ddak_pcs_b[1..6]);
        game.WaitUntil(() => !dm.loading_panel_invisible.Active);
        Assert.Equal("MAX", game.Find<Button>("col_201/get_btn").Text);
        Assert.False(game.CanTap("col_201/get_btn"));

        // Even a server that books one more leaves the row at its last level.
        game.Network.Next(DDakRequests.Col_Complete, Fault.Answer(Words.Ok));
        // The button can no longer be pressed, so the method is called directly to reach the
        // handling of the reply.
        dm.Col_Complete(201);
        // The level is 201 before the reply as well, so the check means something only after a
        // wait that lets the reply arrive.
        game.Wait(0.5).WaitUntil(() => !dm.loading_panel_invisible.Active);
        Assert.Equal(201, dm.b_lv[1]);
    }

    [Fact]
    public void A_row_the_server_finds_short_stays_as_it_was()
    {
        // The 4000 of the first kind cover level 10 at 2000, which keeps the button open, but a
        // hundred levels need 5950 × 200 = 1,190,000.
        using var game = AtCollection(r => Red1(r, 10, 20));
        var dm = game.Scene<ddak_manager>();
        game.Tap("btn_100").Tap("col_101/get_btn").WaitFor(ddak_manager.ShortOfDdakji);
        Assert.Equal((10, 4000L), (dm.r_lv[1], dm.ddak_pcs_r[1]));
        Assert.False(dm.loading_panel_invisible.Active);
    }

    [Theory]
    // what the record holds, the label, and the text it shows
    [InlineData("b1=201", "col_201/value", "0.001%")]
    [InlineData("b1=201", "col_201/get_btn", "MAX")]
    [InlineData("b1=3", "col_201/value", "99.0%")]
    [InlineData("b3=201", "col_203/value", "0.001%")]
    [InlineData("b4=3", "col_204/value", "1.0%")]
    [InlineData("b5=1", "col_205/value", "0.0%")]
    [InlineData("r4=2 r14=3", "show_r_4", "+12%")]
    [InlineData("r7=3 r37=2", "show_r_7", "+6")]
    [InlineData("r9=2 r39=2", "show_r_9", "+5")]
    [InlineData("r10=2", "show_r_10", "+1%")]
    [InlineData("s2=3", "col_302/value", "+10%")]
    [InlineData("s5=990", "col_305/value", "x998.07")]
    public void The_board_writes_each_row_s_bonus_from_its_level(string levels, string target, string text)
    {
        using var game = AtCollection(r =>
        {
            foreach (var level in levels.Split(' '))
            {
                // The part between the letter and the equals sign is the row and the rest is the
                // level: "r14=3" sets red row 14 to level 3.
                var (row, value) = (
                    int.Parse(level[1..level.IndexOf('=')]),
                    int.Parse(level[(level.IndexOf('=') + 1)..])
                );
                var of = level[0] switch
                {
                    'r' => r.ddak_lv_r,
                    'b' => r.ddak_lv_b,
                    _ => r.ddak_lv_s,
                };
                of[row] = value;
            }
            // With plenty of blue ddakji in hand, a button that reads "MAX" is shut by its level
            // and not by a shortage.
            for (var stars = 1; stars <= 9; stars++)
                r.ddak_pcs_b[stars] = 1_000_000;
        });
        // The red tab is open from the start, so only the other two need a tap. The first letter
        // alone chooses the tab.
        if (levels[0] != 'r')
            game.Tap(levels[0] == 'b' ? "blue_btn" : "sp_btn");
        var shown = game.Find<Node>(target) is Button button ? button.Text : game.Find<Label>(target).Text;
        Assert.Equal(text, shown);
        if (text == "MAX")
            Assert.False(game.CanTap(target));
    }

    [Fact]
    public void Special_rows_that_can_be_completed_come_first_the_last_of_them_on_top()
    {
        // This pays for rows 302 and 303 but not for 301, which therefore comes last although its
        // number is the lowest.
        using var game = AtCollection(r =>
            (r.ddak_pcs_r[9], r.ddak_pcs_b[9], r.ddak_pcs_s[2], r.ddak_pcs_s[3]) = (10, 100, 1, 1)
        );
        var rows = game.Scene<ddak_manager>().col_panel.s_list.Children.Select(row => row.Name);
        Assert.Equal(["col_303", "col_302", "col_301"], rows);
    }

    /// <summary>
    /// Puts the five entries at level 1 and sets the counts of specials 4 and 6. Special 5 keeps
    /// the count of the record, so a test that depends on it sets it afterwards.
    /// </summary>
    private static void Dragons(PlayerRecord r, int star4 = 0, int star6 = 0)
    {
        (r.ddak_pcs_s[4], r.ddak_pcs_s[6]) = (star4, star6);
        for (var level = 4; level <= 8; level++)
            r.ddak_lv_s[level] = 1;
    }

    /// <summary>
    /// Entry 106 needs five each of specials 4 and 5, 107 opens with one special 6, and 108 needs
    /// five. With 5, 4 and 4 held, 106 is one special 5 short and 108 one special 6 short.
    /// </summary>
    [Theory]
    // special 4, 5 and 6 held, and the entries that can be pressed
    [InlineData(1, 0, 0, "104")]
    [InlineData(0, 1, 0, "105")]
    [InlineData(5, 4, 4, "104 105 107")]
    [InlineData(4, 5, 1, "104 105 107")]
    [InlineData(5, 5, 5, "104 105 106 107 108")]
    public void An_entry_opens_once_its_dragon_ddakji_are_held(int star4, int star5, int star6, string open)
    {
        using var game = AtCollection(r =>
        {
            Dragons(r, star4, star6);
            r.ddak_pcs_s[5] = star5;
        });
        game.Tap("sp_btn");
        var pressable = Enumerable.Range(104, 5).Where(code => game.Find<Button>($"btn_ddak{code}").Interactable);
        Assert.Equal(open, string.Join(' ', pressable));
    }

    [Fact]
    public void A_dragon_entry_takes_its_level_here_and_the_exit_sends_it_before_going_home()
    {
        using var game = AtCollection(r => Dragons(r, star4: 1));
        game.Tap("sp_btn").Tap("btn_ddak104");
        Assert.Equal("x1.01", Text(game, "col_304/value"));
        Assert.StartsWith("Lv.2", Text(game, "col_304/pcs"));
        // The single special 4 is already spent in the scene, although the server has not heard of
        // it yet.
        Assert.False(game.CanTap("btn_ddak104"));

        game.Back().Tap("exit_btn").WaitUntil(() => game.Run.SceneName == "main", 30);
        Assert.Equal((2, 0L), game.Stored(call => (call.Record.ddak_lv_s[4], call.Record.ddak_pcs_s[4])));
        // Coming back loads the server's record, which shows that the level was booked and not
        // just remembered.
        game.Run.LoadScene("ddak");
        game.WaitUntil(() => game.Run.SceneName == "ddak" && !game.Scene<ddak_manager>().IsLoading);
        Assert.Equal((2, 0), (game.Scene<ddak_manager>().s_lv[4], game.Scene<ddak_manager>().ddak_pcs_s[4]));
    }

    [Fact]
    public void Six_star_entries_refuse_a_hundred_levels_they_cannot_pay_and_take_one_without_the_switch()
    {
        // Entry 108 takes five of special 6 for a level. The five held pay for one level, while a
        // hundred would need 500.
        using var game = AtCollection(r => Dragons(r, star6: 5));
        var dm = game.Scene<ddak_manager>();
        game.Tap("sp_btn").Tap("btn_100").Tap("btn_ddak108");
        Assert.True(game.Sees(ddak_manager.Short6Star));
        Assert.Equal(1, dm.s_lv[8]);
        game.Tap("btn_100").Tap("btn_ddak108");
        Assert.Equal((2, 0, 1), (dm.s_lv[8], dm.ddak_pcs_s[6], dm.add_ddak_count[4]));
    }

    /// <summary>
    /// A step of 100 from 9,999,889 ends on 9,999,989 and is taken whole. From 9,999,890 it would
    /// end one higher, so one level is taken instead and the switch goes off.
    /// </summary>
    [Theory]
    // entry from 0, its level, the switch on (1 for none), the level after, and whether the cap message shows
    [InlineData(0, 9_999_890, 100, 9_999_891, false)]
    [InlineData(0, 9_999_889, 100, 9_999_989, false)]
    [InlineData(0, 9_994_990, 5000, 9_994_991, false)]
    [InlineData(0, 9_994_989, 5000, 9_999_989, false)]
    [InlineData(4, 85_000, 1, 85_000, true)]
    [InlineData(3, 730_000, 100, 730_000, true)]
    public void Near_its_cap_an_entry_drops_the_switch_and_at_the_cap_it_takes_nothing(
        int entry,
        int level,
        int switchOn,
        int after,
        bool capped
    )
    {
        using var game = AtCollection(r =>
        {
            // The stock covers the largest step tried, so that only the cap can hold an entry
            // back.
            Dragons(r, star4: 10_000, star6: 1000);
            // This must follow `Dragons`, which sets all the entry levels to 1.
            r.ddak_lv_s[4 + entry] = level;
        });
        var dm = game.Scene<ddak_manager>();
        game.Tap("sp_btn");
        if (switchOn > 1)
            game.Tap($"btn_{switchOn}");
        game.Tap($"btn_ddak{104 + entry}");
        Assert.Equal((after, capped), (dm.s_lv[4 + entry], game.Sees(ddak_manager.EntryAtCap)));
        Assert.Equal(after - level, dm.add_ddak_count[entry]);
        // The switch stays on only when its whole step was taken.
        Assert.Equal(switchOn > 1 && after - level == switchOn, dm._100_Upgrade || dm._5000_Upgrade);
    }

    [Fact]
    public void Short_of_a_hundred_levels_a_held_entry_takes_none_and_says_which_ddakji_are_missing()
    {
        // A hundred levels of entry 106 need 500 each of specials 4 and 5, and one special 4 is
        // missing.
        using var game = AtCollection(r =>
        {
            Dragons(r, star4: 499);
            r.ddak_pcs_s[5] = 600;
        });
        var dm = game.Scene<ddak_manager>();
        game.Tap("sp_btn").Tap("btn_100").Tap("btn_ddak106");
        Assert.True(game.Sees(ddak_manager.Short306Many));
        game.Hold("btn_ddak106", 1, held => Assert.True(held.Sees(ddak_manager.Short306)));
        Assert.Equal((1, 499, 600, 0), (dm.s_lv[6], dm.ddak_pcs_s[4], dm.ddak_pcs_s[5], dm.add_ddak_count[2]));
    }

    [Theory]
    // seconds held, and the levels taken: the click alone until the repeat starts, then a step a frame, 3000 at most
    [InlineData(0.4, 1)]
    [InlineData(55, 3001)]
    public void A_held_entry_repeats_from_half_a_second_on_and_stops_after_3000_steps(double seconds, int levels)
    {
        // Of 10,000 held, 6999 are left after the longer hold, so the limit of steps ends it and
        // not the stock.
        using var game = AtCollection(r => Dragons(r, star4: 10_000));
        var dm = game.Scene<ddak_manager>();
        game.Tap("sp_btn").Hold("btn_ddak104", seconds);
        Assert.Equal((1 + levels, 10_000 - levels), (dm.s_lv[4], dm.ddak_pcs_s[4]));
    }

    [Fact]
    public void A_held_entry_repeats_until_the_ddakji_run_out()
    {
        using var game = AtCollection(r => Dragons(r, star4: 40));
        var dm = game.Scene<ddak_manager>();
        game.Tap("sp_btn").Hold("btn_ddak104", 2);
        // The click and the repeats together spend the 40 and raise the level from 1 to 41.
        Assert.Equal((41, 0, 40), (dm.s_lv[4], dm.ddak_pcs_s[4], dm.add_ddak_count[0]));
        Assert.True(game.Sees(ddak_manager.Short304));
    }

    [Fact]
    public void A_refused_save_reloads_the_server_s_levels_and_the_exit_works_again()
    {
        using var game = AtCollection(r => Dragons(r, star4: 1));
        game.Tap("sp_btn").Tap("btn_ddak104").Back();
        // Emptying the server's count after the tap makes the server refuse a level that the scene
        // has already taken.
        game.Edit(call => call.Record.ddak_pcs_s[4] = 0);
        game.Tap("exit_btn").WaitFor(ddak_manager.EntriesNotSaved);
        // The scene is looked up on each check, so a manager replaced by the reload is not read
        // through an old reference. The list pattern asks for level 1 at index 4.
        game.WaitUntil(() => game.Scene<ddak_manager>() is { IsLoading: false, s_lv: [_, _, _, _, 1, ..] }, 10);
        // Counters left standing would send the refused level again at the next exit.
        Assert.All(game.Scene<ddak_manager>().add_ddak_count, count => Assert.Equal(0, count));
        game.Tap("exit_btn").WaitUntil(() => game.Run.SceneName == "main", 30);
    }

    [Fact]
    public void The_way_to_the_nogari_game_books_the_entry_levels_first_and_then_goes_there()
    {
        using var game = AtCollection(r => Dragons(r, star4: 2));
        game.Tap("sp_btn").Tap("btn_ddak104").Back();
        game.Tap("nogari_btn").WaitUntil(() => game.Run.SceneName == ddak_manager.NogariScene, 30);
        Assert.Equal((2, 1L), game.Stored(call => (call.Record.ddak_lv_s[4], call.Record.ddak_pcs_s[4])));
    }

    [Fact]
    public void A_lost_save_reply_loads_what_the_server_booked_and_clears_the_counters()
    {
        using var game = AtCollection(r => Dragons(r, star4: 1));
        game.Tap("sp_btn").Tap("btn_ddak104").Back();
        game.Network.Next(DDakRequests.Save304, Fault.NoConnection);
        game.Tap("exit_btn").WaitFor(ddak_manager.ServerFailed);
        var dm = game.Scene<ddak_manager>();
        game.WaitUntil(() => !dm.IsLoading);
        // The save never reached the server, so its old level and count replace those of the
        // scene.
        Assert.Equal((1, 1), (dm.s_lv[4], dm.ddak_pcs_s[4]));
        Assert.All(dm.add_ddak_count, count => Assert.Equal(0, count));
    }

    [Fact]
    public void A_lost_completion_reply_loads_the_server_s_counts_and_keeps_the_entry_levels_not_sent_yet()
    {
        using var game = AtCollection(r =>
        {
            Red1(r, 1, 1);
            Dragons(r, star4: 1);
        });
        var dm = game.Scene<ddak_manager>();
        game.Tap("sp_btn").Tap("btn_ddak104").Tap("red_btn");
        // Here the server books the completion and only its reply is lost, so the scene learns the
        // new level by loading.
        game.Network.Next(DDakRequests.Col_Complete, Fault.LostReply);
        game.Tap("col_101/get_btn").WaitFor(ddak_manager.ServerFailed, 40);
        game.WaitUntil(() => !dm.IsLoading && dm.r_lv[1] == 2);
        // The server still has special row 4 at level 1. The scene keeps its level 2 over the load
        // because that level is still waiting to be sent, as the exit then does.
        Assert.Equal((0L, 2, 0), (dm.ddak_pcs_r[1], dm.s_lv[4], dm.ddak_pcs_s[4]));

        game.Back().Tap("exit_btn").WaitUntil(() => game.Run.SceneName == "main", 30);
        Assert.Equal((2, 0L), game.Stored(call => (call.Record.ddak_lv_s[4], call.Record.ddak_pcs_s[4])));
    }

    [Fact]
    public void The_engine_books_pending_entry_levels_before_its_own_save()
    {
        using var game = AtCollection(r =>
        {
            Dragons(r, star4: 2);
            (r.gear4_lv[10], r.boat_hp) = (200, 1);
        });
        var dm = game.Scene<ddak_manager>();
        game.Tap("sp_btn").Tap("btn_ddak104").Back();
        game.Tap("eng_btn").Tap("cell_24").Tap("apply_eng_btn").WaitFor(ddak_manager.EngineDone);
        Assert.Equal(
            (2, 0L, dm.boat_hp),
            game.Stored(call => (call.Record.ddak_lv_s[4], call.Record.ddak_pcs_s[4], call.Record.boat_hp))
        );
        // The boat had 1 before, so a higher value shows that the engine's own save took place and
        // the equality above did not hold by chance.
        Assert.True(dm.boat_hp > 1);
        Assert.All(dm.add_ddak_count, count => Assert.Equal(0, count));
    }

    [Fact]
    public void Closing_the_window_while_the_entries_save_is_under_way_books_its_levels_once()
    {
        using var game = AtCollection(r => Dragons(r, star4: 3));
        game.Tap("sp_btn").Tap("btn_ddak104").Back();
        // The save is still waiting for its reply when the window closes. A second sending of the
        // same level would store level 3 with one ddakji left.
        game.Network.Next(DDakRequests.Save304, Fault.Late(5));
        game.Tap("exit_btn").Restart(stayAtTitle: true);
        Assert.Equal((2, 2L), game.Stored(call => (call.Record.ddak_lv_s[4], call.Record.ddak_pcs_s[4])));
    }

    [Fact]
    public void Closing_the_window_sends_the_entry_levels()
    {
        using var game = AtCollection(r => Dragons(r, star4: 3));
        game.Tap("sp_btn").Tap("btn_ddak104").Tap("btn_ddak104");
        // The board is still open and the exit was not pressed, so closing the window is what
        // sends the two levels.
        game.Restart(stayAtTitle: true);
        Assert.Equal(3, game.Stored(call => call.Record.ddak_lv_s[4]));
    }
}
