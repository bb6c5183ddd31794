/*
 * Checks the achievement lines at two depths. The arithmetic of targets, gauge starts and bulk
 * claims is called directly on AchievementTargets, while the rest runs a whole game: a sample
 * player is edited so that a line can be claimed, the board is opened and its buttons are tapped
 * or held. Results are then read from the scene's gamemanager or, where paying twice is the
 * concern, from the record the server stores. Counts have to be in place before the board is
 * opened or the check is called.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class AchievementTests
{
    private static readonly SamplePlayer Duelist = Players.New.Edit(record => record.mission_clear_count[7] = 53);

    [Theory]
    [InlineData(1, 3, 60)]
    [InlineData(1, 4, 100)]
    [InlineData(1, 8, 1100)]
    [InlineData(1, 1, 10)]
    [InlineData(2, 49, 490)]
    [InlineData(2, 50, 500)]
    [InlineData(3, 99, 1235)]
    [InlineData(5, 100, 1255)]
    [InlineData(4, 5, 150)]
    [InlineData(6, 5, 60)]
    [InlineData(9, 3, 6)]
    [InlineData(13, 1300, 11_700)]
    [InlineData(13, 40_899, 209 * 40_899 - 4_160_600)]
    [InlineData(13, 40_900, 4_387_500)]
    [InlineData(13, 70_000, 10_498_500)]
    [InlineData(13, 70_001, 10_500_510)]
    [InlineData(13, 75_001, 13_051_110)]
    [InlineData(7, 3, 30)]
    public void TargetsGrowWithTheLevel(int line, int level, long target) =>
        Assert.Equal(target, AchievementTargets.Next(line, level));

    /// <summary>The kills' gauge runs from the target of the level below; the others fill by tens.</summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 4, 60)]
    [InlineData(1, 5, 100)]
    [InlineData(2, 7, 70)]
    public void A_gauge_starts_from_the_target_before(int line, int level, long start) =>
        Assert.Equal(start, AchievementTargets.Before(line, level));

    [Theory]
    [InlineData(11, 100, 1000, 1)]
    [InlineData(11, 101, 1000, 10)]
    [InlineData(10, 2000, 1000, 100)]
    [InlineData(10, 2_000_000, 1000, 1000)]
    [InlineData(10, 1_000_000, 100_000, 10_000)]
    [InlineData(10, 2_000_000, 100_000, 100_000)]
    [InlineData(12, 2000, 1000, 1)]
    public void OnlyMergesAndDrawsAreClaimedInBulk(int line, long excess, int most, int levels) =>
        Assert.Equal(levels, AchievementTargets.LevelsPerClaim(line, excess, most));

    [Fact]
    public void AHoldPaysLevelAfterLevelAndTheServerAgrees()
    {
        using var game = TestGame.Start(Duelist);

        // One hold claims level after level until the count of 53 falls short of the next target,
        // 60; the button then goes dead although it is still held. The diamonds are announced as
        // one sum when the board is closed.
        game.Tap("임무").Tap("업적").Hold("achievement (7)/get_btn", seconds: 2);
        Assert.Contains("53회 / 60회", game.TextsIn("achievement (7)"));
        Assert.False(game.CanTap("achievement (7)/get_btn"));
        Assert.True(game.Tap("close_btn").Sees("25개의 다이아를 얻었습니다"));
        Assert.Equal("25개의\n다이아를 얻었습니다", game.Scene<gamemanager>().alarm_parent.Text);

        // Killing the game discards what only the scene knew, so the 25 diamonds, the level (1 + 5
        // = 6) and the five pending clears must come back from what was saved.
        var gm = game.Restart(killed: true).Scene<gamemanager>();
        Assert.Equal((25, 6), (gm.ruby, gm.mission_lv[7]));
        Assert.Equal(5, gm.Today_Mission.MissionData.Pending(DailyMission.Achievement));
    }

    [Fact]
    public void AReportThatIsSentAgainPaysAndCountsOnce()
    {
        using var game = TestGame.Start(Duelist);
        // With the reply lost, the game cannot tell whether its claim was paid and has to report
        // it again. A second payment would show as 50 diamonds and ten pending clears instead of
        // 25 and five.
        game.Network.Next(AchievementRequests.Mission_Complete, Fault.LostReply);

        game.Tap("임무").Tap("업적").Tap("achievement (7)/all_btn").Back().Wait(11);
        game.Tap("임무").Tap("업적").Back();

        Assert.True(game.Sees("25개의 다이아를 얻었습니다"));
        var stored = game.Stored(call => call.Record);
        Assert.Equal((25, 5), (stored.ruby, stored.MissionData.Pending(DailyMission.Achievement)));
    }

    /// <summary>The check puts the badge out when nothing can be claimed; it never lights it.</summary>
    [Theory]
    [InlineData(12, 10, true, true)]
    [InlineData(13, 6, true, true)]
    [InlineData(13, 5, true, false)]
    [InlineData(12, 10, false, false)]
    public void TheBadgeStaysWhileAnyLineCanBeClaimed(int line, int count, bool lit, bool stays)
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.mission_lv.AsSpan(1, 11).Fill(500)));
        var gm = game.Scene<gamemanager>();
        (gm.mission_clear_count[line], gm.alarm[Alarm.Achievements].Active) = (count, lit);

        gm.dia_left_check();

        Assert.Equal(stays, gm.alarm[Alarm.Achievements].Active);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(11, true)]
    public void A_claim_finishes_the_achievement_homework_except_on_two_enhancement_lines(int line, bool finishes)
    {
        // The strength levels and the two counts are set high so that the tapped lines have
        // something to claim; the homework is then judged by which line was claimed.
        using var game = TestGame.Start(
            Players.New.Edit(record =>
            {
                record._Mission_Num = 4;
                record.str_level.AsSpan(1, 25).Fill(300);
                record.mission_clear_count[1] = record.mission_clear_count[11] = 1_000;
            })
        );

        game.Tap("임무").Tap("업적").Tap($"achievement ({line})/all_btn");

        Assert.Equal(finishes, game.Scene<gamemanager>().mqs._Mission_Clear);
    }

    [Fact]
    public void A_claim_in_bulk_counts_each_level_toward_the_daily_mission()
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.mission_clear_count[11] = 5_000));
        var gm = game.Scene<gamemanager>();
        var first = gm.mission_lv[11];

        game.Tap("임무").Tap("업적").Tap("achievement (11)/all_btn");

        // The rise of more than ten levels proves that a single tap claimed in bulk. Without it,
        // the next check could pass on a one-level claim and say nothing about counting each
        // level.
        Assert.True(gm.mission_lv[11] > first + 10);
        Assert.Equal(gm.mission_lv[11] - first, gm.Today_Mission.MissionData.Pending(DailyMission.Achievement));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void Play_time_is_claimed_in_whole_hours(int minutesPastTarget, bool claimable)
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.mission_lv[9] = 2));
        var gm = game.Scene<gamemanager>();
        // The count is kept in minutes and the target in hours, hence the factor of 60. A target
        // of 6 hours needs 360 minutes: 359 leave the button dead, 360 bring it to life.
        gm.mission_clear_count[9] = gm.mission_next_val(9) * 60 + minutesPastTarget;

        game.Tap("임무").Tap("업적");

        Assert.Equal(claimable, game.CanTap("achievement (9)/all_btn"));
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(7, 5)]
    [InlineData(8, 5)]
    [InlineData(9, 50)]
    [InlineData(10, 50)]
    [InlineData(11, 10)]
    [InlineData(12, 10)]
    [InlineData(13, 50)]
    public void Each_claimed_level_pays_the_diamonds_of_its_line(int line, int diamonds)
    {
        using var game = TestGame.Start(Players.New.Edit(record => record.mission_clear_count[line] = 1_000_000));
        var gm = game.Scene<gamemanager>();
        var (level, held) = (gm.mission_lv[line], gm.ruby);

        game.Tap("임무").Tap("업적").Hold($"achievement ({line})/get_btn", seconds: 0.6);

        // How many levels a hold of 0.6 seconds claims is not fixed here, so the expected pay is
        // worked out from the rise in level. The check for more than zero keeps a hold that claims
        // nothing from passing as 0 = 0.
        var claimed = gm.mission_lv[line] - level;
        Assert.True(claimed > 0);
        Assert.Equal(held + claimed * diamonds, gm.ruby);
    }

    [Fact]
    public void A_held_claim_button_claims_half_a_second_after_the_press()
    {
        // A count of 15 reaches the target of 10 but not 20, so the longer hold can claim one
        // level only, however often it repeats.
        using var game = TestGame.Start(Players.New.Edit(record => record.mission_clear_count[7] = 15));
        var gm = game.Scene<gamemanager>();
        var first = gm.mission_lv[7];
        game.Tap("임무").Tap("업적").Hold("achievement (7)/get_btn", seconds: 0.3);
        Assert.Equal(first, gm.mission_lv[7]);

        game.Hold("achievement (7)/get_btn", seconds: 0.6);
        Assert.Equal(first + 1, gm.mission_lv[7]);
    }
}
