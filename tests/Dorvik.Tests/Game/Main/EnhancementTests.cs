/*
 * Exercises the enhancement menu: prices, caps, locked lines, holds, quests and the two attack
 * switches. Most tests prepare a player record, pass it through Open, press a line's button and
 * then read the scene's levels and funds or the stored record. A hold differs from a tap: it
 * starts buying after half a second, repeats while held, and its release counts as one more click.
 * That extra click is part of the expected levels below. The step texts are checked directly on
 * EnhancementLine, without a game.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class EnhancementTests
{
    private static string Button(int line) => $"str_xxx ({line})/str_btn";

    private static bool IsLocked(TestGame game, int line) => game.Scene<gamemanager>().str_board[line].Cover.Active;

    /// <summary>The hero rests, so that no gold comes in.</summary>
    private static TestGame Open(SamplePlayer player)
    {
        // The order matters: the hero is stopped first, and after the wait the gold is set back to
        // the record's amount, which discards whatever came in during the start. The exact prices
        // and remainders in these tests rest on this.
        var game = TestGame.Start(player);
        game.Run.auto = false;
        game.Wait(2).Scene<gamemanager>().gold = player.ToRecord().gold;
        return game.Tap("강화");
    }

    [Fact]
    public void The_first_line_is_bought_at_its_prices_until_the_gold_is_gone()
    {
        using var game = Open(Players.New with { Gold = 995 });

        foreach (var price in new[] { "20", "50", "100", "330", "495" })
        {
            Assert.Equal([price], game.TextsIn(Button(1)));
            game.Tap(Button(1));
        }

        Assert.True(game.Tap(Button(1)).Sees("골드가 부족합니다"));
        Assert.Contains("Lv. 6", game.TextsIn("str_xxx (1)"));
        Assert.Equal(0, game.Scene<gamemanager>().gold);
    }

    [Fact]
    public void A_hold_buys_until_the_gold_runs_out_and_closing_the_menu_saves_it()
    {
        using var game = Open(Players.New with { Gold = 1000 });

        // Five levels cost 995 of the 1,000 gold, so level 6 and 5 gold remain. Back has to come
        // before the stored record is read, because closing the menu is what saves the hold.
        game.Hold(Button(1), 2).Back();

        Assert.Equal((6, 5), game.Stored(call => (call.Record.str_level[1], (int)call.Record.gold)));
    }

    /// <summary>
    /// From 7895, ten steps of ten reach 7995, another ten would pass 8000, and the release adds
    /// one: 7996. From 7890 the tens stop at 7990, and the click gives 7991. A hold begun at 7950
    /// goes by single levels and can therefore land on 8000 itself.
    /// </summary>
    [Theory]
    [InlineData(1, 7895, 7996)] // by tens, stopping short of the cap, and then the click
    [InlineData(1, 7890, 7991)] // by tens until ten short of the cap
    [InlineData(1, 7950, 8000)]
    [InlineData(4, 880, 901)]
    [InlineData(7, 980, 1000)]
    public void A_hold_never_passes_the_cap(int line, int from, int to)
    {
        var rich = Players.Mid with { Gold = BigInt.Pow(10, 300), Shrimp = BigInt.Pow(10, 30) };
        using var game = Open(rich.Edit(r => r.str_level[line] = from));

        game.Hold(Button(line), 5);

        Assert.Equal(to, game.Scene<gamemanager>().str_level[line]);
    }

    [Fact]
    public void The_discount_artifact_lowers_the_price_on_the_button()
    {
        // Artifact 9 at level 38 takes 37% off: 20 gold becomes 13.
        using var game = Open((Players.New with { Gold = 13 }).Edit(r => r.gear3_lv[9] = 38));

        Assert.Equal(["13"], game.TextsIn(Button(1)));
        game.Tap(Button(1));
        Assert.Equal((2, 0), (game.Scene<gamemanager>().str_level[1], (int)game.Scene<gamemanager>().gold));
    }

    [Fact]
    public void Red_ddakji_raise_the_cap_of_the_basic_attack_and_not_of_a_special_one()
    {
        // Red ddakji 7 at level 21 add 20 levels to the basic attack's cap of 8000.
        var rich = Players.Late with
        {
            Gold = BigInt.Pow(10, 300),
        };
        using var game = Open(rich.Edit(r => (r.ddak_lv_r[7], r.str_level[1], r.str_level[6]) = (21, 8000, 8000)));

        Assert.Equal(["MAX"], game.TextsIn(Button(6)));
        Assert.NotEqual(["MAX"], game.TextsIn(Button(1)));
        game.Tap(Button(1));
        Assert.Equal(8001, game.Scene<gamemanager>().str_level[1]);
    }

    [Fact]
    public void A_certain_attack_opens_the_next_pair_at_once()
    {
        using var game = Open(Players.Mid.Edit(r => r.str_level[7] = 999));
        Assert.True(IsLocked(game, 8));

        game.Tap(Button(7));

        Assert.Equal(["MAX"], game.TextsIn(Button(7)));
        Assert.Equal([false, false, true], [IsLocked(game, 8), IsLocked(game, 9), IsLocked(game, 10)]);
        Assert.Equal(1000, game.Scene<gamemanager>().hun_start_per[AttackKind.Et]);
    }

    [Fact]
    public void The_last_attacks_need_a_late_weapon_and_a_late_armor()
    {
        using var game = Open(Players.Late.Edit(r => r.gear2_open.AsSpan(64).Clear()));
        Assert.Equal([false, true], [IsLocked(game, 21), IsLocked(game, 22)]);

        game.Scene<gamemanager>().gear2_open[64] = true;

        // The flag is set directly on the scene, so the menu is closed and opened again before the
        // cover is read.
        Assert.False(IsLocked(game.Back().Tap("강화"), 22));
    }

    [Fact]
    public void A_press_without_gold_still_fulfils_the_quest()
    {
        // With 0 gold nothing can be bought, so it is the press itself that completes quest 2. The
        // flag is read from the stored record, not from the scene.
        using var game = Open((Players.New with { Gold = 0 }).Edit(r => r._Mission_Num = 2));

        game.Tap(Button(4));

        Assert.True(game.Stored(call => call.Record._Mission_Clear));
    }

    [Fact]
    public void The_first_switch_takes_the_second_along_and_both_outlive_a_restart()
    {
        using var game = Open(Players.Mid);
        (int, int) Switches() => (game.Scene<gamemanager>().m_et_onoff, game.Scene<gamemanager>().m_asr_onoff);

        // Pressing the first switch sets both values to 1. The second can then be put back to 0 on
        // its own, and that mixed state must survive a killed game.
        game.Tap("Button_et");
        Assert.Equal((1, 1), Switches());
        game.Tap("Button_asr").Restart(killed: true);
        Assert.Equal((1, 0), Switches());
    }

    [Theory]
    [InlineData(2, 10, "355%\n>> 366%")]
    [InlineData(4, 1, "10.0%\n>> 10.1%")]
    [InlineData(5, 1, "1.0%\n>> 1.1%")]
    [InlineData(7, 999, "99.9 >> 100.0%")]
    [InlineData(10, 1234, "1,234.0배\n>> 1,235.0배")]
    public void A_line_shows_its_value_before_and_after_the_step(int line, int level, string text) =>
        Assert.Equal(text, EnhancementLine.Of(line).StepText(level));

    [Theory]
    [InlineData(1, 2, 1, true)]
    [InlineData(1, 3, 1, false)]
    [InlineData(2, 4, 1, true)]
    [InlineData(2, 5, 1, false)]
    [InlineData(9, 1, 99, false)]
    [InlineData(11, 4, 99, false)]
    public void A_press_fulfils_the_quest_that_asks_for_its_line(int quest, int line, int level, bool done)
    {
        using var game = Open(
            (Players.New with { Gold = 0 }).Edit(r => (r._Mission_Num, r.str_level[line]) = (quest, level))
        );

        game.Tap(Button(line));

        Assert.Equal(done, game.Scene<gamemanager>().mqs._Mission_Clear);
    }

    /// <remarks>One cycle at half a second, then the click of the release. The cap of line 1 is 8000 here.</remarks>
    [Theory]
    [InlineData(1, 49, 51)]
    [InlineData(1, 50, 61)]
    [InlineData(2, 7899, 7910)]
    [InlineData(3, 7900, 7902)]
    [InlineData(4, 50, 52)]
    public void A_hold_buys_ten_levels_a_cycle_only_in_the_middle_of_the_first_three_lines(int line, int from, int to)
    {
        var rich = Players.Mid with { Gold = BigInt.Pow(10, 300) };
        using var game = Open(rich.Edit(r => r.str_level[line] = from));

        game.Hold(Button(line), 0.52);

        Assert.Equal(to, game.Scene<gamemanager>().str_level[line]);
    }

    [Fact]
    public void A_held_line_buys_a_level_every_twentieth_of_a_second()
    {
        var rich = Players.Mid with { Gold = BigInt.Pow(10, 300) };
        using var game = Open(rich.Edit(r => r.str_level[6] = 200));

        game.Hold(Button(6), 1.5);

        // At half a second, about twenty times more, and at the release.
        Assert.InRange(game.Scene<gamemanager>().str_level[6] - 200, 17, 23);
    }

    /// <remarks>The funds cover two levels; more come in while the button is still held.</remarks>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Running_out_of_shrimp_only_pauses_a_hold_but_running_out_of_gold_ends_it(int line, bool goesOn)
    {
        const int From = 200;
        using var game = Open(Players.Mid.Edit(r => r.str_level[line] = From));
        var gm = game.Scene<gamemanager>();
        void Give(BigInt funds)
        {
            if (line == 7)
                gm.pm.m_Shrimp = funds;
            else
                gm.gold = funds;
        }
        Give(gm.bm.cost_gold(line, From) + gm.bm.cost_gold(line, From + 1));

        game.Hold(
            Button(line),
            1,
            g =>
            {
                Give(BigInt.Pow(10, 300));
                g.Wait(1);
            }
        );

        var bought = gm.str_level[line] - From;
        Assert.Equal(goesOn, bought > 10);
        if (!goesOn)
            Assert.Equal(3, bought);
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("Button_et", 1, 1)]
    [InlineData("Button_et Button_et", 0, 0)]
    [InlineData("Button_asr", 0, 1)]
    [InlineData("Button_asr Button_asr", 0, 0)]
    [InlineData("Button_asr Button_et Button_et", 0, 0)]
    [InlineData("Button_et Button_asr", 1, 0)]
    public void The_switches_dim_the_lines_of_the_attacks_that_they_hold_back(string presses, int et, int asr)
    {
        using var game = Open(Players.Mid);
        var gm = game.Scene<gamemanager>();

        foreach (var press in presses.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            game.Tap(press);

        // A press on Button_et gives both values its own new state, while Button_asr changes only
        // its own. So asr, et, et runs through (0, 1), (1, 1) and (0, 0), and et, asr ends at (1,
        // 0). A value of 1 means held back.
        Assert.Equal((et, asr), (gm.m_et_onoff, gm.m_asr_onoff));
        Assert.Equal(et == 1 ? "ui/r_off" : "ui/r_on", game.Find<Button>("Button_et").Icon.Picture);
        Assert.Equal(asr == 1 ? "ui/r_off" : "ui/r_on", game.Find<Button>("Button_asr").Icon.Picture);
        var dimmed = Enumerable.Range(1, 25).Where(line => IsDimmed(gm.str_board[line]));
        Assert.Equal(Enumerable.Range(6, 20).Where(line => line >= 20 ? asr == 1 : et == 1), dimmed);

        static bool IsDimmed(EnhancementRow row) =>
            row.ShownNodes().OfType<ItemIcon>().First().Frame == Engine.Color.Grey;
    }

    /// <remarks>Until the release puts every bonus back in, the attack of a held line is its level times the attack two lines above.</remarks>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(10, 10)]
    public void A_held_power_line_raises_its_attack_at_once(int line, int divisor)
    {
        using var game = Open(Players.Late.Edit(r => r.str_level[line] = 200));
        var gm = game.Scene<gamemanager>();
        var kind = EnhancementLine.Of(line).Kind;

        // The check sits in the callback because it must run before the release. At 0.6 seconds
        // the first purchase at half a second has already happened, so the power is compared with
        // a level above 200.
        game.Hold(
            Button(line),
            0.6,
            _ => Assert.Equal(gm.hun_power[kind - 1] * gm.str_level[line] / divisor, gm.hun_power[kind])
        );
    }
}
