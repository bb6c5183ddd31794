namespace Dorvik.Game;

/// <summary>An event's door on the title: its picture, which pulses while the event is on, over a caption.</summary>
public sealed class EventIcon : KitButton
{
    public EventIcon(string name, string picture, Action click, float size = 150)
        : base(click)
    {
        this.Named(name).Sized(size, size + 40).Hidden();
        Caption = new Label("", Theme.Tiny).Outlined(0.2f).Floating(Engine.Anchor.Bottom, 0, 0);
        icon_img = new Node()
            .Named("icon_img")
            .Anchored(Engine.Anchor.Fill)
            .Holding(new Image(picture, size).Anchored(Engine.Anchor.Top), Caption);
        Face.Add(icon_img);
    }

    /// <summary>The picture with its caption: what pulses.</summary>
    public Node icon_img { get; }

    public Label Caption { get; }

    protected override PlateStyle Look => new(Color.Clear);
}

/// <summary>The christmas door: a banner across which a santa slides to and fro.</summary>
public sealed class ChristmasIcon : KitButton
{
    /// <summary>How far the santa slides from the banner's left end.</summary>
    public const float SantaTravel = 400;

    public ChristmasIcon(Action click)
        : base(click)
    {
        this.Named("icon_christmas").Sized(520, 150).Hidden();
        Face.Add(
            // Framed in gold, as a door of the season should stand out from the title's plain panels.
            new Plate(Card.HighlightedPlate) { CatchesPointer = false }
                .Named("frame")
                .Anchored(Engine.Anchor.Fill)
                .Holding(
                    new Label("크리스마스 룰렛", Theme.Body, Theme.Accent)
                        .Outlined(0.2f)
                        .Anchored(Engine.Anchor.Top, 8),
                    santa
                )
        );
    }

    public Image santa { get; } =
        // Below the caption, which it slides under.
        new Image("title_event/santa", 100) { CatchesPointer = false }
            .Named("santa")
            .Floating(Engine.Anchor.BottomLeft, 10, 4);

    protected override PlateStyle Look => new(Color.Clear);
}
