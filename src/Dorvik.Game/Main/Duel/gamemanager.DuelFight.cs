using Dorvik.Art;

namespace Dorvik.Game;

// The duel's fight: a ticket buys an opponent's copy, the doors open, and for ten seconds each side adds up what it deals.
public sealed partial class gamemanager
{
    /// <summary>The main quest's task of trying the duel.</summary>
    private const int DuelTask = 19;

    /// <summary>What the takeover notice reports for the matching.</summary>
    private const int MatchingCode = 23;

    /// <summary>The achievement counters of the duel's wins and losses.</summary>
    private const int DuelWins = 7,
        DuelLosses = 8;

    /// <summary>A side that has dealt this many times the other's can knock him out with its 바르크타.</summary>
    private const int KnockOutLead = 20;

    /// <summary>The 바르크타 strokes at such a lead after which the knock-out comes, in the lowest tier only.</summary>
    private const int KnockOutStrokes = 50,
        KnockOutTier = 3;

    private const int FightSeconds = 10;

    /// <summary>The opponent's tier, which the matching tells and nothing uses.</summary>
    public int op_tier;

    /// <summary>The opponent of this fight, or of the last: by attack kind, what he deals, how often and how fast.</summary>
    public DuelHero op { get; internal set; } = new();

    /// <summary>What the opponent has dealt to the hero, and the hero to him.</summary>
    public BigFloat my_damage_sum,
        enemy_damage_sum;

    /// <summary>The fight's clock, 1 to 9.</summary>
    public int m_pvp_timer;

    /// <summary>The 바르크타 strokes of each side at a knock-out lead.</summary>
    public int fly_pvp_enemy_count,
        fly_pvp_my_count;

    private Routine? pvp_ing;

    public DuelHits my_damage_text => DuelBoard.my_damage_text;
    public DuelHits enemy_damage_text => DuelBoard.enemy_damage_text;

    /// <summary>The lobby's start button.</summary>
    public void start_pvp()
    {
        if (anti_touch)
            return;
        mqs.Complete(DuelTask);
        if (m_Pvp_Ticket < 1)
        {
            alarm_msg("맞짱티켓이 없습니다");
            return;
        }

        Run.mode = Mode.DuelFight;
        anti_touch = true;
        pvp_hun_anim.Play("char_dance");
        pvp_enemy_anim.Play("char_dance");
        Restart(ref pvp_ing, start_pvp_routine);
    }

