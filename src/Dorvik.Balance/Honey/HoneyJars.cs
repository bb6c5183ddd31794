namespace Dorvik.Balance;

/// <summary>What a honey jar kind yields.</summary>
public enum HoneyGoods
{
    Gold,
    Bait,
    Shrimp,
    DogHoney,
    Tickets,
    Diamonds,
    GearPieces,
    TabletPieces,
}

/// <summary>One of the 22 honey jar kinds.</summary>
/// <param name="Tier">Multiplies the strengthening cost: 1 to 4.</param>
/// <param name="YieldFactor">Multiplies the yield of the jar level: the tier, or 5 for the gear-piece jar.</param>
/// <param name="StampsNextPayout">Its reward time is its next payout; for the others it is the last one.</param>
public sealed record HoneyJarKind(
    int Number,
    string Name,
    HoneyGoods Goods,
    int Tier,
    int YieldFactor,
    int MaxLevel,
    bool StampsNextPayout
);

/// <summary>
/// The honey jars: their kinds, the jar level, what the next merge spends, what strengthening costs, what a jar sells
/// for and what a kind yields a minute. The client's board and the server's payout read the same rules.
/// </summary>
public static class HoneyJars
{
    public const int Kinds = 22;

    /// <summary>Hero slots, in which jars are put to work.</summary>
    public const int MAX_HONEY = 10;

    public const int MAX_HONEY_LEVEL = 1000,
        MAX_HONEY_LEVEL_JJANG = 10,
        MAX_HONEY_LEVEL_Shrimp3 = 1500,
        MAX_HONEY_LEVEL_21 = 550,
        MAX_HONEY_LEVEL_22 = 500;

    /// <summary>Strengthening stops here for every kind but the ticket ones, whose limit is their highest level.</summary>
    public const int StrengthenLimit = 1000;

    /// <summary>The gear-piece and tablet-piece jars are merged from jars of these kinds.</summary>
    public const int GearPieceSource = 19,
        TabletPieceSource = 20;

    /// <summary>Honey gold a minute for each point of the main scene's honey gold factor.</summary>
    public const int GoldPerFever = 1500;

    public const long ShrimpPerLevel = 150_000;

    /// <summary>Dog honey that one jar sells for, times its kind.</summary>
    public const long SalePerKind = 10_000;

    private const int Jjang = MAX_HONEY_LEVEL_JJANG;

    private static readonly HoneyJarKind[] Table =
    [
        new(1, "골드단지", HoneyGoods.Gold, 1, 1, MAX_HONEY_LEVEL, false),
        new(2, "떡밥단지", HoneyGoods.Bait, 1, 1, MAX_HONEY_LEVEL, true),
        new(3, "새우단지", HoneyGoods.Shrimp, 1, 1, MAX_HONEY_LEVEL, false),
        new(4, "개꿀단지", HoneyGoods.DogHoney, 1, 1, MAX_HONEY_LEVEL, false),
        new(5, "짱깸뽀단지", HoneyGoods.Tickets, 1, 1, Jjang, true),
        new(6, "다이아단지", HoneyGoods.Diamonds, 1, 1, MAX_HONEY_LEVEL, true),
        new(7, "골드단지 2뚝", HoneyGoods.Gold, 2, 2, MAX_HONEY_LEVEL, false),
        new(8, "떡밥단지 2뚝", HoneyGoods.Bait, 2, 2, MAX_HONEY_LEVEL, true),
        new(9, "새우단지 2뚝", HoneyGoods.Shrimp, 2, 2, MAX_HONEY_LEVEL, false),
        new(10, "개꿀단지 2뚝", HoneyGoods.DogHoney, 2, 2, MAX_HONEY_LEVEL, false),
        new(11, "짱깸뽀단지 2뚝", HoneyGoods.Tickets, 2, 2, Jjang, true),
        new(12, "다이아단지 2뚝", HoneyGoods.Diamonds, 2, 2, MAX_HONEY_LEVEL, true),
        new(13, "골드단지 3뚝", HoneyGoods.Gold, 3, 3, MAX_HONEY_LEVEL, false),
        new(14, "떡밥단지 3뚝", HoneyGoods.Bait, 3, 3, MAX_HONEY_LEVEL, true),
        new(15, "새우단지 3뚝", HoneyGoods.Shrimp, 3, 3, MAX_HONEY_LEVEL_Shrimp3, false),
        new(16, "개꿀단지 3뚝", HoneyGoods.DogHoney, 3, 3, MAX_HONEY_LEVEL, false),
        new(17, "짱깸뽀단지 3뚝", HoneyGoods.Tickets, 3, 3, Jjang, true),
        new(18, "다이아단지 3뚝", HoneyGoods.Diamonds, 3, 3, MAX_HONEY_LEVEL, true),
        new(19, "짱깸뽀단지 4뚝", HoneyGoods.Tickets, 4, 4, Jjang, true),
        new(20, "다이아단지 4뚝", HoneyGoods.Diamonds, 4, 4, MAX_HONEY_LEVEL, true),
        new(21, "장비조각단지 1뚝", HoneyGoods.GearPieces, 1, 5, MAX_HONEY_LEVEL_21, false),
        new(22, "석판조각단지 1뚝", HoneyGoods.TabletPieces, 1, 1, MAX_HONEY_LEVEL_22, false),
    ];

