namespace Dorvik.Game;

/// <summary>The base of every scene's manager, with what lies over all its menus.</summary>
public abstract partial class GameScene : Scene
{
    /// <summary>A battery saver's screen shows little that moves, and is drawn only this often while it is on.</summary>
    public const int SaverFrameRate = 10;

    protected GameScene(GameRun run)
        : base(run.Stage)
    {
        Run = run;
        overlay = Root.Add(
            new Node { Indicator, Takeover, alarm_parent }
                .Named("overlay")
                .Anchored(Engine.Anchor.Fill)
        );
    }

    private readonly Node overlay;

    /// <summary>Puts a panel just over the loading indicator: the way on from a load that stays unfinished.</summary>
    protected T OverIndicator<T>(T panel)
        where T : Node
    {
        overlay.Add(panel.Hidden()).SetIndex(1);
        return panel;
    }

    public GameRun Run { get; }

    public MessageBox alarm_parent { get; } = new();

    protected LoadingIndicator Indicator { get; } = new();

    protected TakeoverNotice Takeover { get; } = new();

    /// <summary>Shows a short message.</summary>
    public virtual void alarm_msg(string msg) => alarm_parent.Show(msg, MessageBox.Short);

    /// <summary>Shows a message that stays longer.</summary>
    public virtual void alarm_msg_long(string msg) => alarm_parent.Show(msg, MessageBox.Long);

    /// <summary>1 shows the loading indicator, and any other value hides it.</summary>
    public virtual void loading(int lc) => Indicator.Active = lc == 1;

    /// <summary>A newer start has taken the account over: this one says so, counts down and quits.</summary>
    public virtual void OTHER_LOGIN() => Takeover.Open();

    /// <summary>The window is being closed: the last chance to send a save. No step follows, so don't wait for one.</summary>
    protected internal virtual void OnClosing() { }
}
