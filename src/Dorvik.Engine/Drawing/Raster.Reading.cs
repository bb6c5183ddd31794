using System.Runtime.Intrinsics;

namespace Dorvik.Engine;

// Where the filtered blend reads the picture: for each row of an area, the pixels that it lays and the place in the
// picture that the first of them reads.
internal sealed partial class Raster
{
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
}
