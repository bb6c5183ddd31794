namespace Dorvik.Workbench;

/// <summary>Reads a number as the game writes it, in groups of four digits with their units: "1234만 5678".</summary>
public static class KoreanNumber
{
    /// <summary>The units of 10^4, 10^8 and so on, as far as a price can reach in a day of play.</summary>
    private const string Units = "만억조경해자양구간정재극항아나불뼈통리가";

    /// <returns>Null for a text that is no such number.</returns>
    public static BigFloat? Parse(string text)
    {
        BigFloat sum = 0;
        foreach (var group in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var digits = group.TrimEnd(Units.ToCharArray());
            var unit = group[digits.Length..] switch
            {
                "" => 0,
                [var one] => Units.IndexOf(one) + 1,
                _ => -1,
            };
            if (unit < 0 || !BigFloat.TryParse(digits.Replace(",", ""), out var count))
                return null;
            sum += count * BigFloat.Pow10(4L * unit);
        }
        return sum;
    }
}
