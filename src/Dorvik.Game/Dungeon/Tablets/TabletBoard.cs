/*
 * Builds the windows of the stone tablets: the board, the level-up and awakening dialogs, the
 * option window, the lock presets, the quick draws and their result. Each constructor makes its
 * nodes once, ties the taps to methods of Online_Dungeon_Pattern_Script and keeps the nodes that
 * change in properties. The windows decide nothing themselves: a tap goes to the script, which
 * checks it, changes the data and writes back into these labels, covers and colours. The script
 * therefore relies on the index order of the arrays, which differs between those that start at 0
 * and those that start at 1.
 */
namespace Dorvik.Game;

/// <summary>The nine tablets with their levels and stars, the totals, the collection's steps and the goods held.</summary>
public sealed class TabletBoard : Window
{
    /// <summary>Each tablet's face, by tablet from 1 at index 0.</summary>
    public static readonly Color[] Faces =
    [
        Color.Hex(0xE8C872),
        Color.Hex(0xD9735A),
        Color.Hex(0x6FB7E0),
        Color.Hex(0x8BC86F),
        Color.Hex(0xF29AC0),
        Color.Hex(0xF2D14C),
        Color.Hex(0xE0A24A),
        Color.Hex(0x9C8BE0),
        Color.Hex(0xC45C8C),
    ];

    /// <summary>
    /// The tablets are numbered from 1 and the arrays from 0, so everything of tablet t lies at t -
    /// 1: tablet 9 is at index 8.
    /// </summary>
    public TabletBoard(Online_Dungeon_Pattern_Script pattern)
        : base("석판", () => pattern.Open_Pattern_Inven(1))
    {
        Name = "Pattern_Board";
        Active = false;
        AddHelp(pattern.Btn_Pattern_Help);
        Pattern_ = new CardButton[9];
        Pictures = new Image[9];
        Patt_LV_Text = new Label[9];
        Stars = new Image[9][];
        for (var t = 1; t <= 9; t++)
        {
            // The tap needs its own copy. A for loop has one t for all its passes, so without the
            // copy every card would select tablet 10, the value that ends the loop.
            var tablet = t;
            var button = new CardButton(() => pattern.Select_Pattern(tablet)).Named($"Pattern_{t}").High(140);
            Pictures[t - 1] = new Image("VEK/Pattern_Pcs", 84) { Color = Faces[t - 1] };
            Patt_LV_Text[t - 1] = new Label("Lv.1", Theme.Body).Outlined();
            // All five stars are made at once and start hidden, so showing a tablet's stars means
            // switching them on, not adding nodes.
            Stars[t - 1] = [.. Enumerable.Range(0, 5).Select(_ => new Image("icon/star", 26) { Active = false })];
            button.Content.Add(
                new Row(gap: 14, Align.Center)
                {
                    Pictures[t - 1],
                    new Column(gap: 4)
                    {
                        Patt_LV_Text[t - 1].AlignLeft(),
                        new Label(TabletHelp.TabletName(t), Theme.Small, Theme.Muted).AlignLeft(),
                        new Row(gap: 2).Holding(Stars[t - 1]).High(28),
                    }.Grow(),
                }
            );
            Pattern_[t - 1] = button;
        }
        Total_StatText = [.. Enumerable.Range(0, 9).Select(_ => new Label("", Theme.Small).AlignLeft())];
        // One line for each entry of Coll_DamTmp, with entry 0 labelled as step 1. The texts are
        // made here once, so the values must be ready before the board is built.
        Coll_Stat =
        [
            .. pattern.Coll_DamTmp.Select(
                (power, j) => new Label($"{j + 1}성  x{GameUtil.num_showD(power)}", Theme.Tiny).AlignLeft()
            ),
        ];
        Cur_Stat = new Label("", Theme.Body, Theme.Accent).Named("Cur_Stat");
        // Index 0 is the pieces and index 1 the cubes; the goods row below puts the matching
        // picture before each.
        Patt_Property = [new Label("0", Theme.Small), new Label("0", Theme.Small)];

        var totals = new Well().Padded((20, 12));
        totals.Add(
            new Column(gap: 4) { new Label("석판 효과 합계", Theme.Small, Theme.Accent) }.Holding(Total_StatText)
        );
        // Kept in a property because ShowCollection scrolls it later; the list inside has its full
        // length from the start.
        Collection = new ScrollView(new Column(gap: 2).Holding(Coll_Stat));
        var collection = new Well().Padded((20, 12));
        collection.Add(
            new Column(gap: 6) { new Label("컬렉션 효과 (최저 각성)", Theme.Small, Theme.Accent), Collection.Grow() }
        );
        var goods = new Row(gap: 12, Align.Center)
        {
            new Image("VEK/Pattern_Pcs", 44),
            Patt_Property[0],
            new Spacer().Wide(20),
            new Image("onlinedungeon/cube", 44),
            Patt_Property[1],
        };
        // The argument 0 asks for opening: Open_OptionWindow closes on anything else, and the
        // level-up dialog passes 1 to the same method as its closing action.
        var buttons = new Row(gap: 16)
        {
            new Button("강    화", Tone.Confirm, () => pattern.SetPattern_LevelUP_Popup(0))
                .Named("Btn_LevelUp_Popup")
                .Grow(),
            new Button("각    성", Tone.Craft, pattern.Set_AwakePopup).Named("Btn_Awake_Popup").Grow(),
            new Button("옵    션", Tone.Plain, () => pattern.Open_OptionWindow(0)).Named("Btn_Option_Window").Grow(),
        };
        var left = new Column(gap: 14)
        {
            new Grid(3, 12).Holding(Pattern_),
            new Row(gap: 16, Align.Center) { Cur_Stat.Grow(), goods },
            buttons,
        };
        var right = new Column(gap: 14) { totals, collection.Grow() };
        // The right column stays 640 wide and the tablets take the rest.
        Body.Add(new Row(gap: 24) { left.Grow(), right.Wide(640) }.Grow());
    }

