namespace Dorvik.Balance;

/// <summary>The strength of the pets and of the girlfriend.</summary>
public static class CompanionPowers
{
    public const int Phoenix = 26;

    // csharpier-ignore
    private static readonly long[] PowerPerLevel =
    [
        0,
        1, 2, 4, 6, 12, 18, 36, 54, 108, 162,
        324, 486, 972, 1458, 2016, 4374, 6748, 10_122, 15_244, 50_366,
        503_660, 5_036_600, 50_366_000, 503_660_000, 5_036_600_000,
    ];

    /// <summary>A pet's multiplier in thousandths, at its effective level.</summary>
    public static BigFloat Pet(int kind, BigFloat level)
    {
        if (kind < Phoenix)
            return (BigFloat)(1000 * PowerPerLevel[kind]) + (level - 1) * PowerPerLevel[kind];
        if (kind == Phoenix)
            return level < 1 ? 1000 : level * (level <= 100 ? 1000 : (level + 100) / 100 * 1000);
        var (start, perLevel) = kind == 30 ? (1_000_000, 1_000_000) : (100_000, 50_000);
        return start + perLevel * level * (level / 50 + 1);
    }

    /// <summary>The girlfriend's attack, from the hero's 바르크타, before the dungeon's bonuses.</summary>
    public static BigFloat Girlfriend(BigFloat etPower, double accessoryShare, int treasureLevel, int ddakjiPercent)
    {
        var power = etPower * (accessoryShare * 100_000) / 100_000;
        if (treasureLevel > 1)
            power = power * TreasureValues.Girlfriend(treasureLevel) / 10;
        return ddakjiPercent > 100 ? power * ddakjiPercent / 100 : power;
    }
}
