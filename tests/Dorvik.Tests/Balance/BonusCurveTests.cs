/*
 * Pins the growth tables and curves of gear, artifacts, treasures, beads, pets and dolls to known
 * values. Exact entries are compared with Assert.Equal, while reckoned curves go through
 * AssertClose, whose tolerance is a share of the expected value and so works alike at 1 and at
 * 1e80. Rows sit where a rule starts, ends or changes, since a shifted bound shows there first.
 * The tests share only the read-only BandEnds, so their order does not matter.
 */
using Dorvik.Balance;
using static Dorvik.Tests.Amounts;

namespace Dorvik.Tests;

public class BonusCurveTests
{
    /// <summary>
    /// Numbers below 1 give 0 for both. Past 73 the weapon falls to 0 but the armor stays at its
    /// value for 46, up to int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(19, 5e8, 500_000_000)]
    [InlineData(20, 1e10, 1_000_000_000)]
    [InlineData(26, 1e15, 10_000_000_000_000)]
    [InlineData(27, 5e15, 20_000_000_000_000)]
    [InlineData(31, 2e18, 320_000_000_000_000)]
    [InlineData(45, 5e27, 5_242_880_000_000_000_000)]
    [InlineData(46, 2e28, 8_485_760_000_000_000_000)]
    [InlineData(73, 2e40, 8_485_760_000_000_000_000)]
    [InlineData(74, 0, 8_485_760_000_000_000_000)]
    [InlineData(int.MaxValue, 0, 8_485_760_000_000_000_000)]
    public void GearMultipliersByNumber(int gear, double weapon, long armor) =>
        Assert.Equal((weapon, armor), (GearValues.WeaponBase(gear), GearValues.ArmorBase(gear)));

    [Fact]
    public void WeaponsGrowAHundredfoldEveryThreeNumbersApartFromTheLateGroups()
    {
        // Tenfold steps lead from 1e10 at 20 to 1e13 at 23, where the hundredfold-in-three rule
        // takes over.
        for (var weapon = 20; weapon < 23; weapon++)
            AssertClose(10 * GearValues.WeaponBase(weapon), GearValues.WeaponBase(weapon + 1));
        for (var weapon = 23; weapon + 3 <= 51; weapon++)
            AssertClose(100 * GearValues.WeaponBase(weapon), GearValues.WeaponBase(weapon + 3));

        // These weapons share one value per group. By the hundredfold rule 52 would be 2e32, but
        // it stays at the 5e31 of 51.
        int[][] groups =
        [
            [51, 52, 53],
            [54, 55, 56, 57],
            [58, 59, 60],
            [61, 62, 63],
        ];
        double[] shared = [5e31, 2e32, 1e33, 5e33];
        // Single throws when a group holds more than one distinct value, so this checks both the
        // sharing and the number.
        Assert.Equal(shared, groups.Select(group => group.Select(GearValues.WeaponBase).Distinct().Single()));
        for (var weapon = 64; weapon + 3 <= 73; weapon++)
            AssertClose(100 * GearValues.WeaponBase(weapon), GearValues.WeaponBase(weapon + 3));
        // The loop above checks only ratios; this fixes the height. Three hundredfold steps from
        // 2e34 give the 2e40 expected of 73.
        AssertClose(2e34, GearValues.WeaponBase(64));
    }

    [Fact]
    public void ArmorsDoubleFrom27To45()
    {
        // The loop stops at 45 because one more doubling, 10,485,760,000,000,000,000, would not
        // fit in a long; 46 has its own value in the table.
        for (var armor = 27; armor < 45; armor++)
            Assert.Equal(2 * GearValues.ArmorBase(armor), GearValues.ArmorBase(armor + 1));
    }

    /// <summary>
    /// Level 1 is the plain base, so level L multiplies it by 1 + (L - 1) / 100: 50 at level 3
    /// gives 51, and 10,000 at level 101 gives 20,000.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 51)]
    [InlineData(10, 101, 20_000)]
    [InlineData(11, 3, 51_000)]
    public void EachGearLevelAddsAHundredth(int gear, int level, int factor)
    {
        AssertClose(factor, GearValues.WeaponFactor(gear, level));
        Assert.Equal(factor * 100, GearValues.ArmorPercent(gear, level));
    }

    /// <summary>
    /// The curve counts in thousandths, so 1000 is a multiplier of one. The share of 5e-5 allows
    /// for expected values written with only five or six digits.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1000)]
    [InlineData(2, 1014)]
    [InlineData(2000, 1.14529e9)]
    [InlineData(2001, 1.15338e9)]
    [InlineData(9000, 9.6175e15)]
    [InlineData(9001, 2.3872e16)]
    public void TheArtifactCurveByLevel(int level, double expected) =>
        AssertClose(expected, ArtifactCurve.Value(level), 5e-5);

