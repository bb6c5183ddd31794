/*
 * Checks the daily mission rules in three layers: the fixed limits and points, the headroom that
 * ClearCheck derives from them, and the counting in gamemanager that must respect that headroom. A
 * last test covers loading, where the server text sends the number of claimed reward steps and the
 * record keeps a flag for each step. Missions are named by theme and number, both counted from 1.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DailyMissionTableTests
{
    /// <summary>The last mission of each theme, a few in between, and places past the table.</summary>
    [Theory]
    [InlineData(1, 2, 5, 10)]
    [InlineData(1, 12, -1, 1)]
    [InlineData(2, 9, 10, 10)]
    [InlineData(2, 10, 5, 5)]
    [InlineData(2, 15, -1, 2)]
    [InlineData(3, 5, 4, 40)]
    [InlineData(3, 11, 1, 100)]
    [InlineData(3, 12, 1, 10)]
    [InlineData(4, 12, 1, 10)]
    [InlineData(4, 13, -1, 3)]
    [InlineData(5, 1, 30, 10)]
    [InlineData(5, 5, 10, 30)]
    [InlineData(5, 8, 10, 10)]
    [InlineData(3, 13, -1, 0)]
    [InlineData(4, 14, -1, 0)]
    [InlineData(6, 1, -1, 0)]
    public void EachMissionHasItsDailyLimitAndItsPoints(int theme, int number, int limit, int points) =>
        Assert.Equal(
            (limit, points),
            (MissionData.Mission_MAX_Repeat(theme, number), MissionData.Mission_Pay_Score(theme, number))
        );

    /// <summary>
    /// The limit less claimed and pending gives the room: mission 10 of theme 2 allows 5, so 2 and
    /// 2 leave 1, while 2 and 4 would give -1 and are held at 0. Without a limit, or outside the
    /// table, the answer is 999,999,999.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 2, 4, 0)]
    [InlineData(2, 10, 2, 2, 1)]
    [InlineData(3, 5, 0, 0, 4)]
    [InlineData(1, 1, 1, 0, 0)]
    [InlineData(2, 11, 5000, 5000, 999_999_999)]
    [InlineData(7, 1, 3, 3, 999_999_999)]
    public void TheHeadroomIsWhatTheLimitLeavesAndNeverBelowNothing(
        int theme,
        int number,
        long claimed,
        long pending,
        long room
    ) => Assert.Equal(room, MissionData.ClearCheck(theme, number, claimed, pending));

    [Fact]
    public void AMissionOverItsLimitCountsNoMoreAndTakesNothingBack()
    {
        var gm = new gamemanager(Offline.Run());
        var today = gm.Today_Mission.MissionData;
        (today.Claimed(DailyMission.DollMerge), today.Pending(DailyMission.DollMerge)) = (2, 4);

        gm.Today_Mission.MissionClearCheck(2, 10);
        gm.Today_Mission.MissionClearCheck(2, 10, Once: 0);

        // Pending stays at 4: it is neither raised by the calls nor cut back to fit the limit, and
        // nothing is queued for sending.
        Assert.Equal((4L, 0L), (today.Pending(DailyMission.DollMerge), today.Unsent(DailyMission.DollMerge)));
    }

    [Fact]
    public void ARecordMarksTheStepsThatItCountsAndLeavesTheOthers()
    {
        var record = new MissionData();
        // Step 8 is marked beforehand and lies beyond the 3 steps that the text reports, so it
        // shows whether loading clears flags.
        record.Theme_Get_Reward[1][7] = true;
        var fields = Enumerable.Repeat("0", 131).ToArray();
        (fields[0], fields[6], fields[7], fields[2], fields[23 + 3], fields[50 + 9]) = (
            "2",
            "3",
            "10",
            "950",
            "4",
            "6"
        );

        FieldWalk.Read(string.Join('#', fields), '#', walk => record.Layout(walk));

        Assert.Equal([true, true, false, false, false], record.Total_Get_Reward);
        // The count 3 sets the first three flags, and the eighth keeps its earlier mark: loading
        // adds flags but does not remove any.
        Assert.Equal([true, true, true, false, false, false, false, true, false, false], record.Theme_Get_Reward[1]);
        Assert.All(record.Theme_Get_Reward[2], Assert.True);
        Assert.Equal(
            (950L, 4L, 6L),
            (record.Theme_Get_Score[2], record.Mission_Clear[1][4], record.Mission_Clear[2][10])
        );
    }
}
