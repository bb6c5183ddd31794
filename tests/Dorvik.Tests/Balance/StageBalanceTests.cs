/*
 * Checks what a stage is worth: its monsters' hit points, the gold for a kill, and the bands of
 * its drops. Hit points and late gold exceed ordinary number types, so expected values are parsed
 * from text, built by Times10 from digits and zeros, or compared within a tolerance. The gold
 * tests follow one curve in three stretches, up to stage 2040, up to 3199 and from 3200 on, and
 * rows on both sides of each join keep the stretches connected.
 */
using Dorvik.Balance;
using Dorvik.Numbers;
using static Dorvik.Tests.Amounts;

namespace Dorvik.Tests;

public class StageBalanceTests
{
    /// <summary>
    /// Both sides are compared as text, after the expected value has gone through BigFloat.Parse,
    /// so that two spellings of one number can't differ. A stage far below 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "0")]
    [InlineData(1, "30")]
    [InlineData(10, "95040000000")]
    [InlineData(20, "3.4744799232e23")]
    [InlineData(50, "6.50406353717097e32")]
    [InlineData(100, "1.06977059214534e48")]
    [InlineData(200, "4.84209428221349e67")]
    [InlineData(400, "1.62721268343216e95")]
    [InlineData(560, "1.70211305148509e110")]
    [InlineData(760, "4.46298363253163e155")]
    [InlineData(952, "1.39908747941715e256")]
    [InlineData(2041, "1e1695")]
    [InlineData(4721, "1.825664045307821e7286")]
    public void HitPointsAreExactTo15Digits(int stage, string expected) =>
        Assert.Equal(BigFloat.Parse(expected).ToString(), StageHitPoints.Of(stage).ToString());

    /// <summary>
    /// A double ends near 1.8e308, which stage 1050 almost reaches. Hit points don't rise at every
    /// step: stage 1222 has three tenths of stage 1221's, while stage 2052 has 300 times those of
    /// 2051.
    /// </summary>
    [Theory]
    [InlineData(1050, "1.35679828321339e308")]
    [InlineData(1221, "4.0661979045655e398")]
    [InlineData(1222, "1.21985937136965e398")]
    [InlineData(1500, "1.2532864811969e728")]
    [InlineData(1880, "1.82566404530782e1410")]
    [InlineData(2040, "4.28514084731743e1693")]
    [InlineData(2051, "3.0233088e1713")]
    [InlineData(2052, "9.0699264e1715")]
    [InlineData(4720, "9.798530297827e6645")]
    public void HitPointsGoOnPastTheRangeOfADouble(int stage, string expected) =>
        AssertClose(BigFloat.Parse(expected), StageHitPoints.Of(stage), 1e-13);

    /// <summary>
    /// The amounts are exact. Stage 41 stands out with 5e22, above both stage 40 and stage 42, and
    /// stage -1 gives -30 rather than zero.
    /// </summary>
    [Theory]
    [InlineData(-1, -30, 0)]
    [InlineData(1, 500, 0)]
    [InlineData(5, 21600, 0)]
    [InlineData(17, 11479125600, 0)]
    [InlineData(40, 108068137413839, 7)]
    [InlineData(41, 5, 22)]
    [InlineData(42, 972613236724554, 7)]
    [InlineData(61, 30144823662376, 18)]
    [InlineData(100, 500866794250372, 52)]
    [InlineData(171, 250749494659227, 86)]
    [InlineData(201, 134620109881238, 96)]
    [InlineData(241, 222024564220357, 107)]
    [InlineData(320, 180971627352633, 121)]
    [InlineData(321, 188512111825659, 121)]
    [InlineData(380, 984079140454248, 126)]
    [InlineData(381, 11808949685451, 128)]
    [InlineData(761, 195229773900763, 160)]
    [InlineData(901, 256809556625769, 164)]
    [InlineData(1438, 614136319017537, 175)]
    [InlineData(1455, 140761169281509, 176)]
    [InlineData(1476, 392155351799478, 176)]
    [InlineData(1482, 525525677394244, 176)]
    [InlineData(1601, 166314927545332, 179)]
    [InlineData(1620, 420269538654561, 179)]
    [InlineData(1621, 463347166366653, 179)]
    [InlineData(2040, 350124758044068, 188)]
    public void GoldFollowsTheLadderAndItsOddStages(int stage, long digits, int zeros) =>
        Assert.Equal(Times10(digits, zeros), StageGold.PerKill(stage));

