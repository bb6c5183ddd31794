/*
 * Runs the shop window and the purchases paid with diamonds or VIP cards. ShowShopTab is the one
 * place that fills the window, reached from shop_category and from the menu's refresh, and it
 * remembers the tab in shop_type. Server_BuyGold and Send_Buy_Vip hold ShopBusy while they wait,
 * and change the balances only after the server has agreed. Prices the store confirms are handled
 * by purchase_item instead.
 */
namespace Dorvik.Game;

// The shop menu: its tabs, the gold offers and the VIP room.
public sealed partial class gamemanager
{
    /// <summary>The Drag mode in which no growth package is sold.</summary>
    private const int DragWithoutPackages = 4;

    private const string TooFewDiamondsForGold = "다이아가 부족합니다";

    public ShopTab shop_type;

    private ShopWindow ShopWindow => field ??= Layers.Menus.Put(new ShopWindow(this));

    /// <summary>Held while the shop waits for the server, or for the VIP room's doors.</summary>
    private BusyFlag ShopBusy => field ??= NewBusyFlag();

    /// <summary>1 and 2 turn to the next and the previous tab; 3, 4 and 5 open the shop on gold, gems and packages.</summary>
    public void shop_category(int sc)
    {
        if (Run.pet_mode)
        {
            alarm_msg_long(NotDuringHunt);
            return;
        }
        if (sc is >= 3 and <= 5 && Run.mode != Mode.Shop)
        {
            // The shop is not opened during a boss fight, and PressMenu may not lead there either,
            // so the mode is tested again before a tab is shown.
            if (!boss)
                PressMenu(Mode.Shop);
            if (Run.mode != Mode.Shop)
                return;
        }

        shop_type = sc switch
        {
            1 => Turned(1),
            2 => Turned(ShopWindow.Ring.Length - 1),
            3 => ShopTab.Gold,
            4 => ShopTab.Gems,
            5 => ShopTab.Growth,
            _ => shop_type,
        };
        ShowShopTab(shop_type, sc == 5 ? "패키지 구매" : null);

        // Going back is a turn of Length - 1 steps, which keeps the remainder from being negative:
        // in a ring of 4, place 0 gives (0 + 3) % 4 = 3.
        ShopTab Turned(int steps) =>
            ShopWindow.Ring[(Array.IndexOf(ShopWindow.Ring, shop_type) + steps) % ShopWindow.Ring.Length];
    }

    public void buy_gold_check() => ShopWindow.Gold.ColorPrices(ruby);

    public void BuyVIP()
    {
        // The cards are checked here but taken only in vip_room, after the server's answer.
        if (m_vip_card < VipPrizes.Price)
            alarm_msg("VIP 카드가 부족합니다");
        else if (!ShopBusy.IsHeld)
            Start(Send_Buy_Vip());
    }

    /// <summary>Only an owner of a growth package sees the stat sheet on the home view.</summary>
    public void package_hand_show()
    {
        Home.package_btn.Active = false;
        Home.StatSheet.Active = package >= 1;
        if (package >= 1)
            main_info_show();
    }

    internal void ShowShopTab(ShopTab tab, string? growthCaption = null)
    {
        // The assignment inside the call stores the tab, so the next refresh shows the same one.
        ShopWindow.Show(shop_type = tab, growthCaption);
        Set_GrowthPackage();
        ShopWindow.Gold.ShowAmounts(GoldOffers.Amounts(str_level, bm.cost_gold));
        ShopWindow.Vip.Show(m_vip_card);
        ShopWindow.Special.left_times.Text = $"{ShopPacks.MonthlyCap - m_Month_Package_Buy_Count}회 남음";
        ShopWindow.Special.OmonaOffer.Active = SellsOmona;
        buy_gold_check();
    }

    private void SetUpShop()
    {
        AddMenu(Mode.Shop, () => ShopWindow, RefreshShop);
        AddMenu(Mode.ShopNotice, () => Layers.Popups.Put(BuildShopNotice()));
        SetUpSpecialPacks();
    }

