namespace Dorvik.Engine;

// The comparison with the last frame: the boxes where this frame's drawings differ from those that the surface still
// shows.
public sealed partial class Renderer
{
    /// <summary>What the last frame drawn over the one before drew, in order; empty when none was.</summary>
    private List<Mark> last = [];

    /// <summary>Where each look first stands among the last frame's drawings, and where it stands next.</summary>
    private readonly Dictionary<Look, int> firstOfLook = [];

    private int[] next = [];

    /// <summary>The last frame's drawings that this one has too.</summary>
    private bool[] kept = [];

    /// <summary>The surface that the last frame was drawn for.</summary>
    private SKImageInfo lastSurface;

    /// <summary>
    /// Finds the boxes where this frame's drawings differ from the last frame's: those of the drawings that only one of
    /// them has, and of those drawn in another order. A pixel that every drawing over it leaves as it was is left.
    /// </summary>
    private void Compare()
    {
        // Most of a frame draws what the last one drew, in the same order, at its start and at its end: those are set
        // side by side, and only the drawings between are looked up.
        var both = Math.Min(marks.Count, last.Count);
        var start = 0;
        while (start < both && marks[start].Look.Equals(last[start].Look))
            start++;
        var end = 0;
        while (end < both - start && marks[^(end + 1)].Look.Equals(last[^(end + 1)].Look))
            end++;
        var (lastEnd, marksEnd) = (last.Count - end, marks.Count - end);

        var before = firstOfLook;
        before.Clear();
        if (next.Length < last.Count)
            (next, kept) = (new int[last.Count * 2], new bool[last.Count * 2]);
        Array.Clear(kept);
        for (var i = lastEnd - 1; i >= start; i--)
        {
            next[i] = before.TryGetValue(last[i].Look, out var later) ? later : -1;
            before[last[i].Look] = i;
        }

        var (latest, found, passed) = (-1, 0, false);
        moved.Clear();
        for (var m = start; m < marksEnd; m++)
        {
            var mark = marks[m];
            if (before.Remove(mark.Look, out var earlier))
            {
                kept[earlier] = true;
                found++;
                if (next[earlier] >= 0)
                    before[mark.Look] = next[earlier];
                // Of two drawings that changed places in the order, the later one now is drawn again where it lies.
                if (earlier > latest)
                {
                    latest = earlier;
                    continue;
                }
                passed = true;
            }
            else if (Flat(mark) is not null)
            {
                moved.Add((m, found));
                continue;
            }
            Change(mark);
        }
        // Pairs keep their order: two flat pictures that pass each other as they move change what shows where both lie.
        var paired = -1;
        found = 0;
        for (var i = start; i < lastEnd; i++)
        {
            if (kept[i])
            {
                found++;
                continue;
            }
            var pair = passed ? -1 : Pair(last[i], found, paired);
            if (pair < 0)
            {
                Change(last[i]);
                continue;
            }
            paired = moved[pair].Mark;
            ChangeEdges(last[i], marks[paired]);
            moved.RemoveAt(pair);
        }
        foreach (var (m, _) in moved)
            Change(marks[m]);
        before.Clear();
    }

    /// <summary>
    /// A drawing of this frame that only the last one has the like of, and that paints a box all in one colour, with the
    /// number of drawings before it that both frames have: if the last frame's like stands among those as it does, only
    /// their edges differ.
    /// </summary>
    private readonly List<(int Mark, int Found)> moved = [];

    /// <summary>The first of <see cref="moved"/> that is the last frame's drawing moved, after as many kept ones.</summary>
    private int Pair(in Mark was, int found, int paired)
    {
        for (var j = 0; j < moved.Count; j++)
        {
            var (m, before) = moved[j];
            if (before == found && m > paired && Moved(was, marks[m]))
                return j;
        }
        return -1;
    }

    /// <summary>The box in pixels that a drawing paints all in one colour, where it stands upright and has one.</summary>
    private static SKRect? Flat(in Mark mark)
    {
        var look = mark.Look;
        if (look is not { Sector: null, Place: { M12: 0, M21: 0 } } || look.Source.Flat is not { } flat)
            return null;
        if (look.Width == 0)
            return look.Place.Bounds(flat);
        // A raster's pixel may be larger than the target's, and filtering reads the one beside it.
        var (across, down) = (look.Width / look.Source.Size.X, look.Height / look.Source.Size.Y);
        var inRaster = new SKRect(flat.Left * across, flat.Top * down, flat.Right * across, flat.Bottom * down);
        return look.Place.Bounds(SKRect.Inflate(inRaster, -Bleed, -Bleed));
    }

    /// <summary>The same picture drawn alike, only elsewhere or at another size.</summary>
    private static bool Moved(in Mark was, in Mark now) =>
        was.Look is { Sector: null } other
        && other.Source.Equals(now.Look.Source)
        && (other.Width, other.Height, other.Tint, other.Clip)
            == (now.Look.Width, now.Look.Height, now.Look.Tint, now.Look.Clip)
        && Flat(was) is not null;

    /// <summary>
    /// Marks what differs between two drawings of one flat picture: where either paints, but not where both paint their
    /// one colour. A floor larger than the view that the camera moves over changes nothing in sight.
    /// </summary>
    private void ChangeEdges(in Mark was, in Mark now)
    {
        var inner = SKRect.Intersect(Flat(was)!.Value, Flat(now)!.Value);
        inner = SKRect.Inflate(inner, -Bleed, -Bleed);
        if (inner.Width <= 0 || inner.Height <= 0)
        {
            Change(was);
            Change(now);
            return;
        }
        var outer = SKRectI.Ceiling(SKRect.Inflate(SKRect.Union(was.Bounds, now.Bounds), Bleed, Bleed), true);
        var (left, top, right, bottom) = (
            (int)MathF.Ceiling(inner.Left),
            (int)MathF.Ceiling(inner.Top),
            (int)MathF.Floor(inner.Right),
            (int)MathF.Floor(inner.Bottom)
        );
        var clip = now.Look.Clip;
        changes.Add(SKRectI.Intersect(outer with { Bottom = top }, clip));
        changes.Add(SKRectI.Intersect(outer with { Top = bottom }, clip));
        changes.Add(SKRectI.Intersect(new SKRectI(outer.Left, top, left, bottom), clip));
        changes.Add(SKRectI.Intersect(new SKRectI(right, top, outer.Right, bottom), clip));
    }

    /// <summary>
    /// Marks the pixels that a drawing may paint, in this frame or the last, to be drawn again: those inside its clip
    /// and its raster's outline.
    /// </summary>
    /// <remarks>
    /// A raster is looked at only where it is held: made here, ahead of the painting, the crowded field's new poses
    /// cost it more than a millisecond a frame more.
    /// </remarks>
    private void Change(in Mark mark)
    {
        var (look, bounds) = (mark.Look, mark.Bounds);
        if (look.Width > 0 && cache.Peek(look.Source, look.Width, look.Height) is { } raster)
            bounds = SKRect.Intersect(bounds, raster.Reach(look.Place));
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return;
        var box = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(bounds, Bleed, Bleed), true), look.Clip);
        if (!box.IsEmpty)
            changes.Add(box);
    }
}
