namespace Dorvik.Game;

/// <summary>A button with a group of further buttons that unfolds beside it. It wears a badge if one of them does.</summary>
public sealed class FoldOut : Node, ILateUpdating
{
    private readonly Plate sheet = new(Theme.WindowPlate with { Outline = Theme.Accent, OutlineWidth = 5 });
    private readonly TileButton[] entries;

    private FoldOut(KitButton opener, int columns, TileButton[] entries)
    {
        (Opener, this.entries) = (opener, entries);
        foreach (var entry in entries)
            entry.Sized(150, 136).Clicked += Fold;
        sheet.Padded(18).Scaled(0).Add(new Grid(columns).Holding(entries));
        this.Holding(opener, sheet);
    }

    public KitButton Opener { get; }

    public bool IsOpen { get; private set; }

    public static FoldOut Above(KitButton opener, params TileButton[] entries) =>
        new(opener, columns: 3, entries)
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
        new(opener, columns: 3, entries)
        {
            sheet =
            {
                Floats = true,
                Anchor = Engine.Anchor.Right,
                X = -120,
                Pivot = new Vector2(0.5f, 0),
            },
        };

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

    public void LateUpdate() =>
        Opener.Badge.Active = Array.Exists(entries, static entry => entry is { Active: true, Badge.Active: true });
}
