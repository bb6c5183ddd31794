using System.Runtime.CompilerServices;

namespace Dorvik.Engine;

/// <summary>A drawing's pixels, premultiplied, laid over clear: each row held from its first pixel that is not clear to its last.</summary>
internal sealed class PlacedPage
{
    /// <summary>A spot's pixel is asked of the picture so many spots ahead of blending it.</summary>
    private const int SpotsAhead = 8;

    private uint[] pixels = [];

    /// <summary>Where each row's first pixel held lies, from the box's left.</summary>
    private int[] firsts = [];

    /// <summary>Where each row starts among the pixels held; the last entry is where the last row ends.</summary>
    private int[] starts = [];

    /// <param name="box">Where the pixels lie in the target.</param>
    /// <param name="blended">The box's pixels, row after row.</param>
    /// <param name="reading">How the blend read the picture to lay them.</param>
    public PlacedPage(SKRectI box, ReadOnlySpan<uint> blended, Reading reading)
    {
        (Box, Reading) = (box, reading);
        Lay(blended, reading);
    }

    /// <summary>The pixels that the page holds all of, in the target.</summary>
    public SKRectI Box { get; }

    /// <summary>How the blend read the picture to lay the pixels, as the page was laid or last followed its drawing.</summary>
    public Reading Reading { get; }

    /// <summary>The pixels and rows held, and a flat rate for the rest.</summary>
    public long Cost => 4L * pixels.Length + 24L * firsts.Length + 160;

    public long LastDrawn { get; set; }

    /// <summary>The frame in which the page was made, how many drawings it has served since, and whether that has been judged.</summary>
    public long Made;

    public int Served;

    public bool Judged;

    /// <summary>The next of the pages that share a key.</summary>
    public PlacedPage? Next;

    /// <summary>Holds the box's pixels afresh, as another reading of it laid them.</summary>
    /// <param name="blended">The box's pixels, row after row.</param>
    public void Lay(ReadOnlySpan<uint> blended, Reading reading)
    {
        if (!ReferenceEquals(reading, Reading))
            Reading.Take(reading);
        if (firsts.Length != Box.Height)
            (firsts, starts) = (new int[Box.Height], new int[Box.Height + 1]);
        var count = 0;
        for (var y = 0; y < Box.Height; y++)
        {
            var row = blended.Slice(y * Box.Width, Box.Width);
            var first = row.IndexOfAnyExcept(0u);
            (firsts[y], starts[y]) = (Math.Max(first, 0), count);
            count += first < 0 ? 0 : row.LastIndexOfAnyExcept(0u) + 1 - first;
        }
        starts[Box.Height] = count;
        if (pixels.Length != count)
            pixels = new uint[count];
        for (var y = 0; y < Box.Height; y++)
            blended.Slice(y * Box.Width + firsts[y], starts[y + 1] - starts[y]).CopyTo(pixels.AsSpan(starts[y]));
    }

