namespace Dorvik.Balance;

/// <summary>The star slots: four each for 바르크타, 발발타 and 비디오타.</summary>
public enum Starburst_AttType
{
    Et_Att_1,
    Et_Att_2,
    Et_Att_3,
    Et_Att_4,
    Asr_Att_1,
    Asr_Att_2,
    Asr_Att_3,
    Asr_Att_4,
    Vid_Att_1,
    Vid_Att_2,
    Vid_Att_3,
    Vid_Att_4,
    Max,
}

/// <summary>What the star slots are worth.</summary>
public static class StarBalance
{
    public const int Slots = (int)Starburst_AttType.Max;

    /// <summary>The highest level of a slot.</summary>
    public const int MaxLevel = 50_000;

    /// <summary>The multiplier that a slot has from its level alone.</summary>
    public static BigFloat BaseAtt(int slot, long level)
    {
        var damping = slot < (int)Starburst_AttType.Asr_Att_1 ? 50 : 32;
        return BigFloat.Pow(level + 1, level / 50_000.0) + BigFloat.Pow(level - 1, level / 100.0 / damping + 1) * 0.1;
    }

    /// <summary>The stardust that takes a slot from this level to the next: more every 2,000 levels, twice as much on the 비디오타 slots.</summary>
    public static long LevelCost(int slot, long level)
    {
        var (step, least) = slot < (int)Starburst_AttType.Vid_Att_1 ? (5, 20) : (10, 40);
        return step * (long)Math.Round((level - 1) / 2000.0, MidpointRounding.ToEven) + least;
    }

    /// <summary>The stardust that takes a slot from one level up to another.</summary>
    public static long RiseCost(int slot, long from, long to)
    {
        long sum = 0;
        for (var level = from; level < to; level++)
            sum += LevelCost(slot, level);
        return sum;
    }
}
