namespace Dorvik.Game;

/// <summary>
/// The world boss's lobby, alone or with the family (<see cref="Mode"/>). Alone: the player's seven buff sets and
/// their total, which the fight multiplies into the hero's powers, the twenty worlds to fight in, their rankings and
/// rewards, and the moon home. With the family: the family's buff from the server, its eight worlds, which its master
/// or a vice master opens, and the way back to the family scene. Its server calls are <see cref="World_Boss_Server"/>'s.
/// </summary>
[SceneName(SceneName)]
[SceneName(FamilySceneName)]
public sealed partial class World_Boss_Script : FamilyScene
{
    public const string SceneName = "World_Boss_Scene";

    /// <summary>The fight, which reads the chosen world and the total buff from the stored settings.</summary>
    public const string FightScene = "WorldBoss_Fight_Scene";

    public const string FamilySceneName = "Guild_World_Boss_Scene",
        FamilyFightScene = "Guild_WorldBoss_Fight_Scene";

    public World_Boss_Script(GameRun run)
        : base(run)
    {
        Mode = WorldBossMode.Of(run.SceneName);
        Lobby = new WorldBossLobby(this);
        Layers.Board.Add(Lobby);
        Ranking = Lobby.Board_Ranking.Add(new WorldBossRankingBoard(this));
        Rewards = Lobby.Board_Reward.Add(new WorldBossRewardBoard(this));
        _SERVER = new World_Boss_Server(this);
        SetUpFeatures();
    }

    public WorldBossMode Mode { get; }

    /// <summary>Each feature of the lobby adds its boards, box codes and back-key rows here.</summary>
    private void SetUpFeatures()
    {
        if (Mode.Family)
            SetUpFamily();
        else
            SetUpRefine();
    }

    public WorldBossLobby Lobby { get; }

    public World_Boss_Server _SERVER { get; }

    /// <summary>A lost reply is told with the short toast here.</summary>
    protected override bool LongFailureToast => false;

    /// <summary>The buff sets 1 to 7 (from 0 here), six refine codes each; all 0 until the data load.</summary>
    public int[][] _Buff { get; private set; } = NewSets();

    public long _World_Dia { get; set; }
    public long _World_Bit { get; set; }
    public long _World_Cube { get; set; }

    /// <summary>The world of the player's record this period, 1 to 20; 0 for none.</summary>
    public int _Now_My_World { get; set; }

    /// <summary>Moves to another world this week, which the world check tells.</summary>
    public int _Other_Count { get; set; }

    /// <summary>The type powers of the hand-over, for the top bar only: the fight reads the hand-over itself.</summary>
    public ByAttack<BigFloat> HeroPower { get; } = new(0);

    protected override void OnStart()
    {
        if (Mode.Family)
        {
            StartFamily();
            return;
        }
        Stage.FrameRate = 40;
        effect.Enabled = Stage.Settings.GetInt("effect") != 1;
        _SERVER.Btn_GetMyData();
        Btn_Bottom_Menu(1);
    }

    protected override void OnEnd() => Stage.FrameRate = Stage.StepsPerSecond;

    /// <summary>Takes in the lobby's data and shows it.</summary>
    public void Apply(WorldBossDataRecord data)
    {
        (_Now_My_World, _World_Bit, _World_Cube, _World_Dia) = (data.World, data.Bits, data.Cubes, data.Dia);
        _Buff = data.Sets;
        Lobby.MarkWorld(_Now_My_World);
        Reload_Buff();
    }

    /// <summary>Switches the board (1 sets, 2 worlds, 3 ranking, 4 rewards, 5 help), or goes home (6).</summary>
    public void Btn_Bottom_Menu(int n)
    {
        if (Mode.Family)
        {
            FamilyBottomMenu(n);
            return;
        }
        if (BuffBoardOpen)
            return;
        Lobby.ShowBoard(n);
        if (n == 3)
            Btn_Rank_Show(_Now_My_World is >= 1 and <= WorldBossRequests.Worlds ? _Now_My_World : 1);
        else if (n == 4)
            Btn_Reward_Show(1);
        else if (n == 6)
            Go_Main();
    }

    private static int[][] NewSets() =>
        [.. Enumerable.Range(0, WorldBossRequests.Sets).Select(_ => new int[WorldBossRequests.OptionsPerSet])];
}
