using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// The squid run: a crowd of runners and the hero wait before a giant doll with a gun beside her. While she looks away
/// they may run; when she turns back the gun shoots the next two runners. It is a scene of its own that no door opens,
/// and it keeps and sends nothing.
/// </summary>
[SceneName(SceneName)]
public sealed partial class squid_manager : GameScene, IUpdating, IHasEffects
{
    public const string SceneName = "squid";

    /// <summary>Where the runners stand at the start: rows of ten, each row a little further off and shifted.</summary>
    private const int PerRow = 10;

    private const float LanePitch = 170,
        RowDepth = 12;

    /// <summary>The slot of the front row that the hero takes.</summary>
    private const int HeroSlot = 4;

    /// <summary>The runners up to this number dance while they wait; the others stand.</summary>
    private const int DancersUpTo = 19;

    public squid_manager(GameRun run)
        : base(run)
    {
        effect = new SoundSource(Stage);
        effect2 = new SoundSource(Stage);
        bgm = new SoundSource(Stage);
        npc = new SquidRunner[players + 1];
        var stored = Stage.Settings;
        effect.Enabled = effect2.Enabled = stored.GetInt("effect") != 1;
        bgm.Enabled = stored.GetInt("bgm") != 1;

        var slots = Enumerable
            .Range(0, players + 1)
            .Select(slot =>
                (
                    Lane: (slot % PerRow - (PerRow - 1) / 2f) * LanePitch + slot / PerRow % 2 * LanePitch / 2,
                    Z: slot / PerRow * RowDepth
                )
            )
            .ToList();
        var heroSlot = slots[HeroSlot];
        slots.RemoveAt(HeroSlot);
        hero = new SquidRunner("hero", heroSlot.Lane, heroSlot.Z);
        hero.Add(
            new Image("squid/marker", 150) { CatchesPointer = false }
                .Named("marker")
                .At(0, 650)
        );
        Participants = new Node().Named("Participants").Anchored(Engine.Anchor.Fill);
        Participants.Add(hero);
        for (var k = 1; k <= players; k++)
            Participants.Add(new SquidRunner("npc " + k, slots[k - 1].Lane, slots[k - 1].Z));

        World.Add(sky);
        World.Add(
            new Image("squid/field") { CatchesPointer = false }
                .Sized(Stage.Width, Stage.Height)
                .At(0, 0)
        );
        World.Add(Doll.Placed());
        World.Add(gun);
        World.Add(Participants);
        BuildControls();
    }

    public SoundSource effect { get; }

    /// <summary>The hero's running steps.</summary>
    public SoundSource effect2 { get; }

    /// <summary>The music while the runners wait.</summary>
    public SoundSource bgm { get; }

    /// <summary>
    /// The sounds by number: 1 the doll's song as she turns, 2 the start of a run, 3 a shot, 4 the hero's steps, 5 to 7
    /// his stop on normal ground, sand and ice.
    /// </summary>
    public readonly string[] clip =
    [
        "",
        "squid/signal",
        "squid/go",
        "squid/shot",
        "squid/steps",
        "squid/stop",
        "squid/stop_sand",
        "squid/stop_ice",
    ];

    public SquidDoll Doll { get; } = new();

    /// <summary>The gun that aims and fires.</summary>
    public SquidGun gun { get; } = new SquidGun().Scaled(0.6f).At(SquidView.GunMount.X, SquidView.GunMount.Y);

    public SquidRunner hero { get; }

    /// <summary>Holds everyone on the field: the hero first, then runner k as its child k.</summary>
    public Node Participants { get; }

    /// <summary>The runners by number, from 1 to <see cref="players"/>; 0 is no one.</summary>
    public SquidRunner[] npc { get; }

    /// <summary>How many runners there are beside the hero.</summary>
    public int players { get; } = 29;

    /// <summary>The number of the runner whom the gun shoots next.</summary>
    public int seq_shot { get; set; } = 1;

    /// <summary>Set while the doll looks away and the runners may run.</summary>
    public bool gaming { get; set; }

    /// <summary>The sky's turn, in degrees a second.</summary>
    public float sky_rotatespeed { get; set; } = 1.2f;

    /// <summary>How far the hero slides after stopping on normal ground, sand and ice.</summary>
    public float slide_1 { get; set; } = 5;

    public float slide_2 { get; set; } = 5;

    public float slide_3 { get; set; } = 5;

    /// <summary>The ground: 1 normal, 2 sand, 3 ice.</summary>
    public int playmode { get; set; } = 1;

    private readonly Image sky = new Image("squid/sky") { CatchesPointer = false }
        .Sized(3400, 3400)
        .At(0, -1000);

    private double startedAt;

    protected override void OnStart()
    {
        startedAt = Stage.Time;
        for (var k = 1; k <= players; k++)
            npc[k] = (SquidRunner)Participants.Children[k];
        char_visual_init();
        bgm.Loop("squid/music");
    }

    /// <summary>Sets every runner dancing as they wait, but those from 20 on, who stand.</summary>
    public void char_visual_init()
    {
        for (var k = 1; k <= players; k++)
            if (k <= DancersUpTo)
                npc[k].Play(RunnerPoses.Dance(Stage.Whim.Next(1, RunnerPoses.Dances + 1)));
        hero.Play(RunnerPoses.Dance(Stage.Whim.Next(1, RunnerPoses.Dances + 1)));
    }

    void IUpdating.Update()
    {
        sky.Angle = (float)((Stage.Time - startedAt) * sky_rotatespeed % 360);
        SortByDepth();
    }

    /// <summary>Those further off are drawn first, behind those nearer.</summary>
    private void SortByDepth()
    {
        var runners = Participants.Children.OfType<SquidRunner>().ToList();
        var order = runners.OrderByDescending(runner => runner.Z).ToList();
        if (order.SequenceEqual(runners))
            return;
        foreach (var runner in order)
            runner.BringToFront();
    }

    /// <summary>Nothing to reset: the runners keep their places and the shots their count.</summary>
    public void game_reset() { }

    /// <summary>The gun turns to the hero.</summary>
    public void aiming() => gun.LookAt(hero.Chest);
}
