using Dorvik.Art;

namespace Dorvik.Game;

// The duel's lobby: the two leagues' doors, the upload of the hero's copy, and the record, refreshed every 5 s.
public sealed partial class gamemanager
{
    private const string SettlementMessage = "57분~5분까지는 맞짱 정산으로\n이용하실 수 없습니다.";

    /// <summary>What the takeover notice reports for the lobby's load.</summary>
    private const int DuelLoadCode = 44;

    private const int RefreshSeconds = 5;

    /// <summary>The duel's league: 1 or 2.</summary>
    public int PVP_TYPE = 1;

    /// <summary>A duel runs, from its start until the lobby is left; the hero, or his opponent, has been knocked out.</summary>
    public bool pvp,
        fly_pvp_my,
        fly_pvp_enemy;

    /// <summary>As the server last told them: tickets left, the season's points, and the tier.</summary>
    public int m_Pvp_Ticket,
        m_Pvp_Point,
        m_Pvp_Grade;

    /// <summary>The chat was shown as the lobby opened, and comes back as it closes.</summary>
    public bool chat_pvp;

    /// <summary>The girlfriend that the girlfriend arena is handed.</summary>
    public int pvp_girl_num = 1;

    /// <summary>The league that the next opening of the duel enters; only the second league's door changes it.</summary>
    private int enteringLeague = 1;

    private Routine? refreshRoutine;

    public DuelBoard DuelBoard => field ??= Layers.Menus.Put(BuildDuelBoard());

    public Hero pvp_hun_anim => DuelBoard.pvp_boy;
    public Hero pvp_enemy_anim => DuelBoard.pvp_enemy;

    private DuelLobby DuelLobby => DuelBoard.pvp_menu_panel;

    private void SetUpDuel()
    {
        AddMenu(Mode.Duel, () => DuelBoard, ShowDuelLobby);
        SetUpRankings();
        pvp_move();
    }

    private DuelBoard BuildDuelBoard()
    {
        var board = new DuelBoard(
            start: start_pvp,
            strike: attack,
            ranking: () => menu_link(Mode.DuelRankingPage),
            help: () => menu_link(Mode.DuelHelpPage),
            close: close_cr_panel
        );
        new dorvik_mgr(this, board.EnemySparks).Follow(board.pvp_boy);
        new dorvik_mgr(this, board.HeroSparks).Follow(board.pvp_enemy);
        return board;
    }

    /// <summary>
    /// From the scene's start the duel's drone hovers to 600 and back along its line, nine seconds a way and whole units
    /// at a time, a thousand ways, while it sways to ten degrees and back a hundred times.
    /// </summary>
    private void pvp_move()
    {
        const double Way = 9;
        var drone = DuelBoard.drone;
        var from = drone.X;
        drone.Animate(Way, t => drone.X = MathF.Round(float.Lerp(from, 600, t))).Eased(Ease.InOutQuad).Yoyo(1000);
        drone.RotateTo(10, Way).Yoyo(100);
    }

    /// <summary>The door of the second league, for heroes whose 쿵쿵타 is certain.</summary>
    public void PVP2_panel()
    {
        if (!boss && LeagueRefusal(2) is { } refusal)
        {
            FoldChoices();
            alarm_msg_long(refusal);
            return;
        }
        enteringLeague = 2;
        try
        {
            PressMenu(Mode.Duel);
        }
        finally
        {
            enteringLeague = 1;
        }
    }

    private string? LeagueRefusal(int league) =>
        (league, hun_start_per[AttackKind.Qqt] >= CertainChance) switch
        {
            (1, true) => "쿵쿵타 100% 이상은 입장이 불가능 합니다.",
            (2, false) => "쿵쿵타 100% 미만은 입장이 불가능 합니다.",
            _ => null,
        };

    /// <summary>Before the lobby is filled: chooses the league, and stops the battle behind it.</summary>
    private void BeginDuelLobby()
    {
        PVP_TYPE = enteringLeague;
        DuelBoard.Title.Text = PVP_TYPE == 1 ? "일반 맞짱" : "고수 맞짱";
        ShowHome(false);
        chat_pvp = Chat.chat_show;
        if (chat_pvp)
            Chat.Fold();
        hun_anim.Play(HeroFigure.Idle);
        anti_touch = false;
    }

