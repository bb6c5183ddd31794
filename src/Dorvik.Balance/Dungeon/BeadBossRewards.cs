namespace Dorvik.Balance;

/// <summary>
/// What a cleared boss floor of the bead dungeon pays, by boss dungeon: relics, star dust, golden rock-paper-scissors
/// tickets and mileage. The settlement pays from here and the help prints from here.
/// </summary>
public static class BeadBossRewards
{
    /// <summary>The boss dungeon that pays relics 10 by the count below.</summary>
    public const int RelicDungeon = 6;

    public const int StarDungeon = 7,
        GoldenDungeon = 11,
        MixedDungeon = 14;

    /// <summary>The luck that multiplies the relics of the first and third boss dungeons, from the rarest; what is left of 100 keeps the count.</summary>
    public static IReadOnlyList<(int Factor, int Percent)> RelicFactors { get; } = [(20, 1), (10, 5), (5, 10), (2, 20)];

    /// <summary>The same for the fourth and fifth, whose relics are rarer.</summary>
    public static IReadOnlyList<(int Factor, int Percent)> RareRelicFactors { get; } = [(4, 1), (3, 5), (2, 10)];

    /// <summary>The luck of the mixed boss dungeon, which multiplies all five counts alike.</summary>
    public static IReadOnlyList<(int Factor, int Percent)> MixedFactors { get; } = [(5, 1), (2, 5)];

    /// <summary>The relics of the mixed boss dungeon, in the order of its reply.</summary>
    public static IReadOnlyList<int> MixedRelics { get; } = [10, 12, 15, 16, 27];

    /// <summary>
    /// The chance in percent that a ranker's clear of the star or mixed boss dungeon pays twice, by the last place of
    /// the band in the main game's ranking.
    /// </summary>
    public static IReadOnlyList<(int LastPlace, int Percent)> RankerDoubling { get; } =
    [(1, 30), (2, 25), (3, 20), (6, 15), (10, 10), (100, 5)];

    /// <summary>Tickets that a fight takes, and what it pays, in the x1, x50 and x500 modes.</summary>
    public static int ModeFactor(bool flex, bool flex500) =>
        flex500 ? 500
        : flex ? 50
        : 1;

    /// <summary>The relic that a relic-paying boss dungeon pays; 0 for the others.</summary>
    public static int RelicOf(int dungeon) =>
        dungeon switch
        {
            6 => 10,
            8 => 12,
            9 => 15,
            10 => 16,
            _ => 0,
        };

    /// <summary>The luck of a relic-paying boss dungeon.</summary>
    public static IReadOnlyList<(int Factor, int Percent)> FactorsOf(int dungeon) =>
        dungeon is 9 or 10 ? RareRelicFactors : RelicFactors;

    /// <summary>The relics that a floor pays at the least: one, and one more every ten floors.</summary>
    public static int BaseRelics(int floor) => floor / 10 + 1;

    /// <summary>The chance in percent of one relic more: ten for each floor past the last tenth.</summary>
    public static int ExtraRelicPercent(int floor) => floor % 10 is var past and >= 1 and <= 9 ? past * 10 : 0;

    /// <summary>The relics of one clear of a relic-paying boss dungeon: none elsewhere, where nothing is drawn.</summary>
    public static int GetBossArtCount(int dungeon, int floor, Random random)
    {
        if (RelicOf(dungeon) == 0)
            return 0;
        var count = BaseRelics(floor);
        if (ExtraRelicPercent(floor) > 0 && random.Next(1, 11) * 10 <= ExtraRelicPercent(floor))
            count++;
        return count * Luck(FactorsOf(dungeon), random);
    }

    /// <summary>Star dust of a star floor: one, and one more every 150 floors.</summary>
    public static int Stars(int floor) => (floor - 1) / 150 + 1;

    /// <summary>The five relic counts of a mixed floor before luck, in the order of <see cref="MixedRelics"/>.</summary>
    public static int[] MixedCounts(int floor) =>
        [
            (floor + 10) / 10,
            (floor + 34) / 30,
            (floor + 34) / 90,
            (floor + 34) / 180,
            floor >= 1000 ? (floor - 800) / 100 : 0,
        ];

    /// <summary>The golden tickets of a golden floor: one, and one more every hundred floors.</summary>
    public static int GoldenTickets(int floor) => (floor - 1) / 100 + 1;

    /// <summary>The golden mileage of a golden floor: a point for each floor past the last hundred.</summary>
    public static int GoldenMileage(int floor) => (floor - 1) % 100;

    /// <summary>The chance in percent that a clear pays twice for the player at this place; 0 outside the bands.</summary>
    public static int RankerPercent(int place) =>
        place < 1 ? 0 : RankerDoubling.FirstOrDefault(band => place <= band.LastPlace).Percent;

    /// <summary>The factor of a ranker's clear: 2 with his band's chance, else 1.</summary>
    public static int RankerFactor(int place, Random random) =>
        RankerPercent(place) is var percent and > 0 && random.Next(1, 101) <= percent ? 2 : 1;

    /// <summary>One draw from 1 to 100 against a table of factors from the rarest: the factor it falls in, else 1.</summary>
    public static int Luck(IReadOnlyList<(int Factor, int Percent)> factors, Random random)
    {
        var luck = random.Next(1, 101);
        var upTo = 0;
        foreach (var (factor, percent) in factors)
            if (luck <= (upTo += percent))
                return factor;
        return 1;
    }
}
