using System.Runtime.InteropServices;

namespace Dorvik.Engine;

/// <summary>
/// Turned and stretched pictures as the filtered blend laid them over clear, at placements that come back, kept to be
/// blitted again: a looping animation brings each limb back to its poses, and a figure that stands still shows them
/// again and again. A kept page is blitted at a fraction of the filtered blend's cost a pixel, and comes out to the bit
/// the same: the filtered blend lays each pixel that it has filtered over what lies behind exactly as the blit lays a
/// premultiplied one. A page serves a placement a hair off the one it was laid at, as a loop's a round later is, in each
/// pixel that reads the same pixel and weights of the picture; the others are blended afresh, into the page where they
/// are few, so that the page follows a placement that drifts further round after round.
/// </summary>
/// <remarks>
/// A placement is kept in the third frame that draws it, since most placements in a fight never come back. Past the
/// budget no more are kept: the title's figures come back to their poses every second or two, and pages dropped to make
/// room for new ones would each be dropped before it came back. A page not drawn for some seconds goes. Placements that
/// share a key but read otherwise in more than a few pixels keep a page each, a few to a key. A picture whose pages
/// mostly served it less than twice in their first seconds is drawn afresh for a while, without looking for pages or
/// noting placements: the figures of a crowded fight walk on and seldom stand at a placement again, and finding,
/// making and dropping their pages cost more than the pages saved.
/// </remarks>
internal sealed class PlacedPictures
{
    /// <summary>What the pages may hold, counted as <see cref="PlacedPage.Cost"/> counts them.</summary>
    public const long Budget = 64 << 20;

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

    /// <summary>
    /// A page serves a drawing that reads otherwise in no more than this share of its pixels: each such pixel is blended
    /// alone, at some ten times the cost of one blitted from the page.
    /// </summary>
    private const int MostUnlike = 4;

    /// <summary>
    /// A page that reads otherwise than a drawing in no more than this share of its pixels takes the drawing's reading,
    /// blending those pixels into itself: a loop's placement drifts a hair from round to round, and its page follows it.
    /// One further off serves the drawing as it stands and leaves it to a page of its own: a breath's poses on the way in
    /// and on the way out share a key, and drift apart as the loop's leftover grows.
    /// </summary>
    private const int FewUnlike = 32;

    /// <summary>So many pages may share a key, each following a placement of its own.</summary>
    private const int Sharing = 4;

    private readonly Dictionary<Key, PlacedPage> pages = [];

    /// <summary>The placements drawn but not kept, with the frame in which they last were and in how many frames.</summary>
    private readonly Dictionary<Key, (long Last, int Frames)> seen = [];

    /// <summary>How the drawing last read reads its picture, filled afresh for each.</summary>
    private readonly Reading reading = new();

    /// <summary>The boxes of the drawing being painted, cut to the area read.</summary>
    private readonly List<SKRectI> parts = [];

    /// <summary>The tops and bottoms of the boxes, and the runs of a band of rows between two of them.</summary>
    private readonly List<int> edges = [];

    private readonly List<(int Left, int Right)> runs = [];

    /// <summary>The pixels that the drawing last read reads otherwise than its page, as <see cref="Reading.Unlike"/> gives them.</summary>
    private int[] spots = [];

    /// <summary>The spots found against another page of the same key, while the closest is looked for.</summary>
    private int[] otherSpots = [];

    /// <summary>What a following page takes in, blended over clear.</summary>
    private uint[] taken = [];

    private int spotCount;

    /// <summary>Where each row's spots begin among them, for the drawing being painted.</summary>
    private int[] rowSpots = [];

    /// <summary>The page found for the drawing last read, its picture, and its tint in the target's format.</summary>
    private PlacedPage? found;

    private Raster? drawing;
    private ulong tinting;

    /// <summary>Where a page is blended before it is packed, cleared each time.</summary>
    private uint[] scratch = [];

    private SKColorType format;
    private long frame;

    /// <summary>What the pages hold.</summary>
    public long Bytes { get; private set; }

    public int Count { get; private set; }

    /// <summary>The page found or made for the drawing last read, if any.</summary>
    public PlacedPage? Found => found;

    /// <summary>
    /// The pixels of the drawing last read that read otherwise than its page, which are blended afresh, into the page
    /// where it follows the drawing.
    /// </summary>
    public int Unlike { get; private set; }

    public void BeginFrame(SKColorType surface)
    {
        frame++;
        if (surface != format)
        {
            (format, Bytes, Count) = (surface, 0, 0);
            pages.Clear();
            seen.Clear();
        }
        if (frame % TrimFrames == 0)
            Trim(frame - KeptFrames);
    }

