/*
 * Sends family requests through a test server's clients and compares the text replies with the
 * stored records. Most tests join a player, prepare his account or family inside Edit, send
 * MY_DATA or TOPDATA_REFRESH, then check the reply or the record. FamilySceneReadsTests repeats a
 * member's scene requests while a transaction on another thread blocks inside the writer.
 * GuildFixture supplies the shared step of joining practice family 1. xUnit builds a new class
 * instance per test, so each test has its own server.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_player_without_a_family_learns_only_his_diamonds_cubes_and_bits()
    {
        var player = server.Join("혼자");
        player.Edit(call =>
            (call.Record.ruby, call.Record._Cube, call.Record._My_Bitcoin) = (1234, 30_000_000, 9_000_000)
        );
        Assert.Equal("NO_GUILD#1234#30000000#9000000", player.Send(GuildRequests.MY_DATA.With()));
        Assert.Equal("NO_GUILD", player.Send(GuildRequests.TOPDATA_REFRESH.With()));
    }

    [Fact]
    public void A_member_loads_his_family_and_his_record_follows_it()
    {
        var player = server.Join("멤버");
        player.Edit(call =>
        {
            GuildFixture.JoinPractice(call, grade: 3);
            GuildTable.Find(call, 1)!.Relic[6] = 7;
            GuildTable.Find(call, 1)!.Relic[8] = 9;
        });
        // The relics were written straight into the family after the join, so the record is
        // checked only after this load.
        var data = GuildDataRecord.Read(player.Send(GuildRequests.MY_DATA.With()));
        Assert.Equal((1, 3, "연습패밀리A"), (data.Family, data.Grade, data.Name));
        Assert.Equal(7, data.Relic[6]);
        player.Edit(call =>
        {
            var record = call.Record;
            Assert.Equal(("연습패밀리A", "12"), (record.GuildName, record.GuildBadge));
            // The main scene reads entry 6 as 비디오타 (relic 8) and entry 7 as normal hit points (relic 6).
            Assert.Equal((9, 7), (record.guild_treasure_lv[6], record.guild_treasure_lv[7]));
        });
    }

    [Fact]
    public void An_applicant_has_none_of_the_relics_until_he_is_approved()
    {
        var player = server.Join("지원자");
        player.Edit(call =>
        {
            GuildFixture.JoinPractice(call, grade: 4);
            GuildTable.Find(call, 1)!.Relic[1] = 5;
        });
        player.Send(GuildRequests.MY_DATA.With());
        // Grade 4 is an applicant: the record keeps the family's number 1, but relic 1 at level 5
        // must leave entry 1 at zero.
        Assert.Equal((1, 0), player.Stored(call => (call.Record.m_Guild_My_Num, call.Record.guild_treasure_lv[1])));
    }

    [Fact]
    public void A_player_expelled_while_away_finds_no_family_and_his_record_forgets_it()
    {
        var player = server.Join("추방");
        player.Edit(call =>
        {
            GuildFixture.JoinPractice(call, grade: 3);
            // Removing him from the family's list alone leaves his record still pointing at family
            // 1, as for a player expelled while offline.
            GuildTable.Find(call, 1)!.Members.RemoveAll(m => m.Account == call.Account.Number);
            // A level above zero is planted so that the zero checked at the end proves a clearing.
            call.Record.guild_treasure_lv[3] = 5;
        });
        Assert.StartsWith("NO_GUILD#", player.Send(GuildRequests.MY_DATA.With()));
        player.Edit(call => Assert.Equal((0, 0), (call.Record.m_Guild_My_Num, call.Record.guild_treasure_lv[3])));
    }

    [Fact]
    public void The_top_refresh_always_sends_fifty_news_none_empty()
    {
        var player = server.Join("소식");
        player.Edit(call => GuildFixture.JoinPractice(call, grade: 3));
        var text = player.Send(GuildRequests.TOPDATA_REFRESH.With());
        var fields = text.Split('#');
        Assert.Equal(GuildTopRecord.Fields, fields.Length);
        // The collection overload compares whole fields, so a field holding one space passes and
        // only a zero-length one fails.
        Assert.DoesNotContain("", fields);
        Assert.Contains("연습패밀리A 패밀리가 생성되었습니다.", GuildTopRecord.Read(text).News[0].Text);
    }

    [Fact]
    public void A_founded_family_has_its_master_and_nine_practice_applicants()
    {
        var player = server.Join("창립자");
        player.Edit(call => GuildTable.Found(call, "새패밀리", 77));
        var data = GuildDataRecord.Read(player.Send(GuildRequests.MY_DATA.With()));
        // NowUser and Applicants both read 1 although nine applicants exist, so neither value is
        // the length of Members.
        Assert.Equal(
            (GuildTable.PracticeFamilies + 1, 1, 1, 1),
            (data.Family, data.Grade, data.NowUser, data.Applicants)
        );
        player.Edit(call =>
            Assert.Equal(9, GuildTable.Find(call, data.Family)!.Members.Count(m => m.IsPractice && m.Grade == 4))
        );
    }

    /// <summary>
    /// Two spaces shrink to one, and the four separators become full-width characters, so typed
    /// text cannot split a reply into extra fields.
    /// </summary>
    [Fact]
    public void Typed_texts_never_go_out_empty_or_with_a_separator() =>
        Assert.Equal([" ", "a＃b｜c＊d＠e"], new[] { "  ", "a#b|c*d@e" }.Select(typed => GuildTable.Text(typed, 20)));
}

/// <summary>What a member's family scene and its tabs ask, against a writer held busy by another call.</summary>
public sealed class FamilySceneReadsTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_members_family_scene_is_answered_while_the_writer_is_held()
    {
        var member = server.Join("멤버");
        member.Edit(call => GuildFixture.JoinPractice(call, grade: 3));
        var scene = Dorvik.Workbench.LoadFamily.SceneCalls(1);
        // The first look of the day, the week or the member may write: each is asked once before.
        var first = scene.Select(request => member.Send(request)).ToList();

        using var held = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var holder = Task.Run(() =>
            server.Transact(
                "holder",
                _ =>
                {
                    held.Set();
                    // The limit frees the writer even if release never comes, and it outlasts the
                    // ten seconds allowed to one request.
                    release.Wait(TimeSpan.FromSeconds(30));
                }
            )
        );
        try
        {
            // Without this wait the requests could run before the writer is taken and pass without
            // testing anything.
            Assert.True(held.Wait(TimeSpan.FromSeconds(10)));
            // ToList has already collected the first replies; a lazy query would send them here,
            // under the held writer.
            foreach (var (request, reply) in scene.Zip(first))
            {
                var asked = Task.Run(() => member.Send(request));
                var answered = await Task.WhenAny(asked, Task.Delay(TimeSpan.FromSeconds(10)));
                Assert.True(answered == asked, $"{request.Operation} waited for the writer");
                Assert.Equal(reply, await asked);
            }
        }
        finally
        {
            // Release must come before the await, or the holder would sit out its thirty seconds.
            // Awaiting it ends the transaction before the events and the server are disposed.
            release.Set();
            await holder;
        }
    }
}

public static class GuildFixture
{
    /// <summary>Puts the player into practice family 1 with the grade.</summary>
    public static void JoinPractice(Call call, int grade) => Assert.True(call.Account.JoinFamily(1, grade));
}
