namespace Dorvik.Server;

/// <summary>The live auction's board and bids, over the book of <see cref="LiveAuction"/>.</summary>
[Script(typeof(LiveAuctionRequests))]
internal static class LiveAuctionScript
{
    [Operation]
    private static string GET_REAL_AUCTION(Call call)
    {
        var cata = call.Int("Cata");
        if (LiveAuction.Lots(call) is not { } lots)
            return LiveAuctionRequests.Closed;
        return lots.Find(lot => lot.Cata == cata) is { } shown
            ? LiveAuction.Board(call, shown).ToText()
            : LiveAuctionRequests.NoLot;
    }

    [Operation]
    private static string BID_AUCTION(Call call) => LiveAuction.Bid(call, call.Int("Cata"), call.Int("BidValue"));
}