    public CardButton[] Pattern_ { get; }

    /// <summary>The tablets' pictures, by tablet from 1 at index 0.</summary>
    public Image[] Pictures { get; }

    /// <summary>
    /// Tablet t's level is at t - 1, and reads Lv.1 until the script writes it.
    /// </summary>
    public Label[] Patt_LV_Text { get; }

    /// <summary>The five stars of each tablet.</summary>
    public Image[][] Stars { get; }

    public Label[] Total_StatText { get; }

    public Label Cur_Stat { get; }

    /// <summary>The collection's steps, for a lowest awakening of 1 to 15.</summary>
    public Label[] Coll_Stat { get; }

    /// <summary>
    /// ShowCollection sets the offset by 80 × lowest - 84, which gives 76 for step 2, 156 for step
    /// 3 and 1116 for step 15. At 1 or less it is 0, since the formula would go below the top, to
    /// -4.
    /// </summary>
    public ScrollView Collection { get; }

    /// <summary>Pieces and cubes held.</summary>
    public Label[] Patt_Property { get; }

    /// <summary>Brings the step of the lowest awakening into view.</summary>
    public void ShowCollection(int lowest) =>
        Collection.Offset = lowest switch
        {
            <= 1 => 0,
            2 => 76,
            _ => 80 * lowest - 84,
        };
}

