namespace Dorvik.Game;

/// <summary>
/// The doll board: the dolls tab (grades on the left, the nine dolls of a grade, the worn page with the chosen doll's
/// options and the nine bonuses), the combining tab and the summoning tab, with the summon tickets above.
/// </summary>
public sealed class DollBoard : Window
{
    /// <summary>The grade menu top to bottom, by menu grade.</summary>
    public static readonly (int Grade, string Caption, string Name)[] GradeMenu =
    [
        (1, "C", "Img_Doll_Left_Bead6"),
        (2, "B", "Img_Doll_Left_Bead5"),
        (3, "A", "Img_Doll_Left_Bead4"),
        (4, "S", "Img_Doll_Left_Bead3"),
        (5, "R", "Img_Doll_Left_Bead2"),
        (6, "U", "Img_Doll_Left_Bead1"),
        (20, "L", "Img_Doll_Left_Bead_L"),
        (21, "M", "Img_Doll_Left_Bead_M"),
    ];

    public DollBoard(Online_Dungeon_Doll_Script dolls)
        : base("인형", () => dolls.Btn_Open_Doll_Board(2))
    {
        Name = "Doll_Board";
        Active = false;
        Tabs = new Tabs(tab => dolls.Btn_menu_group(tab + 1), "인형", "합성", "소환");
        foreach (var (i, button) in Tabs.Buttons.Index())
            button.Named($"Img_Right_Btn{i + 1}").Wide(150);
        Lead.Add(Tabs);
        Tools.Add(Tickets());
        AddHelp(dolls.Btn_Doll_Help);

        GradeButtons =
        [
            .. GradeMenu.Select(entry =>
                new Button(entry.Caption, Tone.Plain, () => dolls.Btn_Doll_Left_Bead(entry.Grade))
                    .Named(entry.Name)
                    .Sized(100, 64)
            ),
        ];
        U_Btn_Sub =
        [
            null,
            .. Enumerable
                .Range(1, 8)
                .Select(n =>
                    new Button(
                        Online_Dungeon_Doll_Script.VariantLetter(n * 100 + 401),
                        Tone.Plain,
                        () => dolls.Btn_U_Jerun_Sel(n)
                    )
                        .Named($"U_Btn_Sub{n}")
                        .Sized(52, 56)
                ),
        ];
        U_Btn_Group = new Row(gap: 6, Align.Center) { txt_UOption.Wide(84) }
            .Holding(U_Btn_Sub[1..]!)
            .Named("U_Btn_Group");
        U_Btn_Group.Active = false;
        Doll_Icon =
        [
            null!,
            .. Enumerable.Range(1, 9).Select(kind => new DollIcon(kind, () => dolls.Btn_Center_Doll(kind))),
        ];
        M_Doll_Decomposition_Btn = new Button("인형추출", Tone.Danger, dolls.Set_M_Doll_Decom_Popup)
            .Named("M_Doll_Decomposition_Btn")
            .Wide(240);
        M_Doll_Decomposition_Btn.Active = false;

        Slot_Select_Img =
        [
            .. Enumerable
                .Range(0, PlayerRecord.Presets)
                .Select(page =>
                    new Button($"{(char)('A' + page)}", Tone.Plain, () => dolls.Select_Slot(page))
                        .Named($"Doll_Slot_Select_Img{page}")
                        .Sized(72, 56)
                ),
        ];
        // A lock small enough to leave the tab's letter readable; a touch goes through to the tab.
        PageLocks =
        [
            .. new[] { BeadPageRequests.FirstBought, BeadPageRequests.LastBought }.Select(page =>
                Slot_Select_Img[page - 1]
                    .Add(new Image("icon/lock", 26) { CatchesPointer = false }.Floating(Engine.Anchor.TopRight, -2, -2))
                    .Named($"SlotLock{page}")
            ),
        ];
        Slots = [.. Enumerable.Range(1, 8).Select(p => new BeadCell(() => dolls.Slot_Touch(p), 96).Named($"slot{p}"))];
        txt_Equip = new Label(Online_Dungeon_Doll_Script.EquipLabel, Theme.Body);
        var equip = new Button("", Tone.Confirm, dolls.Btn_Doll_Equip).Named("btn_doll_equip").Wide(180);
        equip.Label.Active = false;
        equip.Add(txt_Equip.Floating(Engine.Anchor.Center));
        var upgrade = new Button("강  화", Tone.Buy).Named("btn_doll_upgrade").Wide(160);
        dolls.BindUpgrade(upgrade);
        Jerun_Lobby_Text =
        [
            null!,
            .. Enumerable.Range(1, 6).Select(i => new Label("", Theme.Small).AlignLeft().Named($"Jerun_Lobby_Text{i}")),
        ];
        txt_Item_Spec =
        [
            null!,
            .. Enumerable.Range(1, 9).Select(k => new Label("", Theme.Tiny).AlignLeft().Named($"txt_Item_Spec{k}")),
        ];

        var grades = new Column(gap: 8).Holding(GradeButtons);
        var center = new Column(gap: 14, Align.Center)
        {
            U_Btn_Group.High(64),
            new Grid(3, 12).Holding(Doll_Icon[1..]),
            M_Doll_Decomposition_Btn,
        };
        var options = new Well().Padded((18, 10));
        options.Add(
            new Column(gap: 2) { new Column(gap: 2).Holding(Jerun_Lobby_Text[1..]), Jeron_Privacy.AlignLeft() }
        );
        var bonuses = new Well().Padded((18, 10));
        bonuses.Add(new Column(gap: 2).Holding(txt_Item_Spec[1..]));
        var right = new Column(gap: 12)
        {
            new Row(gap: 6, Align.Center) { SlotPage.Wide(110) }.Holding(Slot_Select_Img),
            new Grid(4, 10).Holding(Slots),
            new Row(gap: 12, Align.Center)
            {
                equip,
                upgrade,
                new Button("분  해", Tone.Plain, dolls.Btn_Doll_Back).Named("btn_doll_decomposition").Wide(160),
                new Button("옵  션", Tone.Craft, dolls.Btn_Doll_Option_Parent_Open).Named("btn_doll_option").Wide(160),
            },
            new Row(gap: 12) { options.Grow(), bonuses.Wide(400) }.Grow(),
        };
        var dollsTab = new Row(gap: 20) { grades.Wide(100), center.Wide(560), right.Grow() }.Named("Doll_Center_Group");

        Combining = new DollCombiPanel(dolls);
        Summoning = new DollLottoPanel(dolls);
        Pages = new Pages(dollsTab, Combining, Summoning);
        Body.Add(new Node { Pages }.Grow());
    }

