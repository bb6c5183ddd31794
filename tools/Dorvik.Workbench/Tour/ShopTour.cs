namespace Dorvik.Workbench;

/// <summary>The shop's tabs, the package windows and the season box's pop-up.</summary>
public sealed class ShopTour : Tour
{
    protected override SamplePlayer Player => Players.Mid.Edit(r => (r.package, r.m_vip_card) = (2, 55));

    protected override void Walk()
    {
        var main = Game.Scene<gamemanager>();
        Game.Tap("상점");
        Screen("growth");

        // The next of each kind, whatever the player owns already.
        if (main.package < ShopPacks.Growth.Count)
        {
            Game.Tap($"package ({main.package + 1})");
            Screen("package");
            Game.Back();
        }
        if (main.Free_package < ShopPacks.Free.Count)
        {
            Game.Tap($"package ({PurchaseCode.Free + main.Free_package + 1})").Wait(3);
            Screen("free-package");
            Game.Back();
        }
        Game.Tap("VIP 상점");
        Screen("vip");
        Game.Tap("buy_vip", pause: 2.2);
        Screen("vip-open");
        Game.Wait(6).Tap("보석 구매");
        Screen("gems");
        Game.Tap("next_btn");
        Screen("gold");
        Game.Tap("next_btn");
        Screen("special");
        Game.Tap("shop_board/help_btn");
        Screen("notice");
        Game.Back().Back().Tap("omona_btn");
        Screen("omona");

        Game.Back();
        main.show_special_pack();
        Game.Wait(0.5);
        Screen("offer");
        Game.Back().Run.mode = Mode.SeasonPass;
        main.Open_SeasonRandomBox_Interchagne(1, 30);
        Game.Wait(2);
        Screen("season-box");
    }
}

/// <summary>The event's window, the event shop and the mock exam.</summary>
public sealed class EventTour : Tour
{
    protected override void Walk()
    {
        // Medals and pouches for every player; the shop reads them when it opens.
        Game.Edit(call => EventLedger.Of(call.Account).Holdings.Property = [0, 2_400, 2_400, 1, 3]);
        Game.Scene<gamemanager>().vek_m.EventScr.DropNotice(270);
        Game.Wait(1.1);
        Screen("drop");
        Game.Tap("christmas_btn");
        Screen("lightning");
        Game.Tap("황금 선물팩");
        Screen("pack");
        Game.Tap("bit_btn");
        Screen("bits");
        Game.Tap("취소").Tap("무료 선물");
        Screen("gifts");
        // A gift taken, and then one asked for again from a device that does not know of it: the server refuses,
        // and the gifts stay dead until the window opens again.
        Game.Tap("event_free_btn (2)").Wait(5);
        Game.Stage.Settings.Set("freeday31", "");
        Game.CloseEventWindow().Tap("christmas_btn").Tap("무료 선물").Tap("event_free_btn (1)");
        Screen("gift-refused");
        Game.Wait(5).CloseEventWindow().Tap("EventShop_btn").Tap("event_item (3)/buy_btn");
        Screen("question");
        Game.Tap("ok_btn").Wait(5);
        Screen("shop");
        Game.Tap("event_shop/help_btn");
        Screen("help");
        Game.Back().Tap("event_item (7)/buy_btn").Tap("ok_btn", pause: 1.4);
        Screen("pouch");
        Game.Wait(2);
        Screen("prize");
        Game.Back()
            .Tap("응시")
            .Tap("number (33)")
            .Tap("number (4)")
            .Tap("number (17)")
            .Tap("number (9)")
            .Tap("number (25)");
        Screen("exam");
        Game.Tap("exam/help_btn");
        Screen("exam-help");
    }
}
