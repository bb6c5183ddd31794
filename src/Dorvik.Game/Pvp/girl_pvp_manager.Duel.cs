using Dorvik.Art;

namespace Dorvik.Game;

// The duel: a match finds an opponent's girlfriend, the doors open, and both girlfriends attack on their own until the
// opponent's has landed her last hit; the server then names the winner from both sums.
public sealed partial class girl_pvp_manager
{
    /// <summary>The opponent's hits in a duel: the duel ends with the last.</summary>
    public const int OpponentHits = 22;

    public const int CountdownSeconds = 10;

    public const string NoOpponent = "상대의 정보를 불러오지 못했습니다";

    private Routine? pvp_ing,
        pvp_result;

    /// <summary>The duel's clock: 1 from the match, then 1 to 9 as the countdown runs; the bar leans further as it grows.</summary>
    public int m_pvp_timer { get; private set; }

    /// <summary>What the player's girlfriend has dealt, and what she has taken.</summary>
    public BigFloat enemy_damage_sum { get; private set; }
    public BigFloat my_damage_sum { get; private set; }

    public BigFloat op_power { get; private set; }

    /// <summary>The hits of each girlfriend in this duel; the opponent's stop at <see cref="OpponentHits"/>.</summary>
    public int m_dam { get; private set; }
    public int m_dam2 { get; private set; }

    public int mc { get; private set; }

    public ArenaGirl girl_anim_1 => pvp_panel.MyGirl;
    public ArenaGirl girl_anim_2 => pvp_panel.OpGirl;

    /// <summary>The start button.</summary>
    public void start_pvp()
    {
        if (anti_touch)
            return;
        anti_touch = true;
        girl_anim_1.Play("girl_pvp_idle");
        girl_anim_2.Play("girl_pvp_idle");
        Restart(ref pvp_ing, start_pvp_routine);
    }

    public async Routine start_pvp_routine()
    {
        var (board, lobby) = (pvp_panel, pvp_menu_panel);
        var reply = await Server.Send(
            GirlPvpRequests.MatchingPvP.With(m_Girl_Num, m_Girl_Power, m_Girl_Power_Deal, m_Girl_Power.ToString("F0"))
        );
        if (!reply.Failed && ClosedOrTaken(reply))
            return;
        if (reply.Is(GirlPvpRequests.NoTicket))
        {
            alarm_msg("여친맞짱 티켓이 없습니다");
            anti_touch = false;
            return;
        }
        // Neither a lost reply nor one of another shape may leave the lobby locked.
        if (!reply.TryParse(GirlPvpOpponent.Read, out var opponent))
        {
            alarm_msg(NoOpponent);
            anti_touch = false;
            return;
        }

        if (effect.Enabled)
            effect.Play(MatchSound, 1);
        m_Pvp_Ticket--;
        board.m_pvp_bar.Position = Vector2.Zero;
        m_pvp_timer = 1;
        (my_damage_sum, enemy_damage_sum) = (0, 0);
        board.pvp_start_btn.Rotation = new Vector3(0, 90, 0);
        board.texts.Scale = Vector2.Zero;
        board.white_board.Opacity = board.tg_bg.Opacity = 1;
        FlyTicket(lobby.moving_ticket);
        lobby.ticket_pcs.Text = Unlimited;
        lobby.loading.Active = true;
        lobby.tg.Angle = 0;
        lobby.tg.RotateTo(-720, 1);
        await Wait(1);

        lobby.loading.Active = false;
        lobby.tg.KillTweens();
        lobby.moving_ticket.KillTweens();
        (lobby.moving_ticket.Scale, lobby.moving_ticket.Active) = (Vector2.One, false);
        lobby.moving_ticket.Position = GirlArenaLobby.TicketHome;
        (board.my_dam.Text, board.enemy_dam.Text) = ("", "");
        (board.pvp_timer.Text, board.pvp_timer.Scale) = ($"{CountdownSeconds}", Vector2.Zero);
        (my_damage_sum, enemy_damage_sum) = (0, 0);
        op_power = opponent.Power;
        lobby.vs_img.RotateTo(Vector3.Zero, 0.2).Eased(Ease.InCirc);
        await Wait(0.2);

        enemy_info.Show(opponent.Girl, opponent.Name);
        board.op_name.Text = opponent.Name;
        enemy_info.Flash.Opacity = 1;
        enemy_info.Flash.FadeTo(0, 0.3);
        set_wear_op_girl(opponent.Girl);
        set_wear_my_girl(m_Girl_Num);
        await Wait(0.5);

        lobby.vs_img.Rotation = new Vector3(90, 0, 0);
        lobby.Active = false;
        board.pvp_start_btn.Rotation = Vector3.Zero;
        board.tg_bg.Opacity = 0;
        board.white_board.FadeTo(0, 0.5).After(0.5);
        board.door_L.RotateTo(new Vector3(0, -80, 0), 1.5).Eased(Ease.InOutSine);
        board.door_R.RotateTo(new Vector3(0, 80, 0), 1.5).Eased(Ease.InOutSine);
        await Wait(1.5);

        board.pvp_timer.ScaleTo(1, 0.3);
        board.ShowBanner("ready", Theme.Panel);
        board.texts.ScaleTo(1.1f, 0.3);
        await Wait(0.5);
        board.texts.ScaleTo(0, 0.3);
        await Wait(0.5);
        board.ShowBanner("fight", Theme.Bad);
        board.texts.ScaleTo(1.2f, 0.1);
        await Wait(0.2);

        girl_anim_1.Play("girl_pvp_attack1");
        Invoke(delayed_motion, 0.3);
        await Wait(0.5);
        board.texts.ScaleTo(0, 0.5);
        await Wait(0.5);

        for (var i = CountdownSeconds - 1; i >= 1; i--)
        {
            m_pvp_timer = CountdownSeconds - i;
            (board.pvp_timer.Text, board.pvp_timer.Scale) = ($"{i}", new Vector2(1.2f));
            board.pvp_timer.ScaleTo(1, 0.3);
            await Wait(1);
        }
        await Wait(0.5);
        board.texts.ScaleTo(0, 0.5);
        await Wait(0.5);
        board.pvp_timer.Text = "";
    }

