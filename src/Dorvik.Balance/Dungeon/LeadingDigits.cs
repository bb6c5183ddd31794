namespace Dorvik.Balance;

/// <summary>
/// Brings a rising run of whole numbers down to their leading digits without a fresh power of ten for each:
/// the one power grows along with the numbers. The digits kept are exact, cut towards zero.
/// </summary>
internal sealed class LeadingDigits
{
    /// <summary>What a <see cref="BigFloat"/> reads of a whole number, and a few more.</summary>
    private const int ForBigFloat = 30;

    private static readonly double TensInABit = Math.Log10(2);

    private int shift;
    private BigInt unit = BigInt.One;

    /// <summary>The nearest <see cref="BigFloat"/>.</summary>
    public BigFloat Near(BigInt value)
    {
        var (lead, zeros) = Cut(value, ForBigFloat);
        return (BigFloat)lead * BigFloat.Pow10(zeros);
    }

    /// <summary>Kept to <paramref name="digits"/> significant digits, the rest made zeros: rounded halves up, or cut.</summary>
    public BigFloat Keep(BigInt value, int digits, bool rounded)
    {
        var (lead, zeros) = Cut(value, digits);
        // The lead is exact, and what it drops only tells whether the rest reaches a half.
        var kept = ExactLadder.Keep(lead, digits, rounded);
        return (BigFloat)kept * BigFloat.Pow10(zeros);
    }

    /// <summary>The value as a lead of a few more than <paramref name="digits"/> digits, cut, times 10^zeros.</summary>
    private (BigInt Lead, int Zeros) Cut(BigInt value, int digits)
    {
        // At least digits + 3 digits are left, and at most digits + 5.
        var wanted = Math.Max((int)((value.GetBitLength() - 1) * TensInABit) - digits - 2, 0);
        if (wanted < shift)
            (shift, unit) = (wanted, BigInt.Pow(10, wanted));
        else if (wanted > shift)
            (shift, unit) = (wanted, unit * BigInt.Pow(10, wanted - shift));
        return (value / unit, shift);
    }
}
