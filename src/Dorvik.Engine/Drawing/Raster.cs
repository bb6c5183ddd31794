using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Dorvik.Engine;

/// <summary>
/// A picture in pixels. It draws itself when turned, stretched or tinted: the limbs and sparks of a fight are mostly
/// clear, and leaving the clear parts out is several times quicker than Skia's general way.
/// </summary>
/// <param name="image">The pixels held, which may be only a part of the picture: all that lies outside them is clear.</param>
/// <param name="offset">Where the pixels held lie in the picture.</param>
/// <param name="size">The picture's size in pixels.</param>
internal sealed class Raster(SKImage image, SKPointI offset, SKSizeI size) : IDisposable
{
    /// <summary>Places in the picture are stepped through in 65,536ths of a pixel.</summary>
    private const int Fraction = 16;

    private readonly SKPixmap source = image.PeekPixels();

    // Skia answers each question about a picture's size or format through a call that copies its whole description:
    // asked once a frame for each picture, they cost more than blending a small one.
    private readonly int width = size.Width;
    private readonly int height = size.Height;

    /// <summary>The size of the pixels held.</summary>
    private readonly int heldWidth = image.Width;
    private readonly int heldHeight = image.Height;

    public Raster(SKImage image)
        : this(image, default, new SKSizeI(image.Width, image.Height)) { }

    /// <summary>Where the pixels held lie in the picture: a picture's clear margins need not be held.</summary>
    public SKPointI Offset => offset;
    private nint address;
    private Slab[]? outline;

    /// <summary>The corners of the octagon around what is not clear, as <see cref="Reach"/> places it.</summary>
    private Vector2[]? octagon;

    /// <summary>The columns of two rows blended down, a channel to a lane, for a row that reads them all along.</summary>
    private ulong[]? columns;

    /// <summary>Each row's first and last pixel that is not clear; a clear row's first lies past its last.</summary>
    private (int First, int Last)[] rows = [];

    /// <summary>
    /// For each row of the pixels held but the last, the least and the most column held at which a place's four
    /// neighbours, there and in the row below, are not all clear.
    /// </summary>
    private (int Least, int Most)[]? reaches;

    /// <summary>Whether the picture's opaque flat fills run long enough along its rows to be copied when turned.</summary>
    private bool? flats;

    /// <summary>Where each place's four neighbours are all one colour, as <see cref="OneColoured"/> notes it once asked.</summary>
    private byte[]? oneColoured;

    /// <summary>Whether every pixel of the picture is opaque, as its image says; asked of Skia once.</summary>
    private bool? opaque;

    /// <summary>How the pages kept of the picture's placements have served it, as <see cref="PlacedPictures"/> notes it.</summary>
    public PlacedPictures.Returns Returns;

    /// <summary>The factors of a picture that nothing tints or fades.</summary>
    private static readonly Vector128<ushort> Untinted = Vector128.Create((ushort)256, 256, 256, 256, 0, 0, 0, 0);

    public SKImage Image => image;

    /// <summary>The frame in which it was last asked for.</summary>
    public long LastUsed { get; set; }

    /// <summary>Blends the picture, filtered linearly, into premultiplied pixels of its own format.</summary>
    /// <param name="area">The pixels to draw.</param>
    /// <param name="place">From the picture's pixels to the target's.</param>
    /// <param name="from">
    /// The left edge of all the pixels that the picture is shown in, of which the area may be a part. Each row's places
    /// are stepped from there, so that a pixel reads the same however much of the picture is drawn.
    /// </param>
    /// <returns>False, with nothing drawn, for what it can't handle.</returns>
    public unsafe bool TryDraw(SKPixmap target, SKRectI area, Matrix3x2 place, Color tint, int from)
    {
        // A box that the picture doesn't reach is left as it is, without asking Skia about the target.
        if (area.Left >= area.Right || area.Top >= area.Bottom)
            return true;
        var info = target.Info;
        var stride = target.RowBytes / sizeof(uint);
        var canvas = new Span<uint>((void*)target.GetPixels(), (info.Height - 1) * stride + info.Width);
        return TryDraw(canvas, stride, default, info.ColorType, area, place, tint, from);
    }

