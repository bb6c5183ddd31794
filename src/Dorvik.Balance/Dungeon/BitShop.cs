namespace Dorvik.Balance;

/// <summary>One prize of a box: what it gives and its weight among the box's prizes.</summary>
public sealed record BoxPrize(int Relic, long Amount, int Weight);

/// <summary>A package of the bead shop: its price in bit coins (0 for one sold only in the store) and what it holds.</summary>
public sealed record BeadPackage(
    int Number,
    long Price,
    int RelicLevels = 0,
    long Bits = 0,
    long Diamonds = 0,
    long Pieces = 0,
    long Dalgona = 0,
    int ResetCards = 0,
    int DollTickets = 0,
    int FlexTickets = 0
);

/// <summary>
/// The dungeon's bit-coin shop: the boxes whose price rises with each play of the day, the second land, and the
/// packages.
/// </summary>
public static class BitShop
{
    /// <summary>The boxes, numbered as the day's counts are.</summary>
    public const int RelicBox = 1,
        CubeBox = 2,
        DalgonaBox = 3,
        Land = 4;

    /// <summary>What a box costs more with each play of the day: its first price.</summary>
    public static long Price(int box, int plays) =>
        box switch
        {
            RelicBox => 50,
            CubeBox => 10,
            DalgonaBox => 100,
            Land => DorvikLandOdds.PriceStep,
            _ => throw new ArgumentOutOfRangeException(nameof(box)),
        } * (plays + 1L);

    /// <summary>The free relic box: this many levels or pieces of one relic.</summary>
    public const int FreeAmount = 50;

    /// <summary>The relics that the relic boxes give: the first track's relics 1 to 15.</summary>
    public static IReadOnlyList<int> BoxRelics { get; } = [.. Enumerable.Range(1, 15)];

    /// <summary>How many pieces the relic box gives of the relic drawn.</summary>
    public static IReadOnlyList<BoxPrize> RelicPieces { get; } =
    [new(0, 10, 50), new(0, 20, 30), new(0, 50, 15), new(0, 100, 4), new(0, 300, 1)];

    public static IReadOnlyList<BoxPrize> Cubes { get; } =
    [new(0, 5, 50), new(0, 10, 30), new(0, 25, 15), new(0, 50, 4), new(0, 200, 1)];

    public static IReadOnlyList<BoxPrize> DalgonaPrizes { get; } =
    [new(0, 1_000, 50), new(0, 3_000, 30), new(0, 5_000, 15), new(0, 10_000, 4), new(0, 50_000, 1)];

    /// <summary>One relic and a count of pieces, as the relic box's reply carries them: relic × 1000 + pieces.</summary>
    public static (int Relic, long Pieces) DrawRelicBox(Random random) =>
        (BoxRelics[random.Next(BoxRelics.Count)], DorvikLandOdds.Pick(RelicPieces, p => p.Weight, random).Amount);

    public static long Draw(IReadOnlyList<BoxPrize> box, Random random) =>
        DorvikLandOdds.Pick(box, p => p.Weight, random).Amount;

    /// <summary>The free box: one relic, and whether its levels rise (one in five) rather than its pieces.</summary>
    public static (int Relic, bool Levels) DrawFreeBox(Random random) =>
        (BoxRelics[random.Next(BoxRelics.Count)], random.Next(5) == 0);

    /// <summary>The second land's price, and its plays a day.</summary>
    public const long Land2Price = 50_000;

    public const int Land2Plays = 20;

    /// <summary>The second land's sixteen kinds, each drawn at 1/16, and the counts that each may give.</summary>
    public static IReadOnlyList<(int Kind, string Name, long[] Amounts)> Land2 { get; } =
    [
        .. new[] { 2, 3, 4, 5, 6, 8, 9, 10, 11, 12, 13, 14, 15 }.Select(
            (relic, i) => (i + 1, DungeonItems.Name(1100 + relic), new long[] { 300, 600, 1_200, 3_000, 10_000 })
        ),
        (14, "보스던전 티켓", [5, 10, 20, 50, 200]),
        (15, "인형 소환권", [5, 10, 20, 50, 200]),
        (16, "큐브", [500, 1_000, 2_000, 5_000, 20_000]),
    ];

    /// <summary>The chances in percent of the first to the fifth count of a second-land prize.</summary>
    public static IReadOnlyList<int> Land2CountPercents { get; } = [50, 30, 14, 5, 1];

    /// <summary>The relic that a second-land kind gives, or 0.</summary>
    public static int Land2Relic(int kind) =>
        kind switch
        {
            >= 1 and <= 5 => kind + 1,
            >= 6 and <= 13 => kind + 2,
            _ => 0,
        };

    /// <summary>A full second-land board, the seventh cell of each row its prize.</summary>
    public static (int Kind, long Amount)[] Land2Board(Random random) =>
        [
            .. Enumerable
                .Range(0, DorvikLandOdds.Cells)
                .Select(cell =>
                {
                    var (kind, _, amounts) = Land2[random.Next(Land2.Count)];
                    var count =
                        cell % DorvikLandOdds.RowLength == DorvikLandOdds.RowLength - 1
                            ? DorvikLandOdds.Pick(
                                [.. Enumerable.Range(0, amounts.Length)],
                                i => Land2CountPercents[i],
                                random
                            )
                            : random.Next(amounts.Length);
                    return (kind, amounts[count]);
                }),
        ];

    /// <summary>The second land's table as its help prints it under the header.</summary>
    public static string Land2Text() =>
        string.Join(
            '\n',
            Land2.Select(prize =>
                $"- {prize.Name} (1/{Land2.Count}) : "
                + string.Join(" / ", prize.Amounts.Zip(Land2CountPercents, (n, p) => $"{n:N0}개 {p}%"))
            )
        );

    /// <summary>The packages that are sold for bit coins, 1 to 7, and in the store, 11 to 13 weekly.</summary>
    public static IReadOnlyDictionary<int, BeadPackage> Packages { get; } =
        new BeadPackage[]
        {
            new(1, 2_500, RelicLevels: 200),
            new(2, 5_000, RelicLevels: 20),
            new(3, 10_000, RelicLevels: 30),
            new(4, 20_000, RelicLevels: 40),
            new(5, 40_000, RelicLevels: 50),
            new(6, 100_000, RelicLevels: 100),
            new(7, 20_000_000, ResetCards: 10, DollTickets: 5_000),
            new(11, 0, Bits: 1_000_000, Diamonds: 40_000, Pieces: 100, Dalgona: 1_000_000, ResetCards: 1),
            new(12, 0, Bits: 2_500_000, Diamonds: 100_000, Pieces: 200, Dalgona: 1_000_000, ResetCards: 1),
            new(
                13,
                0,
                Bits: 5_000_000,
                Diamonds: 200_000,
                Pieces: 500,
                Dalgona: 2_000_000,
                ResetCards: 1,
                FlexTickets: 1
            ),
        }.ToDictionary(package => package.Number);

    /// <summary>The relics whose levels the level packages raise, and those whose pieces the weekly ones give.</summary>
    public const int LevelRelics = 8,
        PieceRelics = 15;

    /// <summary>
    /// A level package's amount for one relic: levels while they stay within the cap, else as many pieces.
    /// </summary>
    public static (int Levels, long Pieces) LevelGrant(int level, int relic, int amount) =>
        level + (long)amount > RelicCaps._Art_Max_Lv(relic) ? (0, amount) : (amount, 0);
}
