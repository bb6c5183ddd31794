namespace Dorvik.Game;

/// <summary>A hand that taps at a button. It keeps out of sight while a press could not reach that button.</summary>
public sealed class TutorialPointer : Node
{
    private readonly Func<Pressable> target;
    private readonly Image ring = new("particle/ring", 150) { Color = Theme.Accent, CatchesPointer = false };
    private readonly Image hand = new("icon/pointer", 128) { CatchesPointer = false };
    private readonly Node body = new();

    public TutorialPointer(Func<Pressable> target)
    {
        this.target = target;
        this.At(0, 0).Add(body.Hidden().Holding(ring.At(0, 0), hand.At(10, -62)));
    }

    /// <summary>The button that the hand is seen to point at.</summary>
    public Pressable? Aim => body.IsShown ? target() : null;

    protected override void OnAttached()
    {
        InvokeRepeating(Follow, 0, 0.1);
        hand.MoveYTo(hand.Y - 26, 0.4).Eased(Ease.InOutSine).Yoyo();
        ring.Animate(0.8, t => (ring.Scale, ring.Opacity) = (new Vector2(0.5f + t), 1 - t * t)).Looped();
    }

    private void Follow()
    {
        var button = target();
        if (button.IsShown && button.Bounds is var box)
            Position = new Vector2(box.MidX, box.MidY);
        body.Active = button.IsShown && Stage.Input.TargetAt(Position) == button;

        // Near the lower edge there is only room to come from above.
        body.Angle = Y < -200 ? 180 : 0;
    }
}
