/*
 * Answers what pets, the girlfriend and accessories are worth by handing the player's state to the
 * formula classes. Instance members read levels, counts and worn accessories from gm at each call
 * and store nothing, so a change there shows at the next call. Static members depend on their
 * arguments alone.
 */
namespace Dorvik.Game;

// Pets, the girlfriend and her accessories.
public sealed partial class BalanceManager
{
    /// <summary>A pet kind's multiplier in thousandths.</summary>
    public BigFloat Get_Pet_Power(int n) => CompanionPowers.Pet(n, gm.pm.Pet_Get_m_Pet_Level(n));

    /// <summary>
    /// Worn accessories count here too, through their girlfriend bonus. Entry 6 of ddak_multi_r
    /// belongs to this formula; entries 7 to 9 raise the level caps in set_str_limit.
    /// </summary>
    public BigFloat Get_Girl_Power() =>
        CompanionPowers.Girlfriend(
            gm.hun_power[AttackKind.Et],
            Get_Acc_Dor_Plus_Girl_Power(),
            gm.gear4_lv[8],
            gm.ddak_multi_r[6]
        );

    public double Get_Acc_Dor_Power() => AccessoryBonuses.Attack(gm.am.Worn());

    public double Get_Acc_Dor_Plus_Gold2() => AccessoryBonuses.Gold(gm.am.Worn());

    public double Get_Acc_Dor_Plus_Girl_Power() => AccessoryBonuses.Girlfriend(gm.am.Worn());

    public double Get_Acc_Dor_Plus_Mob_HP() => PercentLeft(AccessoryEffect.Monster);

    public double Get_Acc_New_Dor_Plus_Mob_HP() => PercentLeft(AccessoryEffect.MonsterExtra);

    public double Get_Acc_New_Dor_Plus_Mob_HP2() => PercentLeft(AccessoryEffect.MonsterExtra2);

    public double Get_Acc_Dor_Plus_BossMob_HP() => PercentLeft(AccessoryEffect.Boss);

    public double Get_Acc_New_Dor_Plus_BossMob_HP() => PercentLeft(AccessoryEffect.BossExtra);

    public double Get_Acc_New_Dor_Plus_BossMob_HP2() => PercentLeft(AccessoryEffect.BossExtra2);

    /// <summary>The effect text of an accessory kind at the player's level, worn or not.</summary>
    public string Get_Acc_Dor_Power_Acc(int n) => AccessoryTexts.Effect(n, gm.am.Acc_Get_m_Acc_Level(n));

    /// <summary>
    /// Prices the count of kind n held at the moment of the call, so ask before taking the
    /// accessories away.
    /// </summary>
    public BigInt Get_Sell_Acc_Gold2_Total(int n) => AccessoryPrices.Sale(n, gm.am.m_Acc_Count[n]);

    public static BigInt Get_Sell_Acc_Gold2(int kind) => AccessoryPrices.Sale(kind);

    public static string acc_names(int sc) => AccessoryTexts.Name(sc);

    public static string acc_descs(int sc) => AccessoryTexts.Description(sc);

    public static BigInt Get_Power_Need_Gold2(int lv) => AccessoryPrices.Gold(lv);

    /// <summary>
    /// Shares its price curve with Get_Power_Need_Gold2, so a change to AccessoryPrices.Gold moves
    /// both.
    /// </summary>
    public static BigInt Acc2_Cost_Gold(int lv) => AccessoryPrices.Gold(lv);

    public static BigInt Get_Acc_Upgrade_Shrimp(int lv) => AccessoryPrices.Shrimp(lv);

    public static long Get_Acc_Upgrade_DogHoney(int lv, int acc_num) => AccessoryPrices.DogHoney(lv, acc_num);

    /// <summary>
    /// A flat price: levels 1 and 50 cost the same.
    /// </summary>
    public static long Get_Acc_Upgrade_Dalgona(int lv) => AccessoryPrices.Dalgona;

    public static long Get_Acc_Upgrade_Bit(int lv) => AccessoryPrices.BitCoins;

    double PercentLeft(AccessoryEffect reduction) => AccessoryBonuses.PercentLeft(gm.am.Worn(), reduction);
}
