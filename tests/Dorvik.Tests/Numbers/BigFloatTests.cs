/*
 * Pins down how BigFloat reads, writes, calculates and compares numbers, including ones far
 * outside a double's range. Two rules run through the cases: fifteen significant digits are kept,
 * and one value has one text. BigInt serves as the exact yardstick wherever a result is too long
 * for a double.
 */
using System.Text.Json;

namespace Dorvik.Tests;

public class BigFloatTests
{
    /// <summary>
    /// Text keeps fifteen significant digits and turns to E notation at 1e15. Rounding may carry
    /// into the exponent: the sixteen digits of 9.999999999999998e9000 become 1E+9001.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("-1234.50", "-1234.5")]
    [InlineData("0.30000000000000004", "0.3")]
    [InlineData("1e15", "1E+15")]
    [InlineData("15e24", "1.5E+25")]
    [InlineData("-2.5E-400", "-2.5E-400")]
    [InlineData("9.999999999999998e9000", "1E+9001")]
    [InlineData("1.23456789012345E+9000", "1.23456789012345E+9000")]
    [InlineData("NaN", "NaN")]
    [InlineData("123456789012345678", "1.23456789012346E+17")]
    public void HasOneTextForm(string text, string expected)
    {
        Assert.Equal(expected, BigFloat.Parse(text).ToString());
        // The written form must read back to itself, or a value saved repeatedly would drift.
        Assert.Equal(expected, BigFloat.Parse(expected).ToString());
        var utf8 = new byte[64];
        Assert.True(BigFloat.Parse(text).TryFormat(utf8, out var written));
        Assert.Equal(expected, System.Text.Encoding.UTF8.GetString(utf8, 0, written));
    }

    /// <summary>
    /// NaN can be read but Infinity cannot, and an exponent equal to the largest signed 64-bit
    /// value is refused although its syntax is sound.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData(".")]
    [InlineData("1,000")]
    [InlineData("1.2.3")]
    [InlineData("--1")]
    [InlineData("1e")]
    [InlineData("e5")]
    [InlineData("Infinity")]
    [InlineData("1e9223372036854775807")]
    public void RefusesBadText(string text) => Assert.Throws<FormatException>(() => BigFloat.Parse(text));

    [Theory]
    [InlineData(20)]
    [InlineData(300)]
    [InlineData(301)]
    [InlineData(9484)]
    public void ReadsDigitTextsOfAnyLength(int length)
    {
        // Only the first fifteen digits are not zero, so nothing is lost to rounding and the text
        // must come back digit for digit at any length.
        var text = "123456789012345".PadRight(length, '0');

        Assert.Equal(text, BigFloat.Parse(text).ToString("F0"));
        Assert.Equal(BigInt.Parse(text), ((BigFloat)BigInt.Parse(text)).ToBigInt());
        Assert.False(BigFloat.TryParse(text + "x", out _));
    }

    /// <summary>
    /// Halves go away from zero, so -2.5 gives -3. Past fifteen digits the rest is rounded and
    /// filled with zeros: 1234567890123456 becomes 1234567890123460.
    /// </summary>
    [Theory]
    [InlineData("0.49", "0")]
    [InlineData("2.5", "3")]
    [InlineData("12345.5", "12346")]
    [InlineData("-2.5", "-3")]
    [InlineData("999999999999999", "999999999999999")]
    [InlineData("1234567890123456", "1234567890123460")]
    [InlineData("9.999999999999998e17", "1000000000000000000")]
    [InlineData("-1.5e20", "-150000000000000000000")]
    public void WholeTextRoundsHalvesUpAndKeepsFifteenDigits(string text, string expected)
    {
        Assert.Equal(expected, $"{BigFloat.Parse(text):F0}");
        Assert.Equal(BigInt.Parse(expected), BigFloat.Parse(text).ToBigInt());
    }

