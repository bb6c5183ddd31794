namespace Dorvik.Balance;

/// <summary>What each level of a ddakji collection row adds. Level 1 is nothing yet.</summary>
public static class DdakBonuses
{
    /// <summary>The red rows feed ten bonus lines, four rows each: line k has rows k, k + 10, k + 20 and k + 30.</summary>
    public const int RedLines = 10;

    private const int Tiers = 4;
    private static readonly int[] SpecialAttackSteps = [2, 5, 10, 14];

    public static int RedStep(int row)
    {
        if (row is < 1 or > RedLines * Tiers)
            return 1;
        var tier = (row - 1) / RedLines;
        return row % RedLines is 4 or 5 ? SpecialAttackSteps[tier] : tier + 1;
    }

    /// <summary>The step of a blue or a special row.</summary>
    public static int RareStep(int row) => row is >= 1 and <= 5 ? 5 : 1;

    /// <summary>The sum of a red line, from the levels by row.</summary>
    public static int RedLine(int line, int[] levels) =>
        Enumerable.Range(0, Tiers).Select(tier => line + RedLines * tier).Sum(row => RedStep(row) * (levels[row] - 1));
}
