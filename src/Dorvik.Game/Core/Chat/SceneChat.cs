namespace Dorvik.Game;

/// <summary>
/// A scene's chat: a small and a big view, a button that unfolds them, and the poll that fills them. The scene places
/// the three nodes. A line that is sent comes back through the poll like any other.
/// </summary>
public sealed class SceneChat : GameScript
{
    private const double PollSeconds = 1;

    private readonly double SendPause;
    private readonly string? shownKey;
    private readonly string noFamily;
    private readonly double openWait;
    private readonly bool emptyOnEveryTab;

    private Routine? Chat_routine;

    /// <summary>The mark of the last reply; 0 asks for the whole text.</summary>
    private long m_Chat_Max_Num;

    /// <summary>Counts the times that the chat has started over, so that a reply from before is known.</summary>
    private int round;

    /// <param name="moderate">Opens the block-and-report panel, if the scene has one.</param>
    /// <param name="sendPause">How long a view waits after a line before it sends the next.</param>
    /// <param name="shownKey">The stored setting that remembers whether the chat is shown; null remembers nothing.</param>
    /// <param name="noFamily">What the family tab tells a player without a family.</param>
    /// <param name="openWait">How long the chat waits after it is shown before its first fetch.</param>
    /// <param name="emptyOnEveryTab">Whether every tab empties the view at once, not only a family's.</param>
    public SceneChat(
        GameScene scene,
        IReadOnlyList<ChatChannel> channels,
        Action? moderate = null,
        double sendPause = 3,
        string? shownKey = "ChatOn",
        string noFamily = "패밀리 가입유저만 이용 가능합니다.",
        double openWait = PollSeconds,
        bool emptyOnEveryTab = false
    )
        : base(scene)
    {
        (Channels, SendPause, this.shownKey, this.noFamily) = (channels, sendPause, shownKey, noFamily);
        (this.openWait, this.emptyOnEveryTab) = (openWait, emptyOnEveryTab);
        Small = new ChatView(this, big: false, moderate);
        Big = new ChatView(this, big: true, moderate).Scaled(0);
        Opener = new RoundButton("menu/chat", "채팅", () => chat_on_off(1), 92).Named("chat_btn").Hidden();
        // The back key takes the big view down to the small one, and folds the small one away.
        scene.ClosedByBack(Small, () => chat_on_off(2));
        scene.ClosedByBack(Big, () => chat_size(2));
    }

    public IReadOnlyList<ChatChannel> Channels { get; }
    public ChatView Small { get; }
    public ChatView Big { get; }

    /// <summary>Shown while the chat is folded away.</summary>
    public RoundButton Opener { get; }

    /// <summary>The chosen channel, from 0.</summary>
    public int chat_cate { get; private set; }

    public bool chat_show { get; private set; } = true;
    public bool m_big_chat { get; private set; }

    private ChatView[] Views => [Small, Big];

    /// <summary>Starts the poll, in the place of one that is running.</summary>
    public void Server_GetChat() => Restart(ref Chat_routine, () => Poll(PollSeconds));

    public void StopPolling() => Chat_routine?.Stop();

    /// <summary>Makes the next fetch bring the whole text.</summary>
    public void StartOver() => (m_Chat_Max_Num, round) = (0, round + 1);

    /// <summary>Folds the chat away at once, without storing that.</summary>
    public void Fold()
    {
        Small.Scale = Big.Scale = Vector2.Zero;
        (chat_show, Opener.Active) = (false, true);
    }

    /// <summary>1 shows or hides the chat, and 2 hides it.</summary>
    public void chat_on_off(int cc)
    {
        if (cc is not (1 or 2))
            return;
        chat_show = cc == 1 && !chat_show;
        Opener.Active = !chat_show;
        if (shownKey is not null)
        {
            Stage.Settings.Set(shownKey, chat_show ? 1 : 0);
            Stage.Settings.Save();
        }
        if (chat_show)
        {
            (m_big_chat ? Big : Small).Zoom(1, 0.1);
            StartOver();
            Restart(ref Chat_routine, () => Poll(openWait));
        }
        else
        {
            Small.Zoom(0, 0.3);
            Big.Zoom(0, 0.3);
        }
    }

    /// <summary>1 switches to the big view and 2 to the small one.</summary>
    public void chat_size(int cc)
    {
        m_big_chat = cc == 1;
        if (m_big_chat)
        {
            Big.ClearLines();
            Big.Zoom(1, 0.3, delay: 0.1);
            Small.Zoom(0, 0.1);
        }
        else
        {
            Big.Zoom(0, 0.3);
            Small.Zoom(1, 0.1, delay: 0.3);
        }
        StartOver();
        Restart(ref Chat_routine, () => Poll(firstWait: 0));
    }

    /// <param name="cc">The channel, from 1.</param>
    public void chat_set(int cc)
    {
        var family = Channels[cc - 1].Family?.Invoke();
        if (family == 0)
        {
            alarm_msg(noFamily);
            return;
        }

        chat_cate = cc - 1;
        StartOver();
        foreach (var view in Views)
        {
            view.ShowTabs();
            if (family is not null || emptyOnEveryTab)
                view.ClearLines();
        }
    }

    public void send_chat(ChatView from)
    {
        if (from.chat_field.Text is "" || !from.send_btn.Interactable)
            return;
        Start(Server_SendChat(from.chat_field.Text));
        from.send_btn.Interactable = false;
        Invoke(chat_able, SendPause);
    }

    private void chat_able() => Small.send_btn.Interactable = Big.send_btn.Interactable = true;

    private async Routine Server_SendChat(string new_msg)
    {
        Accept(await Server.Send(Channels[chat_cate].Send(new_msg)), failure: Silent);
        Small.chat_field.Text = Big.chat_field.Text = "";
    }

    /// <summary>Runs until the chat is hidden or a connection fails.</summary>
    private async Routine Poll(double firstWait)
    {
        await Wait(firstWait);
        while (chat_show)
        {
            var askedIn = round;
            var reply = await Server.Send(Channels[chat_cate].Fetch(m_Chat_Max_Num, m_big_chat));
            if (reply.Failed)
                return;
            if (
                askedIn == round
                && !reply.Is(ChatRequests.NoData)
                && Accept(reply, Read, out var news, failure: Silent)
            )
            {
                m_Chat_Max_Num = news.Mark;
                Array.ForEach(Views, view => view.Show(news.Text));
            }
            await Wait(PollSeconds);
        }

        static (long Mark, string Text) Read(FieldReader whole)
        {
            var fields = whole.Split("|");
            return (fields.Long(), fields.Text().Replace(ChatRequests.LineBreak, "\n"));
        }
    }
}
