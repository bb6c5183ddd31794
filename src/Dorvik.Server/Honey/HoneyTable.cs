namespace Dorvik.Server;

/// <summary>The honey dungeon's own rules: plays, room numbers, how long a silent player stays, and the practice players.</summary>
internal static class HoneyTable
{
    /// <summary>Free plays a day. The paid plays start over at midnight too, and with a reset ticket.</summary>
    public const int FreePlaysADay = 3;

    /// <summary>A player from whom neither poll has come for this long has left his room.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(10);

    /// <summary>A flex room so young never gives its code to another player's founding.</summary>
    public static readonly TimeSpan NewRoomKept = TimeSpan.FromMinutes(1);

    /// <summary>A started room shows it until the fight's first rest begins, and at most this long.</summary>
    public static readonly TimeSpan StartSignal = TimeSpan.FromSeconds(40);

    /// <summary>A practice leader starts at the latest this long after his last start.</summary>
    public static readonly TimeSpan PracticeStartAtLatest = TimeSpan.FromSeconds(60);

    /// <summary>Mileage that a reset credits.</summary>
    public const int ResetMileage = 0;

    public const int FlexFloor = 301;

    /// <summary>Bait of a play, times the paid plays since the last reset plus one, by mode.</summary>
    public static readonly int[] PlayPrice = [50, 300, 3000, 15000];

    /// <summary>
    /// The flex rooms' codes, four like digits: the join check also lets 10000 and 100000 in with the flex mode, but after
    /// a fight the game reads those as normal rooms, and would show and book a normal play's bait there.
    /// </summary>
    public static readonly int[] Repdigits = [1111, 2222, 3333, 4444, 5555, 6666, 7777, 8888, 9999];

    public static bool IsRepdigit(int code) => Repdigits.Contains(code);

    /// <summary>The codes of a mode's rooms: 10000 and 100000 are never given.</summary>
    public static bool Fits(HoneyMode mode, int code) =>
        mode switch
        {
            HoneyMode.Normal => code is >= 100 and <= 9999 && !IsRepdigit(code),
            HoneyMode.Flex => IsRepdigit(code),
            HoneyMode.SuperFlex => code is >= 10001 and <= 99999,
            _ => code >= 100001,
        };

    /// <summary>Draws a free code of the mode, or 0 if there is none.</summary>
    public static int DrawCode(Random random, HoneyMode mode, Func<int, bool> taken)
    {
        if (mode == HoneyMode.Flex)
            return Repdigits.Where(code => !taken(code)).DefaultIfEmpty(0).First();
        var (low, high) = mode switch
        {
            HoneyMode.Normal => (100, 9999),
            HoneyMode.SuperFlex => (10001, 99999),
            _ => (100001, 999999),
        };
        for (var tries = 0; tries < 1000; tries++)
        {
            var code = random.Next(low, high + 1);
            if (Fits(mode, code) && !taken(code))
                return code;
        }
        return 0;
    }

    /// <summary>The numbers by which practice players stand in rooms; no account has so many.</summary>
    public const int PracticeNumbers = 90_000_000;

    /// <summary>Practice players, named plainly as what they are. No account may take one of these names.</summary>
    // csharpier-ignore
    public static readonly string[] PracticeNicks =
    [
        "연습 꿀벌", "연습 말벌", "연습 호박벌", "연습 땅벌",
        "연습 일벌", "연습 수벌", "연습 꽃벌", "연습 뒤영벌",
        "연습 여왕벌", "연습 꿀곰", "연습 벌집", "연습 꿀단지",
        "연습 꿀떡", "연습 양봉가", "연습 꽃가루", "연습 밀랍",
        "연습 꿀물", "연습 벌꿀", "연습 꿀차", "연습 조청",
        "연습 꿀호떡", "연습 꿀사과", "연습 꿀밤", "연습 꿀잠",
    ];

    /// <summary>The practice players of the practice rooms; the others join the rooms that players open.</summary>
    private const int InPracticeRooms = 16;

    /// <summary>A practice room: its code, mode, floor, and which practice players are in it, leader first.</summary>
    public sealed record PracticeRoom(int Code, HoneyMode Mode, int Floor, int[] Players);

    // csharpier-ignore
    public static readonly PracticeRoom[] PracticeRooms =
    [
        new(1203, HoneyMode.Normal,     30, [0, 1]),
        new(2580, HoneyMode.Normal,    300, [2, 3, 4]),
        new(7301, HoneyMode.Normal,    800, [5, 6]),
        new(1111, HoneyMode.Flex,      400, [7, 8]),
        new(7777, HoneyMode.Flex,     1200, [9, 10]),
        new(24680, HoneyMode.SuperFlex, 900, [11, 12]),
        new(135790, HoneyMode.UltraFlex, 2000, [13, 14, 15]),
    ];

    /// <summary>The practice players who join a room that a player opens: one or two, not its own.</summary>
    public static int[] PracticeMembersFor(Random random) =>
        [
            .. Enumerable
                .Range(InPracticeRooms, PracticeNicks.Length - InPracticeRooms)
                .OrderBy(_ => random.Next())
                .Take(random.Next(1, 3)),
        ];
}

/// <summary>A room's mode: which codes it has, from which floor it opens, and its bait.</summary>
public enum HoneyMode
{
    Normal,
    Flex,
    SuperFlex,
    UltraFlex,
}
