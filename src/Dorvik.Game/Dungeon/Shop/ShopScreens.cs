/*
 * Builds the shop panel, the play panel and the board on which a land's prizes roll. The windows
 * hold no rules of purchase: their buttons call Online_Dungeon_Shop_Script, which later writes
 * prices, counts and states into the labels and buttons exposed here. Positions are the contract
 * between the two, since price labels are found by box number and buy buttons by their place in
 * ButtonPackages. LandBoard numbers its cells row by row from 0; it is prepared before a request,
 * filled through Print and set moving by Roll.
 */
namespace Dorvik.Game;

/// <summary>A box of the shop: its picture and name, its price in bit coins, and its button.</summary>
public sealed class ShopTile : Card
{
    /// <summary>
    /// The caption and action are passed in because both panels use this tile: one leads to the
    /// draws, the other performs them.
    /// </summary>
    public ShopTile(string picture, string name, string caption, Action buy, string buttonName)
    {
        Button = new Button(caption, Tone.Buy, buy).Named(buttonName).Wide(240);
        Add(
            new Row(gap: 16, Align.Center)
            {
                new Image(picture, 80),
                new Column(gap: 2)
                {
                    new Label(name, Theme.Small).AlignLeft(),
                    new Row(gap: 6, Align.Center) { new Image("onlinedungeon/bitcoin", 30), Price },
                }.Grow(),
                Button,
            }
        );
        Height = 120;
    }

    /// <summary>
    /// Created before the constructor's body runs, which is why the body can already place it in
    /// the row. It stays empty until the shop script writes the prices on opening.
    /// </summary>
    public Label Price { get; } = new Label("", Theme.Small, Theme.Accent).AlignLeft();

    public Button Button { get; }
}

/// <summary>The shop panel: the packages, and the draws' prices repeated with the way to them.</summary>
public sealed class ShopPanel : Window
{
    /// <summary>The package of each buy button, in the buttons' order.</summary>
    public static readonly int[] ButtonPackages = [1, 2, 3, 4, 5, 11, 12, 13, 6, 7];

    /// <summary>
    /// Closing goes through the script with 2 instead of just hiding the window, so that the field
    /// controls and the goods are restored as well.
    /// </summary>
    public ShopPanel(Online_Dungeon_Shop_Script shop)
        : base("비뜨 상점", () => shop.Open_Shop_Popup(2))
    {
        Name = "p_Shop_Panel";
        Active = false;
        // The captions stand in the order of Shop_Content below; the selected tab's number is used
        // as the page's number.
        Tabs = new Tabs(shop.Show_Shop_Type, "비뜨 패키지", "주간 패키지", "뽑기");
        Lead.Add(Tabs);
        // Made before the tiles, because each tile takes the button at its own index.
        ShopBuyBtn = [.. ButtonPackages.Select(n => Package(shop, n))];
        var tiles = ButtonPackages.Select((n, i) => Tile(n, ShopBuyBtn[i])).ToArray();
        // The index is the tile's place, which is also its place in ButtonPackages. Places 5 to 7
        // hold packages 11 to 13 and go to the weekly page; the rest, 6 and 7 included, stay here.
        var bits = new Grid(2, 12).Holding([.. tiles.Where((_, i) => ButtonPackages[i] < 11)]);
        var weekly = new Grid(1, 12).Holding([.. tiles.Where((_, i) => ButtonPackages[i] >= 11)]);
        // In box order: relic, cube, dalgona, land. NeedBit takes its labels from these tiles by
        // position, so moving one would put prices on the wrong box.
        var draws = new ShopTile[]
        {
            new(Relics.Picture(1), "유물 상자", "뽑기장으로", () => GoPlay(shop), "Btn_Go_Play"),
            new("onlinedungeon/cube", "큐브 상자", "뽑기장으로", () => GoPlay(shop), "Btn_Go_Play"),
            new("onlinedungeon/dalgona2", "달고나 상자", "뽑기장으로", () => GoPlay(shop), "Btn_Go_Play"),
            new("onlinedungeon/dorvikland", "도르빅랜드", "뽑기장으로", () => GoPlay(shop), "Btn_Go_Play"),
        };
        NeedBit = [.. draws.Select(tile => tile.Price)];
        Shop_Content = [bits, weekly, new Grid(2, 12).Holding(draws)];
        // Shop_Content keeps the bare grids, while the pages hold each of them inside a scroll
        // view.
        Pages = new Pages([.. Shop_Content.Select(page => new ScrollView(page))]);
        Body.Add(Pages.Grow());
    }