    private Chip Tickets()
    {
        var chip = new Chip
        {
            new Row(gap: 10, Align.Center)
            {
                new Image("onlinedungeon/ticket_doll2", 44),
                txt_Ticket2,
                new Image("onlinedungeon/ticket_doll", 44),
                txt_Ticket,
            },
        };
        return chip.Named("ticket_board");
    }

    public Tabs Tabs { get; }

    /// <summary>The dolls, combining and summoning tabs.</summary>
    public Pages Pages { get; }

    public DollCombiPanel Combining { get; }

    public DollLottoPanel Summoning { get; }

    public Button[] GradeButtons { get; }

    /// <summary>The variant buttons, from 1.</summary>
    public Button?[] U_Btn_Sub { get; }

    public Row U_Btn_Group { get; }

    public Label txt_UOption { get; } = new Label("옵션A", Theme.Small).Named("txt_UOption");

    /// <summary>The nine dolls of the grade shown, by kind from 1.</summary>
    public DollIcon[] Doll_Icon { get; }

    public Button M_Doll_Decomposition_Btn { get; }

    public Label SlotPage { get; } = new Label("", Theme.Body, Theme.Accent).Named("slot_page");

    /// <summary>The page tabs A to G, by page from 0.</summary>
    public Button[] Slot_Select_Img { get; }

