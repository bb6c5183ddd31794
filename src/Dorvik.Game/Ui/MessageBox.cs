namespace Dorvik.Game;

/// <summary>The band across the stage in which the game tells the player what happened. A new message replaces the last.</summary>
public sealed class MessageBox : Plate
{
    public const double Short = 1.5;
    public const double Long = 4;

    private static readonly Vector2 Closed = new(1, 0);

    private readonly Label label = new Label("", 40).Wrapped().Outlined();

    public MessageBox()
        : base(new PlateStyle(Theme.Ink.WithAlpha(0.94f)) { Outline = Theme.Accent, OutlineWidth = 4 })
    {
        this.Named("alarm_parent").Anchored(Engine.Anchor.Across, (-8, 0)).Padded((80, 34));
        (Scale, Y, CatchesPointer, Clips) = (Closed, 120, false, true);
        Add(label);
    }

    public string Text => label.Text;

    /// <summary>Without a time the box stays open until it is collapsed.</summary>
    public void Show(string text, double? seconds)
    {
        this.KillTweens();
        label.KillTweens();

        // An open box stays open: a held button sends messages faster than it could unfold.
        (label.Scale, label.Text) = (new Vector2(2), text);
        this.ScaleYTo(1, 0.2);
        label.ScaleTo(1, 0.4);
        if (seconds is { } delay)
            this.ScaleYTo(0, 0.2).After(delay);
    }

    public void Collapse()
    {
        this.KillTweens();
        Scale = Closed;
    }
}

/// <summary>Covers the stage while the server is being asked. It shows only after a moment, so quick replies don't flicker.</summary>
public sealed class LoadingIndicator : Scrim
{
    private readonly Image loader = new Image("icon/spinner", 128).Named("loader");

    public LoadingIndicator()
        : base(darkness: 0.4f) => this.Named("loading").Hidden().Add(loader);

    protected override void OnActiveChanged()
    {
        this.KillTweens();
        if (!Active)
            return;
        Opacity = 0;
        this.FadeTo(1, 0.2).After(0.15);
        this.Animate(1, turn => loader.Angle = -36 * MathF.Floor(turn * 10)).Eased(Ease.Linear).Looped();
    }
}
