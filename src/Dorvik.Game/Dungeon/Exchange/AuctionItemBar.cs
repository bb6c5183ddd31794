namespace Dorvik.Game;

/// <summary>The sell tab's item bar: a button for each stackable item, its owned amount beside its picture.</summary>
public sealed class AuctionItemBar : Grid
{
    public AuctionItemBar(Action<int> choose)
        : base(columns: 12, gap: 4)
    {
        Name = "Top_Item_Bar";
        Top_Item_Count = new Label[AuctionItemCode.TopBarButtons];
        for (var n = 1; n <= AuctionItemCode.TopBarButtons; n++)
        {
            var button = n;
            var code = AuctionItemCode.OfButton(button);
            var item = new FlatButton("x0", () => choose(button), DungeonItems.Picture(code), height: 64).Named(
                $"Top_Item{button}"
            );
            Top_Item_Count[n - 1] = item.Label;
            Add(item);
        }
    }

    /// <summary>The counters, counter i for the button i + 1.</summary>
    public Label[] Top_Item_Count { get; }
}
