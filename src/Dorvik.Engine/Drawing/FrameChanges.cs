namespace Dorvik.Engine;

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
