/*
 * Builds four shop pages from the pack and price tables, with the layout and the button actions
 * fixed in the constructors. Later calls change only what depends on the player: the stamps and
 * the marked rung, the gold amounts and the price colours. Those updates pair nodes with table
 * entries by position, so the lists must keep the order in which the constructors fill them.
 * Indexes run from 0, while the numbers handed to the callbacks run from 1.
 */
namespace Dorvik.Game;

/// <summary>The ladder of growth packages, and beside it the free ones.</summary>
public sealed class GrowthPage : Row
{
    /// <summary>
    /// Entry appends to these in table order, so paidMarks[i] is the stamp on rungs[i], and Show
    /// can set both with one index.
    /// </summary>
    private readonly List<Cover> paidMarks = [],
        freeMarks = [];
    private readonly List<CardButton> rungs = [];
    private readonly Cover closed = new("이 모드에서는 구매할 수 없습니다", locked: true);

    /// <param name="open">Takes the package's purchase code.</param>
    public GrowthPage(Action<int> open)
    {
        var ladder = Add(new Grid(columns: 5, gap: 14).Grow());
        foreach (var (index, pack) in ShopPacks.Growth.Index())
        {
            // The light shifts along the ladder, from Theme.Ice at index 0 to Theme.Accent at
            // index 9. The divisor is a float because whole-number division would give 0 for each
            // index below 9.
            var face = new Column(gap: 0, Align.Center)
            {
                new Spotlight(pack.Picture, 210, Color.Lerp(Theme.Ice, Theme.Accent, index / 9f)),
                new Label(pack.Name),
                new Label(pack.PriceText, Theme.Body, Theme.Accent),
            };
            // A paid package's purchase code is simply its number, index + 1; the free ones below
            // add PurchaseCode.Free to theirs.
            rungs.Add(ladder.Add(Entry(face, index + 1, paidMarks, Engine.Anchor.Center).High(324)));
        }

        var gifts = Add(new Column(gap: 14).Wide(390));
        foreach (var (index, pack) in ShopPacks.Free.Index())
        {
            // FreeNeeds holds growth package numbers from 1, hence the - 1: a need of 3 names
            // Growth[2].
            var words = new Column(gap: 4, Align.Center)
            {
                new Label(pack.Name),
                new Label(
                    $"{ShopPacks.Growth[ShopPacks.FreeNeeds[index] - 1].Name}\n구매 시 증정",
                    Theme.Tiny,
                    Theme.Good
                ),
            };
            var face = new Row(gap: 6) { new Spotlight(pack.Picture, 150, Theme.Good), words.Grow() };
            // The mark lies on the chest, so that the package's name stays readable.
            gifts.Add(Entry(face, PurchaseCode.Free + index + 1, freeMarks, Engine.Anchor.Left).Grow());
        }
        // Added after the ladder and the gifts, so that it covers both when Show switches it on.
        Add(closed);

        // Each call has its own code parameter, so each card's press action keeps the code it was
        // made with.
        CardButton Entry(Node face, int code, List<Cover> marks, Engine.Anchor stampAt)
        {
            var card = new CardButton(() => open(code)).Named($"package ({code})");
            card.Content.Add(face);
            // The stamp lets the pointer through, so a bought card still takes the press, and the
            // gamemanager answers that the package is already owned.
            var mark = card.Add(new Cover("구매 완료", stamped: true) { CatchesPointer = false });
            marks.Add(mark);
            mark.Content.Parent!.Floating(stampAt, stampAt == Engine.Anchor.Left ? 12 : 0);
            return card;
        }
    }

    /// <summary>
    /// Both numbers count what is already bought. With package at 3, indexes 0 to 2 are stamped and
    /// index 3, the fourth package, is marked as next; once package equals the number of rungs, no
    /// rung is marked.
    /// </summary>
    public void Show(int package, int freePackage, bool onSale)
    {
        closed.Active = !onSale;
        foreach (var (index, mark) in paidMarks.Index())
            (mark.Active, rungs[index].Selected) = (index < package, index == package);
        foreach (var (index, mark) in freeMarks.Index())
            mark.Active = index < freePackage;
    }
}

