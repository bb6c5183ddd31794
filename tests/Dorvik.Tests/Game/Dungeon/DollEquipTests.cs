/*
 * Puts dolls on pages and takes them off with the equip button, chooses worn ones by touch, and
 * switches pages with the board's tabs. A page is an array whose positions are 1 to 8, with 0 for
 * an empty one; a doll in it is a number times 100 for its grade or U variant, plus the kind.
 * Wearing or removing a doll changes the scene's record and sets _Change_Doll_Info, which a save
 * clears. The page choice is stored separately, before the dolls are.
 */
using Dorvik.Game;
using Dorvik.Workbench;
using static Dorvik.Tests.DollGame;

namespace Dorvik.Tests;

/// <summary>Wearing dolls on the pages, touching a worn one, and the board's own page tabs.</summary>
public sealed class DollEquipTests
{
    private static int[] Page(TestGame game, int page) => Odm(game).Record._doll_slot[page][1..9];

    [Fact]
    public void Only_owned_dolls_below_L_go_on_and_the_page_tabs_show_their_own_slots_until_a_locked_one()
    {
        using var game = Board(r =>
        {
            (r.OpenSlotCount, r._SelSlot) = (0, 0);
            (r._Doll_Lv[0][4], r._Doll_Count[0][4]) = (2, 0);
            (r._Doll_Lv[6][5], r._Doll_Count[6][5]) = (1, 1);
            r._doll_slot[1][3] = 104;
            r._Doll_Lv[1][4] = 3;
            r._Doll_Jerun[1][4][1] = 5 * 10_000_000 + 300;
        });
        var board = BoardOf(game);
        game.Tap("Doll_Icon2").Tap("btn_doll_equip");
        Assert.Equal("해당 인형을 보유하지 않고 있습니다.", Toast(game));
        game.Tap("Img_Doll_Left_Bead_L").Tap("Doll_Icon5").Wait(0.6).Tap("btn_doll_equip");
        Assert.Equal("L 등급 인형은 장착이 불가능하며 보유효과만 적용됩니다.", Toast(game));

        game.Tap("Img_Doll_Left_Bead6").Tap("Doll_Icon4").Wait(0.6).Tap("btn_doll_equip");
        Assert.Equal("해  제", board.txt_Equip.Text);
        Assert.Equal([4, 0, 0, 0, 0, 0, 0, 0], Page(game, 0));
        Assert.Equal("onlinedungeon/doll_4", board.Slots[0].Icon.Picture);
        Assert.True(Odm(game).ob_doll._Change_Doll_Info);
        var bonus = board.txt_Item_Spec[8].Text;

        game.Wait(0.6).Tap("Doll_Slot_Select_Img5");
        Assert.Equal(Online_Dungeon_Doll_Script.LockedPage, Toast(game));
        Assert.Equal(0, Odm(game)._SelSlot);
        // The wait outlasts the second during which a page tab does not react again.
        game.Wait(1.1).Tap("Doll_Slot_Select_Img1").Wait(0.5);
        // Page B wears 104, kind 4 of the next grade, and not the chosen doll 4. The two share a
        // picture, so the button has to go by the number and offer to put the doll on.
        Assert.Equal(("프리셋 B", "장  착"), (board.SlotPage.Text, board.txt_Equip.Text));
        Assert.Equal("onlinedungeon/doll_4", board.Slots[2].Icon.Picture);
        Assert.Equal("onlinedungeon/blank", board.Slots[0].Icon.Picture);
        Assert.NotEqual(bonus, board.txt_Item_Spec[8].Text);
        Assert.Equal(1, game.Stored(call => call.Record._SelSlot));

        // The page choice does not save the dolls; closing the board does.
        Assert.Equal(0, game.Stored(call => call.Record._doll_slot[0][1]));
        game.Back().Wait(1);
        Assert.Equal([4, 0, 0, 0, 0, 0, 0, 0], game.Stored(call => call.Record._doll_slot[0][1..9]));
    }

