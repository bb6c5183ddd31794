namespace Dorvik.Game;

/// <summary>
/// The nogari flight, alone from the ddakji world ("Penguin_Scene") or with the family from the family scene
/// ("Guild_Penguin_Scene"): the hero bats a dropping dried fish as far as he can, and each flight counts for the boards.
/// What the family does otherwise is its <see cref="Mode"/>'s. The lobby, the flight and the family's buff board each
/// add their part of this class.
/// </summary>
[SceneName(SceneName)]
[SceneName(FamilySceneName)]
public sealed partial class NogariManager : SideScene
{
    public const string SceneName = "Penguin_Scene",
        FamilySceneName = "Guild_Penguin_Scene";

    public static readonly Currency Nogari = new("노가리", "nogari/n3", Color.Hex(0xF2D7A0));

    public NogariManager(GameRun run)
        : this(run, NogariMode.Of(run.SceneName)) { }

    private NogariManager(GameRun run, NogariMode mode)
        : base(run, mode.Frame)
    {
        Mode = mode;
        Board = Layers.Board.Add(new NogariBoard(this));
        SetUpFeatures();
    }

    public NogariMode Mode { get; }

    public NogariBoard Board { get; }

    /// <summary>Each feature adds its panels, refreshes and handlers here.</summary>
    private void SetUpFeatures()
    {
        SetUpFlight();
        SetUpLobby();
        SetUpBuffBoard();
    }

    /// <summary>The buttons' busy flag: set from the start until the data's reply, and by each request's button.</summary>
    public bool m_Click_Blocked { get; set; } = true;

    /// <summary>Set while a play is being started or flown: it holds off the lobby's panels and the way out.</summary>
    public bool anti_touch { get; set; }

    protected override bool MayAskToLeave => !anti_touch;

    public int m_Free_Ticket { get; set; }
    public int m_My_Nogari { get; set; }

    /// <summary>Today's best score: hundredths of a metre alone, the buff's score in the family.</summary>
    public int m_My_BestScore { get; set; }

    /// <summary>Diamonds alone; in the family the bits that pay its purchase, reset and refines.</summary>
    public long m_My_Dia { get; set; }

    public long m_My_Cube { get; set; }

    /// <summary>The day's purchases alone; in the family the day's resets.</summary>
    public int m_Today_Buy_Count { get; set; }

    /// <summary>Nonzero for an owner of the nogari package, who sees no interstitial on leaving.</summary>
    public int m_Nogari_Package1 { get; set; }

    /// <summary>Paid plays made today.</summary>
    public int m_Nogari_PlayCount { get; set; }

    /// <summary>The family boards' jackpot of bits.</summary>
    public double m_Jackpot { get; set; }

    /// <summary>The family's buff as it stood when the play started, sent beside its score.</summary>
    public double _Nogari_Buff { get; set; }

    /// <summary>The family's data as it came, for the buff board, which takes its sets and applied set.</summary>
    public event Action<NogariGuildDataReply>? FamilyDataLoaded;

    private Routine? co_GetMyData_Coroutine;

    protected override void OnStart()
    {
        effect.Enabled = Stage.Settings.GetInt("effect") != 1;
        m_Click_Blocked = true;
        Right_Top_Info();
        Restart(ref co_GetMyData_Coroutine, GetMyData);
        Started?.Invoke();
    }

    /// <summary>What the features start with the scene.</summary>
    public event Action? Started;

    private async Routine GetMyData()
    {
        var reply = await Server.Send(Mode.GET_DATA);
        m_Click_Blocked = false;
        if (CommonFailure(reply))
            return;
        if (Mode.Family && FamilyRefusal(reply.Text) is { } refusal)
        {
            // Leaving shows no interstitial after such a refusal.
            m_Nogari_Package1 = 1;
            alarm_msg(refusal);
            Invoke(go_ddak, 1);
            return;
        }
        if (Mode.Family)
        {
            // A reply of another shape keeps what the scene has.
            if (reply.TryParse(fields => NogariGuildDataReply.Read(fields.Whole), out var data))
                Apply(data);
        }
        else if (reply.TryParse(fields => NogariDataReply.Read(fields.Whole), out var data))
            Apply(data);
        Right_Top_Info();
    }

    private static string? FamilyRefusal(string reply) =>
        reply switch
        {
            NogariWords.NoService => "서비스 점검중입니다.",
            NogariWords.NoGuild => "패밀리 가입이 되어 있지 않습니다.",
            NogariWords.NoPermission => "패밀리 승인 대기중에는 이용하실 수 없습니다.",
            _ => null,
        };

    public void Apply(NogariDataReply data) =>
        (
            m_Free_Ticket,
            m_My_Nogari,
            m_My_BestScore,
            m_My_Dia,
            m_Today_Buy_Count,
            m_Nogari_Package1,
            m_Nogari_PlayCount
        ) = (
            data.m_Free_Ticket,
            data.m_My_Nogari,
            data.m_My_BestScore,
            data.m_My_Dia,
            data.m_Today_Buy_Count,
            data.m_Nogari_Package1,
            data.m_Nogari_PlayCount
        );

    public void Apply(NogariGuildDataReply data)
    {
        (m_Free_Ticket, m_My_Nogari, m_My_BestScore, m_Today_Buy_Count, m_Nogari_Package1, m_Nogari_PlayCount) = (
            data.m_Free_Ticket,
            data.m_My_Nogari,
            data.m_My_BestScore,
            data.m_Today_Buy_Count,
            data.m_Nogari_Package1,
            data.m_Nogari_Play_Count
        );
        (m_My_Dia, m_My_Cube, m_Jackpot) = (data.m_My_Dia, data.m_My_Cube, data.m_Jackpot);
        FamilyDataLoaded?.Invoke(data);
    }

    /// <summary>The nogari of the next paid play.</summary>
    public long PlayPrice => Mode.Prices.Play(m_Nogari_PlayCount);

    /// <summary>The currency labels and the cost of the next play.</summary>
    public void Right_Top_Info()
    {
        Board.ShowProperty(this);
        Board.t_Btn_Text2.Text = m_Free_Ticket < 1 ? "노가리 x" + PlayPrice : "FREE " + m_Free_Ticket + "회";
    }

    public void ResetKey() => m_Click_Blocked = false;

    /// <summary>Takes the busy flag for so many seconds; false while it is held.</summary>
    public bool TakeClick(double seconds)
    {
        if (m_Click_Blocked)
            return false;
        m_Click_Blocked = true;
        Invoke(ResetKey, seconds);
        return true;
    }

    public override void ServerLoad_Fail2() => go_ddak();

    /// <summary>Back to where the scene came from: not during a play, nor while one is being started.</summary>
    public void go_ddak()
    {
        if (anti_touch)
            return;
        if (Playing)
        {
            alarm_msg("플레이중에는 나가실 수 없습니다.");
            return;
        }
        StopAllRoutines();
        CancelInvoke();
        Board.go_panel.ShowInFront();
        Run.LoadScene(Mode.Home);
    }

    /// <summary>Whether a fish is dropping or flying.</summary>
    public bool Playing => m_Game_Type is 1 or 2;

    /// <summary>The play's state: 0 idle, 1 dropping, 2 flying, 3 over.</summary>
    public int m_Game_Type { get; set; }
}
