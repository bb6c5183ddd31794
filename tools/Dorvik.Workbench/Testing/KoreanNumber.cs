namespace Dorvik.Workbench;

/// <summary>Reads a number as the game writes it, in groups of four digits with their units: "1234만 5678".</summary>
public static class KoreanNumber
{
    /// <summary>The units of 10^4, 10^8 and so on, as far as a price can reach in a day of play, as the game names them.</summary>
    private static readonly Dictionary<string, int> Units = Enumerable
        .Range(1, 1000)
        .ToDictionary(unit => GameUtil.num_show(BigInt.Pow(10, 4 * unit))[1..], unit => unit);

    /// <returns>Null for a text that is no such number.</returns>
    public static BigFloat? Parse(string text)
    {
        BigFloat sum = 0;
        foreach (var group in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var digits = string.Concat(group.TakeWhile(c => char.IsAsciiDigit(c) || c is ',' or '.'));
            var unit = group[digits.Length..] is var name && name == "" ? 0 : Units.GetValueOrDefault(name, -1);
            if (unit < 0 || !BigFloat.TryParse(digits.Replace(",", ""), out var count))
                return null;
            sum += count * BigFloat.Pow10(4L * unit);
        }
        return sum;
    }
}
