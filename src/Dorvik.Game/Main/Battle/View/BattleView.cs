namespace Dorvik.Game;

/// <summary>
/// The fight behind the menus; a press anywhere on it is a stroke. The fighters stand in a world that the camera zooms,
/// while the gauge and the texts lie over it at a size that can be read.
/// </summary>
public sealed class BattleView : Pressable
{
    public const int FirstLargeGauge = 180;

    /// <summary>The height in the world at which all feet stand.</summary>
    private const float Ground = -375;

    /// <summary>The largest that a target may be on the screen, as its scale times the zoom.</summary>
    private const float LargestMonster = 1.2f,
        LargestBoss = 1.4f,
        GiantSize = 2.3f;

    /// <summary>From the hero to the front of his target, and from there to its middle at scale 1.</summary>
    private const float Reach = 340,
        HalfBody = 200;

    /// <summary>The heights of a monster's face and of its gauge, at scale 1.</summary>
    private const float Face = 335,
        OverHead = 500;

    /// <summary>On the screen: the middle of the fight, and the highest gauge whose damage texts stay clear of the title.</summary>
    private const float Middle = 95,
        HighestGauge = 225;

    private readonly WorldLayer world = new WorldLayer().At(0, 0);
    private readonly Node party = new Node().At(0, Ground);
    private readonly Image sea = new Image("buildings/sea").Sized(4800, 560).At(0, 0).Hidden();
    private readonly Image smog = new Image("buildings/smog").Floating(Engine.Anchor.Fill).Hidden();
    private readonly Weapon_Thunder thunder = new(["hero/bolt0", "hero/bolt1", "hero/bolt2", "hero/bolt3"]);
    private float textScale = 1;

    public BattleView(Action attack)
    {
        Pressed += attack;
        this.Named("battle").Anchored(Engine.Anchor.Fill);
        party.Holding(Pets, Companion.At(-205, 500).Scaled(0.6f), girlfriend.At(0, 10).Hidden(), Hero.At(0, 0));
        world.Holding(s_Asr_Mob_Fly, monster.At(0, Ground), party, thunder.Sized(420, 520).At(0, 0).Hidden());
        world.Holding(Sparks.At(0, 0), sea);
        this.Holding(Backdrop, world, smog, mon_hp_gauge.At(0, 0), Drop, gold_gain_text, GirlfriendTexts, damage_text);
        Framing = Framing.Of(viewMode: 0, boss: false);
    }

    public Backdrop Backdrop { get; } = new();
    public Hero Hero { get; } = new();
    public Companion Companion { get; } = new();
    public Girlfriend girlfriend { get; } = new();

    /// <summary>For the pets that follow the hero. It lies behind him, with its origin between his feet.</summary>
    public Node Pets { get; } = new Node().At(0, 0);

    public Monster monster { get; } = new();
    public Gauge mon_hp_gauge { get; } = new(Theme.Bad, height: 30);
    public HitSparks Sparks { get; } = new();
    public FlyingCopies s_Asr_Mob_Fly { get; } = new();
    public DamageTexts damage_text { get; } = new();
    public DamageTexts GirlfriendTexts { get; } = new DamageTexts().Scaled(0.75f);
    public GoldTexts gold_gain_text { get; } = new();
    public DropNotice Drop { get; } = new();

    public Framing Framing
    {
        get;
        set
        {
            field = value;
            foreach (var layer in new[] { Backdrop.Streets, world })
                (layer.Zoom, layer.Camera) = (value.Zoom, value.Camera);
            Arrange();
        }
    }

    public void ShowStage(int stage)
    {
        Backdrop.ShowStage(stage);
        ShowWeather(StageScenery.Sea(stage), StageScenery.HasSmog(stage));
        textScale = stage > 60 ? 1.5f : 1;
        mon_hp_gauge.Width = stage < FirstLargeGauge ? 260 : 420;
        monster.Outlined = StageScenery.HasOutlinedMonsters(stage);
        ShowTarget(Target.Monster(stage));
    }

    /// <summary>Moves the fight off the stages, in front of a fixed picture.</summary>
    public void ShowPlace(string picture)
    {
        Backdrop.ShowPicture(picture);
        ShowWeather(water: null, hasSmog: false);
        monster.qr_parent.Active = false;
    }

    public void ShowTarget(Target target)
    {
        monster.Show(target);
        Arrange();
    }

    /// <summary>Lightning crackles over the target.</summary>
    public void Thunder()
    {
        if (thunder.Active)
            return;
        thunder.Active = true;
        Invoke(() => thunder.Active = false, thunder.Seconds);
    }

    private void ShowWeather(Color? water, bool hasSmog)
    {
        smog.Active = hasSmog;
        sea.KillTweens();
        sea.Active = water is not null;
        if (water is null)
            return;

        (sea.Dye, sea.Position) = (water.Value, new Vector2(0, -580));
        sea.MoveXTo(120, 0.8).Eased(Ease.InOutQuad).Yoyo();
        sea.MoveYTo(-550, 1).Eased(Ease.InOutQuad).Yoyo();
    }

    /// <summary>Stands the two a stroke apart in the middle of the view, whatever the target's size.</summary>
    private void Arrange()
    {
        if (monster.Target is not { } target)
            return;

        var zoom = Framing.Zoom;
        var largest =
            target.IsGiant ? GiantSize
            : target.IsBoss ? LargestBoss
            : LargestMonster;
        var scale = monster.DrawnScale = Math.Min(target.Scale, largest / zoom);
        var distance = Reach + HalfBody * scale;
        // A giant is sunk into the ground until its face is in the middle of the view.
        var feet = target.IsGiant ? Framing.Camera.Y - Face * scale : Ground;
        party.X = Middle / zoom - distance / 2;
        // She steps out from behind his wings where the view has room for it.
        girlfriend.X = zoom < 1 ? -450 : -350;
        monster.Position = new Vector2(party.X + distance, feet);

        var impact = new Vector2(party.X + Reach + 60, Ground + 250);
        (Sparks.Position, thunder.Position) = (impact, impact + new Vector2(130, 80));
        s_Asr_Mob_Fly.Position = new Vector2(monster.X + 150, impact.Y + 150);
        girlfriend.Aim =
            new Vector2(monster.X - party.X - 80 * scale, feet + Face * scale - Ground) - girlfriend.Position;
        ArrangeOverlay(Framing.ToScreen(new Vector2(monster.X, feet + OverHead * scale)));
    }

    private void ArrangeOverlay(Vector2 overHead)
    {
        var (x, ground) = (overHead.X, Framing.ToScreen(new Vector2(0, Ground)).Y);
        mon_hp_gauge.Position = new Vector2(x, Math.Min(overHead.Y, HighestGauge));
        damage_text.Position = mon_hp_gauge.Position + new Vector2(0, 92);
        damage_text.Scale = new Vector2(Math.Clamp(textScale * Framing.Zoom, 0.9f, 1));
        GirlfriendTexts.Position = new Vector2(x + 40, ground + 300);
        gold_gain_text.Position = new Vector2(x + 20, ground + 110);
        Drop.Origin = new Vector2(x, ground);
    }
}
