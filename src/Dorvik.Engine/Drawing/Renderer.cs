using System.Diagnostics;

namespace Dorvik.Engine;

/// <summary>Where and how a node is drawn: from its units to pixels, and the tint of all around it.</summary>
public readonly record struct Placement(Matrix3x2 Transform, Color Tint);

/// <summary>
/// Draws the scene tree by blitting cached rasters, at whole pixels wherever it can. A frame first notes what each node
/// would draw, and where; a frame drawn over the one before then paints only the boxes where that differs.
/// </summary>
public sealed class Renderer : IDisposable
{
    /// <summary>How far, in units, a node's children may stick out of it and still be sure to be drawn in a list.</summary>
    private const float Overhang = 60;

    /// <summary>A raster is at most this many screens large; a giant beyond that is stretched.</summary>
    private const float LargestRaster = 4;

    /// <summary>
    /// Pixels around a drawing's box that it may still touch: filtering reads a pixel past the edge, and smoothed edges
    /// bleed into the next.
    /// </summary>
    private const int Bleed = 2;

    /// <summary>Where boxes to draw again would cover more than this share of the surface, all of it is drawn.</summary>
    private const double WholeFrameShare = 0.6;

    /// <summary>How often the rasters of what a frame leaves as it was are counted as shown.</summary>
    private const int KeepEvery = RasterCache.RecentFrames / 2;

    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache cache = new();

    /// <summary>Turned and stretched pictures as filtered at placements that come back, for a frame drawn over the last.</summary>
    private readonly PlacedPictures placed = new();
    private readonly SKPaint paint = new();

    /// <summary>
    /// The boxes in pixels that opaque nodes cover, with each node's place in the drawing order: what is drawn before one
    /// and lies wholly inside it is left out, as the battle behind a menu's window is.
    /// </summary>
    private readonly List<(int Order, SKRect Box)> covers = [];

    private readonly FrameChanges changes = new();

    /// <summary>The boxes being drawn, by the rows that they cross.</summary>
    private readonly BoxBands bands = new();

    /// <summary>The parts of the boxes being drawn that the drawing being painted reaches, within its clip.</summary>
    private readonly List<SKRectI> reached = [];

    /// <summary>What this frame draws, in order.</summary>
    private List<Mark> marks = [];

    /// <summary>What the last frame drawn over the one before drew, in order; empty when none was.</summary>
    private List<Mark> last = [];

    /// <summary>Where each look first stands among the last frame's drawings, and where it stands next.</summary>
    private readonly Dictionary<Look, int> firstOfLook = [];

    private int[] next = [];

    /// <summary>The last frame's drawings that this one has too.</summary>
    private bool[] kept = [];

    /// <summary>The surface that the last frame was drawn for.</summary>
    private SKImageInfo lastSurface;

    /// <summary>The nodes drawn so far in this pass, counting the one being drawn.</summary>
    private int drawn;

    /// <summary>The nodes that the walk found drawn, in the order in which they draw.</summary>
    private readonly List<Visit> visits = [];

    /// <summary>Where the walk starts, and the letterbox that places it.</summary>
    private Node? walkRoot;

    private Placement walkFrom;

    private SKCanvas canvas = null!;

    /// <summary>
    /// The pixels that a drawing noted now may paint, as the canvas would clip them: each clip's box rounded to whole
    /// pixels, as Skia rounds a clip that is not smoothed. Kept here, the walk asks the canvas nothing.
    /// </summary>
    private SKRectI deviceClip;

    /// <summary>The clip around a node whose fill cuts it, while the fill is noted.</summary>
    private SKRectI unfilledClip;

    private SKPixmap? pixmap;

    /// <summary>The pixels of the surface being painted, as the pixmap holds them.</summary>
    private nint surfacePixels;

    private int surfaceStride;
    private int surfaceLength;
    private SKColorType surfaceFormat;

    /// <summary>Whether the frame being painted blits kept pages of pictures that are filtered.</summary>
    private bool keeping;

    /// <summary>Where drawings that a box cuts are painted whole; the size of the surface.</summary>
    private SKSurface? aside;

    private SKImageInfo asideInfo;
    private SKRect clip;
    private Sector? sector;
    private float pixelsPerUnit;
    private float mostPixels;
    private long step;

    /// <summary>Frames drawn over the last since the rasters of what they left as it was were last kept.</summary>
    private int sinceKept;
    private bool still;

    internal Renderer() { }

