using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The collection: red, blue and special rows in three tabs, each with the ddakji its places need for the next level,
/// its bonus and a button that completes it; the special tab ends with the five dragon entries. Two switches make a
/// press complete 100 or 5,000 levels.
/// </summary>
public sealed class CollectionPanel : Dialog
{
    /// <summary>The red lines' names, for the totals beside the red rows.</summary>
    private static readonly string[] LineNames =
    [
        "기본공격력",
        "치명타 공격력",
        "관통 공격력",
        "바르크타 공격력",
        "아수라발발타 공격력",
        "여친 공격력",
        "기본공격력 최대레벨",
        "치명타공격력 최대레벨",
        "관통공격력 최대레벨",
        "맞짱 추가 공격력",
    ];

    public CollectionPanel(ddak_manager dm)
        : base("딱지 컬렉션", dm.close_cr_panel, width: 1800, height: 1000)
    {
        Name = "ddak_board";
        red_btn = Tab("빨간 딱지", "red_btn", () => dm.ddak_category(1));
        blue_btn = Tab("파란 딱지", "blue_btn", () => dm.ddak_category(2));
        sp_btn = Tab("특수 딱지", "sp_btn", () => dm.ddak_category(3));
        var x100 = new Button("100회", Tone.Plain, dm.Btn_100_Upgrade).Named("btn_100");
        var x5000 = new Button("5000회", Tone.Plain, dm.Btn_5000_Upgrade).Named("btn_5000");
        x100.Add(img_100_check.Floating(Engine.Anchor.TopRight, 6, 6));
        x5000.Add(img_5000_check.Floating(Engine.Anchor.TopRight, 6, 6));

        r_col = [null!, .. Enumerable.Range(1, DdakCollection.RedRows).Select(row => new CollectionRow(dm, 100 + row))];
        // A red row's bonus adds into its line, whose total shows beside the rows.
        foreach (var row in r_col.Skip(1))
            row.Value.Active = false;
        b_col =
        [
            null!,
            .. Enumerable.Range(1, DdakCollection.BlueRows).Select(row => new CollectionRow(dm, 200 + row)),
        ];
        s_col =
        [
            null!,
            .. Enumerable.Range(1, DdakCollection.SpecialRows).Select(row => new CollectionRow(dm, 300 + row)),
        ];
        entries = [.. Enumerable.Range(0, DdakCollection.Entries).Select(entry => new DragonEntry(dm, entry))];
        show_r = [null!, .. Enumerable.Range(1, DdakBonuses.RedLines).Select(line => Value($"show_r_{line}"))];
        show_b = [null!, .. b_col.Skip(1).Select(row => row.Value)];
        show_s =
        [
            null!,
            .. s_col.Skip(1).Select(row => row.Value),
            .. entries.Select(entry => entry.Value),
            Value("show_s_9"),
        ];

        var totals = new Well().Padded((20, 12));
        totals.Add(
            new Column(gap: 6) { new Label("빨간 딱지 효과", Theme.Small, Theme.Accent) }.Holding(
                LineNames.Select(
                    (name, line) =>
                        new Row(gap: 8)
                        {
                            new Label(name, Theme.Tiny, Theme.Muted).AlignLeft().Grow(),
                            show_r[line + 1],
                        }
                )
            )
        );
        r_board = new Row(gap: 20)
        {
            new ScrollView(new Column(gap: 10).Holding(r_col.Skip(1))).Grow(),
            totals.Wide(440),
        }.Named("r_board");
        b_board = new ScrollView(new Column(gap: 10).Holding(b_col.Skip(1))).Named("b_board");
        s_list = new Column(gap: 10).Holding(s_col.Skip(1)).Named("s_list");
        s_board = new ScrollView(new Column(gap: 10) { s_list }.Holding(entries)).Named("s_board");

        Body.Add(new Row(gap: 16, Align.Center) { red_btn, blue_btn, sp_btn, new Spacer().Grow(), x100, x5000 });
        Body.Add(new Pages(r_board, b_board, s_board).Grow());
    }

    private static Button Tab(string caption, string name, Action choose) =>
        new Button(caption, Tone.Plain, choose).Named(name).Wide(240);

    private static Label Value(string name) => new Label("-", Theme.Small, Theme.Accent).Named(name).AlignRight();

    public Button red_btn { get; }
    public Button blue_btn { get; }
    public Button sp_btn { get; }

