namespace Dorvik.Game;

// The custom costume. It lives in the device's stored settings only, and changes nothing but the hero's look.
public sealed partial class gamemanager
{
    /// <summary>The stored setting that is 1 once a costume has been applied.</summary>
    private const string CostumeApplied = "cos0";

    private const int DefaultCostumeChoice = 1;

    /// <summary>The editor's draft. The hero wears the stored costume.</summary>
    private Dictionary<CostumeSlot, int> costume_code => field ??= StoredCostume();

    /// <summary>The best gear held when the editor opened: as far as it lets the player step.</summary>
    private int top_weapon = 1,
        top_armor = 1;

    private CostumeEditor CostumeEditor => field ??= new(costume_play, ResetCostume, ApplyCostume, costume_set);

    private bool IsCostumeOn => custom && Stage.Settings.GetInt(CostumeApplied) == 1;

    private static string SettingOf(CostumeSlot slot) => $"cos{(int)slot}";

    private Dictionary<CostumeSlot, int> StoredCostume() =>
        Enum.GetValues<CostumeSlot>()
            .ToDictionary(slot => slot, slot => Stage.Settings.GetInt(SettingOf(slot), DefaultCostumeChoice));

    /// <summary>Below 1 lie the costumes and weapons that only the editor has.</summary>
    private (int Lowest, int Highest) RangeOf(CostumeSlot slot) =>
        slot switch
        {
            CostumeSlot.Head => (-9, top_armor),
            CostumeSlot.UpperBody or CostumeSlot.LowerBody => (-5, top_armor),
            CostumeSlot.Wings => (0, 10),
            CostumeSlot.HeadSize => (1, 10),
            _ => (-8, top_weapon),
        };

    private void OpenCostumeEditor()
    {
        (top_weapon, top_armor) = (BestHeld(gear1_pcs, top_weapon), BestHeld(gear2_pcs, top_armor));
        CostumeEditor.custom_check.IsOn = custom;
        CostumeEditor.Show(costume_code);
    }

    private void costume_play(CostumeSlot slot, int step)
    {
        var (lowest, highest) = RangeOf(slot);
        if (step < 0 ? costume_code[slot] <= lowest : costume_code[slot] >= highest)
            return;
        costume_code[slot] += step;
        CostumeEditor.Show(costume_code);
    }

    private void ResetCostume()
    {
        foreach (var slot in Enum.GetValues<CostumeSlot>())
            costume_code[slot] = DefaultCostumeChoice;
        CostumeEditor.Show(costume_code);
    }

    private void ApplyCostume()
    {
        Stage.Settings.Set(CostumeApplied, 1);
        foreach (var (slot, choice) in costume_code)
            Stage.Settings.Set(SettingOf(slot), choice);
        costume_set(on: true);
        ShowGearPage((int)gear_type);
    }

    /// <summary>The switch also decides which gear counts for the stats: see <see cref="custom"/>.</summary>
    private void costume_set(bool on)
    {
        custom = on;
        Stage.Settings.Set("custom", on ? 1 : 0);
        Stage.Settings.Save();
        effect.Play("clip/equip_a");
        value_set();
        DressHero();
    }
}
