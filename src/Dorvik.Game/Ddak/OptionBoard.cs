using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The option pattern: the seven pages, the types of the page chosen, the twelve options of the type chosen in four
/// lines (each with the button that draws it anew), the type's products, the page's totals, its set bonuses and the
/// goods that the draws take.
/// </summary>
public sealed class OptionBoard : Dialog
{
    /// <summary>The pictures of the goods counted on the board and the draw panel, in the order of their labels.</summary>
    public static readonly string[] GoodsPictures =
    [
        "ddakji/r9",
        "ddakji/b9",
        "ddakji/s3",
        "onlinedungeon/bitcoin",
        "onlinedungeon/cube",
        "ddakji/DDak_Stone",
    ];

    /// <summary>Each drawable type's own price, whose picture marks its button.</summary>
    public static readonly string[] ThirdPictures = ["ddakji/s3", "onlinedungeon/cube", "onlinedungeon/bitcoin"];

    public OptionBoard(ddak_manager dm)
        : base("딱지 옵션", () => dm.Set_DDak_Option_Panel(0), width: 1840, height: 1010)
    {
        Name = "DDak_Option_Panel";
        Slot =
        [
            .. Enumerable
                .Range(0, StatOptions.Pages)
                .Select(page =>
                    new PaintedButton($"{page + 1}", () => dm.Select_Slot(page)).Named($"Slot{page}").Sized(72, 64)
                ),
        ];
        SlotLock6 = Slot[5].Add(new Cover(locked: true, radius: 14).Named("SlotLock6"));
        SlotLock7 = Slot[6].Add(new Cover(locked: true, radius: 14).Named("SlotLock7"));
        Window.Lead.Add(new Row(gap: 8).Holding(Slot));
        Window.Tools.Holding(
            new Button("등급표", Tone.Plain, () => dm.SetHelp2(1)).Named("help2_btn").High(80),
            Button.Square("help1_btn", "icon/help", () => dm.SetHelp1(1), Tone.Craft)
        );

        DDak_Option_LeftType =
        [
            .. Enumerable
                .Range(0, DdakDraws.Options.Types)
                .Select(type =>
                    new PaintedButton($"옵션 {type + 1}", () => dm.OptionPanel_LeftBtn(type), ThirdPictures[type])
                        .Named($"LeftType{type}")
                        .High(96)
                ),
        ];
        TypeOptionText =
        [
            .. Enumerable
                .Range(0, DDakOption_DATA.MaxOptionCount)
                .Select(k => new Label("", Theme.Body).AlignLeft().Named($"TypeOptionText{k}")),
        ];
        LineButtons =
        [
            .. Enumerable
                .Range(1, DdakDraws.Options.Lines)
                .Select(line =>
                    new Button("변경", Tone.Craft, () => dm.Set_DDak_Gacha_Panel(line)).Named($"line{line}_btn")
                ),
        ];
        var lines = new Column(gap: 10);
        for (var line = 0; line < DdakDraws.Options.Lines; line++)
        {
            var options = new Column(gap: 2).Holding(
                TypeOptionText.Skip(line * DdakDraws.Options.LineLength).Take(DdakDraws.Options.LineLength)
            );
            var card = new Well().Padded((18, 8));
            card.Add(
                new Row(gap: 16, Align.Center)
                {
                    new Label($"{line + 1}", Theme.Heading, Theme.Accent).Wide(40),
                    options.Grow(),
                    LineButtons[line],
                }
            );
            lines.Add(card);
        }
        Coll_Buff_Text =
        [
            .. Enumerable.Range(0, 3).Select(grade => new Label("", Theme.Small).Named($"Coll_Buff_Text{grade}")),
        ];
        lines.Add(new Row(gap: 20, Align.Center).Holding(Coll_Buff_Text.Select(label => label.Grow())));

        Type_TotalOptionText = StatLines("Type_TotalOptionText");
        All_TotalOptionText = StatLines("All_TotalOptionText");
        var side = new Column(gap: 12)
        {
            Totals("옵션 합계", Type_TotalOptionText),
            Totals("페이지 합계 (세트 효과 포함)", All_TotalOptionText),
        };

        MyProperyText =
        [
            .. GoodsPictures.Select((_, index) => new Label("0개", Theme.Small).Named($"MyProperyText{index}")),
        ];
        var goods = new Row(gap: 10, Align.Center);
        foreach (var (index, picture) in GoodsPictures.Index())
            goods.Holding(new Image(picture, 44), MyProperyText[index], new Spacer().Wide(12));
        Extras = new Row(gap: 14, Align.Center);

        Body.Add(
            new Row(gap: 20)
            {
                new Column(gap: 10).Holding(DDak_Option_LeftType).Wide(210),
                lines.Grow(),
                side.Wide(600),
            }.Grow()
        );
        Body.Add(new Row(gap: 14, Align.Center) { goods.Grow(), Extras });
    }

