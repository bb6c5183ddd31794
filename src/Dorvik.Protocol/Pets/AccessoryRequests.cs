namespace Dorvik.Protocol;

/// <summary>The accessory script. The roster arrives with the player's record, but is saved here.</summary>
public static class AccessoryRequests
{
    /// <summary>The save that closes the board. Only this one settles the dog honey, the dalgona, the bits and the missions.</summary>
    public const int ClosingOrder = 1;

    /// <summary>The save that follows one of the player's record.</summary>
    public const int FollowUpOrder = 2;

    public const string NoDiamonds = "NO_DIA",
        AllPresetsOpen = "MAX",
        ServerError = "SERVER_ERROR";

    private const string Script = "/Dorvik/DorAcc10.php";

    /// <summary>The daily missions whose clears travel with the save, and their form fields.</summary>
    public static readonly IReadOnlyList<(string Field, DailyMission Mission)> Missions =
    [
        ("Mission_Acc_Mer", DailyMission.AccessoryMerge),
        ("Mission_Acc_Up", DailyMission.AccessoryUpgrade),
        ("Mission_Acc_Sell", DailyMission.AccessorySale),
    ];

    public static readonly Operation GetAccData = new(Script, "GetAccData", key: " ");

    public static readonly Operation OpenSet = new(Script, "OpenSet", key: " ")
    {
        KeyHead = "{Prefix} GetAccData {UID}",
    };

    public static readonly Operation SaveAccData = new(
        Script,
        "SaveAccData",
        AddedNumber.After("UID Key Order Login"),
        key: "  {Acc[1..30]} {Acc[1..30]_Count} {Acc[1..30]_Lv}",
        form: string.Join(
            ' ',
            [
                .. AccessoryKinds.Select(n => $"Acc{n} Acc{n}_Count Acc{n}_Lv"),
                "m_Acc_Hero[1..10] m_Gold m_Shrimp m_DogHoney _use_Dalgona _use_Bit",
                .. Missions.Select(entry => entry.Field),
            ]
        )
    )
    {
        KeyHead = "{Prefix} SaveHoneyData {UID}",
        Digests = AddedNumber.Digests,
    };

    public static readonly Operation Gacha_Acc1 = new(Script, "Gacha_Acc1");
    public static readonly Operation Gacha_Acc11 = new(Script, "Gacha_Acc11");
    public static readonly Operation Gacha_Acc55 = new(Script, "Gacha_Acc55");

    private static IEnumerable<int> AccessoryKinds => Enumerable.Range(1, PlayerRecord.RosterSize);

    /// <param name="dogHoney">Negative while the balance is not known.</param>
    /// <param name="clears">Of each of <see cref="Missions"/>.</param>
    public static Request Save(int order, PlayerRecord r, BigInt dogHoney, long dalgona, long bits, long[] clears)
    {
        long[] roster =
        [
            .. AccessoryKinds.SelectMany(n => new[] { r.m_Acc_Grade[n], r.m_Acc_Count[n], r.m_Acc_Level[n] }),
        ];
        return SaveAccData.With(order, roster, r.m_Acc_Hero[1..], r.gold, r.m_Shrimp, dogHoney, dalgona, bits, clears);
    }
}

/// <summary>A size of accessory draw.</summary>
public sealed record AccessoryDraw(Operation Operation, int Cards, int Diamonds)
{
    /// <summary>For the grade of the weapon draw, an accessory counts as so many weapons.</summary>
    private const int WeaponsPerCard = 3;

    public static readonly AccessoryDraw One = new(AccessoryRequests.Gacha_Acc1, 1, 30),
        Eleven = new(AccessoryRequests.Gacha_Acc11, 11, 300),
        FiftyFive = new(AccessoryRequests.Gacha_Acc55, 55, 1500);

    public static IReadOnlyList<AccessoryDraw> All { get; } = [One, Eleven, FiftyFive];

    /// <summary>Books what a draw has brought, on either side.</summary>
    public static void Book(PlayerRecord record, int[] kinds)
    {
        foreach (var kind in kinds)
            record.AddAccessories(kind);
        record.mission_clear_count[DrawOffer.Achievement] = Saturating.Add(
            record.mission_clear_count[DrawOffer.Achievement],
            kinds.Length
        );
        record.gacha_weapon_count = (int)
            Math.Min(int.MaxValue, (long)record.gacha_weapon_count + kinds.Length * WeaponsPerCard);
        record.RefreshDrawGrades();
    }
}
