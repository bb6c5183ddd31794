/*
 * Checks the paper scene around the play itself: entry, tabs and their lists, the time left, the
 * regular board read, the panels, the ticket packs and the ways a visit ends. Enter starts a game
 * directly in the scene, on board 2, type 1. Board 1 is read with GetPaperData and board 2 with
 * GetPaperData2, so a forced reply must name the request of the board on show. The scene's mode
 * decides which tabs, panels and back steps answer, and some tests set it by hand to reach a state
 * without a play.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PaperSceneTests
{
    /// <summary>
    /// The before step runs ahead of the first wait, so a reply queued in it meets the requests
    /// that the entry itself sends, such as GetMyPaperData.
    /// </summary>
    private static TestGame Enter(SamplePlayer? player = null, Action<TestGame>? before = null)
    {
        var game = TestGame.StartIn(paper_manager.SceneName, player ?? Players.New);
        before?.Invoke(game);
        return game.Wait(1);
    }

    [Fact]
    public void A_new_player_enters_board_2_type_1_in_gold_with_list_D_the_first_price_and_his_medals()
    {
        using var game = TestGame.Start(Players.New.Edit(r => r._JJang = 20));
        // The only test here that walks in from the home scene; the others start in the paper
        // scene.
        game.Tap("놀이").Tap("종이뽑기").WaitUntil(() => game.Run.SceneName == paper_manager.SceneName, 30).Wait(1);
        var gm = game.Scene<paper_manager>();

        Assert.Equal((2, 1), (gm.paper_board, gm.paper_type));
        Assert.Equal(new Color(0.95f, 0.77f, 0, 1), gm.Lobby.bg[0].Color);
        Assert.Equal(
            (Color.Hex(0xE6D64C), Color.Hex(0xE6D64C), Color.Hex(0xCEA500)),
            (gm.Lobby.bg[1].Color, gm.Lobby.bg[2].Color, gm.Lobby.bg[3].Color)
        );
        Assert.Equal(
            "백두\n한라\n금강\n태백\n한한\n금금\n낙동\n영산\n용산\n팔공\n계룡\n지리\n자라",
            gm.Lobby.rank_list.Text
        );
        Assert.StartsWith("개꿀 45억개\n개꿀 15억개\n", gm.Lobby.reward_list.Text);
        Assert.EndsWith("울트라 13만5천마리\n", gm.Lobby.reward_list.Text);
        Assert.Equal(("x 10", "20", "5"), (gm.ticket_need.Text, gm.ticket_own.Text, gm.Freeticket_own.Text));
        Assert.False(gm.black_panel.Active);
        Assert.True(gm.Lobby.open_paper2.Active);
        Assert.False(gm.Lobby.open_paper.Active);
        Assert.Equal(Tone.Buy, gm.Lobby.TabButtons[0].Tone);
        Assert.Matches(@"^\d+시간 \d+분 \d+초 남았습니다\.$", gm.Lobby.left_times.Text);
    }

    [Fact]
    public void The_cover_keeps_the_tabs_and_panels_until_the_players_data_arrives_but_not_the_exit()
    {
        // The reply comes three seconds late and Enter waits one, so the first checks fall while
        // the cover is still up.
        using var game = Enter(before: g => g.Network.Next(PaperRequests.GetMyPaperData, Fault.Late(3)));
        var gm = game.Scene<paper_manager>();
        Assert.True(gm.black_panel.Active);
        Assert.False(game.CanTap("tab_1_5"));
        Assert.False(game.CanTap("help_btn"));
        // The exit has to work without the player's data, or a reply that never came would hold
        // the player in the scene.
        Assert.True(game.CanTap("exit_btn"));

        game.Wait(3);
        Assert.False(gm.black_panel.Active);
        game.Tap("tab_1_5");
        Assert.Equal((1, 5), (gm.paper_board, gm.paper_type));
    }

    [Fact]
    public void A_players_data_of_another_form_is_asked_for_again_and_a_lost_one_leaves_the_cover()
    {
        // A reply that can't be read is followed by a new request, whose normal answer lifts the
        // cover within the next five seconds. A lost connection, tested below, is not followed by
        // one that lifts it.
        using var game = Enter(before: g => g.Network.Next(PaperRequests.GetMyPaperData, Fault.Answer("1#x")));
        var gm = game.Scene<paper_manager>();
        Assert.True(gm.black_panel.Active);
        game.Wait(5);
        Assert.False(gm.black_panel.Active);

        game.Network.Next(PaperRequests.GetMyPaperData, Fault.NoConnection);
        // Loads the scene afresh so that its entry request meets the fault. The earlier gm belongs
        // to the old scene, so the scene is fetched again for the last check.
        game.Run.LoadScene(paper_manager.SceneName);
        game.Wait(8);
        Assert.True(game.Scene<paper_manager>().black_panel.Active);
    }

    [Theory]
    [InlineData("tab_1_7", 1, "x 10", "한한", 1f, 0.4f, true)]
    [InlineData("tab_1_5", 1, "x 10", "사과", 0.3f, 0.5f, true)]
    [InlineData("tab_2_11", 2, "x 1000", "태평해", 1f, 0.4f, false)]
    public void A_tab_shows_its_types_colours_lists_price_and_the_open_button_of_its_board(
        string tab,
        int board,
        string price,
        string firstGrade,
        float red,
        float green,
        bool boardOneButton
    )
    {
        using var game = Enter();
        var gm = game.Scene<paper_manager>();
        game.Tap(tab).Wait(1);
        Assert.Equal(board, gm.paper_board);
        Assert.Equal(price, gm.ticket_need.Text);
        Assert.StartsWith(firstGrade + "\n", gm.Lobby.rank_list.Text);
        Assert.Equal((red, green), (gm.Lobby.bg[0].Color.R, gm.Lobby.bg[0].Color.G));
        Assert.Equal((boardOneButton, !boardOneButton), (gm.Lobby.open_paper.Active, gm.Lobby.open_paper2.Active));
        // Board 1's time starts with minutes and board 2's with hours, so the text also tells
        // which board's clock is on show.
        Assert.Matches(board == 1 ? @"^\d+분 \d+초 남았습니다\.$" : @"^\d+시간 ", gm.Lobby.left_times.Text);
        Assert.NotEmpty(game.Network.SentFor(board == 1 ? PaperRequests.GetPaperData : PaperRequests.GetPaperData2));
    }

    [Fact]
    public void Every_types_grades_stand_level_with_their_prizes_row_for_row()
    {
        using var game = Enter();
        var gm = game.Scene<paper_manager>();
        foreach (var (board, type) in PaperLobby.Tabs)
        {
            game.Tap($"tab_{board}_{type}").Wait(0.5);
            var (grades, prizes) = (gm.Lobby.rank_list, gm.Lobby.reward_list);
            // A list too long for its box would be fitted with a smaller font. Both at ListSize
            // means neither was shrunk, so their rows keep the same height.
            Assert.Equal((PaperLobby.ListSize, PaperLobby.ListSize), (grades.FittedFontSize, prizes.FittedFontSize));
            // One line height and one first line: the stage's y points up, so a box's upper edge is its Bottom.
            Assert.Equal(grades.TextBounds.Bottom, prizes.TextBounds.Bottom, 0.01);
        }
    }

    [Fact]
    public void Only_the_number_of_a_type_is_compared_and_a_paper_on_show_holds_the_tabs()
    {
        using var game = Enter();
        var gm = game.Scene<paper_manager>();
        // Type 1 is already on show, so the call returns with board and type as they were.
        gm.paper_mode(1);
        Assert.Equal((2, 1), (gm.paper_board, gm.paper_type));

        // Set by hand in place of a play: a paper on show that has not been opened holds both the
        // tabs and the help panel.
        gm.mode = paper_manager.ModePaper;
        game.Tap("tab_2_10");
        Assert.Equal(1, gm.paper_type);
        Assert.True(game.Sees(paper_manager.UnopenedPaper));
        game.Tap("help_btn");
        Assert.False(gm.help_board.Active);
    }

    /// <summary>
    /// Board 2 splits off the hours: 3725 = 3600 + 2 x 60 + 5 reads 1, 2 and 5. Numbers are not
    /// padded and zero parts are still written. Zero seconds still counts as time left; only a
    /// negative number says that the round has closed.
    /// </summary>
    [Theory]
    [InlineData(1, 65, "1분 5초 남았습니다.")]
    [InlineData(1, 0, "0분 0초 남았습니다.")]
    [InlineData(2, 3725, "1시간 2분 5초 남았습니다.")]
    [InlineData(2, 3909, "1시간 5분 9초 남았습니다.")]
    [InlineData(2, 59, "0시간 0분 59초 남았습니다.")]
    [InlineData(1, -1, "이번 회차가 마감되었습니다.")]
    public void The_time_left_reads_by_its_board(int board, int seconds, string text) =>
        Assert.Equal(text, paper_manager.TimeLeft(board, seconds));

    [Fact]
    public void The_board_is_read_again_every_five_seconds_and_shows_papers_that_others_took()
    {
        using var game = Enter();
        var gm = game.Scene<paper_manager>();
        Assert.All(gm.gacha_board.All, cell => Assert.True(cell.Paper.Enabled));
        // Marks papers as taken on the server, as another player's plays would. Indexes 56 and 399
        // are cells 57 and 400.
        game.Edit(call =>
        {
            var papers = PaperBoardDay.Of(call, 2, 1);
            papers.Taken[56] = papers.Taken[399] = true;
        });
        // Six seconds are sure to hold one of the five-second reads.
        game.Wait(6);
        Assert.Equal([57, 400], gm.gacha_board.All.Where(cell => !cell.Paper.Enabled).Select(cell => cell.Number));
    }

    [Fact]
    public void A_board_of_another_form_keeps_the_papers_shown_until_the_next_read()
    {
        using var game = Enter();
        var gm = game.Scene<paper_manager>();
        // Cell 10 is gone on the server, but the forced reply can't be read, so the cell must stay
        // on show and the visit must go on. The next read, five seconds later, takes it away.
        game.Edit(call => PaperBoardDay.Of(call, 2, 1).Taken[9] = true);
        game.Network.Next(PaperRequests.GetPaperData2, Fault.Answer("5|528|1,1"));
        game.Wait(5.5);
        Assert.True(gm.gacha_board[10].Paper.Enabled);
        Assert.Equal(paper_manager.ModeBoard, gm.mode);
        game.Wait(5);
        Assert.False(gm.gacha_board[10].Paper.Enabled);
    }

    [Theory]
    [InlineData("tab_2_12")]
    [InlineData("tab_1_5")] // both boards share the period, so board 1 sets board 2's prices back too
    public void A_new_period_sets_every_price_back_before_any_play(string shownAtMidnight)
    {
        using var game = Enter(Players.New.Edit(r => r._JJang = 1_000));
        var gm = game.Scene<paper_manager>();
        (gm.play_times, gm.play_times2) = (3, 2);
        game.Tap("tab_2_12").Wait(1);
        Assert.Equal("x 3000", gm.ticket_need.Text);

        game.Tap(shownAtMidnight).Wait(1);
        // The change of period is noticed by the next board read, within the six seconds below,
        // and not by the clock itself.
        game.Clock.PassMidnight();
        game.Wait(6);
        Assert.Equal((0, 0), (gm.play_times, gm.play_times2));
        game.Tap("tab_2_12").Wait(1);
        Assert.Equal("x 1000", gm.ticket_need.Text);
    }

    [Fact]
    public void A_failed_board_load_ends_the_visit_in_the_farewell_countdown()
    {
        using var game = Enter();
        // A single lost board read ends the visit, unlike a reply of another form, which is passed
        // over until the next read.
        game.Network.Next(PaperRequests.GetPaperData2, Fault.NoConnection);
        game.WaitFor(paper_manager.LoadFailed, 6);
        Assert.True(game.Sees(paper_manager.LostServer));
        Assert.Equal(paper_manager.ModeGone, game.Scene<paper_manager>().mode);
        // The countdown ends in the game quitting by itself, without a tap.
        Assert.True(game.Wait(7).HasQuit);
    }

    [Fact]
    public void A_closed_board_says_so_and_asks_again_after_30_seconds()
    {
        using var game = Enter();
        game.Network.Next(PaperRequests.GetPaperData2, Fault.Answer(PaperRequests.TimeError));
        game.Wait(6);
        Assert.True(game.Sees("오후 11시 58분 ~ 새벽 0시 3분은"));
        var asked = game.Network.SentFor(PaperRequests.GetPaperData2).Count;
        // Twenty seconds would hold about four ordinary reads, so an equal count shows that the
        // five-second round rests while the board is closed. The further 11 seconds pass the 30.
        game.Wait(20);
        Assert.Equal(asked, game.Network.SentFor(PaperRequests.GetPaperData2).Count);
        game.Wait(11);
        Assert.True(game.Network.SentFor(PaperRequests.GetPaperData2).Count > asked);
    }

    [Fact]
    public void A_closed_boards_retry_is_dropped_once_another_boards_type_is_on_show()
    {
        using var game = Enter();
        game.Network.Next(PaperRequests.GetPaperData2, Fault.Answer(PaperRequests.TimeError));
        game.Wait(6);
        // The retry for board 2 is still pending when board 1 comes on show. The 31 seconds below
        // run past its time, and it must not send a read for a board no longer shown.
        game.Tap("tab_1_5").Wait(1);
        var asked = game.Network.SentFor(PaperRequests.GetPaperData2).Count;
        game.Wait(31);
        Assert.Equal(asked, game.Network.SentFor(PaperRequests.GetPaperData2).Count);
        // Type 5 is the only type of board 1 shown in this test, so each of its reads must carry
        // that number.
        Assert.All(game.Network.SentFor(PaperRequests.GetPaperData), sent => Assert.Equal("5", sent["PaperType"]));
    }

    [Fact]
    public void The_back_key_closes_the_open_panel_or_an_opened_paper_and_never_leaves()
    {
        using var game = Enter();
        var gm = game.Scene<paper_manager>();
        // With no panel open, back changes neither the scene nor the mode; leaving is left to
        // exit_btn.
        game.Back();
        Assert.Equal((paper_manager.SceneName, paper_manager.ModeBoard), (game.Run.SceneName, gm.mode));

        game.Tap("help_btn");
        Assert.Equal(paper_manager.ModeHelp, gm.mode);
        game.Back();
        Assert.Equal((false, paper_manager.ModeBoard), (gm.help_board.Active, gm.mode));

        (gm.mode, gm.item_show.Active, gm.opened) = (paper_manager.ModePaper, true, false);
        game.Back();
        Assert.True(gm.item_show.Active);
        gm.opened = true;
        game.Back();
        Assert.Equal((false, paper_manager.ModeBoard), (gm.item_show.Active, gm.mode));
    }

    [Fact]
    public void The_exit_goes_home_behind_the_moon_also_while_the_cover_is_up()
    {
        // The player's data is held back for ten seconds, so the tap on the exit falls while the
        // cover is up.
        using var game = Enter(before: g => g.Network.Next(PaperRequests.GetMyPaperData, Fault.Late(10)));
        game.Tap("exit_btn");
        game.WaitUntil(() => game.Sees("본국으로 돌아가는중 0.0"), 3);
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }

    [Fact]
    public void The_record_shows_everyones_latest_plays_as_the_server_wrote_them()
    {
        using var game = Enter();
        // The reply holds a tag, a bar and a line break, and all three must reach the history text
        // unchanged: it is not split at the bar as a chat reply is.
        game.Network.Next(PaperRequests.GetLastLog, Fault.Answer("<b>a</b>|b\nc"));
        game.Tap("record_btn").Wait(1);
        Assert.Equal("<b>a</b>|b\nc", game.Scene<paper_manager>().history.Text);
    }

    [Fact]
    public void The_sound_switch_is_stored_and_read_at_the_next_entry()
    {
        using var game = Enter();
        var gm = game.Scene<paper_manager>();
        game.Tap("sound_btn");
        Assert.Equal((false, paper_manager.SoundOff), (gm.effect.Enabled, gm.Lobby.sound_btn.Icon.Picture));
        // The stored number is 1 when the sound is off.
        Assert.Equal(1, game.Stage.Settings.GetInt("paper_sound"));

        game.Run.LoadScene(paper_manager.SceneName);
        game.Wait(1);
        // A new scene object, so its switch and picture can only come from the stored setting.
        var again = game.Scene<paper_manager>();
        Assert.Equal((false, paper_manager.SoundOff), (again.effect.Enabled, again.Lobby.sound_btn.Icon.Picture));
    }

    [Theory]
    [InlineData("buy_btn", 200)]
    [InlineData("buy_btn2", 300_000)]
    public void A_pack_is_checked_bought_in_the_store_and_granted_once(string button, long tickets)
    {
        using var game = Enter(Players.New.Edit(r => r._JJang = 20));
        var gm = game.Scene<paper_manager>();
        // The pack's button first asks the server whether it may be bought; ok_btn then confirms
        // the purchase in the store.
        game.Tap("buy_btn_open").Tap(button).Wait(1).Tap("ok_btn").Wait(1);
        Assert.True(game.Sees("짱껨뽀 티켓 구매가"));
        Assert.Equal($"{20 + tickets}", gm.ticket_own.Text);
        // The number on show and the server's record must agree: 20 + 200 = 220 for the first
        // pack.
        Assert.Equal(20 + tickets, game.Stored(call => call.Record._JJang));
        Assert.False(gm.buy_board.Active);
        Assert.Equal("", game.Run.purchasedProductID);

        // The wait lets the purchase message go. This time the check refuses, by day or by week
        // according to the pack, so the panel closes, the button is freed and no ticket is added.
        game.Wait(5).Tap("buy_btn_open").Tap(button).Wait(1);
        Assert.True(game.Sees(button == "buy_btn" ? "하루에 한 번만" : "일주일에 한 번만"));
        Assert.False(gm.buy_board.Active);
        Assert.True((button == "buy_btn" ? gm.buy_btn : gm.buy_btn2).Interactable);
        Assert.Equal(20 + tickets, game.Stored(call => call.Record._JJang));
    }

    /// <summary>
    /// An unknown word leaves only the pressed button held and the game running. Both known errors
    /// free it and end in quitting, but only the key error names WrongKey as the cause.
    /// </summary>
    [Theory]
    [InlineData("WHAT", false, false)]
    [InlineData(Words.KeyError, true, true)]
    [InlineData(Words.OtherLogin, true, true)]
    public void A_check_of_another_word_keeps_the_buy_button_held_and_a_key_error_ends_the_visit(
        string reply,
        bool freed,
        bool quits
    )
    {
        using var game = Enter();
        game.Network.Next(PaperRequests.JJangCheck, Fault.Answer(reply));
        game.Tap("buy_btn_open").Tap("buy_btn").Wait(1);
        var gm = game.Scene<paper_manager>();
        // The pack not pressed stays usable in all three cases, so the hold belongs to one button
        // and not to the panel.
        Assert.Equal((freed, true), (gm.buy_btn.Interactable, gm.buy_btn2.Interactable));
        // The farewell tells why once the long message has gone.
        Assert.Equal(reply == Words.KeyError, game.Wait(3.5).Sees(paper_manager.WrongKey));
        Assert.Equal(quits, game.Wait(3).HasQuit);
    }
}
