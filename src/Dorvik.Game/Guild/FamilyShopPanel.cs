namespace Dorvik.Game;

/// <summary>The family shop: a tab of ruby goods and one of bit goods, each good with its level lock and buy button.</summary>
public sealed class FamilyShopPanel : Window
{
    public static readonly Color BoughtColor = new(1, 0.7f, 0.5f);

    public FamilyShopPanel(GuildManager gm)
        : base("패밀리 상점", gm.Open_CreateFamily)
    {
        Name = "p_Shop";
        this.Anchored(Engine.Anchor.Fill, GuildManager.PanelRoom);
        ShopTypeBtn = new Tabs(tab => gm.ShopType(tab + 1), "루비 상점", "비뜨 상점");
        Ruby_Shop = Goods(
            "Ruby_Shop",
            FamilyShop.RubyGoods,
            GuildBoard.Ruby,
            gm.Btn_Shop_Buy_Btn,
            out var ruby,
            ("t_Shop_Buy_Text", "t_Shop_Lock_Image")
        );
        F_Bit_Shop = Goods(
            "F_Bit_Shop",
            FamilyShop.BitGoods,
            Currency.Bit,
            gm.Btn_Bit_Shop_Buy_Btn,
            out var bit,
            ("t_Bit_Shop_Buy_Text", "Bit_Shop_BuyBtn_Rock")
        );
        (RubyGoods, BitGoods) = (ruby, bit);
        Body.Add(ShopTypeBtn);
        Body.Add(Shop_Ment);
        Body.Add(new Node { Ruby_Shop, F_Bit_Shop }.Grow());
    }

    public Tabs ShopTypeBtn { get; }
    public Label Shop_Ment { get; } = new Label("", 26, Theme.Muted).Wrapped().Named("Shop_Ment");
    public Node Ruby_Shop { get; }
    public Node F_Bit_Shop { get; }

    /// <summary>The goods of each tab, from good 1 (index 0).</summary>
    public IReadOnlyList<ShopGood> RubyGoods { get; }
    public IReadOnlyList<ShopGood> BitGoods { get; }

    private static Node Goods(
        string name,
        FamilyShop.Offer[] offers,
        Currency currency,
        Action<int> buy,
        out IReadOnlyList<ShopGood> goods,
        (string Buy, string Lock) names
    )
    {
        goods = [.. offers.Skip(1).Select((offer, i) => new ShopGood(i + 1, offer, currency, () => buy(i + 1), names))];
        var grid = new Grid(columns: 4, gap: 14).Holding(goods);
        return new ScrollView(grid.Anchored(Engine.Anchor.Across)).Named(name).Anchored(Engine.Anchor.Fill);
    }
}

/// <summary>One good of the family shop: what each member gets, its price, and its lock until the family's level.</summary>
public sealed class ShopGood : Card
{
    /// <param name="names">The names of the buy button and of its lock, which differ by tab.</param>
    public ShopGood(int number, FamilyShop.Offer offer, Currency currency, Action buy, (string Buy, string Lock) names)
    {
        Name = $"good{number}";
        Height = 300;
        Buy = new Button("구매", Tone.Buy, buy).Named(names.Buy);
        // The lock lies on the button and lets the press through: a locked good says which level it needs.
        Lock = Buy.Add(new Cover($"Lv.{offer.Level} 이상", locked: true) { ShieldsAncestors = false })
            .Named(names.Lock);
        Locked = true;
        var gifts = string.Join("\n", offer.Gift.Select(gift => $"{gift.Goods.Name} {gift.AmountText}"));
        this.Holding(
            new Column(gap: 6, Align.Center)
            {
                new Label($"{number}번 상품 (Lv.{offer.Level})", 26, Theme.Accent),
                new Label(gifts, 26).Grow(),
                new Row(gap: 8, Align.Center)
                {
                    new Image(currency.Icon, 36),
                    new Label(GameUtil.CommaText($"{offer.Price}"), 26),
                },
                Buy,
            }.Anchored(Engine.Anchor.Fill, (12, 10))
        );
    }

    public Button Buy { get; }
    public Cover Lock { get; }

    /// <summary>Whether the good waits for a higher family level. The lock's text takes the place of the caption.</summary>
    public bool Locked
    {
        get => Lock.Active;
        set => (Lock.Active, Buy.Label.Opacity) = (value, value ? 0 : 1);
    }

    public void MarkBought(bool bought = true)
    {
        Buy.Text = bought ? "구매완료" : "구매";
        Buy.Label.Color = bought ? FamilyShopPanel.BoughtColor : Color.White;
    }
}
