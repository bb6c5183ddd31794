/*
 * Drives whole games through the test harness: each test starts a scene with a prepared player,
 * opens some window, presses Back and looks at the mode, the panels and the texts on screen. As a
 * rule one press undoes one thing, so the tests check after a press that the question about
 * leaving has not come too early. The waits in between give windows and scenes time to open, fold
 * or change. Some places refuse the key with a message or ignore it, and those are covered as
 * well.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The back key closes the topmost thing that is open, in every scene; only with nothing open does it ask to leave.</summary>
public sealed class BackKeyTests
{
    private const string LeaveDungeon = "던전을 종료하시겠습니까?";
    private const string GoHome = "본국으로 돌아가시겠습니까?";
    private const string QuitGame = "게임을 종료하시겠습니까?";

    [Fact]
    public void In_the_main_scene_it_first_takes_away_a_locked_buttons_message_then_asks_to_quit()
    {
        // At stage 5 the pets are still locked, so the tap brings only the message and the mode
        // stays Home.
        using var game = TestGame.Start(Players.New with { Stage = 5 });
        game.Wait(3).Tap("펫");
        Assert.True(game.Sees("S등급 이상 갑옷으로 입장할 수 있습니다"));

        game.Back();
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.False(game.Scene<gamemanager>().alarm_parent.IsShown);

        game.Back();
        Assert.Equal(Mode.Exit, game.Run.mode);
    }

    /// <summary>
    /// The key and the button can't be routed through the same close: one press must end in Home,
    /// one tap in Draws.
    /// </summary>
    [Theory]
    [InlineData(true, Mode.Home)]
    [InlineData(false, Mode.Draws)]
    public void On_a_draws_help_page_it_closes_the_draws_too_where_the_close_button_closes_the_page_only(
        bool back,
        Mode after
    )
    {
        using var game = TestGame.Start(Players.Mid).Tap("뽑기");
        game.Scene<gamemanager>().Show_gacha_TR_help_();
        game.Wait(2);

        if (back)
            game.Back();
        else
            game.Tap("web_page/close_btn");
        Assert.Equal(after, game.Wait(1).Run.mode);
    }

    [Fact]
    public void In_the_main_scene_it_folds_the_open_chat_before_it_asks_to_quit_and_closes_that_question_too()
    {
        using var game = TestGame.Start(Players.Mid).Tap("chat_btn").Wait(1);
        var chat = game.Scene<gamemanager>().Chat;
        Assert.True(chat.chat_show);

        // Folding the chat must use up this press; if it fell through, the mode would already be
        // Exit.
        game.Back().Wait(0.5);
        Assert.False(chat.chat_show);
        Assert.Equal(Mode.Home, game.Run.mode);

        game.Back();
        Assert.Equal(Mode.Exit, game.Run.mode);
        game.Back();
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.False(game.Sees("일에도 휴식이 필요하듯이"));
    }

    [Fact]
    public void On_a_pet_hunts_result_it_goes_back_to_the_pets_as_the_results_close_button_does()
    {
        using var game = TestGame
            .Start(Players.Mid.Edit(r => (r.m_Pet_Free_DDuk, r.m_Pet_NowStage, r.m_Pet_MaxStage) = (3, 1, 1)))
            .Tap("펫")
            .Tap("사냥하기");
        // The press must not end the hunt: the result awaited below still has to come.
        game.Wait(2).Back();
        Assert.True(game.Sees("펫사냥 중에는 뒤로 갈 수 없습니다"));

        game.WaitFor("사냥 결과").Back().Wait(0.5);
        Assert.Equal(Mode.Pets, game.Run.mode);
        Assert.False(game.Sees("사냥 결과"));
    }

    [Fact]
    public void On_the_titles_derby_it_keeps_a_race_then_closes_its_result_then_leaves_and_only_then_asks_to_quit()
    {
        using var game = TestGame.StartIn("opening", Players.Mid).Wait(1).Restart(stayAtTitle: true);
        game.WaitFor("Ver 4.10").Wait(3.5).Tap("icon_tiger").Wait(3);
        game.Tap("player (2)").Tap("player (5)").Tap("btn_start").Wait(8);

        game.Back();
        Assert.True(game.Sees(tigerrace_manager.Racing));
        Assert.False(game.Sees(QuitGame));

        // The race has to run to its end first, hence a limit of 40 in place of the default.
        game.WaitFor("경주 결과", 40).Wait(2).Back().Wait(0.5);
        Assert.False(game.Sees("경주 결과"));
        Assert.True(game.Scene<intromanager>().tiger_derby_panel.IsShown);

        // The scene is looked up again at each check, and the pattern is false for null, so a
        // manager that is missing for a moment only prolongs the wait.
        game.Wait(2).Back().WaitUntil(() => game.Scene<intromanager>() is { tiger_derby_panel.IsShown: false });
        game.WaitFor("게임 시작").Wait(3.5);
        Assert.False(game.Sees(QuitGame));
        game.Back();
        Assert.True(game.Sees(QuitGame));
    }

    [Fact]
    public void On_the_titles_roulette_it_keeps_a_game_under_way_and_on_the_event_notice_it_goes_back_to_the_title()
    {
        using var game = TestGame.StartIn("opening", Players.Mid).WaitFor("게임 시작");
        var im = game.Scene<intromanager>();
        im.roulette_coin = 1;
        im.OpenCovered(im.christmas_event_panel);
        game.Wait(3.5);
        // The answer must be in place before the tap that starts the game asks for it.
        game.Network.Next(EventRequests.AddMinusGameStart3, Fault.Answer(Words.Ok));
        // Written without a space this is the roulette's button; 게임 시작 with a space belongs to the
        // title.
        game.Tap("게임시작").Wait(1.2);

        game.Back();
        Assert.True(game.Sees("게임 중에는 나갈 수 없습니다"));
        Assert.True(im.christmas_event_panel.IsShown);
        Assert.False(game.Sees(QuitGame));

        // The key refuses to leave a game, so the panel is closed from code to get back to the
        // title.
        im.ClosePanel();
        game.WaitFor("게임 시작").Wait(3.5).Tap("이벤트 안내").Wait(1);
        Assert.True(game.Scene<intromanager>().event_2022_panel.IsShown);
        game.Back().WaitFor("게임 시작").Wait(3.5);
        Assert.False(game.Scene<intromanager>().event_2022_panel.IsShown);
        Assert.False(game.Sees(QuitGame));
    }

    [Fact]
    public void In_the_girlfriend_arena_it_says_that_a_duel_under_way_cant_be_left()
    {
        // The same scene asks to go home when idle; it is the tap on pvp_start_btn and the 6
        // seconds after it that put a duel under way.
        using var game = TestGame.StartIn(girl_pvp_manager.SceneName, Players.Mid).Wait(2).Tap("pvp_start_btn").Wait(6);

        game.Back();
        Assert.True(game.Sees("맞짱 진행 중에는 뒤로 갈 수 없습니다"));
        Assert.False(game.Sees(GoHome));
    }

    [Theory]
    [InlineData("상세 정보")]
    [InlineData("treasure (12)")]
    public void On_the_info_board_it_first_goes_back_from_the_sheet_or_a_card_to_the_board(string opener)
    {
        using var game = TestGame.Start(Players.Mid).Tap("정보").Tap(opener);
        var board = game.Scene<gamemanager>().InfoPanel;
        // Each case opens a different window on the same board, and both must close without taking
        // the board along.
        Node opened = opener == "상세 정보" ? board.Sheet : board.ArtifactSummary;
        Assert.True(opened.IsShown);

        game.Back();
        Assert.False(opened.IsShown);
        Assert.True(game.Sees("상세 정보"), "The board's summary is in front again.");
        Assert.Equal(Mode.Info, game.Run.mode);

        game.Back();
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.False(board.IsShown);
    }

    [Fact]
    public void Over_the_holdings_it_closes_a_trades_question_before_the_holdings()
    {
        using var game = TestGame.Start(Players.Mid).Tap("더보기").Tap("보유 재화");
        var property = game.Scene<gamemanager>().vek_m;
        // The part before the slash names the parent, so this taps the trade_btn under flea (8).
        game.Tap("벼룩시장").Tap("flea (8)/trade_btn");
        Assert.True(property.BuyPanel.IsShown);

        // BuyPanel was opened over My_Pro, so the presses close them in reverse order.
        game.Back();
        Assert.False(property.BuyPanel.IsShown);
        Assert.True(property.My_Pro.IsShown);

        game.Back();
        Assert.False(property.My_Pro.IsShown);
        Assert.Equal(Mode.Home, game.Run.mode);
    }

    [Theory]
    [InlineData(NogariManager.SceneName)]
    [InlineData(girl_pvp_manager.SceneName)]
    public void In_a_scene_without_a_back_key_of_its_own_it_asks_to_go_home_and_closes_the_question_again(string scene)
    {
        using var game = TestGame.StartIn(scene, Players.Mid).Wait(2);

        game.Back();
        Assert.True(game.Sees(GoHome));
        // An open question is itself the thing to close, so this press takes it away and the third
        // one below brings it back for the real departure.
        game.Back();
        Assert.False(game.Sees(GoHome));
        Assert.Equal(scene, game.Run.SceneName);

        game.Back().Tap("leave_question/ok_btn").WaitUntil(() => game.Stage.Scene is gamemanager);
    }

    [Fact]
    public void In_the_star_scene_and_the_knife_barrel_it_does_nothing_not_even_over_an_open_window()
    {
        // Both games live until the method ends, since using var disposes there, the later one
        // first.
        using var star = TestGame.StartIn(Star_Manager.SceneName, Players.Mid).Wait(2).Tap("강화");
        star.Back().Back();
        // A close button that can still be tapped shows that the window stayed open through both
        // presses.
        Assert.True(star.CanTap("Up_Panel/close_btn"));
        Assert.False(star.Sees(GoHome));

        using var barrel = TestGame.StartIn(TongManager.SceneName, Players.Mid).Wait(2);
        barrel.Back().Wait(1);
        Assert.False(barrel.Sees(GoHome));
        Assert.Equal(TongManager.SceneName, barrel.Run.SceneName);
    }

    [Fact]
    public void In_the_field_it_closes_the_party_board_before_it_asks_to_leave()
    {
        using var game = TestGame.StartIn("OnlineDungeon", Players.Mid).Tap("입장").Wait(1);
        var party = game.Scene<Online_Dungeon_Manager>().ob_party;
        game.Tap("Panel_Btn_Party");
        Assert.True(party.Panel_Party_Board.IsShown);

        game.Back().Wait(2);
        Assert.False(party.Panel_Party_Board.IsShown);
        // The button that opens the board must be back as well, or the party couldn't be opened
        // again.
        Assert.True(party.Panel_Btn_Party.IsShown);
        Assert.False(game.Sees(LeaveDungeon));

        game.Back();
        Assert.True(game.Sees(LeaveDungeon));
    }

    [Fact]
    public void In_the_field_it_takes_an_unfolded_chat_down_to_its_line_before_it_asks_to_leave()
    {
        using var game = TestGame.StartIn("OnlineDungeon", Players.Mid).Tap("입장").Wait(1);
        var chat = game.Scene<Online_Dungeon_Manager>().ob_chat;
        game.Tap("Btn_Small_Plus").Tap("Btn_Normal_Plus").Wait(0.5);
        Assert.Equal(50, chat._ChatCount);

        // Two taps unfolded the chat and two presses fold it: had the first press gone all the way
        // to 1, the second would already have asked to leave.
        game.Back().Wait(0.5).Back().Wait(0.5);
        Assert.Equal(1, chat._ChatCount);
        Assert.False(game.Sees(LeaveDungeon));

        game.Back();
        Assert.True(game.Sees(LeaveDungeon));
    }

    [Fact]
    public void On_the_yut_board_it_closes_the_prize_then_the_board_and_never_asks_to_leave()
    {
        using var game = TestGame
            .StartIn("OnlineDungeon", Players.Mid.Edit(r => r._Yut_Ticket = 10))
            .Tap("입장")
            .Wait(1);
        // Set before the board is opened, so that the player's own id is privileged by the time
        // Btn_Admin5 is tapped.
        game.Run.Settings.YutPrivilegedIds = [game.Run.gid];
        var yut = game.Tap("Btn_Yut").Scene<Online_Dungeon_Manager>().YUT;
        // The wait comes to 5.5, after which the choice between going on and stopping is on
        // screen.
        game.Tap("Btn_Admin5").Tap("Btn_Start").Wait(2 + 0.4 * 5 + 1.5);
        game.Back();
        Assert.True(yut.Go_Stop_Board.IsShown, "A game under way is not left by the key.");
        game.Tap("Btn_Stop").Wait(0.5);
        Assert.True(game.Sees("획득 보상"));

        game.Back().Wait(1);
        Assert.False(yut.Yut_Result_Panel.IsShown);
        Assert.True(yut.Start_Board.IsShown);
        Assert.False(game.Sees(LeaveDungeon));

        // With the prize gone the board is still open, so leaving it for the field takes this
        // further press.
        game.Back();
        Assert.False(yut.IsOpen);
        Assert.False(game.Sees(LeaveDungeon));
    }
}
