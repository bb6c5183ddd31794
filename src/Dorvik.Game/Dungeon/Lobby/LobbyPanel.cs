namespace Dorvik.Game;

/// <summary>
/// The lobby's screen: the field of the chosen kind behind, the channels and kinds at the left, and at the right the
/// kind's top panel, the floor with its buttons, the monsters' hit points, the boss modes and the way in.
/// </summary>
public sealed class LobbyPanel : Plate
{
    /// <summary>The field behind each kind: kinds 1 to 5 their own, the boss kinds one for all.</summary>
    private static readonly string[] Maps =
    [
        "buildings/bg3",
        "buildings/bg7",
        "buildings/bg11",
        "buildings/bg14",
        "buildings/bg17",
        "buildings/bg26",
    ];

    /// <summary>The picture on each kind's button.</summary>
    private static readonly string[] KindIcons =
    [
        "icon/gold",
        "onlinedungeon/bead1",
        "onlinedungeon/bitcoin",
        "onlinedungeon/dt1",
        "onlinedungeon/cube",
        "onlinedungeon/boss_ticket",
        "onlinedungeon/boss_ticket",
        "onlinedungeon/boss_ticket",
        "onlinedungeon/boss_ticket",
        "onlinedungeon/boss_ticket",
        "ui/scissors_icon_golden",
        "onlinedungeon/Drg_bead",
        "onlinedungeon/Pattern_Sweep",
        "onlinedungeon/boss_ticket",
    ];

