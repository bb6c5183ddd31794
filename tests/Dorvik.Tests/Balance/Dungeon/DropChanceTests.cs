/*
 * Checks the farming drop chances and the bead draw. A chance starts as a single in a table by
 * drop and floor; Chance doubles it and scales it by dungeon kind, dalgona and accessory, and Roll
 * cuts it to ten-millionths and compares a draw with it. Star dust depends on dalgona and
 * accessory alone. The bead draw is separate: one number falls into one of the weighted rows.
 * Single-precision results are part of the rules here, so many checks allow no tolerance.
 */
using System.Globalization;

namespace Dorvik.Tests;

public class DropChanceTests
{
    /// <summary>
    /// Parsing straight to float gives the single nearest to the decimal, which the table must
    /// equal bit for bit. The invariant culture keeps the point as the decimal sign.
    /// </summary>
    private static float Nearest(string value) => float.Parse(value, CultureInfo.InvariantCulture);

    public static TheoryData<int, string, string, string, string> TellingRows =>
        new()
        {
            // floor, bead or pouch, cube, bit coin, relic
            { 1, "0.00003", "0.0000165", "0.00025", "0.000005" },
            { 2, "0.0000303", "0.0000167", "0.0002525", "0.0000051" },
            { 3, "0.0000309", "0.000017", "0.0002576", "0.0000052" },
            { 10, "0.0000355", "0.0000195", "0.0002958", "0.0000059" },
            { 11, "0.00006", "0.000033", "0.0005", "0.00001" },
            { 20, "0.0000671", "0.0000369", "0.0005591", "0.0000112" },
            { 100, "0.0003071", "0.0001689", "0.0025591", "0.0000512" },
            { 101, "0.00033", "0.0001815", "0.00275", "0.000055" },
            { 131, "0.00042", "0.000231", "0.0035", "0.00007" },
            { 135, "0.0004233", "0.0002328", "0.003528", "0.0000706" },
            { 140, "0.0004276", "0.0002351", "0.0035635", "0.0000713" },
            { 191, "0.0006", "0.00033", "0.005", "0.0001" },
            { 200, "0.0006076", "0.0003342", "0.0050634", "0.0001013" },
            { 201, "0.000609", "0.000335", "0.005075", "0.0001015" },
            { 259, "0.0006786", "0.0003732", "0.005655", "0.0001131" },
            { 260, "0.000684", "0.0003762", "0.0057", "0.000114" },
            { 261, "0.0006852", "0.0003769", "0.00571", "0.0001142" },
            { 270, "0.000702", "0.0003861", "0.00585", "0.000117" },
            { 350, "0.000846", "0.0004653", "0.00705", "0.000141" },
            { 351, "0.0008466", "0.0004656", "0.007055", "0.0001411" },
            { 500, "0.000936", "0.0005148", "0.0078", "0.000156" },
            { 1000, "0.001236", "0.0006798", "0.0103", "0.000206" },
            { 1016, "0.0012456", "0.0006851", "0.01038", "0.0002076" },
            { 1017, "0.0012462", "0.0006855", "0.010385", "0.0002077" },
            { 1100, "0.001296", "0.0007128", "0.0108", "0.000216" },
            { 1500, "0.001536", "0.0008448", "0.0128", "0.000256" },
        };

    [Theory]
    [MemberData(nameof(TellingRows))]
    public void EachFloorHoldsTheSinglePrecisionValueOfItsRoundedDecimal(
        int floor,
        string bead,
        string cube,
        string bit,
        string relic
    )
    {
        Assert.Equal(Nearest(bead), DropChances.Table(FarmingDrop.Bead, floor));
        Assert.Equal(Nearest(cube), DropChances.Table(FarmingDrop.Cube, floor));
        Assert.Equal(Nearest(bit), DropChances.Table(FarmingDrop.Bit, floor));
        Assert.Equal(Nearest(relic), DropChances.Table(FarmingDrop.Art, floor));
    }

    /// <summary>
    /// Floor 605 is an exact tie: its bit chance 0.008325 × 0.066 is 0.00054945, which goes up to
    /// 0.0005495. A double just below the tie would go down.
    /// </summary>
    [Theory]
    // Cut, not rounded: a ten-millionth below what rounding gives.
    [InlineData(FarmingDrop.Bead, 133, "0.0004216")]
    [InlineData(FarmingDrop.Bead, 139, "0.0004267")]
    [InlineData(FarmingDrop.Cube, 132, "0.0002314")]
    [InlineData(FarmingDrop.Cube, 138, "0.0002342")]
    [InlineData(FarmingDrop.Bit, 138, "0.0035492")]
    [InlineData(FarmingDrop.Bit, 139, "0.0035563")]
    // The relics of those floors are rounded.
    [InlineData(FarmingDrop.Art, 133, "0.0000703")]
    // Cubes rounded up: 0.00068574.
    [InlineData(FarmingDrop.Cube, 1018, "0.0006858")]
    [InlineData(FarmingDrop.Cube, 1250, "0.0007623")]
    // Floors that a curve in double precision rounds a ten-millionth lower.
    [InlineData(FarmingDrop.Bead, 12, "0.0000608")]
    [InlineData(FarmingDrop.Cube, 206, "0.0003383")]
    [InlineData(FarmingDrop.Cube, 605, "0.0005495")]
    [InlineData(FarmingDrop.Cube, 775, "0.0006056")]
    public void TheCurveIsRoundedExactlyWithItsOldBreaks(FarmingDrop drop, int floor, string value) =>
        Assert.Equal(Nearest(value), DropChances.Table(drop, floor));

