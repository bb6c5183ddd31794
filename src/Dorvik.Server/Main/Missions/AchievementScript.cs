namespace Dorvik.Server;

[Script(typeof(AchievementRequests))]
internal static class AchievementScript
{
    /// <summary>Pays for the levels that are new, not what the request says: a report sent twice pays once.</summary>
    [Operation(Once = true)]
    private static void Mission_Complete(Call call)
    {
        var record = call.Record;
        long claimed = 0;
        for (var line = 1; line <= AchievementTargets.Lines; line++)
        {
            var levels = Math.Max(0, call.Int($"mission_lv{line}") - record.mission_lv[line]);
            record.mission_lv[line] = Saturating.Add(record.mission_lv[line], levels);
            record.ruby = Saturating.Add(record.ruby, (long)levels * AchievementTargets.Diamonds(line));
            claimed += levels;
        }
        call.Count(DailyMission.Achievement, Math.Min(claimed, call.Long("MissionCount")));
    }
}
