using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Dorvik.Engine;

/// <summary>
/// How the filtered blend reads a picture over an area, row by row: the pixels of each row that it lays and where the
/// first of them reads in the picture, with the step from pixel to pixel, in the blend's own 65,536ths of a pixel.
/// </summary>
/// <remarks>
/// The blend takes from each place only the pixel that it lies in and its weights in 256ths, rounded; two readings that
/// agree on those for every pixel draw the same pixels to the bit, though their places differ by a hair, as a looping
/// animation's do when it comes back to a pose in a later round.
/// </remarks>
internal sealed class Reading
{
    /// <summary>First, end, across and down a row.</summary>
    private int[] rows = [];

    public SKRectI Area { get; private set; }

    public int StepU { get; private set; }

    public int StepV { get; private set; }

    /// <summary>Read along the same two rows of the picture, neither turned nor sheared.</summary>
    public bool Level { get; private set; }

    /// <summary>How many pixels the rows lay.</summary>
    public int Pixels
    {
        get
        {
            var count = 0;
            for (var at = 0; at < 4 * Area.Height; at += 4)
                count += rows[at + 1] - rows[at];
            return count;
        }
    }

    /// <summary>Starts a reading of an area afresh, and gives the rows to fill: four numbers a row.</summary>
    public Span<int> Begin(SKRectI area, int stepU, int stepV, bool level)
    {
        (Area, StepU, StepV, Level) = (area, stepU, stepV, level);
        if (rows.Length < 4 * area.Height)
            rows = new int[Math.Max(4 * area.Height, 2 * rows.Length)];
        return rows.AsSpan(0, 4 * area.Height);
    }

    public Reading Copy()
    {
        var copy = new Reading();
        copy.Take(this);
        return copy;
    }

    /// <summary>Reads as another reading does, from then on.</summary>
    public void Take(Reading other) => other.Rows.CopyTo(Begin(other.Area, other.StepU, other.StepV, other.Level));

    private ReadOnlySpan<int> Rows => rows.AsSpan(0, 4 * Area.Height);

    /// <summary>
    /// A hash that readings at placements a hair apart share, as a looping limb's are from round to round, but a limb's
    /// poses from frame to frame do not: the step from pixel to pixel to a 4,096th of a pixel, and the pixels that the
    /// first and the last row lay, with the pixel and weights that the first of each reads. Those that share it are set
    /// against each other row by row.
    /// </summary>
    public int Likeness()
    {
        var rows = Rows;
        var (top, bottom) = (0, rows.Length - 4);
        while (top < rows.Length && rows[top] >= rows[top + 1])
            top += 4;
        while (bottom > top && rows[bottom] >= rows[bottom + 1])
            bottom -= 4;
        if (top >= rows.Length)
            return HashCode.Combine(Area, Level);
        return HashCode.Combine(
            HashCode.Combine(Area, Level, StepU >> 4, StepV >> 4),
            HashCode.Combine(top, rows[top], rows[top + 1], Rounded(rows[top + 2]), Rounded(rows[top + 3])),
            HashCode.Combine(
                bottom,
                rows[bottom],
                rows[bottom + 1],
                Rounded(rows[bottom + 2]),
                Rounded(rows[bottom + 3])
            )
        );
    }

    /// <summary>A row of the area, from its top: the pixels laid, first to past the last, and where the first reads.</summary>
    public (int First, int End, int U, int V) Row(int row) =>
        (rows[4 * row], rows[4 * row + 1], rows[4 * row + 2], rows[4 * row + 3]);

