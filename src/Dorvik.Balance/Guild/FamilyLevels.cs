namespace Dorvik.Balance;

/// <summary>A family's levels, 1 to 200, reached by a running total of experience.</summary>
public static class FamilyLevels
{
    public const int MaxLevel = 200;

    /// <summary>
    /// The experience that a family of the level needs for the next: the step starts at 400 and grows by 300 a level
    /// up to 150, then by 44,800 and a quadratic part. Any level outside 1 to 200 needs 999,999,999.
    /// </summary>
    public static int NextExp(int lv)
    {
        if (lv is < 1 or > MaxLevel)
            return 999_999_999;
        long need = 100 + 400L * (lv - 1) + 150L * (lv - 1) * (lv - 2);
        if (lv > 150)
        {
            need = NextExp(150);
            for (var level = 151; level <= lv; level++)
                need += 44_800 + 2_500L * (level - 150) * (level - 149);
        }
        return (int)need;
    }

    /// <summary>The level that a running total of experience reaches.</summary>
    public static int LevelOf(long exp)
    {
        var level = 1;
        while (level < MaxLevel && exp >= NextExp(level))
            level++;
        return level;
    }
}
