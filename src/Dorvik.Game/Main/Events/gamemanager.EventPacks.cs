/*
 * Runs the event period on the player's side, from the server's word that an event is on to the
 * packs and gifts received. christmas_period asks for the event and the purchase counts, stores
 * them, and may open the window through christmas_pack. Purchases for cash and for bits meet in
 * BuyEventPack, and free gifts go through free_event_routine; both hold EventBusy while they wait,
 * and credit nothing until the server has granted it. Pack and gift numbers start at 1, so tables
 * that start at 0 are read at the number less one.
 */
namespace Dorvik.Game;

// The event period: its window, its limited packs and its daily gift.
public sealed partial class gamemanager
{
    /// <summary>
    /// Keys of the stored settings: the first holds 1 or 0, the second the two-digit day on which a
    /// free gift was last received.
    /// </summary>
    private const string NotAgainToday = "christmas45",
        LastGiftDay = "freeday31";
    private const string SecondEvent = "EVENT2";
    private const double PurchasePause = 5;

    private static readonly (string Word, string Message)[] EventPackRefusals =
    [
        (EventRequests.BoughtOut, "해당 패키지는 2회만 구매 가능합니다."),
        (EventRequests.TooFewBits, "비뜨가 부족합니다."),
    ];

    private static readonly (string Word, string Message)[] GiftRefusals =
    [
        ("MAX_IP", "다중 계정 참여로 오늘은 더이상 이벤트 참여가 불가능합니다."),
        (EventRequests.StageTooLow, "100 스테이지 이상 클리어부터 무료 이벤트 참여가 가능합니다."),
        ("0", "이벤트 기간이 아닙니다"),
        ("1", "오늘 이미 다이아를 받으셨습니다"),
        ("2", "오늘 이미 새우를 받으셨습니다"),
        ("3", "오늘 이미 무료짱껨뽀를 받으셨습니다"),
        ("4", "오늘 이미 장비조각을 받으셨습니다"),
    ];

    /// <summary>
    /// In the order of the gift numbers, as EventPacks.FreeGifts is: both are read at the number
    /// less one, so a change to one order must be made in the other.
    /// </summary>
    private static readonly string[] GiftMessages =
    [
        "다이아 50000개가 지급되었습니다.",
        "새우 10해마리가 지급되었습니다.",
        "무료짱껨뽀 2000장이 지급되었습니다.",
        "장비조각 5만개가 지급되었습니다.",
    ];

    /// <summary>Purchases of each event pack in this event, from 1.</summary>
    private readonly int[] _Event_Buy_Count = new int[EventPacks.Count + 1];

    /// <summary>An event pack's request is under way, or has only just been answered.</summary>
    private bool ChristmasDelayTouch;

    /// <summary>The pack whose price in bits waits to be confirmed; 0 for none.</summary>
    private int christmas_buy_bit_type;

    private EventPackWindow christmas_panel => field ??= Layers.Popups.Put(new EventPackWindow(this));

    private BusyFlag EventBusy => field ??= NewBusyFlag();

    /// <summary>
    /// Month and day have two digits and are stored and compared as text, by the device's local
    /// time.
    /// </summary>
    private string DeviceMonth => Stage.Clock.GetLocalNow().ToString("MM");
    private string DeviceDay => Stage.Clock.GetLocalNow().ToString("dd");

    public void christmas_period_chk() => Start(christmas_period());

    /// <summary>1 opens the window, 2 closes it, and 3 flips its "not again today".</summary>
    public void christmas_pack(int cn)
    {
        // The guarded case must stand before the plain case 1, or the window would open during a
        // boss fight.
        switch (cn)
        {
            case 1 when boss:
                alarm_msg(NotDuringBoss);
                break;
            case 1:
                christmas_panel.M_Event_TopBtn_Touch(EventPacks.Lightning);
                christmas_panel.Refresh_Package_Event(_Event_Buy_Count);
                christmas_panel.christmas_chk.IsOn = Stage.Settings.GetInt(NotAgainToday) == 1;
                ShowFreeGifts();
                christmas_panel.ShowInFront();
                christmas_panel.FloatBoxes();
                Run.mode = Mode.Locked;
                break;
            case 2:
                RestartAutosave();
                christmas_panel.Active = false;
                Run.mode = Mode.Home;
                break;
            case 3:
                SetNotAgainToday(Stage.Settings.GetInt(NotAgainToday) == 0);
                break;
        }
    }

