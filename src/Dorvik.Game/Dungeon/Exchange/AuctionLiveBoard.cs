/*
 * Lays out the buy tab's live auction and hands its labels and buttons to the code that drives it.
 * The constructor builds the whole tree once; after that the board changes only when its owner
 * writes to the exposed labels or tab fills. Presses go out through three callbacks, for category,
 * step and bid, and the board keeps neither the chosen category nor the amount being prepared. A
 * press therefore shows nothing here until the owner writes the result back.
 */
namespace Dorvik.Game;

/// <summary>
/// The live-auction board of the buy tab: the two category tabs, the bead up for bids with its three options, the
/// highest bid, the bid being prepared with its step buttons, and the bid button.
/// </summary>
public sealed class AuctionLiveBoard : Plate
{
    /// <summary>The colours of the category tab shown and of the other.</summary>
    public static readonly Color ShownTab = new(0.2f, 0.45f, 0.8f),
        OtherTab = new(0.235f, 0.3f, 0.4f);

    /// <summary>
    /// The step callback gets a signed amount to add to the bid, not a button index: the four
    /// buttons pass -10000, -1000, 1000 and 10000.
    /// </summary>
    public AuctionLiveBoard(Action<int> showCategory, Action<int> step, Action bid)
        : base(Theme.CardPlate)
    {
        Name = "Live_Auction_Board";
        Padding = (24, 20);
        // Both tabs start in the OtherTab fill, so neither looks chosen until the owner gives one
        // the ShownTab fill; a press only reports 1 or 2 and recolours nothing.
        btn_auction_type1 = Tab("btn_auction_type1", "도르빅공격력 경매", () => showCategory(1));
        btn_auction_type2 = Tab("btn_auction_type2", "보스몹 대미지 경매", () => showCategory(2));
        Auction_Now_Option1 = Option(1);
        Auction_Now_Option2 = Option(2);
        Auction_Now_Option3 = Option(3);
        Now_Auction_Value_Text = new Label("0", Theme.Heading, Theme.Accent).Named("Now_Auction_Value_Text");
        Now_Auction_Bit_Text = new Label("0", Theme.Heading).Named("Now_Auction_Bit_Text");
        Bid_Button = new Button("입찰 신청", Tone.Buy, bid).Named("Btn_Bid_Auction").High(120);
        Add(
            new Column(gap: 16)
            {
                new Row(gap: 12) { btn_auction_type1.Grow(), btn_auction_type2.Grow() },
                new Row(gap: 20, Align.Center)
                {
                    new Node
                    {
                        // The picture and the letter C are fixed; of the bead up for bids, only
                        // the three option texts vary.
                        new Image("onlinedungeon/bead1", 130) { CatchesPointer = false },
                        new Label("C", Theme.Body).Outlined().Floating(Engine.Anchor.BottomRight, -6, 6),
                    }.Sized(140, 140),
                    new Column(gap: 6, Align.Start)
                    {
                        Auction_Now_Option1,
                        Auction_Now_Option2,
                        Auction_Now_Option3,
                    }.Grow(),
                },
                Amount("현재 최고 입찰가", Now_Auction_Value_Text),
                Amount("나의 입찰가", Now_Auction_Bit_Text),
                new Row(gap: 10) { Step(-10_000, step), Step(-1_000, step), Step(1_000, step), Step(10_000, step) },
                Bid_Button,
                new Label(
                    "입찰한 비뜨는 더 높은 입찰이 들어오면 파티선물함으로 환불됩니다.\n매일 0시에 마감되며 낙찰된 구슬은 파티선물함으로 지급됩니다.",
                    Theme.Tiny,
                    Theme.Muted
                ),
            }
        );
    }

    public FlatButton btn_auction_type1 { get; }
    public FlatButton btn_auction_type2 { get; }
    public Label Auction_Now_Option1 { get; }
    public Label Auction_Now_Option2 { get; }
    public Label Auction_Now_Option3 { get; }
    public Label Now_Auction_Value_Text { get; }
    public Label Now_Auction_Bit_Text { get; }
    public Button Bid_Button { get; }

    /// <summary>The bid button's label.</summary>
    public Label Bid_Btn_Action_Text => Bid_Button.Label;

    /// <summary>
    /// Builds a new array on each read around the same three labels, with option n at index n - 1.
    /// Setting a label's text changes the board, while replacing an element of the array does not.
    /// </summary>
    public Label[] Options => [Auction_Now_Option1, Auction_Now_Option2, Auction_Now_Option3];

    private static FlatButton Tab(string name, string caption, Action show) =>
        new FlatButton(caption, show, height: 64) { Fill = OtherTab }.Named(name);

    private static Label Option(int n) => new Label("", Theme.Body).AlignLeft().Named($"Auction_Now_Option{n}");

    /// <summary>
    /// The growing caption takes the spare width, which pushes the icon and the value to the right
    /// end.
    /// </summary>
    private static Row Amount(string caption, Label value) =>
        new(gap: 12, Align.Center)
        {
            new Label(caption, Theme.Body, Theme.Muted).AlignLeft().Grow(),
            new Image("onlinedungeon/bitcoin", 40),
            value,
        };

    /// <summary>A step of the bid, written in units as the bit coins held are: "+1만".</summary>
    private static Button Step(int n, Action<int> step) =>
        new Button((n < 0 ? "-" : "+") + GameUtil.num_show(Math.Abs(n)), Tone.Plain, () => step(n))
            .Named($"Btn_Auction_Step{n:+0;-0}")
            .Grow();
}
