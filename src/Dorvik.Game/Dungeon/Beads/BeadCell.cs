namespace Dorvik.Game;

/// <summary>A cell of a bead board: the bead's icon with its grade letter in the corner.</summary>
public sealed class BeadCell : KitButton
{
    public static readonly Color NotSelected = new(0.235f, 0.3f, 0.4f);
    public static readonly Color Selected = new(0.9f, 1, 0);

    public BeadCell(Action? click, float size = 112)
        : base(click)
    {
        // A cell without a click only shows a bead.
        Interactable = click is not null;
        this.Sized(size, size);
        Icon = Face.Add(new Image(null, size * 0.72f) { CatchesPointer = false });
        Letter = Face.Add(new Label("", Theme.Small).Outlined().Floating(Engine.Anchor.BottomRight, -8, 4));
        Letter.CatchesPointer = false;
    }

    public Image Icon { get; }

    public Label Letter { get; }

    public Color CellColor
    {
        get;
        set
        {
            field = value;
            if (IsAttached)
                OnStateChanged();
        }
    } = NotSelected;

    protected override PlateStyle Look => new(CellColor, 18) { Outline = Theme.Ink, OutlineWidth = 4 };
}
