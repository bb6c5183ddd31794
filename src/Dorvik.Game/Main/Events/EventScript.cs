/*
 * Runs the event shop: opens and closes its windows, loads the player's counts, and buys packages
 * and pouches. A purchase goes from EventPurchaseBtn, which remembers the item and asks, to
 * EventPurchase, which checks the price, and on to PlayerEventPurchaseData, which sends it.
 * Holdings change only after the server has accepted, and the shop then loads again. Run.mode
 * records which window is in front, so each open or close has to set it along with the window. The
 * panels are made on first use and then kept.
 */
namespace Dorvik.Game;

/// <summary>The event shop, with the medals that pay for it and the exam that it hosts.</summary>
public sealed partial class EventScript(gamemanager gm) : GameScript(gm)
{
    private const string Backup = "서버 백업으로 5시50분 ~ 6시10분까지\n이용하실 수 없습니다.";
    private const string TooFewMedals = "뿅메달이 부족하여 구매할 수 없습니다.";

    private static readonly (string Word, string Message)[] PurchaseRefusals =
    [
        (Words.Sleep, Backup),
        ("TimeOut", "이벤트 기간이 아닙니다."),
        (EventRequests.CannotPay, TooFewMedals),
        (EventRequests.LimitReached, "구매 횟수 오류 입니다."),
    ];

    /// <summary>For the packages 1 to 6.</summary>
    private static readonly string[] GrantMessages =
    [
        "새우 2000경마리,\n울트라 4억마리 지급되었습니다.",
        "다이아 10만개,\n꿀던전 초기화권 5장 지급되었습니다.",
        "땜빵 20000개,\n인형 귀속 티켓 1000장 지급되었습니다.",
        "소시지 4000개,\n인형 귀속 티켓 1000장 지급되었습니다.",
        "군고구마 12000개,\n인형 귀속 티켓 1000장 지급되었습니다.",
        "부채 2000개,\n인형 귀속 티켓 1000장 지급되었습니다.",
    ];

    /// <summary>The item that waits to be confirmed; 0 for none.</summary>
    private int BuyTypeNumber;

    /// <summary>
    /// Kept so that Restart can deal with a run that is still under way when the next one begins.
    /// </summary>
    private Routine? ShopDataLoadCoroutine,
        EventGachaAniCoroutine;

    private VEK_Property Holdings => gm.vek_m._Property;

    private EventShopWindow EventShopPanel => field ??= gm.Layers.Popups.Put(new EventShopWindow(this));

    private Dialog EvenShopHelpPanel => field ??= gm.Layers.Popups.Put(EventHelp.OfShop(() => SetHelpPanel(0)));

    private ConfirmDialog ConfirmPanel =>
        field ??= gm.Layers.Popups.Put(new ConfirmDialog("이벤트 교환소", "", EventPurchase, ConfirmPanelActiveExit));

    private PouchReveal Gacha_Obj => field ??= gm.Layers.Popups.Put(new PouchReveal(GachaPan_Exit));

    /// <summary>1 opens the shop, and 2 closes it.</summary>
    public void EventShopActive(int num)
    {
        // Only opening is refused during a boss; closing with 2 works at any time.
        if (num == 1 && gm.boss)
        {
            alarm_msg(gamemanager.NotDuringBoss);
        }
        else if (num == 1)
        {
            EventShopPanel.ShowInFront();
            Run.mode = Mode.EventShop;
            // The window is already up while this runs, so until the reply comes it shows its
            // starting values or those of the last visit.
            PlayerEventShopDataLoad();
        }
        else if (num == 2)
        {
            EventShopPanel.Active = false;
            Run.mode = Mode.Home;
        }
    }

    /// <summary>The back key in the shop, where a pouch that is being opened comes first.</summary>
    public void BackFromShop()
    {
        // While the pouch is up but its OK button can't be pressed yet, the key does nothing, so
        // the player can't leave in the middle of the opening.
        if (!Gacha_Obj.Active)
            EventShopActive(2);
        else if (Gacha_Obj.Gacha_OK_Btn.Interactable)
            GachaPan_Exit();
    }

    /// <summary>1 shows the help; any other value hides it.</summary>
    public void SetHelpPanel(int num)
    {
        if (num == 1)
            EvenShopHelpPanel.ShowInFront();
        else
            EvenShopHelpPanel.Active = false;
        Run.mode = num == 1 ? Mode.EventShopHelp : Mode.EventShop;
    }

    public void EventPurchaseBtn(int num)
    {
        // The number is stored here because the confirm button passes no argument; EventPurchase
        // reads it back from the field.
        var item = EventShopItems.Number(BuyTypeNumber = num);
        ConfirmPanel.Question.Text = item.IsPouch
            ? $"{item.Name} {item.Price}개를 사용하여\n{item.Name}을 오픈합니다."
            : $"뿅메달 {item.Price}개를 사용하여\n{item.Name}을 구매합니다.";
        ConfirmPanel.ShowInFront();
        Run.mode = Mode.EventShopPurchase;
    }

    public void ConfirmPanelActiveExit()
    {
        (ConfirmPanel.Active, BuyTypeNumber) = (false, 0);
        // The mode goes back only if the question was still in front, so a late call doesn't
        // overwrite a mode that was set in the meantime.
        if (Run.mode == Mode.EventShopPurchase)
            Run.mode = Mode.EventShop;
    }

    private void PlayerEventShopDataLoad() => Restart(ref ShopDataLoadCoroutine, GetEventShopPlayerData);