    private static Label[] StatLines(string name) =>
        [
            .. Enumerable
                .Range(1, DdakDraws.Options.Stats)
                .Select(stat => new Label("", Theme.Tiny).AlignLeft().Named($"{name}{stat}")),
        ];

    private static Well Totals(string heading, Label[] lines)
    {
        var well = new Well().Padded((18, 10));
        well.Add(new Column(gap: 2) { new Label(heading, Theme.Small, Theme.Accent).AlignLeft() }.Holding(lines));
        return well;
    }

    /// <summary>The page buttons, by page from 0.</summary>
    public PaintedButton[] Slot { get; }

    /// <summary>The locks over the sixth and seventh pages until they are opened.</summary>
    public Node SlotLock6 { get; }

    public Node SlotLock7 { get; }

    /// <summary>The type buttons, by type from 0.</summary>
    public PaintedButton[] DDak_Option_LeftType { get; }

    /// <summary>The chosen type's twelve options, line by line.</summary>
    public Label[] TypeOptionText { get; }

    /// <summary>The draw buttons of lines 1 to 4, at index 0 to 3.</summary>
    public Button[] LineButtons { get; }

    /// <summary>The chosen type's product of stats 1 to 9, at index 0 to 8.</summary>
    public Label[] Type_TotalOptionText { get; }

    /// <summary>The page total of stats 1 to 9, at index 0 to 8.</summary>
    public Label[] All_TotalOptionText { get; }

    /// <summary>The set bonuses of grades 1 to 3.</summary>
    public Label[] Coll_Buff_Text { get; }

    /// <summary>Goods held, as <see cref="GoodsPictures"/> orders them.</summary>
    public Label[] MyProperyText { get; }

    /// <summary>Beside the goods: for the buttons of the features that make them.</summary>
    public Row Extras { get; }
}

/// <summary>
/// The draw of one line: its three options, the target grade and stat, the goods held, and the three sizes with what
/// each takes at most.
/// </summary>
public sealed class OptionDrawPanel : Dialog
{
    /// <summary>The grades' names, from grade 0.</summary>
    public static readonly string[] GradeNames = ["일반", "고급", "희귀", "영웅"];

    /// <summary>The stats' short names, from stat 1.</summary>
    public static readonly string[] StatNames =
    [
        "도르빅 공격력",
        "보스던전 공격력",
        "구슬던전 공격력",
        "펫사냥 공격력",
        "여친 공격력",
        "도르빅코인 획득",
        "골드 획득",
        "일반몹 대미지",
        "보스몹 대미지",
    ];

    /// <summary>The cost pictures of a size that every type shares: 9-star red, 9-star blue, the type's own, stones.</summary>
    private static readonly string?[] CostPictures = ["ddakji/r9", "ddakji/b9", null, "ddakji/DDak_Stone"];