    /// <summary>The locks on the tabs of the pages to buy, F and G.</summary>
    public Node[] PageLocks { get; }

    public Node SlotLock6 => PageLocks[0];

    public Node SlotLock7 => PageLocks[1];

    /// <summary>Marks the tab of the page shown, and locks the pages not bought.</summary>
    public void ShowPage(int page, int bought)
    {
        foreach (var (i, tab) in Slot_Select_Img.Index())
            tab.Tone = i == page ? Tone.Buy : Tone.Plain;
        SlotLock6.Active = bought < 1;
        SlotLock7.Active = bought < 2;
    }

    /// <summary>The worn page's positions 1 to 8, at 0 to 7.</summary>
    public BeadCell[] Slots { get; }

    public Label txt_Equip { get; }

    /// <summary>The chosen doll's option lines, from 1.</summary>
    public Label[] Jerun_Lobby_Text { get; }

    public Label Jeron_Privacy { get; } = new Label("", Theme.Small, Theme.Accent).Named("Jeron_Privacy");

    /// <summary>The bonus lines by doll kind, from 1.</summary>
    public Label[] txt_Item_Spec { get; }

    public Label txt_Ticket { get; } = new Label("0", Theme.Body).Named("txt_Ticket");

    public Label txt_Ticket2 { get; } = new Label("0", Theme.Body).Named("txt_Ticket2");

    /// <summary>Marks the grade's menu button; a grade without one (U's later variants) marks none.</summary>
    public void ChooseGrade(int grade)
    {
        foreach (var (i, button) in GradeButtons.Index())
        {
            var chosen = GradeMenu[i].Grade == grade;
            button.Tone = chosen ? Tone.Buy : Tone.Plain;
            button.Scale = new System.Numerics.Vector2(chosen ? 1.05f : 1);
        }
    }

    public void ChooseVariant(int n)
    {
        txt_UOption.Text = $"옵션{(char)('A' + n - 1)}";
        for (var i = 1; i <= 8; i++)
            U_Btn_Sub[i]!.Tone = i == n ? Tone.Danger : Tone.Plain;
    }
}

/// <summary>One doll of the grade shown: its picture in the grade's colour, its level, and its copies with a bar.</summary>
public sealed class DollIcon : Column
{
    public DollIcon(int kind, Action choose)
        : base(gap: 4, Align.Center)
    {
        Name = $"Doll_Icon{kind}";
        Cell = new BeadCell(choose, 132);
        Cell.Icon.Picture = $"onlinedungeon/doll_{kind}";
        Add(Cell);
        Add(Level);
        Bar = new Gauge(height: 30).Wide(150);
        Add(Bar);
        Width = 170;
    }

    public BeadCell Cell { get; }

    public Label Level { get; } = new Label("", Theme.Small).Named("level");

    /// <summary>The copies against the next level's price; its frame hides with the doll not owned.</summary>
    public Gauge Bar { get; }

    public string Count => Bar.Label.Text;

    /// <param name="fill">Null hides the bar: the doll is not owned.</param>
    public void Show(string level, string count, float? fill, Color picture)
    {
        Level.Text = level;
        Bar.Label.Text = count;
        Bar.Active = fill is not null;
        Bar.Value = fill ?? 0;
        Cell.Icon.Color = picture;
    }

    public void Choose(Color color)
    {
        Cell.CellColor = color;
        Cell.ScaleTo(1.1f, 1).Yoyo();
    }

    public void Unchoose(Color? color)
    {
        if (Cell.IsAttached)
            Cell.KillTweens();
        Cell.Scale = System.Numerics.Vector2.One;
        if (color is { } c)
            Cell.CellColor = c;
    }
}
