using System.Globalization;

namespace Dorvik.Protocol;

/// <summary>The stone tablets on the main server: the level save, the awakening and the option draws.</summary>
public static class TabletRequests
{
    private const string Script = "/DorNew/Pattern_Dungeon6.php";

    public const string Lack = "LACK",
        Max = "MAX",
        MaxLock = "MAX_LOCK",
        NotSelect = "Not_Select",
        FlexTimeEnd = "FLEX_TIME_END",
        Fail = "FAIL",
        QuickFail = "Fail";

    /// <summary>A report that does not match the server's record. Not "ERROR": on that the client ends the game.</summary>
    public const string Refused = "REFUSED";

    /// <summary>Rows of one option set.</summary>
    public const int Rows = 18;

    /// <summary>The target kinds of a quick draw.</summary>
    public const int Kinds = 9;

    private const string TabletForm = "LV_[1..9] Aw_[1..9] Pcs LV_Log_[1..9] Use_Pcs_Log";

    /// <summary>The levels and pieces after level-ups, with the change since the last confirmed save.</summary>
    public static readonly Operation PATTERN_DATA_SAVE = Tablets("PATTERN_DATA_SAVE", s => s.TabletSaveKeyWord);

    /// <summary>Awakens the tablet that Cate names, after the same levels as the save: "OK" or "FAIL".</summary>
    public static readonly Operation PATTERN_AWAKE = Tablets("PATTERN_AWAKE", s => s.TabletAwakeKeyWord);

    /// <summary>Both send the whole state of the tablets and sign it with a word of their own.</summary>
    private static Operation Tablets(string type, Func<GameSettings, string> word) =>
        new(Script, type, "UID Key Login Cate Rand1 Rand2", form: TabletForm)
        {
            KeyHead = "{Type}{UID}",
            KeyWord = word,
            KeyTail = TabletKey,
        };

    private const string DrawForm = "Lock_[0..17] Change_Count FlexMode _SelSlot CurSelectOptionNumber Total_LockCount";

    public static readonly Operation PatternOption_Change_1 = Draw("PatternOption_Change_1", "");

    public static readonly Operation PatternOption_Change_500 = Draw("PatternOption_Change_500", QuickForm);

    public static readonly Operation PatternOption_Change_1000 = Draw("PatternOption_Change_1000", QuickForm);

    private static string QuickForm =>
        string.Join(' ', Enumerable.Range(0, Kinds).Select(i => $"Option_Select_{i} Option_SelectRank_{i}"));

    private static Operation Draw(string type, string quick) =>
        new(
            Script,
            type,
            "UID Key Login Cate Rand1 Rand2",
            key: " {Rand1} {Rand2} {_SelSlot} {CurSelectOptionNumber} {Total_LockCount} ",
            form: $"{DrawForm} {quick}".Trim()
        );

    /// <summary>The draw of a quick window's size.</summary>
    public static Operation Quick(int draws) => draws == 1000 ? PatternOption_Change_1000 : PatternOption_Change_500;

    private static string TabletKey(RequestValues values) =>
        " "
        + string.Concat(Enumerable.Range(1, 9).Select(i => values[$"LV_{i}"] + " "))
        + string.Concat(Enumerable.Range(1, 9).Select(i => values[$"Aw_{i}"] + " "))
        + values["Rand1"]
        + " "
        + values["Rand2"]
        + " ";

    /// <summary>
    /// The odds of a drawn row, in percent, by band: a factor of 1, 2 to 3, 4 to 6, 20 to 40 and 100 to 400. Every kind
    /// is one in nine.
    /// </summary>
    public static IReadOnlyList<(double Percent, int Least, int Most)> Bands { get; } =
    [(90, 1, 1), (9.7, 2, 3), (0.27, 4, 6), (0.025, 20, 40), (0.005, 100, 400)];

    /// <summary>The rank of a factor that a quick draw aims at: 1 for 1 to 3, 2 for 4 to 6, 3 for 20 to 40, 4 for 100 to 400, else 0.</summary>
    public static int RankOf(long factor) =>
        factor switch
        {
            > 0 and < 4 => 1,
            > 3 and < 7 => 2,
            > 19 and < 41 => 3,
            > 99 and < 401 => 4,
            _ => 0,
        };

    /// <summary>The cost of one draw in bit coins (1), cubes (2) or slate pieces (3) with so many rows locked.</summary>
    public static double NeedPropert(int property, int locked)
    {
        (double Base, double Divisor)? cost = property switch
        {
            1 => (100, 10),
            2 => (1000, 15),
            3 => (12, 45),
            _ => null,
        };
        if (cost is not var (b, d))
            return 999_999_999_999;
        if (locked == 0)
            return b;
        if (locked > Rows - 1)
            return 0;
        return Math.Round(b * Math.Pow(locked + 1, locked / d), MidpointRounding.ToEven);
    }

    /// <summary>The same as a whole amount.</summary>
    public static BigInt NeedAmount(int property, int locked) =>
        BigInt.Parse(NeedPropert(property, locked).ToString(CultureInfo.InvariantCulture));
}
