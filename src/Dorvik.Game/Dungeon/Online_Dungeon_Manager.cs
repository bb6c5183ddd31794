namespace Dorvik.Game;

/// <summary>
/// The bead dungeon: a lobby, and fields shared with the other players on the same channel, dungeon and floor. Every
/// script of the scene reaches the dungeon's state and the shared messages through this manager.
/// </summary>
[SceneName("OnlineDungeon")]
public sealed partial class Online_Dungeon_Manager : GameScene
{
    public const int MAX_MOB_COUNT = 60;

    /// <summary>The hand-over writes whole numbers of the main game's units; the dungeon counts in units of 10^44.</summary>
    private static readonly BigFloat PowerUnit = BigFloat.Parse("1" + new string('0', 44));

    public static readonly string[] DropFilterThresholds =
    [
        "1.05",
        "1.1",
        "1.05",
        "1.05",
        "1.05",
        "1.1",
        "1.1",
        "1.1",
        "1.15",
    ];

    public Online_Dungeon_Manager(GameRun run)
        : base(run)
    {
        Ui.Add(Layers);
        // The field draws at 40 frames a second; the rules still step at the engine's rate.
        Stage.FrameRate = FrameRate;
    }

    /// <summary>The rate at which the field is drawn.</summary>
    public const int FrameRate = 40;

    public int BEAD_MAX_STAGE { get; private set; } = 1500;

    public DungeonLayers Layers { get; } = new();

    public string gid => Run.gid;

    public int _Channel { get; set; } = 1;

    /// <summary>The server's backup window, as the polls last reported it.</summary>
    public bool _SleepTime { get; set; }

    public bool _Sound { get; set; } = true;

    /// <summary>Mutes the click of a setting that the load applies.</summary>
    public bool _Tmp_Sound_Off { get; set; }

    public SoundSource effect => field ??= new(Stage);

    public Online_Dungeon_Power_Script ob_power => field ??= new(this);

    public Awake_Doll Awake_M_Doll { get; private set; } = new();

    /// <summary>The walking speed factor of the worn pouch.</summary>
    public float m_moving_gamdo { get; set; } = 0.3f;

    /// <summary>The main game's package number.</summary>
    public int package { get; private set; }

    public int _Weapon { get; private set; } = 1;

    public int _Armor { get; private set; } = 1;

    /// <summary>Which stats the dragon-bead drop filter keeps, and above what factor.</summary>
    public bool[] DrgBeadDropOption_ { get; } = new bool[9];
    public bool[] Drgbead_Sel_Option { get; } = new bool[9];
    public string[] Drgbead_Sel_OptionText { get; } = new string[9];
    public double[] Drgbead_Sel_Option_Trans { get; } = new double[9];
    public int DecompositionType { get; private set; } = 1;

    public FieldHud Hud => field ??= Layers.Hud.Add(new FieldHud());

    public Online_Dungeon_Lobby_Script ob_lobby => field ??= new(this);

    public Online_Dungeon_Box_Script ob_box => field ??= new(this);

    public Online_Dungeon_Party_Script ob_party => field ??= new(this);

    /// <summary>A change of the dalgona level that the next presence poll reports: 1 to 3 on, -1 ended, 0 nothing.</summary>
    public int _useDalgona_Server { get; set; }

    public string Get_Dungeon_Name(int n) => DungeonNames.Get_Dungeon_Name(n);

    protected override void OnStart()
    {
        Run.christmas_off_from_other_scene = true;
        BEAD_MAX_STAGE = 1500;
        ReadDropFilter();
        Run.m_AutoMode = 0;
        ReadHero();
        (m_moving_gamdo, package, dia_cooltime) = (
            0.3f,
            Stage.Settings.GetInt("pn"),
            Stage.Settings.GetInt("buff_time_5")
        );
        Awake_M_Doll = new Awake_Doll();
        SetUpFeatures();
        ob_lobby.OnStart();
        loading(1);
        GET_BOSS_TICKET_PLAY();
    }