    /// <param name="place">From the source's box to pixels.</param>
    /// <param name="fit">The scale, in units, at which the source is shown when nothing is animating it.</param>
    public void Blit(IPaintable source, Matrix3x2 place, Color tint, ref RasterScale memory, Vector2? fit = null)
    {
        var size = source.Size;
        var bounds = place.Bounds(SKRect.Create(size.X, size.Y));
        if (tint.A <= 0 || bounds.Width < 0.5f || bounds.Height < 0.5f)
            return;

        var scale = new Vector2(new Vector2(place.M11, place.M12).Length(), new Vector2(place.M21, place.M22).Length());
        var followed = source is Sprite { Followers: not null };
        if (!bounds.IntersectsWith(clip))
        {
            // A figure about to come into sight has its pictures made ready, at the scale it settled at.
            if (
                followed
                && (still || memory.Keeps(scale))
                && bounds.IntersectsWith(SKRect.Inflate(clip, clip.Width / 4, clip.Height / 4))
            )
                cache.MakeAhead((Sprite)source, still ? scale : memory.Settled, mostPixels);
            return;
        }
        if (Uncovered(bounds) is not { Width: > 0, Height: > 0 } shown || Hidden(bounds))
            return;

        var perUnit = still ? scale : memory.Choose(scale, (fit ?? Vector2.One) * pixelsPerUnit, step);
        // Asked before its own raster is made, so that the others are made meanwhile. A scale still changing would
        // have them made at sizes that pass.
        if (followed && (still || memory.IsSettled))
            cache.MakeAhead((Sprite)source, perUnit, mostPixels);
        var (width, height) = RasterCache.PixelSize(size, perUnit, mostPixels);

        var upright = place is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
        var fits = upright && MathF.Abs(bounds.Width - width) < 1 && MathF.Abs(bounds.Height - height) < 1;
        // A picture mirrored at part-pixels keeps its filtering: landed at whole pixels, it would show otherwise than
        // it always has. Where it stands at whole pixels already, the blit reads its rows backwards.
        var toPixels = fits
            ? Matrix3x2.CreateTranslation(MathF.Floor(bounds.Left + 0.5f), MathF.Floor(bounds.Top + 0.5f))
            : Matrix3x2.CreateScale(size.X / width, size.Y / height) * place;
        var clipped = deviceClip;
        // A picture that is filtered steps its places from the left of all that it shows, which what covers it moves.
        var from = fits ? 0 : SKRectI.Intersect(SKRectI.Round(SKRect.Inflate(shown, 1, 1)), clipped).Left;
        Note(new Look(source, width, height, toPixels, tint, clipped, sector, from), bounds, shown, fits);
    }

    /// <summary>Paints a picture with Skia's shapes where it stands, for one too large to be worth a raster.</summary>
    /// <param name="place">From the source's box to pixels.</param>
    public void Paint(IPaintable source, Matrix3x2 place)
    {
        var size = source.Size;
        var bounds = place.Bounds(SKRect.Create(size.X, size.Y));
        if (bounds.IntersectsWith(clip) && Uncovered(bounds) is { Width: > 0, Height: > 0 } shown && !Hidden(bounds))
            Note(new Look(source, 0, 0, place, Color.White, deviceClip, sector, 0), bounds, shown, false);
    }

    public void Dispose()
    {
        cache.Dispose();
        paint.Dispose();
        aside?.Dispose();
    }

    /// <summary>Shows only the part of a node's face that its fill leaves, until <see cref="EndFill"/>.</summary>
    internal void BeginFill(FillMode mode, float fill, SKRect box, Matrix3x2 transform)
    {
        if (mode == FillMode.Clockwise)
        {
            sector = new Sector(fill, box, transform);
            return;
        }
        unfilledClip = deviceClip;
        ClipTo(
            transform.Bounds(
                mode switch
                {
                    FillMode.FromLeft => box with { Right = box.Left + box.Width * fill },
                    FillMode.FromRight => box with { Left = box.Right - box.Width * fill },
                    _ => box with { Bottom = box.Top + box.Height * fill },
                }
            )
        );
    }

    internal void EndFill()
    {
        if (sector is not null)
            sector = null;
        else
            deviceClip = unfilledClip;
    }

    /// <summary>Draws the whole scene afresh.</summary>
    internal void DrawFrame(SKCanvas target, SKImageInfo surface, Node? root, bool sharpest)
    {
        Survey(target, surface, root, sharpest);
        Paint(target, [new SKRectI(0, 0, surface.Width, surface.Height)]);
        marks.Clear();
    }

