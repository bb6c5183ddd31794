namespace Dorvik.Game;

// The player's honey state, loaded from the first honey server on entry and after rooms.
public sealed partial class HoneyManager
{
    public const string ClosedForRepairs = "5시 55분 ~ 6시 20분까지는 피라미드 보수로 인해 이용하실 수 없습니다";
    public const string ServerBackup = "5시 50분 ~ 6시 10분까지는 서버백업으로 이용하실 수 없습니다.";

    private Routine? co_Get_Honey_Data_Coroutine;

    /// <summary>The honey state as last loaded; the counters below are views of it.</summary>
    public HoneyDataRecord Data { get; private set; } = new();

    public ref int m_Honey_Free_Ticket => ref Data.FreeTicket;

    public ref int m_Honey_DDuk_Play_Count => ref Data.DDukPlayCount;

    public ref int m_Honey_Vip_Reset_Card => ref Data.VipResetCard;

    public ref int m_Honey_DDukbob => ref Data.DDukbob;

    /// <summary>Sent with the deal data, which never trusts it.</summary>
    public int m_Col_Double_Reward { get; private set; }

    /// <summary>Each jar kind's reward time, as "MM-DD HH:MM".</summary>
    public string[] RewardTime { get; } = new string[HoneyDataRecord.RewardKinds];

    /// <summary>Set by every applied load; shows the lobby's chat and room list.</summary>
    public int m_Package1 { get; private set; }

    public bool IsLoaded => m_Package1 > 0;

    /// <summary>The jar board is locked against a slip of the finger.</summary>
    public bool honey_lock { get; set; }

    /// <summary>Loads the honey state once the main scene lets this scene show, if a control asks for it.</summary>
    public void SceneLoading_End_Check()
    {
        if (!Run.m_HoneyScene_Loading)
            return;
        Run.m_HoneyScene_Loading = false;
        Get_Honey_Data();
        CancelInvoke(SceneLoading_End_Check);
    }

    public void Get_Honey_Data() => Restart(ref co_Get_Honey_Data_Coroutine, Get_Honey_Data_Coroutine);

    private async Routine Get_Honey_Data_Coroutine()
    {
        loading(1);
        var reply = await Server.Send(HoneyRequests.GetHoneyData.With().To(t_Honey_Server));
        if (reply.Failed)
        {
            loading(0);
            Honey_ServerLoad_Fail();
            return;
        }
        if (reply.Is(Words.Sleep, Words.Sleep2))
        {
            alarm_msg_long(reply.Is(Words.Sleep) ? ClosedForRepairs : ServerBackup);
            delayed_exit();
            return;
        }
        if (reply.Is("OVERFLOW"))
        {
            loading(0);
            Honey_Server_Complete(14);
            return;
        }
        if (reply.Is(Words.Error))
        {
            Honey_Server_Complete(16);
            return;
        }
        if (!Accept(reply, fields => HoneyDataRecord.Read(fields.Whole), out var data, failure: ServerFailed))
        {
            loading(0);
            return;
        }

        Apply(data);
        loading(0);
        Honey_Get_Honey_Data_Complete();
        // The jar board comes up locked as the player left it.
        if (Stage.Settings.GetInt("honeylock") == 1)
        {
            honey_lock = false;
            lock_str();
        }
        Run.christmas_off_from_other_scene = true;
        CancelInvoke(Print_Need_DDuk);
        InvokeRepeating(Print_Need_DDuk, 0, 3);
    }

    /// <summary>A jar that is owned has at least grade 1, and so do the two kinds that come of slots 19 and 20.</summary>
    private void Apply(HoneyDataRecord data)
    {
        for (var slot = 1; slot <= HoneyDataRecord.Slots; slot++)
        {
            if (data.Count[slot] >= 1 && data.Grade[slot] == 0)
                data.Grade[slot] = 1;
        }
        if (data.Grade[21] == 0 && data.Count[19] >= 1)
            data.Grade[21] = 1;
        if (data.Grade[22] == 0 && data.Count[20] >= 1)
            data.Grade[22] = 1;
        Data = data;
        m_Package1 = 1;
        m_Col_Double_Reward = 5 * data.DoubleRewardLevel - 5;
        for (var kind = 0; kind < HoneyDataRecord.RewardKinds; kind++)
            RewardTime[kind] = ShortTime(data.RewardTime[kind]);
    }

    /// <summary>"2024-03-05 07:09:41" reads "03-05 07:09"; doubled separators change nothing.</summary>
    public static string ShortTime(string time)
    {
        const StringSplitOptions pieces = StringSplitOptions.RemoveEmptyEntries;
        var (date, clock) = (time.Split(' ', pieces) is [var d, var c, ..] ? (d, c) : (time, ""));
        var day = date.Split('-', pieces);
        var hours = clock.Split(':', pieces);
        return day.Length < 3 || hours.Length < 2 ? time : $"{day[1]}-{day[2]} {hours[0]}:{hours[1]}";
    }

    private void Honey_Get_Honey_Data_Complete()
    {
        honey_reload();
        Chat.StartOver();
        Chat.Server_GetChat();
    }

    /// <summary>"n / 48": the players in the room.</summary>
    public void person_val_show(int n) => RoomView.person_val.Text = $"{n} / {HoneyRequests.RoomSize}";
}
