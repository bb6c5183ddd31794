namespace Dorvik.Game;

/// <summary>
/// A drawn paper, opened flat: its grade's name under a cover that the player drags away, and the close button and the
/// hint to drag on its sheet. It flies out of its cell small and settles at its full size.
/// </summary>
public sealed class PaperResult : Node
{
    public const float Side = 340;

    /// <summary>Where the cover rests, a little up, so that the hint to drag it shows below.</summary>
    public static readonly Vector2 CoverRest = new(0, 60);

    public PaperResult()
    {
        Name = "paper_result";
        (Width, Height) = (Side, Side);
        Cover.Add(coverPicture.Anchored(Engine.Anchor.Fill));
        Cover.Sized(Side - 40, Side - 40).At(CoverRest.X, CoverRest.Y);
        bg.Holding(
            new Plate(new PlateStyle(Color.Hex(0xFFF6E2), 18) { Outline = Theme.Ink, OutlineWidth = 6 }).Anchored(
                Engine.Anchor.Fill
            ),
            close_btn.Anchored(Engine.Anchor.TopRight, (12, 12, 12, 12)),
            drag_to_open.Anchored(Engine.Anchor.Bottom, (0, 0, 0, 14))
        );
        this.Holding(bg.Anchored(Engine.Anchor.Fill), result_text.Anchored(Engine.Anchor.Center), Cover);
    }

    /// <summary>The sheet, with the close button and the hint.</summary>
    public Node bg { get; } = new Node().Named("bg");

    public Button close_btn { get; } = Button.Square("close_btn", "icon/close", null, Tone.Danger);

    public Label drag_to_open { get; } = new Label("위로 밀어서 열기", Theme.Small, Theme.Ink).Named("drag_to_open");

    /// <summary>The grade's name.</summary>
    public Label result_text { get; } =
        new Label("", Theme.Huge, Theme.Bad).Outlined().Named("result_text").Sized(Side - 40, 120);

    /// <summary>What hides the grade until it is dragged away.</summary>
    public PaperPad Cover { get; } = new PaperPad().Named("result_cover");

    private readonly Image coverPicture = new("paper/cover") { Stretches = true };

    /// <summary>Whether the cover takes the pointer, which it passes on to the sheet once the paper is open.</summary>
    public bool CoverCatches
    {
        get => Cover.CatchesPointer;
        set => Cover.CatchesPointer = coverPicture.CatchesPointer = value;
    }
}
