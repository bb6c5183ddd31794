using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>
/// The world-boss fight, alone or with the family (<see cref="GameRun._World_Mode"/> 1 or 2): fifty hits of the hero
/// on a boss that never falls, each of the kind that the chances pick and of its type power under the lobby's buff.
/// The total is saved after the last hit, which gives the player's rank; the world's ranking shows beside. Every
/// value comes from what the lobby and the main scene left in the stored settings, read once as the scene loads.
/// </summary>
[SceneName(SoloSceneName)]
[SceneName(FamilySceneName)]
public sealed partial class WorldBossManager : FamilyScene
{
    public const string SoloSceneName = "WorldBoss_Fight_Scene",
        FamilySceneName = "Guild_WorldBoss_Fight_Scene";

    /// <summary>The lobbies that the two fights go back to.</summary>
    public const string SoloLobby = World_Boss_Script.SceneName,
        FamilyLobby = "Guild_World_Boss_Scene";

    public WorldBossManager(GameRun run)
        : base(run)
    {
        View = new WorldBossFightView(this);
        Layers.Board.Add(View);
        Layers.Popups.Put(View.Result_Board);
        Layers.Popups.Put(View.Popup_Panel);
        OnBack(1, () => View.Popup_Panel.Active, () => Open_Popup_Panel(2));
    }

    public WorldBossFightView View { get; }

    protected override bool LongFailureToast => false;

    /// <summary>The family fight's own way back to its lobby; none in the solo fight.</summary>
    public Guild_WorldBoss_Fight_Script? FamilyScript { get; private set; }

    public int _World_Mode { get; private set; } = 1;

    /// <summary>The world fought: the reward item, 1 to 20 alone, 1 to 8 with the family.</summary>
    public int _ItemCate { get; private set; } = 1;

    public int m_Honey_weapon_code { get; private set; }
    public int m_Honey_armor_code { get; private set; }

    public double t_total_final { get; private set; } = 1;
    public double t_total_world { get; private set; }
    public double t_total_base_world { get; private set; }

    /// <summary>What each kind deals, fixed as the scene loads.</summary>
    public ByAttack<BigFloat> hun_power { get; private set; } = new(0);

    /// <summary>The chances that the attack choice tests, in thousandths.</summary>
    public ByAttack<int> HeroChance { get; private set; } = new(0);

    public int attack_type { get; private set; } = (int)AttackKind.Prc;
    public BigFloat damage_val { get; private set; } = 100;
    public BigFloat _Total_Damage { get; private set; }

    /// <summary>Hits so far; 51 once the fight has ended.</summary>
    public int world_count { get; private set; }

    public int damage_count { get; private set; }
    public int ItemDrop_Left_Ani { get; private set; }
    public int ItemDrop_Right_Ani { get; private set; }
    public int cancan { get; private set; }

    /// <summary>The boss's animation state: standing until the fight starts and after it ends, struck meanwhile.</summary>
    public string monster_anim { get; private set; } = "wb_idle";

    /// <summary>Plays a state of the boss: "wb_idle" floats slowly, "wb_m1" sways under the blows.</summary>
    private void PlayBoss(string state)
    {
        monster_anim = state;
        var sway = View.BossSway;
        sway.KillTweens();
        (sway.Position, sway.Rotation) = (Vector2.Zero, Vector3.Zero);
        if (state == "wb_m1")
        {
            sway.RotateTo(3, 0.4).Eased(Engine.Ease.InOutSine).Yoyo();
            sway.MoveYTo(18, 0.4).Eased(Engine.Ease.InOutSine).Yoyo();
        }
        else
            sway.MoveYTo(12, 1.4).Eased(Engine.Ease.InOutSine).Yoyo();
    }

    public SoundSource bgm => field ??= new(Stage);

