/*
 * Sells possession levels for shrimp and resets them for diamonds. A press on a row runs
 * R_Pet_RetentionEffect_Up, which buys level by level and redraws the board once at the end. A
 * reset goes from the popup, through a confirmation that opens up after a pause, to a server
 * request, and the local save changes only when the reply is accepted. CurInitPetNum carries the
 * chosen kind from the popup to the confirmation.
 */
namespace Dorvik.Game;

// The pets' possession levels, which are bought with shrimp, and their reset.
public sealed partial class gamemanager
{
    /// <summary>Seconds until a held button first repeats, and until a reset can be confirmed.</summary>
    private const double PetPossessionPause = 1;

    /// <summary>The possession levels that one press buys.</summary>
    private int Pet_RE_UpCount = 1;

    /// <summary>The kind that the reset dialog is open for; 0 while it is closed.</summary>
    private int CurInitPetNum;

    private ItemQuestion Pet_RetentionLevel_Init_Panel =>
        field ??= Layers.Popups.Put(
            new ItemQuestion(
                "보유효과 초기화",
                Currency.Shrimp,
                new PriceButton(Currency.Diamond, SetPetRetentionEffectInit)
                {
                    Price = $"{PetPrices.PossessionResetDiamonds} 초기화",
                },
                ExitPetRetentionLevel_Init_Panel
            )
        );

    private void BindPetPossession(PossessionGroup group, int kind)
    {
        // The step's result steers the hold: false, given when the shrimp run out, ends the
        // repeat. A single click ignores it.
        BindPetHold(group.Raise, () => R_Pet_RetentionEffect_Up(kind), PetPossessionPause, PossessionGap);
        group.Reset.Clicked += () => PetLevelInitPopup(kind);
        group.Help.Clicked += () =>
            ShowRetentionEffectHelp(
                PetKinds.Name(kind),
                level => RetentionBalance.Pet_RetentionStat_Calculation(level, kind)
            );
    }

    private void PetUPCountTouch(int Num)
    {
        Pet_RE_UpCount = PossessionSteps[Num];
        ShowPetPossessionRows();
    }

    private void ShowPetPossessionRows()
    {
        // A Drag run's rows leave the possession controls out, so there is nothing to fill.
        if (Run.drag > 0 || !IsOpen(Mode.Pets))
            return;
        foreach (var row in PetBoard.Rows)
            row.ShowPossession(Pet_RetentionEffect, Pet_RE_UpCount, pm.m_Shrimp);
    }

    /// <summary>Buys a press's worth of levels, or as many of them as the shrimp allow.</summary>
    /// <returns>Whether the shrimp lasted.</returns>
    private bool R_Pet_RetentionEffect_Up(int wc)
    {
        var bought = 0;
        // If a press is worth 100 levels and the shrimp cover 37, the loop buys 37 and stops at
        // the refused one. Those 37 stay bought, the message appears, and the result is false.
        while (bought < Pet_RE_UpCount && TryBuyPetPossessionLevel(wc))
            bought++;

        pet_reload();
        value_set();
        if (bought < Pet_RE_UpCount)
            alarm_msg_long("새우가 부족 합니다.");
        return bought == Pet_RE_UpCount;
    }

    private bool TryBuyPetPossessionLevel(int kind)
    {
        // A reference into the array, so the increment below changes the stored level. The price
        // is taken from the level before that increment, which makes each level in a press cost
        // its own price.
        ref var level = ref Pet_RetentionEffect.Pet_RetenLevel[kind];
        var price = RetentionBalance.Need_Shrimp_Property(level, kind);
        if (pm.m_Shrimp < price)
            return false;

        pm.m_Shrimp -= price;
        level++;
        // Keeps a running total of the shrimp spent on this kind, beside the count of levels
        // bought.
        UseShrimp_[kind] += price;
        RE_UpgradeCount_Pet[kind]++;
        Today_Mission.MissionClearCheck(DailyMission.PetUpgrade.Theme, DailyMission.PetUpgrade.Number);
        return true;
    }

