namespace Dorvik.Protocol;

/// <summary>The exchange of the bead dungeon on the bead server: what others list, and buying one listing.</summary>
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
}
