namespace Dorvik.Game;

/// <summary>The main scene: the battle, the home view over it, and the menus.</summary>
[SceneName("main")]
public sealed partial class gamemanager : IHasEffects
{
    /// <summary>The client's version, as the chat and the events are told it.</summary>
    public const int m_Ver = 410;

    /// <summary>Vibration is switched off.</summary>
    public bool vibe;

    /// <summary>One of the configured testers, who see the monsters' hit points.</summary>
    public bool tester;

    /// <summary>Raised when the record has been loaded and applied, while the cover is still up.</summary>
    public event Action? RecordLoaded;

    public MainLayers Layers => field ??= Ui.Add(new MainLayers());
    public HomeView Home => field ??= Layers.Hud.Add(new HomeView(this));
    public TopBar TopBar => field ??= Layers.Bars.Add(new TopBar(this));
    public MenuBar MenuBar => field ??= Layers.Bars.Add(new MenuBar(this));

    public SoundSource bgm => field ??= new(Stage);
    public SoundSource effect => field ??= new(Stage);

    /// <summary>The medal machine's sounds.</summary>
    public SoundSource effect2 => field ??= new(Stage);

    /// <summary>Shows or hides the home view and both bars, for a menu that takes the whole stage.</summary>
    public void ShowHome(bool shown) => Home.Active = TopBar.Active = MenuBar.Active = shown;

    protected override void OnStart()
    {
        Stage.Failed += LogCallBack;
        (Run.mode, Run.pet_mode, Run.return_scene, first_equip) = (Mode.Home, false, true, true);
        ApplyStoredSettings();
        ShowHome(true);
        if (Run.Settings.SteadyLoginIds.Contains(Run.gid))
            Run.m_LoginCode = LoginRequests.SteadyLoginCode;
        Home.tmp_hp.Active = tester = Run.Settings.Testers.Contains(Run.gid);
        LoadCover.Active = true;
        bgm.Loop("music/battle");

        Start(Server_GetMyData());
        RestartAutosave();
        SetUpFeatures();
    }

    protected override void OnEnd()
    {
        Stage.Failed -= LogCallBack;
        Stage.FrameRate = Stage.StepsPerSecond; // The battery saver may have lowered it.
    }

    /// <summary>Each adds its menus, fills its slots of the home view and starts its polls. The record is not in yet.</summary>
    private void SetUpFeatures()
    {
        SetUpBattle();
        SetUpInfo();
        SetUpEnhancement();
        SetUpGear();
        SetUpArtifacts();
        SetUpDraws();
        SetUpShop();
        SetUpBuffs();
        SetUpMissions();
        SetUpMailbox();
        SetUpChat();
        SetUpPets();
        am.AddMenus();
        SetUpPasses();
        SetUpDuel();
        SetUpMedalMachine();
        SetUpVideoBoard();
        SetUpSettings();
        SetUpDrag();
        SetUpDownloads();
        SetUpExit();
    }

    private void ApplyStoredSettings()
    {
        bgm.Enabled = !IsSet("bgm");
        effect.Enabled = !IsSet("effect");
        effect2.Enabled = !IsSet("effect2");
        vibe = IsSet("vibe");
        Run.melody = !IsSet("melody");
        Run.low_idle = IsSet("low_idle");
        first_play = IsSet("first_play");
        custom = Run.drag == 0 && IsSet("custom");

        bool IsSet(string key) => Stage.Settings.GetInt(key) != 0;
    }
}

public sealed partial class GameRun
{
    /// <summary>What is in front in the main scene.</summary>
    public Mode mode { get; set; }

    /// <summary>The main scene has been visited, so an ending leads back there and not to the title.</summary>
    public bool return_scene { get; set; }
}
