namespace Dorvik.Protocol;

/// <summary>The jars' payout and exchange on the first honey server.</summary>
public static class HoneyShopRequests
{
    private const string Data = "/Dorvik2/Honey69_VEK.php";

    public const string NoReward = "NO_REWARD",
        DiaLack = "DiaLack";

    /// <summary>Fields of a payout: the eight amounts and the 22 reward times.</summary>
    public const int RewardFields = 30;

    /// <summary>
    /// What the slotted jars have made since their stamps, at the levels sent: gold as minutes, bait, shrimp, dog honey,
    /// tickets and diamonds, each kind's reward time, gear pieces and tablet pieces.
    /// </summary>
    public static readonly Operation GetHoneyReward = new(
        Data,
        "GetHoneyReward",
        "UID Key Login GGang[1..22]",
        key: " {GGang[1..22]}"
    )
    {
        KeyHead = "{Prefix} {UID}",
    };

    /// <summary>Third-tier ticket or diamond jars into fourth-tier ones: the multiplier and four mailed extras.</summary>
    public static readonly Operation DDAN_Exchange = new(
        Data,
        "DDAN_Exchange",
        key: " {CurSelectSuffNum} {Use_StuffAmount} {Select_Gop} {Ex_Res}",
        form: "CurSelectSuffNum Use_StuffAmount Select_Gop Ex_Res"
    )
    {
        KeyHead = "{Prefix} Honey_Server_Exchange {UID}",
    };
}

/// <summary>The honey packs, granted by the main server's shop script.</summary>
public static class HoneyPackRequests
{
    public const string NoBit = "NO_BIT",
        TodayDone = "ALREADY",
        WeekDone = "ALREADY2";

    /// <summary>What pack 1 to 6 brings (entry 0 is none), and its price in bit coins for the two that take them.</summary>
    public static readonly (int Bait, int ResetCards, long Bits)[] Contents =
    [
        (0, 0, 0),
        (100_000, 1, 500_000),
        (1_000_000, 5, 0),
        (6_000_000, 30, 0),
        (300_000, 3, 600_000),
        (3_000_000, 15, 0),
        (24_000_000, 120, 0),
    ];

    /// <summary>The packs paid with bit coins, once a day each; packs 5 and 6 may be bought once a week each.</summary>
    public static bool ForBits(int pack) => pack is 1 or 4;

    public static bool Weekly(int pack) => pack is 5 or 6;

    /// <summary>Pack 1 to 6; each signs as the VIP grant does.</summary>
    public static readonly Operation[] BUY_HONEY =
    [
        .. Enumerable
            .Range(1, 6)
            .Select(pack => new Operation(
                "/Dorvik/DorShop66.php",
                $"BUY_HONEY{pack}",
                "UID Key Login Onestore Rand1 Rand2",
                key: " {Rand1} {Rand2}"
            )
            {
                KeyHead = "{Prefix} BUY_VIP {UID}",
            }),
    ];
}

/// <summary>The main mailbox as the honey scene takes it: its own replies, in the honey scene's goods.</summary>
public static class HoneyBoxRequests
{
    private const string Box = "/Dorvik/DorNewBox_InHoney44_VEK.php";
    private const string BareKey = "{Prefix} {UID}";

    /// <summary>The take codes of what the honey scene holds; jar kind k is k.</summary>
    public const int Shrimp = 21,
        DogHoney = 22,
        Nothing = 23,
        Tickets = 24,
        Diamonds = 25,
        Bait = 36,
        ResetCards = 67;

    /// <summary>Fields of a take of all gifts.</summary>
    public const int TakeAllFields = 32;

    public static readonly Operation List = new(Box, "List", "UID Login Key") { KeyHead = BareKey };

    public static readonly Operation GetItem = new(Box, "GetItem", "UID Login Key Num From", key: " {Num}")
    {
        KeyHead = BareKey,
    };

    public static readonly Operation TotalGetItem = new(Box, "TotalGetItem", "UID Login Key From")
    {
        KeyHead = BareKey,
    };

    /// <summary>Where the box is opened from.</summary>
    public const string FromHoney = "Honey";
}
