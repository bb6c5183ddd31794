/*
 * Plays papers in the paper scene as a player does: enter, choose a cell, press an open button,
 * drag the cover off or wait for it, and close. The helpers turn a cell's number into a point on
 * the stage and lay a known grade on the server's board. The tests then compare the scene's fields
 * and texts with the requests sent and the record the server stores. Cells count from 1 to 400,
 * twenty to a row, while the server's arrays count from 0.
 */
using System.Numerics;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PaperPlayTests
{
    /// <summary>
    /// The first play costs 10 and the second 20, and a new player also has 5 free medals. With 20
    /// paid ones the first play leaves 15, too few for a second; 100 cover both.
    /// </summary>
    private static readonly SamplePlayer WithMedals = Players.New.Edit(r => r._JJang = 20),
        ForTwoPlays = Players.New.Edit(r => r._JJang = 100);

    /// <summary>
    /// The scene stands before its data has arrived and black_panel holds the tabs until then, so
    /// the wait asks for the scene and for the panel to be gone.
    /// </summary>
    private static TestGame Enter(TestGame game) =>
        game.Tap("놀이")
            .Tap("종이뽑기")
            .WaitUntil(() => game.Stage.Scene is paper_manager { black_panel.Active: false })
            .Wait(1);

    /// <summary>
    /// The var pattern matches whatever it is given, so it only names the box within one expression
    /// and the default branch is not reached.
    /// </summary>
    private static Vector2 CellPoint(TestGame game, int number) =>
        game.Scene<paper_manager>().gacha_board[number].Bounds is var box ? new(box.MidX, box.MidY) : default;

    private static TestGame TapCell(TestGame game, int number, double pause = 0.6) =>
        CellPoint(game, number) is var point ? game.TapAt(point.X, point.Y, pause) : game;

    /// <summary>
    /// Writes to board 2, type 1, the one shown on entry. Cell 57 is Grades[56].
    /// </summary>
    private static void LayGrade(TestGame game, int cell, int grade) =>
        game.Edit(call => PaperBoardDay.Of(call, 2, 1).Grades[cell - 1] = grade);

    [Fact]
    public void A_tapped_paper_opens_under_its_cover_pays_its_price_and_mails_its_prize()
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        Assert.Equal(("x 10", "20", "5"), (gm.ticket_need.Text, gm.ticket_own.Text, gm.Freeticket_own.Text));

        // Grade 1 is the first name of this type's list, 백두, which the later asserts look for on
        // the paper and in the mail. It must be laid before the play.
        LayGrade(game, 57, 1);
        TapCell(game, 57);
        Assert.Equal(("< 57번 >", 57), (gm.pick_num.Text, gm.picked_paper));

        game.Tap("open_paper2").Wait(1.2);
        // While the cover is on, neither the prize's name nor the close button may show, though
        // the reply has already come.
        Assert.DoesNotContain("백두", game.VisibleTexts);
        Assert.False(gm.Result.close_btn.IsShown);
        game.Back(); // a covered paper stays
        Assert.Equal(paper_manager.ModePaper, gm.mode);

        var cover = gm.result_cover.Bounds;
        game.Drag(new(cover.MidX, cover.MidY), new(cover.MidX, cover.MidY + 400));
        game.Wait(0.6);
        Assert.Contains("백두", game.VisibleTexts);
        Assert.False(gm.gacha_board[57].Paper.Enabled);
        // The price of 10 takes the 5 free medals first and then 5 paid ones, 20 - 5 = 15. The
        // next play costs 20.
        Assert.Equal(("x 20", "15", "0"), (gm.ticket_need.Text, gm.ticket_own.Text, gm.Freeticket_own.Text));

        // A second game on the server finds the paper gone.
        using var other = Enter(game.StartOther(WithMedals));
        TapCell(other, 57).Tap("open_paper2");
        Assert.True(other.Sees("빈 칸입니다"));

        game.Tap("close_btn").Tap("exit_btn").WaitUntil(() => game.Stage.Scene is gamemanager, 30).Wait(3);
        Assert.Equal(["[종이뽑기 백두] 개꿀", "45억개", "받기"], game.Tap("선물함").TextsIn("mail (1)"));
    }

    [Fact]
    public void Without_medals_a_paper_answers_that_the_tickets_are_too_few_and_nothing_is_paid()
    {
        // With the day's five free medals used and no paid ones, the player has 0 against a price
        // of 10.
        using var game = Enter(
            TestGame.Start(Players.New.OnServer(account => account.Daily<FreeMedalsUsed>().Count = 5))
        );
        var gm = game.Scene<paper_manager>();
        TapCell(game, 3).Tap("open_paper2");

        Assert.True(game.Sees("티켓이 부족합니다"));
        Assert.Equal((paper_manager.ModeBoard, "x 10", "0"), (gm.mode, gm.ticket_need.Text, gm.ticket_own.Text));
        Assert.True(gm.gacha_board[3].Paper.Enabled);
        // The server's side is checked too: no medal was taken and no play was counted, so the
        // price does not rise.
        Assert.Equal((0, 0), game.Stored(call => (call.Record._JJang, call.Daily<PaperDay>().PlayTimes)));
    }

    [Fact]
    public void A_drag_moves_the_marker_by_the_fingers_way_from_the_last_choice()
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        TapCell(game, 45);
        Assert.Equal(45, gm.picked_paper);

        // Pressed on 101 and dragged one cell on: the marker goes one on from 45.
        game.Drag(CellPoint(game, 101), CellPoint(game, 102));
        Assert.Equal(("< 46번 >", 46), (gm.pick_num.Text, gm.picked_paper));
        Assert.Equal(CellPoint(game, 46), new(gm.checker.Bounds.MidX, gm.checker.Bounds.MidY));

        // From 46 a row down is 20 more; a drag back onto the pressed cell leaves the marker where it is.
        game.Drag(CellPoint(game, 200), CellPoint(game, 220));
        Assert.Equal(66, gm.picked_paper);
        // The pointer is moved by hand here to look at the marker before the release. On 301 it
        // goes from 66 to 67, and the way back to 300 does not take that step back.
        gm.PointerDown(CellPoint(game, 300));
        gm.PointerDrag(CellPoint(game, 301));
        gm.PointerDrag(CellPoint(game, 300));
        Assert.Equal(67, gm.picked_paper);
        gm.PointerUp(CellPoint(game, 300)); // released where it was pressed: that cell
        Assert.Equal(300, gm.picked_paper);
    }

    /// <summary>
    /// The way dragged is added to the reference cell and then held to the board: from 2, a drag
    /// from 61 to 21 asks for 2 - 40 = -38 and gives 1; from 399, a drag from 61 to 81 asks for 419
    /// and gives 400. In the first and last columns the marker stays put instead, so 40 with a drag
    /// of +20 remains 40.
    /// </summary>
    [Theory]
    // the reference cell's number, the pressed cell, the cell dragged onto; the choice after the drag
    [InlineData(21, 60, 40, 21)] // from the first column nothing lower, not even straight up
    [InlineData(21, 60, 59, 21)]
    [InlineData(40, 60, 80, 40)] // from the last column nothing higher, not even straight down
    [InlineData(40, 60, 61, 40)]
    [InlineData(2, 61, 21, 1)] // below cell 1 stays at cell 1
    [InlineData(399, 61, 81, 400)]
    public void A_drag_stops_at_the_edges_of_the_board_and_of_a_row(int from, int pressed, int onto, int chosen)
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        // Brings the marker to the reference cell. With nothing chosen before, a drag of one cell
        // ends on the cell reached, even from 20 to 21 across the end of a row.
        game.Drag(CellPoint(game, from == 2 ? 1 : from - 1), CellPoint(game, from));
        Assert.Equal(from, gm.picked_paper);

        gm.PointerDown(CellPoint(game, pressed));
        gm.PointerDrag(CellPoint(game, onto));
        gm.PointerUp(CellPoint(game, onto));
        Assert.Equal(chosen, gm.picked_paper);
    }

    [Fact]
    public void A_first_gesture_released_on_another_cell_before_any_drag_chooses_nothing()
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        // No PointerDrag comes between the two calls. A release on another cell is not a tap, so
        // picked_paper stays 0, which stands for no choice.
        gm.PointerDown(CellPoint(game, 5));
        gm.PointerUp(CellPoint(game, 6));
        Assert.Equal((0, "", false), (gm.picked_paper, gm.pick_num.Text, gm.checker.Active));

        game.Tap("open_paper2");
        Assert.True(game.Sees("선택된 종이가 없습니다"));
        // The dropped gesture leaves nothing behind: the next tap chooses its cell as usual.
        Assert.Equal(7, TapCell(game, 7).Scene<paper_manager>().picked_paper);
    }

    [Fact]
    public void A_paper_drawn_while_the_last_ones_cover_still_fades_comes_covered()
    {
        using var game = Enter(TestGame.Start(ForTwoPlays));
        var gm = game.Scene<paper_manager>();
        TapCell(game, 3).Tap("open_paper2").Wait(1.2);
        // Takes the first cover off directly, which starts its fade; the following taps have no
        // pause, so the second paper is drawn while that fade still runs.
        gm.drag_open(new(0, 300));

        TapCell(game, 4, pause: 0).Tap("open_paper2", pause: 0).Wait(1.2);
        // The new cover has to be whole again. A fade carried over from the first paper would show
        // as an opacity below 1 or as a paper already opened.
        Assert.Equal((paper_manager.ModePaper, false, 1f), (gm.mode, gm.opened, gm.result_cover.Opacity));
    }

    [Fact]
    public void A_paper_drawn_after_the_last_was_closed_early_counts_its_own_wait_to_open()
    {
        using var game = Enter(TestGame.Start(ForTwoPlays));
        var gm = game.Scene<paper_manager>();
        game.Tap("auto_check");
        // Paper 3 is closed 0.3 seconds after its draw, with its automatic opening still to come.
        // At the next check about 1.4 seconds have passed for it but only 1.1 for paper 4.
        TapCell(game, 3).Tap("open_paper2", pause: 0.3).Tap("close_btn", pause: 0);
        TapCell(game, 4, pause: 0).Tap("open_paper2", pause: 0).Wait(1.1);
        Assert.False(gm.opened); // the first paper's wait has run out, not this one's
        // Brings paper 4 to 1.5 seconds, by which its own wait must have ended.
        game.Wait(0.4);
        Assert.True(gm.opened);
    }

    /// <summary>
    /// Each direction has its own limit, and the distances are not combined: (200, 200) lies about
    /// 283 from the origin and stays covered, while (217, 60) opens.
    /// </summary>
    [Theory]
    // where the cover ends, from its rest a little above the middle
    [InlineData(217, 60, true)]
    [InlineData(-217, 60, true)]
    [InlineData(0, 217, true)]
    [InlineData(0, -133, true)]
    [InlineData(0, -119, false)]
    [InlineData(200, 200, false)]
    public void The_cover_opens_when_it_is_dragged_far_enough(float x, float y, bool opens)
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        // The cover goes 0.7 of the finger's way, starting from CoverRest. Turning that round
        // gives the way that ends at the wanted point.
        gm.drag_open((new Vector2(x, y) - PaperResult.CoverRest) / 0.7f);
        Assert.Equal(opens, gm.opened);
    }

    [Fact]
    public void Automatic_opening_shows_the_close_button_at_once_and_a_board_1_play_takes_paid_medals_only()
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        game.Tap("auto_check").Tap("5번");
        Assert.Equal(1, game.Stage.Settings.GetInt("autoopen"));

        // The tab just tapped belongs to board 1, whose open button is open_paper; board 2 uses
        // open_paper2.
        TapCell(game, 12).Tap("open_paper", pause: 0.3);
        // At 0.3 seconds the close button is there although the paper is still covered; without
        // automatic opening it waits for the cover to go.
        Assert.True(gm.Result.close_btn.IsShown);
        Assert.False(gm.ability);
        Assert.False(gm.opened);
        game.Wait(1.3);
        Assert.True(gm.opened);
        // The 10 come from the paid medals, 20 - 10 = 10, and the 5 free ones stay, unlike on
        // board 2.
        Assert.Equal(("10", "5", "x 20"), (gm.ticket_own.Text, gm.Freeticket_own.Text, gm.ticket_need.Text));

        // The open button closes an opened paper, and then finds its cell gone.
        game.Tap("open_paper");
        Assert.False(gm.item_show.Active);
        Assert.True(game.Sees("빈 칸입니다"));

        // A fresh start has to find the switch in the stored settings, not in the old scene.
        game.Restart();
        Assert.True(Enter(game).Scene<paper_manager>().auto_open);
    }

    /// <summary>
    /// A null reply stands for a lost connection, and "1#2" for a reply of a form the game does not
    /// take. All four cases must end on the board with the price and both medal counts unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, "데이터를 불러오지 못했습니다")]
    [InlineData("ALREADY_ERROR", "빈 칸입니다")]
    [InlineData("1#2", "데이터를 불러오지 못했습니다")]
    [InlineData("TIME_ERROR", "오후 11시 58분 ~ 새벽 0시 3분은\n종이뽑기 점검시간입니다.")]
    public void A_play_that_draws_nothing_pays_nothing_and_the_paper_can_be_tried_again(string? reply, string told)
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        game.Network.Next(PaperRequests.PlayPaperLotto2, reply is null ? Fault.NoConnection : Fault.Answer(reply));
        TapCell(game, 8).Tap("open_paper2", pause: 0.3);

        Assert.True(game.Sees(told));
        Assert.Equal((paper_manager.ModeBoard, false), (gm.mode, gm.ability));
        Assert.Equal(("x 10", "20", "5"), (gm.ticket_need.Text, gm.ticket_own.Text, gm.Freeticket_own.Text));
        // The forced reply served one request, so the second press reaches the server for the same
        // cell 8 and is paid. That holds after ALREADY_ERROR too, which must not mark the paper as
        // gone.
        game.Wait(4).Tap("open_paper2").Wait(1);
        Assert.Equal("x 20", gm.ticket_need.Text);
    }

    [Fact]
    public void A_play_of_a_period_that_has_ended_goes_home_and_a_grade_out_of_range_shows_no_name()
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        // The type on show has 13 grades, so 14 is one past the end. The name stays empty, but the
        // play counts and the price goes to 20.
        game.Network.Next(PaperRequests.PlayPaperLotto2, Fault.Answer("14"));
        TapCell(game, 9).Tap("open_paper2").Wait(1.2);
        Assert.Equal(("", "x 20"), (gm.result_text.Text, gm.ticket_need.Text));

        game.Network.Next(PaperRequests.PlayPaperLotto2, Fault.Answer(PaperRequests.SessionError));
        // The first paper has to be uncovered before it can be closed, and closed before another
        // cell can be played.
        gm.drag_open(new(0, 300));
        game.Tap("close_btn");
        TapCell(game, 10).Tap("open_paper2");
        game.WaitUntil(() => game.Stage.Scene is gamemanager);
    }

    [Fact]
    public void A_key_error_on_a_play_ends_the_visit_with_its_cause()
    {
        using var game = Enter(TestGame.Start(WithMedals));
        var gm = game.Scene<paper_manager>();
        game.Network.Next(PaperRequests.PlayPaperLotto2, Fault.Answer(Words.KeyError));
        TapCell(game, 11).Tap("open_paper2", pause: 0.3);

        Assert.True(game.Sees("에러코드 : #BM272"));
        Assert.True(game.Wait(4.5).Sees(paper_manager.WrongKey)); // once the long message has gone
        Assert.Equal(paper_manager.ModeGone, gm.mode);
    }

    [Fact]
    public void The_open_button_on_an_opened_paper_closes_it_and_refuses_the_gone_paper_without_asking()
    {
        using var game = Enter(TestGame.Start(ForTwoPlays));
        var gm = game.Scene<paper_manager>();
        gm.set_auto_open();
        TapCell(game, 21).Tap("open_paper2").Wait(1.5);
        Assert.True(gm.opened);

        // This press closes the opened paper and then turns to cell 21, which is still the chosen
        // one. The game already knows it is gone, so the count of requests stays at one.
        game.Tap("open_paper2").Wait(0.5);
        Assert.True(game.Sees(paper_manager.GonePaper));
        Assert.Equal((false, paper_manager.ModeBoard), (gm.item_show.Active, gm.mode));
        Assert.Single(game.Network.SentFor(PaperRequests.PlayPaperLotto2));
    }

    [Fact]
    public void A_double_press_of_the_open_button_plays_once()
    {
        using var game = Enter(TestGame.Start(WithMedals));
        // Without a pause the second press comes before the first play has been shown, and it must
        // not send a request of its own.
        TapCell(game, 13).Tap("open_paper2", pause: 0).Tap("open_paper2").Wait(1);

        Assert.Single(game.Network.SentFor(PaperRequests.PlayPaperLotto2));
        Assert.Equal("x 20", game.Scene<paper_manager>().ticket_need.Text);
    }
}
