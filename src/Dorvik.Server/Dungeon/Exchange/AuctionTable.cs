namespace Dorvik.Server;

/// <summary>
/// What only the server decides of the live auction: when it is closed, which beads it takes, the practice lots put up
/// on a day without entries, and the practice bidders who raise every lot so that a player alone sees it move.
/// </summary>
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

    /// <summary>When the lots of a day are up.</summary>
    public static DateTimeOffset Opens(DateOnly day) => Seoul.StartOf(day) + ClosedAfterMidnight;

    /// <summary>The option kind that a category measures: hero attack, or boss-mob damage.</summary>
    public static int KindOf(int cata) => cata == LiveAuctionRequests.HeroAttack ? 1 : 4;

    /// <summary>The least product of its kind that an entry of the category holds.</summary>
    public static double Minimum(int cata) =>
        Math.Sqrt(cata == LiveAuctionRequests.HeroAttack ? HeroAttackMinimum : BossMobMinimum) * 0.1 + 0.01;

    /// <summary>
    /// The first option lines of the practice lots, one drawn for each category from the day's number.
    /// </summary>
    public static readonly Dictionary<int, int[][]> PracticeLots = new()
    {
        [LiveAuctionRequests.HeroAttack] =
        [
            [10_000_044, 10_000_056, 10_000_069],
            [10_000_069, 10_000_069, 30_000_200],
            [10_000_096, 10_000_044, 50_000_021],
        ],
        [LiveAuctionRequests.BossMob] =
        [
            [40_000_200, 40_000_125, 40_000_096],
            [40_000_156, 40_000_200, 10_000_044],
            [40_000_257, 40_000_125, 60_000_069],
        ],
    };

    /// <summary>The practice bidders open every lot at this bid, and raise it by a step every so often.</summary>
    public const int PracticeOpening = 10_000,
        PracticeStep = 10_000;

    public static readonly TimeSpan PracticeStepEvery = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The most that the practice bidders bid on a lot of the category; a player who bids more keeps it.
    /// </summary>
    public static int PracticeCeiling(int cata) => cata == LiveAuctionRequests.HeroAttack ? 600_000 : 400_000;

    /// <summary>What the practice bidders have reached on a lot of the day by the time.</summary>
    public static int PracticeBid(int cata, DateOnly day, DateTimeOffset now)
    {
        var steps = Math.Max(0, (long)((now - Opens(day)) / PracticeStepEvery));
        return (int)Math.Min(PracticeCeiling(cata), PracticeOpening + PracticeStep * steps);
    }

    /// <summary>What mails of the auction say they are for.</summary>
    public const string MailSource = "경매장";
}
