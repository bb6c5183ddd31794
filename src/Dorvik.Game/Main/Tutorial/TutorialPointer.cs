using SkiaSharp;

namespace Dorvik.Game;

/// <summary>A hand that taps at a button. It keeps out of sight while a press could not reach that button.</summary>
public sealed class TutorialPointer : Node
{
    /// <summary>How far the hand leans away from the button, in degrees.</summary>
    private const float Lean = 30;

    /// <summary>How far the hand bobs away from the fingertip and back.</summary>
    private const float Bob = 22;

    /// <summary>How far inside the button's edge the finger lands.</summary>
    private const float Reach = 24;

    /// <summary>Where the hand's middle rests from the fingertip, before it turns.</summary>
    private static readonly Vector2 HandAt = new(9, -54);

    private readonly Func<Pressable> target;
    private readonly Image ring = new("particle/ring", 140) { Color = Theme.Accent, CatchesPointer = false };
    private readonly Image hand = new("icon/pointer", 112) { CatchesPointer = false };
    private readonly Node body = new();
    private Vector2 halfSize;

    public TutorialPointer(Func<Pressable> target)
    {
        this.target = target;

        // The fingertip is at the body's origin, with the hand below it.
        this.At(0, 0).Add(body.Hidden().Holding(ring.At(0, 0), hand.At(HandAt.X, HandAt.Y)));
    }

    /// <summary>The button that the hand is seen to point at.</summary>
    public Pressable? Aim => body.IsShown ? target() : null;

    /// <summary>The middle of the hand as it is drawn.</summary>
    internal Vector2 HandSeenAt => new(hand.Bounds.MidX, hand.Bounds.MidY);

    /// <summary>The box of the hand as it is drawn.</summary>
    internal SKRect HandSeenBox => hand.Bounds;

    protected override void OnAttached()
    {
        InvokeRepeating(Follow, 0, 0.1);
        hand.MoveYTo(hand.Y - Bob, 0.4).Eased(Ease.InOutSine).Yoyo();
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
        // lower edge of the screen it comes from above, leaning towards the middle, clear of the buttons along the
        // screen's side; but where that would lay it over another button, such as the one stacked above, it comes
        // from below after all, as long as it stays on the screen, so that it is not taken to point at that one.
        var side = X < 0 ? -1 : 1;
        var inset = halfSize.X - Math.Min(halfSize.X / 2, 60);
        var (above, below) = (Place(fromAbove: true, side, inset), Place(fromAbove: false, side, inset));
        var fromAbove = Y < -200 && !(Covers(button, above) && FitsBelow(below) && !Covers(button, below));
        var first = fromAbove ? above : below;

        // Where that would hide a text, such as the lines of the chat opened over the menus, the hand tries the other
        // way and the other corner; where every way out is taken, it points from inside its own button, over its
        // picture and clear of its caption.
        var place = first;
        if (body.Active && HidesText(first, 1))
        {
            (Vector2, float)[] others =
            [
                fromAbove ? below : above,
                Place(fromAbove, -side, inset),
                Place(!fromAbove, -side, inset),
            ];
            var clear = others.Where(other => Fits(other) && !Covers(button, other) && !HidesText(other, 1));
            place =
                clear.Any() ? clear.First()
                : HidesText(Inside(), InsideScale) ? first
                : Inside();
        }
        (body.Position, body.Angle) = place;
        body.Scale = new Vector2(place == Inside() ? InsideScale : 1);
    }

    /// <summary>How large the hand is drawn inside its button.</summary>
    private const float InsideScale = 0.5f;

    /// <summary>From above, onto the button's picture, just over its caption.</summary>
    private (Vector2 Tip, float Angle) Inside() => (new Vector2(0, CaptionRoom - halfSize.Y), 180);

    /// <summary>What a button's caption takes at its foot.</summary>
    private const float CaptionRoom = 40;

    private (Vector2 Tip, float Angle) Place(bool fromAbove, int side, float inset) =>
        fromAbove
            ? (new Vector2(-side * inset, halfSize.Y - Reach), 180 + side * Lean)
            : (new Vector2(side * inset, Reach - halfSize.Y), side * Lean);

    /// <summary>Where the middle of the hand lies on the stage, placed so.</summary>
    private Vector2 HandMiddle((Vector2 Tip, float Angle) place) =>
        Position + place.Tip + Vector2.Transform(HandAt, Matrix3x2.CreateRotation(place.Angle * MathF.PI / 180));

    /// <summary>Whether the hand would lie over a button other than its own; not over what that one lies on, the battle.</summary>
    private bool Covers(Pressable button, (Vector2 Tip, float Angle) place) =>
        Stage.Input.TargetAt(HandMiddle(place)) is { } other
        && other != button
        && !other.Bounds.Contains(button.Bounds);

    private bool FitsBelow((Vector2 Tip, float Angle) place) =>
        HandMiddle(place).Y - hand.Height / 2 > -Stage.Height / 2;

    private bool Fits((Vector2 Tip, float Angle) place)
    {
        var box = HandBox(place, 1);
        return box.Left > -Stage.Width / 2
            && box.Right < Stage.Width / 2
            && box.Top > -Stage.Height / 2
            && box.Bottom < Stage.Height / 2;
    }

    /// <summary>The box that the hand takes halfway through its bob, placed so and drawn at the scale given.</summary>
    private SKRect HandBox((Vector2 Tip, float Angle) place, float scale)
    {
        var turn = Matrix3x2.CreateRotation(place.Angle * MathF.PI / 180);
        var middle = Position + place.Tip + Vector2.Transform((HandAt - new Vector2(0, Bob / 2)) * scale, turn);
        var (cos, sin) = (MathF.Abs(turn.M11), MathF.Abs(turn.M12));
        var size = hand.Size;
        var half = scale * new Vector2(size.X * cos + size.Y * sin, size.X * sin + size.Y * cos) / 2;
        return new SKRect(middle.X - half.X, middle.Y - half.Y, middle.X + half.X, middle.Y + half.Y);
    }

    /// <summary>Whether the hand, placed so, would lie over a text of the menus.</summary>
    private bool HidesText((Vector2 Tip, float Angle) place, float scale)
    {
        var box = HandBox(place, scale);
        foreach (var node in Stage.Scene!.Root.ShownNodes())
            if (
                node is Label { PlainText: var text } label
                && !string.IsNullOrWhiteSpace(text)
                && SKRect.Intersect(box, label.TextBounds) is { Width: > 2, Height: > 2 }
                && !label.SelfAndAncestors().Any(static ancestor => ancestor is WorldLayer or TutorialPointer)
            )
                return true;
        return false;
    }
}
