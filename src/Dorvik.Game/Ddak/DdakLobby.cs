namespace Dorvik.Game;

/// <summary>
/// The lobby: the status bar (boat power, diamonds, bait), the red, blue and special ddakji held, and the ways to sea,
/// to the engine, the merge board, the shops and home.
/// </summary>
public sealed class DdakLobby : Node
{
    public DdakLobby(ddak_manager dm)
    {
        (Name, Anchor) = ("ddak_lobby", Engine.Anchor.Fill);
        Sea = new DdakSea();
        r_board = new DdakjiBoard("빨간 딱지", [.. Enumerable.Range(1, 9).Select(s => $"ddakji/r{s}")]).Named(
            "r_board"
        );
        b_board = new DdakjiBoard("파란 딱지", [.. Enumerable.Range(1, 9).Select(s => $"ddakji/b{s}")]).Named(
            "b_board"
        );
        s_board = new DdakjiBoard(
            "특수 딱지",
            ["ddakji/r9", "ddakji/b9", .. Enumerable.Range(1, 6).Select(s => $"ddakji/s{s}")]
        ).Named("s_board");

        sound_btn = Button.Square("sound_btn", "ddakji/on", dm.sound_on_off);
        status_panel = new Row(gap: 20, Align.Center)
        {
            new Label("딱지 월드", Theme.Title, Theme.Accent).Outlined(),
            new Plate(Theme.ChipPlate)
            {
                new Row(gap: 12, Align.Center) { eng_thumb, new Label("마력", Theme.Body, Theme.Muted), hp_text },
            }
                .Padded((20, 6))
                .Named("hp_pill"),
            dia_pill,
            dduk_pill,
            new Spacer(),
            sound_btn,
            new Button("절전", Tone.Plain, () => dm.battery_save(1)).Named("battery_btn"),
            new Button("본국으로", Tone.Plain, dm.go_main).Named("exit_btn"),
        }
            .Named("status_panel")
            .Anchored(Engine.Anchor.TopEdge, (40, 24));

        ddak_auto_check = new Image("icon/check", 44).Named("ddak_auto_check");
        ddak_auto_check.Active = false;
        var buttons = new Column(gap: 14)
        {
            new Button("낚시하러 가기", Tone.Confirm, dm.go_fishing).Named("go_fishing_btn").High(96),
            new Button("자동 낚시", Tone.Plain, dm.ddak_auto_set_lobby)
            {
                ddak_auto_check.Floating(Engine.Anchor.Right, -20),
            }.Named("ddak_auto_btn"),
            new Row(gap: 14)
            {
                Wide("엔진 강화", Tone.Craft, () => dm.menu_link(1), "eng_btn"),
                Wide("딱지 합성", Tone.Craft, () => dm.menu_link(2), "merge_btn"),
            },
            new Row(gap: 14)
            {
                Wide("떡밥 구매", Tone.Buy, () => dm.buy_dduk(1), "dduk_btn"),
                Wide("딱지 뽑기", Tone.Buy, dm.Btn_Lotto, "lotto_btn"),
            },
            new Row(gap: 14)
            {
                Wide("컬렉션", Tone.Plain, dm.Btn_Collection, "col_btn"),
                Wide("딱지 옵션", Tone.Plain, dm.Btn_Option, "option_btn"),
            },
            new Row(gap: 14)
            {
                Wide("도움말", Tone.Plain, () => dm.menu_link(14), "help_btn"),
                Wide("확률표", Tone.Plain, () => dm.menu_link(15), "ratio_btn"),
            },
            new Button("노가리 잡으러 가기", Tone.Plain, dm.go_nogari).Named("nogari_btn"),
        }.Wide(440);

        ddak_panel = new Row(gap: 24)
        {
            buttons,
            new Spacer(),
            new Column(gap: 14) { r_board, b_board, s_board },
        }
            .Named("ddak_panel")
            .Anchored(Engine.Anchor.Fill, (40, 130, 40, 40));
        this.Holding(ddak_panel, status_panel);

        static Button Wide(string caption, Tone tone, Action click, string name) =>
            new Button(caption, tone, click).Named(name).Grow();
    }

    /// <summary>Sky, sea, island and boat, behind the lobby and the trip.</summary>
    public DdakSea Sea { get; }

    public Row status_panel { get; }
    public Row ddak_panel { get; }
    public DdakjiBoard r_board { get; }
    public DdakjiBoard b_board { get; }

