/*
 * Prices one enhancement step from the line number and the current level. NextLevel sends the
 * shrimp lines to Shrimp and returns that price undiscounted; the others go through Gold and may
 * then be discounted. Gold picks one of three level curves, Main, Chance or Power, while Shrimp
 * reads two tables that Running fills once, or takes a flat price.
 */
namespace Dorvik.Balance;

/// <summary>The price of the next level of each of the 25 enhancement lines.</summary>
public static class EnhancementPrices
{
    /// <summary>The highest level of a power line, before ddakji raise the first three.</summary>
    public const int PowerLevelCap = 8000;

    private const int LastDiscountedLine = 16;

    private static readonly long[] EarlyChancePrices = Running(
        10_000,
        144,
        new Bands<double>((10, 2), (17, 1.1), (int.MaxValue, 1.09))
    );
    private static readonly long[] LateChancePrices = Running(100_000_000, 178, new((int.MaxValue, 1.081)));

    /// <summary>The chance lines of the special attacks cost shrimp; all others cost gold.</summary>
    public static bool CostsShrimp(int line) => line is >= 7 and <= 25 && line % 2 == 1;

    /// <summary>From <paramref name="level"/> to the next. The discount holds for the gold lines up to 16.</summary>
    public static BigInt NextLevel(int line, int level, int discountPercent)
    {
        if (CostsShrimp(line))
            return Shrimp(line, level);
        var price = Gold(line, level);
        // Multiplying comes first because discountPercent / 100 in whole numbers would be 0: a
        // price of 50 at 10 percent loses 500 / 100 = 5 and comes to 45.
        return line is > LastDiscountedLine and <= 25 ? price : price - price * discountPercent / 100;
    }

    private static BigInt Gold(int line, int level) =>
        line switch
        {
            2 => Main(level) * LineFactor(level, 2, 5),
            3 => Main(level) * LineFactor(level, 3, 15),
            4 => Chance(level, 1.1f, 26),
            5 => Chance(level, 1.15f, 16),
            6 => Power(level, 58),
            8 => Power(level, 73),
            10 => Power(level + 200, 73),
            >= 12 and <= 24 => Power(level + 250, 73),
            _ => Main(level),
        };

    private static BigInt Shrimp(int line, int level) =>
        line switch
        {
            7 => EarlyChancePrices[Math.Clamp(level, 1, 115)],
            9 => EarlyChancePrices[Math.Clamp(level, 1, 144)],
            11 => LateChancePrices[Math.Clamp(level, 1, 178)],
            13 when level <= 178 => LateChancePrices[Math.Max(level, 1)],
            13 when level <= 208 => LateChancePrices[level - 30] * 10,
            13 => LateChancePrices[Math.Min(level, 217) - 60] * 100,
            15 => Curve.TenTo(16),
            17 => 2 * Curve.TenTo(16),
            19 => 2 * Curve.TenTo(18),
            21 => Curve.TenTo(20),
            23 => Curve.TenTo(21),
            _ => 4 * Curve.TenTo(21),
        };

    private static int LineFactor(int level, int middle, int late) =>
        level switch
        {
            < 157 => 1,
            <= 6000 => middle,
            _ => late,
        };

    private static BigInt Main(int level) =>
        level switch
        {
            <= 0 => 0,
            1 => 20,
            2 => 50,
            3 => 100,
            <= 11 => Curve.Price(1.5f, level - 3, 220),
            <= 61 => Curve.Price(1.1f, level - 3, 3759),
            <= 156 => Curve.Price(1.05f, level - 58, 840647),
            <= 2000 => Curve.Creeping(1.03f, level - 153, 78, 99400650),
            <= 2700 => Curve.Repeating(1.05f, level - 27, 47, 1123456, -16),
            <= 5000 => Curve.Repeating(1.03f, level - 27, 78, 523456, 7),
            <= 6000 => Curve.Repeating(1.02f, level - 27, 116, 4.123456e8f, 25),
            _ => Curve.Repeating(1.11f, level - 1928, 22, 1123456, -106),
        };

    private static BigInt Chance(int level, float growth, int period) =>
        level <= 11 ? Main(level) : Curve.Creeping(growth, level - 3, period, 3759);

    private static BigInt Power(int level, int zeros) =>
        Curve.Repeating(1.02f, level - 27, 116, 4.1234e11f, level / 3 + zeros);

    /// <summary>A running product by level, of which only the prices are rounded.</summary>
    private static long[] Running(double price, int lastLevel, Bands<double> growth)
    {
        var prices = new long[lastLevel + 1];
        // The level rises before the lookup, so the factor is that of the level priced next; entry
        // 0 stays 0.
        for (var level = 1; level <= lastLevel; price *= growth[++level])
            prices[level] = (long)Math.Round(price);
        return prices;
    }
}
