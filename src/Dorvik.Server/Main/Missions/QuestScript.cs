namespace Dorvik.Server;

[Script(typeof(QuestRequests))]
internal static class QuestScript
{
    [Operation]
    private static void MissonComplete(Call call)
    {
        var record = call.Account.Record;
        record._Mission_Clear |= call.Int("MissionNum") == record._Mission_Num;
    }

    /// <summary>Asks for no report first: a task that the board itself finds done is never reported.</summary>
    [Operation]
    private static string MissonReward(Call call)
    {
        var (record, number) = (call.Account.Record, call.Int("MissionNum", 1, QuestTask.Last));
        var task = QuestTask.Find(number)!;

        // The reply to the first request was lost: the task is paid, and the client has yet to hear of it.
        if (number == record._Mission_Num - 1)
            return task.Word;

        call.Require(number == record._Mission_Num);
        if (task.IsMailed)
            call.Mail(task.Reward, "숙제");
        else
            task.Reward.Goods.Credit(record, task.Reward.Amount);
        (record._Mission_Num, record._Mission_Clear) = (number + 1, false);
        return task.Word;
    }
}
