using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>What a draw can bring, and how often. The rolls and the help pages both come from here.</summary>
internal sealed class DrawOdds(IEnumerable<(int Code, int Weight)> entries)
{
    /// <summary>Twelve neighbouring weapons, armors or accessories can be drawn. They move up with the draw's grade.</summary>
    private static readonly int[] GearWeights = [2400, 2000, 1600, 1200, 900, 650, 450, 320, 220, 150, 80, 30];

    private static readonly int[] TreasureWeights =
    [
        30,
        30,
        90,
        90,
        90,
        90,
        90,
        90,
        90,
        90,
        90,
        30,
        30,
        30,
        30,
        10,
        10,
    ];

    private const int ArtifactCount = 11;

    /// <summary>Each further level of the tile draw adds one tile.</summary>
    private const int FirstTiles = 8;

    private readonly (int Code, int Weight)[] entries = [.. entries];

    public static DrawOdds Treasures { get; } = InOrder(TreasureWeights, first: 1);

    public IEnumerable<(int Code, double Percent)> Chances =>
        entries.Select(entry => (entry.Code, 100.0 * entry.Weight / Total));

    private int Total => entries.Sum(entry => entry.Weight);

    public static DrawOdds Gear(int grade) => Climbing(grade, GearRules.SoldGear);

    /// <param name="grade">That of the weapon draw.</param>
    public static DrawOdds Accessories(int grade) => Climbing(grade, AccessoryRules.MAX_TOTAL_ACC);

    /// <summary>A fast mode brings only the artifacts that have no highest level.</summary>
    public static DrawOdds Artifacts(bool fast) =>
        new(
            Enumerable
                .Range(1, ArtifactCount)
                .Where(code => !fast || TreasureRules.ArtifactCap(code) == int.MaxValue)
                .Select(code => (code, 1))
        );

    /// <summary>The newer a tile, the rarer.</summary>
    public static DrawOdds Tiles(int level) => InOrder(Enumerable.Range(1, FirstTiles + level - 1).Reverse(), first: 1);

    public int Roll(Random random) => entries[random.Weighted([.. entries.Select(entry => entry.Weight)])].Code;

    public static DrawOdds InOrder(IEnumerable<int> weights, int first) =>
        new(weights.Select((weight, index) => (first + index, weight)));

    private static DrawOdds Climbing(int grade, int highestCode)
    {
        var climb = highestCode - GearWeights.Length;
        return InOrder(
            GearWeights,
            first: 1 + (Math.Clamp(grade, 1, DrawGrades.Top) - 1) * climb / (DrawGrades.Top - 1)
        );
    }
}
