namespace Dorvik.Game;

// Raising a weapon or armor: by chance for gold, or for certain for diamonds. The next save carries both.
public sealed partial class gamemanager
{
    private const string GearAtTopLevel = "더 이상 강화할 수 없습니다";
    private const int EnhanceWeaponTask = 3;

    /// <summary>Seconds that a gear button is held before it repeats.</summary>
    private const double GearHoldPause = 0.5;

    /// <summary>Seconds between the attempts of a held button.</summary>
    private const double gap_2 = 0.1;

    /// <summary>The gear that the diamond dialog was opened for.</summary>
    private Gear? diamondGear;

    private DiamondEnhanceDialog str_dia_panel =>
        field ??= Layers.Popups.Put(new DiamondEnhanceDialog(str_ruby, close_str_dia_panel));

    public void close_str_dia_panel() => CloseGearPopup(Mode.GearDiamonds);

    private void str_gear_money(Gear gear) => TryEnhanceWithGold(gear);

    private async Routine str_gear_routine(Gear gear)
    {
        await Wait(GearHoldPause);
        await this.Repeat(() => TryEnhanceWithGold(gear), gap_2, gap_2);
    }

    /// <returns>Whether an attempt was paid for, whatever came of it.</returns>
    private bool TryEnhanceWithGold(Gear gear)
    {
        var price = gear.GoldPrice;
        if (gold < price || RefusedAtTopLevel(gear))
            return false;

        gold -= price;
        ddudu = true;
        property_show(Counters.Gold);
        if (Random.Next(1, 101) <= GearRules.SuccessPercent(gear.Level))
        {
            RaiseGear(gear, levels: 1);
            if (gear.IsWeapon)
                mqs.Complete(EnhanceWeaponTask);
        }
        else
        {
            effect.Play("clip/str_fail");
            GearBoard[gear].PlayFailure();
        }
        ShowGearRow(gear);
        return true;
    }

    private void str_gear_ruby(Gear gear)
    {
        if (ruby < GearRules.DiamondsPerLevel || RefusedAtTopLevel(gear))
            return;
        diamondGear = gear;
        str_dia_panel.Show(gear, ruby);
        OpenPopup(Mode.GearDiamonds);
    }

    private void str_ruby(int levels)
    {
        close_str_dia_panel();
        var price = levels * GearRules.DiamondsPerLevel;
        if (diamondGear is not { } gear || ruby < price)
            return;

        ruby -= price;
        m_upgrade_minus_Dia += price;
        ddudu = true;
        RaiseGear(gear, levels);
        property_show(Counters.Diamonds);
        value_set();
        ShowGearList();
    }

    private bool RefusedAtTopLevel(Gear gear)
    {
        if (gear.IsAtTopLevel)
            alarm_msg(GearAtTopLevel);
        return gear.IsAtTopLevel;
    }

    private void RaiseGear(Gear gear, int levels)
    {
        gear.Level += levels;
        CountGearMission(gear.EnhanceMission, levels);
        effect.Play("clip/str_success");
        GearBoard[gear].PlaySuccess();
    }

    private void CountGearMission(DailyMission mission, long clears) =>
        Today_Mission.MissionClearCheck(mission.Theme, mission.Number, infinite: clears);
}
