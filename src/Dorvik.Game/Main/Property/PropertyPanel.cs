/*
 * Builds a dialog with four pages and a row of buttons that picks one of them. A press doesn't
 * switch the page itself: it goes out through the choose callback, and the owner answers with
 * ShowTab and fills the labels. The numbers of PropertyTab index the captions, the buttons and the
 * pages alike, so the four must keep one order.
 */
namespace Dorvik.Game;

public enum PropertyTab
{
    Holdings,
    Guide,
    AntiqueShop,
    FleaMarket,
}

/// <summary>What the player holds, and the two shops that trade in waste paper.</summary>
public sealed class PropertyPanel : Dialog
{
    private static readonly string[] Captions = ["보유 현황", "재화 안내", "고물상", "벼룩시장"];

    private static readonly Color IdleTab = Color.Bytes(159, 162, 166),
        ChosenTab = Color.Bytes(160, 255, 245);

    private readonly FlatButton[] My_Pro_TypeBtn;
    private readonly Pages My_Pro_Type;

    public PropertyPanel(Node antiqueShop, Node fleaMarket, Action<PropertyTab> choose, Action close)
        : base("보유 재화", close, width: 1720, height: 880)
    {
        Name = "My_Pro";
        My_Pro_TypeBtn =
        [
            .. Enum.GetValues<PropertyTab>()
                .Select(tab => new FlatButton(Captions[(int)tab], () => choose(tab), height: 72).Wide(190)),
        ];
        foreach (var button in My_Pro_TypeBtn)
            Window.Lead.Add(button).Label.FontSize = Theme.Body;
        Window.Tools.Add(AbolitionText);

        // The amounts start empty; the owner writes them each time the holdings tab is shown.
        MyPro_Text = [.. Holding.All.Select(_ => new Label("", Theme.Heading, Theme.Accent))];
        // The guide uses the same cards as the holdings, with a fixed text on what each one is for
        // in place of the amount.
        var uses = Holding.All.Select(holding => new Label(holding.Use, Theme.Small, Theme.Muted).Wrapped());
        My_Pro_Type = Body.Add(
            new Pages(HoldingCards(MyPro_Text), HoldingCards([.. uses]), antiqueShop, fleaMarket).Grow()
        );
    }

    /// <summary>In the order of <see cref="Holding.All"/>.</summary>
    public IReadOnlyList<Label> MyPro_Text { get; }

    public CurrencyPill AbolitionText { get; } = new(new(Goods.WastePaper.Name, Goods.WastePaper.Picture, Color.White));

    public void ShowTab(PropertyTab tab)
    {
        My_Pro_Type.Show((int)tab);
        foreach (var (index, button) in My_Pro_TypeBtn.Index())
            button.Fill = index == (int)tab ? ChosenTab : IdleTab;
    }

    /// <summary>
    /// Zip pairs by position and stops at the shorter list, so a missing detail would silently drop
    /// the last card.
    /// </summary>
    private static Grid HoldingCards(IReadOnlyList<Label> details) =>
        new Grid(columns: 3, gap: 16).Holding(Holding.All.Zip(details, HoldingCard));

    private static Card HoldingCard(Holding holding, Label detail) =>
        new Card
        {
            new Row(gap: 20)
            {
                new ItemIcon(holding.Picture),
                new Column(gap: 8, Align.Center) { new Label(holding.Name).AlignLeft(), detail.AlignLeft() }.Grow(),
            }.Anchored(Engine.Anchor.Fill),
        }
            .Named(holding.Name)
            .High(170);
}
