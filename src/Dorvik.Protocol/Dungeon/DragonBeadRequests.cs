namespace Dorvik.Protocol;

/// <summary>
/// The dragon beads on the main server: the inventory's arrangement, a bead's lock, decomposition into tickets, the
/// dragon-bead dungeon's tickets and its sweep.
/// </summary>
public static class DragonBeadRequests
{
    private const string Script = "/DorNew/Drg_Dungeon9.php";

    public const string BuyFail = "BuyFail",
        StageOver = "STAGEOVER",
        Lack = "LACK",
        Lack2 = "LACK2",
        BuyError = "BUYERROR",
        IpError = "IP_ERROR",
        MaxInven = "MAX_INVEN";

    /// <summary>The store's product of the paid ticket, which its grant must name.</summary>
    public const string TicketProduct = "dorvik_drg_ticket";

    /// <summary>The record of an inventory without beads, so that the list is never empty: the lock and six codes of 19 zeros.</summary>
    public static readonly string EmptyInventory =
        "0," + string.Concat(Enumerable.Repeat("0000000000000000000,", 6)) + "#";

    /// <summary>The record of an empty, unlocked place.</summary>
    public const string EmptyRecord = "0,0,0,0,0,0,0,#";

    /// <summary>The ten equip pages' form fields, by page from 0.</summary>
    public static readonly string[] Pages = [.. "ABCDEFGHIJ".Select(letter => $"Slot{letter}")];

    private static readonly string[] KeyNames = ["Rand1", "Rand2", .. Pages, "Inven", "SetType"];

    /// <summary>The pages and the inventory, in place of what the client holds; 1 after equipping, 2 after taking off.</summary>
    public static readonly Operation SaveInvenData = new(
        Script,
        "SaveInvenData",
        "UID Key Login Rand1 Rand2 SetType",
        form: string.Join(' ', [.. Pages, "Inven"])
    )
    {
        KeyWord = settings => settings.DragonSaveKeyWord,
        KeyTail = values => " " + string.Join(' ', KeyNames.Select(name => values[name])),
    };

    /// <summary>Locks or unlocks the bead at a place among the owned ones, counted from 0.</summary>
    public static readonly Operation DrgBeadRock = new(
        Script,
        "DrgBeadRock",
        "UID Key Login Rand1 Rand2 BeadNum",
        key: " {Rand1} {Rand2} {BeadNum}"
    )
    {
        KeyWord = settings => settings.DragonLockKeyWord,
    };

    /// <summary>"OK#tickets#count#" and the whole inventory after it, one record a field.</summary>
    public static readonly Operation DrgBeadDecomposition = new(
        Script,
        "DrgBeadDecomposition",
        "UID Key Login Rand1 Rand2",
        key: " {Rand1} {Rand2} {Decomposition_DrgBeadOption}",
        form: "Decomposition_DrgBeadOption"
    )
    {
        KeyWord = settings => settings.DragonDecompositionKeyWord,
    };

    /// <summary>Tickets of one of the three offers; the count is today's purchases of the type so far.</summary>
    public static readonly Operation BuyTicket = new(
        Script,
        "BuyTicket",
        "UID Key Login Rand1 Rand2 BuyCount BuyType purchasedProductID Onestore",
        key: " {Rand1} {Rand2} {BuyCount} {BuyType}"
    )
    {
        KeyWord = settings => settings.DragonTicketKeyWord,
    };

    /// <summary>Clears a floor cleared before for a ticket: "codes#tickets", the bead's codes and the three ticket counts.</summary>
    public static readonly Operation DrgBossSweep = new(
        Script,
        "DrgBossSweep",
        "UID Key Login Rand1 Rand2 Floor OptionSelect StopOption",
        key: " {Rand1} {Rand2} {Floor}"
    )
    {
        KeyWord = settings => settings.DragonSweepKeyWord,
    };

    /// <summary>A cleared boss, for a ticket: the new bead's codes and the three ticket counts, as the sweep answers.</summary>
    public static readonly Operation DrgBossClear = new(
        Script,
        "DrgBossClear",
        "UID Key Login Rand1 Rand2 Dungeon Floor OptionSelect StopOption",
        key: " {Rand1} {Rand2} {Floor}"
    )
    {
        KeyWord = settings => settings.BossClearKeyWord,
    };
}

/// <summary>What the dragon-bead dungeon's ticket offers cost, how many a day, and what decomposition gives.</summary>
public static class DragonTicketOffers
{
    /// <summary>Dog honey of the first offer.</summary>
    public const long DogHoneyPrice = 50_000_000_000;

    /// <summary>White-tiger ddakji of the third offer.</summary>
    public const long DDakjiPrice = 500_000;

    /// <summary>Purchases of each type a day.</summary>
    public const int PerDay = 1;

    /// <summary>Beads that one ticket takes.</summary>
    public const int BeadsPerTicket = 5;

    /// <summary>The dungeon's number.</summary>
    public const int Dungeon = 12;
}
