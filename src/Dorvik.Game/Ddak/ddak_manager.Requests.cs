namespace Dorvik.Game;

// The scene's feedback and its data load: the whole ddakji record, once, when the scene starts.
public sealed partial class ddak_manager
{
    public const string ServerFailed = "서버와의 통신에 실패하였습니다";
    public const string UnderRepair = "딱지 던전이 점검 중입니다\n불편을 드려 죄송합니다";
    public const string UpdateNeeded = "최신버전으로 업데이트가 필요합니다";

    /// <summary>Messages here stay 4 s, short or long.</summary>
    public override void alarm_msg(string msg) => alarm_parent.Show(msg, MessageBox.Long);

    public override void alarm_msg_long(string msg) => alarm_msg(msg);

    /// <summary>A message that stays until the next one.</summary>
    public void alarm_msg_con(string msg) => alarm_parent.Show(msg, null);

    /// <summary>The see-through cover that keeps touches off the screen while a throw, merge or completion is out.</summary>
    public void loading_invisible(int lc) => loading_panel_invisible.Active = lc == 1;

    public InvisibleCover loading_panel_invisible { get; }

    /// <summary>Whether the loading indicator is up: from the scene start until the record is applied.</summary>
    public bool IsLoading => Indicator.Active;
    public NetFailPanel net_fail_panel { get; }
    public ServiceNotice underconstruction_panel { get; }

    /// <summary>Ends the visit: the notice counts down and the game quits; the back key does nothing meanwhile.</summary>
    public override void OTHER_LOGIN()
    {
        ddak_mode = -1;
        base.OTHER_LOGIN();
    }

    /// <summary>Starts the scene again, which loads the record anew.</summary>
    public void restart_ddak()
    {
        StopAllRoutines();
        Run.LoadScene(Run.SceneName);
    }

    public void exit_game()
    {
        StopAllRoutines();
        Stage.Quit();
    }

    /// <summary>The service notice with its text: the world is closed, or the client too old.</summary>
    private void ServiceNotice(string text)
    {
        underconstruction_panel.notice.Text = text;
        menu_link(-1);
    }

    /// <summary>
    /// The common answers of a request: true when it failed in transport, was refused in one of these ways, or told of a
    /// record put back or a full disk.
    /// </summary>
    public bool CommonFailure(Reply reply, bool updateWord = false)
    {
        if (ToldStoreProblem(reply))
            return true;
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return true;
        }
        if (updateWord && reply.Is(DDakRequests.NeedUpdate))
        {
            ServiceNotice(UpdateNeeded);
            return true;
        }
        return reply.Failed;
    }

    private Routine? co_data;

    /// <summary>The data load. The scene start runs it once, with the indicator up until it is applied.</summary>
    public void Server_GetDDakData() => Restart(ref co_data, GetDDakDataRoutine);

    /// <summary>After a booking's reply was lost: the record again, as the server holds it, applied as at the start.</summary>
    public void ReloadRecord()
    {
        loading(1);
        Server_GetDDakData();
    }

    private async Routine GetDDakDataRoutine()
    {
        var reply = await Server.Send(DDakRequests.GetDDakData.With());
        if (reply.Failed)
        {
            net_fail_panel.ShowInFront();
            return;
        }
        if (CommonFailure(reply, updateWord: true))
            return;
        if (reply.Is(DDakRequests.Closed))
        {
            ServiceNotice(UnderRepair);
            return;
        }
        if (!reply.TryParse(fields => DDakDataRecord.Read(fields.Whole), out var data))
        {
            // A record the scene can't read leaves it as after a lost reply, with the way to try again.
            net_fail_panel.ShowInFront();
            return;
        }
        Apply(data);
    }

    /// <summary>Takes in the record and shows it.</summary>
    private void Apply(DDakDataRecord data)
    {
        Data = data;
        KeepUnsentEntries();
        treasure_engine_lv = Math.Min(data.EngineTreasure, DDakDataRecord.MostEngineTreasure);
        ddak_for_eng = DDakDataRecord.MostEngineTreasure + 1 - treasure_engine_lv;
        lobby_set();
        reset_eng_upgrade();

        var stored = Stage.Settings;
        location = stored.GetInt("ddak_location") is > 0 and var island ? island : 1;
        isle_thumb_set();
        dduk_pcs = stored.GetInt("throw_dduk");
        set_dduk();
        if (stored.GetInt("ddak_effect") == 1)
            SetEffects(false);
        if (stored.GetInt("ddak_auto") == 1)
        {
            ddak_auto = true;
            ddak_auto_check.Active = true;
        }

        StatOptions.Take(data.Options, DDakOption);
        SlotLocks(data.OpenSlots);
        _FlexRemainTT = data.FlexMinutes * 60 + 60;
        if (data.FlexMinutes >= 0)
            FlexTicketStart();
        Total_DDakOption.SetPageTotal(DDakOption, _SelSlot);
        OptionsLoaded();
        RefreshStonePanel();
        loading(2);
        Run.christmas_off_from_other_scene = true;
    }
}

/// <summary>A see-through cover over everything; the trip shows its exit button on it while a throw waits.</summary>
public sealed class InvisibleCover : Node
{
    public InvisibleCover()
    {
        (Name, Anchor, CatchesPointer) = ("loading_panel_invisible", Engine.Anchor.Fill, true);
        exit_btn = Add(new Button("나가기", Tone.Danger).Named("exit_btn").Floating(Engine.Anchor.TopRight, -40, -36));
        exit_btn.Active = false;
    }

    public Button exit_btn { get; }
}

/// <summary>The data load failed: try again, or quit.</summary>
public sealed class NetFailPanel : Dialog
{
    public NetFailPanel(Action restart, Action exit)
        : base("연결 실패")
    {
        Name = "net_fail_panel";
        AddText("서버와의 접속이 원활하지 않습니다.\n다시 시도해 주세요.");
        AddButtons(
            new Button("종료", Tone.Danger, exit).Named("exit_game"),
            new Button("다시 시도", Tone.Confirm, restart).Named("restart_ddak")
        );
    }
}

/// <summary>The world is closed, or the client must be updated; its text says which.</summary>
public sealed class ServiceNotice : Dialog
{
    public ServiceNotice(Action restart, Action exit)
        : base("알림")
    {
        Name = "underconstruction_panel";
        notice = AddText().Named("notice");
        AddButtons(
            new Button("종료", Tone.Danger, exit).Named("exit_game"),
            new Button("다시 시도", Tone.Confirm, restart).Named("restart_ddak")
        );
    }

    public Label notice { get; }
}
