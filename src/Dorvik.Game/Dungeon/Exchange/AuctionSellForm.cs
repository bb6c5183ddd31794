/*
 * Builds the price-entry part of selling: a keypad, the unit price and fee figures, and the
 * register button. It holds no price and does no arithmetic; every press goes to the exchange
 * script, and results appear when the exposed labels are written. The lowest-price row, the
 * live-auction switch and its help plate are created here too, but the constructor does not add
 * them to this column, so they show only where the form's owner places them.
 */
namespace Dorvik.Game;

/// <summary>
/// The sell form under the item board's inputs: the unit price and the diamond fee, the lowest price listed, the
/// keypad and the registration; and the live-auction switch of a C bead with its check mark and help.
/// </summary>
public sealed class AuctionSellForm : Column
{
    public const string HelpText =
        "경매 등록 모드입니다.\n가장 높은 옵션의 구슬이 다음날 0시 5분에 경매장에 올라가며\n더 높은 옵션의 구슬이 등록되면 자동환불됩니다.\n경매 등록은 수수료가 없습니다.";

    public AuctionSellForm(Online_Dungeon_Auction_Script exchange)
        : base(gap: 10)
    {
        Name = "Sell_Form";
        sell_count_text_value2 = new Label("0", Theme.Body).Named("sell_count_text_value2");
        sell_count_text_value4 = new Label("0", Theme.Body, Theme.Accent).Named("sell_count_text_value4");
        txt_now_low_price = new Label(Online_Dungeon_Auction_Script.NoLowPrice, Theme.Small).Named("txt_now_low_price");
        // Starts hidden with the NoLowPrice text in it; the owner has to fill the label and show
        // the row.
        Now_Low_Price_Board = new Row(gap: 8, Align.Center)
        {
            new Label("최저가", Theme.Small, Theme.Muted),
            txt_now_low_price,
        }
            .Named("Now_Low_Price_Board")
            .Hidden();
        // The tick ignores the pointer, so a press on it reaches the card button beneath. It
        // starts hidden and the button does not toggle it: its visibility has to follow the mode
        // set by Btn_Auction_Reg_Action.
        Auction_check_img = new Image("icon/check", 40) { CatchesPointer = false }
            .Named("Auction_check_img")
            .Hidden();
        Btn_Auction_Reg = new CardButton(exchange.Btn_Auction_Reg_Action).Named("Btn_Auction_Reg").High(64);
        Btn_Auction_Reg.Content.Add(
            new Row(gap: 8, Align.Center)
            {
                new Well { Auction_check_img }.Sized(48, 48),
                new Label("경매 등록", Theme.Small).AlignLeft().Grow(),
            }
        );
        Auction_Reg_Help_Board = new Plate(Theme.Raised(Theme.Violet))
        {
            Name = "Auction_Reg_Help_Board",
            Padding = (24, 18),
        };
        // The confirm button only calls the exchange, so closing the plate is left to that
        // handler.
        Auction_Reg_Help_Board.Add(
            new Column(gap: 8)
            {
                new Label(HelpText, Theme.Small),
                new Button("확인", Tone.Confirm, exchange.Btn_Auction_Reg_Help_Board_Action)
                    .Named("Btn_Auction_Reg_Help_Board")
                    .Wide(160),
            }
        );
        Auction_Reg_Help_Board.Active = false;

        // Five columns take the 13 entries of Keys plus minus and plus, 15 in all, as three full
        // rows: 7 8 9 erase maximum, then 4 5 6 0 automatic, then 1 2 3 - +. Adding or removing a
        // key shifts all those after it.
        var keys = new Grid(5, 6);
        // The loop variable is new on each pass, so each handler keeps its own key. Digits and the
        // special codes share Sell_Count, which tells them apart by value, so a special code must
        // not fall within 0 to 9.
        foreach (var (caption, key) in Keys)
            keys.Add(Key(caption, () => exchange.Sell_Count(key), $"Sell_Count{key}"));
        // Minus and plus have handlers of their own rather than key codes, and come last to close
        // the third row.
        keys.Add(Key("-", exchange.Sell_Count_Minus, "Sell_Count_Minus"));
        keys.Add(Key("+", exchange.Sell_Count_Plus, "Sell_Count_Plus"));
        Btn_Auction_Register = new Button("판매 등록", Tone.Danger, exchange.Btn_Auction_Register).Named(
            "Btn_Auction_Register"
        );
        Add(
            new Row(gap: 14)
            {
                keys.Wide(430),
                new Column(gap: 6)
                {
                    Figure("개당 가격", sell_count_text_value2, "onlinedungeon/bitcoin"),
                    Figure("수수료", sell_count_text_value4, "icon/diamond"),
                    Btn_Auction_Register.High(56),
                }.Grow(),
            }
        );
    }

    /// <summary>The keypad's keys in order: digits, erase, maximum and the automatic price.</summary>
    private static readonly (string Caption, int Key)[] Keys =
    [
        ("7", 7),
        ("8", 8),
        ("9", 9),
        ("←", Online_Dungeon_Auction_Script.EraseKey),
        ("최대", Online_Dungeon_Auction_Script.MaxKey),
        ("4", 4),
        ("5", 5),
        ("6", 6),
        ("0", 0),
        ("자동", Online_Dungeon_Auction_Script.AutoKey),
        ("1", 1),
        ("2", 2),
        ("3", 3),
    ];

    public Label sell_count_text_value2 { get; }
    public Label sell_count_text_value4 { get; }
    public Row Now_Low_Price_Board { get; }
    public Label txt_now_low_price { get; }
    public CardButton Btn_Auction_Reg { get; }
    public Image Auction_check_img { get; }
    public Plate Auction_Reg_Help_Board { get; }
    public Button Btn_Auction_Register { get; }

    private static Button Key(string caption, Action press, string name) =>
        new Button(caption, Tone.Plain, press).Named(name).Sized(78, 60);

    /// <summary>
    /// Places the given label itself in the well, so a later write to the matching property shows
    /// here.
    /// </summary>
    private static Well Figure(string caption, Label value, string icon)
    {
        var well = new Well().Padded((14, 4)).High(46);
        well.Add(
            new Row(gap: 8, Align.Center)
            {
                new Label(caption, Theme.Small, Theme.Muted).AlignLeft().Grow(),
                new Image(icon, 30),
                value,
            }
        );
        return well;
    }
}
