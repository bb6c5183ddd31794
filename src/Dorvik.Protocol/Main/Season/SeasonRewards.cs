namespace Dorvik.Protocol;

/// <summary>The season pass's ladder: a reward on each of three tracks for each of its 100 levels.</summary>
public static class SeasonRewards
{
    public const int Levels = 100;
    public const int ExpPerLevel = 100;
    public const string NoName = "NONAME";

    public const string Shrimp = "새우",
        DogHoney = "개꿀",
        RandomBox = "랜덤박스",
        Medal = "짱깸뽀 메달",
        Cube = "큐브",
        Bit = "비뜨코인";

    /// <summary>The relics, whose pieces are artifacts 1 to 4.</summary>
    public static readonly string[] Relics = ["[유물]밥버거", "[유물]강장제", "[유물]콜라", "[유물]비타민"];

    /// <summary>The special treasures 1 and 2.</summary>
    public static readonly string[] Specials = ["[특산]곰탕", "[특산]통뼈찜"];

    /// <summary>The pets that the ladder gives, with their kinds.</summary>
    public static readonly (string Name, int Kind)[] Pets =
    [
        ("곤드레만드레곤", 20),
        ("백호", 21),
        ("황금박쥐", 22),
        ("울트라", 25),
    ];

    private const string PetLevels = "pet";

    /// <summary>The levels of each kind of reward, in order.</summary>
    private static readonly (string Kind, int[] Levels)[] Kinds =
    [
        (Shrimp, [1, 6, 15, 23, 26, 30, 34, 40, 46, 54, 59, 63, 72, 76, 85, 91, 97]),
        (DogHoney, [2, 9, 12, 16, 22, 25, 31, 36, 43, 45, 49, 51, 56, 61, 70, 75, 77, 81, 86, 88, 94, 96]),
        (RandomBox, [3, 8, 11, 17, 21, 28, 32, 39, 42, 50, 57, 62, 67, 74, 80, 83, 90, 93, 98]),
        (Medal, [4, 14, 20, 35, 44, 53, 65, 69, 78, 87, 95]),
        (Relics[0], [5, 13, 24, 33, 41, 55, 60, 66, 71, 84]),
        (Relics[1], [10, 38, 68]),
        (Relics[2], [19, 48, 79, 99]),
        (Relics[3], [29, 58, 89, 100]),
        (PetLevels, [7, 18, 27, 37, 47, 52, 64, 73, 82, 92]),
    ];

    /// <summary>What each kind pays on the free, royal and vonta track, before the level's multiplier; by variant.</summary>
    private static readonly Dictionary<string, (long[] A, long[] B)> Bases = new()
    {
        [Shrimp] = (
            [200_000_000_000, 1_000_000_000_000, 3_000_000_000_000],
            [1_800_000_000_000, 27_000_000_000_000, 81_000_000_000_000]
        ),
        [DogHoney] = ([15_000, 30_000, 60_000], [120_000, 720_000, 1_440_000]),
        [RandomBox] = ([1, 2, 3], [3, 6, 9]),
        [Medal] = ([10, 20, 30], [10, 60, 90]),
        [Relics[0]] = ([1, 3, 5], [1, 3, 5]),
        [PetLevels] = ([1, 3, 9], [30, 90, 270]),
    };

    /// <summary>The last two levels, on the three tracks, by variant.</summary>
    private static readonly Dictionary<int, ((string, long)[] A, (string, long)[] B)> Ends = new()
    {
        [99] = ([(Relics[2], 1), (Relics[2], 3), (Relics[2], 5)], [(Relics[2], 1), (Cube, 2_000), (Cube, 6_000)]),
        [100] = (
            [(Relics[3], 1), (Specials[0], 10), (Specials[1], 20)],
            [(Relics[3], 1), (Bit, 30_000), (Bit, 90_000)]
        ),
    };

    /// <param name="track">1 free, 2 royal, 3 vonta.</param>
    /// <param name="month">The season's month number, which picks the variant.</param>
    public static (string Name, long Amount) Of(int level, int track, int month)
    {
        if (level is < 1 or > Levels || track is < 1 or > 3)
            return (NoName, 0);
        var variantB = month >= 1;
        if (Ends.TryGetValue(level, out var end))
            return (variantB ? end.B : end.A)[track - 1];

        var (kind, levels) = Kinds.First(entry => entry.Levels.Contains(level));
        var k = Array.IndexOf(levels, level) + 1;
        var bases = Bases.GetValueOrDefault(kind, Bases[Relics[0]]);
        var amount = (variantB ? bases.B : bases.A)[track - 1];
        var paid = kind switch
        {
            Shrimp => amount * (k <= 2 ? k : k + 1),
            DogHoney => k == 2 ? amount * 14 / 10 : amount * (k == 1 ? 1 : k - 1),
            PetLevels => amount * k,
            _ => amount,
        };
        return (kind == PetLevels ? PetName(level, track, variantB) : kind, paid);
    }

    /// <summary>Adds a claimed reward to a record. Medals, cubes and bits are the server's alone.</summary>
    public static void Grant(PlayerRecord record, string name, long amount)
    {
        if (name == Shrimp)
            record.m_Shrimp = Saturating.Add(record.m_Shrimp, amount);
        else if (name == DogHoney)
            record.Dog_Honey = Saturating.Add(record.Dog_Honey, amount);
        else if (name == RandomBox)
            record.Season.m_Season_Misson_RandomBox = Saturating.Add(record.Season.m_Season_Misson_RandomBox, amount);
        else if (Array.IndexOf(Relics, name) is >= 0 and var relic)
            record.gear3_pcs[relic + 1] = Saturating.Add(record.gear3_pcs[relic + 1], amount);
        else if (Array.IndexOf(Specials, name) is >= 0 and var special)
            Goods.Treasure[special + 1].Credit(record, amount);
        else if (Pets.FirstOrDefault(pet => pet.Name == name) is { Kind: > 0 } pet)
            Goods.Pet[pet.Kind].Credit(record, amount);
    }

    /// <summary>Level 73 of the first variant has no pet of its own: it pays nothing.</summary>
    private static string PetName(int level, int track, bool variantB) =>
        variantB ? (track == 1 ? "황금박쥐" : "울트라")
        : level == 73 ? NoName
        : level <= 64 ? (track == 1 ? "곤드레만드레곤" : "백호")
        : track == 1 ? "백호"
        : "황금박쥐";
}
