/*
 * Builds the pouch window, its rows and the sale dialog in their constructors, and exposes the
 * labels, buttons and covers so that outside code can fill and switch them later. PouchBoard makes
 * a PouchRow for each grade, and a row's buttons hand that grade to the bag script. The buttons of
 * PouchSalePopup pass no grade, so the grade being sold has to come from the script's own state.
 */
namespace Dorvik.Game;

/// <summary>The pouch board: a row for each of the 24 grades, and the bit coins that a sale brings.</summary>
public sealed class PouchBoard : Window
{
    public PouchBoard(Online_Dungeon_Bag_Script bag)
        : base("구슬 주머니", () => bag.Btn_Open_Bag_Board(2))
    {
        Name = "Bag_Panel";
        // The window is built inactive, so outside code has to set Active before it shows.
        Active = false;
        Bits = new Label("", Theme.Body).Named("text_Bag_Bit");
        var goods = new Chip
        {
            new Row(gap: 10, Align.Center) { new Image("onlinedungeon/bitcoin", 48), Bits },
        };
        Tools.Add(goods.Named("goods_board"));
        Body.Add(
            new Label(
                "보유한 주머니 중 가장 높은 등급에 따라 장착 가능한 구슬 칸이 늘어나며, 장착한 주머니가 이동속도를 정합니다."
                    + "\n같은 등급 5개를 합성하면 다음 등급 1개가 되며, 합성 버튼을 누르고 있으면 계속 합성됩니다.",
                Theme.Small,
                Theme.Muted
            )
                .Wrapped()
                .AlignLeft()
        );
        // List indexes start at 0 and grades at 1: index 0 builds grade 1, and index MaxGrade - 1
        // the highest. Without the + 1 each button would act on the grade below.
        bag_scroll = Body.Add(
            new ListView<PouchRow>(index => new PouchRow(bag, index + 1), Pouches.MaxGrade, columns: 2).Named(
                "bag_scroll"
            )
        );
    }

    /// <summary>Row i - 1 is grade i.</summary>
    public ListView<PouchRow> bag_scroll { get; }

    public Label Bits { get; }
}

/// <summary>One grade of pouch: its picture, name, count and effect, covered until one is owned.</summary>
public sealed class PouchRow : Plate
{
    /// <summary>
    /// The button callbacks capture the grade, so a row belongs to one grade for its whole life and
    /// can't be reused for another.
    /// </summary>
    public PouchRow(Online_Dungeon_Bag_Script bag, int grade)
        : base(new PlateStyle(Online_Dungeon_Bag_Script.RowColor, 22))
    {
        Grade = grade;
        Name = $"bag_row{grade}";
        Padding = (18, 10);
        this.High(170);
        Icon = new Image($"onlinedungeon/b{grade}", 110) { CatchesPointer = false };
        Name_Text = new Label(Pouches.bag_names(grade), Theme.Body).AlignLeft().Named("name");
        Pcs = new Label("x0", Theme.Body, Theme.Accent).AlignLeft().Named("pcs");
        Desc = new Label(Pouches.Get_Bag_Dor_Power_Acc(grade), Theme.Tiny, Theme.Muted).AlignLeft().Named("desc");
        Equip = new Button("장착", Tone.Confirm, () => bag.equip_bag(grade)).Named($"equip_btn{grade}").Wide(150);
        // Only the click is wired here, for one merge; a repeat while the button is held has to be
        // attached from outside.
        Combine = new Button("합성", Tone.Craft, () => bag.Bag_Combi_Play(grade))
            .Named($"bead_enchant_btn{grade}")
            .Wide(150);
        // This changes only the button's tone. A grade below LowestSold still calls
        // Btn_Bag_Sell_Popup, so the script decides what happens then.
        var sells = grade >= Online_Dungeon_Bag_Script.LowestSold;
        Sell = new Button("판매", sells ? Tone.Danger : Tone.Plain, () => bag.Btn_Bag_Sell_Popup(grade))
            .Named($"bag_sell_btn{grade}")
            .Wide(150);
        var text = new Column(gap: 2, Align.Start)
        {
            new Row(gap: 14, Align.Center) { Name_Text, Pcs, new Spacer() },
            Desc,
        };
        Add(
            new Row(gap: 16, Align.Center)
            {
                Icon,
                text.Grow(),
                new Column(gap: 8)
                {
                    Equip,
                    new Row(gap: 8) { Combine, Sell },
                },
            }
        );
        // Added after the row's content so that it lies over the picture, texts and buttons.
        Cover = Add(new Cover("미보유", locked: true));
    }

    public int Grade { get; }

    public Image Icon { get; }

    public Label Name_Text { get; }

    public Label Pcs { get; }

    public Label Desc { get; }

    public Button Equip { get; }

    public Button Combine { get; }

    public Button Sell { get; }

    public Cover Cover { get; }

    /// <summary>The row's background: brighter for the pouch equipped.</summary>
    public Color Paint
    {
        get => Style.Fill;
        // Swaps in a copy of the style with the new fill, which keeps its other settings, such as
        // the 22 from the constructor.
        set => Style = Style with { Fill = value };
    }
}

/// <summary>The sale of one grade: one pouch, or all but the last.</summary>
public sealed class PouchSalePopup : Dialog
{
    public PouchSalePopup(Online_Dungeon_Bag_Script bag)
        : base("주머니 판매", bag.Btn_Bag_Sell_Popup_Close, width: 900)
    {
        Name = "Bag_Sell_Popup";
        Name_Text = AddText().Named("Bag_Sell_Name");
        text_Sell_Value1 = new Label("", Theme.Body, Theme.Accent).Named("text_Sell_Value1");
        text_Sell_Value2 = new Label("", Theme.Body, Theme.Accent).Named("text_Sell_Value2");
        Body.Add(
            new Row(gap: 20)
            {
                Offer("1개 판매", text_Sell_Value1, bag.Btn_Bag_Sell_Play1, "Btn_Bag_Sell_Play1").Grow(),
                Offer("1개 빼고 모두 판매", text_Sell_Value2, bag.Btn_Bag_Sell_Play2, "Btn_Bag_Sell_Play2").Grow(),
            }
        );
    }

    /// <summary>
    /// The caller makes the value label and keeps it, so the amount can be changed after the card
    /// is built.
    /// </summary>
    private static Card Offer(string caption, Label value, Action sell, string name) =>
        new()
        {
            new Column(gap: 10, Align.Center)
            {
                new Row(gap: 10, Align.Center) { new Image("onlinedungeon/bitcoin", 48), value },
                new Button(caption, Tone.Danger, sell).Named(name),
            },
        };

    public Label Name_Text { get; }

    public Label text_Sell_Value1 { get; }

    /// <summary>
    /// The amount for selling all but one: with 5 pouches held, this offer covers 4.
    /// </summary>
    public Label text_Sell_Value2 { get; }
}
