using static Dorvik.Protocol.Goods;

namespace Dorvik.Protocol;

/// <summary>The eleven daily rewards of the free-reward board, each paid for by a video.</summary>
public static class AdRewardRequests
{
    /// <summary>The wait after a claim, for a player without a package.</summary>
    public const int WaitSeconds = 600;

    public const string TooSoon = "Already";
    public const string AtLimit = "MAX";

    private const string Script = "/DorNew/AD_Reward6.php";
    private const string Signed = "UID Key Login Rand1 Rand2";

    public static readonly Operation Get_ADReward = new(
        Script,
        "Get_ADReward",
        $"{Signed} ADnum",
        key: "{Rand1}{Rand2}{ADnum}"
    );

    /// <summary>Answers "OK#" and the number of diamond rewards paid.</summary>
    public static readonly Operation Get_ADRewardTotal = new(Script, "Get_ADRewardTotal", Signed);
}

/// <summary>A row of the board.</summary>
/// <param name="Key">Names the row in the board's table.</param>
/// <param name="Shown">The amount as the label says it, in <paramref name="Unit"/>.</param>
/// <param name="Goods">What the server books. Null for the medal machine's free tickets, which it keeps itself.</param>
/// <param name="InTheMainScene">The main scene keeps its own count of the goods, and adds them too.</param>
public sealed record AdReward(
    string Key,
    string Name,
    string Picture,
    int Shown,
    string Unit,
    int Limit,
    Goods? Goods,
    BigInt Amount,
    bool InTheMainScene
)
{
    /// <summary>In the order of the board, row 1 first.</summary>
    public static readonly AdReward[] All =
    [
        new("Dia", "다이아", "onlinedungeon/dia", 1000, "개", 8, Diamond, 1000, true),
        new("DDuk", "떡밥", "ui/ddukbob", 2500, "개", 1, Bait, 2500, true),
        new("Jjang", "짱깸뽀무료티켓", "honey/scissors_icon", 1000, "개", 1, null, 1000, true),
        new("Shrimp", "새우", "honey/shrimp", 5000, "경마리", 1, Shrimp, 5000 * BigInt.Pow(10, 16), true),
        new("DogHoney", "개꿀", "honey/honey", 100, "억개", 1, DogHoney, 100 * 100_000_000L, true),
        new("Abolition", "폐지", "VEK/abolition", 100, "개", 1, WastePaper, 100, true),
        new("Pattern_Pcs", "석판조각", "VEK/Pattern_Pcs", 200, "개", 1, TabletPiece, 200, false),
        new("DDak_Stone", "딱지석", "ddakji/DDak_Stone", 1000, "개", 1, DdakStone, 1000, false),
        new("D9", "빨간딱지 9성", "ddakji/r9", 1000, "개", 1, RedDdakji9, 1000, false),
        new("D19", "파란딱지 9성", "ddakji/b9", 1000, "개", 1, BlueDdakji9, 1000, false),
        new("D23", "용딱지 3성", "ddakji/s3", 500, "개", 1, DragonDdakji[3], 500, false),
    ];

    /// <summary>From 1.</summary>
    public static AdReward Row(int number) => All[number - 1];

    public string Label => $"{Name}\n{Shown}{Unit}";

    public string Claimed => $"{Name} {Shown}{Unit}를 획득 했습니다.";

    public bool IsUsedUp(int[] counts) => counts[Array.IndexOf(All, this)] >= Limit;
}