    public LobbyPanel(Online_Dungeon_Manager odm, Online_Dungeon_Lobby_Script lobby)
        : base(Theme.Panel)
    {
        Name = "p_Lobby_Panel";
        this.Anchored(Engine.Anchor.Fill);
        CatchesPointer = true;
        foreach (var map in Maps)
            Map.Add(Add(new Image(map).Anchored(Engine.Anchor.Fill).Hidden()));
        Add(new Plate(Theme.Panel.WithAlpha(0.55f)).Anchored(Engine.Anchor.Fill));

        _btn_Channel_Select =
        [
            .. Enumerable
                .Range(1, 10)
                .Select(n => ChoiceButton($"{n}채널", () => lobby.Btn_Channel_Select(n)).Named($"btn_Channel_{n}")),
        ];
        _btn_Dungeon_Select =
        [
            .. Enumerable
                .Range(1, 14)
                .Select(n =>
                    ChoiceButton(odm.Get_Dungeon_Name(n), () => lobby.Btn_Dungeon_Select(n), KindIcons[n - 1])
                        .Named($"btn_Dungeon_{n}")
                ),
        ];
        var channels = new Grid(columns: 5, gap: 14);
        foreach (var button in _btn_Channel_Select)
            channels.Add(button.Sized(126, 72));
        // Two kinds a column, the field kinds first: the boss kinds lie beyond the first view.
        var kinds = new Row(gap: KindGap);
        for (var n = 0; n < _btn_Dungeon_Select.Length; n += 2)
            kinds.Add(
                new Column(gap: 14)
                {
                    _btn_Dungeon_Select[n].Sized(KindWidth, 84),
                    _btn_Dungeon_Select[n + 1].Sized(KindWidth, 84),
                }
            );
        // Room around the buttons for the chosen one, which grows by a sixth, so that the view's edge cuts none off;
        // the view holds whole columns, at the start and at the end of the strip alike.
        inven_scroll_panel = new ScrollView(kinds.Padded((KindRoom, 8, KindRoom, 8)), sideways: true)
            .Named("inven_scroll_panel")
            .Sized(2 * KindRoom + KindsInView * KindWidth + (KindsInView - 1) * KindGap, 230);

        left_btn = FloorButton("left_btn", "icon/left", 1, lobby.Floor_Move, lobby.merge_jar_c, lobby);
        right_btn = FloorButton("right_btn", "icon/right", 2, lobby.Floor_Move, lobby.merge_jar_c, lobby);
        left_btn2 = FloorButton("left_btn2", "icon/left", 1, lobby.Floor_Move_100, lobby.merge_jar_c2, lobby, "100");
        right_btn2 = FloorButton("right_btn2", "icon/right", 2, lobby.Floor_Move_100, lobby.merge_jar_c2, lobby, "100");
        Stage_Btn = [left_btn2, left_btn, right_btn, right_btn2];

        Btn_Dungeon_Enter = EnterButton("Btn_Dungeon_Enter", "입장", lobby.Btn_Dungeon_Enter);
        Btn_Dungeon_Boss_Enter = EnterButton("Btn_Dungeon_Boss_Enter", "입장", lobby.Btn_Dungeon_Enter);
        Btn_JJang_Enter = EnterButton("Btn_JJang_Enter", "입장", lobby.Btn_Dungeon_Enter);
        Btn_Drg_Dungeon_Boss_Enter = PaintedEnter("Btn_Drg_Dungeon_Boss_Enter", "입장", lobby.Btn_Dungeon_Enter);
        Btn_Drg_Dungeon_Sweep = PaintedEnter("Btn_Drg_Dungeon_Sweep", "소탕", odm.Drg_Dungeon_Sweep);
        Btn_Pattern_Dungeon_Boss_Enter = PaintedEnter(
            "Btn_Pattern_Dungeon_Boss_Enter",
            "입장",
            lobby.Btn_Dungeon_Enter
        );
        Btn_Pattern_Dungeon_Sweep = PaintedEnter(
            "Btn_Pattern_Dungeon_Sweep",
            "소탕",
            odm.ob_boss.Pattern_Dungeon_Sweep
        );
        Btn_Pattern_Dungeon_Sweep2 = PaintedEnter(
            "Btn_Pattern_Dungeon_Sweep2",
            "10회 소탕",
            odm.ob_boss.Pattern_Dungeon_Sweep2
        );
        DrgHelpBtn = Button.Square("DrgHelpBtn", "icon/help", odm.ob_party.Btn_Help3, Tone.Craft);

        _Boss_Flex_Img = new Image("icon/check", 40).Named("_Boss_Flex_Img").Hidden();
        _Boss_Flex500_Img = new Image("icon/check", 40).Named("_Boss_Flex500_Img").Hidden();
        var x50 = new Button("x50", Tone.Danger, lobby.Btn_Boss_Flex).Named("Btn_Boss_Flex").Wide(190);
        var x500 = new Button("x500", Tone.Danger, lobby.Btn_Boss_Flex500).Named("Btn_Boss_Flex500").Wide(190);
        x50.Add(_Boss_Flex_Img.Floating(Engine.Anchor.TopRight, 6, 6));
        x500.Add(_Boss_Flex500_Img.Floating(Engine.Anchor.TopRight, 6, 6));
        right_set_board = new Card
        {
            new Row(gap: 18, Align.Center)
            {
                new Image("onlinedungeon/boss_ticket", 64),
                new Label("보스던전 티켓", Theme.Body),
                odm.ob_boss.txt_Boss_Ticket,
                new Spacer().Wide(24),
                new Label("보스 모드", Theme.Body),
                txt_Boss_Ticket,
                x50,
                x500,
            },
        }
            .Named("right_set_board")
            .Padded((30, 16));

        Top_Panel = [OrdinaryPanel(), Dragon = new DragonLobbyPanel(odm), Slab = new SlabLobbyPanel(odm)];
        Dragon.Hidden();
        Slab.Hidden();
        Intro_PropertyText_Img = new Well { Intro_PropertyText }
            .Named("Intro_PropertyText_Img")
            .Hidden();

        Add(
            new Card
            {
                new Column(gap: 18, Align.Start)
                {
                    new Label("채널", Theme.Heading).Outlined(),
                    channels,
                    new Label("던전", Theme.Heading).Outlined(),
                    inven_scroll_panel,
                },
            }
                .Padded((24, 20))
                .Floating(Engine.Anchor.Left, 40, -40)
        );
        Add(
            new Column(gap: 14, Align.Center)
            {
                new Node { Top_Panel[0], Top_Panel[1], Top_Panel[2] },
                new Row(gap: 22, Align.Center) { left_btn2, left_btn, txt_Floor.Wide(300), right_btn, right_btn2 },
                test_damage,
                right_set_board,
                Intro_PropertyText_Img,
                new Row(gap: 24, Align.Center)
                {
                    Btn_Dungeon_Enter,
                    Btn_Dungeon_Boss_Enter,
                    Btn_JJang_Enter,
                    Btn_Drg_Dungeon_Boss_Enter,
                    Btn_Drg_Dungeon_Sweep,
                    Btn_Pattern_Dungeon_Boss_Enter,
                    Btn_Pattern_Dungeon_Sweep,
                    Btn_Pattern_Dungeon_Sweep2,
                    DrgHelpBtn,
                },
            }
                .Wide(1000)
                .Floating(Engine.Anchor.Right, -50, -58)
        );

        Btn_Go_Main = new Button("본국으로", Tone.Plain, odm.back_command).Named("Btn_Go_Main");
        Btn_Sound = new Button("소리", Tone.Plain, lobby.Btn_Sound, "onlinedungeon/sound_on").Named("img_Sound");
        img_Sound = Btn_Sound.Icon;
        Add(Btn_Go_Main.Floating(Engine.Anchor.TopLeft, 36, -30));
        Add(
            new Column(gap: 4, Align.Center) { new Label("구슬던전", Theme.Title).Outlined(), location }.Floating(
                Engine.Anchor.Top,
                0,
                -22
            )
        );
        Add(Btn_Sound.Floating(Engine.Anchor.TopRight, -36, -30));
    }

