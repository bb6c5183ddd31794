using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The stardust shop: a tab for each of the three packs, the pack with what it holds and a cover once bought, and the
/// price button.
/// </summary>
public sealed class StarShopWindow : Dialog
{
    public StarShopWindow(Action close, Action<int> choose, Action buy)
        : base("별가루 상점", close, width: 1000)
    {
        Name = "Shop_Panel";
        Tabs = Body.Add(new Tabs(choose, [.. StarShop.Packs.Select(pack => pack.Name)]));
        Pack_Obj = [.. StarShop.Packs.Select(PackCard)];
        var shelf = new Node().High(520);
        foreach (var pack in Pack_Obj)
            shelf.Add(pack.Anchored(Engine.Anchor.Fill));
        Body.Add(shelf);
        Price_obj = new Button("", Tone.Buy, buy).Named("Price_obj").Wide(440);
        Body.Add(new Row(gap: 0, Align.Center) { Price_obj });
        Active = false;
    }

    public Tabs Tabs { get; }

    /// <summary>One card a pack; each has a child named "Cover" that says it has been bought.</summary>
    public Node[] Pack_Obj { get; }

    public Button Price_obj { get; }

    /// <summary>The price button's caption: the price, or that the pack has been bought.</summary>
    public string Price_Text
    {
        get => Price_obj.Text;
        set => Price_obj.Text = value;
    }

    /// <summary>The cover over a pack card.</summary>
    public static Node CoverOf(Node pack) => pack.Find("Cover")!;

    private static Node PackCard(StarPack pack)
    {
        var contents = new Column(gap: 14, Align.Start)
        {
            new Label(pack.Name, 40, Theme.Accent),
            new Amount(StarBoard.Stardust, GameUtil.num_show(pack.Stardust) + "개", 30),
            new Amount(Currency.Diamond, GameUtil.num_show(pack.Dia) + "개", 30),
            new Amount(Currency.Bit, GameUtil.num_show(pack.BitCoin) + "개", 30),
            new Label("구매 시 별가루 드랍 2배 (중첩)", 26, Theme.Muted),
            new Label("계정당 1회 구매 가능", 26, Theme.Muted),
        };
        var cover = new Plate(new PlateStyle(Theme.Ink.WithAlpha(0.72f), 22))
        {
            new Label("구매완료", 64, Theme.Accent).Outlined().Anchored(Engine.Anchor.Center),
        }
            .Named("Cover")
            .Anchored(Engine.Anchor.Fill);
        cover.Active = false;
        return new Plate(Theme.CardPlate)
        {
            new Row(gap: 40, Align.Center) { new Image($"star/pack{pack.Number}", 320), contents.Grow() }.Padded(
                (40, 20, 40, 20)
            ),
            cover,
        }.Named($"Pack_Obj ({pack.Number})");
    }
}
