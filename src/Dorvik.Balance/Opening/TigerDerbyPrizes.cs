namespace Dorvik.Balance;

/// <summary>
/// What the tiger derby pays a pick by its finishing rank: roulette coins whatever the kind chosen, and for kinds 1 to 4
/// also that kind's amount. The server grants these and the derby's boards print them.
/// </summary>
public static class TigerDerbyPrizes
{
    public const int Tigers = 8;

    /// <summary>0 roulette coins only, 1 bits, 2 cubes, 3 diamonds, 4 nogari.</summary>
    public const int Coins = 0,
        Bits = 1,
        Cubes = 2,
        Diamonds = 3,
        Nogari = 4;

    public const int LastKind = Nogari;

    /// <summary>Roulette coins by rank 1 to 8, at index rank - 1.</summary>
    public static readonly int[] RouletteCoins = [4, 3, 2, 2, 2, 1, 1, 1];

    /// <summary>By kind, then rank 1 to 8; kind 0 is the coins.</summary>
    private static readonly int[][] Amounts =
    [
        RouletteCoins,
        [6000, 4000, 3000, 1500, 1000, 800, 600, 500],
        [1200, 800, 600, 300, 200, 160, 120, 100],
        [6000, 4000, 3000, 1500, 1000, 800, 600, 500],
        [60_000, 30_000, 24_000, 20_000, 16_000, 14_000, 12_000, 10_000],
    ];

    public static bool IsKind(int kind) => kind is >= Coins and <= LastKind;

    public static bool IsRank(int rank) => rank is >= 1 and <= Tigers;

    /// <summary>What a pick of that rank wins of the kind; 0 outside the table.</summary>
    public static int Amount(int kind, int rank) => IsKind(kind) && IsRank(rank) ? Amounts[kind][rank - 1] : 0;

    /// <summary>The roulette coins of a pick of that rank; 0 outside 1 to 8.</summary>
    public static int CoinsFor(int rank) => Amount(Coins, rank);
}
