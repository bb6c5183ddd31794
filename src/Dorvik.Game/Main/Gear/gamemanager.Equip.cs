using Dorvik.Art;

namespace Dorvik.Game;

// Wearing weapons and armors.
public sealed partial class gamemanager
{
    private const int EquipWeaponTask = 6;
    private const int EquipArmorTask = 8;

    public void equip_weapon(int wc)
    {
        if (wc > 1)
            zuv.Finish(TutorialStep.EquipWeapon);
        if (!new Gear(this, GearType.Weapon, wc).IsWearable)
            return;

        weapon_code = wc;
        if (Run.mon_lv > 200)
            girlfriend_weapon_set();
        FinishEquip("wc", wc, "clip/equip_w", EquipWeaponTask);
    }

    public void equip_armor(int ac)
    {
        if (!new Gear(this, GearType.Armor, ac).IsWearable)
            return;

        armor_code = ac;
        FinishEquip("ac", ac, "clip/equip_a", EquipArmorTask);
    }

    /// <summary>Dresses the hero of the battle in his costume, or else in what he wears.</summary>
    public void DressHero()
    {
        DressAsHero(hun_anim);
        if (StageScenery.HasSmog(cr_mon_lv))
            hun_anim.Dress(HeroFigure.Head, "armor2/a_mask");
    }

    /// <summary>Dresses a figure of the hero as the battle's: in his costume, or else in what he wears.</summary>
    private void DressAsHero(Figure figure)
    {
        if (IsCostumeOn)
            figure.WearCostume(StoredCostume());
        else
            figure.WearGear(weapon_code, armor_code);
    }

    private void Equip(Gear gear)
    {
        if (gear.IsWeapon)
            equip_weapon(gear.Code);
        else
            equip_armor(gear.Code);
    }

    /// <param name="setting">Where the other scenes look the gear up.</param>
    private void FinishEquip(string setting, int code, string sound, int task)
    {
        if (Run.drag == 0)
        {
            Stage.Settings.Set(setting, code);
            Stage.Settings.Save();
        }
        effect.Play(sound);
        value_set();
        DressHero();
        ShowGearList();
        ddudu |= Run.mode != Mode.Home;
        mqs.Complete(task);
    }

    /// <summary>If the worn gear has been merged away, puts on the best lesser one that is held.</summary>
    private void ReplaceIfUsedUp(Gear gear)
    {
        if (!gear.IsWorn || gear.IsWearable)
            return;
        var lesser = Enumerable.Range(1, gear.Code - 1).Select(code => gear with { Code = code });
        if (lesser.LastOrDefault(other => other.Pieces > 0) is { } best)
            Equip(best);
    }
}
