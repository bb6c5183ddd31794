/*
 * Checks the hit points of honey floors, both as text and as BigFloat. Up to floor 1600 the text
 * carries fifteen significant digits followed by zeros, while from 1601 to 2700 it is exact and
 * repeats every hundred floors. Floors outside 1 to 2700 read one fallback figure. The ratio tests
 * look at how a floor follows from an earlier one and where the series starts again lower.
 */
using System.Globalization;
using Dorvik.Balance;
using Dorvik.Numbers;

namespace Dorvik.Tests;

public sealed class HoneyHitPointsTests
{
    /// <summary>
    /// Parses with the invariant culture so that the machine's settings can't affect the result.
    /// </summary>
    private static BigInt Whole(string digits) => BigInt.Parse(digits, CultureInfo.InvariantCulture);

    /// <summary>
    /// The digit count catches the restarts, where the figure drops sharply: 302 digits at floor
    /// 700 but 127 at 701, and 273 at 850 but 64 at 851.
    /// </summary>
    [Theory]
    // floor, the leading digits, and how many digits the figure has
    [InlineData(1, "50", 2)]
    [InlineData(2, "250", 3)]
    [InlineData(18, "38146972656250", 14)]
    [InlineData(19, "152587890625000", 15)]
    [InlineData(21, "1831054687500000", 16)]
    [InlineData(31, "50456909179687500000", 20)]
    [InlineData(60, "809932814639156", 24)]
    [InlineData(81, "720931912152244", 27)]
    [InlineData(100, "377975950358476", 33)]
    [InlineData(101, "491368735466018", 33)]
    [InlineData(151, "319948961153548", 39)]
    [InlineData(200, "626726201971607", 50)]
    [InlineData(201, "126082565337817", 51)]
    [InlineData(300, "588761225230328", 79)]
    [InlineData(351, "100582237152555", 95)]
    [InlineData(400, "285871911820992", 130)]
    [InlineData(500, "249507963151320", 183)]
    [InlineData(600, "220493718141229", 249)]
    [InlineData(601, "881974872564915", 249)]
    [InlineData(700, "256594818523846", 302)]
    [InlineData(701, "128297409261923", 127)]
    [InlineData(800, "160328389525580", 226)]
    [InlineData(801, "801641947627899", 226)]
    [InlineData(850, "915398667245029", 273)]
    [InlineData(851, "109847840069404", 64)]
    [InlineData(900, "114420922232713", 126)]
    [InlineData(909, "753473766997781", 138)]
    [InlineData(910, "180833704079467", 140)]
    [InlineData(1000, "235958809630296", 282)]
    [InlineData(1001, "991027000447243", 74)]
    [InlineData(1100, "463395917646544", 252)]
    [InlineData(1101, "287305468940857000", 18)]
    [InlineData(1200, "689089516491101", 210)]
    [InlineData(1201, "56505340352270300", 17)]
    [InlineData(1300, "111955033710784", 221)]
    [InlineData(1301, "111955033710784", 15)]
    [InlineData(1400, "103767531670479", 227)]
    [InlineData(1401, "12659638863798500", 17)]
    [InlineData(1500, "191969222065691", 236)]
    [InlineData(1501, "272596295333281", 26)]
    [InlineData(1600, "615557909515197", 251)]
    public void Each_floor_is_the_one_below_times_its_factor_to_fifteen_digits(int floor, string lead, int digits)
    {
        var text = HoneyHitPoints.Text(floor);
        Assert.Equal(digits, text.Length);
        // The running product in a double settles the fifteenth digit to within a few units.
        var significant = Math.Min(15, lead.Length);
        // Compares at most fifteen leading digits. Some rows list more, and the first floors have
        // fewer in all.
        var (mine, theirs) = (Whole(text[..significant]), Whole(lead[..significant]));
        // Up to seven units in the last compared digit are allowed, because rounding builds up
        // over the product.
        Assert.InRange((double)BigInt.Abs(mine - theirs), 0, 7);
        // Whatever follows the significant digits must be zeros, not leftover digits from a
        // conversion.
        Assert.Equal(new string('0', digits - significant), text[significant..]);
    }

    /// <summary>
    /// Each floor is 75 times the one below: 46166843213639775 × 75 = 3462513241022983125. That is
    /// more digits than a double can hold, so these floors need whole-number arithmetic.
    /// </summary>
    [Theory]
    [InlineData(1601, "46166843213639775")]
    [InlineData(1602, "3462513241022983125")]
    [InlineData(1701, "46166843213639775")]
    [InlineData(2601, "46166843213639775")]
    public void From_floor_1601_every_digit_counts_and_each_hundred_reads_the_same(int floor, string figure) =>
        Assert.Equal(figure, HoneyHitPoints.Text(floor));

    [Fact]
    public void Floor_1700_is_exact_and_every_later_hundred_ends_on_it()
    {
        var top = HoneyHitPoints.Text(1700);
        Assert.Equal(291, top.Length);
        Assert.StartsWith("285766640251243", top);
        // Floor 1610 is nine steps above 1601, hence the ninth power.
        Assert.Equal(Whole("46166843213639775") * BigInt.Pow(75, 9), Whole(HoneyHitPoints.Text(1610)));
        foreach (var floor in new[] { 1800, 2000, 2700 })
            Assert.Equal(top, HoneyHitPoints.Text(floor));
        // The repeat holds inside a hundred too, not just at its ends.
        Assert.Equal(HoneyHitPoints.Text(1650), HoneyHitPoints.Text(1750));
    }

    /// <summary>
    /// Includes both ends of int, so the lookup mustn't overflow or index out of range on a bad
    /// room.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(2701)]
    [InlineData(int.MaxValue)]
    public void Any_other_floor_reads_the_fallback_above_every_floor(int room)
    {
        Assert.Equal(305, HoneyHitPoints.Text(room).Length);
        var fallback = HoneyHitPoints.Of(room);
        Assert.Equal(304, fallback.Exponent);
        Assert.Equal(2.566, fallback.Mantissa, 3);
        // The fallback is about a thousand times floor 700; comparing with 999 leaves room for
        // rounding.
        Assert.True(fallback > HoneyHitPoints.Of(700) * 999);
    }

    /// <summary>
    /// Rows in pairs show a factor that is valid for a single floor: 909 multiplies by 120 and 910
    /// by 24 again.
    /// </summary>
    [Theory]
    // floor, and its figure over the one below it
    [InlineData(19, 4)]
    [InlineData(601, 4)]
    [InlineData(602, 3)]
    [InlineData(801, 5)]
    [InlineData(802, 6)]
    [InlineData(785, 12)]
    [InlineData(909, 120)]
    [InlineData(910, 24)]
    [InlineData(1209, 700)]
    [InlineData(1210, 84)]
    public void The_factors_change_where_the_table_says(int floor, double factor)
    {
        var ratio = HoneyHitPoints.Of(floor) / HoneyHitPoints.Of(floor - 1);
        Assert.Equal(factor, (double)ratio, 9);
    }

    [Fact]
    public void Floor_201_is_a_multiple_of_floor_199_and_restarts_fall()
    {
        // Floor 201 is checked against 199, not 200, so changing 200 alone mustn't move it.
        Assert.Equal(3.42, (double)(HoneyHitPoints.Of(201) / HoneyHitPoints.Of(199)), 9);
        // The divisor is 1 with exponent 170, so the fall at floor 701 spans more than 170 powers
        // of ten.
        Assert.True(HoneyHitPoints.Of(701) < HoneyHitPoints.Of(700) / new BigFloat(1, 170));
    }
}
