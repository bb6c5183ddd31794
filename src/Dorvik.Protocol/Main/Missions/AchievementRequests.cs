namespace Dorvik.Protocol;

public static class AchievementRequests
{
    /// <summary>The levels of the thirteen lines, and what their claims have paid and counted since the last report.</summary>
    public static readonly Operation Mission_Complete = new(
        ScriptPath.Main,
        "Mission_Complete2",
        "UID m_mission_getDia mission_lv[1..13] Key Login rnd GameMode MissionCount",
        key: " {mission_lv1} {m_mission_getDia} {mission_lv[2..13]} {rnd}"
    )
    {
        KeyWord = settings => settings.AchievementKeyWord,
    };
}
