/*
 * Enters the online dungeon with a player whose record was edited beforehand and taps through the
 * inventory panels. Results are checked in up to three places: the toast, the scene's own fields,
 * and the server's record through game.Stored. Enter starts the game, while With and
 * HoldingPouches prepare the player. Pouches are kept by grade in two arrays, a mark that the
 * grade was once owned and the number held, so a grade can be owned with none left. Pages count
 * from 0, which makes page index 5 the sixth and 6 the seventh.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The bead inventory panels with their pages, the extraction of beads, and the pouch board with its sale.</summary>
public sealed class BeadInventoryTests
{
    /// <summary>
    /// The beads are emptied before the test's change is applied, so the board holds just the beads
    /// a test sets and inven0 is predictable. The other order would wipe them out again.
    /// </summary>
    private static SamplePlayer With(Action<PlayerRecord> change) =>
        Players.Mid.Edit(r =>
        {
            foreach (var bead in r._bead)
                bead.reset();
            change(r);
        });

    private static TestGame Enter(SamplePlayer player)
    {
        var game = TestGame.StartIn("OnlineDungeon", player);
        return game.Tap("입장").Wait(1);
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>A player whose only pouches are these of one grade, none of them worn.</summary>
    private static SamplePlayer HoldingPouches(int grade, long count) =>
        With(r =>
        {
            // Both arrays are cleared, since an owned mark left behind from the sample player
            // would raise the number of open bead pages even with no pouch held.
            Array.Clear(r.m_Bag_Grade);
            Array.Clear(r.m_Bag_Count);
            (r.m_Bag_Grade[grade], r.m_Bag_Count[grade], r._MyBag) = (1, count, 0);
        });

    private static string Toast(TestGame game) => Odm(game).alarm_parent.Text;

    [Fact]
    public void Three_MMM_pouches_sell_all_but_one_for_200000_bit_coins_which_stay_after_reentering()
    {
        using var game = Enter(With(r => (r.m_Bag_Grade[24], r.m_Bag_Count[24], r._My_Bitcoin) = (1, 3, 5)));
        game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("bag_sell_btn24");
        var bag = Odm(game).ob_bag;
        // The first price is for one pouch, the second for all but one: with three held, 2 x
        // 100,000.
        Assert.Equal(
            ["x100000", "x200000"],
            new[] { bag.Bag_Sell_Popup.text_Sell_Value1.Text, bag.Bag_Sell_Popup.text_Sell_Value2.Text }
        );

        game.Tap("Btn_Bag_Sell_Play2").Wait(1);

        Assert.Equal("200000개의 비뜨코인을 획득하였습니다.", Toast(game));
        Assert.False(bag.Bag_Sell_Popup.Active);
        Assert.Equal((1L, 200_005L), (bag.m_Bag_Count[24], Odm(game)._My_Bitcoin));
        // The scene shows the sale and the server's record has it too: 5 + 200,000 coins and one
        // pouch.
        Assert.Equal((1L, 200_005L), game.Stored(call => (call.Record.m_Bag_Count[24], call.Record._My_Bitcoin)));
        game.Restart();
        game.Tap("입장").Wait(1);
        Assert.Equal(1, Odm(game).Record.m_Bag_Count[24]);
        game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("bag_sell_btn24");
        // The last pouch of a grade cannot be sold, so after selling all but one both offers are
        // closed.
        Assert.Equal("1개 보유시에는 판매가 불가능합니다.\n(최소 2개 이상 보유시부터 판매 가능)", Toast(game));
    }

    /// <summary>
    /// Grade 18 is the first that sells. The price shown is for a single pouch, and for grade 17
    /// the popup stays shut and a toast gives the rule.
    /// </summary>
    [Theory]
    [InlineData(17, null)]
    [InlineData(18, "x2")]
    [InlineData(19, "x12")]
    public void Pouches_sell_from_UUU_up(int grade, string? price)
    {
        using var game = Enter(With(r => (r.m_Bag_Grade[grade], r.m_Bag_Count[grade]) = (1, 3)));
        game.Tap("Btn_Inven").Tap("Btn_Bag").Tap($"bag_sell_btn{grade}");
        var popup = Odm(game).ob_bag.Bag_Sell_Popup;
        Assert.Equal(price is not null, popup.Active);
        if (price is null)
            Assert.Equal("UUU 등급 이상부터 판매가 가능하며 판매시\n비뜨코인을 획득할 수 있습니다.", Toast(game));
        else
            Assert.Equal(price, popup.text_Sell_Value1.Text);
    }

    [Fact]
    public void Extraction_takes_only_a_bead_touched_since_the_panel_opened_and_pays_its_cubes()
    {
        // A U bead, the lowest that is extracted, and an R bead, the highest that is not.
        using var game = Enter(With(r => (r._bead[3].grade, r._bead[7].grade) = (6, 5)));
        var odm = Odm(game);
        var cubes = odm._my_Jerun;
        // Touches the U bead, then closes and reopens the panel. The touch is forgotten on
        // closing, so extraction is refused although a fitting bead is there.
        game.Tap("Btn_Inven").Tap("inven0").Tap("close_btn").Tap("Btn_Inven").Tap("btn_Bead_Sell");
        Assert.Equal(Online_Dungeon_Manager.ExtractionRefusal, Toast(game));
        Assert.False(odm.ob_box.IsOpen);

        game.Tap("inven0").Tap("btn_Bead_Sell");
        // A U bead is worth 30 cubes, and the question names them before anything is taken.
        Assert.StartsWith("구슬을 추출하시겠습니까?\n30개의 큐브를", odm.ob_box.s_Box.Question.Text);
        game.Tap("추출").Wait(1);

        Assert.Equal("30개의 큐브를 획득하였습니다.", Toast(game));
        Assert.Equal(cubes + 30, odm._my_Jerun);
        Assert.Equal(cubes + 30, game.Stored(call => call.Record._Cube));
        // The U bead is gone from the record and the R bead is the one left.
        Assert.Equal(
            [5],
            game.Stored(call => call.Record._bead.Where(b => b.grade > 0).Select(b => b.grade).ToArray())
        );
        // The touched entry is empty now, and the one below U stays.
        game.Tap("btn_Bead_Sell");
        Assert.Equal(Online_Dungeon_Manager.ExtractionRefusal, Toast(game));
        game.Tap("inven0").Tap("btn_Bead_Sell");
        Assert.Equal(Online_Dungeon_Manager.ExtractionRefusal, Toast(game));
        game.Tap("inven1").Tap("btn_Bead_Sell");
        Assert.Equal(Online_Dungeon_Manager.ExtractionRefusal, Toast(game));
        Assert.False(odm.ob_box.IsOpen);
        // A bead slot is not an entry of the inventory, and touching one gives a message of its
        // own.
        game.Tap("slot0").Tap("btn_Bead_Sell");
        Assert.Equal("슬롯에 장착된 구슬은 추출이 불가능합니다.", Toast(game));
    }

    [Fact]
    public void The_fifth_field_dungeon_opens_the_inventory_and_a_boss_dungeon_does_not()
    {
        using var game = Enter(With(_ => { }));
        var odm = Odm(game);

        // Sets the dungeon's number on the run without travelling there. The argument 1 opens the
        // panel and 0 closes it, which is needed before the second check.
        odm.Run._Dungeon = 5;
        odm.Open_Inven_Panel(1);
        Assert.True(odm.ob_inven.Active && odm.Inven_Mode);
        odm.Open_Inven_Panel(0);

        // From 6 on this test treats the dungeon as a boss's: a toast appears and the panel stays
        // shut.
        odm.Run._Dungeon = 6;
        odm.Open_Inven_Panel(1);
        Assert.Equal(Online_Dungeon_Manager.BossRefusal, Toast(game));
        Assert.False(odm.ob_inven.Active);
    }

    [Fact]
    public void The_bead_sheet_says_what_it_will_show_until_a_bead_is_touched()
    {
        using var game = Enter(With(r => r._bead[3].grade = 6));
        game.Tap("Btn_Inven");
        Assert.True(game.Sees(BeadBoard.NoBeadChosen));

        game.Tap("inven0");
        Assert.False(game.Sees(BeadBoard.NoBeadChosen));
        Assert.True(game.Sees("도르빅 공격력"));
    }

    [Fact]
    public void With_nothing_touched_on_the_bead_board_extraction_asks_for_a_high_bead_not_a_worn_one()
    {
        using var game = Enter(With(r => r._bead[0].grade = 6));
        // The player owns a U bead but has touched none. The refusal must ask for a high bead; the
        // message about worn beads would be misleading here.
        game.Tap("Btn_Inven").Tap("btn_Bead_Sell");
        Assert.Equal(Online_Dungeon_Manager.ExtractionRefusal, Toast(game));

        // A worn dragon bead touched is not a bead of this board.
        game.Tap("Btn_To_DrgBeads").Tap("drg_slot0").Tap("Btn_To_Beads").Tap("btn_Bead_Sell");
        // The choice made on the dragon board must not carry over to this one.
        Assert.Equal(Online_Dungeon_Manager.ExtractionRefusal, Toast(game));
        Assert.False(Odm(game).ob_box.IsOpen);
    }

    [Fact]
    public void With_both_pages_bought_the_seventh_is_chosen_without_an_offer()
    {
        // Two bought pages mean that both the sixth and the seventh are open, so the tap selects
        // at once and is stored.
        using var game = Enter(With(r => (r.OpenSlotCount, r._SelSlot) = (2, 0)));
        var odm = Odm(game);
        game.Tap("Btn_Inven").Tap("Slot_Select_Img6").Wait(1);

        Assert.False(odm.SlotOpen_Box_Panel.Active || odm.SlotOpen2_Box_Panel.Active);
        Assert.Equal(6, game.Stored(call => call.Record._SelSlot));
    }

    [Fact]
    public void The_sixth_page_is_offered_then_bought_then_chosen_and_the_dragon_board_offers_the_seventh()
    {
        using var game = Enter(With(r => (r.OpenSlotCount, r._My_Bitcoin, r._SelSlot) = (0, 150_000, 0)));
        var odm = Odm(game);
        // Touches the seventh page while the sixth is not yet bought. The pages are sold in order,
        // so the offer is for the sixth, and the selected page stays as it was.
        game.Tap("Btn_Inven").Tap("Slot_Select_Img6");
        Assert.True(odm.SlotOpen_Box_Panel.Active);
        Assert.False(odm.SlotOpen2_Box_Panel.Active);
        Assert.Equal(0, odm._SelSlot);

        game.Tap("Btn_OpenSlot6").Wait(1);
        Assert.Equal("6번째 슬롯이 오픈되었습니다.", Toast(game));
        // The sixth page costs 100,000: 150,000 - 100,000 = 50,000. The first lock goes, the
        // second stays.
        Assert.Equal((1, 50_000L), (odm.Record.OpenSlotCount, odm._My_Bitcoin));
        Assert.False(odm.SlotOpen_Box_Panel.Active);
        Assert.False(odm.ob_inven.PageLocks[0].Active);
        Assert.True(odm.ob_inven.PageLocks[1].Active);

        game.Tap("Slot_Select_Img5").Wait(1);
        Assert.Equal(5, odm._SelSlot);
        Assert.Equal(5, game.Stored(call => call.Record._SelSlot));

        game.Tap("Btn_To_DrgBeads").Tap("Drg_Slot_Select_Img6");
        Assert.True(odm.DrgSlotOpen2_Box_Panel.Active);
        game.Tap("Btn_OpenSlot7").Wait(1);
        // The 50,000 left do not cover the seventh page. The offer closes all the same, and
        // choosing a bought page still works from this board.
        Assert.Equal("비뜨코인이 부족합니다.", Toast(game));
        Assert.False(odm.DrgSlotOpen2_Box_Panel.Active);
        game.Tap("Drg_Slot_Select_Img2").Wait(1);
        Assert.Equal(2, game.Stored(call => call.Record._SelSlot));
    }

    [Fact]
    public void A_second_press_on_the_offer_while_the_purchase_is_under_way_buys_nothing_more()
    {
        using var game = Enter(With(r => (r.OpenSlotCount, r._My_Bitcoin) = (0, 700_000)));
        var odm = Odm(game);
        // The answer comes half a second late, and the second press follows the first after 0.1,
        // while the purchase is still open. The 700,000 coins leave plenty after the first page,
        // so a lack of money cannot be what stops it.
        game.Network.Next(BeadPageRequests.OpenSlot, Fault.Late(0.5));
        game.Tap("Btn_Inven").Tap("Slot_Select_Img5").Tap("Btn_OpenSlot6", pause: 0.1).Tap("Btn_OpenSlot6").Wait(1);

        Assert.Single(game.Network.SentFor(BeadPageRequests.OpenSlot));
        Assert.Equal("6번째 슬롯이 오픈되었습니다.", Toast(game));
        // Charged one time: 700,000 - 100,000.
        Assert.Equal((1, 600_000L), (odm.Record.OpenSlotCount, odm._My_Bitcoin));
        Assert.False(odm.ob_inven.PageLocks[0].Active);
    }

    [Fact]
    public void The_panels_cover_the_field_and_give_it_back_on_the_back_key()
    {
        using var game = Enter(With(_ => { }));
        var odm = Odm(game);
        game.Tap("Btn_Inven");
        Assert.True(odm.Inven_Mode);
        Assert.False(odm.Hud.JoyStickUI.Active || odm.Hud.Main_Button_board.Active || odm.Hud.panel_Stage_Info.Active);

        game.Tap("Btn_Bag");
        Assert.False(odm.ob_inven.Active);
        // Back leads from the pouch board to the bead inventory, but from the dragon board
        // straight to the field, which then gets its stick, buttons and stage info again.
        game.Back();
        Assert.True(odm.ob_inven.Active);
        game.Tap("Btn_To_DrgBeads").Back();

        Assert.False(odm.ob_Drg_inven.Active || odm.Inven_Mode);
        Assert.True(odm.Hud.JoyStickUI.Active && odm.Hud.Main_Button_board.Active && odm.Hud.panel_Stage_Info.Active);
    }

    [Fact]
    public void In_the_backup_window_a_page_choice_closes_the_panel_and_it_does_not_open_again()
    {
        using var game = Enter(With(r => r._SelSlot = 0));
        var odm = Odm(game);
        game.Tap("Btn_Inven").Tap("Btn_Bag");
        // The presence poll says when the window ends: each action here finds it set.
        odm._SleepTime = true;
        game.Tap("bead_enchant_btn1");
        Assert.Equal(Online_Dungeon_Manager.BackupWindow, Toast(game));
        Assert.False(odm.ob_bag.Bag_Panel.Active);

        odm._SleepTime = true;
        game.Tap("Slot_Select_Img2");
        // The page choice is dropped, not kept for later: the panel closes and the old page
        // remains.
        Assert.Equal(0, odm._SelSlot);
        Assert.False(odm.ob_inven.Active || odm.Inven_Mode);
        odm._SleepTime = true;
        game.Tap("Btn_Inven");
        Assert.Equal(Online_Dungeon_Manager.BackupWindow, Toast(game));
        Assert.False(odm.ob_inven.Active);
        Assert.True(odm.Hud.Main_Button_board.Active);
    }

    [Fact]
    public void In_the_backup_window_the_dragon_boards_page_offer_closes_that_board_and_gives_the_field_back()
    {
        using var game = Enter(With(r => r.OpenSlotCount = 0));
        var odm = Odm(game);
        game.Tap("Btn_Inven").Tap("Btn_To_DrgBeads").Tap("Drg_Slot_Select_Img5");
        Assert.True(odm.DrgSlotOpen_Box_Panel.Active);

        odm._SleepTime = true;
        game.Tap("Btn_OpenSlot6");

        Assert.Equal(Online_Dungeon_Manager.BackupWindow, Toast(game));
        Assert.False(odm.DrgSlotOpen_Box_Panel.Active || odm.ob_Drg_inven.Active || odm.Inven_Mode);
        Assert.True(odm.Hud.JoyStickUI.Active && odm.Hud.Main_Button_board.Active);
        // The purchase is turned away before anything is bought.
        Assert.Equal(0, game.Stored(call => call.Record.OpenSlotCount));
    }

    [Fact]
    public void The_presence_poll_goes_out_one_time_in_five_while_the_bead_inventory_is_open()
    {
        using var game = Enter(With(_ => { }));
        // Counts the requests sent within a stretch of time, so what went out earlier does not
        // matter.
        int Polls(double seconds)
        {
            var before = game.Network.SentFor(BeadRequests.GetData).Count;
            game.Wait(seconds);
            return game.Network.SentFor(BeadRequests.GetData).Count - before;
        }

        var onTheField = Polls(10);
        game.Tap("Btn_Inven");
        var overTheInventory = Polls(10);
        game.Tap("close_btn");

        // About one poll a second on the field gives ten in ten seconds, and one in five gives two
        // over the inventory. The margin of one covers a poll that falls just inside or outside
        // the stretch.
        Assert.InRange(onTheField, 9, 11);
        Assert.InRange(overTheInventory, 1, 3);
        Assert.InRange(Polls(10), 9, 11);
    }

    [Fact]
    public void A_tap_combines_five_pouches_and_a_held_step_takes_a_hundred_from_a_thousand()
    {
        using var game = Enter(
            With(r =>
            {
                Array.Clear(r.m_Bag_Grade);
                Array.Clear(r.m_Bag_Count);
                (r.m_Bag_Grade[1], r.m_Bag_Count[1], r.m_Bag_Grade[5], r.m_Bag_Count[5]) = (1, 5, 1, 1_000);
            })
        );
        var bag = Odm(game).ob_bag;
        game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("bead_enchant_btn1");
        // Five pouches become one of the next grade, and that grade is marked as owned. The second
        // tap finds none left and changes nothing.
        Assert.Equal((0L, 1L, 1), (bag.m_Bag_Count[1], bag.m_Bag_Count[2], bag.m_Bag_Grade[2]));
        game.Tap("bead_enchant_btn1");
        Assert.Equal((0L, 1L), (bag.m_Bag_Count[1], bag.m_Bag_Count[2]));

        // A stack of exactly 1,000 is not above a thousand, so the step takes 100 and makes 20.
        bag.Bag_Combi_Play_C(5);
        Assert.Equal((900L, 20L), (bag.m_Bag_Count[5], bag.m_Bag_Count[6]));
    }

    [Fact]
    public void Holding_combine_takes_thousands_then_hundreds_then_fives_and_the_close_saves_the_pouches()
    {
        using var game = Enter(
            With(r =>
            {
                Array.Clear(r.m_Bag_Grade);
                Array.Clear(r.m_Bag_Count);
                (r.m_Bag_Grade[3], r.m_Bag_Count[3], r.m_Bag_Grade[24], r._MyBag) = (1, 2_345, 1, 0);
            })
        );
        var bag = Odm(game).ob_bag;
        // The last five go while the button is still down: the tap of letting go finds none left.
        game.Tap("Btn_Inven")
            .Tap("Btn_Bag")
            .Hold("bead_enchant_btn3", 2, _ => Assert.Equal((0L, 469L), (bag.m_Bag_Count[3], bag.m_Bag_Count[4])));

        // The steps for 2,345 are twice 1,000, then three times 100 down to 45, then nine times 5.
        // At five for one this makes 2,345 / 5 = 469.
        Assert.Equal((0L, 469L), (bag.m_Bag_Count[3], bag.m_Bag_Count[4]));
        Assert.Equal(1, bag.m_Bag_Grade[4]);

        // A grade never owned stays covered, and cannot be equipped.
        bag.equip_bag(1);
        Assert.Equal(0, bag._MyBag);
        // Five of the 469 become the first pouch of grade 5, which can then be worn; that leaves
        // the 464 saved below.
        game.Tap("bead_enchant_btn4").Tap("equip_btn5");
        // The bead pages follow the highest grade owned and not the one worn: grade 24 is marked
        // as owned, with none held, and opens all eight.
        Assert.Equal((5, 8), (bag._MyBag, Odm(game).MAX_SLOT));
        // The movement value does follow the worn grade: 0.3 x (5 x 0.4 + 1) = 0.9.
        Assert.Equal(0.3f * (5 * 0.4f + 1), Odm(game).m_moving_gamdo);
        // The rows count from 0 and the grades from 1, so grade 5 is row 4.
        Assert.Equal(Online_Dungeon_Bag_Script.EquippedRowColor, bag.Bag_Panel.bag_scroll[4].Paint);

        // Closing the board returns to the bead inventory and sends the combined and worn pouches
        // to the server.
        game.Tap("close_btn").Wait(1);
        Assert.True(Odm(game).ob_inven.Active);
        Assert.Equal(
            (0L, 464L, 1L, 5),
            game.Stored(call =>
                (call.Record.m_Bag_Count[3], call.Record.m_Bag_Count[4], call.Record.m_Bag_Count[5], call.Record._MyBag)
            )
        );
    }

    /// <summary>
    /// The step must be smaller than the stack for the two large sizes: 1,001 gives up 1,000 and
    /// 101 gives up 100, but 100 gives up 5. Five may go entirely, and four are too few for
    /// anything.
    /// </summary>
    [Theory]
    [InlineData(1_001, 1, 200)]
    [InlineData(101, 1, 20)]
    [InlineData(100, 95, 1)]
    [InlineData(5, 0, 1)]
    [InlineData(4, 4, 0)]
    public void A_held_step_takes_a_thousand_a_hundred_or_five_by_the_size_of_the_stack(long held, long left, long made)
    {
        using var game = Enter(HoldingPouches(7, held));
        var bag = Odm(game).ob_bag;
        game.Tap("Btn_Inven").Tap("Btn_Bag");

        bag.Bag_Combi_Play_C(7);

        Assert.Equal((left, made), (bag.m_Bag_Count[7], bag.m_Bag_Count[8]));
    }

    [Fact]
    public void MMM_pouches_combine_neither_by_a_tap_nor_by_a_hold()
    {
        using var game = Enter(HoldingPouches(24, 10));
        var bag = Odm(game).ob_bag;
        game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("bead_enchant_btn24");
        Assert.Equal("더 이상 합성할 수 없습니다.", Toast(game));

        // A held step returns false when it combined nothing. The arrays have room past grade 24,
        // so the count at 25 is checked to stay at 0.
        Assert.False(bag.Bag_Combi_Play_C(24));
        Assert.Equal((10L, 0L), (bag.m_Bag_Count[24], bag.m_Bag_Count[25]));
    }

    [Fact]
    public void A_grade_made_by_combining_opens_its_bead_pages_only_once_a_pouch_is_put_on()
    {
        using var game = Enter(HoldingPouches(4, 5));
        var odm = Odm(game);
        Assert.Equal(1, odm.MAX_SLOT);

        game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("bead_enchant_btn4");
        // The new pouch is counted at once, but the number of pages is not worked out again until
        // a pouch is put on.
        Assert.Equal((1L, 1), (odm.ob_bag.m_Bag_Count[5], odm.MAX_SLOT));

        // The B pouch, owned though none is left, is worn; the BB pouch owned opens the second page.
        game.Tap("equip_btn4");
        Assert.Equal((4, 2), (odm.ob_bag._MyBag, odm.MAX_SLOT));
        // 0.3 x (4 x 0.4 + 1) = 0.78, from the worn grade 4 although grade 5 is owned.
        Assert.Equal(0.3f * (4 * 0.4f + 1), odm.m_moving_gamdo);
    }

    [Fact]
    public void Each_pouch_sold_counts_once_towards_todays_mission()
    {
        using var game = Enter(HoldingPouches(19, 5));
        // Reads the server's record at each call, so the same expression serves before and after
        // the sales.
        var sold = () => game.Stored(call => call.Record.MissionData.Pending(DailyMission.PouchSale));
        var before = sold();

        game.Tap("Btn_Inven").Tap("Btn_Bag").Tap("bag_sell_btn19").Tap("Btn_Bag_Sell_Play1").Wait(1);
        Assert.Equal("12개의 비뜨코인을 획득하였습니다.", Toast(game));
        Assert.Equal(before + 1, sold());

        game.Tap("bag_sell_btn19").Tap("Btn_Bag_Sell_Play2").Wait(1);
        // Four pouches are left after the first sale, so all but one means 3 x 12 = 36 coins. The
        // mission counts the pouches and not the sales: 1 + 3 = 4.
        Assert.Equal("36개의 비뜨코인을 획득하였습니다.", Toast(game));
        Assert.Equal(before + 4, sold());
        Assert.Equal(1, game.Stored(call => call.Record.m_Bag_Count[19]));
    }
}