    /// <summary>
    /// Draws over a surface that holds the last frame drawn this way, where this one differs from it; or afresh where it
    /// holds no such frame.
    /// </summary>
    internal FrameChanges DrawChanges(SKCanvas target, SKImageInfo surface, Node? root, bool holdsLast)
    {
        var begun = Stopwatch.GetTimestamp();
        Survey(target, surface, root, sharpest: false);
        var surveyed = Stopwatch.GetTimestamp();
        var whole = new SKRectI(0, 0, surface.Width, surface.Height);
        if (holdsLast && surface == lastSurface)
            Compare();
        else
            changes.Add(whole);
        changes.Close(whole);
        var compared = Stopwatch.GetTimestamp();
        var pixels = 0.0;
        foreach (var box in changes.Boxes)
            pixels += (double)box.Width * box.Height;
        var share = pixels / ((double)whole.Width * whole.Height);
        // Past this, boxes that overlap and the passes over the drawings cost more than drawing the whole frame.
        if (share > WholeFrameShare)
        {
            changes.Boxes.Clear();
            changes.Boxes.Add(whole);
            share = 1;
        }
        changes.Share = share;
        placed.BeginFrame(surface.ColorType);
        keeping = true;
        Paint(target, changes.Boxes);
        keeping = false;
        changes.Kept = placed.Bytes;
        // What stays on screen unpainted is still shown: its rasters are kept as if drawn, every few frames, within the
        // frames whose pictures a trim keeps: looked up in every frame, they took some 8 % of a frame at rest, and every
        // seventh frame still some 2 % of all that the family scene at rest costs the process.
        if (++sinceKept >= KeepEvery)
        {
            sinceKept = 0;
            foreach (var mark in marks)
                if (mark.Look.Width > 0)
                    cache.Keep(mark.Look.Source, mark.Look.Width, mark.Look.Height);
        }
        (last, marks, lastSurface) = (marks, last, surface);
        marks.Clear();
        changes.Times = (surveyed - begun, compared - surveyed, Stopwatch.GetTimestamp() - compared);
        return changes;
    }

    /// <summary>Notes what every node of the tree would draw, and where, without drawing it.</summary>
    private void Survey(SKCanvas target, SKImageInfo surface, Node? root, bool sharpest)
    {
        var letterbox = Stage.Letterbox(surface.Width, surface.Height);
        (canvas, still, pixelsPerUnit) = (target, sharpest, letterbox.M11);
        mostPixels = LargestRaster * surface.Width * surface.Height;
        cache.BeginFrame(surface);
        marks.Clear();
        // The last frame's covers go even where nothing is drawn: left, they would keep the boxes under them uncleared.
        covers.Clear();
        visits.Clear();
        if (root is null)
            return;

        root.EnsureLayout();
        step = root.Stage.Steps;
        clip = letterbox.Bounds(root.Box);
        var saved = canvas.Save();
        canvas.ClipRect(clip);
        deviceClip = canvas.DeviceClipBounds;
        (walkRoot, walkFrom) = (root, new Placement(letterbox, Color.White));
        root.Stage.Guard(static renderer => renderer.Walk(renderer.walkRoot!, renderer.walkFrom, inList: false), this);
        var (outer, outerDevice) = (clip, deviceClip);
        root.Stage.Guard(static renderer => renderer.DrawVisits(), this);
        (clip, deviceClip, walkRoot) = (outer, outerDevice, null);
        visits.Clear();
        canvas.RestoreToCount(saved);
        sector = null;
    }

    /// <summary>
    /// Has each node that the walk found asks for its drawings, in order, where it stands and within the clip around it:
    /// the covers are all known by then, and nothing is placed or clipped twice.
    /// </summary>
    private void DrawVisits()
    {
        for (var i = 0; i < visits.Count; i++)
        {
            var visit = visits[i];
            (drawn, clip, deviceClip) = (i + 1, visit.Clip, visit.DeviceClip);
            visit.Node.Draw(this, visit.Placement);
        }
    }

    private void Note(in Look look, SKRect bounds, SKRect shown, bool fits)
    {
        if (!look.Clip.IsEmpty)
        {
            marks.Add(new Mark(look, bounds, shown, fits));
        }
    }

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

