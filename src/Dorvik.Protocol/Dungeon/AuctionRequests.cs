namespace Dorvik.Protocol;

/// <summary>
/// The exchange of the bead dungeon on the bead server: what others list, buying one listing, listing one's own,
/// withdrawing it, and collecting the bit coins of what sold.
/// </summary>
public static class AuctionRequests
{
    private const string Script = "/DorBead/DorAuction26_VEK.php";

    /// <summary>Where the player stands, sent by every exchange request.</summary>
    private const string Place = "Channel Dungeon Floor";

    /// <summary>A purchase whose listing is sold or withdrawn, or is the buyer's own.</summary>
    public const string Gone = Words.Error;

    /// <summary>A purchase dearer than the buyer's bit coins.</summary>
    public const string TooFewBits = "ERROR1";

    /// <summary>A purchase of a bead or a dragon bead that has no place in the inventory.</summary>
    public const string NoRoom = "ERROR2";

    /// <summary>The orders of the list: cheapest unit price, newest, dearest price.</summary>
    public const int CheapestFirst = 1,
        NewestFirst = 2,
        DearestFirst = 3;

    /// <summary>The order that the lowest-price lookup asks for; it reads as the cheapest first.</summary>
    public const int LowestPriceLookup = -1;

    /// <summary>The dragon-bead option filter that lists every dragon bead.</summary>
    public const int EveryDragonBead = 10;

    /// <summary>Listings of one item code that others offer, up to 100, joined by "|": <c>AuctionListingRecord</c>s.</summary>
    public static readonly Operation List = new(Script, "List", $"UID Login Item SearchOption {Place} SearchType");

    /// <summary>The live auction is closed from midnight until its new lots are up.</summary>
    public const string Closed = "END";

    /// <summary>
    /// The two numbers from which the client works out the least hero-attack and boss-mob products of a bead that the
    /// live auction takes, "a|b"; "END" while it is closed. It sends the list's values.
    /// </summary>
    public static readonly Operation GetAuctionOption = new(
        Script,
        "GetAuctionOption",
        $"UID Login Item SearchOption {Place} SearchType"
    );

    /// <summary>Buys the listing of the form's number: "OK" once it is in the buyer's record and its price out.</summary>
    public static readonly Operation Buy = new(
        Script,
        "Buy",
        $"UID Login Rand1 Rand2 Key {Place}",
        key: " {m_Auction_Num} {Rand1} {Rand2}",
        form: "m_Auction_Num"
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.ExchangeBuyKeyWord,
    };

    /// <summary>A listing beyond the 50 that a player may hold.</summary>
    public const string TooMany = "MAX";

    /// <summary>A listing of more than the record holds.</summary>
    public const string NotHeld = "ERROR1";

    /// <summary>A listing whose count or price is no number of 32 bits, or that the exchange can't take.</summary>
    public const string Refused = "ERROR2";

    /// <summary>A listing whose fee is more than the seller's diamonds.</summary>
    public const string TooFewDiamonds = "NO_DIA";

    /// <summary>A bead or dragon bead listed that the record doesn't hold.</summary>
    public const string NoSuchBead = "NO_EXIST";

    /// <summary>A withdrawn bead or dragon bead that has no place in the inventory.</summary>
    public const string NoPlace = "NO_INVEN";

    /// <summary>The diamond fee of a listing, by the band of its total price: 10 below 1,000, then tenfold each tenfold.</summary>
    public static int ListingFee(long price) =>
        price switch
        {
            < 1_000 => 10,
            < 10_000 => 100,
            < 100_000 => 1_000,
            _ => 10_000,
        };

    /// <summary>The listings that a player may hold at once.</summary>
    public const int MaxListings = 50;

    /// <summary>The sold listings that one settlement lists and one payout pays, the oldest first.</summary>
    public const int SettlementRows = 50;

    /// <summary>
    /// Lists an item for the form's count and price, its fee taken from the seller's diamonds: "OK". The two option
    /// texts are the last bead's and dragon bead's chosen; the server reads the one of the item code.
    /// </summary>
    public static readonly Operation Save = new(
        Script,
        "Save",
        $"UID Login Rand1 Rand2 Key {Place} Auction_Cata",
        key: SellKey,
        form: "m_Sell_Amount_Count m_sell_select_item_total_dia m_sell_select_item m_sell_item_option m_sell_Drgitem_option"
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.ExchangeSellKeyWord,
    };

    /// <summary>What a listing signs after the id; a live-auction entry signs the same.</summary>
    public const string SellKey =
        " {m_Sell_Amount_Count} {m_sell_select_item_total_dia} {m_sell_select_item} {m_sell_item_option} {m_sell_Drgitem_option} {Rand1} {Rand2}";

    /// <summary>The player's own open listings, joined by "|": <c>AuctionMySaleRecord</c>s.</summary>
    public static readonly Operation MySellList = new(Script, "MySellList", $"UID Login Key {Place}", key: "")
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.ExchangeMySalesKeyWord,
    };

    /// <summary>Withdraws an open listing of the player's own: "OK" once its item is back in the record.</summary>
    public static readonly Operation SellCancel = new(
        Script,
        "SellCancel",
        $"UID Login Key UniNum {Place}",
        key: " {UniNum}"
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.ExchangeCancelKeyWord,
    };

    /// <summary>The sold listings whose bit coins wait, the oldest 50, joined by "|": <c>AuctionSettlementRecord</c>s.</summary>
    public static readonly Operation MySellComplete = new(Script, "MySellComplete", $"UID Login {Place}");

    /// <summary>Pays the bit coins of the listings that the settlement lists; answers the amount paid.</summary>
    public static readonly Operation MySellComplete_Pay = new(
        Script,
        "MySellComplete_Pay",
        $"UID Login Rand1 Rand2 Key {Place}",
        key: " {Rand1} {Rand2}"
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.ExchangePayKeyWord,
    };
}
