namespace Dorvik.Server;

public sealed partial class Account
{
    /// <summary>Counts clears of a daily mission, as far as its limit allows.</summary>
    public void Count(DailyMission mission, long clears = 1)
    {
        var today = Record.MissionData;
        today.Pending(mission) += Math.Clamp(clears, 0, today.Headroom(mission));
    }
}

public sealed partial class Call
{
    /// <summary>Counts clears of a daily mission for the caller. What is done within a Drag run does not count.</summary>
    public void Count(DailyMission mission, long clears = 1)
    {
        if (!IsDrag)
            Account.Count(mission, clears);
    }
}