/// <summary>The level-up of the selected tablet: its level, the pieces against the next level's cost, three batches.</summary>
public sealed class TabletLevelUpDialog : Dialog
{
    /// <summary>
    /// Built without the selected tablet's data: the stars are hidden and the texts empty until the
    /// script fills them in, so it has to do so for each tablet that is shown.
    /// </summary>
    public TabletLevelUpDialog(Online_Dungeon_Pattern_Script pattern)
        : base("석판 강화", () => pattern.SetPattern_LevelUP_Popup(1), width: 1000)
    {
        Name = "UpgradePopup";
        Up_Pattern_ = new Image("VEK/Pattern_Pcs", 120);
        Up_Patt_Star = [.. Enumerable.Range(0, 5).Select(_ => new Image("icon/star", 34) { Active = false })];
        Up_Patt_LV_Text = new Label("", Theme.Title).Named("Up_Patt_LV_Text");
        Up_Pop_Material = new Label("", Theme.Body).Named("Up_Pop_Material");
        Up_Pop_NextAwakeInfoText = new Label("", Theme.Small, Theme.Muted);
        // The tap passes the number of the batch, not its size: 1, 2 and 3 stand for +1, +50 and
        // +100. The captions start empty because they carry the costs.
        Up_Pop_Need_Materials =
        [
            .. new[] { 1, 2, 3 }.Select(type =>
                new Button("", Tone.Confirm, () => pattern.Set_UpPopUp(type)).Named($"Up_{type}").High(120)
            ),
        ];
        Body.Add(
            new Column(gap: 12, Align.Center)
            {
                Up_Pattern_,
                new Row(gap: 4, Align.Center).Holding(Up_Patt_Star).High(36),
                Up_Patt_LV_Text,
                new Row(gap: 10, Align.Center) { new Image("VEK/Pattern_Pcs", 40), Up_Pop_Material },
                Up_Pop_NextAwakeInfoText,
            }
        );
        AddButtons(Up_Pop_Need_Materials);
    }

    public Image Up_Pattern_ { get; }

    /// <summary>
    /// Five stars from the left, switched on and off like those of the board.
    /// </summary>
    public Image[] Up_Patt_Star { get; }

    public Label Up_Patt_LV_Text { get; }

    public Label Up_Pop_Material { get; }

    /// <summary>The buttons of +1, +50 and +100, which read their costs.</summary>
    public Button[] Up_Pop_Need_Materials { get; }

    public Label Up_Pop_NextAwakeInfoText { get; }
}

/// <summary>The awakening of the selected tablet: its pieces, cubes and chance.</summary>
public sealed class TabletAwakeDialog : Dialog
{
    /// <summary>
    /// The cancel button and the window's own closing both go through Exit_AwakePopup, so there is
    /// one way out whichever is used.
    /// </summary>
    public TabletAwakeDialog(Online_Dungeon_Pattern_Script pattern)
        : base("석판 각성", pattern.Exit_AwakePopup, width: 900)
    {
        Name = "AwakePopup";
        // The order is fixed by the pictures below: pieces at 0, cubes at 1, and the chance at 2
        // on a line of its own.
        Awake_Material =
        [
            new Label("", Theme.Body),
            new Label("", Theme.Body),
            new Label("", Theme.Body, Theme.Accent),
        ];
        Body.Add(
            new Card
            {
                new Column(gap: 12, Align.Center)
                {
                    new Row(gap: 12, Align.Center)
                    {
                        new Image("VEK/Pattern_Pcs", 48),
                        Awake_Material[0],
                        new Spacer().Wide(30),
                        new Image("onlinedungeon/cube", 48),
                        Awake_Material[1],
                    },
                    Awake_Material[2],
                },
            }
        );
        AddButtons(
            new Button("취소", Tone.Plain, pattern.Exit_AwakePopup).Named("Btn_Awake_Cancel"),
            new Button("각    성", Tone.Craft, pattern.PatternAwakeData).Named("Btn_Awake")
        );
    }

    /// <summary>Pieces, cubes and the chance.</summary>
    public Label[] Awake_Material { get; }
}

/// <summary>One option row: its lock and its text.</summary>
public sealed class TabletOptionRow : CardButton
{
    /// <summary>
    /// Serves the option window and the quick window alike. The row knows neither its number nor
    /// its lock state; the click that it is given holds the number, and SetLock paints the icon.
    /// </summary>
    public TabletOptionRow(Action click)
        : base(click)
    {
        Text = new Label("", Theme.Small).AlignLeft();
        LockIcon = new Image("icon/lock", 26);
        Content.Add(new Row(gap: 6, Align.Center) { LockIcon, Text.Grow() });
        this.High(54);
    }

    /// <summary>
    /// Red while the row is locked and grey while it is open; the icon itself stays in place.
    /// </summary>
    public Image LockIcon { get; }

    /// <summary>
    /// The row animation scales and slants this label, not the whole row, so the lock beside it
    /// keeps still.
    /// </summary>
    public Label Text { get; }

