namespace Dorvik.Game;

// One member's turn in the family dungeon: the entry, 58 attacks on the line's front monster, the drops, the report.
public sealed partial class GuildManager
{
    public DungeonFightPanel p_Dungeon_Fight => field ??= Layers.Panels.Put(new DungeonFightPanel(this));

    public int cr_stage { get; private set; } = 1;
    public int cr_mon_lv { get; private set; } = 1;
    public BigFloat MobHP { get; private set; }
    public BigFloat Log_Damage { get; private set; }
    public int Log_DamageType { get; private set; }
    public int m_Dungeon_Attack_Count { get; private set; }
    public int m_Attack_Type { get; private set; } = 3;

    /// <summary>An attack's animation is playing: the next waits for its end.</summary>
    public bool anti_touch { get; set; }

    /// <summary>The end report has been sent: the end paths meet, and it goes once.</summary>
    public bool m_Dungeon_END { get; private set; }

    /// <summary>The run's reward codes, one a hundredth monster.</summary>
    public int[] m_Dungeon_Reward { get; } = new int[20];

    /// <summary>Which slot, 1 to 5, holds the front monster.</summary>
    public int mob_array_first_num { get; private set; } = 1;
    private int damage_count,
        cancan,
        m_Asr_Mob_Fly_Num;

    private Routine? co_Fight_Start_Coroutine,
        co_Dungeon_End_Coroutine;

    private static readonly (float X, float Y)[] Jolts = [(-30, 0), (30, 0), (-30, 30)];

    /// <summary>Dresses the hero figure in the player's armor and weapon.</summary>
    public void Set_Weapon() => p_Dungeon_Fight.Hero.Dress(m_Honey_armor_code, m_Honey_weapon_code);

    /// <summary>The lobby's door: the server gives the line's front and the run's rewards, or refuses.</summary>
    public void Btn_Enter_Dungeon()
    {
        if (!ClickGuard())
            return;
        p_Dungeon_Fight.Item_Drop.Active = false;
        loading(1);
        Restart(ref co_Fight_Start_Coroutine, DUNGEON_FIGHT_START_Coroutine);
    }

    private async Routine DUNGEON_FIGHT_START_Coroutine()
    {
        var reply = await Server.Send(GuildRequests.DUNGEON_FIGHT_START.With(Run.ios_ver));
        loading(2);
        if (CommonFailure(reply))
            return;
        if (FightRefusal(reply.Text) is { } refusal)
        {
            alarm_msg(refusal);
            if (reply.Is(GuildRequests.DungeonNeedUpdate))
                Invoke(Go_UPDATE, 1.5);
            return;
        }
        var f = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        var codes = new int[FamilyDungeon.Rewards];
        // A shorter or unreadable reply is taken as lost, rather than fought with fields shifted.
        if (
            f.Length < GuildRequests.FightFields
            || !int.TryParse(f[0], out var stage)
            || !int.TryParse(f[1], out var mob)
            || !BigFloat.TryParse(f[stage <= 320 ? 2 : 22], out var hp)
            || !int.TryParse(f[20], out var b)
            || !int.TryParse(f[21], out var c)
            || codes.Index().Any(code => !int.TryParse(f[3 + code.Index], out codes[code.Index]))
        )
        {
            ServerLoad_Fail();
            return;
        }
        (cr_stage, cr_mon_lv, MobHP) = (stage, mob, hp);
        codes.CopyTo(m_Dungeon_Reward, 0);
        EnterFight(DungeonFight.Multiplier(b, c));
    }

    private static string? FightRefusal(string reply) =>
        reply switch
        {
            GuildRequests.GameEnd => "오늘의 던전이 마무리되었습니다.\n0시 이후에 다시 오픈됩니다.",
            GuildRequests.NotOpen => "아직 던전이 오픈되지 않았습니다.\n패밀리 짱/부짱이 던전을 오픈해야만 합니다.",
            GuildRequests.AlreadyOtherUser => "다른 유저가 도전중입니다.\n잠시 후 다시 도전해주시기 바랍니다.",
            GuildRequests.Already => "오늘 이미 도전하였습니다.\n하루에 1회만 도전 가능합니다.",
            Words.Error => "점검중입니다. 자세한 내용은 카페 공지를 확인해주세요.",
            GuildRequests.DungeonNeedUpdate => "최신버전으로 업데이트가 필요합니다.",
            _ => null,
        };

