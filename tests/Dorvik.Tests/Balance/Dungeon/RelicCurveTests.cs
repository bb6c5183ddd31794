/*
 * Checks the forms in which the relic curve gives its factor for a level: plain, in thousandths,
 * as a percentage, as shown text numbers and as an exact BigFloat. The curve is built of level
 * bands, each with its own growth and constant, so the tests walk BandEnds and compare the forms
 * with RelicFactor and each band with the next. Other tests pin rounded digits and the places
 * where forms drift apart on purpose. The last ones cover BeadStrength, the price and factor of
 * the attack upgrade.
 */
using Dorvik.Balance;
using Dorvik.Numbers;

namespace Dorvik.Tests;

/// <summary>The dungeon's forms of the relic curve, and the price and factor of its attack upgrade.</summary>
public class RelicCurveTests
{
    /// <summary>The last level of every band, to 29,000,000.</summary>
    private static readonly int[] BandEnds =
    [
        2_000,
        3_000,
        4_000,
        5_000,
        7_000,
        9_000,
        11_000,
        14_000,
        18_000,
        23_000,
        29_000,
        36_000,
        44_000,
        53_000,
        63_000,
        74_000,
        86_000,
        100_000,
        120_000,
        142_000,
        166_000,
        192_000,
        220_000,
        250_000,
        283_000,
        319_000,
        358_000,
        400_000,
        450_000,
        503_000,
        559_000,
        680_000,
        1_040_000,
        1_200_000,
        1_400_000,
        1_700_000,
        1_800_000,
        2_300_000,
        3_500_000,
        4_500_000,
        5_500_000,
        6_500_000,
        8_000_000,
        10_000_000,
        12_000_000,
        15_000_000,
        18_000_000,
        21_000_000,
        23_000_000,
        26_000_000,
        29_000_000,
    ];

    /// <summary>
    /// Takes both the whole-number percentage and the exact form, so one helper compares either
    /// with the plain factor.
    /// </summary>
    private static double Ratio(BigFloat over, double under) => (over / under).ToDouble();

    [Fact]
    public void Level_one_is_the_neutral_relic_in_every_form()
    {
        Assert.Equal(1, ArtifactCurve.RelicFactor(1));
        Assert.Equal(1, ArtifactCurve.RelicFactor1000(1));
        Assert.Equal(100, ArtifactCurve.RelicPercent(1));
        Assert.Equal(1, ArtifactCurve.RelicShown(1));
        Assert.Equal(1, ArtifactCurve.RelicShown1000(1));
        Assert.Equal(BigFloat.One, ArtifactCurve.RelicExact(1));
        Assert.Equal(1, ArtifactCurve.RelicFactor(0));
    }

    /// <summary>
    /// The long decimals are a float widened to double, so computing the curve in double would
    /// change them. Whole forms cut the fraction off: 1014.0489 thousandths are shown as 1,014,048,
    /// not 1,014,049, and 107,018 percent as 1,070.
    /// </summary>
    [Fact]
    public void Low_levels_keep_the_single_precision_of_the_curve()
    {
        Assert.Equal(1.0140489339828491, ArtifactCurve.RelicFactor(2));
        Assert.Equal(1014.0489339828491, ArtifactCurve.RelicFactor1000(2));
        Assert.Equal(101, ArtifactCurve.RelicPercent(2));
        Assert.Equal(1, ArtifactCurve.RelicShown(2));
        Assert.Equal(1_014_048, ArtifactCurve.RelicShown1000(2));
        Assert.Equal(107_018, ArtifactCurve.RelicPercent(1_000));
        Assert.Equal(1_070, ArtifactCurve.RelicShown(1_000));
        Assert.Equal(8_537_000_000, ArtifactCurve.RelicShown(5_000));
    }