    /// <summary>The kind's name and the golden plays left; the other kinds' panels take its place.</summary>
    private Node OrdinaryPanel() =>
        new Card
        {
            new Column(gap: 12, Align.Center)
            {
                new Label("도르빅이 싸울 던전과 층을 고르세요", Theme.Body, Theme.Muted),
                txt_GoldDungeonPlay,
            },
        }
            .Named("Top_Panel")
            .Padded((40, 24));

    private static PaintedButton ChoiceButton(string caption, Action click, string? icon = null)
    {
        var button = new PaintedButton(caption, click, icon);
        button.Label.FontSize = Theme.Small;
        if (icon is not null)
            button.Icon.Sized(40, 40);
        return button;
    }

    private static Button EnterButton(string name, string caption, Action click) =>
        new Button(caption, Tone.Confirm, click).Named(name).Wide(360).Hidden();

    private static PaintedButton PaintedEnter(string name, string caption, Action click) =>
        (PaintedButton)new PaintedButton(caption, click).Named(name).Wide(280).Hidden();

    /// <summary>A floor button: a tap moves once, a hold repeats after half a second.</summary>
    private static Button FloorButton(
        string name,
        string icon,
        int code,
        Action<int> move,
        Action<int> hold,
        Online_Dungeon_Lobby_Script lobby,
        string caption = ""
    )
    {
        var button = new Button(caption, Tone.Craft, () => move(code), icon).Named(name).Sized(150, 96);
        button_c_bead.Hold(button, lobby.Hold, code, hold);
        return button;
    }

    public List<Image> Map { get; } = [];

    public PaintedButton[] _btn_Channel_Select { get; }

    public PaintedButton[] _btn_Dungeon_Select { get; }

    public Button left_btn { get; }
    public Button right_btn { get; }
    public Button left_btn2 { get; }
    public Button right_btn2 { get; }

    /// <summary>The floor buttons, hidden while the slab dungeon is chosen.</summary>
    public Button[] Stage_Btn { get; }

    public Node[] Top_Panel { get; }

    public DragonLobbyPanel Dragon { get; }

    public SlabLobbyPanel Slab { get; }

