/*
 * Draws the event shop as a grid of numbered cards under a bar with the player's medals and
 * pouches. The window only displays: EventScript passes in counts, answers and holdings, and
 * presses go back to it. Each EventShopCard takes its texts, price and button from its item
 * number, and covers itself once the item's limit is reached.
 */
namespace Dorvik.Game;

/// <summary>The event shop: six packages for medals, two kinds of pouch, and the way to the exam.</summary>
public sealed class EventShopWindow : Dialog
{
    public static readonly Currency Medal = new("뿅메달", "event/hammer", Theme.Accent);

    private readonly Label NickNameText = new("", Theme.Body, Theme.Muted);
    private readonly Amount PropertyAmountText = new(Medal, "x0");
    private readonly Amount pouches = new(CurrencyOf(EventShopItems.Number(EventShopItems.Pouch)), "0개");
    private readonly Amount rainbowPouches = new(CurrencyOf(EventShopItems.Number(EventShopItems.RainbowPouch)), "0개");
    /// <summary>
    /// In order of item number, so item n is at index n - 1.
    /// </summary>
    private readonly EventShopCard[] PackageObject;

    public EventShopWindow(EventScript script)
        : base("이벤트 교환소", () => script.EventShopActive(2), width: 1800)
    {
        Name = "event_shop";
        Window.Lead.Add(NickNameText);
        Window.Tools.Add(
            new Well
            {
                new Row(gap: 36) { PropertyAmountText, pouches, rainbowPouches },
            }
        );
        Window.AddHelp(() => script.SetHelpPanel(1));
        PackageObject =
        [
            .. Enumerable.Range(1, EventShopItems.Count).Select(number => new EventShopCard(number, script)),
        ];
        Body.Add(new Grid(columns: 3, gap: 14).Holding(PackageObject));
    }

    /// <summary>
    /// A pouch is opened by spending pouches of its own kind, so it serves as its own currency;
    /// everything else is priced in medals.
    /// </summary>
    public static Currency CurrencyOf(EventShopItem item) =>
        item.IsPouch ? new(item.Name, item.Picture, Color.White) : Medal;

    public void Show(string nickname, int[] counts, int[] myAnswers)
    {
        NickNameText.Text = nickname;
        // Counts are matched to cards by position, starting with item 1. Zip stops at the shorter
        // list, so a card without a count keeps what it showed before.
        foreach (var (card, count) in PackageObject.Zip(counts))
            card.Show(count);
        // A blank first answer stands for no answers to list. Otherwise they go on a second line,
        // such as "3, 7, 12, 20, 31". The text is set even while the cover is hidden, since the
        // exam's count alone decides whether it shows.
        PackageObject[EventShopItems.Exam - 1].SoldOut.Label.Text =
            myAnswers[0] == MockExam.Blank ? "참여 완료" : $"참여 완료\n{string.Join(", ", myAnswers)}";
    }

    public void ShowHoldings(VEK_Property holdings)
    {
        PropertyAmountText.Text = $"x{holdings.GetProperty(VEK_PropertyIndex.Event)}";
        pouches.Text = $"{holdings.GetProperty(VEK_PropertyIndex.Bok_)}개";
        rainbowPouches.Text = $"{holdings.GetProperty(VEK_PropertyIndex.Bok_Pro_)}개";
    }
}

/// <summary>
/// One item of the shop, which may be a package, a pouch or the exam; the three differ in their
/// wording, button and sold-out mark.
/// </summary>
public sealed class EventShopCard : Card
{
    private readonly EventShopItem item;
    private readonly string limitName;
    private readonly Label count = new Label("", Theme.Tiny, Theme.Good).AlignLeft();

    public EventShopCard(int number, EventScript script)
    {
        item = EventShopItems.Number(number);
        // The bracket is left open on purpose, because Show adds the count and closes it: 2 of 5
        // becomes "한정구매(2/5)".
        limitName = number switch
        {
            EventShopItems.Pouch => "한정뽑기(",
            EventShopItems.Exam => "일일시험(",
            _ => "한정구매(",
        };
        var isExam = number == EventShopItems.Exam;
        // The exam is tested first and a pouch next; only packages list their contents, one part
        // to a line.
        var about =
            isExam ? "숫자 다섯 개를 맞히고\n다이아를 받으세요"
            : item.IsPouch ? $"{item.Items.Length}가지 선물 중\n하나가 들어 있습니다"
            : string.Join("\n", item.Items.Select(part => $"{part.Name} {part.AmountText}"));
        // The exam costs nothing and opens its sheet directly, while other items go through the
        // question that confirms the price.
        var buy = isExam
            ? new Button("응시", Tone.Confirm, () => script.Set_Exam(0))
            : new PriceButton(EventShopWindow.CurrencyOf(item), () => script.EventPurchaseBtn(number))
            {
                Price = $"{item.Price}",
            };

        var words = new Column(gap: 4, Align.Center)
        {
            new Label(item.Name, Theme.Heading).AlignLeft(),
            new Label(about, Theme.Small, Theme.Muted).AlignLeft(),
        };
        var face = new Column(gap: 8)
        {
            new Row(gap: 18)
            {
                new ItemIcon(item.Picture) { Frame = item.IsPouch || isExam ? Theme.Bad : Theme.Accent },
                words.Grow(),
            }.Grow(),
            new Row { count.Grow(), buy.Named("buy_btn").Sized(220, 80) },
        };
        this.Named($"event_item ({number})").High(260).Holding(face, SoldOut);
        // In the buy button's place; the exam's mark also lists the answers that were handed in.
        var stamp = SoldOut.Content.Parent!.Floating(Engine.Anchor.BottomRight, -10, 12);
        // The exam's mark keeps its own size, so that the line of answers has room.
        if (!isExam)
            stamp.Sized(220, 80);
        // Fills in the count line before the first reply from the server.
        Show(0);
    }

    public Cover SoldOut { get; } = new("구매 완료", stamped: true);

    /// <summary>
    /// A count above the limit also covers the card, so it needn't match exactly.
    /// </summary>
    public void Show(int bought) =>
        (count.Text, SoldOut.Active) = ($"{limitName}{bought}/{item.Limit})", bought >= item.Limit);
}
