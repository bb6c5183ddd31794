/*
 * Plays the merge panel, where ddakji of one cell are staked for fewer of an equal or higher star
 * at a price of 100 diamonds. AtMerge gives a known stock and opens the panel; the first cell
 * pressed becomes the source and a later one the target, then apply_merge_btn sends the request.
 * The answer is shown only after a short reveal, so tests look at the counts both during it and
 * after it. Cell codes 1 to 9 are red, those from 11 blue and those from 21 dragon ddakji, with
 * the star as last digit.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DdakMergePanelTests
{
    /// <summary>
    /// One three-star has a 20% chance for one four-star, so 25 of them would make 500%, which is
    /// capped at 100%. The merge therefore succeeds without luck.
    /// </summary>
    private const string TwentyFiveIntoOne = "25개의 3성 딱지를 1개의 4성 딱지로 합성합니다. 성공확률 : 100.00000%";

    /// <summary>
    /// Forty three-stars leave 15 after a stake of 25. The seven blue two-stars are there so that a
    /// locked blue cell cannot be explained by an empty one.
    /// </summary>
    private static TestGame AtMerge(long diamonds = 1000)
    {
        var game = DdakSceneTests.InLobby(
            Players.Mid.Edit(r => (r.ddak_pcs_r[3], r.ddak_pcs_r[4], r.ddak_pcs_b[2], r.ruby) = (40, 2, 7, diamonds))
        );
        game.Tap("merge_btn");
        return game;
    }

    /// <summary>
    /// The source has to be chosen before the target. The step is one at the start, so 25 presses
    /// put in 25.
    /// </summary>
    private static void ChooseTwentyFiveIntoOne(TestGame game)
    {
        for (var press = 0; press < 25; press++)
            game.Tap("cell_3", pause: 0.1);
        game.Tap("cell_4");
    }

    [Fact]
    public void Twenty_five_three_stars_become_one_four_star_after_the_reveal_and_stay_so()
    {
        using var game = AtMerge();
        ChooseTwentyFiveIntoOne(game);
        Assert.Equal(TwentyFiveIntoOne, game.Find<Label>("advise").Text);

        game.Tap("apply_merge_btn", pause: 0.5);
        var dm = game.Scene<ddak_manager>();
        // During the reveal nothing is told yet.
        Assert.Equal(
            (40, 2, "1000"),
            (dm.ddak_pcs_r[3], dm.ddak_pcs_r[4], game.Find<CurrencyPill>("merge_dia_text").Text)
        );
        // After the reveal the stock is 40 - 25 = 15 three-stars, 2 + 1 = 3 four-stars and 1000 -
        // 100 = 900 diamonds.
        game.Wait(2);
        Assert.Equal((15, 3, 900), (dm.ddak_pcs_r[3], dm.ddak_pcs_r[4], dm.dia_val));
        Assert.Equal("900", game.Find<CurrencyPill>("merge_dia_text").Text);
        Assert.Equal(("15", "3"), (game.Find<DdakCell>("cell_3").Text, game.Find<DdakCell>("cell_4").Text));
        Assert.Equal("ddakji/r4", game.Find<Image>("ddak_after").Picture);
        Assert.Equal("1", game.Find<Label>("after_count").Text);

        // The board stays locked until it is chosen afresh.
        Assert.True(game.Find<DdakCell>("cell_4").Locked);
        // The finished merge has emptied the stake, so a second apply finds nothing put in; the
        // reset unlocks the cells.
        game.Tap("apply_merge_btn");
        Assert.True(game.Sees(ddak_manager.NothingPut));
        game.Tap("reset_merge_btn");
        Assert.False(game.Find<DdakCell>("cell_4").Locked);

        dm = DdakSceneTests.Reenter(game);
        Assert.Equal((15, 3, 900), (dm.ddak_pcs_r[3], dm.ddak_pcs_r[4], dm.dia_val));
    }

    [Fact]
    public void A_failed_merge_takes_the_diamonds_at_once_and_the_source_after_the_reveal()
    {
        using var game = AtMerge();
        ChooseTwentyFiveIntoOne(game);
        // The failure has to be scripted, as this stake has a chance of 100%.
        game.Network.Next(DDakRequests.CombiDDak, Fault.Answer(DDakRequests.Fail));
        game.Tap("apply_merge_btn", pause: 0.5);
        var dm = game.Scene<ddak_manager>();
        // Unlike a success, a failure shows the diamonds as paid during the reveal, while the
        // source still reads 40.
        Assert.Equal(("900", 40), (game.Find<CurrencyPill>("merge_dia_text").Text, dm.ddak_pcs_r[3]));
        game.Wait(2);
        Assert.Equal((15, 2), (dm.ddak_pcs_r[3], dm.ddak_pcs_r[4]));
        Assert.Equal(("15", "2"), (game.Find<DdakCell>("cell_3").Text, game.Find<DdakCell>("cell_4").Text));
        Assert.Equal("ddakji/fail", game.Find<Image>("ddak_after").Picture);
        Assert.False(dm.loading_panel_invisible.Active);
    }

    [Fact]
    public void The_board_refuses_what_cannot_merge_and_narrows_to_the_source_s_colour()
    {
        using var game = AtMerge();
        game.Tap("cell_9");
        Assert.True(game.Sees(ddak_manager.NineStarsStay));
        game.Tap("cell_23");
        Assert.True(game.Sees(ddak_manager.ThirdDragonStays));
        // Neither refused cell may remain as the source, or the next press would be taken as a
        // target.
        Assert.Equal(0, game.Scene<ddak_manager>().ddak_code_merge_input);

        game.Tap("cell_3");
        // With a red three-star as source, lower stars (1, 2) and other colours (12, 24) are
        // locked, while the source itself and higher red stars stay open.
        Assert.Equal(
            [true, true, false, false, true, true],
            new[] { 1, 2, 3, 9, 12, 24 }.Select(code => game.Find<DdakCell>($"cell_{code}").Locked)
        );
        // One is put in, so the first press on the target asks for one and the second, asking for
        // two, is refused with the count left at one.
        game.Tap("cell_4").Tap("cell_4");
        Assert.True(game.Sees(ddak_manager.NotMoreThanPut));
        Assert.Equal(1, game.Scene<ddak_manager>().output_ddak_pcs);

        game.Tap("set_pcs_2").Tap("cell_5");
        Assert.True(game.Sees(ddak_manager.NotMoreThanPut));
    }

    /// <summary>
    /// The chance is count / (wanted * 5^stars climbed), at most 100%. 100 of cell 21 for one of 24
    /// climb three stars: 100 / 125 = 80%. One red one-star for three nine-stars climbs eight: 1 /
    /// (3 * 390,625) is about 0.0000853%, printed as 0.00009. For the same star, 3 for 2 would be
    /// 150% and is capped.
    /// </summary>
    [Theory]
    // cells and counts put in and asked for, and the chance as the advice prints it
    [InlineData(3, 1, 4, 1, "20.00000")]
    [InlineData(3, 4, 4, 1, "80.00000")]
    [InlineData(3, 10, 4, 1, "100.00000")]
    [InlineData(13, 25, 15, 1, "100.00000")]
    [InlineData(21, 100, 24, 1, "80.00000")]
    [InlineData(2, 3, 2, 2, "100.00000")]
    [InlineData(1, 1, 9, 3, "0.00009")]
    public void The_chance_falls_fivefold_a_star_and_grows_with_what_is_put_in(
        int source,
        int count,
        int target,
        int wanted,
        string chance
    ) =>
        Assert.Equal(
            chance,
            BalanceManager
                .Get_DDak_Combi_Per(source, count, target, wanted)
                .ToString("N5", System.Globalization.CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// The limit is inclusive: 100 diamonds are enough, 99 stop the merge before a request is sent.
    /// </summary>
    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    public void A_merge_needs_a_hundred_diamonds(long diamonds, int sent)
    {
        using var game = AtMerge(diamonds);
        ChooseTwentyFiveIntoOne(game);
        game.Tap("apply_merge_btn");
        Assert.Equal(sent == 0, game.Sees(ddak_manager.TooFewDia));
        Assert.Equal(sent, game.Network.SentFor(DDakRequests.CombiDDak).Count);
    }

    [Fact]
    public void Each_press_moves_its_step_while_enough_is_left_and_a_held_one_repeats_every_twentieth_of_a_second()
    {
        // The stock equals the sum of the three chosen steps, one of set_pcs_4 and two of
        // set_pcs_2, so the press after them finds none left and must not change the stake.
        using var game = DdakSceneTests.InLobby(Players.Mid.Edit(r => r.ddak_pcs_r[1] = 100_200));
        game.Tap("merge_btn");
        var dm = game.Scene<ddak_manager>();
        // A release sets the step back to one, so each press chooses its own.
        game.Tap("set_pcs_4").Tap("cell_1").Tap("set_pcs_2").Tap("cell_1").Tap("set_pcs_2").Tap("cell_1");
        Assert.Equal(100_200, dm.input_ddak_pcs);
        game.Tap("cell_1");
        Assert.True(game.Sees(ddak_manager.TooFewDdakji));
        Assert.Equal(100_200, dm.input_ddak_pcs);

        // The stake is emptied first so that the hold is counted from zero: one step at once and
        // about 0.5 / 0.05 = 10 repeats.
        dm.reset_merge_ddak();
        game.Hold("cell_1", 1);
        // One step at once, then one every 0.05 s from half a second on.
        Assert.InRange(dm.input_ddak_pcs, 10, 12);
    }

    [Theory]
    // what the merge meets; null for a lost connection, after which the record is loaded again
    [InlineData("COUNT_ERROR", ddak_manager.CountMismatch)]
    [InlineData("NO_DIA", ddak_manager.TooFewDia)]
    [InlineData(null, ddak_manager.ServerFailed)]
    public void A_merge_that_is_not_taken_changes_nothing_and_lifts_the_cover(string? answer, string message)
    {
        using var game = AtMerge();
        ChooseTwentyFiveIntoOne(game);
        game.Network.Next(DDakRequests.CombiDDak, answer is null ? Fault.NoConnection : Fault.Answer(answer));
        game.Tap("apply_merge_btn").WaitFor(message);
        // The lost connection leads to a reload, so the manager is taken only after it has
        // finished.
        game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
        var dm = game.Scene<ddak_manager>();
        Assert.Equal((40, 2, 1000), (dm.ddak_pcs_r[3], dm.ddak_pcs_r[4], dm.dia_val));
        // loading_panel_invisible covers the panel while a merge is under way; left active after
        // an error, it would keep the player from going on.
        Assert.False(dm.loading_panel_invisible.Active);
        // Only the server's word that the counts differ lets the player choose again at once.
        Assert.Equal(answer == "COUNT_ERROR", !game.Find<DdakCell>("cell_3").Locked);
    }
}
