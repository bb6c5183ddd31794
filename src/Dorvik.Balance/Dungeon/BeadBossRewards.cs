namespace Dorvik.Balance;

/// <summary>
/// What a cleared boss floor of the bead dungeon pays: the relics of the first boss dungeon, and the golden
/// rock-paper-scissors tickets and mileage. The settlement pays from here and the help prints from here.
/// </summary>
public static class BeadBossRewards
{
    /// <summary>The boss dungeon that pays relics by the count below.</summary>
    public const int RelicDungeon = 6;

    /// <summary>The luck that multiplies the relics, from the rarest; what is left of 100 keeps the count.</summary>
    public static IReadOnlyList<(int Factor, int Percent)> RelicFactors { get; } = [(20, 1), (10, 5), (5, 10), (2, 20)];

    /// <summary>The relics that a floor pays at the least: one, and one more every ten floors.</summary>
    public static int BaseRelics(int floor) => floor / 10 + 1;

    /// <summary>The chance in percent of one relic more: ten for each floor past the last tenth.</summary>
    public static int ExtraRelicPercent(int floor) => floor % 10 is var past and >= 1 and <= 9 ? past * 10 : 0;

    /// <summary>The relics of one clear: none outside the relic dungeon, where nothing is drawn.</summary>
    public static int GetBossArtCount(int dungeon, int floor, Random random)
    {
        if (dungeon != RelicDungeon)
            return 0;
        var count = BaseRelics(floor);
        if (ExtraRelicPercent(floor) > 0 && random.Next(1, 11) * 10 <= ExtraRelicPercent(floor))
            count++;
        var luck = random.Next(1, 101);
        var upTo = 0;
        foreach (var (factor, percent) in RelicFactors)
            if (luck <= (upTo += percent))
                return count * factor;
        return count;
    }

    /// <summary>The golden tickets of a golden floor: one, and one more every hundred floors.</summary>
    public static int GoldenTickets(int floor) => (floor - 1) / 100 + 1;

    /// <summary>The golden mileage of a golden floor: a point for each floor past the last hundred.</summary>
    public static int GoldenMileage(int floor) => (floor - 1) % 100;
}
