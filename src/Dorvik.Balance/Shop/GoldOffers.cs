namespace Dorvik.Balance;

/// <summary>The three offers of gold for diamonds, which follow the cost of the first three enhancement lines.</summary>
public static class GoldOffers
{
    /// <summary>Past this level the offers grow more slowly.</summary>
    private const int Knee = 5000;

    /// <summary>In diamonds.</summary>
    public static readonly IReadOnlyList<int> Prices = [10, 100, 1000];

    /// <param name="levels">The enhancement levels, from line 1 at index 1.</param>
    /// <param name="cost">The cost of a line at a level.</param>
    public static BigInt[] Amounts(int[] levels, Func<int, int, BigInt> cost)
    {
        var mean = (cost(1, levels[1]) + cost(2, levels[2]) + cost(3, levels[3])) / 3;
        if (levels[1..4].Max() <= Knee)
            return [mean * 3, mean * 150, mean * 5000];

        var meanAtKnee = (cost(1, Knee) + cost(2, Knee) + cost(3, Knee)) / 3;
        return [mean * 3 / 30 + meanAtKnee * 3, mean * 5 + meanAtKnee * 150, mean * 150 + meanAtKnee * 5000];
    }
}
