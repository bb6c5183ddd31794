namespace Dorvik.Game;

/// <summary>The lobby's server calls: its data load here; the refines, world checks, rankings and rewards beside it.</summary>
public sealed partial class World_Boss_Server(World_Boss_Script gm) : GameScript(gm)
{
    public const string Maintenance = "점검 시간으로 이용하실 수 없습니다.";

    private Routine? co_GetMyData_Coroutine;

    /// <summary>The data load, once when the lobby starts.</summary>
    public void Btn_GetMyData() => Restart(ref co_GetMyData_Coroutine, GetMyData);

    private async Routine GetMyData()
    {
        gm.loading(1);
        var reply = await Server.Send(WorldBossRequests.GetMyData.With());
        gm.loading(2);
        if (gm.CommonFailure(reply))
            return;
        if (reply.Is(WorldBossRequests.Sleep))
        {
            gm.m_Click_Blocked_Force = true;
            SayMaintenance();
            return;
        }
        // A record of another shape is taken as a lost reply.
        if (!reply.TryParse(fields => WorldBossDataRecord.Read(fields.Whole), out var data))
        {
            gm.ServerLoad_Fail();
            return;
        }
        gm.Apply(data);
    }

    /// <summary>The maintenance window: the toast, and home two seconds later.</summary>
    public void SayMaintenance()
    {
        gm.alarm_msg(Maintenance);
        Invoke(gm.ServerLoad_Fail2, 2);
    }
}