    /// <summary>
    /// Reads how a filtered drawing reads its picture over an area, and finds the page kept for a placement that reads it
    /// as one drawn before, in all but <see cref="Unlike"/> of its pixels, or makes one now if it has been drawn before.
    /// <see cref="Paint"/> then lays it, from the page where one was found and blended afresh where none was.
    /// </summary>
    /// <param name="area">The pixels that the drawing may paint, now and whenever the page is used.</param>
    /// <returns>False, with nothing read, for a drawing that the filtered blend does not lay.</returns>
    public bool Read(SKRectI area, Raster raster, Matrix3x2 place, Color tint, int from)
    {
        (spotCount, Unlike, found, drawing) = (0, 0, null, null);
        if (raster.Returns.Unkept > frame)
            return false;
        if (format is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || !raster.TryRead(area, place, from, reading))
            return false;
        (drawing, tinting) = (raster, Raster.Tinting(tint, format));
        var key = new Key(raster, tinting, reading.Likeness());
        var pixels = reading.Pixels;
        var (closest, differing) = Closest(pages.GetValueOrDefault(key), pixels);
        if (closest is not null && FewUnlike * differing <= pixels)
        {
            // The page follows its placement, which drifts a hair further from it round after round.
            if (differing > 0 && !closest.Follow(reading, spots.AsSpan(0, spotCount), raster, tinting, ref taken))
            {
                Bytes -= closest.Cost;
                closest.Lay(Blend(area, raster), reading);
                Bytes += closest.Cost;
            }
            (spotCount, Unlike, found, closest.LastDrawn) = (0, differing, closest, frame);
            closest.Served++;
            return true;
        }
        var (last, frames) = seen.GetValueOrDefault(key);
        frames = last == frame ? frames : frames + 1;
        seen[key] = (frame, frames);
        if (frames >= MadeAfter && Bytes < Budget && 4L * area.Width * area.Height <= Budget / LargestShare)
        {
            found = new PlacedPage(area, Blend(area, raster), reading.Copy()) { LastDrawn = frame, Made = frame };
            Add(key, found);
            seen.Remove(key);
            spotCount = 0;
            return true;
        }
        if (closest is not null && MostUnlike * differing <= pixels)
        {
            (Unlike, found, closest.LastDrawn) = (differing, closest, frame);
            closest.Served++;
        }
        else
            spotCount = 0;
        return true;
    }

    /// <summary>
    /// Of the pages that share a drawing's key, the one that reads as it does in the fewest pixels, with those pixels
    /// among the spots; looked for among the pages by the drawing's own steps first, and no further once one reads
    /// otherwise in few enough to follow it.
    /// </summary>
    /// <returns>Null where no page shares the key.</returns>
    private (PlacedPage? Page, int Differing) Closest(PlacedPage? first, int pixels)
    {
        var (closest, fewest, count) = ((PlacedPage?)null, int.MaxValue, 0);
        for (var pass = 0; pass < 2; pass++)
        for (var page = first; page is not null; page = page.Next)
        {
            if ((page.Reading.StepU == reading.StepU && page.Reading.StepV == reading.StepV) != (pass == 0))
                continue;
            // Keys are hashes: one of another area, or read otherwise than level, is another drawing's page.
            if (page.Reading.Area != reading.Area || page.Reading.Level != reading.Level)
                continue;
            var differing = page.Reading.Unlike(reading, ref otherSpots, out var noted);
            if (differing >= fewest)
                continue;
            (closest, fewest, count, spots, otherSpots) = (page, differing, noted, otherSpots, spots);
            if (FewUnlike * differing <= pixels)
            {
                spotCount = count;
                return (closest, fewest);
            }
        }
        spotCount = count;
        return (closest, fewest);
    }

    /// <summary>Blends the drawing last read over clear, into the scratch: an area's pixels, row after row.</summary>
    private ReadOnlySpan<uint> Blend(SKRectI area, Raster raster)
    {
        var length = area.Width * area.Height;
        if (scratch.Length < length)
            scratch = new uint[Math.Max(length, scratch.Length * 2)];
        var pixels = scratch.AsSpan(0, length);
        pixels.Clear();
        for (var row = 0; row < area.Height; row++)
            if (reading.Row(row) is var (first, end, u, v) && first < end)
                raster.BlendRun(
                    pixels.Slice(row * area.Width + first - area.Left, end - first),
                    u,
                    v,
                    reading.StepU,
                    reading.StepV,
                    reading.Level,
                    tinting
                );
        return pixels;
    }

