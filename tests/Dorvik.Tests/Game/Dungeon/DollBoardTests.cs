/*
 * Opens the doll board from the dungeon field and checks what it shows, saves and adds to the
 * player's power. Board edits the record before the game starts, and the tests then tap grades,
 * icons and tabs. A doll is addressed by grade row and kind, while a position on a page holds one
 * number whose last two digits are the kind. A doll put on is saved when the combining tab opens,
 * and an upgrade reaches the powers when the board closes.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The doll board as a player opens it from the field: the dolls of a grade, a choice, U's variants and the page.</summary>
public sealed class DollBoardTests
{
    private static TestGame Board(Action<PlayerRecord> edit)
    {
        var game = TestGame.StartIn("OnlineDungeon", Players.Mid.Edit(edit)).Tap("입장").Wait(1);
        return game.Tap("Btn_Doll_Board");
    }

    private static Online_Dungeon_Doll_Script Dolls(TestGame game) => game.Scene<Online_Dungeon_Manager>().ob_doll;

    [Fact]
    public void Each_grade_shows_levels_copies_and_bars_and_greys_the_dolls_not_owned()
    {
        using var game = Board(r =>
        {
            (r._Doll_Lv[0][1], r._Doll_Count[0][1]) = (3, 2);
            (r._Doll_Lv[0][2], r._Doll_Count[0][2]) = (1, 0);
            (r._Doll_Lv[6][4], r._Doll_Count[6][4]) = (1, 3);
            (r.Awake_Doll_Level[5], r.Awake_Doll_Pcs[5]) = (1, 3);
            (r.Awake_Doll_Level[6], r.Awake_Doll_Pcs[6]) = (1, 12);
        });
        // The same icons are refilled on a change of grade, so this one reference also serves the
        // L and M checks below.
        var icons = Dolls(game).Doll_Board.Doll_Icon;
        Assert.Equal(("Lv.3", "2/4", 0.5f), (icons[1].Level.Text, icons[1].Count, icons[1].Bar.Value));
        // Level 1 without a copy counts as not owned: the texts are empty, the bar is hidden and
        // the picture is greyed.
        Assert.Equal(("", "", false), (icons[2].Level.Text, icons[2].Count, icons[2].Bar.Active));
        Assert.Equal(Online_Dungeon_Doll_Script.NotOwnedPicture, icons[2].Cell.Icon.Color);

        game.Tap("Img_Doll_Left_Bead_L");
        Assert.Equal(("3/ 1", 1f), (icons[4].Count, icons[4].Bar.Value));
        Assert.True(Dolls(game).Doll_Board.M_Doll_Decomposition_Btn.Active);

        game.Tap("Img_Doll_Left_Bead_M");
        Assert.Equal(("3/ 5", 0.6f), (icons[5].Count, icons[5].Bar.Value));
        // Twelve pieces against a need of five would be 2.4, and the bar stops at full.
        Assert.Equal(1f, icons[6].Bar.Value);
        Assert.False(Dolls(game).Doll_Board.M_Doll_Decomposition_Btn.Active);
    }

    [Fact]
    public void A_doll_worn_on_the_page_shown_offers_to_come_off_and_shows_its_options_and_term()
    {
        using var game = Board(r =>
        {
            (r._Doll_Lv[0][1], r._Doll_Lv[0][2]) = (5, 2);
            r._Doll_Jerun[0][1][1] = 5 * 10_000_000 + 300;
            r._doll_slot[0][3] = 1;
        });
        var board = Dolls(game).Doll_Board;
        game.Tap("Doll_Icon1");
        Assert.Equal("해  제", board.txt_Equip.Text);
        Assert.Equal("도르빅 추가 공격력 0.50배", board.Jeron_Privacy.Text);
        Assert.EndsWith(" 2.00배", board.Jerun_Lobby_Text[1].Text);
        Assert.Equal("", board.Jerun_Lobby_Text[2].Text);

        game.Tap("Doll_Icon2");
        Assert.Equal("장  착", board.txt_Equip.Text);
        // Doll 2 shows no option, so the text of doll 1 must not stay behind.
        Assert.Equal("", board.Jerun_Lobby_Text[1].Text);
    }

    [Fact]
    public void U_variants_share_levels_but_read_their_own_options_and_letters()
    {
        using var game = Board(r =>
        {
            (r._Doll_Lv[5][3], r._Doll_Count[5][3]) = (7, 3);
            r._Doll_Jerun[5][3][1] = 3 * 10_000_000 + 300;
            // Row 8 of the options belongs to variant B, while 803 in a position is variant D: the
            // two numberings differ. That is why B is not shown as worn below and D is.
            r._Doll_Jerun[8][3][1] = 9 * 10_000_000 + 6_300;
            (r._doll_slot[0][4], r._doll_slot[0][5]) = (803, 104);
        });
        var board = Dolls(game).Doll_Board;
        Assert.Equal(("D", ""), (board.Slots[3].Letter.Text, board.Slots[4].Letter.Text));

        game.Tap("Img_Doll_Left_Bead1").Tap("Doll_Icon3");
        Assert.True(board.U_Btn_Group.Active);
        Assert.EndsWith(" 2.00배", board.Jerun_Lobby_Text[1].Text);
        game.Tap("U_Btn_Sub2").Tap("Doll_Icon3");
        Assert.Equal(("옵션B", "Lv.7"), (board.txt_UOption.Text, board.Doll_Icon[3].Level.Text));
        Assert.EndsWith(" 8.00배", board.Jerun_Lobby_Text[1].Text);
        Assert.Equal("장  착", board.txt_Equip.Text);
        game.Tap("U_Btn_Sub4").Tap("Doll_Icon3");
        Assert.Equal("해  제", board.txt_Equip.Text);
    }

    [Fact]
    public void Closing_the_board_gives_the_field_back()
    {
        using var game = Board(r => (r._Doll_Ticket, r._Doll_Pri_Ticket) = (7, 3));
        game.Tap("Img_Right_Btn3");
        Assert.True(game.Sees("7") && game.Sees("3"));
        game.Back();
        Assert.False(Dolls(game).IsOpen);
        Assert.True(game.Scene<Online_Dungeon_Manager>().Hud.JoyStickUI.Active);
    }

    [Fact]
    public void The_combining_tab_saves_what_changed_and_a_board_closed_unchanged_saves_nothing()
    {
        using var game = Board(r =>
        {
            r._SelSlot = 0;
            // With the page emptied the doll goes to position 1. Its level of 2 makes it owned
            // even without a spare copy.
            Array.Clear(r._doll_slot[0]);
            (r._Doll_Lv[0][4], r._Doll_Count[0][4]) = (2, 0);
        });
        game.Tap("Doll_Icon4").Tap("btn_doll_equip").Wait(0.6).Tap("Img_Right_Btn2").Wait(1);
        Assert.Equal(4, game.Stored(call => call.Record._doll_slot[0][1]));

        // Nothing is changed this time, so the one request counted is the one the combining tab
        // sent.
        game.Back().Wait(1).Tap("Btn_Doll_Board").Back().Wait(1);
        Assert.Single(game.Network.SentFor(DollRequests.SaveData));
    }

    [Fact]
    public void The_load_and_a_change_of_page_reckon_the_bonuses_with_the_dungeons_weights()
    {
        using var game = Board(r =>
        {
            r._Doll_Lv[4][3] = 3;
            r._doll_slot[1][2] = 3;
            r._Doll_Jerun[0][3][1] = 3 * 10_000_000 + 300;
        });
        var odm = game.Scene<Online_Dungeon_Manager>();
        Assert.Equal(2_500, odm._Doll_Pri_Power[3], 6);
        game.Back();
        // Page B wears doll 3 with an option, which brings the bonus from 2,500 to 5,000. The page
        // is changed while the board is closed, so the board has to pick it up on opening; it
        // shows a hundredth of the value, 50배.
        odm.Select_Slot(1);
        Assert.Equal(5_000, odm._Doll_Pri_Power[3], 6);
        game.Tap("Btn_Doll_Board");
        Assert.Equal(
            ("프리셋 B", "구슬던전 추가공격력 50배"),
            (Dolls(game).Doll_Board.SlotPage.Text, Dolls(game).Doll_Board.txt_Item_Spec[3].Text)
        );
    }

    [Fact]
    public void A_second_tab_within_half_a_second_is_ignored_and_closing_puts_an_upgrade_into_the_powers()
    {
        using var game = Board(r => (r._Doll_Lv[0][1], r._Doll_Count[0][1]) = (1, 2));
        var board = Dolls(game).Doll_Board;
        game.Tap("Img_Right_Btn2", pause: 0.3).Tap("Img_Right_Btn3");
        // Pages count from zero, so the second tab is still shown: the tap on the third came after
        // 0.3 seconds, inside the pause.
        Assert.Equal(1, board.Pages.Shown);

        game.Tap("Img_Right_Btn1");
        var power = game.Scene<Online_Dungeon_Manager>().ob_power;
        // Known bases are filled in and reckoned before the snapshot; otherwise a later difference
        // could come from the bases and not from the upgrade.
        Array.Fill(power.Base, 1000);
        power.Power_Reload();
        // A copy is needed, since an array changed in place would still equal itself.
        var before = power.Power.ToArray();
        game.Tap("Doll_Icon1").Tap("btn_doll_upgrade");
        Assert.Equal(before, power.Power);
        game.Back();
        Assert.NotEqual(before, power.Power);
    }
}
