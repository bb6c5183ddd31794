using System.Globalization;

namespace Dorvik.Numbers;

/// <summary>A notation that reads a number as a count of one unit and names its groups of digits from there on.</summary>
/// <param name="FirstUnit">The unit of the lowest group.</param>
/// <param name="PairsFromGroup">With a top group this high, a second group of 0 is written too.</param>
/// <param name="InTenths">The numbers count tenths of the first unit.</param>
readonly record struct UnitWindow(int FirstUnit, long PairsFromGroup = long.MaxValue, bool InTenths = false)
{
    const int GroupDigits = 4;

    public string Show(BigInt value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        return value.Sign < 0 ? text : Group(text, text.Length);
    }

    public string Show(BigFloat value)
    {
        if (InTenths)
            value /= 10;
        if (!value.IsFinite || value < 0)
            return value.ToString("F0");

        var (digits, zeros) = value.WholeDigits();
        var leading = digits.ToString(CultureInfo.InvariantCulture);
        return Group(leading, leading.Length + zeros);
    }

    /// <summary>Writes the two highest groups of a number of <paramref name="length"/> digits; the rest is cut off.</summary>
    string Group(ReadOnlySpan<char> leading, long length)
    {
        var group = (length - 1) / GroupDigits;
        var topDigits = (int)(length - group * GroupDigits);
        var top = leading[..topDigits];
        var unit = KoreanUnits.Name(FirstUnit + group);

        var second = group == 0 ? 0 : int.Parse(leading.Slice(topDigits, GroupDigits), CultureInfo.InvariantCulture);
        return second == 0 && group < PairsFromGroup
            ? $"{top}{unit}"
            : $"{top}{unit} {second}{KoreanUnits.Name(FirstUnit + group - 1)}";
    }
}