    [Fact]
    public void AboveFloor350TheBeadsClimbSixTenMillionthsAFloor()
    {
        for (var floor = 351; floor <= DropChances.LastFloor; floor++)
        {
            // Decimal keeps these sums exact, so the only rounding is the last one to a single.
            // Each floor adds 0.000005 to the bit coin and 0.12 of that, 0.0000006, to the bead.
            var bit = 0.00705m + 0.000005m * (floor - 350);
            Assert.Equal(Nearest($"{bit}"), DropChances.Table(FarmingDrop.Bit, floor));
            Assert.Equal(Nearest($"{bit * 0.12m}"), DropChances.Table(FarmingDrop.Bead, floor));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(1501)]
    public void OffTheFloorsNothingDrops(int floor)
    {
        foreach (var drop in Enum.GetValues<FarmingDrop>())
        {
            // Even the best dalgona here and a high accessory cannot lift a chance of 0, and 1,
            // the lowest draw, does not win against it.
            var chance = DropChances.Chance(drop, floor, DropChances.HomeDungeon(drop), 3, 101);
            Assert.Equal(0f, chance);
            Assert.False(DropChances.Roll(chance, new ScriptedDraws((1, DropChances.RollScale, 1))));
        }
        // Star dust takes no floor, so it keeps its base percentage.
        Assert.Equal(0.01f, DropChances.Star(0, 1));
    }

    public static TheoryData<FarmingDrop, int, int, int, int, float> Chances =>
        new()
        {
            // drop, floor, kind, dalgona, accessory level plus one, chance
            { FarmingDrop.Bead, 1, 2, 0, 1, 0.00006f },
            { FarmingDrop.Bead, 1, 1, 0, 1, 0.0000119999995f },
            { FarmingDrop.Bit, 1, 1, 0, 1, 0.000001f },
            { FarmingDrop.Bit, 1, 3, 0, 1, 0.000005f },
            { FarmingDrop.Cube, 1, 5, 0, 1, 0.000033f },
            { FarmingDrop.Cube, 1, 7, 0, 1, 0.0000066f },
            { FarmingDrop.Art, 1, 4, 0, 1, 0.00001f },
            { FarmingDrop.Art, 1, 12, 0, 1, 0.000002f },
            { FarmingDrop.Bit, 1500, 3, 3, 101, 0.004608f },
            { FarmingDrop.Bead, 1, 2, 1, 1, 0.00018f },
            { FarmingDrop.Bead, 1, 2, 2, 1, 0.00036f },
            { FarmingDrop.Bead, 1, 2, 4, 1, 0.00006f },
            { FarmingDrop.Bead, 1, 2, -1, 1, 0.00006f },
            { FarmingDrop.Bead, 1, 2, 0, 0, 0.0000594f },
            { FarmingDrop.Bead, 1, 2, 0, 11, 0.000066f },
        };

    [Theory]
    [MemberData(nameof(Chances))]
    public void TheFloorsValueIsDoubledAndScaledByKindDalgonaAndAccessory(
        FarmingDrop drop,
        int floor,
        int dungeon,
        int dalgona,
        int accessory,
        float chance
    ) => Assert.Equal(chance, DropChances.Chance(drop, floor, dungeon, dalgona, accessory), chance * 1e-6f);

    /// <summary>
    /// The argument is the level plus one, so 1 means no bonus and 0 falls to 0.99. Equality is
    /// exact, hence 1.10000002f.
    /// </summary>
    [Theory]
    [InlineData(0, 0.99f)]
    [InlineData(1, 1f)]
    [InlineData(11, 1.10000002f)]
    [InlineData(51, 1.5f)]
    [InlineData(101, 2f)]
    public void TheAccessoryAddsAHundredthALevel(int accessory, float bonus) =>
        Assert.Equal(bonus, DropChances.DropBonus(accessory));

    /// <summary>
    /// The result is already a percentage: 0.01 × 9 × 2 = 0.18 for dalgona 3 and accessory 101.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.01f)]
    [InlineData(1, 1, 0.03f)]
    [InlineData(2, 1, 0.06f)]
    [InlineData(3, 1, 0.09f)]
    [InlineData(4, 1, 0.01f)]
    [InlineData(-1, 1, 0.01f)]
    [InlineData(3, 101, 0.18f)]
    public void StarDustIsAPercentageOfDalgonaAndAccessoryAlone(int dalgona, int accessory, float percent) =>
        Assert.Equal(percent, DropChances.Star(dalgona, accessory), 1e-7f);

    [Theory]
    // The chance in ten-millionths, cut: single precision makes 120 of 0.000012 into 119.
    [InlineData(FarmingDrop.Bead, 2, 600)]
    [InlineData(FarmingDrop.Bead, 1, 119)]
    [InlineData(FarmingDrop.Bit, 1, 10)]
    public void ARollWinsBelowTheScaledChance(FarmingDrop drop, int dungeon, int scaled)
    {
        var chance = DropChances.Chance(drop, 1, dungeon, 0, 1);
        // The draw must be below the scaled chance, not equal to it, so the pair of draws brackets
        // the limit: with 600, a draw of 599 wins and 600 loses.
        Assert.True(DropChances.Roll(chance, new ScriptedDraws((1, DropChances.RollScale, scaled - 1))));
        Assert.False(DropChances.Roll(chance, new ScriptedDraws((1, DropChances.RollScale, scaled))));
    }

    /// <summary>
    /// Draws start at 1 and must lie below the scaled chance, which is at most 1 here.
    /// </summary>
    [Fact]
    public void AChanceOfOneTenMillionthNeverWins() =>
        Assert.False(DropChances.Roll(1e-7f, new ScriptedDraws((1, DropChances.RollScale, 1))));

    [Fact]
    public void TheHelpReadsTheFirstFloorOfTheCoinDungeon()
    {
        // Chance gives a fraction, so it is multiplied by 100 for the help; Star below is a
        // percentage already and is not.
        string Percent(FarmingDrop drop) => (100 * DropChances.Chance(drop, 1, 1, 0, 1)).ToString("N7");
        Assert.Equal("0.0012000", Percent(FarmingDrop.Bead));
        Assert.Equal("0.0001000", Percent(FarmingDrop.Bit));
        Assert.Equal("0.0002000", Percent(FarmingDrop.Art));
        Assert.Equal("0.0006600", Percent(FarmingDrop.Cube));
        Assert.Equal("0.01", DropChances.Star(0, 1).ToString("N2"));
    }
}

public class BeadDrawTests
{
    /// <summary>
    /// The rows lie end to end from 0: code 8 has weight 25 and takes draws 0 to 24, so 25 is the
    /// first of code 7. The pouches, coded 100 plus their grade, start at 35,825.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(24, 8)]
    [InlineData(25, 7)]
    [InlineData(924, 5)]
    [InlineData(925, 4)]
    [InlineData(35_824, 1)]
    [InlineData(35_825, 124)]
    [InlineData(53_335, 109)]
    [InlineData(89_134, 102)]
    [InlineData(89_135, 101)]
    [InlineData(99_999, 101)]
    public void EachRowHoldsItsRangeOfTheDraw(int draw, int code)
    {
        var random = new ScriptedDraws((0, BeadDraw.Total, draw));
        Assert.Equal(code, BeadDraw.Lotto_Action(random));
        Assert.True(random.Done);
    }

