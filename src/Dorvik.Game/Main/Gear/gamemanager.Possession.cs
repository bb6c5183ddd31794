/*
 * Sells possession levels for one piece of gear at a time and takes them back against diamonds. A
 * tap and a held button both end in TryRaisePossession, which buys single levels until
 * GearRE_UpCount is reached or the funds run out. A reset takes two steps: GearLevelInitPopup
 * keeps the gear in CurInitGear and opens the dialog, and the dialog's button leads through
 * SetRetentionEffectInit to the request. Balances and level change here only after the server's
 * reply has been accepted.
 */
namespace Dorvik.Game;

// Possession levels: what gear at its top level goes on to gain, and their reset.
public sealed partial class gamemanager
{
    private const string TooFewDiamondsForReset = "다이아가 부족합니다.";

    /// <summary>Seconds between the batches of a held button.</summary>
    private const double PossessionGap = 0.5;

    /// <summary>
    /// Indexed by the number that UPCountTouch receives, so the order matters.
    /// </summary>
    private static readonly int[] PossessionSteps = [1, 10, 100];

    /// <summary>The possession levels that one press buys.</summary>
    public int GearRE_UpCount = 1;

    /// <summary>The gear that the reset dialog was opened for.</summary>
    private Gear? CurInitGear;

    /// <summary>The pets' possession levels are explained here too.</summary>
    private PossessionHelp RetentionEffectHelpPanel =>
        field ??= Layers.Popups.Put(new PossessionHelp(Exit_RetentionEffectHelp));

    /// <summary>
    /// Built at first use and then kept, so the price in its caption is read only once.
    /// </summary>
    private ItemQuestion RetentionLevel_Init_Panel =>
        field ??= Layers.Popups.Put(
            new ItemQuestion(
                "보유효과 초기화",
                Currency.DogHoney,
                new PriceButton(Currency.Diamond, SetRetentionEffectInit) { Price = $"{GearRules.ResetPrice} 초기화" },
                CloseGearDialog
            )
        );

    public void UPCountTouch(int Num)
    {
        // Num is a place in the list, not an amount: 2 gives 100 levels a press. Outside 0 to 2
        // this throws and the old count stays.
        GearRE_UpCount = PossessionSteps[Num];
        ShowGearList();
    }

    /// <summary>Lists a possession bonus at level 1 and at every <paramref name="step"/>th level, over the open menu.</summary>
    public void ShowRetentionEffectHelp(string name, Func<long, double> factor, int step = 100, int last = 2000)
    {
        RetentionEffectHelpPanel.Show(name, factor, step, last);
        OpenPopup(Mode.PossessionHelp);
    }

    /// <summary>
    /// Gear and pets share this help, so HelpPage tells which menu to return to: 0 is the gear.
    /// </summary>
    public void Exit_RetentionEffectHelp() =>
        ClosePopup(Mode.PossessionHelp, under: HelpPage == 0 ? Mode.Gear : Mode.Pets);

    private void ShowRetentionEffectHelp(Gear gear)
    {
        // Gear paid for with pieces gets the finer, shorter table: levels 1, 10, 20 and on to 100.
        var (step, last) = gear.TakesDogHoney ? (100, 2000) : (10, 100);
        ShowRetentionEffectHelp(
            gear.Name,
            level => RetentionBalance.RetentionStat_Calculation(level, gear.Code),
            step,
            last
        );
    }

    private void R_RetentionEffect_Up(Gear gear) =>
        TryRaisePossession(gear, tooFewPieces: gear.IsWeapon ? "조각이 부족 합니다." : TooFewGearPieces);

    private async Routine RetentionEffect_Up_routine(Gear gear)
    {
        await Wait(GearHoldPause);
        // The batch's result goes to Repeat, so the hold ends with the first batch that the funds
        // cut short.
        await this.Repeat(() => TryRaisePossession(gear, TooFewGearPieces), PossessionGap, PossessionGap);
    }

