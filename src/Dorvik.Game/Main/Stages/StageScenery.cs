namespace Dorvik.Game;

/// <summary>What lies behind the battle on each stage: a street in the first cycle, single pictures after it.</summary>
public static class StageScenery
{
    public const int StagesPerBand = 20;
    public const int StagesPerCycle = 720;
    public const int LastStreetStage = StagesPerCycle;

    /// <summary>The cycles after the second all show the places of long ago, which begin at this picture.</summary>
    private const int FirstAncientPicture = 20;

    /// <summary>The first ten bands of a cycle are a place each; later places last two or three bands.</summary>
    private const int SingleBandPlaces = 10;

    private static readonly Color Sand = new(0.93f, 0.78f, 0.58f),
        Dim = new(0.8f, 0.8f, 0.8f),
        Dusk = new(0.4f, 0.5f, 0.6f),
        Bluish = new(0.5f, 0.7f, 1),
        Greenish = new(0.5f, 1, 0.5f);

    /// <summary>By band.</summary>
    // csharpier-ignore
    private static readonly Dictionary<int, Color> Grounds = new()
    {
        [2] = new(0.86f, 0.5f, 0.31f), [3] = new(0.77f, 0.7f, 0.63f), [4] = new(0.62f, 0.62f, 0.62f),
        [5] = new(0.8f, 0.6f, 0.2f), [7] = Color.Grey, [8] = new(0.9f, 0.93f, 0.95f), [9] = Color.Grey,
        [10] = Color.White, [11] = new(0.78f, 0.39f, 0.29f), [12] = new(0.6f, 0.19f, 0.14f),
        [13] = new(0.5f, 0.4f, 0.2f), [14] = new(0.84f, 0.7f, 0.55f), [15] = new(0.53f, 0.58f, 0.54f),
        [16] = new(0.27f, 0.47f, 0.54f), [17] = new(0.72f, 0.5f, 0.72f), [18] = new(0.54f, 0.37f, 0.36f),
        [19] = new(0.54f, 0.14f, 0.21f), [20] = new(0.59f, 0.81f, 0.81f), [21] = new(0.47f, 0.75f, 0.52f),
        [22] = new(0, 0.45f, 0.2f), [23] = Color.White, [24] = Color.Grey, [25] = Color.Grey,
        [26] = new(0.2f, 0.2f, 0.2f), [27] = new(0.3f, 0.3f, 0.3f), [28] = new(0.4f, 0.4f, 0.4f),
        [29] = new(0.56f, 0.27f, 0.37f), [30] = new(0.56f, 0.27f, 0.37f), [34] = new(0.7f, 0.6f, 0.5f),
        [35] = new(0.4f, 0.5f, 0.5f),
    },
    BuildingTints = new()
    {
        [12] = new(0.8f, 0.5f, 0.5f), [13] = new(0.4f, 0.35f, 0.3f), [15] = new(0.62f, 0.82f, 1),
        [16] = new(0.31f, 0.66f, 1), [18] = new(0.75f, 0.75f, 0.5f), [19] = new(0.74f, 0.29f, 0.29f),
        [21] = new(0.63f, 1, 0.68f), [22] = new(0, 0.57f, 0.26f), [26] = new(0.3f, 0.3f, 0.3f),
        [27] = new(0.6f, 0.6f, 0.6f), [35] = new(0.5f, 0.7f, 0.7f),
    },
    Seas = new() { [23] = Color.White, [24] = Color.Grey, [25] = Color.Magenta },
    FutureTints = new()
    {
        [48] = Bluish, [49] = Greenish, [51] = Bluish, [52] = Greenish, [54] = Bluish, [55] = Greenish,
        [57] = new(0.1f, 0.3f, 0.6f), [58] = new(0.7f, 0.25f, 0.45f), [60] = new(0.4f, 0.6f, 1),
        [61] = new(0.3f, 0.3f, 0.3f), [63] = Dim, [64] = Dusk, [66] = Dim, [68] = Dim, [69] = Dusk,
        [71] = Color.Yellow, [72] = Color.Yellow,
    };

    /// <summary>The first band of each place beyond the tenth. The bands up to the next borrow its buildings.</summary>
    private static readonly int[] BuildingSets = [11, 14, 17, 20, 23, 26, 29, 31, 34];

    /// <summary>For each cycle from the second on: the last band of its places 11 to 18. A repeated band skips a place.</summary>
    private static readonly int[][] PlaceEnds =
    [
        [13, 16, 19, 22, 25, 28, 30, 33],
        [13, 16, 19, 22, 25, 28, 30, 33],
        [13, 16, 19, 22, 25, 28, 31, 34],
        [13, 16, 19, 22, 25, 28, 31, 34],
        [13, 16, 19, 22, 25, 28, 30, 33],
        [13, 16, 16, 16, 16, 18, 21, 24],
    ];

    public static int Band(int stage) => (stage - 1) / StagesPerBand + 1;

    public static int InCycle(int stage) => (stage - 1) % StagesPerCycle + 1;

    public static bool HasSmog(int stage) => stage is >= 741 and <= 760;

    /// <summary>The first two bands of the future draw their monsters with a dark line inside the edge.</summary>
    public static bool HasOutlinedMonsters(int stage) => stage is >= 721 and <= 760;

    /// <summary>Out in space: no buildings, and a ground of glass.</summary>
    public static bool IsAndromeda(int stage) => stage is >= 601 and <= 660;

    public static bool IsDaytime(int stage) => stage is <= 160 or (>= 181 and <= 200);

    public static int BuildingSet(int stage) =>
        Band(stage) is var band and > SingleBandPlaces ? BuildingSets.Last(set => set <= band) : Band(stage);

    public static Color Ground(int stage) =>
        IsAndromeda(stage) ? Color.White.WithAlpha(0.15f) : Grounds.GetValueOrDefault(Band(stage), Sand);

    public static Color BuildingTint(int stage) =>
        stage == 700 ? Color.White : BuildingTints.GetValueOrDefault(Band(stage), Color.White);

    public static Color? Sea(int stage) => Seas.TryGetValue(Band(stage), out var color) ? color.WithAlpha(0.5f) : null;

    /// <summary>The single picture of a stage beyond the street.</summary>
    public static (string Picture, Color Tint) Future(int stage)
    {
        var (cycle, band) = ((stage - 1) / StagesPerCycle, Band(InCycle(stage)));
        var ends = PlaceEnds[Math.Min(cycle, PlaceEnds.Length) - 1];
        var place = band <= SingleBandPlaces ? band : SingleBandPlaces + 1 + ends.Count(end => end < band);
        var picture = cycle == 1 ? place : FirstAncientPicture - 1 + place;
        return ($"buildings/bg{picture}", FutureTints.GetValueOrDefault(Band(stage), Color.White));
    }
}