/// <summary>The diamond packs.</summary>
public sealed class GemPage : Row
{
    /// <param name="buy">Takes the pack's number, from 1.</param>
    public GemPage(Action<int> buy)
    {
        foreach (var (index, pack) in ShopPacks.Diamonds.Index())
        {
            // Skip(1) leaves the pack's first item out of the grid, so a pack of one item would
            // show an empty grid.
            var offer = new Column(gap: 14)
            {
                new Spotlight(pack.Picture, 270, Theme.Ice),
                new Label(pack.Name, Theme.Heading, Theme.Ice),
                new PackContents(1, 76).Showing(pack.Items.Skip(1)),
                new Spacer(),
                new Button(pack.PriceText, Tone.Buy, () => buy(index + 1)).Named("buy_btn"),
            };
            Add(
                new Card { offer }
                    .Anchored(Engine.Anchor.Fill)
                    .Named($"shop_dia_contents ({index + 1})")
                    .Grow()
            );
        }
    }
}

/// <summary>The three offers of gold for diamonds.</summary>
public sealed class GoldPage : Row
{
    /// <summary>
    /// Read with the index of GoldOffers.Prices, so a price added there needs a picture here, or
    /// the constructor throws.
    /// </summary>
    private static readonly string[] Pictures = ["icon/gold", "icon/gold_pile", "icon/gold_bag"];

    /// <summary>
    /// Keeps just the two nodes that change later; the price itself is set once in the constructor.
    /// </summary>
    private readonly List<(Label Amount, PriceButton Buy)> offers = [];

    /// <param name="buy">Takes the offer's number, from 1.</param>
    public GoldPage(Action<int> buy)
    {
        Name = "gold_panel";
        foreach (var (index, price) in GoldOffers.Prices.Index())
        {
            var amount = new Label("", Theme.Title, Theme.Accent).Named("name");
            var button = new PriceButton(Currency.Diamond, () => buy(index + 1), tone: Tone.Craft).Named("buy_btn");
            button.SetPrice(price);
            offers.Add((amount, button));
            var offer = new Column(gap: 16)
            {
                new Spotlight(Pictures[index], 340).Grow(),
                new Well { amount }.High(96),
                new Label("강화 레벨이 높을수록 더 많이 받습니다", Theme.Small, Theme.Muted),
                button,
            };
            Add(
                new Card { offer }
                    .Padded(24)
                    .Named($"shop_gold_contents ({index + 1})")
                    .Grow()
            );
        }
    }

    public void ShowAmounts(BigInt[] amounts)
    {
        // Zip stops at the shorter side: with fewer amounts than offers, the remaining labels keep
        // their old text.
        foreach (var (offer, amount) in offers.Zip(amounts))
            offer.Amount.Text = $"{GameUtil.num_show(amount)}골드";
    }

    public void ColorPrices(BigInt diamonds)
    {
        // Holding exactly the price counts as enough and stays white. Only the colour changes
        // here; the button can still be pressed.
        foreach (var (offer, price) in offers.Zip(GoldOffers.Prices))
            offer.Buy.PriceLabel.Color = diamonds >= price ? Color.White : Color.Red;
    }
}

/// <summary>The monthly package, and the way to the Omona packs.</summary>
public sealed class SpecialPage : Row
{
    public SpecialPage(Action buy, Action openOmona)
    {
        var pack = ShopPacks.Monthly;
        var words = new Column(gap: 8, Align.Center)
        {
            new Label(pack.Name, Theme.Huge, Theme.Accent).AlignLeft().Outlined(),
            new Label($"매달 {ShopPacks.MonthlyCap}회까지 구매할 수 있습니다", Theme.Body, Theme.Muted).AlignLeft(),
        };
        var offer = new Column(gap: 14)
        {
            new Row(gap: 24)
            {
                // left_times has its value by now, because property initializers run before the
                // constructor's body.
                new Spotlight(pack.Picture, 190),
                words.Grow(),
                new Chip { left_times }.Anchored(Engine.Anchor.Center),
            }.Grow(),
            new PackContents(3, 100).Showing(pack.Items),
            new Button(pack.PriceText, Tone.Buy, buy).Named("buy_btn"),
        };
        var omona = new Column(gap: 20, Align.Center)
        {
            new Spotlight("icon/gift", 260, Theme.Ice),
            new Label(ShopPacks.Omona[0].Name, Theme.Title),
            new Label("무기와 갑옷의 뽑기 등급을 단숨에 올립니다", Theme.Small, Theme.Muted),
            new Button("보러 가기", Tone.Plain, openOmona),
        };
        Add(
            new Card { offer }
                .Named("shop_package_contents (1)")
                .Grow()
        );
        OmonaOffer = Add(
            new Card { omona }
                .Wide(560)
                .Anchored(Engine.Anchor.Fill)
        );
    }

    public Card OmonaOffer { get; }
    /// <summary>
    /// Starts empty and is only placed by this class, so the text has to be written through this
    /// property.
    /// </summary>
    public Label left_times { get; } = new("", Theme.Heading, Theme.Good);
}