    public Tabs Tabs { get; }

    public Pages Pages { get; }

    public Node[] Shop_Content { get; }

    /// <summary>The prices of the relic, cube and dalgona boxes and of the land.</summary>
    public Label[] NeedBit { get; }

    public Button[] ShopBuyBtn { get; }

    private static void GoPlay(Online_Dungeon_Shop_Script shop)
    {
        // Closing must come first. It shows the field controls and clears Inven_Mode and
        // PopupCheck, which would undo the opening of the play panel if the two calls were
        // swapped.
        shop.Open_Shop_Popup(2);
        shop.Open_Play_Popup(1);
    }

    /// <summary>
    /// Below 11 the button leads to the confirm box for bit coins, from 11 on to the store. The
    /// number is captured for the click and also ends the button's name, as in ShopBuyBtn11.
    /// </summary>
    private static Button Package(Online_Dungeon_Shop_Script shop, int n) =>
        n < 11
            ? new Button("구매", Tone.Buy, () => shop.BuyBeadBitPackage(n)).Named($"ShopBuyBtn{n}").Wide(220)
            : new Button("스토어 구매", Tone.Buy, () => shop.Open_Store(n)).Named($"ShopBuyBtn{n}").Wide(220);

    private static Card Tile(int n, Button buy)
    {
        // Reads the same entry that the completion books from, so the contents listed on the tile
        // and the goods added come from one source.
        var package = BitShop.Packages[n];
        var (title, contents) =
            n < 11 ? ($"비뜨패키지 {n}", Contents(package)) : ($"주간 패키지 {n - 10}", Contents(package));
        return new Card
        {
            new Row(gap: 16, Align.Center)
            {
                // Package 7 is tested first and gets the land's picture; the weekly ones get the
                // coin, and the remaining packages the first relic.
                new Image(
                    n == 7 ? "onlinedungeon/dorvikland"
                        : n >= 11 ? "onlinedungeon/bitcoin"
                        : Relics.Picture(1),
                    80
                ),
                new Column(gap: 2)
                {
                    new Label(title, Theme.Body).AlignLeft(),
                    new Label(contents, Theme.Tiny, Theme.Muted).AlignLeft().Wrapped(),
                    new Label(
                        n < 11 ? $"{package.Price:N0} 비뜨코인" : "매주 월요일 초기화",
                        Theme.Small,
                        Theme.Accent
                    ).AlignLeft(),
                }.Grow(),
                buy,
            },
        }.High(150);
    }

    /// <summary>
    /// Lists the goods that the package has and skips those at 0. With 5 relic levels and nothing
    /// else the result is "유물 1~8 각 5 레벨", without a stray comma.
    /// </summary>
    private static string Contents(BeadPackage p)
    {
        var parts = new List<string>();
        // The range of relics is written out in this text and in the pieces' text below, while the
        // completion loops to BitShop.LevelRelics and BitShop.PieceRelics. A change to those
        // limits needs these texts changed too.
        if (p.RelicLevels > 0)
            parts.Add($"유물 1~8 각 {p.RelicLevels} 레벨");
        if (p.Bits > 0)
            parts.Add($"비뜨 {GameUtil.num_show(p.Bits)}");
        if (p.Diamonds > 0)
            parts.Add($"다이아 {GameUtil.num_show(p.Diamonds)}");
        if (p.Pieces > 0)
            parts.Add($"유물 1~15 각 {p.Pieces}개");
        if (p.Dalgona > 0)
            parts.Add($"달고나 {GameUtil.num_show(p.Dalgona)}");
        if (p.ResetCards > 0)
            parts.Add($"도르빅랜드 리셋권 {p.ResetCards}장");
        if (p.DollTickets > 0)
            parts.Add($"인형 귀속 소환권 {p.DollTickets:N0}장");
        if (p.FlexTickets > 0)
            parts.Add($"플렉스 티켓 {p.FlexTickets}장");
        return string.Join(", ", parts);
    }
}

