namespace Dorvik.Server;

/// <summary>
/// The live auction's book, one for the whole server: the day's lots, a C bead of each category with the highest bid,
/// and the entries waiting for the next day, the strongest of each category. Everything due is worked out when a
/// request comes: a day's lots are closed and paid at the first request after its midnight, the next ones put up at
/// the first after 00:05, and the practice bidders' raises booked as of the request's time.
/// </summary>
internal static class LiveAuction
{
    /// <summary>The bidder number of the practice bidders.</summary>
    public const long Practice = 0;

    /// <summary>
    /// The lots of the day, once closing what is due and putting up what is; null while the auction is closed, from
    /// midnight until the new lots are up.
    /// </summary>
    public static List<AuctionLot>? Lots(Call call)
    {
        var book = CloseDue(call);
        if (AuctionTable.IsClosed(call.Now))
            return null;
        var day = call.Today;
        if (book.Day != day.DayNumber)
            PutUp(call, book, day);
        foreach (var lot in book.Lots)
            PracticeRaise(call, lot, day, call.Now);
        return book.Lots;
    }

    /// <summary>
    /// Closes the lots of a day gone by: the winner's bead by mail, the seller paid or his bead sent back.
    /// </summary>
    public static AuctionBook CloseDue(Call call)
    {
        var book = call.Shared<AuctionBook>();
        if (book.Day == 0 || book.Day >= call.Today.DayNumber)
            return book;
        var day = DateOnly.FromDayNumber(book.Day);
        var end = Seoul.StartOf(day.AddDays(1));
        foreach (var lot in book.Lots)
        {
            PracticeRaise(call, lot, day, end);
            if (lot.Bid > 0 && lot.Bidder != Practice)
                call.FindAccount(lot.Bidder)?.MailAuctionBead(lot.Options, AuctionTable.MailSource);
            if (lot.Seller == ExchangeListings.Practice)
                continue;
            if (lot.Bid > 0)
                SettleSold(call, lot);
            else
                call.FindAccount(lot.Seller)?.MailAuctionBead(lot.Options, AuctionTable.MailSource);
        }
        book.Lots.Clear();
        book.Day = 0;
        return book;
    }

    /// <summary>
    /// Enters the record's C bead of these options for the next day's lot of the category. The stronger of it and the
    /// entry held goes up; the other comes back at once by mail as an auction bead. A player whose mailbox holds as many
    /// auction beads as it keeps is refused until he claims some, as each entry may bring one back.
    /// </summary>
    public static string Enter(Call call, int cata, string options)
    {
        call.Require(cata is LiveAuctionRequests.HeroAttack or LiveAuctionRequests.BossMob);
        if (AuctionTable.IsClosed(call.Now))
            return LiveAuctionRequests.Closed;
        if (call.Account.DungeonMailbox.AuctionBeads >= Mailbox.AuctionBeadsKept)
            return AuctionRequests.TooMany;
        if (AuctionScript.FindBead(call.Record, 1, options) is not { } bead)
            return AuctionRequests.NoSuchBead;
        var line = bead.jerun.Take(3).ToArray();
        var strength = Strength(cata, line);
        if (strength < AuctionTable.Minimum(cata))
            return AuctionRequests.Refused;
        // The day's lots go up first, so that an entry waiting from the day before is not outdone by this one.
        Lots(call);
        bead.reset();

        var book = call.Shared<AuctionBook>();
        var entry = new AuctionEntry(call.Account.Number, cata, line, strength);
        var held = book.Entries.Find(e => e.Cata == cata);
        if (held is not null && held.Strength >= strength)
        {
            call.Account.MailAuctionBead(line, AuctionTable.MailSource);
            return Words.Ok;
        }
        if (held is not null)
        {
            call.FindAccount(held.Seller)?.MailAuctionBead(held.Options, AuctionTable.MailSource);
            book.Entries.Remove(held);
        }
        book.Entries.Add(entry);
        return Words.Ok;
    }

    /// <summary>The product of the category's kind over a bead's first option line.</summary>
    public static double Strength(int cata, int[] line) =>
        line.Where(code => code > 0 && code / OptionKindBase == AuctionTable.KindOf(cata))
            .Aggregate(1.0, (product, code) => product * Math.Sqrt(1 + (code % OptionKindBase) / 100.0));

    private const int OptionKindBase = 10_000_000,
        OptionsPerBead = 24;

