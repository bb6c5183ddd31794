/*
 * Walks practice family C through the family war's week: sign-up on Wednesday, battle on Saturday
 * evening, rewards on Sunday, and a tier change seen the Friday after. The constructor joins a
 * master, a member and an idle player and signs up the first two. Go then moves the server clock,
 * and the requests sent at that moment show which phase is open. LineUp and Score turn the
 * separated reply texts into values to compare. Calls must follow the order of the week, because
 * Go counts from the current time.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildWarBattleScriptTests : IDisposable
{
    /// <summary>Practice family C, whose practice members sign up on their own.</summary>
    private const int Family = 3;

    private readonly TestServer server = new();
    private readonly TestClient master,
        member,
        idle;

    /// <summary>
    /// xUnit runs this before every test, so all of them start with places 1 and 2 taken and idle
    /// unsigned.
    /// </summary>
    public GuildWarBattleScriptTests()
    {
        (master, member, idle) = (server.Join("짱"), server.Join("멤버"), server.Join("구경꾼"));
        master.Edit(call => Assert.True(call.Account.JoinFamily(Family, 1)));
        member.Edit(call => Assert.True(call.Account.JoinFamily(Family, 3)));
        idle.Edit(call => Assert.True(call.Account.JoinFamily(Family, 3)));
        // The clock's Wednesday: two of the three sign up.
        Assert.Equal("OK", Order(master, 1));
        Assert.Equal("OK", Order(member, 2));
    }

    public void Dispose() => server.Dispose();

    /// <summary>Days from the clock's Wednesday: Saturday is 3, Sunday 4, the next Monday 5.</summary>
    private void Go(int days, int hour)
    {
        // The step is relative to the current Seoul time: from Wednesday 10:20, Go(3, 18) adds
        // three days and eight hours less twenty minutes, giving Saturday 18:00. A following Go(1,
        // 0) then lands on Sunday at midnight.
        var now = server.Clock.GetUtcNow().ToOffset(Seoul.Offset);
        server.Clock.Advance(
            TimeSpan.FromDays(days) + TimeSpan.FromHours(hour - now.Hour) - TimeSpan.FromMinutes(now.Minute)
        );
    }

    /// <summary>
    /// Callers differ only in the place; 1000 and 300 come back as fields 1 and 2 of the player's
    /// line-up record.
    /// </summary>
    private static string Order(TestClient player, int place) =>
        player.Send(
            GuildFightRequests.ORDER.With([
                place,
                "1000",
                300,
                .. Enumerable.Range(0, 3).SelectMany(_ => new object[] { "0", 0 }),
                "False",
                0,
                0,
                .. Enumerable.Range(0, 6).SelectMany(_ => new object[] { "0", 0 }),
            ])
        );

    private static string[] LineUp(TestClient player) =>
        player.Send(GuildFightRequests.GetGuildFightData.With()).Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The integers are boxed one by one, since an int array cannot pass as an object array.
    /// </summary>
    private static string Report(TestClient player, params int[] lines) =>
        player.Send(GuildFightRequests.GuildFightResult.With([.. lines.Cast<object>()]));

    /// <summary>The tier board's row of family C: its score and the opponent's.</summary>
    private static (int Ours, int Theirs) Score(TestClient player)
    {
        // Family C may stand on either side of its pairing: the names are fields 4 and 8, their
        // scores 7 and 11. Single also fails the test if C is missing or paired twice.
        var row = player
            .Send(GuildFightRequests.GetTierList.With())
            .Split('|')
            .Select(pairing => pairing.Split('#'))
            .Single(f => f[4] == "연습패밀리C" || f[8] == "연습패밀리C");
        return row[4] == "연습패밀리C"
            ? (int.Parse(row[7]), int.Parse(row[11]))
            : (int.Parse(row[11]), int.Parse(row[7]));
    }

    [Fact]
    public void Every_member_gets_the_same_line_up_and_seed_and_only_in_the_battle_hours()
    {
        Go(3, 17);
        Assert.Equal("TIME_ERROR", master.Send(GuildFightRequests.GetGuildFightData.With()));
        Go(0, 18);
        var (a, b) = (LineUp(master), LineUp(member));
        Assert.Equal(a, b);
        Assert.Equal(GuildFightRequests.LineUpHead + 2 * GuildFightRequests.Places, a.Length);
        Assert.Equal("연습패밀리C", a[1]);
        Assert.NotEqual("연습패밀리C", a[5]);
        Assert.True(int.Parse(a[GuildFightRequests.SeedPiece]) > 0);
        // Our fifty records come first after the head and the opponent's follow, so index 0 is our
        // place 1.
        var ours = a.Skip(GuildFightRequests.LineUpHead)
            .Take(GuildFightRequests.Places)
            .Select(r => r.Split('@'))
            .ToList();
        Assert.Equal(["짱", "1000", "300"], ours[0][..3]);
        Assert.Equal("1", ours[0][9]);
        Assert.Equal("멤버", ours[1][0]);
        // The practice members stand from place 50 down; the free places between go as blanks.
        Assert.Equal("0", ours[2][9]);
        Assert.Equal("50", ours[49][9]);
        // No record carries an id: 24 fields, the name first.
        Assert.All(ours, record => Assert.Equal(24, record.Length));
    }

    [Fact]
    public void The_line_bonus_goes_to_the_side_with_fewer_fighters_on_the_line()
    {
        Go(3, 18);
        var lineUp = LineUp(master);
        // Field 9 holds the place, and a blank carries 0 there, so this marks the places that are
        // filled.
        var records = lineUp.Skip(GuildFightRequests.LineUpHead).Select(r => r.Split('@')[9] != "0").ToArray();
        for (var line = 0; line < GuildFightRequests.Lines; line++)
        {
            // A line is ten places. For line index 2, ours are entries 20 to 29 and theirs 70 to
            // 79; three against five gives "1", equal counts give "0".
            var ours = records.Skip(line * 10).Take(10).Count(placed => placed);
            var theirs = records.Skip(50 + line * 10).Take(10).Count(placed => placed);
            var expected =
                ours < theirs ? "1"
                : theirs < ours ? "2"
                : "0";
            Assert.Equal(expected, lineUp[8 + line]);
        }
    }

    [Fact]
    public void The_first_report_scores_the_pairing_for_both_families_and_rewards_follow_on_sunday()
    {
        Go(3, 18);
        // Three lines marked 1, one marked 2 and one marked 0 make the score 3 to 1; the 0 counts
        // for neither side.
        Assert.Equal("OK", Report(member, 1, 1, 1, 2, 0));
        // One report settles the pairing: a second one from another member is refused and leaves
        // the score alone.
        Assert.Equal("ALREADY", Report(master, 2, 2, 2, 2, 2));
        Assert.Equal((3, 1), Score(master));
        Assert.Equal("NO_EXIST", master.Send(GuildFightRequests.GetFightReward.With()));

        var ruby = master.Stored(call => GuildTable.Find(call, Family)!.Ruby);
        Go(1, 0);
        var cubes = master.Stored(call => call.Record._Cube);
        var message = master.Send(GuildFightRequests.GetFightReward.With());
        Assert.Contains("1티어 우승", message);
        Assert.Contains("큐브 200만개", message);
        Assert.Contains("해리의 다마스 3000개", message);
        Assert.Equal(cubes + 2_000_000, master.Stored(call => call.Record._Cube));
        Assert.Equal(3, master.Stored(call => call.Record.HoneyReset));
        Assert.Equal(3000, master.Stored(call => call.Record._BeadArt_Count[14]));
        Assert.Equal("ALREADY", master.Send(GuildFightRequests.GetFightReward.With()));
        // Who had not signed up has no reward.
        Assert.Equal("NO_EXIST", idle.Send(GuildFightRequests.GetFightReward.With()));
        Assert.Equal(ruby + 1_000_000, master.Stored(call => GuildTable.Find(call, Family)!.Ruby));
    }

    [Fact]
    public void The_family_s_rubies_are_paid_on_sunday_without_a_claim()
    {
        Go(3, 18);
        Assert.Equal("OK", Report(member, 1, 1, 1, 2, 0));
        var ruby = master.Stored(call => GuildTable.Find(call, Family)!.Ruby);
        master.Send(GuildRequests.MY_DATA.With());
        Assert.Equal(ruby, master.Stored(call => GuildTable.Find(call, Family)!.Ruby));

        Go(1, 0);
        // Idle did not sign up, yet his load is enough for the family to be paid; the master's
        // load afterwards adds nothing.
        idle.Send(GuildRequests.MY_DATA.With());
        Assert.Equal(ruby + 1_000_000, master.Stored(call => GuildTable.Find(call, Family)!.Ruby));
        master.Send(GuildRequests.MY_DATA.With());
        Assert.Equal(ruby + 1_000_000, master.Stored(call => GuildTable.Find(call, Family)!.Ruby));
    }

    [Fact]
    public void A_pairing_without_a_report_scores_nothing_and_the_loser_of_tier_one_goes_down_on_monday()
    {
        // The other families wait in tier 2: family C meets a practice rival.
        master.Edit(call =>
        {
            foreach (var number in GuildTable.Index(call).Numbers.Where(number => number != Family))
                GuildTable.Find(call, number)!.WarTier = 2;
        });
        Go(3, 18);
        Assert.StartsWith("연습패밀리C", LineUp(master)[1]);
        Go(0, 23);
        // Reports are closed at 23:00, so the pairing stays without one and 0 to 0 stands on
        // Sunday.
        Assert.Equal("TIME_ERROR", Report(master, 1, 1, 1, 1, 1));
        Go(1, 12);
        Assert.Equal((0, 0), Score(master));
        // The unreported pairing counts as a tier 1 defeat for family C, and the signed-up member
        // still gets an answer to his claim.
        Assert.Contains("1티어 패배", member.Send(GuildFightRequests.GetFightReward.With()));
        Go(1, 12);
        Assert.Equal("OK", Order(master, 1));
        Go(4, 12);
        // Friday pairs the new week after last week's promotions: tier 1's lowest goes down.
        master.Send(GuildFightRequests.GetTierList.With());
        Assert.Equal(2, master.Stored(call => GuildTable.Find(call, Family)!.WarTier));
    }
}