    /// <summary>The ticket spins away to the corner, growing as it goes.</summary>
    private static void FlyTicket(Image ticket)
    {
        (ticket.Active, ticket.Position, ticket.Scale, ticket.Angle) = (
            true,
            GirlArenaLobby.TicketHome,
            Vector2.One,
            0
        );
        ticket.RotateTo(-900, 1);
        ticket
            .MoveTo(-600, -150, 0.5)
            .Eased(Ease.InOutQuad)
            .Then(() => ticket.MoveTo(-940, -410, 0.5).Eased(Ease.InQuad));
        ticket.ScaleTo(2, 0.5).Eased(Ease.InOutQuad).Then(() => ticket.ScaleTo(4, 0.5).Eased(Ease.InQuad));
    }

    public void set_wear_my_girl(int gc) => girl_anim_1.Wear(gc);

    public void set_wear_op_girl(int gc) => girl_anim_2.Wear(gc);

    /// <summary>Both girlfriends get ready on the first call; each later call starts an exchange of blows.</summary>
    public void motion()
    {
        if (mc++ == 0)
        {
            girl_anim_1.Play("girl_pvp_ready");
            girl_anim_2.Play("girl_pvp_ready");
            return;
        }
        girl_anim_1.Play("girl_pvp_attack1");
        Invoke(delayed_motion, 0.3);
    }

    public void delayed_motion() => girl_anim_2.Play("girl_pvp_attack1");

    /// <summary>A hit of the player's girlfriend on the opponent's: her power, every time.</summary>
    public void dam()
    {
        m_dam++;
        pvp_panel.enemy_damage_text.Show(GameUtil.num_showD(m_Girl_Power), HitColor);
        enemy_damage_sum += m_Girl_Power;
        pvp_panel.enemy_dam.Text = GameUtil.num_showD(enemy_damage_sum);
        Move_PvP_Bar();
    }

    /// <summary>A hit of the opponent's girlfriend; none counts after her last.</summary>
    public void dam2()
    {
        if (m_dam2 >= OpponentHits)
            return;
        m_dam2++;
        pvp_panel.my_damage_text.Show(GameUtil.num_showD(op_power), HitColor);
        my_damage_sum += op_power;
        pvp_panel.my_dam.Text = GameUtil.num_showD(my_damage_sum);
        Move_PvP_Bar();
    }

    private static readonly Color HitColor = new(0.8f, 0.4f, 0.48f, 1);

    /// <summary>The bar leans toward the girlfriend who has dealt more, as the duel's bar does.</summary>
    public void Move_PvP_Bar() =>
        pvp_panel.Tug.Lean(enemy_damage_sum, my_damage_sum, Random.Between(1, 19), m_pvp_timer);

    /// <summary>Ends the duel once the opponent's girlfriend has landed her last hit; runs every tenth of a second.</summary>
    public void PvPEndCheck()
    {
        if (m_dam2 != OpponentHits)
            return;
        (m_dam2, m_dam, anti_touch) = (0, 0, true);
        var (my, other) = (enemy_damage_sum, my_damage_sum);
        Restart(ref pvp_result, () => Server_PvPResult(my, other));
        if (effect.Enabled)
            effect.Play(EndSound, 1);
        var won = my_damage_sum < enemy_damage_sum;
        girl_anim_1.Play(won ? "girl_pvp_win" : "girl_pvp_lose");
        girl_anim_2.Play(won ? "girl_pvp_lose" : "girl_pvp_win");
    }

    /// <summary>Sends both sums; the server's word alone gives the verdict.</summary>
    public async Routine Server_PvPResult(BigFloat My, BigFloat Other)
    {
        var (rnd1, rnd2) = (Random.Between(1, 100_000_000), Random.Between(1, 100_000_000));
        var reply = await Server.Send(
            GirlPvpRequests.PvPResult.With(
                My,
                Other,
                rnd1,
                rnd2,
                m_Girl_Power,
                m_Girl_Power_Deal,
                m_Girl_Power.ToString("F0"),
                My.ToString("F0"),
                Other.ToString("F0"),
                My >= Other ? 1 : 2
            )
        );
        if (reply.Failed)
        {
            alarm_msg_long(Disconnected);
            return_to_pvpmain();
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        if (reply.Is(GirlPvpRequests.Won))
            PVP_WIN();
        else if (reply.Is(GirlPvpRequests.Lost))
            PVP_LOSE();
        else
        {
            // The closed-time words tell why; any other word shows no verdict either, and the lobby comes back.
            ClosedOrTaken(reply);
            Invoke(return_to_pvpmain, 5);
        }
    }

    public void PVP_WIN() => Verdict("you win", Theme.Good, 5);

    public void PVP_LOSE() => Verdict("you lose", Theme.Violet, 4);

    private void Verdict(string word, Color color, double back)
    {
        pvp_panel.ShowBanner(word, color);
        pvp_panel.texts.ScaleTo(1.2f, 0.1).After(0.5);
        GetPvpData();
        Invoke(return_to_pvpmain, back);
    }
}
