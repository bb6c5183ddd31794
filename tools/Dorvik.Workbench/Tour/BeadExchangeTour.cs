namespace Dorvik.Workbench;

/// <summary>The exchange: the agreement, the buy tab's lists and choices, and the sell tab with an item on its board.</summary>
public sealed class BeadExchangeTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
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
        Game.Tap("Menu_Btn2").Wait(1);
        Game.Tap("Top_Item14");
        Screen("sell");
        Game.Back();
    }
}