    public Image img_100_check { get; } = new Image("icon/check", 40).Named("img_100_check").Hidden();
    public Image img_5000_check { get; } = new Image("icon/check", 40).Named("img_5000_check").Hidden();

    public Node r_board { get; }
    public Node b_board { get; }
    public Node s_board { get; }

    /// <summary>The special rows 1 to 3, of which those that can be completed come first.</summary>
    public Column s_list { get; }

    /// <summary>Rows by number from 1.</summary>
    public CollectionRow[] r_col { get; }
    public CollectionRow[] b_col { get; }
    public CollectionRow[] s_col { get; }

    /// <summary>The dragon entries 304 to 308.</summary>
    public IReadOnlyList<DragonEntry> entries { get; }

    /// <summary>The red lines' totals by line, the blue rows' and the special rows' values by row, from 1.</summary>
    public Label[] show_r { get; }
    public Label[] show_b { get; }
    public Label[] show_s { get; }

    public Node[] Pages => [r_board, b_board, s_board];
    public Button[] TabButtons => [red_btn, blue_btn, sp_btn];
}

/// <summary>One row: five places with the pieces the next level costs, the bonus, its value and the completion button.</summary>
public sealed class CollectionRow : Plate
{
    public CollectionRow(ddak_manager dm, int code)
        : base(Theme.CardPlate)
    {
        (Name, Code) = ($"col_{code}", code);
        places = [.. Enumerable.Range(0, DdakCollection.Places).Select(_ => new ItemIcon(null, 96))];
        foreach (var place in places)
            place.Count.Text = "0";
        get_btn = new Button("완료", Tone.Confirm, () => dm.Col_Complete(code)).Named("get_btn").Wide(180);
        Add(
            new Row(gap: 12, Align.Center)
            {
                new Row(gap: 8).Holding(places).Wide(PlacesWidth),
                pcs.Grow(),
                Value,
                get_btn,
            }.Padded((16, 10))
        );
    }

    /// <summary>
    /// The width of all five places, kept even where a row shows fewer, so that the bonus texts of every row, the
    /// dragon entries' too, start in one column.
    /// </summary>
    public const float PlacesWidth = DdakCollection.Places * 96 + (DdakCollection.Places - 1) * 8;

    /// <summary>What the button sends: 100 + the row for red, 200 + for blue, 300 + for special.</summary>
    public int Code { get; }

    /// <summary>The places, from the first.</summary>
    public ItemIcon[] places { get; }

    /// <summary>The bonus text.</summary>
    public Label pcs { get; } = new Label("", Theme.Small).Named("pcs").AlignLeft().Wrapped();

    public Label Value { get; } = new Label("-", Theme.Small, Theme.Accent).Named("value").AlignRight().Wide(200);

    public Button get_btn { get; }
}

/// <summary>A dragon entry: its level and attack, its multiplier, and a button that takes a level per press while held.</summary>
public sealed class DragonEntry : Plate
{
    public DragonEntry(ddak_manager dm, int entry)
        : base(Theme.CardPlate)
    {
        var code = DdakCollection.FirstEntry + entry;
        Name = $"col_{code}";
        var (perLevel, _) = DdakCollection.Dragons[entry];
        var needs = new Row(gap: 8);
        foreach (var (kind, count) in perLevel.Index().Where(kind => kind.Item > 0))
        {
            var icon = new ItemIcon($"ddakji/s{DdakCollection.FirstDragonStar + kind}", 96);
            icon.Count.Text = $"{count}";
            needs.Add(icon);
            Needs.Add((DdakCollection.FirstDragonStar + kind, count, icon));
        }
        btn = new Button("강화", Tone.Buy, () => dm.Col_Complete(code))
            .Named($"btn_ddak{104 + entry}")
            .Wide(180)
            .OnHold(() => dm.HoldEntry(entry), () => dm.ReleaseEntry(entry));
        Add(
            new Row(gap: 12, Align.Center) { needs.Wide(CollectionRow.PlacesWidth), pcs.Grow(), Value, btn }.Padded(
                (16, 10)
            )
        );
    }

    /// <summary>The dragon ddakji a level takes: the special number, how many, and its picture.</summary>
    public List<(int Star, int Count, ItemIcon Icon)> Needs { get; } = [];

    public Label pcs { get; } = new Label("", Theme.Small).Named("pcs").AlignLeft().Wrapped();

    public Label Value { get; } = new Label("x1.00", Theme.Small, Theme.Accent).Named("value").AlignRight().Wide(260);

    public Button btn { get; }
}
