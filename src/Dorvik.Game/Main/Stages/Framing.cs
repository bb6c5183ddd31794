namespace Dorvik.Game;

/// <summary>How the camera sees the battle.</summary>
/// <param name="Height">How many units of the world the view is high.</param>
/// <param name="Lift">How far the world is moved up, which keeps the ground just above the menu bar.</param>
public readonly record struct Framing(float Height, float Lift)
{
    /// <summary>Kept free on the screen under the fighters' feet, for the fever gauge.</summary>
    private const float FootRoom = 36;

    private static readonly Bands<int> ViewModes = new(
        (19, 0),
        (39, 1),
        (65, 2),
        (79, 3),
        (99, 2),
        (159, 3),
        (179, 4),
        (200, 5),
        (260, 2),
        (560, 3),
        (660, 5),
        (2900, 2),
        (int.MaxValue, 0)
    );

    /// <summary>By view mode; mode 5 is framed like mode 4.</summary>
    private static readonly (Framing Normal, Framing Boss)[] Frames =
    [
        (new(972, 50), new(1080, 0)),
        (new(1080, 0), new(1188, -30)),
        (new(1404, -90), new(1544, -130)),
        (new(1728, -200), new(1900, -250)),
        (new(2160, -340), new(2376, -410)),
    ];

    public float Zoom => Stage.Height / Height;

    /// <summary>The point of the world that is in the middle of the screen.</summary>
    public Vector2 Camera => new(0, -Lift - FootRoom / Zoom);

    /// <summary>The dragons at the end of the first areas need a wider view than their neighbours.</summary>
    public static int ViewMode(int stage) =>
        stage % StageScenery.StagesPerBand == 0 && stage <= 160 ? 4 : ViewModes[stage];

    public static Framing Of(int viewMode, bool boss)
    {
        var frames = Frames[Math.Min(viewMode, Frames.Length - 1)];
        return boss ? frames.Boss : frames.Normal;
    }

    public Vector2 ToScreen(Vector2 point) => (point - Camera) * Zoom;
}