    /// <summary>Buys a press's worth of levels, or as many of them as the funds allow.</summary>
    /// <returns>Whether the funds lasted.</returns>
    private bool TryRaisePossession(Gear gear, string tooFewPieces)
    {
        var bought = 0;
        // Levels are bought one by one and kept. With a count of 10 and funds for 4, the level
        // rises by 4, the alarm shows and the result is false.
        while (bought < GearRE_UpCount && TryBuyPossessionLevel(gear))
            bought++;

        ShowGearRow(gear);
        if (bought < GearRE_UpCount)
            alarm_msg_long(gear.TakesDogHoney ? "개꿀이 부족 합니다." : tooFewPieces);
        return bought == GearRE_UpCount;
    }

    private bool TryBuyPossessionLevel(Gear gear)
    {
        // Priced before the level rises, so the sum taken and the sum added to the usage count are
        // the same. Funds equal to the price are enough; on false nothing has changed.
        var price = gear.PossessionPrice(levels: 1);
        if (gear.PossessionFunds < price)
            return false;

        gear.PossessionFunds -= price;
        gear.PossessionLevel++;
        (gear.IsWeapon ? UseDog_Honey_W : UseDog_Honey_A)[gear.Code] += price;
        (gear.IsWeapon ? RE_UpgradeCount_W : RE_UpgradeCount_A)[gear.Code]++;
        CountGearMission(gear.EnhanceMission, 1);
        ddudu = true;
        return true;
    }

    private void GearLevelInitPopup(Gear gear)
    {
        // Level 1 is the floor that a reset returns to, so there is nothing to refund there.
        if (!gear.TakesDogHoney || gear.PossessionLevel <= 1)
        {
            alarm_msg(gear.TakesDogHoney ? "보유효과 레벨이 1 입니다." : "초기화가 불가능한 장비 입니다.");
            return;
        }

        // The server refunds by the level that it knows.
        SaveChanges();
        CurInitGear = gear;
        RetentionLevel_Init_Panel.Show(
            gear,
            $"{gear.Name} <보유효과> LV {gear.PossessionLevel} 을 초기화 하시겠습니까?",
            $"{GameUtil.num_show(GearRules.ResetRefund(gear.Code, gear.PossessionLevel))} 획득"
        );
        OpenGearDialog(RetentionLevel_Init_Panel);
    }

    private void SetRetentionEffectInit()
    {
        // Ignores a second press while a request is running.
        if (Busy.IsHeld || CurInitGear is not { } gear)
            return;
        if (ruby < GearRules.ResetPrice)
            FinishReset(TooFewDiamondsForReset);
        else
            Start(SetRetentionEffectInitData(gear));
    }

    private async Routine SetRetentionEffectInitData(Gear gear)
    {
        using var busy = Busy.Hold(showIndicator: true);
        // Worked out before the level falls to 1, and used for both the request and the credit
        // below.
        var PayDogHoney = GearRules.ResetRefund(gear.Code, gear.PossessionLevel);
        var reply = await Server.Send(
            GearRequests.SetRetentionEffectInitData.With(PayDogHoney, (int)gear.Type, gear.Code)
        );
        if (reply.Is(GearRequests.TooFewDiamonds))
        {
            FinishReset(TooFewDiamondsForReset);
            return;
        }
        // Accept is asked only if Refused returns false. Either failure leaves before the
        // diamonds, honey and level are touched.
        if (
            Refused(reply, Words.Sleep, "새벽 6시 ~ 6시 20분까지는 서버 백업으로 이용이 불가능합니다.")
            || !Accept(reply.AsOtherLogin(Words.KeyError), Words.Ok, failure: "데이터를 불러오지 못했습니다")
        )
            return;

        ruby -= GearRules.ResetPrice;
        Dog_Honey += PayDogHoney;
        gear.PossessionLevel = 1;
        property_show(Counters.Diamonds);
        value_set();
        ShowGearList();
        FinishReset("보유효과 레벨이 초기화 되었습니다.");
    }

    private void FinishReset(string message)
    {
        CloseGearDialog();
        alarm_msg_long(message);
    }
}
