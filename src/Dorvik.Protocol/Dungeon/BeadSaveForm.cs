namespace Dorvik.Protocol;

/// <summary>The sections of the bead dungeon's save, and its key.</summary>
public static partial class BeadSaveForm
{
    /// <summary>How many pouch grades there are.</summary>
    public const int Pouches = 30;

    /// <summary>The option board's totals, kept as texts.</summary>
    public const int TotalBanks = 8;

    public static readonly string[] Pages = ["SlotA", "SlotB", "SlotC", "SlotD", "SlotE", "SlotF", "SlotG"];

    private static IEnumerable<string> PouchSections =>
        Enumerable.Range(1, Pouches).SelectMany(k => new[] { $"Bag{k}", $"Bag{k}_Count", $"Bag{k}_Lv" });

    private static IEnumerable<string> TotalBankSections =>
        Enumerable.Range(1, TotalBanks).Select(k => $"TotalBank{k}");

    /// <summary>The sections that every save sends, in order. Some categories append one or two more.</summary>
    public static readonly string[] Sections =
    [
        .. Pages,
        "Inven",
        "Bank",
        .. TotalBankSections,
        .. PouchSections,
        "Str_Level",
        "EthCoin",
        "Dalgona",
        "_Farming_BitCoin",
        "_Farming_Jerun",
        "_Farming_Star",
        "_Star_Pack",
        "t_Sell_GetBit",
        "_Save_Extract_BeadNum",
    ];

    /// <summary>
    /// What follows the id in the key text: the pages, the inventory, the bank and the two random numbers, then a blank
    /// and the pouches' grades, counts and levels, the amounts and the totals, each after a blank of its own.
    /// </summary>
    public static string KeyTail(RequestValues values)
    {
        string[] first = [.. Pages, "Inven", "Bank", "Rand1", "Rand2"];
        IEnumerable<string> tail =
        [
            .. Enumerable.Range(1, Pouches).Select(k => $"Bag{k}"),
            .. Enumerable.Range(1, Pouches).Select(k => $"Bag{k}_Count"),
            .. Enumerable.Range(1, Pouches).Select(k => $"Bag{k}_Lv"),
            "MyBag",
            "Str_Level",
            "EthCoin",
            "Dalgona",
            "_Farming_BitCoin",
            "_Farming_Jerun",
            "_Farming_Star",
            "t_Sell_GetBit",
            "_Save_Extract_BeadNum",
            .. TotalBankSections,
        ];
        return " "
            + string.Join(' ', first.Select(name => values[name]))
            + " "
            + string.Concat(tail.Select(name => " " + values[name]));
    }
}

/// <summary>What a bead dungeon save follows on, which also selects what happens after the reply.</summary>
public static class BeadSaveCategory
{
    /// <summary>Now and then while coins drop in the field.</summary>
    public const int Field = 0;

    public const int OptionRoll = 1,
        BankSwap = 2,
        Equip = 3,
        TakeOff = 4,
        Combine = 5,
        OptionReset = 6,
        PouchBoard = 7,
        GrowthBoard = 8,
        PouchSale = 9,
        BeadDrop = 10,
        BitDrop = 11,
        CubeDrop = 12,
        PouchDrop = 13,
        Extraction = 14,
        Leave = 16,
        Draw55 = 17,
        CandidatePick = 18,
        Draw11 = 19,
        Draw1 = 20,
        OptionTotals = 21,
        StarDustDrop = 2000;

    public static readonly int[] All =
    [
        Field,
        OptionRoll,
        BankSwap,
        Equip,
        TakeOff,
        Combine,
        OptionReset,
        PouchBoard,
        GrowthBoard,
        PouchSale,
        BeadDrop,
        BitDrop,
        CubeDrop,
        PouchDrop,
        Extraction,
        Leave,
        Draw55,
        CandidatePick,
        Draw11,
        Draw1,
        OptionTotals,
        StarDustDrop,
    ];

    /// <summary>The sections that a category sends beside the common ones, in order.</summary>
    public static string[] Extra(int cate) =>
        cate switch
        {
            Combine => ["_Log_Combi", "Mission_Bead_Marge"],
            BeadDrop => ["_Log_Combi", "Farming_Bead_Num"],
            PouchSale => ["Mission_BeadPoket_Sell"],
            PouchDrop => ["Farming_Bag_Num"],
            Draw55 or Draw11 or Draw1 => ["_Log_Lotto"],
            _ => [],
        };
}