    /// <summary>
    /// Blends the picture as <see cref="TryDraw(SKPixmap, SKRectI, Matrix3x2, Color, int)"/> does, into pixels that
    /// hold only a part of the target: each pixel comes out as it would in the whole target.
    /// </summary>
    /// <param name="canvas">The pixels held, row after row.</param>
    /// <param name="topLeft">Where in the target the first pixel held lies.</param>
    public bool TryDraw(
        Span<uint> canvas,
        int stride,
        SKPointI topLeft,
        SKColorType format,
        SKRectI area,
        Matrix3x2 place,
        Color tint,
        int from
    )
    {
        if (area.Left >= area.Right || area.Top >= area.Bottom)
            return true;
        if (
            format is not (SKColorType.Bgra8888 or SKColorType.Rgba8888)
            || Math.Min(heldWidth, heldHeight) < 2
            || Math.Max(width, height) > short.MaxValue
            || !Matrix3x2.Invert(place, out var back)
        )
            return false;

        var pixels = Pixels();
        var step = new Vector2(back.M11, back.M12);
        var factors = Factors(tint, format);
        // Faded below a 256th, it leaves every pixel as it was.
        if (factors == Vector128<ushort>.Zero)
            return true;
        outline ??= Outline(pixels, out rows);
        // Placed at whole pixels, a picture needs no filtering, and each row is blended where it is not clear. Mirrored
        // there, as a figure facing left is, each pixel still reads one of the picture's: its row is read backwards.
        if (
            place is { M11: 1 or -1, M12: 0, M21: 0, M22: 1 }
            && float.IsInteger(place.M31)
            && float.IsInteger(place.M32)
        )
        {
            var (x, y, mirrored) = ((int)place.M31, (int)place.M32, place.M11 < 0);
            // An opaque picture that nothing tints, as a scene's backdrop is, lays its own pixels: its rows are copied.
            var copied = !mirrored && factors == Untinted && (opaque ??= image.AlphaType == SKAlphaType.Opaque);
            var backwards = mirrored
                ? heldWidth <= 2048
                    ? stackalloc uint[heldWidth]
                    : new uint[heldWidth]
                : default;
            for (var at = Math.Max(area.Top, y); at < Math.Min(area.Bottom, y + height); at++)
            {
                var (first, last) = rows[at - y];
                // Mirrored, the picture's column c lands on the pixel x - 1 - c.
                var (left, right) = mirrored
                    ? (Math.Max(area.Left, x - 1 - last), Math.Min(area.Right, x - first))
                    : (Math.Max(area.Left, first + x), Math.Min(area.Right, last + 1 + x));
                if (left >= right)
                    continue;
                var held = pixels.Slice((at - y - offset.Y) * heldWidth, heldWidth);
                var run = held.Slice((mirrored ? x - right : left - x) - offset.X, right - left);
                if (mirrored)
                {
                    run.CopyTo(backwards);
                    backwards[..run.Length].Reverse();
                }
                var line = canvas.Slice((at - topLeft.Y) * stride + left - topLeft.X, right - left);
                if (copied)
                    run.CopyTo(line);
                else
                    BlendAlignedRow(line, mirrored ? backwards[..run.Length] : run, factors);
            }
            return true;
        }
        // A row of a picture that is neither turned nor sheared reads the same two of its rows all along.
        var level = step.Y == 0;
        Span<float> rates = stackalloc float[outline.Length];
        for (var i = 0; i < outline.Length; i++)
            rates[i] = Vector2.Dot(outline[i].Axis, step);
        var (stepU, stepV) = (Fixed(step.X), Fixed(step.Y));
        Span<int> read = stackalloc int[4 * RowsRead];
        for (var top = area.Top; top < area.Bottom; top += RowsRead)
        {
            var count = Math.Min(RowsRead, area.Bottom - top);
            ReadRows(back, rates, level, area with { Top = top, Bottom = top + count }, from, read);
            for (var row = 0; row < count; row++)
            {
                var (first, end, u, v) = (read[4 * row], read[4 * row + 1], read[4 * row + 2], read[4 * row + 3]);
                if (first >= end)
                    continue;
                // The target's next row lies a whole stride on, beyond what the processor fetches ahead by itself: it is
                // asked for while this one blends, where the next row is read to lie, or where this one does.
                var (nextFirst, nextEnd) =
                    row + 1 < count && read[4 * row + 4] < read[4 * row + 5]
                        ? (read[4 * row + 4], read[4 * row + 5])
                        : (first, end);
                if (top + row + 1 < area.Bottom)
                    Prefetch(canvas, (top + row + 1 - topLeft.Y) * stride + nextFirst - topLeft.X, nextEnd - nextFirst);
                if (level && Avx2.IsSupported)
                    BlendLevelRow(
                        canvas.Slice((top + row - topLeft.Y) * stride + first - topLeft.X, end - first),
                        pixels,
                        heldWidth,
                        heldHeight,
                        u,
                        v,
                        stepU,
                        factors,
                        columns ??= new ulong[heldWidth]
                    );
                else
                    BlendRow(
                        canvas.Slice((top + row - topLeft.Y) * stride + first - topLeft.X, end - first),
                        pixels,
                        heldWidth,
                        heldHeight,
                        u,
                        v,
                        stepU,
                        stepV,
                        factors,
                        level ? null : reaches ??= Reaches(),
                        !level && (flats ??= LongFlats(pixels))
                    );
            }
        }
        return true;
    }