    /// <summary>The boss tickets and modes, shown for the boss kinds.</summary>
    public Card right_set_board { get; }

    /// <summary>The kinds, in a strip that slides sideways; a boss kind opens it 700 units further on.</summary>
    public ScrollView inven_scroll_panel { get; }

    public Button Btn_Dungeon_Enter { get; }
    public Button Btn_Dungeon_Boss_Enter { get; }
    public Button Btn_JJang_Enter { get; }
    public PaintedButton Btn_Drg_Dungeon_Boss_Enter { get; }
    public PaintedButton Btn_Drg_Dungeon_Sweep { get; }
    public PaintedButton Btn_Pattern_Dungeon_Boss_Enter { get; }
    public PaintedButton Btn_Pattern_Dungeon_Sweep { get; }
    public PaintedButton Btn_Pattern_Dungeon_Sweep2 { get; }
    public Button DrgHelpBtn { get; }

    public Image _Boss_Flex_Img { get; }
    public Image _Boss_Flex500_Img { get; }

    /// <summary>The holdings line of the dragon-bead and slab dungeons.</summary>
    public Well Intro_PropertyText_Img { get; }

    public Label Intro_PropertyText { get; } =
        new Label("", Theme.Small, Theme.Muted).Named("Intro_PropertyText").Wrapped();

    public Label location { get; } = new Label("", Theme.Heading).Outlined().Named("location");
    public Label txt_Floor { get; } = new Label("1층", Theme.Huge, Theme.Accent).Outlined().Named("txt_Floor");

    /// <summary>The monsters' hit points on the chosen floor.</summary>
    public Label test_damage { get; } = new Label("", Theme.Body).Outlined().Named("test_damage");

    public Label txt_Boss_Ticket { get; } = new Label("x1", Theme.Heading, Theme.Accent).Named("txt_Boss_Mode");
    public Label txt_GoldDungeonPlay { get; } = new Label("", Theme.Body, Theme.Accent).Named("txt_GoldDungeonPlay");
    public Button Btn_Go_Main { get; }
    public Button Btn_Sound { get; }
    public Image img_Sound { get; }

    /// <summary>The room beside a kind's button that it grows into when it is chosen.</summary>
    private const float KindRoom = 20;

    /// <summary>
    /// The kinds' buttons, and the columns of them that the strip shows at once. The gap is the room at the edges, so
    /// that a strip scrolled to a chosen kind shows whole columns and no sliver of the next.
    /// </summary>
    private const float KindWidth = 220,
        KindGap = KindRoom;
    private const int KindsInView = 3;

    private static readonly Color ChannelPlain = new(0.21f, 0.24f, 0.27f),
        ChannelLabel = new(0.36f, 0.64f, 0.75f),
        ChannelFrom = new(0.5f, 0.8f, 0.8f),
        ChannelTo = new(0.29f, 0.52f, 0.66f),
        KindPlain = new(0.25f, 0.33f, 0.39f),
        KindFrom = new(0.5f, 0.8f, 1f),
        KindTo = new(0.15f, 0.55f, 0.84f);

    /// <summary>Channel n is lit and grows; the others go plain.</summary>
    public void ChooseChannel(int n)
    {
        foreach (var button in _btn_Channel_Select)
        {
            button.KillTweensIfAttached();
            (button.Paint, button.Scale, button.Label.Color) = (ChannelPlain, Vector2.One, ChannelLabel);
        }
        if (n is < 1 or > 10)
            return;
        var chosen = _btn_Channel_Select[n - 1];
        (chosen.Label.Color, chosen.Scale) = (Color.White, new Vector2(1.1f, 1.15f));
        chosen.Glow(ChannelFrom, ChannelTo, 0.7);
    }

