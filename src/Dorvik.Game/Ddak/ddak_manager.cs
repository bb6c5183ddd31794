namespace Dorvik.Game;

/// <summary>
/// The ddakji world: the player sails to one of eleven islands and throws bait, and the server decides the catch.
/// Ddakji power the boat, merge into higher stars and fill the collection; every change is confirmed by the server,
/// and the main scene reloads the whole record when the player goes home.
/// </summary>
[SceneName("ddak")]
public sealed partial class ddak_manager : GameScene
{
    /// <summary>Level caps of the dragon entries 304 to 308, by the special number they raise.</summary>
    public const int DDAK_MAX_LV = 10_000_000,
        DDAK5_MAX_LV = 10_000_000,
        DDAK6_MAX_LV = 1_500_000,
        DDAK7_MAX_LV = 730_000,
        DDAK8_MAX_LV = 85_000;

    public ddak_manager(GameRun run)
        : base(run)
    {
        Lobby = new DdakLobby(this);
        Ui.Add(Layers);
        Layers.Sea.Add(Lobby.Sea);
        Layers.Lobby.Add(Lobby);
        (loading_panel_invisible, net_fail_panel, underconstruction_panel) = (
            Layers.Covers.Put(new InvisibleCover()),
            OverIndicator(new NetFailPanel(restart_ddak, exit_game)),
            OverIndicator(new ServiceNotice(restart_ddak, exit_game))
        );
        (battery_save_panel, go_panel) = (
            Layers.Covers.Put(new BatterySavePanel(this)),
            Layers.Covers.Put(new NogariLoading())
        );
        OnPanel(-1, underconstruction_panel.ShowInFront, null);
        SetUpFeatures();
    }

    /// <summary>Each feature of the scene adds its panels and buttons here.</summary>
    private void SetUpFeatures()
    {
        SetUpBait();
        SetUpFreeRewards();
        SetUpChat();
        SetUpEngine();
        SetUpMerge();
        SetUpTrip();
        SetUpFishingHelp();
        SetUpDraws();
        SetUpCollection();
        SetUpOptions();
        SetUpFlex();
        SetUpStones();
    }

    public DdakLayers Layers { get; } = new();

    public DdakLobby Lobby { get; }

    /// <summary>The fisher in the boat; a throw plays his moves.</summary>
    public fisher_mgr fisher_anim => field ??= new fisher_mgr(this, Lobby.Sea.fisher);

    public MoonScreen s_Loading_Back => field ??= Layers.Covers.Put(new MoonScreen());

    /// <summary>Which panel is open, which the back key closes: 0 the lobby, -1 a notice that ends the visit.</summary>
    public int ddak_mode { get; private set; }

    public string gid => Run.gid;

    /// <summary>The ddakji script, which the feature requests name.</summary>
    public string t_file { get; } = "DDak22.php";

    // The hand-over of the main scene.
    public int package { get; private set; }
    public int m_Guild_My_Num { get; private set; }

    /// <summary>The click block of the exits, the way to sea and the draws, released by <see cref="ResetKey"/>.</summary>
    public bool m_ClickBlock { get; set; }

    public void ResetKey() => m_ClickBlock = false;

    /// <summary>
    /// The block's press: schedules the release, and says whether the press may act (setting the block if so). The
    /// first of the scheduled releases lifts it.
    /// </summary>
    public bool TakeClickBlock(double releaseAfter)
    {
        Invoke(ResetKey, releaseAfter);
        if (m_ClickBlock)
            return false;
        m_ClickBlock = true;
        return true;
    }

    public SoundSource effect => field ??= new(Stage);

    protected override void OnStart()
    {
        var stored = Stage.Settings;
        loading(1);
        StartIdleMotion();
        Server_GetDDakData();
        col_val_naming();
        (package, dia_cooltime, m_Guild_My_Num) = (
            stored.GetInt("pn"),
            stored.GetInt("buff_time_5"),
            stored.GetInt("gn")
        );
        StartBuffTimers();
        if (stored.GetInt("ddak_auto") == 1)
        {
            ddak_auto = true;
            ddak_auto_check.Active = ddak_auto_check2.Active = true;
        }
    }

    /// <summary>
    /// The boat bobs and rocks and the waves roll, back and forth, for as long as the boat idles. Its picture already
    /// faces the islands, so it is never turned about its upright axis, which would mirror it.
    /// </summary>
    public void StartIdleMotion()
    {
        var sea = Lobby.Sea;
        sea.boat.MoveYTo(DdakSea.Up(-300), 0.6).Eased(Ease.InOutQuad).Yoyo();
        sea.boat.RotateTo(new Vector3(0, 0, -1), 0.8).Eased(Ease.InOutQuad).Yoyo();
        sea.wave1.MoveYTo(DdakSea.Up(-540), 0.5).Eased(Ease.InOutQuad).Yoyo();
        sea.wave2.MoveYTo(DdakSea.Up(-600), 0.7).Eased(Ease.InOutQuad).Yoyo();
    }

    protected override void OnBack()
    {
        if (ddak_mode is not (-1 or 0 or 10))
            close_cr_panel();
    }

    /// <summary>The back key's button.</summary>
    public void back_command() => OnBack();

    /// <summary>What opening and closing each panel code does; a feature puts its own codes.</summary>
    private readonly Dictionary<int, (Action? Open, Action? Close)> panels = [];

    /// <summary>Opens a panel by its code; a code without a panel only sets the code.</summary>
    public void menu_link(int mc)
    {
        if (panels.TryGetValue(mc, out var panel))
            panel.Open?.Invoke();
        ddak_mode = mc;
    }

    /// <summary>Closes what the open code shows; the option panels stay while their animation plays.</summary>
    public void close_cr_panel()
    {
        if (ddak_mode is >= 100 and <= 111 && Is_AniPlaying)
            return;
        if (panels.TryGetValue(ddak_mode, out var panel))
            panel.Close?.Invoke();
    }

    /// <summary>Sets the code from a feature's own open or close.</summary>
    public void SetMode(int mode) => ddak_mode = mode;

    /// <summary>What a feature's code does when <see cref="menu_link"/> opens it and when the back key closes it.</summary>
    public void OnPanel(int code, Action? open, Action? close) => panels[code] = (open, close);

    /// <summary>A plain panel: the code shows it, and closing hides it and goes back to the lobby.</summary>
    public T AddPanel<T>(int code, T panel)
        where T : Node
    {
        Layers.Panels.Add(panel.Hidden());
        OnPanel(
            code,
            panel.ShowInFront,
            () =>
            {
                panel.Active = false;
                ddak_mode = 0;
            }
        );
        return panel;
    }
}

/// <summary>The scene's sheets, back to front.</summary>
public sealed class DdakLayers : Node
{
    public DdakLayers() => this.Anchored(Engine.Anchor.Fill).Holding(Sea, Lobby, Trip, Panels, Chat, Popups, Covers);

    /// <summary>Sky, sea, island and boat.</summary>
    public Layer Sea { get; } = new("sea");

    /// <summary>The status bar and the lobby's boards and buttons.</summary>
    public Layer Lobby { get; } = new("lobby");

    /// <summary>The trip's buttons and result.</summary>
    public Layer Trip { get; } = new("trip");

    public Layer Panels { get; } = new("panels");
    public Layer Chat { get; } = new("chat");
    public Layer Popups { get; } = new("popups");

    /// <summary>What takes the whole stage: loading covers, notices, the battery saver and the way home.</summary>
    public Layer Covers { get; } = new("covers");
}
