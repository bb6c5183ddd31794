/*
 * Runs the main quest one task at a time, with the task number and a done flag kept in the player
 * record. Complete, or a state check in Show_Mission, sets the flag; the board then offers the
 * reward, and its button asks the server for it. Only a reply word listed in RewardMessages moves
 * the quest on: MoveOn books what was paid at once, raises the number, clears the flag and redraws
 * the board.
 */
using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>The chain of tasks that leads a new player through the game.</summary>
public sealed partial class Main_Quest_Script(gamemanager gm) : GameScript(gm)
{
    /// <summary>
    /// Keyed by the server's reply word. A word listed here counts as a paid reward and advances
    /// the quest, so refusals must stay out of it.
    /// </summary>
    private static readonly Dictionary<string, string> RewardMessages = new()
    {
        [Words.Ok] = "보상이 지급되었습니다.",
        ["OK2"] = "짱깸뽀 50개가 지급되었습니다.",
        ["OK3"] = "다이아 2000개가 선물함으로 지급되었습니다.",
        ["OK4"] = "다이아 5000개가 지급되었습니다.\n즐거운 도르빅 플레이 되시기 바랍니다.",
        ["OK5"] = "랜덤상자 5개가 선물함으로 지급되었습니다.",
    };

    private Routine? co_MissonComplete_Coroutine;

    public QuestBoard Mission_Board => field ??= new QuestBoard(Btn_Mission_Reward).Hidden();

    /// <summary>
    /// Both are refs into the record, so an assignment here changes the record itself.
    /// </summary>
    public ref int _Mission_Num => ref gm.Record._Mission_Num;
    public ref bool _Mission_Clear => ref gm.Record._Mission_Clear;

    /// <summary>The player has done what a task asks. Nothing happens unless it is the current one and still open.</summary>
    public void Complete(int task)
    {
        if (_Mission_Num != task || _Mission_Clear)
            return;
        _Mission_Clear = true;
        Show_Mission();
        Server_MissonComplete();
    }

    public void Server_MissonComplete()
    {
        Stage.Log.LogDebug("[Server_MissonComplete]");
        Restart(ref co_MissonComplete_Coroutine, ReportDone);
    }

    /// <summary>Redraws the board. A task that asks for a state which the player is in already counts as done.</summary>
    public void Show_Mission()
    {
        if (_Mission_Num > QuestTask.Last)
        {
            Mission_Board.Active = false;
            return;
        }

        // Turns the board on when drag is 0, but does not hide a board that is already showing.
        Mission_Board.Active |= Run.drag == 0;
        // The flag only latches on here, before the texts that depend on it are built; MoveOn
        // clears it.
        _Mission_Clear |= IsMet(_Mission_Num);
        var reward = quest_reward(_Mission_Num);
        Mission_Board.Show(
            $"숙제{_Mission_Num}. {quest_contents(_Mission_Num)}",
            _Mission_Clear ? $"{reward} 받기" : $"보상 : {reward}",
            QuestTask.Find(_Mission_Num)?.Reward.Goods,
            done: _Mission_Clear
        );
    }

    public static string quest_contents(int qc) => QuestTask.Find(qc)?.Text ?? "진행 중인 숙제가 없습니다.";

    public static string quest_reward(int qc) => QuestTask.Find(qc)?.RewardText ?? "";

    public void Btn_Mission_Reward()
    {
        if (!Busy.Press(1))
            return;
        gm.effect.Play("clip/clip_4", 0.5f);
        if (!_Mission_Clear)
        {
            alarm_msg("숙제를 완료해야 보상을 받으실 수 있습니다.");
            return;
        }

        // The tutorial step is finished without waiting for the server's reply.
        Start(Server_MissonReward());
        gm.zuv.Finish(TutorialStep.ClaimQuest);
    }

    /// <summary>
    /// Task 12, for example, is unmet at mon_lv 10 and met at 11. A task without an arm, such as 4,
    /// has to come through Complete, except the last one, which counts as done once shown.
    /// </summary>
    private bool IsMet(int task) =>
        task switch
        {
            1 => gm.str_level[2] >= 31,
            2 => gm.str_level[4] >= 51,
            3 => gm.gear1_lv[1] >= 31,
            9 => gm.str_level[1] >= 100,
            10 => gm.str_level[2] >= 100,
            11 => gm.str_level[4] >= 100,
            12 => Run.mon_lv > 10,
            23 => Run.mon_lv > 20,
            24 => gm.vek_m.Stage_Pass_Manager.StagePass.HasQuestReward,
            25 => gm.vek_m.Stage_Pass_Manager._Random_Box_Count >= 2,
            _ => task == QuestTask.Last,
        };

    private async Routine ReportDone()
    {
        var reply = await Server.Send(QuestRequests.MissonComplete.With(_Mission_Num));
        if (reply.Failed)
            gm.ServerLoad_Error();
        else
            Accept(reply, failure: Silent);
    }

    /// <summary>
    /// Every outcome but a reward word leaves number and flag alone, so the player can claim again.
    /// Paid must be worked out before MoveOn raises the number, since it looks up the current task.
    /// </summary>
    private async Routine Server_MissonReward()
    {
        using var busy = Busy.Hold(showIndicator: true);
        var reply = await Server.Send(QuestRequests.MissonReward.With(_Mission_Num));
        if (reply.Failed)
            gm.ServerLoad_Error();
        else if (RewardMessages.TryGetValue(reply.Text, out var message))
            MoveOn(message, Paid(reply.Text));
        else if (reply.Is(Words.OtherLogin))
            gm.OTHER_LOGIN();
        else if (!Refused(reply, Words.Sleep, "새벽 6시 ~ 6시 20분까지는 서버 백업으로 이용이 불가능합니다."))
            alarm_msg($"알 수 없는 에러 발생\n{reply.Text}");
    }

    /// <summary>What the server has booked at once for the current task, which the counters must show now.</summary>
    /// <returns>Null for a reward that waits in the mailbox.</returns>
    private Reward? Paid(string word) =>
        word == Words.Ok ? new(Goods.Diamond, QuestTask.UsualDiamonds)
        : QuestTask.Find(_Mission_Num) is { IsMailed: false } task && task.Word == word ? task.Reward
        : null;

    private void MoveOn(string message, Reward? paid)
    {
        if (paid is { } reward)
            gm.Receive(reward.Goods, reward.Amount);
        alarm_msg(message);
        (_Mission_Num, _Mission_Clear) = (_Mission_Num + 1, false);
        // The redraw may find the new task already met: moving from 1 to 2 with str_level[4] at 51
        // offers the next reward immediately.
        Show_Mission();
    }
}
