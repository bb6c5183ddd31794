/*
 * Checks the family's flying game by request: who may start, what plays, purchases and resets
 * cost, and how a flight ends. The constructor joins one player without a family, and each test
 * puts him in the practice family at a grade before he plays. A start takes the free play or the
 * nogari, and an end is accepted once for a start. State is set through Edit and read back through
 * the data reply or the stored record.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class NogariGuildScriptTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    public NogariGuildScriptTests() => player = server.Join("패밀리날리기");

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The family score is kept as sent, so 54,787 comes back as 54,787, while the solo game keeps
    /// one less than it is sent.
    /// </summary>
    private static Request End(int score) => NogariGuildRequests.END_GAME.With(score, 1, 2, 45, "1.99000000953674");

    [Fact]
    public void Only_an_approved_member_who_left_no_family_this_week_plays()
    {
        Assert.Equal("NO_GUILD", player.Send(NogariGuildRequests.GET_DATA));
        var applicant = server.Join("신청자");
        // Grade 4 is still an applicant and is refused; grade 3, used in the other tests, may
        // play.
        applicant.Edit(call => GuildFixture.JoinPractice(call, 4));
        Assert.Equal("NO_PERMISSION", applicant.Send(NogariGuildRequests.START_GAME));

        player.Edit(call =>
        {
            call.Account.NoteLeaving(2);
            GuildFixture.JoinPractice(call, 3);
        });
        Assert.Equal("DROP", player.Send(NogariGuildRequests.START_GAME));

        // Seven days reach the next week from any weekday, and the same membership then plays
        // without joining again.
        server.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal("OK", player.Send(NogariGuildRequests.START_GAME));
    }

    [Fact]
    public void One_who_left_a_family_at_the_very_start_of_the_week_sits_the_week_out()
    {
        // From Wednesday noon to Monday midnight, when the week begins.
        server.Clock.Advance(TimeSpan.FromDays(4.5));
        // The leaving is stamped at the first instant of the week. The week's start must count as
        // inside the week, or this player would be let in.
        player.Edit(call =>
        {
            call.Account.NoteLeaving(2);
            GuildFixture.JoinPractice(call, 3);
        });
        Assert.Equal("DROP", player.Send(NogariGuildRequests.START_GAME));
    }

    [Fact]
    public void One_free_play_then_100_nogari_more_each_and_the_score_with_its_buff_is_the_best()
    {
        // 300 nogari pay exactly for the second and third plays, at 100 and 200, so the fourth
        // start, at 300, finds none left.
        player.Edit(call =>
        {
            GuildFixture.JoinPractice(call, 3);
            (call.Record.m_My_Nogari, call.Record._My_Bitcoin, call.Record._Cube) = (300, 7, 8);
        });
        player.Send(NogariGuildRequests.START_GAME);
        Assert.Equal("OK", player.Send(End(54787)));
        // A start is accepted though the one before it was never ended.
        player.Send(NogariGuildRequests.START_GAME);
        player.Send(NogariGuildRequests.START_GAME);
        Assert.Equal("NO_TICKET", player.Send(NogariGuildRequests.START_GAME));

        var data = NogariGuildDataReply.Read(player.Send(NogariGuildRequests.GET_DATA));
        Assert.Equal(
            (0, 0, 2, 54787),
            (data.m_Free_Ticket, data.m_My_Nogari, data.m_Nogari_Play_Count, data.m_My_BestScore)
        );
        // The data reply's m_My_Dia carries the player's bits, here 7, and not diamonds; the cubes
        // come as m_My_Cube. Set 1 counts as applied before anything is chosen.
        Assert.Equal((7L, 8L, 1), (data.m_My_Dia, data.m_My_Cube, data.Applied));
        Assert.Equal("0,0,0,0,0", string.Join(',', data.Sets[1]));
        // Three plays were started but one was ended, so the mission counts one.
        Assert.Equal(1L, player.Stored(call => call.Record.MissionData.Pending(DailyMission.GuildNogari)));
    }

    [Fact]
    public void One_purchase_a_day_for_bits_and_a_reset_past_three_paid_plays_for_more_bits_each_time()
    {
        // 3,000 bits cover exactly the purchase at 2,000 and the first reset at 1,000, which
        // leaves nothing for a second reset.
        player.Edit(call =>
        {
            GuildFixture.JoinPractice(call, 3);
            call.Record._My_Bitcoin = 3_000;
        });
        Assert.Equal("OK", player.Send(NogariGuildRequests.NOGARI_BUY));
        Assert.Equal("ALREADY", player.Send(NogariGuildRequests.NOGARI_BUY));
        for (var play = 0; play < 4; play++)
        {
            Assert.Equal("ERROR", player.Send(NogariGuildRequests.NOGARI_RESET_BUY));
            player.Send(NogariGuildRequests.START_GAME);
        }
        // The free play and three paid ones (100, 200, 300) are not enough; a fourth paid one is.
        Assert.Equal("ERROR", player.Send(NogariGuildRequests.NOGARI_RESET_BUY));
        player.Send(NogariGuildRequests.START_GAME);
        Assert.Equal("OK", player.Send(NogariGuildRequests.NOGARI_RESET_BUY));
        Assert.Equal(0L, player.Stored(call => call.Record._My_Bitcoin));

        var data = NogariGuildDataReply.Read(player.Send(NogariGuildRequests.GET_DATA));
        Assert.Equal((1, 0, 1), (data.m_Free_Ticket, data.m_Nogari_Play_Count, data.m_Today_Buy_Count));
        // The purchase gave 5,000 nogari, and the four paid plays took 100 + 200 + 300 + 400. The
        // reset gives back the free play and the first price, but neither the nogari spent nor the
        // day's purchase.
        Assert.Equal(5_000 - 1_000, data.m_My_Nogari);
        // One free and four paid plays again, so that the next reset is refused for want of bits
        // and not for too few plays.
        for (var play = 0; play < 5; play++)
            player.Send(NogariGuildRequests.START_GAME);
        Assert.Equal("NO_BIT", player.Send(NogariGuildRequests.NOGARI_RESET_BUY));

        Assert.Equal("AD", player.Send(NogariGuildRequests.VIDEO_CHECK));
        var before = player.Stored(call => call.Record.m_My_Nogari);
        Assert.Equal("OK", player.Send(NogariGuildRequests.VIDEO_END));
        Assert.Equal(before + 10, player.Stored(call => call.Record.m_My_Nogari));
    }

    [Fact]
    public void A_member_who_leaves_during_his_flight_still_ends_it()
    {
        player.Edit(call => GuildFixture.JoinPractice(call, 3));
        player.Send(NogariGuildRequests.START_GAME);
        player.Edit(call => GuildTable.Leave(call.Record));

        Assert.Equal("OK", player.Send(End(1)));
        // The first end used up the start, so the same request sent again is refused.
        Assert.Equal("ERROR", player.Send(End(1)));
    }
}
