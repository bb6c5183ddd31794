using System.Collections;

namespace Dorvik.Engine;

/// <summary>An element of the scene tree. Its origin is its centre, y runs up, and later children lie on top.</summary>
public partial class Node : Behaviour, IEnumerable<Node>
{
    private readonly List<Node> children = [];

    /// <summary>Kept after removal, for a routine that removed its own node and is running on to its next wait.</summary>
    private Scene? scene;

    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The children as the list that holds them: the walk of every frame reads them without an interface's calls.</summary>
    internal List<Node> ChildList => children;

    /// <summary>
    /// Drops all that this node and those under it keep from earlier frames of how they look (faces, shaped text, sizes
    /// measured, pictures looked up), as if each were made anew from the values that it holds: the next frame makes all
    /// of it again. A frame drawn so shows what the values give, whatever a node failed to renew.
    /// </summary>
    internal void ForgetLooks()
    {
        (wantedWidth, wantedHeight, arranged) = (null, null, false);
        ForgetLook();
        foreach (var child in children)
            child.ForgetLooks();
    }

    /// <summary>Drops what this node alone keeps of how it was drawn, shaped or looked up.</summary>
    private protected virtual void ForgetLook() { }

    /// <summary>An inactive node takes no room, and neither it nor what it holds is drawn, hit or animated.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            if (IsAttached)
                OnActiveChanged();
        }
    } = true;

    /// <summary>The offset from the place that the layout gives the node; without an anchor, from the parent's centre.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees about three axes. A turn about x or y is drawn as a squash; 180 mirrors.</summary>
    public Vector3 Rotation { get; set; }

    /// <summary>The turn in the plane, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => Rotation.Z;
        set => Rotation = Rotation with { Z = value };
    }

    /// <summary>What stays put when the node is scaled or turned, in shares of its size: (0, -0.5) is the middle of its lower edge.</summary>
    public Vector2 Pivot { get; set; }

    /// <summary>The node's own colour: that of a text, or a factor on a picture's.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A factor on the colours of the node and all that it holds.</summary>
    public Color Tint { get; set; } = Color.White;

    public float Opacity
    {
        get => Tint.A;
        set => Tint = Tint.WithAlpha(value);
    }

    /// <summary>Masks the children to the node's box.</summary>
    public bool Clips { get; set; }

    /// <summary>Takes the pointer from whatever lies beneath. A press goes on to the button around the node, if there is one.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Keeps a press on this node from going on to the button around it.</summary>
    public bool ShieldsAncestors { get; set; }

    public bool IsAttached { get; private set; }

    /// <summary>Active, in a scene, and neither scaled to nothing nor turned edge-on, and the same for all around it.</summary>
    public bool IsShown => IsDrawn && (Parent?.IsShown ?? IsAttached);

    /// <summary>The names from the root down, for messages.</summary>
    public string Path =>
        string.Join('/', SelfAndAncestors().Reverse().Select(node => node.Name).Where(name => name != ""));

    /// <summary>From the node's own units to the stage's.</summary>
    public Matrix3x2 ToStage
    {
        get
        {
            var parent = Parent?.ToStage ?? Matrix3x2.Identity;
            EnsureLayout();
            return Transform * parent;
        }
    }

    /// <summary>The box on the stage. Because y runs up, its <see cref="SKRect.Top"/> is the lower edge.</summary>
    public SKRect Bounds => ToStage.Bounds(Box);

    internal override bool IsAwake => Active && (Parent?.IsAwake ?? IsAttached);

    internal bool IsDrawn =>
        Active && Squash is var squash && MathF.Abs(squash.X) > 1e-3f && MathF.Abs(squash.Y) > 1e-3f;

    internal SKRect Box => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    /// <summary>From the node's units to its parent's.</summary>
    internal Matrix3x2 Transform
    {
        get
        {
            var pivot = Pivot * size;
            var transform = Matrix3x2.CreateScale(Squash, pivot);
            if (Angle != 0)
                transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(Angle % 360), pivot);
            transform.Translation += slot + Position;
            return transform;
        }
    }

    private protected sealed override Scene Home =>
        scene ?? throw new InvalidOperationException($"{GetType().Name} '{Path}' is not in a scene.");

    private Vector2 Squash =>
        Rotation is { X: 0, Y: 0 }
            ? Scale
            : Scale * new Vector2(float.CosPi(Rotation.Y / 180), float.CosPi(Rotation.X / 180));

    /// <summary>Adds a child on top of the others.</summary>
    public T Add<T>(T child)
        where T : Node
    {
        if (child.Parent is not null)
            throw new InvalidOperationException($"{child.GetType().Name} '{child.Path}' already has a parent.");
        children.Add(child);
        child.Parent = this;
        InvalidateLayout();
        if (IsAttached)
            child.Attach(Scene);
        return child;
    }

    /// <summary>Takes the node out of the tree, which ends its routines, delayed calls and tweens.</summary>
    public void Remove()
    {
        Detach();
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }

    /// <summary>
    /// Moves the node under another parent of its scene, on top of its children, where it keeps its place on the stage.
    /// Unlike <see cref="Remove"/> and <see cref="Add"/> it never leaves the tree, so its routines and tweens go on.
    /// </summary>
    public void SetParent(Node parent)
    {
        if (parent == Parent)
            return;
        var before = ToStage.Translation;
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        parent.children.Add(this);
        Parent = parent;
        parent.InvalidateLayout();
        if (parent.IsAttached && !IsAttached)
            Attach(parent.Scene);
        if (Matrix3x2.Invert(parent.ToStage, out var fromStage))
            Position += Vector2.TransformNormal(before - ToStage.Translation, fromStage);
    }

    public void Clear()
    {
        while (children.Count > 0)
            children[^1].Remove();
    }

    /// <summary>Moves the node among its siblings.</summary>
    public void SetIndex(Index index)
    {
        var siblings = Parent!.children;
        var place = index.GetOffset(siblings.Count);
        siblings.Remove(this);
        siblings.Insert(place, this);
        Parent.InvalidateLayout();
    }

    public void BringToFront() => SetIndex(^1);

    /// <summary>The node at a path of child names, such as "row/button".</summary>
    public Node? Find(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.children.Find(child => child.Name == name));

    /// <summary>Tries the children before any grandchild, then searches each child in turn.</summary>
    public Node? FindChildByRecursive(string name) =>
        Find(name)
        ?? children.Select(child => child.FindChildByRecursive(name)).FirstOrDefault(found => found is not null);

    public IEnumerable<Node> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>This node and all below it that <see cref="IsShown"/>, in drawing order, also those scrolled out of view.</summary>
    public IEnumerable<Node> ShownNodes() =>
        IsDrawn ? children.SelectMany(child => child.ShownNodes()).Prepend(this) : [];

    /// <summary>The topmost node at or below this one that takes the pointer at a point in the parent's units.</summary>
    public Node? HitTest(Vector2 point)
    {
        if (!IsDrawn)
            return null;

        EnsureLayout();
        Matrix3x2.Invert(Transform, out var inverse);
        var local = Vector2.Transform(point, inverse);
        var inside = Box.Contains(local.X, local.Y);
        if (Clips && !inside)
            return null;

        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].HitTest(local) is { } hit)
                return hit;
        return inside && CatchesPointer ? this : null;
    }

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"{GetType().Name} '{Path}'";

    internal void Attach(Scene home)
    {
        (scene, IsAttached) = (home, true);
        home.Enlist(this);
        for (int i = 0, count = children.Count; i < count; i++)
            children[i].Attach(home);
        OnAttached();
    }

    /// <summary>The node has entered a scene: from now on it can wait and tween.</summary>
    protected virtual void OnAttached() { }

    protected virtual void OnActiveChanged() { }

    /// <summary>The part of its box, in its own units, that the node paints wholly opaque when it is not faded.</summary>
    protected internal virtual SKRect? OpaqueBox => null;

    /// <summary>Draws the node itself, under its children.</summary>
    protected internal virtual void Draw(Renderer renderer, in Placement placement) { }

    private void Detach()
    {
        foreach (var child in children.ToArray())
            child.Detach();
        if (IsAttached)
            Scene.Dismiss(this);
        IsAttached = false;
    }
}
