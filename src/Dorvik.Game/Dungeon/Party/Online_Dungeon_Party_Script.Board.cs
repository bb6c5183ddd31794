namespace Dorvik.Game;

// The party board, the setting box, the invitation and the four party requests. The server keeps the parties; the
// presence poll rebuilds what the board shows from every answer.
public sealed partial class Online_Dungeon_Party_Script
{
    public const string BackupWindow = "새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";

    private Routine? co_Party_Order_Coroutine,
        co_Party_Exit_Coroutine,
        co_Party_Order_Ok_Coroutine;

    /// <summary>The buttons that the board takes the place of.</summary>
    private List<Button> HudButtons { get; } = [];

    public PartyBoard Panel_Party_Board { get; private set; } = null!;
    public Button Panel_Btn_Party_Close { get; private set; } = null!;
    public Button Panel_Btn_Party_Setting { get; private set; } = null!;
    public Button Panel_Btn_Party_Mail { get; private set; } = null!;
    public PartySettingBox Party_Setting_Box { get; private set; } = null!;

    /// <summary>The board of the party's gifts, which the dungeon mailbox fills and shows.</summary>
    public Dialog Panel_Party_Mail_Board { get; private set; } = null!;
    public PartyInvitation s_Party_Box { get; private set; } = null!;

    /// <summary>The player's setting: 1 takes requests at once, 2 asks him, 3 refuses; 0 until the load sets it.</summary>
    public int _Party_Setting_Value { get; set; }

    /// <summary>Set when the player picked another setting; the next poll reports it once.</summary>
    public bool _Party_Setting_Value_Changed { get; set; }

    /// <summary>The user numbers of the board's rows.</summary>
    public int[] _User_Uni_Num { get; } = new int[PresenceRecord.MaxEntries];

    /// <summary>The user number of the player being asked.</summary>
    public int _Save_Party_UniNum { get; private set; }

    /// <summary>The player's party, 0 for none, as the last poll told.</summary>
    public int _My_Party { get; set; }

    public IReadOnlyList<Label> text_User_List => field ??= [.. Panel_Party_Board.Rows.Select(row => row.NameLabel)];

    private void SetUpBoard()
    {
        Panel_Btn_Party_Setting = new Button("설정", Tone.Plain, Btn_Party_Setting_Box_Popup_Open, "icon/edit").Named(
            "Panel_Btn_Party_Setting"
        );
        Panel_Btn_Party_Mail = new Button("파티 우편", Tone.Craft, Btn_Party_Mail, "icon/mail").Named(
            "Panel_Btn_Party_Mail"
        );
        Panel_Btn_Party_Close = new Button("닫기", Tone.Danger, Btn_Party_Close, "icon/close").Named(
            "Panel_Btn_Party_Close"
        );
        Panel_Party_Board = odm.ClosedByBack(
            odm.Hud.Add(
                new PartyBoard(Btn_Party_Order, Panel_Btn_Party_Setting, Panel_Btn_Party_Mail, Panel_Btn_Party_Close)
                    .Floating(Engine.Anchor.Right, -28, -40)
                    .Sized(720, 860)
                    .Hidden()
            ),
            Btn_Party_Close
        );
        Party_Setting_Box = odm.Layers.Popups.Put(
            new PartySettingBox(Btn_Setting_Box, () => Btn_Party_Setting_Box_Popup(0))
        );
        s_Party_Box = odm.Layers.Popups.Put(new PartyInvitation(Party_Agree_OK, Party_Agree_NO));
        Panel_Party_Mail_Board = odm.Layers.Popups.Put(
            new Dialog("파티 선물함", Btn_Party_Mail_Close, width: 1100).Named("Panel_Party_Mail_Board")
        );
    }

