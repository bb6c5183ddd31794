namespace Dorvik.Game;

/// <summary>Something that stands on the field and is drawn in the order of its key.</summary>
public abstract class FieldFigure : Node
{
    protected FieldFigure() => CatchesPointer = false;

    /// <summary>
    /// What goes with the figure but stays in front of every figure, such as a name tag or a bar: it moves and grows
    /// with the figure, and is never mirrored.
    /// </summary>
    public Node Tags { get; } = new() { Name = "tags", CatchesPointer = false };

    /// <summary>Brings the tags to where the figure stands now.</summary>
    public void FollowWithTags()
    {
        Tags.Active = IsShown;
        Tags.Position = Position;
        Tags.Scale = new Vector2(Math.Abs(Scale.X), Scale.Y);
    }

    /// <summary>Higher keys are drawn over lower ones: what stands lower on the field comes to the front.</summary>
    public abstract int SortKey { get; }

    /// <summary>The figure's name among its tags, which keeps clear of the others' names; none by default.</summary>
    public virtual Label? NameTag => null;

    /// <summary>Where the name rests among the tags while no other name is in its way.</summary>
    public virtual Vector2 NameTagRest => default;

    /// <summary>Whether the figure has been shown, and so has begun its life on the field.</summary>
    protected bool Started { get; private set; }

    /// <summary>The first time that the figure shows.</summary>
    protected abstract void OnFirstShown();

    protected sealed override void OnAttached() => StartUp();

    protected sealed override void OnActiveChanged() => StartUp();

    private void StartUp()
    {
        if (Started || !IsShown)
            return;
        Started = true;
        OnFirstShown();
    }
}

/// <summary>
/// The field, in its own units: the monsters and the characters stand among each other in the order of their keys,
/// and the damage numbers lie over them all.
/// </summary>
public sealed class DungeonField : Node, ILateUpdating
{
    /// <summary>The room between two names stacked one under the other, in the field's units.</summary>
    private const float NameGap = 0.08f;

    private readonly List<Node> order = [];
    private readonly List<FieldFigure> named = [];
    private readonly List<(float X, float HalfWidth, float Top, float Bottom)> namesPlaced = [];

    public DungeonField()
    {
        Name = "field";
        CatchesPointer = false;
        Numbers.CatchesPointer = false;
        Add(Ground.At(0, 0));
        Add(Figures.At(0, 0));
        Add(TagLayer.At(0, 0));
        Add(Numbers.At(0, 0));
    }

    /// <summary>The floor of the field, under everything.</summary>
    public Node Ground { get; } = new() { Name = "ground", CatchesPointer = false };

    public Node Figures { get; } = new() { Name = "figures", CatchesPointer = false };

    /// <summary>The figures' name tags and bars, over every figure.</summary>
    private Node TagLayer { get; } = new() { Name = "tags", CatchesPointer = false };

    /// <summary>The damage numbers, over every figure.</summary>
    public Node Numbers { get; } = new() { Name = "numbers" };

    public T Put<T>(T figure)
        where T : FieldFigure
    {
        TagLayer.Add(figure.Tags);
        Figures.Add(figure);
        figure.FollowWithTags();
        return figure;
    }

    /// <summary>Keeps the figures in the order of their keys; equal keys keep the order they had.</summary>
    public void LateUpdate()
    {
        order.Clear();
        order.AddRange(Figures.Children);
        // Mostly in order already: an insertion sort is stable and nearly free here.
        for (var i = 1; i < order.Count; i++)
        {
            var (figure, key) = (order[i], KeyOf(order[i]));
            var j = i - 1;
            for (; j >= 0 && KeyOf(order[j]) > key; j--)
                order[j + 1] = order[j];
            order[j + 1] = figure;
        }
        for (var i = 0; i < order.Count; i++)
        {
            if (Figures.Children[i] != order[i])
                order[i].SetIndex(i);
            ((FieldFigure)order[i]).FollowWithTags();
        }
        SpreadNames();
    }

    /// <summary>
    /// Names that would run into each other, or into what lies over the field where they would stand, are stacked: from
    /// the one that stands lowest on the field up, each that meets a box already taken goes over it.
    /// </summary>
    private void SpreadNames()
    {
        named.Clear();
        foreach (var node in Figures.Children)
            if (node is FieldFigure { NameTag: { } name } figure && figure.Tags.Active && name.Active)
                named.Add(figure);
        if (named.Count == 0)
            return;
        named.Sort(LowestFirst);

        namesPlaced.Clear();
        if (NamesKeepClearOf.Count > 0 && Matrix3x2.Invert(TagLayer.ToStage, out var fromStage))
            foreach (var node in NamesKeepClearOf)
                if (node.IsShown && node.Bounds is { Width: > 0, Height: > 0 } box)
                {
                    var (one, other) = (
                        Vector2.Transform(new Vector2(box.Left, box.Top), fromStage),
                        Vector2.Transform(new Vector2(box.Right, box.Bottom), fromStage)
                    );
                    var (low, high) = (Vector2.Min(one, other), Vector2.Max(one, other));
                    namesPlaced.Add(((low.X + high.X) / 2, (high.X - low.X) / 2, high.Y, low.Y));
                }

        foreach (var figure in named)
        {
            var (name, scale) = (figure.NameTag!, figure.Tags.Scale);
            var size = name.Size * scale;
            var x = figure.Tags.X + figure.NameTagRest.X * scale.X;
            var bottom = figure.Tags.Y + figure.NameTagRest.Y * scale.Y - size.Y / 2;
            for (var moved = true; moved; )
            {
                moved = false;
                foreach (var placed in namesPlaced)
                {
                    var meets =
                        Math.Abs(placed.X - x) < placed.HalfWidth + size.X / 2
                        && bottom < placed.Top + NameGap
                        && bottom + size.Y > placed.Bottom;
                    if (meets)
                        (bottom, moved) = (placed.Top + NameGap, true);
                }
            }
            namesPlaced.Add((x, size.X / 2, bottom + size.Y, bottom));
            name.Y = (bottom + size.Y / 2 - figure.Tags.Y) / scale.Y;
        }
    }

    /// <summary>What lies over the field and keeps the names from under it, such as the chat, while it is shown.</summary>
    public List<Node> NamesKeepClearOf { get; } = [];

    private static int LowestFirst(FieldFigure one, FieldFigure other) =>
        (one.Position.Y, one.Position.X).CompareTo((other.Position.Y, other.Position.X));

    private static int KeyOf(Node figure) => ((FieldFigure)figure).SortKey;

    /// <summary>The drawing order that a picture's height on the field gives it, from a base order.</summary>
    public static int OrderAt(int baseOrder, float y) => baseOrder - (int)Math.Truncate((y + 10000.0) * 100);
}
