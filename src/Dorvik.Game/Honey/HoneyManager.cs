namespace Dorvik.Game;

/// <summary>
/// The honey dungeon: a lobby with the player's jars and the play modes, and rooms on floors 1 to 2700 that players of
/// the chosen honey server share, fight in together and rest in between.
/// </summary>
[SceneName("HoneyScene")]
public sealed partial class HoneyManager : GameScene
{
    public const int MAX_STAGE = HoneyRequests.MaxStage;

    /// <summary>A long message holds 3 s here.</summary>
    public const double LongMessageSeconds = 3;

    public HoneyManager(GameRun run)
        : base(run)
    {
        Board = new HoneyBoard(this);
        RoomView = new HoneyRoomView(this).Hidden();
        Setting_Back = new HoneySettings(this).Hidden();
        Chat = NewChat();
        Ui.Add(Layers);
        Layers.Board.Add(Board);
        Layers.Room.Add(RoomView);
        Layers.Chat.Add(Chat.Small.Anchored(Engine.Anchor.BottomLeft, (24, 24)));
        Layers.Chat.Add(Chat.Big.Anchored(Engine.Anchor.BottomLeft, (24, 24)));
        Layers.Chat.Add(Chat.Opener.Floating(Engine.Anchor.BottomLeft, 24, 24));
        Layers.Popups.Add(Setting_Back);
    }

    public HoneyLayers Layers { get; } = new();

    public MoonScreen s_Loading_Back => field ??= Layers.Covers.Put(new MoonScreen());

    /// <summary>
    /// The open screen: 42 the lobby, 1031 a room, 132 the help page, 72 the reward board, 130 the bait shop, 77 the
    /// gift box, -1 taken over elsewhere.
    /// </summary>
    public int m_Honey_Mode { get; set; } = 42;

    /// <summary>1 the lobby is shown, 2 a room.</summary>
    public int m_NowDisplay { get; set; } = 1;

    public string gid => Run.gid;

    /// <summary>The first honey server, where the honey state is loaded and reset.</summary>
    public ServerBase t_Honey_Server => ServerBase.Honey;

    /// <summary>Set when a status sends the player out of the scene: from then on no button acts.</summary>
    public bool m_Click_Blocked { get; private set; }

    /// <summary>Set for 0.6 s after a join's code was accepted.</summary>
    public BusyFlag m_Click_Blocked2 => field ??= NewBusyFlag();

    /// <summary>A room request is out, from the press until the reply of the last request of its chain.</summary>
    public bool anti_double { get; set; }

    /// <summary>A lobby arrow is held.</summary>
    public bool honey_stage_moving { get; set; }

    public SoundSource bgm => field ??= new(Stage);
    public SoundSource effect => field ??= new(Stage);

    /// <summary>The hero as the main scene handed him over: powers and chances from the pierce attack on.</summary>
    public ByAttack<BigFloat> Powers { get; private set; } = new(0);
    public ByAttack<int> Chances { get; private set; } = new(0);
    public int m_Honey_weapon_code { get; private set; } = 1;
    public int m_Honey_armor_code { get; private set; } = 1;
    public BigInt m_Honey_Fever { get; private set; }
    public int m_Honey_Get_Hero_Pet_Max_Count { get; private set; }

    public override void alarm_msg_long(string msg) => alarm_parent.Show(msg, LongMessageSeconds);

    /// <summary>Ends the visit: the scene's routines stop, and the notice counts down before the game quits.</summary>
    public override void OTHER_LOGIN()
    {
        if (m_Honey_Mode == 132)
            m_Honey_Mode = -1;
        StopAllRoutines();
        base.OTHER_LOGIN();
    }

    public void Honey_ServerLoad_Fail() => alarm_msg(ServerFailed);

    public void Honey_ServerLoad_OtherLogin() => OTHER_LOGIN();

    public const string ServerFailed = "서버와의 통신에 실패하였습니다";

