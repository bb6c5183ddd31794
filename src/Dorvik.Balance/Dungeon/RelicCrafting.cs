namespace Dorvik.Balance;

/// <summary>
/// The two relics that are crafted from others: the fan (relic 18) and the energy battery (relic 22). A batch of ten
/// or a hundred takes ten or a hundred times the materials and multiplies the pieces of one roll as much.
/// </summary>
public static class RelicCrafting
{
    public const int Fan = 18,
        Battery = 22;

    /// <summary>What one craft of the fan takes, before the batch.</summary>
    public static readonly (int Relic1, int Relic7, long Diamonds, long Dalgona, long Cubes) FanMaterials = (
        300,
        500,
        1_000,
        500_000,
        50_000
    );

    /// <summary>The relics of which one craft of the battery takes pieces, in the order that its board lists them.</summary>
    public static readonly int[] BatteryRelics = [2, 3, 4, 5, 6, 9, 10, 8, 11, 20];

    /// <summary>What one craft of the battery takes, before the batch: pieces of each relic, cubes, white-tiger ddakji.</summary>
    public static readonly (long Pieces, long Cubes, long WhiteTiger) BatteryMaterials = (5_000, 500_000, 50_000);

    /// <summary>The pieces that one roll makes, with their chances in hundredths of a percent; they add up to 10,000.</summary>
    // csharpier-ignore
    public static readonly (int Pieces, int Hundredths)[] Odds =
    [
        (1, 1300), (2, 1300), (3, 1200), (4, 1200), (5, 1000), (6, 1000), (7, 900), (8, 800), (9, 700),
        (10, 180), (15, 90), (20, 60), (25, 60), (30, 54), (35, 48), (40, 42), (45, 36), (50, 30),
    ];

    /// <summary>The batch that the two options choose: a hundred wins, then ten, else one.</summary>
    public static int Batch(bool ten, bool hundred) =>
        hundred ? 100
        : ten ? 10
        : 1;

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
        $"\n <color=#44ff44>★ {title} 제작 확률표 ★</color>\n\n<color=#ffff44>"
        + string.Concat(Odds.Select(odd => $"{odd.Pieces}개 : {Percent(odd.Hundredths)}%\n"))
        + "</color>";

    private static string Percent(int hundredths) =>
        (hundredths / 100.0).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
