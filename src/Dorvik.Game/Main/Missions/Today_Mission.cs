namespace Dorvik.Game;

/// <summary>The daily missions.</summary>
public sealed partial class Today_Mission(gamemanager gm) : GameScript(gm)
{
    /// <summary>The most clears that one call counts when it is asked to fill a mission.</summary>
    private const int MostFilled = 30;

    public MissionData MissionData => gm.Record.MissionData;

    /// <summary>Counts clears on this device. They reach the server with the save of the feature that made them.</summary>
    /// <param name="Once">1 counts one clear, if the limit allows; 0 fills the mission.</param>
    /// <param name="infinite">If not 0, the clears of a bulk action, which count whatever the limit.</param>
    public void MissionClearCheck(int Theme, int MissionNum, int Once = 1, long infinite = 0)
    {
        if (Run.drag > 0 || DailyMission.Find(Theme, MissionNum) is not { } mission)
            return;

        var clears = infinite != 0 ? infinite : Math.Min(MissionData.Headroom(mission), Once % 2 != 0 ? 1 : MostFilled);
        MissionData.Pending(mission) += clears;
        MissionData.Unsent(mission) += clears;
    }
}
