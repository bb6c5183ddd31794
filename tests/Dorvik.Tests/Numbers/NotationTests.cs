/*
 * Checks how GameUtil writes large numbers for players: in groups of four digits, each with a
 * unit, of which at most the two highest are shown. The same cases go through the BigInt and the
 * BigFloat versions, which must agree except where a row says otherwise. The honey world counts
 * from a higher unit, and its rooms add a unit of their own by band. The last tests cover the
 * thousands separator and the conversion of a double to a BigInt.
 */
namespace Dorvik.Tests;

public class NotationTests
{
    /// <summary>
    /// Lower digits are cut, not rounded: 12345678 filled to 3206 digits splits into 12, 3456 and
    /// 78..., and shows 3456, not 3457. In 1000000000005 the second group is zero and is left out,
    /// while the AC row shows its zero group. Negative numbers stay ungrouped.
    /// </summary>
    [Theory]
    [InlineData("0", 0, "0")]
    [InlineData("9999", 0, "9999")]
    [InlineData("10000", 0, "1만")]
    [InlineData("100005", 0, "10만 5")]
    [InlineData("123456789012", 0, "1234억 5678만")]
    [InlineData("1000000000005", 0, "1조")]
    [InlineData("-123456", 0, "-123456")]
    [InlineData("15", 21, "1해 5000경")]
    [InlineData("12", 90, "12용만")]
    [InlineData("30001", 173, "3빡만 1용용")]
    [InlineData("45", 1014, "45A만")]
    [InlineData("990005", 3198, "99AA 5Z용")]
    [InlineData("1", 3201, "1AB")]
    [InlineData("12345678", 3204, "1234AB 5678AA")]
    [InlineData("12345678", 3206, "12AC 3456AB")]
    [InlineData("1", 3205, "1AC 0AB")]
    [InlineData("12345678", 5901, "1AAA 2345ZZ")]
    [InlineData("12345678", 8607, "123BAA 4567AZZ")]
    public void ShowsTheTwoHighestGroups(string leading, int digits, string expected)
    {
        // PadRight fills with zeros up to the total length, so a count of 0 leaves the text as it
        // is.
        var text = leading.PadRight(digits, '0');

        Assert.Equal(expected, GameUtil.num_show(BigInt.Parse(text)));
        Assert.Equal(expected, GameUtil.num_showD(BigFloat.Parse(text)));
    }

    [Theory]
    [InlineData("0.4", "0")]
    [InlineData("12345.4", "1만 2345")]
    [InlineData("1.5e20", "1해 5000경")]
    [InlineData("9.87654321e40", "9정 8765간")]
    [InlineData("2.5e3203", "2500AB")]
    [InlineData("2.5e3204", "2AC 5000AB")]
    [InlineData("-150000", "-150000")]
    public void AFloatingNumberShowsItsWholePart(string value, string expected) =>
        Assert.Equal(expected, GameUtil.num_showD(BigFloat.Parse(value)));

    /// <summary>
    /// The smallest unit here is 재, so a letter unit stands 44 digits lower than in num_show: AC is
    /// 10^3160 here and 10^3204 there. The optional last value is for rows where the BigFloat
    /// version also shows a zero second group.
    /// </summary>
    [Theory]
    [InlineData("0", 0, "0재")]
    [InlineData("10005", 0, "1극 5재")]
    [InlineData("100000001", 0, "1항")]
    [InlineData("-12345", 0, "-12345")]
    [InlineData("12345678", 48, "1234용만 5678용")]
    [InlineData("1", 3164, "1000AC")]
    [InlineData("12345678", 3165, "1AD 2345AC")]
    [InlineData("1", 3165, "1AD", "1AD 0AC")]
    [InlineData("1", 5857, "1AAA", "1AAA 0ZZ")]
    public void TheHoneyWorldCountsInItsOwnUnit(string leading, int digits, string whole, string? floating = null)
    {
        var text = leading.PadRight(digits, '0');

        Assert.Equal(whole, GameUtil.num_show_honey(BigInt.Parse(text)));
        Assert.Equal(floating ?? whole, GameUtil.num_show_honeyD(BigFloat.Parse(text)));
    }

