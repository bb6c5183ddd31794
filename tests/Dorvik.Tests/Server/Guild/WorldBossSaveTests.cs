/*
 * Tests saving a boss total, first for the world boss of single players and then for the family's
 * boss. In both classes small helpers send the save and ranking requests, and a save answers with
 * rank#best or with a refusal word. The saves are judged against practice scores fetched or read
 * from the server, so the expected ranks follow from those scores. The order of calls matters: a
 * first save or ranking request settles which world is in use, and later ones are judged against
 * it.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// One player without a family is enough here, because the practice scorers supply the competition.
/// </summary>
public sealed class WorldBossSaveTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient player;

    public WorldBossSaveTests() => player = server.Join("보스헌터");

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The total travels as text, since it can be far longer than a built-in number holds.
    /// </summary>
    private string Save(int world, string total) => player.Send(WorldBossRequests.SaveWorldData.With(world, total));

    [Fact]
    public void A_save_keeps_the_periods_best_and_answers_its_rank_among_the_practice_scorers()
    {
        var period = player.Stored(call => WorldBossTable.Period(call.Now));
        var third = WorldBossTable.Practice(1, period, 3).Score;
        // A total of 100 is below all practice scorers, so the rank is their number plus one.
        Assert.Equal($"{WorldBossTable.PracticeScorers + 1}#100", Save(1, "100"));
        // One point above the third scorer takes place 3 and pushes him to 4.
        Assert.Equal($"3#{third + 1}", Save(1, $"{third + 1}"));
        Assert.Equal($"3#{third + 1}", Save(1, "5")); // a weaker fight leaves the record
        var rows = player.Send(WorldBossRequests.InGame_Get_Rank.With(1)).Split('|');
        Assert.Equal(WorldBossTable.PracticeScorers + 1, rows.Length);
        // This ranking has no extra row for the asker, so place 3 is at index 2, unlike the lobby
        // ranking where his own row comes first.
        Assert.Equal($"보스헌터#{third + 1}#0", rows[2]);
        Assert.DoesNotContain(rows, row => row.Contains(player.Sender.Id));
        // Three saves leave one pending mission step.
        Assert.Equal(1L, player.Stored(call => call.Record.MissionData.Pending(DailyMission.WorldBoss)));
    }

    [Fact]
    public void The_first_save_in_another_world_books_the_move_and_one_that_cannot_be_paid_is_refused()
    {
        // 999 is one short of the 1,000 that a second move costs, which tests the price at its
        // edge.
        player.Edit(call => (call.Record.ruby, call.Record._My_Bitcoin) = (999, 0));
        Save(1, "100");
        Assert.StartsWith($"{WorldBossTable.PracticeScorers + 1}#300", Save(2, "300")); // the week's first move is free
        Assert.DoesNotContain(Rows(1), row => row.StartsWith("보스헌터")); // the old world's record goes
        Assert.Equal(WorldBossRequests.NoItem, Save(3, "500")); // the second costs 1,000 diamonds
        // A refused move must change nothing: the player stays in world 2 with his 999 and, as
        // checked next, his record of 300.
        Assert.Equal((2, 999L), player.Stored(call => (WorldBossState.Of(call).World, (long)call.Record.ruby)));
        Assert.Contains("보스헌터#300#0", Rows(2));
    }

    [Fact]
    public void After_the_nights_close_a_save_is_refused_and_kept_nowhere()
    {
        var close = player.Stored(call => WorldBossTable.Close(WorldBossTable.Period(call.Now)));
        // Advances exactly to the closing instant, so the close itself already counts as too late.
        server.Clock.Advance(close - server.Clock.GetUtcNow());
        Assert.Equal(WorldBossRequests.TimeError, Save(1, "100"));
        Assert.DoesNotContain(Rows(1), row => row.StartsWith("보스헌터"));
    }

    [Fact]
    public void A_total_longer_than_a_power_is_refused_and_one_stored_before_ranks_as_the_largest()
    {
        var longest = new string('9', Digits.Power);
        // One digit over the limit is refused, while the longest allowed number is accepted and
        // takes first place.
        Assert.Equal("400", Save(1, longest + "9"));
        Assert.Equal($"1#{longest}", Save(1, longest));

        // A board from before the table kept its bests in its document: they move over, a total too long as the largest.
        player.Edit(call =>
        {
            WorldBossBoard.Of(call, 2);
            var number = call.Account.Number;
            var entry = new WorldBossEntry
            {
                Account = number,
                Nickname = "보스헌터",
                Score = new string('9', 99_999),
            };
            call.Shared<WorldBossBoard>(2).Entries.Add(entry);
        });
        // The 99,999 nines stored above come back cut to the longest allowed number, so an
        // oversized old entry can be ranked and shown.
        Assert.Equal($"보스헌터#{longest}#0", Rows(2)[0]);
    }

    private string[] Rows(int world) => player.Send(WorldBossRequests.InGame_Get_Rank.With(world)).Split('|');
}

/// <summary>
/// Uses the ranking request to open or change the family's world, as there is no separate call for
/// it here. A save then counts only for the world that is open.
/// </summary>
public sealed class GuildWorldSaveTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient master,
        member;

    public GuildWorldSaveTests()
    {
        (master, member) = (server.Join("짱"), server.Join("멤버"));
        master.Edit(call => GuildFixture.JoinPractice(call, GuildTable.Master));
        member.Edit(call => GuildFixture.JoinPractice(call, GuildTable.Member));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// For a master the request also opens the world if none is open. With another world open he
    /// needs force, which does not help a member.
    /// </summary>
    private static string Rank(TestClient client, int world, bool force = false) =>
        client.Send(GuildWorldRequests.InGame_Get_Rank.With(world, GuildWorldRequests.InnerRanking, force));

    private static string Save(TestClient client, int world, string total) =>
        client.Send(GuildWorldRequests.SaveWorldData.With(world, total));

    [Fact]
    public void The_master_opens_the_weeks_world_which_the_members_share_with_the_familys_practice_members()
    {
        Assert.Equal(GuildWorldRequests.Diff, Rank(member, 3)); // only the master or a vice master opens it
        var rows = Rank(master, 3).Split('|');
        Assert.All(rows, row => Assert.StartsWith("연습멤버1-", row));
        // Once the master has opened world 3, the member who was refused before sees the very same
        // rows.
        Assert.Equal(rows, Rank(member, 3).Split('|'));
        Assert.Equal(GuildWorldRequests.Diff, Save(member, 4, "10"));
        var top = BigInt.Parse(rows[0].Split('#')[1]);
        Assert.Equal($"1#{top + 1}", Save(member, 3, $"{top + 1}"));
        // The member leads with top + 1 and the practice member holds top, so the master's equal
        // total comes third.
        Assert.Equal($"3#{top}", Save(master, 3, $"{top}")); // a tie ranks below the practice member who has it
        Assert.StartsWith($"멤버#{top + 1}#", Rank(master, 3));
    }

    [Fact]
    public void A_change_of_world_needs_the_masters_confirmation_and_clears_the_records()
    {
        Rank(master, 3);
        Save(member, 3, "1000000000000000000");
        // Force is tried by the member first, to show that it confirms a change but grants no
        // right to make one.
        Assert.Equal(GuildWorldRequests.Diff, Rank(member, 5, force: true));
        Assert.Equal(GuildWorldRequests.Diff, Rank(master, 5));
        // The '#' in the search text matters: practice names contain the same word followed by a
        // number, so without it they would match.
        Assert.DoesNotContain("멤버#", Rank(master, 5, force: true));
        Assert.Equal(GuildWorldRequests.Diff, Save(member, 3, "10")); // the fight began before the change
    }

    [Fact]
    public void The_family_boss_is_closed_on_sunday_and_a_new_week_opens_no_world()
    {
        Rank(master, 3);
        while (server.Transact(master.Sender.Id, call => call.Today.DayOfWeek) != DayOfWeek.Sunday)
            server.Clock.PassMidnight();
        // World 3 is still the one the master opened, so the refusal comes from the day and not
        // from a wrong world.
        Assert.Equal(GuildWorldRequests.TimeError, Save(master, 3, "10"));
        server.Clock.PassMidnight();
        // After Sunday's midnight no world is open, and a member cannot open one, so he gets Diff
        // even for last week's world.
        Assert.Equal(GuildWorldRequests.Diff, Rank(member, 3));
    }

    [Fact]
    public void A_player_without_a_family_is_refused()
    {
        var loner = server.Join("외톨이");
        // Without a family both requests answer with the general error word and not with Diff,
        // which is kept for a world that does not fit.
        Assert.Equal(Words.Error, Rank(loner, 1));
        Assert.Equal(Words.Error, Save(loner, 1, "10"));
    }
}
