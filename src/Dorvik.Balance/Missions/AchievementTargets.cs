namespace Dorvik.Balance;

/// <summary>What each level of the achievement lines asks and pays.</summary>
public static class AchievementTargets
{
    public const int Lines = 13;

    /// <summary>The lines that differ from the rest.</summary>
    public const int Kills = 1,
        CriticalChance = 4,
        PierceChance = 6,
        PlayTime = 9,
        Merges = 10,
        Draws = 11,
        TreasureFinds = 13;

    /// <summary>The target at a level; that of <see cref="PlayTime"/> is in hours.</summary>
    public static long Next(int line, long level) =>
        line switch
        {
            Kills => KillTarget(level),
            2 or 3 or 5 => level switch
            {
                < 50 => 10 * level,
                < 100 => 15 * level - 250,
                _ => 20 * level - 745,
            },
            CriticalChance => 10 * level + 100,
            PierceChance => 10 * level + 10,
            PlayTime => level * (level + 1) / 2,
            TreasureFinds => FindTarget(level),
            _ => 10 * level,
        };

    /// <summary>A line's counter, in the unit of its targets, from the enhancement levels and the counts of a record.</summary>
    public static long Achieved(int line, int[] enhancements, long[] counts) =>
        line switch
        {
            2 => enhancements[1],
            3 => enhancements[2],
            5 => enhancements[3],
            CriticalChance => AttackKind.Crt.ChanceAt(enhancements[AttackKind.Crt.ChanceLine]),
            PierceChance => AttackKind.Prc.ChanceAt(enhancements[AttackKind.Prc.ChanceLine]),
            PlayTime => counts[line] / 60,
            _ => counts[line],
        };

    /// <summary>
    /// The highest level that a counter has paid for, from the level held up to the one asked: every level below it had
    /// its target reached.
    /// </summary>
    public static int Reached(int line, int held, int asked, long achieved)
    {
        // Past this the kills' target leaves a long's range; no counter comes near it.
        const int MostKillLevels = 400_000_000;
        var (low, high) = (held, line == Kills ? Math.Min(asked, Math.Max(held, MostKillLevels)) : asked);
        while (low < high)
        {
            var level = low + (high - low + 1) / 2;
            if (Next(line, level - 1) <= achieved)
                low = level;
            else
                high = level - 1;
        }
        return low;
    }

    /// <summary>Where the gauge of the kills starts.</summary>
    public static long Before(int line, long level) => line == Kills ? KillTarget(level - 1) : 10 * level;

    public static int Diamonds(int line) =>
        line switch
        {
            PlayTime or Merges or TreasureFinds => 50,
            < PlayTime => 5,
            _ => 10,
        };

    /// <summary>How many levels one claim takes. Merges and draws come by the million, so they go in powers of ten.</summary>
    /// <param name="excess">How far the counter is beyond the target.</param>
    public static int LevelsPerClaim(int line, long excess, int most)
    {
        var levels = 1;
        while (line is Merges or Draws && levels < most && excess > levels * 100L)
            levels *= 10;
        return levels;
    }

    private static long KillTarget(long level) =>
        level <= 3 ? 5 * level * (level + 1) : ((level - 3) * (level - 4) / 2 + 1) * 100;

    private static long FindTarget(long level) =>
        level switch
        {
            < 100 => 6 * level,
            < 200 => 7 * level - 100,
            < 400 => 8 * level - 300,
            < 800 => 9 * level - 700,
            < 1100 => 10 * level - 1500,
            < 1300 => 11 * level - 2600,
            < 40_900 => SteeperEvery200(level, band: (level - 1300) / 200),
            <= 70_000 => 210 * level - 4_201_500,
            <= 75_000 => 510 * level - 25_200_000,
            _ => 1110 * level - 70_200_000,
        };

    private static long SteeperEvery200(long level, long band) =>
        (12 + band) * level - (3900 + 1300 * band + 100 * band * (band + 1));
}
