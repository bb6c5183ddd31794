namespace Dorvik.Game;

// Raising a pet: merges, gold levels and shrimp levels, by a tap or a hold.
public sealed partial class gamemanager
{
    private const string PetSuccessSound = "clip/str_success";
    private const string TooFewShrimp = "새우가 부족합니다";
    private const int ShrimpUpgradeTask = 18;
    private const int MostPetSteps = 3000;

    /// <summary>Seconds until a held button first repeats, and between its steps.</summary>
    private const double PetHoldPause = 0.5,
        pet_gap = 0.02;

    /// <summary>The repeat of the pet button that is being held.</summary>
    private Routine? petHold;

    /// <summary>The kind that the enchant window is about.</summary>
    private int CurTouch_PetNum;

    private PetEnchantDialog New_EnchantWindow => field ??= Layers.Popups.Put(BuildPetEnchantDialog());

    /// <summary>The one-level shrimp button is held, which keeps the window open.</summary>
    private bool srt_shrimp_pet => IsOpen(Mode.PetShrimpEnhancement) && New_EnchantWindow.OneShrimpLevel.IsPressed;

    private bool Pet_Upgrade_Press => petHold is { IsRunning: true };

    private PetEnchantDialog BuildPetEnchantDialog()
    {
        var window = new PetEnchantDialog(shrimpOnly: Run.drag > 0, Exit_Pet_EnchantWindow);
        BindPetHold(window.Merge, () => merge_pet(CurTouch_PetNum));
        BindPetHold(window.OneGoldLevel, () => str_pet_gold(CurTouch_PetNum));
        BindPetHold(window.HundredGoldLevels, () => str_pet_gold(CurTouch_PetNum, PetManager.GoldBatch));
        BindPetHold(window.OneShrimpLevel, str_pet_shrimp_1);
        window.OneShrimpLevel.OnHold(() => window.ShrimpHeld = true, () => window.ShrimpHeld = false);
        window.ThousandShrimpLevels.Clicked += () => FinishShrimpBatch(pm.Shrimp_Power1000UP(CurTouch_PetNum));
        window.AllShrimpLevels.Clicked += () => FinishShrimpBatch(pm.Shrimp_PowerMaxUP(CurTouch_PetNum));
        return window;
    }

    private void Pet_EnchantWindow(int num)
    {
        CurTouch_PetNum = num;
        OpenPopup(Mode.PetShrimpEnhancement);
    }

    private void Exit_Pet_EnchantWindow() => ClosePopup(Mode.PetShrimpEnhancement, under: Mode.Pets);

    private void Set_pet_panel_() => New_EnchantWindow.Show(pm, CurTouch_PetNum, gold);

    /// <summary>An Ultra at its last grade merges into phoenixes.</summary>
    private void merge_pet(int pn)
    {
        var result = pm.Pet_Combi_Play(pn);
        if (result == Raising.AtCap && pn == PetKinds.Ultra)
            result = pm.Pet_Combi_Play_U_To_F();
        if (WasRaised(result, tooPoor: "펫이 부족합니다"))
            ShowPetRaised();
    }

    /// <summary>Levels that were bought before a refusal stay.</summary>
    private void str_pet_gold(int pn, int levels = 1)
    {
        var bought = 0;
        while (bought < levels && WasRaised(pm.Gold_PowerUP(pn), tooPoor: "골드가 부족합니다"))
            bought++;
        if (bought > 0)
            ShowPetRaised();
    }

    /// <summary>A row's shrimp button, in a Drag run.</summary>
    private void str_pet_shrimp(int pn)
    {
        mqs.Complete(ShrimpUpgradeTask);
        if (pm.m_Shrimp < pm.Get_Power_Need_Shrimp(pn))
            alarm_msg(TooFewShrimp);
        else
            Pet_EnchantWindow(pn);
    }

    private void str_pet_shrimp_1()
    {
        if (!WasRaised(pm.Shrimp_PowerUP(CurTouch_PetNum), TooFewShrimp))
            return;
        mqs.Complete(ShrimpUpgradeTask);
        ShowPetRaised();
    }

    private void FinishShrimpBatch(int levels)
    {
        Exit_Pet_EnchantWindow();
        alarm_msg_long(levels > 0 ? $"{levels}깡이 강화되었습니다" : TooFewShrimp);
        if (levels == 0)
            return;
        mqs.Complete(ShrimpUpgradeTask);
        ShowPetRaised("clip/str_1");
    }

    private bool WasRaised(Raising result, string tooPoor)
    {
        if (result != Raising.Done)
            alarm_msg(result == Raising.AtCap ? "더 이상 강화할 수 없습니다" : tooPoor);
        return result == Raising.Done;
    }

    /// <summary>The hero's stats wait for the end of a hold.</summary>
    private void ShowPetRaised(string sound = PetSuccessSound)
    {
        effect.Play(sound);
        pet_reload();
        if (IsOpen(Mode.PetShrimpEnhancement))
        {
            Set_pet_panel_();
            New_EnchantWindow.Portrait.Cheer();
        }
        if (!Pet_Upgrade_Press)
            value_set();
    }

    private void BindPetHold(Button button, Action step) =>
        BindPetHold(
            button,
            () =>
            {
                step();
                return true;
            },
            PetHoldPause,
            pet_gap
        );

    /// <summary>A tap does one step. A hold repeats it after a pause, until it gives false or the button is gone.</summary>
    private void BindPetHold(Button button, Func<bool> step, double pause, double gap, int most = MostPetSteps)
    {
        button.OnHold(() => Restart(ref petHold, RepeatStep), StopPetHold);
        button.Clicked += () => step();

        async Routine RepeatStep()
        {
            await Wait(pause);
            await this.Repeat(() => button.IsShown && step(), gap, gap, most);
        }
    }

    private void StopPetHold()
    {
        if (petHold is null)
            return;
        petHold.Stop();
        petHold = null;
        value_set();
    }
}
