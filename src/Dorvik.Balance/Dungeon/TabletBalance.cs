namespace Dorvik.Balance;

/// <summary>Powers, prices and chances of the stone tablets.</summary>
public static class TabletBalance
{
    public const int Tablets = 9;

    /// <summary>The pieces for one level-up.</summary>
    public static BigInt LevelNeedPcs(long Level) => 10 * (BigInt)Level;

    /// <summary>The pieces for the next awakening.</summary>
    public static BigInt AwakeNeedPcs(long AwakeLevel) => 200_000 * (BigInt)(AwakeLevel + 1);

    /// <summary>The cubes for the next awakening.</summary>
    public static long AwakeNeedPcs2(long AwakeLevel) => 500_000 * (AwakeLevel + 1);

    /// <summary>The chance of the next awakening, in percent.</summary>
    public static int AwakePer(long AwakeLevel) => 25 - (int)Math.Min(5 * (AwakeLevel / 5), 20);

    /// <summary>The power of one tablet. At level 1 no awakening counts.</summary>
    public static BigFloat Set_Pattern_Power(long Level, long AwakeLevel)
    {
        if (Level < 2)
            return Level;

        var rank = AwakeLevel + 1;
        return Level * (AwakeLevel == 0 ? 100 : 100 * rank * rank * BigFloat.Pow(5, rank));
    }

    /// <summary>What all tablets gain once the least of them has this awakening.</summary>
    public static BigFloat Awake_Coll_Power(long AwakeLevel)
    {
        if (AwakeLevel == 0)
            return 1;

        var best = Set_Pattern_Power(100 * AwakeLevel + 100, AwakeLevel);
        return best * best * best * best * best * best;
    }
}
