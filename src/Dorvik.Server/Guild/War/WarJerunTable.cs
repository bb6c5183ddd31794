namespace Dorvik.Server;

/// <summary>
/// Ours: the odds of a war buff's options. A blank, or a tail of 1 to 100 (1.01 to 2 times) in one of the bands, each
/// band its own grade. The weights are out of 100.
/// </summary>
internal static class WarJerunTable
{
    private static readonly (int Weight, int Grade, int Low, int High)[] Options =
    [
        (30, 0, 0, 0),
        (36, 1, 1, 10),
        (20, 2, 11, 30),
        (10, 3, 31, 60),
        (3, 4, 61, 90),
        (1, 5, 91, 100),
    ];

    private static readonly int[] Weights = [.. Options.Select(option => option.Weight)];

    /// <summary>Five options of one roll; a blank is 0.</summary>
    public static int[] Roll(Random random) => BuffRolls.Roll(random, Options, Weights);

    /// <summary>No refine while the war is fought: all Saturday in Seoul.</summary>
    public static bool Closed(DateTimeOffset now) => now.ToOffset(Seoul.Offset).DayOfWeek == DayOfWeek.Saturday;
}
