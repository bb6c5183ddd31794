using System.Runtime.Intrinsics;

namespace Dorvik.Engine;

// What a raster notes once of its pixels: the outline of what is not clear, each row's span, and where its fills are
// all one colour, which let a blend leave out what would not change.
internal sealed partial class Raster
{
    private Slab[]? outline;

    /// <summary>The corners of the octagon around what is not clear, as <see cref="Reach"/> places it.</summary>
    private Vector2[]? octagon;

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
