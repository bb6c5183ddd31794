namespace Dorvik.Protocol;

/// <summary>The daily guessing game: five different numbers from 1 to 35.</summary>
public static class MockExam
{
    public const int Answers = 5;
    public const int HighestNumber = 35;

    /// <summary>An answer that has not been given.</summary>
    public const int Blank = -1;

    /// <summary>Hours in Seoul.</summary>
    public const int Opens = 9,
        Closes = 21,
        Graded = 22;

    /// <summary>By the number of right answers, from 0.</summary>
    public static readonly IReadOnlyList<Reward> Prizes =
    [
        new(Goods.Diamond, 5_000),
        new(Goods.Diamond, 20_000),
        new(Goods.Diamond, 100_000),
        new(Goods.Diamond, 1_000_000),
        new(Goods.Diamond, 10_000_000),
        new(Goods.Diamond, 100_000_000),
    ];

    public static int[] BlankSheet() => [.. Enumerable.Repeat(Blank, Answers)];
}
