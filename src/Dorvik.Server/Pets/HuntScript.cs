using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>The bait is booked here: the player's save leaves it alone, and a hunt is only started on what is held.</summary>
[Script(typeof(HuntRequests))]
internal static class HuntScript
{
    [Operation]
    private static string GetFreeDDuk(Call call)
    {
        var clock = call.State<FreeBaitClock>();
        if (clock.SecondsLeft(call.Now) > 0)
            return HuntRequests.AlreadyClaimed;

        clock.LastClaim = call.Now;
        Goods.Bait.Credit(call.Record, FreeBaitClock.Amount);
        call.Record.Season.m_Season_Misson_Today_DDukCount++; // the season pass's mission judges by the server's count
        call.Count(DailyMission.FreeBait);
        // A player who has not saved yet has no place until it is worked out.
        if (call.Record.Ranking is "")
            StageRanking.Enter(call.Account, call.Record);
        return Fields.Join(call.Record.Ranking, FreeBaitClock.Amount);
    }

    [Operation]
    private static string DDukTimer(Call call) => $"{call.State<FreeBaitClock>().SecondsLeft(call.Now)}";

    /// <summary>Takes the bait that the hunt throws; a hunt that throws none still needs one in stock.</summary>
    [Operation]
    private static void StartHunting(Call call)
    {
        var (record, thrown) = (call.Record, call.Int("DDuk", 0, TreasureRules.MostBait));
        call.OneOf("CheckCode", 0, 1);
        call.Require(record.m_Pet_Free_DDuk >= Math.Max(thrown, 1), HuntRequests.NoBait);
        record.m_Pet_Free_DDuk -= thrown;
    }

    [Operation]
    private static string GetDDuk(Call call) => $"{call.Record.m_Pet_Free_DDuk}";

    [Operation]
    private static void BuyDDukPack(Call call) =>
        Sell(call, HuntRequests.PackBait[call.NumberIn(HuntRequests.BuyDDukPack) - 1]);

    [Operation]
    private static void BuyDDuk(Call call) =>
        Sell(call, call.Int("Amount", 1, int.MaxValue / HuntRequests.DiamondsPerUnit) * HuntRequests.DiamondsPerUnit);

    private static void Sell(Call call, int bait)
    {
        var record = call.Record;
        call.Require(record.ruby >= bait && record.m_Pet_Free_DDuk <= int.MaxValue - bait, PetRequests.NoDiamonds);
        record.ruby -= bait;
        Goods.Bait.Credit(record, bait);
    }
}

/// <summary>When the free bait was last claimed. It comes again after a while.</summary>
internal sealed class FreeBaitClock
{
    public const int Amount = 300,
        PeriodHours = 3;
    private static readonly TimeSpan Period = TimeSpan.FromHours(PeriodHours);

    public DateTimeOffset? LastClaim { get; set; }

    public int SecondsLeft(DateTimeOffset now) =>
        LastClaim is { } last ? Math.Max(0, (int)Math.Ceiling((last + Period - now).TotalSeconds)) : 0;
}
