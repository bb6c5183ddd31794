namespace Dorvik.Game;

// A claim pays at once. The server hears of it when the panel is left.
public sealed partial class gamemanager
{
    private const int AchievementQuest = 4;

    /// <summary>The most levels that one step takes, in a hold and in a claim-all.</summary>
    private const int LargestHeldClaim = 1000,
        LargestClaim = 100_000;

    /// <summary>The hold of each line.</summary>
    private readonly Routine?[] c_mission = new Routine?[AchievementTargets.Lines + 1];

    /// <summary>Diamonds that claims have paid and no report has carried yet.</summary>
    private long m_mission_getDia;

    /// <summary>A claim button is held.</summary>
    private bool mission_reward_ing;

    /// <summary>One claim on a line.</summary>
    /// <returns>Whether its target was reached.</returns>
    public bool mission_reward(int mc)
    {
        AchievementPanel[mc].Pulse();
        var (reached, target) = (CanClaim(mc), mission_next_val(mc));
        if (reached)
        {
            effect.Play("clip/clip_9");
            ClaimLevels(mc, LargestHeldClaim);
        }
        ShowAchievement(mc, reached ? target : null);
        if (reached || mc == AchievementTargets.PlayTime)
            ReportAchievementQuest(mc);
        return reached;
    }

    /// <summary>Claims every level that a line has reached.</summary>
    public void mission_reward_New(int mc)
    {
        effect.Play("clip/clip_9");
        long? claimed = null;
        while (CanClaim(mc))
        {
            claimed = mission_next_val(mc);
            ClaimLevels(mc, LargestClaim);
        }
        ShowAchievement(mc, claimed);
        ReportAchievementQuest(mc);
    }

    public void mission_reward_c(int mc)
    {
        mission_reward_ing = true;
        Restart(ref c_mission[mc], () => mission_reward_routine(mc));
    }

    public void mission_reward_stop() => mission_reward_ing = false;

    private async Routine mission_reward_routine(int mc)
    {
        await Wait(0.5);
        await this.Repeat(() => mission_reward_ing && mission_reward(mc), pause: 0.05, gap: 0.05, most: 3000);
    }

    private void ClaimLevels(int line, int most)
    {
        var levels = AchievementTargets.LevelsPerClaim(line, Achieved(line) - mission_next_val(line), most);
        var diamonds = levels * mission_ruby_val(line);
        mission_lv[line] += levels;
        m_mission_getDia += diamonds;
        ruby += diamonds;
        property_show(Counters.Diamonds);
        Today_Mission.MissionClearCheck(1, 12, infinite: levels);
    }

    private void ReportAchievementQuest(int line)
    {
        if (line is not (5 or AchievementTargets.PierceChance))
            mqs.Complete(AchievementQuest);
    }

    private void LeaveAchievements()
    {
        foreach (var hold in c_mission)
            hold?.Stop();
        Start(Mission_Complete());
    }

    /// <summary>The amounts leave their counters with the report, and come back if it fails.</summary>
    private async Routine Mission_Complete()
    {
        var (today, mission) = (Today_Mission.MissionData, DailyMission.Achievement);
        var (diamonds, clears) = (m_mission_getDia, today.Unsent(mission));
        m_mission_getDia = today.Unsent(mission) = 0;

        var levels = mission_lv[1..(AchievementTargets.Lines + 1)];
        var reply = await Server.Send(AchievementRequests.Mission_Complete.With(diamonds, levels, clears));
        if (!Accept(reply, Words.Ok, failure: Silent, otherLogin: 53))
        {
            m_mission_getDia += diamonds;
            today.Unsent(mission) += clears;
        }
        else if (diamonds > 0)
        {
            alarm_msg_long($"{diamonds}개의\n다이아를 얻었습니다");
        }
    }
}
