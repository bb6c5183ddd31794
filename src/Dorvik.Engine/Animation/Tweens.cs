/*
 * Changes a node's properties over time. The property methods hand From a reader for the starting
 * value and a function that shows the state at progress t; From wraps both into a begin function,
 * and Add makes the Tween and registers it with the target's scene. The target must therefore have
 * a scene before any of these is called. Each step is worked out from the start value and t, not
 * from the step before.
 */
namespace Dorvik.Engine;

/// <summary>The tweens that can be started on a node, once it is in a scene.</summary>
public static class Tweens
{
    public static void KillTweens(this Behaviour target) => target.Scene.Tweens.Kill(target);

    public static Sequence Sequence(this Behaviour target) => target.Scene.Tweens.Add(new Sequence(target));

    /// <summary>Calls <paramref name="show"/> with a progress from 0 to 1.</summary>
    public static Tween Animate(this Behaviour target, double seconds, Action<float> show) =>
        target.Add(seconds, () => show);

    /// <summary>
    /// Lerp does not clamp t, so a progress above 1 would carry the node past its goal.
    /// </summary>
    public static Tween MoveTo(this Node node, Vector2 to, double seconds) =>
        node.From(() => node.Position, seconds, (from, t) => node.Position = Vector2.Lerp(from, to, t));

    public static Tween MoveTo(this Node node, float x, float y, double seconds) =>
        node.MoveTo(new Vector2(x, y), seconds);

    public static Tween MoveXTo(this Node node, float to, double seconds) =>
        node.From(() => node.X, seconds, (from, t) => node.X = float.Lerp(from, to, t));

    public static Tween MoveYTo(this Node node, float to, double seconds) =>
        node.From(() => node.Y, seconds, (from, t) => node.Y = float.Lerp(from, to, t));

    public static Tween ScaleTo(this Node node, Vector2 to, double seconds) =>
        node.From(() => node.Scale, seconds, (from, t) => node.Scale = Vector2.Lerp(from, to, t));

    public static Tween ScaleTo(this Node node, float to, double seconds) => node.ScaleTo(new Vector2(to), seconds);

    /// <summary>
    /// Takes the current scale anew at each step and replaces X alone, so a ScaleYTo running beside
    /// it keeps its Y.
    /// </summary>
    public static Tween ScaleXTo(this Node node, float to, double seconds) =>
        node.From(
            () => node.Scale.X,
            seconds,
            (from, t) => node.Scale = node.Scale with { X = float.Lerp(from, to, t) }
        );

    public static Tween ScaleYTo(this Node node, float to, double seconds) =>
        node.From(
            () => node.Scale.Y,
            seconds,
            (from, t) => node.Scale = node.Scale with { Y = float.Lerp(from, to, t) }
        );

    /// <summary>Turns by the whole difference, so 720 from 0 is two turns.</summary>
    public static Tween RotateTo(this Node node, Vector3 degrees, double seconds) =>
        node.From(() => node.Rotation, seconds, (from, t) => node.Rotation = Vector3.Lerp(from, degrees, t));

    /// <summary>
    /// Angles are not wrapped: from 350 to 10 the node turns back through 180, not forward by 20.
    /// </summary>
    public static Tween RotateTo(this Node node, float degrees, double seconds) =>
        node.From(() => node.Angle, seconds, (from, t) => node.Angle = float.Lerp(from, degrees, t));

    public static Tween ColorTo(this Node node, Color to, double seconds) =>
        node.From(() => node.Color, seconds, (from, t) => node.Color = Color.Lerp(from, to, t));

    /// <summary>Fades the node and all that it holds.</summary>
    public static Tween FadeTo(this Node node, float opacity, double seconds) =>
        node.From(() => node.Opacity, seconds, (from, t) => node.Opacity = float.Lerp(from, opacity, t));

    public static Tween FillTo(this Graphic graphic, float to, double seconds) =>
        graphic.From(() => graphic.Fill, seconds, (from, t) => graphic.Fill = float.Lerp(from, to, t));

    /// <summary>
    /// Linear easing gives all hops the same duration. With jumps at 0 the arc stays 0 and the node
    /// merely slides.
    /// </summary>
    public static Tween JumpTo(this Node node, Vector2 to, float height, double seconds, int jumps = 1) =>
        node.From(
                () => node.Position,
                seconds,
                (from, t) =>
                {
                    // The share of the current hop: with 2 jumps, t 0.25 gives 0.5, the top of the
                    // first. At t 1 the remainder is 0, so the node lands on its goal.
                    var arc = t * jumps % 1;
                    // The parabola is 0 at both ends of a hop and reaches height at arc 0.5; arc
                    // 0.25 gives 0.75 of it.
                    node.Position = Vector2.Lerp(from, to, t) + new Vector2(0, 4 * height * arc * (1 - arc));
                }
            )
            .Eased(Ease.Linear);

    /// <summary>Swells by <paramref name="amount"/> and springs back.</summary>
    public static Tween PunchScale(this Node node, float amount, double seconds, int swings = 3) =>
        node.From(() => node.Scale, seconds, (from, t) => node.Scale = from + new Vector2(amount * Spring(t, swings)))
            .Eased(Ease.Linear);

    /// <summary>
    /// Spring is 0 at t 1, so the node ends at the position read when the tween began.
    /// </summary>
    public static Tween PunchPosition(this Node node, Vector2 push, double seconds, int swings = 3) =>
        node.From(() => node.Position, seconds, (from, t) => node.Position = from + push * Spring(t, swings))
            .Eased(Ease.Linear);

    public static Tween PunchAngle(this Node node, float degrees, double seconds, int swings = 3) =>
        node.From(() => node.Angle, seconds, (from, t) => node.Angle = from + degrees * Spring(t, swings))
            .Eased(Ease.Linear);

    /// <summary>Trembles less and less, and ends where it began.</summary>
    public static Tween Shake(this Node node, float strength, double seconds) =>
        node.From(
                () => node.Position,
                seconds,
                (from, t) =>
                {
                    // A new offset is drawn at each step, and 1 - t narrows it: at t 0.75 it is at
                    // most a quarter of strength on either axis.
                    var whim = node.Stage.Whim;
                    node.Position =
                        from + new Vector2(whim.Between(-1f, 1f), whim.Between(-1f, 1f)) * strength * (1 - t);
                }
            )
            .Eased(Ease.Linear);

    /// <summary>
    /// Runs through as many half waves as there are swings while 1 - t damps them. With 3 swings, t
    /// 1/6 gives about 0.83, t 1/3 gives 0, and the next half wave goes the other way.
    /// </summary>
    private static float Spring(float t, int swings) => MathF.Sin(t * swings * MathF.PI) * (1 - t);

    private static Tween From<T>(this Behaviour target, Func<T> read, double seconds, Action<T, float> show) =>
        target.Add(
            seconds,
            () =>
            {
                // Read when begin runs, not when the tween is made, so changes to the node in
                // between count. The value then stays fixed for that run.
                var from = read();
                return t => show(from, t);
            }
        );

    private static Tween Add(this Behaviour target, double seconds, Func<Action<float>> begin) =>
        target.Scene.Tweens.Add(new Tween(target, seconds, begin));
}
