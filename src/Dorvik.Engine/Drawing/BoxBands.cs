using SkiaSharp;

namespace Dorvik.Engine;

/// <summary>
/// The boxes that a frame paints, found by the bands of rows that they cross, so that each drawing is set only against
/// the boxes of its own bands: a crowded frame cut into hundreds of boxes has hundreds of drawings too.
/// </summary>
internal sealed class BoxBands
{
    /// <summary>The rows of pixels in a band.</summary>
    private const int Rows = 32;

    /// <summary>Each box as floats, to be set against a drawing's bounds as they are.</summary>
    private SKRect[] areas = [];

    /// <summary>Where each band's boxes begin in <see cref="members"/>, and past the last band where they end.</summary>
    private int[] starts = [];

    /// <summary>The boxes of each band in turn, each band's in their order.</summary>
    private int[] members = [];

    /// <summary>The last look-up that found each box, so that one found in several bands is taken once.</summary>
    private int[] seen = [];
    private int lookUp;
    private int bands;
    private readonly List<int> found = [];

    public SKRect this[int box] => areas[box];

    /// <summary>Lays the boxes on bands of a surface of so many rows.</summary>
    public void Index(List<SKRectI> boxes, int height)
    {
        bands = Math.Max(1, (height + Rows - 1) / Rows);
        if (areas.Length < boxes.Count)
        {
            areas = new SKRect[Math.Max(boxes.Count, 2 * areas.Length)];
            seen = new int[areas.Length];
        }
        if (starts.Length < bands + 1)
            starts = new int[bands + 1];
        Array.Clear(starts, 0, bands + 1);
        var total = 0;
        for (var i = 0; i < boxes.Count; i++)
        {
            areas[i] = boxes[i];
            var (first, last) = Bands(boxes[i]);
            for (var band = first; band <= last; band++)
                starts[band + 1]++;
            total += last - first + 1;
        }
        for (var band = 0; band < bands; band++)
            starts[band + 1] += starts[band];
        if (members.Length < total)
            members = new int[Math.Max(total, 2 * members.Length)];
        Span<int> filled = bands <= 256 ? stackalloc int[bands] : new int[bands];
        starts.AsSpan(0, bands).CopyTo(filled);
        for (var i = 0; i < boxes.Count; i++)
        {
            var (first, last) = Bands(boxes[i]);
            for (var band = first; band <= last; band++)
                members[filled[band]++] = i;
        }
    }

    /// <summary>
    /// The boxes, in their order, that lie in the bands of the rows that an area crosses: every box that it overlaps is
    /// among them.
    /// </summary>
    public List<int> Near(SKRect area)
    {
        found.Clear();
        var (first, last) = (Band(MathF.Floor(area.Top)), Band(MathF.Floor(area.Bottom)));
        if (first == last)
        {
            found.AddRange(members.AsSpan(starts[first], starts[first + 1] - starts[first]));
            return found;
        }
        // Left open for days the count comes round again: what was marked long ago must not pass for found now.
        if (++lookUp == 0)
        {
            Array.Clear(seen);
            lookUp = 1;
        }
        for (var band = first; band <= last; band++)
        for (var at = starts[band]; at < starts[band + 1]; at++)
            if (seen[members[at]] != lookUp)
            {
                seen[members[at]] = lookUp;
                found.Add(members[at]);
            }
        found.Sort();
        return found;
    }

    /// <summary>
    /// The bands of a box's rows, from the first to the last, those beyond the surface in its outer bands; a box of no
    /// rows in the band of its top, where a drawing around it would overlap it.
    /// </summary>
    private (int First, int Last) Bands(SKRectI box) => (Band(box.Top), Math.Max(Band(box.Top), Band(box.Bottom - 1)));

    private int Band(float row) => float.IsNaN(row) ? 0 : Band((int)Math.Clamp(row, -1, bands * Rows));

    private int Band(int row) => Math.Clamp(row / Rows, 0, bands - 1);
}