    private void RefreshShop()
    {
        // In the mode without packages the gold tab is forced, and ShowShopTab then remembers it
        // as the current tab.
        if (IsOpen(Mode.Shop))
            ShowShopTab(Run.drag == DragWithoutPackages ? ShopTab.Gold : shop_type);
    }

    /// <summary>After a load, and after a grant.</summary>
    private void ShowShopOffers()
    {
        Home.omona_btn.Active = SellsOmona;
        // Only ever switches the button on; without a growth package it is left as it was.
        if (package >= 1)
            Home.auto_btn.Active = true;
    }

    private TopicsDialog BuildShopNotice() =>
        new(
            "상점 안내",
            [
                new("menu/shop", "결제", "체험용 상점입니다. 원화 가격이 붙은 상품도 실제 요금은 결제되지 않습니다."),
                new(
                    "menu/package",
                    "성장 패키지",
                    "순서대로 한 번씩 구매합니다. 공격력과 골드 배율은 가장 높은 패키지의 것만 적용됩니다."
                ),
                new(
                    "icon/vip_card",
                    "VIP 카드",
                    "큰 보석 상품과 성장 패키지에 들어 있습니다. 5장으로 VIP 상점의 문을 한 번 엽니다."
                ),
                new("onlinedungeon/cube", "큐브", "보석 상품에 함께 들어 있는 큐브는 온라인 던전에서 사용합니다."),
            ],
            () => seperate_menu_link(Link.CloseShopNotice)
        );

    /// <param name="offer">From 1.</param>
    private async Routine Server_BuyGold(int offer)
    {
        var t_dia = GoldOffers.Prices[offer - 1];
        if (ShopBusy.IsHeld)
            return;
        if (ruby < t_dia)
        {
            alarm_msg(TooFewDiamondsForGold);
            return;
        }

        // Released on every way out of the method, including a refusal or a lost reply.
        using var busy = ShopBusy.Hold();
        var amount = GoldOffers.Amounts(str_level, bm.cost_gold)[offer - 1];
        // The server gets the new total and the price, not the increase. The amount is fixed
        // before the wait, so the same number is booked and credited.
        var reply = await Server.Send(ShopRequests.BuyGold.With(gold + amount, t_dia));
        // The server's own diamond check is read first, so that it gets its own message and not
        // the general failure.
        if (
            !Refused(reply, ShopRequests.TooFewDiamonds, TooFewDiamondsForGold)
            && Granted(reply, RequestFailed, otherLogin: 55)
        )
            Server_BuyGold_Result(t_dia, amount);
    }

    private void Server_BuyGold_Result(int t_dia, BigInt amount)
    {
        // Added to the gold held now, not set to the total that was sent, so gold earned during
        // the wait is kept.
        gold += amount;
        ruby -= t_dia;
        property_show(Counters.Gold);
        property_show(Counters.Diamonds);
        alarm_msg("골드 구매가 완료되었습니다");
        buy_gold_check();
    }

    private async Routine Send_Buy_Vip()
    {
        // Held until vip_room has taken the cards, so a second press during the door animation
        // cannot pass on the old count.
        using var busy = ShopBusy.Hold();
        var reply = await Server.Send(ShopRequests.BuyVip);
        if (!Accept(reply, failure: "데이터를 불러오지 못했습니다", otherLogin: 10))
            return;

        ShopWindow.Vip.MoveDoors(open: true);
        await Wait(VipRoom.OpeningSeconds + 0.5);
        vip_room();
    }

    /// <summary>
    /// Credits no items here: the prize arrives in the mailbox, so only its alarm is lit. The cards
    /// are taken before Show, which displays the new count.
    /// </summary>
    private void vip_room()
    {
        alarm_msg_long("메인 선물함으로 지급이 완료되었습니다.");
        m_vip_card -= VipPrizes.Price;
        alarm[Alarm.Mailbox].Active = true;
        ShopWindow.Vip.Show(m_vip_card);
        ShopWindow.Vip.MoveDoors(open: false);
    }
}
