using System.Globalization;

namespace Dorvik.Server;

// A player's own listings: listing an item, withdrawing it, and the payout of what sold.
internal static partial class AuctionScript
{
    /// <summary>
    /// Lists an item of the seller's record: the item and the fee come out of the record at once, a bead or dragon bead
    /// found in it by its grade and options.
    /// </summary>
    [Operation(Once = true)]
    private static string Save(Call call)
    {
        call.Int("Auction_Cata");
        BeadPlace.Of(call);
        var code = call.Int("m_sell_select_item");
        if (
            !AuctionItemCode.IsKnown(code)
            || Int32(call, "m_Sell_Amount_Count") is not int count
            || Int32(call, "m_sell_select_item_total_dia") is not int price
            || count < 1
            || price < ExchangeTable.LeastPrice
            || (!AuctionItemCode.IsStackable(code) && count != 1)
        )
            return AuctionRequests.Refused;
        var seller = call.Account.Number;
        if (ExchangeListings.OpenOf(call, seller).Count >= AuctionRequests.MaxListings)
            return AuctionRequests.TooMany;
        var record = call.Record;
        var fee = ExchangeTable.Fee(price);
        if (record.ruby < fee)
            return AuctionRequests.TooFewDiamonds;
        string options;
        if (AuctionItemCode.IsBead(code))
        {
            if (FindBead(record, code, call.Text("m_sell_item_option", 1_000)) is not { } bead)
                return AuctionRequests.NoSuchBead;
            options = AuctionListingRecord.BeadOptions(bead.jerun);
            bead.reset();
        }
        else if (code == AuctionItemCode.DragonBead)
        {
            if (FindDragonBead(record, call.Text("m_sell_Drgitem_option", 1_000)) is not { } bead)
                return AuctionRequests.NoSuchBead;
            options = AuctionListingRecord.DragonOptions(bead.jerun);
            bead.reset();
        }
        else
        {
            if (AuctionItemCode.Owned(record, code) < count)
                return AuctionRequests.NotHeld;
            AuctionItemCode.Add(record, code, -count);
            options = AuctionListingRecord.NoOptions;
        }
        record.ruby -= fee;
        ExchangeListings.Put(call, seller, code, options, count, price);
        return Words.Ok;
    }

    /// <summary>The seller's open listings, each with how long it stays.</summary>
    [Operation]
    private static string MySellList(Call call)
    {
        BeadPlace.Of(call);
        var listings = ExchangeListings.OpenOf(call, call.Account.Number);
        return Fields.Rows(
            listings.Take(AuctionRequests.MaxListings),
            listing =>
                new AuctionMySaleRecord(
                    listing.Code,
                    listing.Options,
                    listing.Count,
                    listing.Price,
                    StaysFor(call, listing),
                    listing.Number
                ).ToText()
        );
    }

    /// <summary>Withdraws an open listing: its item back into the record; the fee is not given back.</summary>
    [Operation]
    private static string SellCancel(Call call)
    {
        var number = call.Int("UniNum");
        BeadPlace.Of(call);
        if (ExchangeListings.UnsoldOf(call, call.Account.Number, number) is not { } listing)
            return Words.Error;
        var record = call.Record;
        if (!HasPlace(record, listing))
            return AuctionRequests.NoPlace;
        if (!ExchangeListings.Withdraw(call, listing))
            return Words.Error;
        Receive(record, listing);
        return Words.Ok;
    }

    /// <summary>The sold listings whose bit coins wait, the oldest first, as many as one payout pays.</summary>
    [Operation]
    private static string MySellComplete(Call call)
    {
        BeadPlace.Of(call);
        // A live-auction lot of a day gone by is closed first, so that a sold entry's bit coins are listed.
        LiveAuction.CloseDue(call);
        return Fields.Rows(
            ExchangeListings.Unpaid(call, call.Account.Number),
            sale => new AuctionSettlementRecord(sale.Code, sale.Options, sale.Count, sale.Price, SoldOn(sale)).ToText()
        );
    }

    /// <summary>Pays the sales that the settlement lists, each its price less the cut; answers the bit coins paid.</summary>
    [Operation(Once = true)]
    private static string MySellComplete_Pay(Call call)
    {
        BeadPlace.Of(call);
        var sales = ExchangeListings.Unpaid(call, call.Account.Number);
        ExchangeListings.Settle(call, sales);
        var paid = sales.Sum(sale => sale.Payout);
        call.Record._My_Bitcoin = Saturating.Add(call.Record._My_Bitcoin, paid);
        return paid.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Listings of the caller's that ran out unsold come back into his record, a bead with its options; one that finds
    /// no place waits for the next load. The fee stays with the exchange.
    /// </summary>
    public static void ReturnRunOut(Call call)
    {
        var record = call.Record;
        foreach (var listing in ExchangeListings.RunOutOf(call, call.Account.Number))
            if (HasPlace(record, listing) && ExchangeListings.Withdraw(call, listing))
                Receive(record, listing);
    }

    /// <summary>A value of the form that must fit 32 bits; null when it is no such number.</summary>
    private static int? Int32(Call call, string name) =>
        int.TryParse(call.Text(name, 20), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;

    /// <summary>The bead of the grade whose 24 codes are the text's, in order.</summary>
    internal static Item_Bead? FindBead(PlayerRecord record, int grade, string text)
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var codes = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out codes[i]))
                return null;
        return codes.Length == 24
            ? record._bead.FirstOrDefault(bead => bead.grade == grade && bead.jerun.SequenceEqual(codes))
            : null;
    }

    /// <summary>The unlocked dragon bead whose six codes follow the text's lock field of 0.</summary>
    private static Item_Drg_Bead? FindDragonBead(PlayerRecord record, string text)
    {
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 7 || parts[0] != "0")
            return null;
        var codes = new BigInt[6];
        for (var i = 0; i < 6; i++)
            if (
                !Digits.Fit(parts[i + 1], DragonBeadTable.CodeDigits)
                || !BigInt.TryParse(parts[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out codes[i])
            )
                return null;
        return record._Drgbead.FirstOrDefault(bead =>
            bead.Rock == 0 && bead.OptionNum > 0 && bead.jerun.Take(6).SequenceEqual(codes)
        );
    }

    /// <summary>Whether what a listing holds finds a place in the record.</summary>
    private static bool HasPlace(PlayerRecord record, ExchangeListings.Listing listing) =>
        AuctionItemCode.IsBead(listing.Code)
            ? record._bead.Any(bead => bead.grade == 0)
                && record._bead.Count(bead => bead.grade >= 1) < ExchangeTable.BeadRoomLimit
            : listing.Code != AuctionItemCode.DragonBead || record._Drgbead.Any(bead => bead.jerun[5].IsZero);

    private static string StaysFor(Call call, ExchangeListings.Listing listing)
    {
        var left = DateTimeOffset.FromUnixTimeMilliseconds(listing.Listed) + ExchangeTable.ListingLasts - call.Now;
        return left.TotalHours >= 1 ? $"{left.Days}일 {left.Hours}시간 남음" : $"{Math.Max(1, left.Minutes)}분 남음";
    }

    private static string SoldOn(ExchangeListings.Sale sale)
    {
        var sold = DateTimeOffset.FromUnixTimeMilliseconds(sale.Sold).ToOffset(Seoul.Offset);
        return $"{sold.Month}월 {sold.Day}일 {sold:HH:mm} 판매";
    }
}
