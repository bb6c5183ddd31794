using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// One member's turn in the family dungeon: the hero on the left, the line's five front monsters coming in from the
/// right, the attack bar of the turn's 58 attacks, the drops of the hundredth monsters and the end of the turn.
/// </summary>
public sealed class DungeonFightPanel : Node
{
    /// <summary>Where the five slots stand on the line, front first, and where a new one comes in.</summary>
    public static readonly float[] SlotX = [120, 314, 507, 701, 886];
    public const float ComeInX = 1080,
        LineY = -179;

    public DungeonFightPanel(GuildManager gm)
    {
        (Name, Anchor) = ("p_Dungeon_Fight", Engine.Anchor.Fill);
        var backdrop = new Image("buildings/bg1").Named("fight_backdrop").Anchored(Engine.Anchor.Fill);
        var dim = new Plate(new PlateStyle(Theme.Ink.WithAlpha(0.4f), 0)).Anchored(Engine.Anchor.Fill);
        Powers = [.. GuildManager.TopKinds.Select(_ => new Label("0", 28, Theme.Accent))];
        var top = new Row(gap: 14, Align.Center).Anchored(Engine.Anchor.TopEdge, (30, 30));
        foreach (var (kind, power) in GuildManager.TopKinds.Zip(Powers))
        {
            top.Add(
                new Plate(Theme.ChipPlate)
                {
                    new Column(gap: 0, Align.Center)
                    {
                        new Label(DungeonFight.NameOf(kind).Trim(), 22, Theme.Muted),
                        power,
                    },
                }.Padded((14, 4))
            );
        }
        var line = new Node { CatchesPointer = false }
            .Named("mob_line")
            .At(-560, 0);
        for (var i = 0; i < Slots.Length; i++)
            Slots[i] = line.Add(new MobSlot().Named($"mob ({i + 1})").At(SlotX[i], LineY));
        for (var i = 0; i < Flying.Length; i++)
            Flying[i] = line.Add(
                new Image("", 150) { CatchesPointer = false }
                    .Named($"fly ({i})")
                    .At(SlotX[0], LineY)
            );
        for (var i = 0; i < Damage.Length; i++)
        {
            Damage[i] = line.Add(
                new Label("", 30) { CatchesPointer = false }
                    .Outlined()
                    .Named($"damage ({i})")
                    .At(SlotX[0], LineY + 60)
            );
            Damage[i].Opacity = 0;
        }
        Hero = new dorvik_mgr_guild(gm);
        var heroAt = new Node { Hero.Figure }
            .Named("Char_Ani")
            .At(-720, -300)
            .Scaled(2.2f);
        foreach (var burst in Hero.pt)
            heroAt.Add(burst.At(60, 40));
        Item_Drop = new Node { Item_Picture, Item_Ment.At(0, -70) }
            .Named("Item_Drop")
            .At(0, 256);
        Item_Drop.Active = false;
        Attack_Bar = new Gauge(Theme.Bad, 44).Named("attack_bar").Wide(700);
        Start_Btn = new Button("공격 시작", Tone.Confirm, gm.Btn_Dungeon_Attack_Start).Named(
            "Btn_Dungeon_Attack_Start"
        );
        Exit_Btn = new Button("던전 나가기", Tone.Plain, gm.Btn_Exit_Dungeon).Named("Btn_Exit_Dungeon");
        Exit_Btn.Active = false;
        End_Ment.Active = false;
        var bottom = new Column(gap: 14, Align.Center)
        {
            new Row(gap: 16, Align.Center) { Attack_Bar, Count_Text },
            Start_Btn,
        }.Anchored(Engine.Anchor.BottomEdge, (30, 40));
        var exitAt = new Node { Exit_Btn }.At(0, -400);
        this.Holding(
            backdrop,
            dim,
            top,
            Stage_Text.Floating(Engine.Anchor.Top, 0, -150),
            Tester_Text.Floating(Engine.Anchor.TopRight, -40, -150),
            heroAt,
            line,
            Item_Drop,
            End_Ment.At(0, -10),
            bottom,
            exitAt
        );
        Tester_Text.Active = false;
        Active = false;
    }

