namespace Dorvik.Balance;

/// <summary>
/// The values that a dragon bead's option of each kind can take on a floor: from its lowest to a top that steps up every
/// ten floors and rises with the square of the floor's cycles. The dungeon rolls in it; the lobby shows it.
/// </summary>
public static class DragonOptionRanges
{
    /// <summary>The lowest value of a kind, and the top's base, rise and cycle; kinds 1 to 9.</summary>
    private static readonly (int Min, int Max, int Rising, int Cycle)[] Ranges =
    [
        default,
        (5, 50, 1, 2),
        (10, 100, 1, 1),
        (5, 50, 5, 3),
        (5, 50, 5, 3),
        (5, 50, 3, 2),
        (10, 100, 1, 1),
        (10, 100, 1, 1),
        (10, 100, 1, 1),
        (15, 150, 3, 1),
    ];

    public const int Kinds = 9;

    private static (int Min, int Max, int Rising, int Cycle) Of(int kind) =>
        kind is >= 1 and <= Kinds ? Ranges[kind] : default;

    public static long MinOption(int kind) => Of(kind).Min;

    /// <summary>The top's value on the first floor.</summary>
    public static long MaxOption(int kind) => Of(kind).Max;

    public static long Rising(int kind) => Of(kind).Rising;

    public static long RisingCycle(int kind) => Of(kind).Cycle;

    /// <summary>The top value of a kind on a floor; 0 for a kind outside 1 to 9.</summary>
    public static long Top(int kind, int floor)
    {
        var (_, max, rising, cycle) = Of(kind);
        if (cycle == 0)
            return 0;
        long step = (floor - 1) / cycle;
        return ((floor - 1) / 10 + 1) * (max + rising * step * step);
    }
}