    protected override void OnEnd() => Stage.FrameRate = Stage.StepsPerSecond;

    /// <summary>Each feature builds its screens and puts its rows in the back key's table.</summary>
    private void SetUpFeatures()
    {
        SetUpField();
        SetUpParty();
        SetUpFreeRewards();
        SetUpPowerSheet();
        SetUpBack();
        SetUpBeads();
        SetUpDragonBeads();
        SetUpInventory();
        SetUpTablets();
        SetUpHomework();
        SetUpChat();
        SetUpGrowth();
        SetUpShop();
        SetUpExchange();
        SetUpBoss();
        SetUpGoods();
        SetUpBattery();
        SetUpHoney();
        SetUpGoldMedals();
        SetUpDolls();
        SetUpYut();
        HTTP.Begin();
    }

    /// <summary>The defaults of the dragon-bead drop filter are written once on a device; later starts keep what was set.</summary>
    private void ReadDropFilter()
    {
        var stored = Stage.Settings;
        if (!stored.Has("DrgBeadRockOptionCheck_0"))
        {
            for (var i = 0; i < 9; i++)
                stored.Set($"DrgBeadRockOptionCheck_{i}", 0);
            stored.Save();
        }
        if (!stored.Has("DrgBeadRockOptionSel_0"))
        {
            for (var i = 0; i < 9; i++)
                stored.Set($"DrgBeadRockOptionSel_{i}", DropFilterThresholds[i]);
            stored.Save();
        }
        if (!stored.Has("DrgBeadDecomposition_Check"))
        {
            stored.Set("DrgBeadDecomposition_Check", 1);
            stored.Save();
        }

        for (var i = 0; i < 9; i++)
        {
            DrgBeadDropOption_[i] = Drgbead_Sel_Option[i] = stored.GetInt($"DrgBeadRockOptionCheck_{i}") != 0;
            Drgbead_Sel_OptionText[i] = stored.GetString($"DrgBeadRockOptionSel_{i}");
            Drgbead_Sel_Option_Trans[i] = double.TryParse(Drgbead_Sel_OptionText[i], out var factor) ? factor : 0;
        }
        DecompositionType = stored.GetInt("DrgBeadDecomposition_Check");
    }

    /// <summary>The powers, chances and gear that the main scene handed over.</summary>
    private void ReadHero()
    {
        var hero = SceneHandOver.Read(Stage.Settings);
        foreach (var type in AttackTypes.All)
        {
            ob_power.Power[(int)type] = hero.Powers[type.Kind()];
            if (type != AttackType.NT)
                ob_power.Per[(int)type] = hero.Chances[type.Kind()];
        }

        (_Weapon, _Armor) = (hero.weapon_code, hero.armor_code);
        // The last two attacks come with the highest gear.
        if (_Weapon < 73 || _Armor < 73)
        {
            ob_power.Per[(int)AttackType.BUN] = 0;
            if (_Weapon < 64 || _Armor < 64)
                ob_power.Per[(int)AttackType.WON] = 0;
        }

        foreach (var type in AttackTypes.All)
            ob_power.Base[(int)type] = ob_power.Power[(int)type] = ob_power.Power[(int)type] / PowerUnit;
    }
}

/// <summary>The scene's sheets, back to front. The field itself is the scene's world.</summary>
public sealed class DungeonLayers : Node
{
    public DungeonLayers() => this.Anchored(Engine.Anchor.Fill).Holding(Hud, Lobby, Popups, Goods, Covers);

    /// <summary>The field's controls and boards.</summary>
    public Layer Hud { get; } = new("hud");

    public Layer Lobby { get; } = new("lobby");

    public Layer Popups { get; } = new("popups");

    /// <summary>The currency board, over the panels that show it beside them.</summary>
    public Layer Goods { get; } = new("goods");

    /// <summary>What takes the whole stage: the way home.</summary>
    public Layer Covers { get; } = new("covers");
}
