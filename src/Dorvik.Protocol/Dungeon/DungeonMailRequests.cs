namespace Dorvik.Protocol;

/// <summary>
/// The dungeon mailbox on the bead server: the list, the claim of one mail and the claim of all but auction beads. A
/// claim is booked on the server, and the client adds to its own state what the reply names.
/// </summary>
public static class DungeonMailRequests
{
    private const string Box = "/DorBead/BeadBox5.php";
    private const string Place = "Channel Dungeon Floor";

    /// <summary>A list has this many rows, the empty ones included; a claim of all has this many counts.</summary>
    public const int Slots = 50;

    /// <summary>The inventory can't take the beads claimed.</summary>
    public const string NoInventory = "NO_INVEN";

    /// <summary>A claim of all finds only auction beads, or nothing.</summary>
    public const string NoItem = "NO_ITEM";

    /// <summary>The name of an auction bead's row.</summary>
    public const string AuctionBeadName = "경매장구슬";

    /// <summary>The word of an auction bead's row, whose amount is its three option codes.</summary>
    public const string AuctionBeadWord = "auctionbead";

    public static readonly Operation List = new(Box, "List", $"UID Login Key {Place}")
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.DungeonMailKeyWord,
    };

    public static readonly Operation GetItem = new(Box, "GetItem", $"UID Login Key Num {Place}", key: " {Num}")
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.DungeonMailKeyWord,
    };

    public static readonly Operation TotalGetItem = new(Box, "TotalGetItem", $"UID Login Key {Place}")
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.DungeonMailKeyWord,
    };

    /// <summary>
    /// What a mail can hold: its word in the list, its picture, the code that a claim of one names it by, and its
    /// field in the claim of all (-1 for none). Goods of no word are shown as a shrimp and claimed with code 0.
    /// </summary>
    public static readonly IReadOnlyList<DungeonMailKind> Kinds =
    [
        .. Enumerable
            .Range(1, 14)
            .Select(grade => new DungeonMailKind(
                Goods.Bead[grade],
                $"bead{grade}",
                grade,
                grade <= 8 ? grade - 1 : grade + 35
            )),
        .. Enumerable
            .Range(1, 24)
            .Select(grade => new DungeonMailKind(Goods.Pouch[grade], $"bag{grade}", 100 + grade, grade + 9)),
        new(Goods.Bit, "bitcoin", 1002, 8),
        new(Goods.Cube, "cube", 1003, 9),
        .. Enumerable
            .Range(1, 8)
            .Select(relic => new DungeonMailKind(Goods.Relic[relic], $"bart{relic}", 1100 + relic, relic + 33)),
        new(Goods.Relic[9], "bart9", 1110, 42),
        new(Goods.Relic[11], "bart11", 1111, 43),
        new(null, AuctionBeadWord, AuctionBeadCode, -1),
    ];

    /// <summary>The claim code of an auction bead: its reply carries the three option codes too.</summary>
    public const int AuctionBeadCode = 1109;

    /// <summary>The kind of a list row's word, or null for a word of no kind.</summary>
    public static DungeonMailKind? KindOf(string word) => Kinds.FirstOrDefault(kind => kind.Word == word);

    /// <summary>The kind of mailed goods, or null for goods that no word stands for.</summary>
    public static DungeonMailKind? KindOf(Goods goods) => Kinds.FirstOrDefault(kind => kind.Goods == goods);
}

/// <param name="Goods">What it holds; null for the auction bead.</param>
public sealed record DungeonMailKind(Goods? Goods, string Word, int Code, int TotalField)
{
    public string Picture => Goods?.Picture ?? "onlinedungeon/bead1";
}