    public async Routine start_pvp_routine()
    {
        var (board, lobby) = (DuelBoard, DuelLobby);
        pvp = true;
        pvp_enemy_anim.Position = new Vector2(DuelBoard.Apart, DuelBoard.Ground);
        pvp_hun_anim.Position = new Vector2(-DuelBoard.Apart, DuelBoard.Ground);
        (fly_pvp_enemy, fly_pvp_enemy_count, fly_pvp_my, fly_pvp_my_count) = (false, 0, false, 0);

        var reply = await Server.Send(DuelRequests.MatchingPvP.Of(PVP_TYPE));
        if (MatchingRefusal(reply) is { } refusal)
        {
            (Run.mode, anti_touch) = (Mode.Duel, false);
            refusal();
            return;
        }
        if (!Accept(reply, fields => DuelHero.ReadOpponent(fields, PVP_TYPE), out var found, Silent, MatchingCode))
        {
            (Run.mode, anti_touch, pvp) = (Mode.Duel, false, false);
            if (!reply.Is(Words.OtherLogin))
                alarm_msg("상대의 정보를 불러오지 못했습니다");
            return;
        }

        sm.Season.m_Season_Misson_Today_PvPCount++;
        sm.Season.m_Season_Misson_PvpCount++;
        m_Pvp_Ticket--;
        lobby.ticket_pcs.Text = $"{m_Pvp_Ticket}";
        board.m_pvp_bar.Position = Vector2.Zero;
        m_pvp_timer = 1;
        (my_damage_sum, enemy_damage_sum) = (0, 0);
        board.pvp_start_btn.Rotation = new Vector3(0, 90, 0);
        board.texts.Scale = Vector2.Zero;
        board.white_board.Opacity = 1;
        FlyTicket(lobby.moving_ticket);
        // The loader turns while the ticket flies, as the opponent steps up.
        lobby.loading.Active = true;
        lobby.tg.Angle = 0;
        lobby.tg.RotateTo(-3600, 7);
        lobby.matching.ScaleTo(1.1f, 1).After(0.3).Yoyo(10);
        await Wait(1);

        lobby.moving_ticket.KillTweens();
        lobby.moving_ticket.Active = false;
        lobby.loading.Active = false;
        lobby.tg.KillTweens();
        lobby.matching.KillTweens();
        (board.my_dam.Text, board.enemy_dam.Text, board.pvp_timer.Text) = ("", "", $"{FightSeconds}");
        board.pvp_timer.Scale = Vector2.Zero;
        my_damage_text.Reset();
        enemy_damage_text.Reset();
        pvp_hun_anim.Play("char_reset");
        pvp_enemy_anim.Play("char_reset");
        (op_tier, op) = (found.Tier, found.Hero);
        pvp_hun_anim.SetSpeeds(PlaybackSpeed, hun_kind_speed);
        pvp_enemy_anim.SetSpeeds(op.Speed[0] * 0.1f, OpponentSpeeds(op));
        lobby.vs_img.RotateTo(Vector3.Zero, 0.2).Eased(Ease.InCirc);
        await Wait(0.2);

        effect.Play("sound/sword", 0.5f);
        lobby.enemy_info.Show(op.Weapon, op.Armor, found.Nickname);
        board.op_name.Text = found.Nickname;
        lobby.enemy_info.Flash.Opacity = 1;
        lobby.enemy_info.Flash.FadeTo(0, 0.3);
        pvp_enemy_anim.WearGear(op.Weapon, op.Armor);
        await Wait(0.5);

        effect.Play("sound/jing", 1);
        lobby.vs_img.Rotation = new Vector3(0, 90, 0);
        lobby.Active = false;
        board.pvp_start_btn.Rotation = Vector3.Zero;
        board.white_board.FadeTo(0, 0.5).After(0.5);
        board.door_L.RotateTo(new Vector3(0, -80, 0), 1.5).Eased(Ease.InOutSine);
        board.door_R.RotateTo(new Vector3(0, 80, 0), 1.5).Eased(Ease.InOutSine);
        await Wait(1.5);

        board.pvp_timer.ScaleTo(1, 0.3);
        Announce("ready", Color.White, "sound/ready", 0.5f, grow: 1.1f, seconds: 0.3);
        await Wait(0.5);
        board.texts.ScaleTo(0, 0.3);
        await Wait(0.5);
        Announce("fight", Theme.Bad, "sound/fight", 0.8f, grow: 1.2f, seconds: 0.1);
        await Wait(0.2);

        anti_touch = false;
        if (Run.auto)
            attack();
        attack2();
        await Wait(0.5);
        board.texts.ScaleTo(0, 0.5);
        await Wait(0.5);

        for (var left = FightSeconds - 1; left >= 1 && !fly_pvp_enemy && !fly_pvp_my; left--)
        {
            m_pvp_timer = FightSeconds - left;
            (board.pvp_timer.Text, board.pvp_timer.Scale) = ($"{left}", new Vector2(1.2f));
            board.pvp_timer.ScaleTo(1, 0.3);
            await Wait(1);
        }

        board.pvp_timer.Text = "";
        pvp_hun_anim.Play("char_dance");
        pvp_enemy_anim.Play("char_dance");
        await Wait(0.1);
        pvp_hun_anim.Play("char_dance");
        pvp_enemy_anim.Play("char_dance");
        anti_touch = true;
        Restart(ref pvp_result, () => Server_PvPResult(enemy_damage_sum, my_damage_sum));
    }

    /// <summary>The words that refuse a fight and keep the ticket, and what each shows.</summary>
    private Action? MatchingRefusal(Reply reply) =>
        reply.Text switch
        {
            _ when reply.Failed => null,
            Words.Sleep => PVP_SLEEP,
            DuelRequests.NoTicket => () => alarm_msg("맞짱 티켓이 없습니다"),
            DuelRequests.DailyLimit => () => alarm_msg("하루 최대 10번의 시즌 참여만 가능합니다."),
            _ => null,
        };

    /// <summary>The ticket spins away to the corner, growing as it goes.</summary>
    private static void FlyTicket(Image ticket)
    {
        (ticket.Active, ticket.Position, ticket.Scale, ticket.Angle) = (true, DuelLobby.TicketHome, Vector2.One, 0);
        ticket.RotateTo(-900, 1);
        ticket.MoveTo(-600, -150, 0.5).Then(() => ticket.MoveTo(-940, -410, 0.5));
        ticket.ScaleTo(2, 0.5).Then(() => ticket.ScaleTo(4, 0.5).Then(() => ticket.Active = false));
    }

