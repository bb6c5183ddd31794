/*
 * Pays a random number of diamonds for a video, if the day's count and the wait both allow it.
 * ViewVideoPre only looks at the count, while ViewVideo checks again, pays, and moves both the
 * count and the clock. FreeDiamondWait copies the seconds left into the record when it is loaded.
 */
namespace Dorvik.Server;

/// <summary>Pays the free diamonds, and keeps their daily limit and the wait between them.</summary>
[Script(typeof(VideoRequests))]
internal static class VideoScript
{
    /// <summary>A video pays one of these, all equally likely.</summary>
    private static readonly int[] Diamonds = [300, 300, 400, 500, 500, 1000];

    [Operation]
    private static string ViewVideoPre(Call call)
    {
        var watched = call.Daily<FreeDiamondVideos>().Count;
        call.Require(watched < VideoRequests.VideosPerDay, VideoRequests.NoMoreToday);
        return Fields.Join(watched + 1);
    }

    [Operation(Once = true)]
    private static string ViewVideo(Call call)
    {
        var (videos, clock) = (call.Daily<FreeDiamondVideos>(), call.State<FreeDiamondClock>());
        // Both checks come before the roll, so a refused claim changes neither the count, the
        // clock nor the diamonds.
        call.Require(videos.Count < VideoRequests.VideosPerDay, Fields.Join(VideoRequests.TooOften));
        call.Require(clock.SecondsLeft(call.Now) == 0, Fields.Join(VideoRequests.TooSoon));

        // Values listed twice come up twice as often: 300 and 500 have a chance of 2 in 6 each,
        // 400 and 1000 of 1 in 6, for an average of 500.
        var amount = Diamonds[call.Random.Next(Diamonds.Length)];
        videos.Count++;
        clock.ReadyAt = call.Now.AddSeconds(VideoRequests.WaitSeconds);
        call.Record.ruby = Saturating.Add(call.Record.ruby, amount);
        call.Record.Season.m_Season_Misson_Today_FreeDiaCount++;
        if (call.Record.package == 0)
            call.Record.mission_clear_count[VideoRequests.Achievement]++;
        return Fields.Join(amount);
    }

    [Operation]
    private static string GetMyDia(Call call) => Fields.Join(call.Record.ruby);
}

internal sealed class FreeDiamondVideos
{
    public int Count { get; set; }
}

/// <summary>A wait that starts afresh with each claim.</summary>
internal abstract class ClaimWait(int seconds)
{
    public DateTimeOffset ReadyAt { get; set; }

    /// <summary>
    /// A ReadyAt that was never set lies far in the past and gives 0, so the first claim need not
    /// wait. Fractions are cut off: with 0.6 seconds left the result is 0 and a claim passes.
    /// </summary>
    public int SecondsLeft(DateTimeOffset now) => (int)Math.Clamp((ReadyAt - now).TotalSeconds, 0, seconds);
}

internal sealed class FreeDiamondClock() : ClaimWait(VideoRequests.WaitSeconds);

internal sealed class FreeDiamondWait : IRecordHook
{
    public void Loading(Account account, PlayerRecord record) =>
        record.FreeDiamondSeconds = account.State<FreeDiamondClock>().SecondsLeft(account.Call.Now);
}
