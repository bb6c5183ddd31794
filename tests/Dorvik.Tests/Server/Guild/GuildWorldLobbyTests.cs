/*
 * Tests what the family world boss answers before a fight, and how its week is closed and paid. A
 * master and a member share one practice family; Open writes the week's world straight into the
 * stored state, so a test can start from any world without going through the request that opens
 * one. Check and Enter send the two lobby requests, and Gifts reads the mailboxes afterwards. The
 * weekday decides much of the outcome, so tests pass midnights one by one until the day they need.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildWorldLobbyTests : IDisposable
{
    /// <summary>
    /// Both clients belong to this server, and its clock is shared by their requests, so passing a
    /// midnight moves the day for both.
    /// </summary>
    private readonly TestServer server = new();
    private readonly TestClient master,
        member;

    /// <summary>The master and a member of practice family C, thirteen strong, whose world ddakji is at 6.</summary>
    public GuildWorldLobbyTests()
    {
        (master, member) = (server.Join("짱"), server.Join("멤버"));
        master.Edit(call =>
        {
            // JoinFamily reports success by its result, so it is asserted; a silent failure would
            // make later refusals look right for the wrong reason.
            Assert.True(call.Account.JoinFamily(3, GuildTable.Master));
            call.Shared<Family>(3).WorldLevel = 6;
        });
        member.Edit(call => Assert.True(call.Account.JoinFamily(3, GuildTable.Member)));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The reply reads world#level#buff. With no world open and the level at 6 it is "0#6#500" for
    /// the master.
    /// </summary>
    private static string Check(TestClient client) => client.Send(GuildWorldRequests.World_My_Guild_Check.With());

    private static string Enter(TestClient client, int world) =>
        client.Send(GuildWorldRequests.World_Check.With(world));

    /// <summary>
    /// Runs as the master but skips the checks on grade and day. A world of 0 means none is open,
    /// which the first theory cases use.
    /// </summary>
    private void Open(int world) =>
        master.Edit(call => GuildWorldScript.Current(call, call.Shared<Family>(3)).World = world);

    [Fact]
    public void The_family_check_sends_the_open_world_and_the_buff_the_fight_applies()
    {
        Assert.Equal("0#6#500", Check(master)); // the master may open one: world 0
        Assert.Equal(GuildWorldRequests.NoExist, Check(member));
        Open(2);
        Assert.Equal("2#6#500", Check(member));
    }

    [Theory]
    // No world open: the master opens one, a member waits.
    [InlineData(0, GuildTable.Master, 1, GuildWorldRequests.NoExist)]
    [InlineData(0, GuildTable.Member, 1, GuildWorldRequests.NoMaster)]
    // World 2 open: its members go in, the master may change it, a member may not.
    [InlineData(2, GuildTable.Member, 2, Words.Ok)]
    [InlineData(2, GuildTable.Master, 4, GuildWorldRequests.Diff)]
    [InlineData(2, GuildTable.Member, 4, GuildWorldRequests.NoMaster)]
    public void The_world_check_lets_only_the_master_open_or_change_the_world(
        int open,
        int grade,
        int world,
        string reply
    )
    {
        // The first argument is the world already open, the third the one asked for. Equal numbers
        // let a member in; for a different one the answer depends on his grade.
        Open(open);
        Assert.Equal(reply, Enter(grade == GuildTable.Master ? master : member, world));
    }

    [Fact]
    public void A_family_below_ten_and_a_sunday_are_refused()
    {
        var small = server.Join("작은패밀리");
        small.Edit(call => Assert.True(call.Account.JoinFamily(1, GuildTable.Master))); // seven with him
        // Seven members are too few on a weekday. The Sunday check below uses the larger family
        // instead, so that only the day can be the reason for the refusal.
        Assert.Equal(GuildWorldRequests.MoreMember, Enter(small, 1));
        while (server.Transact(master.Sender.Id, call => call.Today.DayOfWeek) != DayOfWeek.Sunday)
            server.Clock.PassMidnight();
        Assert.Equal(GuildWorldRequests.TimeError, Enter(master, 1));
    }

    [Fact]
    public void A_family_fights_from_its_tenth_approved_member()
    {
        var small = server.Join("작은패밀리");
        small.Edit(call => Assert.True(call.Account.JoinFamily(1, GuildTable.Master))); // seven with him
        void Add(string name, int grade) =>
            server.Join(name).Edit(call => Assert.True(call.Account.JoinFamily(1, grade)));
        // Seven and these two make nine approved members.
        Add("여덟", GuildTable.Member);
        Add("아홉", GuildTable.Member);
        // The applicant would be the tenth head, yet the family is still refused, so the count
        // must leave applicants out.
        Add("지원자", GuildTable.Applicant);
        Assert.Equal(GuildWorldRequests.MoreMember, Enter(small, 1));
        Add("열", GuildTable.Member);
        // NoExist is the good answer here: the size check has passed, and the master is told only
        // that no world is open yet.
        Assert.Equal(GuildWorldRequests.NoExist, Enter(small, 1));
    }

    [Fact]
    public void The_ranking_starts_with_the_players_own_row_and_names_nobody_by_id()
    {
        Open(2);
        // A total of 100 is below the practice members' scores, so this player closes the list. He
        // shows up twice: in the last row, and in the first with his rank in front.
        member.Send(GuildWorldRequests.SaveWorldData.With(2, "100"));
        var rows = member.Send(GuildWorldRequests.Game_Get_Rank.With(2)).Split('|');
        Assert.StartsWith("멤버#100#", rows[^1]);
        Assert.Matches(@"^\d+위 멤버#100#", rows[0]);
        Assert.DoesNotContain(rows, row => row.Contains(member.Sender.Id));
        // Without a record the own row still comes first, with zeros, so a client can count on row
        // 0 being the asker's.
        Assert.StartsWith("짱 (기록 없음)#0#0", master.Send(GuildWorldRequests.Game_Get_Rank.With(2)));
        Assert.Equal(10, member.Send(GuildWorldRequests.Game_Get_Reward.With(7)).Split('#').Length);
    }

    [Fact]
    public void The_weeks_close_mails_each_member_his_places_reward_and_gives_the_family_the_first_places_experience()
    {
        Open(6);
        // The two totals are far apart on purpose: the member takes first place and the master
        // falls below the practice members, so two different rewards can be told apart.
        member.Send(GuildWorldRequests.SaveWorldData.With(6, "1000000000000000000"));
        master.Send(GuildWorldRequests.SaveWorldData.With(6, "1"));
        // Read before the week closes, because the test checks the gain of 5000 and not a fixed
        // total.
        var exp = master.Stored(call => call.Shared<Family>(3).Exp);
        while (server.Transact(master.Sender.Id, call => call.Today.DayOfWeek) != DayOfWeek.Monday)
            server.Clock.PassMidnight();
        Assert.Equal("0#6#500", Check(master));
        Assert.Equal("0#6#500", Check(master)); // settled once
        Assert.Equal(exp + 5000, master.Stored(call => call.Shared<Family>(3).Exp));
        // The list must match exactly, so a second payment from the repeated check above would
        // fail here.
        Assert.Equal([(Goods.Diamond.Code, (BigInt)12_345)], Gifts(member));
        Assert.Equal([(Goods.Diamond.Code, (BigInt)300)], Gifts(master)); // below the practice members
    }

    [Fact]
    public void The_rewards_go_out_on_sunday_once_the_week_has_closed()
    {
        Open(6);
        member.Send(GuildWorldRequests.SaveWorldData.With(6, "1000000000000000000"));
        while (server.Transact(master.Sender.Id, call => call.Today.DayOfWeek) != DayOfWeek.Saturday)
            server.Clock.PassMidnight();
        // On Saturday the same check pays nothing, which shows that the mail below depends on the
        // day and not on the request.
        Check(master);
        Assert.Empty(Gifts(member));
        server.Clock.PassMidnight();
        // On Sunday the reply still names world 6 although the rewards are out; the world goes
        // back to 0 on Monday.
        Assert.Equal("6#6#500", Check(master));
        Assert.Equal([(Goods.Diamond.Code, (BigInt)12_345)], Gifts(member));
        server.Clock.PassMidnight();
        Assert.Equal("0#6#500", Check(master));
        // Monday's check must not pay the closed week again, so there is still one gift.
        Assert.Single(Gifts(member));
    }

    /// <summary>
    /// Takes only code and amount as tuples, which compare by value, so a test can state the whole
    /// mailbox as a literal list.
    /// </summary>
    private static List<(string, BigInt)> Gifts(TestClient client) =>
        client.Stored(call => call.Account.State<Mailbox>().Gifts.Select(g => (g.Code, g.Amount)).ToList());
}