    /// <summary>Asks for a run of pixels ahead of blending them, a cache line at a time.</summary>
    private static unsafe void Prefetch(Span<uint> pixels, int at, int length)
    {
        if (!Sse.IsSupported)
            return;
        ref var first = ref MemoryMarshal.GetReference(pixels);
        // A cache line holds 16 pixels; the last one asked for holds the run's last pixel.
        for (var i = 0; i < length + 15; i += 16)
            Sse.Prefetch0(Unsafe.AsPointer(ref Unsafe.Add(ref first, at + Math.Min(i, length - 1))));
    }

    /// <summary>Rows read at a time, as many as a vector holds floats.</summary>
    private const int RowsRead = 8;

    /// <summary>
    /// How the filtered blend reads the picture at a place in each row of an area: the pixels of the row that it blends
    /// and where in the picture each of them reads, in the blend's own 65,536ths. With the tint and the picture's
    /// pixels, that is all that the pixels drawn depend on.
    /// </summary>
    /// <returns>
    /// False for a place that the blend reads unfiltered, at whole pixels, or one that it can't take; then nothing is read.
    /// </returns>
    public bool TryRead(SKRectI area, Matrix3x2 place, int from, Reading reading)
    {
        if (
            Math.Min(heldWidth, heldHeight) < 2
            || Math.Max(width, height) > short.MaxValue
            || place is { M11: 1 or -1, M12: 0, M21: 0, M22: 1 }
                && float.IsInteger(place.M31)
                && float.IsInteger(place.M32)
            || !Matrix3x2.Invert(place, out var back)
        )
            return false;
        outline ??= Outline(Pixels(), out rows);
        var step = new Vector2(back.M11, back.M12);
        var level = step.Y == 0;
        Span<float> rates = stackalloc float[outline.Length];
        for (var i = 0; i < outline.Length; i++)
            rates[i] = Vector2.Dot(outline[i].Axis, step);
        ReadRows(back, rates, level, area, from, reading.Begin(area, Fixed(step.X), Fixed(step.Y), level));
        return true;
    }

    /// <summary>Reads one row of an area alone, as a machine without wide vectors reads every row.</summary>
    /// <param name="place">From the picture's pixels to the target's; one that <see cref="TryRead"/> takes.</param>
    internal (int First, int End, int U, int V) ReadRow(SKRectI area, Matrix3x2 place, int from, int y)
    {
        Matrix3x2.Invert(place, out var back);
        outline ??= Outline(Pixels(), out rows);
        var step = new Vector2(back.M11, back.M12);
        Span<float> rates = stackalloc float[outline.Length];
        for (var i = 0; i < outline.Length; i++)
            rates[i] = Vector2.Dot(outline[i].Axis, step);
        return ReadRow(back, rates, step.Y == 0, y, area, from);
    }

