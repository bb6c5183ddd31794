namespace Dorvik.Balance;

/// <summary>One item of the bead draw: a bead of grade 1 to 8, or a pouch of grade 1 to 24 as code 101 to 124.</summary>
public readonly record struct BeadDrawRow(int Code, int Weight)
{
    public const int FirstPouch = 101;

    public bool IsPouch => Code >= FirstPouch;

    public int Grade => IsPouch ? Code - FirstPouch + 1 : Code;

    /// <summary>The grade's letters, such as "M" for the highest bead and "CCC" for pouch 103.</summary>
    public string GradeLetters => IsPouch ? Pouches.GradeLetters(Grade) : $"{Pouches.Letters[Grade - 1]}";

    /// <summary>The chance of the item among the draw's, in percent: 0.025 for a weight of 25.</summary>
    public decimal Percent => Weight * 100m / BeadDraw.Total;
}

/// <summary>Which bead or pouch a successful bead roll of the field brings, by fixed weights.</summary>
public static class BeadDraw
{
    public const int Total = 100_000;

    /// <summary>Beads from the highest, then pouches from the highest; the rows are drawn in this order.</summary>
    public static IReadOnlyList<BeadDrawRow> Rows { get; } =
    [
        new(8, 25),
        new(7, 100),
        new(6, 200),
        new(5, 600),
        new(4, 2_000),
        new(3, 4_000),
        new(2, 9_000),
        new(1, 19_900),
        new(124, 10),
        new(123, 30),
        new(122, 90),
        new(121, 120),
        new(120, 360),
        new(119, 700),
        new(118, 1_000),
        new(117, 1_200),
        new(116, 1_400),
        new(115, 1_600),
        new(114, 1_800),
        new(113, 2_000),
        new(112, 2_200),
        new(111, 2_400),
        new(110, 2_600),
        new(109, 2_800),
        new(108, 3_000),
        new(107, 3_500),
        new(106, 4_000),
        new(105, 4_500),
        new(104, 5_000),
        new(103, 6_000),
        new(102, 7_000),
        new(101, 10_865),
    ];

    /// <summary>The item of one draw.</summary>
    public static int Lotto_Action(Random random) => CodeAt(random.Next(0, Total));

    /// <summary>The item whose share of 0 to 99,999 holds the draw; past the end, the last.</summary>
    public static int CodeAt(int draw)
    {
        var end = 0;
        foreach (var row in Rows)
            if (draw < (end += row.Weight))
                return row.Code;
        return Rows[^1].Code;
    }
}
