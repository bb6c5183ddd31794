using Dorvik.Balance;

namespace Dorvik.Server;

[Script(typeof(AchievementRequests))]
internal static class AchievementScript
{
    /// <summary>
    /// Pays for the levels that are new, not what the request says: a report sent twice pays once. A level is paid only
    /// once the record's counter has reached its target; one that the game claimed ahead of its last save is paid by a
    /// later report, which names it again.
    /// </summary>
    [Operation(Once = true)]
    private static void Mission_Complete(Call call)
    {
        var record = call.Record;
        long claimed = 0;
        for (var line = 1; line <= AchievementTargets.Lines; line++)
        {
            var (held, asked) = (record.mission_lv[line], call.Int($"mission_lv{line}"));
            var achieved = AchievementTargets.Achieved(line, record.str_level, record.mission_clear_count);
            var levels = Math.Max(0, AchievementTargets.Reached(line, held, asked, achieved) - held);
            record.mission_lv[line] = Saturating.Add(record.mission_lv[line], levels);
            record.ruby = Saturating.Add(record.ruby, (long)levels * AchievementTargets.Diamonds(line));
            claimed += levels;
        }
        call.Count(DailyMission.Achievement, Math.Min(claimed, call.Long("MissionCount")));
    }
}
