using System.Globalization;

namespace Dorvik.Numbers;

/// <summary>The texts in which the player reads numbers.</summary>
public static class GameUtil
{
    static readonly UnitWindow Main = new(FirstUnit: 0, PairsFromGroup: 801);

    /// <summary>The honey world counts in 재.</summary>
    static readonly UnitWindow Honey = new(FirstUnit: 11, PairsFromGroup: 791);

    /// <summary>Above each of these rooms the honey dungeon counts in a larger unit. Highest first.</summary>
    static readonly (int AboveRoom, UnitWindow Window)[] RoomBands =
    [
        (2600, new(1407)),
        (2500, new(1311)),
        (2400, new(1215)),
        (2300, new(1124)),
        (2200, new(1033)),
        (2100, new(950)),
        (2000, new(835)),
        (1900, new(744)),
        (1800, new(668)),
        (1700, new(584)),
        (1600, new(515)),
        (1500, new(426)),
        (1400, new(373)),
        (1300, new(320)),
        (1200, new(268)),
        (1100, new(219)),
        (1000, new(160)),
        (850, new(108, InTenths: true)),
        (700, new(55)),
    ];

    /// <summary>The two highest groups of four digits with their units, as in "1234만 5678".</summary>
    public static string num_show(BigInt val) => Main.Show(val);

    /// <inheritdoc cref="num_show"/>
    public static string num_showD(BigFloat vval) => Main.Show(vval);

    /// <summary>The highest group of four digits with its unit, as in "1234만": for a counter or a price with little room.</summary>
    public static string num_show_top(BigInt val) => Main.Show(val).Split(' ')[0];

    /// <summary>A count of 재, as in "1234극 5678재".</summary>
    public static string num_show_honey(BigInt val) => (Honey with { PairsFromGroup = long.MaxValue }).Show(val);

    /// <inheritdoc cref="num_show_honey"/>
    public static string num_show_honeyD(BigFloat vval) => Honey.Show(vval);

    /// <summary>A figure of the honey dungeon, in the unit that its room counts in.</summary>
    public static string num_show_honey_room(BigFloat vval, int room)
    {
        foreach (var (aboveRoom, window) in RoomBands)
            if (room > aboveRoom)
                return window.Show(vval);
        return num_show_honeyD(vval);
    }

    /// <summary>With commas between the thousands.</summary>
    public static string CommaText(long data) => data.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>With commas between the thousands; a text that is no whole number stays as it is.</summary>
    public static string CommaText(string data) =>
        long.TryParse(data, CultureInfo.InvariantCulture, out var number) ? CommaText(number) : data;

    /// <summary>A hundred times <paramref name="val"/>, to ten digits; 1 for anything up to about 1e37.</summary>
    public static BigInt DoubleToBigInteger(double val)
    {
        if (!(val > 1e37f))
            return 1;
        if (double.IsInfinity(val))
            throw new ArgumentOutOfRangeException(nameof(val), val, "The value must be finite.");

        var zeros = 0;
        for (; val > 1e10; val /= 10)
            zeros++;
        return (long)Math.Round(val) * 100 * BigInt.Pow(10, zeros);
    }
}