    [Theory]
    [InlineData(-1, 700, "재")]
    [InlineData(701, 850, "빡항")]
    [InlineData(851, 1000, "꽥조")]
    [InlineData(1001, 1100, "끝항")]
    [InlineData(1101, 1200, "뻥간")]
    [InlineData(1201, 1300, "A불")]
    [InlineData(1301, 1400, "D해")]
    [InlineData(1401, 1500, "F불")]
    [InlineData(1501, 1600, "I자")]
    [InlineData(1601, 1700, "M재")]
    [InlineData(1701, 1800, "P뼈")]
    [InlineData(1801, 1900, "T뼈")]
    [InlineData(1901, 2000, "X간")]
    [InlineData(2001, 2100, "BK")]
    [InlineData(2101, 2200, "FV")]
    [InlineData(2201, 2300, "JA")]
    [InlineData(2301, 2400, "MN")]
    [InlineData(2401, 2500, "QA")]
    [InlineData(2501, 2600, "TS")]
    [InlineData(2601, 9999, "XK")]
    public void EachBandOfRoomsHasItsUnit(int first, int last, string unit)
    {
        // Zero, and a fraction that rounds to it, leave just the unit, and testing the first and
        // last room pins both edges of the band.
        Assert.Equal($"0{unit}", GameUtil.num_show_honey_room(0, first));
        Assert.Equal($"0{unit}", GameUtil.num_show_honey_room(0.4, last));
    }

    /// <summary>
    /// Room 900 counts in tenths of its unit: 123456 is 12345.6 units and rounds to 12346, shown as
    /// 1 and 2346. Likewise 99999 rounds up into the next unit. Negative numbers and NaN come back
    /// without a unit.
    /// </summary>
    [Theory]
    [InlineData(900, "123456", "1꽥경 2346꽥조")]
    [InlineData(900, "99999", "1꽥경")]
    [InlineData(705, "1e960", "1C만")]
    [InlineData(2250, "12345.5", "1JB 2346JA")]
    [InlineData(2250, "1e4471", "1000AZZ")]
    [InlineData(2250, "1e4472", "1BAA")]
    [InlineData(2250, "-5", "-5")]
    [InlineData(2250, "NaN", "NaN")]
    public void ARoomShowsItsFiguresAtTheirTrueSize(int room, string value, string expected) =>
        Assert.Equal(expected, GameUtil.num_show_honey_room(BigFloat.Parse(value), room));

    /// <summary>
    /// Written out, this number would have four trillion digits, so the text has to come from the
    /// leading digits and the exponent alone. The exponent divides by four, which leaves 1 in the
    /// top group and 2340 in the next.
    /// </summary>
    [Fact]
    public void ShowsANumberFarTooLongToWriteOut() =>
        Assert.Matches("^1[A-Z]{9} 2340[A-Z]{9}$", GameUtil.num_showD(new BigFloat(1.234, 4_000_000_000_000)));

    /// <summary>
    /// Surrounding spaces are dropped, and text that is not a number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData(" 1234567 ", "1,234,567")]
    [InlineData("-5000", "-5,000")]
    [InlineData("많이", "많이")]
    public void SeparatesThousands(string text, string expected) => Assert.Equal(expected, GameUtil.CommaText(text));

    /// <summary>
    /// From 1e37 on, the result is a hundred times the value, kept to ten significant digits:
    /// 1.2345678906e40 becomes 1234567891 followed by 33 zeros. The value just below 1e37 and NaN
    /// both give 1.
    /// </summary>
    [Theory]
    [InlineData(9.999999933815813e36, 1, 0)]
    [InlineData(double.NaN, 1, 0)]
    [InlineData(1e37, 1, 39)]
    [InlineData(1.2345678901234e40, 123456789, 34)]
    [InlineData(1.5e38, 15, 39)]
    [InlineData(1.2345678906e40, 1234567891, 33)]
    public void ALargeDoubleBecomesAHundredTimesItself(double value, int digits, int zeros) =>
        Assert.Equal(digits * BigInt.Pow(10, zeros), GameUtil.DoubleToBigInteger(value));

    [Fact]
    public void AnInfiniteDoubleIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GameUtil.DoubleToBigInteger(double.PositiveInfinity));
}
