/*
 * Plays the family dungeon through its requests: the master opens a floor, members take turns at
 * one shared line of monsters, drops are claimed, and the master ends or reopens a run. The
 * constructor puts a master and an ordinary member in practice family 1; Start and End send the
 * two halves of a turn, and Lobby splits the lobby's reply into fields. Dungeon and Read go past
 * the requests to set or inspect the day's shared record and the family. A floor has to be open
 * before a turn can start, and a report counts only while its sender's turn runs.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildDungeonScriptTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient master,
        member;

    public GuildDungeonScriptTests()
    {
        master = server.Join("짱");
        master.Edit(call => GuildFixture.JoinPractice(call, grade: 1));
        member = server.Join("멤버");
        member.Edit(call => GuildFixture.JoinPractice(call, grade: 3));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// As the tests read them, field 0 is the state (1 open, 2 being fought, 4 cleared), 1 the
    /// highest open floor, 2 the fighter or a space, 3 to 5 the floor, monster and hit points of
    /// the line, and the text rows start at 11.
    /// </summary>
    private static string[] Lobby(TestClient player) =>
        player.Send(GuildRequests.DUNGEON_ROBY_GET_DATA.With()).Split('#');

    private static string Start(TestClient player) => player.Send(GuildRequests.DUNGEON_FIGHT_START.With(410));

    /// <summary>
    /// The hit points are text so that a test can send abc or NaN, and they fill two arguments with
    /// the same value.
    /// </summary>
    private static string End(TestClient player, int count, string hp, int floor = 1) =>
        player.Send(GuildRequests.DUNGEON_END.With(count, hp, "0", 3, hp, floor));

    /// <summary>
    /// Fetches both objects inside the edit, so that what a test changes is saved with that call.
    /// </summary>
    private void Dungeon(Action<FamilyDungeonDay, Family> change) =>
        master.Edit(call => change(call.Shared<FamilyDungeonDay>(1), GuildTable.Find(call, 1)!));

    private T Read<T>(Func<FamilyDungeonDay, Family, T> read) =>
        master.Stored(call => read(call.Shared<FamilyDungeonDay>(1), GuildTable.Find(call, 1)!));

    [Fact]
    public void Only_the_master_or_a_vice_master_opens_a_floor_up_to_the_highest_open_one()
    {
        Assert.Equal(GuildRequests.NotOpen, Start(member));
        Assert.Equal(GuildRequests.NoPermission, member.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1)));
        // Only floor 1 is open to a family that has cleared nothing, so 2 is one too high.
        Assert.Equal(GuildRequests.FloorError, master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(2)));
        Assert.Equal(GuildRequests.Ok, master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1)));
        Assert.Equal(GuildRequests.Already, master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1)));
        // Opening a floor also sets the flag that the automatic opening waits for.
        Assert.True(Read((_, family) => family.DungeonOpened));

        var lobby = Lobby(member);
        Assert.Equal(GuildRequests.LobbyFields, lobby.Length);
        // No field may be empty: a missing fighter is sent as a single space.
        Assert.DoesNotContain("", lobby);
        Assert.Equal(["1", "1", " ", "1", "1", "1"], lobby[..6]);
        Assert.Contains("멤버 : 미참여 상태", lobby[11..]);
        // Practice family A: its six practice members and the two players.
        Assert.Equal(8, lobby[11..].Count(row => row.Contains("미참여 상태")));
    }

    [Fact]
    public void Members_take_turns_one_at_a_time_each_going_on_where_the_last_stopped()
    {
        master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1));
        Dungeon((_, family) => (family.ContentLevel, family.DungeonLevel) = (3, 2));
        var entry = Start(master).Split('#');
        Assert.Equal(GuildRequests.FightFields, entry.Length);
        Assert.Equal(["1", "1", "1"], entry[..3]);
        Assert.Equal(["2", "2", "1"], entry[20..]);
        // A running turn locks the line for the others, and the lobby names who holds it.
        Assert.Equal(GuildRequests.AlreadyOtherUser, Start(member));
        Assert.Equal(["2", "1", "짱"], Lobby(member)[..3]);

        var exp = Read((_, family) => family.Exp);
        Assert.Equal(GuildRequests.Ok, End(master, 59, "59"));
        // The turn from monster 1 to 59 brings the family 2 experience.
        Assert.Equal(exp + 2, Read((_, family) => family.Exp));
        // A member has one turn a run, even when the line is free again.
        Assert.Equal(GuildRequests.Already, Start(master));

        Assert.Equal(["1", "59", "59"], Start(member).Split('#')[..3]);
        Assert.Equal(GuildRequests.Ok, End(member, 100, "3"));
        Assert.Equal(["1", "1", " ", "1", "100", "3"], Lobby(master)[..6]);
        Assert.Contains("짱 : 1층 1번째 → 59번째 몹", Lobby(master)[11..]);
    }

    /// <summary>
    /// The line stands at monster 59 with 59 hit points. So 58 goes backwards, 59 with 60 has
    /// gained health, and floor 2 is not the one being fought. NaN and -Infinity stand beside abc
    /// because .NET can parse them as doubles, so parsing alone would not stop them.
    /// </summary>
    [Theory]
    // monster reached, its hit points left, floor: the line moves only on, by one monster an attack at most, and its
    // front holds no more than it had left; only the last monster dies without the next stepping up.
    [InlineData(58, "58", 1)]
    [InlineData(200, "200", 1)]
    [InlineData(59, "60", 1)]
    [InlineData(60, "61", 1)]
    [InlineData(60, "60", 2)]
    [InlineData(80, "0", 1)]
    [InlineData(80, "abc", 1)]
    [InlineData(59, "NaN", 1)]
    [InlineData(60, "-Infinity", 1)]
    [InlineData(80, "-Infinity", 1)]
    public void A_report_that_could_not_have_happened_is_refused_and_frees_the_line_where_it_stood(
        int count,
        string hp,
        int floor
    )
    {
        master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1));
        // Set after the opening, which starts the line at monster 1.
        Dungeon((day, _) => (day.Mob, day.MobHP) = (59, "59"));
        Start(member);
        Assert.Equal(Words.Error, End(member, count, hp, floor));
        // The refusal ends the member's turn without moving the line: the state is open again and
        // no fighter is named.
        Assert.Equal(["1", "1", " ", "1", "59", "59"], Lobby(master)[..6]);
        Assert.Equal(["1", "59", "59"], Start(master).Split('#')[..3]);
        // By now the master holds the line, so even a plausible report from the member is answered
        // as too late.
        Assert.Equal(GuildRequests.TimeError, End(member, 60, "60"));
    }

    [Fact]
    public void A_monster_whose_stored_hit_points_are_no_number_stands_whole_and_only_loses_health()
    {
        master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1));
        var whole = FamilyDungeon.HP(59, 1).ToString("F0");
        Dungeon((day, _) => (day.Mob, day.MobHP) = (59, "NaN"));
        Assert.Equal(whole, Lobby(master)[5]);
        Start(member);
        // 1e15 is a readable number, but more than the monster's whole hit points, which stand in
        // for the stored NaN.
        Assert.Equal(Words.Error, End(member, 59, "1e15"));
        Start(master);
        // The refused report freed the line, so the master can fight the same monster and bring it
        // down to 1.
        Assert.Equal(GuildRequests.Ok, End(master, 59, "1"));
        Assert.Equal("1", Read((day, _) => day.MobHP));
    }

    [Fact]
    public void A_turn_past_its_time_limit_ends_where_its_line_stood_and_its_report_comes_too_late()
    {
        master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1));
        Start(master);
        // One second past the limit is enough for the next Start to take the line over.
        server.Clock.Advance(DungeonRewards.TimeLimit + TimeSpan.FromSeconds(1));
        Assert.Equal(["1", "1", "1"], Start(member).Split('#')[..3]);
        Assert.Equal(GuildRequests.TimeError, End(master, 59, "59"));
        // The lapsed turn is still used up: the master gets no second one.
        Assert.Equal(GuildRequests.Already, Start(master));
    }

    [Fact]
    public void Clearing_the_floor_opens_the_next_and_every_real_member_claims_its_drops()
    {
        master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1));
        // Monster 1700 is the last of the floor, so it may be reported with no health left, here
        // as -3.
        Dungeon((day, _) => (day.Mob, day.MobHP) = (1700, "5"));
        Start(member);
        Assert.Equal(GuildRequests.Ok, End(member, 1700, "-3"));
        Assert.Equal(["4", "2"], Lobby(master)[..2]);

        var rewards = DungeonRewards.Of(1);
        var box = member.Send(GuildRequests.DUNGEON_GET_BOX.With()).Split('|');
        // The reply is two lists of 17 joined by a bar; today's drops are in the second.
        Assert.Equal([string.Join('#', new int[17]), string.Join('#', rewards)], box);

        var rubies = Read((_, family) => family.Ruby);
        Assert.Equal(GuildRequests.Ok, member.Send(GuildRequests.DUNGEON_GET_BOX_PLAY.With()));
        // A drop code splits into a head for the kind and a tail for the amount. Head 1 goes into
        // the family's rubies, head 4 as diamonds to the claimer's mailbox.
        var rubyDrops = rewards.Where(code => FamilyDungeon.Head(code) == 1).Sum(FamilyDungeon.Tail);
        Assert.Equal(rubies + rubyDrops, Read((_, family) => family.Ruby));
        var diamonds = rewards.Where(code => FamilyDungeon.Head(code) == 4).Sum(FamilyDungeon.Tail);
        Assert.Equal(
            diamonds,
            member.Stored(call =>
                call.State<Mailbox>().Gifts.Where(gift => gift.Goods == Goods.Diamond).Sum(gift => (long)gift.Amount)
            )
        );
        Assert.Equal(GuildRequests.NoItem, member.Send(GuildRequests.DUNGEON_GET_BOX_PLAY.With()));
        // The master has his own record still; the practice members get none.
        Assert.Equal(2, master.Send(GuildRequests.DUNGEON_GET_BOX.With()).Split('|').Length);
        // The member's record went with his claim, so the one left is the master's.
        Assert.Single(Read((day, _) => day.Boxes));
    }

    [Fact]
    public void The_master_ends_a_run_and_opens_one_more_a_day_for_two_hundred_rubies()
    {
        master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1));
        Assert.Equal("1", master.Send(GuildRequests.DUNGEON_GET_DOJUN_COUNT.With()));
        Assert.Equal(GuildRequests.NoPermission, member.Send(GuildRequests.DUNGEON_GET_DOJUN_COUNT.With()));
        Assert.Equal(GuildRequests.Already, master.Send(GuildRequests.DUNGEON_REOPEN.With(1)));
        Assert.Equal(GuildRequests.NoPermission, member.Send(GuildRequests.DUNGEON_FORCE_END.With()));
        Assert.Equal(GuildRequests.Ok, master.Send(GuildRequests.DUNGEON_FORCE_END.With()));
        // Ending needs a run that is still going, so the second request finds the wrong state.
        Assert.Equal(GuildRequests.StatusError, master.Send(GuildRequests.DUNGEON_FORCE_END.With()));
        Assert.Equal(GuildRequests.GameEnd, Start(member));

        // One ruby short of the price; with 250 the reopening goes through and leaves 50.
        Dungeon((_, family) => family.Ruby = 199);
        Assert.Equal(GuildRequests.NoRuby, master.Send(GuildRequests.DUNGEON_REOPEN.With(1)));
        Dungeon((_, family) => family.Ruby = 250);
        Assert.Equal(GuildRequests.Ok, master.Send(GuildRequests.DUNGEON_REOPEN.With(1)));
        Assert.Equal(50, Read((_, family) => family.Ruby));
        Assert.Equal("2", master.Send(GuildRequests.DUNGEON_GET_DOJUN_COUNT.With()));
        // The second run has to end first, or the reopening would be refused as Already. With 50
        // rubies left the answer is still NoMore and not NoRuby, so the day's count is checked
        // before the price.
        master.Send(GuildRequests.DUNGEON_FORCE_END.With());
        Assert.Equal(GuildRequests.NoMore, master.Send(GuildRequests.DUNGEON_REOPEN.With(1)));
    }

    [Fact]
    public void A_new_day_boxes_yesterdays_drops_and_the_automatic_opening_opens_the_highest_floor()
    {
        master.Send(GuildRequests.DUNGEON_OPEN_FLOOR.With(1));
        // Leaves the day at monster 150 of floor 1 with floor 3 as the highest open one and the
        // automatic opening on, for the turn of the day to work from.
        Dungeon(
            (day, family) =>
            {
                (day.Mob, day.OpenStage, family.AutoOpen) = (150, 3, 1);
                day.Turns.Add(new DungeonTurn(1, 1, 1, 150));
            }
        );
        var yesterday = Lobby(member)[6];
        server.Clock.PassMidnight();

        var lobby = Lobby(member);
        // Nobody sent an opening: the new day stands open on floor 3 at monster 1, and the turn
        // added yesterday no longer shows in the rows.
        Assert.Equal(["1", "3", " ", "3", "1"], lobby[..5]);
        Assert.NotEqual(yesterday, lobby[6]);
        Assert.Equal(8, lobby[11..].Count(row => row.Contains("미참여 상태")));
        var dropped = member.Send(GuildRequests.DUNGEON_GET_BOX.With()).Split('|')[1].Split('#');
        // Reaching monster 150 earned only the first of floor 1's 17 drops; the other places stay
        // 0.
        Assert.Equal([$"{DungeonRewards.Of(1)[0]}", .. Enumerable.Repeat("0", 16)], dropped);
    }
}