    [Fact]
    public void TheDrawHoldsTheEightLowerBeadsAndEveryPouchOnce()
    {
        // Sorting both sides' codes into one list makes a missing code fail as well as a repeated
        // one.
        Assert.Equal(
            [.. Enumerable.Range(1, 8), .. Enumerable.Range(101, Pouches.MaxGrade)],
            BeadDraw.Rows.Select(row => row.Code).Order()
        );
        // The weights must fill the total, or some draws would belong to no row.
        Assert.Equal(BeadDraw.Total, BeadDraw.Rows.Sum(row => row.Weight));
        Assert.Equal(35_825, BeadDraw.Rows.Where(row => !row.IsPouch).Sum(row => row.Weight));
    }

    /// <summary>
    /// The percentage is the weight out of 100,000: code 101 holds draws 89,135 to 99,999, which is
    /// 10,865 of them, or 10.865%.
    /// </summary>
    [Theory]
    [InlineData(8, "M", "0.025")]
    [InlineData(1, "C", "19.900")]
    [InlineData(124, "MMM", "0.010")]
    [InlineData(117, "UU", "1.200")]
    [InlineData(101, "C", "10.865")]
    public void TheHelpNamesEachGradeWithItsPercentage(int code, string grade, string percent)
    {
        var row = BeadDraw.Rows.Single(row => row.Code == code);
        Assert.Equal((grade, percent), (row.GradeLetters, row.Percent.ToString("N3")));
    }
}
