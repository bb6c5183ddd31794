using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Dorvik.Engine;

// The blit of a picture at whole pixels: its rows laid over those behind eight pixels at a time, and its opaque
// stretches copied.
internal sealed partial class Raster
{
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
}
