namespace Dorvik.Game;

/// <summary>
/// The board of 400 folded papers, twenty to a row in reading order: cell n (1 to 400) is child n - 1. A load only
/// switches the papers' faces, the grid is never built again.
/// </summary>
public sealed class PaperGrid : Grid
{
    public const int Cells = 400,
        PerRow = 20;

    public const float Gap = 4;

    /// <summary>The width and height of the whole board.</summary>
    public const float Side = PerRow * PaperCell.Side + (PerRow - 1) * Gap;

    public PaperGrid()
        : base(PerRow, Gap)
    {
        Name = "gacha_board";
        for (var n = 1; n <= Cells; n++)
            Add(new PaperCell(n));
    }

    /// <summary>Cell n, 1 to 400.</summary>
    public PaperCell this[int n] => (PaperCell)Children[n - 1];

    public IEnumerable<PaperCell> All => Children.Cast<PaperCell>();
}

/// <summary>One place of the board, with its folded paper.</summary>
public sealed class PaperCell : Node
{
    public PaperCell(int number)
    {
        (Name, Number) = ($"paper_{number}", number);
        (Width, Height) = (Side, Side);
        CatchesPointer = true;
        Add(Paper);
    }

    public const float Side = 40;

    public int Number { get; }

    public PaperFace Paper { get; } = new() { Anchor = Engine.Anchor.Fill };
}

/// <summary>The folded paper: enabled while it can still be opened, dark once it is gone.</summary>
public sealed class PaperFace : Image
{
    public const string Folded = "paper/folded";

    private static readonly Color Gone = new(0.22f, 0.2f, 0.24f);

    public PaperFace()
        : base(Folded)
    {
        Name = "paper";
        CatchesPointer = false;
    }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Color = value ? Color.White : Gone;
        }
    } = true;
}