/// <summary>The play panel: the four boxes, then the two lands with their controls.</summary>
public sealed class PlayPanel : Window
{
    /// <summary>
    /// The script's methods are handed over as handlers here and run on a click, by which time the
    /// script has stored this panel.
    /// </summary>
    public PlayPanel(Online_Dungeon_Shop_Script shop)
        : base("비뜨 뽑기", () => shop.Open_Play_Popup(2))
    {
        Name = "p_Shop_Panel2";
        Active = false;
        var boxes = new ShopTile[]
        {
            new(Relics.Picture(1), "유물 상자", "뽑기", shop.LottoBeadArt, "Btn_LottoBeadArt"),
            new("onlinedungeon/cube", "큐브 상자", "뽑기", shop.LottoBeadCube, "Btn_LottoBeadCube"),
            new("onlinedungeon/dalgona2", "달고나 상자", "뽑기", shop.LottoBeadDalgona, "Btn_LottoBeadDalgona"),
            new("onlinedungeon/dorvikland", "도르빅랜드", "이용", shop.LottoBeatBox, "Btn_LottoBeatBox"),
        };
        // Holds the four paid boxes in box order. The free box is a separate card, so it adds no
        // label here and the numbering stays that of the boxes.
        Play_NeedBit = [.. boxes.Select(tile => tile.Price)];
        Free_PlayBtn = new Button("일일 무료", Tone.Confirm, shop.LottoBeadArt_Free).Named("Free_PlayBtn").Wide(240);
        var free = new Card
        {
            new Row(gap: 16, Align.Center)
            {
                new Image(Relics.Picture(3), 80),
                new Label("무료 유물 상자\n유물 50레벨 또는 50개", Theme.Small).AlignLeft().Grow(),
                Free_PlayBtn,
            },
        }.High(120);
        // Kept in a local, like the reset button after it, because its icon is taken further down
        // as the mark of the automatic mode.
        var autoPlay = new Button("자동 이용", Tone.Plain, shop.Btn_Auto_Land_Play, "icon/check").Named(
            "Btn_Auto_Land_Play"
        );
        var autoReset = new Button("자동 초기화", Tone.Plain, shop.Btn_Auto_Land_Reset, "icon/check").Named(
            "Btn_Auto_Land_Reset"
        );
        var land1 = new Card
        {
            new Column(gap: 10)
            {
                new Label("도르빅랜드 자동", Theme.Small, Theme.Muted).AlignLeft(),
                new Row(gap: 12, Align.Center) { autoPlay, autoReset, Input_Land_Auto_Reset_Limit_Bit },
                new Row(gap: 12, Align.Center)
                {
                    new Image("onlinedungeon/dorvikland", 48),
                    txt_LandResetCard,
                    new Spacer(),
                    new Button("이용횟수 초기화", Tone.Plain, shop.Btn_LandReset).Named("Btn_LandReset"),
                },
            },
        };
        // The second land's price is written once, when the panel is built. It is not among the
        // labels that WritePrices fills, so it does not follow the day's counts.
        var land2 = new Card
        {
            new Row(gap: 16, Align.Center)
            {
                new Image("onlinedungeon/dt8", 80),
                new Column(gap: 2)
                {
                    new Label("도르빅랜드 2", Theme.Small).AlignLeft(),
                    new Row(gap: 6, Align.Center)
                    {
                        new Image("onlinedungeon/bitcoin", 30),
                        new Label($"{BitShop.Land2Price}", Theme.Small, Theme.Accent),
                        new Label("오늘", Theme.Tiny, Theme.Muted),
                        txt_Land2_Today_Count,
                    },
                }.Grow(),
                new Button("확률표", Tone.Plain, shop.Btn_Land2_Show_Help, "icon/help").Named("Btn_Land2_Show_Help"),
                new Button("이용", Tone.Buy, shop.Btn_Land2_Play).Named("Btn_Land2_Play").Wide(200),
            },
        }.High(120);
        (_Auto_Land_Play_Img, _Auto_Land_Reset_Img) = (autoPlay.Icon, autoReset.Icon);
        // Both check marks start hidden, so neither automatic mode looks switched on when the
        // panel first opens.
        _Auto_Land_Play_Img.Active = _Auto_Land_Reset_Img.Active = false;
        Body.Add(
            new ScrollView(new Column(gap: 12) { new Grid(2, 12).Holding([.. boxes, free]), land1, land2 }).Grow()
        );
    }

    public Label[] Play_NeedBit { get; }

    public Button Free_PlayBtn { get; }

    /// <summary>
    /// This box and the two labels after it are created before the constructor's body, which places
    /// them in the land cards.
    /// </summary>
    public InputBox Input_Land_Auto_Reset_Limit_Bit { get; } =
        new InputBox("자동 초기화 비뜨", 9).Named("Input_Land_Auto_Reset_Limit_Bit");

