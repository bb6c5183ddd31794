namespace Dorvik.Engine;

// The painting of the boxes: each is cleared and every drawing that reaches into it painted again, by our own blend
// where it can take the picture and by Skia elsewhere.
public sealed partial class Renderer
{
    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Turned and stretched pictures as filtered at placements that come back, for a frame drawn over the last.</summary>
    private readonly PlacedPictures placed = new();
    private readonly SKPaint paint = new();

    /// <summary>The boxes being drawn, by the rows that they cross.</summary>
    private readonly BoxBands bands = new();

    /// <summary>The parts of the boxes being drawn that the drawing being painted reaches, within its clip.</summary>
    private readonly List<SKRectI> reached = [];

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
}
