namespace Dorvik.Protocol;

/// <summary>What the daily missions pay: the server mails it, and the panel shows it.</summary>
public static class DailyRewards
{
    private const long ShrimpStep = 1_600_000_000_000_000_000;

    /// <summary>For the first to the fifth theme that is completed.</summary>
    public static readonly IReadOnlyList<Reward> Totals =
    [
        new(Goods.Diamond, 3000),
        new(Goods.Bait, 2000),
        new(Goods.Diamond, 6000),
        new(Goods.RandomBox, 10),
        new(Goods.Diamond, 15_000),
    ];

    /// <param name="theme">From 1.</param>
    /// <param name="step">From 1.</param>
    public static Reward Step(int theme, int step)
    {
        var tier = (step + 1) / 2;
        return (theme, step) switch
        {
            (1 or 2, MissionData.Steps) => new(Goods.HoneyReset, 1),
            (3, MissionData.Steps) => new(Goods.WastePaper, 2000),
            (<= 3, _) => new(Goods.Diamond, 400 * tier),
            (4, _) => new(Goods.Shrimp, ShrimpStep * tier),
            (_, <= 6) => new(Goods.GearPiece, 500),
            (_, <= 8) => new(Goods.GearPiece, 1000),
            _ => new(Goods.GearPiece, 1000 * (step - 7)),
        };
    }
}
