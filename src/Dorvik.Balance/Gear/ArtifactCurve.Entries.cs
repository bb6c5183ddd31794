namespace Dorvik.Balance;

// The ddakji world's dragon entries read the same curve, in a factor of their own for the low levels and a rounding
// of their own for the text.
public static partial class ArtifactCurve
{
    /// <summary>
    /// An entry's factor as its board writes it up to level 990: 1.007 to the level in single precision, without the
    /// thousandths of the curve. Above level 2,000, where the board writes the text instead, the curve's thousandths.
    /// </summary>
    public static double EntryFactor(int level) =>
        level switch
        {
            <= 1 => 1,
            <= 2_000 => Curve.Power(1.007f, level),
            _ => Raw(level, Levels[level]) / 1000,
        };

    /// <summary>Above each number a value counts in units of the second, which has so many zeros.</summary>
    private static readonly (double Above, double Unit, int Zeros)[] EntryUnits =
    [
        (1e28f, 1e22f, 22),
        (1e24f, 1e18, 18),
        (1e20f, 1e14, 14),
        (1e16, 1e10, 10),
        (1e12, 1e6, 6),
        (double.MinValue, 1, 0),
    ];

    /// <summary>An entry's factor as its board writes it from level 991: whole, and cut to its leading digits.</summary>
    public static BigInt EntryShown(int level)
    {
        if (level <= 1)
            return 1;
        var value = Value(level);
        if (value > 1e32f)
        {
            var (leading, tens) = Curve.LeadingDigits(value);
            return Nearest(leading) / 1000 * Curve.TenTo(tens);
        }
        return InUnits(value, EntryUnits);
    }
}
