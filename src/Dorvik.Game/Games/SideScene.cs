namespace Dorvik.Game;

/// <summary>How one side scene's frame differs from the others'.</summary>
/// <param name="LongToast">How long the long toast stays, in seconds.</param>
/// <param name="Spinner">Whether the scene shows a loading indicator at all.</param>
/// <param name="MadeUpProgress">Whether the moon's bar creeps on by itself before the real load.</param>
/// <param name="FirstLoadText">The caption when the real load begins.</param>
/// <param name="FailureHome">
/// Where a request that never arrived leads, two seconds after <see cref="FailureText"/>; none where the scene stays.
/// </param>
public sealed record SideFrame(
    double LongToast,
    bool Spinner,
    bool MadeUpProgress,
    string FirstLoadText,
    string? FailureHome
)
{
    private const string FirstLoad = MoonScreen.Caption + "0.0909%";

    /// <summary>What a request that never arrived tells, in the long toast of most scenes.</summary>
    public string FailureText { get; init; } = SideScene.NetworkError;

    public static readonly SideFrame GirlArena = new(4, Spinner: false, MadeUpProgress: true, FirstLoad, "main");
    public static readonly SideFrame Paper = new(4, Spinner: true, MadeUpProgress: true, FirstLoad, "main");
    public static readonly SideFrame Star = new(4, true, MadeUpProgress: false, MoonScreen.Caption.TrimEnd(), "main");

    /// <summary>The tarot scene tells a lost reply and stays where it is.</summary>
    public static readonly SideFrame Tarot = new(4, true, MadeUpProgress: true, FirstLoad, FailureHome: null)
    {
        FailureText = "서버 통신에 실패 하였습니다.",
    };
    public static readonly SideFrame KnifeBarrel = new(4, true, MadeUpProgress: false, FirstLoad, "main");
    public static readonly SideFrame Nogari = new(6, true, true, FirstLoad, "ddak");
    public static readonly SideFrame FamilyNogari = new(6, true, true, FirstLoad, GuildManager.SceneName);

    /// <summary>The family scene and the world-boss scenes.</summary>
    public static readonly SideFrame Family = new(6, true, true, FirstLoad, "main");
}

/// <summary>
/// What every scene beside the main one carries: its sheets, the toasts, the scroll popup, the farewell after another
/// login, the way home behind the moon and the answers that every request takes alike. A scene gives its
/// <see cref="SideFrame"/> and adds only what is its own.
/// </summary>
public abstract class SideScene : GameScene
{
    protected SideScene(GameRun run, SideFrame frame)
        : base(run)
    {
        Frame = frame;
        Ui.Add(Layers);
    }

    public SideFrame Frame { get; }

    public SideLayers Layers { get; } = new();

    public MoonScreen s_Loading_Back =>
        field ??= Layers.Covers.Put(new MoonScreen(Frame.MadeUpProgress, Frame.FirstLoadText));

    public string gid => Run.gid;

    public SoundSource effect => field ??= new(Stage);

    /// <summary>The scrolling notice of the help texts.</summary>
    public SceneNotice s_Popup_Scroll =>
        field ??= Layers.Popups.Put(
            new SceneNotice("도움말", Popup_Scroll_Close, scrolls: true).Named("s_Popup_Scroll")
        );

    public override void alarm_msg_long(string msg) => alarm_parent.Show(msg, Frame.LongToast);

    public override void loading(int lc)
    {
        if (Frame.Spinner)
            base.loading(lc);
    }

    /// <summary>Shows a long text in the scroll popup; a written "\n" in it breaks the line.</summary>
    public virtual void Popup_Scroll(string text) => s_Popup_Scroll.Open(text.Replace("\\n", "\n"));

    public virtual void Popup_Scroll_Close() => s_Popup_Scroll.Active = false;

    public const string NetworkError = "네트워크 오류";

