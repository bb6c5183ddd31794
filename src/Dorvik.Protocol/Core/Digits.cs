using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>
/// The longest numbers that the game produces, in digits before the point. A longer one comes from no game, and is
/// refused before it is parsed: parsing and writing a whole number take time that grows with the square of its length.
/// </summary>
public static class Digits
{
    /// <summary>
    /// Gold and every other amount that is paid, earned or counted: the dearest price of the game, a special attack's
    /// power at its cap, has 2,906 digits, and this leaves room to save up for it.
    /// </summary>
    public const int Amount = 3_000;

    /// <summary>
    /// Powers, damage and hit points written whole: the toughest monster's hit points have 7,287 digits, and a late
    /// player's duel deals past 13,000.
    /// </summary>
    public const int Power = 20_000;

    /// <summary>
    /// Powers, damage and hit points written with an exponent, which costs nothing to read: as many whole digits as such
    /// a number is ever written out with.
    /// </summary>
    public const int Float = 1_000_000;

    /// <summary>An int or a long, with its sign.</summary>
    public const int Integer = 20;

    /// <summary>The largest amount that may be stored.</summary>
    public static BigInt LargestAmount { get; } = BigInt.Pow(10, Amount) - 1;

    /// <summary>The largest power, damage or hit points.</summary>
    public static BigInt LargestPower { get; } = BigInt.Pow(10, Power) - 1;

    /// <summary>
    /// A whole number that was stored, of <see cref="Amount"/> or <see cref="Power"/> digits. One that is longer was
    /// stored before the door refused it: it reads as the largest allowed, at once, so that it can't hold the server.
    /// </summary>
    public static BigInt Stored(string text, int digits)
    {
        if (Fit(text, digits))
            return BigInt.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var largest =
            digits == Power ? LargestPower
            : digits == Amount ? LargestAmount
            : BigInt.Pow(10, digits) - 1;
        return text.TrimStart().StartsWith('-') ? -largest : largest;
    }

    /// <summary>Whether a text of plain digits, an optional sign and leading zeros is short enough to parse.</summary>
    public static bool Fit(ReadOnlySpan<char> text, int digits)
    {
        text = text.Trim();
        if (text is ['-' or '+', ..])
            text = text[1..];
        return text.TrimStart('0').Length <= digits && text.Length <= digits + Integer;
    }

    /// <summary>A whole number of at most <paramref name="digits"/> digits.</summary>
    /// <exception cref="FormatException">The text is longer, or no whole number.</exception>
    public static BigInt Whole(string? text, int digits, string what) =>
        text is not null
        && Fit(text, digits)
        && BigInt.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{what} is no whole number of at most {digits} digits.");

    /// <summary>Whether a number from outside is finite and has no more whole digits than <paramref name="digits"/>.</summary>
    public static bool Fit(BigFloat value, int digits) => value.IsFinite && (value.IsZero || value.Exponent < digits);
}