    private void PetLevelInitPopup(int PetNum)
    {
        var level = Pet_RetentionEffect.Pet_RetenLevel[PetNum];
        // Level 1 is what a reset leads to, so there is nothing to give back at or below it.
        if (level <= 1)
        {
            alarm_msg_long("보유효과 레벨이 1 입니다.");
            return;
        }

        // The server refunds by the level that it knows, so the save gets a moment's start.
        SaveChanges();
        CurInitPetNum = PetNum;
        var dialog = Pet_RetentionLevel_Init_Panel;
        dialog.Icon.ShowingPet(PetNum);
        dialog.Show(
            $"{PetKinds.Name(PetNum)} <보유효과> LV {level} 을 초기화 하시겠습니까?",
            GameUtil.num_show(PetPrices.PossessionRefund(PetNum, level))
        );
        // Locked before the dialog appears and unlocked by the timer, so a quick second tap can't
        // confirm a reset that costs diamonds.
        dialog.Confirm.Interactable = false;
        dialog.ShowInFront();
        Invoke(PetInitBtninteractable, PetPossessionPause);
    }

    private void PetInitBtninteractable() => Pet_RetentionLevel_Init_Panel.Confirm.Interactable = true;

    private void ExitPetRetentionLevel_Init_Panel()
    {
        // Without this, the timer of a dialog closed early could unlock the button of the next one
        // before its own pause is over.
        CancelInvoke(PetInitBtninteractable);
        (CurInitPetNum, Pet_RetentionLevel_Init_Panel.Active) = (0, false);
    }

    private void SetPetRetentionEffectInit()
    {
        // The request holds Busy until it ends, so a second press meanwhile can't send another
        // reset.
        if (Busy.IsHeld)
            return;
        if (ruby < PetPrices.PossessionResetDiamonds)
            FinishPetReset(TooFewDiamondsForReset);
        else
            Start(SetPetRetentionEffectInitData(CurInitPetNum));
    }

    /// <summary>
    /// The kind comes in as an argument, so the reset under way doesn't depend on CurInitPetNum,
    /// which is zeroed when the dialog closes.
    /// </summary>
    private async Routine SetPetRetentionEffectInitData(int kind)
    {
        using var busy = Busy.Hold(showIndicator: true);
        // Worked out once, before the wait, so that the amount sent to the server is the amount
        // credited below.
        var PayShrimp = PetPrices.PossessionRefund(kind, Pet_RetentionEffect.Pet_RetenLevel[kind]);
        var reply = await Server.Send(PetRequests.ResetPossession(kind, PayShrimp, pm.m_Shrimp));
        if (Refused(reply, Words.Sleep, "새벽 6시 ~ 6시 20분까지는 서버 백업으로 이용이 불가능합니다."))
            return;
        // These three replies are handled as a login elsewhere, a mismatch in the shrimp among
        // them. Whatever else isn't accepted closes the dialog with a message and leaves diamonds,
        // shrimp and level untouched.
        if (!Accept(reply.AsOtherLogin(Words.NotCode, Words.KeyError, PetRequests.ShrimpMismatch), Words.Ok, Silent))
        {
            FinishPetReset(reply.Is(PetRequests.NoDiamonds) ? TooFewDiamondsForReset : RequestFailed);
            return;
        }

        // The payment, the refund and the level change together with no wait between them, and
        // before the reload that draws them.
        ruby -= PetPrices.PossessionResetDiamonds;
        pm.m_Shrimp += PayShrimp;
        Pet_RetentionEffect.Pet_RetenLevel[kind] = 1;
        pet_reload();
        value_set();
        FinishPetReset("펫 보유효과 레벨이 초기화 되었습니다.");
    }

    private void FinishPetReset(string message)
    {
        ExitPetRetentionLevel_Init_Panel();
        alarm_msg_long(message);
    }
}
