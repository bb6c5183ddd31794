namespace Dorvik.Game;

/// <summary>
/// The dungeon's chat over the field: closed, one line, 8 rows or 50, on five tabs. While it is open it asks the
/// server every second for the newest lines of the tab; a line that is sent comes back through the poll. The poll also
/// keeps the scene's backup flag.
/// </summary>
public sealed class Online_Dungeon_Chat_Script : GameScript
{
    public const string NoFamily = "가입된 패밀리가 없습니다.";

    /// <summary>The tabs' captions, from tab 1.</summary>
    public static readonly string[] TabNames = ["전체", "채널", "던전", "패밀리", "공지"];

    private const double SendPause = 2;

    /// <summary>Where the chat stands over the field: between the stick and the field's buttons.</summary>
    private const float DockX = -75;

    private static readonly Color TabOff = new(0, 0, 0, 0.31f),
        TabOn = new(0, 0, 0, 0.58f);

    private readonly Online_Dungeon_Manager odm;
    private Routine? co_Get_Chat_Small_Coroutine;

    /// <summary>Counts the changes of view and tab, so that a reply asked for before one is known.</summary>
    private int round;

    public Online_Dungeon_Chat_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        Chat_Panel_Button = new RoundButton("menu/chat", "채팅", Btn_ChatButton, 92)
            .Named("Chat_Panel_Button")
            .Hidden();
        Chat_Panel_Small = new DungeonChatLine(Btn_Small_Plus, Btn_Small_Minus);
        Chat_Panel_Normal = new DungeonChatRows(this, 8, Btn_Normal_Plus, Btn_Normal_Minus).Hidden();
        Chat_Panel_Big = new DungeonChatRows(this, 50, null, Btn_Big_Minus).Hidden();
        Chat_Panel_Input = new DungeonChatInput(send_chat_bead).Hidden();
        Dock = odm.Hud.Add(
            new Column(gap: 8, Align.Start) { Chat_Panel_Small, Chat_Panel_Normal, Chat_Panel_Big, Chat_Panel_Input }
                .Named("bead_chat")
                .Floating(Engine.Anchor.Bottom, DockX, 16)
        );
        // The closed chat leaves its button at the left end of where it was.
        odm.Hud.Add(Chat_Panel_Button.Floating(Engine.Anchor.Bottom, DockX - DungeonChatRows.ViewWidth / 2 + 46, 16));

