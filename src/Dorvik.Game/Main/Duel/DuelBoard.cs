namespace Dorvik.Game;

/// <summary>
/// The duel: the arena with both fighters, the doors that hide it while the lobby lies over them, and the lobby with
/// the two cards, the record and the start button. It takes the whole stage.
/// </summary>
public sealed class DuelBoard : DuelStage
{
    /// <summary>The fighters' feet, and how far each stands from the middle.</summary>
    public const float Ground = -250,
        Apart = 250;

    private const float HeroScale = 0.8f;

    /// <summary>The clock stands in the arena's scoreboard.</summary>
    private const float ClockHeight = 192;

    /// <summary>Over the scoreboard and above the fighters' heads, so that the winner's dance is seen.</summary>
    private const float BannerHeight = 210;

    /// <summary>Where the drone's flight begins, above the clock and between the two names.</summary>
    private static readonly Vector2 DroneStart = new(-300, 350);

    /// <summary>The scoreboard's half width in the arena's picture, and the picture's width.</summary>
    private const float ScoreboardHalfWidth = 120,
        ArenaPictureWidth = 1800;

    /// <summary>What the damage texts leave between themselves and the scoreboard.</summary>
    private const float ScoreboardGap = 16;

    /// <param name="strike">A press on the arena during a fight: the hero's stroke.</param>
    public DuelBoard(Action start, Action strike, Action ranking, Action help, Action close)
        : base("맞짱", close)
    {
        this.Named("pvp_panel").Anchored(Engine.Anchor.Fill, 16);
        pvp_start_btn = new Button("도전!", Tone.Confirm, start, "menu/duel").Named("pvp_start_btn").Sized(420, 110);
        Tools.Add(new Button("랭킹", Tone.Plain, ranking, "menu/ranking").Named("rank_btn").High(80));
        AddHelp(help);

        texts = new Plate(Banner) { CatchesPointer = false }
            .Holding(alarm_text)
            .Named("texts")
            .Padded((90, 14))
            .Scaled(0);
        pvp_menu_panel = new DuelLobby(pvp_start_btn).Anchored(Engine.Anchor.Fill);
        pvp_enemy.Rotation = new Vector3(0, 180, 0);
        my_damage_text = new DuelHits { KeepsClearOf = ScoreboardClearance };
        enemy_damage_text = new DuelHits { KeepsClearOf = ScoreboardClearance };
        var arena = new Plate(Theme.Ink, 24) { Clips = true }
            .Named("arena")
            .Anchored(Engine.Anchor.Fill)
            .Grow();
        var press = new Pressable().Named("arena_touch").Anchored(Engine.Anchor.Fill);
        press.Pressed += strike;
        arena.Holding(
            new Image("duel/arena") { Stretches = true }.Anchored(Engine.Anchor.Fill),
            new Node { drone }.At(DroneStart.X, DroneStart.Y),
            press,
            Tug.At(0, -330),
            HeroSparks.At(-Apart, Ground + 230),
            pvp_boy.Scaled(HeroScale).At(-Apart, Ground),
            pvp_enemy.Scaled(HeroScale).At(Apart, Ground),
            EnemySparks.At(Apart, Ground + 230),
            my_damage_text.At(-Apart, Ground + 420),
            enemy_damage_text.At(Apart, Ground + 420),
            SideCard(my_name, enemy_dam).Named("my_side").Floating(Engine.Anchor.TopLeft, DoorEdge, -20),
            SideCard(op_name, my_dam).Named("enemy_side").Floating(Engine.Anchor.TopRight, -DoorEdge, -20)
        );
        arena.Holding(Curtain(ClockHeight, texts, BannerHeight, pvp_menu_panel));
        Body.Add(arena);
        Arena = arena;
    }

    public Node Arena { get; }

    /// <summary>The arena's camera drone, which hovers to and fro over the fight behind everything else.</summary>
    public Image drone { get; } =
        new Image("duel/drone") { CatchesPointer = false }
            .Sized(150, 94)
            .Named("drone");