    // Dark, so that the grade colours of the texts stand out, the green and the brown above all.
    protected override PlateStyle Look => Theme.WellPlate;
}

/// <summary>The option window: pages, sets with their gates, the 18 rows with their locks, totals and the draw's costs.</summary>
public sealed class TabletOptionWindow : Window
{
    /// <summary>
    /// Starts hidden, with empty labels and no set marked as chosen. Open_OptionWindow shows it and
    /// then fills it in.
    /// </summary>
    public TabletOptionWindow(Online_Dungeon_Pattern_Script pattern)
        : base("석판 옵션", () => pattern.Open_OptionWindow(1))
    {
        Name = "OptionPanel";
        Active = false;
        AddHelp(pattern.Set_OptionHelp);
        // Pages count from 0 and their captions from 1, so the button "6" selects page 5. Here
        // page is the parameter of the inner function, so each button has its own and needs no
        // copy.
        Slot =
        [
            .. Enumerable
                .Range(0, PlayerRecord.Presets)
                .Select(page =>
                    new PaintedButton($"{page + 1}", () => pattern.Select_Slot(page)).Named($"Slot{page}").Sized(72, 64)
                ),
        ];
        // The sixth page. Open_OptionWindow covers it while OpenSlotCount is below 1 and the
        // seventh while it is below 2, so a count of 1 opens the sixth alone. Presets has to be at
        // least 7, or these two lines would fail.
        SlotLock6 = Slot[5].Add(new Cover(locked: true, radius: 14).Named("SlotLock6"));
        SlotLock7 = Slot[6].Add(new Cover(locked: true, radius: 14).Named("SlotLock7"));
        Lead.Add(new Row(gap: 8).Holding(Slot));
        Left_OptionBtn = new PaintedButton[Online_Dungeon_Pattern_Script.OptionMaxCount];
        SetCovers = new Node[Online_Dungeon_Pattern_Script.OptionMaxCount];
        for (var set = 0; set < Left_OptionBtn.Length; set++)
        {
            // A copy for the tap, as the loop's own variable ends at 10 and every button would ask
            // for that set.
            var chosen = set;
            var button = new PaintedButton($"옵션 {set + 1}", () => pattern.Select_Option(chosen))
                .Named($"Option_Set{set}")
                .High(50);
            // The gate lets the tap through: the set's button tells what opens it.
            var cover = new Plate(Theme.Ink.WithAlpha(0.72f), 14) { CatchesPointer = false, Active = false }.Floating(
                Engine.Anchor.Fill
            );
            // In the corner, so that the caption still reads.
            cover.Add(new Image("icon/lock", 26) { CatchesPointer = false }.Floating(Engine.Anchor.TopRight, -4, -4));
            // The cover of set 0 exists only to keep the indexes equal: Show_Select_OptionLock
            // skips it. Set n is covered while the lowest awakening is below 2 × n, so set 3 opens
            // at 6.
            SetCovers[set] = button.Add(cover);
            Left_OptionBtn[set] = button;
        }
        // Row n here and row n of the quick window show the same option and toggle the same lock.
        OptionList =
        [
            .. Enumerable
                .Range(0, TabletRequests.Rows)
                .Select(row => new TabletOptionRow(() => pattern.OptionLock(row)).Named($"Option_Row{row}")),
        ];
        // Ten labels for nine kinds, so that the index is the kind itself. The label at 0 is never
        // put into the window, which takes them from 1 on.
        Total_OptionText = [.. Enumerable.Range(0, 10).Select(_ => new Label("", Theme.Tiny).AlignLeft())];
        Cur_OptionText = [.. Enumerable.Range(0, 10).Select(_ => new Label("", Theme.Tiny).AlignLeft())];
        // Bit, cube and pieces, the order in which Show_Property lists what is owned.
        Option_Property = [.. Enumerable.Range(0, 3).Select(_ => new Label("0", Theme.Small))];
        GachaNeed_BitText = Costs();
        GachaNeed_CubeText = Costs();
        GachaNeed_PcsText = Costs();
        FlexText = new Label("", Theme.Small).Named("FlexText");

        var totals = new Well().Padded((16, 10));
        totals.Add(
            new Column(gap: 2)
            {
                new Label("페이지 합계", Theme.Small, Theme.Accent),
                new Grid(2, 4).Holding(Total_OptionText[1..]),
            }
        );
        var current = new Well().Padded((16, 10));
        current.Add(
            new Column(gap: 2)
            {
                new Label("현재 옵션", Theme.Small, Theme.Accent),
                new Grid(2, 4).Holding(Cur_OptionText[1..]),
            }
        );
        // A table of four columns filled from left to right: an empty corner and three headings,
        // then a picture and three costs for each good.
        var costs = new Grid(4, 6)
        {
            new Label("", Theme.Tiny),
            new Label("1회", Theme.Tiny, Theme.Muted),
            new Label("500회", Theme.Tiny, Theme.Muted),
            new Label("1000회", Theme.Tiny, Theme.Muted),
            new Image("onlinedungeon/bitcoin", 30),
        };
        // The order of these calls makes the table. Each adds the three costs of one good and then
        // the picture that starts the next line, so swapping two of them would put costs beside
        // the wrong picture.
        costs.Holding(GachaNeed_BitText).Add(new Image("onlinedungeon/cube", 30));
        costs.Holding(GachaNeed_CubeText).Add(new Image("VEK/Pattern_Pcs", 30));
        costs.Holding(GachaNeed_PcsText);
        var owned = new Row(gap: 10, Align.Center)
        {
            new Image("onlinedungeon/bitcoin", 36),
            Option_Property[0],
            new Image("onlinedungeon/cube", 36),
            Option_Property[1],
            new Image("VEK/Pattern_Pcs", 36),
            Option_Property[2],
            new Spacer(),
            // The flex ticket's own picture, so that the goods keep their size when they run to many digits.
            new Image("onlinedungeon/flex_big", 36),
            FlexText,
        };
        var side = new Column(gap: 10) { owned, totals, current, costs };
        // The opening numbers differ: 0 opens the lock presets, while 1 opens the quick window.
        // The buttons stay usable during a draw; the script's methods turn the tap away.
        var draws = new Row(gap: 12)
        {
            new Button("잠금 설정", Tone.Plain, () => pattern.Set_OptionSetting(0)).Named("Btn_OptionSetting").Grow(),
            new Button("고속", Tone.Craft, () => pattern.Open_FastWindow(1)).Named("Btn_Fast").Grow(),
            new Button("옵션 변경", Tone.Confirm, pattern.OptionGacha_1).Named("Btn_Gacha_1").Grow(),
        };
        // The sets and the side panel have fixed widths of 150 and 600, and the two columns of
        // rows share what is left.
        Body.Add(
            new Row(gap: 18)
            {
                new Column(gap: 5).Holding(Left_OptionBtn).Wide(150),
                new Column(gap: 14) { new Grid(2, 6).Holding(OptionList), draws }.Grow(),
                side.Wide(600),
            }.Grow()
        );
    }

