namespace Dorvik.Server;

/// <summary>Ours: what each place within the family earns in each of the eight worlds.</summary>
public static class GuildWorldTable
{
    /// <summary>The amounts of places 1 to 9 and of the rest, world by world (world 7 in pets).</summary>
    private static readonly long[][] Rewards =
    [
        [300, 200, 150, 100, 80, 60, 50, 40, 30, 20],
        [30, 20, 15, 10, 8, 6, 5, 4, 3, 2],
        [30, 20, 15, 10, 8, 6, 5, 4, 3, 2],
        [10, 8, 6, 5, 4, 3, 3, 2, 2, 1],
        [10, 8, 6, 5, 4, 3, 3, 2, 2, 1],
        [12_345, 8_000, 5_000, 3_000, 2_000, 1_500, 1_000, 800, 500, 300],
        [50_000, 30_000, 20_000, 10_000, 8_000, 6_000, 5_000, 4_000, 3_000, 2_000],
        [3, 2, 2, 1, 1, 1, 1, 1, 1, 1],
    ];

    public static IReadOnlyList<long> RewardsOf(int world) => Rewards[world - 1];
}
