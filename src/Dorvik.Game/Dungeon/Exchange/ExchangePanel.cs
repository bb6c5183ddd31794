namespace Dorvik.Game;

/// <summary>
/// The exchange: the buy, sell and settlement tabs. The buy tab has the nine categories on the left and, on the right,
/// the choices of the category shown (grades and the option filter, relics, tickets, dragon-bead options), the order
/// buttons and the list, or the live-auction board. The sell tab holds the item bar, the inventory area and the item
/// board; the sell and settlement boards take what their features add.
/// </summary>
public sealed class ExchangePanel : Window
{
    /// <summary>The categories of the buy tab, by number 1 to 9.</summary>
    public static readonly string[] Categories =
    [
        "",
        "구슬",
        "큐브",
        "달고나",
        "던전유물",
        "실시간 경매",
        "티켓",
        "4성 용딱지",
        "5성 용딱지",
        "zi슬",
    ];

    /// <summary>The orders of the list, by number 1 to 3.</summary>
    public static readonly string[] Orders = ["", "최저 단가순", "최신 등록순", "높은 가격순"];

    /// <summary>The relic codes of the relic panel, in code order.</summary>
    public static readonly int[] RelicCodes = [.. Enumerable.Range(1101, 27)];

    /// <summary>The ticket codes of the ticket panel.</summary>
    public static readonly int[] TicketCodes =
    [
        AuctionItemCode.FlexTicket,
        AuctionItemCode.BossTicket,
        AuctionItemCode.DollTicket,
        AuctionItemCode.GoldJJang,
        AuctionItemCode.DragonTicket,
    ];

    public const string EveryDragonBead = "모든 zi슬";

    public const string YHelp = "Y등급 구슬은 옵션에 따라 가치가 크게 다릅니다. 구매 전 옵션을 꼭 확인해주세요.";

    /// <summary>What the space under a category's choices says until one of them lists its goods.</summary>
    public const string PickHint = "위에서 고르면 판매중인 물품이 보입니다.";

    private const float CategoryWidth = 250,
        CategoryHeight = 62;

    /// <summary>The width of the item board on the sell tab.</summary>
    public const float SellBoardWidth = 820;

