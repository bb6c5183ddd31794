using System.Globalization;

namespace Dorvik.Balance;

/// <summary>
/// The diamond bead draw: its prices, and the chance of every result in thousandths of a percent, from which the
/// server draws and the help prints its table. Grade Y and above are made only by combining.
/// </summary>
public static class BeadDraws
{
    public const int Price1 = 200,
        Price11 = 2_000,
        Price55 = 10_000;

    /// <summary>The chances add up to this: 100 %.</summary>
    public const int Whole = 100_000;

    /// <summary>Result codes as the dungeon's items: a bead grade, or 100 + a pouch grade.</summary>
    public static readonly IReadOnlyList<(int Code, int Chance)> Chances =
    [
        (9, 0),
        (8, 25),
        (7, 100),
        (6, 200),
        (5, 600),
        (4, 2_000),
        (3, 4_000),
        (2, 9_000),
        (1, 19_900),
        (124, 10),
        (123, 30),
        (122, 90),
        (121, 120),
        (120, 360),
        (119, 700),
        (118, 1_000),
        (117, 1_200),
        (116, 1_400),
        (115, 1_600),
        (114, 1_800),
        (113, 2_000),
        (112, 2_200),
        (111, 2_400),
        (110, 2_600),
        (109, 2_800),
        (108, 3_000),
        (107, 3_500),
        (106, 4_000),
        (105, 4_500),
        (104, 5_000),
        (103, 6_000),
        (102, 7_000),
        (101, 10_865),
    ];

    public static int PriceOf(int draws) =>
        draws switch
        {
            1 => Price1,
            11 => Price11,
            55 => Price55,
            _ => throw new ArgumentOutOfRangeException(nameof(draws)),
        };

    /// <summary>One result, from a roll in 0 to <see cref="Whole"/> − 1.</summary>
    public static int Draw(int roll)
    {
        foreach (var (code, chance) in Chances)
        {
            if (roll < chance)
                return code;
            roll -= chance;
        }
        throw new ArgumentOutOfRangeException(nameof(roll));
    }

    /// <summary>The help's table: the rates, then which grades only combining makes.</summary>
    public static string RateText()
    {
        var lines = Chances.Select(entry =>
        {
            var rate =
                entry.Chance == 0
                    ? "0%"
                    : (entry.Chance / 1000.0).ToString("0.000", CultureInfo.InvariantCulture) + "%";
            if (entry.Code < DungeonItems.FirstPouch)
                return $"구슬 {DungeonItems.Letters(entry.Code)}등급 확률 {rate}";
            var letters = DungeonItems.Letters(entry.Code)!;
            return $"주머니 {letters}등급 확률{new string(' ', 4 - letters.Length)}{rate}";
        });
        const string Grades = "MYKZWXTPQ";
        var notes = Enumerable
            .Range(1, Grades.Length - 1)
            .Select(i => $"※ {Grades[i]} 구슬은 {Grades[i - 1]}구슬 합성으로만 획득 가능합니다.");
        return $"\n★ 뽑기 확률표 ★\n\n{string.Join('\n', lines)}\n\n{string.Join('\n', notes)}\n";
    }
}