    private void Announce(string text, Color color, string sound, float volume, float grow, double seconds)
    {
        (DuelBoard.alarm_text.Text, DuelBoard.alarm_text.Color) = (text, color);
        effect.Play(sound, volume);
        DuelBoard.texts.ScaleTo(grow, seconds);
    }

    private static ByAttack<AttackSpeed> OpponentSpeeds(DuelHero hero)
    {
        var speeds = new ByAttack<AttackSpeed>(new AttackSpeed(1));
        foreach (var kind in AttackKinds.Special)
            speeds[kind] = new AttackSpeed(hero.Speed[(int)kind] * 0.1f, hero.Speed[(int)kind]);
        return speeds;
    }

    /// <summary>Plays the hero's stroke in the arena, unless his 바르크타 at a great lead knocks the opponent out.</summary>
    private void StrikeInDuel(AttackKind kind)
    {
        if (kind is AttackKind.Et && enemy_damage_sum > KnockOutLead * my_damage_sum)
            fly_pvp_enemy_count++;
        if (kind is AttackKind.Et && fly_pvp_enemy_count > KnockOutStrokes && m_Pvp_Grade == KnockOutTier)
        {
            fly_pvp_enemy = true;
            KnockOut(winner: pvp_hun_anim, loser: pvp_enemy_anim, toward: 1);
            return;
        }
        pvp_hun_anim.Strike(kind);
    }

    /// <summary>The opponent's next stroke, rolled against his chances as the hero's are.</summary>
    public void attack2()
    {
        if (fly_pvp_my || fly_pvp_enemy)
            return;
        var (a, b, c) = (Random.Between(1, 1000), Random.Between(1, 1000), Random.Between(1, 2));
        var kind = OpponentStroke(op, a, b);
        if (kind is AttackKind.Et)
        {
            if (my_damage_sum > KnockOutLead * enemy_damage_sum)
                fly_pvp_my_count++;
            if (fly_pvp_my_count > KnockOutStrokes && m_Pvp_Grade == KnockOutTier)
            {
                fly_pvp_my = true;
                KnockOut(winner: pvp_enemy_anim, loser: pvp_hun_anim, toward: -1);
                return;
            }
        }
        pvp_enemy_anim.StrikeAsOpponent(kind, otherBasic: c == 2);
    }

    /// <summary>The strongest kind whose chance the first number passes; the critical one has a number of its own.</summary>
    internal static AttackKind OpponentStroke(DuelHero hero, int special, int critical)
    {
        for (var kind = AttackKind.Bun; kind >= AttackKind.Prc; kind--)
        {
            if (special <= hero.Chance[(int)kind])
                return kind;
        }
        return critical <= hero.Chance[(int)AttackKind.Crt] ? AttackKind.Crt : AttackKind.Basic;
    }

    private void KnockOut(Hero winner, Hero loser, int toward)
    {
        winner.Play("char_dance");
        loser.Play("char_lose");
        loser.KillTweens();
        loser.JumpTo(new Vector2(1400 * toward, DuelBoard.Ground + 450), height: 400, 1.5);
    }

    /// <summary>A blow of the opponent lands, by its hit code: the attack kind counted from 1.</summary>
    public void dam2(int hc)
    {
        var kind = (AttackKind)(hc - 1);
        var value = hc is >= 1 and <= AttackKinds.Count ? op.Power[hc - 1] : 0;
        if (hc is >= 1 and <= AttackKinds.Count && my_damage_text.Admits(kind))
            my_damage_text.Show(DuelStrokes.Text(kind, value), DuelStrokes.OpponentColor(kind));

        my_damage_sum += value;
        DuelBoard.my_dam.Text = GameUtil.num_showD(my_damage_sum);
        MoveTugBar();
    }

    /// <summary>The hero's stroke, of <see cref="attack_type"/>, lands on the opponent.</summary>
    private void HitDuelOpponent()
    {
        var damage = pvp_hun_power[attack_type];
        if (enemy_damage_text.Admits(attack_type))
            enemy_damage_text.Show(DuelStrokes.Text(attack_type, damage), DuelStrokes.HeroColor(attack_type));
        enemy_damage_sum += damage;
        DuelBoard.enemy_dam.Text = GameUtil.num_showD(enemy_damage_sum);
    }

    /// <summary>Moves the bar toward the side that leads: the further, the greater the lead and the later the fight.</summary>
    private void MoveTugBar() =>
        DuelBoard.Tug.Lean(enemy_damage_sum, my_damage_sum, Random.Between(1, 19), m_pvp_timer);
}
