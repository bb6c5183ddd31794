namespace Dorvik.Balance;

/// <summary>
/// What extracting a bead of a high grade pays: cubes by grade, and from grade W slab sweep tickets, whose count is
/// drawn in two steps (a band of ten, then a count within it) and multiplied for the three highest grades.
/// </summary>
public static class BeadExtraction
{
    /// <summary>Band k holds the counts 10k - 9 to 10k.</summary>
    public const int BandWidth = 10;

    /// <summary>The grades that can be extracted: U to Q.</summary>
    public const int LowestGrade = 6,
        HighestGrade = 16;

    /// <summary>The waste paper in kilograms that the highest grade pays beside its cubes and tickets.</summary>
    public const int TopGradePaper = 100;

    /// <summary>The grades that pay cubes, from the lowest, with their cubes.</summary>
    public static IReadOnlyList<(string Grade, int Cubes)> Cubes { get; } =
    [
        ("U", 30),
        ("L", 180),
        ("M", 1_000),
        ("Y", 5_000),
        ("K", 10_000),
        ("Z", 20_000),
        ("W", 40_000),
        ("X", 80_000),
        ("T", 100_000),
        ("P", 200_000),
        ("Q", 400_000),
    ];

    /// <summary>The chances in percent of bands 1 to 10, by the grades that share them.</summary>
    public static IReadOnlyList<(string[] Grades, decimal[] Percents)> SweepBands { get; } =
    [
        (["W"], [98.00m, 1.00m, 0.50m, 0.30m, 0.12m, 0.05m, 0.02m, 0.006m, 0.003m, 0.001m]),
        (["X"], [10.00m, 20.00m, 40.00m, 25.00m, 4.00m, 0.50m, 0.30m, 0.15m, 0.04m, 0.01m]),
        (["T", "P", "Q"], [0.10m, 0.90m, 3.00m, 10.00m, 36.00m, 36.00m, 10.00m, 3.00m, 0.90m, 0.10m]),
    ];

    /// <summary>What the drawn count of sweep tickets is multiplied by, rounded half up.</summary>
    public static IReadOnlyList<(string Grade, decimal Factor)> SweepFactors { get; } =
    [("T", 2.5m), ("P", 12.5m), ("Q", 12.5m)];

    /// <summary>The cubes that extracting a bead of the grade pays; 0 below U.</summary>
    public static int CubesOf(int grade) =>
        grade is >= LowestGrade and <= HighestGrade ? Cubes[grade - LowestGrade].Cubes : 0;

    /// <summary>The waste paper of an extracted grade letter: only the highest grade pays any.</summary>
    public static int PaperOf(string letter) => letter == Cubes[^1].Grade ? TopGradePaper : 0;

    public static (int Least, int Most) Band(int k) => (BandWidth * k - BandWidth + 1, BandWidth * k);

    /// <summary>The sweep tickets of a drawn count for a grade: multiplied where the grade says, half up.</summary>
    public static int SweepTickets(string grade, int drawn) =>
        SweepFactors.FirstOrDefault(row => row.Grade == grade) is { Factor: > 0 } row
            ? (int)Math.Round(drawn * row.Factor, MidpointRounding.AwayFromZero)
            : drawn;
}
