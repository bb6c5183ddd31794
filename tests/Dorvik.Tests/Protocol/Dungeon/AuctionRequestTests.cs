/*
 * Rebuilds the key text of an exchange purchase from the signed values and compares digests.
 */
namespace Dorvik.Tests;

/// <summary>How an exchange purchase is signed.</summary>
public sealed class AuctionRequestTests
{
    [Fact]
    public void A_purchase_signs_the_word_of_the_settings_the_id_the_listing_and_both_random_numbers()
    {
        var settings = new GameSettings { KeyPrefix = "ABC", ExchangeBuyKeyWord = "W" };

        var sent = AuctionRequests
            .Buy.With(2, 1, 30, 4567)
            .Sign(settings, new Sender("u 1", 77, 0), new Random(5))
            .Values;

        Assert.Equal("4567", sent["m_Auction_Num"]);
        // ExchangeBuyKeyWord takes the place of the usual prefix and type and touches the id
        // without a blank. Of the four values passed in, just the listing number 4567 is signed.
        Assert.Equal(RequestKey.md5($"Wu 1 4567 {sent["Rand1"]} {sent["Rand2"]}"), sent["Key"]);
    }
}
