namespace Dorvik.Engine;

/// <summary>Where and how a node is drawn: from its units to pixels, and the tint of all around it.</summary>
public readonly record struct Placement(Matrix3x2 Transform, Color Tint);

/// <summary>Draws the scene tree by blitting cached rasters, at whole pixels wherever it can.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>How far, in units, a node's children may stick out of it and still be sure to be drawn in a list.</summary>
    private const float Overhang = 60;

    /// <summary>A raster is at most this many screens large; a giant beyond that is stretched.</summary>
    private const float LargestRaster = 4;

    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly RasterCache cache = new();
    private readonly SKPaint paint = new();

    /// <summary>
    /// The boxes in pixels that opaque nodes cover, with each node's place in the drawing order: what is drawn before one
    /// and lies wholly inside it is left out, as the battle behind a menu's window is.
    /// </summary>
    private readonly List<(int Order, SKRect Box)> covers = [];

    /// <summary>The nodes drawn so far in this pass, counting the one being drawn.</summary>
    private int drawn;

    private SKPixmap? pixmap;
    private SKRect clip;
    private float pixelsPerUnit;
    private float mostPixels;
    private bool still;

    internal Renderer() { }

    /// <summary>In pixels. A node that draws on it directly leaves it as it was.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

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
        if (Uncovered(bounds) is not { Width: > 0, Height: > 0 } shown)
            return;

        var perUnit = still ? scale : memory.Choose(scale, (fit ?? Vector2.One) * pixelsPerUnit);
        // Asked before its own raster is made, so that the others are made meanwhile. A scale still changing would
        // have them made at sizes that pass.
        if (followed && (still || memory.IsSettled))
            cache.MakeAhead((Sprite)source, perUnit, mostPixels);
        var (width, height) = RasterCache.PixelSize(size, perUnit, mostPixels);
        var raster = cache.Get(source, width, height);

        var upright = place is { M12: 0, M21: 0, M11: > 0, M22: > 0 };
        var fits = upright && MathF.Abs(bounds.Width - width) < 1 && MathF.Abs(bounds.Height - height) < 1;
        var toPixels = fits
            ? Matrix3x2.CreateTranslation(MathF.Floor(bounds.Left + 0.5f), MathF.Floor(bounds.Top + 0.5f))
            : Matrix3x2.CreateScale(size.X / width, size.Y / height) * place;
        var tinted = tint is not { R: 1, G: 1, B: 1 };
        if ((tinted || !fits) && DrawDirectly(raster, toPixels, shown, tint))
            return;

        using var filter = tinted ? SKColorFilter.CreateBlendMode(tint.WithAlpha(1), SKBlendMode.Modulate) : null;
        paint.ColorFilter = filter;
        paint.Color = Color.White.WithAlpha(tint.A);
        if (fits)
        {
            Canvas.DrawImage(raster.Image, toPixels.M31, toPixels.M32, Sharp, paint);
            return;
        }

        Canvas.SetMatrix(toPixels.ToSkia());
        Canvas.DrawImage(raster.Image, 0, 0, Smooth, paint);
        Canvas.ResetMatrix();
    }

    public void Dispose()
    {
        cache.Dispose();
        paint.Dispose();
    }

    internal void DrawFrame(SKCanvas canvas, SKImageInfo surface, Node? root, bool sharpest)
    {
        var letterbox = Stage.Letterbox(surface.Width, surface.Height);
        (Canvas, still, pixelsPerUnit) = (canvas, sharpest, letterbox.M11);
        mostPixels = LargestRaster * surface.Width * surface.Height;
        cache.BeginFrame(surface);
        canvas.Clear(SKColors.Black);
        if (root is null)
            return;

        root.EnsureLayout();
        clip = letterbox.Bounds(root.Box);
        var saved = canvas.Save();
        canvas.ClipRect(clip);
        using var pixels = pixmap = canvas.Surface?.PeekPixels();
        var place = new Placement(letterbox, Color.White);
        drawn = 0;
        covers.Clear();
        root.Stage.Guard(() => Draw(root, place, inList: false, survey: true));
        drawn = 0;
        root.Stage.Guard(() => Draw(root, place, inList: false, survey: false));
        canvas.RestoreToCount(saved);
    }

    /// <param name="shown">The part of the picture's box, in pixels, that will be seen.</param>
    private bool DrawDirectly(Raster raster, Matrix3x2 place, SKRect shown, Color tint)
    {
        if (pixmap is null || !Canvas.IsClipRect)
            return false;
        var area = SKRectI.Intersect(SKRectI.Round(SKRect.Inflate(shown, 1, 1)), Canvas.DeviceClipBounds);
        return raster.TryDraw(pixmap, area, place, tint);
    }

    /// <summary>Draws a node and all that it holds; or, while surveying, only notes what they cover.</summary>
    private void Draw(Node node, in Placement parent, bool inList, bool survey)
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
        drawn++;
        if (survey)
            Survey(node, placement);
        else
            node.Draw(this, placement);

        var outer = clip;
        if (node.Clips)
        {
            clip = SKRect.Intersect(clip, placement.Transform.Bounds(node.Box));
            if (!survey)
            {
                Canvas.Save();
                Canvas.ClipRect(clip);
            }
        }

        for (var i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], placement, inList || node is ScrollView, survey);

        if (node.Clips && !survey)
            Canvas.Restore();
        clip = outer;
    }

    /// <summary>Notes the box that a node paints wholly opaque, in pixels, if it stands upright and is not faded.</summary>
    private void Survey(Node node, in Placement placement)
    {
        if (placement.Tint.A < 1 || node.OpaqueBox is not { } box)
            return;
        var transform = placement.Transform;
        if (transform.M12 != 0 || transform.M21 != 0)
            return;
        // A pixel along the edge is only partly covered.
        var covered = SKRect.Intersect(SKRect.Inflate(transform.Bounds(box), -1, -1), clip);
        if (covered.Width > 0 && covered.Height > 0)
            covers.Add((drawn, covered));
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
}
