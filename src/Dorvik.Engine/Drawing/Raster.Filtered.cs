using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Dorvik.Engine;

// The filtered blend of a turned or stretched picture: four pixels at a time, each read from four of the picture's,
// with ways of their own for a row that stands level and for long flat fills.
internal sealed partial class Raster
{
    /// <summary>The columns of two rows blended down, a channel to a lane, for a row that reads them all along.</summary>
    private ulong[]? columns;

    /// <param name="u">Where in the held pixels the row's first pixel reads across, in 65,536ths.</param>
    /// <param name="v">Where it reads down.</param>
    /// <param name="stepU">How far across the picture a step along the row goes.</param>
    /// <param name="stepV">How far down it goes.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendRow(
        Span<uint> row,
        ReadOnlySpan<uint> pixels,
        int width,
        int height,
        int u,
        int v,
        int stepU,
        int stepV,
        Vector128<ushort> factors,
        (int Least, int Most)[]? reaches,
        bool flats
    )
    {
        var (lastU, lastV) = (Fixed(width - 1) - 1, Fixed(height - 1) - 1);
        if (reaches is not null)
        {
            // A turned row crosses the picture's rows on a slant, and the ends of its stretch read only clear pixels
            // where the picture's rows are shorter than its outline: they are left out without being read.
            var first = 0;
            for (; first < row.Length && Clear(u, v); first++, u += stepU, v += stepV) { }
            var end = row.Length;
            var (lastAtU, lastAtV) = (u + (end - first - 1) * stepU, v + (end - first - 1) * stepV);
            for (; end > first && Clear(lastAtU, lastAtV); end--, lastAtU -= stepU, lastAtV -= stepV) { }
            row = row[first..end];
        }
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
            i = flats
                ? BlendFours<Chosen>(row, pixels, width, u, v, stepU, stepV, lastU, lastV, factors)
                : BlendFours<NotChosen>(row, pixels, width, u, v, stepU, stepV, lastU, lastV, factors);
        (u, v) = (u + i * stepU, v + i * stepV);
        ref var target = ref MemoryMarshal.GetReference(row);
        for (; i < row.Length; i++, u += stepU, v += stepV)
            BlendOne(ref Unsafe.Add(ref target, i), pixels, width, u, v, lastU, lastV, factors);

        bool Clear(int u, int v)
        {
            var (x, y) = (Math.Min(Math.Max(u, 0), lastU) >> Fraction, Math.Min(Math.Max(v, 0), lastV) >> Fraction);
            var (least, most) = reaches[y];
            return x < least || x > most;
        }
    }

    /// <summary>
    /// Blends a run of a row's pixels into the target, as <see cref="BlendRow"/> blends each of a row: the first reads a
    /// place of the picture, in 65,536ths of its held pixels, and each next one a step on.
    /// </summary>
    /// <param name="level">Read along the same two rows of the picture.</param>
    public void BlendRun(Span<uint> run, int u, int v, int stepU, int stepV, bool level, ulong tinting)
    {
        if (level && Avx2.IsSupported)
            BlendLevelRow(
                run,
                Pixels(),
                heldWidth,
                heldHeight,
                u,
                v,
                stepU,
                Vector128.CreateScalar(tinting).AsUInt16(),
                columns ??= new ulong[heldWidth]
            );
        else
            BlendRow(
                run,
                Pixels(),
                heldWidth,
                heldHeight,
                u,
                v,
                stepU,
                stepV,
                Vector128.CreateScalar(tinting).AsUInt16(),
                level ? null : reaches ??= Reaches(),
                !level && (flats ??= LongFlats(Pixels()))
            );
    }

    /// <summary>
    /// Blends the pixel that reads a place of the picture, in 65,536ths of its held pixels, into the target, as
    /// <see cref="BlendRow"/> blends each of a row.
    /// </summary>
    public void BlendAt(ref uint target, int u, int v, ulong tinting) =>
        BlendOne(
            ref target,
            Pixels(),
            heldWidth,
            u,
            v,
            Fixed(heldWidth - 1) - 1,
            Fixed(heldHeight - 1) - 1,
            Vector128.CreateScalar(tinting).AsUInt16()
        );

    /// <summary>
    /// Whether <see cref="BlendAt"/> lays the same pixel from two places, however they weigh: both read the same four
    /// pixels of the picture, all of one colour, as inside a flat fill.
    /// </summary>
    public bool ReadsFlat(int u, int v, int otherU, int otherV)
    {
        var (lastU, lastV) = (Fixed(heldWidth - 1) - 1, Fixed(heldHeight - 1) - 1);
        var (x, y) = (Math.Min(Math.Max(u, 0), lastU) >> Fraction, Math.Min(Math.Max(v, 0), lastV) >> Fraction);
        if (
            x != Math.Min(Math.Max(otherU, 0), lastU) >> Fraction
            || y != Math.Min(Math.Max(otherV, 0), lastV) >> Fraction
        )
            return false;
        oneColoured ??= OneColoured();
        return (oneColoured[y * ((heldWidth + 7) >> 3) + (x >> 3)] & 1 << (x & 7)) != 0;
    }

    /// <summary>
    /// Asks for the picture's two rows that <see cref="BlendAt"/> reads at a place, ahead of it: a single pixel of a
    /// large picture mostly lies beyond the caches, and waiting for it costs several times what blending it does.
    /// </summary>
    public unsafe void Prefetch(int u, int v)
    {
        if (!Sse.IsSupported)
            return;
        var (x, y) = (
            Math.Max(Math.Min(u, Fixed(heldWidth - 1) - 1), 0),
            Math.Max(Math.Min(v, Fixed(heldHeight - 1) - 1), 0)
        );
        ref var at = ref Unsafe.Add(
            ref MemoryMarshal.GetReference(Pixels()),
            (nint)(y >> Fraction) * heldWidth + (x >> Fraction)
        );
        Sse.Prefetch0(Unsafe.AsPointer(ref at));
        Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.Add(ref at, heldWidth)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BlendOne(
        ref uint target,
        ReadOnlySpan<uint> pixels,
        int width,
        int u,
        int v,
        int lastU,
        int lastV,
        Vector128<ushort> factors
    )
    {
        var whole = Vector128.Create((ushort)256);
        var (x, y) = (Math.Min(Math.Max(u, 0), lastU), Math.Min(Math.Max(v, 0), lastV));
        var at = (y >> Fraction) * width + (x >> Fraction);
        var (upper, lower) = (Pair(pixels, at), Pair(pixels, at + width));
        if ((upper | lower) == 0)
            return;

        // Each vector holds two pixels, a channel to a lane; weights are in 256ths.
        var colors = Widen(upper);
        if (upper != lower || (uint)upper != upper >> 32)
        {
            var (across, down) = (Vector128.Create(Weight(x)), Vector128.Create(Weight(y)));
            var pair = (colors * (whole - down) + Widen(lower) * down) >>> 8;
            var right = Vector128.Shuffle(pair.AsUInt64(), Vector128.Create(1UL)).AsUInt16();
            colors = (pair * (whole - across) + right * across) >>> 8;
        }
        colors = (colors * factors) >>> 8;
        var alpha = Vector128.Shuffle(colors, Vector128.Create((ushort)3));
        var blended = colors + ((Widen(target) * (whole - alpha)) >>> 8);
        target = Vector128.Narrow(blended, blended).AsUInt32().ToScalar();
    }

    /// <summary>
    /// Blends a row that reads the same two rows of the picture all along, as <see cref="BlendRow"/> does, without what
    /// only a turned row needs: a breathing figure's limbs stand level in short rows, and the calls are many.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendLevelRow(
        Span<uint> row,
        ReadOnlySpan<uint> pixels,
        int width,
        int height,
        int u,
        int v,
        int stepU,
        Vector128<ushort> factors,
        ulong[] columns
    )
    {
        var (lastU, lastV) = (Fixed(width - 1) - 1, Fixed(height - 1) - 1);
        var i = BlendLevelFours(row, pixels, width, u, v, stepU, lastU, lastV, factors, columns);
        u += i * stepU;
        ref var target = ref MemoryMarshal.GetReference(row);
        for (; i < row.Length; i++, u += stepU)
            BlendOne(ref Unsafe.Add(ref target, i), pixels, width, u, v, lastU, lastV, factors);
    }

    /// <summary>
    /// Blends four pixels at a time of a row that reads the same two rows of the picture all along, as
    /// <see cref="BlendRow"/> does one, and returns how many it did. Each column that the row reads is blended down once,
    /// however many pixels read it: a stretched picture's pixels share their columns.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int BlendLevelFours(
        Span<uint> row,
        ReadOnlySpan<uint> pixels,
        int width,
        int u,
        int v,
        int stepU,
        int lastU,
        int lastV,
        Vector128<ushort> factors,
        ulong[] columns
    )
    {
        var count = row.Length & ~3;
        if (count == 0)
            return 0;
        var y = Math.Min(Math.Max(v, 0), lastV);
        var (firstX, lastX) = (Clamp(u), Clamp(u + (count - 1) * stepU));
        var (least, most) = (Math.Min(firstX, lastX) >> Fraction, (Math.Max(firstX, lastX) >> Fraction) + 1);

        // Each column, a channel to a lane, blended from the upper row down towards the lower one.
        ref var upper = ref Unsafe.Add(ref MemoryMarshal.GetReference(pixels), (y >> Fraction) * width + least);
        ref var blended = ref MemoryMarshal.GetArrayDataReference(columns);
        var down = Weight(y);
        var (downward, across) = (Vector256.Create(down), Vector128.Create(down));
        var c = 0;
        for (; c + 4 <= most - least + 1; c += 4)
        {
            var above = Vector256.WidenLower(Vector128.LoadUnsafe(ref upper, (nuint)c).AsByte().ToVector256Unsafe());
            var below = Vector256.WidenLower(
                Vector128.LoadUnsafe(ref Unsafe.Add(ref upper, width), (nuint)c).AsByte().ToVector256Unsafe()
            );
            Lerp(above, below, downward).AsUInt64().StoreUnsafe(ref blended, (nuint)c);
        }
        for (; c < most - least + 1; c++)
        {
            var (above, below) = (Widen(Unsafe.Add(ref upper, c)), Widen(Unsafe.Add(ref upper, c + width)));
            Unsafe.Add(ref blended, c) = (((above << 8) + (below - above) * across) >>> 8).AsUInt64().ToScalar();
        }

        // Where the row's places all lie inside the picture, as they do but near its edges, none needs clamping.
        var (firstU, lastAt) = (u, u + (count - 1) * stepU);
        if (Math.Min(firstU, lastAt) >= 0 && Math.Max(firstU, lastAt) <= lastU)
            BlendLevelAcross<NotChosen>(row, count, u, stepU, lastU, least, factors, ref blended);
        else
            BlendLevelAcross<Chosen>(row, count, u, stepU, lastU, least, factors, ref blended);
        return count;

        int Clamp(int place) => Math.Min(Math.Max(place, 0), lastU);
    }

    /// <summary>Blends four pixels at a time across a level row's columns, blended down, as <see cref="BlendLevelFours"/> does.</summary>
    /// <typeparam name="TClamped">Whether the places may lie outside the picture and are clamped to its edges.</typeparam>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BlendLevelAcross<TClamped>(
        Span<uint> row,
        int count,
        int u,
        int stepU,
        int lastU,
        int least,
        Vector128<ushort> factors,
        ref ulong blended
    )
        where TClamped : struct, IChoice
    {
        var pairs = Vector256.Create(0, 0, 1, 1, 2, 2, 3, 3);
        var us = Vector256.Create(u) + pairs * stepU;
        var fourU = Vector256.Create(4 * stepU);
        var mostU = Vector256.Create(lastU);
        var tint = Vector256.Create(factors.AsUInt64().ToScalar()).AsUInt16();
        var whole = Vector256.Create((ushort)256);
        var plain = tint == whole;
        ref var target = ref MemoryMarshal.GetReference(row);
        // Counted from the strip's start: a reference to where column 0 would lie, before the array, is not moved with
        // the array when the collector moves it during the row, and the rest of the row reads other columns.
        var place = u - (least << Fraction);
        for (var i = 0; i < count; i += 4, us += fourU, place += 4 * stepU)
        {
            var (c0, c1, c2, c3) = TClamped.IsChosen
                ? (
                    (Clamp(u + i * stepU) >> Fraction) - least,
                    (Clamp(u + (i + 1) * stepU) >> Fraction) - least,
                    (Clamp(u + (i + 2) * stepU) >> Fraction) - least,
                    (Clamp(u + (i + 3) * stepU) >> Fraction) - least
                )
                : (
                    place >> Fraction,
                    (place + stepU) >> Fraction,
                    (place + 2 * stepU) >> Fraction,
                    (place + 3 * stepU) >> Fraction
                );
            // Each pixel's column and the next, as two halves: the even pixels in one, the odd in the other.
            var even = Vector256.Create(
                Vector128.LoadUnsafe(ref Unsafe.Add(ref blended, c0)),
                Vector128.LoadUnsafe(ref Unsafe.Add(ref blended, c2))
            );
            var odd = Vector256.Create(
                Vector128.LoadUnsafe(ref Unsafe.Add(ref blended, c1)),
                Vector128.LoadUnsafe(ref Unsafe.Add(ref blended, c3))
            );
            // Clear or opaque, every four pixels take one path: a way of their own for either waited on the columns
            // and was often guessed wrong.
            var lefts = Avx2.UnpackLow(even, odd).AsUInt16();
            var rights = Avx2.UnpackHigh(even, odd).AsUInt16();
            var x = TClamped.IsChosen ? Vector256.Min(Vector256.Max(us, Vector256<int>.Zero), mostU) : us;
            var colors = Lerp(lefts, rights, Weights(x));
            if (!plain)
                colors = (colors * tint) >>> 8;
            Over(ref target, i, colors, whole);
        }

        int Clamp(int place) => Math.Min(Math.Max(place, 0), lastU);
    }

    /// <summary>(a * (256 - w) + b * w) / 256, with one product: the sum never passes 65,280, so wrapping lanes give it exactly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Lerp(Vector256<ushort> from, Vector256<ushort> to, Vector256<ushort> weight) =>
        ((from << 8) + (to - from) * weight) >>> 8;

    /// <summary>Each pixel's weight in 256ths, from places that come in pairs of lanes, filling its four channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Weights(Vector256<int> place)
    {
        var weight = ((place & Vector256.Create(0xFFFF)) + Vector256.Create(0x80)) >> 8;
        return (weight | (weight << 16)).AsUInt16();
    }

    /// <summary>Blends four pixels at a time, as <see cref="BlendRow"/> does one, and returns how many it did.</summary>
    /// <typeparam name="TFlats">Whether to copy opaque flat fills that nothing tints, where each of four pixels reads one.</typeparam>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe int BlendFours<TFlats>(
        Span<uint> row,
        ReadOnlySpan<uint> pixels,
        int width,
        int u,
        int v,
        int stepU,
        int stepV,
        int lastU,
        int lastV,
        Vector128<ushort> factors
    )
        where TFlats : struct, IChoice
    {
        // Places and weights come in pairs of lanes, one pair to a pixel, so that a weight fills a pixel's four
        // channels when read as halves. The clamp keeps all four neighbours inside the picture.
        var pairs = Vector256.Create(0, 0, 1, 1, 2, 2, 3, 3);
        var (us, vs) = (Vector256.Create(u) + pairs * stepU, Vector256.Create(v) + pairs * stepV);
        var (fourU, fourV) = (Vector256.Create(4 * stepU), Vector256.Create(4 * stepV));
        var (mostU, mostV) = (Vector256.Create(lastU), Vector256.Create(lastV));
        var tint = Vector256.Create(factors.AsUInt64().ToScalar()).AsUInt16();
        var whole = Vector256.Create((ushort)256);
        var plain = tint == whole;
        var alphaMask = Vector256.Create(0xFF000000u);
        ref var upper = ref MemoryMarshal.GetReference(pixels);
        ref var lower = ref Unsafe.Add(ref upper, width);
        ref var target = ref MemoryMarshal.GetReference(row);
        // The places are stored and read back one by one, which costs less than pulling each out of its vector.
        var places = Vector256<int>.Zero;
        ref var place = ref Unsafe.As<Vector256<int>, int>(ref places);
        var (aheadU, aheadV) = (u + 16 * stepU, v + 16 * stepV);
        var lastRow = lastV >> Fraction;
        var i = 0;
        for (; i + 4 <= row.Length; i += 4, us += fourU, vs += fourV)
        {
            var x = Vector256.Min(Vector256.Max(us, Vector256<int>.Zero), mostU);
            var y = Vector256.Min(Vector256.Max(vs, Vector256<int>.Zero), mostV);
            places = (y >> Fraction) * width + (x >> Fraction);
            // The picture's two rows are asked for four steps ahead, and the row below them, which the next row of the
            // target reads: a large limb's rows lie beyond the nearest cache.
            if (Sse.IsSupported)
            {
                var (aheadX, aheadY) = (Clamp(aheadU, lastU) >> Fraction, Clamp(aheadV, lastV) >> Fraction);
                ref var ahead = ref Unsafe.Add(ref upper, (nint)aheadY * width + aheadX);
                Sse.Prefetch0(Unsafe.AsPointer(ref ahead));
                Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.Add(ref ahead, width)));
                var below = Math.Min(aheadY + 2, lastRow + 1) - aheadY;
                Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.Add(ref ahead, (nint)below * width)));
                (aheadU, aheadV) = (aheadU + 4 * stepU, aheadV + 4 * stepV);
            }
            var (at0, at1, at2, at3) = (
                (nint)Unsafe.Add(ref place, 0),
                (nint)Unsafe.Add(ref place, 2),
                (nint)Unsafe.Add(ref place, 4),
                (nint)Unsafe.Add(ref place, 6)
            );
            // Each pixel's four neighbours in a half: the upper two, then the lower two. The even pixels go to one
            // vector, the odd ones to the other.
            var even = Vector256.Create(
                Vector128.Create(Pair(ref upper, at0), Pair(ref lower, at0)),
                Vector128.Create(Pair(ref upper, at2), Pair(ref lower, at2))
            );
            var odd = Vector256.Create(
                Vector128.Create(Pair(ref upper, at1), Pair(ref lower, at1)),
                Vector128.Create(Pair(ref upper, at3), Pair(ref lower, at3))
            );
            if ((even | odd) == Vector256<ulong>.Zero)
                continue;

            // Inside an opaque flat fill that nothing tints, the four neighbours of each pixel agree and the result is
            // that colour, whatever lies behind.
            var (evens, odds) = (even.AsUInt32(), odd.AsUInt32());
            if (
                TFlats.IsChosen
                && plain
                && evens == Avx2.Shuffle(evens, 0)
                && odds == Avx2.Shuffle(odds, 0)
                && (evens & odds & alphaMask) == alphaMask
            )
            {
                var flat = Avx2.UnpackLow(evens, odds).AsUInt64();
                Avx2.Permute4x64(flat, 0b_10_00).GetLower().AsUInt32().StoreUnsafe(ref target, (nuint)i);
                continue;
            }
            // Down first, then across, rounding as the single pixels do. Edges and what is partly clear take one path,
            // opaque or not: one of their own for opaque pixels cost more in missed guesses than it saved.
            var downward = Weights(y).AsUInt32();
            var down = Lerp(
                Avx2.UnpackLow(even.AsByte(), Vector256<byte>.Zero).AsUInt16(),
                Avx2.UnpackHigh(even.AsByte(), Vector256<byte>.Zero).AsUInt16(),
                Avx2.Shuffle(downward, 0b_00_00_00_00).AsUInt16()
            );
            var downOdd = Lerp(
                Avx2.UnpackLow(odd.AsByte(), Vector256<byte>.Zero).AsUInt16(),
                Avx2.UnpackHigh(odd.AsByte(), Vector256<byte>.Zero).AsUInt16(),
                Avx2.Shuffle(downward, 0b_10_10_10_10).AsUInt16()
            );
            var colors = Lerp(
                Avx2.UnpackLow(down.AsUInt64(), downOdd.AsUInt64()).AsUInt16(),
                Avx2.UnpackHigh(down.AsUInt64(), downOdd.AsUInt64()).AsUInt16(),
                Weights(x)
            );
            // Untinted, each channel is its own product with a whole.
            if (!plain)
                colors = (colors * tint) >>> 8;
            var behind = Vector256.WidenLower(Vector128.LoadUnsafe(ref target, (nuint)i).AsByte().ToVector256Unsafe());
            var alphas = Vector256.Shuffle(
                colors,
                Vector256.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15)
            );
            var blended = colors + ((behind * (whole - alphas)) >>> 8);
            Vector256.Narrow(blended, blended).GetLower().AsUInt32().StoreUnsafe(ref target, (nuint)i);
        }
        return i;

        static int Clamp(int place, int last) => Math.Min(Math.Max(place, 0), last);
    }

    /// <summary>
    /// Lays four blended pixels, a channel to a lane, over the four at a place in the row: an opaque one takes nothing
    /// from what lay behind, a clear one leaves it as it was.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Over(ref uint target, int i, Vector256<ushort> colors, Vector256<ushort> whole)
    {
        var alphas = Vector256.Shuffle(
            colors,
            Vector256.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15)
        );
        var behind = Vector256.WidenLower(Vector128.LoadUnsafe(ref target, (nuint)i).AsByte().ToVector256Unsafe());
        colors += (behind * (whole - alphas)) >>> 8;
        Vector256.Narrow(colors, colors).GetLower().AsUInt32().StoreUnsafe(ref target, (nuint)i);
    }
}
