namespace Dorvik.Server;

/// <summary>The chances of a pet draw. The phoenix and the four gods are never drawn.</summary>
internal static class PetOdds
{
    /// <summary>Out of 100,000, from kind 1 on.</summary>
    // csharpier-ignore
    private static readonly int[] Weights =
    [
        17_000, 15_000, 13_000, 11_000, 9500, 8000, 6500, 5200, 4000, 3000,
        2300, 1700, 1200, 850, 600, 400, 280, 180, 120, 80,
        45, 25, 12, 6, 2,
    ];

    public static DrawOdds Kinds { get; } = DrawOdds.InOrder(Weights, first: 1);
}
