namespace Dorvik.Game;

// Bait, which every throw takes: the pet hunt's stock, bought here for diamonds in bundles or by the thousand, and
// claimed for free whenever the server's wait has run out. The counts change only once the server has answered.
public sealed partial class ddak_manager
{
    /// <summary>The bait panel's code.</summary>
    public const int BaitPanel = 3;

    /// <summary>The bundles' codes of <see cref="buy_dduk"/>, for the first three packs of the pet hunt's shop.</summary>
    private static readonly int[] BundleCodes = [2, 3, 5];

    public BaitShop dduk_buy_panel =>
        field ??= new BaitShop(
            pack => buy_dduk(BundleCodes[pack - 1]),
            Show_ddukBuyPanel,
            close_cr_panel,
            packs: BundleCodes.Length
        );

    public BaitPurchaseWindow dduk_BuyPanel => field ??= Layers.Popups.Put(new BaitPurchaseWindow(this, Buy));

    /// <summary>Bundles of a thousand chosen on the purchase panel.</summary>
    public int Slider_Cur => dduk_BuyPanel.Slider_Cur;

    private readonly Routine?[] co_Buy_DDuk_Pack = new Routine?[BundleCodes.Length];
    private Routine? co_Buy_DDuk_Coroutine;

    private void SetUpBait()
    {
        Layers.Panels.Add(dduk_buy_panel.Hidden());
        OnPanel(
            BaitPanel,
            () => dduk_buy_panel.ShowInFront(),
            () =>
            {
                dduk_buy_panel.Active = dduk_BuyPanel.Active = false;
                SetMode(0);
            }
        );
    }

    /// <summary>1 opens the bait panel, 2, 3 and 5 buy a bundle, and 4 lets the bundles be bought again shortly.</summary>
    public void buy_dduk(int bc)
    {
        switch (bc)
        {
            case 1:
                menu_link(BaitPanel);
                delayed_buy_dduk_enable();
                play_clip(0);
                break;
            case 4:
                CancelInvoke(delayed_buy_dduk_enable);
                Invoke(delayed_buy_dduk_enable, 1.2);
                break;
            default:
                var bundle = Array.IndexOf(BundleCodes, bc);
                if (bundle < 0)
                    return;
                dduk_buy_panel.EnableBuying(false);
                Restart(ref co_Buy_DDuk_Pack[bundle], () => Buy_DDuk_Pack(bundle));
                break;
        }
    }

    public void delayed_buy_dduk_enable() => dduk_buy_panel.EnableBuying(true);

    /// <summary>The server decides whether the diamonds suffice; nothing is tested here first.</summary>
    private async Routine Buy_DDuk_Pack(int bundle)
    {
        var reply = await Server.Send(HuntRequests.BuyDDukPack[bundle].With());
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        buy_dduk(4);
        if (reply.Failed)
        {
            alarm_msg(ServerFailed);
            ReloadRecord();
            return;
        }
        if (reply.Is(PetRequests.NoDiamonds))
        {
            close_cr_panel();
            alarm_msg("다이아가 부족합니다");
            return;
        }
        var bait = HuntRequests.PackBait[bundle];
        alarm_msg($"떡밥 {bait}개 구매 완료");
        Credit(bait, -bait);
    }

    public void Show_ddukBuyPanel() => dduk_BuyPanel.Show_ddukBuyPanel(dia_val);

    /// <summary>Buys the chosen bundles; a press while one purchase is out waits for its reply.</summary>
    private void Buy(int units)
    {
        if (!Busy.IsHeld)
            Restart(ref co_Buy_DDuk_Coroutine, () => Buy_DDuk_Coroutine(units));
    }

    private async Routine Buy_DDuk_Coroutine(int units)
    {
        Reply reply;
        using (Busy.Hold())
            reply = await Server.Send(HuntRequests.BuyDDuk.With(units));
        if (CommonFailure(reply))
        {
            if (reply.Failed)
            {
                alarm_msg(ServerFailed);
                ReloadRecord();
            }
            return;
        }
        if (reply.Is(PetRequests.NoDiamonds))
        {
            alarm_msg("다이아가 부족합니다.");
            return;
        }
        if (!reply.Is(Words.Ok))
            return;
        // What was asked for, whatever the slider shows by now.
        var bait = units * HuntRequests.DiamondsPerUnit;
        Credit(bait, -bait);
        dduk_BuyPanel.Bought();
        alarm_msg_long($"떡밥 {bait}개 구매 완료");
    }

    /// <summary>Adds to the bait and the diamonds as the server booked them, and shows both.</summary>
    private void Credit(int bait, long diamonds)
    {
        dduk_val += bait;
        dia_val += diamonds;
        Lobby.dia_pill.Text = $"{dia_val}";
        Lobby.dduk_pill.Text = $"{dduk_val}";
    }
}
