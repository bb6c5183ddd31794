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
internal sealed partial class Raster(SKImage image, SKPointI offset, SKSizeI size) : IDisposable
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

    public void Dispose()
    {
        source.Dispose();
        image.Dispose();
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
