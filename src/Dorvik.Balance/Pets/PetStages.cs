/*
 * Describes a hunting stage for display: its name, background picture, ornaments and drop hint,
 * all derived from the stage number alone. Names and pictures first look for a later ground and
 * otherwise fall back on four early places that rotate every fifty stages.
 */
namespace Dorvik.Balance;

/// <summary>The places where pets are hunted.</summary>
public static class PetStages
{
    private const int StagesPerBand = 50;

    /// <summary>These take turns, band by band, until the first of the later grounds.</summary>
    private static readonly string[] EarlyPlaces = ["논두렁", "대저택", "한강공원", "선술집"];

    /// <summary>
    /// Must stay in ascending order, because the lookup takes the last ground whose bound the stage
    /// exceeds. Stage 1500 is still early; 1501 is number 1 of the first ground here.
    /// </summary>
    private static readonly Ground[] LaterGrounds =
    [
        new(1500, "두칠하우스", "pvp_bg"),
        new(2000, "노가리동산", "pet_bg_6"),
        new(3000, "무궁화운동장", "pet_bg_7"),
        new(3500, "광화문", "pet_bg_8"),
        new(4000, "범죄도시", "pet_bg_9"),
    ];

    private static readonly Bands<int[]> OrnamentBands = new(
        (200, []),
        (250, [0]),
        (300, [2]),
        (350, [4]),
        (400, [6, 7]),
        (450, [0]),
        (500, [3]),
        (550, [4]),
        (600, [8, 9]),
        (1500, []),
        (2000, [10]),
        (int.MaxValue, [])
    );

    /// <summary>
    /// Stage 251 is in band 5, and 5 % 4 picks the second early place, so it reads as 대저택 6-1.
    /// </summary>
    public static string Name(int stage) =>
        LaterGround(stage) is { } ground
            ? $"{ground.Place} {stage - ground.After}"
            : $"{EarlyPlaces[EarlyPlace(stage)]} {Band(stage) + 1}-{(stage - 1) % StagesPerBand + 1}";

    public static string Picture(int stage) =>
        $"pet_bg/{LaterGround(stage)?.Picture ?? $"pet_bg_{EarlyPlace(stage) + 1}"}";

    /// <summary>The numbers of the ornaments that stand on a stage's ground.</summary>
    public static int[] Ornaments(int stage) => OrnamentBands[stage];

    public static string DropHint(int stage) => stage % 2 == 1 ? "갑옷 + 상급펫 드랍" : "특산유물 드랍";

    private static int Band(int stage) => (stage - 1) / StagesPerBand;

    private static int EarlyPlace(int stage) => Band(stage) % EarlyPlaces.Length;

    private static Ground? LaterGround(int stage) => LaterGrounds.LastOrDefault(ground => stage > ground.After);

    private sealed record Ground(int After, string Place, string Picture);
}
