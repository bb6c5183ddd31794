/*
 * Sends mail to a player already in the field, claims it, then makes one, eleven and fifty-five
 * bead draws and sells jars. Start does the entering, so Walk begins with the field open. Each
 * board is closed before the next is opened, and the record's rubies, emptied beads and two jar
 * grades prepare the later steps.
 */
namespace Dorvik.Workbench;

/// <summary>The bead dungeon's mailbox, its diamond bead draw with the three result boards and the odds, and the jar sale.</summary>
public sealed class BeadMailTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r =>
            {
                r.ruby = 30_000;
                // Clears the bag, so the mailed beads and the draws start from empty entries.
                foreach (var bead in r._bead)
                    bead.reset();
                (r.m_Honey_Grade[1], r.m_Honey_Count[1], r.m_Honey_Grade[19], r.m_Honey_Count[19]) = (1, 3, 2, 1_500);
            })
            .OnDevice(stored => stored.Set("bead_stage", 1));

    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.StartIn("OnlineDungeon", player!).Wait(1).Tap("입장").Wait(1);

    protected override void Walk()
    {
        // The mail is put in before the mailbox is opened, so that it is there to be listed. It
        // mixes kinds of goods, some with a note and some without, and one auction bead with three
        // options.
        Game.Edit(call =>
        {
            call.Account.MailToDungeon(Goods.Bit, 5_000, "파티 공유");
            call.Account.MailToDungeon(Goods.Pouch[22], 2);
            call.Account.MailToDungeon(Goods.Relic[9], 1);
            call.Account.MailToDungeon(Goods.Bead[11], 1, "꿀단지 던전 클리어 보상");
            call.Account.MailAuctionBead([10_010_000, 30_000_800, 90_400_000], "경매장");
            call.Account.MailToDungeon(Goods.Stardust, 20);
        });
        Game.Tap("Panel_Btn_Party").Tap("Panel_Btn_Party_Mail").Wait(1);
        Screen("mailbox");
        Game.Tap("mail (1)/받기", pause: 1);
        Screen("mailbox claimed one");
        Game.Tap("모두 받기").Wait(1);
        Screen("mailbox claimed all but the auction bead");
        Game.Tap("Panel_Party_Mail_Board/close_btn").Tap("Panel_Btn_Party_Close");

        Game.Tap("Panel_Btn_Lotto");
        Screen("draw panel");
        Game.Tap("Btn_Lotto_Help");
        Screen("draw odds");
        Game.Back().Tap("Btn_Lotto_Button1").Wait(2);
        Screen("one draw");
        Game.Tap("gacha_show_1_panel/ok_btn").Tap("Btn_Lotto_Button2").Wait(3);
        Screen("eleven draws");
        Game.Tap("gacha_show_11_panel/55more_btn").Wait(4);
        Screen("fifty-five draws");
        Game.Tap("gacha_show_55_panel/ok_btn").Back();

        Game.Tap("Btn_Honey").Wait(1);
        Screen("jar sale");
        // One tap for each of the three jars that the record holds in grade 1, to show what
        // happens at the last.
        Game.Tap("honey_row1/btn_honey_sell").Tap("honey_row1/btn_honey_sell").Tap("honey_row1/btn_honey_sell");
        Screen("last jar kept");
        // Grade 19 holds 1,500 jars, enough stock for a press held for two seconds.
        Game.Hold("honey_row19/btn_honey_sell", 2);
        Screen("held sale");
        Game.Tap("Honey_Board_Panel/close_btn").Wait(1);
    }
}
