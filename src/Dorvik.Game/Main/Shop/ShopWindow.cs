/*
 * Frames the shop's five pages with a tab strip and two arrows, and passes the presses on to the
 * gamemanager. A tab press goes to ShowShopTab and does not turn the page by itself; the page
 * changes when Show is called. Purchases leave as a base code plus the offer's number.
 */
namespace Dorvik.Game;

/// <summary>
/// These values are not tab positions: Gold is 2 here but stands at position 3 in Ring, so convert
/// through Ring.
/// </summary>
public enum ShopTab
{
    Growth,
    Gems,
    Gold,
    Vip,
    Special,
}

/// <summary>The shop menu and its five pages.</summary>
public sealed class ShopWindow : Window
{
    /// <summary>The tabs from left to right, which is also the way that the arrows go round.</summary>
    public static readonly ShopTab[] Ring = [ShopTab.Growth, ShopTab.Vip, ShopTab.Gems, ShopTab.Gold, ShopTab.Special];

    private const string GrowthCaption = "성장 패키지";

    private readonly Tabs tabs;
    private readonly Pages pages;

    public ShopWindow(gamemanager gm)
        : base("상점", gm.close_cr_panel)
    {
        Name = "shop_board";
        // The captions must follow the order of Ring, because the callback receives a position and
        // looks the tab up there.
        tabs = new Tabs(
            tab => gm.ShowShopTab(Ring[tab]),
            GrowthCaption,
            "VIP 상점",
            "보석 구매",
            "골드 구매",
            "특수 패키지"
        );
        Lead.Holding(
            Button.Square("prev_btn", "icon/left", () => gm.shop_category(2)),
            tabs,
            Button.Square("next_btn", "icon/right", () => gm.shop_category(1))
        );
        AddHelp(() => gm.seperate_menu_link(Link.OpenShopNotice));

        GrowthPackage = new GrowthPage(gm.BuyGrowthPackageWindow);
        Vip = new VipRoom(gm.BuyVIP);
        Gold = new GoldPage(offer => gm.purchase_item(PurchaseCode.Gold + offer));
        Special = new SpecialPage(() => gm.purchase_item(PurchaseCode.Monthly), () => gm.SetOmonaPackage(1));
        var gems = new GemPage(pack => gm.purchase_item(PurchaseCode.Diamonds + pack));
        // Same order as Ring again, since Show uses one index for both tabs and pages.
        pages = Body.Add(new Pages(GrowthPackage, Vip, gems, Gold, Special).Grow());
    }

    public GrowthPage GrowthPackage { get; }
    public VipRoom Vip { get; }
    public GoldPage Gold { get; }
    public SpecialPage Special { get; }

    public void Show(ShopTab tab, string? growthCaption = null)
    {
        pages.Show(tabs.Selected = Array.IndexOf(Ring, tab));
        // Without a caption the default returns, so a special one lasts only until the next Show.
        tabs.Buttons[0].Text = growthCaption ?? GrowthCaption;
    }
}
