using Dorvik.Numbers;

namespace Dorvik.Tests;

/// <summary>Comparisons for the game's big amounts.</summary>
public static class Amounts
{
    public static BigInt Times10(long digits, int zeros) => digits * BigInt.Pow(10, zeros);

    /// <summary>The two differ by less than a share of the expected value.</summary>
    public static void AssertClose(BigFloat expected, BigFloat actual, double share = 1e-12) =>
        Assert.True(
            BigFloat.Abs(actual - expected) <= BigFloat.Abs(expected) * share,
            $"Expected {expected}, but found {actual}."
        );
}
