namespace Dorvik.Game;

/// <summary>A few like nodes that are used in turn, each hidden until it is needed.</summary>
public abstract class Ring<T> : Node
    where T : Node
{
    private int next;

    protected Ring(int count, Func<T> make) =>
        this.At(0, 0).Holding(Enumerable.Range(0, count).Select(_ => make().At(0, 0).Hidden()));

    /// <summary>The node that was used last.</summary>
    protected T Latest => (T)Children[(next + Children.Count - 1) % Children.Count];

    /// <summary>The next node, shown at the ring's centre with nothing left of its last use.</summary>
    protected T Take()
    {
        var node = (T)Children[next];
        next = (next + 1) % Children.Count;
        node.KillTweens();
        (node.Active, node.Position, node.Scale, node.Angle, node.Opacity) = (true, default, Vector2.One, 0, 1);
        return node;
    }

    protected static void FadeAway(T node, double after, double seconds) =>
        node.FadeTo(0, seconds).After(after).Then(() => node.Active = false);
}
