namespace Dorvik.Balance;

/// <summary>
/// What the collection rows ask for. Each row has five places, each a ddakji of its colour and a count per level
/// reached: level L of a row costs count × L at every place. The special rows 1 to 3 cost a fixed price of red 9-stars,
/// blue 9-stars and their own special ddakji.
/// </summary>
public static class DdakCollection
{
    public const int RedRows = 40,
        BlueRows = 5,
        SpecialRows = 3,
        Places = 5;

    /// <summary>Blue rows stop here.</summary>
    public const int BlueTop = 201;

    private static readonly (int[] Stars, int[] Pieces)[] Red =
    [
        ([1, 2, 4, 5, 6], [200, 80, 20, 5, 1]),
        ([1, 2, 3, 4, 5], [400, 100, 20, 30, 5]),
        ([1, 2, 3, 4, 6], [600, 200, 30, 40, 2]),
        ([1, 2, 3, 5, 7], [800, 300, 40, 6, 1]),
        ([1, 2, 3, 4, 9], [1000, 300, 50, 40, 1]),
        ([2, 3, 4, 5, 6], [400, 100, 50, 6, 3]),
        ([2, 4, 5, 6, 8], [500, 50, 8, 4, 1]),
        ([3, 4, 5, 6, 8], [100, 50, 8, 5, 1]),
        ([4, 5, 6, 7, 8], [50, 8, 6, 2, 2]),
        ([3, 4, 5, 6, 7], [100, 50, 8, 7, 3]),
        ([1, 3, 5, 6, 7], [3000, 200, 30, 20, 5]),
        ([2, 4, 5, 6, 7], [1200, 100, 30, 20, 7]),
        ([2, 3, 4, 6, 8], [1200, 200, 200, 20, 2]),
        ([2, 3, 4, 7, 8], [1200, 200, 100, 9, 3]),
        ([2, 3, 4, 5, 9], [1200, 200, 100, 30, 2]),
        ([1, 4, 5, 6, 7], [3000, 100, 30, 20, 11]),
        ([1, 3, 4, 5, 6], [3000, 200, 100, 30, 20]),
        ([2, 4, 5, 6, 7], [1200, 100, 30, 20, 13]),
        ([1, 2, 3, 5, 7], [3000, 1200, 200, 30, 15]),
        ([2, 3, 6, 7, 8], [1200, 200, 20, 10, 4]),
        ([1, 2, 4, 6, 7], [5000, 2000, 200, 50, 15]),
        ([2, 4, 5, 6, 8], [2000, 200, 80, 50, 5]),
        ([1, 3, 5, 7, 9], [5000, 500, 80, 15, 3]),
        ([1, 2, 3, 5, 7], [5000, 2000, 500, 80, 15]),
        ([3, 5, 6, 8, 9], [500, 80, 50, 5, 4]),
        ([2, 3, 4, 7, 8], [2000, 500, 200, 15, 5]),
        ([1, 3, 4, 6, 8], [5000, 500, 200, 50, 5]),
        ([2, 3, 4, 5, 7], [2000, 500, 200, 80, 15]),
        ([1, 3, 4, 6, 8], [5000, 500, 200, 50, 5]),
        ([1, 2, 3, 5, 8], [5000, 2000, 500, 80, 5]),
        ([1, 3, 5, 7, 8], [7000, 1000, 200, 20, 7]),
        ([2, 4, 5, 8, 9], [3000, 500, 200, 7, 5]),
        ([1, 3, 6, 7, 8], [7000, 1000, 60, 20, 7]),
        ([1, 4, 6, 8, 9], [7000, 500, 60, 6, 6]),
        ([2, 4, 5, 7, 8], [3000, 500, 200, 20, 7]),
        ([2, 3, 6, 7, 8], [3000, 1000, 60, 20, 7]),
        ([1, 3, 4, 6, 8], [7000, 1000, 500, 60, 7]),
        ([3, 4, 6, 8, 9], [1000, 500, 60, 7, 7]),
        ([2, 3, 5, 7, 8], [3000, 1000, 200, 20, 7]),
        ([4, 5, 6, 7, 9], [500, 200, 60, 20, 8]),
    ];

