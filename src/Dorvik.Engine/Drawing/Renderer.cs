using System.Diagnostics;

namespace Dorvik.Engine;

/// <summary>Where and how a node is drawn: from its units to pixels, and the tint of all around it.</summary>
public readonly record struct Placement(Matrix3x2 Transform, Color Tint);

/// <summary>
/// Draws the scene tree by blitting cached rasters, at whole pixels wherever it can. A frame first notes what each node
/// would draw, and where; a frame drawn over the one before then paints only the boxes where that differs.
/// </summary>
public sealed partial class Renderer : IDisposable
{
    /// <summary>
    /// Pixels around a drawing's box that it may still touch: filtering reads a pixel past the edge, and smoothed edges
    /// bleed into the next.
    /// </summary>
    private const int Bleed = 2;

    /// <summary>Where boxes to draw again would cover more than this share of the surface, all of it is drawn.</summary>
    private const double WholeFrameShare = 0.6;

    /// <summary>How often the rasters of what a frame leaves as it was are counted as shown.</summary>
    private const int KeepEvery = RasterCache.RecentFrames / 2;

    private readonly RasterCache cache = new();

    private readonly FrameChanges changes = new();

    /// <summary>What this frame draws, in order.</summary>
    private List<Mark> marks = [];

    private SKCanvas canvas = null!;

    /// <summary>Frames drawn over the last since the rasters of what they left as it was were last kept.</summary>
    private int sinceKept;

    internal Renderer() { }

    public void Dispose()
    {
        cache.Dispose();
        paint.Dispose();
        aside?.Dispose();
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
}
