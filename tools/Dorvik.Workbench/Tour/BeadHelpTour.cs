/*
 * Pictures the slab lobby and its offers, then enters the field and opens its information, reward,
 * property and draw panels in turn. Some panels are opened by taps and others by calling the scene
 * manager's methods, but nearly all are closed with Back before the next one. The run's dungeon
 * and floor are changed for one help text and set again after it.
 */
namespace Dorvik.Workbench;

/// <summary>The bead dungeon's help texts, free rewards, slab offers, property board and draw panel.</summary>
public sealed class BeadHelpTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(record =>
        {
            (record._BossTicket, record._Cube, record._My_Bitcoin, record.Ranking) = (600, 123_456_789, 52_000, "7");
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        var odm = Game.Scene<Online_Dungeon_Manager>();
        // Called directly, without Tap and its pause, so the wait before the picture is written
        // out.
        odm.ob_lobby.Btn_Dungeon_Select(13);
        Game.Wait(0.3);
        Screen("slab-lobby");
        Game.Tap("Patt_Sweep_TicketBuyBtn1", pause: 1.2);
        Screen("slab-exchanged");
        Game.Wait(6).Tap("Patt_Sweep_TicketBuyBtn2", pause: 0.5);
        Screen("slab-store");
        Game.Tap("cancel_btn", pause: 6);

        odm.ob_lobby.Btn_Dungeon_Select(2);
        // Written after the kind is selected and before the entry is tapped, so that the entry
        // uses it.
        Game.Run._Floor = EnterableFloor(120);
        Game.Tap("Btn_Dungeon_Enter").Wait(2.5);
        Screen("field");
        Game.Tap("Panel_Btn_PerBoard", pause: 0.5);
        Screen("drop-rates");
        Game.Back(pause: 0.3).Tap("Panel_Btn_Help", pause: 0.5);
        Screen("guide");
        Game.Back(pause: 0.3);
        odm.ob_party.Btn_Help4();
        Game.Wait(0.5);
        Screen("extraction");
        Game.Back(pause: 0.3);
        odm.ob_party.Btn_DorRandHelp();
        Game.Wait(0.5);
        Screen("land");
        Game.Back(pause: 0.3);
        (Game.Run._Dungeon, Game.Run._Floor) = (6, 15);
        // Opened while the run stands at dungeon 6, floor 15, then the run returns to dungeon 2
        // for the panels that follow.
        odm.ob_party.Btn_Help3();
        Game.Wait(0.5);
        Screen("boss-drops");
        Game.Back(pause: 0.3);
        (Game.Run._Dungeon, Game.Run._Floor) = (2, 120);

        Game.Tap("Panel_Btn_FreeDduk", pause: 0.3);
        Screen("free-bait");
        Game.Wait(6).Tap("Panel_Btn_FreeDia", pause: 1.5);
        Screen("video");
        Game.Wait(2);
        Screen("free-diamonds");

        Game.Wait(6).Tap("Panel_Btn_MyPro", pause: 0.5);
        Screen("property");
        Game.Tap("My_Pro_TypeBtn1", pause: 0.3);
        Screen("property-tickets");
        Game.Back(pause: 0.3).Tap("Panel_Btn_Lotto", pause: 0.5);
        Screen("draw-panel");
    }
}
