/*
 * Runs the tiger race of the title from the picks to the paid prizes, and checks the tables and
 * sums behind it without a game. AtTitle restarts a sample player into a settled title, from which
 * the derby is opened, two tigers are picked and a race is started. A race has two requests, one
 * at the start and one for the result, and either can be refused with different effects on the
 * races left. The lineup, the ranks and the chosen kind of prize are read from tigerrace_manager,
 * while the prizes expected come from TigerDerbyPrizes.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class TigerDerbyTests
{
    private static TestGame AtTitle(SamplePlayer player) =>
        TestGame.StartIn("opening", player).Wait(1).Restart(stayAtTitle: true).WaitFor("Ver 4.10").Wait(3.5);

    private static tigerrace_manager Derby(TestGame game) => game.Scene<intromanager>().tigerrace;

    [Fact]
    public void TwoRacesADayPayBothPicksByRankInTheChosenKindAndAlwaysInCoins()
    {
        using var game = AtTitle(Players.Mid);
        var diamonds = game.Stored(call => call.Record.ruby);

        game.Tap("icon_tiger").Wait(1);
        Assert.True(game.Sees("( 2회 남음 )"));
        // Both refusals come before a race is spent, so they do not touch the two that are left.
        Assert.True(game.Tap("btn_start").Sees(tigerrace_manager.NoPick));
        Assert.True(game.Tap("player (3)").Tap("btn_start").Sees(tigerrace_manager.OnePick));
        game.Tap("player (6)").Tap("btn_type").Tap("type_3");
        Assert.StartsWith("1등 : 다이아 6000개\n", Derby(game).reward_1.Text);
        // Waits up to 45 seconds for the race to be run, then two more before the result is read.
        game.Tap("type_ok").Tap("btn_start").WaitFor("경주 결과", 45).Wait(2);

        var derby = Derby(game);
        var (first, second) = (derby.my_rank_1, derby.my_rank_2);
        // ranking is indexed by the tiger's number, and the first rank belongs to the tiger tapped
        // first, here 3.
        Assert.Equal((derby.ranking[3], derby.ranking[6]), (first, second));
        Assert.Equal(
            [
                $"{first}등\n다이아\n{TigerDerbyPrizes.Amount(3, first)}개",
                $"{second}등\n다이아\n{TigerDerbyPrizes.Amount(3, second)}개",
            ],
            [derby.p1.Text.Text, derby.p2.Text.Text]
        );
        // Coins are paid by rank for both picks on top of the chosen diamonds.
        var coins = TigerDerbyPrizes.CoinsFor(first) + TigerDerbyPrizes.CoinsFor(second);
        game.Tap("ok_btn").Wait(2);
        Assert.True(game.Sees("( 1회 남음 )") && game.Sees($"코인 : {coins}개"));

        // No kind is chosen for this race: the choice has gone back to roulette coins, as the card
        // and the prize list show.
        game.Tap("player (1)").Tap("player (2)").Tap("btn_start").WaitFor("경주 결과", 45);
        Assert.Contains("룰렛코인", derby.p1.Text.Text);
        Assert.StartsWith("1등 : 룰렛코인 4개\n", derby.reward_1.Text);
        game.Tap("ok_btn").Wait(2);
        Assert.All([derby.t1, derby.t2], title => Assert.InRange(title.Y, 0, tigerrace_manager.TitleBob));
        // With both races run, a kind can no longer be chosen and a start is refused, even with
        // two new tigers picked.
        game.Tap("btn_type").Tap("type_2");
        Assert.True(game.Sees(tigerrace_manager.NoRaceLeft));
        game.Tap("type_ok").Tap("player (4)").Tap("player (5)").Tap("btn_start").Wait(0.5);
        Assert.True(game.Sees(tigerrace_manager.RacesUsed));

        game.Tap("btn_back").WaitFor("Ver 4.10").Wait(3.5);
        // Only the first race paid diamonds, so the second adds nothing to this sum. The total is
        // read from the main scene's record.
        var prize = TigerDerbyPrizes.Amount(3, first) + TigerDerbyPrizes.Amount(3, second);
        Assert.Equal(diamonds + prize, game.PlayToHome().Scene<gamemanager>().Record.ruby);
    }

    [Fact]
    public void BeforeStageHundredTheDerbyOpensAfterTheMessageAndAStartReloadsTheTitle()
    {
        // Stage 100 itself still counts as not having passed it.
        using var game = AtTitle(Players.Mid.Edit(record => record.mon_lv = record.cr_mon_lv = 100));
        var title = game.Scene<intromanager>();

        game.Tap("icon_tiger");
        Assert.True(game.Sees("100스테이지 돌파시 참여 가능합니다."));
        // The message does not keep the panel shut; the player is turned back only on pressing
        // start.
        Assert.True(title.tiger_derby_panel.Active);

        Assert.True(game.Wait(2).Tap("btn_roulette").Sees(tigerrace_manager.NoCoins));
        game.Tap("player (1)").Tap("player (2)").Tap("btn_start").Wait(1);
        // The title was loaded again, so its manager is a new object and the one held above is out
        // of date.
        Assert.NotSame(title, game.Scene<intromanager>());
        Assert.False(game.Scene<intromanager>().tiger_derby_panel.Active);
    }

    [Fact]
    public void TheRouletteButtonLeavesTheDerbyForTheRouletteOnceACoinIsHeld()
    {
        // The coins are on the server before the title loads, so no reload is needed for the
        // button to see them.
        using var game = AtTitle(Players.Mid.OnServer(account => account.State<TitleEvents>().RouletteCoins = 3));
        var title = game.Scene<intromanager>();

        game.Tap("icon_tiger").Wait(2);
        Assert.Equal("derby/music", title.tigerrace.bgm.Looping);
        game.Tap("btn_roulette");

        Assert.True(title.christmas_event_panel.Active);
        Assert.False(title.tiger_derby_panel.Active);
        Assert.Null(title.tigerrace.bgm.Looping);
    }

    [Fact]
    public void NoRaceStartsBeforeTheFirstLineupIsDone()
    {
        using var game = AtTitle(Players.Mid);
        var derby = Derby(game);

        // With 0.05 seconds between the taps, start is pressed while the tigers are still lining
        // up.
        game.Tap("icon_tiger", 0.05).Tap("player (1)", 0.05).Tap("player (2)", 0.05).Tap("btn_start").Wait(3);

        Assert.Equal("( 2회 남음 )", derby.left_times.Text);
        // The tigers are not tapped again, so the picks made during the lineup were kept and only
        // the start was ignored.
        game.Tap("btn_start").Wait(3);
        Assert.Equal("( 1회 남음 )", derby.left_times.Text);
        Assert.False(derby.btn_start.Interactable || derby.btn_back.Interactable);
    }

    [Fact]
    public void AThirdPickChangesNothingAndAPickedTigerTappedAgainIsTakenBack()
    {
        using var game = AtTitle(Players.Mid);
        game.Tap("icon_tiger").Wait(2);
        var derby = Derby(game);

        game.Tap("player (1)").Tap("player (2)").Tap("player (3)");
        Assert.Equal((1, 2), (derby.my_player_1, derby.my_player_2));
        game.Tap("player (1)");
        // Taking back the first pick leaves a 0 in its place and does not move the second one up.
        // The next tiger fills that gap, which gives 3 and 2.
        Assert.Equal((0, 2), (derby.my_player_1, derby.my_player_2));
        Assert.False(derby.ranking_player[1].Marker.Active);
        game.Tap("player (3)");
        Assert.Equal((3, 2), (derby.my_player_1, derby.my_player_2));
        Assert.True(derby.ranking_player[3].Marker.Active && derby.ranking_player[2].Marker.Active);
    }

    [Fact]
    public void The_ranking_board_shows_every_rank_while_the_picked_rows_stand_out()
    {
        using var game = AtTitle(Players.Mid);
        game.Tap("icon_tiger").Wait(2).Tap("player (1)").Tap("player (2)").Tap("btn_start").Wait(3);

        Assert.True(Derby(game).ranking_player[1].Highlight.Active);
        Assert.All(Enumerable.Range(1, TigerDerbyPrizes.Tigers), rank => Assert.Contains($"{rank}", game.VisibleTexts));
    }

    /// <summary>
    /// The flag chooses which of the two requests is answered with the reply, and a null reply
    /// stands for a failed connection. The same word MAX has a different message at the start and
    /// at the result.
    /// </summary>
    [Theory]
    [InlineData(false, "SLEEP", tigerrace_manager.Quiet)]
    [InlineData(false, "MAX", tigerrace_manager.RacesUsed)]
    [InlineData(true, "KEY_ERROR", tigerrace_manager.KeyRefused)]
    [InlineData(true, "MAX", tigerrace_manager.ResultsUsed)]
    [InlineData(true, null, tigerrace_manager.NoData)]
    public void ARefusedStartLeavesTheLineupAndARefusedResultShowsNoResultBoard(
        bool atResult,
        string? reply,
        string message
    )
    {
        using var game = AtTitle(Players.Mid);
        game.Network.Next(
            atResult ? EventRequests.HorseResult3 : EventRequests.HorseStart2,
            reply is null ? Fault.NoConnection : Fault.Answer(reply)
        );
        var derby = Derby(game);
        game.Tap("icon_tiger").Wait(2).Tap("player (1)").Tap("player (2)").Tap("btn_start");

        // The further five seconds give a result board that should not come the time to show
        // itself.
        game.WaitFor(message, 45).Wait(5);
        Assert.False(derby.result_board.Active);
        Assert.Equal("코인 : 0개", derby.coin_val.Text);
        // A refused start costs nothing and leaves the buttons usable. A refused result comes
        // after the race was counted, so one is left and both buttons stay shut.
        Assert.Equal(atResult ? "( 1회 남음 )" : "( 2회 남음 )", derby.left_times.Text);
        Assert.Equal(!atResult, derby.btn_start.Interactable && derby.btn_back.Interactable);
    }

    [Fact]
    public void ResultCardsAndPrizeListsCountEachKindInItsOwnWords()
    {
        using var game = AtTitle(Players.Mid);
        // Kind 4 is written in units of ten thousand and thousand, so 24000 reads 2만4천. Kind 5 and
        // rank 9 lie just past the tables and give an empty card.
        var derby = Derby(game);
        (int Kind, int Rank, string Card)[] cards =
        [
            (0, 1, "1등\n룰렛코인\n4개"),
            (2, 6, "6등\n큐브\n160개"),
            (4, 1, "1등\n노가리\n6만마리"),
            (4, 3, "3등\n노가리\n2만4천마리"),
            (4, 8, "8등\n노가리\n1만마리"),
            (5, 1, ""),
            (1, 9, ""),
        ];
        foreach (var (kind, rank, card) in cards)
        {
            derby.type = kind;
            Assert.Equal(card, derby.reward_val_sep(rank));
        }

        // The number passed is not just a kind: 4 gives ranks 1 to 4 and 8 gives ranks 5 to 8 of
        // the same goods, so the two halves are four apart. 0 and 9 lie outside and give an empty
        // text.
        Assert.Equal(
            "1등 : 노가리 60000개\n2등 : 노가리 30000개\n3등 : 노가리 24000개\n4등 : 노가리 20000개",
            tigerrace_manager.reward_val(4)
        );
        Assert.Equal(
            "5등 : 노가리 16000마리\n6등 : 노가리 14000마리\n7등 : 노가리 12000마리\n8등 : 노가리 10000마리",
            tigerrace_manager.reward_val(8)
        );
        Assert.Equal(
            "5등 : 비뜨 1000개\n6등 : 비뜨 800개\n7등 : 비뜨 600개\n8등 : 비뜨 500개",
            tigerrace_manager.reward_val(5)
        );
        Assert.All([0, 9], tn => Assert.Equal("", tigerrace_manager.reward_val(tn)));
    }

    /// <summary>
    /// The step c counts tenths: 2 with -30 gives -1. From 7.5 a step of 10 would reach 8.5, but
    /// leg 0 stops at 8.2 and leg 4 at 8; from -19 a step of -20 would reach -21, but legs 0 and 1
    /// stop at -20 and -20.4.
    /// </summary>
    [Theory]
    [InlineData(0, 7.5f, 10, 8.2f)]
    [InlineData(4, 7.5f, 10, 8f)]
    [InlineData(0, -19f, -20, -20f)]
    [InlineData(1, -19f, -20, -20.4f)]
    [InlineData(1, 2f, -30, -1f)]
    [InlineData(0, 7f, 10, 8f)]
    [InlineData(1, -19f, -10, -20f)]
    public void AStepPastTheFrontOrBackStopsAtTheLegsClamp(int leg, float x, int c, float expected) =>
        Assert.Equal(expected, TigerLeg.Legs[leg].Target(x, c), 3);

    /// <summary>
    /// A rank is the number of tigers level with or ahead of this one, itself included. The two at
    /// 8 are both second and nobody is first, 5 comes third, and eight level tigers are all eighth.
    /// </summary>
    [Fact]
    public void TigersLevelWithEachOtherShareTheWorseRank()
    {
        Assert.Equal([2, 2, 3, 8, 4, 5, 6, 7], TigerStandings.Ranks([8, 8, 5, -20, 4, 3, 2, 1]));
        Assert.All(TigerStandings.Ranks([.. Enumerable.Repeat(1f, 8)]), rank => Assert.Equal(8, rank));
    }

    [Fact]
    public void The_last_race_of_the_day_can_still_take_a_kind_of_prize()
    {
        // One race already run leaves one, the lowest number at which a kind may still be chosen.
        using var game = AtTitle(Players.Mid.OnServer(account => TitleEvents.Of(account).Races = 1));
        game.Tap("icon_tiger").Wait(1);
        Assert.True(game.Sees("( 1회 남음 )"));
        game.Tap("btn_type").Tap("type_2");
        Assert.False(game.Sees(tigerrace_manager.NoRaceLeft));
        Assert.Equal(TigerDerbyPrizes.Cubes, Derby(game).type);
        Assert.StartsWith("1등 : 큐브 1200개\n", Derby(game).reward_1.Text);
    }

    /// <summary>
    /// The steps sit on the edges of the bands. For leg 0 a step of 11 runs at 1.2 but 10 only at
    /// 1.1, so the upper limit belongs to the slower band, and 0 is slower again than 1. That limit
    /// is 10, 20 or 30, depending on the leg.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 11, 10, 1, 0 }, new[] { 1.2f, 1.1f, 1.1f, 1.0f })]
    [InlineData(1, new[] { 21, 20, 1, 0 }, new[] { 1.3f, 1.2f, 1.2f, 1.1f })]
    [InlineData(2, new[] { 31, 30, 1, 0 }, new[] { 1.4f, 1.3f, 1.3f, 1.1f })]
    [InlineData(3, new[] { 21, 20, 1, 0 }, new[] { 1.4f, 1.3f, 1.3f, 1.1f })]
    [InlineData(7, new[] { 21, 20, 1, 0 }, new[] { 1.4f, 1.3f, 1.3f, 1.1f })]
    public void A_tiger_s_legs_go_faster_for_a_longer_step_by_the_leg_s_bands(int leg, int[] steps, float[] speeds) =>
        Assert.Equal(speeds, steps.Select(TigerLeg.Legs[leg].Speed));
}
