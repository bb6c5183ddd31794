/*
 * Swaps between a charging gauge and a fever banner, of which Show makes exactly one active.
 * Callers fill the gauge and write the gold amount through the public properties, and call Pulse
 * when a hit pays to make the amount jump.
 */
namespace Dorvik.Game;

/// <summary>The fever gauge. During a fever it gives way to a banner with the gold that each hit pays.</summary>
public sealed class FeverPanel : Node
{
    private readonly Plate charging = new(new PlateStyle(Theme.Violet, 20) { Outline = Theme.Ink, OutlineWidth = 4 });
    private readonly Plate fever_img = new(
        new PlateStyle(Color.Hex(0xE0452B), 28) { Outline = Theme.Accent, OutlineWidth = 5 }
    );
    private readonly Image flame = new("icon/fever", 76);
    private readonly Throttle pulses = new(0.25);

    public FeverPanel()
    {
        charging.Padded((54, 0, 8, 0)).High(38).Anchored(Engine.Anchor.Bottom);
        charging.Add(new Row(gap: 10) { new Label("피버", Theme.Tiny).Outlined(), fever_gauge.Wide(380) });
        charging.Add(new Image("icon/fever", 52).Floating(Engine.Anchor.Left, 0, 6));
        gold_gain_text_fever.Label.Outlined(0.16f);
        fever_img.Padded((84, 0, 28, 0)).High(56).Hidden();
        fever_img.Add(
            new Row(gap: 20) { new Label("피버 타임!", Theme.Heading).Outlined(0.16f), gold_gain_text_fever }
        );
        fever_img.Add(flame.Floating(Engine.Anchor.Left, 4, 10));
        this.Holding(charging, fever_img);
    }

    public Gauge fever_gauge { get; } = new(Color.Hex(0xFF8A4C), height: 24) { Value = 0 };

    public Amount gold_gain_text_fever { get; } = new(Currency.Gold, size: 30);

    /// <summary>
    /// Empties the gauge both on entering and on leaving a fever, so charging starts again from
    /// zero.
    /// </summary>
    public void Show(bool fever)
    {
        (charging.Active, fever_img.Active, fever_gauge.Value) = (!fever, fever, 0);
        // The loop has no end of its own: unstopped, it would run on after the fever, and a second
        // start would add another.
        flame.KillTweens();
        flame.Scale = new Vector2(1.25f);
        if (fever)
            flame.ScaleTo(1, 0.5).Looped();
    }

    /// <summary>A hit has paid.</summary>
    public void Pulse()
    {
        // Hits that the throttle refuses are dropped, not queued, so a rush of them doesn't keep
        // restarting the 0.1 swell.
        if (!pulses.Admits(Stage))
            return;
        gold_gain_text_fever.Scale = new Vector2(1.1f);
        gold_gain_text_fever.ScaleTo(1, 0.1);
    }
}
