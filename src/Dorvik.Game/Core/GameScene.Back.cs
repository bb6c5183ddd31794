namespace Dorvik.Game;

// The back key closes the topmost thing that is open; only with nothing open does a scene ask to leave.
public abstract partial class GameScene
{
    private readonly Dictionary<Node, Action> closedByBack = [];

    /// <summary>
    /// Lets the back key close a panel that has no close button of its own window, such as a board in the place of
    /// the field's buttons or a prize's card: with the action that its own way out runs.
    /// </summary>
    public T ClosedByBack<T>(T panel, Action close)
        where T : Node
    {
        closedByBack[panel] = close;
        return panel;
    }

    /// <summary>
    /// Closes what lies on top of all that is open, within a node or the whole scene: the message band, a dialog
    /// with a close button, or a panel given to <see cref="ClosedByBack"/>. False when none of them is open.
    /// </summary>
    public bool CloseTopmost(Node? within = null)
    {
        if (within is null && alarm_parent.IsShown)
        {
            alarm_parent.Collapse();
            return true;
        }
        if (Topmost(within ?? Root) is not { } close)
            return false;
        close();
        return true;
    }

    /// <summary>Asks to leave unless something is open, which closes instead.</summary>
    protected void LeaveUnlessOpen(Action askToLeave)
    {
        if (!CloseTopmost())
            askToLeave();
    }

    /// <summary>The way out of the last open thing in drawing order, which lies over every one before it.</summary>
    private Action? Topmost(Node node)
    {
        if (!node.Active || node.Scale.X == 0 || node.Scale.Y == 0)
            return null;
        Action? found = null;
        if (closedByBack.TryGetValue(node, out var close))
            found = close;
        else if (node is Dialog { Window: { Close: { Active: true, Interactable: true }, Closes: { } closes } })
            found = closes;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Topmost(node.Children[i]) is { } inner)
                return inner;
        }
        return found;
    }
}