    /// <summary>Most scenes tell a lost reply with the long toast; the world-boss scenes with the short one.</summary>
    protected virtual bool LongFailureToast => true;

    /// <summary>A request that never arrived: the message, then the frame's way out two seconds later, if it has one.</summary>
    public void ServerLoad_Fail()
    {
        if (LongFailureToast)
            alarm_msg_long(Frame.FailureText);
        else
            alarm_msg(Frame.FailureText);
        if (Frame.FailureHome is not null)
            Invoke(ServerLoad_Fail2, 2);
    }

    public virtual void ServerLoad_Fail2()
    {
        if (Frame.FailureHome is null)
            return;
        if (Frame.FailureHome == "main")
        {
            Go_Main();
            return;
        }
        StopAllRoutines();
        CancelInvoke();
        Run.LoadScene(Frame.FailureHome);
    }

    /// <summary>
    /// The back key of a scene that has none of its own: it closes what lies on top, and with nothing open asks whether
    /// to go home. While a play can't be left halfway it only closes what lies on top, or says that it can't go back.
    /// </summary>
    protected override void OnBack()
    {
        if (MayAskToLeave)
            LeaveUnlessOpen(LeaveQuestion.ShowInFront);
        else if (!CloseTopmost())
            alarm_msg(NoLeavingNow);
    }

    /// <summary>Whether the back key may ask to leave now: not while a play is under way that can't be left halfway.</summary>
    protected virtual bool MayAskToLeave => true;

    /// <summary>What the back key says while a play is under way that can't be left halfway.</summary>
    protected virtual string NoLeavingNow => "진행 중에는 뒤로 갈 수 없습니다";

    private ConfirmDialog LeaveQuestion =>
        field ??= Layers.Popups.Put(
            ClosedByBack(
                new ConfirmDialog(
                    "나가기",
                    "본국으로 돌아가시겠습니까?",
                    () =>
                    {
                        LeaveQuestion.Active = false;
                        Go_Main();
                    },
                    () => LeaveQuestion.Active = false,
                    "나가기"
                ).Named("leave_question"),
                () => LeaveQuestion.Active = false
            )
        );

    /// <summary>Home behind the moon; the main scene reloads the whole record.</summary>
    public virtual void Go_Main()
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
        loading(2);
        base.OTHER_LOGIN();
    }

    /// <summary>Loads this scene again, which loads its data anew.</summary>
    public void Delay_Go_Scene()
    {
        StopAllRoutines();
        Run.LoadScene(Run.SceneName);
    }

    /// <summary>
    /// What every request answers alike: a lost reply goes the frame's way out, another login ends the game, and a record
    /// put back or a full disk is told. True when the reply was one of them.
    /// </summary>
    public bool CommonFailure(Reply reply)
    {
        if (ToldStoreProblem(reply))
            return true;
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

    /// <summary>Sends a request with the indicator up until it answers, and takes the common answers.</summary>
    public async Routine<Reply?> Ask(Request request)
    {
        loading(1);
        var reply = await Server.Send(request);
        loading(2);
        return CommonFailure(reply) ? null : reply;
    }
}

/// <summary>A side scene's sheets, back to front.</summary>
public sealed class SideLayers : Node
{
    public SideLayers() => this.Anchored(Engine.Anchor.Fill).Holding(Board, Panels, Popups, Covers);

    /// <summary>The scene's own board: its lobby, top bar and menus.</summary>
    public Layer Board { get; } = new("board");

    /// <summary>The features' panels over the board.</summary>
    public Layer Panels { get; } = new("panels");

    public Layer Popups { get; } = new("popups");

    /// <summary>What takes the whole stage: the moon and the farewell.</summary>
    public Layer Covers { get; } = new("covers");
}

/// <summary>A notice with one button; the scrolling one holds long help texts.</summary>
public sealed class SceneNotice : Dialog
{
    public SceneNotice(string title, Action close, bool scrolls)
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
