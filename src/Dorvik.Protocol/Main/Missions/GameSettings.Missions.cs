namespace Dorvik.Protocol;

// Words in the key texts of the missions' requests. Client and server must have the same.
public sealed partial record GameSettings
{
    public string QuestKeyWord { get; set; } = "MISSION";
    public string AchievementKeyWord { get; set; } = "Mission_Complete";
    public string DailyLoadKeyWord { get; set; } = "TodayLoad";
    public string DailyClaimKeyWord { get; set; } = "TodayClaim";
    public string DailyClaimAllKeyWord { get; set; } = "TodayClaimAll";
    public string DailyRewardKeyWord { get; set; } = "TodayReward";
}
