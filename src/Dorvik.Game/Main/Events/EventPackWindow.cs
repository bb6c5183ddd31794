/*
 * Shows the event's free gifts and its limited packs in one tabbed dialog. EventPackWindow builds
 * the tabs and the pages from the same run of pack numbers, so a tab's index picks the page at
 * that index. Presses go to the gamemanager as a gift number or a purchase code, and nothing here
 * changes what the player owns. Bought counts come in through Refresh_Package_Event, which hands
 * each EventPackPage its own count to show.
 */
namespace Dorvik.Game;

/// <summary>The event's window: the daily gifts on tab 0, and a limited pack on each of the others.</summary>
public sealed class EventPackWindow : Dialog
{
    private readonly Tabs tabs;
    private readonly Pages pages;
    /// <summary>
    /// Pack n is at index n - 1 here, but at index n among the tabs and pages, where the gifts come
    /// first.
    /// </summary>
    private readonly EventPackPage[] packs;
    private readonly Image box1 = new("icon/gift", 72),
        box2 = new("icon/chest_gold", 72);

    public EventPackWindow(gamemanager gm)
        : base("도르빅 대축제", () => gm.christmas_pack(2), width: 1840, height: 960)
    {
        Name = "christmas_panel";
        christmas_chk = new Switch("오늘 하루 보지 않기", _ => gm.christmas_pack(3)).Named("christmas_chk");
        Window.Lead.Holding(box1, Period, box2);
        Window.Tools.Add(christmas_chk);

        var numbers = Enumerable.Range(1, EventPacks.Count);
        packs = [.. numbers.Select(number => new EventPackPage(number, gm.purchase_item))];
        // The names must keep the order of the pages below: the gifts first, then pack 1, pack 2
        // and so on.
        tabs = Body.Add(
            new Tabs(
                M_Event_TopBtn_Touch,
                ["무료 선물", .. numbers.Select(number => EventPacks.Number(number).Pack.Name)]
            )
        );
        foreach (var tab in tabs.Buttons)
            tab.Grow();
        pages = Body.Add(new Pages([BuildGifts(gm.get_free_event), .. packs]).Grow());

        // Both answers go to the same method, true to buy and false to back out. The question
        // starts blank and isn't filled in this class, so it has to be set through confirm_panel.
        confirm_panel = Add(
            new ConfirmDialog(
                "비뜨로 구매",
                "",
                () => gm.Confirm_BuyChristmasPackage_Bit(true),
                () => gm.Confirm_BuyChristmasPackage_Bit(false),
                "구매",
                Tone.Buy
            ).Named("confirm_panel")
        );
    }

    public Label Period { get; } = new("구매 횟수는 매달 1일에 초기화됩니다", Theme.Small, Theme.Muted);
    public Switch christmas_chk { get; }
    public ConfirmDialog confirm_panel { get; }
    public List<Button> event_free_btn { get; } = [];

    /// <summary>
    /// Marks the tab and shows its page in one step, so the two can't drift apart when this is
    /// called from code and not by a press.
    /// </summary>
    public void M_Event_TopBtn_Touch(int num) => pages.Show(tabs.Selected = num);

    /// <param name="bought">By pack, from 1.</param>
    public void Refresh_Package_Event(int[] bought)
    {
        // Index 0 of the array is skipped, so it needs one entry more than there are packs: with 6
        // packs, indexes 1 to 6 are read.
        foreach (var (index, page) in packs.Index())
            page.Show(bought[index + 1]);
    }

    public void FloatBoxes()
    {
        // The unequal times, 1 and 1.1 seconds, let the two boxes drift out of step.
        foreach (var (box, seconds) in new[] { (box1, 1), (box2, 1.1) })
        {
            // Ends the earlier motion first, so repeated calls restart the float from 10 and don't
            // stack tweens on one box.
            box.KillTweens();
            box.Y = 10;
            box.MoveYTo(-10, seconds).Eased(Ease.InOutQuad).Yoyo();
        }
    }

    private Column BuildGifts(Action<int> take)
    {
        var gifts = new Row().Grow();
        foreach (var (index, gift) in EventPacks.FreeGifts.Index())
        {
            // Added before the face is built, because the face takes the button back out by index.
            // Gifts are numbered from 1 for the callback and in the node name.
            event_free_btn.Add(
                new Button("받기", Tone.Confirm, () => take(index + 1)).Named($"event_free_btn ({index + 1})")
            );
            var face = new Column(gap: 14)
            {
                new Spotlight(gift.Picture, 320, Theme.Good).Grow(),
                new Label(gift.Name, Theme.Heading),
                new Well { new Label(gift.AmountText, Theme.Title, Theme.Accent) },
                event_free_btn[index],
            };
            gifts.Add(
                new Card { face }
                    .Padded(24)
                    .Grow()
            );
        }
        var rule =
            $"{EventPacks.GiftStage} 스테이지를 클리어했다면 하루에 하나를 골라 받으세요. 복주머니 {EventShopItems.PouchesPerGift}개도 함께 드립니다.";
        return new Column(gap: 16) { new Label(rule).High(56), gifts };
    }
}