    /// <summary>The last level of each band of the curve but the open one.</summary>
    // csharpier-ignore
    private static readonly int[] BandEnds =
    [
        2_000, 3_000, 4_000, 5_000, 7_000, 9_000, 11_000, 14_000, 18_000, 23_000, 29_000, 36_000, 44_000, 53_000,
        63_000, 74_000, 86_000, 100_000, 120_000, 142_000, 166_000, 192_000, 220_000, 250_000, 283_000, 319_000,
        358_000, 400_000, 450_000, 503_000, 559_000, 680_000, 1_040_000, 1_200_000, 1_400_000, 1_700_000, 1_800_000,
        2_300_000, 3_500_000, 4_500_000, 5_500_000, 6_500_000, 8_000_000, 10_000_000, 12_000_000, 15_000_000,
        18_000_000, 21_000_000, 23_000_000, 26_000_000, 29_000_000,
    ];

    /// <remarks>
    /// Each band's growth and factor meet the next band's at its edge, but for one leap at 9,000: a wrong constant in
    /// any band breaks the join at one of its two edges.
    /// </remarks>
    [Fact]
    public void TheArtifactCurveJoinsUpAtTheEdgesOfItsBands()
    {
        foreach (var end in BandEnds)
        {
            var step = ArtifactCurve.Value(end + 1) / ArtifactCurve.Value(end);
            // The leap at 9,000 is 2.3872e16 / 9.6175e15, about 2.482; elsewhere one level may
            // change the value by a few percent at most.
            var (low, high) = end == 9_000 ? (2.47, 2.49) : (0.99, 1.06);
            Assert.True(step > low && step < high, $"From level {end} to the next the curve grows {step} times.");
        }
    }

    [Fact]
    public void PastTwentyOneMillionTheShownMultiplierKeepsToOneBand()
    {
        // These levels lie in three different bands of BandEnds, yet one base and one factor must
        // fit them all. Dividing by 1000 turns thousandths into the shown multiplier.
        foreach (var level in new[] { 22_000_000, 24_000_000, 30_000_000 })
        {
            var expected = Curve.Power(1.0000012f, level) * 6.574901755080854e82 / 1000;
            AssertClose(expected, (BigFloat)ArtifactCurve.Shown(level), 1e-3);
        }
    }

    [Fact]
    public void TheLastSpecialTreasuresAreWrittenInUnitsFromLevel991()
    {
        // Below 1000 the text carries three decimals; from there it is a whole number. The pattern
        // leaves the last digits open.
        Assert.Matches(@"^99\d\.\d{3}배$", TreasureEffects.Special(17, 990));
        Assert.Equal("1005배", TreasureEffects.Special(19, 991));
    }

    /// <remarks>
    /// The first bands are reckoned in single precision, whose steps at a billion are 128; past 1e20 the value is cut to
    /// whole units of 1e16 as a single.
    /// </remarks>
    [Fact]
    public void TheArtifactCurveKeepsTheStepsOfItsPrecision()
    {
        // 1.145e9 lies above 2^30, where a single's 24 significant bits leave steps of 2^7 = 128,
        // so a remainder betrays a reckoning in double.
        Assert.Equal([0, 0], new[] { 2000, 2001 }.Select(level => ArtifactCurve.Value(level) % 128));
        var coarse = ArtifactCurve.Value(18_001);
        Assert.True(coarse > 1e20f);
        // The two divisors differ: 1e16f is really 10,000,000,272,564,224. Whole multiples of it
        // are therefore not whole in units of the double 1e16, which the last assertion relies on.
        Assert.Equal(Math.Round(coarse / 1e16f), coarse / 1e16f, 1e-6);
        Assert.True(Math.Abs(Math.Round(coarse / 1e16) - coarse / 1e16) > 1e-6);
    }

