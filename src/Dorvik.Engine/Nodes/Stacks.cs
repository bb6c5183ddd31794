namespace Dorvik.Engine;

/// <summary>Children one after the other. Weighted ones share the room left over; if there is too little, those without a fixed size give way.</summary>
public abstract class Stack(float gap, Align justify) : Node
{
    protected override Anchor DefaultAnchor => Engine.Anchor.Fill;

    protected float Gaps => gap * Math.Max(0, Flow.Count() - 1);

    /// <summary>Each child with its start and length along the stack.</summary>
    protected (Node Child, float Start, float Length)[] Share(
        float room,
        Func<Node, float> wanted,
        Func<Node, bool> isFixed
    )
    {
        var shares = Flow.Select(child => (Child: child, Start: 0f, Length: child.Weight > 0 ? 0 : wanted(child)))
            .ToArray();
        var spare = room - Gaps - shares.Sum(share => share.Length);
        var weights = shares.Sum(share => share.Child.Weight);
        var yielding = spare < 0 ? shares.Where(share => !isFixed(share.Child)).Sum(share => share.Length) : 0;
        var start =
            spare <= 0 || weights > 0 || justify == Align.Start ? 0
            : justify == Align.End ? spare
            : spare / 2;
        foreach (ref var share in shares.AsSpan())
        {
            if (share.Child.Weight > 0)
                share.Length = Math.Max(0, spare) * share.Child.Weight / weights;
            else if (yielding > 0 && !isFixed(share.Child))
                share.Length *= Math.Max(0, 1 + spare / yielding);
            share.Start = start;
            start += share.Length + gap;
        }
        return shares;
    }
}

/// <summary>Children side by side, centred in height unless their anchor says otherwise.</summary>
public class Row(float gap = 16, Align justify = Align.Start) : Stack(gap, justify)
{
    protected override float MeasureWidth()
    {
        // Wide enough that the share of every weighted child holds it.
        var perWeight = Flow.Where(child => child.Weight > 0)
            .Select(child => child.OuterWidth / child.Weight)
            .DefaultIfEmpty()
            .Max();
        return Flow.Sum(child => child.Weight > 0 ? child.Weight * perWeight : child.OuterWidth) + Gaps;
    }

    protected override float MeasureHeight(float width) =>
        Share(width).Select(share => share.Child.OuterHeight(share.Length)).DefaultIfEmpty().Max();

    protected override void Arrange(SKRect room)
    {
        foreach (var (child, start, length) in Share(room.Width))
            Place(child, SKRect.Create(room.Left + start, room.Top, length, room.Height), Engine.Anchor.Across);
    }

    private (Node Child, float Start, float Length)[] Share(float width) =>
        Share(width, child => child.OuterWidth, child => child.Width is not null);
}

/// <summary>Children from the top down, stretched to the column's width unless they have a width or an anchor of their own.</summary>
public class Column(float gap = 12, Align justify = Align.Start) : Stack(gap, justify)
{
    protected override float MeasureHeight(float width) => Flow.Sum(child => child.OuterHeight(width)) + Gaps;

    protected override void Arrange(SKRect room)
    {
        foreach (
            var (child, start, length) in Share(
                room.Height,
                child => child.OuterHeight(room.Width),
                child => child.Height is not null
            )
        )
            Place(child, SKRect.Create(room.Left, room.Top + start, room.Width, length), Engine.Anchor.Fill);
    }
}

/// <summary>Children in equally wide columns, row after row. A row is as high as its highest child.</summary>
public class Grid(int columns, float gap = 12) : Node
{
    protected override Anchor DefaultAnchor => Engine.Anchor.Fill;

    protected override float MeasureWidth() => base.MeasureWidth() * columns + gap * (columns - 1);

    protected override float MeasureHeight(float width) =>
        Math.Max(0, Flow.Chunk(columns).Sum(row => HeightOf(row, CellWidth(width)) + gap) - gap);

    protected override void Arrange(SKRect room)
    {
        var (width, top) = (CellWidth(room.Width), room.Top);
        foreach (var row in Flow.Chunk(columns))
        {
            var height = HeightOf(row, width);
            foreach (var (column, child) in row.Index())
                Place(child, SKRect.Create(room.Left + column * (width + gap), top, width, height), Engine.Anchor.Fill);
            top += height + gap;
        }
    }

    private float CellWidth(float width) => (width - gap * (columns - 1)) / columns;

    private static float HeightOf(Node[] row, float width) => row.Max(child => child.OuterHeight(width));
}

/// <summary>Takes the room left over in a row or column.</summary>
public sealed class Spacer : Node
{
    public Spacer() => Weight = 1;
}
