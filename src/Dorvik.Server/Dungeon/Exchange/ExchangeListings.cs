using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Dorvik.Server;

/// <summary>
/// Every listing of the exchange, a row each, of real sellers (by account number) and of the practice sellers (seller
/// 0). A sold listing keeps its row, with the buyer and what its seller is owed, until its seller is paid, and goes
/// then; a practice seller's goes as it sells. A store from before keeps its paid rows until the next day's stock.
/// A real listing at or under its going rate also has a row in <c>exchange_buys</c>, with the moment that the practice
/// buyers take it, so that they find what falls due without reading every listing that waits at a dearer price.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS exchange_listing (
            number INTEGER PRIMARY KEY AUTOINCREMENT,
            seller INTEGER NOT NULL,
            code INTEGER NOT NULL,
            options TEXT NOT NULL,
            count INTEGER NOT NULL,
            price INTEGER NOT NULL,
            listed INTEGER NOT NULL,
            sold INTEGER NOT NULL DEFAULT 0,
            buyer INTEGER NOT NULL DEFAULT 0,
            payout INTEGER NOT NULL DEFAULT 0,
            settled INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS exchange_listing_open ON exchange_listing (code, sold);
        CREATE INDEX IF NOT EXISTS exchange_listing_by_seller ON exchange_listing (seller, sold);
        CREATE INDEX IF NOT EXISTS exchange_listing_cheapest ON exchange_listing
            (code, sold, CAST(price AS REAL) / count, number);
        CREATE INDEX IF NOT EXISTS exchange_listing_newest ON exchange_listing (code, sold, listed, number);
        CREATE INDEX IF NOT EXISTS exchange_listing_dearest ON exchange_listing (code, sold, price DESC, number)
        """
)]
[Table(
    """
        CREATE TABLE IF NOT EXISTS exchange_buys (
            number INTEGER PRIMARY KEY REFERENCES exchange_listing ON DELETE CASCADE,
            due INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS exchange_buys_by_due ON exchange_buys (due)
        """
)]
internal static class ExchangeListings
{
    /// <summary>The seller number of the practice sellers.</summary>
    public const long Practice = 0;

    /// <param name="Listed">When it was listed, in Unix milliseconds.</param>
    public sealed record Listing(int Number, long Seller, int Code, string Options, int Count, int Price, long Listed)
    {
        public AuctionListingRecord ToRecord() => new(Code, Options, Count, Price, Number);
    }

    /// <summary>Lists an item; answers the listing's number.</summary>
    public static int Put(Call call, long seller, int code, string options, int count, int price)
    {
        var listed = call.Now.ToUnixTimeMilliseconds();
        var number = (int)
            call.Sql.Number(
                $"""
                INSERT INTO exchange_listing (seller, code, options, count, price, listed)
                VALUES ({seller}, {code}, {options}, {count}, {price}, {listed})
                RETURNING number
                """
            );
        KeepBuy(call, new Listing(number, seller, code, options, count, price, listed));
        return number;
    }

    /// <summary>
    /// Up to so many unsold listings of a code that others offer and that have not run out, in a list's order, read
    /// down the order's index however many are listed.
    /// </summary>
    public static List<Listing> OpenFirst(Call call, int code, long caller, int order, int count)
    {
        Tend(call);
        var since = (call.Now - ExchangeTable.ListingLasts).ToUnixTimeMilliseconds();
        // Each order walks its own index, however the store would guess, rather than sorting the code's listings.
        return order switch
        {
            AuctionRequests.NewestFirst => call.Sql.Query(
                $"""
                SELECT number, seller, code, options, count, price, listed FROM exchange_listing INDEXED BY exchange_listing_newest
                WHERE code = {code} AND sold = 0 AND seller <> {caller} AND listed > {since}
                ORDER BY listed DESC, number DESC LIMIT {count}
                """,
                Read
            ),
            AuctionRequests.DearestFirst => call.Sql.Query(
                $"""
                SELECT number, seller, code, options, count, price, listed FROM exchange_listing INDEXED BY exchange_listing_dearest
                WHERE code = {code} AND sold = 0 AND seller <> {caller} AND listed > {since}
                ORDER BY price DESC, number LIMIT {count}
                """,
                Read
            ),
            _ => call.Sql.Query(
                $"""
                SELECT number, seller, code, options, count, price, listed FROM exchange_listing INDEXED BY exchange_listing_cheapest
                WHERE code = {code} AND sold = 0 AND seller <> {caller} AND listed > {since}
                ORDER BY CAST(price AS REAL) / count, number LIMIT {count}
                """,
                Read
            ),
        };
    }

    /// <summary>The unsold listings of a code that others offer and that have not run out, in no order.</summary>
    public static List<Listing> Open(Call call, int code, long caller)
    {
        Tend(call);
        var since = (call.Now - ExchangeTable.ListingLasts).ToUnixTimeMilliseconds();
        return call.Sql.Query(
            $"""
            SELECT number, seller, code, options, count, price, listed FROM exchange_listing
            WHERE code = {code} AND sold = 0 AND seller <> {caller} AND listed > {since}
            """,
            Read
        );
    }

    /// <summary>An unsold listing that has not run out, by its number.</summary>
    public static Listing? Find(Call call, int number)
    {
        Tend(call);
        var since = (call.Now - ExchangeTable.ListingLasts).ToUnixTimeMilliseconds();
        return call
            .Sql.Query(
                $"SELECT number, seller, code, options, count, price, listed FROM exchange_listing WHERE number = {number} AND sold = 0 AND listed > {since}",
                Read
            )
            .FirstOrDefault();
    }

    /// <summary>Marks a listing sold to the buyer; a practice seller's goes at once, as he is owed nothing.</summary>
    public static void Sell(Call call, Listing listing, long buyer)
    {
        call.Sql.Execute($"DELETE FROM exchange_buys WHERE number = {listing.Number}");
        if (listing.Seller == Practice)
        {
            call.Sql.Execute($"DELETE FROM exchange_listing WHERE number = {listing.Number}");
            return;
        }
        call.Sql.Execute(
            $"""
            UPDATE exchange_listing
            SET sold = {call.Now.ToUnixTimeMilliseconds()}, buyer = {buyer}, payout = {ExchangeTable.Payout(
                listing.Price
            )}
            WHERE number = {listing.Number}
            """
        );
    }

    /// <summary>What the market does between requests: the day's practice stock, and the practice buyers' purchases.</summary>
    public static void Tend(Call call)
    {
        Restock(call);
        BuyCheap(call);
    }

    /// <summary>A seller's unsold listings that have not run out, oldest first.</summary>
    public static List<Listing> OpenOf(Call call, long seller)
    {
        Tend(call);
        var since = (call.Now - ExchangeTable.ListingLasts).ToUnixTimeMilliseconds();
        return call.Sql.Query(
            $"""
            SELECT number, seller, code, options, count, price, listed FROM exchange_listing
            WHERE seller = {seller} AND sold = 0 AND listed > {since} ORDER BY number
            """,
            Read
        );
    }

    /// <summary>A seller's unsold listing by its number, run out or not.</summary>
    public static Listing? UnsoldOf(Call call, long seller, int number)
    {
        Tend(call);
        return call
            .Sql.Query(
                $"SELECT number, seller, code, options, count, price, listed FROM exchange_listing WHERE number = {number} AND seller = {seller} AND sold = 0",
                Read
            )
            .FirstOrDefault();
    }

    /// <summary>A seller's listings that ran out unsold, oldest first.</summary>
    public static List<Listing> RunOutOf(Call call, long seller)
    {
        Tend(call);
        var since = (call.Now - ExchangeTable.ListingLasts).ToUnixTimeMilliseconds();
        return call.Sql.Query(
            $"""
            SELECT number, seller, code, options, count, price, listed FROM exchange_listing
            WHERE seller = {seller} AND sold = 0 AND listed <= {since} ORDER BY number
            """,
            Read
        );
    }

    /// <summary>Takes an unsold listing off the exchange; false when it sold or went meanwhile.</summary>
    public static bool Withdraw(Call call, Listing listing) =>
        call.Sql.Execute($"DELETE FROM exchange_listing WHERE number = {listing.Number} AND sold = 0") > 0;

    /// <summary>A sold listing whose seller is owed its payout.</summary>
    /// <param name="Sold">When it sold, in Unix milliseconds.</param>
    public sealed record Sale(int Number, int Code, string Options, int Count, int Price, long Payout, long Sold);

    /// <summary>A seller's sales not paid yet, the oldest first, as many as one settlement takes.</summary>
    public static List<Sale> Unpaid(Call call, long seller)
    {
        Tend(call);
        return call.Sql.Query(
            $"""
            SELECT number, code, options, count, price, payout, sold FROM exchange_listing
            WHERE seller = {seller} AND sold > 0 AND settled = 0 ORDER BY sold, number LIMIT {AuctionRequests.SettlementRows}
            """,
            row => new Sale(
                row.GetInt32(0),
                row.GetInt32(1),
                row.GetString(2),
                row.GetInt32(3),
                row.GetInt32(4),
                row.GetInt64(5),
                row.GetInt64(6)
            )
        );
    }

    /// <summary>Marks sales paid; answers how many were not paid before.</summary>
    public static int Settle(Call call, IEnumerable<Sale> sales)
    {
        var paid = 0;
        foreach (var sale in sales)
            paid += call.Sql.Execute(
                $"DELETE FROM exchange_listing WHERE number = {sale.Number} AND sold > 0 AND settled = 0"
            );
        return paid;
    }

    /// <summary>
    /// The practice buyers take every real listing at or under its going rate once its wait is over: a few minutes,
    /// drawn from its number, and never more than ten.
    /// </summary>
    private static void BuyCheap(Call call)
    {
        KeepBuysFromBefore(call);
        var due = call.Sql.Query(
            $"""
            SELECT number, seller, code, options, count, price, listed FROM exchange_buys
            JOIN exchange_listing USING (number)
            WHERE due <= {call.Now.ToUnixTimeMilliseconds()} AND sold = 0 ORDER BY number
            """,
            Read
        );
        foreach (var listing in due)
            Sell(call, listing, Practice);
    }

    /// <summary>Keeps when the practice buyers take a real listing, where it is at or under its going rate.</summary>
    private static void KeepBuy(Call call, Listing listing)
    {
        if (
            listing.Seller == Practice
            || listing.Price > ExchangeTable.GoingPrice(listing.Code, listing.Count, ExchangeOptions.Lines(listing))
        )
            return;
        var due = listing.Listed + (long)ExchangeTable.BuyerWait(listing.Number).TotalMilliseconds;
        call.Sql.Execute($"REPLACE INTO exchange_buys VALUES ({listing.Number}, {due})");
    }

    /// <summary>A store from before the buys were kept gains them for its unsold listings, once.</summary>
    private static void KeepBuysFromBefore(Call call)
    {
        var stock = call.Shared<ExchangeStock>();
        if (stock.BuysKept)
            return;
        stock.BuysKept = true;
        var waiting = call.Sql.Query(
            $"""
            SELECT number, seller, code, options, count, price, listed FROM exchange_listing
            WHERE seller <> {Practice} AND sold = 0
            """,
            Read
        );
        foreach (var listing in waiting)
            KeepBuy(call, listing);
    }

    /// <summary>
    /// At the first exchange request of a day, the practice sellers' unsold stock of the day before goes, and the
    /// day's comes in: each seller lists every code, drawn from the day's number.
    /// </summary>
    private static void Restock(Call call)
    {
        var stock = call.Shared<ExchangeStock>();
        var day = call.Today.DayNumber;
        if (stock.Day == day)
            return;
        stock.Day = day;
        call.Sql.Execute($"DELETE FROM exchange_listing WHERE (seller = {Practice} AND sold = 0) OR settled = 1");
        var random = new Random(day);
        foreach (var _ in ExchangeTable.Sellers)
            for (var n = 0; n < ExchangeTable.ListingsPerSeller; n++)
                foreach (var code in AuctionItemCode.All)
                    PutStock(call, random, code);
    }

    private static void PutStock(Call call, Random random, int code)
    {
        if (AuctionItemCode.IsBead(code))
        {
            var lines = ExchangeTable.StockLines(random);
            var options = new int[24];
            for (var line = 0; line < lines; line++)
                BeadOptionRolls.RollLine(random).CopyTo(options, line * 3);
            var price = ExchangeTable.GoingPrice(code, 1, lines);
            Put(call, Practice, code, AuctionListingRecord.BeadOptions(options), 1, (int)price);
        }
        else if (code == AuctionItemCode.DragonBead)
        {
            var floor = ExchangeTable.StockDragonFloors[random.Next(ExchangeTable.StockDragonFloors.Length)];
            var codes = DragonBeadTable.Roll(random, floor);
            var price = ExchangeTable.GoingPrice(code, 1, DragonBeadTable.CodesPerBead);
            Put(call, Practice, code, AuctionListingRecord.DragonOptions(codes), 1, (int)price);
        }
        else
        {
            var count = ExchangeTable.StockCount(code, random);
            Put(
                call,
                Practice,
                code,
                AuctionListingRecord.NoOptions,
                count,
                (int)ExchangeTable.GoingPrice(code, count, 0)
            );
        }
    }

    private static Listing Read(SqliteDataReader row) =>
        new(
            row.GetInt32(0),
            row.GetInt64(1),
            row.GetInt32(2),
            row.GetString(3),
            row.GetInt32(4),
            row.GetInt32(5),
            row.GetInt64(6)
        );
}

/// <summary>The day, by its number, whose practice stock the exchange holds.</summary>
internal sealed class ExchangeStock
{
    public int Day { get; set; }

    /// <summary>Whether the listings' buys by the practice buyers are kept, as they are from their listing on.</summary>
    public bool BuysKept { get; set; }
}