    /// <summary>
    /// Keeps a new page among those that share its key, in place of the one drawn longest ago where they are as many as
    /// may share one.
    /// </summary>
    private void Add(Key key, PlacedPage page)
    {
        ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(pages, key, out _);
        var (count, oldest, before) = (0, (PlacedPage?)null, (PlacedPage?)null);
        for (PlacedPage? previous = null, held = first; held is not null; (previous, held) = (held, held.Next))
            if (++count == 1 || held.LastDrawn < oldest!.LastDrawn)
                (oldest, before) = (held, previous);
        if (count >= Sharing)
        {
            if (before is null)
                first = oldest!.Next;
            else
                before.Next = oldest!.Next;
            Bytes -= oldest.Cost;
            Count--;
        }
        (page.Next, first) = (first, page);
        Bytes += page.Cost;
        Count++;
    }

    /// <summary>
    /// Lays the drawing last read over the target's pixels inside boxes that do not overlap: from its page where one was
    /// found, with each pixel that reads otherwise than the page was laid blended afresh, or blended afresh whole.
    /// </summary>
    /// <param name="canvas">The target's pixels, row after row, from its top left.</param>
    /// <param name="boxes">Where to draw; each is cut to the area read.</param>
    public void Paint(Span<uint> canvas, int stride, List<SKRectI> boxes)
    {
        if (drawing is not { } raster || tinting == 0)
            return;
        var area = reading.Area;
        parts.Clear();
        foreach (var box in boxes)
            if (SKRectI.Intersect(box, area) is { Width: > 0, Height: > 0 } part)
                parts.Add(part);
        // Where each row's spots begin, so that each box finds its rows' own; a drawing without a page has none, and nor
        // has one whose page followed it.
        var spotted = found is not null && spotCount > 0;
        if (spotted)
        {
            if (rowSpots.Length <= area.Height)
                rowSpots = new int[Math.Max(area.Height + 1, 2 * rowSpots.Length)];
            for (var (row, spot) = (0, 0); row <= area.Height; row++)
            {
                while (spot < spotCount && spots[spot] >> 16 < row)
                    spot++;
                rowSpots[row] = spot;
            }
        }
        // The boxes side by side in a band of rows are laid as one run a row: the fight's changed tiles cut a figure
        // into many narrow boxes.
        edges.Clear();
        foreach (var part in parts)
        {
            edges.Add(part.Top);
            edges.Add(part.Bottom);
        }
        edges.Sort();
        for (var band = 0; band + 1 < edges.Count; band++)
        {
            var (top, bottom) = (edges[band], edges[band + 1]);
            if (top == bottom)
                continue;
            runs.Clear();
            foreach (var part in parts)
                if (part.Top <= top && part.Bottom >= bottom)
                    runs.Add((part.Left, part.Right));
            runs.Sort();
            var joined = 0;
            for (var i = 1; i < runs.Count; i++)
                if (runs[i].Left == runs[joined].Right)
                    runs[joined] = (runs[joined].Left, runs[i].Right);
                else
                    runs[++joined] = runs[i];
            var count = runs.Count == 0 ? 0 : joined + 1;
            var ahead = spotted ? SpotsAhead : 0;
            for (var y = top; y < Math.Min(top + ahead, bottom); y++)
                PrefetchSpots(y - area.Top, raster);
            for (var y = top; y < bottom; y++)
            {
                if (ahead > 0 && y + ahead < bottom)
                    PrefetchSpots(y + ahead - area.Top, raster);
                for (var i = 0; i < count; i++)
                    PaintRun(canvas.Slice(y * stride), y - area.Top, runs[i].Left, runs[i].Right, raster);
            }
        }
    }

    /// <summary>
    /// The pixels that read otherwise than the page are asked of the picture so many rows ahead: each lies where no
    /// blit has read, and in the fight waiting for them took more than blitting all the rest.
    /// </summary>
    private const int SpotsAhead = 2;

    /// <summary>Asks for the picture's pixels that a row's spots read, ahead of blending them.</summary>
    private void PrefetchSpots(int row, Raster raster)
    {
        var (spot, past) = (rowSpots[row], rowSpots[row + 1]);
        if (found is null || spot == past || (spots[spot] & 0xFFFF) == Reading.WholeRow)
            return;
        var (_, _, u, v) = reading.Row(row);
        for (; spot < past; spot++)
        {
            var i = spots[spot] & 0xFFFF;
            raster.Prefetch(u + i * reading.StepU, v + i * reading.StepV);
        }
    }

