using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Dorvik.Numbers;

public readonly partial struct BigFloat : IFormattable, IParsable<BigFloat>
{
    /// <summary>As many digits as are read through a double; further ones only count.</summary>
    const int ParsedDigits = 300;

    /// <summary>Keeps a stray exponent from filling the memory with zeros.</summary>
    const int MaxWrittenZeros = 1_000_000;

    /// <summary>Leaves room to multiply what was read without overflowing the exponent.</summary>
    const long MaxParsedExponent = 1_000_000_000_000_000;

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>Reads decimal digits of any length, "1.5E+25" or "NaN".</summary>
    /// <exception cref="FormatException">The text is none of these.</exception>
    public static BigFloat Parse(string text) =>
        TryParse(text, out var value) ? value : throw new FormatException($"Invalid argument: {text}");

    public static bool TryParse([NotNullWhen(true)] string? text, out BigFloat value)
    {
        value = default;
        var number = text.AsSpan().Trim();
        if (number is "NaN")
        {
            value = NaN;
            return true;
        }

        long exponent = 0;
        if (number.IndexOfAny('e', 'E') is var mark and >= 0)
        {
            if (
                !long.TryParse(number[(mark + 1)..], NumberStyles.AllowLeadingSign, Invariant, out exponent)
                || exponent is > MaxParsedExponent or < -MaxParsedExponent
            )
                return false;
            number = number[..mark];
        }

        var sign = number.StartsWith('-') ? -1 : 1;
        if (number is ['-' or '+', ..])
            number = number[1..];

        var point = number.IndexOf('.');
        var whole = point < 0 ? number : number[..point];
        var fraction = point < 0 ? [] : number[(point + 1)..];
        if (
            whole.Length + fraction.Length == 0
            || whole.ContainsAnyExceptInRange('0', '9')
            || fraction.ContainsAnyExceptInRange('0', '9')
        )
            return false;

        whole = whole.TrimStart('0');
        if (whole.Length > ParsedDigits)
        {
            exponent += whole.Length - ParsedDigits;
            number = whole[..ParsedDigits];
        }

        value = new(sign * double.Parse(number, NumberStyles.AllowDecimalPoint, Invariant), exponent);
        return true;
    }

    static BigFloat IParsable<BigFloat>.Parse(string s, IFormatProvider? provider) => Parse(s);

    static bool IParsable<BigFloat>.TryParse(
        [NotNullWhen(true)] string? s,
        IFormatProvider? provider,
        out BigFloat result
    ) => TryParse(s, out result);

    /// <summary>The text that client and server exchange: 15 significant digits, as in "1234.5" and "1.5E+25".</summary>
    public override string ToString()
    {
        if (Exponent is >= -6 and <= 20)
            return ToDouble().ToString("G15", Invariant);

        var (digits, exponent) = SignificantDigits();
        var mantissa = Math.Sign(Mantissa) * digits / PowersOfTen[Precision - 1];
        return string.Create(Invariant, $"{mantissa:G15}E{exponent:+0;-0}");
    }

    /// <summary>Writes the text of <see cref="ToString()"/> in UTF-8, an everyday value without a text of its own.</summary>
    public bool TryFormat(Span<byte> utf8, out int written) =>
        Exponent is >= -6 and <= 20
            ? ToDouble().TryFormat(utf8, out written, "G15", Invariant)
            : System.Text.Encoding.UTF8.TryGetBytes(ToString(), utf8, out written);

    /// <summary>"F0" writes the whole number out in full, rounded halves up; "G" or none is the plain text.</summary>
    public string ToString(string? format, IFormatProvider? formatProvider = null) =>
        format switch
        {
            null or "" or "G" => ToString(),
            "F0" => ToWholeText(),
            _ => throw new FormatException($"A BigFloat has no format \"{format}\"."),
        };

    string ToWholeText()
    {
        if (!IsFinite)
            return ToString();

        var (digits, zeros) = WholeDigits();
        return (Mantissa < 0 ? "-" : "") + digits.ToString(Invariant) + new string('0', WritableZeros(zeros));
    }

    /// <summary>The size of the value as a whole number: its leading digits, and the count of zeros after them.</summary>
    internal (long Digits, long Zeros) WholeDigits()
    {
        if (!IsFinite)
            throw new OverflowException($"{this} is no whole number.");
        if (Exponent < Precision)
            return ((long)Math.Round(Math.Abs(ToDouble()), MidpointRounding.AwayFromZero), 0);

        var (digits, exponent) = SignificantDigits();
        return (digits, exponent + 1 - Precision);
    }

    /// <summary>The mantissa as exactly 15 digits, with the exponent that holds after the rounding.</summary>
    (long Digits, long Exponent) SignificantDigits()
    {
        const long Limit = 1_000_000_000_000_000;
        var mantissa = Math.Abs(Mantissa);
        var scale = PowersOfTen[Precision - 1];
        var whole = Math.Floor(mantissa * scale);
        // The fused form sees the rest exactly, so nothing is rounded twice.
        var digits = (long)whole + (Math.FusedMultiplyAdd(mantissa, scale, -whole) >= 0.5 ? 1 : 0);
        return digits < Limit ? (digits, Exponent) : (digits / 10, Exponent + 1);
    }

    int WritableZeros(long zeros) =>
        zeros <= MaxWrittenZeros ? (int)zeros : throw new OverflowException($"{this} is too long to write out.");
}