    public ExchangePanel(Online_Dungeon_Auction_Script exchange)
        : base("거래소", () => exchange.Open_Auction_Panel(2))
    {
        Name = "Auction_Panel";
        Active = false;
        Menu_Btn =
        [
            null!,
            .. new[] { "구매", "판매", "정산" }.Select(
                (caption, i) =>
                    new Button(caption, Tone.Plain, () => exchange.Btn_Menu_Touch(i + 1))
                        .Named($"Menu_Btn{i + 1}")
                        .Sized(190, 80)
            ),
        ];
        Lead.Add(new Row(gap: 28) { Menu_Btn[1], Menu_Btn[2], Menu_Btn[3] });

        Left_Menu_Btn =
        [
            null!,
            .. Enumerable
                .Range(1, 9)
                .Select(n =>
                    new Button(Categories[n], Tone.Plain, () => exchange.Btn_Left_Menu_Touch(n))
                        .Named($"Left_Menu_Btn{n}")
                        .Sized(CategoryWidth, CategoryHeight)
                ),
        ];

        left_sub_board = Choices(
            "left_sub_board",
            "등급",
            9,
            Enumerable
                .Range(1, AuctionItemCode.LastBead)
                .Select(grade =>
                    Choice(
                        "Btn_Bead",
                        grade,
                        DungeonItems.Letters(grade) + "등급",
                        () => exchange.Btn_Left_Menu_Bead_Touch(grade)
                    )
                )
        );
        (search_sub_board, Image_Search_Check_Img) = Checks(
            "search_sub_board",
            "옵션 검색 (선택 후 등급을 고르세요)",
            "Image_Search_Check_Img",
            Enumerable.Range(1, 9).Select(kind => OptionTitles.Plain(kind)),
            exchange.Btn_Search_Type
        );
        left_art_sub_panel = Choices(
            "left_art_sub_panel",
            "던전유물",
            4,
            RelicCodes.Select(code =>
                Choice("Btn_Art", code, DungeonItems.Name(code), () => exchange.Btn_Left_Menu_Bead_Touch(code))
            )
        );
        left_ticket_sub_panel = Choices(
            "left_ticket_sub_panel",
            "티켓",
            5,
            TicketCodes.Select(code =>
                Choice("Btn_Ticket", code, DungeonItems.Name(code), () => exchange.Btn_Left_Menu_Bead_Touch(code))
            )
        );
        (Drgsearch_sub_board, Image_DrgSearch_Check_Img) = Checks(
            "Drgsearch_sub_board",
            "zi슬 옵션 검색",
            "Image_DrgSearch_Check_Img",
            [.. Enumerable.Range(1, 9).Select(kind => OptionTitles.Plain(kind)), EveryDragonBead],
            exchange.Serch_DrgBeadOption
        );

        Btn_Search =
        [
            null!,
            .. Enumerable
                .Range(1, 3)
                .Select(n =>
                    new Button(Orders[n], Tone.Plain, () => exchange.Btn_Search_Order_Type(n))
                        .Named($"Btn_Search{n}")
                        .Sized(230, 68)
                ),
        ];
        Btn_Search[exchange._Search_Type].Tone = Tone.Craft;
        txt_Y_Help = new Label(YHelp, Theme.Tiny, Theme.Accent).Wrapped().AlignLeft().Named("txt_Y_Help");
        txt_Y_Help.Active = false;
        right_auction_list = exchange.right_auction_list;
        Board_Auction = new Column(gap: 12) { exchange.Live_Auction_Board }
            .Named("Board_Auction")
            .Grow();
        Board_Auction.Active = false;
        Pick_Hint = new Label(PickHint, Theme.Body, Theme.Muted).Named("Pick_Hint").Hidden();

        var buyRight = new Column(gap: 14)
        {
            left_sub_board,
            search_sub_board,
            left_art_sub_panel,
            left_ticket_sub_panel,
            Drgsearch_sub_board,
            new Row(gap: 12, Align.Center) { Btn_Search[1], Btn_Search[2], Btn_Search[3], txt_Y_Help.Grow() },
            right_auction_list,
            Board_Auction,
            Pick_Hint.Grow(),
        }.Grow();
        menu_main_board = new Row(gap: 20) { new Column(gap: 6).Holding(Left_Menu_Btn[1..]), buyRight }.Named(
            "menu_main_board"
        );

        Inven_Parent = new Column(gap: 12)
        {
            new Row(gap: 14) { exchange.Sell_Grids.Grow(), exchange.Auction_MySell_Board.Wide(440) }.Grow(),
        }
            .Named("Inven_Parent")
            .Grow();
        Option_Board_Parent = exchange.Option_Board_Parent;
        // The item board takes the tab's whole height, for a bead's eight option lines above the keypad; while it is
        // open it lies over the right end of the item bar.
        var sellSide = new Column(gap: 14)
        {
            exchange.Top_Item_Bar,
            new Row(gap: 16) { Inven_Parent, new Node().Wide(SellBoardWidth) }.Grow(),
        };
        sellSide.Anchor = Engine.Anchor.Fill;
        Option_Board_Parent.Wide(SellBoardWidth).Anchor = Engine.Anchor.RightEdge;
        menu_sell_board = new Column(gap: 14) { new Node { sellSide, Option_Board_Parent }.Grow() }.Named(
            "menu_sell_board"
        );
        menu_sell_cal_board = new Column(gap: 14) { exchange.Auction_Sell_End_Board.Grow() }.Named(
            "menu_sell_cal_board"
        );

        Body.Add(new Node { menu_main_board, menu_sell_board, menu_sell_cal_board }.Grow());
        foreach (var board in new Node[] { menu_main_board, menu_sell_board, menu_sell_cal_board })
            board.Anchor = Engine.Anchor.Fill;
    }

    /// <summary>The top tabs, tab n in element n.</summary>
    public Button[] Menu_Btn { get; }

    public Row menu_main_board { get; }

    /// <summary>The sell tab: the item bar above the inventory area, and the item board on the right.</summary>
    public Column menu_sell_board { get; }

    /// <summary>The settlement tab, filled by the settlement board.</summary>
    public Column menu_sell_cal_board { get; }

    /// <summary>The categories, category n in element n.</summary>
    public Button[] Left_Menu_Btn { get; }

    public Column left_sub_board { get; }

    public Column search_sub_board { get; }

    /// <summary>The option filter's ticks, kind n in element n.</summary>
    public Image[] Image_Search_Check_Img { get; }

    public Column left_art_sub_panel { get; }