    /// <summary>The base strengthening cost by strengthen level 0 to 500: 50, doubled and then ever less steeply raised.</summary>
    private static readonly long[] BaseCost = MakeBaseCost();

    public static IReadOnlyList<HoneyJarKind> All => Table;

    public static bool IsKind(int n) => n is >= 1 and <= Kinds;

    /// <summary>Kind n; callers pass 1 to 22.</summary>
    public static HoneyJarKind Of(int n) => Table[n - 1];

    public static string Name(int n) => IsKind(n) ? Of(n).Name : $"NONAME{n}";

    /// <summary>"2뚝", "3뚝" or "4뚝" for the higher tiers; empty for the first tier and for the piece jars.</summary>
    public static string TierLabel(int n) => IsKind(n) && Of(n).Tier > 1 ? $"{Of(n).Tier}뚝" : "";

    /// <summary>Of any number: 1 for the first tier and for every number that is no kind.</summary>
    public static int TierFactor(int n) => IsKind(n) ? Of(n).Tier : 1;

    public static int MaxLevel(int n) => IsKind(n) ? Of(n).MaxLevel : MAX_HONEY_LEVEL;

    /// <summary>The highest level, grade and strengthening together: merges stop at one limit, strengthening at another.</summary>
    public static int HighestLevel(int n) =>
        Math.Max(MaxLevel(n), IsTicketKind(n) ? MAX_HONEY_LEVEL_JJANG : StrengthenLimit);

    /// <summary>The rock-paper-scissors ticket jars, which stop at level 10.</summary>
    public static bool IsTicketKind(int n) => n is 5 or 11 or 17 or 19;

    /// <summary>The kind whose jars a merge of kind n spends: its own, but the source kind for the two piece jars.</summary>
    public static int MergeSource(int n) =>
        n switch
        {
            21 => GearPieceSource,
            22 => TabletPieceSource,
            _ => n,
        };

    /// <summary>0 while the kind is not owned, else its grade plus its strengthen level.</summary>
    public static int Level(int grade, int strengthen) => grade == 0 ? 0 : grade + strengthen;

    /// <summary>The jars that the next merge spends. The ticket jars go by their grade, the others by their level.</summary>
    public static long MergeNeed(int n, int grade, int level)
    {
        if (IsTicketKind(n))
            return grade switch
            {
                <= 0 => 1,
                <= 10 => 10L * grade,
                _ => 9999,
            };
        return n switch
        {
            15 => level < 500 ? 1
            : level <= 1000 ? 50
            : level - 950,
            21 or 22 => (long)Math.Round(level * 0.5, MidpointRounding.AwayFromZero) + 49,
            _ => level < 500 ? 1 : 50,
        };
    }

    /// <summary>The dog honey that the next strengthening costs, by the strengthen level and the jar level.</summary>
    public static long StrengthenCost(int n, int strengthen, int level)
    {
        var tier = TierFactor(n);
        if (IsTicketKind(n))
            return strengthen >= 10 ? tier * 10_240_000_000L : tier * 1_000_000L << Math.Max(0, strengthen);
        if (level >= 500)
            return tier * BaseCost[500];
        // Past the table the cost no longer grows, nor does it follow the tier.
        if (strengthen > 500)
            return 30_440_000;
        return tier * BaseCost[Math.Max(0, strengthen)];
    }

