/*
 * Checks that AuctionItemCode maps item codes to amounts in PlayerRecord without two codes sharing
 * a place. Add and Owned are tested against each other for the stackable codes, then Owned alone
 * against the relic fields it should read.
 */
namespace Dorvik.Tests;

/// <summary>Where the exchange finds and puts the owned amount of each item it trades.</summary>
public sealed class AuctionItemCodeTests
{
    [Fact]
    public void Every_stackable_code_has_a_store_of_its_own_and_a_button_of_its_own()
    {
        var stackables = AuctionItemCode.All.Where(AuctionItemCode.IsStackable).ToList();
        Assert.Equal(46, AuctionItemCode.All.Length);
        Assert.Equal(AuctionItemCode.TopBarButtons, stackables.Count);
        // Sorted button numbers must equal 1 to TopBarButtons, which rules out a gap and a double
        // at once.
        Assert.Equal(
            Enumerable.Range(1, AuctionItemCode.TopBarButtons),
            stackables.Select(AuctionItemCode.ButtonOf).Order()
        );

        foreach (var code in stackables)
        {
            var record = new PlayerRecord();
            AuctionItemCode.Add(record, code, 3);
            // After adding 3 under one code, the other codes must still read 0; a shared store
            // would show 3 twice.
            Assert.Equal(
                stackables.Select(other => other == code ? 3L : 0L),
                stackables.Select(other => AuctionItemCode.Owned(record, other))
            );
        }
    }

    /// <summary>
    /// The relic number is no fixed distance from the code: 1120 means relic 20 but 1122 means 21.
    /// Row 0 stands for the special relic, whose amount is in _T_sp_Count; the 9 there differs from
    /// the 5 elsewhere, so a mixed-up store shows.
    /// </summary>
    [Theory]
    [InlineData(AuctionItemCode.SpecialRelic, 0)]
    [InlineData(1120, 20)]
    [InlineData(1122, 21)]
    [InlineData(1127, 27)]
    public void Relic_codes_name_their_relic_counts(int code, int relic)
    {
        var record = new PlayerRecord { _T_sp_Count = 9 };
        record._BeadArt_Count[relic] = relic == 0 ? 0 : 5;

        Assert.Equal(relic == 0 ? 9 : 5, AuctionItemCode.Owned(record, code));
    }
}