    /// <summary>
    /// The second factor is a hundredth of stage 2040's gold, with 186 zeros instead of 188, so the
    /// digits read as a percentage: 105 at stage 2041, 110 at 2042.
    /// </summary>
    [Theory]
    [InlineData(2041, 105, 0)]
    [InlineData(2042, 110, 0)]
    [InlineData(2262, 5058530, 0)]
    [InlineData(2500, 558569947136, 0)]
    [InlineData(2779, 455923525933334, 3)]
    [InlineData(3199, 361740909539861, 12)]
    public void GoldPastTheLadderIsAPercentageOfItsLastStage(int stage, long digits, int zeros) =>
        Assert.Equal(Times10(digits, zeros) * Times10(350124758044068, 186), StageGold.PerKill(stage));

    /// <summary>
    /// These amounts still fit a double and are compared for closeness, not digit by digit. The
    /// last row adds 5 percent for one stage past 4720.
    /// </summary>
    [Theory]
    [InlineData(3200, 1.3298716957590784e227)]
    [InlineData(4720, 2.1455781072848945e259)]
    [InlineData(4721, 2.1455781072848945e259 * 1.05)]
    public void GoldKeepsGrowingToTheLastStageAndBeyond(int stage, double expected) =>
        AssertClose(expected, StageGold.PerKill(stage));

    /// <summary>
    /// Up to stage 200 the chance climbs within a weapon's band and falls back when the next weapon
    /// begins: 10 at stage 78, 25 at 81, then 10 again at 82 with weapon 13. From 201 the early
    /// weapon starts over at 1, the late weapon starts at 21, and the chance stays at 1 in these
    /// rows. The early weapon levels off at 25 and the late one at 44.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 1, 1)]
    [InlineData(2, 1, 1, 1, 15)]
    [InlineData(27, 6, 1, 1, 50)]
    [InlineData(77, 11, 1, 1, 55)]
    [InlineData(78, 12, 1, 1, 10)]
    [InlineData(81, 12, 1, 1, 25)]
    [InlineData(82, 13, 1, 1, 10)]
    [InlineData(91, 14, 1, 1, 30)]
    [InlineData(92, 15, 1, 1, 10)]
    [InlineData(96, 15, 1, 1, 30)]
    [InlineData(97, 16, 1, 1, 10)]
    [InlineData(159, 18, 1, 1, 28)]
    [InlineData(160, 19, 1, 1, 10)]
    [InlineData(180, 19, 1, 1, 30)]
    [InlineData(200, 20, 1, 1, 1)]
    [InlineData(201, 1, 21, 1, 1)]
    [InlineData(211, 2, 21, 2, 1)]
    [InlineData(440, 15, 23, 15, 1)]
    [InlineData(441, 15, 24, 15, 1)]
    [InlineData(460, 15, 24, 15, 1)]
    [InlineData(461, 16, 24, 16, 1)]
    [InlineData(1200, 24, 37, 24, 1)]
    [InlineData(1201, 25, 38, 25, 1)]
    [InlineData(1820, 25, 43, 25, 1)]
    [InlineData(1821, 25, 44, 25, 1)]
    [InlineData(4720, 25, 44, 25, 1)]
    [InlineData(100_000, 25, 44, 25, 1)]
    public void DropsChangeAtTheEdgesOfTheirBands(
        int stage,
        int earlyWeapon,
        int lateWeapon,
        int accessory,
        int chance
    ) =>
        Assert.Equal(
            (earlyWeapon, lateWeapon, accessory, chance),
            (
                StageDrops.EarlyWeapon(stage),
                StageDrops.LateWeapon(stage),
                StageDrops.Accessory(stage),
                StageDrops.Chance(stage)
            )
        );
}
