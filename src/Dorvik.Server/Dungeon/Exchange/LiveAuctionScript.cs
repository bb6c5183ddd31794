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

    /// <summary>
    /// Enters a C bead for the next day's lot: no fee, and no listing. The price that the form sends is not read, as
    /// the lot opens at the practice bidders' first bid.
    /// </summary>
    [Operation(Once = true)]
    private static string SaveAuction(Call call)
    {
        var cata = call.Int("Auction_Cata");
        BeadPlace.Of(call);
        call.Int("m_sell_select_item_total_dia");
        call.Text("m_sell_Drgitem_option", 1_000);
        if (call.Int("m_sell_select_item") != 1 || call.Long("m_Sell_Amount_Count") != 1)
            return AuctionRequests.Refused;
        return LiveAuction.Enter(call, cata, call.Text("m_sell_item_option", 1_000));
    }

    [Operation]
    private static string BID_AUCTION(Call call) => LiveAuction.Bid(call, call.Int("Cata"), call.Int("BidValue"));
}