    /// <summary>Opens the party board in the place of the field's buttons.</summary>
    public void Btn_Party()
    {
        Click();
        if (odm._SleepTime)
        {
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        ShowBoard(true);
    }

    public void Btn_Party_Close()
    {
        Click();
        ShowBoard(false);
    }

    private void ShowBoard(bool shown)
    {
        More.Fold();
        More.Active = !shown;
        foreach (var button in HudButtons)
            button.Active = !shown;
        Panel_Party_Board.Active = Panel_Btn_Party_Close.Active = shown;
        Panel_Btn_Party_Setting.Active = Panel_Btn_Party_Mail.Active = shown;
    }

    private void Btn_Party_Setting_Box_Popup_Open() => Btn_Party_Setting_Box_Popup(1);

    /// <summary>1 opens the setting box over the field; anything else closes it.</summary>
    public void Btn_Party_Setting_Box_Popup(int n)
    {
        Click();
        odm.Hud.JoyStickUI.Active = n != 1;
        if (n == 1)
            Party_Setting_Box.ShowInFront();
        else
            Party_Setting_Box.Active = false;
    }

    /// <summary>Picks setting 1, 2 or 3; a change is reported with the next poll.</summary>
    public void Btn_Setting_Box(int n)
    {
        if (!odm._Tmp_Sound_Off)
            Click();
        foreach (var tick in Party_Setting_Box.Ticks)
            tick.Active = false;
        if (n is < 1 or > 3)
            return;
        if (_Party_Setting_Value != n)
            _Party_Setting_Value_Changed = true;
        _Party_Setting_Value = n;
        Party_Setting_Box.Ticks[n - 1].Active = true;
    }

    /// <summary>Opens the dungeon mailbox, where the party's gifts wait.</summary>
    public void Btn_Party_Mail()
    {
        Click();
        if (odm._SleepTime)
        {
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            return;
        }
        odm.ob_mail.Open_Popup();
    }

    /// <summary>Closes the party's mail board and gives the field back.</summary>
    public void Btn_Party_Mail_Close()
    {
        Click();
        odm.ShowFieldControls(true);
        Panel_Party_Mail_Board.Active = false;
        odm.Inven_Mode = false;
        odm.ShowAD();
    }

    /// <summary>Row 0's "-" asks whether to leave the party; another row's "+" whether to ask that player.</summary>
    public void Btn_Party_Order(int n)
    {
        Click();
        if (n == 0)
        {
            odm.ob_box.Box("파티에서 탈퇴하시겠습니까?", "탈퇴", "취소", BoxCode.PartyExit);
            return;
        }
        _Save_Party_UniNum = _User_Uni_Num[n];
        odm.ob_box.Box($"{text_User_List[n].Text}님과 파티를 맺으시겠습니까?", "신청", "취소", BoxCode.PartyOrder);
    }

    public void Party_Order() => Restart(ref co_Party_Order_Coroutine, Party_Order_Server);

    public void Party_Exit() => Restart(ref co_Party_Exit_Coroutine, Party_Exit_Server);

    /// <summary>Shows the invitation of another player; every poll shows it again while it waits.</summary>
    public void OrderPopup(string nick)
    {
        s_Party_Box.Party_Box_Title.Text = $"{nick}님께서 파티신청을 하였습니다.\n수락하시겠습니까?";
        if (!s_Party_Box.Active)
            s_Party_Box.ShowInFront();
    }

    public void Party_Agree_OK() => Agree(1);

    public void Party_Agree_NO() => Agree(2);

    private void Agree(int n)
    {
        odm.loading(1);
        Restart(ref co_Party_Order_Ok_Coroutine, () => Party_Order_Ok_Server(n));
    }

    private async Routine Party_Order_Server()
    {
        var reply = await Server.Send(
            BeadRequests.PARTY_ORDER.With(_Save_Party_UniNum, odm._Channel, Run._Dungeon, Run._Floor)
        );
        if (reply.Failed)
            return;
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        var answer = reply.Text switch
        {
            Words.Sleep => BackupWindow,
            BeadRequests.NoSuchPlayer => "해당 유저가 던전을 퇴장하였습니다.",
            BeadRequests.CannotJoin =>
                "해당 유저와 파티를 맺을 수 없습니다.\n이미 다른 파티에서 초청받거나 다른 파티에 속한 상태입니다.",
            BeadRequests.InvitedAlready =>
                "파티 신청을 할 수 없습니다.\n내가 이미 다른 유저에게 파티 신청을 받은 상태입니다.",
            BeadRequests.PartyFull => "승인대기 포함하여 파티인원은 최대 4명까지만 가능합니다.",
            Words.Ok => "파티가 자동신청되었습니다.",
            BeadRequests.Ok2 => "파티신청을 하였습니다. 상대방이 승인을 눌러야 파티가 맺어집니다.",
            _ => null,
        };
        if (answer is not null)
            alarm_msg(answer);
        if (reply.Is(Words.Ok, BeadRequests.Ok2))
            odm.ob_online.LoadRealTimeData_Force();
    }

    private async Routine Party_Exit_Server()
    {
        var reply = await Server.Send(BeadRequests.PARTY_EXIT.With(odm._Channel, Run._Dungeon, Run._Floor));
        if (reply.Failed)
            return;
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        if (!reply.Is(Words.Sleep, Words.Ok))
            return;
        alarm_msg(reply.Is(Words.Ok) ? "파티에서 탈퇴되었습니다." : BackupWindow);
        odm.ob_online.LoadRealTimeData_Force();
    }

    private async Routine Party_Order_Ok_Server(int n)
    {
        var reply = await Server.Send(BeadRequests.PARTY_AGREE.With(n, odm._Channel, Run._Dungeon, Run._Floor));
        odm.loading(0);
        if (reply.Failed)
            return;
        s_Party_Box.Active = false;
        if (reply.Is(Words.OtherLogin))
        {
            odm.OTHER_LOGIN();
            return;
        }
        var answer = reply.Text switch
        {
            Words.Sleep => BackupWindow,
            BeadRequests.CannotJoin => "파티 가입에 실패하였습니다.",
            Words.Ok => "파티에 합류되었습니다.",
            BeadRequests.Ok2 => "파티를 거절하였습니다.",
            _ => null,
        };
        if (answer is null)
            return;
        alarm_msg(answer);
        odm.ob_online.LoadRealTimeData_Force();
    }
}
