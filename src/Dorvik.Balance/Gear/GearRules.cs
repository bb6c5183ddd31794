namespace Dorvik.Balance;

/// <summary>The limits, odds and rates of enhancing, merging and trading weapons and armors.</summary>
public static class GearRules
{
    public const int TopLevel = 200;
    public const int DiamondsPerLevel = 100;

    /// <summary>So many pieces make one of the next number.</summary>
    public const int PiecesPerMerge = 5;

    /// <summary>This gear is sold instead of merged. All later gear is produced.</summary>
    public const int SoldGear = 50;

    public const int PiecesPerSale = 300_000;
    public const int SaleProceeds = 5_000;

    /// <summary>The diamonds that resetting a possession level costs.</summary>
    public const int ResetPrice = 1_000;

    private static readonly long[] MergeBatches = [10_000_000, 1_000_000, 100_000, 10_000, 1_000, 100, PiecesPerMerge];

    /// <summary>The chance, in percent, that gold raises gear from this level.</summary>
    public static int SuccessPercent(int level) => Math.Max(1, 101 - level);

    /// <summary>The pieces that one step of a held merge takes from a stock; 0 if there are too few.</summary>
    public static long MergeBatch(long stock) => Array.Find(MergeBatches, batch => batch <= stock);

    /// <summary>What raising a possession level by so many levels costs.</summary>
    public static BigInt PossessionPrice(int gear, long from, long levels)
    {
        BigInt total = 0;
        for (var level = from; level < from + levels; level++)
            total += RetentionBalance.NeedProperty(level, gear);
        return total;
    }

    /// <summary>A reset returns all the dog honey that reaching the level took.</summary>
    public static BigInt ResetRefund(int gear, long level) => PossessionPrice(gear, from: 1, level - 1);
}
