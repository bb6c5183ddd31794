/*
 * Checks that a seller receives 95 percent of the price, rounded down to a whole coin: 10 gives
 * 9.5 and pays 9.
 */
namespace Dorvik.Tests;

public sealed class ExchangePayoutTests
{
    [Theory]
    [InlineData(10, 9)]
    [InlineData(5_000, 4_750)]
    [InlineData(99_999_999, 94_999_999)]
    [InlineData(200_000_000, 190_000_000)]
    public void The_board_shows_what_the_server_pays_to_the_coin(long price, long payout) =>
        Assert.Equal(payout, AuctionSettlementRecord.Payout(price));
}