    /// <summary>Kind n is lit, its field shown behind; the others go plain with grey pictures.</summary>
    public void ChooseKind(int n)
    {
        foreach (var map in Map)
            map.Active = false;
        foreach (var button in _btn_Dungeon_Select)
        {
            button.KillTweensIfAttached();
            (button.Paint, button.Scale, button.Icon.Color) = (KindPlain, Vector2.One, Color.Grey);
        }
        if (n is < 1 or > 14)
            return;
        var chosen = _btn_Dungeon_Select[n - 1];
        chosen.Icon.Color = Color.White;
        chosen.Glow(KindFrom, KindTo, 0.8);
        chosen.Grow(1.15f, 1.1f, 0.6);
        // A kind pressed where the strip's edge cuts it comes wholly into view, with the room that it grows into.
        inven_scroll_panel.ScrollIntoView(chosen, KindRoom);
        Map[Math.Min(n, 6) - 1].Active = true;
    }

    public void ShowStageButtons(bool shown)
    {
        foreach (var button in Stage_Btn)
            button.Active = shown;
    }

    /// <summary>Top panel 0 for the ordinary kinds, 1 for the dragon-bead and 2 for the slab dungeon.</summary>
    public void ShowTopPanel(int kind)
    {
        var shown = kind switch
        {
            Online_Dungeon_Lobby_Script.DragonDungeon => 1,
            Online_Dungeon_Lobby_Script.PatternDungeon => 2,
            _ => 0,
        };
        for (var i = 0; i < Top_Panel.Length; i++)
            Top_Panel[i].Active = i == shown;
    }

    /// <summary>The enter buttons and the boards of a kind; 0 hides them all.</summary>
    public void ShowKindButtons(int kind)
    {
        var boss = kind is >= 6 and <= 10 or 14;
        Btn_Dungeon_Enter.Active = kind is >= 1 and <= 5;
        Btn_Dungeon_Boss_Enter.Active = boss;
        Btn_JJang_Enter.Active = kind == 11;
        right_set_board.Active = boss || kind == 11;
        Btn_Drg_Dungeon_Boss_Enter.Active = Btn_Drg_Dungeon_Sweep.Active =
            kind == Online_Dungeon_Lobby_Script.DragonDungeon;
        Btn_Pattern_Dungeon_Boss_Enter.Active =
            Btn_Pattern_Dungeon_Sweep.Active =
            Btn_Pattern_Dungeon_Sweep2.Active =
                kind == Online_Dungeon_Lobby_Script.PatternDungeon;
        DrgHelpBtn.Active =
            kind is Online_Dungeon_Lobby_Script.DragonDungeon or Online_Dungeon_Lobby_Script.PatternDungeon;
        txt_GoldDungeonPlay.Active = kind == 11;
        if (kind == 0)
            Intro_PropertyText_Img.Active = false;
    }

    /// <summary>The strip of kinds opens at its start, or, for the kinds beyond the first view, with the chosen one in its middle.</summary>
    public void ShiftForBosses(int kind)
    {
        inven_scroll_panel.Offset = 0;
        if (kind > 5)
            inven_scroll_panel.ScrollTo(_btn_Dungeon_Select[kind - 1]);
    }
}

/// <summary>The lobby's buttons glow from one colour into another, and grow, when they are chosen.</summary>
public static class ChosenLook
{
    /// <summary>Turns the face from one colour into another; off the stage it takes the last at once.</summary>
    public static void Glow(this PaintedButton button, Color from, Color to, double seconds)
    {
        button.KillTweensIfAttached();
        button.Paint = from;
        if (button.IsAttached)
            button.Animate(seconds, t => button.Paint = Color.Lerp(from, to, t));
        else
            button.Paint = to;
    }

    public static void Grow(this PaintedButton button, float from, float to, double seconds)
    {
        button.Scale = new Vector2(from);
        if (button.IsAttached)
            button.ScaleTo(to, seconds);
        else
            button.Scale = new Vector2(to);
    }

    /// <summary>Stops the glow and the growth.</summary>
    public static void KillTweensIfAttached(this PaintedButton button)
    {
        if (button.IsAttached)
            button.KillTweens();
    }
}
