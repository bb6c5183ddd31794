namespace Dorvik.Balance;

/// <summary>
/// What doll levels cost in copies of the same doll. Families C to U (0 to 5) pay the level reached, L (6) one copy a
/// level; the awakened dolls pay pieces by <see cref="AwakeDollBalance.NeedPcs"/>.
/// </summary>
public static class DollUpgrades
{
    public const int LFamily = 6;

    /// <summary>The highest level of the families C to U.</summary>
    public const int MaxLevel = 200;

    /// <summary>The highest level of an L doll.</summary>
    public const int LMaxLevel = 45;

    public static int HighestLevel(int family) => family == LFamily ? LMaxLevel : MaxLevel;

    /// <summary>The copies that the step from this level to the next costs.</summary>
    public static int Price(int family, int level) => family == LFamily ? 1 : level + 1;

    /// <summary>
    /// The copies that a doll's level holds, counted from level 1: its copies plus this stay the same through every
    /// upgrade and decomposition.
    /// </summary>
    public static long Worth(int family, long level) => family == LFamily ? level - 1 : level * (level + 1) / 2 - 1;

    /// <summary>The pieces that an awakened doll's level holds, counted from level 1.</summary>
    public static long AwakeWorth(long level)
    {
        long pieces = 0;
        for (var l = 1L; l < level; l++)
            pieces += AwakeDollBalance.NeedPcs(l);
        return pieces;
    }
}
