namespace Dorvik.Game;

// Free bait now and then, and bait for diamonds: in packs, or by the thousand.
public sealed partial class gamemanager
{
    private const int FreeBaitQuestTask = 15;

    /// <summary>Seconds until the next free bait; 0 or less when it can be claimed.</summary>
    public int dduk_time;

    private BaitShop BaitShop =>
        field ??= Layers.Popups.Put(
            new BaitShop(buy_dduk, Show_ddukBuyPanel, () => seperate_menu_link(Link.CloseBaitShop))
        );

    private BaitPurchaseWindow dduk_BuyPanel =>
        field ??= Layers.Popups.Put(new BaitPurchaseWindow(this, pm.Buy_DDuk_Units));

    private HuntControls HuntControls =>
        huntControls ?? throw new InvalidOperationException("The pet board is not built.");

    private string FreeBaitWait(int seconds) => $"떡밥 무료충전까지 {RemainTime2(seconds)}남음";

    public void get_free_dduk()
    {
        var button = HuntControls.get_dduk_btn;
        button.Interactable = false;
        HuntControls.ShowFreeBait(due: false);
        if (dduk_time < 1)
        {
            mqs.Complete(FreeBaitQuestTask);
            pm.Get_DDuk();
        }
        else
            alarm_msg_long(FreeBaitWait(dduk_time));
        CancelInvoke(enable_get_dduk_btn);
        Invoke(enable_get_dduk_btn, 2);
    }

    /// <summary>The button can be pressed again, but stays grey until the timer says that bait is due.</summary>
    private void enable_get_dduk_btn() => HuntControls.get_dduk_btn.Interactable = true;

    public void Get_DDuk_END(string ranking, int amount)
    {
        alarm_msg_long($"도르빅랭킹 {ranking}위\n무료 떡밥이 {amount}개 지급되었습니다");
        PetBoard.right_board.hunt_btn.Interactable = true;
        pet_reload();
        pm.Get_DDuk_Timer(); // the wait for the next starts now
    }

    public void Pet_ServerLoad_Get_DDuk_ALREADY() => alarm_msg_long("무료떡밥이 이미 지급되었습니다");

    /// <summary>Asks for the free bait's timer every ten seconds while the pet board is open.</summary>
    private void dduck_time_chk()
    {
        CancelInvoke(dduck_time_chk);
        Invoke(dduck_time_chk, 10);
        if (Run.mode == Mode.Pets)
            pm.Get_DDuk_Timer();
    }

    public void Get_DDuk_Timer_END(int seconds)
    {
        if (seconds != 0)
        {
            dduk_time = seconds;
            HuntControls.dduk_timer.Text = FreeBaitWait(seconds);
            dduk_timer_start();
            return;
        }

        HuntControls.ShowFreeBait(due: true);
        HuntControls.get_dduk_btn.Interactable = true;
        (HuntControls.dduk_timer.Text, dduk_time) = ("", 0);
    }

    private void dduk_timer_start()
    {
        CancelInvoke(dduk_timer_start);
        if (huntControls is null)
            return;
        if (dduk_time < 1)
        {
            huntControls.dduk_timer.Text = "";
            return;
        }
        huntControls.dduk_timer.Text = FreeBaitWait(--dduk_time);
        Invoke(dduk_timer_start, 1);
    }

    public static string RemainTime2(int t) =>
        t switch
        {
            < -15 => $"시간지연 감지 {t}초",
            < 0 => "게임 종료",
            < 60 => $"<color=red>{t}초</color>",
            _ when t % 60 == 0 => $"{t / 60}분",
            _ => $"{t / 60}분 {t % 60}초",
        };

    /// <summary>The shop's packs, from 1 for the smallest.</summary>
    public void buy_dduk(int dc)
    {
        if (dc is < 1 or > 4)
            return;
        if (Run.mode == Mode.BaitShop)
            BaitShop.EnableBuying(false);
        pm.Buy_DDuk(dc);
    }

    /// <summary>A pack has been paid for. The diamonds are taken off wherever the player has gone meanwhile.</summary>
    public void Buy_DDuk_END(int bait)
    {
        ruby -= bait;
        property_show(Counters.Pets);
        if (Run.mode != Mode.BaitShop)
            return;
        alarm_msg_long($"떡밥 {bait}개 구매 완료");
        PetBoard.right_board.hunt_btn.Interactable = true;
        pet_reload();
        BaitShop.EnableBuying(true);
    }

    public void Show_ddukBuyPanel() => dduk_BuyPanel.Show_ddukBuyPanel(ruby);

    public void Show_ChangeValue(long units) => dduk_BuyPanel.Show_ChangeValue(units);

    public void ExitBuyWindow() => dduk_BuyPanel.ExitBuyWindow();

    public void Buy_DDuk_Units_END(int bait)
    {
        ruby -= bait;
        property_show(Counters.Pets);
        pet_reload();
        dduk_BuyPanel.Bought();
        alarm_msg_long($"떡밥 {bait}개 구매 완료");
    }
}