    [Fact]
    public void Every_form_follows_the_plain_factor_on_its_own_scale()
    {
        foreach (var end in BandEnds)
        {
            // The last two levels of a band show its growth at full length, where a wrong constant
            // or exponent has the most effect.
            foreach (var level in new[] { end - 1, end })
            {
                var factor = ArtifactCurve.RelicFactor(level);
                // The plain factor jumps tenfold after level 450,000 while the other two forms run
                // on, so their scales drop from 100 to 10 and from 1000 to 100. NaN marks the two
                // bands where the thousandths grow at their own rate and no fixed scale holds.
                // Arms are tried in order, so the last one covers 21,000,001 to 23,000,000 and all
                // levels above 26,000,000.
                var (percent, thousand) = level switch
                {
                    <= 450_000 => (100, 1000),
                    <= 18_000_000 => (10, 100),
                    <= 21_000_000 => (10, double.NaN),
                    > 23_000_000 and <= 26_000_000 => (1, double.NaN),
                    _ => (1, 1000),
                };
                // The percentage has a wider tolerance because it is a whole number that keeps few
                // leading digits.
                Assert.Equal(percent, Ratio(ArtifactCurve.RelicPercent(level), factor), 3e-3 * percent);
                Assert.Equal(1, Ratio(ArtifactCurve.RelicExact(level), factor), 1e-5);
                if (!double.IsNaN(thousand))
                    Assert.Equal(thousand, ArtifactCurve.RelicFactor1000(level) / factor, 1e-5 * thousand);
            }
        }
    }

    [Fact]
    public void The_plain_factor_joins_at_every_band_but_three()
    {
        // Keyed by the last level before the jump: the factor grows about 2.5 times from level
        // 9,000 to 9,001. Ends that are not listed expect a step of 1.
        var steps = new Dictionary<int, double>
        {
            [9_000] = 2.5,
            [450_000] = 10,
            [21_000_000] = 100,
        };
        foreach (var end in BandEnds)
        {
            var step = ArtifactCurve.RelicFactor(end + 1) / ArtifactCurve.RelicFactor(end);
            var expected = steps.GetValueOrDefault(end, 1);
            // The range leaves room for one level of growth and for band constants that do not
            // meet exactly.
            Assert.InRange(step / expected, 0.96, 1.06);
        }
        // After the jump of 100 the thousandths are again exactly 1000 times the plain factor.
        Assert.Equal(1000 * ArtifactCurve.RelicFactor(21_000_001), ArtifactCurve.RelicFactor1000(21_000_001));
    }

    [Fact]
    public void The_text_keeps_its_scale_where_the_factor_jumps()
    {
        // The plain factor grows tenfold between these two levels, but the player's number must
        // not.
        var shown = (double)ArtifactCurve.RelicShown(450_001) / (double)ArtifactCurve.RelicShown(450_000);
        Assert.InRange(shown, 0.99, 1.01);
        var big = ArtifactCurve.RelicShown1000(3_000_000);
        // The shown thousandths are a million times the shown factor, not a thousand: 1000 for the
        // unit and 1000 more for the scale.
        Assert.InRange((double)big / (double)ArtifactCurve.RelicShown(3_000_000), 999_000, 1_001_000);
        Assert.EndsWith("0000000", big.ToString());
    }

