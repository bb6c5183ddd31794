namespace Dorvik.Game;

/// <summary>A hand that taps at a button. It keeps out of sight while a press could not reach that button.</summary>
public sealed class TutorialPointer : Node
{
    /// <summary>How far the hand leans away from the button, in degrees.</summary>
    private const float Lean = 30;

    /// <summary>How far inside the button's edge the finger lands.</summary>
    private const float Reach = 24;

    private readonly Func<Pressable> target;
    private readonly Image ring = new("particle/ring", 140) { Color = Theme.Accent, CatchesPointer = false };
    private readonly Image hand = new("icon/pointer", 112) { CatchesPointer = false };
    private readonly Node body = new();
    private Vector2 halfSize;

    public TutorialPointer(Func<Pressable> target)
    {
        this.target = target;

        // The fingertip is at the body's origin, with the hand below it.
        this.At(0, 0).Add(body.Hidden().Holding(ring.At(0, 0), hand.At(9, -54)));
    }

    /// <summary>The button that the hand is seen to point at.</summary>
    public Pressable? Aim => body.IsShown ? target() : null;

    protected override void OnAttached()
    {
        InvokeRepeating(Follow, 0, 0.1);
        hand.MoveYTo(hand.Y - 22, 0.4).Eased(Ease.InOutSine).Yoyo();
        ring.Animate(0.8, t => (ring.Scale, ring.Opacity) = (new Vector2(0.5f + t), 1 - t * t)).Looped();
    }

    private void Follow()
    {
        var button = target();
        if (button.IsShown && button.Bounds is var box)
            (Position, halfSize) = (new Vector2(box.MidX, box.MidY), new Vector2(box.Width, box.Height) / 2);
        body.Active = button.IsShown && Stage.Input.TargetAt(Position) == button;

        // The finger lands near a corner of the button, clear of its caption. Coming up from below, on a row of a
        // list, the hand leans out past the button's outer side, clear of the middle of the row beneath. Near the
        // lower edge of the screen there is only room to come from above; then it leans towards the middle, clear
        // of the buttons along the screen's side.
        var side = X < 0 ? -1 : 1;
        var fromAbove = Y < -200;
        var inset = halfSize.X - Math.Min(halfSize.X / 2, 60);
        body.Position = fromAbove
            ? new Vector2(-side * inset, halfSize.Y - Reach)
            : new Vector2(side * inset, Reach - halfSize.Y);
        body.Angle = (fromAbove ? 180 : 0) + side * Lean;
    }
}