    /// <summary>The powers of 해리포타 to 번개타 as the data load wrote them.</summary>
    public Label[] Powers { get; }
    public dorvik_mgr_guild Hero { get; }
    public MobSlot[] Slots { get; } = new MobSlot[5];
    public Image[] Flying { get; } = new Image[10];
    public Label[] Damage { get; } = new Label[15];
    public Label Stage_Text { get; } = new Label("", Theme.Title, Theme.Accent).Outlined().Named("stage_text");
    public Label Tester_Text { get; } = new Label("", 26, Theme.Bad).Named("tester_text");
    public Node Item_Drop { get; }
    public Image Item_Picture { get; } = new Image("", 120).Named("item_picture");
    public Label Item_Ment { get; } = new Label("", 30, Theme.Accent).Outlined().Named("Item_Ment");
    public Gauge Attack_Bar { get; }
    public Label Count_Text { get; } = new Label($"0/ {FamilyDungeon.Attacks}", 32).Outlined().Named("count_text");
    public Button Start_Btn { get; }
    public Button Exit_Btn { get; }
    public Label End_Ment { get; } =
        new Label("오늘의 도전이 끝났습니다.", Theme.Title, Theme.Accent).Outlined().Named("end_ment");
}

/// <summary>A monster of the line: its picture over its shadow, on a child that jolts when it is hit, and its gauge.</summary>
public sealed class MobSlot : Node
{
    public MobSlot()
    {
        CatchesPointer = false;
        Shadow.Tint = Theme.Ink.WithAlpha(0.45f);
        Mover = new Node { Shadow.At(8, -10), Picture.At(0, 0) };
        this.Holding(Mover.At(0, 0), Gauge.Wide(150).At(0, -110));
    }

    /// <summary>What the jolt moves.</summary>
    public Node Mover { get; }
    public Image Picture { get; } = new Image("", 170) { CatchesPointer = false }.Named("picture");
    public Image Shadow { get; } = new Image("", 170) { CatchesPointer = false }.Named("shadow");
    public Gauge Gauge { get; } = new Gauge(Theme.Bad, 18).Named("hp_gauge");

    public void Show(string picture) => Picture.Picture = Shadow.Picture = picture;
}

/// <summary>
/// The hero's figure in the family dungeon, and what its attacks tell the scene: a flip-book of the hero's rig in the
/// player's armor and weapon, which hits at its fifth frame and lets the next attack follow after its last.
/// </summary>
public sealed class dorvik_mgr_guild(GuildManager gm)
{
    /// <summary>How long a frame of an attack shows.</summary>
    public const double FrameSeconds = 0.04;

    public const int HitFrame = 5;

    public GuildManager guildm => gm;

    public HoneyFigure Figure { get; } = new(front: true) { Active = true };

    /// <summary>The hits' bursts; the strongest hits play the third to fifth.</summary>
    public Particles[] pt { get; } =
    [
        .. Enumerable
            .Range(0, 5)
            .Select(i => new Particles(new ParticleStyle("particle/star", Burst: 8 + 4 * i, Size: 60, Seconds: 0.6f))),
    ];

    public void Burst(int n) => pt[n].Play();

    private (int Armor, int Weapon) gear;

    /// <summary>Dresses the figure in the codes and has it stand.</summary>
    public void Dress(int armor, int weapon)
    {
        gear = (armor, weapon);
        Figure.Show(HeroAvatar.Attacks[0], armor, weapon, 1);
    }

    /// <summary>Plays the attack of a kind (3 to 12) frame by frame, with its hit and its end.</summary>
    public void Play(int kind)
    {
        var attack = HeroAvatar.Attacks[Math.Clamp(kind - 2, 0, HeroAvatar.Attacks.Count - 1)];
        for (var frame = 1; frame <= HeroAvatar.AttackFrames; frame++)
        {
            var shown = frame;
            gm.Invoke(() => Figure.Show(attack, gear.Armor, gear.Weapon, shown), (frame - 1) * FrameSeconds);
        }
        gm.Invoke(
            () =>
                hit_effect(
                    kind >= 10 ? 6
                    : kind >= 7 ? 5
                    : 4
                ),
            (HitFrame - 1) * FrameSeconds
        );
        gm.Invoke(touch_able, HeroAvatar.AttackFrames * FrameSeconds);
    }

    public void hit_effect(int hc) => gm.DungeonHit(hc);

    public void touch_able() => gm.anti_touch = false;

    public void pt_play() { }
}
