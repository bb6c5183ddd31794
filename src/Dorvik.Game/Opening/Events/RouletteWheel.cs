using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// A wheel of twelve cells under a turning arrow, ringed by two strings of bulbs that blink in turn. The plus-minus
/// roulette and the offline machine play on it, each with its own picture and its own labels in the cells.
/// </summary>
public sealed class RouletteWheel : Node
{
    public const float Diameter = 700;

    /// <summary>How far from the wheel's centre the cells' texts stand.</summary>
    private const float CellRadius = 255;

    /// <summary>Seconds between the cells of a chase, and before the chased wheel lights up.</summary>
    private const double ChaseStep = 0.02,
        ChaseSettles = 0.5;

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Invisible = new(0, 0, 0, 0);

    public RouletteWheel(string picture)
    {
        roulette = new Image(picture, Diameter).Named("roulette");
        dish = [null, .. Enumerable.Range(1, Cells).Select(Cell)];
        this.Sized(Diameter + 120, Diameter + 120)
            .Holding(
                new Image("event/roulette_lamps_off", Diameter + 120) { CatchesPointer = false },
                light_1,
                light_2,
                roulette.Anchored(Engine.Anchor.Center),
                plate.Anchored(Engine.Anchor.Center).Holding(dish.OfType<Label>()),
                arrow.Anchored(Engine.Anchor.Center)
            );
    }

    private static int Cells => PlusMinusRoulette.Cells;

    /// <summary>The wheel: white while the arrow turns, grey otherwise.</summary>
    public Image roulette { get; }

    /// <summary>The pointer, turned about the wheel's centre: its angle tells the cell.</summary>
    public Image arrow { get; } = new Image("event/roulette_arrow", Diameter) { CatchesPointer = false }.Named("arrow");

    /// <summary>Holds the twelve cells' texts.</summary>
    public Node plate { get; } =
        new Node { CatchesPointer = false }
            .Named("plate")
            .Sized(Diameter, Diameter);

    /// <summary>Cells 1 to 12 at their own numbers; 0 is not used.</summary>
    public IReadOnlyList<Label?> dish { get; }

    /// <summary>The two strings of bulbs that blink in turn.</summary>
    public Image light_1 { get; } = Lamps("light_1", "event/roulette_lamps_1");
    public Image light_2 { get; } = Lamps("light_2", "event/roulette_lamps_2");

    /// <summary>The cell that the arrow points at.</summary>
    public int Pointed => PlusMinusRoulette.CellAt(arrow.Angle);

    /// <summary>
    /// Greys the cells one by one, letting <paramref name="write"/> relabel each, then lights them all up. The caller
    /// spins the arrow after.
    /// </summary>
    public async Routine Chase(Action<int, Label>? write = null)
    {
        for (var cell = 1; cell <= Cells; cell++)
        {
            dish[cell]!.Color = Grey;
            write?.Invoke(cell, dish[cell]!);
            await Wait(ChaseStep);
        }
        await Wait(ChaseSettles);
        for (var cell = 1; cell <= Cells; cell++)
            dish[cell]!.Color = Color.White;
    }

    /// <summary>
    /// Lights the wheel and has the arrow turn back a full turn from <paramref name="start"/> every so many seconds,
    /// for good, tilted to <paramref name="tilt"/> about its X axis by the end of each turn.
    /// </summary>
    public void Spin(float seconds, Vector3 start, float tilt)
    {
        roulette.Color = Color.White;
        arrow.KillTweens();
        arrow.Rotation = start;
        arrow.RotateTo(new Vector3(tilt, 0, start.Z - 360), seconds).Eased(Ease.Linear).Looped();
    }

    /// <summary>Stops the arrow over a cell, greys the wheel, and hides every other cell's text.</summary>
    public void StopAt(int cell)
    {
        arrow.KillTweens();
        roulette.Color = Grey;
        for (var other = 1; other <= Cells; other++)
        {
            if (other != cell)
                dish[other]!.Color = Invisible;
        }
    }

    /// <summary>Makes a button pressable and has it flash from its colour to white, 200 times.</summary>
    public static void Blink(Button button)
    {
        button.Interactable = true;
        button.ColorTo(Color.White, 0.1).Looped(200);
    }

    public static void StopBlinking(Button button, Color color)
    {
        button.KillTweens();
        (button.Color, button.Interactable) = (color, false);
    }

    /// <summary>The board beside a wheel: the goods, the last number or sign, the arithmetic and its sum.</summary>
    public static Well Readout(Label type, Label result, Label arithmetic, Label sum) =>
        new Well
        {
            new Column(gap: 4, Align.Center)
            {
                type.High(56),
                result.High(150),
                arithmetic.High(50),
                new Row(gap: 12, Align.Center) { new SumCaption(sum), sum },
            },
        }
            .Padded((20, 14))
            .Wide(760);

    /// <summary>A cell's text, set in its place on the wheel; cell 1 is just past the top, and they go clockwise.</summary>
    private static Label Cell(int cell)
    {
        var degrees = (Cells - cell) * 30 + 15;
        var radians = float.DegreesToRadians(degrees);
        return new Label("", 30)
            .Outlined(0.16f)
            .Named($"cell ({cell})")
            .Sized(130, 70)
            .Floating(Engine.Anchor.Center, -CellRadius * MathF.Sin(radians), CellRadius * MathF.Cos(radians));
    }

    private static Image Lamps(string name, string picture) =>
        new Image(picture, Diameter + 120) { CatchesPointer = false }
            .Named(name)
            .Anchored(Engine.Anchor.Center)
            .Hidden();
}

/// <summary>The word "합계" before a sum, left out while there is no sum to read.</summary>
internal sealed class SumCaption(Label sum) : Label("", Theme.Small, Theme.Muted), IUpdating
{
    public const string Word = "합계";

    void IUpdating.Update() => Text = sum.Text == "" ? "" : Word;
}
