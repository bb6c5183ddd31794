namespace Dorvik.Protocol;

/// <summary>
/// The codes of everything that the exchange trades: beads by grade 1 to 9, the stackable goods of the dungeon, and
/// the dragon bead. A stackable code names where the record keeps its owned amount and its button on the item bar.
/// </summary>
public static class AuctionItemCode
{
    public const int LastBead = 9,
        Cube = 1003,
        Dalgona = 1004,
        SpecialRelic = 1121,
        FlexTicket = 1201,
        BossTicket = 1202,
        DollTicket = 1203,
        GoldJJang = 1204,
        DragonTicket = 1205,
        DragonDdak4 = 1301,
        DragonDdak5 = 1302,
        DragonBead = 1401;

    /// <summary>The buttons of the item bar.</summary>
    public const int TopBarButtons = 36;

    /// <summary>Relic codes 1101 to 1120 and 1122 to 1127, in code order, with the relic count each names.</summary>
    private static readonly int[] RelicCounts = [.. Enumerable.Range(1, 20), 0, 21, 22, 23, 24, 26, 27];

    /// <summary>The stackable codes, each with its button on the item bar.</summary>
    // csharpier-ignore
    private static readonly (int Code, int Button)[] Stackables =
    [
        (Cube, 1), (Dalgona, 2),
        (1101, 3), (1102, 4), (1103, 5), (1104, 6), (1105, 7), (1106, 8), (1107, 9), (1108, 10), (1109, 12),
        (1110, 13), (1111, 16), (1112, 17), (1113, 18), (1114, 19), (1115, 20), (1116, 22), (1117, 23), (1118, 24),
        (1119, 27), (1120, 28), (SpecialRelic, 30), (1122, 31), (1123, 32), (1124, 33), (1125, 34), (1126, 35),
        (1127, 36),
        (FlexTicket, 11), (BossTicket, 14), (DollTicket, 15), (GoldJJang, 25), (DragonTicket, 29),
        (DragonDdak4, 21), (DragonDdak5, 26),
    ];

    /// <summary>Every code, beads first, the dragon bead last.</summary>
    public static readonly int[] All =
    [
        .. Enumerable.Range(1, LastBead),
        .. Stackables.Select(item => item.Code).Order(),
        DragonBead,
    ];

    public static bool IsKnown(int code) => Array.IndexOf(All, code) >= 0;

    public static bool IsBead(int code) => code is >= 1 and <= LastBead;

    /// <summary>Traded by count: neither a bead nor a dragon bead.</summary>
    public static bool IsStackable(int code) => IsKnown(code) && !IsBead(code) && code != DragonBead;

    /// <summary>The code of an item-bar button, 1 to 36; 0 for none.</summary>
    public static int OfButton(int button) =>
        Stackables.FirstOrDefault(item => item.Button == button) is { Code: > 0 } item ? item.Code : 0;

    /// <summary>The item-bar button of a stackable code; 0 for the others.</summary>
    public static int ButtonOf(int code) =>
        Stackables.FirstOrDefault(item => item.Code == code) is { Code: > 0 } item ? item.Button : 0;

    /// <summary>The owned amount of a stackable code; -1 for every other code.</summary>
    public static long Owned(PlayerRecord record, int code) =>
        code switch
        {
            Cube => record._Cube,
            Dalgona => record._My_Dalgona,
            SpecialRelic => record._T_sp_Count,
            >= 1101 and <= 1127 => record._BeadArt_Count[RelicCounts[code - 1101]],
            FlexTicket => record.FlexTicket,
            BossTicket => record._BossTicket,
            DollTicket => record._Doll_Ticket,
            GoldJJang => record._My_Gold_JJang,
            DragonTicket => record._DrgDungeonTicket_Pro,
            DragonDdak4 => record.ddak_pcs_s[4],
            DragonDdak5 => record.ddak_pcs_s[5],
            _ => -1,
        };

    /// <summary>Adds to the owned amount of a stackable code (takes away for a negative amount).</summary>
    public static void Add(PlayerRecord record, int code, long amount)
    {
        switch (code)
        {
            case Cube:
                record._Cube = Saturating.Add(record._Cube, amount);
                break;
            case Dalgona:
                record._My_Dalgona = Saturating.Add(record._My_Dalgona, amount);
                break;
            case SpecialRelic:
                record._T_sp_Count = Saturating.Add(record._T_sp_Count, amount);
                break;
            case >= 1101 and <= 1127:
                record._BeadArt_Count[RelicCounts[code - 1101]] = Saturating.Add(
                    record._BeadArt_Count[RelicCounts[code - 1101]],
                    amount
                );
                break;
            case FlexTicket:
                record.FlexTicket = checked(record.FlexTicket + (int)amount);
                break;
            case BossTicket:
                record._BossTicket = Saturating.Add(record._BossTicket, amount);
                break;
            case DollTicket:
                record._Doll_Ticket = checked(record._Doll_Ticket + (int)amount);
                break;
            case GoldJJang:
                record._My_Gold_JJang = checked(record._My_Gold_JJang + (int)amount);
                break;
            case DragonTicket:
                record._DrgDungeonTicket_Pro = Saturating.Add(record._DrgDungeonTicket_Pro, amount);
                break;
            case DragonDdak4:
                record.ddak_pcs_s[4] = Saturating.Add(record.ddak_pcs_s[4], amount);
                break;
            case DragonDdak5:
                record.ddak_pcs_s[5] = Saturating.Add(record.ddak_pcs_s[5], amount);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(code), code, "Not a stackable exchange code.");
        }
    }
}
