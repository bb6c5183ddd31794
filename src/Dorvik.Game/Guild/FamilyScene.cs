namespace Dorvik.Game;

/// <summary>
/// What the family scene and the world-boss scenes share: the click guard with its forced block, the back key's
/// ordered table, the confirm box with its codes, the ways home and the answers that every request takes alike.
/// A scene gives the sheets on which the box and the moon go.
/// </summary>
public abstract class FamilyScene(GameRun run) : GameScene(run)
{
    /// <summary>The sheet of the popups and the box, and the sheet of what takes the whole stage.</summary>
    protected abstract Layer PopupLayer { get; }

    protected abstract Layer CoverLayer { get; }

    public MoonScreen s_Loading_Back => field ??= CoverLayer.Put(new MoonScreen());

    public string gid => Run.gid;

    public SoundSource effect => field ??= new(Stage);

    // The click guard: a guarded press holds the next off for 0.2 s; the forced block holds every one until the scene
    // loads again.
    public bool m_Click_Blocked { get; private set; }
    public bool m_Click_Blocked_Force { get; set; }
    private bool sound_delay = true;

    /// <summary>A guarded press: false while the guard holds; else it takes the guard for so long and clicks.</summary>
    public bool ClickGuard(double seconds = 0.2)
    {
        if (m_Click_Blocked || m_Click_Blocked_Force)
            return false;
        m_Click_Blocked = true;
        if (effect.Enabled && sound_delay)
            effect.Play("clip/click", 0.6f);
        sound_delay = false;
        Invoke(ResetKey, seconds);
        return true;
    }

    public void ResetKey() => (m_Click_Blocked, sound_delay) = (false, true);

    /// <summary>Lifts the guard of the last press at once.</summary>
    public void ClearClickBlock() => m_Click_Blocked = false;

    /// <summary>The back key's rows, by their order: the first open one closes, and nothing else happens.</summary>
    private readonly SortedList<int, (Func<bool> IsOpen, Action Close)> backRows = [];

    /// <summary>Puts a row of the back key's table.</summary>
    public void OnBack(int order, Func<bool> isOpen, Action close) => backRows[order] = (isOpen, close);

    /// <summary>The back key never leaves the scene.</summary>
    protected override void OnBack() => back_command();

    public void back_command()
    {
        foreach (var (isOpen, close) in backRows.Values)
        {
            if (isOpen())
            {
                close();
                return;
            }
        }
    }

    // The confirm box: a feature puts the action of its code, and the box's left button runs the action of the code
    // that opened it.
    public GuildConfirmBox s_Box => field ??= PopupLayer.Put(new GuildConfirmBox(this));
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

    public const string NetworkError = "네트워크 오류";

    /// <summary>How long a long toast stays.</summary>
    private const double LongToast = 6;

    public override void alarm_msg_long(string msg) => alarm_parent.Show(msg, LongToast);

    /// <summary>The family scene tells a lost reply with the long toast, the world-boss lobbies with the short one.</summary>
    protected virtual bool LongFailureToast => true;

    /// <summary>A request that never arrived: the message, then home two seconds later.</summary>
    public void ServerLoad_Fail()
    {
        if (LongFailureToast)
            alarm_msg_long(NetworkError);
        else
            alarm_msg(NetworkError);
        Invoke(ServerLoad_Fail2, 2);
    }

    public void ServerLoad_Fail2() => Go_Main();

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
        base.OTHER_LOGIN();
    }

    /// <summary>Loads this scene again, which loads its data anew.</summary>
    public void Delay_Go_Scene()
    {
        StopAllRoutines();
        Run.LoadScene(Run.SceneName);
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
    /// What every request answers alike: a lost reply goes home, another login ends the game. True when the reply was
    /// one of them.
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

    /// <summary>Sends a request with the indicator up until it answers, and takes the common answers.</summary>
    public async Routine<Reply?> Ask(Request request)
    {
        loading(1);
        var reply = await Server.Send(request);
        loading(2);
        return CommonFailure(reply) ? null : reply;
    }
}
