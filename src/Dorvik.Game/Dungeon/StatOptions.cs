namespace Dorvik.Game;

/// <summary>
/// Rolled options, each of which multiplies one stat: 1 hero attack, 2 boss dungeons, 3 bead dungeon, 4 pet hunt,
/// 5 girlfriend, 6 hero coins, 7 gold, 8 normal monsters, 9 bosses. Stone tablets and ddakji both have them.
/// </summary>
public abstract class StatOptions(int options)
{
    public const int Pages = 7;
    public const int SetsPerPage = 10;

    /// <summary>The length of an array by stat number; 0 is no stat.</summary>
    public const int StatSlots = 10;

    /// <summary>The stats' titles as the option rows and results show them, from stat 1.</summary>
    private static readonly string[] Titles =
    [
        "도르빅 추가 공격력 x",
        "보스던전 추가공격력 x",
        "구슬던전 추가공격력 x",
        "펫사냥 추가공격력 x",
        "여친 추가 공격력 x",
        "도르빅코인 추가 획득 x",
        "골드 추가획득 x",
        "일반몹 추가대미지 x",
        "보스몹 추가대미지 x",
    ];

    /// <summary>The title of stat 1 to 9, or null for another number.</summary>
    public static string? Title(int stat) => stat is >= 1 and <= 9 ? Titles[stat - 1] : null;

    /// <summary>
    /// The titles that a row or a result shows now and then in place of the plain one, a dot slipped in: by a draw of
    /// 0 to 9, for the hero attack, the boss dungeons and the bosses.
    /// </summary>
    private static readonly Dictionary<int, string[]> DottedTitles = new()
    {
        [1] =
        [
            "도.르빅 추가 공격력 x",
            "도르빅. 추가 공격력 x",
            "도르빅 .추가 공격력 x",
            "도르빅 추.가 공격력 x",
            "도르빅 추가. 공격력 x",
            "도르빅 추가 .공격력 x",
            "도르빅 추가 .공.격력 x",
            "도르빅 추가 .공격.력. x",
        ],
        [2] =
        [
            "보.스던전 추.가공격력 x",
            "보스.던.전 추가공.격력 x",
            "보스던전 .추가공.격력 x",
            "보.스던전 추.가공격.력 x",
            "보.스던.전 추가공.격력 x",
            "보스.던전 추.가공.격력 x",
            "보스던.전 추가.공격.력 x",
            "보스던.전 추.가공.격력 x",
            "보스던전. 추가.공.격력 x",
        ],
        [9] =
        [
            "보.스몹 추가대미지 x",
            "보스.몹 추가.대미지 x",
            "보.스몹 추.가대.미지 x",
            "보스.몹 .추가대미.지 x",
            "보.스몹 추.가대미지. x",
            "보.스몹. 추.가대미.지 x",
            "보스몹. 추가대.미지 x",
            "보스.몹 추.가대.미지 x",
            "보스몹. 추가.대미.지 x",
        ],
    };

    /// <summary>The dotted title of a stat for a draw of 0 to 9, or null when the draw keeps the plain one.</summary>
    public static string? Dotted(int stat, int draw) =>
        DottedTitles.TryGetValue(stat, out var dotted) && draw >= 0 && draw < dotted.Length ? dotted[draw] : null;

    /// <summary>The stat that each option raises.</summary>
    public int[] Option_Num { get; } = [.. Enumerable.Repeat(1, options)];

    /// <summary>The multiplier of each option.</summary>
    public BigFloat[] Option_ { get; } = [.. Enumerable.Repeat(BigFloat.One, options)];

    /// <summary>The product of the multipliers, by stat number.</summary>
    public BigFloat[] TotalOption_Power { get; } = [.. Enumerable.Repeat(BigFloat.One, StatSlots)];

    /// <summary>Neutral sets, by slot page and set.</summary>
    public static T[,] NewGrid<T>()
        where T : StatOptions, new()
    {
        var grid = new T[Pages, SetsPerPage];
        for (var page = 0; page < Pages; page++)
        for (var set = 0; set < SetsPerPage; set++)
            grid[page, set] = new T();
        return grid;
    }

    /// <summary>Copies loaded options into a grid of the same shape, and brings their products up to date.</summary>
    public static void Take(RolledOptions[][] loaded, StatOptions[,] grid)
    {
        for (var page = 0; page < Pages; page++)
        for (var set = 0; set < SetsPerPage; set++)
        {
            loaded[page][set].Option_Num.CopyTo(grid[page, set].Option_Num, 0);
            loaded[page][set].Option_.CopyTo(grid[page, set].Option_, 0);
            grid[page, set].Set_OptionPower();
        }
    }

    /// <summary>Brings the products up to date with the options.</summary>
    public virtual void Set_OptionPower()
    {
        Array.Fill(TotalOption_Power, 1);
        for (var option = 0; option < options; option++)
            TotalOption_Power[Option_Num[option]] *= Option_[option];
    }

    /// <summary>Multiplies another set's products into these.</summary>
    protected void Set_OptionTotalPower(StatOptions option_DATA)
    {
        for (var stat = 0; stat < StatSlots; stat++)
            TotalOption_Power[stat] *= option_DATA.TotalOption_Power[stat];
    }
}
