namespace Dorvik.Balance;

/// <summary>What it costs to draw and to raise a pet, and what a spare one sells for.</summary>
public static class PetPrices
{
    /// <summary>Stands in for the gold price of a pet that gold can raise no further.</summary>
    public const int AtCap = 1;

    public const int PossessionResetDiamonds = 1000;
    public const int TopShrimpLevel = 200_000_000;

    /// <summary>The shrimp price rises up to this level, and then stays at <see cref="PlateauShrimp"/>.</summary>
    public const int LastRisingShrimpLevel = 5000;

    public const long PlateauShrimp = 18_751_250;

    private const long GiantShrimp = 800_000_000_000;
    private const int LastGoldStep = 1810;

    /// <summary>The bat pays as if it were this many gold levels further on.</summary>
    private const int BatHeadStart = 500;

    /// <summary>The gold price goes round in cycles of nine levels, each ten times the last, counted from this step.</summary>
    private const int CycleOrigin = 27,
        CycleLength = 9,
        OriginExponent = 17;

    /// <summary>The leading digits of the gold price, from eight steps before a cycle's start to eight after it.</summary>
    // csharpier-ignore
    private static readonly long[] GoldDigits =
    [
        65_714_016, 85_428_216, 111_056_680, 144_373_680, 187_685_776, 243_991_488, 317_188_928, 412_345_600,
        536_049_248, 696_864_000, 905_923_200, 1_177_700_096, 1_531_010_048, 1_990_313_088, 2_587_406_848,
        3_363_628_800, 4_372_717_056,
    ];

    // csharpier-ignore
    private static readonly long[] SaleShrimp =
    [
        0,
        1, 3, 9, 27, 81, 243, 729, 2187, 6561, 19_683,
        59_049, 118_098, 236_196, 472_392, 944_784, 2_834_352, 5_668_704, 17_006_112, 34_012_224, 102_036_672,
        306_110_016, 918_330_048, 2_718_330_048, 8_100_000_000, 24_300_000_000,
    ];

    private const long DivineSaleShrimp = 2_430_000_000_000;

    /// <summary>The shrimp that one copy sells for; nothing for a kind that does not exist.</summary>
    public static BigInt Sale(int kind) =>
        kind is < 1 or > PetKinds.Count ? 0
        : PetKinds.IsDivine(kind) ? DivineSaleShrimp
        : SaleShrimp[kind];

    public static bool IsGoldCapped(int kind, int level) => GoldStep(kind, level) > LastGoldStep;

    /// <summary>The gold that raises a pet from a gold level by one, or <see cref="AtCap"/>.</summary>
    public static BigInt Gold(int kind, int level, int discountPercent)
    {
        if (IsGoldCapped(kind, level))
            return AtCap;
        var step = GoldStep(kind, level);
        if (step <= 0)
            return 0;

        var (cycle, place) = Math.DivRem(step - CycleOrigin, CycleLength);
        var price = GoldDigits[place + CycleLength - 1] * BigInt.Pow(10, OriginExponent + cycle);
        return (price - price * discountPercent / 100) * kind * kind;
    }

    /// <summary>The shrimp that raise a pet from a shrimp level by one.</summary>
    public static long Shrimp(int kind, long level) =>
        level >= TopShrimpLevel ? 0
        : IsGiant(kind) ? GiantShrimp
        : level is >= 1 and <= LastRisingShrimpLevel ? (3 * level * level + level + 2) / 4
        : PlateauShrimp;

    /// <summary>As many shrimp levels as the funds cover, up to a limit.</summary>
    public static ShrimpPurchase ShrimpLevels(int kind, int level, long limit, BigInt funds)
    {
        var (bought, charge) = (0, 0L);
        for (; bought < limit && !IsGiant(kind) && level + bought <= LastRisingShrimpLevel; bought++)
        {
            var price = Shrimp(kind, level + bought);
            if (funds < charge + price)
                return new(bought, charge);
            charge += price;
        }

        // All further levels cost the same, so even 100,000 of them are one division.
        var flat = IsGiant(kind) ? GiantShrimp : PlateauShrimp;
        var more = (int)BigInt.Max(0, BigInt.Min((funds - charge) / flat, limit - bought));
        return new(bought + more, charge + (BigInt)flat * more);
    }

    /// <summary>The shrimp that raise a possession bonus from a level by some more.</summary>
    public static BigInt Possession(int kind, long from, long levels)
    {
        BigInt sum = 0;
        for (var level = from; level < from + levels; level++)
            sum += RetentionBalance.Need_Shrimp_Property(level, kind);
        return sum;
    }

    /// <summary>A reset gives back all that the levels have cost.</summary>
    public static BigInt PossessionRefund(int kind, long level) => Possession(kind, from: 1, level - 1);

    private static int GoldStep(int kind, int level) => level + (kind == PetKinds.Bat ? BatHeadStart : 0);

    private static bool IsGiant(int kind) => kind is >= PetKinds.Bat and <= PetKinds.Ultra;
}

public readonly record struct ShrimpPurchase(int Levels, BigInt Charge);