    /// <summary>
    /// Worked out apart from the curve, from the growth and constant of each band: a big value keeps its leading digits,
    /// as many as the row of its size keeps, and the rest are zeros.
    /// </summary>
    [Theory]
    [InlineData(7000, "31400000000000", "313995000000", "314000000000000000")]
    [InlineData(14000, "710700000000000000", "7107030000000000", "7107000000000000000000")]
    [InlineData(30000, "4863200000000000000000", "48632300000000000000", "48632000000000000000000000")]
    [InlineData(60000, "103723000000000000000000000", "1037228000000000000000000", "1037230000000000000000000000000")]
    [InlineData(
        110000,
        "3062510000000000000000000000000",
        "30625070000000000000000000000",
        "30625100000000000000000000000000000"
    )]
    [InlineData(
        200000,
        "120097600000000000000000000000000000",
        "1200000000000000000000000000000000",
        "1200976000000000000000000000000000000000"
    )]
    [InlineData(
        300000,
        "933192000000000000000000000000000000000",
        "9331917000000000000000000000000000000",
        "9331900000000000000000000000000000000000000"
    )]
    [InlineData(
        420000,
        "3522520000000000000000000000000000000000000",
        "35225150000000000000000000000000000000000",
        "35225000000000000000000000000000000000000000000"
    )]
    [InlineData(
        600000,
        "34504788340000000000000000000000000000000000000",
        "345047900000000000000000000000000000000000000",
        "345047900500000000000000000000000000000000000000000"
    )]
    public void Big_values_keep_the_leading_digits_of_their_size(
        int level,
        string percent,
        string shown,
        string thousand
    )
    {
        // Each form is cut by its own size, so one cannot be worked out from another. At level
        // 7000 the percentage is 31400000000000, and a hundredth of it would be 314000000000, yet
        // the shown factor is 313995000000.
        Assert.Equal(BigInt.Parse(percent), ArtifactCurve.RelicPercent(level));
        Assert.Equal(BigInt.Parse(shown), ArtifactCurve.RelicShown(level));
        Assert.Equal(BigInt.Parse(thousand), ArtifactCurve.RelicShown1000(level));
    }

    /// <summary>Two bands grow the factor in thousandths faster than the plain one.</summary>
    [Theory]
    [InlineData(19_000_000, 1.0000014f, 5.342107418e78)]
    [InlineData(24_000_000, 1.0000015f, 2.876519518e80)]
    public void The_thousandths_follow_their_own_growth_in_two_bands(int level, float growth, double constant) =>
        Assert.Equal(1, ArtifactCurve.RelicFactor1000(level) / (Math.Pow(growth, level) * constant * 1000), 1e-8);

    /// <summary>
    /// Level 0 costs nothing, and the kinds share their prices at low levels: level 3 costs 100 for
    /// kind 1 and for kind 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(1, 1, 20)]
    [InlineData(1, 2, 50)]
    [InlineData(1, 3, 100)]
    [InlineData(1, 4, 330)]
    [InlineData(1, 11, 5_639)]
    [InlineData(3, 3, 100)]
    public void The_upgrade_costs_grow_from_twenty_coins(int kind, int level, long price) =>
        Assert.Equal(price, BeadStrength.NextLevel(kind, level));

    /// <summary>
    /// Kind 1 is the base price. Kind 2 costs the same up to level 156 and double at 157, while
    /// kind 3 goes from three times the base at level 6,000 to fifteen times at 6,001.
    /// </summary>
    [Fact]
    public void The_upgrade_kinds_pay_more_from_level_157()
    {
        Assert.Equal(BeadStrength.NextLevel(1, 156), BeadStrength.NextLevel(2, 156));
        Assert.Equal(2 * BeadStrength.NextLevel(1, 157), BeadStrength.NextLevel(2, 157));
        Assert.Equal(3 * BeadStrength.NextLevel(1, 6_000), BeadStrength.NextLevel(3, 6_000));
        Assert.Equal(15 * BeadStrength.NextLevel(1, 6_001), BeadStrength.NextLevel(3, 6_001));
        // Each run of 78 levels starts again, one step higher and with one more zero.
        Assert.Equal(10.3, (double)BeadStrength.NextLevel(1, 235) / (double)BeadStrength.NextLevel(1, 157), 1e-6);
    }

    /// <summary>
    /// The factor is 1 + 0.1 * (level - 1), so level 11 gives 2.0. The comparison has no tolerance,
    /// so the float result must match to the last bit.
    /// </summary>
    [Theory]
    [InlineData(1, 1.0f)]
    [InlineData(2, 1.1f)]
    [InlineData(10, 1.9f)]
    [InlineData(11, 2.0f)]
    public void The_upgrade_adds_a_tenth_a_level(int level, float factor) =>
        Assert.Equal(factor, BeadStrength.Factor(level));
}
