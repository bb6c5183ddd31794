namespace Dorvik.Balance;

// The bead dungeon's forms of the relic curve: the same bands and growths, with constants of their own for the plain
// factor, the factor in thousandths, the percentage and the exact value.
public static partial class ArtifactCurve
{
    /// <summary>The high bands' constants are a multiplier times a power of ten held in single precision.</summary>
    private const double K = 9.706401e18,
        M = 1.058403e27f;

    /// <summary>The dungeon's constants of a band; the thousandths follow a growth of their own in two bands.</summary>
    private readonly record struct Forms(double Plain, double Thousand, double Hundred, BigFloat Exact)
    {
        public float? ThousandGrowth { get; init; }
    }

    // csharpier-ignore
    private static readonly Bands<Forms> DungeonLevels = new(
        (2_000, new(1f, 1f, 100f, 1)),
        (3_000, new(1061f, 1061f, 106100f, 1061)),
        (4_000, new(8630f, 8630f, 863000f, 8630)),
        (5_000, new(19630f, 19630f, 1963000f, 19630)),
        (7_000, new(1071300f, 1071300f, 1.0713e8f, 1_071_300)),
        (9_000, new(2207130f, 2207130f, 2.20713e8f, 2_207_130)),
        (11_000, new(33007130f, 33007130f, 3.300713e9f, 33_007_130)),
        (14_000, new(2.409107e10f, 2.409107e10f, 2.409107e12f, 24_091_071_300)),
        (18_000, new(3.975911e11f, 3.975911e11f, 3.9759108e13f, 397_591_071_300)),
        (23_000, new(4.9405913e12f, 4.9405913e12f, 4.940591e14f, 4_940_591_071_300)),
        (29_000, new(3.9105912e13f, 3.9105912e13f, 3.910591e15f, 39_105_910_713_000)),
        (36_000, new(3e14f, 3e14f, 3e16f, 300_000_000_000_000)),
        (44_000, new(1.82e15f, 1.82e15f, 1.82e17f, 1_820_000_000_000_000)),
        (53_000, new(1.07e16f, 1.07e16f, 1.07e18f, 10_700_000_000_000_000)),
        (63_000, Low(5.25e16f, 5.25e16f, 5.25e18f)),
        (74_000, Low(3.48e17f, 3.48e17f, 3.48e19f)),
        (86_000, Low(3.23e18f, 3.23e18f, 3.23e20f)),
        (100_000, Low(4.26e19f, 4.26e19f, 4.26e21f)),
        (120_000, Low(6.32e21f, 6.32e21f, 6.32e23f)),
        (142_000, Low(3.01e22f, 3.01e22f, 3.01e24f)),
        (166_000, Low(1.44e23f, 1.44e23f, 1.44e25f)),
        (192_000, Low(6.43e23f, 6.43e23f, 6.43e25f)),
        (220_000, Low(3.06068e24f, 3.06068e24f, 3.06068e26f)),
        (250_000, Low(8.97068e24f, 8.97068e24f, 8.97068e26f)),
        (283_000, Low(8.797e25f, 8.797e25f, 8.797e27f)),
        (319_000, Low(6.497e26f, 6.497e26f, 6.497e28f)),
        (358_000, Low(4.397e27f, 4.397e27f, 4.397e29f)),
        (400_000, Low(2.6397e28f, 2.6397e28f, 2.6397e30f)),
        (450_000, Low(2.125e30f, 2.125e30f, 2.125e32f)),
        (503_000, Low(8.15e31f, 8.15e30f, 8.15e32f)),
        (559_000, Low(3.89e32f, 3.89e31f, 3.89e33f)),
        (680_000, Low(3.53e33f, 3.53e32f, 3.53e34f)),
        (1_040_000, High(242_631)),
        (1_200_000, High(135_161_700)),
        (1_400_000, High(15_189_075_755)),
        (1_700_000, High(985_150_055_906)),
        (1_800_000, High(30_880_760_000_000)),
        (2_300_000, High(1_185_439_170_000_000)),
        (3_500_000, High(1_063_000_000_000_000, 10)),
        (4_500_000, High(1_063_000_000_000_000, 497_000_000_000)),
        (5_500_000, High(K, 497_000_000_000)),
        (6_500_000, High(K, 95_000_000_000_000)),
        (8_000_000, High(K, 46_758_000_000_000_000)),
        (10_000_000, High(K, 2.498e20f)),
        (12_000_000, High(K, 3.464e24f)),
        (15_000_000, High(K, M)),
        (18_000_000, High(K, M, 6)),
        (21_000_000, High(K, M, 52) with { ThousandGrowth = 1.0000014f }),
        (23_000_000, Top(64_000)),
        (26_000_000, Top(280) with { ThousandGrowth = 1.0000015f }),
        (29_000_000, Top(3_100_000)),
        (int.MaxValue, Top(98_500_000))
    );