    /// <summary>The line as the server left it, the powers multiplied, and the fight panel in place of the lobby.</summary>
    private void EnterFight(int mult)
    {
        var view = p_Dungeon_Fight;
        foreach (var (kind, power) in TopKinds.Zip(view.Powers))
            power.Text = GameUtil.num_showD(HeroPower[kind]);
        foreach (var kind in DungeonFight.Kinds)
            HeroPower[kind] *= mult;
        Set_Weapon();
        view.Stage_Text.Text = $"{cr_stage}-{cr_mon_lv}단계";
        foreach (var (i, slot) in view.Slots.Index())
        {
            slot.KillTweens();
            slot.Position = new Vector2(DungeonFightPanel.SlotX[i], DungeonFightPanel.LineY);
            slot.Show(DungeonFight.Picture(cr_mon_lv + i, cr_stage));
            slot.Gauge.Value = 1;
            // Near the line's end fewer than five are left.
            slot.Active = cr_mon_lv + i <= FamilyDungeon.Monsters;
        }
        foreach (var flying in view.Flying)
            flying.Active = false;
        ShowFrontGauge();
        view.Tester_Text.Active = tester;
        if (tester)
            view.Tester_Text.Text = GameUtil.num_showD(MobHP);
        // The family's menus are not for a running turn: the whole board gives way to the fight.
        Layers.Board.Active = false;
        CancelInvoke(Roby_Data_Refresh_Server);
        co_Roby_Coroutine?.Stop();
        view.ShowInFront();
        p_Dungeon_Roby.Active = false;
    }

    /// <summary>The front monster's share of its full hit points, in whole percent.</summary>
    private void ShowFrontGauge()
    {
        var share = (MobHP * 100 / BalanceManager.GuildDungeonHP(cr_mon_lv, cr_stage)).ToString("F0");
        p_Dungeon_Fight.Slots[mob_array_first_num - 1].Gauge.Value = float.TryParse(share, out var whole)
            ? whole / 100
            : 0;
    }

    public void Btn_Dungeon_Attack_Start()
    {
        if (!ClickGuard())
            return;
        m_Dungeon_END = false;
        p_Dungeon_Fight.Start_Btn.Active = p_Dungeon_Fight.Exit_Btn.Active = false;
        Attack();
    }

    /// <summary>One attack: of the kind that the chances pick, once the last one's animation has ended.</summary>
    public void Attack()
    {
        if (m_Dungeon_Attack_Count > FamilyDungeon.Attacks || cr_mon_lv > FamilyDungeon.Monsters)
        {
            EndTurn();
            return;
        }
        if (anti_touch)
        {
            CancelInvoke(Attack);
            Invoke(Attack, 0.1);
            return;
        }
        anti_touch = true;
        m_Dungeon_Attack_Count++;
        Span<int> rolls = stackalloc int[7];
        for (var i = 0; i < rolls.Length; i++)
            rolls[i] = Random.Next(1, 1001);
        var kind = DungeonFight.Pick(HeroChance, rolls);
        m_Attack_Type = (int)kind;
        p_Dungeon_Fight.Hero.Play(m_Attack_Type);
    }

    /// <summary>The figure's hit: its damage, then the burst of the hit's kind.</summary>
    public void DungeonHit(int hc)
    {
        dam();
        if (hc is >= 4 and <= 6)
            p_Dungeon_Fight.Hero.Burst(hc - 2);
    }

    /// <summary>One hit on the front monster; the 59th attack's hit deals nothing and ends the turn.</summary>
    public void dam()
    {
        var view = p_Dungeon_Fight;
        view.Attack_Bar.Value = Math.Min(1, (float)m_Dungeon_Attack_Count / FamilyDungeon.Attacks);
        if (m_Dungeon_Attack_Count >= FamilyDungeon.Attacks + 1)
        {
            EndTurn();
            return;
        }
        view.Count_Text.Text = $"{m_Dungeon_Attack_Count}/ {FamilyDungeon.Attacks}";
        if (m_Dungeon_Sound == 1)
            effect.Play($"clip/hit_{DungeonFight.cancan_melody[cancan]}", 0.2f);
        cancan = (cancan + 1) % DungeonFight.cancan_melody.Length;
        var kind = (AttackKind)m_Attack_Type;
        var damage = HeroPower[kind];
        ShowDamage(kind, damage);
        MobHP -= damage;
        (Log_Damage, Log_DamageType) = (damage, m_Attack_Type);
        if (MobHP >= 1)
        {
            ShowFrontGauge();
            Attack();
            return;
        }
        // What the hit deals beyond the monster's hit points is lost.
        if (cr_mon_lv % FamilyDungeon.RewardEvery == 0)
            Reward_Item_Drop(cr_mon_lv / FamilyDungeon.RewardEvery - 1);
        var killed = cr_mon_lv;
        if (killed != FamilyDungeon.Monsters)
        {
            cr_mon_lv++;
            Mob_Gen_Array();
            Fly(killed);
            Jolt();
            Attack();
            return;
        }
        view.Stage_Text.Text = $"{cr_stage}-1700단계";
        foreach (var slot in view.Slots)
            slot.Active = false;
        Fly(killed);
        EndTurn();
    }

    private void EndTurn()
    {
        CancelInvoke(Attack);
        loading(1);
        Dungeon_END();
    }

    private void ShowDamage(AttackKind kind, BigFloat damage)
    {
        var text = p_Dungeon_Fight.Damage[damage_count];
        damage_count = (damage_count + 1) % p_Dungeon_Fight.Damage.Length;
        text.KillTweens();
        text.Position = new Vector2(DungeonFightPanel.SlotX[0], DungeonFightPanel.LineY + 60);
        text.Color = DungeonFight.ColorOf(kind);
        text.Opacity = 1;
        text.Text = DungeonFight.NameOf(kind) + GameUtil.num_showD(damage);
        text.MoveYTo(160, 0.5);
        text.FadeTo(0, 0.3).After(0.2);
    }

