namespace Dorvik.Game;

// Which weapon and armor count for the stats, what owning the others adds, and what they are called.
public sealed partial class gamemanager
{
    /// <summary>Costume mode: what is worn is only for show, and the best gear owned counts.</summary>
    public bool custom;

    /// <summary>The weapon and armor whose multipliers count.</summary>
    public int highest_weapon = 1,
        highest_armor = 1;

    /// <summary>What the possession bonuses of weapons and armors multiply the attack by, in percent.</summary>
    public BigFloat Retention_mult_1 = 100;

    /// <summary>Decides whose possession bonus counts.</summary>
    public void GearRetentionEffectCheck()
    {
        for (var code = 1; code <= GearValues.Count; code++)
        {
            RetentionEffect.Wea_RetentionEffect[code] = gear1_lv[code] >= RetentionBalance.UnlockGearLevel;
            RetentionEffect.Arm_RetentionEffect[code] = gear2_lv[code] >= RetentionBalance.UnlockGearLevel;
        }
    }

    public void SetRetentionEffectStat()
    {
        if (Run.drag > 0)
        {
            Array.Clear(RetentionEffect.Wea_RetentionEffect);
            Array.Clear(RetentionEffect.Arm_RetentionEffect);
        }
        RetentionEffect.Total_Stat_Result();
        Retention_mult_1 = RetentionEffect.N_Total_Att;
    }

    /// <summary>The gold that raises weapon or armor <paramref name="wn"/> from level <paramref name="lv"/>.</summary>
    public static BigInt enchant_cost_gold(int wn, int lv) => GearValues.EnhancementPrice(wn, lv);

    public static string sword_names(int sc) => GearNames.sword_names(sc);

    public static string sword_descs(int sc) => GearTexts.WeaponEffect(sc);

    public static string armor_names(int sc) => GearNames.armor_names(sc);

    public static string armor_descs(int sc) => GearTexts.ArmorEffect(sc);

    public static string item_grade(int ic) => GearTexts.Grade(ic);

    public static string honey_item_grade(int ic) => GearTexts.HoneyGrade(ic);

    void ChooseStatGear()
    {
        highest_weapon = custom ? BestHeld(gear1_pcs, weapon_code) : weapon_code;
        highest_armor = custom ? BestHeld(gear2_pcs, armor_code) : armor_code;
    }

    /// <summary>The highest number above 1 of which a piece is held.</summary>
    static int BestHeld(long[] pieces, int otherwise) =>
        Array.FindLastIndex(pieces, GearValues.Count, count => count > 0) is var best and > 1 ? best : otherwise;
}
