namespace Dorvik.Engine;

// The covers: the boxes that opaque nodes paint whole, which leave out what is drawn before them and lies beneath, and
// spare the boxes that they fill a clearing.
public sealed partial class Renderer
{
    /// <summary>
    /// The boxes in pixels that opaque nodes cover, with each node's place in the drawing order: what is drawn before one
    /// and lies wholly inside it is left out, as the battle behind a menu's window is.
    /// </summary>
    private readonly List<(int Order, SKRect Box)> covers = [];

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
}