    /// <summary>Clears each box and draws in it all that the frame draws there. The boxes do not overlap.</summary>
    private void Paint(SKCanvas target, List<SKRectI> boxes)
    {
        canvas = target;
        using var pixels = pixmap = target.Surface?.PeekPixels();
        if (pixels is not null)
        {
            var info = pixels.Info;
            (surfacePixels, surfaceStride) = (pixels.GetPixels(), pixels.RowBytes / sizeof(uint));
            (surfaceLength, surfaceFormat) = ((info.Height - 1) * surfaceStride + info.Width, info.ColorType);
        }
        // Opaque black is the same four bytes in either order of the channels: those surfaces are filled directly, without
        // a clip and a clear of the canvas for every box.
        var fills = pixmap is { ColorType: SKColorType.Bgra8888 or SKColorType.Rgba8888 };
        foreach (var box in boxes)
        {
            if (Backdrop(box))
                continue;
            if (fills)
            {
                var surface = Surface();
                for (var y = box.Top; y < box.Bottom; y++)
                    surface.Slice(y * surfaceStride + box.Left, box.Width).Fill(0xFF000000u);
                continue;
            }
            canvas.Save();
            canvas.ClipRect(box);
            canvas.Clear(SKColors.Black);
            canvas.Restore();
        }
        bands.Index(boxes, deviceClip.Bottom);
        foreach (var mark in marks)
        {
            reached.Clear();
            var around = SKRect.Inflate(mark.Bounds, Bleed, Bleed);
            foreach (var box in bands.Near(around))
                if (
                    around.IntersectsWith(bands[box])
                    && SKRectI.Intersect(mark.Look.Clip, boxes[box]) is { IsEmpty: false } limit
                )
                    reached.Add(limit);
            if (reached.Count > 0)
                Paint(mark);
        }
        pixmap = null;
    }

    /// <summary>
    /// Whether an opaque picture at whole pixels, such as the sky, or an opaque plate, such as the bead field's floor,
    /// fills the whole box: then every pixel of it is painted over, and clearing it first is wasted. Where a later plate
    /// covers a part of the picture and it is left out there, the plate paints that part.
    /// </summary>
    private bool Backdrop(SKRectI box)
    {
        foreach (var (_, cover) in covers)
            if (
                cover.Left <= box.Left
                && cover.Top <= box.Top
                && cover.Right >= box.Right
                && cover.Bottom >= box.Bottom
            )
                return true;
        foreach (var mark in marks)
        {
            var look = mark.Look;
            if (
                mark.Fits
                && look is { Width: > 0, Sector: null, Tint: { R: 1, G: 1, B: 1, A: 1 } }
                && look.Clip.Contains(box)
                && SKRectI.Create((int)look.Place.M31, (int)look.Place.M32, look.Width, look.Height).Contains(box)
                && cache.Get(look.Source, look.Width, look.Height).Image.AlphaType == SKAlphaType.Opaque
            )
                return true;
        }
        return false;
    }

    /// <summary>Draws one drawing where it lies inside the boxes that it reaches, each cut to its clip.</summary>
    private void Paint(in Mark mark)
    {
        var look = mark.Look;
        if (look.Width == 0)
        {
            PaintCut(mark, raster: null);
            return;
        }

        var raster = cache.Get(look.Source, look.Width, look.Height);
        // In the window's pixel format our own blit blends as Skia's does where the picture is not faded, and leaves out
        // the clear ends of its rows. Skia blends other formats and faded pictures with other roundings.
        var skias = look.Tint is { R: 1, G: 1, B: 1 } && (look.Tint.A < 1 || pixmap?.ColorType != SKColorType.Bgra8888);
        if ((!mark.Fits || !skias) && DrawDirectly(raster, mark))
            return;
        // Taken whole at whole pixels, a picture comes out the same however it is cut.
        if (mark.Fits)
            foreach (var limit in reached)
                PaintRaster(canvas, look, limit, raster, fits: true);
        else
            PaintCut(mark, raster);
    }

    private void PaintUnfitted(SKCanvas target, in Look look, SKRectI clip, Raster? raster)
    {
        if (raster is not null)
        {
            PaintRaster(target, look, clip, raster, fits: false);
            return;
        }
        Clip(target, look, clip);
        target.SetMatrix(look.Place.ToSkia());
        look.Source.Paint(target);
        target.Restore();
    }

    private void PaintRaster(SKCanvas target, in Look look, SKRectI clip, Raster raster, bool fits)
    {
        var tint = look.Tint;
        // A picture at whole pixels that lies inside the clip needs none.
        var inside =
            fits
            && look.Sector is null
            && clip.Contains(SKRectI.Create((int)look.Place.M31, (int)look.Place.M32, look.Width, look.Height));
        if (!inside)
            Clip(target, look, clip);
        using var filter = tint is not { R: 1, G: 1, B: 1 }
            ? SKColorFilter.CreateBlendMode(tint.WithAlpha(1), SKBlendMode.Modulate)
            : null;
        paint.ColorFilter = filter;
        paint.Color = Color.White.WithAlpha(tint.A);
        var offset = raster.Offset;
        if (fits)
            target.DrawImage(raster.Image, look.Place.M31 + offset.X, look.Place.M32 + offset.Y, Sharp, paint);
        else
        {
            target.SetMatrix(look.Place.ToSkia());
            target.DrawImage(raster.Image, offset.X, offset.Y, Smooth, paint);
        }
        if (!inside)
            target.Restore();
    }