    /// <summary>
    /// Finds the pixels that read another pixel of the picture, or other weights, than in another reading of the same
    /// area: the rest the blend lays alike from both. A row that lays other pixels counts whole.
    /// </summary>
    /// <param name="spots">
    /// Filled with each such pixel, row by row, left to right: its row from the area's top times 65,536 and its steps
    /// from the row's first pixel, or <see cref="WholeRow"/> for a row that lays other pixels.
    /// </param>
    /// <returns>How many pixels read otherwise; all of them where the two don't read the same area the same way.</returns>
    public int Unlike(Reading other, ref int[] spots, out int count)
    {
        count = 0;
        if (Area != other.Area || Level != other.Level)
            return Pixels;
        var mine = Rows;
        var theirs = other.Rows;
        var same = StepU == other.StepU && StepV == other.StepV;
        var differing = 0;
        for (var (at, row) = (0, 0); at < mine.Length; at += 4, row++)
        {
            var (first, end) = (mine[at], mine[at + 1]);
            if (first != theirs[at] || end != theirs[at + 1])
            {
                Spot(ref spots, ref count, row << 16 | WholeRow);
                differing += Math.Max(end - first, theirs[at + 1] - theirs[at]);
            }
            else if (first >= end || same && mine[at + 2] == theirs[at + 2] && mine[at + 3] == theirs[at + 3])
                continue;
            else if (same)
                differing += Shifted(
                    (mine[at + 2] - theirs[at + 2], mine[at + 3] - theirs[at + 3]),
                    new RowPlaces(theirs[at + 2], theirs[at + 3], StepU, StepV),
                    end - first,
                    row << 16,
                    ref spots,
                    ref count
                );
            else
                differing += Unlike(
                    new RowPlaces(mine[at + 2], mine[at + 3], StepU, StepV),
                    new RowPlaces(theirs[at + 2], theirs[at + 3], other.StepU, other.StepV),
                    end - first,
                    row << 16,
                    ref spots,
                    ref count
                );
        }
        return differing;
    }

    /// <summary>Marks, among the spots, a row that lays other pixels than the other reading's.</summary>
    public const int WholeRow = 0xFFFF;

    /// <summary>
    /// The pixel and weight in 256ths that the blend takes from a place: a weight that rounds up to a whole reads the
    /// next pixel whole, as that pixel's own place with no weight does.
    /// </summary>
    private static int Rounded(int place) => (place + 0x80) >> 8;

    /// <summary>Notes the pixels of two rows of places that round otherwise.</summary>
    /// <returns>How many there are.</returns>
    private static int Unlike(RowPlaces mine, RowPlaces theirs, int length, int row, ref int[] spots, ref int count)
    {
        var (i, differing) = (0, 0);
        if (Vector256.IsHardwareAccelerated && length >= Vector256<int>.Count)
        {
            var eight = Vector256<int>.Count;
            var (us, vs, byU, byV) = mine.Eight();
            var (otherUs, otherVs, byOtherU, byOtherV) = theirs.Eight();
            for (; i + eight <= length; i += eight)
            {
                var alike = Vector256.Equals(us >> 8, otherUs >> 8) & Vector256.Equals(vs >> 8, otherVs >> 8);
                for (var unlike = ~alike.ExtractMostSignificantBits() & 0xFF; unlike != 0; unlike &= unlike - 1)
                {
                    Spot(ref spots, ref count, row | (i + BitOperations.TrailingZeroCount(unlike)));
                    differing++;
                }
                (us, vs, otherUs, otherVs) = (us + byU, vs + byV, otherUs + byOtherU, otherVs + byOtherV);
            }
        }
        for (; i < length; i++)
            if (
                Rounded(mine.U + i * mine.StepU) != Rounded(theirs.U + i * theirs.StepU)
                || Rounded(mine.V + i * mine.StepV) != Rounded(theirs.V + i * theirs.StepV)
            )
            {
                Spot(ref spots, ref count, row | i);
                differing++;
            }
        return differing;
    }