    /// <summary>The relic's factor, 1 at level 1.</summary>
    public static double RelicFactor(int level) => level == 1 ? 1 : DungeonRaw(level, forms => forms.Plain);

    /// <summary>The factor in thousandths, but 1 at level 1.</summary>
    public static double RelicFactor1000(int level)
    {
        if (level == 1)
            return 1;
        var (band, forms) = (Levels[level], DungeonLevels[level]);
        return Raw(level, forms.ThousandGrowth ?? band.Growth, forms.Thousand, band.Precision) * 1000;
    }

    /// <summary>The factor in hundredths, whole and cut to its leading digits: what the dungeon's powers multiply.</summary>
    public static BigInt RelicPercent(int level) =>
        level == 1 ? 100 : Rounded(Truncated(DungeonRaw(level, forms => forms.Hundred)), PercentUnits);

    /// <summary>The factor as the relic board writes it, whole and cut to its leading digits.</summary>
    public static BigInt RelicShown(int level) => level == 1 ? 1 : ShownOf(Value(level));

    /// <summary>The factor in thousandths as the relic board writes it, whole and cut to its leading digits.</summary>
    public static BigInt RelicShown1000(int level) =>
        level == 1 ? 1 : Rounded(Truncated(Raw(level, Levels[level]) * 1000), ThousandthUnits);

    /// <summary>The factor as a big number, without the rounding of the double forms.</summary>
    public static BigFloat RelicExact(int level) =>
        level == 1 ? 1 : BigFloat.Pow((double)Levels[level].Growth, level) * DungeonLevels[level].Exact;

    private static double DungeonRaw(int level, Func<Forms, double> constant)
    {
        var band = Levels[level];
        return Raw(level, band.Growth, constant(DungeonLevels[level]), band.Precision);
    }

    private static double Raw(int level, Band band) => Raw(level, band.Growth, band.Factor, band.Precision);

    /// <summary>The bands to 680,000: single-precision constants, which the exact form shares with the plain one.</summary>
    private static Forms Low(float plain, float thousand, float hundred) => new(plain, thousand, hundred, plain);

    /// <summary>
    /// The bands from 680,001: the multipliers times 10^32, 10^31 and 10^33 in single precision (the text's 10^34), in
    /// this order. The exact form takes the first multiplier in single precision too.
    /// </summary>
    private static Forms High(double first, params double[] rest)
    {
        var exact = (BigFloat)(first == K ? (float)K : first) * (double)1e32f;
        foreach (var factor in rest)
            exact *= factor;
        return new(Product(1e32f), Product(1e31f), Product(1e33f), exact);

        double Product(float tens) => rest.Aggregate(first * tens, (product, factor) => product * factor);
    }

    /// <summary>The bands from 21,000,001, where every form has one constant.</summary>
    private static Forms Top(double factor)
    {
        var forms = High(K, M, factor);
        return forms with { Thousand = forms.Plain, Hundred = forms.Plain };
    }

    /// <summary>A value above the first number keeps its leading digits; else it counts in the units of its row.</summary>
    private sealed record Units(double LeadingAbove, params (double Above, double Unit, int Zeros)[] Rows);

    private static readonly (double, double, int)[] CommonUnits =
    [
        (1e36f, 1e33f, 33),
        (1e32f, 1e29f, 29),
        (1e28f, 1e25f, 25),
        (1e24f, 1e21f, 21),
        (1e20f, 1e17, 17),
        (1e16, 1e13, 13),
        (1e12, 1e9, 9),
    ];

    private static readonly Units PercentUnits = new(1e36f * 1e12, [(1e36f * 1e4, 1e37f, 37), .. CommonUnits]);

    private static readonly Units ThousandthUnits = new(
        1e36f * 1e13,
        [(1e36f * 1e9, 1e33f * 1e9, 42), (1e36f * 1e5, 1e38f, 38), .. CommonUnits]
    );

    private static BigInt Rounded(double value, Units units)
    {
        if (value > units.LeadingAbove)
        {
            var (leading, tens) = Curve.LeadingDigits(value);
            return Nearest(leading) * Curve.TenTo(tens);
        }
        foreach (var (above, unit, zeros) in units.Rows)
        {
            if (value > above)
                return Nearest(value / unit) * Curve.TenTo(zeros);
        }
        return new BigInt(value);
    }
}
