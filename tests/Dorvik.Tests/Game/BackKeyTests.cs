using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The back key closes the topmost thing that is open, in every scene; only with nothing open does it ask to leave.</summary>
public sealed class BackKeyTests
{
    private const string LeaveDungeon = "던전을 종료하시겠습니까?";
    private const string GoHome = "본국으로 돌아가시겠습니까?";

    [Fact]
    public void In_the_main_scene_it_first_takes_away_a_locked_buttons_message_then_asks_to_quit()
    {
        using var game = TestGame.Start(Players.New with { Stage = 5 });
        game.Wait(3).Tap("펫");
        Assert.True(game.Sees("S등급 이상 갑옷으로 입장할 수 있습니다"));

        game.Back();
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.False(game.Scene<gamemanager>().alarm_parent.IsShown);

        game.Back();
        Assert.Equal(Mode.Exit, game.Run.mode);
    }

    [Theory]
    [InlineData("상세 정보")]
    [InlineData("treasure (12)")]
    public void On_the_info_board_it_first_goes_back_from_the_sheet_or_a_card_to_the_board(string opener)
    {
        using var game = TestGame.Start(Players.Mid).Tap("정보").Tap(opener);
        var board = game.Scene<gamemanager>().InfoPanel;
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
        game.Tap("벼룩시장").Tap("flea (8)/trade_btn");
        Assert.True(property.BuyPanel.IsShown);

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
        game.Back();
        Assert.False(game.Sees(GoHome));
        Assert.Equal(scene, game.Run.SceneName);

        game.Back().Tap("leave_question/ok_btn").WaitUntil(() => game.Stage.Scene is gamemanager);
    }

    [Fact]
    public void In_the_star_scene_and_the_knife_barrel_it_does_nothing_not_even_over_an_open_window()
    {
        using var star = TestGame.StartIn(Star_Manager.SceneName, Players.Mid).Wait(2).Tap("강화");
        star.Back().Back();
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
        Assert.True(party.Panel_Btn_Party.IsShown);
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
        game.Run.Settings.YutPrivilegedIds = [game.Run.gid];
        var yut = game.Tap("Btn_Yut").Scene<Online_Dungeon_Manager>().YUT;
        game.Tap("Btn_Admin5").Tap("Btn_Start").Wait(2 + 0.4 * 5 + 1.5);
        game.Back();
        Assert.True(yut.Go_Stop_Board.IsShown, "A game under way is not left by the key.");
        game.Tap("Btn_Stop").Wait(0.5);
        Assert.True(game.Sees("획득 보상"));

        game.Back().Wait(1);
        Assert.False(yut.Yut_Result_Panel.IsShown);
        Assert.True(yut.Start_Board.IsShown);
        Assert.False(game.Sees(LeaveDungeon));

        game.Back();
        Assert.False(yut.IsOpen);
        Assert.False(game.Sees(LeaveDungeon));
    }
}