    /// <summary>
    /// Shows zero cards until the play panel is refreshed or a package is booked; both write the
    /// current count here.
    /// </summary>
    public Label txt_LandResetCard { get; } = new Label("0장", Theme.Small).Named("txt_LandResetCard");

    public Label txt_Land2_Today_Count { get; } = new Label("0 / 20", Theme.Small).Named("txt_Land2_Today_Count");

    public Image _Auto_Land_Play_Img { get; }

    public Image _Auto_Land_Reset_Img { get; }
}

/// <summary>A land's board: six rows of seven cells that roll by, the last cell of each row the row's prize.</summary>
public sealed class LandBoard : Scrim
{
    public LandBoard(Action close)
    {
        Name = "_BeadArtBox_Board_Land";
        Active = false;
        Btn_Slot_OK = new Button("확인", Tone.Confirm, close).Named("Btn_Slot_OK").Wide(300);
        // The rows are built at once and kept, so the row objects added to the column below are
        // the same ones that Cell and Roll work on.
        slot_item =
        [
            .. Enumerable
                .Range(0, 6)
                .Select(_ =>
                {
                    var row = new Row(gap: 8, Align.Center);
                    // A row gets nothing but LandCells. Cell finds them by child index and casts,
                    // so any other child added here would shift the numbering or break the cast.
                    for (var c = 0; c < DorvikLandOdds.RowLength; c++)
                        row.Add(new LandCell());
                    return row;
                }),
        ];
        var rows = new Column(gap: 8, Align.Center);
        foreach (var row in slot_item)
            rows.Add(row);
        Add(
            new Column(gap: 16, Align.Center)
            {
                new Card { rows },
                new Row(gap: 20, Align.Center)
                {
                    new Image("onlinedungeon/dorvikland", 72).Named("dortrio"),
                    Btn_Slot_OK,
                },
            }.Anchored(Engine.Anchor.Center)
        );
    }

    public Row[] slot_item { get; }

    public Button Btn_Slot_OK { get; }

    /// <summary>
    /// With seven cells in a row, cell 13 leaves 6 and is a prize, while cell 14 leaves 0 and
    /// starts the next row.
    /// </summary>
    public static bool IsPrize(int cell) => cell % DorvikLandOdds.RowLength == DorvikLandOdds.RowLength - 1;

    /// <summary>
    /// Division gives the row and the remainder the place in it: cell 16 is 2 and 2, the third cell
    /// of the third row. With six rows of seven, n has to stay within 0 to 41.
    /// </summary>
    public LandCell Cell(int n) =>
        (LandCell)slot_item[n / DorvikLandOdds.RowLength].Children[n % DorvikLandOdds.RowLength];

    public void Print(int n, string picture, long amount)
    {
        var cell = Cell(n);
        cell.Picture.Picture = picture;
        cell.Amount.Text = GameUtil.num_show(amount);
        // The colour follows from the cell's position, not from the amount or the picture passed
        // in.
        cell.Tone(IsPrize(n));
    }

    /// <summary>Before the request: the board over the panel, without its way out.</summary>
    public void Prepare()
    {
        this.ShowInFront();
        // While this button is hidden, the script's ResultSettled stays false for this board, so
        // the back key does not close a land whose result is still to come.
        Btn_Slot_OK.Active = false;
    }

    /// <summary>Each row drops in a little after the one above it.</summary>
    public void Roll()
    {
        foreach (var (r, row) in slot_item.Index())
        {
            // Stops a roll that may still be running from an earlier play; otherwise the old and
            // the new movement would both set the row's position.
            row.KillTweens();
            row.Position = new Vector2(0, -100);
            // The wait grows with the row, from 0.04 for the first to 0.24 for the sixth. Every
            // row starts 100 above its place and ends at 0.
            row.MoveYTo(0, 0.62).Eased(Ease.OutCubic).After(0.04 * (r + 1));
        }
    }
}

/// <summary>One cell of a land's board.</summary>
public sealed class LandCell : Card
{
    public LandCell()
    {
        Add(new Column(gap: 2, Align.Center) { Picture, Amount });
        (Width, Height) = (120, 120);
    }

    /// <summary>
    /// Has no picture until Print sets one. The cells are reused from play to play, so each keeps
    /// its last picture until it is printed again.
    /// </summary>
    public Image Picture { get; } = new Image(null, 64);

    public Label Amount { get; } = new Label("", Theme.Tiny);

    public void Tone(bool prize) => Amount.Color = prize ? Theme.Accent : Theme.Muted;
}