    public void Confirm_BuyChristmasPackage_Bit(bool confirm)
    {
        // The pack is passed on before it is cleared. Yes, no and a press while busy all end with
        // the question closed and no pack waiting, so an old choice cannot be confirmed later.
        if (confirm && christmas_buy_bit_type != 0 && !EventBusy.IsHeld)
            Start(Server_BuyChristmasPackage_Bit(christmas_buy_bit_type));
        (christmas_panel.confirm_panel.Active, christmas_buy_bit_type) = (false, 0);
    }

    /// <summary>
    /// Asks for free gift gc. The four gift buttons go dead at the press, whatever the reply; the window's next
    /// opening sets them again from the day of the last gift taken.
    /// </summary>
    public void get_free_event(int gc)
    {
        foreach (var button in christmas_panel.event_free_btn)
            button.Interactable = false;
        if (!EventBusy.IsHeld)
            Start(free_event_routine(gc));
    }

    /// <summary>Whether the pack is bought out.</summary>
    private bool christmas_buy(int pack) => _Event_Buy_Count[pack] >= EventPacks.Number(pack).Limit;

    private async Routine christmas_period()
    {
        // The number of counts tells which event runs: as many as there are packs for the main
        // one, one fewer for the second, none when the reply names neither.
        var reply = await Server.Send(EventRequests.CheckEventDay);
        if (!reply.TryParse(ReadCounts, out var counts) || counts is [])
            return;

        // Copied from index 1 on, so that a pack's number is its index: the first count lands at
        // 1, and 0 stays unused. In the second event the last pack gets no count.
        counts.CopyTo(_Event_Buy_Count, 1);
        Home.christmas_btn.Active = true;
        if (counts.Length == EventPacks.Count)
        {
            Home.christmas_btn.Icon.FadeTo(0.35f, 1.8).After(1.5).Eased(Ease.InOutQuad).Yoyo();
            Home.EventShop_btn.Active = vek_m.EventStart = true;
            vek_m.PlayerDataLoad();
        }
        else
        {
            christmas_panel.Window.Title.Text = "깜짝 앙코르 축제";
            christmas_panel.Period.Text = "( 3.30 ~ 3.31 기간내 1회 구매 한정 )";
        }
        // The episode's cover fades away first, so that the window opens on a clear screen and not under its text.
        while (LoadCover is { Active: true, Opacity: > 0 })
            await Wait(0.1);
        // Passes the number of packs in this event, so that a pack which is not on offer cannot
        // count as still to be bought.
        OfferEventPacks(counts.Length);

        static int[] ReadCounts(FieldReader fields) =>
            fields.Text() switch
            {
                EventRequests.Running => fields.Ints(EventPacks.Count),
                SecondEvent => fields.Ints(EventPacks.Count - 1),
                _ => [],
            };
    }

    /// <summary>Opens the window by itself, on the first visit to the home view and while there is something to buy.</summary>
    private void OfferEventPacks(int packs)
    {
        if (Run.drag != 0 || Run.mode != Mode.Home || boss)
            return;

        var stored = Stage.Settings;
        // While "not again today" is off, the window opens unless another scene has suppressed it
        // or all the packs on offer are bought out. While it is on, only a change of date matters:
        // set on 03/30, it is cleared on 03/31, and the window is not opened in that same pass.
        if (stored.GetInt(NotAgainToday) == 0)
        {
            if (!Run.christmas_off_from_other_scene && !Enumerable.Range(1, packs).All(christmas_buy))
                christmas_pack(1);
        }
        else if (stored.GetString("christmas_month") != DeviceMonth || stored.GetString("christmas_day") != DeviceDay)
        {
            SetNotAgainToday(false);
        }
    }

