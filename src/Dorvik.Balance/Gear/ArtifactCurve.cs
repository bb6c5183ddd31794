namespace Dorvik.Balance;

/// <summary>The multiplier that relics, the last special treasures and special ddakji draw from their level.</summary>
public static partial class ArtifactCurve
{
    /// <summary>Single: all in floats. Mixed: the power in floats, the product in doubles.</summary>
    private enum Precision
    {
        Single,
        Mixed,
        Double,
    }

    private readonly record struct Band(float Growth, double Factor, Precision Precision);

    private static readonly Bands<Band> Levels = new(
        (2_000, new(1.007f, 1000f, Precision.Single)),
        (3_000, new(1.0035f, 1061000f, Precision.Single)),
        (4_000, new(1.0028f, 8630000f, Precision.Single)),
        (5_000, new(1.0026f, 1.963e7f, Precision.Single)),
        (7_000, new(1.0018f, 1.0713e9f, Precision.Single)),
        (9_000, new(1.0017f, 2.20713e9f, Precision.Single)),
        (11_000, new(1.0015f, 3.300713e10f, Precision.Single)),
        (14_000, new(1.0009f, 2.4091071e13f, Precision.Single)),
        (18_000, new(1.0007f, 3.9759106e14f, Precision.Single)),
        (23_000, new(1.00056f, 4.940591e15f, Precision.Single)),
        (29_000, new(1.00047f, 3.910591e16f, Precision.Single)),
        (36_000, new(1.0004f, 3e17f, Precision.Single)),
        (44_000, new(1.00035f, 1.82e18f, Precision.Single)),
        (53_000, new(1.00031f, 1.07e19f, Precision.Single)),
        (63_000, new(1.00028f, 5.250000017253676e19, Precision.Mixed)),
        (74_000, new(1.00025f, 3.4800000415947555e20, Precision.Mixed)),
        (86_000, new(1.00022f, 3.229999948623606e21, Precision.Mixed)),
        (100_000, new(1.00019f, 4.259999923526026e22, Precision.Mixed)),
        (120_000, new(1.00014f, 6.319999787762473e24, Precision.Mixed)),
        (142_000, new(1.000127f, 3.0099999638615663e25, Precision.Mixed)),
        (166_000, new(1.000116f, 1.439999973824876e26, Precision.Mixed)),
        (192_000, new(1.000107f, 6.430000028517012e26, Precision.Mixed)),
        (220_000, new(1.000099f, 3.0606799397871215e27, Precision.Mixed)),
        (250_000, new(1.000094f, 8.970679977243852e27, Precision.Mixed)),
        (283_000, new(1.000085f, 8.796999956322738e28, Precision.Mixed)),
        (319_000, new(1.000078f, 6.497000072829293e29, Precision.Mixed)),
        (358_000, new(1.000072f, 4.3970001167874777e30, Precision.Mixed)),
        (400_000, new(1.000067f, 2.6396999238905915e31, Precision.Mixed)),
        (450_000, new(1.000056f, 2.1250000560032664e33, Precision.Mixed)),
        (503_000, new(1.000053f, 8.149999912585989e33, Precision.Mixed)),
        (559_000, new(1.00005f, 3.8900000304271183e34, Precision.Mixed)),
        (680_000, new(1.000046f, 3.530000085021108e35, Precision.Mixed)),
        (1_040_000, new(1.000033f, 2.4263099490995994e39, Precision.Mixed)),
        (1_200_000, new(1.000027f, 1.3516169716450714e42, Precision.Mixed)),
        (1_400_000, new(1.000023f, 1.5189075436355622e44, Precision.Mixed)),
        (1_700_000, new(1.00002f, 9.851500352390067e45, Precision.Mixed)),
        (1_800_000, new(1.000018f, 3.088075935216726e47, Precision.Mixed)),
        (2_300_000, new(1.000016f, 1.185439145131237e49, Precision.Mixed)),
        (3_500_000, new(1.000015f, 1.06299997769983e50, Precision.Mixed)),
        (4_500_000, new(1.000008f, 5.283109889168154e60, Precision.Mixed)),
        (5_500_000, new(1.000006f, 4.824081195797898e64, Precision.Mixed)),
        (6_500_000, new(1.000005f, 9.221080756555338e66, Precision.Mixed)),
        (8_000_000, new(1.000004f, 4.538518884368574e69, Precision.Mixed)),
        (10_000_000, new(1.000003f, 2.4246589135673757e73, Precision.Mixed)),
        (12_000_000, new(1.000002f, 3.3622971682811727e77, Precision.Mixed)),
        (15_000_000, new(1.0000015f, 1.0273283435914057e80, Precision.Mixed)),
        (18_000_000, new(1.0000014f, 6.163970061548435e80, Precision.Mixed)),
        (21_000_000, new(1.0000013f, 5.34210738667531e81, Precision.Double)),
        (23_000_000, new(1.0000012f, 6.574901755080854e82, Precision.Double)),
        (26_000_000, new(1.0000014f, 2.8765195178478735e80, Precision.Double)),
        (29_000_000, new(1.0000011f, 3.184718037617289e84, Precision.Double)),
        (int.MaxValue, new(1.000001f, 1.0119184732429127e86, Precision.Double))
    );