    /// <summary>
    /// Page 4 is open without a purchase and each purchase opens one more, so the highest open page
    /// is 4 + bought.
    /// </summary>
    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(1, 5, true)]
    [InlineData(1, 6, false)]
    [InlineData(2, 6, true)]
    public void The_pages_F_and_G_open_as_the_bead_inventory_buys_them(int bought, int page, bool opens)
    {
        using var game = Board(r => (r.OpenSlotCount, r._SelSlot) = (bought, 0));
        Assert.Equal((bought < 1, bought < 2), (BoardOf(game).SlotLock6.Active, BoardOf(game).SlotLock7.Active));
        game.Tap($"Doll_Slot_Select_Img{page}");
        Assert.Equal(opens ? page : 0, Odm(game)._SelSlot);
        Assert.Equal(opens ? Tone.Buy : Tone.Plain, BoardOf(game).Slot_Select_Img[page].Tone);
    }

    [Fact]
    public void A_touch_on_a_worn_doll_chooses_it_and_taking_it_off_clears_every_position_that_wears_it()
    {
        using var game = Board(r =>
        {
            (r._Doll_Lv[5][3], r._Doll_Count[5][3]) = (2, 0);
            (r._doll_slot[0][2], r._doll_slot[0][6]) = (1203, 1203);
            r._doll_slot[0][4] = 5;
        });
        var dolls = Odm(game).ob_doll;
        game.Tap("slot6");
        // 1203 is variant H of U kind 3; the selection numbers that variant 13, one more than the
        // 12 in the position.
        Assert.Equal((13, 3, "해  제"), (dolls._Doll_Grade_Sel, dolls._Sel_Doll, dolls.Doll_Board.txt_Equip.Text));
        Assert.Equal("옵션H", dolls.Doll_Board.txt_UOption.Text);
        game.Tap("btn_doll_equip");
        Assert.Equal([0, 0, 0, 5, 0, 0, 0, 0], Page(game, 0));
        Assert.Equal("장  착", dolls.Doll_Board.txt_Equip.Text);
        game.Tap("slot1");
        // Position 1 is empty, so touching it must leave the last choice alone.
        Assert.Equal(3, dolls._Sel_Doll);
    }

    [Fact]
    public void U_dolls_go_on_as_many_as_the_U_kinds_owned_and_the_full_page_is_told_first()
    {
        using var game = Board(r =>
        {
            foreach (var kind in new[] { 1, 2, 3 })
                r._Doll_Lv[5][kind] = 2;
            (r._Doll_Lv[0][1], r._Doll_Count[0][1]) = (2, 0);
            // Three U dolls are worn and three U kinds owned, so one more is refused even as
            // another variant of an owned kind: the limit counts the dolls worn.
            int[] page = [0, 501, 602, 0, 1203, 0, 0, 0, 0, 0];
            page.CopyTo(r._doll_slot[0], 0);
            r._doll_slot[2].AsSpan(1, 8).Fill(9);
        });
        game.Tap("Img_Doll_Left_Bead1").Tap("U_Btn_Sub2").Tap("Doll_Icon1").Tap("btn_doll_equip");
        Assert.Equal(
            "보유한 U등급 인형 종류만큼만 슬롯에 장착 가능합니다.\n보유한 U등급 인형 종류 : 3\n 현재 장착된 U등급 인형 개수 :3",
            Toast(game)
        );
        game.Tap("Img_Doll_Left_Bead6").Tap("Doll_Icon1").Wait(0.6).Tap("btn_doll_equip");
        // A C doll is outside the U limit and goes to the first free position, the third.
        Assert.Equal([501, 602, 1, 1203, 0, 0, 0, 0], Page(game, 0));

        Odm(game).ob_doll.Select_Slot(2);
        game.Tap("Doll_Icon2").Wait(1.1).Tap("btn_doll_equip");
        // Doll 2 is not owned, just as in the first test, yet the message is about the full page,
        // so that check comes before ownership.
        Assert.Equal("장착할 수 있는 칸이 없습니다.", Toast(game));
    }

    [Fact]
    public void The_eighth_position_takes_a_doll_the_next_press_takes_it_off_and_a_page_tab_waits_a_second()
    {
        using var game = Board(r =>
        {
            (r.OpenSlotCount, r._SelSlot) = (0, 0);
            // Position 8 is the only free one, so a search that stopped one place early would
            // refuse the doll.
            int[] page = [0, 1, 2, 3, 4, 5, 6, 7, 0, 0];
            page.CopyTo(r._doll_slot[0], 0);
            (r._Doll_Lv[0][9], r._Doll_Count[0][9]) = (2, 0);
        });
        var (dolls, board) = (Odm(game).ob_doll, BoardOf(game));
        game.Tap("Doll_Icon9").Tap("btn_doll_equip");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 9], Page(game, 0));
        game.Tap("btn_doll_equip");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], Page(game, 0));
        game.Tap("btn_doll_equip");

        // The combining tab saves, so that the next removal has to mark the change again.
        game.Tap("Img_Right_Btn2").Wait(0.5).Tap("Img_Right_Btn1").Tap("Doll_Icon9");
        Assert.Equal(("해  제", false), (board.txt_Equip.Text, dolls._Change_Doll_Info));
        game.Tap("btn_doll_equip");
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], Page(game, 0));
        Assert.Equal(("장  착", true), (board.txt_Equip.Text, dolls._Change_Doll_Info));

        // The taps follow each other within a second, so the one on page 2 is ignored and page 1
        // stays.
        game.Tap("Doll_Slot_Select_Img1").Tap("Doll_Slot_Select_Img2");
        Assert.Equal(1, Odm(game)._SelSlot);
    }
}