    /// <summary>
    /// Bids on the category's lot. The bit coins go at once; the bid it outdoes, the bidder's own too, comes back by
    /// mail.
    /// </summary>
    public static string Bid(Call call, int cata, int value)
    {
        if (Lots(call) is not { } lots)
            return LiveAuctionRequests.Closed;
        if (lots.Find(lot => lot.Cata == cata) is not { } lot)
            return LiveAuctionRequests.NoLot;
        if (value < (long)lot.Bid + LiveAuctionRequests.MinimumRaise)
            return LiveAuctionRequests.Outbid;
        var record = call.Record;
        if (record._My_Bitcoin < value)
            return LiveAuctionRequests.TooFewBits;
        record._My_Bitcoin -= value;
        Refund(call, lot);
        (lot.Bid, lot.Bidder) = (value, call.Account.Number);
        return Words.Ok;
    }

    /// <summary>The board of a lot as the caller reads it: his own id when he holds the bid, else no one's.</summary>
    public static LiveAuctionRecord Board(Call call, AuctionLot lot) =>
        new(
            lot.Options,
            lot.Bid,
            lot.Bid > 0 && lot.Bidder != Practice && lot.Bidder == call.Account.Number
                ? call.Text("UID")
                : LiveAuctionRecord.Someone
        );

    /// <summary>
    /// The day's lots: each category's strongest entry of an earlier day, or a practice lot of the table.
    /// </summary>
    private static void PutUp(Call call, AuctionBook book, DateOnly day)
    {
        book.Lots.Clear();
        foreach (var cata in new[] { LiveAuctionRequests.HeroAttack, LiveAuctionRequests.BossMob })
        {
            var entry = book.Entries.Find(e => e.Cata == cata);
            if (entry is not null)
                book.Entries.Remove(entry);
            var practice = AuctionTable.PracticeLots[cata];
            book.Lots.Add(
                new AuctionLot
                {
                    Cata = cata,
                    Seller = entry?.Seller ?? ExchangeListings.Practice,
                    Options = entry?.Options ?? practice[new Random(day.DayNumber * 10 + cata).Next(practice.Length)],
                }
            );
        }
        book.Day = day.DayNumber;
    }

    /// <summary>The practice bidders outdo the highest bid wherever their pace has passed it by the time.</summary>
    private static void PracticeRaise(Call call, AuctionLot lot, DateOnly day, DateTimeOffset time)
    {
        var reached = AuctionTable.PracticeBid(lot.Cata, day, time);
        if (reached <= lot.Bid)
            return;
        Refund(call, lot);
        (lot.Bid, lot.Bidder) = (reached, Practice);
    }

    /// <summary>Sends the highest bid back to its bidder, by mail as bit coins.</summary>
    private static void Refund(Call call, AuctionLot lot)
    {
        if (lot.Bid > 0 && lot.Bidder != Practice)
            call.FindAccount(lot.Bidder)?.MailToDungeon(Goods.Bit, lot.Bid, AuctionTable.MailSource);
    }

    /// <summary>
    /// A sold lot waits in its seller's settlement as a sold C bead, its bid less the exchange's fee.
    /// </summary>
    private static void SettleSold(Call call, AuctionLot lot)
    {
        var codes = new int[OptionsPerBead];
        lot.Options.CopyTo(codes, 0);
        var options = AuctionListingRecord.BeadOptions(codes);
        var number = ExchangeListings.Put(call, lot.Seller, 1, options, 1, lot.Bid);
        var listed = call.Now.ToUnixTimeMilliseconds();
        ExchangeListings.Sell(call, new(number, lot.Seller, 1, options, 1, lot.Bid, listed), lot.Bidder);
    }
}

/// <summary>
/// The live auction of the whole server: the lots of <see cref="Day"/>, and the entries for the next day.
/// </summary>
internal sealed class AuctionBook
{
    /// <summary>The day number of the lots; 0 while none are up.</summary>
    public int Day { get; set; }

    public List<AuctionLot> Lots { get; set; } = [];
    public List<AuctionEntry> Entries { get; set; } = [];
}

/// <summary>A C bead up for bids: its first option line, and the highest bid with its bidder.</summary>
internal sealed class AuctionLot
{
    public int Cata { get; set; }

    /// <summary>Whose bead it is: an account number, or the practice sellers'.</summary>
    public long Seller { get; set; }

    public int[] Options { get; set; } = [];

    /// <summary>The highest bid, 0 before any.</summary>
    public int Bid { get; set; }

    /// <summary>Who bid it: an account number, or the practice bidders'.</summary>
    public long Bidder { get; set; }
}

/// <summary>A C bead entered for the next day's lot of a category, with the product that ranks it.</summary>
internal sealed record AuctionEntry(long Seller, int Cata, int[] Options, double Strength);
