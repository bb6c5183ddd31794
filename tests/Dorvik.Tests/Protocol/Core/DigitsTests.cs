/*
 * Checks the limits on how many digits a number in a record or reply may have: Digits.Amount for
 * whole amounts and Digits.Power for powers. The first test ties both limits to the largest
 * numbers the game can produce, and the others feed FieldWalk and FieldReader values at a limit
 * and one digit past it.
 */
namespace Dorvik.Tests;

public sealed class DigitsTests
{
    /// <summary>
    /// The largest amount that still fits; one more 9 makes it a digit too long.
    /// </summary>
    private static readonly string LongestAmount = new('9', Digits.Amount);

    [Fact]
    public void The_limits_hold_the_dearest_price_and_the_toughest_monster()
    {
        var dearest = EnhancementLine
            .All.Where(line => !line.IsChance)
            .Max(line =>
                EnhancementPrices.NextLevel(line.Number, EnhancementPrices.PowerLevelCap, 0).ToString().Length
            );
        // Bounded on both sides: the limit must clear the dearest price by 50 digits, yet not by
        // more than 500.
        Assert.InRange(Digits.Amount - dearest, 50, 500);

        // Written whole, a late player's duel deals 13,010 digits.
        var toughest = StageHitPoints.Of(int.MaxValue).Exponent + 1;
        // Taking toughest from both sides means that Digits.Power must be at least 13,010, and at
        // most 15,000 above the toughest monster.
        Assert.InRange(Digits.Power - toughest, 13_010 - toughest, 15_000);
    }

    /// <summary>
    /// A leading zero does not count towards the length, so 0longest passes. 1e13009 has exactly
    /// 13,010 digits, and 1e309 is beyond a double.
    /// </summary>
    [Theory]
    // A record's whole numbers are amounts, and its other numbers finite.
    [InlineData("big", "-1", true)]
    [InlineData("big", "longest", true)]
    [InlineData("big", "longest9", false)]
    [InlineData("big", "0longest", true)]
    [InlineData("double", "1e308", true)]
    [InlineData("double", "1e309", false)]
    [InlineData("double", "NaN", false)]
    [InlineData("double", "-Infinity", false)]
    [InlineData("float", "Infinity", false)]
    [InlineData("bigfloat", "1e13009", true)]
    [InlineData("bigfloat", "1e1000000", false)]
    [InlineData("bigfloat", "NaN", false)]
    public void A_record_takes_a_number_only_as_long_as_the_game_makes_it(string kind, string text, bool taken)
    {
        text = text.Replace("longest", LongestAmount);
        // The layout reads a single field of the chosen kind and discards the value, since only
        // acceptance or refusal matters.
        void Layout(FieldWalk f)
        {
            switch (kind)
            {
                case "big":
                    var big = BigInt.Zero;
                    f.Value(ref big);
                    break;
                case "double":
                    var number = 0.0;
                    f.Value(ref number);
                    break;
                case "float":
                    var single = 0f;
                    f.Value(ref single);
                    break;
                default:
                    var power = BigFloat.Zero;
                    f.Value(ref power);
                    break;
            }
        }

        var read = Record.Exception(() => FieldWalk.Read(text, '#', Layout));
        // A refusal must be a FormatException; any other exception fails the case as well.
        Assert.True(
            taken ? read is null : read is FormatException,
            $"{kind} {text[..Math.Min(20, text.Length)]}: {read}"
        );
    }

    [Fact]
    public void A_reply_field_takes_an_amount_or_a_power_of_the_digits_asked()
    {
        // Fields are read from left to right, so the asserts must keep this order: an amount that
        // fits, one a digit too long, NaN, and a number one digit past the power limit.
        var fields = new FieldReader($"{LongestAmount}#{LongestAmount}9#NaN#{new string('9', Digits.Power + 1)}");
        Assert.Equal(Digits.LargestAmount, fields.Big(Digits.Amount));
        Assert.Throws<FormatException>(() => fields.Big(Digits.Amount));
        Assert.Throws<FormatException>(() => fields.Float());
        Assert.Throws<FormatException>(() => fields.Big());
    }
}
