namespace Dorvik.Game;

// The scene's feedback: toasts, popups, the confirm box, failures and the ways out.
public sealed partial class GuildManager
{
    public const string NetworkError = "네트워크 오류";

    /// <summary>How long a long toast stays.</summary>
    private const double LongToast = 6;

    public override void alarm_msg_long(string msg) => alarm_parent.Show(msg, LongToast);

    public GuildNotice s_Popup { get; }
    public GuildNotice s_Popup_Scroll { get; }

    /// <summary>Set by a lobby whose notice must reload the scene when it is closed.</summary>
    public bool _Reload_Scene { get; set; }

    /// <summary>A notice with one button; a written "\n" in the text breaks the line.</summary>
    public void Popup(string text) => s_Popup.Open(text.Replace("\\n", "\n"));

    public void Popup_Close()
    {
        s_Popup.Active = false;
        if (_Reload_Scene)
            Delay_Go_Scene();
    }

    /// <summary>A notice for long texts, which scrolls.</summary>
    public void Popup_Scroll(string text) => s_Popup_Scroll.Open(text.Replace("\\n", "\n"));

    public void Popup_Scroll_Close() => s_Popup_Scroll.Active = false;

    // The confirm box: a feature puts the action of its code, and the box's left button runs the action of the code
    // that opened it.
    public GuildConfirmBox s_Box { get; }
    public int m_Box_Code { get; private set; }
    private readonly Dictionary<int, Action> boxActions = [];

    public void OnBox(int code, Action action) => boxActions[code] = action;

    public void Box(string title, string left, string right, int code)
    {
        m_Box_Code = code;
        s_Box.Open(title, left, right);
    }

    public void Btn_Left_Box_Button()
    {
        if (!ClickGuard())
            return;
        s_Box.Active = false;
        if (boxActions.TryGetValue(m_Box_Code, out var action))
            action();
    }

    /// <summary>Only closes the box.</summary>
    public void Btn_Right_Box_Button() => s_Box.Active = false;

    /// <summary>A request that never arrived: the message, then home two seconds later.</summary>
    public void ServerLoad_Fail()
    {
        alarm_msg_long(NetworkError);
        Invoke(ServerLoad_Fail2, 2);
    }

    public void ServerLoad_Fail2() => Go_Main();

    /// <summary>Home behind the moon; the main scene reloads the whole record.</summary>
    public void Go_Main()
    {
        StopAllRoutines();
        CancelInvoke();
        s_Loading_Back.Go_Main(this);
    }

    /// <summary>Ends the visit: no refresh nor reply acts on the scene any more, and the game quits after the countdown.</summary>
    public override void OTHER_LOGIN()
    {
        CancelInvoke();
        StopAllRoutines();
        base.OTHER_LOGIN();
    }

    /// <summary>Loads the family scene again, which loads the family anew.</summary>
    public void Delay_Go_Scene()
    {
        StopAllRoutines();
        Run.LoadScene(SceneName);
    }

    /// <summary>
    /// A reply that is none of the expected words: the message, every guarded button dead, and the scene again a
    /// second later.
    /// </summary>
    public void Unexpected(string message)
    {
        alarm_msg(message);
        m_Click_Blocked_Force = true;
        Invoke(Delay_Go_Scene, 1);
    }

    /// <summary>
    /// What every family request answers alike: a lost reply goes home, another login ends the game. True when the
    /// reply was one of them.
    /// </summary>
    public bool CommonFailure(Reply reply)
    {
        if (reply.Failed)
        {
            ServerLoad_Fail();
            return true;
        }
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return true;
        }
        return false;
    }

    /// <summary>Sends a family request with the indicator up until it answers, and takes the common answers.</summary>
    public async Routine<Reply?> Ask(Request request)
    {
        loading(1);
        var reply = await Server.Send(request);
        loading(2);
        return CommonFailure(reply) ? null : reply;
    }
}

/// <summary>The two-button question of the family scene; its left button acts, its right one closes.</summary>
public sealed class GuildConfirmBox : Dialog
{
    public GuildConfirmBox(GuildManager gm)
        : base("확인", gm.Btn_Right_Box_Button)
    {
        Name = "s_Box";
        Box_Title = AddText().Named("Box_Title");
        (Left, Right) = (
            new Button("확인", Tone.Confirm, gm.Btn_Left_Box_Button).Named("Btn_Left_Box_Button"),
            new Button("취소", Tone.Plain, gm.Btn_Right_Box_Button).Named("Btn_Right_Box_Button")
        );
        AddButtons(Left, Right);
    }

    public Label Box_Title { get; }
    public Button Left { get; }
    public Button Right { get; }

    public void Open(string title, string left, string right)
    {
        (Box_Title.Text, Left.Text, Right.Text) = (title, left, right);
        this.ShowInFront();
    }
}

/// <summary>A notice with one button; the scrolling one holds long help texts.</summary>
public sealed class GuildNotice : Dialog
{
    public GuildNotice(string title, Action close, bool scrolls)
        : base(title, close, height: scrolls ? 860 : null)
    {
        Text = new Label("", 32).Wrapped().Named("title");
        if (scrolls)
            Body.Add(new ScrollView(Text.Anchored(Engine.Anchor.Across, (10, 0))).Grow());
        else
            Body.Add(Text.Anchored(Engine.Anchor.Across, (10, 20)));
        AddButtons(new Button("확인", Tone.Confirm, close).Named("ok_btn"));
    }

    public Label Text { get; }

    public void Open(string text)
    {
        Text.Text = text;
        this.ShowInFront();
    }
}
