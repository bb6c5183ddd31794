namespace Dorvik.Engine;

// The walk of the tree: each node that is drawn is placed and clipped once, and then asked for its drawings, which
// are only noted, with where they lie, for the frame to compare and paint.
public sealed partial class Renderer
{
    /// <summary>How far, in units, a node's children may stick out of it and still be sure to be drawn in a list.</summary>
    private const float Overhang = 60;

    /// <summary>A raster is at most this many screens large; a giant beyond that is stretched.</summary>
    private const float LargestRaster = 4;

    /// <summary>The nodes drawn so far in this pass, counting the one being drawn.</summary>
    private int drawn;

    /// <summary>The nodes that the walk found drawn, in the order in which they draw.</summary>
    private readonly List<Visit> visits = [];

    /// <summary>Where the walk starts, and the letterbox that places it.</summary>
    private Node? walkRoot;

    private Placement walkFrom;

    /// <summary>
    /// The pixels that a drawing noted now may paint, as the canvas would clip them: each clip's box rounded to whole
    /// pixels, as Skia rounds a clip that is not smoothed. Kept here, the walk asks the canvas nothing.
    /// </summary>
    private SKRectI deviceClip;

    /// <summary>The clip around a node whose fill cuts it, while the fill is noted.</summary>
    private SKRectI unfilledClip;

    private SKRect clip;
    private Sector? sector;
    private float pixelsPerUnit;
    private float mostPixels;
    private long step;

    private bool still;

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
