namespace Dorvik.Game;

/// <summary>
/// What the family scene and the world-boss scenes share: the click guard with its forced block, the back key's
/// ordered table and the confirm box with its codes.
/// </summary>
public abstract class FamilyScene(GameRun run) : SideScene(run, SideFrame.Family)
{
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
    public GuildConfirmBox s_Box => field ??= Layers.Popups.Put(new GuildConfirmBox(this));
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
}
