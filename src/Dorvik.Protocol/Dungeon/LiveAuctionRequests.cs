namespace Dorvik.Protocol;

/// <summary>
/// The exchange's live auction: each day one C bead of each category is up, and players bid bit coins on it. An outbid
/// bid comes back by mail. From midnight until the next lots are up at 00:05 both requests answer "END".
/// </summary>
public static class LiveAuctionRequests
{
    private const string Script = "/DorBead/DorAuction26_VEK.php";

    /// <summary>The categories: a bead strong in hero attack, and one strong in boss-mob damage.</summary>
    public const int HeroAttack = 1,
        BossMob = 2;

    /// <summary>The day's lots are closed.</summary>
    public const string Closed = AuctionRequests.Closed;

    /// <summary>No lot is up in the category.</summary>
    public const string NoLot = "NO_EXIST";

    /// <summary>A bid of more bit coins than the bidder holds.</summary>
    public const string TooFewBits = "NO_BIT";

    /// <summary>A bid at or under what is already bid, or no more than a step above it.</summary>
    public const string Outbid = "VALUE_ERROR";

    /// <summary>Another bid is being booked.</summary>
    public const string Busy = "WAIT_ERROR";

    /// <summary>A bid must beat the highest by at least this much.</summary>
    public const int MinimumRaise = 1_000;

    /// <summary>The most that the bid buttons prepare.</summary>
    public const int MaximumBid = 200_000_000;

    /// <summary>
    /// Enters a C bead of the record for the next day's lot of a category, signed as a listing: "OK". The stronger of
    /// it and the entry held goes up; the other comes back by mail. A bead that the record doesn't hold answers
    /// "NO_EXIST", one whose first option line falls short of the category's minimum "ERROR2".
    /// </summary>
    public static readonly Operation SaveAuction = new(
        Script,
        "SaveAuction",
        "UID Login Rand1 Rand2 Key Channel Dungeon Floor Auction_Cata",
        key: AuctionRequests.SellKey,
        form: "m_Sell_Amount_Count m_sell_select_item_total_dia m_sell_select_item m_sell_item_option m_sell_Drgitem_option"
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.ExchangeSellKeyWord,
    };

    /// <summary>The lot of a category: a <see cref="LiveAuctionRecord"/>, or "END" or "NO_EXIST".</summary>
    public static readonly Operation GET_REAL_AUCTION = new(Script, "GET_REAL_AUCTION", "UID Login Cata");

    /// <summary>Bids bit coins on the lot of a category: "OK" once they are taken.</summary>
    public static readonly Operation BID_AUCTION = new(Script, "BID_AUCTION", "UID Login Cata BidValue");
}
