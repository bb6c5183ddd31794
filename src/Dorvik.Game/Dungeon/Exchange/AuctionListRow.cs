namespace Dorvik.Game;

/// <summary>
/// One row of the exchange list: the item's icon with its grade letter, its name, eight option texts and its price,
/// and the buy button.
/// </summary>
public sealed class AuctionListRow : Plate
{
    public const float RowHeight = 190;

    /// <summary>A bead with options beyond its fourth line shows them in a second band of texts.</summary>
    public const float TallRowHeight = 260;

    /// <summary>The option texts side by side in a band.</summary>
    private const int OptionsPerBand = 4;

    public AuctionListRow(int row, Action<int> buy)
        : base(Theme.CardPlate)
    {
        Name = $"Auction_Item{row}";
        Padding = (16, 10);
        this.High(RowHeight);
        Icon = new Image("onlinedungeon/cube", 110) { CatchesPointer = false };
        Grade = new Label("", Theme.Small).Named("grade");
        Item_Name = new Label("", Theme.Body).AlignLeft().Named("name");
        Options = [.. Enumerable.Range(0, 8).Select(i => new Label("", Theme.Tiny).Named($"option{i}"))];
        var options = new Grid(OptionsPerBand, 6);
        foreach (var option in Options)
            options.Add(option);
        Price = new Label("0", Theme.Body, Theme.Accent).Named("price");
        Buy = new Button("구매", Tone.Buy, () => buy(row)).Named($"Btn_Auction_Buy{row}").Wide(150);
        Add(
            new Row(gap: 16, Align.Center)
            {
                new Node { Icon, Grade.Floating(Engine.Anchor.BottomRight, -4, 4) }.Sized(120, 120),
                new Column(gap: 4, Align.Start) { Item_Name, options }.Grow(),
                new Column(gap: 8)
                {
                    new Row(gap: 6, Align.Center) { new Image("onlinedungeon/bitcoin", 36), Price },
                    Buy,
                },
            }
        );
    }

    public Image Icon { get; }
    public Label Grade { get; }
    public Label Item_Name { get; }
    public Label[] Options { get; }
    public Label Price { get; }
    public Button Buy { get; }

    /// <summary>Shows a row of the list: the grade letter for beads only, always in the plain colour.</summary>
    public void Show(Online_Dungeon_Data bm, AuctionRow shown)
    {
        bm.Print_Bead_Item(Icon, shown.Code);
        Grade.Text = "";
        bm.Print_Bead_Grade(Grade, shown.Code < 10 ? shown.Code : 0, 0, 0, 0, 0, 0, 0, 0, 0);
        Item_Name.Text = shown.Name;
        foreach (var (label, text) in Options.Zip(shown.Options))
            label.Text = text;
        Height = shown.Options.Skip(OptionsPerBand).Any(text => text != "") ? TallRowHeight : RowHeight;
        Price.Text = shown.Price;
    }
}
