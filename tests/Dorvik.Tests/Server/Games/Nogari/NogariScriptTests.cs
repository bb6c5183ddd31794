/*
 * Checks the solo flying game by request: free and paid plays, the end of a flight, purchases for
 * diamonds and the daily video. A start takes a free play or nogari and opens a flight, and an end
 * closes it, keeps the day's best and counts for the mission. Free plays, the price steps and the
 * count of purchases belong to the day, which the tests turn with the clock.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class NogariScriptTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    public NogariScriptTests() => player = server.Join("날리기");

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The score sent is one more than the score kept: 24,351 is stored as 24,350.
    /// </summary>
    private static Request End(int score) => NogariRequests.END_GAME.With(score, 17, 999_998, 45);

    private NogariDataReply Data() => NogariDataReply.Read(player.Send(NogariRequests.GET_DATA));

    [Fact]
    public void Five_free_plays_come_first_then_the_paid_ones_climb_until_the_nogari_run_out()
    {
        // Exactly 1 + 5 + 10, the price of the first three paid plays.
        player.Edit(call => call.Record.m_My_Nogari = 16);
        for (var free = 5; free > 0; free--)
        {
            Assert.Equal("OK", player.Send(NogariRequests.START_GAME));
            Assert.Equal("OK", player.Send(End(1)));
        }
        // 1, 5 and 10 nogari; the fourth would cost 20.
        foreach (var left in new[] { 15, 10, 0 })
        {
            Assert.Equal("OK", player.Send(NogariRequests.START_GAME));
            // The nogari go at the start, not at the end; these plays are never ended and are paid
            // all the same.
            Assert.Equal(left, player.Stored(call => call.Record.m_My_Nogari));
        }
        Assert.Equal("NO_TICKET", player.Send(NogariRequests.START_GAME));

        var data = Data();
        // The play count holds the three paid plays and leaves out the five free ones.
        Assert.Equal((0, 0, 3), (data.m_Free_Ticket, data.m_My_Nogari, data.m_Nogari_PlayCount));
        server.Clock.PassMidnight();
        Assert.Equal((5, 0), (Data().m_Free_Ticket, Data().m_Nogari_PlayCount));
    }

    [Fact]
    public void An_end_needs_its_start_and_keeps_the_days_best_distance_and_mission()
    {
        Assert.Equal("ERROR", player.Send(End(24351)));

        player.Send(NogariRequests.START_GAME);
        Assert.Equal("OK", player.Send(End(24351)));
        // A farther distance without a start is refused and must not become the best, as the
        // 24,350 read below shows.
        Assert.Equal("ERROR", player.Send(End(30001)));
        player.Send(NogariRequests.START_GAME);
        Assert.Equal("OK", player.Send(End(101)));

        Assert.Equal(24350, Data().m_My_BestScore);
        // The two accepted ends count for the mission; the two refused ones do not.
        Assert.Equal(2L, player.Stored(call => call.Record.MissionData.Pending(DailyMission.Nogari)));
    }

    [Fact]
    public void A_play_started_before_midnight_ends_after_it()
    {
        player.Send(NogariRequests.START_GAME);
        server.Clock.PassMidnight();

        Assert.Equal("OK", player.Send(End(501)));
        // The open flight outlives the day, and its distance is kept as the best of the day on
        // which it ends.
        Assert.Equal(500, Data().m_My_BestScore);
    }

    [Fact]
    public void Purchases_climb_by_1000_diamonds_up_to_the_days_cap_and_the_video_pays_once_a_day()
    {
        // The first purchase takes 1,000 and leaves 1,999, one short of the 2,000 that the second
        // costs.
        player.Edit(call => call.Record.ruby = 2_999);
        Assert.Equal("OK", player.Send(NogariRequests.NOGARI_BUY));
        Assert.Equal("NO_DIA", player.Send(NogariRequests.NOGARI_BUY));
        player.Edit(call => call.Record.ruby = 100_000);
        // Begins at 2 because the refused purchase did not count. The rest cost 2,000 + 3,000 +
        // 4,000 + 5,000 = 14,000 diamonds.
        for (var bought = 2; bought <= NogariPrices.Solo.PurchasesADay; bought++)
            Assert.Equal("OK", player.Send(NogariRequests.NOGARI_BUY));
        Assert.Equal("ALREADY", player.Send(NogariRequests.NOGARI_BUY));
        Assert.Equal(
            (100_000L - 14_000, 1_500),
            player.Stored(call => ((long)call.Record.ruby, call.Record.m_My_Nogari))
        );

        Assert.Equal("AD", player.Send(NogariRequests.VIDEO_CHECK));
        Assert.Equal("OK", player.Send(NogariRequests.VIDEO_END));
        // The check itself pays nothing and uses nothing up; only the end of the video closes it
        // for the day.
        Assert.Equal("ALREADY", player.Send(NogariRequests.VIDEO_CHECK));
        Assert.Equal("ALREADY", player.Send(NogariRequests.VIDEO_END));
        Assert.Equal(1_600, player.Stored(call => call.Record.m_My_Nogari));
        // The video's 100 nogari do not count as a purchase.
        Assert.Equal(5, Data().m_Today_Buy_Count);
    }
}
