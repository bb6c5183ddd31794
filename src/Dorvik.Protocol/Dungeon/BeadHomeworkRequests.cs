namespace Dorvik.Protocol;

/// <summary>The dungeon's homework: a step is reported done, then its reward is asked for.</summary>
public static class BeadHomeworkRequests
{
    /// <summary>The beads of the step would not fit into the inventory.</summary>
    public const string NoInventory = "NO_INVEN";

    public static readonly Operation MissonComplete = Declare("MissonComplete");

    public static readonly Operation MissonReward = Declare("MissonReward");

    private static Operation Declare(string type) =>
        new("/DorBead/BeadMission.php", type, "UID Key Login MissionNum", key: " {MissionNum}")
        {
            KeyHead = "{Type}{UID}",
            KeyWord = settings => settings.BeadHomeworkKeyWord,
        };
}
