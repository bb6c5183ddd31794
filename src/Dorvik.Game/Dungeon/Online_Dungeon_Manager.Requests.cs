namespace Dorvik.Game;

// What every request of the dungeon shares: the messages, the indicator, the replies that all take alike and the guards.
public sealed partial class Online_Dungeon_Manager
{
    public const string BackupWindow = "새벽 6시 ~ 6시 20분까지는 서버 백업으로 이용이 불가능합니다.";
    public const string NetworkError = "네트워크 오류";

    /// <summary>A long message holds longer here than in the main scene.</summary>
    public const double LongMessageSeconds = 6;

    /// <summary>While set, every call of <see cref="loading"/> shows the indicator: the exchange holds it during a listing.</summary>
    public bool force_loading { get; set; }

    public bool _loading => Indicator.Active;

    /// <summary>Combining, draws, ticket purchases and the common boxes' confirmations.</summary>
    public BusyFlag m_Click_Blocked => field ??= NewBusyFlag();

    /// <summary>The entry into a dungeon, and the bead option windows.</summary>
    public BusyFlag m_Click_Blocked2 => field ??= NewBusyFlag();

    /// <summary>The exchange's requests.</summary>
    public BusyFlag m_Click_Blocked_Force => field ??= NewBusyFlag();

    /// <summary>Equipping, relic crafting and the saves that follow them.</summary>
    public BusyFlag m_Click_Blocked_Force2 => field ??= NewBusyFlag();

    /// <summary>Whether a guard keeps the back key from acting.</summary>
    public bool IsClickBlocked => m_Click_Blocked.IsHeld || m_Click_Blocked2.IsHeld || m_Click_Blocked_Force.IsHeld;

    public override void alarm_msg_long(string msg) => alarm_parent.Show(msg, LongMessageSeconds);

    public override void loading(int lc) => Indicator.Active = lc == 1 || force_loading;

    /// <summary>Ends the game: the manager's routines stop, and the farewell counts down before the game quits.</summary>
    public override void OTHER_LOGIN()
    {
        StopAllRoutines();
        base.OTHER_LOGIN();
    }

    /// <summary>The connection failed: the player is told, and taken home two seconds later.</summary>
    public void ServerLoad_Fail()
    {
        alarm_msg_long(NetworkError);
        Invoke(ServerLoad_Fail2, 2);
    }

    public void ServerLoad_Fail2() => Go_Main();

    /// <summary>
    /// Handles the replies that every dungeon request takes alike: a failed connection takes the player home, and the
    /// account taken elsewhere or a refused key ends the game, and a record put back or a full disk is told. True if the
    /// reply was one of these.
    /// </summary>
    public bool DungeonCommonReplies(Reply reply)
    {
        if (ToldStoreProblem(reply))
            return true;
        if (reply.Failed)
        {
            loading(0);
            ServerLoad_Fail();
            return true;
        }
        if (!reply.Is(Words.OtherLogin, Words.KeyError, Words.NotCode))
            return false;
        loading(0);
        OTHER_LOGIN();
        return true;
    }
}
