namespace Dorvik.Balance;

/// <summary>What the dungeon pays in dalgona for a honey jar, by kind; only kinds 1 to 20 are sold.</summary>
public static class HoneyJarPrices
{
    public const int SoldKinds = 20;

    private static readonly int[] Dalgona =
    [
        0,
        20,
        30,
        40,
        50,
        60,
        70,
        80,
        100,
        120,
        140,
        160,
        180,
        200,
        220,
        240,
        260,
        280,
        300,
        500,
        1_000,
    ];

    /// <summary>The price of one jar; 0 for a kind that is not sold.</summary>
    public static int Of(int kind) => kind is >= 1 and <= SoldKinds ? Dalgona[kind] : 0;
}
