namespace Dorvik.Server;

internal static class Odds
{
    /// <summary>An index, from 0, each as likely as its share of the weights.</summary>
    public static int Weighted(this Random random, IReadOnlyList<int> weights)
    {
        var (roll, index) = (random.Next(weights.Sum()), 0);
        while (roll >= weights[index])
            roll -= weights[index++];
        return index;
    }
}
