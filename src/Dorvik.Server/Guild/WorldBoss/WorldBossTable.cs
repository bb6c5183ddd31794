namespace Dorvik.Server;

/// <summary>
/// Ours: the odds of a refine's options, the solo boss's daily hours, the practice scorers that stand on every
/// world's ranking, and the ten reward amounts of each world by rank band.
/// </summary>
internal static class WorldBossTable
{
    /// <summary>
    /// One option of a roll: a blank, or a tail in one of the bands (1.01 to 2 times), each band its own grade. The
    /// weights are out of 100.
    /// </summary>
    private static readonly (int Weight, int Grade, int Low, int High)[] Options =
    [
        (12, 0, 0, 0),
        (44, 1, 1, 10),
        (24, 2, 11, 30),
        (14, 3, 31, 60),
        (5, 4, 61, 90),
        (1, 5, 91, 100),
    ];

    private static readonly int[] OptionWeights = [.. Options.Select(option => option.Weight)];

    /// <summary>Six options of a refine.</summary>
    public static int[] Roll(Random random) =>
        [
            .. Enumerable
                .Range(0, WorldBossRequests.OptionsPerSet)
                .Select(_ =>
                {
                    var (_, grade, low, high) = Options[random.Weighted(OptionWeights)];
                    return grade == 0 ? 0 : JerunBuff.Code(grade, random.Next(low, high + 1));
                }),
        ];

    /// <summary>A roll replaces its set only when its product is higher: a tie keeps the set.</summary>
    public static bool Adopts(int[] roll, int[] set) => JerunBuff.WorldProduct(roll) > JerunBuff.WorldProduct(set);

    /// <summary>The boss opens at 4:00; a day's records count from then.</summary>
    public const int OpeningHour = 4;

    /// <summary>The game day of a moment: the day whose 4:00 it follows.</summary>
    public static DateOnly Period(DateTimeOffset now) => Seoul.Day(now.AddHours(-OpeningHour));

    /// <summary>The night's close, at a minute between 23:00 and midnight that the day decides.</summary>
    public static DateTimeOffset Close(DateOnly day) =>
        Seoul.StartOf(day).AddHours(23).AddMinutes((day.DayNumber * 37 + 11) % 60);

    /// <summary>Null while the boss is open; else the word that tells why not.</summary>
    public static string? Closed(DateTimeOffset now)
    {
        if (now.Hour < OpeningHour)
            return WorldBossRequests.TimeError2;
        return now >= Close(Seoul.Day(now)) ? WorldBossRequests.TimeError : null;
    }

    /// <summary>The practice scorers of each world: so many, the best of them at a world's top score.</summary>
    public const int PracticeScorers = 60;

    /// <summary>The best practice score of world 1; each later world's is a fifth higher.</summary>
    private const double TopScore = 5.0e9;

    /// <summary>Practice scorer i (from 1) of a world in a period: the scores fall off down the list, a little different each day.</summary>
    public static (string Nickname, BigInt Score, int Badge) Practice(int world, DateOnly period, int i)
    {
        var spread = 1 + ((period.DayNumber * 7 + world * 13 + i * 29) % 17) / 100.0;
        var score = TopScore * Math.Pow(1.2, world - 1) * Math.Pow(0.86, i - 1) * spread;
        var badge = i % 3 == 0 ? 0 : 1 + (world * 31 + i * 17) % GuildTable.Badges;
        return (
            $"연습용사{world}-{i}",
            BigInt.Parse(score.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)),
            badge
        );
    }

    /// <summary>The rank bands of the reward rows: the last rank of each band, the tenth open-ended.</summary>
    public static readonly int[] BandEnds = [1, 2, 3, 10, 30, 50, 100, 200, 500, int.MaxValue];

    private static readonly double[] BandShares = [1, 0.7, 0.5, 0.3, 0.2, 0.1, 0.07, 0.05, 0.03, 0.01];

    /// <summary>
    /// What rank 1 of each world earns: diamonds, cubes, relics, shrimps (in trillions), pets, boss tickets, ddakji,
    /// relics, yut tickets, tarot pigs and gear pieces, as the worlds' icons tell.
    /// </summary>
    private static readonly long[] TopRewards =
    [
        10_000,
        500_000,
        100,
        100,
        50,
        5_000,
        30,
        30,
        10,
        100,
        100,
        100,
        100,
        100,
        100,
        50,
        30,
        2_000,
        50,
        2_000,
    ];

    /// <summary>What each world's rewards are, in the order of the worlds; shrimps count in trillions.</summary>
    private static readonly Goods[] RewardGoods =
    [
        Goods.Diamond,
        Goods.Cube,
        Goods.Relic[14],
        Goods.Relic[15],
        Goods.Shrimp,
        Goods.Pet[25],
        Goods.BossTicket,
        Goods.DragonDdakji[4],
        Goods.DragonDdakji[5],
        Goods.Relic[17],
        Goods.Relic[4],
        Goods.Relic[5],
        Goods.Relic[9],
        Goods.Relic[20],
        Goods.Relic[8],
        Goods.YutTicket,
        Goods.TarotPig,
        Goods.GearPiece,
        Goods.Shrimp,
        Goods.GearPiece,
    ];

    /// <summary>What rank r (from 1) of a world earns at the close.</summary>
    public static (Goods Goods, BigInt Amount) Reward(int world, int rank)
    {
        var amount = (BigInt)Rewards(world)[Array.FindIndex(BandEnds, end => rank <= end)];
        var goods = RewardGoods[world - 1];
        return (goods, goods == Goods.Shrimp ? amount * BigInt.Pow(10, 12) : amount);
    }

    /// <summary>The ten amounts of a world's reward table, by rank band; at least 1 each.</summary>
    public static long[] Rewards(int world) =>
        [.. BandShares.Select(share => Math.Max(1, (long)Math.Round(TopRewards[world - 1] * share)))];
}