    /// <summary>
    /// Makes new labels at each call, so the three goods do not share any. Index 0, 1 and 2 are the
    /// costs of 1, 500 and 1000 draws.
    /// </summary>
    private static Label[] Costs() => [.. Enumerable.Range(0, 3).Select(_ => new Label("", Theme.Tiny))];

    /// <summary>
    /// By page from 0. PaintPages paints the whole array at each choice, so just one page stands
    /// out.
    /// </summary>
    public PaintedButton[] Slot { get; }

    public Node SlotLock6 { get; }

    public Node SlotLock7 { get; }

    public PaintedButton[] Left_OptionBtn { get; }

    /// <summary>The gate covers of the option sets.</summary>
    public Node[] SetCovers { get; }

    /// <summary>
    /// Must have as many rows as FastOptionList and in the same order, because SetLock and
    /// Show_Once_OptionInfo write both lists by one index.
    /// </summary>
    public TabletOptionRow[] OptionList { get; }

    /// <summary>By kind from 1.</summary>
    public Label[] Total_OptionText { get; }

    /// <summary>
    /// By kind from 1 too, but for the shown set alone, where Total_OptionText covers the whole
    /// page.
    /// </summary>
    public Label[] Cur_OptionText { get; }

    public Label[] Option_Property { get; }

