using System.Buffers.Binary;

namespace Dorvik.Server;

/// <summary>
/// A short mark of a stored text, which tells two texts apart as surely as the texts themselves would, in 24 bytes:
/// the text's length, and its words (32 bits each) as the coefficients of a polynomial, evaluated modulo the prime
/// 2^61 - 1 at two points that this process chose at random. Two different texts of n words get the same value at a
/// point for at most n + 1 of the 2^61 points: two records' texts of 100 KB, even made to meet, get the same mark by
/// chance less than once in 10^27. A player chooses much of what his record holds, but never sees a mark or its points.
/// </summary>
internal readonly record struct TextMark(int Length, ulong First, ulong Second)
{
    private const ulong Prime = (1UL << 61) - 1;

    /// <summary>Each point with its powers up to the fourth.</summary>
    private static readonly ulong[][] Points = [Powers(), Powers()];

    public static TextMark Of(ReadOnlySpan<byte> text)
    {
        var (r, s) = (Points[0], Points[1]);
        var (r1, r2, r3, r4) = (r[1], r[2], r[3], r[4]);
        var (s1, s2, s3, s4) = (s[1], s[2], s[3], s[4]);
        ulong first = 0,
            second = 0;
        var whole = text.Length & ~15;
        Span<byte> rest = stackalloc byte[16];
        rest.Clear();
        text[whole..].CopyTo(rest);
        for (var at = 0; at <= whole; at += 16)
        {
            var step = at < whole ? text.Slice(at, 16) : rest;
            var one = BinaryPrimitives.ReadUInt64LittleEndian(step);
            var two = BinaryPrimitives.ReadUInt64LittleEndian(step[8..]);
            var (a, b, c, d) = (one & uint.MaxValue, one >> 32, two & uint.MaxValue, two >> 32);
            // Four words at a step, h r^4 + a r^3 + b r^2 + c r + d, so that only the first product lies on the path
            // that each step waits on.
            first = Fold(Reduce(first, r4) + Reduce(a, r3) + Reduce(b, r2) + Reduce(c, r1) + d);
            second = Fold(Reduce(second, s4) + Reduce(a, s3) + Reduce(b, s2) + Reduce(c, s1) + d);
        }
        return new(text.Length, Reduce(first, 1) % Prime, Reduce(second, 1) % Prime);
    }

    /// <summary>
    /// a b, congruent modulo the prime and under 2^61 + 8, for a under 2^63 and b under 2^61: 2^64 is 8 modulo the
    /// prime, so the product's high half counts eight times.
    /// </summary>
    private static ulong Reduce(ulong a, ulong b)
    {
        var high = Math.BigMul(a, b, out var low);
        return Fold((low & Prime) + (low >> 61) + (high << 3));
    }

    /// <summary>Congruent modulo the prime, and under 2^61 + 8.</summary>
    private static ulong Fold(ulong value) => (value & Prime) + (value >> 61);

    private static ulong[] Powers()
    {
        var point = BinaryPrimitives.ReadUInt64LittleEndian(KernelRandom.Bytes(8)) % Prime;
        var powers = new ulong[5];
        powers[0] = 1;
        for (var i = 1; i < powers.Length; i++)
            powers[i] = Reduce(powers[i - 1], point) % Prime;
        return powers;
    }
}