    /// <summary>A shown value above the first number is counted in units of the second, which has so many zeros.</summary>
    private static readonly (double Above, double Unit, int Zeros)[] ShownUnits =
    [
        (9.999999680285692e43, 9.999999680285692e37, 38),
        (9.999999790214768e39, 9.999999790214768e33, 34),
        (9.999999616903162e35, 1.0000000150474662e30, 30),
        (1.0000000331813535e32, 1.0000000253776429e26, 26),
        (9.99999944211969e27, 9.999999778196308e21, 22),
        (1.0000000138484279e24, 1e18, 18),
        (1.0000000200408773e20, 1e14, 14),
        (1e16, 1e10, 10),
        (1e12, 1e6, 6),
        (double.MinValue, 1, 0),
    ];

    /// <summary>The multiplier in thousandths, a whole number.</summary>
    public static double Value(int level) => Value(level, Levels[level]);

    /// <summary>The multiplier as the boards show it: whole, and cut to its leading digits.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Past level 74 million, where the curve overflows.</exception>
    public static BigInt Shown(int level)
    {
        var band = Levels[Math.Min(level, 23_000_000)];
        return ShownOf(
            Value(level, band.Precision is Precision.Double ? band with { Precision = Precision.Mixed } : band)
        );
    }

    /// <summary>A whole value in thousandths as the boards show it, cut to its leading digits.</summary>
    private static BigInt ShownOf(double value)
    {
        if (value > 9.999999680285692e51)
        {
            var (leading, tens) = Curve.LeadingDigits(value);
            return Nearest(leading) * Curve.TenTo(tens) / 1000;
        }
        if (value > 9.999999680285692e47)
            return Nearest(Math.Round(value / 9.999999680285692e37) / 10_000) / 1000 * Curve.TenTo(42);
        return InUnits(value, ShownUnits);
    }

    /// <summary>A value in thousandths counted in the units of the first row that it passes, and made whole.</summary>
    private static BigInt InUnits(double value, (double Above, double Unit, int Zeros)[] rows)
    {
        var (_, unit, zeros) = rows.First(row => value > row.Above);
        return Nearest(value / unit) / 1000 * Curve.TenTo(zeros);
    }

    /// <summary>The curve without an upper limit or any rounding, on a scale that changes with the level.</summary>
    public static BigFloat BigValue(int level)
    {
        if (level == 1)
            return 1000;
        var band = Levels[level];
        var scale = level switch
        {
            <= 450_000 => 1000,
            <= 21_000_000 => 100,
            _ => 1,
        };
        return BigFloat.Pow((double)band.Growth, level) * (band.Factor / scale);
    }

    /// <summary>The plain factor of a relic's second track.</summary>
    public static BigFloat SecondTrack(int level)
    {
        var power = BigFloat.Pow(level + 1.0, level / 20_000.0);
        return level < 1500 ? power + (level - 1.0) : power * level;
    }

    private static double Value(int level, Band band) =>
        level == 1 ? 1000 : Truncated(Raw(level, band.Growth, band.Factor, band.Precision));

    /// <summary>growth ^ level x factor, in the precision of the band.</summary>
    private static double Raw(int level, float growth, double factor, Precision precision) =>
        precision switch
        {
            Precision.Single => Curve.Power(growth, level) * (float)factor,
            Precision.Mixed => Curve.Power(growth, level) * factor,
            _ => Math.Pow(growth, level) * factor,
        };

    /// <summary>The whole part; a large value is cut to whole units of about 10^16.</summary>
    private static double Truncated(double raw)
    {
        const double coarseUnit = 1e16f;
        return raw > 1e20f ? Math.Truncate(raw / coarseUnit) * coarseUnit : Math.Truncate(raw);
    }

    private static BigInt Nearest(double value) => new(Math.Round(value));
}