    protected override void OnStart()
    {
        (_FlexMode, _SuperFlexMode, _UltraFlexMode) = (false, false, false);
        (m_NowDisplay, m_My_Honey_Status, m_Honey_Mode) = (1, 1, 42);
        (m_Honey_Leader, m_Honey_Play_Result, m_Honey_Reward, m_Honey_Player_Count) = (false, false, 0, 0);

        var stored = Stage.Settings;
        m_Honey_Room = stored.GetInt("honey_stage");
        if (m_Honey_Room <= 0)
        {
            m_Honey_Room = 1;
            stored.Set("honey_stage", 1);
            stored.Save();
        }
        if (stored.GetInt("Auto_Honey_End") == 1)
            bool_Honey_End = true;
        else if (stored.GetInt("Auto_Reset_Auto") == 1)
            bool_Reset_Auto = true;
        if (stored.GetInt("Auto_Honey_Max_Count") >= 1)
            m_Auto_Max_Count = stored.GetInt("Auto_Honey_Max_Count");

        Board.txt_Server.Text = $"{Run._HONEY_SERVER2}서버";
        ReadHero();
        bgm.Enabled = stored.GetInt("bgm") != 1;
        effect.Enabled = stored.GetInt("effect") != 1;
        Honey_Room_Print_Refresh();
        Chat.Fold();
        Get_Honey_Data();
        GetRoomList();
    }

    /// <summary>The powers, chances and gear that the main scene handed over; the last two attacks come with the highest gear.</summary>
    private void ReadHero()
    {
        var hero = SceneHandOver.Read(Stage.Settings);
        (Powers, Chances) = (hero.Powers, hero.Chances);
        // The pierce attack's chance is not handed over: it is what fires when no other does.
        Chances[AttackKind.Prc] = 10;
        (m_Honey_weapon_code, m_Honey_armor_code) = (hero.weapon_code, hero.armor_code);
        (m_Honey_Fever, m_Honey_Get_Hero_Pet_Max_Count) = (hero.FeverGold, hero.PetSlots);
        if (m_Honey_weapon_code < 64 || m_Honey_armor_code < 64)
            Chances[AttackKind.Won] = 0;
        if (m_Honey_weapon_code < 73 || m_Honey_armor_code < 73)
            Chances[AttackKind.Bun] = 0;
    }

    protected override void OnBack() => back_command();

    /// <summary>
    /// The back key closes the help page and the reward board; elsewhere, the sale panel and the bait shop included, it
    /// does nothing.
    /// </summary>
    public void back_command()
    {
        if (m_Click_Blocked)
            return;
        if (m_Honey_Mode == 132)
            menu_link(132);
        else if (m_Honey_Mode == 72)
            menu_link(135);
    }

    /// <summary>42 outside the lobby leaves after a save; in the lobby it saves and stays.</summary>
    public void menu_link(int mc)
    {
        if (mc == 42 && m_Honey_Mode != 42)
        {
            honey_stage_moving = false;
            Honey_Server_SaveData(6, 0);
            return;
        }
        if (m_Honey_Mode < 1)
            return;
        if (mc == 135)
        {
            RewardBoard.Active = false;
            m_Honey_Mode = 42;
            return;
        }
        if (m_Honey_Mode == 42)
        {
            bgm_stop();
            Chat.Server_GetChat();
            Honey_Server_SaveData(3, 0);
            return;
        }
        if (mc == 132)
        {
            webViewObject?.Remove();
            webViewObject = null;
            m_Honey_Mode = 42;
        }
    }

    /// <summary>The help page's frame while it is open.</summary>
    private Dialog? webViewObject;

    /// <summary>10 opens the help page that the main server serves.</summary>
    public void webview_on(int code)
    {
        if (code != 10 || webViewObject is not null)
            return;
        m_Honey_Mode = 132;
        webViewObject = Layers.Popups.Add(new Dialog("꿀단지 던전 도움말", close_cr_panel, width: 1500, height: 860));
        webViewObject.Name = "help_panel";
        webViewObject.Body.Add(new WebView().Grow()).Load(PageRequests.RaidHelp.With(6));
        webViewObject.ShowInFront();
    }

    public void close_cr_panel() => menu_link(m_Honey_Mode);

    /// <summary>The lobby's way home, and the end of a visit that a status closes: home after a save.</summary>
    public void Honey_Exit()
    {
        honey_stage_moving = false;
        Honey_Server_SaveData(6, 0);
    }

    /// <summary>Home without a save: the main scene's start reloads the whole record.</summary>
    public void delayed_exit()
    {
        s_Loading_Back.Go_Main(this);
        loading(0);
    }
}

/// <summary>The scene's sheets, back to front.</summary>
public sealed class HoneyLayers : Node
{
    public HoneyLayers() => this.Anchored(Engine.Anchor.Fill).Holding(Board, Room, Chat, Popups, Covers);

    /// <summary>The lobby: the honey board.</summary>
    public Layer Board { get; } = new("board");

    /// <summary>The room's stage.</summary>
    public Layer Room { get; } = new("room");

    public Layer Chat { get; } = new("chat");
    public Layer Popups { get; } = new("popups");

    /// <summary>What takes the whole stage: the way home.</summary>
    public Layer Covers { get; } = new("covers");
}