        // Under the field's buttons: the rows opened wide reach up behind the folded group, which must take its clicks.
        Dock.SetIndex(0);
        Chat_Panel_Button.SetIndex(0);
        odm.Field.NamesKeepClearOf.AddRange(
            Chat_Panel_Small,
            Chat_Panel_Normal,
            Chat_Panel_Big,
            Chat_Panel_Input,
            Chat_Panel_Button
        );
        ShowTabs();
        // The back key takes an unfolded chat down a step, to its one line.
        odm.ClosedByBack(Chat_Panel_Normal, Btn_Normal_Minus);
        odm.ClosedByBack(Chat_Panel_Big, Btn_Big_Minus);
    }

    /// <summary>The chat's panels, one above the other at the foot of the field.</summary>
    public Column Dock { get; }

    public RoundButton Chat_Panel_Button { get; }
    public DungeonChatLine Chat_Panel_Small { get; }
    public DungeonChatRows Chat_Panel_Normal { get; }
    public DungeonChatRows Chat_Panel_Big { get; }
    public DungeonChatInput Chat_Panel_Input { get; }

    public Label text_Small_Chat => Chat_Panel_Small.Line;
    public Label[] text_Normal_Chat => Chat_Panel_Normal.Rows;
    public Label[] text_Big_Chat => Chat_Panel_Big.Rows;
    public InputBox chat_field => Chat_Panel_Input.chat_field;
    public FlatButton send_btn => Chat_Panel_Input.send_btn;

    /// <summary>The tab buttons of the 8-row and the 50-row view.</summary>
    public FlatButton[] Chat_Tab_Normal_Btn => Chat_Panel_Normal.Tabs;
    public FlatButton[] Chat_Tab_Big_Btn => Chat_Panel_Big.Tabs;

    /// <summary>The mark of the last reply, sent back with the next poll; 0 asks for the whole tab.</summary>
    public long m_BeadChat_Small_Max_Num { get; private set; }

    /// <summary>Rows of the open view: 0 closed, 1, 8 or 50.</summary>
    public int _ChatCount { get; private set; } = 1;

    /// <summary>The chosen tab, from 1.</summary>
    public int _Chat_Cate { get; private set; } = 2;

    /// <summary>The poll, for the life of the scene, on the channel tab.</summary>
    public void Begin()
    {
        _Chat_Cate = BeadChatRequests.Channel;
        ShowTabs();
        Restart(ref co_Get_Chat_Small_Coroutine, Chat_Small);
    }

    public void Btn_ChatButton() => View(1, shown: [Chat_Panel_Small], hidden: [Chat_Panel_Button]);

    public void Btn_Small_Plus() => View(8, shown: [Chat_Panel_Normal, Chat_Panel_Input], hidden: [Chat_Panel_Small]);

    public void Btn_Normal_Plus() => View(50, shown: [Chat_Panel_Big, Chat_Panel_Input], hidden: [Chat_Panel_Normal]);

    public void Btn_Big_Minus() => View(8, shown: [Chat_Panel_Normal], hidden: [Chat_Panel_Big]);

    public void Btn_Normal_Minus() => View(1, shown: [Chat_Panel_Small], hidden: [Chat_Panel_Normal, Chat_Panel_Input]);

    public void Btn_Small_Minus() =>
        View(0, shown: [Chat_Panel_Button], hidden: [Chat_Panel_Normal, Chat_Panel_Small, Chat_Panel_Input]);

    /// <param name="n">The tab, from 1. The family's needs a family; the notices' takes no lines.</param>
    public void Btn_Chat_Cate(int n)
    {
        odm.PlayClip(4);
        if (n == BeadChatRequests.Family && odm._my_GNum == 0)
        {
            alarm_msg(NoFamily);
            return;
        }
        StartOver();
        _Chat_Cate = n;
        send_btn.Interactable = n != BeadChatRequests.Notices;
        ShowTabs();
    }

    public void send_chat_bead()
    {
        if (chat_field.Text is "" || !send_btn.Interactable)
            return;
        Start(Server_SendChat_Bead(chat_field.Text));
        send_btn.Interactable = false;
        Invoke(chat_able, SendPause);
    }

    public void chat_able() => send_btn.Interactable = _Chat_Cate != BeadChatRequests.Notices;

    private async Routine Server_SendChat_Bead(string new_msg)
    {
        await Server.Send(
            BeadChatRequests.Save.With(new_msg, _Chat_Cate, odm._Channel, Run._Dungeon, Run._Floor, odm._my_GNum)
        );
        chat_field.Text = "";
    }

    private void View(int count, Node[] shown, Node[] hidden)
    {
        odm.PlayClip(4);
        StartOver();
        _ChatCount = count;
        foreach (var node in shown)
            node.Active = true;
        foreach (var node in hidden)
            node.Active = false;
    }

    private void StartOver() => (m_BeadChat_Small_Max_Num, round) = (0, round + 1);

    private void ShowTabs()
    {
        foreach (var tabs in (FlatButton[][])[Chat_Tab_Normal_Btn, Chat_Tab_Big_Btn])
        {
            foreach (var (index, tab) in tabs.Index())
            {
                var chosen = index == _Chat_Cate - 1;
                (tab.Fill, tab.Label.Color) = (chosen ? TabOn : TabOff, chosen ? Theme.Accent : Theme.Muted);
            }
        }
    }

    /// <summary>Asks once a second while the chat is open; a failed request waits for the next second.</summary>
    private async Routine Chat_Small()
    {
        while (true)
        {
            await Wait(1);
            if (_ChatCount == 0)
                continue;
            var askedIn = round;
            var reply = await Server.Send(
                BeadChatRequests.GET_CHAT_SMALL.With(
                    m_BeadChat_Small_Max_Num,
                    _ChatCount,
                    _Chat_Cate,
                    odm._Channel,
                    Run._Dungeon,
                    Run._Floor,
                    odm._my_GNum
                )
            );
            if (reply.Failed)
                continue;
            if (reply.Is(Words.OtherLogin))
            {
                odm.OTHER_LOGIN();
                return;
            }
            if (reply.Is(Words.Sleep))
            {
                const string backup = Online_Dungeon_Manager.BackupWindow;
                text_Small_Chat.Text = backup;
                foreach (var view in (DungeonChatRows[])[Chat_Panel_Normal, Chat_Panel_Big])
                    view.Show(row => row == view.Rows.Length - 1 ? backup : view.Rows[row].Text);
                (m_BeadChat_Small_Max_Num, odm._SleepTime) = (0, true);
                continue;
            }
            odm._SleepTime = false;
            if (askedIn == round && !reply.Is(ChatRequests.NoData))
                Write(reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries));
        }
    }

    /// <summary>The newest line goes last in each view; rows beyond the pieces of a short reply are emptied.</summary>
    private void Write(string[] pieces)
    {
        if (pieces.Length > 0 && long.TryParse(pieces[0], out var mark))
            m_BeadChat_Small_Max_Num = mark;
        text_Small_Chat.Text = Piece(1);
        Chat_Panel_Normal.Show(row => Piece(8 - row));
        Chat_Panel_Big.Show(row => Piece(50 - row));

        string Piece(int n) => n < pieces.Length ? pieces[n] : "";
    }
}