    public OptionDrawPanel(ddak_manager dm)
        : base("옵션 변경", dm.Exit_Gacha_Panel, width: 1700)
    {
        Name = "DDak_Option_Gacha_Panel";
        Window.Tools.Add(Button.Square("help3_btn", "icon/help", () => dm.SetHelp3(1), Tone.Craft));
        LineTitle = new Label("", Theme.Body, Theme.Accent).Named("LineTitle");
        SelectOptionText =
        [
            .. Enumerable.Range(0, 3).Select(j => new Label("", Theme.Small).Named($"SelectOptionText{j}")),
        ];
        var current = new Well().Padded((24, 10));
        current.Add(
            new Column(gap: 4, Align.Center)
            {
                LineTitle,
                new Row(gap: 16, Align.Center).Holding(SelectOptionText.Select(label => label.Grow())),
            }
        );

        OptionSelectRankBtn =
        [
            .. GradeNames.Select(
                (name, grade) =>
                    new PaintedButton(name, () => dm.SetOptionRankBg(grade + 1)).Named($"rank_btn{grade + 1}").High(60)
            ),
        ];
        OptionSelectOptionNumBtn =
        [
            .. StatNames.Select(
                (name, index) =>
                    new PaintedButton(name, () => dm.SetOptionOptionNumBg(index)).Named($"stat_btn{index + 1}").High(54)
            ),
        ];
        var targets = new Well().Padded((18, 10));
        targets.Add(
            new Column(gap: 8)
            {
                new Label("목표 등급 (이상)", Theme.Small, Theme.Accent).AlignLeft(),
                new Row(gap: 10).Holding(OptionSelectRankBtn.Select(button => button.Grow())),
                new Label("목표 옵션", Theme.Small, Theme.Accent).AlignLeft(),
                new Grid(3, 8).Holding(OptionSelectOptionNumBtn),
            }
        );

        GachaPropertyText =
        [
            .. OptionBoard.GoodsPictures.Select(
                (_, index) => new Label("0", Theme.Small).Named($"GachaPropertyText{index}")
            ),
        ];
        var goods = new Row(gap: 8, Align.Center);
        foreach (var (index, picture) in OptionBoard.GoodsPictures.Index())
            goods.Holding(new Image(picture, 40), GachaPropertyText[index], new Spacer().Wide(10));

        GachaNeed_Pro_Image_1 = Costs(0);
        GachaNeed_Pro_Image_2 = Costs(1);
        GachaNeed_Pro_Image_3 = Costs(2);
        DrawButtons =
        [
            .. DdakDraws.Options.Rolls.Select(
                (rolls, size) =>
                    new Button($"최대 {GameUtil.num_show(rolls)}회", Tone.Confirm, () => dm.PlayOptionGacha(size))
                        .Named($"gacha{size}_btn")
                        .Sized(290, 76)
            ),
        ];
        var sizes = new Column(gap: 8);
        foreach (
            var (size, costs) in new[] { GachaNeed_Pro_Image_1, GachaNeed_Pro_Image_2, GachaNeed_Pro_Image_3 }.Index()
        )
        {
            var row = new Card().Padded((18, 6));
            row.Add(new Row(gap: 18, Align.Center).Holding([.. costs.Select(cost => cost.Grow()), DrawButtons[size]]));
            sizes.Add(row);
        }

        FlexSlot = new Row(gap: 12, Align.Center) { dm.FlexTicketBox };

        Body.Add(current);
        Body.Add(new Row(gap: 16, Align.Center) { goods.Grow(), FlexSlot });
        Body.Add(targets);
        Body.Add(sizes);
    }

    private static CostIcon[] Costs(int size) =>
        [.. CostPictures.Select((picture, index) => new CostIcon(picture).Named($"cost{size}_{index}"))];

    public Label LineTitle { get; }

    /// <summary>The line's three options.</summary>
    public Label[] SelectOptionText { get; }

    /// <summary>Target grades 1 to 4 (grade 0 to 3), at index 0 to 3.</summary>
    public PaintedButton[] OptionSelectRankBtn { get; }

    /// <summary>Target stats 1 to 9, at index 0 to 8.</summary>
    public PaintedButton[] OptionSelectOptionNumBtn { get; }

    /// <summary>Goods held, as <see cref="OptionBoard.GoodsPictures"/> orders them.</summary>
    public Label[] GachaPropertyText { get; }

    /// <summary>What each size takes at most: 9-star red, 9-star blue, the type's own price and stones.</summary>
    public CostIcon[] GachaNeed_Pro_Image_1 { get; }

    public CostIcon[] GachaNeed_Pro_Image_2 { get; }

    public CostIcon[] GachaNeed_Pro_Image_3 { get; }

    public Button[] DrawButtons { get; }

    /// <summary>Beside the goods: the flex tickets held, or the time left of the running hour.</summary>
    public Row FlexSlot { get; }
}

/// <summary>A price's picture and its amount.</summary>
public sealed class CostIcon : Row
{
    public CostIcon(string? picture)
        : base(gap: 8, Align.Center)
    {
        Icon = new Image(picture, 48);
        Amount = new Label("", Theme.Small).AlignLeft();
        this.Holding(Icon, Amount.Grow());
    }

    public Image Icon { get; }

    public Label Amount { get; }
}

/// <summary>What a draw came to: the rolls made, the line that met the target or the sign of a miss, and what it took.</summary>
public sealed class OptionResultPopup : Dialog
{
    public OptionResultPopup(ddak_manager dm)
        : base("딱지 옵션 뽑기 결과", width: 1200)
    {
        Name = "Flex_Result_Panel";
        Flex_Result_Title = Window.Title.Named("Flex_Result_Title");
        Flex_Result_fail = Body.Add(
            new Label("목표 옵션을 얻지 못했습니다", Theme.Title, Theme.Bad).Outlined().Named("Flex_Result_fail")
        );
        Flex_Result_SU_Text = Body.Add(new Label("", Theme.Heading).Named("Flex_Result_SU_Text"));
        Flex_Result_Property = AddText().Named("Flex_Result_Property");
        AddButtons(new Button("확인", Tone.Confirm, dm.Exit_Flex_Result_Popup).Named("Flex_Result_Ok"));
    }

    public Label Flex_Result_Title { get; }

    public Label Flex_Result_fail { get; }

    public Label Flex_Result_SU_Text { get; }

    public Label Flex_Result_Property { get; }
}
