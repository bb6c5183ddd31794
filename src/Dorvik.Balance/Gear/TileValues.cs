namespace Dorvik.Balance;

/// <summary>The picture tiles' curves.</summary>
public static class TileValues
{
    /// <summary>The first four tiles raise the damage of a whole kind of fight, and cost more.</summary>
    public const int LastFightTile = 4;

    private static readonly Bands<(int FightTile, int AttackTile)> StepCosts = new(
        (100, (1, 1)),
        (300, (5, 2)),
        (500, (9, 3)),
        (1500, (11, 4)),
        (int.MaxValue, (15, 5))
    );

    public static int Sp_GO_Upgrade_MaxLevel(int num) => num <= 16 ? 65_000 : 10_000;

    /// <summary>The pieces that raise a tile from a level to the next.</summary>
    public static long Need_Sp_Go_Pcs(int num, int level) =>
        num <= LastFightTile ? StepCosts[level].FightTile : StepCosts[level].AttackTile;

    /// <summary>As many levels as the pieces pay for, and what they cost.</summary>
    public static (long Pieces, int Levels) BulkMerge(int num, int level, long pieces)
    {
        var (spent, reached) = (0L, level);
        while (reached < Sp_GO_Upgrade_MaxLevel(num) && spent + Need_Sp_Go_Pcs(num, reached) <= pieces)
            spent += Need_Sp_Go_Pcs(num, reached++);
        return (spent, reached - level);
    }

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