    [Fact]
    public void TheShownMultiplierAgreesWithTheCurveUntilItOverflows()
    {
        Assert.Equal([1, 1, 1005], new[] { 1, 2, 991 }.Select(level => (int)ArtifactCurve.Shown(level)));
        // Each step adds a twentieth of the level, which samples every size of level without
        // millions of calls.
        for (var level = 2000; level < 21_000_000; level += level / 20)
            AssertClose(ArtifactCurve.Value(level) / 1000, ArtifactCurve.Shown(level), 0.1);
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtifactCurve.Shown(80_000_000));
    }

    /// <summary>
    /// Level 0 must give exactly 0, as a share of an expected 0 leaves no tolerance. The last two
    /// rows hold the leap at 1500.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1.0000347)]
    [InlineData(1499, 1499.73)]
    [InlineData(1500, 2596.09)]
    public void TheSecondRelicTrack(int level, double expected) =>
        AssertClose(expected, ArtifactCurve.SecondTrack(level), 5e-6);

    /// <summary>
    /// Treasure 3 follows level - 1 up to 399. Treasure 7 skips 199, going from 198 to 200, and
    /// stays there. Treasure 11 gives 200 at both 200 and 201, then follows level - 1 again,
    /// reaching 229 at 230.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(1, 25, 34)]
    [InlineData(3, 399, 398)]
    [InlineData(3, 450, 399)]
    [InlineData(7, 199, 198)]
    [InlineData(7, 200, 200)]
    [InlineData(7, 260, 200)]
    [InlineData(8, 1, 10)]
    [InlineData(9, 0, -10)]
    [InlineData(9, 299, 2980)]
    [InlineData(9, 300, 3000)]
    [InlineData(10, 230, 199)]
    [InlineData(11, 199, 198)]
    [InlineData(11, 200, 200)]
    [InlineData(11, 201, 200)]
    [InlineData(11, 230, 229)]
    [InlineData(17, 5, 0)]
    [InlineData(0, 5, 0)]
    [InlineData(-3, 5, 0)]
    public void SpecialTreasuresHaveUnevenCaps(int treasure, int level, int expected) =>
        Assert.Equal(expected, TreasureValues.Special(treasure, level));

    /// <summary>
    /// The rows fit the level itself for 1 and 5, 5 × (level - 1) for 6, 20 × (level - 1) for 7,
    /// and level - 1 for 8 and 11. Numbers outside give 0.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 7)]
    [InlineData(5, 7, 7)]
    [InlineData(6, 1, 0)]
    [InlineData(6, 2, 5)]
    [InlineData(7, 1, 0)]
    [InlineData(7, 3, 40)]
    [InlineData(8, 4, 3)]
    [InlineData(11, 4, 3)]
    [InlineData(12, 4, 0)]
    [InlineData(0, 4, 0)]
    public void ArtifactsTakeEffectByTheirOwnRule(int artifact, int level, int expected) =>
        Assert.Equal(expected, TreasureValues.Artifact(artifact, level));

    /// <summary>
    /// The chance is 100 - level with a floor of 30, reached at 70. Above 1000 it is 100 again.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(69, 31)]
    [InlineData(70, 30)]
    [InlineData(1000, 30)]
    [InlineData(1001, 100)]
    public void MergingAnArtifactGrowsHarderWithItsLevelDownToThirtyPercent(int level, int chance) =>
        Assert.Equal(chance, TreasureValues.MergeChance(level));

    /// <summary>
    /// With t as the whole tens of the level, the rows fit level × (t × level + 1) / 2 + 1, the
    /// half cut: 19 × 20 / 2 + 1 = 191, and 100 × 1001 / 2 + 1 = 50,051.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(9, 5)]
    [InlineData(10, 56)]
    [InlineData(19, 191)]
    [InlineData(100, 50051)]
    public void AnEnhancementLevelIsWorthMoreWithEveryTenLevels(int level, long value) =>
        Assert.Equal(value, AttackKinds.LevelValue(level));

    /// <summary>
    /// The values fit 30 × level - 20, which at 100,000,000 is beyond int.MaxValue, so the product
    /// has to be reckoned as a long.
    /// </summary>
    [Fact]
    public void TheGirlfriendTreasureOutgrows32Bits() =>
        Assert.Equal((10L, 2_999_999_980L), (TreasureValues.Girlfriend(1), TreasureValues.Girlfriend(100_000_000)));

    /// <summary>
    /// The grade 12 bead multiplies by 3744 even for kind 7, which it has no option for. The grade
    /// 16 bead, with both options 0, multiplies nothing.
    /// </summary>
    [Fact]
    public void AHighGradeMultipliesEveryKindOnceItsBeadHasAnOption()
    {
        (int, int[])[] page = [(12, [10_000_300, 0]), (16, [0, 0])];
        Assert.Equal(7_488_000, OptionTotals.Beads(page, 1));
        Assert.Equal(3_744_000, OptionTotals.Beads(page, 7));
    }

    /// <summary>
    /// The grades' factors build on each other: 26, then 2, 8, 9, 10, 11, 12 and 13 times the grade
    /// before. Grade 12 is 1000 × 26 × 2 × 8 × 9 = 3,744,000.
    /// </summary>
    [Theory]
    [InlineData(8, 1000)]
    [InlineData(9, 26_000)]
    [InlineData(10, 52_000)]
    [InlineData(11, 416_000)]
    [InlineData(12, 3_744_000)]
    [InlineData(13, 37_440_000)]
    [InlineData(14, 411_840_000)]
    [InlineData(15, 4_942_080_000)]
    [InlineData(16, 64_247_040_000)]
    public void EachGradeFrom9MultipliesTheWholePage(int grade, double expected)
    {
        (int, int[])[] page = [(grade, [OptionTotals.KindUnit])];
        Assert.Equal(expected, OptionTotals.Beads(page, 5));
    }

    [Fact]
    public void DragonBeadOptionsAreAsCoarseAsADouble()
    {
        // Doubles near 1e18 are 128 apart, so 150 is held as 128 and gives 1000 + 10 × 128 = 2280,
        // not 2500. The option of 2e18 is of another kind and adds nothing.
        Assert.Equal(2280, OptionTotals.DragonBeads([1e18 + 150, 0, 2e18 + 512], 1));
        // Options of one kind multiply: 1000 × 3.56 × 11.24 = 40,014.4, given as 40,014.
        Assert.Equal(40_014, OptionTotals.DragonBeads([1e18 + 256, 1e18 + 1024], 1));
    }

    /// <summary>
    /// Kind 26 changes its rule above level 100: 100 gives 100 × 1000, but 101 gives 101 × (1000 +
    /// 1010) = 203,010. Kind 27 at 50 is 51 times its level 0, and kind 30 is 101 times.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 999)]
    [InlineData(1, 1, 1000)]
    [InlineData(2, 11, 2020)]
    [InlineData(25, 1, 5_036_600_000_000)]
    [InlineData(26, 0, 1000)]
    [InlineData(26, 100, 100_000)]
    [InlineData(26, 101, 203_010)]
    [InlineData(26, 200, 600_000)]
    [InlineData(27, 0, 100_000)]
    [InlineData(27, 50, 5_100_000)]
    [InlineData(29, 50, 5_100_000)]
    [InlineData(30, 0, 1_000_000)]
    [InlineData(30, 50, 101_000_000)]
    public void PetPowerByKindAndLevel(int kind, int level, long expected) =>
        AssertClose(expected, CompanionPowers.Pet(kind, level));

    /// <summary>
    /// The base is 1,000,000 × 0.01 = 10,000. Treasure levels 0 and 1 leave it, level 2 makes it
    /// fourfold, and ddakji is a percentage, so 150 adds half.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 10_000)]
    [InlineData(1, 100, 10_000)]
    [InlineData(2, 100, 40_000)]
    [InlineData(2, 150, 60_000)]
    public void TheGirlfriendHasAShareOfTheHerosPower(int treasureLevel, int ddakji, int expected) =>
        AssertClose(expected, CompanionPowers.Girlfriend(1_000_000, 0.01, treasureLevel, ddakji));

    /// <summary>
    /// The index into levels is the family. The lookup answers (0, 0) for other kinds, for level 0
    /// and for families past the array's end, so copies count only with a held doll.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 1 }, 0, 100)]
    [InlineData(1, 1, new[] { 1 }, 1, 110)]
    [InlineData(1, 1, new[] { 50, 101 }, 0, 36_300)]
    [InlineData(1, 1, new[] { 100 }, 0, 1100)]
    [InlineData(1, 1, new[] { 101 }, 0, 11_100)]
    [InlineData(4, 9, new[] { 0, 0, 0, 0, 2 }, 0, 16_100)]
    [InlineData(9, 2, new[] { 0, 0, 0, 0, 0, 0, 1 }, 1, 10_000)]
    public void DollLevelsAddUpFamilyByFamily(
        int optionKind,
        int dollKind,
        int[] levels,
        int copies,
        double expected
    ) =>
        Assert.Equal(
            expected,
            DollBonuses.Percent(
                optionKind,
                (family, kind) =>
                    kind == dollKind && levels.ElementAtOrDefault(family) > 0 ? (levels[family], copies) : (0, 0),
                []
            )
        );

    /// <summary>
    /// The factors are singles widened to double, so the expected values pass through float too;
    /// 19,999,999,961,012,895,744 is the single nearest to 2e19.
    /// </summary>
    [Theory]
    [InlineData(10, 6_871_947_673_600)]
    [InlineData(16, 19_999_999_961_012_895_744d)]
    [InlineData(45, (double)9.072e37f)]
    [InlineData(46, (double)7.56e26f)]
    public void LDollFactors(int level, double expected) => Assert.Equal(expected, DollBonuses.LFactor(level));

    [Fact]
    public void ADollBonusOfAnySizeMultipliesGold()
    {
        // A percentage of 1,000,000 gold is 1e4 × percent. The last pass, at 1.23e58, goes far
        // beyond what a long holds.
        for (var percent = 123.0; percent < 1e60; percent *= 100)
            AssertClose(1e4 * percent, DollBonuses.Apply(1_000_000, percent), 1e-6);
    }
}
