using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The doll collection of the bead dungeon: nine kinds in the grades C to U, L and the awakened M. Levels, copies,
/// options and the worn pages live in the record; this component holds the board's choices and turns the collection into
/// the nine doll bonuses.
/// </summary>
public sealed partial class Online_Dungeon_Doll_Script : GameScript
{
    /// <summary>The highest level of the grades C to U.</summary>
    public const int COMBI_MAX_LV = DollUpgrades.MaxLevel;

    /// <summary>The highest level of an L doll.</summary>
    public const int L_MAX_LV = DollUpgrades.LMaxLevel;

    /// <summary>Menu grades of the board; U's variants A to H are 6 to 13.</summary>
    public const int GradeC = 1,
        GradeU = 6,
        GradeL = 20,
        GradeM = 21;

    /// <summary>Record families: C to U are 0 to 5, L is 6.</summary>
    public const int FamilyU = 5,
        FamilyL = 6;

    private const int OptionUnit = 10_000_000;

    /// <summary>By doll kind, the line that heads its bonus.</summary>
    public static readonly string[] BonusTexts =
    [
        "",
        "도르빅 추가 공격력 ",
        "보스던전 추가공격력 ",
        "구슬던전 추가공격력 ",
        "펫사냥 추가공격력 ",
        "여친 추가 공격력 ",
        "도르빅코인 추가 획득 ",
        "골드 추가획득 ",
        "일반몹 추가대미지 ",
        "보스몹 추가대미지 ",
    ];

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_Doll_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
    }

    private PlayerRecord Record => odm.Record;

    public ref int _Doll_Ticket => ref Record._Doll_Ticket;

    public ref int _Doll_Pri_Ticket => ref Record._Doll_Pri_Ticket;

    /// <summary>Levels and copies by family (C 0 to L 6) and kind.</summary>
    public int[][] _Doll_Lv => Record._Doll_Lv;

    public int[][] _Doll_Count => Record._Doll_Count;

    /// <summary>Worn board codes by page (from 0) and position (1 to 8).</summary>
    public int[][] _slot => Record._doll_slot;

    /// <summary>The doll bonus by bonus kind, in percent; 100 is none.</summary>
    public double[] _Doll_Pri_Power => odm._Doll_Pri_Power;

    /// <summary>The family of a menu grade: C to R are their own, every U variant shares U, and 20 is L.</summary>
    public static int FamilyOf(int grade) =>
        grade switch
        {
            >= GradeC and < GradeU => grade - 1,
            >= GradeU and < GradeL => FamilyU,
            GradeL => FamilyL,
            _ => -1,
        };

    /// <summary>Owned once it has gone past level 1 or has a copy.</summary>
    public static bool Owned(int level, long copies) => level > 1 || copies > 0;

    /// <summary>The option set of a menu grade: C to U's variant A are 0 to 5, U's variants B to H the sets from 8.</summary>
    public static int OptionSetOf(int grade) => DollTables.OptionSetOf(grade);

    /// <summary>The factor of an option value: the square root of one plus its magnitude in hundredths.</summary>
    public static double OptionFactor(int value) => Math.Sqrt(value % OptionUnit / 100.0 + 1);

    public static int OptionKind(int value) => value / OptionUnit;

    /// <summary>Recomputes the nine bonuses from the collection and the page shown, and rewrites the bonus lines.</summary>
    public void Get_Doll_Power()
    {
        DollPowers.Fill(Record, _Doll_Pri_Power, DollBonuses.DungeonLevelWeights);
        if (!Board_Built)
            return;
        for (var kind = 1; kind <= 9; kind++)
            Doll_Board.txt_Item_Spec[kind].Text = BonusLine(kind);
    }

    /// <summary>The bonus line of a doll kind with the awakened doll of the kind multiplied in.</summary>
    public string BonusLine(int kind) =>
        BonusTexts[kind]
        + GameUtil.num_showD(
            Shown(_Doll_Pri_Power[DollBonuses.OptionKindOf(kind)]) * AwakeDollBalance.Doll_Power(Awakened(kind))
        )
        + "배";

    private long Awakened(int kind) => odm.Awake_M_Doll.Awake_Doll_Level[kind];

    /// <summary>A percent as a multiplier, of which the leading ten digits count.</summary>
    private static BigFloat Shown(double percent)
    {
        var tens = 0;
        while (percent > 1e10)
        {
            percent /= 10;
            tens++;
        }
        return new BigFloat(percent / 100, tens);
    }

    public static double Get_L_Doll_Power(int level) => DollBonuses.LFactor(level);

    /// <summary>The bonus of one doll, by its board code (1901 on for L, 2001 on for M); empty for no doll.</summary>
    public string Get_Doll_Power_Txt(int code)
    {
        var (family, kind) = code switch
        {
            >= 2001 and <= 2999 => (-1, code - 2000),
            >= 1901 and <= 1999 => (FamilyL, code - 1900),
            >= 101 and <= 499 => (code / 100, code % 100),
            >= 501 and <= 1299 => (FamilyU, code % 100),
            _ => (0, code),
        };
        if (kind is < 1 or > 9)
            return "";
        if (family < 0)
            return $"{BonusTexts[kind]}x{GameUtil.num_showD(AwakeDollBalance.Doll_Power(Awakened(kind)))}배";
        var level = _Doll_Lv[family][kind];
        if (family == FamilyL)
            return $"{BonusTexts[kind]}x{Number(Get_L_Doll_Power(level) * 100)}배";
        var term = level * DollBonuses.DungeonLevelWeights[family] * (level >= 101 ? 10 : 1);
        return $"{BonusTexts[kind]}{Number(term)}배";
    }

    /// <summary>A bonus in percent as a multiplier: two decimals up to a thousand, then units rounded by its size.</summary>
    public static string Number(double percent)
    {
        if (percent <= 100_000)
            return (percent / 100).ToString("N2", CultureInfo.InvariantCulture);
        var zeros = percent switch
        {
            <= 1e9 => 0,
            <= 1e13 => 4,
            <= 1e17 => 8,
            <= 1e19 => 12,
            _ => 14,
        };
        var whole = Math.Round((decimal)(percent / Math.Pow(10, zeros)) / 100, MidpointRounding.AwayFromZero);
        return GameUtil.num_show(new BigInt(whole) * Curve.TenTo(zeros));
    }
}
