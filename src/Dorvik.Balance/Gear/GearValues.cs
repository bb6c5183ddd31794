namespace Dorvik.Balance;

/// <summary>What weapons and armors multiply, and what they cost to enhance and to produce.</summary>
public static class GearValues
{
    /// <summary>Weapons and armors are each numbered from 1 to this.</summary>
    public const int Count = 73;

    /// <summary>Up to this number a multiplier is small enough for its hundredths to matter.</summary>
    public const int LastSmallGear = 5;

    // csharpier-ignore
    private static readonly double[] Weapons =
    [
        0,
        1, 2, 5, 10, 50, 100, 500, 1e3, 5e3, 1e4,
        5e4, 1e5, 5e5, 1e6, 5e6, 1e7, 5e7, 1e8, 5e8, 1e10,
        1e11, 1e12, 1e13, 5e13, 2e14, 1e15, 5e15, 2e16, 1e17, 5e17,
        2e18, 1e19, 5e19, 2e20, 1e21, 5e21, 2e22, 1e23, 5e23, 2e24,
        1e25, 5e25, 2e26, 1e27, 5e27, 2e28, 1e29, 5e29, 2e30, 1e31,
        5e31, 5e31, 5e31, 2e32, 2e32, 2e32, 2e32, 1e33, 1e33, 1e33,
        5e33, 5e33, 5e33, 2e34, 1e35, 5e35, 2e36, 1e37, 5e37, 2e38,
        1e39, 5e39, 2e40,
    ];

    // csharpier-ignore
    private static readonly double[] EarlyArmors =
    [
        0,
        1, 2, 5, 10, 50, 100, 500, 1e3, 5e3, 1e4,
        5e4, 1e5, 5e5, 1e6, 5e6, 1e7, 5e7, 1e8, 5e8, 1e9,
        1e10, 1e11, 5e11, 1e12, 5e12, 1e13,
    ];

    /// <summary>The attack multiplier of a weapon at level 1; 0 for an unknown one.</summary>
    public static double WeaponBase(int weapon) => Weapons.ElementAtOrDefault(weapon);

    /// <summary>The gold multiplier of an armor at level 1.</summary>
    public static long ArmorBase(int armor) =>
        armor switch
        {
            <= 26 => (long)EarlyArmors.ElementAtOrDefault(armor),
            <= 45 => 20_000_000_000_000 << (armor - 27),
            _ => 8_485_760_000_000_000_000,
        };

    /// <summary>A weapon's attack multiplier: each level above 1 adds a hundredth of its base.</summary>
    public static BigFloat WeaponFactor(int weapon, int level)
    {
        var multiplier = WeaponBase(weapon);
        if (weapon <= LastSmallGear)
            return (BigFloat)(long)(100 * (multiplier + multiplier / 100 * (level - 1))) / 100;
        return multiplier + (BigFloat)multiplier / 100 * (level - 1);
    }

    /// <summary>An armor's gold multiplier in percent: each level above 1 adds a hundredth of its base.</summary>
    public static BigInt ArmorPercent(int armor, int level)
    {
        var multiplier = ArmorBase(armor);
        if (armor <= LastSmallGear)
            return (long)((multiplier / 100f * (level - 1) + multiplier) * 100);
        return (multiplier + (BigInt)(multiplier / 100) * (level - 1)) * 100;
    }

    /// <summary>The gold that raises a weapon or armor from <paramref name="level"/> to the next.</summary>
    public static BigInt EnhancementPrice(int gear, int level)
    {
        var price = StageGold.PerKill(gear * 3) * BigInt.Pow(level, 5);
        var steepSteps = level > 100 ? level - 99 : 0;
        return gear > 20 ? price * Curve.TenTo(46) * BigInt.Pow(5, steepSteps) : price * Curve.TenTo(steepSteps);
    }

    /// <summary>The gear pieces that producing a weapon or armor takes.</summary>
    public static BigInt ProductionPieces(int gear) =>
        gear switch
        {
            <= 57 => 50_000 * (gear - 50L),
            <= 60 => 100_000 * (gear - 53L),
            <= 71 => 1_000_000 * (gear - 60L),
            72 => 1,
            _ => 1_000_000 * (gear - 61L),
        };
}
