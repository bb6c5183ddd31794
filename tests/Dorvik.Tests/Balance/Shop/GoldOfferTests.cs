using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class GoldOfferTests
{
    /// <summary>A cost that keeps the knee's sum one above a multiple of three, so that its mean is truncated.</summary>
    private static BigInt Cost(int line, int level) => level * 10 + (line == 1 ? 1 : 0);

    [Theory]
    [InlineData(5000, 5000, 5000, 150_000, 7_500_000, 250_000_000)]
    [InlineData(5001, 5000, 5000, 155_000, 7_750_015, 257_500_450)]
    [InlineData(1, 1, 5001, 151_667, 7_583_385, 252_501_550)]
    public void The_offers_grow_more_slowly_once_a_line_passes_level_5000(
        int first,
        int second,
        int third,
        long small,
        long middle,
        long large
    ) =>
        Assert.Equal(
            [small, middle, large],
            GoldOffers.Amounts([0, first, second, third], Cost).Select(amount => (long)amount)
        );
}
