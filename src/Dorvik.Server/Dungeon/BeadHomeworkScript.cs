namespace Dorvik.Server;

/// <summary>The dungeon's homework: the step and whether it is done live on the record, and each step pays once.</summary>
[Script(typeof(BeadHomeworkRequests))]
internal static class BeadHomeworkScript
{
    [Operation]
    private static void MissonComplete(Call call)
    {
        var (record, number) = (call.Record, call.Int("MissionNum", 1, BeadHomework.Last));
        record.BeadMission_Clear |= number == record.BeadMission_Num;
    }

    /// <summary>Pays the current step once it is done; the last step is done on sight.</summary>
    [Operation]
    private static string MissonReward(Call call)
    {
        var (record, number) = (call.Record, call.Int("MissionNum", 1, BeadHomework.Last));
        call.Require(number == record.BeadMission_Num && (record.BeadMission_Clear || number == BeadHomework.Last));
        if (!BeadHomework.Find(number)!.Pay(record))
            return BeadHomeworkRequests.NoInventory;
        (record.BeadMission_Num, record.BeadMission_Clear) = (number + 1, false);
        return Words.Ok;
    }
}
