namespace Dorvik.Balance;

/// <summary>
/// The family dungeon's rules that the lobby, the fight and the server share: a floor's line of 1,700 monsters and
/// their hit points, the price of a second opening, and the reward codes dropped every hundredth monster.
/// </summary>
public static class FamilyDungeon
{
    public const int Monsters = 1_700;

    /// <summary>The attacks of one member's turn.</summary>
    public const int Attacks = 58;

    /// <summary>The floors of the lobby's list.</summary>
    public const int Floors = 351;

    /// <summary>One reward every hundredth monster: 17 a floor.</summary>
    public const int RewardEvery = 100,
        Rewards = Monsters / RewardEvery;

    /// <summary>A reward code is the kind times this, plus the amount.</summary>
    public const int KindUnit = 100_000_000;

    /// <summary>What a floor of no rule of its own holds: the single-precision value nearest 10^19.</summary>
    private static readonly BigFloat NoFloor = (double)1e19f;

    // csharpier-ignore
    private static readonly double[] Bases =
    [
        1e4, 2e4, 3e4, 4e4, 6e4,
        1e5, 2e5, 4e5, 6e5, 8e5, 1e6, 1.2e6, 1.4e6,
        2e6, 3e6, 4e6, 5e6, 6e6,
        1.2e7, 2.4e7, 3.6e7, 4.8e7, 6e7,
        8e7, 9e7, 1e8, 1.2e8, 1.5e8,
        3e8, 4e8, 5e8, 7e8, 1e9, 1.5e9, 2e9,
        4e9, 8e9, 1.5e10,
    ];

    /// <summary>The full hit points of monster <paramref name="stage"/> on floor <paramref name="floor"/>.</summary>
    public static BigFloat HP(int stage, int floor)
    {
        double n = stage;
        return floor switch
        {
            <= 0 => NoFloor,
            1 => n,
            2 => 300 + n,
            3 => 700 + n,
            4 => 800 + 2 * n,
            5 => 1_000 + 3 * n,
            6 => 1_200 + 5 * n,
            7 => 3_000 + 50 * n,
            <= 200 => Base(floor) + n * Base(floor) / 100,
            <= 300 => 1e12 * (floor - 151) + n * 1e9 * (floor - 121),
            <= 320 => Deep(n, floor),
            _ => (BigFloat)Deep(n, floor) * 18,
        };
    }

    private static double Deep(double n, int floor) => 1.8e13 * (floor - 151) + n * 1e11 * (floor - 121);

    private static double Base(int floor) =>
        floor switch
        {
            <= 45 => Bases[floor - 8],
            <= 56 => 5e9 * (floor - 42),
            _ => 1e10 * (floor - 49),
        };

    /// <summary>The family rubies that a re-opening costs, for the count of openings the server gives.</summary>
    public static int ReopenRuby(int count) => count * 200;

    public static int Head(int code) => code / KindUnit;

    public static int Tail(int code) => code % KindUnit;

    public static int Code(int head, int amount) => head * KindUnit + amount;

    /// <summary>The reward kinds by head, 1 to 13: the picture, the name the drop shows and the box's unit.</summary>
    public static readonly IReadOnlyList<RewardKind> Kinds =
    [
        new("guild/ruby", "루비", "개"),
        new("honey/shrimp", "새우", "억", "억마리"),
        new("honey/honey", "개꿀", "개"),
        new("honey/daia_n3", "다이아", "개"),
        new("ui/ddukbob", "떡밥", "개"),
        new("treasure/nt1", "용꼬리곰탕", "개"),
        new("treasure/nt2", "용가리통뼈찜", "개"),
        new("treasure/nt12", "용고기맛나", "개"),
        new("honey/scissors_icon", "짱깸뽀", "개"),
        new("weapon/Gear_Pcs", "장비조각", "개"),
        new("pet/tpet_24", "맘모스", "마리", "개"),
        new("treasure/nt13", "올리고당", "개"),
        new("pet/tpet_25", "울트라", "마리", "개"),
    ];

    /// <summary>The kind of a code's head, or null for a head of no kind.</summary>
    public static RewardKind? KindOf(int code) => Head(code) is >= 1 and <= 13 and var head ? Kinds[head - 1] : null;

    /// <summary>What the fight shows when the code drops: "루비 5개 획득"; empty for no kind.</summary>
    public static string DropText(int code) =>
        KindOf(code) is { } kind ? $"{kind.Name} {Tail(code)}{kind.DropUnit} 획득" : "";
}

/// <param name="Unit">What the reward box writes after a total.</param>
/// <param name="DropCount">What the drop writes after the amount, when it differs from the box's unit.</param>
public sealed record RewardKind(string Picture, string Name, string Unit, string? DropCount = null)
{
    public string DropUnit => DropCount ?? Unit;
}
