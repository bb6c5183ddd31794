namespace Dorvik.Game;

// The chat panel: one room for every paper type, read once a second while the panel is open.
public sealed partial class paper_manager
{
    /// <summary>The house rules under the chat's text.</summary>
    public const string ChatNotice =
        "<color=#FFFF00>[공지]비방/욕설/음란/광고 등 불건전 행위는 운영 정책에\n\t\t의거 제재 대상이 되며, 피해가 발생 할 수 있으므로\n\t\t결제정보 및 개인정보는 절대 타인에게 \n\t\t공개하지 마시기 바랍니다.</color>\n";

    private const double ChatPoll = 1,
        SendPause = 2,
        ScrollLater = 1.5;

    private Routine? co_paper_chat;

    public Dialog chat_board { get; private set; } = null!;
    public InputBox chat_inputfield { get; private set; } = null!;
    public Label chat_msg { get; } =
        new Label("", Theme.Small) { ReadsTags = true }
            .Wrapped()
            .AlignLeft()
            .Named("chat_msg");
    public ScrollView scroll_rect { get; private set; } = null!;
    public Button send_btn { get; private set; } = null!;

    /// <summary>The mark of the newest line shown, which the next read sends back; kept for the whole visit.</summary>
    public long m_chat_max_num { get; private set; }

    private void SetUpChat()
    {
        scroll_rect = new ScrollView(chat_msg.Anchored(Engine.Anchor.TopEdge, (10, 0))).Named("scroll_rect");
        chat_inputfield = new InputBox("메시지 입력", ChatRequests.LongestLine, Theme.Small).Named("chat_inputfield");
        chat_inputfield.Submitted += _ => send_msg();
        send_btn = new Button("전송", Tone.Confirm, send_msg).Named("send_btn");
        var bg = new Column(gap: 12)
        {
            new Well { scroll_rect }.Grow(),
            new Row(gap: 12, Align.Center) { chat_inputfield.Grow(), send_btn },
        }
            .Named("chat_bg")
            .Grow();
        chat_board = Panel("chat_board", "채팅", ModeChat, bg, height: 860);
    }

    /// <summary>The first read of an opening of the panel, which then hands over to the poll.</summary>
    public async Routine paper_chat_routine()
    {
        var reply = await Server.Send(ChatRequests.GetPaper.With(m_chat_max_num, true, ChatRequests.PaperVersion));
        if (reply.Failed)
            return;
        ShowChat(reply);
        CancelInvoke(Chat_Scroll_Setting);
        Invoke(Chat_Scroll_Setting, ScrollLater);
        Chat_Scroll_Setting();
        start_chat_loop();
    }

    public void start_chat_loop() => Restart(ref co_paper_chat, paper_chat_routine2);

    /// <summary>Reads the room once a second until the panel closes or a read fails.</summary>
    public async Routine paper_chat_routine2()
    {
        while (true)
        {
            await Wait(ChatPoll);
            if (!chat_board.Active)
                return;
            var reply = await Server.Send(ChatRequests.PollPaper.With(m_chat_max_num, true, ChatRequests.PaperVersion));
            if (reply.Failed)
                return;
            ShowChat(reply);
        }
    }

    /// <summary>Replaces the text with a reply's, unless there is nothing newer.</summary>
    private void ShowChat(Reply reply)
    {
        if (reply.Is(ChatRequests.NoData) || reply.Is(Words.OtherLogin))
            return;
        var fields = reply.Text.Split('|', 2);
        if (fields.Length < 2 || !long.TryParse(fields[0], out var mark))
            return;
        m_chat_max_num = mark;
        chat_msg.Text = fields[1].Replace(ChatRequests.LineBreak, "\n") + ChatNotice;
        Chat_Scroll_Setting();
    }

    public void Chat_Scroll_Setting() => scroll_rect.ScrollToEnd();

    public void send_msg()
    {
        if (chat_inputfield.Text is "" || !send_btn.Interactable)
            return;
        Start(Server_SendChat_Paper(chat_inputfield.Text));
        send_btn.Interactable = false;
        Invoke(chat_able_paper, SendPause);
    }

    public void chat_able_paper() => send_btn.Interactable = true;

    /// <summary>The line comes back with a later read; the field empties whatever the outcome.</summary>
    public async Routine Server_SendChat_Paper(string new_msg)
    {
        await Server.Send(ChatRequests.SavePaper.With(paper_type, new_msg));
        chat_inputfield.Text = "";
    }
}