    private static readonly (int[] Stars, int[] Pieces)[] Blue =
    [
        ([1, 2, 3, 4, 5], [5, 4, 3, 3, 2]),
        ([1, 2, 3, 5, 6], [5, 4, 1, 2, 1]),
        ([5, 6, 7, 8, 9], [2, 1, 1, 1, 1]),
        ([3, 4, 5, 6, 7], [3, 3, 2, 2, 1]),
        ([1, 2, 3, 7, 8], [5, 4, 3, 1, 1]),
    ];

    /// <summary>The places' counts of special rows 1 to 3; places 4 and 5 only show.</summary>
    private static readonly int[][] SpecialPieces =
    [
        [10, 20, 1, 9, 9],
        [5, 15, 1, 8, 8],
        [10, 100, 1, 0, 0],
    ];

    private const int SpecialKinds = 9;

    private static int Of((int[] Stars, int[] Pieces)[] table, int row, int place, bool stars) =>
        row >= 1 && row <= table.Length && place is >= 1 and <= Places
            ? (stars ? table[row - 1].Stars : table[row - 1].Pieces)[place - 1]
            : 0;

    public static int RedStar(int row, int place) => Of(Red, row, place, stars: true);

    public static int RedPieces(int row, int place) => Of(Red, row, place, stars: false);

    public static int BlueStar(int row, int place) => Of(Blue, row, place, stars: true);

    public static int BluePieces(int row, int place) => Of(Blue, row, place, stars: false);

    /// <summary>Row n of the special table: n at the first place and 10 − n at the others.</summary>
    public static int SpecialStar(int row, int place) =>
        row is >= 1 and <= SpecialKinds && place is >= 1 and <= Places ? (place == 1 ? row : 10 - row) : 0;

    /// <summary>Rows 4 to 9 repeat their numbers.</summary>
    public static int SpecialPiecesAt(int row, int place) =>
        place is < 1 or > Places ? 0
        : row is >= 1 and <= SpecialRows ? SpecialPieces[row - 1][place - 1]
        : SpecialStar(row, place);

    /// <summary>What n levels from level L cost at a place of a given count per level: count × (L + … + L + n − 1).</summary>
    public static long Cost(int perLevel, int level, int levels) =>
        perLevel * ((long)levels * level + (long)levels * (levels - 1) / 2);

    /// <summary>A special row's price per level: red 9-stars, blue 9-stars and its own special ddakji.</summary>
    public static (int Red9, int Blue9, int Own) SpecialPrice(int row) =>
        (SpecialPieces[row - 1][0], SpecialPieces[row - 1][1], SpecialPieces[row - 1][2]);

    /// <summary>The dragon entries, codes 304 to 308, raise special levels 4 to 8.</summary>
    public const int FirstEntry = 304,
        Entries = 5;

    /// <summary>An entry's dragon ddakji per level, by special number, and its level cap.</summary>
    public static readonly (int[] Star4To6, int Cap)[] Dragons =
    [
        ([1, 0, 0], 10_000_000),
        ([0, 1, 0], 10_000_000),
        ([5, 5, 0], 1_500_000),
        ([0, 0, 1], 730_000),
        ([0, 0, 5], 85_000),
    ];

    /// <summary>Dragon ddakji are special numbers 4 to 6.</summary>
    public const int FirstDragonStar = 4;

    /// <summary>The dragon ddakji that levels of all five entries take, by special number 4 to 6.</summary>
    public static long[] DragonPieces(IReadOnlyList<long> levels)
    {
        var pieces = new long[3];
        foreach (var (entry, (perLevel, _)) in Dragons.Index())
            for (var kind = 0; kind < pieces.Length; kind++)
                pieces[kind] += perLevel[kind] * levels[entry];
        return pieces;
    }
}
