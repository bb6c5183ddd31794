namespace Dorvik.Game;

/// <summary>One of the two stretches of street that take turns passing by. Its x is its left end.</summary>
internal sealed class Street : Node
{
    public const float Length = 5585;

    private const int Lots = 8;
    private const float Kerb = -230;

    private static readonly Vector2[] CloudPlaces =
    [
        new(500, 420),
        new(1450, 900),
        new(2250, 300),
        new(3050, 380),
        new(3900, 1100),
        new(4800, 560),
    ];

    private readonly string andromeda;
    private readonly int lastWithThirdLandmark;
    private readonly Image stars = new Image().Sized(Length, 1400).At(Length / 2, 0);
    private readonly Image ground = new Image("buildings/ground").Sized(Length, 600).At(Length / 2, Kerb - 300);
    private readonly Node clouds = new Node().At(0, 0);
    private readonly Node buildings = new Node().At(0, 0);
    private readonly Image[] lots = new Image[Lots];

    /// <param name="andromeda">The picture that it shows out in space.</param>
    /// <param name="lastWithThirdLandmark">The last stage from 201 at which a new band may give it a third landmark.</param>
    public Street(string andromeda, int lastWithThirdLandmark)
    {
        (this.andromeda, this.lastWithThirdLandmark) = (andromeda, lastWithThirdLandmark);
        clouds.Holding(CloudPlaces.Select(place => new Image("sky/cloud").Sized(260, 120).At(place.X, place.Y)));
        for (var i = 0; i < Lots; i++)
            lots[i] = buildings.Add(new Image().Sized(698, 900).At((i + 0.5f) * Length / Lots, Kerb + 448));
        this.Holding(stars, clouds, buildings, ground);
    }

    public void Show(int stage)
    {
        var isInSpace = StageScenery.IsAndromeda(stage);
        clouds.Active = StageScenery.IsDaytime(stage);
        stars.Active = !clouds.Active;
        (stars.Picture, stars.Y) = isInSpace ? (andromeda, 500) : ("buildings/night", 900);
        buildings.Active = !isInSpace;
        ground.Dye = StageScenery.Ground(stage);
        foreach (var lot in lots)
            lot.Dye = StageScenery.BuildingTint(stage);
    }

    /// <summary>
    /// Puts up buildings evenly spaced through the set's ten, and a landmark at the end. A new band puts up seven; a
    /// street that comes round again puts up four and the last three of them once more, and has a third landmark to
    /// choose from on stages 221 to 260.
    /// </summary>
    public void Rebuild(int stage, bool isNewBand = false)
    {
        var (set, whim) = (StageScenery.BuildingSet(stage), Stage.Whim);
        var (stride, first) = (whim.Between(1, 8), whim.Between(0, 9));
        for (var i = 0; i < Lots - 1; i++)
            lots[i].Picture = $"buildings/{set}{(first + (isNewBand || i < 4 ? i : i - 3) * stride) % 10}";
        var hasThird = isNewBand ? stage >= 201 && stage <= lastWithThirdLandmark : stage is >= 221 and <= 260;
        lots[^1].Picture = $"buildings/{set}_{whim.Between(1, hasThird ? 3 : 2)}";
    }
}
