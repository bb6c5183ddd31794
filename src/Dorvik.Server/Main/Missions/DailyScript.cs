/*
 * Answers the daily mission requests from the MissionData of the account's own record, to whose
 * pending clears Account.Count adds. Clears are claimed one mission or one theme at a time, while
 * theme steps and the rewards for whole themes are mailed. Each claim checks what is due before it
 * marks anything as taken.
 */
namespace Dorvik.Server;

[Script(typeof(DailyRequests))]
internal static class DailyScript
{
    private const string Source = "일일미션";

    [Operation]
    private static string GetPlayerData(Call call) => FieldWalk.Write('#', fields => Today(call).Layout(fields));

    [Operation(Once = true)]
    private static void ClearCheck(Call call)
    {
        var (today, theme) = (Today(call), Theme(call));
        // Num is bounded by the mission count of its own theme, on which the lookup relies to find
        // a mission.
        var mission = DailyMission.Find(theme, call.Int("Num", 1, MissionData.MissionCounts[theme]))!;
        call.Require(today.Pending(mission) > 0, DailyRequests.NoClears);
        today.Claim(mission);
    }

    [Operation(Once = true)]
    private static string TotalClearCheck(Call call)
    {
        var (today, theme) = (Today(call), Theme(call));
        // Read before the claim, because the reply names the points that were pending.
        var points = today.PendingPoints(theme);
        call.Require(points > 0, DailyRequests.NoScore);
        today.ClaimTheme(theme);
        return Fields.Join(Words.Ok, points);
    }

    [Operation(Once = true)]
    private static string GetThemeReward(Call call)
    {
        var (today, theme) = (Today(call), Theme(call));
        var taken = today.StepsTaken(theme);
        var earned = Math.Min(today.StepsEarned(theme), MissionData.Steps);
        call.Require(taken < MissionData.Steps, DailyRequests.AllTaken);
        call.Require(taken < earned, DailyRequests.NoReward);
        // Pays all the steps that are due at once: with 1 taken and 3 earned, steps 2 and 3 are
        // marked at indexes 1 and 2 and mailed, and the reply is 3.
        for (var step = taken + 1; step <= earned; step++)
        {
            today.Theme_Get_Reward[theme][step - 1] = true;
            call.Mail(DailyRewards.Step(theme, step), Source);
        }
        return Fields.Join(Words.Ok, earned);
    }

    [Operation(Once = true)]
    private static string ThemeTotalReward(Call call)
    {
        var today = Today(call);
        var taken = today.Total_Get_Reward.Count(mark => mark);
        call.Require(taken < today.CompleteThemes, DailyRequests.NoReward);
        // The count of marks is also the next free index, so rewards go out in order, one a
        // request: with 2 taken and 3 themes complete, index 2 is set and the reply says 3.
        today.Total_Get_Reward[taken] = true;
        call.Mail(DailyRewards.Totals[taken], Source);
        return Fields.Join(Words.Ok, taken + 1);
    }

    private static MissionData Today(Call call) => call.Account.Record.MissionData;

    private static int Theme(Call call) => call.Int("Theme", 1, MissionData.Themes);
}
