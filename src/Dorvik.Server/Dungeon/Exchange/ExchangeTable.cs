namespace Dorvik.Server;

/// <summary>
/// What only the server decides of the exchange: the going rate of every item, the fee of a sale, how long a listing
/// stays, and the practice sellers who keep every item listed for a player alone on the server, named plainly as what
/// they are. Their stock is drawn afresh each day from the day's number, so every server lists the same.
/// </summary>
internal static class ExchangeTable
{
    /// <summary>A reply lists so many at the most.</summary>
    public const int ListRows = 100;

    /// <summary>The buyer's bead inventory takes no purchase once it holds so many beads.</summary>
    public const int BeadRoomLimit = 255;

    /// <summary>A listing unsold for this long is listed no more.</summary>
    public static readonly TimeSpan ListingLasts = TimeSpan.FromDays(3);

    /// <summary>What a seller is paid for a listing sold at the price.</summary>
    public static long Payout(long price) => AuctionSettlementRecord.Payout(price);

    /// <summary>The least price of a listing.</summary>
    public const int LeastPrice = 10;

    /// <summary>The diamond fee of a listing, by the band of its price.</summary>
    public static int Fee(long price) => AuctionRequests.ListingFee(price);

    /// <summary>The practice buyers wait at least this long before they take a cheap listing ...</summary>
    public static readonly TimeSpan LeastBuyerWait = TimeSpan.FromMinutes(1);

    /// <summary>... and at most ten minutes, the wait of each listing drawn from its number.</summary>
    public static TimeSpan BuyerWait(int number) =>
        LeastBuyerWait + TimeSpan.FromSeconds((number * 7919L & 0x7fffffff) % 540);

    /// <summary>Bit coins a unit goes for: beads by grade, without options.</summary>
    // csharpier-ignore
    private static readonly Dictionary<int, int> Rates = new()
    {
        [1] = 20, [2] = 60, [3] = 200, [4] = 600, [5] = 2_000, [6] = 6_000, [7] = 20_000, [8] = 60_000, [9] = 200_000,
        [AuctionItemCode.Cube] = 50,
        [AuctionItemCode.Dalgona] = 20,
        [AuctionItemCode.SpecialRelic] = 3_000,
        [AuctionItemCode.FlexTicket] = 500,
        [AuctionItemCode.BossTicket] = 800,
        [AuctionItemCode.DollTicket] = 100,
        [AuctionItemCode.GoldJJang] = 2_000,
        [AuctionItemCode.DragonTicket] = 1_500,
        [AuctionItemCode.DragonDdak4] = 5_000,
        [AuctionItemCode.DragonDdak5] = 20_000,
        [AuctionItemCode.DragonBead] = 50_000,
    };

    /// <summary>Every relic but the special one.</summary>
    private const int RelicRate = 300;

    /// <summary>The going rate of one unit of a code.</summary>
    public static int Rate(int code) => Rates.TryGetValue(code, out var rate) ? rate : RelicRate;

    /// <summary>
    /// What a listing goes for: its count at the rate, a bead's raised by a quarter of the rate for each option line
    /// that it holds, and a dragon bead's by a fifth for each option.
    /// </summary>
    public static long GoingPrice(int code, long count, int options) =>
        AuctionItemCode.IsBead(code) ? Rate(code) * (4L + options) / 4
        : code == AuctionItemCode.DragonBead ? Rate(code) * (5L + options) / 5
        : Rate(code) * count;

    /// <summary>The practice sellers, by nickname; the exchange never names a seller, this only keeps them apart.</summary>
    public static readonly string[] Sellers = ["연습상인 장돌이", "연습상인 보따리", "연습상인 큰손"];

    /// <summary>Listings that each practice seller keeps of every code, each day.</summary>
    public const int ListingsPerSeller = 1;

    /// <summary>How many units a practice listing holds: cheap goods by the hundred, dear ones by the few.</summary>
    public static int StockCount(int code, Random random) =>
        Rate(code) switch
        {
            < 100 => random.Next(1, 11) * 100,
            < 1_000 => random.Next(1, 11) * 10,
            _ => random.Next(1, 6),
        };

    /// <summary>Option lines of a practice bead: one to three.</summary>
    public static int StockLines(Random random) => random.Next(1, 4);

    /// <summary>The floors whose ranges a practice dragon bead is drawn from.</summary>
    public static readonly int[] StockDragonFloors = [1, 50, 200];
}
