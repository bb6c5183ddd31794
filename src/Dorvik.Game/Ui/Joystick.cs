namespace Dorvik.Game;

/// <summary>
/// An on-screen stick: a ring, and a knob that follows the pointer while it is held. It tells how far the knob is
/// pushed from the centre, up to 1 at <see cref="Threshold"/>, and springs back when let go.
/// </summary>
public sealed class Joystick : Pressable
{
    private readonly Node knob;

    /// <param name="ring">A picture of the ring, or none for a plain one; the same for the knob.</param>
    public Joystick(float size = 300, string? ring = null, string? knob = null)
    {
        Name = "joystick";
        this.Sized(size, size);
        Add<Node>(
            ring is not null
                ? new Image(ring, size)
                : new Plate(
                    new PlateStyle(Theme.Ink.WithAlpha(0.45f), size / 2)
                    {
                        Outline = Theme.Muted.WithAlpha(0.6f),
                        OutlineWidth = 6,
                    }
                ).Sized(size, size)
        );
        var knobSize = size * 0.4f;
        this.knob = Add(
            (
                knob is not null
                    ? (Node)new Image(knob, knobSize)
                    : new Plate(
                        new PlateStyle(Theme.Muted.WithAlpha(0.85f), knobSize / 2)
                        {
                            Outline = Theme.Ink,
                            OutlineWidth = 5,
                        }
                    ).Sized(knobSize, knobSize)
            )
                .Named("stick")
                .At(0, 0)
        );
        Threshold = size / 2;
        Released += ReturnToCentre;
    }

    /// <summary>How far the knob goes at full deflection, in the stick's units.</summary>
    public float Threshold { get; set; }

    /// <summary>The knob's offset from the centre over the threshold; no longer than 1.</summary>
    public Vector2 Deflection { get; private set; }

    /// <summary>The direction pushed, in degrees anticlockwise from the right.</summary>
    public float Heading => float.RadiansToDegrees(MathF.Atan2(Deflection.Y, Deflection.X));

    /// <summary>The knob has moved under the pointer.</summary>
    public event Action? Moved;

    /// <summary>The knob is back in the centre after the pointer let go.</summary>
    public event Action? Centred;

    public override bool HasAction => Moved is not null || base.HasAction;

    protected override void OnPointerHeld(Vector2 point)
    {
        var bounds = Bounds;
        var stageRadius = Threshold * bounds.Width / Math.Max(1, Width ?? bounds.Width);
        var offset = (point - new Vector2(bounds.MidX, bounds.MidY)) / stageRadius;
        Deflection = offset.Length() > 1 ? Vector2.Normalize(offset) : offset;
        knob.Position = Deflection * Threshold;
        Moved?.Invoke();
    }

    private void ReturnToCentre()
    {
        Deflection = Vector2.Zero;
        knob.Position = Vector2.Zero;
        Centred?.Invoke();
    }
}