    /// <summary>
    /// Notes the pixels of a row whose places all lie by the same shift from another row's, both by the same step, that
    /// round otherwise: those where the shift carries the other place's 256ths, rounded, past a whole or below none.
    /// </summary>
    /// <remarks>
    /// Only the last byte of each place decides that, and it steps on by the last byte of the step, so a row is looked at
    /// 32 pixels at a time, a byte each. A shift of a whole 256th or more carries every place.
    /// </remarks>
    /// <returns>How many there are.</returns>
    private static int Shifted(
        (int U, int V) shift,
        RowPlaces places,
        int length,
        int row,
        ref int[] spots,
        ref int count
    )
    {
        if (spots.Length < count + length)
            Array.Resize(ref spots, Math.Max(count + length, 2 * spots.Length));
        var (noted, at) = (count, 0);
        if (Math.Abs(shift.U) > 0xFF || Math.Abs(shift.V) > 0xFF)
            for (; at < length; at++)
                spots[noted++] = row | at;
        else if (Vector256.IsHardwareAccelerated)
        {
            var thirtyTwo = Vector256<byte>.Count;
            var (us, byU, leastU) = Carries(places.U, places.StepU, shift.U);
            var (vs, byV, leastV) = Carries(places.V, places.StepV, shift.V);
            for (; at < length; at += thirtyTwo)
            {
                var carried = Vector256.GreaterThanOrEqual(us, leastU) | Vector256.GreaterThanOrEqual(vs, leastV);
                var unlike = carried.ExtractMostSignificantBits();
                if (length - at < thirtyTwo)
                    unlike &= (1u << (length - at)) - 1;
                for (; unlike != 0; unlike &= unlike - 1)
                    spots[noted++] = row | (at + BitOperations.TrailingZeroCount(unlike));
                us += byU;
                vs += byV;
            }
        }
        for (; at < length; at++)
            if (Carried(places.U + at * places.StepU, shift.U) || Carried(places.V + at * places.StepV, shift.V))
                spots[noted++] = row | at;
        var differing = noted - count;
        count = noted;
        return differing;
    }

    /// <summary>
    /// The last bytes of the first 32 places of a row, carried by half a 256th, and their step to the next 32, such that
    /// a place carries where its byte is at least the least given: a shift up carries the highest bytes, and one down
    /// the lowest, which are the highest turned over. A shift of none carries nothing.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector256<byte> Bytes, Vector256<byte> By, Vector256<byte> Least) Carries(
        int place,
        int step,
        int shift
    )
    {
        var bytes = Vector256<byte>.Indices * (byte)step + Vector256.Create((byte)(place + 0x80));
        var by = (byte)(Vector256<byte>.Count * step);
        // Unshifted, the bytes stay at none, below the least.
        if (shift == 0)
            return (Vector256<byte>.Zero, Vector256<byte>.Zero, Vector256<byte>.AllBitsSet);
        return shift > 0
            ? (bytes, Vector256.Create(by), Vector256.Create((byte)(256 - shift)))
            : (~bytes, Vector256.Create((byte)-by), Vector256.Create((byte)(256 + shift)));
    }

    /// <summary>Whether a place shifted rounds to another pixel or weight than the place itself.</summary>
    private static bool Carried(int place, int shift) => ((place + 0x80 & 0xFF) + shift & ~0xFF) != 0;

    /// <summary>The places that a row's pixels read, from its first by a step, in the blend's 65,536ths of a pixel.</summary>
    private readonly record struct RowPlaces(int U, int V, int StepU, int StepV)
    {
        /// <summary>The places of the first eight pixels, each carried by half a 256th, and the step to the next eight.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (Vector256<int> Us, Vector256<int> Vs, Vector256<int> ByU, Vector256<int> ByV) Eight()
        {
            var lanes = Vector256<int>.Indices;
            return (
                Vector256.Create(U + 0x80) + lanes * StepU,
                Vector256.Create(V + 0x80) + lanes * StepV,
                Vector256.Create(Vector256<int>.Count * StepU),
                Vector256.Create(Vector256<int>.Count * StepV)
            );
        }
    }

    private static void Spot(ref int[] spots, ref int count, int spot)
    {
        if (count == spots.Length)
            Array.Resize(ref spots, Math.Max(64, 2 * count));
        spots[count++] = spot;
    }
}
