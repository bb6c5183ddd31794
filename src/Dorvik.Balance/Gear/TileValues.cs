namespace Dorvik.Balance;

/// <summary>The picture tiles' curves.</summary>
public static class TileValues
{
    /// <summary>A tile's multiplier, to a hundredth.</summary>
    public static BigFloat Power(int level)
    {
        var raw = level switch
        {
            <= 500 => Growth(50_000) + 0.1 * (level - 1),
            <= 2500 => Growth(18_000) * (level - 1) * 0.15,
            <= 5500 => Growth(18_000) * (level - 1) * 0.5,
            _ => Growth(14_000) * (level - 1),
        };
        return BigFloat.Round(raw * 100) / 100;

        BigFloat Growth(double slowness) => BigFloat.Pow(level + 1, level / slowness);
    }
}