    /// <summary>
    /// Paints what Skia smooths or filters, where a box cuts it. Skia's edges come out a little otherwise under another
    /// clip, so such a drawing is painted once under its own clip on a copy of the boxes' pixels, and only the boxes'
    /// parts are copied back. Upright shapes with hard edges, such as a dimming cover over the whole screen, come out the
    /// same under any clip and are painted in the boxes alone.
    /// </summary>
    /// <param name="raster">The raster to stretch; none for shapes.</param>
    private void PaintCut(in Mark mark, Raster? raster)
    {
        var look = mark.Look;
        var covered = SKRectI.Intersect(SKRectI.Ceiling(SKRect.Inflate(mark.Bounds, Bleed, Bleed), true), look.Clip);
        var hard = raster is null && look is { Source.HasHardEdges: true, Sector: null, Place: { M12: 0, M21: 0 } };
        // Inside what it paints all in one colour, a picture comes out the same under any clip: the floor under a field
        // needs no copy for the boxes that lie on it.
        if (!hard && Flat(mark) is { } flat)
        {
            var inner = SKRect.Inflate(flat, -Bleed, -Bleed);
            for (var i = reached.Count - 1; i >= 0; i--)
                if (inner.Contains(reached[i]))
                {
                    PaintUnfitted(canvas, look, reached[i], raster);
                    reached.RemoveAt(i);
                }
            if (reached.Count == 0)
                return;
        }
        if (pixmap is null || hard || reached is [var only] && only.Contains(covered))
        {
            foreach (var limit in reached)
                PaintUnfitted(canvas, look, limit, raster);
            return;
        }

        var info = pixmap.Info;
        if (aside is null || asideInfo != info)
        {
            aside?.Dispose();
            (aside, asideInfo) = (SKSurface.Create(info), info);
        }
        // Only the boxes' part of the copy is read, so only that needs what lies beneath.
        using var copy = aside.PeekPixels();
        foreach (var limit in reached)
            CopyPixels(pixmap, copy, SKRectI.Intersect(covered, limit));
        PaintUnfitted(aside.Canvas, look, look.Clip, raster);
        foreach (var limit in reached)
            CopyPixels(copy, pixmap, SKRectI.Intersect(covered, limit));
    }

    private static void CopyPixels(SKPixmap from, SKPixmap to, SKRectI area)
    {
        if (area.IsEmpty)
            return;
        var source = from.GetPixelSpan<uint>();
        var target = to.GetPixelSpan<uint>();
        var (fromStride, toStride) = (from.RowBytes / sizeof(uint), to.RowBytes / sizeof(uint));
        for (var y = area.Top; y < area.Bottom; y++)
            source
                .Slice(y * fromStride + area.Left, area.Width)
                .CopyTo(target.Slice(y * toStride + area.Left, area.Width));
    }

    /// <summary>
    /// Clips the canvas, until the next restore, to the pixels that a drawing may paint within a box. A smoothed sector
    /// is cut from the drawing's whole clip first and only then from the box: its edge comes out as in a whole frame.
    /// </summary>
    private static void Clip(SKCanvas target, in Look look, SKRectI limit)
    {
        target.Save();
        if (look.Sector is not { } sector)
        {
            target.ClipRect(limit);
            return;
        }
        target.ClipRect(look.Clip);
        using var path = sector.Path();
        target.ClipPath(path, antialias: true);
        target.ClipRect(limit);
    }

    /// <summary>
    /// Blends a picture with our own filter inside each box that it reaches, where that can take it; or blits what it
    /// blended at the same placement before, kept.
    /// </summary>
    private bool DrawDirectly(Raster raster, in Mark mark)
    {
        if (pixmap is null || mark.Look.Sector is not null)
            return false;
        var shown = SKRectI.Round(SKRect.Inflate(mark.Shown, 1, 1));
        if (keeping && !mark.Fits && Read(raster, mark, shown))
        {
            placed.Paint(Surface(), surfaceStride, reached);
            return true;
        }
        // The surface's pixels and format are asked of Skia once a frame: each question copies a whole description.
        foreach (var limit in reached)
            if (
                !raster.TryDraw(
                    Surface(),
                    surfaceStride,
                    default,
                    surfaceFormat,
                    SKRectI.Intersect(shown, limit),
                    mark.Look.Place,
                    mark.Look.Tint,
                    mark.Look.From
                )
            )
                return false;
        return true;
    }