    /// <summary>The lobby's case of panel_set: the hero as he is, and no opponent yet.</summary>
    private void ShowDuelLobby()
    {
        var board = DuelBoard;
        DuelLobby.my_info.Show(weapon_code, armor_code, my_nick);
        DuelLobby.enemy_info.Empty();
        board.my_name.Text = my_nick;
        (board.op_name.Text, board.my_dam.Text, board.enemy_dam.Text) = ("?", "", "");
        DressAsHero(board.pvp_boy);
        board.pvp_boy.Play("char_dance");
        board.pvp_enemy.Play("char_reset");
        ShowDuelStanding();
    }

    /// <summary>After it is filled: the upload and the refresh.</summary>
    private void LoadDuelLobby()
    {
        GetPvpData();
        Restart(ref refreshRoutine, pvp_refresh);
    }

    /// <summary>After it has closed: the chat, the framing, the stats and the hero's attack come back.</summary>
    private void EndDuelLobby()
    {
        refreshRoutine?.Stop();
        if (chat_pvp)
            Chat.chat_on_off(1);
        pvp = false;
        screen_scale();
        anti_touch = false;
        value_set();
        if (Run.auto)
            attack();
        else
            hun_anim.Play("char_idle_1");
    }

    public void GetPvpData() => Start(Server_GetPvpData());

    public async Routine Server_GetPvpData()
    {
        var request = DuelRequests.GetPvPData.Of(PVP_TYPE).With(FormWalk.Write(DuelCopy().Upload).Select(f => f.Value));
        var reply = await Server.Send(request);
        if (reply.Failed)
            return;
        if (reply.Is(Words.Sleep))
        {
            PVP_SLEEP();
            return;
        }
        if (Accept(reply, fields => DuelStanding.Read(fields), out var standing, Silent, DuelLoadCode))
            GetPvpData_Complete(standing);
    }

    public void GetPvpData_Complete(DuelStanding standing)
    {
        (m_Pvp_Ticket, m_Pvp_Point, m_Pvp_Grade) = (standing.Tickets, standing.Points, standing.Grade);
        (mission_clear_count[DuelWins], mission_clear_count[DuelLosses]) = (standing.Wins, standing.Losses);
        ShowDuelStanding();
    }

    /// <summary>
    /// Reloads the record while the lobby is up, also under its pages, and not during a fight. A reply that is not a
    /// record ends the cycle quietly.
    /// </summary>
    public async Routine pvp_refresh()
    {
        while (IsOpen(Mode.Duel) && Run.mode != Mode.DuelFight)
        {
            var reply = await Server.Send(DuelRequests.GetPvPRefresh.Of(PVP_TYPE));
            if (!reply.TryParse(fields => DuelStanding.Read(fields, withSeason: true), out var standing))
                return;
            GetPvpData_Complete(standing);
            DuelLobby.season_timer.Text = standing.Season!;
            pvp_hun_anim.Play("char_dance");
            pvp_enemy_anim.Play("char_dance");
            await Wait(RefreshSeconds);
        }
    }

    public void PVP_SLEEP() => alarm_msg_long(SettlementMessage);

    private void ShowDuelStanding()
    {
        DuelLobby.ticket_pcs.Text = $"{m_Pvp_Ticket}";
        DuelLobby.my_rank_val.Text = $"{m_Pvp_Point}";
        DuelLobby.my_info.tier.Text = $"{m_Pvp_Grade}티어";
        DuelLobby.my_info.stats.Text = $"{mission_clear_count[DuelWins]}승 {mission_clear_count[DuelLosses]}패";
    }

    /// <summary>The hero as others will fight him. 원기타 and 번개타 count only with the gear that unlocks them.</summary>
    private DuelHero DuelCopy()
    {
        var copy = new DuelHero { Weapon = weapon_code, Armor = armor_code };
        var topGear = Math.Min(weapon_code, armor_code) >= WonGear;
        foreach (var kind in AttackKinds.All)
        {
            var k = (int)kind;
            copy.Power[k] = pvp_hun_power[kind];
            copy.Chance[k] = kind is AttackKind.Won or AttackKind.Bun && !topGear ? 0 : hun_start_per[kind];
            copy.Speed[k] = kind == AttackKind.Basic ? hun_speed : hun_kind_speed[kind].Tenths;
        }
        return copy;
    }
}
