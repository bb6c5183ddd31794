namespace Dorvik.Game;

/// <summary>
/// The girlfriend arena: the player's girlfriend, handed over by the main scene with her duel power, stands in a lobby
/// with her rank, the clock, the top hundred and the help, and duels the girlfriends of others (the duel's part).
/// </summary>
[SceneName(SceneName)]
public sealed partial class girl_pvp_manager : SideScene
{
    public const string SceneName = "girl_pvp";

    /// <summary>The lobby's clicks; a match found and a duel ended have sounds of their own.</summary>
    public const string ClickSound = "clip/click",
        MatchSound = "sound/sword",
        EndSound = "sound/jing";

    /// <summary>The blows' sounds; the fourth kind of blow plays the last two together.</summary>
    public const string Hit1 = "clip/hit_01",
        Hit2 = "clip/hit_02",
        Hat = "clip/hit_clip";

    public const string Unlimited = "무제한";

    public const string Disconnected = "서버와의 접속이 끊겼습니다";

    /// <summary>What the closed-time words tell.</summary>
    public const string Resorting = "57분~3분까지는 순위 정렬 작업으로\n이용하실 수 없습니다.",
        Rewarding = "0시 10분까지는 보상 작업으로 인해 이용하실 수 없습니다.",
        Maintenance = "현재 여친 맞짱 점검중 이므로 이용하실 수 없습니다.";

    private Routine? co_GetRank_Coroutine;

    public girl_pvp_manager(GameRun run)
        : base(run, SideFrame.GirlArena)
    {
        pvp_panel = Layers.Board.Add(new GirlArenaBoard(this));
        rank_panel = Layers.Panels.Put(new GirlArenaRanking(rank_panel_close));
    }

    public GirlArenaBoard pvp_panel { get; }
    public GirlArenaLobby pvp_menu_panel => pvp_panel.pvp_menu_panel;
    public GirlCard my_info => pvp_menu_panel.my_info;
    public GirlCard enemy_info => pvp_menu_panel.enemy_info;
    public GirlArenaRanking rank_panel { get; }

    /// <summary>The arena's one busy flag: set for a whole duel.</summary>
    public bool anti_touch { get; set; }

    protected override bool MayAskToLeave => !anti_touch;

    protected override string NoLeavingNow => "맞짱 진행 중에는 뒤로 갈 수 없습니다";

    /// <summary>Never shown: the arena's tickets are unlimited. Each accepted match still takes one.</summary>
    public int m_Pvp_Ticket { get; set; }

    public int m_Girl_Num { get; private set; } = 1;

    /// <summary>The girlfriend's duel power: the damage of each of her hits.</summary>
    public BigFloat m_Girl_Power { get; private set; }

    /// <summary>What her power weighs on the server; 0 until the scene has started.</summary>
    public long m_Girl_Power_Deal { get; private set; }

    protected override void OnStart()
    {
        var settings = Stage.Settings;
        effect.Enabled = settings.GetInt("effect") != 1;
        m_Girl_Power = BigFloat.TryParse(settings.GetString("m_Girl_Power"), out var power) ? power : 0;
        m_Girl_Num = settings.GetInt("m_Girl_Num", m_Girl_Num);
        pvp_menu_panel.ticket_pcs.Text = Unlimited;
        enemy_info.Empty();
        GetPvpData();
        var now = Stage.Clock.GetLocalNow();
        pvp_menu_panel.Clock.Set(now.Hour, now.Minute);
        InvokeRepeating(PvPEndCheck, 0, 0.1);
        m_Girl_Power_Deal = DuelRequests.Deal(m_Girl_Power);
    }

    /// <summary>Asks for the player's name and rank. The request is made at once, with the deal value of the moment.</summary>
    public void GetPvpData()
    {
        var request = GirlPvpRequests.GetPvPData.With(
            m_Girl_Num,
            m_Girl_Power,
            m_Girl_Power_Deal,
            m_Girl_Power.ToString("F0")
        );
        Start(Server_GetPvpData(request));
    }

