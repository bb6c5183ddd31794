using Dorvik.Balance;
using static Dorvik.Tests.Amounts;

namespace Dorvik.Tests;

public class BonusCurveTests
{
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(20, 1e10, 1_000_000_000)]
    [InlineData(27, 5e15, 20_000_000_000_000)]
    [InlineData(45, 5e27, 5_242_880_000_000_000_000)]
    [InlineData(73, 2e40, 8_485_760_000_000_000_000)]
    [InlineData(74, 0, 8_485_760_000_000_000_000)]
    public void GearMultipliersByNumber(int gear, double weapon, long armor) =>
        Assert.Equal((weapon, armor), (GearValues.WeaponBase(gear), GearValues.ArmorBase(gear)));

    [Theory]
    [InlineData(5, 3, 51)]
    [InlineData(10, 101, 20_000)]
    [InlineData(11, 3, 51_000)]
    public void EachGearLevelAddsAHundredth(int gear, int level, int factor)
    {
        AssertClose(factor, GearValues.WeaponFactor(gear, level));
        Assert.Equal(factor * 100, GearValues.ArmorPercent(gear, level));
    }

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

    [Fact]
    public void TheShownMultiplierAgreesWithTheCurveUntilItOverflows()
    {
        Assert.Equal([1, 1, 1005], new[] { 1, 2, 991 }.Select(level => (int)ArtifactCurve.Shown(level)));
        for (var level = 2000; level < 21_000_000; level += level / 20)
            AssertClose(ArtifactCurve.Value(level) / 1000, ArtifactCurve.Shown(level), 0.1);
        Assert.Throws<ArgumentOutOfRangeException>(() => ArtifactCurve.Shown(80_000_000));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1.0000347)]
    [InlineData(1499, 1499.73)]
    [InlineData(1500, 2596.09)]
    public void TheSecondRelicTrack(int level, double expected) =>
        AssertClose(expected, ArtifactCurve.SecondTrack(level), 5e-6);

    [Theory]
    [InlineData(1, 25, 34)]
    [InlineData(3, 450, 399)]
    [InlineData(7, 199, 198)]
    [InlineData(7, 260, 200)]
    [InlineData(9, 299, 2980)]
    [InlineData(9, 300, 3000)]
    [InlineData(10, 230, 199)]
    [InlineData(11, 200, 200)]
    [InlineData(11, 230, 229)]
    [InlineData(17, 5, 0)]
    public void SpecialTreasuresHaveUnevenCaps(int treasure, int level, int expected) =>
        Assert.Equal(expected, TreasureValues.Special(treasure, level));

    [Fact]
    public void AHighGradeMultipliesEveryKindOnceItsBeadHasAnOption()
    {
        (int, int[])[] page = [(12, [10_000_300, 0]), (16, [0, 0])];
        Assert.Equal(7_488_000, OptionTotals.Beads(page, 1));
        Assert.Equal(3_744_000, OptionTotals.Beads(page, 7));
    }

    [Fact]
    public void DragonBeadOptionsAreAsCoarseAsADouble()
    {
        Assert.Equal(2280, OptionTotals.DragonBeads([1e18 + 150, 0, 2e18 + 512], 1));
        Assert.Equal(40_014, OptionTotals.DragonBeads([1e18 + 256, 1e18 + 1024], 1));
    }

    [Theory]
    [InlineData(2, 11, 2020)]
    [InlineData(25, 1, 5_036_600_000_000)]
    [InlineData(26, 0, 1000)]
    [InlineData(26, 100, 100_000)]
    [InlineData(26, 101, 203_010)]
    [InlineData(27, 50, 5_100_000)]
    [InlineData(30, 50, 101_000_000)]
    public void PetPowerByKindAndLevel(int kind, int level, long expected) =>
        AssertClose(expected, CompanionPowers.Pet(kind, level));

    [Theory]
    [InlineData(0, 100, 10_000)]
    [InlineData(2, 150, 60_000)]
    public void TheGirlfriendHasAShareOfTheHerosPower(int treasureLevel, int ddakji, int expected) =>
        AssertClose(expected, CompanionPowers.Girlfriend(1_000_000, 0.01, treasureLevel, ddakji));

    [Theory]
    [InlineData(1, 1, new[] { 1 }, 0, 100)]
    [InlineData(1, 1, new[] { 1 }, 1, 110)]
    [InlineData(1, 1, new[] { 50, 101 }, 0, 36_300)]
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

    [Theory]
    [InlineData(10, 6_871_947_673_600)]
    [InlineData(16, 19_999_999_961_012_895_744d)]
    [InlineData(45, (double)9.072e37f)]
    [InlineData(46, (double)7.56e26f)]
    public void LDollFactors(int level, double expected) => Assert.Equal(expected, DollBonuses.LFactor(level));

    [Fact]
    public void ADollBonusOfAnySizeMultipliesGold()
    {
        for (var percent = 123.0; percent < 1e60; percent *= 100)
            AssertClose(1e4 * percent, DollBonuses.Apply(1_000_000, percent), 1e-6);
    }
}
