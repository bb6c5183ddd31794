namespace Dorvik.Balance;

/// <summary>One prize of the land's draw: the kind that the board shows, its share within its group and its five counts.</summary>
public sealed record LandPrize(int Kind, string Name, int Percent, string[] Counts)
{
    /// <summary>The counts as numbers: "5천" is 5,000 and "1만5천" 15,000.</summary>
    public long[] Amounts { get; } = [.. Counts.Select(DorvikLandOdds.Amount)];
}

/// <summary>A group of the land's draw, with its chance in percent.</summary>
public sealed record LandGroup(string Letter, int Percent, IReadOnlyList<LandPrize> Prizes);

/// <summary>
/// The odds of 도르빅랜드, the bit-coin draw of the dungeon's shop: a play gives six prizes, each a group, then a prize of
/// the group by its share, then one of its five counts. Each play costs more than the last until midnight, and none is
/// sold at <see cref="MaxPrice"/> or more.
/// </summary>
public static class DorvikLandOdds
{
    public const int PrizesPerPlay = 6;

    /// <summary>What each play costs more than the one before, in bit coins.</summary>
    public const int PriceStep = 1_000;

    /// <summary>The price from which the land is closed for the day, unless a reset card brings it back.</summary>
    public const int MaxPrice = 50_000;

    /// <summary>The cells of a board: six rows of seven, whose last cell holds the row's prize.</summary>
    public const int Cells = 42,
        RowLength = 7;

    /// <summary>The relics of kinds 11 to 24, in the board's order.</summary>
    private static readonly int[] BoardRelics = [1, 2, 13, 3, 4, 5, 6, 9, 10, 11, 12, 14, 17, 7];

    private const int FirstRelicKind = 11;

    /// <summary>The relic whose pieces a kind gives: 25 for the first, 0 for the kinds that are not relics.</summary>
    public static int Relic(int kind) =>
        kind switch
        {
            1 => 25,
            >= FirstRelicKind and < FirstRelicKind + 14 => BoardRelics[kind - FirstRelicKind],
            _ => 0,
        };

    /// <summary>Today's price after the given plays.</summary>
    public static long Price(int plays) => PriceStep * (plays + 1L);

    /// <summary>The chances in percent of the first to the fifth count of a prize.</summary>
    public static IReadOnlyList<int> CountPercents { get; } = [64, 20, 10, 5, 1];

    private static readonly string[] Hundreds = ["100", "300", "600", "1200", "6000"];

    public static IReadOnlyList<LandGroup> Groups { get; } =
    [
        new(
            "A",
            24,
            [
                new(1, "용림산 벼락부자", 25, ["20", "60", "120", "240", "1200"]),
                new(2, "보스던전티켓", 25, ["2", "6", "12", "24", "120"]),
                new(3, "인형귀속티켓", 25, ["25", "75", "150", "300", "1500"]),
                new(4, "장비조각", 25, ["1000", "3000", "6000", "12000", "60000"]),
            ]
        ),
        new(
            "B",
            19,
            [
                new(5, "용딱지 3성", 26, Hundreds),
                new(6, "용딱지 4성", 11, ["50", "150", "300", "600", "3000"]),
                new(7, "용딱지 5성", 11, ["50", "150", "300", "600", "3000"]),
                new(8, "파랑 9성", 26, ["5천", "1만5천", "3만", "6만", "30만"]),
                new(9, "빨강 9성", 26, ["5천", "1만5천", "3만", "6만", "30만"]),
            ]
        ),
        new(
            "C",
            56,
            [
                new(10, "dar uve", 2, ["35", "105", "210", "420", "2100"]),
                .. BoardRelics.Select(
                    (relic, i) => new LandPrize(FirstRelicKind + i, DungeonItems.Name(1100 + relic), 7, Hundreds)
                ),
            ]
        ),
        new("D", 1, [new(25, "석판 조각", 100, Hundreds)]),
    ];

    /// <summary>Reads a count of the table: digits, with 만 and 천 as units.</summary>
    public static long Amount(string count)
    {
        long total = 0,
            digits = 0;
        foreach (var c in count)
            switch (c)
            {
                case '만':
                    (total, digits) = (total + digits * 10_000, 0);
                    break;
                case '천':
                    (total, digits) = (total + digits * 1_000, 0);
                    break;
                default:
                    digits = digits * 10 + (c - '0');
                    break;
            }
        return total + digits;
    }

    public static IEnumerable<LandPrize> Prizes => Groups.SelectMany(group => group.Prizes);

    /// <summary>One prize by the odds: the group, the prize within it, then its count.</summary>
    public static (int Kind, long Amount) Draw(Random random)
    {
        var group = Pick(Groups, g => g.Percent, random);
        var prize = Pick(group.Prizes, p => p.Percent, random);
        var count = Pick([.. Enumerable.Range(0, CountPercents.Count)], i => CountPercents[i], random);
        return (prize.Kind, prize.Amounts[count]);
    }

    /// <summary>A full board: every cell a prize of the table, the seventh of each row drawn by the odds.</summary>
    public static (int Kind, long Amount)[] Board(Random random) =>
        [
            .. Enumerable
                .Range(0, Cells)
                .Select(cell => cell % RowLength == RowLength - 1 ? Draw(random) : Filler(random)),
        ];

    /// <summary>A cell that the reels roll past: any prize with any of its counts.</summary>
    private static (int Kind, long Amount) Filler(Random random)
    {
        var prizes = Prizes.ToArray();
        var prize = prizes[random.Next(prizes.Length)];
        return (prize.Kind, prize.Amounts[random.Next(prize.Amounts.Length)]);
    }

    internal static T Pick<T>(IReadOnlyList<T> items, Func<T, int> weight, Random random)
    {
        var roll = random.Next(items.Sum(weight));
        foreach (var item in items)
            if ((roll -= weight(item)) < 0)
                return item;
        return items[^1];
    }
}
