namespace Dorvik.Server;

/// <summary>
/// The exchange's list and purchases. Every listing is a row of <see cref="ExchangeListings"/>, so two games on one
/// server see the same market, and a listing bought is gone for all. No reply names a seller.
/// </summary>
[Script(typeof(AuctionRequests))]
internal static partial class AuctionScript
{
    /// <summary>Up to 100 listings of the code that others offer, in the order asked for or by the filter's option.</summary>
    [Operation]
    private static string List(Call call)
    {
        var code = call.Int("Item");
        call.Require(AuctionItemCode.IsKnown(code));
        var filter = call.Int("SearchOption", 0, AuctionRequests.EveryDragonBead);
        var order = call.Int("SearchType", AuctionRequests.LowestPriceLookup, AuctionRequests.DearestFirst);
        BeadPlace.Of(call);

        var kind = code == AuctionItemCode.DragonBead && filter == AuctionRequests.EveryDragonBead ? 0 : filter;
        // Only an option filter reads every listing of the code, as it weighs each one's options.
        var shown =
            kind == 0 || !(AuctionItemCode.IsBead(code) || code == AuctionItemCode.DragonBead)
                ? ExchangeListings.OpenFirst(call, code, call.Account.Number, order, ExchangeTable.ListRows)
                : Filtered(ExchangeListings.Open(call, code, call.Account.Number), code, kind, order);
        return Fields.Rows(shown.Take(ExchangeTable.ListRows), listing => listing.ToRecord().ToText());
    }

    /// <summary>The live auction's minimums, which the client turns into the least products it takes.</summary>
    [Operation]
    private static string GetAuctionOption(Call call)
    {
        call.Int("Item");
        call.Int("SearchOption");
        call.Int("SearchType", AuctionRequests.LowestPriceLookup, AuctionRequests.DearestFirst);
        BeadPlace.Of(call);
        return AuctionTable.IsClosed(call.Now)
            ? AuctionRequests.Closed
            : Fields.JoinWith("|", AuctionTable.HeroAttackMinimum, AuctionTable.BossMobMinimum);
    }

    /// <summary>Buys a listing: the item into the buyer's record, the price out of his bit coins, the sale booked.</summary>
    [Operation(Once = true)]
    private static string Buy(Call call)
    {
        var number = call.Int("m_Auction_Num");
        BeadPlace.Of(call);
        var buyer = call.Account.Number;
        if (ExchangeListings.Find(call, number) is not { } listing || listing.Seller == buyer)
            return AuctionRequests.Gone;
        var record = call.Record;
        if (record._My_Bitcoin < listing.Price)
            return AuctionRequests.TooFewBits;
        if (!Receive(record, listing))
            return AuctionRequests.NoRoom;
        record._My_Bitcoin -= listing.Price;
        ExchangeListings.Sell(call, listing, buyer);
        return Words.Ok;
    }

    /// <summary>
    /// Only beads that hold the option kind, the best multiplier of it first; the lowest-price lookup orders as the
    /// cheapest first.
    /// </summary>
    private static IEnumerable<ExchangeListings.Listing> Filtered(
        List<ExchangeListings.Listing> listings,
        int code,
        int kind,
        int order
    )
    {
        // Numbers grow with time, so they order listings of one moment too.
        var sorted = order switch
        {
            AuctionRequests.NewestFirst => listings
                .OrderByDescending(listing => listing.Listed)
                .ThenByDescending(listing => listing.Number),
            AuctionRequests.DearestFirst => listings
                .OrderByDescending(listing => listing.Price)
                .ThenBy(listing => listing.Number),
            _ => listings.OrderBy(listing => (double)listing.Price / listing.Count).ThenBy(listing => listing.Number),
        };
        var holding = sorted
            .Select(listing => (Listing: listing, Best: ExchangeOptions.Best(code, listing.Options, kind)))
            .Where(entry => entry.Best > 0);
        return order == AuctionRequests.LowestPriceLookup
            ? holding.Select(entry => entry.Listing)
            : holding.OrderByDescending(entry => entry.Best).Select(entry => entry.Listing);
    }

    /// <summary>Puts what a listing holds into the record; false when a bead has no place there.</summary>
    public static bool Receive(PlayerRecord record, ExchangeListings.Listing listing)
    {
        if (AuctionItemCode.IsBead(listing.Code))
        {
            var place = record._bead.FirstOrDefault(bead => bead.grade == 0);
            if (place is null || record._bead.Count(bead => bead.grade >= 1) >= ExchangeTable.BeadRoomLimit)
                return false;
            place.grade = listing.Code;
            place.jerun = ExchangeOptions.BeadCodes(listing.Options);
            return true;
        }
        if (listing.Code == AuctionItemCode.DragonBead)
        {
            var index = Array.FindIndex(record._Drgbead, bead => bead.jerun[5].IsZero);
            if (index < 0)
                return false;
            var codes = ExchangeOptions.DragonCodes(listing.Options);
            record._Drgbead[index] = new Item_Drg_Bead
            {
                jerun = codes,
                OptionNum = (int)(codes[5] / DragonBeadTable.KindBase),
            };
            return true;
        }
        AuctionItemCode.Add(record, listing.Code, listing.Count);
        return true;
    }
}