    /// <summary>Lays a run of a row of the drawing last read, from its page or afresh, as <see cref="Paint"/> does.</summary>
    /// <param name="line">The target's row, from its left.</param>
    /// <param name="row">The row from the area's top.</param>
    private void PaintRun(Span<uint> line, int row, int from, int to, Raster raster)
    {
        var (first, end, u, v) = reading.Row(row);
        var (left, right) = (Math.Max(first, from), Math.Min(end, to));
        if (left >= right)
            return;
        var (stepU, stepV) = (reading.StepU, reading.StepV);
        var (spot, past) = found is null || spotCount == 0 ? (0, 0) : (rowSpots[row], rowSpots[row + 1]);
        // A row that lays other pixels than the page's is blended afresh whole.
        if (found is null || spot < past && (spots[spot] & 0xFFFF) == Reading.WholeRow)
        {
            var skipped = left - first;
            raster.BlendRun(
                line.Slice(left, right - left),
                u + skipped * stepU,
                v + skipped * stepV,
                stepU,
                stepV,
                reading.Level,
                tinting
            );
            return;
        }
        var run = left;
        for (; spot < past; spot++)
        {
            var i = spots[spot] & 0xFFFF;
            var x = first + i;
            if (x < left || x >= right)
                continue;
            found.DrawRun(line, row, run, x);
            raster.BlendAt(ref line[x], u + i * stepU, v + i * stepV, tinting);
            run = x + 1;
        }
        found.DrawRun(line, row, run, right);
    }

    /// <summary>
    /// A drawing's picture, tint and how it reads the picture, hashed: drawings that read alike share it, and a page found
    /// by it is checked against the drawing pixel by pixel.
    /// </summary>
    private readonly record struct Key(Raster Raster, ulong Tinting, int Likeness);

    /// <summary>The keys whose first page went in a trim, with the page that comes first now, if any.</summary>
    private readonly List<(Key Key, PlacedPage? First)> replaced = [];

    /// <summary>A page is judged by how often it has served its picture once it has been kept so many frames.</summary>
    private const int JudgedAfter = 300;

    /// <summary>A page that has served its picture fewer times than this by the time it is judged did not pay for itself.</summary>
    private const int Worth = 2;

    /// <summary>A picture is judged once so many of its pages are.</summary>
    private const int Judged = 16;

    /// <summary>A picture whose pages paid so seldom is drawn afresh, without pages, for so many frames.</summary>
    private const int UnkeptFrames = 1800;

    /// <summary>How the pages of a picture's placements have served it, and until which frame it goes without them.</summary>
    public struct Returns
    {
        public int Judged;
        public int Idle;
        public long Unkept;
    }

    private void Judge(Raster raster, PlacedPage page)
    {
        page.Judged = true;
        ref var returns = ref raster.Returns;
        if (returns.Unkept > frame)
            return;
        returns.Judged++;
        if (page.Served < Worth)
            returns.Idle++;
        if (returns.Judged < Judged)
            return;
        if (4 * returns.Idle >= 3 * returns.Judged)
            returns.Unkept = frame + UnkeptFrames;
        (returns.Judged, returns.Idle) = (0, 0);
    }

    private void Trim(long since)
    {
        // Each key's pages are walked from the one that the dictionary holds, without looking the key up: of some two
        // thousand keys the waiting title holds, few lose their first page at a time.
        foreach (var (key, first) in pages)
        {
            for (var held = first; held is not null; held = held.Next)
                if (!held.Judged && frame - held.Made >= JudgedAfter)
                    Judge(key.Raster, held);
            var kept = first;
            while (kept is not null && kept.LastDrawn < since)
                kept = Drop(kept);
            for (var held = kept; held?.Next is { } next; )
                if (next.LastDrawn < since)
                    held.Next = Drop(next);
                else
                    held = next;
            if (kept != first)
                replaced.Add((key, kept));
        }
        foreach (var (key, first) in replaced)
            if (first is null)
                pages.Remove(key);
            else
                pages[key] = first;
        // Held no longer than the trim, so that the pictures of the pages dropped can go.
        replaced.Clear();
        foreach (var (key, (at, _)) in seen)
            if (at < since)
                seen.Remove(key);
    }

    /// <summary>Lets a page go from the count, and gives the one after it.</summary>
    private PlacedPage? Drop(PlacedPage page)
    {
        (Bytes, Count) = (Bytes - page.Cost, Count - 1);
        return page.Next;
    }
}
