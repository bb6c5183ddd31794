/*
 * Checks the panels that cover the field: the board of the player's holdings and the draw panel.
 * InField seeds a record and walks into the dungeon; a test then opens a panel by tapping or
 * through the manager and reads its texts together with the state of the field. The rule behind
 * most checks is that an open panel hides the stick or the stage info, and that closing it gives
 * them back unless something else still covers the field.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PropertyBoardTests
{
    /// <summary>
    /// The holdings are edited into the record before the start, because the game loads them from
    /// there. They differ in size so that both the short units and plain numbers appear.
    /// </summary>
    private static TestGame InField()
    {
        var game = TestGame
            .StartIn(
                "OnlineDungeon",
                Players.Mid.Edit(record =>
                {
                    (record._Cube, record._BossTicket, record._My_Bitcoin) = (123_456_789, 12, 10_000);
                    record.FlexTicket = 3;
                })
            )
            .Wait(1);
        return game.Tap("입장").Wait(2);
    }

    [Fact]
    public void The_board_lists_thirteen_holdings_in_korean_units_and_closing_it_gives_the_stick_back()
    {
        using var game = InField();
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Tap("보유 재화");
        Assert.False(odm.Hud.JoyStickUI.Active);
        Assert.True(odm.Inven_Mode);
        Assert.Equal(13, odm.MyPro_Text.Length);
        // 123,456,789 is 1억 (100,000,000) and 2345만 (23,450,000); the remaining 6,789 is dropped.
        Assert.Equal("1억 2345만", odm.MyPro_Text[2].Text);
        Assert.Equal("1만", odm.MyPro_Text[1].Text);
        Assert.Equal(("12", "3"), (odm.MyPro_Text[4].Text, odm.MyPro_Text[12].Text));
        Assert.True(game.Sees("1억 2345만"));

        game.Tap("My_Pro_TypeBtn1");
        Assert.Equal(Color.Bytes(160, 255, 245), odm.My_Pro_TypeBtn[1].Tint);
        Assert.Equal(Color.Bytes(159, 162, 166), odm.My_Pro_TypeBtn[0].Tint);
        Assert.True(game.Sees("플렉스 티켓"));
        // The tabs share one set of lines: the ticket at index 12 comes into view while the cubes
        // at index 2 go out of it.
        Assert.False(game.Sees("1억 2345만"));

        game.Tap("close_btn");
        Assert.False(odm.My_Pro.Active);
        Assert.True(odm.Hud.JoyStickUI.Active);
        Assert.False(odm.Inven_Mode);
    }

    [Fact]
    public void Closing_the_board_under_a_shop_popup_keeps_the_field_covered()
    {
        using var game = InField();
        var odm = game.Scene<Online_Dungeon_Manager>();
        odm.Show_MyProperty(0);
        // Marks a popup as open over the board, so the back key closes the board but must leave
        // the field covered.
        odm.PopupCheck = true;
        game.Back();
        Assert.False(odm.My_Pro.Active);
        Assert.False(odm.Hud.JoyStickUI.Active);
        Assert.True(odm.Inven_Mode);
    }

    [Fact]
    public void The_draw_panel_opens_from_the_field_and_closes_by_the_back_key()
    {
        using var game = InField();
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Tap("구슬 뽑기");
        Assert.True(odm.Lotto_Panel.Active);
        Assert.False(odm.Hud.panel_Stage_Info.Active);

        game.Back();
        Assert.False(odm.Lotto_Panel.Active);
        Assert.True(odm.Hud.JoyStickUI.Active);
        Assert.True(odm.Hud.panel_Stage_Info.Active);

        odm.Btn_Lotto_Panel(1);
        odm.Btn_Lotto_Panel(0);
        // Unlike the back key, this call with 0 does not itself bring the stage info back.
        Assert.False(odm.Hud.panel_Stage_Info.Active);
    }

    [Fact]
    public void The_backup_window_keeps_the_draw_panel_shut()
    {
        using var game = InField();
        var odm = game.Scene<Online_Dungeon_Manager>();
        odm._SleepTime = true;
        odm.Btn_Lotto_Panel(1);
        Assert.False(odm.Lotto_Panel.Active);
        Assert.True(odm.Hud.panel_Stage_Info.Active);
        Assert.Equal(Online_Dungeon_Manager.BackupWindow, odm.alarm_parent.Text);
    }

    [Fact]
    public void Each_line_of_the_board_shows_its_own_holding()
    {
        using var game = TestGame
            .StartIn(
                "OnlineDungeon",
                Players.Mid.Edit(r =>
                {
                    (r._my_EthCoin, r._My_Bitcoin, r._Cube, r._My_Dalgona) = (101, 102, 103, 104);
                    (r._BossTicket, r._Doll_Ticket, r._Doll_Pri_Ticket, r._My_Gold_JJang) = (105, 106, 107, 108);
                    (r._LandResetCard, r._Yut_Ticket, r._DrgDungeonTicket_Pro) = (109, 110, 111);
                    (r._DrgDungeonTicket, r.FlexTicket) = (112, 113);
                })
            )
            .Wait(1);
        game.Tap("입장").Wait(2);
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Tap("보유 재화");
        Assert.Equal(Enumerable.Range(101, 13).Select(n => $"{n}"), odm.MyPro_Text.Select(line => line.Text));
    }

    [Fact]
    public void The_draw_panel_always_opens_with_automatic_combining_off()
    {
        using var game = InField();
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Tap("구슬 뽑기").Tap("Btn_AutoCheck");
        Assert.True(odm.od_lotto._Lotto_Auto_Combi);
        Assert.True(odm.Lotto_Panel.Img_Auto_Check.Active);

        // Reopening has to reset both the setting and its tick, or the panel would show one thing
        // and do another.
        game.Back().Tap("구슬 뽑기");
        Assert.False(odm.od_lotto._Lotto_Auto_Combi);
        Assert.False(odm.Lotto_Panel.Img_Auto_Check.Active);
    }
}