    public Column left_ticket_sub_panel { get; }

    public Column Drgsearch_sub_board { get; }

    /// <summary>The dragon-bead search's ticks, option n in element n (10 every dragon bead).</summary>
    public Image[] Image_DrgSearch_Check_Img { get; }

    /// <summary>The order buttons, order n in element n.</summary>
    public Button[] Btn_Search { get; }

    public Label txt_Y_Help { get; }

    /// <summary>Shown while a category shows its choices and no list.</summary>
    public Label Pick_Hint { get; }

    public ListView<AuctionListRow> right_auction_list { get; }

    /// <summary>The live-auction board's place in the buy tab.</summary>
    public Column Board_Auction { get; }

    /// <summary>The sell side's inventory grids.</summary>
    public Column Inven_Parent { get; }

    public AuctionItemBoard Option_Board_Parent { get; }

    private static FlatButton Choice(string name, int code, string caption, Action choose)
    {
        var button = new FlatButton(caption, choose, DungeonItems.Picture(code), height: 64).Named($"{name}{code}");
        button.Fill = Theme.Card;
        return button;
    }

    private static Column Choices(string name, string caption, int columns, IEnumerable<Node> buttons) =>
        new Column(gap: 8, Align.Start)
        {
            new Label(caption, Theme.Small, Theme.Muted).AlignLeft(),
            new Grid(columns, 8).Holding([.. buttons]),
        }
            .Named(name)
            .Hidden();

    private static (Column Board, Image[] Ticks) Checks(
        string name,
        string caption,
        string tickName,
        IEnumerable<string> captions,
        Action<int> choose
    )
    {
        var ticks = new List<Image> { null! };
        var options = captions
            .Select(
                (text, i) =>
                {
                    var n = i + 1;
                    var tick = new Image("icon/check", 36) { CatchesPointer = false }
                        .Named($"{tickName}{n}")
                        .Hidden();
                    ticks.Add(tick);
                    var option = new CardButton(() => choose(n)).Named($"{name}{n}").High(64);
                    option.Content.Add(
                        new Row(gap: 8, Align.Center)
                        {
                            new Well { tick }.Sized(46, 46),
                            new Label(text, Theme.Tiny).AlignLeft().Grow(),
                        }
                    );
                    return (Node)option;
                }
            )
            .ToArray();
        var board = Choices(name, caption, 5, options);
        return (board, [.. ticks]);
    }
}

/// <summary>The agreement in front of the exchange: what trading means, the tick, and the way in.</summary>
public sealed class ExchangeAgreePanel : Dialog
{
    public static readonly string[] Terms =
    [
        "거래소에서는 다른 유저와 비뜨코인으로 아이템을 사고팔 수 있습니다.",
        "구매한 아이템은 취소 및 환불이 불가능합니다.",
        "판매 등록 시 수수료(다이아)가 차감되며, 등록을 취소해도 돌려받을 수 없습니다.",
        "판매된 아이템의 대금은 정산 탭에서 수수료 5%를 제외하고 지급됩니다.",
        "비정상적인 거래가 확인되면 거래소 이용이 제한될 수 있습니다.",
    ];

    public ExchangeAgreePanel(Online_Dungeon_Auction_Script exchange)
        : base("거래소 이용 안내", () => exchange.Open_Auction_Panel(2), width: 1200)
    {
        Name = "Agree_Panel";
        Active = false;
        foreach (var line in Terms)
            Body.Add(new Label("· " + line, Theme.Small).Wrapped().AlignLeft());
        Agree_Panel_CheckBox = new Image("icon/check", 52) { CatchesPointer = false }.Named("Agree_Panel_CheckBox");
        Agree_Panel_CheckBox.Active = false;
        var box = new CardButton(exchange.Btn_CheckBox).Named("Btn_CheckBox").Sized(76, 76);
        box.Content.Add(Agree_Panel_CheckBox);
        Body.Add(new Row(gap: 16, Align.Center) { box, new Label("위 내용을 확인하였으며 동의합니다.", Theme.Body) });
        AddButtons(
            new Button("취소", Tone.Plain, () => exchange.Open_Auction_Panel(2)).Named("Btn_Agree_Cancel"),
            new Button("입장", Tone.Confirm, () => exchange.Open_Auction_Panel(3)).Named("Btn_Agree_OK")
        );
    }

    public Image Agree_Panel_CheckBox { get; }
}
