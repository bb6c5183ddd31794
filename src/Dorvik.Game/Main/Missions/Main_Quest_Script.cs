using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>The chain of tasks that leads a new player through the game.</summary>
public sealed partial class Main_Quest_Script(gamemanager gm) : GameScript(gm)
{
    private Routine? co_MissonComplete_Coroutine;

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

    private async Routine ReportDone()
    {
        var reply = await Server.Send(QuestRequests.MissonComplete.With(_Mission_Num));
        Accept(reply, failure: reply.Failed ? GameScene.RequestFailed : Silent);
    }
}
