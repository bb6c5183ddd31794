/*
 * Gives three input controls the kit's look, on base classes that hold the value. Switch restyles
 * its parts as soon as its state changes. AmountSlider only asks for a new layout then, because
 * the knob's place depends on the width that Arrange receives.
 */
namespace Dorvik.Game;

/// <summary>An on-off switch, after its caption if it has one.</summary>
public sealed class Switch : Toggle
{
    private readonly Plate track = new Plate(Color.Clear).Sized(112, 60).Padded(8);
    private readonly Plate knob = new Plate(Color.White, 30).Sized(44, 44);

    public Switch(string caption = "", Action<bool>? changed = null)
    {
        Label = new Label(caption) { Active = caption != "" }
            .AlignLeft()
            .Grow();
        Add(new Row { Label, track.Holding(knob) });
        Changed += changed;
        // Draws the starting state, since the track is built clear and gets its colour only there.
        OnStateChanged();
    }

    public Label Label { get; }

    protected override void OnStateChanged()
    {
        var fill = IsOn ? Theme.Good : Theme.Disabled;
        track.Style = new PlateStyle(Color.Lerp(fill, Color.White, IsHovered ? 0.18f : 0), 30)
        {
            Outline = Theme.Ink,
            OutlineWidth = 5,
        };
        knob.Anchor = IsOn ? Engine.Anchor.Right : Engine.Anchor.Left;
        Opacity = Interactable ? 1 : 0.5f;
    }

    protected override void OnClicked()
    {
        this.PlayClick();
        base.OnClicked();
    }
}

/// <summary>A slider for choosing an amount.</summary>
public sealed class AmountSlider : Slider
{
    private readonly Gauge track = new Gauge(Theme.Accent, 28).Anchored(Engine.Anchor.Across);
    /// <summary>
    /// The knob is 56 wide, twice the slider's side margin of 28, so at either end its overhanging
    /// half fits in the margin.
    /// </summary>
    private readonly Plate knob = new Plate(Theme.Raised(Color.White, 30) with { Shines = false, Lip = 8 })
        .Sized(56, 56)
        .At(0, 0);

    public AmountSlider(Action<long>? changed = null)
    {
        (Height, Margin) = (64, (28, 0));
        Add(track);
        Add(knob);
        Changed += changed;
    }

    protected override void OnStateChanged() => InvalidateLayout();

    protected override void Arrange(SkiaSharp.SKRect room)
    {
        base.Arrange(room);
        track.Value = Share;
        // X counts from the middle: a Share of 0.75 in a room 400 wide gives 0.25 * 400 = 100.
        knob.X = (Share - 0.5f) * room.Width;
    }
}

/// <summary>A sunken field to type into.</summary>
public sealed class InputBox : TextField
{
    public InputBox(string placeholder, int maxLength, float fontSize = Theme.Body)
        : base(placeholder, fontSize)
    {
        (Height, Padding, MaxLength) = (80, (24, 0), maxLength);
        // Index 0 puts the plate before the children already there, so it lies behind the text.
        Add(new Plate(Theme.WellPlate with { Outline = Theme.Violet, OutlineWidth = 4 }).Floating(Engine.Anchor.Fill))
            .SetIndex(0);
    }

    protected override float MeasureWidth() => 400;
}