    public Hero pvp_boy { get; } = new();
    public Hero pvp_enemy { get; } = new();

    /// <summary>Where the opponent's blows land on the hero, and the hero's on the opponent.</summary>
    public HitSparks HeroSparks { get; } = new();
    public HitSparks EnemySparks { get; } = new();

    /// <summary>The opponent's blows, over the hero; and the hero's, over the opponent.</summary>
    public DuelHits my_damage_text { get; }
    public DuelHits enemy_damage_text { get; }

    public Node texts { get; }

    /// <summary>How far from the middle the scoreboard reaches, as the arena's picture is stretched, and some room.</summary>
    internal float ScoreboardClearance() => ScoreboardHalfWidth * Arena.Size.X / ArenaPictureWidth + ScoreboardGap;

    public DuelLobby pvp_menu_panel { get; }

    public Button pvp_start_btn { get; }
}

/// <summary>
/// What the duel's stage and the girlfriend arena's share: the doors, the two sides' names and damage sums, the tug
/// bar, the countdown and the banner's word.
/// </summary>
public abstract class DuelStage(string title, Action close) : Window(title, close)
{
    /// <summary>Half the tug bar's track.</summary>
    public const float Reach = 690;

    /// <summary>What the open doors still cover of each side.</summary>
    protected const float DoorEdge = 190;

    /// <summary>
    /// Under "ready", "fight" and the verdict: framed like a window, as it is nothing to press, and letting the
    /// presses of a fight through.
    /// </summary>
    protected static readonly PlateStyle Banner = new(Theme.Panel, 44) { Outline = Theme.Ink, OutlineWidth = 8 };

    /// <summary>What the other side has dealt, under this side's name; and what this side has, under the other's.</summary>
    public Label my_dam { get; } = new Label("", Theme.Heading, Theme.Bad).Outlined().Named("my_dam");
    public Label enemy_dam { get; } = new Label("", Theme.Heading, Theme.Ice).Outlined().Named("enemy_dam");

    public Label my_name { get; } = new Label("", Theme.Body).Outlined();
    public Label op_name { get; } = new Label("?", Theme.Body).Outlined();

    public TugBar Tug { get; } = new(Reach);

    public Plate m_pvp_bar => Tug.m_pvp_bar;

    public Label pvp_timer { get; } = new Label("", 96, Theme.Accent).Outlined(0.12f).Named("pvp_timer");

    /// <summary>"ready", "fight" and the verdict, on a banner.</summary>
    public Label alarm_text { get; } = new Label("", 120, Color.White).Outlined(0.14f).Named("alarm_text");

    public Image door_L { get; } = Door(Engine.Align.Start).Named("door_L");
    public Image door_R { get; } = Door(Engine.Align.End).Named("door_R");

    /// <summary>The flash behind the doors as they open.</summary>
    public Plate white_board { get; } =
        new Plate(Color.White) { Opacity = 0 }
            .Named("white_board")
            .Anchored(Engine.Anchor.Fill);

    /// <summary>
    /// What lies over the fighters, from the bottom up: the clock, the banner, the flash, the doors and, over them all,
    /// the lobby. Each stage gives the clock's and the banner's heights.
    /// </summary>
    protected Node[] Curtain(float clockHeight, Node banner, float bannerHeight, Node lobby) =>
        [
            pvp_timer.At(0, clockHeight),
            banner.At(0, bannerHeight),
            white_board,
            new Row(gap: 0) { door_L, door_R }
                .Named("doors")
                .Anchored(Engine.Anchor.Fill),
            lobby,
        ];

    /// <summary>A door turns about its outer edge.</summary>
    private static Image Door(Engine.Align side) =>
        new Image("duel/door") { Stretches = true, Pivot = new Vector2(side == Engine.Align.Start ? -0.5f : 0.5f, 0) }
            .Anchored(Engine.Anchor.Fill)
            .Grow();

    /// <summary>A side's name with a damage sum under it.</summary>
    protected static Chip SideCard(Label name, Label damage) =>
        new()
        {
            new Column(gap: 4, Align.Center) { name, damage },
        };
}
