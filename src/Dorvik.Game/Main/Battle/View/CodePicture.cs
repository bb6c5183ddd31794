using SkiaSharp;

namespace Dorvik.Game;

/// <summary>The square code that the gadgets of one area of every cycle hold up.</summary>
public sealed class CodePicture : Image
{
    private const int Cells = 21;
    private const int FirstStage = 641;

    /// <summary>
    /// By the stage's place in its band: held up in the gadget's raised hand, hung from the vacuum's hose, or propped
    /// against the fan's stand, which have no hands.
    /// </summary>
    // csharpier-ignore
    private static readonly (float Scale, int X, int Y, int Angle)[] Places =
    [
        (1.1f, 223, 344, 0), (1, 167, 348, 0), (1.25f, 197, 373, 0), (1.3f, 161, 366, 0), (0.8f, 223, 326, 0),
        (0.8f, -40, 357, -7), (0.8f, 217, 326, 0), (0.95f, 223, 315, 0), (1.3f, 173, 88, 0), (1.2f, 217, 330, 0),
        (1.2f, 223, 350, 0), (1.2f, 167, 360, 0), (0.85f, 197, 349, -24), (0.9f, 161, 342, 0), (0.9f, 223, 332, 0),
        (0.8f, -40, 357, 0), (0.85f, 217, 329, -45), (0.9f, 223, 312, 0), (0.7f, 137, 52, 0),
    ];

    /// <summary>The quiet margin round the cells, and the outline round that, in cells.</summary>
    private const int QuietCells = 1,
        FrameCells = 1;

    /// <summary>The cells keep the size that they had before the frame was drawn round them.</summary>
    public CodePicture()
        : base(null, size: 120f * (Cells + 2 * (QuietCells + FrameCells)) / (Cells + 2 * QuietCells)) =>
        this.At(0, 0).Hidden();

    /// <summary>Shows the stage's code, if it has one. In the second cycle it is locked beyond the stage given.</summary>
    public void qr_set(int stage, int lastUnlocked)
    {
        var (cycle, place) = ((stage - 1) / StageScenery.StagesPerCycle, StageScenery.InCycle(stage) - FirstStage);
        Active = cycle < 6 && place >= 0 && place < Places.Length;
        if (!Active)
            return;

        var (scale, x, y, angle) = Places[place];
        (Scale, Position, Angle) = (new Vector2(scale), new Vector2(x, y), angle);
        // The third cycle has one code for the whole band, and the later ones have two.
        var code = cycle switch
        {
            < 2 => stage,
            2 => stage - place,
            _ => stage - place % 10,
        };
        var locked = cycle == 1 && stage > lastUnlocked;
        (Dark, Light) = locked ? (CellsOf(qr_lock), Color.Grey) : (CellsOf(Pattern(code)), Color.White);
        Sprite = Grid(Dark, Light);
    }

    /// <summary>The dark cells shown, row by row from the top.</summary>
    public IReadOnlyList<bool> Dark { get; private set; } = [];

    /// <summary>The colour of the other cells: white for a code, grey for the lock.</summary>
    public Color Light { get; private set; } = Color.White;

    private static bool[] CellsOf(Func<int, int, bool> isDark) =>
        [.. Enumerable.Range(0, Cells * Cells).Select(cell => isDark(cell % Cells, cell / Cells))];

    private static bool qr_lock(int x, int y)
    {
        var isBody = x is >= 4 and <= 16 && y is >= 9 and <= 18;
        var isKeyhole = x is >= 9 and <= 11 && y is >= 12 and <= 15;
        var isShackle = x is >= 6 and <= 14 && y is >= 2 and <= 8 && !(x is >= 8 and <= 12 && y >= 4);
        return (isBody && !isKeyhole) || isShackle;
    }

    /// <summary>Noise, with a target mark in three corners.</summary>
    private static Func<int, int, bool> Pattern(int code)
    {
        var noise = new byte[Cells * Cells];
        new Random(code).NextBytes(noise);
        return (x, y) =>
        {
            var ring = Math.Min(Ring(3, 3), Math.Min(Ring(17, 3), Ring(3, 17)));
            return ring <= 4 ? ring is not (2 or 4) : noise[y * Cells + x] % 2 == 0;

            int Ring(int centreX, int centreY) => Math.Max(Math.Abs(x - centreX), Math.Abs(y - centreY));
        };
    }

    /// <summary>A card in the game's dark outline, like every other picture, with the cells on it.</summary>
    private static Sprite Grid(IReadOnlyList<bool> dark, Color light)
    {
        const float Side = Cells + 2 * (QuietCells + FrameCells),
            Inner = QuietCells + FrameCells;
        return new(
            new Vector2(Side),
            canvas =>
            {
                using var paint = new SKPaint { Color = Theme.Ink, IsAntialias = true };
                canvas.DrawRoundRect(0, 0, Side, Side, 2, 2, paint);
                paint.Color = light;
                canvas.DrawRoundRect(
                    FrameCells,
                    FrameCells,
                    Side - 2 * FrameCells,
                    Side - 2 * FrameCells,
                    1.2f,
                    1.2f,
                    paint
                );
                // Unsmoothed, so that neighbouring dark cells leave no seam between them.
                (paint.Color, paint.IsAntialias) = (Color.Black, false);
                for (var cell = 0; cell < Cells * Cells; cell++)
                {
                    if (dark[cell])
                        canvas.DrawRect(cell % Cells + Inner, cell / Cells + Inner, 1, 1, paint);
                }
            }
        );
    }
}
