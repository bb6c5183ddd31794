/*
 * Checks the family settings, the switch for the automatic dungeon opening and the daily
 * attendances by sending requests as players and comparing the reply text. Member joins a player
 * to practice family 1 at a grade, and a test then reads the outcome back through MY_DATA or from
 * the stored family. The players of a test share one server, so a change by the master shows in
 * what a member reads. xUnit builds a new instance of the class per test, so no state carries
 * over.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class FamilySettingsScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The edit runs after JoinPractice in the same call, so its values win over what joining set.
    /// The nickname is made from the grade, so two players of one grade in a test would get the
    /// same name.
    /// </summary>
    private TestClient Member(int grade, Action<PlayerRecord>? edit = null)
    {
        var player = server.Join($"멤버{grade}");
        player.Edit(call =>
        {
            GuildFixture.JoinPractice(call, grade);
            edit?.Invoke(call.Record);
        });
        return player;
    }

    /// <summary>
    /// Arguments go by position. The closing 1, 0, 1 come back as CubeSetting, BitGifts and
    /// NogariPayout.
    /// </summary>
    private static Request Save(string notice, string limit, string open = "True") =>
        GuildRequests.SETTING_GUILD.With(notice, "소개", limit, "abc", open, 1, 0, 1);

    [Fact]
    public void A_master_saves_the_settings_and_a_member_may_not()
    {
        var member = Member(3);
        Assert.Equal("NO_PERMISSION", member.Send(Save("공지", "200")));
        var master = Member(1);
        // The angle brackets and the bar must come back as full-width forms, and False as 0.
        Assert.Equal("OK", master.Send(Save("<b>공지</b>|", "50", "False")));
        var data = GuildDataRecord.Read(master.Send(GuildRequests.MY_DATA.With()));
        // A limit below the lowest is kept at the lowest.
        Assert.Equal(
            ("＜b＞공지＜/b＞｜", "소개", "abc", 100, 0, 1, 0, 1),
            (
                data.Notice,
                data.Introduction,
                data.OpenTalk,
                data.StageLimit,
                data.Open,
                data.CubeSetting,
                data.BitGifts,
                data.NogariPayout
            )
        );
        Assert.Equal("OK", master.Send(Save(" ", "300")));
        Assert.Equal(
            (" ", 300),
            GuildDataRecord.Read(master.Send(GuildRequests.MY_DATA.With())) is var again
                ? (again.Notice, again.StageLimit)
                : default
        );
    }

    [Fact]
    public void The_automatic_opening_waits_for_the_first_opening_and_is_for_masters_only()
    {
        var master = Member(1);
        var member = Member(3);
        // The refusal depends on DungeonOpened, which the next line sets directly instead of
        // opening a floor.
        Assert.Equal("NOT_YET", master.Send(GuildRequests.AUTO_ONOFF.With()));
        master.Edit(call => GuildTable.Find(call, 1)!.DungeonOpened = true);
        Assert.Equal("NO_PERMISSION", member.Send(GuildRequests.AUTO_ONOFF.With()));
        // The reply is the state after the switch: 1 when it went on, 0 when it went off again.
        Assert.Equal("1", master.Send(GuildRequests.AUTO_ONOFF.With()));
        Assert.Equal(1, GuildDataRecord.Read(member.Send(GuildRequests.MY_DATA.With())).AutoOpen);
        Assert.Equal("0", master.Send(GuildRequests.AUTO_ONOFF.With()));
    }

    [Fact]
    public void Each_attendance_is_taken_once_a_day_and_books_its_price_and_gains()
    {
        var player = Member(3, r => (r.ruby, r._My_Bitcoin) = (199, 50_000));
        Assert.Equal("OK", player.Send(GuildRequests.ATTEND[0].With()));
        Assert.Equal("ALREADY", player.Send(GuildRequests.ATTEND[0].With()));
        Assert.Equal("NO_DIA", player.Send(GuildRequests.ATTEND[1].With()));
        Assert.Equal("OK", player.Send(GuildRequests.ATTEND[2].With()));
        var data = GuildDataRecord.Read(player.Send(GuildRequests.MY_DATA.With()));
        Assert.Equal((1, 0, 1, 199, 0L), (data.Attended[1], data.Attended[2], data.Attended[3], data.Dia, data.Bits));
        player.Edit(call =>
        {
            var family = GuildTable.Find(call, 1)!;
            // Practice family A began with 1,200 experience and no rubies or bits.
            Assert.Equal((1_211L, 12, 5_000L), (family.Exp, family.Ruby, family.Bits));
            Assert.Equal(55, family.MemberOf(call.Account.Number)!.WeekPoints);
        });
        server.Clock.PassMidnight();
        Assert.Equal("OK", player.Send(GuildRequests.ATTEND[0].With()));
        // NO_BIT rather than ALREADY shows that the day's mark is gone: the 50,000 bits were spent
        // yesterday.
        Assert.Equal("NO_BIT", player.Send(GuildRequests.ATTEND[2].With()));
    }

    [Fact]
    public void Fifty_members_a_day_close_an_attendance_and_applicants_take_none()
    {
        Assert.Equal("NO_PERMISSION", Member(4).Send(GuildRequests.ATTEND[0].With()));
        var player = Member(3, r => r._My_Bitcoin = 50_000);
        player.Edit(call =>
        {
            // Fills the family's count for the day directly. The player himself has attended
            // nothing, so the refusals come from that count alone.
            var taken = call.SharedDaily<FamilyAttendances>(1);
            taken.Members[1] = taken.Members[3] = FamilyAttendance.DailyMembers;
        });
        Assert.Equal("ALREADY2", player.Send(GuildRequests.ATTEND[0].With()));
        Assert.Equal("ALREADY3", player.Send(GuildRequests.ATTEND[2].With()));
    }
}