    protected override void OnStart()
    {
        Stage.FrameRate = 40;
        _World_Mode = Run._World_Mode == 2 ? 2 : 1;
        if (_World_Mode == 2)
            FamilyScript = new Guild_WorldBoss_Fight_Script(this);
        var stored = Stage.Settings;
        var handOver = WorldBossHandOver.Read(stored);
        var hero = handOver.Hero;
        (m_Honey_weapon_code, m_Honey_armor_code) = (hero.weapon_code, hero.armor_code);
        if (_World_Mode == 1)
            t_total_final = handOver.t_total_final;
        else
        {
            (t_total_world, t_total_base_world) = (handOver.t_total_world, handOver.t_total_base_world);
            Stage.Log.LogDebug("t_total_base_world={Buff}", t_total_base_world);
        }
        Set_Weapon();
        effect.Enabled = stored.GetInt("effect") != 1;
        _Total_Damage = 0;
        _ItemCate = handOver.WorldOf(_World_Mode);
        if (_World_Mode == 2)
            Stage.Log.LogDebug("_ItemCat={World}", _ItemCate);
        var picture = FightWorlds.Picture(_World_Mode, _ItemCate);
        foreach (var reward in View.RewardPictures)
            reward.Picture = picture;
        View.txt_Title.Text = Get_Title();
        set_hero(hero);
        Decorate();
        PlayBoss("wb_idle");
        if (_World_Mode == 1)
            Server_InGame_Get_Rank();
        else
            Server_Guild_InGame_Get_Rank(GuildWorldRequests.InnerRanking);
        bgm.Enabled = stored.GetInt("bgm") != 1;
        if (bgm.Enabled)
            bgm.Loop("sound/pirate");
    }

    protected override void OnEnd() => Stage.FrameRate = Stage.StepsPerSecond;

    /// <summary>Dresses the hero in the hand-over's weapon and armor.</summary>
    public void Set_Weapon() => View.Hero.Dress(m_Honey_armor_code, m_Honey_weapon_code);

    /// <summary>What each kind deals and how often it comes, for the whole fight.</summary>
    public void set_hero(SceneHandOver hero)
    {
        hun_power = WorldBossFight.Damages(hero, _World_Mode, t_total_final, t_total_base_world);
        (hun_power[AttackKind.Basic], hun_power[AttackKind.Crt]) = (1, 2);
        HeroChance = WorldBossFight.Chances(hero);
    }

    /// <summary>The reward pictures spin, and the sea bobs and tilts, for as long as the scene lives.</summary>
    private void Decorate()
    {
        foreach (var picture in View.ItemDrop_Left)
            picture.RotateTo(360, 1.5).Eased(Engine.Ease.Linear).Looped();
        foreach (var picture in View.ItemDrop_Right)
            picture.RotateTo(-360, 1.5).Eased(Engine.Ease.Linear).Looped();
        var sea = View.Game_Background;
        sea.Sequence()
            .Append(sea.MoveYTo(105, 2).Eased(Engine.Ease.InOutQuad))
            .Append(sea.MoveYTo(90, 3).Eased(Engine.Ease.InOutQuad))
            .Looped();
        sea.RotateTo(1, 2).Eased(Engine.Ease.InOutQuad).Yoyo();
    }

    /// <summary>The start button: the hero attacks on his own from now on.</summary>
    public void hunting_start()
    {
        if (!ClickGuard())
            return;
        View.attack_btn.Active = View.btn_Lobby.Active = false;
        PlayBoss("wb_m1");
        attack();
    }

    /// <summary>The next attack, of the kind that nine rolls of 1 to 1,000 pick; none once the fight has ended.</summary>
    public void attack()
    {
        if (world_count > WorldBossRequests.Hits)
            return;
        Span<int> rolls = stackalloc int[WorldBossFight.Rolls];
        for (var i = 0; i < rolls.Length; i++)
            rolls[i] = Random.Next(1, 1001);
        var kind = WorldBossFight.Pick(HeroChance, rolls);
        attack_type = (int)kind;
        View.Hero.Play(kind);
    }

    /// <summary>One hit: a reward thrown off, the damage shown, the boss struck, the hit counted.</summary>
    public void dam()
    {
        Run_Ball();
        var kind = (AttackKind)attack_type;
        damage_val = hun_power[kind];
        var text = (Label)View.damage_text.Children[damage_count];
        text.KillTweens();
        text.Position = Vector2.Zero;
        var boss = View.worldboss;
        boss.KillTweens();
        boss.MoveTo(-40, 40, 0.03);
        boss.MoveTo(-45, 50, 0.03).After(0.03);
        boss.MoveTo(-43, 45, 0.03).After(0.06);
        View.mon_sprite.KillTweens();
        View.mon_sprite.Color = new Color(1, 0, 0);
        CancelInvoke(mon_color_back);
        Invoke(mon_color_back, 0.05);
        text.Color = WorldBossFight.ColorOf(kind);
        text.Opacity = 1;
        text.Text = WorldBossFight.Prefix(kind) + GameUtil.num_showD(damage_val);
        text.MoveYTo(160, 0.5);
        text.FadeTo(0, 0.3).After(0.2);
        damage_count = (damage_count + 1) % WorldBossFightView.DamageTexts;
        show_count();
        if (effect.Enabled)
            effect.Play("clip/hit_01");
    }