    /// <summary>
    /// Reads each row of an area as <see cref="ReadRow"/> does, into four numbers a row (none laid: all four zero), eight
    /// rows at a time where the picture is turned or stretched: every step is the same operation on floats, so that each
    /// row comes out to the bit as it does alone.
    /// </summary>
    internal void ReadRows(
        Matrix3x2 back,
        ReadOnlySpan<float> rates,
        bool level,
        SKRectI area,
        int from,
        Span<int> into
    )
    {
        var outline = this.outline!;
        var y = area.Top;
        if (Vector256.IsHardwareAccelerated && outline.Length == 4)
        {
            var step = new Vector2(back.M11, back.M12);
            Span<float> across = stackalloc float[RowsRead];
            Span<float> down = stackalloc float[RowsRead];
            // A level row's strip of what is not clear in the two rows of the picture that it reads, row by row.
            Span<int> firsts = stackalloc int[RowsRead];
            Span<int> lasts = stackalloc int[RowsRead];
            var lastV = Vector256.Create(Fixed(height - 1) - 1);
            var (lowest, highest) = (
                Vector256.Create((float)Math.Min(from, area.Left)),
                Vector256.Create((float)area.Right)
            );
            var (stepX, stepY) = (Vector256.Create(step.X), Vector256.Create(step.Y));
            var (stepU, stepV) = (Fixed(step.X), Fixed(step.Y));
            var half = Vector256.Create(0.5f);
            var whole = Vector256.Create((float)(1 << Fraction));
            var areaLeft = Vector256.Create((float)area.Left);
            var (offsetU, offsetV) = (Vector256.Create(offset.X << Fraction), Vector256.Create(offset.Y << Fraction));
            // The last rows, fewer than eight, are read with the rows that would follow them, which are not kept: read one
            // by one, they took some three in ten of the honey fight's time reading rows.
            for (; y < area.Bottom; y += RowsRead)
            {
                for (var k = 0; k < RowsRead; k++)
                {
                    var start = Vector2.Transform(new Vector2(0.5f, y + k + 0.5f), back);
                    (across[k], down[k]) = (start.X, start.Y);
                }
                var (x, z) = (Vector256.Create<float>(across), Vector256.Create<float>(down));
                var (left, right) = (lowest, highest);
                for (var i = 0; i < outline.Length; i++)
                    outline[i].Narrow(x, z, rates[i], ref left, ref right);
                var origin = Vector256.ConvertToInt32(Vector256.Ceiling(left));
                left = Vector256.Max(left, areaLeft);
                if (level)
                {
                    // The upper of the two picture rows that each of the eight reads, and the strip between the first and
                    // the last pixel that is not clear in either, found together as Filled finds them one by one.
                    var upper =
                        Vector256.Min(
                            Vector256.Max(Vector256.ConvertToInt32((z - half) * whole), Vector256<int>.Zero),
                            lastV
                        ) >> Fraction;
                    for (var k = 0; k < RowsRead; k++)
                    {
                        var (above, below) = (rows[upper[k]], rows[upper[k] + 1]);
                        (firsts[k], lasts[k]) = (Math.Min(above.First, below.First), Math.Max(above.Last, below.Last));
                    }
                    var (begins, finishes) = (Vector256.Create<int>(firsts), Vector256.Create<int>(lasts));
                    var clear = Vector256.GreaterThan(begins, finishes);
                    Slab.Narrow(
                        Vector2.UnitX,
                        Vector256.AndNot(Vector256.ConvertToSingle(begins - Vector256.Create(2)), clear.AsSingle()),
                        Vector256.AndNot(Vector256.ConvertToSingle(finishes + Vector256.Create(3)), clear.AsSingle()),
                        x,
                        z,
                        step.X,
                        ref left,
                        ref right
                    );
                }
                var laid = Vector256.LessThan(left, right).AsInt32();
                var (first, end) = (
                    Vector256.ConvertToInt32(Vector256.Ceiling(left)),
                    Vector256.ConvertToInt32(Vector256.Ceiling(right))
                );
                laid &= Vector256.LessThan(first, end);
                var places = Vector256.ConvertToSingle(origin);
                var (beganX, beganY) = (x + stepX * places - half, z + stepY * places - half);
                var skipped = first - origin;
                var u = Vector256.ConvertToInt32(beganX * whole) + skipped * stepU - offsetU;
                var v = Vector256.ConvertToInt32(beganY * whole) + skipped * stepV - offsetV;
                (first, end, u, v) = (first & laid, end & laid, u & laid, v & laid);
                var at = 4 * (y - area.Top);
                for (var k = 0; k < Math.Min(RowsRead, area.Bottom - y); k++)
                    (into[at + 4 * k], into[at + 4 * k + 1], into[at + 4 * k + 2], into[at + 4 * k + 3]) = (
                        first[k],
                        end[k],
                        u[k],
                        v[k]
                    );
            }
        }
        for (; y < area.Bottom; y++)
        {
            var (first, end, u, v) = ReadRow(back, rates, level, y, area, from);
            var at = 4 * (y - area.Top);
            (into[at], into[at + 1], into[at + 2], into[at + 3]) = first < end ? (first, end, u, v) : (0, 0, 0, 0);
        }
    }

