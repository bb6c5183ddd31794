namespace Dorvik.Game;

/// <summary>A button with a group of further buttons that unfolds beside it. It wears a badge if one of them does.</summary>
public sealed class FoldOut : Node, ILateUpdating
{
    private readonly Plate sheet = new(Theme.WindowPlate with { Outline = Theme.Accent, OutlineWidth = 5 });
    private readonly List<KitButton> entries = [];
    private readonly Grid grid;

    private FoldOut(KitButton opener, int columns, KitButton[] entries)
    {
        Opener = opener;
        grid = new Grid(columns);
        sheet.Padded(18).Scaled(0).Add(grid);
        this.Holding(opener, sheet);
        foreach (var entry in entries)
            Hold(entry);
    }

    public KitButton Opener { get; }

    public bool IsOpen { get; private set; }

    public static FoldOut Above(KitButton opener, params TileButton[] entries) =>
        new(opener, columns: 3, Tiles(entries))
        {
            sheet =
            {
                Floats = true,
                Anchor = Engine.Anchor.Bottom,
                Y = 150,
                Pivot = new Vector2(0, -0.5f),
            },
        };

    public static FoldOut LeftOf(KitButton opener, params TileButton[] entries) =>
        new(opener, columns: 3, Tiles(entries))
        {
            sheet =
            {
                Floats = true,
                Anchor = Engine.Anchor.Right,
                X = -120,
                Pivot = new Vector2(0.5f, 0),
            },
        };

    /// <summary>
    /// A group that unfolds to the left and upwards from the opener's foot, so that it stays clear of what lies below;
    /// its sheet's edge stands <paramref name="beside"/> units in from the opener's right.
    /// </summary>
    public static FoldOut LeftAndUp(KitButton opener, int columns, float beside) =>
        new(opener, columns, [])
        {
            sheet =
            {
                Floats = true,
                Anchor = Engine.Anchor.BottomRight,
                X = -beside,
                Pivot = new Vector2(0.5f, -0.5f),
            },
        };

    /// <summary>Puts one more button into the group; a press on it folds the group again.</summary>
    public T Hold<T>(T entry)
        where T : KitButton
    {
        entries.Add(entry);
        entry.Clicked += Fold;
        grid.Add(entry);
        return entry;
    }

    public void Toggle()
    {
        IsOpen = !IsOpen;
        sheet.KillTweens();
        if (IsOpen)
            sheet.ScaleTo(1, 0.2).Eased(Ease.OutBack);
        else
            sheet.ScaleTo(0, 0.1);
    }

    public void Fold()
    {
        if (IsOpen)
            Toggle();
    }

    /// <summary>Whether a node lies in the group, folded or not.</summary>
    public bool Holds(Node node) => node.SelfAndAncestors().Contains(sheet);

    public void LateUpdate() =>
        Opener.Badge.Active = entries.Exists(static entry => entry is { Active: true, Badge.Active: true });

    private static KitButton[] Tiles(TileButton[] entries) =>
        [.. entries.Select(static entry => entry.Sized(150, 136))];
}
