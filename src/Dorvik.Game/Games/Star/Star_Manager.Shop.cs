using Dorvik.Balance;

namespace Dorvik.Game;

// The stardust shop: the store sells a pack, and the server grants it once.
public sealed partial class Star_Manager
{
    public const string PackAlreadyBought = "이미 구매한 패키지 입니다.";
    public const string Bought = "구매완료";

    public StarShopWindow Shop_Panel =>
        field ??= Layers.Popups.Put(new StarShopWindow(() => Set_ShopPanel(0), Select_Shop_Item, BuyShown));

    /// <summary>The pack shown, 0 to 2.</summary>
    public int SelectPackNum { get; private set; }

    private Routine? Buy_Pack;

    /// <summary>Opens the shop on pack 1 with 1, closes it otherwise.</summary>
    public void Set_ShopPanel(int num)
    {
        if (num != 1)
        {
            Shop_Panel.Active = false;
            return;
        }
        Shop_Panel.ShowInFront();
        Select_Shop_Item(0);
    }

    /// <summary>Shows pack 0 to 2 with its price, or as bought.</summary>
    public void Select_Shop_Item(int num)
    {
        var shop = Shop_Panel;
        foreach (var pack in shop.Pack_Obj)
            pack.Active = false;
        SelectPackNum = num;
        shop.Tabs.Selected = num;
        shop.Pack_Obj[num].Active = true;
        StarShopWindow.CoverOf(shop.Pack_Obj[num]).Active = false;
        shop.Price_obj.Interactable = true;
        shop.Price_Text = StarShop.Packs[num].PriceText;
        if (Package[num] != 1)
            return;
        shop.Price_Text = Bought;
        shop.Price_obj.Interactable = false;
        StarShopWindow.CoverOf(shop.Pack_Obj[num]).Active = true;
    }

    /// <summary>The price button: the store sells the pack shown, and its confirmation asks for the grant.</summary>
    private void BuyShown()
    {
        var pack = StarShop.Packs[SelectPackNum];
        Action[] sold = [Set_Buy1, Set_Buy2, Set_Buy3];
        Purchase(
            pack.Name,
            pack.Price,
            () =>
            {
                Run.purchasedProductID = pack.ProductId;
                sold[pack.Number - 1]();
            },
            $"star/pack{pack.Number}"
        );
    }

    public void Set_Buy1() => Restart(ref Buy_Pack, () => Buy_Pack_(1));

    public void Set_Buy2() => Restart(ref Buy_Pack, () => Buy_Pack_(2));

    public void Set_Buy3() => Restart(ref Buy_Pack, () => Buy_Pack_(3));

    private async Routine Buy_Pack_(int n)
    {
        // A lost reply leaves for the main scene, whose load shows what the server granted.
        if (await Ask(StarRequests.Buy_Pack_[n - 1].With(Run.purchasedProductID)) is not { } reply)
            return;
        if (reply.Is(Words.Sleep))
        {
            alarm_msg_long(ClosedForEarlyBackup);
            Invoke(ServerLoad_Fail2, 2);
            return;
        }
        if (reply.Is(Words.NotCode, Words.KeyError))
        {
            OTHER_LOGIN();
            return;
        }
        if (reply.Is(StarRequests.Already))
        {
            alarm_msg_long(PackAlreadyBought);
            return;
        }
        if (reply.Is(""))
            return;
        if (!reply.Is(Words.Ok))
        {
            alarm_msg_long(gamemanager.GrantFailed);
            return;
        }

        var pack = StarShop.Pack(n);
        Package[n - 1] = 1;
        Buy_Package++;
        (_Dia, _BitCoin, _Stardust) = (_Dia + pack.Dia, _BitCoin + pack.BitCoin, _Stardust + pack.Stardust);
        alarm_msg_long(pack.Bought);
        Show_Property();
        Select_Shop_Item(n - 1);
        Run.purchasedProductID = "";
    }
}
