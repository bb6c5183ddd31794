namespace Dorvik.Workbench;

/// <summary>
/// The exchange: the agreement, the buy tab's lists and choices, the live auction with a bid and the bead won in the
/// mailbox, the sell tab with an item on its board, a listing of cubes among the player's own, and its payout once a
/// practice buyer has taken it.
/// </summary>
public sealed class BeadExchangeTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            r._Cube = 5_000;
            foreach (var bead in r._bead)
                bead.reset();
            Array.Clear(r.PlainBeads);
            // An A bead of eight full option lines: the most that the item board shows.
            r._bead[0].grade = 3;
            for (var j = 0; j < 24; j++)
                r._bead[0].jerun[j] = (j % 9 + 1) * 10_000_000 + 100 * (j + 1);
            // A C bead strong in hero attack, for the live auction's entry.
            r._bead[1].reset();
            (r._bead[1].grade, r._bead[1].jerun[0], r._bead[1].jerun[1]) = (1, 10_000_300, 10_000_125);
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Edit(call => call.Record._My_Bitcoin = Math.Max(call.Record._My_Bitcoin, 5_000_000));
        Game.Tap("입장").Wait(1);
        Game.Tap("Btn_Auction");
        Game.Tap("Btn_CheckBox");
        Screen("agreement");
        Game.Tap("Btn_Agree_OK").Wait(1);
        Screen("cubes");
        Game.Tap("Left_Menu_Btn1").Tap("search_sub_board1");
        Screen("beads");
        Game.Tap("Btn_Bead9").Wait(1);
        Screen("grade-y");
        Game.Tap("Left_Menu_Btn4");
        Screen("relics");
        Game.Tap("Left_Menu_Btn6");
        Screen("tickets");
        Game.Tap("Left_Menu_Btn9");
        Screen("dragon-search");
        Game.Tap("Drgsearch_sub_board10").Wait(1);
        Screen("dragon-beads");
        Game.Tap("Left_Menu_Btn5").Wait(1);
        Screen("live-auction");
        // Taken while the bid's toast still stands, before it folds away.
        Game.Tap("Btn_Auction_Step+10000").Tap("Btn_Bid_Auction").Wait(0.5);
        Screen("live-auction-bid");
        Game.Tap("btn_auction_type2").Wait(1);
        Screen("live-auction-boss-mob");
        Game.Tap("Menu_Btn2").Wait(1);
        Game.Tap("Top_Item14");
        Screen("sell");
        Game.Tap("sell_inven0").Wait(1);
        Screen("sell-bead");
        Game.Tap("sell_inven1").Wait(1).Tap("Btn_Auction_Reg");
        Screen("auction-entry-help");
        Game.Tap("Btn_Auction_Reg_Help_Board");
        Screen("auction-entry");
        Game.Tap("Btn_Auction_Register").Wait(2);
        Screen("auction-entered");
        // Ten cubes at 100 bit coins, under their going rate, so that a practice buyer takes them.
        Game.Tap("Top_Item1").Tap("sell_count_text_back1_btn").Tap("Sell_Count0");
        Game.Tap("sell_count_text_back2_btn")
            .Tap("Sell_Count-1")
            .Tap("Sell_Count1")
            .Tap("Sell_Count0")
            .Tap("Sell_Count0");
        Screen("sell-form");
        Game.Tap("Btn_Auction_Register").Wait(2);
        Screen("listed");
        Game.Clock.Advance(TimeSpan.FromMinutes(10));
        Game.Wait(6).Tap("Menu_Btn3").Wait(1);
        Screen("settlement");
        Game.Tap("Btn_Sell_End").Wait(1);
        Screen("paid");
        Game.Back();

        Game.Clock.PassMidnight();
        Game.Tap("Panel_Btn_Party").Tap("Panel_Btn_Party_Mail").Wait(1);
        Screen("live-auction-won");
        Game.Tap("Panel_Party_Mail_Board/close_btn").Tap("Panel_Btn_Party_Close");
    }
}
