/*
 * Plays the dungeon's mailbox through a running test game. Enter starts the scene with a player
 * whose beads and a few counters are cleared, so that what a claim adds can be counted from
 * nothing. Mail is put on the account through game.Edit before OpenMail opens the board, and the
 * claims are then made by tapping a row's button or the one for all rows. The results are read in
 * two places that have to agree: the live fields of the scene's manager and, through game.Stored,
 * the record and mailbox that the server keeps.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The dungeon mailbox on the party's mail board: the list, the claim of one and the claim of all.</summary>
public sealed class DungeonMailTests
{
    /// <summary>
    /// Sets the known start that the expected numbers rest on: no bead with a grade, no pouch of
    /// grade 3, no relic 9 and 7 bit coins, so that a claim of 500 gives 507.
    /// </summary>
    private static TestGame Enter(Action<PlayerRecord>? change = null)
    {
        var game = TestGame.StartIn(
            "OnlineDungeon",
            Players.Mid.Edit(r =>
            {
                foreach (var bead in r._bead)
                    bead.reset();
                (r.m_Bag_Grade[3], r.m_Bag_Count[3], r._BeadArt_Count[9], r._My_Bitcoin) = (0, 0, 0, 7);
                // Runs after the clearing, so a test can fill again what was just emptied, as the
                // full inventory does.
                change?.Invoke(r);
            })
        );
        return game.Tap("입장").Wait(1);
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>
    /// The board is filled from the mail that waits at this moment, so tests post their mail first.
    /// </summary>
    private static TestGame OpenMail(TestGame game) => game.Tap("Panel_Btn_Party").Tap("Panel_Btn_Party_Mail").Wait(1);

    [Fact]
    public void Claims_of_one_add_what_the_reply_names_and_the_claim_of_all_leaves_the_auction_bead()
    {
        using var game = Enter();
        game.Edit(call =>
        {
            // The texts and icons checked below depend on this order, since the rows keep it: the
            // pouch is row 1 and the star dust the last.
            call.Account.MailToDungeon(Goods.Pouch[3], 1, "파티 공유");
            call.Account.MailToDungeon(Goods.Relic[9], 1);
            call.Account.MailAuctionBead([10_000_000 + 10_000, 30_000_000, 50_000_300]);
            call.Account.MailToDungeon(Goods.Bead[2], 2);
            call.Account.MailToDungeon(Goods.Bit, 500);
            call.Account.MailToDungeon(Goods.Stardust, 3);
        });
        var odm = Odm(game);
        OpenMail(game);

        Assert.True(odm.ob_party.Panel_Party_Mail_Board.Active);
        Assert.True(odm.Inven_Mode);
        // Six mailings give seven rows, because the two beads of grade 2 take a row each while 500
        // bit coins and 3 star dust stay in one. The 0 marks the first row without mail.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], odm.ob_mail.o_Item_Num[..8]);
        Assert.Equal(["[파티 공유] 주머니 CCC등급", "1개"], game.TextsIn("mail (1)")[..2]);
        Assert.True(game.Sees("경매장구슬"));
        Assert.Equal("honey/shrimp", game.Find<ItemIcon>("mail (7)/item_icon").Picture);

        // A claimed row is hidden, and the rows after it move up.
        game.Tap("mail (1)/받기", pause: 1).Tap("mail (1)/받기", pause: 1);
        Assert.Equal((1, 1L), (odm.ob_bag.m_Bag_Grade[3], odm.ob_bag.m_Bag_Count[3]));
        Assert.Equal(1, odm.ob_art._BeadArt_Count[9]);

        // The pouch and the relic are gone by now, so the first row is the auction bead.
        game.Tap("mail (1)/받기", pause: 1);
        // Single holds only because Enter reset the beads; one left over from the sample player
        // would make it throw.
        var won = odm._bead.Single(bead => bead.grade > 0);
        // The auction's three codes must arrive unchanged and in order (10,000,000 + 10,000 =
        // 10,010,000), with the fourth place left at 0.
        Assert.Equal(
            (1, 10_010_000, 30_000_000, 50_000_300, 0),
            (won.grade, won.jerun[0], won.jerun[1], won.jerun[2], won.jerun[3])
        );
        // Relic 9 was claimed before the bead. A claim that added the earlier reply again would
        // make this 2.
        Assert.Equal(1, odm.ob_art._BeadArt_Count[9]);

        // Takes the four rows that are left: two beads of grade 2, the bit coins and the star
        // dust.
        game.Tap("모두 받기").Wait(1);
        Assert.Equal([1, 2, 2], odm._bead.Where(bead => bead.grade > 0).Select(bead => bead.grade).Order());
        Assert.Equal(507, odm._My_Bitcoin);
        // The server's record must hold the same as the scene: 7 + 500 bit coins, the auction bead
        // and two others, one pouch and one relic 9.
        Assert.Equal(
            (507L, 3, 1L, 1L),
            game.Stored(call =>
                (
                    call.Record._My_Bitcoin,
                    call.Record._bead.Count(bead => bead.grade > 0),
                    call.Record.m_Bag_Count[3],
                    call.Record._BeadArt_Count[9]
                )
            )
        );
        Assert.Empty(game.Stored(call => call.Account.DungeonMailbox.Gifts));
        game.Tap("Panel_Party_Mail_Board/close_btn");
        // Inven_Mode was turned on with the board and has to go off with it.
        Assert.False(odm.Inven_Mode);
    }

    [Fact]
    public void The_claim_of_all_reads_each_kind_from_its_own_field()
    {
        // Emptying the whole bag lets the last assertion list exactly the pouch grades that the
        // reply brought.
        using var game = Enter(r =>
        {
            Array.Clear(r.m_Bag_Grade);
            Array.Clear(r.m_Bag_Count);
        });
        // Some mail has to wait for the claim of all. Its cube plays no part in the assertions, as
        // the reply is replaced below.
        game.Edit(call => call.Account.MailToDungeon(Goods.Cube, 1));
        // Fields that are not set stay 0, which means that none of that kind came. The six amounts
        // differ, so a field read from the wrong place shows up as a wrong count.
        var fields = new long[DungeonMailRequests.Slots];
        // A C bead, two Y beads, three CCC pouches, bit coins, relic 9 and relic 11.
        (fields[0], fields[44], fields[12], fields[8], fields[42], fields[43]) = (1, 2, 3, 100, 4, 5);
        game.Network.Next(DungeonMailRequests.TotalGetItem, Fault.Answer(string.Join('#', fields)));
        var odm = Odm(game);
        // The player may own these already, so the claim is measured as a difference; relic 9 was
        // set to 0 by Enter and is compared directly.
        var (bits, relic11) = (odm._My_Bitcoin, odm.ob_art._BeadArt_Count[11]);
        OpenMail(game).Tap("모두 받기").Wait(1);

        Assert.Equal((1, 2), (odm._bead.Count(bead => bead.grade == 1), odm._bead.Count(bead => bead.grade == 9)));
        Assert.Equal((3L, bits + 100), (odm.ob_bag.m_Bag_Count[3], odm._My_Bitcoin));
        Assert.Equal((4L, relic11 + 5), (odm.ob_art._BeadArt_Count[9], odm.ob_art._BeadArt_Count[11]));
        // A pouch of which none came stays unowned.
        Assert.Equal([3], Enumerable.Range(1, 24).Where(grade => odm.ob_bag.m_Bag_Grade[grade] > 0));
    }

    [Fact]
    public void A_claim_adds_the_amount_of_its_mail_alone_or_with_all_the_others()
    {
        using var game = Enter();
        game.Edit(call =>
        {
            call.Account.MailToDungeon(Goods.Cube, 300);
            call.Account.MailToDungeon(Goods.Bead[5], 1);
            call.Account.MailToDungeon(Goods.Relic[4], 1);
            call.Account.MailToDungeon(Goods.Relic[9], 3);
            call.Account.MailToDungeon(Goods.Relic[2], 2);
            call.Account.MailToDungeon(Goods.Pouch[3], 3);
        });
        var odm = Odm(game);
        // Counts from before the claims, for the kinds that Enter does not clear.
        var (cubes, relic2) = (odm._my_Jerun, odm.ob_art._BeadArt_Count[2]);
        var beads = odm._bead.Count(bead => bead.grade == 5);
        OpenMail(game);
        // Cleared first, so that finding it set afterwards can only come from the claim.
        odm._Ad_Show = false;
        game.Tap("mail (1)/받기", pause: 1);
        Assert.Equal(cubes + 300, odm._my_Jerun);
        // A claim may be followed by an advertisement when the mailbox closes.
        Assert.True(odm._Ad_Show);
        game.Tap("mail (1)/받기", pause: 1);
        Assert.Equal(beads + 1, odm._bead.Count(bead => bead.grade == 5));
        // Read right before its own claim, so the difference is that of this one mail.
        var relic4 = odm.ob_art._BeadArt_Count[4];
        game.Tap("mail (1)/받기", pause: 1);
        Assert.Equal(relic4 + 1, odm.ob_art._BeadArt_Count[4]);

        // Three mails remain: 3 of relic 9, 2 of relic 2 and 3 pouches. Each must add its full
        // amount and not just one.
        game.Tap("모두 받기").Wait(1);
        var relics = odm.ob_art._BeadArt_Count;
        Assert.Equal((3, relic2 + 2), (relics[9], relics[2]));
        // The count takes the amount of the mail, while the grade only becomes 1, however many
        // pouches came.
        Assert.Equal((3L, 1), (odm.ob_bag.m_Bag_Count[3], odm.ob_bag.m_Bag_Grade[3]));
    }

    [Fact]
    public void A_claim_of_all_after_an_auction_bead_was_claimed_alone_still_says_that_auction_beads_wait()
    {
        using var game = Enter();
        game.Edit(call =>
        {
            call.Account.MailAuctionBead([10_000_000, 20_000_000, 30_000_000]);
            call.Account.MailToDungeon(Goods.Bit, 500);
        });
        var odm = Odm(game);
        // The auction bead is the first row and is claimed alone, so the claim of all finds only
        // the bit coins.
        OpenMail(game).Tap("mail (1)/받기", pause: 1).Tap("모두 받기").Wait(1);

        // The notice appears although no auction bead waits any more, and the bit coins are still
        // paid: 7 + 500 = 507.
        Assert.Equal("경매장 구슬은 일괄받기를 지원하지 않습니다.", odm.alarm_parent.Text);
        Assert.Equal((507L, 1), (odm._My_Bitcoin, odm._bead.Count(bead => bead.grade > 0)));
        Assert.False(game.CanTap("mail (1)/받기"));
    }

    [Fact]
    public void A_claim_of_all_with_only_auction_beads_keeps_them_and_says_so()
    {
        using var game = Enter();
        game.Edit(call =>
        {
            call.Account.MailAuctionBead([10_000_000, 20_000_000, 30_000_000]);
            call.Account.MailAuctionBead([10_000_000, 20_000_000, 30_000_000]);
        });
        OpenMail(game).Tap("모두 받기").Wait(1);

        // With nothing that can be claimed together the text is a different one from the notice
        // beside a successful claim, and both gifts stay on the server and on the board.
        Assert.True(game.Sees("받을 아이템이 없습니다.\n경매장 관련 아이템은 개별받기만 지원됩니다."));
        Assert.Equal(2, game.Stored(call => call.Account.DungeonMailbox.Gifts.Count));
        Assert.True(game.CanTap("mail (2)/받기"));
    }

    /// <summary>
    /// What the server mails here: beads and pouches from elsewhere, the party's shared bits, cubes and star dust, the
    /// slot box's relic pieces, and the auction's bits.
    /// </summary>
    private static readonly Goods[] MailedHere =
    [
        .. Goods.Bead.Values,
        .. Goods.Pouch.Values,
        Goods.Bit,
        Goods.Cube,
        Goods.Stardust,
        Goods.Relic[8],
    ];

    /// <summary>
    /// Every kind that is mailed here, claimed one by one or all at once, is in the stored record after the dungeon's
    /// leaving save, the main scene's load and its save, whether the dungeon holds it or not.
    /// </summary>
    [Theory]
    [InlineData("mail (1)/받기")]
    [InlineData("모두 받기")]
    public void Every_kind_mailed_here_outlives_the_saves_of_the_dungeon_and_the_main_scene(string take)
    {
        using var game = Enter();
        // Works out the expected stocks before any claim, from the record as it is plus the two
        // lots of each kind that were just mailed. Later calls leave lots out and must reach the
        // same result from the record alone.
        var expected = game.Edit(call =>
            {
                foreach (var goods in MailedHere)
                    call.Account.MailToDungeon(goods, 2);
            })
            .Stored(call => GoodsStocks.Of(call.Record, MailedHere.Contains, lots: 2));

        OpenMail(game);
        // Goes by the server's mailbox and not by the board, which can run empty while gifts still
        // wait.
        while (game.Stored(call => call.Account.DungeonMailbox.Gifts.Count) > 0)
        {
            // Closing and opening the board again fetches the gifts that it did not show before.
            if (game.Sees("도착한 선물이 없습니다."))
                game.Tap("Panel_Party_Mail_Board/close_btn").Tap("Panel_Btn_Party_Mail").Wait(1);
            else
                game.Tap(take, pause: 1);
        }
        // Counted before the board closes, so that closing it and leaving the dungeon together may
        // send exactly one save.
        var saves = game.Network.SentFor(BeadRequests.SaveMyData).Count;
        game.Tap("Panel_Party_Mail_Board/close_btn");
        Odm(game).Dungeon_Exit();
        game.Wait(3);
        Assert.Equal(saves + 1, game.Network.SentFor(BeadRequests.SaveMyData).Count);
        Assert.Equal(expected, game.Stored(call => GoodsStocks.Of(call.Record, MailedHere.Contains)));

        Odm(game).Go_Main();
        // The main scene saves what it loaded itself. A kind that it failed to load, or that the
        // dungeon's save had overwritten, would be missing from the record after this.
        game.WaitUntil(() => game.Stage.Scene is gamemanager, 15).Wait(2).Scene<gamemanager>().Server_SaveMyData();
        game.Wait(2);
        Assert.Equal(expected, game.Stored(call => GoodsStocks.Of(call.Record, MailedHere.Contains)));
    }

    [Fact]
    public void A_full_inventory_takes_no_bead_and_the_mail_waits()
    {
        // Any grade above 0 makes a bead's place taken, so no place is free.
        using var game = Enter(r =>
        {
            foreach (var bead in r._bead)
                bead.grade = 1;
        });
        game.Edit(call => call.Account.MailToDungeon(Goods.Bead[5], 1));
        OpenMail(game).Tap("mail (1)/받기").Wait(1);

        Assert.True(game.Sees("인벤토리 공간이 부족하여 진행하실 수 없습니다."));
        // The refusal must leave the gift on the server as well as its row, or the bead would be
        // lost.
        Assert.Single(game.Stored(call => call.Account.DungeonMailbox.Gifts));
        Assert.True(game.CanTap("mail (1)/받기"));
    }
}
