using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// The balance formulas as the game asks for them. Those that depend on the player are read off the main scene's
/// state; the others are static, and serve every scene.
/// </summary>
public sealed partial class BalanceManager(gamemanager gm)
{
    /// <summary>The level caps: entries 1 to 3 for those enhancement lines, entry 0 for the other power lines.</summary>
    public int[] m_Power_Max_Level { get; } = [EnhancementPrices.PowerLevelCap, 0, 0, 0];

    /// <summary>Adds the levels that red ddakji grant to the caps of lines 1 to 3.</summary>
    public void set_str_limit()
    {
        for (var line = 1; line <= 3; line++)
            m_Power_Max_Level[line] = m_Power_Max_Level[0] + gm.ddak_multi_r[6 + line];
    }

    /// <summary>The price of enhancement line <paramref name="ct"/>'s next level, less artifact 9's discount.</summary>
    public BigInt cost_gold(int ct, int lv) => EnhancementPrices.NextLevel(ct, lv, gm.treasure_val(9));

    /// <summary>What special treasure <paramref name="tc"/> does at the player's level.</summary>
    public int treasure_sp_val(int tc) => TreasureValues.Special(tc, gm.gear4_lv.ElementAtOrDefault(tc));

    public long treasure_sp_val8() => TreasureValues.Girlfriend(gm.gear4_lv[8]);

    public static BigInt Trans_BigD_I(BigFloat val) => val.ToBigInt();

    public static BigFloat monster_hp(int lv) => StageHitPoints.Of(lv);

    public static BigInt gold_gain_basic(int lv) => StageGold.PerKill(lv);

    public static int weapon_drop_num(int sn) => StageDrops.EarlyWeapon(sn);

    public static int weapon_drop_num200(int sn) => StageDrops.LateWeapon(sn);

    public static int acc_drop_num(int sn) => StageDrops.Accessory(sn);

    public static string mon_resource(int mc) => MonsterSprites.Normal(mc);

    public static string mon_resource_b(int mc) => MonsterSprites.Boss(mc);

    public static BigInt Gear_Prod_Need_Pcs(int GearNum) => GearValues.ProductionPieces(GearNum);

    /// <summary>Only the weapons whose multiplier fits 64 bits; 0 for the others.</summary>
    public static double str_weapon_multiply(int wc) => wc <= 31 ? GearValues.WeaponBase(wc) : 0;

    public static BigFloat str_weapon_multiplyBig(int wc) => GearValues.WeaponBase(wc);

    public static long str_armor_multiply_gold(int ac) => GearValues.ArmorBase(ac);

    public static double GetArtValue(int n) => ArtifactCurve.Value(n);

    public static BigFloat GetArtValueD(int n) => ArtifactCurve.BigValue(n);

    public static string Get_treasure_spValueText(int n) => GameUtil.num_show(ArtifactCurve.Shown(n));

    public static BigFloat Art2_Dam(int Level) => ArtifactCurve.SecondTrack(Level);

    public static int col_multi_r(int cn) => DdakBonuses.RedStep(cn);

    public static int col_multi_b(int cn) => DdakBonuses.RareStep(cn);

    public static int col_multi_s(int cn) => DdakBonuses.RareStep(cn);

    public static string? armor_ads(int an, int sq) => CostumePaths.Part(an, sq);

    public static string? wing_ads(int an) => CostumePaths.Wing(an);

    public static string? wing_int(int an) => CostumePaths.WingLabel(an);

    /// <summary>Dresses the hero of a scene other than the main one, where he wears no costume's wings.</summary>
    public static void SetArmor(int wc, Figure imgs)
    {
        foreach (var (bone, picture) in HeroFigure.Armor(part => part == 0 ? null : armor_ads(wc, part)))
            imgs.Dress(bone, picture);
    }
}