    /// <summary>Throws the next reward picture of a side off the boss, over the sea and away.</summary>
    public void Run_Ball()
    {
        var right = Random.Next(0, 2) == 1;
        var (x, y) = (Random.Next(1, 100), Random.Next(1, 100));
        var index = right ? ItemDrop_Right_Ani : ItemDrop_Left_Ani;
        var picture = (right ? View.ItemDrop_Right : View.ItemDrop_Left)[index];
        var origin =
            (right ? View.ItemDrop_Ori2 : View.ItemDrop_Ori1).Parent!.Position
            + (right ? View.ItemDrop_Ori2 : View.ItemDrop_Ori1).Position;
        picture.KillTweens();
        picture.Active = true;
        picture.Position = origin;
        var side = right ? 1 : -1;
        picture
            .JumpTo(new Vector2(origin.X + side * (320 + 4 * x), -200 - y), 500 + x, 0.5)
            .Then(() => picture.MoveXTo(side * 2000, 3).Eased(Engine.Ease.Linear));
        picture.RotateTo(side * 360, 1.5).Eased(Engine.Ease.Linear).Looped();
        if (right)
            ItemDrop_Right_Ani = (ItemDrop_Right_Ani + 1) % WorldBossFightView.Throws;
        else
            ItemDrop_Left_Ani = (ItemDrop_Left_Ani + 1) % WorldBossFightView.Throws;
    }

    public void mon_color_back() => View.mon_sprite.Color = Color.White;

    /// <summary>Counts the hit and adds its damage; the fiftieth saves the total and ends the fight.</summary>
    public void show_count()
    {
        if (world_count < WorldBossRequests.Hits)
            world_count++;
        View.img_bar.Value = (float)world_count / WorldBossRequests.Hits;
        View.txt_count.Text = $"{world_count} / {WorldBossRequests.Hits}";
        _Total_Damage += damage_val;
        View.txt_Total_Damage.Text = GameUtil.num_showD(_Total_Damage);
        if (world_count != WorldBossRequests.Hits)
            return;
        if (_World_Mode == 1)
            Btn_SaveWorldData(_Total_Damage);
        else
            Btn_Guild_SaveWorldData(_Total_Damage);
        View.Hero.Dance();
        PlayBoss("wb_idle");
        world_count = WorldBossRequests.Hits + 1;
    }

    /// <summary>The tune that the layout plays along: the next of its notes, on the effects' source.</summary>
    public void PlayBGM()
    {
        if (effect.Enabled)
            effect.Play($"clip/hit_{WorldBossFight.cancan_melody[cancan]}", 0.2f);
        cancan = (cancan + 1) % WorldBossFight.MelodyPlayed;
    }

    /// <summary>1 opens the panel; any other value closes it.</summary>
    public void Open_Popup_Panel(int n)
    {
        if (n == 1)
            View.Popup_Panel.ShowInFront();
        else
            View.Popup_Panel.Active = false;
    }

    public void Btn_Lobby() => Go_Lobby();

    public void Go_Lobby()
    {
        StopAllRoutines();
        CancelInvoke();
        Run.LoadScene(_World_Mode == 1 ? SoloLobby : FamilyLobby);
    }

    /// <summary>Home at once, without the moon: the main scene reloads the whole record.</summary>
    public override void Go_Main()
    {
        StopAllRoutines();
        CancelInvoke();
        Run.LoadScene("main");
    }

    public string Get_Title() => FightWorlds.Title(_World_Mode, _ItemCate);
}

/// <summary>The family fight's way back to the family's world-boss lobby.</summary>
public sealed class Guild_WorldBoss_Fight_Script(WorldBossManager wbm)
{
    public void Btn_Go_Lobby() => wbm.Go_Lobby();
}
