namespace Dorvik.Game;

/// <summary>The possession bonuses of weapons and armors. The arrays are indexed by grade, from 1.</summary>
public sealed class VEK_RetentionEffect
{
    const int Length = RetentionBalance.GearGrades + 1;

    public long[] WeaponLevel { get; } = [.. Enumerable.Repeat(1L, Length)];
    public long[] ArmorLevel { get; } = [.. Enumerable.Repeat(1L, Length)];

    /// <summary>Whether each weapon's bonus counts.</summary>
    public bool[] Wea_RetentionEffect { get; } = new bool[Length];

    /// <summary>Whether each armor's bonus counts.</summary>
    public bool[] Arm_RetentionEffect { get; } = new bool[Length];

    public BigFloat N_Att_Weapon_Result { get; private set; } = 1;
    public BigFloat N_Att_Aromor_Result { get; private set; } = 1;
    public BigFloat N_Att_Total_Result => N_Att_Weapon_Result * N_Att_Aromor_Result;

    /// <summary>The total in whole percent: 100 is no bonus.</summary>
    public BigFloat N_Total_Att => BigFloat.Round(N_Att_Total_Result * 100);

    /// <summary>Brings the results up to date with the levels and with the bonuses that count.</summary>
    public void Total_Stat_Result()
    {
        N_Att_Weapon_Result = Product(WeaponLevel, Wea_RetentionEffect);
        N_Att_Aromor_Result = Product(ArmorLevel, Arm_RetentionEffect);
    }

    static BigFloat Product(long[] levels, bool[] active)
    {
        BigFloat product = 1;
        for (var grade = 1; grade < Length; grade++)
            if (active[grade])
                product *= RetentionBalance.RetentionStat_Calculation(levels[grade], grade);
        return product;
    }
}
