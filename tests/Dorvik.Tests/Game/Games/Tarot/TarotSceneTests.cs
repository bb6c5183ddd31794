/*
 * Plays the tarot scene through a simulated game and checks the board, the notices and the
 * server's stock. A turn has a fixed order: a start button takes the pigs on the board, a tapped
 * card sends the play, and the reply turns the card, fills the history and locks the starts until
 * the result closes. Faults and scripted replies are queued per request name before the tap that
 * sends it. The day's window holds five draws, of which the last three are shown and the first two
 * serve to count runs.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class TarotSceneTests
{
    /// <summary>Mid's player past stage 1440, with the pigs, bit coins and cubes given.</summary>
    private static SamplePlayer Holding(int pigs, long bits = 0, long cubes = 0) =>
        Players.Mid.Edit(r =>
        {
            r.mon_lv = r.cr_mon_lv = 1500;
            (r.Tarot_Pig, r._My_Bitcoin, r._Cube) = (pigs, bits, cubes);
        });

    private static TestGame InScene(SamplePlayer player)
    {
        var game = TestGame.StartIn(tarot_manager.SceneName, player);
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// Reads the server's record and not the labels, which can run ahead of it once a start has
    /// taken its pigs on the board.
    /// </summary>
    private static (int Pigs, long Bits, long Cubes) Stock(TestGame game) =>
        game.Stored(call => (call.Record.Tarot_Pig, call.Record._My_Bitcoin, call.Record._Cube));

    [Fact]
    public void A_pigless_start_wiggles_the_shop_and_eleven_pigs_bought_open_a_turn_whose_card_is_mailed()
    {
        // The second offer costs exactly this much of both currencies, so the purchase must leave
        // both at 0.
        using var game = TestGame.Start(Holding(0, 500_000, 500_000));
        game.Tap("roulette_btn").Tap("타로").WaitUntil(() => game.Run.SceneName == tarot_manager.SceneName, 30).Wait(1);
        var tarot = game.Scene<tarot_manager>();

        game.Tap("start_btn_1");
        Assert.True(game.Sees("꿀꿀이가 부족합니다."));
        // Read right after the tap, while the button is still swollen by its wiggle.
        Assert.True(tarot.Board.pig_buy.Scale.X > 1.1f, "the shop button wiggles");
        Assert.False(tarot.card_opening);

        game.Tap("pig_buy").Tap("offer (2)/buy_btn");
        Assert.True(game.Sees("꿀꿀이 11마리를 구매하셧습니다."));
        Assert.Equal(["0", "0"], new[] { tarot.pig_panel.t_bit.Text, tarot.pig_panel.t_cube.Text });
        Assert.Equal((11, 0L, 0L), Stock(game));
        game.Tap("pig_panel/close_btn");

        // Names count from 1 and the array from 0, so "card (7)" is Cards[6]. The wait is long
        // enough for the result to open and short enough for it to be still there.
        game.Tap("start_btn_1").Tap("card (7)").Wait(1.5);
        // The draw is random, so the test learns the kind from the scene. Index 2 is the first
        // shown slot, behind the two places kept for earlier draws.
        var kind = tarot.history_card[2];
        var card = TarotCards.Of(kind)!;
        Assert.Equal(TarotBoard.Face(kind), tarot.Board.Cards[6].Picture.Picture);
        Assert.StartsWith(card.Name + "\n", tarot.Board.result_show.t_result.Text);
        Assert.EndsWith(card.Unit, tarot.Board.result_show.t_result.Text);
        Assert.Equal(TarotBoard.Face(kind), tarot.Board.history_board[0].Card.Picture);
        Assert.Equal("( 1회차 )", tarot.Board.t_history_seq.Text);
        Assert.False(game.CanTap("start_btn_10"));

        // Six seconds after the tap the result has closed, the card lies face down again and the
        // starts are free.
        game.Wait(4.5);
        Assert.True(game.CanTap("start_btn_10"));
        Assert.Equal(TarotBoard.Back, tarot.Board.Cards[6].Picture.Picture);
        var gifts = game.Stored(call => call.State<Mailbox>().Gifts.Select(gift => gift.Code).ToArray());
        Assert.Equal([card.Goods!.Code], gifts);
        // One of the eleven bought pigs paid for the turn.
        Assert.Equal(10, Stock(game).Pigs);

        game.Tap("exit_btn").Tap("exit_asking_panel/ok_btn");
        game.WaitUntil(() => game.Run.SceneName == "main", 30).Wait(9).CloseEventWindow();
        game.Tap("gift_btn");
        Assert.True(game.Sees($"타로 {card.Name}"));
    }

    [Fact]
    public void A_play_whose_reply_is_lost_gives_the_start_buttons_back_and_shows_the_server_s_pigs()
    {
        using var game = InScene(Holding(5));
        game.Network.Next(TarotRequests.Tarot_Play, Fault.NoConnection);

        game.Tap("start_btn_1").Tap("card (2)").Wait(1);

        Assert.True(game.Sees("서버 통신에 실패 하였습니다."));
        Assert.True(game.CanTap("start_btn_1"));
        // The start had already lowered the label to 4. Going back to 5 shows that it was filled
        // again from the server's data.
        Assert.Equal("5", game.Scene<tarot_manager>().Board.t_pig_ticket.Text);
        Assert.False(game.Scene<tarot_manager>().card_opening);
    }

    [Fact]
    public void A_load_that_fails_after_a_lost_play_covers_the_scene_and_its_restart_loads_it_again()
    {
        using var game = InScene(Holding(5));
        game.Network.Next(TarotRequests.Tarot_Play, Fault.NoConnection);
        // The opening load is done by now, so this fault hits the load that follows the lost play.
        game.Network.Next(TarotRequests.GetExorcismData, Fault.NoConnection);

        game.Tap("start_btn_1").Tap("card (2)").Wait(1);

        var tarot = game.Scene<tarot_manager>();
        Assert.True(tarot.black_cover.Active);
        // Under the cover the back key must not open the exit question.
        game.Back();
        Assert.False(tarot.exit_asking_panel.Active);
        // A restart builds a new scene object. The wait ends when the object differs from the old
        // one, and the checks below fetch it anew because the old one no longer speaks for the
        // scene.
        game.Tap("scene_restart").WaitUntil(() => game.Scene<tarot_manager>() != tarot, 30).Wait(1);
        Assert.False(game.Scene<tarot_manager>().black_cover.Active);
        Assert.Equal("5", game.Scene<tarot_manager>().Board.t_pig_ticket.Text);
    }

    [Theory]
    [InlineData("SLEEP", tarot_manager.Asleep)]
    [InlineData("SLEEP2", tarot_manager.Resetting)]
    public void A_load_in_a_closed_window_keeps_the_cover_and_offers_the_restart(string reply, string notice)
    {
        using var game = InScene(Holding(5));
        var first = game.Scene<tarot_manager>();
        game.Network.Next(TarotRequests.GetExorcismData, Fault.Answer(reply));

        // Called directly because no cover is up yet. The button is tapped in these tests while
        // the cover shows.
        first.scene_restart();
        game.WaitUntil(() => game.Scene<tarot_manager>() != first, 30).Wait(1);

        Assert.True(game.Sees(notice));
        Assert.True(game.Scene<tarot_manager>().black_cover.Active);
        Assert.True(game.CanTap("scene_restart"));
    }

    [Fact]
    public void The_card_reset_window_refuses_a_play_and_a_purchase_and_leaves_both_to_try_again()
    {
        using var game = InScene(Holding(5, 100_000, 100_000));
        // The two refusals wait under different request names, so each one hits its own first
        // request and the repeated purchase below gets the real answer.
        game.Network.Next(TarotRequests.Tarot_Play, Fault.Answer(Words.Sleep2));
        game.Network.Next(TarotRequests.Buy_Pig, Fault.Answer(Words.Sleep2));
        var tarot = game.Scene<tarot_manager>();

        game.Tap("start_btn_1").Tap("card (4)").Wait(0.5);
        Assert.True(game.Sees(tarot_manager.Resetting));
        Assert.True(game.CanTap("start_btn_1"));
        Assert.Equal("5", tarot.Board.t_pig_ticket.Text);

        game.Tap("pig_buy").Tap("offer (1)/buy_btn").Wait(0.2);
        // The purchase flag and the pig figures must both be back at rest, or the second tap on
        // the offer would not stand for a fresh try.
        Assert.False(tarot.buying_pig);
        Assert.All(tarot.pig_panel.Offers[0].Figures, pig => Assert.Equal("shaman_pig_idle", pig.State));
        game.Tap("offer (1)/buy_btn").Wait(0.5);
        Assert.True(game.Sees("꿀꿀이 1마리를 구매하셧습니다."));
    }

    [Fact]
    public void Another_start_of_the_account_ends_the_visit_on_the_next_request_with_a_countdown()
    {
        using var game = InScene(Holding(5));
        // A second start of the same account takes over the session. The first game learns of it
        // when it sends its next request, the play below.
        using var twin = game.StartTwin();
        twin.Wait(1);

        game.Tap("start_btn_1").Tap("card (3)").Wait(0.5);

        var panel = game.Scene<tarot_manager>().other_login_panel;
        Assert.True(panel.Active);
        Assert.Equal(tarot_manager.SameAccount, panel.Reason.Text);
        game.Wait(1.2);
        // The countdown starts from five. About 1.7 seconds after the tap it reads 4, and 4.2
        // seconds later it has reached 0 and the game has quit.
        Assert.Equal("4", panel.Seconds.Text);
        game.Back();
        Assert.False(game.Scene<tarot_manager>().exit_asking_panel.Active);
        game.Wait(4.2);
        Assert.Equal("0", panel.Seconds.Text);
        Assert.True(game.HasQuit);
    }

    /// <summary>
    /// A null in the last column means a refusal: 99 pigs do not cover a hundredfold start, so the
    /// label stays at 99 and no turn opens. The other rows hold exactly what the start costs.
    /// </summary>
    [Theory]
    [InlineData(100, "start_btn_100", "0")]
    [InlineData(99, "start_btn_100", null)]
    [InlineData(10, "start_btn_10", "0")]
    [InlineData(1, "start_btn_1", "0")]
    public void A_start_takes_its_pigs_here_or_is_refused_with_nothing_spent(int pigs, string start, string? left)
    {
        using var game = InScene(Holding(pigs));

        game.Tap(start);

        var tarot = game.Scene<tarot_manager>();
        Assert.Equal(left is not null, tarot.card_opening);
        Assert.Equal(left ?? $"{pigs}", tarot.Board.t_pig_ticket.Text);
        Assert.Equal(left is null, game.Sees("꿀꿀이가 부족합니다."));
    }

    [Theory]
    [InlineData("", tarot_manager.SameAccount)]
    [InlineData("KEY_ERROR", tarot_manager.AbnormalPlay)]
    public void An_empty_reply_and_a_refused_key_end_the_visit_each_with_its_notice(string reply, string notice)
    {
        using var game = InScene(Holding(5));
        game.Network.Next(TarotRequests.Tarot_Play, Fault.Answer(reply));

        // Six seconds outlast the countdown, so the quit can be checked as well.
        game.Tap("start_btn_1").Tap("card (1)").Wait(6);

        Assert.Equal(notice, game.Scene<tarot_manager>().other_login_panel.Reason.Text);
        Assert.True(game.HasQuit);
    }

    [Fact]
    public void Maintenance_stops_the_scene_and_its_back_key()
    {
        using var game = InScene(Holding(5, 100_000, 100_000));
        game.Network.Next(TarotRequests.Buy_Pig, Fault.Answer(tarot_manager.ServerDown));

        game.Tap("pig_buy").Tap("offer (1)/buy_btn").Back();

        var tarot = game.Scene<tarot_manager>();
        Assert.True(tarot.underconstruction_panel.Active);
        Assert.Equal(tarot_manager.ModeStopped, tarot.mode);
        // The back key was pressed while the shop was open. The shop still being there shows that
        // the key did nothing.
        Assert.True(tarot.pig_panel.Active);
    }

    [Fact]
    public void A_shortage_of_either_currency_sends_nothing_and_a_draw_waits_for_the_menus()
    {
        // 49,999 bit coins are too few for one pig, and the 60,000 cubes do not make up for them.
        // The scene refuses by itself, before a request goes out.
        using var game = InScene(Holding(10, bits: 49_999, cubes: 60_000));

        game.Tap("pig_buy").Tap("offer (1)/buy_btn");
        Assert.True(game.Sees("비뜨나 큐브가 부족합니다."));
        Assert.Empty(game.Network.SentFor(TarotRequests.Buy_Pig));
        game.Tap("pig_panel/close_btn");

        game.Tap("start_btn_10");
        game.Tap("help_btn");
        Assert.True(game.Sees("게임 진행 중에는 이용이 불가합니다."));
        game.Tap("pig_buy");
        Assert.True(game.Sees("게임 진행 중에는 구매가 불가합니다."));
        game.Back();
        Assert.True(game.Sees("카드 선택이 진행 중입니다."));
        // The ten pigs stay taken while the turn waits for its card. The back key neither ends the
        // turn nor returns them.
        Assert.Equal("0", game.Scene<tarot_manager>().Board.t_pig_ticket.Text);
    }

    /// <summary>
    /// In 1, 3, 3, 2, 2 the shown slots are the last three. The 3 follows one 3 and gets x2, the
    /// first 2 follows a 3 and gets nothing, the second 2 gets x2. A run stops at x3 because no
    /// more than two earlier draws are looked at. Empty labels leave bare spaces in the joined
    /// text.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 3, 3, 3 }, "x3 x3 x3")]
    [InlineData(new[] { 1, 3, 3, 2, 2 }, "x2  x2")]
    [InlineData(new[] { 2, 1, 3, 1, 2 }, "  ")]
    public void Each_slot_of_the_window_labels_its_run_with_the_two_draws_before_it(int[] window, string labels)
    {
        var player = Holding(0).OnServer(account => account.Daily<TarotDay>().Window = window);
        using var game = InScene(player);
        var board = game.Scene<tarot_manager>().Board;
        Assert.Equal(labels, string.Join(' ', board.history_board.Select(slot => slot.Label.Text)));
    }

    [Fact]
    public void The_board_shows_the_day_s_window_with_its_runs_and_the_sums_restart_with_the_day()
    {
        var player = Holding(3).OnServer(account => account.Daily<TarotDay>().Window = [1, 3, 3, 3, 2]);
        using var game = InScene(player);
        var tarot = game.Scene<tarot_manager>();

        Assert.Equal(["x2", "x3", ""], tarot.Board.history_board.Select(slot => slot.Label.Text));
        Assert.Equal(TarotBoard.Face(2), tarot.Board.history_board[2].Card.Picture);

        // The day changes while the scene stays open. The next play has to drop yesterday's
        // window, so its card is the first of the day and the second slot shows its back.
        game.Clock.PassMidnight();
        game.Tap("start_btn_1").Tap("card (9)").Wait(6);
        Assert.Equal("( 1회차 )", tarot.Board.t_history_seq.Text);
        Assert.Equal(TarotBoard.Back, tarot.Board.history_board[1].Card.Picture);
        var kind = tarot.history_card[2];
        game.Tap("sum_btn");
        // Yesterday's draws add nothing, so the drawn kind alone has a sum and the others read as
        // 0. The first row is skipped because the kinds start at the second.
        Assert.Equal(
            TarotCards.Kinds.Select(card => card.Kind == kind ? tarot.reward_sum[kind] : 0).Select(GameUtil.num_show),
            tarot.history_sum_board.Rows.Skip(1).Select(row => row.Text)
        );
    }

    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "x2")]
    [InlineData(3, "x3")]
    public void A_drawn_card_shows_its_streak_only_above_one(int multiplier, string streak)
    {
        using var game = InScene(Holding(5));
        // The window holds a single 4 in all three cases, so the streak shown must come from the
        // multiplier of the reply.
        var draw = new TarotDraw(4, multiplier, 1000, [0, 0, 4, 0, 0]);
        game.Network.Next(TarotRequests.Tarot_Play, Fault.Answer(draw.Write()));

        game.Tap("start_btn_1").Tap("card (3)").Wait(1);

        var result = game.Scene<tarot_manager>().Board.result_show;
        Assert.StartsWith(TarotCards.Of(4)!.Name + "\n", result.t_result.Text);
        Assert.Equal(streak, result.Streak.Text);
    }

    [Fact]
    public void The_second_card_of_the_day_goes_beside_the_first_which_stays_with_the_day_s_sums()
    {
        var player = Holding(5).OnServer(account => account.Daily<TarotDay>().Window = [0, 0, 4, 0, 0]);
        using var game = InScene(player);
        var tarot = game.Scene<tarot_manager>();
        // In the window 0 is an empty place. The second 4 at index 3 belongs to the second shown
        // slot, and with the 4 before it the label becomes x2.
        var draw = new TarotDraw(4, 2, 1000, [0, 0, 4, 4, 0]);
        game.Network.Next(TarotRequests.Tarot_Play, Fault.Answer(draw.Write()));

        game.Tap("start_btn_1").Tap("card (5)").Wait(1.5);

        var slots = tarot.Board.history_board;
        Assert.Equal([TarotBoard.Face(4), TarotBoard.Face(4)], slots[..2].Select(slot => slot.Card.Picture));
        Assert.Equal("x2", slots[1].Label.Text);
        Assert.Equal(TarotBoard.Back, slots[2].Card.Picture);
        // The first card was set in the window alone, without an amount, so the sum is the 1000 of
        // this reply.
        Assert.Equal(1000, tarot.reward_sum[4]);
    }

    [Theory]
    [InlineData("start_btn_1", "")]
    [InlineData("start_btn_10", "10배모드")]
    [InlineData("start_btn_100", "")]
    public void A_drawn_card_names_the_ten_fold_mode_alone_and_holds_the_board_four_seconds(string start, string mode)
    {
        using var game = InScene(Holding(100));
        var tarot = game.Scene<tarot_manager>();
        game.Tap(start).Tap("card (2)");
        // The face turns up half a second before the result opens, which stays four seconds.
        game.WaitUntil(() => tarot.Board.Cards[1].Picture.Picture != TarotBoard.Back, 5);
        // The lock lasts about 4.5 seconds from the turned face: at 4.2 the starts are still shut,
        // at 4.7 they are free.
        game.Wait(4.2);
        Assert.Equal(mode, tarot.Board.result_show.Mode.Text);
        Assert.False(game.CanTap("start_btn_1"));
        game.Wait(0.5);
        Assert.True(game.CanTap("start_btn_1"));
    }
}