    /// <summary>One draw, 500 and 1000.</summary>
    public Label[] GachaNeed_BitText { get; }

    /// <summary>
    /// When all rows are locked, the three cost arrays all read Unavailable.
    /// </summary>
    public Label[] GachaNeed_CubeText { get; }

    /// <summary>
    /// Always a number while a row is open; FREE appears in the bit costs only, and there not for
    /// the single draw.
    /// </summary>
    public Label[] GachaNeed_PcsText { get; }

    /// <summary>
    /// Has two writers: ShowFlexTime puts in the time left, and Show_Property writes the number of
    /// tickets, but only in ticket mode 0, so it does not overwrite the time in mode 1.
    /// </summary>
    public Label FlexText { get; }
}

/// <summary>The lock presets: by grade, all, none.</summary>
public sealed class TabletPresetPanel : Dialog
{
    /// <summary>
    /// The numbers are the codes of LockSetting, not places in the list: 0 to 3 are the lowest
    /// grade to lock, 10 is all and 11 none. Preset 2 locks a row with factor 30, which is grade 2,
    /// and opens one with factor 5, which is grade 1. A number outside these would close nothing
    /// and show no message.
    /// </summary>
    public TabletPresetPanel(Online_Dungeon_Pattern_Script pattern)
        : base("잠금 설정", () => pattern.Set_OptionSetting(1), width: 900)
    {
        Name = "OptionSetting_Panel";
        (int Number, string Caption)[] presets =
        [
            (0, "일반 이상 잠금"),
            (1, "고급 이상 잠금"),
            (2, "희귀 이상 잠금"),
            (3, "영웅 이상 잠금"),
            (10, "모두 잠금"),
            (11, "모두 잠금해제"),
        ];
        Body.Add(
            new Grid(2, 14).Holding(
                presets.Select(preset =>
                    new Button(preset.Caption, Tone.Plain, () => pattern.LockSetting(preset.Number))
                        .Named($"LockSetting{preset.Number}")
                        .High(90)
                )
            )
        );
    }
}

/// <summary>The quick draws: the wanted kinds with their ranks, the rows of the shown set and the two sizes.</summary>
public sealed class TabletQuickWindow : Dialog
{
    /// <summary>
    /// The closing action passes 0 to Open_FastWindow, which ignores it while a draw runs.
    /// </summary>
    public TabletQuickWindow(Online_Dungeon_Pattern_Script pattern)
        : base("고속 옵션 변경", () => pattern.Open_FastWindow(0), width: 1700)
    {
        Name = "OptionFastPanel";
        OptionSelectBg = new PaintedButton[TabletRequests.Kinds];
        RankBtn = new PaintedButton[TabletRequests.Kinds][];
        var kinds = new Column(gap: 6);
        for (var e = 0; e < TabletRequests.Kinds; e++)
        {
            // Both the kind button and its rank buttons hold this copy, so a rank tap reaches the
            // row it stands in.
            var row = e;
            // Kind rows count from 0 and kinds from 1, so row e carries the name of kind e + 1.
            // The plain name is used, as the caption is written only once.
            OptionSelectBg[e] = new PaintedButton(
                Online_Dungeon_Pattern_Script.Show_OptionCurPatternStat(e + 1),
                () => pattern.GachaOptionSelect(row)
            )
                .Named($"Kind{e}")
                .High(56);
            // Rank r lies at index r - 1, which is how SetOptionRankBg finds the button to colour.
            RankBtn[e] =
            [
                .. Enumerable
                    .Range(1, 4)
                    .Select(rank =>
                        new PaintedButton($"{rank}", () => pattern.SelectOptionRank(row, rank))
                            .Named($"Rank{e}_{rank}")
                            .Sized(64, 56)
                    ),
            ];
            kinds.Add(new Row(gap: 6) { OptionSelectBg[e].Grow() }.Holding(RankBtn[e]));
        }
        // Same length, order and click as the option window's rows, so a lock set here counts for
        // single draws too.
        FastOptionList =
        [
            .. Enumerable
                .Range(0, TabletRequests.Rows)
                .Select(row => new TabletOptionRow(() => pattern.OptionLock(row)).Named($"Fast_Row{row}")),
        ];
        // Bit, cube and pieces, in step with Option_Property: one loop in Show_Property fills
        // both.
        FastOption_Property = [.. Enumerable.Range(0, 3).Select(_ => new Label("0", Theme.Small))];
        Body.Add(
            new Row(gap: 10, Align.Center)
            {
                new Image("onlinedungeon/bitcoin", 36),
                FastOption_Property[0],
                new Image("onlinedungeon/cube", 36),
                FastOption_Property[1],
                new Image("VEK/Pattern_Pcs", 36),
                FastOption_Property[2],
            }
        );
        Body.Add(new Row(gap: 18) { kinds.Wide(620), new Grid(2, 6).Holding(FastOptionList).Grow() });
        // Only the two quick sizes are offered here; their targets are checked when a draw starts,
        // not when a kind or rank is tapped.
        AddButtons(
            new Button("500회", Tone.Confirm, pattern.OptionGacha_500).Named("Btn_Gacha_500"),
            new Button("1000회", Tone.Confirm, pattern.OptionGacha_1000).Named("Btn_Gacha_1000")
        );
    }

