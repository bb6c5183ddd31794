namespace Dorvik.Server;

/// <summary>How the golden machine decides a game.</summary>
internal static class GoldMachineTable
{
    /// <summary>The chance of a win, in percent.</summary>
    public const int WinPercent = 40;

    /// <summary>The weights of lamps 1 to 12: the beads, the six-star ddakji and the cubes are the rare ones.</summary>
    public static readonly int[] LampWeights = [10, 2, 4, 12, 12, 15, 8, 10, 4, 8, 10, 5];
}