    /// <summary>
    /// Reads a filtered drawing over all that it may paint, within its clip, what it shows and its outline's box, and
    /// finds the page kept for it where it has come back.
    /// </summary>
    /// <returns>False where it paints nothing there, or the filtered blend does not lay it.</returns>
    private bool Read(Raster raster, in Mark mark, SKRectI shown)
    {
        var look = mark.Look;
        var reach = SKRectI.Ceiling(SKRect.Inflate(raster.Reach(look.Place), Bleed, Bleed), true);
        var area = SKRectI.Intersect(SKRectI.Intersect(shown, look.Clip), reach);
        if (area is not { Width: > 0, Height: > 0 })
            return false;
        // A drawing that the boxes reach only a little of, as a figure beside a small change is, blends that little:
        // reading all of it to find its page would cost more.
        var reached = 0L;
        foreach (var limit in this.reached)
            if (SKRectI.Intersect(limit, area) is { Width: > 0, Height: > 0 } part)
                reached += (long)part.Width * part.Height;
        return ReachedShare * reached >= (long)area.Width * area.Height
            && placed.Read(area, raster, look.Place, look.Tint, look.From);
    }

    /// <summary>A filtered drawing is looked up among the kept pages where the boxes reach at least this share of it.</summary>
    private const int ReachedShare = 8;

    private unsafe Span<uint> Surface() => new((void*)surfacePixels, surfaceLength);

    /// <summary>Notes each node of a subtree that is drawn, with where it stands, and the boxes that it covers.</summary>
    private void Walk(Node node, in Placement parent, bool inList)
    {
        if (!node.IsDrawn || node.Opacity <= 0)
            return;

        var placement = new Placement(node.Transform * parent.Transform, node.Tint * parent.Tint);
        if (
            inList
            && node.Box.Height > 0
            && !placement.Transform.Bounds(SKRect.Inflate(node.Box, Overhang, Overhang)).IntersectsWith(clip)
        )
            return;

        node.EnsureLayout();
        visits.Add(new Visit(node, placement, clip, deviceClip));
        NoteCover(node, placement);

        var children = node.ChildList;
        if (children.Count == 0)
            return;
        var (outer, outerDevice) = (clip, deviceClip);
        if (node.Clips)
        {
            clip = SKRect.Intersect(clip, placement.Transform.Bounds(node.Box));
            ClipTo(clip);
        }

        var listed = inList || node is ScrollView;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i], placement, listed);

        (clip, deviceClip) = (outer, outerDevice);
    }

    /// <summary>Cuts the clip of the drawings noted from now on to a box in pixels.</summary>
    private void ClipTo(SKRect box)
    {
        var rounded = new SKRectI(Round(box.Left), Round(box.Top), Round(box.Right), Round(box.Bottom));
        deviceClip = SKRectI.Intersect(deviceClip, rounded) is { Width: > 0, Height: > 0 } within
            ? within
            : SKRectI.Empty;

        static int Round(float x) => (int)MathF.Floor(x + 0.5f);
    }

    /// <summary>Notes the box that a node paints wholly opaque, in pixels, if it stands upright and is not faded.</summary>
    private void NoteCover(Node node, in Placement placement)
    {
        if (placement.Tint.A < 1 || node.OpaqueBox is not { } box)
            return;
        var transform = placement.Transform;
        if (transform.M12 != 0 || transform.M21 != 0)
            return;
        // A pixel along the edge is only partly covered.
        var covered = SKRect.Intersect(SKRect.Inflate(transform.Bounds(box), -1, -1), clip);
        if (covered.Width > 0 && covered.Height > 0)
            covers.Add((visits.Count, covered));
    }

    /// <summary>What is left of a box in pixels once the covers drawn later are cut from it, where that leaves a box.</summary>
    private SKRect Uncovered(SKRect box)
    {
        for (var i = covers.Count - 1; i >= 0 && covers[i].Order > drawn && box.Width > 0 && box.Height > 0; i--)
        {
            var cover = covers[i].Box;
            if (cover.Left <= box.Left && cover.Right >= box.Right && cover.Top < box.Bottom && cover.Bottom > box.Top)
                box =
                    cover.Top <= box.Top ? box with { Top = Math.Min(cover.Bottom, box.Bottom) }
                    : cover.Bottom >= box.Bottom ? box with { Bottom = cover.Top }
                    : box;
            if (cover.Top <= box.Top && cover.Bottom >= box.Bottom && cover.Left < box.Right && cover.Right > box.Left)
                box =
                    cover.Left <= box.Left ? box with { Left = Math.Min(cover.Right, box.Right) }
                    : cover.Right >= box.Right ? box with { Right = cover.Left }
                    : box;
        }
        return box;
    }

    /// <summary>
    /// Whether the covers drawn later hide all of a box that the clip lets be painted: the field's ground, larger than
    /// the view, lies wholly under the floor in sight although not wholly under the floor's box. Asked only of a box that
    /// the covers leave some of: one that the clip does not cut is not hidden, and is not looked at again.
    /// </summary>
    private bool Hidden(SKRect box)
    {
        var within = SKRect.Intersect(box, deviceClip);
        return within != box && Uncovered(within) is not { Width: > 0, Height: > 0 };
    }

    /// <summary>A node that draws, where it stands and within what clip, in pixels.</summary>
    private readonly record struct Visit(Node Node, Placement Placement, SKRect Clip, SKRectI DeviceClip);

    /// <summary>What one drawing paints, all of it: two drawings that agree paint the same pixels.</summary>
    /// <param name="Width">The raster's pixels across; 0 for a picture painted with shapes where it stands.</param>
    /// <param name="Place">From the raster's pixels, or the source's box, to the surface's.</param>
    /// <param name="Clip">The pixels that it may paint.</param>
    /// <param name="From">Where the rows of a filtered picture are stepped from, in pixels.</param>
    private readonly record struct Look(
        IPaintable Source,
        int Width,
        int Height,
        Matrix3x2 Place,
        Color Tint,
        SKRectI Clip,
        Sector? Sector,
        int From
    )
    {
        /// <summary>
        /// Most of a frame's drawings are set against the last frame's, and most agree: the place first, which mostly
        /// tells two apart, and a picture held from frame to frame is the same one.
        /// </summary>
        public bool Equals(Look other) =>
            Place == other.Place
            && (Width, Height, From) == (other.Width, other.Height, other.From)
            && Tint == other.Tint
            && Clip == other.Clip
            && (ReferenceEquals(Source, other.Source) || Source.Equals(other.Source))
            && Sector == other.Sector;

        /// <summary>From what mostly tells two drawings apart: equal ones agree in all of it.</summary>
        public override int GetHashCode() => HashCode.Combine(Source, Width, Height, Place.M31, Place.M32, From);
    }

    /// <param name="Bounds">The box in pixels that the drawing lies in.</param>
    /// <param name="Shown">The part of it that no later drawing covers.</param>
    /// <param name="Fits">Shown at the raster's own size, at whole pixels.</param>
    private readonly record struct Mark(Look Look, SKRect Bounds, SKRect Shown, bool Fits);

    /// <summary>The part of a node's box that a clockwise fill shows.</summary>
    private readonly record struct Sector(float Fill, SKRect Box, Matrix3x2 Transform)
    {
        public SKPath Path()
        {
            var reach = Box.Width + Box.Height;
            var (fill, transform) = (Fill, Transform);
            var rim = Enumerable
                .Range(0, 9)
                .Select(i => float.SinCosPi(fill * i / 4))
                .Select(turn => new Vector2(turn.SinPi, turn.CosPi) * reach);
            using var builder = new SKPathBuilder();
            builder.AddPoly(
                rim.Append(Vector2.Zero).Select(point => (SKPoint)Vector2.Transform(point, transform)).ToArray()
            );
            return builder.Detach();
        }
    }
}

