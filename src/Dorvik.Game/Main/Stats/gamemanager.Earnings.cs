namespace Dorvik.Game;

// What a kill pays, in and out of a fever.
public sealed partial class gamemanager
{
    /// <summary>Gold's number among the options of beads, dolls, tablets and ddakji alike.</summary>
    const int GoldOption = 7;

    public BigInt gold_gain,
        gold_gain_fever;

    /// <summary>The hits that fill the fever gauge, and the length of a fever.</summary>
    public int fever_count = 1000,
        fever_time = 50;

    public string fever_gold => GameUtil.num_show(gold_gain_fever);

    /// <summary>The most coins that a kill throws up: more for a longer number.</summary>
    public int CoinParticles => BigInt.Min(gold_gain, Curve.TenTo(20)).ToString().Length / 2 + 1;

    /// <summary>The bounty of a stage's boss.</summary>
    public static BigInt boss_gold_gain(int lv) => StageGold.Bounty(lv);

    /// <summary>The chance in ten-thousandths that a kill on a stage drops something.</summary>
    public static int weapon_drop_per(int sn) => StageDrops.Chance(sn);

    void SetGoldGain()
    {
        var hundredths =
            BalanceManager.gold_gain_basic(cr_mon_lv) * GearValues.ArmorPercent(highest_armor, gear2_lv[highest_armor]);
        var boost =
            package > 0 ? GrowthPackages.Gold(package)
            : buff_type[2] ? 10
            : 1;
        var gain = (boost == 1 ? hundredths / 100 : hundredths / 10 * (boost / 10)) * treasure_val(1);

        gain = gain * pm.Get_Pet_Total_Power().ToBigInt() / 1000;
        if (bm.Get_Acc_Dor_Plus_Gold2() is var accessories and > 1)
            gain = gain * (long)Math.Round(accessories * 10) / 10;
        gain = WithGoldTreasure(gain, 5);

        var beads = ((BigFloat)bm.GetJerunOption(GoldOption)).ToBigInt() * bm.GetDrgJerunOption(GoldOption).ToBigInt();
        gold_gain =
            gain
            * DollBonuses.Apply(beads, _Doll_Pri_Power[GoldOption])
            / 1_000_000
            * Awake_M_Doll.Awake_Doll_Power[GoldOption].ToBigInt()
            * Pattern_DATA.Total_Pattern_Power[GoldOption].ToBigInt()
            * Total_DDakOption.TotalOption_Power[GoldOption].ToBigInt();
    }

    void SetFever()
    {
        fever_count = 1001 - treasure_val(5);
        fever_time = treasure_val(6) + 50;
        gold_gain_fever = WithGoldTreasure(gold_gain * (treasure_val(7) + 100) / 100, 6);
    }

    BigInt WithGoldTreasure(BigInt gain, int treasure) =>
        SpecialTreasureApplies(treasure) ? gain * bm.treasure_sp_val(treasure) / 10 : gain;
}