    /// <summary>The killed front slot goes to the back of the line with the next monster to come; the rest step up.</summary>
    public void Mob_Gen_Array()
    {
        var view = p_Dungeon_Fight;
        var m = cr_mon_lv;
        var first = mob_array_first_num;
        MobHP = BalanceManager.GuildDungeonHP(m, cr_stage);
        if (tester)
            view.Tester_Text.Text = GameUtil.num_showD(MobHP);
        var back = view.Slots[first - 1];
        back.KillTweens();
        back.Position = new Vector2(DungeonFightPanel.ComeInX, DungeonFightPanel.LineY);
        back.Show(DungeonFight.Picture(m + 4, cr_stage));
        back.MoveXTo(DungeonFightPanel.SlotX[4], 0.1).Eased(Engine.Ease.OutQuad);
        back.Active = m + 4 <= FamilyDungeon.Monsters;
        for (var step = 1; step <= 4; step++)
        {
            var slot = view.Slots[(first - 1 + step) % 5];
            slot.KillTweens();
            slot.MoveXTo(DungeonFightPanel.SlotX[step - 1], 0.1).Eased(Engine.Ease.OutQuad);
        }
        back.Gauge.Value = 1;
        view.Stage_Text.Text = $"{cr_stage}-{m}단계";
        mob_array_first_num = first % 5 + 1;
    }

    /// <summary>The killed monster flies off to the left; a picture lies where it landed until it flies again.</summary>
    private void Fly(int killed)
    {
        var flying = p_Dungeon_Fight.Flying[m_Asr_Mob_Fly_Num];
        m_Asr_Mob_Fly_Num = (m_Asr_Mob_Fly_Num + 1) % p_Dungeon_Fight.Flying.Length;
        flying.Picture = DungeonFight.Picture(killed, cr_stage);
        flying.Active = true;
        flying.KillTweens();
        flying.Rotation = new Vector3(0, 0, 50);
        flying.Position = new Vector2(DungeonFightPanel.SlotX[0], DungeonFightPanel.LineY);
        flying.JumpTo(new Vector2(-1560, 0), 500, 1);
    }

    /// <summary>The new front monster shudders as it steps up.</summary>
    private void Jolt()
    {
        var (x, y) = Jolts[Random.Next(Jolts.Length)];
        var mover = p_Dungeon_Fight.Slots[mob_array_first_num - 1].Mover;
        mover.KillTweens();
        mover.MoveTo(x, y, 0.03);
        mover.MoveTo(x, -y, 0.03).After(0.03);
        mover.MoveTo(0, 0, 0.03).After(0.06);
    }

    /// <summary>Shows what the hundredth monster dropped; the server pays it through the reward box.</summary>
    public void Reward_Item_Drop(int s)
    {
        var drop = p_Dungeon_Fight.Item_Drop;
        var code = m_Dungeon_Reward[s];
        drop.Active = true;
        p_Dungeon_Fight.Item_Picture.Picture = FamilyDungeon.KindOf(code)?.Picture;
        p_Dungeon_Fight.Item_Ment.Text = FamilyDungeon.DropText(code);
        drop.KillTweens();
        drop.Position = new Vector2(0, 256);
        drop.Rotation = Vector3.Zero;
        drop.RotateTo(-1440, 1);
        drop.JumpTo(new Vector2(450, -375), 400, 1);
    }

    /// <summary>Reports how far the line got and what the front monster has left, once.</summary>
    public void Dungeon_END()
    {
        if (m_Dungeon_END)
        {
            loading(2);
            return;
        }
        m_Dungeon_END = true;
        Restart(ref co_Dungeon_End_Coroutine, DUNGEON_END_Coroutine);
    }

    private async Routine DUNGEON_END_Coroutine()
    {
        var reply = await Server.Send(
            GuildRequests.DUNGEON_END.With(
                cr_mon_lv,
                MobHP.ToString("F0"),
                Log_Damage.ToString("F0"),
                Log_DamageType,
                MobHP.ToString(),
                cr_stage
            )
        );
        loading(2);
        if (CommonFailure(reply))
            return;
        var view = p_Dungeon_Fight;
        view.End_Ment.Active = true;
        view.Exit_Btn.Active = true;
        if (reply.Is(GuildRequests.TimeError))
            alarm_msg_long("시간초과로 던전 사냥에 실패하였습니다.");
        else if (reply.Is(GuildRequests.Ok))
            alarm_msg_long(
                $"패밀리 경험치 {2 * cr_stage}점을 획득하였습니다.\n다른 패밀리원이 이어서 도전 가능합니다."
            );
    }

    /// <summary>Back to the lobby through a reload of the scene, which opens it again.</summary>
    public void Btn_Exit_Dungeon()
    {
        if (!ClickGuard())
            return;
        Stage.Settings.Set("dungeon_go", 1);
        Stage.Settings.Save();
        Delay_Go_Scene();
    }
}