    private async Routine Server_GetPvpData(Request request)
    {
        var reply = await Server.Send(request);
        // A lost reply leaves the lobby as it was.
        if (reply.Failed || ClosedOrTaken(reply))
            return;
        if (!reply.TryParse(GirlPvpStanding.Read, out var standing))
            return;
        var rank = $"{standing.Rank}위";
        my_info.Show(m_Girl_Num, standing.Name);
        my_info.Rank.Text = rank;
        pvp_panel.my_name.Text = standing.Name;
        pvp_menu_panel.ticket_pcs.Text = Unlimited;
        pvp_menu_panel.my_rank_val.Text = rank;
    }

    /// <summary>Takes another login and the closed-time words, which every arena request answers alike.</summary>
    private bool ClosedOrTaken(Reply reply)
    {
        Action? reaction = reply.Text switch
        {
            _ when reply.Failed => null,
            Words.OtherLogin => OTHER_LOGIN,
            GirlPvpRequests.Sleep => PVP_SLEEP,
            GirlPvpRequests.Sleep2 => PVP_SLEEP2,
            GirlPvpRequests.Sleep3 => PVP_SLEEP3,
            _ => null,
        };
        reaction?.Invoke();
        return reaction is not null;
    }

    public void PVP_SLEEP() => Closed(Resorting);

    public void PVP_SLEEP2() => Closed(Rewarding);

    public void PVP_SLEEP3() => Closed(Maintenance);

    private void Closed(string message)
    {
        anti_touch = false;
        alarm_msg_long(message);
    }

    private void Click()
    {
        if (effect.Enabled)
            effect.Play(ClickSound, 0.6f);
    }

    public void rank_panel_open()
    {
        if (anti_touch)
            return;
        Click();
        Btn_GetRank(GirlPvpRequests.Listed);
    }

    public void Btn_GetRank(int rank) => Restart(ref co_GetRank_Coroutine, () => GetRank(rank));

    private async Routine GetRank(int rank)
    {
        var reply = await Server.Send(GirlPvpRequests.Top(rank).With());
        if (reply.Failed)
        {
            alarm_msg_long(Disconnected);
            return_to_pvpmain();
            return;
        }
        if (ClosedOrTaken(reply))
            return;
        var rows = reply.TryParse(f => GirlPvpRankRow.ReadAll(f.Whole), out var read) ? read : [];
        foreach (var (i, row) in rank_panel.Items.Index())
        {
            if (i < rows.Count)
                row.Show(rows[i].Name, rows[i].Girl, rows[i].Power);
            else
                row.Active = false;
        }
        rank_panel.ShowInFront();
        ShowCards(false);
    }

    public void rank_panel_close()
    {
        Click();
        rank_panel.Active = false;
        ShowCards(true);
    }

    public void Btn_Help()
    {
        if (anti_touch)
            return;
        Click();
        Popup_Scroll(GirlArenaRewards.HelpText);
    }

    public override void Popup_Scroll(string text)
    {
        // The help's lines are long.
        s_Popup_Scroll.Window.Width = 1240;
        base.Popup_Scroll(text);
        ShowCards(false);
    }

    public override void Popup_Scroll_Close()
    {
        Click();
        base.Popup_Scroll_Close();
        ShowCards(true);
    }

    public override void Go_Main()
    {
        if (anti_touch)
            return;
        Click();
        ShowCards(false);
        base.Go_Main();
    }

    public override void OTHER_LOGIN()
    {
        ShowCards(false);
        base.OTHER_LOGIN();
    }

    /// <summary>The two cards lie over the stage and under every popup; they make way for the popups.</summary>
    private void ShowCards(bool shown) => my_info.Active = enemy_info.Active = shown;

    /// <summary>The lobby again after a duel or a failed request: the doors closed, the opponent unknown.</summary>
    public void return_to_pvpmain()
    {
        enemy_info.Empty();
        pvp_menu_panel.vs_img.Rotation = Vector3.Zero;
        pvp_menu_panel.Active = true;
        pvp_panel.door_L.Rotation = pvp_panel.door_R.Rotation = Vector3.Zero;
        anti_touch = false;
    }
}
