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
    /// Names that would run into each other are stacked: from the one that stands highest on the field down, each
    /// that meets a name already placed goes under it.
    /// </summary>
    private void SpreadNames()
    {
        named.Clear();
        foreach (var node in Figures.Children)
            if (node is FieldFigure { NameTag: { } name } figure && figure.Tags.Active && name.Active)
                named.Add(figure);
        named.Sort(HighestFirst);

        namesPlaced.Clear();
        foreach (var figure in named)
        {
            var (name, scale) = (figure.NameTag!, figure.Tags.Scale);
            var size = name.Size * scale;
            var x = figure.Tags.X + figure.NameTagRest.X * scale.X;
            var top = figure.Tags.Y + figure.NameTagRest.Y * scale.Y + size.Y / 2;
            for (var moved = true; moved; )
            {
                moved = false;
                foreach (var placed in namesPlaced)
                {
                    var meets =
                        Math.Abs(placed.X - x) < placed.HalfWidth + size.X / 2
                        && top > placed.Bottom - NameGap
                        && top - size.Y < placed.Top;
                    if (meets)
                        (top, moved) = (placed.Bottom - NameGap, true);
                }
            }
            namesPlaced.Add((x, size.X / 2, top, top - size.Y));
            name.Y = (top - size.Y / 2 - figure.Tags.Y) / scale.Y;
        }
    }

    private static int HighestFirst(FieldFigure one, FieldFigure other) =>
        (other.Position.Y, other.Position.X).CompareTo((one.Position.Y, one.Position.X));

    private static int KeyOf(Node figure) => ((FieldFigure)figure).SortKey;

    /// <summary>The drawing order that a picture's height on the field gives it, from a base order.</summary>
    public static int OrderAt(int baseOrder, float y) => baseOrder - (int)Math.Truncate((y + 10000.0) * 100);
}