    /// <summary>
    /// Takes a drawing of the page's box as its own, where it reads otherwise than the page in the spots that
    /// <see cref="Reading.Unlike"/> found: each such pixel, or a row that lays other pixels, is blended over clear into
    /// the page, and the page reads as the drawing from then on. A loop's placement drifts a hair further round after
    /// round; a page that kept the round it was laid in finds more of its pixels read otherwise each round, one that
    /// follows finds only a round's drift.
    /// </summary>
    /// <param name="spots">The pixels that read otherwise, as <see cref="Reading.Unlike"/> notes them; those left as they are, read from flat fills, are taken out.</param>
    /// <param name="taken">Room for what is blended, which the page takes only once all of it is blended.</param>
    /// <returns>False, with the page as it was, where a pixel that is not clear lands beyond what its row holds.</returns>
    // Compiled optimised at once: the title follows pages from its first seconds, before the runtime's tiers get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Follow(Reading drawing, Span<int> spots, Raster raster, ulong tinting, ref uint[] taken)
    {
        // Inside a flat fill a pixel comes out the same however it weighs its four neighbours: it stays as the page
        // holds it. Most of a figure's limbs are flat fills, and each pixel blended afresh reads the picture where no
        // blit has read.
        var count = 0;
        foreach (var spot in spots)
        {
            var (row, i) = (spot >> 16, spot & 0xFFFF);
            if (i != Reading.WholeRow && Reading.Row(row) is var (_, _, u, v) && drawing.Row(row) is var (_, _, du, dv))
                if (
                    raster.ReadsFlat(
                        u + i * Reading.StepU,
                        v + i * Reading.StepV,
                        du + i * drawing.StepU,
                        dv + i * drawing.StepV
                    )
                )
                    continue;
            spots[count++] = spot;
        }
        spots = spots[..count];
        count = 0;
        for (var at = 0; at < spots.Length; at++)
        {
            var (row, i) = (spots[at] >> 16, spots[at] & 0xFFFF);
            var (first, end, u, v) = drawing.Row(row);
            var (left, right) = Held(row);
            if (i == Reading.WholeRow)
            {
                var length = Math.Max(end - first, 0);
                Room(ref taken, count + length);
                var laid = taken.AsSpan(count, length);
                laid.Clear();
                if (length > 0)
                    raster.BlendRun(laid, u, v, drawing.StepU, drawing.StepV, drawing.Level, tinting);
                if (
                    laid[..Math.Clamp(left - first, 0, length)].ContainsAnyExcept(0u)
                    || laid[Math.Clamp(right - first, 0, length)..].ContainsAnyExcept(0u)
                )
                    return false;
                count += length;
                continue;
            }
            if (
                at + SpotsAhead < spots.Length
                && (spots[at + SpotsAhead] & 0xFFFF) is var ahead and not Reading.WholeRow
            )
            {
                var (_, _, aheadU, aheadV) = drawing.Row(spots[at + SpotsAhead] >> 16);
                raster.Prefetch(aheadU + ahead * drawing.StepU, aheadV + ahead * drawing.StepV);
            }
            Room(ref taken, count + 1);
            taken[count] = 0;
            raster.BlendAt(ref taken[count], u + i * drawing.StepU, v + i * drawing.StepV, tinting);
            if (taken[count++] != 0 && (first + i < left || first + i >= right))
                return false;
        }
        count = 0;
        foreach (var spot in spots)
        {
            var (row, i) = (spot >> 16, spot & 0xFFFF);
            var (first, end, _, _) = drawing.Row(row);
            var (left, right) = Held(row);
            var line = pixels.AsSpan(starts[row], right - left);
            if (i == Reading.WholeRow)
            {
                var length = Math.Max(end - first, 0);
                line.Clear();
                var (from, to) = (Math.Max(first, left), Math.Min(first + length, right));
                if (from < to)
                    taken.AsSpan(count + from - first, to - from).CopyTo(line[(from - left)..]);
                count += length;
            }
            else if (first + i >= left && first + i < right)
                line[first + i - left] = taken[count++];
            else
                count++;
        }
        Reading.Take(drawing);
        return true;
    }

    /// <summary>The pixels that a row holds, from its first to past its last, in the target.</summary>
    private (int Left, int Right) Held(int row) =>
        (Box.Left + firsts[row], Box.Left + firsts[row] + starts[row + 1] - starts[row]);

    private static void Room(ref uint[] taken, int length)
    {
        if (taken.Length < length)
            Array.Resize(ref taken, Math.Max(length, 2 * taken.Length));
    }

    /// <summary>Blits a row's run of the page, from a left to past a right in the target, over the target's row.</summary>
    /// <param name="line">The target's row, from its left.</param>
    /// <param name="row">The row of the page, from the box's top.</param>
    public void DrawRun(Span<uint> line, int row, int from, int to)
    {
        var first = Box.Left + firsts[row];
        var (left, right) = (Math.Max(from, first), Math.Min(to, first + starts[row + 1] - starts[row]));
        if (left < right)
            Raster.Blit(line.Slice(left, right - left), pixels.AsSpan(starts[row] + left - first, right - left));
    }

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
