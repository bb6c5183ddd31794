using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// The walking decoration: the hero walks back and forth along a line, idles, and attacks a breathing monster that
/// flashes red when hit, while a sign above shows a walking chick frame by frame. It reads and stores nothing; its
/// buttons stand in for what would call it.
/// </summary>
[SceneName("walker")]
public sealed class walker : GameScene
{
    /// <summary>Stage units to one unit of the line.</summary>
    private const float Zoom = 120;

    /// <summary>The ends of the line, in its units.</summary>
    private const float LeftEnd = -3,
        RightEnd = 8;

    /// <summary>Where the feet stand, and where the monster waits.</summary>
    private const float Ground = -2,
        MonsterX = 10.5f;

    /// <summary>The monster's picture, standing on its bottom edge.</summary>
    private const float MonsterSize = 300;

    private const string Walk = "char_walk",
        Attack = "char_attack_tmp";

    public walker(GameRun run)
        : base(run)
    {
        (World.Zoom, World.Camera) = (Zoom, new Vector2(3.5f, 0));
        mover = new Node { new Node { char_anim }.Scaled(0.65f / Zoom) }
            .Named("walker")
            .At(LeftEnd, Ground);
        mon = new Node { monster.At(0, MonsterSize / 2) }
            .Named("mon")
            .At(MonsterX, Ground)
            .Scaled(0.75f / Zoom);
        World.Add(
            new Node { new Image("pet_bg/pet_bg_1").Sized(1920, 1080) }
                .Scaled(1 / Zoom)
                .At(3.5f, 0)
        );
        World.Add(mon);
        World.Add(mover);

        Ui.Add(
            new Chip { walkman.Sized(200, 200) }
                .Padded((16, 16))
                .Anchored(Engine.Anchor.TopLeft, 40)
        );
        Ui.Add(new Label("산책", Theme.Title, Theme.Accent).Outlined(0.16f).Anchored(Engine.Anchor.Top, 40));
        Ui.Add(
            new Row(gap: 24, Align.Center)
            {
                Control("walk", "걷기", this.walk),
                Control("idle", "쉬기", idle),
                Control("attack", "공격", attack),
                Control("spr_walk", "걷는 그림", spr_walk),
            }.Anchored(Engine.Anchor.Bottom, 50)
        );
    }

    /// <summary>The hero; what walks is the node two levels above him, with all that it holds.</summary>
    public Figure char_anim { get; } = new Figure(HeroFigure.Rig, HeroFigure.Idle).Named("char_anim");

    /// <summary>The monster, whose picture flashes on a hit.</summary>
    public Node mon { get; }

    /// <summary>The sign that shows the walking frames.</summary>
    public Image walkman { get; } = new Image(null, 200) { CatchesPointer = false }.Named("walkman");

    /// <summary>The direction of the next walk: false right, true left.</summary>
    public bool pos;

    /// <summary>The walking frames, 0 to 11.</summary>
    public readonly string?[] sp = [.. Enumerable.Range(0, 12).Select(frame => $"walker/walk_{frame}")];

    /// <summary>Seconds per walking frame.</summary>
    public float gap = 0.1f;

    private readonly Node mover;
    private readonly Image monster = new Image("walker/monster", MonsterSize) { CatchesPointer = false };
    private Routine? co_walk;

    /// <summary>The node that walks and turns.</summary>
    public Node Walker => mover;

    public Image MonsterPicture => monster;

    protected override void OnStart() => mon.ScaleYTo(mon.Scale.Y * 1.05f, 0.5).Yoyo();

    public void spr_walk() => Restart(ref co_walk, walking);

    /// <summary>Frames 0 to 3 once, then 4 to 10 over and over; 11 is never shown.</summary>
    public async Routine walking()
    {
        for (var frame = 0; ; frame = frame == 10 ? 4 : frame + 1)
        {
            walkman.Picture = sp[frame];
            await Wait(gap);
        }
    }

    /// <summary>One walk to the other end of the line. A walk begun during another runs beside it.</summary>
    public void walk()
    {
        mover.Rotation = new Vector3(0, pos ? 180 : 0, 0);
        mover.MoveXTo(pos ? LeftEnd : RightEnd, 4).Eased(Ease.InOutQuad).After(0.1);
        char_anim.Play(Walk);
        pos = !pos;
    }

    public void idle() => char_anim.Play(HeroFigure.Idle);

    public void attack()
    {
        char_anim.Play(Attack);
        Invoke(dam_mon, 0.3);
    }

    public void dam_mon()
    {
        monster.Color = new Color(1, 0, 0);
        Invoke(back, 0.1);
    }

    public void back() => monster.Color = Color.White;

    private static Button Control(string name, string caption, Action press) =>
        new Button(caption, Tone.Plain, press).Named(name).Sized(240, 100);
}
