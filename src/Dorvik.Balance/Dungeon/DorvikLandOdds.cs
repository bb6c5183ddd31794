namespace Dorvik.Balance;

/// <summary>One prize of the land's draw: its share within its group and its five counts.</summary>
public sealed record LandPrize(string Name, int Percent, string[] Counts);

/// <summary>A group of the land's draw, with its chance in percent.</summary>
public sealed record LandGroup(string Letter, int Percent, IReadOnlyList<LandPrize> Prizes);

/// <summary>
/// The odds of 도르빅랜드, the bit-coin draw of the dungeon's shop: a play gives six prizes, each a group, then a prize of
/// the group by its share, then one of its five counts. Each play costs more than the last until Monday.
/// </summary>
public static class DorvikLandOdds
{
    public const int PrizesPerPlay = 6;

    /// <summary>What each play costs more than the one before, in bit coins.</summary>
    public const int PriceStep = 1_000;

    /// <summary>The chances in percent of the first to the fifth count of a prize.</summary>
    public static IReadOnlyList<int> CountPercents { get; } = [64, 20, 10, 5, 1];

    private static readonly string[] Hundreds = ["100", "300", "600", "1200", "6000"];

    public static IReadOnlyList<LandGroup> Groups { get; } =
    [
        new(
            "A",
            24,
            [
                new("용림산 벼락부자", 25, ["20", "60", "120", "240", "1200"]),
                new("보스던전티켓", 25, ["2", "6", "12", "24", "120"]),
                new("인형귀속티켓", 25, ["25", "75", "150", "300", "1500"]),
                new("장비조각", 25, ["1000", "3000", "6000", "12000", "60000"]),
            ]
        ),
        new(
            "B",
            19,
            [
                new("용딱지 3성", 26, Hundreds),
                new("용딱지 4성", 11, ["50", "150", "300", "600", "3000"]),
                new("용딱지 5성", 11, ["50", "150", "300", "600", "3000"]),
                new("파랑 9성", 26, ["5천", "1만5천", "3만", "6만", "30만"]),
                new("빨강 9성", 26, ["5천", "1만5천", "3만", "6만", "30만"]),
            ]
        ),
        new(
            "C",
            56,
            [
                new("dar uve", 2, ["35", "105", "210", "420", "2100"]),
                .. new[]
                {
                    "전설의 고향만두",
                    "심봉사의 다초점렌즈",
                    "도르빅의 땜빵",
                    "알라딘의 요술램프",
                    "콩쥐의 깨진독",
                    "돼지형제의 적벽돌",
                    "놀부의 밥주걱",
                    "한나의 무궁화",
                    "한나의 달고나",
                    "ruz ad",
                    "해리의 봉고",
                    "해리의 다마스",
                    "피노키오의 거짓말탐지기",
                    "백호의 곶감",
                }.Select(name => new LandPrize(name, 7, Hundreds)),
            ]
        ),
        new("D", 1, [new("석판 조각", 100, Hundreds)]),
    ];
}