/// <summary>One limited pack: what it holds, its bonus, and its two ways to pay.</summary>
public sealed class EventPackPage : Row
{
    /// <summary>The worth that is claimed for packs 1 to 5, in percent: paid with bits, and with money.</summary>
    private static readonly (int Bits, int Money)[] Worth =
    [
        (320, 520),
        (400, 800),
        (400, 1000),
        (550, 2000),
        (560, 4000),
    ];

    private readonly EventPack offer;
    private readonly Label count = new("", Theme.Body, Theme.Accent);
    private readonly Cover soldOut = new("구매 완료", stamped: true);

    /// <summary>
    /// Puts the card with the picture and buttons on the left and the lists of contents on the
    /// right. The pack's number decides both the layout and the purchase codes.
    /// </summary>
    public EventPackPage(int number, Action<int> purchase)
    {
        offer = EventPacks.Number(number);
        Name = $"event_pack ({number})";
        var buttons = new Column(gap: 12);
        var contents = new Column(gap: 8, Align.Center).Grow();
        var money = new Button(
            offer.Pack.PriceText,
            Tone.Buy,
            () => purchase(PurchaseCode.EventPack[number - 1])
        ).Named("buy_btn");
        // This pack is sold for money only and has no claimed worth. Any other number also reads
        // Worth at number - 1, so a new pack needs a row in that table or the constructor throws.
        if (number == EventPacks.Lightning)
        {
            buttons.Add(money);
            Section("구매할 때마다", offer.Pack.Items, columns: 3, height: 130);
            Section($"{offer.Limit}회 구매 보너스 (선물함으로 지급)", offer.Bonus, columns: 3, height: 130);
        }
        else
        {
            // The two ways to pay find their codes differently: bits add the pack's number to a
            // base code, while money looks it up in a table at number - 1.
            var bits = new PriceButton(
                Currency.Bit,
                () => purchase(PurchaseCode.EventPackForBits + number),
                tone: Tone.Craft
            );
            bits.Named("bit_btn").SetPrice(offer.Bits);
            buttons.Holding(WithWorth(bits, Worth[number - 1].Bits), WithWorth(money, Worth[number - 1].Money));
            Section("기본 구성", offer.Pack.Items, columns: 4, height: 96);
            Section("현금 구매 시 추가", offer.MoneyItems, columns: 4, height: 92);
            Section($"{offer.Limit}회 구매 보너스 (선물함으로 지급)", offer.Bonus, columns: 5, height: 92);
        }

        var pouches = new Label(
            $"무지개 복주머니 {EventShopItems.RainbowPouchesPerPack}개 증정",
            Theme.Small,
            Theme.Muted
        );
        var face = new Column(gap: 14)
        {
            count.High(56),
            new Spotlight(offer.Pack.Picture, 320).Grow(),
            pouches,
            buttons,
        };
        // The sold-out cover comes after the face in the same card, so it lies over the picture
        // and the buttons but leaves the contents readable.
        this.Holding(
            new Card { face, soldOut }
                .Padded(20)
                .Wide(440)
                .Anchored(Engine.Anchor.Fill),
            contents
        );

        // Appends to the column, so the order of the calls above is the order on the screen.
        void Section(string heading, PackItem[] items, int columns, float height) =>
            contents.Holding(
                new Label(heading, 30).AlignLeft().High(50),
                new PackContents(columns, height).Showing(items)
            );
    }

    /// <summary>
    /// Has to be called before the count label says anything, since it starts blank.
    /// </summary>
    public void Show(int bought)
    {
        // Packs with a price in bits get spaces inside the brackets: 2 of 5 reads "( 2/5 )" there
        // and "(2/5)" for a pack without one.
        var pad = offer.Bits > 0 ? " " : "";
        count.Text = $"{offer.Pack.Name} ({pad}{bought}/{offer.Limit}{pad})";
        soldOut.Active = bought >= offer.Limit;
    }

    private static Row WithWorth(Button button, int percent) =>
        new(gap: 10)
        {
            new Plate(Theme.Bad, 18) { new Label($"{percent}%\n가치", Theme.Small).Outlined() }.Sized(124, 84),
            button.Grow(),
        };
}
