namespace Dorvik.Server;

/// <summary>What only the server decides of the live auction: when it is closed, and which beads it takes.</summary>
internal static class AuctionTable
{
    /// <summary>From midnight the day's lots close, and the new ones are up this much later.</summary>
    public static readonly TimeSpan ClosedAfterMidnight = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The two numbers of the minimums: the client takes a tenth of the square root of each and adds 0.01, so 225
    /// asks for a hero-attack product of 1.51 and 400 for a boss-mob product of 2.01.
    /// </summary>
    public const int HeroAttackMinimum = 225,
        BossMobMinimum = 400;

    public static bool IsClosed(DateTimeOffset now) => now - Seoul.StartOf(Seoul.Day(now)) < ClosedAfterMidnight;
}
