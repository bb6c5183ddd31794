namespace Dorvik.Balance;

/// <summary>The odds of crafting the fan and the energy battery: the pieces that one roll makes, before the batch.</summary>
public static class RelicCrafting
{
    /// <summary>The pieces that one roll makes, with their chances in hundredths of a percent; they add up to 10,000.</summary>
    // csharpier-ignore
    public static readonly (int Pieces, int Hundredths)[] Odds =
    [
        (1, 1300), (2, 1300), (3, 1200), (4, 1200), (5, 1000), (6, 1000), (7, 900), (8, 800), (9, 700),
        (10, 180), (15, 90), (20, 60), (25, 60), (30, 54), (35, 48), (40, 42), (45, 36), (50, 30),
    ];

    /// <summary>The pieces of one roll, from a whole number drawn in 0 to 9,999.</summary>
    public static int Roll(int drawn)
    {
        foreach (var (pieces, hundredths) in Odds)
        {
            if (drawn < hundredths)
                return pieces;
            drawn -= hundredths;
        }
        throw new ArgumentOutOfRangeException(nameof(drawn));
    }

    /// <summary>The chance table as its popup shows it, under the craft's title.</summary>
    public static string ChanceText(string title) =>
        $"\n <color=#44ff44>{title}</color>\n\n<color=#ffff44>"
        + string.Concat(Odds.Select(odd => $"{odd.Pieces}개 : {Percent(odd.Hundredths)}%\n"))
        + "</color>";

    private static string Percent(int hundredths) =>
        (hundredths / 100.0).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