    private async Routine GetEventShopPlayerData()
    {
        using var indicator = ShowIndicator();
        await gm.vek_m.GetPlayerData();
        var reply = (await Server.Send(EventRequests.GetEventPackage)).AsOtherLogin(Words.NotCode);
        if (reply.Is(Words.Sleep))
        {
            alarm_msg_long(Backup);
            // The player may have gone on to the exam or another window before the reply came, so
            // the shop closes only if it is still the current mode.
            if (Run.mode == Mode.EventShop)
                EventShopActive(2);
        }
        else if (Accept(reply, Read, out var shop, Silent))
        {
            (ExamCount, YesterDay_Answer) = (shop.Exam, shop.Yesterday);
            EventShopPanel.Show(gm.vek_m.UserName, shop.Counts, shop.Mine);
            EventShopPanel.ShowHoldings(Holdings);
        }

        // Tuple elements are evaluated from left to right, so their order is the order in which
        // the fields are read. The last two have the same type and length, so swapping them would
        // compile and show the wrong answers.
        static (int[] Counts, int Exam, int[] Yesterday, int[] Mine) Read(FieldReader fields) =>
            (
                fields.Ints(EventShopItems.CountFields),
                fields.At(EventRequests.ExamField).Int(),
                fields.Ints(MockExam.Answers),
                fields.Ints(MockExam.Answers)
            );
    }

    private void EventPurchase()
    {
        if (Busy.IsHeld)
            return;

        // Checked against the local holdings first, so a purchase that can't be paid for never
        // reaches the server.
        if (PriceRefusal(BuyTypeNumber) is { } refusal)
        {
            alarm_msg_long(refusal);
            ConfirmPanelActiveExit();
        }
        else
        {
            Start(PlayerEventPurchaseData(BuyTypeNumber));
        }
    }

    /// <summary>
    /// Gives null when the purchase may go ahead. The order of the arms matters: 0 is caught before
    /// any item is looked up, and the pouch arms are reached only when the holdings fall short.
    /// With a price of 10, holding 10 passes and holding 9 is refused.
    /// </summary>
    private string? PriceRefusal(int num) =>
        num switch
        {
            0 => "구매 상품 오류 입니다.",
            _ when EventShopItems.Number(num) is var item && Holdings.GetProperty(item.PaidFrom) >= item.Price => null,
            EventShopItems.Pouch => "복주머니가 부족하여 오픈할 수 없습니다.",
            EventShopItems.RainbowPouch => "무지개 복주머니가 부족하여 오픈할 수 없습니다",
            _ => TooFewMedals,
        };

    private async Routine PlayerEventPurchaseData(int num)
    {
        // Held until the routine ends, by whichever return, so another press of the confirm button
        // is ignored by EventPurchase.
        using var busy = Busy.Hold(showIndicator: true);
        var item = EventShopItems.Number(num);
        // Only an item whose first part is relic levels sends a cap, that of its first relic; the
        // others send 0.
        var artMax = item.Items[0] is RelicLevels gift ? RelicCaps._Art_Max_Lv(gift.Relics[0]) : 0;
        var reply = (await Server.Send(EventRequests.EventPurchase.With(num, artMax))).AsOtherLogin(Words.NotCode, "");
        // This sets BuyTypeNumber back to 0, so the rest of the routine must use num and item.
        ConfirmPanelActiveExit();
        // Without a reply it isn't known whether the server made the grant, so nothing is added or
        // taken locally.
        if (reply.Failed)
            gm.ReloadAfterLostReply(gamemanager.GrantUnknown);
        if (reply.Failed || Refused(reply, PurchaseRefusals) || !Accept(reply, ReadPrize, out var prize, Silent))
            return;

        // Taken off locally at once, so the amounts on show are right before the reload below has
        // finished.
        Holdings.RemoveProperty(item.PaidFrom, item.Price);
        EventShopPanel.ShowHoldings(Holdings);
        if (item.IsPouch)
        {
            // A pouch's prize goes to the mailbox, so only its mark is lit here; a package's items
            // are received directly.
            gm.alarm[Alarm.Mailbox].Active = true;
            Restart(ref EventGachaAniCoroutine, () => PlayGachaAni(prize.Code, prize.Text, item));
        }
        else
        {
            gm.Receive(item.Items);
            // The table covers the numbers 1 to 6, so any other item that isn't a pouch would
            // throw here.
            alarm_msg_long(GrantMessages[num - 1]);
        }
        PlayerEventShopDataLoad();

        (int Code, string Text) ReadPrize(FieldReader fields)
        {
            // A package's reply is read no further than the OK word, while a pouch's also carries
            // the prize code and its text.
            fields.Expect(Words.Ok);
            return item.IsPouch ? (fields.Int(), fields.Text()) : (0, "");
        }
    }

    private async Routine PlayGachaAni(int num, string text, EventShopItem pouch)
    {
        Gacha_Obj.ShowInFront();
        await Gacha_Obj.Strike(pouch.Picture, gm.armor_code, gm.weapon_code, () => gm.effect.Play("clip/hit_01"));
        gm.effect.Play("clip/str_success");
        // The code is the prize's index in the pouch, from 0. One outside the list gives no
        // picture instead of throwing, and the text is still shown.
        await Gacha_Obj.Reveal(
            pouch.Items.ElementAtOrDefault(num)?.Picture,
            $"{text}\n\n * 보상이 선물함으로 지급 되었습니다.\n * 구슬은 구슬던전 파티 선물함으로 지급됩니다."
        );
    }

    private void GachaPan_Exit() => Gacha_Obj.Active = false;
}
