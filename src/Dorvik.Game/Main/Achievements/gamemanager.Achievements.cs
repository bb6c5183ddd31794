using static Dorvik.Balance.AchievementTargets;

namespace Dorvik.Game;

// The achievement lines: what they measure, and how the panel shows them.
public sealed partial class gamemanager
{
    /// <summary>At the last check, some line had reached its target.</summary>
    public bool mission_left;

    private Routine? killRefresh;

    public AchievementPanel AchievementPanel => field ??= Layers.Menus.Put(new AchievementPanel(this));

    private static IEnumerable<int> AchievementLines => Enumerable.Range(1, Lines);

    public long mission_next_val(int mc) => Next(mc, mission_lv[mc]);

    public long mission_before_val(int mc) => Before(mc, mission_lv[mc]);

    public static int mission_ruby_val(int mc) => Diamonds(mc);

    /// <summary>Puts the badge out if no line can be claimed. It never lights it.</summary>
    public void dia_left_check()
    {
        mission_left = AchievementLines.Any(CanClaim);
        alarm[Alarm.Achievements].Active &= mission_left;
    }

    private bool CanClaim(int line) => Achieved(line) >= mission_next_val(line);

    /// <summary>A line's counter, in the unit of its targets.</summary>
    private long Achieved(int line) => AchievementTargets.Achieved(line, str_level, mission_clear_count);

    private void ShowAchievements()
    {
        foreach (var line in AchievementLines)
            ShowAchievement(line);
        Restart(ref killRefresh, refresh_mon_count);
    }

    private async Routine refresh_mon_count()
    {
        while (Run.mode == Mode.Achievements)
        {
            await Wait(1);
            ShowAchievement(Kills);
        }
    }

    /// <param name="claimed">The target that has just been claimed, from which an enhancement's gauge then runs.</param>
    private void ShowAchievement(int line, long? claimed = null)
    {
        var (count, target) = (Achieved(line), mission_next_val(line));
        var text = line switch
        {
            Kills => $"{GameUtil.num_show(count)}명 / {GameUtil.num_show(target)}명",
            2 or 3 or 5 => $"Lv.{count} / Lv.{target}",
            CriticalChance or PierceChance => $"{count / 10m}% / {target / 10m}%",
            PlayTime => $"{count}시간 / {target}시간",
            _ => $"{count}회 / {target}회",
        };
        var progress = line switch
        {
            _ when count >= target => 1,
            Kills => ShareFrom(mission_before_val(line)),
            2 or 3 or 5 when claimed is { } start => ShareFrom(start),
            PlayTime => mission_clear_count[line] / (target * 60f),
            _ => count % 10 * 0.1f,
        };
        AchievementPanel[line].Show(mission_lv[line], text, progress, reached: count >= target);

        float ShareFrom(long start) => (float)(count - start) / (target - start);
    }
}