    /// <summary>The 9-star red and blue, then the special ddakji 1 to 6.</summary>
    public DdakjiBoard s_board { get; }

    public Label hp_text { get; } = new Label("1", Theme.Body).Named("hp_text");
    public Image eng_thumb { get; } = new Image("ddakji/eng_1", 56).Named("eng_thumb");
    public CurrencyPill dia_pill { get; } = new CurrencyPill(Currency.Diamond, 300).Named("dia_text");
    public CurrencyPill dduk_pill { get; } = new CurrencyPill(Currency.Bait, 300).Named("dduk_text");
    public Button sound_btn { get; }
    public Image ddak_auto_check { get; }
}

/// <summary>One colour's ddakji held, by stars.</summary>
public sealed class DdakjiBoard : Card
{
    public DdakjiBoard(string title, string[] pictures)
    {
        Padding = (24, 16);
        var grid = new Row(gap: 10).Named("inventory");
        Cells = [.. pictures.Select(picture => grid.Add(new ItemIcon(picture, 92)))];
        foreach (var cell in Cells)
            cell.Count.Text = "0";
        Add(new Column(gap: 10) { new Label(title, Theme.Small, Theme.Muted).AlignLeft(), grid });
    }

    public ItemIcon[] Cells { get; }

    /// <summary>Writes each count in plain digits.</summary>
    public void Show(IEnumerable<long> counts)
    {
        foreach (var (cell, count) in Cells.Zip(counts))
            cell.Count.Text = $"{count}";
    }
}

/// <summary>
/// The sea behind the lobby and the trip. Its places are measured from the middle of the stage with y up, as the
/// boat's moves are given; <see cref="Up"/> turns such a height into the engine's.
/// </summary>
public sealed class DdakSea : Node
{
    public DdakSea()
    {
        (Name, Anchor) = ("sea", Engine.Anchor.Fill);
        var middle = new Node { Name = "middle", Anchor = Engine.Anchor.Center };
        this.Holding(sky, middle);
        middle.Holding(cloud, water_rect, island, wave2, boat, wave1);
        foreach (var (number, x, y, width) in Clouds)
            cloud.Add(new Image($"ddakji/cloud{number}", width).Named($"cloud{number}").At(x, Up(y)));
        // The fisher stands behind the boat's side: a second copy of the hull hides his legs.
        boat.Holding(fisher.At(66, 84), new Image("ddakji/boat", 340).Named("hull"), engine.At(-166, 2));
        Place(island, 520, -120);
        Place(water_rect, 0, -320);
        water_rect.Active = false;
        Place(boat, -301, -285);
        Place(wave2, 0, -600);
        Place(wave1, 0, -540);
        (wave1.Y, wave2.Y) = (Up(-500), Up(-560));
    }

    /// <summary>Where the six clouds float, measured from the middle with y up, and how wide each is.</summary>
    private static readonly (int Number, float X, float Y, float Width)[] Clouds =
    [
        (1, -760, 400, 360),
        (2, -300, 300, 300),
        (3, 120, 430, 260),
        (4, 480, 250, 380),
        (5, 820, 420, 300),
        (6, -560, 160, 240),
    ];

    /// <summary>A height measured upward. The stage's y runs up too, so it is the engine's y as it is.</summary>
    public static float Up(float height) => height;

    public static void Place(Node node, float x, float y) => (node.X, node.Y) = (x, Up(y));

    public Image sky { get; } = new Image("ddakji/sky").Named("sky").Anchored(Engine.Anchor.Fill);
    public Node cloud { get; } = new() { Name = "cloud", Anchor = Engine.Anchor.Center };

    /// <summary>The open water, shown while the boat is out at sea.</summary>
    public Image water_rect { get; } = new Image("ddakji/sea", 2600).Named("water_rect");
    public Image island { get; } = new Image("ddakji/island_1", 900).Named("island");
    public Image boat { get; } = new Image("ddakji/boat", 340).Named("boat");

    /// <summary>The boat's engine, whose picture follows the boat's power.</summary>
    public Image engine { get; } = new Image("ddakji/eng_1", 100).Named("engine");

    /// <summary>The fisher in the boat, in one of his three pictures: waiting, casting and catching.</summary>
    public Image fisher { get; } = new Image("ddakji/fisher_idle", 340).Named("fisher");
    public Image wave1 { get; } = new Image("ddakji/wave", 2400).Named("wave1");
    public Image wave2 { get; } = new Image("ddakji/wave2", 2400).Named("wave2");
}
