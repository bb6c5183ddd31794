/*
 * Lays out two purchase dialogs once, in their constructors, and refills them through Show for
 * each pack on display. GrowthPackageWindow is handed its pack and calls buy without an argument,
 * so its owner has to remember which pack is shown. OmonaWindow looks its pack up by tab and
 * passes the pack's number to buy.
 */
namespace Dorvik.Game;

/// <summary>One growth package or free package, with its buy button.</summary>
public sealed class GrowthPackageWindow : Dialog
{
    private readonly Spotlight picture = new(null, 360);
    private readonly Label perks = new Label("", Theme.Small).Wrapped();
    /// <summary>
    /// Holds the place in the row for the grid, which Show replaces because columns and tile height
    /// are fixed when a PackContents is made.
    /// </summary>
    private readonly Node contents = new Node().Grow();

    public GrowthPackageWindow(Action buy, Action close)
        : base("패키지 구매", close, width: 1640)
    {
        Name = "package_window";
        Buy = new Button("", Tone.Buy, buy).Named("buy_btn");
        Body.Add(GrowthPackageTitle);
        Body.Add(
            new Row(gap: 20)
            {
                new Card
                {
                    new Column(gap: 8, Align.Center) { picture, perks },
                }.Wide(460),
                contents,
            }
        );
        AddButtons(Buy);
    }

    public Label GrowthPackageTitle { get; } = new Label("", Theme.Title, Theme.Accent).Wrapped();
    public Button Buy { get; }

    public void Show(Pack pack, string title, string perksText)
    {
        (GrowthPackageTitle.Text, picture.Image.Picture, perks.Text, Buy.Text) = (
            title,
            pack.Picture,
            perksText,
            pack.PriceText
        );
        // Tiles shrink as the pack grows, which keeps the rows few: 6 items make 3 rows of 150, 7
        // items 3 rows of 112, 12 items 4 rows of 112, and 13 items 4 rows of 84.
        var grid = pack.Items.Length switch
        {
            > 12 => new PackContents(4, 84),
            > 6 => new PackContents(3, 112),
            _ => new PackContents(2, 150),
        };
        // Without this the grid of the pack shown before would stay beside the new one.
        contents.Clear();
        contents.Add(grid.Showing(pack.Items).Anchored(Engine.Anchor.Across));
    }
}

/// <summary>An Omona pack, in its own colours, with the draw grades that it would bring.</summary>
public sealed class OmonaWindow : Dialog
{
    /// <summary>
    /// Matched by position with ShopPacks.Omona, since Show reads both with the same tab index; a
    /// pack added there needs a look here.
    /// </summary>
    private static readonly (string Title, Color Back, Color Outline, Color Grade)[] Looks =
    [
        ("어 머 나  패 키 지", Color.Bytes(95, 139, 140), Color.Bytes(132, 186, 188), Color.Bytes(52, 132, 132)),
        ("어 머 나 또  패 키 지", Color.Bytes(111, 35, 34), Color.Bytes(164, 62, 63), Color.Bytes(181, 59, 59)),
        ("에 구 머 니 나  패 키 지", Color.Bytes(65, 97, 120), Color.Bytes(122, 161, 190), Color.Bytes(53, 133, 195)),
        ("원 모 어 타 임  패 키 지", Color.Bytes(78, 152, 102), Color.Bytes(109, 197, 138), Color.Bytes(70, 166, 100)),
    ];

    private readonly Spotlight picture = new(null, 400, Color.White);
    private readonly PackContents contents = new(2, 112);
    private readonly Label Omona_Grade_text = new Label("", Theme.Heading, Theme.Ink).Named("grade_text");
    private readonly Plate Omona_Grade_Btn = new Plate(Color.Clear).Padded(14);
    private readonly Button buyButton;

    /// <param name="choose">Takes the tab, from 0. Without it the window has no tabs.</param>
    /// <param name="buy">Takes the number of the pack that is shown, from 1.</param>
    public OmonaWindow(Action<int>? choose, Action<int> buy, Action close)
        : base("", close, width: 1440)
    {
        Name = "omona_window";
        Window.Title.Outlined();
        OmonaTap = Body.Add(new Tabs(tab => choose?.Invoke(tab), [.. ShopPacks.Omona.Select(pack => pack.Name)]));
        // Without a choose callback the tabs are switched off, but their Selected value still
        // tells the buy button which pack is on display.
        OmonaTap.Active = choose is not null;
        foreach (var tab in OmonaTap.Buttons)
            tab.Grow();

        // The grades are written in red, which needs a pale ground.
        Omona_Grade_Btn.Add(
            new Plate(Color.Hex(0xFFF6E0), 14) { Omona_Grade_text }
                .Padded(14)
                .Anchored(Engine.Anchor.Fill)
        );
        // Selected is read at the press and not when the button is made, so the number follows the
        // last Show: tab 0 buys pack 1.
        buyButton = new Button("", Tone.Buy, () => buy(OmonaTap.Selected + 1)).Named("buy_btn");
        Body.Add(new Row(gap: 30) { picture, new Column(gap: 14) { contents, Omona_Grade_Btn }.Grow() });
        AddButtons(buyButton);
    }

    public Tabs OmonaTap { get; }

    public void Show(int tab, string grades)
    {
        // The assignment inside the index also sets the selected tab, which keeps the pack on
        // display and the number sent by the buy button the same.
        var (pack, look) = (ShopPacks.Omona[OmonaTap.Selected = tab], Looks[tab]);
        Window.Style = Window.Style with { Fill = look.Back, Outline = look.Outline };
        Window.Title.Text = look.Title;
        Omona_Grade_Btn.Style = new PlateStyle(look.Grade, 22) { Outline = Theme.Ink, OutlineWidth = 5 };
        (picture.Image.Picture, buyButton.Text, Omona_Grade_text.Text) = (pack.Picture, pack.PriceText, grades);
        contents.Showing(pack.Items);
    }
}