    public static long BaseStrengthenCost(int strengthen) => BaseCost[strengthen];

    /// <summary>The dog honey that one jar of kind n sells for: nothing for the piece jars.</summary>
    public static long SalePrice(int n) => n is >= 1 and <= 20 ? SalePerKind * n : 0;

    /// <summary>The dog honey that all spare jars sell for: the one on the board stays, so below two there is none.</summary>
    public static long TotalSalePrice(int n, long count) => count < 2 ? 0 : SalePrice(n) * (count - 1);

    /// <summary>
    /// Minutes between two payouts of what a kind yields. A kind whose reward time is its last payout is paid by the
    /// minute; the others once a whole period has passed, the next payout shown ahead.
    /// </summary>
    private static readonly Dictionary<HoneyGoods, int> Periods = new()
    {
        [HoneyGoods.Gold] = 1,
        [HoneyGoods.Bait] = 30,
        [HoneyGoods.Shrimp] = 1,
        [HoneyGoods.DogHoney] = 1,
        [HoneyGoods.Tickets] = 60,
        [HoneyGoods.Diamonds] = 60,
        [HoneyGoods.GearPieces] = 1,
        [HoneyGoods.TabletPieces] = 1,
    };

    /// <summary>Minutes between two payouts of kind n.</summary>
    public static int PeriodMinutes(int n) => Periods[Of(n).Goods];

    /// <summary>Honey gold a minute of a first-tier gold jar at level 1.</summary>
    public static BigInt Gold(BigInt fever, BigInt minutes) => fever * minutes * GoldPerFever;

    /// <summary>What kind n at jar level L yields in a minute; gold by the honey gold factor.</summary>
    public static BigInt Yield(int n, int level, BigInt fever)
    {
        var kind = Of(n);
        return kind.Goods switch
        {
            HoneyGoods.Gold => Gold(fever, 1) * level * kind.YieldFactor,
            HoneyGoods.Shrimp when n == 15 && level > MAX_HONEY_LEVEL => DeepShrimp(level),
            HoneyGoods.Shrimp => (BigInt)ShrimpPerLevel * level * kind.YieldFactor,
            _ => (BigInt)level * kind.YieldFactor,
        };
    }

    /// <summary>The yield as the board writes it, without its period; "준비중 / 시간당" for a number that is no kind.</summary>
    public static string YieldText(int n, int level, BigInt fever)
    {
        if (!IsKind(n))
            return "준비중 / 시간당";
        var amount = Yield(n, level, fever);
        return Of(n).Goods switch
        {
            HoneyGoods.Gold => GameUtil.num_show(amount) + "골드",
            // Bait is counted in plain digits.
            HoneyGoods.Bait => $"{amount}개",
            HoneyGoods.Shrimp => GameUtil.num_show(amount) + "마리",
            _ => GameUtil.num_show(amount) + "개",
        };
    }

    /// <summary>The third-tier shrimp jar past level 1000: 4.5 × 1.041 a level, to one decimal, in hundred millions.</summary>
    private static BigInt DeepShrimp(int level)
    {
        var tenths = BigFloat.Round((BigFloat)(4.5 * Math.Pow(1.041, level - MAX_HONEY_LEVEL)) * 10);
        return (BigInt)tenths * 10_000_000;
    }

    private static long[] MakeBaseCost()
    {
        var cost = new long[501];
        var p = 50.0;
        cost[0] = 50;
        for (var s = 1; s <= 500; s++)
        {
            p *= s switch
            {
                <= 3 => 2.0,
                4 => 1.9,
                5 => 1.8,
                6 => 1.7,
                7 => 1.6,
                8 => 1.5,
                9 => 1.2,
                <= 15 => 1.1,
                <= 25 => 1.05,
                <= 36 => 1.04,
                <= 154 => 1.03,
                _ => 1.01,
            };
            cost[s] = (long)Math.Round(p);
        }
        return cost;
    }
}
