namespace Dorvik.Game;

/// <summary>
/// The item board of the sell tab: what is being sold, with its icon, grade letter, name and owned amount, and for a
/// bead or a dragon bead every option; the live-auction status of a C bead with its switch; the amount and price
/// inputs, and the sell form under them.
/// </summary>
public sealed class AuctionItemBoard : Plate
{
    public static readonly PlateStyle InputFrame = new(Theme.Ink, 16);
    public static readonly PlateStyle ChosenFrame = new(Theme.Ink, 16) { Outline = Theme.Accent, OutlineWidth = 4 };

    public AuctionItemBoard(Action close, Action<int> chooseInput, AuctionSellForm form)
        : base(Theme.CardPlate)
    {
        Sell_Form = form;
        Name = "Option_Board_Parent";
        Padding = (20, 16);
        o_item_image = new Image("onlinedungeon/cube", 96) { CatchesPointer = false };
        o_item_grade = new Label("", Theme.Body).Named("o_item_grade");
        o_item_name = new Label("", Theme.Heading).AlignLeft().Named("o_item_name");
        o_item_amount = new Label("", Theme.Body, Theme.Accent).AlignLeft().Named("o_item_amount");
        Jerun_Text = [.. Enumerable.Range(0, 8).Select(r => Enumerable.Range(0, 4).Select(p => Text(r, p)).ToArray())];
        OptionRows = [.. Jerun_Text.Select(row => new Row(gap: 6).Holding(row.Select(text => text.Grow())))];
        var options = new Column(gap: 4).Holding(OptionRows);
        Auction_Min_Option1 = new Label("", Theme.Small).Named("Auction_Min_Option1");
        Auction_Min_Option2 = new Label("", Theme.Small).Named("Auction_Min_Option2");
        Auction_Status = new Column(gap: 2, Align.Start)
        {
            new Row(gap: 12, Align.Center)
            {
                new Column(gap: 2, Align.Start)
                {
                    new Row(gap: 8)
                    {
                        new Label("경매 최소 도르빅공격력", Theme.Small, Theme.Muted),
                        Auction_Min_Option1,
                    },
                    new Row(gap: 8)
                    {
                        new Label("경매 최소 보스몹 대미지", Theme.Small, Theme.Muted),
                        Auction_Min_Option2,
                    },
                }.Grow(),
                // Hiding the status hides the switch's check mark with it, which ends an entry.
                form.Btn_Auction_Reg.Wide(230),
            },
        };
        sell_count_text_value = new Label("1", Theme.Body).Named("sell_count_text_value");
        sell_count_text_value3 = new Label("10", Theme.Body).Named("sell_count_text_value3");
        sell_count_text_back1 = Input(sell_count_text_value, "수량", () => chooseInput(1), "sell_count_text_back1");
        sell_count_text_back2 = Input(sell_count_text_value3, "가격", () => chooseInput(2), "sell_count_text_back2");
        Add(
            new Column(gap: 12)
            {
                new Row(gap: 16, Align.Center)
                {
                    new Node { o_item_image, o_item_grade.Floating(Engine.Anchor.BottomRight, -4, 4) }.Sized(104, 104),
                    new Column(gap: 2, Align.Start) { o_item_name, o_item_amount, form.Now_Low_Price_Board }.Grow(),
                    Button.Square("close_option_board", "icon/close", close, Tone.Danger),
                },
                options,
                Auction_Status,
                new Row(gap: 12) { sell_count_text_back1.Grow(), sell_count_text_back2.Grow() },
                form,
            }
        );
        Add(form.Auction_Reg_Help_Board.Floating(Engine.Anchor.Center, 0, 0));
    }

    public AuctionSellForm Sell_Form { get; }

    public Image o_item_image { get; }
    public Label o_item_grade { get; }
    public Label o_item_name { get; }
    public Label o_item_amount { get; }

    /// <summary>Row r, place p: a bead's option line r in places 0 to 2, a dragon bead's option r in place 3.</summary>
    public Label[][] Jerun_Text { get; }

    public Column Auction_Status { get; }
    public Label Auction_Min_Option1 { get; }
    public Label Auction_Min_Option2 { get; }
    public Label sell_count_text_value { get; }
    public Label sell_count_text_value3 { get; }
    public Plate sell_count_text_back1 { get; }
    public Plate sell_count_text_back2 { get; }

    /// <summary>The option rows, row r holding the texts of row r; a row with no text takes no room.</summary>
    private Row[] OptionRows { get; }

    /// <summary>
    /// Hides the option texts and rows that hold nothing, so that the sell form stays on the board and the texts of a
    /// row share its width.
    /// </summary>
    public void FitOptions()
    {
        foreach (var (row, texts) in OptionRows.Zip(Jerun_Text))
        {
            foreach (var text in texts)
                text.Active = text.Text != "";
            row.Active = texts.Any(text => text.Active);
        }
    }

    public void ClearOptions()
    {
        foreach (var text in Jerun_Text.SelectMany(row => row))
            text.Text = "";
    }

    private static Label Text(int row, int place) => new Label("", Theme.Tiny).Named($"Jerun_Text{row + 1}_{place}");

    private static Plate Input(Label value, string caption, Action choose, string name)
    {
        var frame = new Plate(InputFrame) { Name = name, Padding = (14, 8) };
        frame.Add(
            new Button(caption, Tone.Plain, choose).Named($"{name}_btn").Wide(120).Anchored(Engine.Anchor.Left, 0)
        );
        frame.Add(value.Anchored(Engine.Anchor.Right, 0));
        return frame;
    }
}
