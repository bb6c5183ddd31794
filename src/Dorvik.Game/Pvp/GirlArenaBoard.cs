using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// The arena: both girlfriends on their stage, the doors that hide it while the lobby lies over them, and the lobby.
/// It takes the whole stage; its close button is the way home.
/// </summary>
public sealed class GirlArenaBoard : DuelStage
{
    /// <summary>The girlfriends' feet, and how far each stands from the middle.</summary>
    public const float Ground = -300,
        Apart = 300;

    /// <summary>The bar's height on the stage.</summary>
    public const float BarHeight = -380;

    private const float GirlScale = 1.3f;

    /// <summary>The clock's and the banner's heights on the stage.</summary>
    private const float ClockHeight = 192,
        BannerHeight = 120;

    public GirlArenaBoard(girl_pvp_manager gm)
        : base("여친맞짱", gm.Go_Main)
    {
        this.Named("pvp_panel").Anchored(Engine.Anchor.Fill, 16);
        pvp_start_btn = new Button("도전!", Tone.Confirm, gm.start_pvp, "menu/duel")
            .Named("pvp_start_btn")
            .Sized(420, 110);
        Tools.Add(new Button("랭킹", Tone.Plain, gm.rank_panel_open, "menu/ranking").Named("rank_btn").High(80));
        AddHelp(gm.Btn_Help);

        text_bg = new Plate(Banner) { CatchesPointer = false }
            .Named("text_bg")
            .Anchored(Engine.Anchor.Fill);
        texts = new Node { CatchesPointer = false }
            .Holding(text_bg, alarm_text.Padded((90, 14)))
            .Named("texts")
            .Scaled(0);
        pvp_menu_panel = new GirlArenaLobby(pvp_start_btn).Anchored(Engine.Anchor.Fill);
        var (mine, theirs) = (new HitSparks(), new HitSparks());
        MyGirl = new ArenaGirl(gm, theirs, opponent: false).Named("girl_anim_1");
        OpGirl = new ArenaGirl(gm, mine, opponent: true).Named("girl_anim_2");
        OpGirl.Rotation = new Vector3(0, 180, 0);
        var stage = new Plate(Theme.Ink, 24) { Clips = true }
            .Named("pvp_objects")
            .Anchored(Engine.Anchor.Fill)
            .Grow();
        stage.Holding(
            new Image("pet_bg/pvp_bg") { Stretches = true }.Anchored(Engine.Anchor.Fill),
            tg_bg,
            Tug.At(0, BarHeight),
            MyGirl.Scaled(GirlScale).At(-Apart, Ground),
            OpGirl.Scaled(GirlScale).At(Apart, Ground),
            mine.At(-Apart, Ground + 260),
            theirs.At(Apart, Ground + 260),
            my_damage_text.At(-Apart, Ground + 480),
            enemy_damage_text.At(Apart, Ground + 480),
            SideCard(my_name, my_dam).Named("my_side").Floating(Engine.Anchor.TopLeft, DoorEdge, -20),
            SideCard(op_name, enemy_dam).Named("enemy_side").Floating(Engine.Anchor.TopRight, -DoorEdge, -20)
        );
        stage.Holding(Curtain(ClockHeight, texts, BannerHeight, pvp_menu_panel));
        Body.Add(stage);
    }

    public ArenaGirl MyGirl { get; }
    public ArenaGirl OpGirl { get; }

    /// <summary>The opponent's hits rise over the player's girlfriend, and hers over the opponent.</summary>
    public DuelHits my_damage_text { get; } = new();
    public DuelHits enemy_damage_text { get; } = new();

    public Plate text_bg { get; }

    public Node texts { get; }

    public Plate tg_bg { get; } =
        new Plate(Color.Hex(0xFFE6F0)) { Opacity = 0 }
            .Named("tg_bg")
            .Anchored(Engine.Anchor.Fill);

    public GirlArenaLobby pvp_menu_panel { get; }

    public Button pvp_start_btn { get; }

    /// <summary>The banner's colour under each of its words.</summary>
    public void ShowBanner(string word, Color color)
    {
        alarm_text.Text = word;
        text_bg.Style = Banner with { Fill = color };
    }
}

/// <summary>
/// A girlfriend of the arena with what rides on her: her clips call back at the start of each attack and at each hit,
/// and she is jolted as she attacks.
/// </summary>
public sealed class ArenaGirl : Node
{
    /// <summary>How far the first kind of blow throws her back.</summary>
    private const float Jolt = 40;

    private readonly girl_pvp_manager gpm;
    private readonly bool opponent;

    public ArenaGirl(girl_pvp_manager gm, HitSparks hits, bool opponent)
    {
        (gpm, pt, this.opponent) = (gm, hits, opponent);
        girls.Holding(
            new Image("battle/shadow") { Stretches = true }
                .Sized(220, 38)
                .At(0, 0),
            girl_anim
        );
        this.Holding(girls);
        girl_anim.Announced += OnEvent;
    }

    /// <summary>The figure; her five parts show girlfriend n's pictures once dressed.</summary>
    public Figure girl_anim { get; } = new(GirlfriendFigure.Rig, "girl_pvp_idle");

    /// <summary>What is jolted on each attack.</summary>
    public Node girls { get; } = new Node().At(0, 0);

    /// <summary>The sparks where her blows land.</summary>
    public HitSparks pt { get; }

    public void Play(string clip) => girl_anim.Play(clip);

    public void Wear(int girlfriend) => girl_anim.Dress(GirlfriendFigure.Look(girlfriend));

    private void OnEvent(string name)
    {
        if (name == "girl_motion_play")
            girl_motion_play();
        else if (name == "dam")
            dam();
    }

    /// <summary>Picks and plays her next attack.</summary>
    public void girl_motion_play()
    {
        var a = gpm.Random.Between(1, 12);
        girls.KillTweens();
        girls.MoveTo(a == 1 ? -Jolt : 0, 0, 0.1).Eased(Ease.InOutQuad);
        var (clip, sound) = a switch
        {
            <= 4 => ("girl_pvp_attack1", girl_pvp_manager.Hit1),
            <= 8 => ("girl_pvp_attack2", girl_pvp_manager.Hit2),
            <= 10 => ("girl_pvp_attack3", girl_pvp_manager.Hit1),
            _ => ("girl_pvp_attack4", girl_pvp_manager.Hit2),
        };
        Play(clip);
        if (!gpm.effect.Enabled)
            return;
        gpm.effect.Play(sound, 0.5f);
        if (a >= 11)
            gpm.effect.Play(girl_pvp_manager.Hat, 0.5f);
    }

    /// <summary>The moment of a hit.</summary>
    public void dam()
    {
        pt.Hit(AttackKind.Prc);
        if (opponent)
            gpm.dam2();
        else
            gpm.dam();
    }
}