/// <summary>The boxes of a surface, in pixels, that a frame drew anew.</summary>
/// <remarks>
/// The changes are gathered on a grid of small tiles and drawn as the fewest boxes that the tiles they touch make, each
/// cut down to the changes inside it: a figure whose limbs all move changes a ragged patch of the window, and one box
/// around the patch would draw half again as much as it.
/// </remarks>
public sealed class FrameChanges
{
    /// <summary>A tile's side in pixels: smaller cut closer, and make more boxes, each a pass over the drawings.</summary>
    private const int Tile = 16;

    /// <summary>The changes noted in this frame, before they are laid on the tiles.</summary>
    private readonly List<SKRectI> noted = [];

    /// <summary>For each row of tiles, the boxes from the row above that it may lengthen.</summary>
    private readonly List<(int From, int To, int Box)> open = [];
    private readonly List<(int From, int To, int Box)> opening = [];

    /// <summary>What each box shrinks to: the union of the changes inside it.</summary>
    private readonly List<SKRectI> cuts = [];

    /// <summary>The tiles that a change touches, row by row.</summary>
    private bool[] touched = [];

    /// <summary>Each row's runs of touched tiles with the box that each lies in, row after row.</summary>
    private readonly List<(int From, int To, int Box)> runs = [];

    /// <summary>Where each row's runs begin among them; the last entry is where the last row's runs end.</summary>
    private int[] rowRuns = [];

    internal List<SKRectI> Boxes { get; } = [];

    public IReadOnlyList<SKRectI> Drawn => Boxes;

    /// <summary>Nothing changed: nothing was drawn, and nothing needs to be shown.</summary>
    public bool IsEmpty => Boxes.Count == 0;

    /// <summary>The pixels drawn, as a share of the surface's.</summary>
    public double Share { get; internal set; }