    private void SetNotAgainToday(bool on)
    {
        // The date is written with the flag in both directions, but is read only while the flag is
        // on.
        Stage.Settings.Set(NotAgainToday, on ? 1 : 0);
        Stage.Settings.Set("christmas_month", DeviceMonth);
        Stage.Settings.Set("christmas_day", DeviceDay);
        Stage.Settings.Save();
    }

    private void AskBitPrice(int pack)
    {
        // Remembers the pack for Confirm_BuyChristmasPackage_Bit, which buys whatever number waits
        // here.
        var offer = EventPacks.Number(christmas_buy_bit_type = pack);
        christmas_panel.confirm_panel.Question.Text =
            $"비뜨 {GameUtil.num_show(offer.Bits)}{(pack == 1 ? "개" : "")}를 사용하여\n{offer.Pack.Name}을 구매합니다.";
        christmas_panel.confirm_panel.Active = true;
    }

    private Routine Server_BuyChristmasPackage(int cn) =>
        BuyEventPack(EventRequests.BuyEvent[cn - 1].With(Run.purchasedProductID), cn, cash: true);

    private Routine Server_BuyChristmasPackage_Bit(int cn) =>
        BuyEventPack(EventRequests.BuyEventBit[cn - 1], cn, cash: false);

    private async Routine BuyEventPack(Request request, int cn, bool cash)
    {
        // Held until the routine ends, on refusal too. Only a cash purchase shows the indicator.
        using var busy = EventBusy.Hold(showIndicator: cash);
        ChristmasDelayTouch = true;
        // An earlier purchase may still have its switch-off pending; left alone, it would drop the
        // flag in the middle of this request. The flag then stays up for PurchasePause after the
        // reply.
        CancelInvoke(ChristmasDelayTouchOff);
        var reply = await Server.Send(request);
        Invoke(ChristmasDelayTouchOff, PurchasePause);
        // Known refusals are looked for first, then any other reply that is not a grant; the pack
        // is credited only past both.
        if (!Refused(reply, EventPackRefusals) && Granted(reply, GrantFailed))
            BuyChristmasPackage_Complete(cn, cash);
    }

    private void ChristmasDelayTouchOff() => ChristmasDelayTouch = false;

    private void BuyChristmasPackage_Complete(int cn, bool cash)
    {
        var offer = EventPacks.Number(cn);
        // Counted before the window and the mailbox mark are brought up to date, as both read the
        // new count. With a limit of 2, the second purchase makes christmas_buy true and lights
        // the mark, which the first does not; a mark already lit stays lit.
        _Event_Buy_Count[cn]++;
        christmas_panel.Refresh_Package_Event(_Event_Buy_Count);
        Receive(offer.Contents(cash));
        alarm_msg_long($"{offer.Pack.Name} 구매 완료");
        alarm[Alarm.Mailbox].Active |= christmas_buy(cn);
        value_set();
        Server_SaveMyData();
    }

    private async Routine free_event_routine(int cn)
    {
        using var busy = EventBusy.Hold();
        var reply = await Server.Send(EventRequests.GetFreeGift.With(cn));
        if (Refused(reply, GiftRefusals) || !Granted(reply, RequestFailed))
            return;

        // Written only after the grant, so a refused request leaves the gifts open at the window's
        // next opening.
        Stage.Settings.Set(LastGiftDay, DeviceDay);
        Stage.Settings.Save();
        Receive([EventPacks.FreeGifts[cn - 1]]);
        alarm_msg_long(GiftMessages[cn - 1]);
    }

    private void ShowFreeGifts()
    {
        // One gift of any kind closes all the buttons for the day, since a single stored day
        // serves them all.
        foreach (var button in christmas_panel.event_free_btn)
            button.Interactable = Stage.Settings.GetString(LastGiftDay) != DeviceDay;
    }
}
