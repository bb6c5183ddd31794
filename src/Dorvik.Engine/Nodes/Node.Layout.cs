namespace Dorvik.Engine;

// Layout is lazy: a node is measured and its children are placed only when it is drawn, hit or asked for its size.
// A plain node lays its children over each other, each by its anchor, and is as large as the largest.
public partial class Node
{
    private Vector2 size;
    private Vector2 slot;
    private float? wantedWidth;
    private (float ForWidth, float Height)? wantedHeight;
    private bool arranged;

    /// <summary>A fixed width; without one the node is as wide as its content, or is stretched.</summary>
    public float? Width
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A fixed height. Give one to the rows of a long list: those out of view are then never measured.</summary>
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The node's share of the room left over in a row or column.</summary>
    public float Weight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Without one, rows, columns, grids and lists fill their room and other nodes are centred, or aligned by their row or column.</summary>
    public Anchor? Anchor
    {
        get;
        set => Change(ref field, value);
    }

    public Insets Margin
    {
        get;
        set => Change(ref field, value);
    }

    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Lies over its siblings by its anchor in the parent's whole box, and adds nothing to the parent's size.</summary>
    public bool Floats
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The size that the layout has given the node.</summary>
    public Vector2 Size
    {
        get
        {
            _ = Parent?.Size;
            EnsureLayout();
            return size;
        }
    }

    /// <summary>The size as last laid out, which is current while the node draws or arranges.</summary>
    protected Vector2 LaidOutSize => size;

    protected virtual Anchor DefaultAnchor => Engine.Anchor.Center;

    /// <summary>The children that take room.</summary>
    protected IEnumerable<Node> Flow => children.Where(static child => child.Active && !child.Floats);

    /// <summary>The width that the node asks for, with its margins.</summary>
    protected internal float OuterWidth =>
        (Width ?? (wantedWidth ??= MeasureWidth() + Padding.Horizontal)) + Margin.Horizontal;

    /// <summary>The height that the node asks for, with its margins, when it may be so wide.</summary>
    protected internal float OuterHeight(float room)
    {
        if (Height is { } height)
            return height + Margin.Vertical;
        var inner = (Width ?? room - Margin.Horizontal) - Padding.Horizontal;
        if (wantedHeight?.ForWidth != inner)
            wantedHeight = (inner, MeasureHeight(inner) + Padding.Vertical);
        return wantedHeight.Value.Height + Margin.Vertical;
    }

    protected virtual float MeasureWidth() => Flow.Select(static child => child.OuterWidth).DefaultIfEmpty().Max();

    protected virtual float MeasureHeight(float width) =>
        Flow.Select(child => child.OuterHeight(width)).DefaultIfEmpty().Max();

    /// <summary>Places the children in a room measured from the node's upper left corner, y down.</summary>
    protected virtual void Arrange(SKRect room)
    {
        foreach (var child in Flow)
            Place(child, room);
    }

    /// <summary>Puts a child in a room by its anchor. Only a fixed size or a floating child may stick out of it.</summary>
    protected void Place(Node child, SKRect room, Anchor? fallback = null)
    {
        var anchor =
            child.Anchor ?? (child.DefaultAnchor == Engine.Anchor.Center ? fallback : null) ?? child.DefaultAnchor;
        var inner = child.Margin.Shrink(room);
        var (roomWidth, roomHeight) = (Math.Max(0, inner.Width), Math.Max(0, inner.Height));
        var loose = child.Floats && anchor.X != Align.Stretch;
        var width =
            child.Width
            ?? (anchor.X == Align.Stretch ? roomWidth : Fit(child.OuterWidth - child.Margin.Horizontal, roomWidth));
        var height =
            child.Height
            ?? (
                anchor.Y == Align.Stretch
                    ? roomHeight
                    : Fit(child.OuterHeight(width + child.Margin.Horizontal) - child.Margin.Vertical, roomHeight)
            );
        child.slot = new Vector2(
            Centre(anchor.X, inner.Left, inner.Right, width) - size.X / 2,
            size.Y / 2 - Centre(anchor.Y, inner.Top, inner.Bottom, height)
        );
        child.Resize(new Vector2(width, height));

        float Fit(float wanted, float available) => loose ? wanted : Math.Min(wanted, available);
    }

    protected void Change<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        storage = value;
        InvalidateLayout();
    }

    protected internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Active ? node.Parent : null)
            (node.wantedWidth, node.wantedHeight, node.arranged) = (null, null, false);
    }

    internal void EnsureLayout()
    {
        if (arranged)
            return;
        if (Parent is null)
            size = new Vector2(OuterWidth, OuterHeight(OuterWidth));

        arranged = true;
        var box = SKRect.Create(size.X, size.Y);
        Arrange(Padding.Shrink(box));
        foreach (var child in children)
            if (child is { Active: true, Floats: true })
                Place(child, box);
    }

    private void Resize(Vector2 given)
    {
        arranged &= size == given;
        size = given;
    }

    private static float Centre(Align align, float start, float end, float length) =>
        align switch
        {
            Align.Start => start + length / 2,
            Align.End => end - length / 2,
            _ => (start + end) / 2,
        };
}
