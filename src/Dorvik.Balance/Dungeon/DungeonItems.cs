namespace Dorvik.Balance;

/// <summary>
/// The one code space of the dungeon's items: 1 to 16 beads by grade, 101 to 124 pouches, 1003 the cube, 1004 dalgona,
/// 1101 to 1127 relics, 1201 to 1205 tickets, 1301 and 1302 dragon ddakji, 1401 the dragon bead.
/// </summary>
public static class DungeonItems
{
    public const int FirstPouch = 101,
        LastPouch = 124,
        Cube = 1003,
        Dalgona = 1004,
        SpecialRelic = 1121;

    /// <summary>The highest bead grade.</summary>
    public const int LastBead = 16;

    private static readonly string[] BeadLetters =
    [
        "",
        "C",
        "B",
        "A",
        "S",
        "R",
        "U",
        "L",
        "M",
        "Y",
        "K",
        "Z",
        "W",
        "X",
        "T",
        "P",
        "Q",
    ];

    /// <summary>The grades from C to Y have names; the higher ones only letters.</summary>
    private const int LastNamedBead = 9;

    /// <summary>Relics 1 to 20, the special relic, then relics 21 to 24, 26 and 27.</summary>
    private static readonly (string Name, string Picture)[] Relics =
    [
        ("전설의 고향만두", "onlinedungeon/dt1"),
        ("심봉사의 다초점렌즈", "onlinedungeon/dt2"),
        ("알라딘의 요술램프", "onlinedungeon/dt3"),
        ("콩쥐의 깨진독", "onlinedungeon/dt4"),
        ("돼지형제의 적벽돌", "onlinedungeon/dt5"),
        ("놀부의 밥주걱", "onlinedungeon/dt6"),
        ("피노키오의 거짓말탐지기", "onlinedungeon/dt7"),
        ("백호의 곶감", "onlinedungeon/dt8"),
        ("한나의 무궁화", "onlinedungeon/dt9_new"),
        ("한나의 달고나", "onlinedungeon/dt10"),
        ("ruz ad", "onlinedungeon/dt11"),
        ("해리의 봉고", "onlinedungeon/dt12"),
        ("도르빅의 땜빵", "onlinedungeon/dt13"),
        ("해리의 다마스", "onlinedungeon/dt14"),
        ("백호의 홍시", "onlinedungeon/dt15"),
        ("천하장사의 소시지", "onlinedungeon/dt16"),
        ("천하장사의 군고구마", "onlinedungeon/dt17"),
        ("천하장사의 부채", "onlinedungeon/dt18"),
        ("미르테곤", "onlinedungeon/dt19"),
        ("한나의 꿀단지", "onlinedungeon/dt20"),
        ("dar uve", "treasure/nt17"),
        ("에네르기바", "onlinedungeon/dt21"),
        ("에네르기 빠떼리", "onlinedungeon/dt22"),
        ("에네르기구", "onlinedungeon/dt23"),
        ("원기의구슬", "onlinedungeon/dt24"),
        ("번개 탕후르", "onlinedungeon/dt26"),
        ("벽조목 염주", "onlinedungeon/dt27"),
    ];

    private const int FirstRelic = 1101;

    private static readonly Dictionary<int, (string Name, string Picture)> Others = new()
    {
        [Cube] = ("큐브", "onlinedungeon/cube"),
        [Dalgona] = ("달고나", "onlinedungeon/dalgona2"),
        [1201] = ("플렉스 티켓", "onlinedungeon/flex_big"),
        [1202] = ("보스던전 티켓", "onlinedungeon/boss_ticket"),
        [1203] = ("인형소환권", "onlinedungeon/ticket_doll"),
        [1204] = ("황금짱깸뽀", "ui/scissors_icon_golden"),
        [1205] = ("zi슬티켓", "ui/Drg_Ticket_Pro"),
        [1301] = ("4성 용딱지", "ddakji/s4"),
        [1302] = ("5성 용딱지", "ddakji/s5"),
        [1401] = ("zi슬", "onlinedungeon/Drg_bead"),
    };

    /// <summary>The item's name; "NONAME" and the code for one without a name, beads from K and pouches among them.</summary>
    public static string Name(int code) =>
        code switch
        {
            >= 1 and <= LastNamedBead => $"구슬 {BeadLetters[code]}등급",
            >= FirstRelic and < FirstRelic + 27 => Relics[code - FirstRelic].Name,
            _ when Others.TryGetValue(code, out var item) => item.Name,
            _ => $"NONAME{code}",
        };

    /// <summary>The item's picture, or null for a code without one.</summary>
    public static string? Picture(int code) =>
        code switch
        {
            0 => "onlinedungeon/blank",
            >= 1 and <= LastBead => $"onlinedungeon/bead{code}",
            >= FirstPouch and <= LastPouch => $"onlinedungeon/b{code - 100}",
            >= FirstRelic and < FirstRelic + 27 => Relics[code - FirstRelic].Picture,
            _ => Others.GetValueOrDefault(code).Picture,
        };

    /// <summary>The grade letters of a bead or a pouch, "" for the empty place; null for every other code.</summary>
    public static string? Letters(int code) =>
        code switch
        {
            >= 0 and <= LastBead => BeadLetters[code],
            >= FirstPouch and <= LastPouch => Pouches.GradeLetters(code - 100),
            _ => null,
        };
}
