namespace Dorvik.Balance;

/// <summary>One of the four modes of the timed competition.</summary>
/// <param name="StageToBeat">The stage of the normal game that opens it.</param>
/// <param name="Price">The diamonds for the second entry of a day.</param>
/// <param name="PriceDoubles">Each further entry costs twice the last.</param>
/// <param name="Diamonds">What a run starts with, to be spent in it.</param>
public sealed record DragMode(int Number, string Name, int StageToBeat, int Price, bool PriceDoubles, int Diamonds)
{
    public const int RunSeconds = 1200;

    /// <summary>Keeps a price within 32 bits.</summary>
    private const int MostDoublings = 24;

    public static readonly IReadOnlyList<DragMode> All =
    [
        new(1, "용린이", StageToBeat: 20, Price: 10, PriceDoubles: true, Diamonds: 1_000),
        new(2, "용딩이", StageToBeat: 30, Price: 50, PriceDoubles: true, Diamonds: 5_000),
        new(3, "용른이", StageToBeat: 40, Price: 100, PriceDoubles: true, Diamonds: 20_000),
        new(4, "용할배", StageToBeat: 80, Price: 2000, PriceDoubles: false, Diamonds: 100_000),
    ];

    public static DragMode Of(int number) => All[number - 1];

    /// <summary>Null for the normal game, or for any number that is no mode.</summary>
    public static DragMode? Find(int number) => All.ElementAtOrDefault(number - 1);

    /// <summary>The price of the next entry, after so many. The first is free.</summary>
    public int EntryPrice(int entries) =>
        entries < 1 ? 0
        : PriceDoubles ? Price << Math.Min(entries - 1, MostDoublings)
        : Price;
}
