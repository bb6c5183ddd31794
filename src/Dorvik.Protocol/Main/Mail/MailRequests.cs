namespace Dorvik.Protocol;

/// <summary>The gift mailbox.</summary>
public static class MailRequests
{
    /// <summary>A list has this many rows, the empty ones included.</summary>
    public const int Slots = 50;

    public const string NoItem = "NO_ITEM";

    private const string Box = "/Dorvik/DorNewBox45_VEK.php";
    private const string BareKey = "{Prefix} {UID}";

    public static readonly Operation List = new(Box, "List", "UID Login Key") { KeyHead = BareKey };
    public static readonly Operation GetItem = new(Box, "GetItem", "UID Login Key Num", key: " {Num}")
    {
        KeyHead = BareKey,
    };
    public static readonly Operation TotalGetItem = new(Box, "TotalGetItem", "UID Login Key") { KeyHead = BareKey };

    /// <summary>Whether mail waits, and whether the medal machine has something to offer.</summary>
    public static readonly Operation BoxCheck = new(ScriptPath.Main, "BoxCheck", "UID First");

    /// <summary>
    /// The goods that the main scene holds too, and so must hear of: in the order of a take-all reply's fields, each with
    /// the code that a take-one reply names it by. Amounts are in lots.
    /// </summary>
    public static readonly IReadOnlyList<(int Code, Goods Goods)> Grants =
    [
        (21, Goods.Shrimp),
        (23, Goods.Pet[20]),
        (25, Goods.Diamond),
        (30, Goods.Pet[21]),
        (31, Goods.RandomBox),
        (32, Goods.Pet[22]),
        (33, Goods.Treasure[1]),
        (34, Goods.Treasure[2]),
        (35, Goods.Treasure[12]),
        (36, Goods.Bait),
        (38, Goods.Pet[23]),
        (39, Goods.Treasure[13]),
        (40, Goods.Pet[24]),
        (41, Goods.Pet[25]),
        (56, Goods.Treasure[14]),
        (60, Goods.Treasure[15]),
        (73, Goods.Treasure[16]),
        (22, Goods.DogHoney),
        (83, Goods.Pet[27]),
        (84, Goods.Pet[28]),
        (85, Goods.Pet[29]),
        (86, Goods.Pet[30]),
        (87, Goods.Treasure[17]),
        (91, Goods.TarotPig),
        (92, Goods.GearPiece),
        (67, Goods.HoneyReset),
        (95, Goods.WastePaper),
        (66, Goods.BossTicket),
        (5, Goods.Medal),
        (80, Goods.DragonTicket),
        (81, Goods.DragonTicketPro),
        (96, Goods.Treasure[18]),
        (105, Goods.Treasure[19]),
    ];
}