    /// <summary>The kind buttons, by kind row 0 to 8.</summary>
    public PaintedButton[] OptionSelectBg { get; }

    /// <summary>The four rank buttons of each kind row.</summary>
    public PaintedButton[][] RankBtn { get; }

    public TabletOptionRow[] FastOptionList { get; }

    public Label[] FastOption_Property { get; }
}

/// <summary>The result of a quick draw: the row won, or the sign of a miss, and what it spent.</summary>
public sealed class TabletDrawResult : Dialog
{
    /// <summary>
    /// One dialog is used again for every quick run, so Flex_Result_Popup has to set each part
    /// anew, including which of the two result labels is visible.
    /// </summary>
    public TabletDrawResult(Online_Dungeon_Pattern_Script pattern)
        : base("옵션 변경 결과", width: 1000)
    {
        Name = "Flex_Result_Panel";
        // The dialog's own title is taken over, so that the number of draws made can stand in it.
        Flex_Result_Title = Window.Title.Named("Flex_Result_Title");
        Flex_Result_fail = Body.Add(new Label("실패", Theme.Huge, Theme.Bad).Outlined().Named("Flex_Result_fail"));
        Flex_Result_SU_Text = Body.Add(new Label("", Theme.Title).Named("Flex_Result_SU_Text"));
        Flex_Result_Property = AddText().Named("Flex_Result_Property");
        // Closes the popup and nothing more: the goods were already taken when it was shown.
        AddButtons(new Button("확인", Tone.Confirm, pattern.Exit_Flex_Result_Popup).Named("Flex_Result_Ok"));
    }

    public Label Flex_Result_Title { get; }

    public Label Flex_Result_fail { get; }

    /// <summary>
    /// Shown for a win in place of Flex_Result_fail. It is not written on a miss and then still
    /// holds the last win, hidden.
    /// </summary>
    public Label Flex_Result_SU_Text { get; }

    public Label Flex_Result_Property { get; }
}

/// <summary>A raised button whose face the window paints: the chosen page, set, kind or rank stands out.</summary>
public sealed class PaintedButton : Button
{
    /// <summary>
    /// Violet holds only until the first painting, so a window should paint its buttons before or
    /// as it is shown.
    /// </summary>
    public PaintedButton(string caption, Action click, string? icon = null)
        : base(caption, Tone.Plain, click, icon) => Paint = Theme.Violet;

    public Color Paint
    {
        get;
        set
        {
            field = value;
            // Look is worked out from Paint, so the button has to be told that its state changed;
            // storing the colour alone would not ask for a new look.
            OnStateChanged();
        }
    }

    protected override PlateStyle Look => Theme.Raised(Paint);
}
