using System.Globalization;

namespace Dorvik.Game;

// The bait shop: bait for the honey diamonds, a diamond a bait, booked by the main server's pet script.
public sealed partial class HoneyManager
{
    public const string FewDiamonds = "다이아가 부족합니다";

    private readonly Routine?[] co_Buy_DDuk_Size_Coroutine = new Routine?[HuntRequests.PackBait.Length];
    private Routine? co_Honey_Server_Get_DDuk_Coroutine;

    /// <summary>Held while a purchase by the thousand is out: a second one waits for its reply.</summary>
    private BusyFlag BaitBusy => field ??= NewBusyFlag();

    /// <summary>The thousands of bait that the purchase by the thousand asks for.</summary>
    public int Slider_Cur => dduk_BuyPanel.Slider_Cur;

    public BaitShop dduk_buy_panel => field ??= Layers.Popups.Put(BuildBaitShop());

    public BaitPurchaseWindow dduk_BuyPanel =>
        field ??= Layers.Popups.Put(new BaitPurchaseWindow(this, Buy_DDuk_Units));

    private BaitShop BuildBaitShop()
    {
        var shop = new BaitShop(buy_dduk, Show_ddukBuyPanel, Close_DDukBuy_Popup);
        shop.Body.Add(Packs);
        return shop;
    }

    public void Open_DDukBuy_Popup()
    {
        if (m_Click_Blocked || m_Honey_Mode == 72)
            return;
        (honey_stage_moving, merging_jar, str_doghoney_jar) = (false, false, false);
        m_Honey_Mode = 130;
        ShowPackCovers();
        dduk_buy_panel.ShowInFront();
        enable_buy_dduk_honey();
    }

    public void Close_DDukBuy_Popup()
    {
        if (m_Click_Blocked)
            return;
        m_Honey_Mode = 42;
        dduk_buy_panel.Active = false;
    }

    /// <summary>What a button of something not open yet says.</summary>
    public void update_soon() => alarm_msg(" 업데이트 예정입니다.");

    public void enable_buy_dduk_honey() => dduk_buy_panel.EnableBuying(true);

    /// <param name="dc">1 to 4, for 100, 1,000, 10,000 and 100,000 bait.</param>
    public void buy_dduk(int dc)
    {
        dduk_buy_panel.EnableBuying(false);
        Invoke(enable_buy_dduk_honey, 3);
        if (dc is >= 1 and <= 4)
            Restart(ref co_Buy_DDuk_Size_Coroutine[dc - 1], () => Buy_DDuk_Size_Coroutine(dc));
    }

    private async Routine Buy_DDuk_Size_Coroutine(int dc)
    {
        if (!BaitSold(await Server.Send(HuntRequests.BuyDDukPack[dc - 1].With())))
            return;
        var bait = HuntRequests.PackBait[dc - 1];
        m_Honey_DDukbob += bait;
        alarm_msg_long($"떡밥 {bait}개 구매 완료");
        m_Honey_Dia -= bait;
        property_show(0);
        honey_reload();
        enable_buy_dduk_honey();
    }

    /// <summary>Whether the pet script sold the bait; if not, the player has been told why, and nothing changes.</summary>
    private bool BaitSold(Reply reply)
    {
        if (reply.Failed)
            Honey_ServerLoad_Fail();
        else if (reply.Is(Words.OtherLogin))
            Honey_ServerLoad_OtherLogin();
        else if (reply.Is(PetRequests.NoDiamonds))
            alarm_msg(FewDiamonds);
        return reply.Is(Words.Ok);
    }

    public void Show_ddukBuyPanel() => dduk_BuyPanel.Show_ddukBuyPanel(m_Honey_Dia);

    /// <summary>A second purchase waits for the reply of the first.</summary>
    private void Buy_DDuk_Units(int units)
    {
        if (!BaitBusy.IsHeld)
            Start(Buy_DDuk_Coroutine(units));
    }

    /// <param name="units">What was asked for, whatever the slider shows when the reply comes.</param>
    private async Routine Buy_DDuk_Coroutine(int units)
    {
        using var busy = BaitBusy.Hold(showIndicator: true);
        if (!BaitSold(await Server.Send(HuntRequests.BuyDDuk.With(units))))
            return;
        var bait = (long)units * HuntRequests.DiamondsPerUnit;
        m_Honey_Dia -= bait;
        m_Honey_DDukbob += (int)bait;
        property_show(0);
        honey_reload();
        alarm_msg_long($"떡밥 {bait}개 구매 완료");
        dduk_BuyPanel.Bought();
    }

    /// <summary>Reads the bait held from the server as a room hands the player back to the board.</summary>
    private void Honey_Server_Get_DDuk()
    {
        Left_Info_Clear();
        Restart(ref co_Honey_Server_Get_DDuk_Coroutine, Honey_Server_Get_DDuk_Result);
    }

    private async Routine Honey_Server_Get_DDuk_Result()
    {
        var reply = await Server.Send(HuntRequests.GetDDuk.With());
        if (reply.Is(Words.OtherLogin))
        {
            Honey_ServerLoad_OtherLogin();
            return;
        }
        if (!reply.Failed && int.TryParse(reply.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var bait))
            m_Honey_DDukbob = bait;
        honey_reload();
    }
}
