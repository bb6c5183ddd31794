namespace Dorvik.Server;

/// <summary>
/// The prize entry: its three prizes, the practice crowd that enters beside the real players, and the midnight draw.
/// The crowd of each prize grows evenly from midnight to the full count of the day, which varies a little from day to
/// day; nothing of it is stored.
/// </summary>
internal static class PrizeEntryTable
{
    public const int Prizes = 3;

    /// <summary>What a real winner of each prize, 1 to 3 at index prize - 1, finds in his mailbox.</summary>
    public static readonly Reward[] Winnings =
    [
        new(Goods.Nogari, 100_000),
        new(Goods.Diamond, 10_000),
        new(Goods.Pet[22], 1),
    ];

    public const string Source = "응모 이벤트 당첨";

    /// <summary>The practice entrants of each prize by the end of an ordinary day.</summary>
    private static readonly int[] FullCrowd = [1800, 2600, 1200];

    private const int MinutesADay = 24 * 60;

    /// <summary>How far the day's full crowd may lie from the ordinary one, in thousandths.</summary>
    private const int Spread = 200;

    /// <summary>The practice entrants of a prize, 1 to 3, at that moment of its day in Seoul.</summary>
    public static int Crowd(int prize, DateTimeOffset now)
    {
        var day = Seoul.Day(now);
        var minutes = (long)(now - Seoul.StartOf(day)).TotalMinutes;
        return (int)(FullOn(prize, day) * minutes / MinutesADay);
    }

    /// <summary>The practice entrants of a prize once its day is over.</summary>
    public static int FullOn(int prize, DateOnly day)
    {
        var mix = (uint)(day.DayNumber * 7919 + prize * 104_729) % (2 * Spread + 1);
        return FullCrowd[prize - 1] * (1000 - Spread + (int)mix) / 1000;
    }
}
