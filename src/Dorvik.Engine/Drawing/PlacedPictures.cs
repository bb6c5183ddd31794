namespace Dorvik.Engine;

/// <summary>
/// Turned and stretched pictures as the filtered blend laid them over clear, at placements that come back, kept to be
/// blitted again: a looping animation brings each limb back to its poses, and a figure that stands still shows them
/// again and again. A kept page is blitted at a fraction of the filtered blend's cost a pixel, and comes out to the bit
/// the same: the filtered blend lays each pixel that it has filtered over what lies behind exactly as the blit lays a
/// premultiplied one.
/// </summary>
/// <remarks>
/// A placement is kept in the third frame that draws it, since most placements in a fight never come back. Past the
/// budget no more are kept: the title's figures come back to their poses every second or two, and pages dropped to make
/// room for new ones would each be dropped before it came back. A page not drawn for some seconds goes.
/// </remarks>
/// <typeparam name="TKey">All that a drawing's pixels depend on: the picture, its raster's size, place, tint and clip.</typeparam>
internal sealed class PlacedPictures<TKey>
    where TKey : IEquatable<TKey>
{
    /// <summary>What the pages may hold, counted as <see cref="PlacedPage.Cost"/> counts them.</summary>
    public const long Budget = 48 << 20;

    /// <summary>A page not drawn in so many frames goes, and a placement drawn once is forgotten.</summary>
    public const int KeptFrames = 600;

    /// <summary>Frames between two looks for what has not been drawn for long.</summary>
    private const int TrimFrames = 30;

    /// <summary>
    /// A placement is kept once drawn in so many frames: the honey fight's figures come back to many placements only
    /// once, and a page made for each of those cost that fight more than its pages saved it.
    /// </summary>
    private const int MadeAfter = 3;

    /// <summary>A page larger than this share of the budget is not kept.</summary>
    private const int LargestShare = 16;

    private readonly Dictionary<TKey, PlacedPage> pages = [];

    /// <summary>The placements drawn but not kept, with the frame in which they last were and in how many frames.</summary>
    private readonly Dictionary<TKey, (long Last, int Frames)> seen = [];

    /// <summary>Where a page is blended before it is packed, cleared each time.</summary>
    private uint[] scratch = [];

    private SKColorType format;
    private long frame;

    /// <summary>What the pages hold.</summary>
    public long Bytes { get; private set; }

    public int Count => pages.Count;

    public void BeginFrame(SKColorType surface)
    {
        frame++;
        if (surface != format)
        {
            (format, Bytes) = (surface, 0);
            pages.Clear();
            seen.Clear();
        }
        if (frame % TrimFrames == 0)
            Trim(frame - KeptFrames);
    }

    /// <summary>
    /// The page kept for a placement that holds all that it paints in an area, or one made now if it has been drawn
    /// before; none for a placement drawn the first time, or past the budget.
    /// </summary>
    /// <param name="area">The pixels that the drawing may paint, now and whenever the page is used.</param>
    public PlacedPage? Find(in TKey key, SKRectI area, Raster raster, Matrix3x2 place, Color tint, int from)
    {
        if (pages.TryGetValue(key, out var page) && page.Box.Contains(area))
        {
            page.LastDrawn = frame;
            return page;
        }
        var (last, frames) = seen.GetValueOrDefault(key);
        frames = last == frame ? frames : frames + 1;
        seen[key] = (frame, frames);
        if (page is null && frames < MadeAfter)
            return null;
        var (bytes, limit) = (page?.Cost ?? 0, Budget);
        if (Bytes - bytes >= limit || 4L * area.Width * area.Height > limit / LargestShare)
            return null;

        var length = area.Width * area.Height;
        if (scratch.Length < length)
            scratch = new uint[Math.Max(length, scratch.Length * 2)];
        var pixels = scratch.AsSpan(0, length);
        pixels.Clear();
        if (!raster.TryDraw(pixels, area.Width, area.Location, format, area, place, tint, from))
            return null;
        var made = new PlacedPage(area, pixels) { LastDrawn = frame };
        pages[key] = made;
        seen.Remove(key);
        Bytes += made.Cost - bytes;
        return made;
    }

    private void Trim(long since)
    {
        foreach (var (key, page) in pages)
            if (page.LastDrawn < since)
            {
                pages.Remove(key);
                Bytes -= page.Cost;
            }
        foreach (var (key, (at, _)) in seen)
            if (at < since)
                seen.Remove(key);
    }
}

/// <summary>A drawing's pixels, premultiplied, laid over clear: each row held from its first pixel that is not clear to its last.</summary>
internal sealed class PlacedPage
{
    private readonly uint[] pixels;

    /// <summary>Where each row's first pixel held lies, from the box's left.</summary>
    private readonly int[] firsts;

    /// <summary>Where each row starts among the pixels held; the last entry is where the last row ends.</summary>
    private readonly int[] starts;

    /// <param name="box">Where the pixels lie in the target.</param>
    /// <param name="blended">The box's pixels, row after row.</param>
    public PlacedPage(SKRectI box, ReadOnlySpan<uint> blended)
    {
        Box = box;
        (firsts, starts) = (new int[box.Height], new int[box.Height + 1]);
        var count = 0;
        for (var y = 0; y < box.Height; y++)
        {
            var row = blended.Slice(y * box.Width, box.Width);
            var first = row.IndexOfAnyExcept(0u);
            (firsts[y], starts[y]) = (Math.Max(first, 0), count);
            count += first < 0 ? 0 : row.LastIndexOfAnyExcept(0u) + 1 - first;
        }
        starts[box.Height] = count;
        pixels = new uint[count];
        for (var y = 0; y < box.Height; y++)
            blended.Slice(y * box.Width + firsts[y], starts[y + 1] - starts[y]).CopyTo(pixels.AsSpan(starts[y]));
    }

    /// <summary>The pixels that the page holds all of, in the target.</summary>
    public SKRectI Box { get; }

    /// <summary>The pixels and rows held, and a flat rate for the rest.</summary>
    public long Cost => 4L * pixels.Length + 8L * firsts.Length + 128;

    public long LastDrawn { get; set; }

    /// <summary>Blits the page over the target's pixels inside an area.</summary>
    /// <param name="canvas">The target's pixels, row after row, from its top left.</param>
    public void Draw(Span<uint> canvas, int stride, SKRectI area)
    {
        for (var y = Math.Max(area.Top, Box.Top); y < Math.Min(area.Bottom, Box.Bottom); y++)
        {
            var row = y - Box.Top;
            var first = Box.Left + firsts[row];
            var (left, right) = (
                Math.Max(area.Left, first),
                Math.Min(area.Right, first + starts[row + 1] - starts[row])
            );
            if (left < right)
                Raster.Blit(
                    canvas.Slice(y * stride + left, right - left),
                    pixels.AsSpan(starts[row] + left - first, right - left)
                );
        }
    }
}