    /// <summary>
    /// The pixels of a row that the filtered blend lays, first to past the last (none where the first is not below the
    /// end), and the place in the picture that the first of them reads, in 65,536ths of its held pixels.
    /// </summary>
    /// <param name="back">From the target's pixels to the picture's.</param>
    /// <param name="rates">How far along each slab of the outline a step across the row goes.</param>
    /// <remarks>
    /// The places are given in the pixels held, kept apart from where they lie in the whole picture, so that each comes
    /// out as it would in the whole picture; the clear pixel that a cut-out part keeps around what it holds reads as all
    /// that lies beyond.
    /// </remarks>
    internal (int First, int End, int U, int V) ReadRow(
        Matrix3x2 back,
        ReadOnlySpan<float> rates,
        bool level,
        int y,
        SKRectI area,
        int from
    )
    {
        var outline = this.outline!;
        var step = new Vector2(back.M11, back.M12);
        var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), back);
        var (left, right) = ((float)Math.Min(from, area.Left), (float)area.Right);
        for (var i = 0; i < outline.Length; i++)
            outline[i].Narrow(start, rates[i], ref left, ref right);
        // The places stay stepped from where the outline begins, so that each pixel reads as it would without.
        var origin = (int)MathF.Ceiling(left);
        left = Math.Max(left, area.Left);
        if (level)
            Filled(start, height).Narrow(start, step.X, ref left, ref right);
        if (left >= right)
            return default;

        var (first, end) = ((int)MathF.Ceiling(left), (int)MathF.Ceiling(right));
        if (first >= end)
            return default;
        var begun = start + step * origin - new Vector2(0.5f);
        var skipped = first - origin;
        return (
            first,
            end,
            Fixed(begun.X) + skipped * Fixed(step.X) - (offset.X << Fraction),
            Fixed(begun.Y) + skipped * Fixed(step.Y) - (offset.Y << Fraction)
        );
    }

    /// <summary>
    /// The box in the target's pixels beyond which the picture, drawn at a place, leaves every pixel as it was: its
    /// outline's, which is far smaller than its whole box's where a turned limb is mostly clear.
    /// </summary>
    /// <param name="place">From the picture's pixels to the target's.</param>
    public SKRect Reach(Matrix3x2 place)
    {
        var corners = octagon ??= Octagon();
        if (corners.Length == 0)
            return SKRect.Empty;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var at = Vector2.Transform(corner, place);
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }
        return new SKRect(low.X, low.Y, high.X, high.Y);
    }

    /// <summary>
    /// The corners of the outline's octagon in the picture's pixels, found once: the box with its corners cut along the
    /// two diagonals.
    /// </summary>
    private Vector2[] Octagon()
    {
        outline ??= Outline(Pixels(), out rows);
        Span<Vector2> corners = stackalloc Vector2[16];
        Span<Vector2> cut = stackalloc Vector2[16];
        var (across, down) = (outline[0], outline[1]);
        corners[0] = new Vector2(across.Least, down.Least);
        corners[1] = new Vector2(across.Most, down.Least);
        corners[2] = new Vector2(across.Most, down.Most);
        corners[3] = new Vector2(across.Least, down.Most);
        var count = across.Least < across.Most && down.Least < down.Most ? 4 : 0;
        for (var i = 2; i < outline.Length && count > 0; i++)
        {
            count = outline[i].Cut(corners[..count], cut, least: true);
            count = outline[i].Cut(cut[..count], corners, least: false);
        }
        return corners[..count].ToArray();
    }

    public void Dispose()
    {
        source.Dispose();
        image.Dispose();
    }

    /// <summary>
    /// Lays premultiplied pixels over a row as they stand: each channel plus its pixel behind times the part left clear,
    /// which is how the filtered blend lays each pixel that it has filtered.
    /// </summary>
    public static void Blit(Span<uint> row, ReadOnlySpan<uint> pixels) => BlendAlignedRow(row, pixels, Untinted);

    /// <summary>
    /// Blends a row of the picture, pixel for pixel, as <see cref="BlendRow"/> does one that falls on whole pixels. Not
    /// tinted, that is what Skia's plain blit gives: each channel plus its pixel behind times the part left clear.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlendAlignedRow(Span<uint> row, ReadOnlySpan<uint> pixels, Vector128<ushort> factors)
    {
        var whole = Vector128.Create((ushort)256);
        var i = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            var tint = Vector256.Create(factors.AsUInt64().ToScalar()).AsUInt16();
            ref var source = ref MemoryMarshal.GetReference(pixels);
            ref var target = ref MemoryMarshal.GetReference(row);
            if (tint == Vector256.Create((ushort)256))
                i = BlitEights(ref target, ref source, row.Length);
            for (; i + 8 <= row.Length; i += 8)
            {
                var eight = Vector256.LoadUnsafe(ref source, (nuint)i);
                if (eight == Vector256<uint>.Zero)
                    continue;
                var behind = Vector256.LoadUnsafe(ref target, (nuint)i);
                var lower = Blend(Vector256.WidenLower(eight.AsByte()), Vector256.WidenLower(behind.AsByte()), tint);
                var upper = Blend(Vector256.WidenUpper(eight.AsByte()), Vector256.WidenUpper(behind.AsByte()), tint);
                Vector256.Narrow(lower, upper).AsUInt32().StoreUnsafe(ref target, (nuint)i);
            }
            for (; i + 4 <= row.Length; i += 4)
            {
                var four = Vector128.LoadUnsafe(ref source, (nuint)i);
                if (four == Vector128<uint>.Zero)
                    continue;
                var behind = Vector128.LoadUnsafe(ref target, (nuint)i);
                var blended = Blend(
                    Vector256.WidenLower(four.AsByte().ToVector256Unsafe()),
                    Vector256.WidenLower(behind.AsByte().ToVector256Unsafe()),
                    tint
                );
                Vector256.Narrow(blended, blended).GetLower().AsUInt32().StoreUnsafe(ref target, (nuint)i);
            }
        }
        for (; i < row.Length; i++)
        {
            if (pixels[i] == 0)
                continue;
            var colors = (Widen(pixels[i]) * factors) >>> 8;
            var alpha = Vector128.Shuffle(colors, Vector128.Create((ushort)3));
            var blended = colors + ((Widen(row[i]) * (whole - alpha)) >>> 8);
            row[i] = Vector128.Narrow(blended, blended).AsUInt32().ToScalar();
        }
    }

    /// <summary>
    /// Lays untinted pixels over a row eight at a time, up to the last whole eight, and gives where it stopped. Each pixel
    /// comes out as <see cref="Blend"/> lays it, channel plus behind times 256 less alpha, over 256, without its channels
    /// widened: red and blue, and green and alpha, are each two lanes of 16 bits that one product scales at once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int BlitEights(ref uint target, ref uint source, int length)
    {
        var opaque = Vector256.Create(0xFF000000u);
        var evens = Vector256.Create(0x00FF00FFu);
        var highs = Vector256.Create((ushort)0xFF00);
        var whole = Vector256.Create((ushort)256);
        var i = 0;
        for (; i + 8 <= length; i += 8)
        {
            var eight = Vector256.LoadUnsafe(ref source, (nuint)i);
            if (eight == Vector256<uint>.Zero)
                continue;
            // Opaque, the picture's pixels are what comes out.
            if ((eight & opaque) == opaque)
            {
                eight.StoreUnsafe(ref target, (nuint)i);
                continue;
            }
            var behind = Vector256.LoadUnsafe(ref target, (nuint)i);
            var alphas = eight >>> 24;
            var left = whole - (alphas | alphas << 16).AsUInt16();
            var redBlue = ((behind & evens).AsUInt16() * left) >>> 8;
            var greenAlpha = ((behind >>> 8 & evens).AsUInt16() * left) & highs;
            // A byte's sum wraps as the widened one's narrowing cuts it.
            (eight.AsByte() + (redBlue | greenAlpha).AsByte())
                .AsUInt32()
                .StoreUnsafe(ref target, (nuint)i);
        }
        return i;
    }

    /// <summary>Four pixels, a channel to a lane, tinted and laid over those behind.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Blend(Vector256<ushort> pixels, Vector256<ushort> behind, Vector256<ushort> tint)
    {
        var colors = (pixels * tint) >>> 8;
        var alphas = Vector256.Shuffle(
            colors,
            Vector256.Create((ushort)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15)
        );
        return colors + ((behind * (Vector256.Create((ushort)256) - alphas)) >>> 8);
    }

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

    /// <summary>
    /// A picture's opaque flat fills are copied by the turned blend where they run along its rows for so many places on
    /// average, each place's four neighbours all one opaque colour.
    /// </summary>
    /// <remarks>
    /// The guess whether four pixels lie in a flat fill waits on pixels that mostly lie beyond the nearest cache, and in
    /// short runs it is often missed: the fight's limbs, with their outlines and shades, run some 3 to 12 places and
    /// blend quicker without looking, while a large flat picture turned behind a scene, running hundreds, blends
    /// quicker with the copy.
    /// </remarks>
    private const int LongFlat = 16;

    /// <summary>Whether the picture's opaque flat fills run at least <see cref="LongFlat"/> places on average.</summary>
    private bool LongFlats(ReadOnlySpan<uint> pixels)
    {
        var (flat, runs) = (0L, 0L);
        for (var y = 0; y + 1 < heldHeight; y++)
        {
            var upper = pixels.Slice(y * heldWidth, heldWidth);
            var lower = pixels.Slice((y + 1) * heldWidth, heldWidth);
            var was = false;
            for (var x = 0; x + 1 < heldWidth; x++)
            {
                var color = upper[x];
                var filled =
                    color >= 0xFF000000u && upper[x + 1] == color && lower[x] == color && lower[x + 1] == color;
                (flat, runs, was) = (flat + (filled ? 1 : 0), runs + (filled && !was ? 1 : 0), filled);
            }
        }
        return flat > 0 && flat >= LongFlat * runs;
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

    private unsafe ReadOnlySpan<uint> Pixels()
    {
        if (address == 0)
            address = source.GetPixels();
        return new ReadOnlySpan<uint>((void*)address, heldWidth * heldHeight);
    }

    private static int Fixed(float value) => (int)(value * (1 << Fraction));

    private static ushort Weight(int place) => (ushort)(((place & 0xFFFF) + 0x80) >> 8);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Pair(ReadOnlySpan<uint> pixels, int at) => pixels[at] | (ulong)pixels[at + 1] << 32;

    /// <summary>Two pixels side by side; the callers keep the place one short of a row's end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Pair(ref uint pixels, nint at) =>
        Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref pixels, at)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Widen(ulong pair) => Vector128.WidenLower(Vector128.CreateScalar(pair).AsByte());

    /// <summary>What a tint multiplies each channel by in a target's format, in 256ths, packed.</summary>
    public static ulong Tinting(Color tint, SKColorType format) => Factors(tint, format).AsUInt64().ToScalar();

    private static Vector128<ushort> Factors(Color tint, SKColorType order)
    {
        var (first, third) = order == SKColorType.Bgra8888 ? (tint.B, tint.R) : (tint.R, tint.B);
        return Vector128.Create(Of(first), Of(tint.G), Of(third), Of(1), 0, 0, 0, 0);

        ushort Of(float channel) => (ushort)(Math.Clamp(channel, 0, 1) * Math.Clamp(tint.A, 0, 1) * 256 + 0.5f);
    }

    /// <summary>
    /// The strip, across a level row, whose pixels read what is not clear in the two rows of the picture that it blends,
    /// with a pixel to spare on either side. Outside it every pixel would be left as it was.
    /// </summary>
    private Slab Filled(Vector2 start, int height)
    {
        var v = Math.Min(Math.Max(Fixed(start.Y - 0.5f), 0), Fixed(height - 1) - 1) >> Fraction;
        var (upper, lower) = (rows[v], rows[v + 1]);
        var (first, last) = (Math.Min(upper.First, lower.First), Math.Max(upper.Last, lower.Last));
        return first > last ? new Slab(Vector2.UnitX, 0, 0) : new Slab(Vector2.UnitX, first - 2, last + 3);
    }

    /// <summary>
    /// A bit for each pixel held but those of the last row and column, a byte to eight of a row: set where the pixel, its
    /// right neighbour and the two below them are all one colour.
    /// </summary>
    private byte[] OneColoured()
    {
        var pixels = Pixels();
        var stride = (heldWidth + 7) >> 3;
        var flat = new byte[stride * heldHeight];
        for (var y = 0; y + 1 < heldHeight; y++)
        {
            var upper = pixels.Slice(y * heldWidth, heldWidth);
            var lower = pixels.Slice((y + 1) * heldWidth, heldWidth);
            var x = 0;
            if (Vector256.IsHardwareAccelerated)
                for (; x + Vector256<uint>.Count < heldWidth; x += Vector256<uint>.Count)
                {
                    var here = Vector256.Create(upper.Slice(x, Vector256<uint>.Count));
                    var alike =
                        Vector256.Equals(here, Vector256.Create(upper.Slice(x + 1, Vector256<uint>.Count)))
                        & Vector256.Equals(here, Vector256.Create(lower.Slice(x, Vector256<uint>.Count)))
                        & Vector256.Equals(here, Vector256.Create(lower.Slice(x + 1, Vector256<uint>.Count)));
                    flat[y * stride + (x >> 3)] = (byte)alike.ExtractMostSignificantBits();
                }
            for (; x + 1 < heldWidth; x++)
                if (upper[x] == upper[x + 1] && upper[x] == lower[x] && upper[x] == lower[x + 1])
                    flat[y * stride + (x >> 3)] |= (byte)(1 << (x & 7));
        }
        return flat;
    }

    /// <summary>Where in each row held a place's four neighbours may not all be clear.</summary>
    private (int Least, int Most)[] Reaches()
    {
        var reach = new (int, int)[heldHeight - 1];
        for (var held = 0; held < reach.Length; held++)
        {
            var (upper, lower) = (rows[held + offset.Y], rows[held + 1 + offset.Y]);
            var (first, last) = (Math.Min(upper.First, lower.First), Math.Max(upper.Last, lower.Last));
            reach[held] = first > last ? (int.MaxValue, int.MinValue) : (first - 1 - offset.X, last - offset.X);
        }
        return reach;
    }

    /// <summary>An octagon around all that is not clear, within the picture's box, and each row's span.</summary>
    private Slab[] Outline(ReadOnlySpan<uint> pixels, out (int First, int Last)[] rows)
    {
        var (least, most) = (new Vector4(width + height), new Vector4(-width - height));
        rows = new (int, int)[height];
        Array.Fill(rows, (width, -1));
        for (var held = 0; held < heldHeight; held++)
        {
            var row = pixels.Slice(held * heldWidth, heldWidth);
            var (left, right) = (row.IndexOfAnyExcept(0u), row.LastIndexOfAnyExcept(0u));
            if (left < 0)
                continue;
            var y = held + offset.Y;
            (left, right) = (left + offset.X, right + offset.X);
            rows[y] = (left, right);
            least = Vector4.Min(least, new Vector4(left - 1, y - 1, left + y - 2, left - y - 3));
            most = Vector4.Max(most, new Vector4(right + 2, y + 2, right + y + 4, right - y + 3));
        }
        return
        [
            new(Vector2.UnitX, Math.Max(least.X, 0), Math.Min(most.X, width)),
            new(Vector2.UnitY, Math.Max(least.Y, 0), Math.Min(most.Y, height)),
            new(new Vector2(1, 1), least.Z, most.Z),
            new(new Vector2(1, -1), least.W, most.W),
        ];
    }

    /// <summary>The strip between two parallel lines.</summary>
    private readonly record struct Slab(Vector2 Axis, float Least, float Most)
    {
        /// <summary>Cuts a run of steps from a start down to those that lie in the strip.</summary>
        /// <param name="rate">How far along the axis a step goes.</param>
        /// <remarks>
        /// It runs for every row of every turned picture: the product and the bounds are written out, since a dot product
        /// and <see cref="Math.Max(float, float)"/>, which heed signed zeros and NaN, cost several times as much here and
        /// give the same.
        /// </remarks>
        public void Narrow(Vector2 start, float rate, ref float from, ref float to)
        {
            var at = Axis.X * start.X + Axis.Y * start.Y;
            if (rate != 0)
            {
                var (enter, leave) = rate > 0 ? (Least, Most) : (Most, Least);
                var (first, last) = ((enter - at) / rate, (leave - at) / rate);
                from = first > from ? first : from;
                to = last < to ? last : to;
            }
            else if (at < Least || at >= Most)
                to = from;
        }

        /// <summary>Cuts eight runs of steps from their starts as <see cref="Narrow(Vector2, float, ref float, ref float)"/> cuts one.</summary>
        public void Narrow(
            Vector256<float> startX,
            Vector256<float> startY,
            float rate,
            ref Vector256<float> from,
            ref Vector256<float> to
        ) => Narrow(Axis, Vector256.Create(Least), Vector256.Create(Most), startX, startY, rate, ref from, ref to);

        /// <summary>
        /// Cuts eight runs of steps from their starts, each to a strip of its own along one axis, as
        /// <see cref="Narrow(Vector2, float, ref float, ref float)"/> cuts one.
        /// </summary>
        public static void Narrow(
            Vector2 axis,
            Vector256<float> least,
            Vector256<float> most,
            Vector256<float> startX,
            Vector256<float> startY,
            float rate,
            ref Vector256<float> from,
            ref Vector256<float> to
        )
        {
            var at = Vector256.Create(axis.X) * startX + Vector256.Create(axis.Y) * startY;
            if (rate != 0)
            {
                var (enter, leave) = rate > 0 ? (least, most) : (most, least);
                var rates = Vector256.Create(rate);
                var (first, last) = ((enter - at) / rates, (leave - at) / rates);
                from = Vector256.ConditionalSelect(Vector256.GreaterThan(first, from), first, from);
                to = Vector256.ConditionalSelect(Vector256.LessThan(last, to), last, to);
            }
            else
                to = Vector256.ConditionalSelect(
                    Vector256.LessThan(at, least) | Vector256.GreaterThanOrEqual(at, most),
                    from,
                    to
                );
        }

        /// <summary>Cuts a polygon by one of the strip's two lines, keeping the side towards the strip.</summary>
        /// <returns>How many corners the cut polygon has.</returns>
        public int Cut(ReadOnlySpan<Vector2> corners, Span<Vector2> into, bool least)
        {
            var count = 0;
            for (var i = 0; i < corners.Length; i++)
            {
                var (here, next) = (corners[i], corners[(i + 1) % corners.Length]);
                var (a, b) = (Beyond(here, least), Beyond(next, least));
                if (a <= 0)
                    into[count++] = here;
                if (a < 0 != b < 0 && a != 0 && b != 0)
                    into[count++] = Vector2.Lerp(here, next, a / (a - b));
            }
            return count;
        }

        /// <summary>How far a point lies outside one of the two lines; not above zero inside.</summary>
        private float Beyond(Vector2 point, bool least)
        {
            var at = Vector2.Dot(Axis, point);
            return least ? Least - at : at - Most;
        }
    }
}

/// <summary>A choice made when a method is compiled, as its type argument: each way is compiled apart.</summary>
internal interface IChoice
{
    static abstract bool IsChosen { get; }
}

internal readonly struct Chosen : IChoice
{
    public static bool IsChosen => true;
}

internal readonly struct NotChosen : IChoice
{
    public static bool IsChosen => false;
}