    /// <summary>The bytes that the kept pages of turned and stretched pictures hold.</summary>
    public long Kept { get; internal set; }

    /// <summary>
    /// What the frame's parts took, in ticks of the <see cref="System.Diagnostics.Stopwatch"/>: the walk of the tree that
    /// noted every drawing; the comparison with the last frame's and the gathering of the tiles; and the painting.
    /// </summary>
    public (long Walk, long Compare, long Paint) Times { get; internal set; }

    /// <summary>Notes a box of pixels that changed.</summary>
    internal void Add(SKRectI box)
    {
        if (box is { Width: > 0, Height: > 0 })
            noted.Add(box);
    }

    /// <summary>
    /// Turns the changes noted into boxes that do not overlap and cover them: runs of touched tiles, row under row, each
    /// cut to the changes that it holds.
    /// </summary>
    internal void Close(SKRectI whole)
    {
        Boxes.Clear();
        if (noted.Count == 0)
            return;
        var (across, down) = ((whole.Width + Tile - 1) / Tile, (whole.Height + Tile - 1) / Tile);
        if (touched.Length < across * down)
            (touched, rowRuns) = (new bool[across * down], new int[down + 1]);
        else
            Array.Clear(touched, 0, across * down);
        if (rowRuns.Length < down + 1)
            rowRuns = new int[down + 1];
        foreach (var box in noted)
            for (var y = Math.Max(box.Top, 0) / Tile; y <= Math.Min(box.Bottom - 1, whole.Height - 1) / Tile; y++)
                touched
                    .AsSpan(y * across + Math.Max(box.Left, 0) / Tile)
                    .Slice(0, Math.Min(box.Right - 1, whole.Width - 1) / Tile - Math.Max(box.Left, 0) / Tile + 1)
                    .Fill(true);

        // A run of tiles under one of the same width lengthens its box; any other starts one.
        open.Clear();
        runs.Clear();
        for (var y = 0; y < down; y++)
        {
            rowRuns[y] = runs.Count;
            opening.Clear();
            var row = touched.AsSpan(y * across, across);
            for (var x = row.IndexOf(true); x >= 0; )
            {
                var end = row[x..].IndexOf(false) is >= 0 and var run ? x + run : across;
                var box = RunAbove(x, end);
                var index = box >= 0 ? open[box].Box : Boxes.Count;
                var tiles = new SKRectI(x * Tile, y * Tile, end * Tile, (y + 1) * Tile);
                if (box >= 0)
                    Boxes[index] = Boxes[index] with { Bottom = tiles.Bottom };
                else
                    Boxes.Add(tiles);
                opening.Add((x, end, index));
                x = end < across && row[end..].IndexOf(true) is >= 0 and var gap ? end + gap : -1;
            }
            open.Clear();
            open.AddRange(opening);
            runs.AddRange(opening);
        }
        rowRuns[down] = runs.Count;

        // Each box shrinks to the changes inside it, which leaves it inside its tiles, apart from the others. A change
        // is set only against the boxes of the tiles that it touches, a row's runs at a time: each lies in one box.
        cuts.Clear();
        for (var i = 0; i < Boxes.Count; i++)
            cuts.Add(SKRectI.Empty);
        foreach (var box in noted)
        {
            var (left, right) = (Math.Max(box.Left, 0) / Tile, Math.Min(box.Right - 1, whole.Width - 1) / Tile);
            for (var y = Math.Max(box.Top, 0) / Tile; y <= Math.Min(box.Bottom - 1, whole.Height - 1) / Tile; y++)
            {
                for (var run = rowRuns[y]; run < rowRuns[y + 1] && runs[run].From <= right; run++)
                {
                    var (_, to, index) = runs[run];
                    if (to <= left)
                        continue;
                    // Skia's intersection of boxes that only touch is a line along their edge, which holds no change.
                    if (
                        SKRectI.Intersect(box, SKRectI.Intersect(Boxes[index], whole)) is
                        { Width: > 0, Height: > 0 } inside
                    )
                        cuts[index] = cuts[index].IsEmpty ? inside : SKRectI.Union(cuts[index], inside);
                }
            }
        }
        for (var i = 0; i < Boxes.Count; i++)
            Boxes[i] = cuts[i];
        noted.Clear();
    }

    /// <summary>
    /// The run of the row above that spans the same tiles, or -1. A loop, not a lambda: one that captured the run's end
    /// would make an object for every tile of every row, some 115 KB a frame at 1280 x 720.
    /// </summary>
    private int RunAbove(int from, int to)
    {
        for (var i = 0; i < open.Count; i++)
            if (open[i].From == from && open[i].To == to)
                return i;
        return -1;
    }
}