    [Fact]
    public void WholeNumbersAndHalvesStayExact()
    {
        // The fixed seed repeats the same numbers on each run, so a failure can be reproduced.
        var random = new Random(1);
        for (var i = 0; i < 50_000; i++)
        {
            // At most fifteen digits, which both BigFloat and a double hold exactly.
            var whole = random.NextInt64(1, (long)Math.Pow(10, random.Next(1, 16)));
            Assert.Equal(whole, ((BigFloat)whole).ToDouble());

            long a = random.Next(1, 10_000_000),
                b = random.Next(1, 10_000_000);
            Assert.Equal(a + b, (BigFloat)a + b);
            Assert.Equal(a - b, (BigFloat)a - b);
            // The product stays below 10^14 and is therefore exact; a quotient even slightly under
            // a would be floored to a - 1.
            Assert.Equal(a, BigFloat.Floor((BigFloat)a * b / b));
            // Round takes halves to the even neighbour, unlike the F0 text: 2.5 gives 2 and 3.5
            // gives 4.
            Assert.Equal(a + a % 2, BigFloat.Round(a + 0.5));
        }
    }

    [Fact]
    public void CalculatesBeyondTheRangeOfADouble()
    {
        var huge = new BigFloat(4, 5000);

        Assert.Equal("1.6E+10001", $"{huge * huge}");
        Assert.Equal("2.5E-5001", $"{1 / huge}");
        Assert.Equal("3.96E+5000", $"{huge - huge / 100}");
        Assert.Equal("2E+2500", $"{BigFloat.Pow(huge, 0.5)}");
        // Adding 1 lies thousands of digits below the fifteen that are kept, so it changes
        // nothing.
        Assert.Equal(huge, huge + 1);
        Assert.Equal(0, huge - huge);
        // However small, a positive value still has 1 as its ceiling.
        Assert.Equal(1, BigFloat.Ceiling(1 / huge));
        Assert.Equal(double.PositiveInfinity, huge.ToDouble());
        // The odd exponent keeps the sign negative. The power is not exact, so its ratio to the
        // exact BigInt is compared with a tolerance.
        Assert.Equal(1, (BigFloat.Pow(-3, 10_001) / BigInt.Pow(-3, 10_001)).ToDouble(), 1e-11);
    }

    [Fact]
    public void OrdersAcrossSignsAndExponents()
    {
        BigFloat[] ascending =
        [
            new(-1, 400),
            -20,
            -3,
            -0.5,
            0,
            new(1, -400),
            0.5,
            9,
            10,
            new(1, 400),
            double.PositiveInfinity,
        ];

        // The list is strictly ascending, so comparing two indexes predicts all four operators for
        // each pair, a value with itself included.
        for (var i = 0; i < ascending.Length; i++)
        {
            for (var j = 0; j < ascending.Length; j++)
            {
                var (a, b) = (ascending[i], ascending[j]);
                Assert.Equal((i < j, i <= j, i == j, i > j), (a < b, a <= b, a == b, a > b));
            }
            // NaN has no place in the order: both < and its opposite >= must be false.
            Assert.False(ascending[i] < BigFloat.NaN || ascending[i] >= BigFloat.NaN);
        }
    }

    [Fact]
    public void TravelsThroughJsonAsText()
    {
        var options = new JsonSerializerOptions { Converters = { new BigIntJsonConverter() } };
        var purse = new Purse(new BigFloat(1.5, 400), BigInt.Pow(10, 20) + 1);
        const string Json = """{"Power":"1.5E\u002B400","Gold":"100000000000000000001"}""";

        Assert.Equal(Json, JsonSerializer.Serialize(purse, options));
        Assert.Equal(purse, JsonSerializer.Deserialize<Purse>(Json, options));
        // Bad text has to surface as a JsonException and not as the parser's own FormatException.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<BigFloat>("\"many\""));
    }

    sealed record Purse(BigFloat Power, BigInt Gold);
}
