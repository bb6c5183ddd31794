namespace Dorvik.Game;

// The ticket shop: six items of 50 bound tickets, ten a day each, and the doll packages that the store sells.
public sealed partial class Online_Dungeon_Doll_Script
{
    public const string ShopLimit = "일일 구매횟수가 초과되었습니다.",
        PurchaseDone = "구매가 완료되었습니다.",
        PackageBought = "이미 구매한 상품 입니다.";

    private Routine? co_DollShop_Coroutine,
        co_Inapp1_Coroutine;

    private DollShopWindow? shopWindow;

    public DollShopWindow Doll_Lotto_Shop => shopWindow ??= odm.Layers.Popups.Put(new DollShopWindow(this));

    public bool ShopOpen => shopWindow?.Active == true;

    /// <summary>Today's purchases of items 1 to 6, from 1, as the dungeon's data brought them.</summary>
    public int[] Doll_Shop => Record.Doll_Shop;

    public ref int Doll_Pack_3 => ref Record.Doll_Pack_3;

    public ref int Doll_Pack_4 => ref Record.Doll_Pack_4;

    /// <summary>The item waiting for the player's confirmation.</summary>
    public int _Doll_Shop_Num { get; private set; }

    /// <summary>1 opens the shop; any other value closes it.</summary>
    public void Btn_Doll_Lotto_Shop(int n)
    {
        Sound(4);
        if (n != 1)
        {
            Doll_Lotto_Shop.Active = false;
            return;
        }
        odm.Hud.panel_Stage_Info.Active = false;
        Print_Shop_Count();
        Doll_Lotto_Shop.ShowInFront();
    }

    public void Print_Shop_Count()
    {
        var shop = Doll_Lotto_Shop;
        for (var k = 1; k <= 6; k++)
            shop.txt_Doll_Shop[k].Text = $"매일 ({Doll_Shop[k]} / {DollTables.ShopDailyLimit})";
        shop.txt_Doll_Pack_3_Buy.Text = $"계정당 1회 구매가능({Doll_Pack_3}/1)";
        shop.txt_Doll_Pack_4_Buy.Text = $"계정당 1회 구매가능({Doll_Pack_4}/1)";
    }

    /// <summary>Item n, 1 to 6: unless it has sold its ten today, the question; the server checks the price.</summary>
    public void Btn_Shop(int n)
    {
        Sound(4);
        if (Doll_Shop[n] >= DollTables.ShopDailyLimit)
        {
            alarm_msg(ShopLimit);
            return;
        }
        _Doll_Shop_Num = n;
        odm.ob_box.On(BoxCode.DollShop, Server_DollShop_InterChange);
        odm.ob_box.Box("인형 소환권을 구매하시겠습니까?", "구매", "취소", BoxCode.DollShop);
    }

    public void Server_DollShop_InterChange() => Server_DollShop(_Doll_Shop_Num);

    public void Server_DollShop(int n)
    {
        odm.loading(1);
        Restart(ref co_DollShop_Coroutine, () => DollShop_Run(n));
    }

    private async Routine DollShop_Run(int n)
    {
        var reply = await Server.Send(DollRequests.DollShop.With(n));
        odm.loading(0);
        if (odm.DungeonCommonReplies(reply))
            return;
        if (reply.Is(DollRequests.Already))
            alarm_msg(ShopLimit);
        else if (reply.Is(Words.Sleep))
            alarm_msg(Online_Dungeon_Party_Script.BackupWindow);
        else if (reply.Is(DollRequests.NoDia))
            alarm_msg("구매 재화가 부족합니다. 재화를 확인해주세요.");
        else if (reply.Is(Words.Ok))
            GrantShopItem(n);
    }

    private void GrantShopItem(int n)
    {
        var (price, diamonds) = DollTables.ShopItems[n];
        Doll_Shop[n]++;
        _Doll_Pri_Ticket += DollTables.ShopTickets;
        if (diamonds)
            odm._my_Dia -= price;
        else
            odm._My_Bitcoin -= price;
        Print_Ticket();
        Print_Shop_Count();
        odm.ReloadGoodsBoard();
        alarm_msg(PurchaseDone);
    }

    /// <summary>A package's button: the store's dialog, whose completed purchase asks the server for the grant.</summary>
    public void Btn_Doll_Package(int n)
    {
        Sound(4);
        // A package sold once an account would be paid in vain: the server refuses its second grant.
        if (n == 3 && Doll_Pack_3 >= 1 || n == 4 && Doll_Pack_4 >= 1)
        {
            alarm_msg(PackageBought);
            return;
        }
        odm.Purchase($"인형 패키지 {n}", "", () => Server_InApp(n), "onlinedungeon/ticket_doll");
    }

    /// <summary>The grant of doll package n, 1 to 4, after its purchase in the store.</summary>
    public void Server_InApp(int n)
    {
        odm.loading(1);
        Restart(ref co_Inapp1_Coroutine, () => Server_InApp_Run(n));
    }

    public void Inapp_Result1() => Server_InApp(1);

    public void Inapp_Result2() => Server_InApp(2);

    public void Inapp_Result3() => Server_InApp(3);

    public void Inapp_Result4() => Server_InApp(4);

    private async Routine Server_InApp_Run(int n)
    {
        var reply = await Server.Send(DollRequests.InApp[n - 1].With(DollTables.AwakeMaxLevel));
        odm.loading(0);
        if (odm.DungeonCommonReplies(reply))
            return;
        if (reply.Is(DollRequests.LevelMax))
            alarm_msg("Max레벨을 초과하여 구매 할 수 없습니다.");
        else if (reply.Is(DollRequests.BuyCheck))
            alarm_msg(PackageBought);
        else if (reply.Is(Words.Ok))
        {
            alarm_msg(PurchaseDone);
            GrantPackage(n);
        }
    }

    private void GrantPackage(int n)
    {
        var package = DollTables.Packages[n];
        if (n == 3)
            Doll_Pack_3++;
        if (n == 4)
            Doll_Pack_4++;
        _Doll_Ticket += package.PlainTickets;
        _Doll_Pri_Ticket += package.BoundTickets;
        odm._My_Bitcoin += package.Bits;
        odm._my_Dia += package.Diamonds;
        var pieces = odm.Awake_M_Doll.Awake_Doll_Pcs;
        for (var kind = 1; kind < pieces.Length && package.Pieces > 0; kind++)
            pieces[kind] += package.Pieces;
        if (package.Pieces > 0 && Board_Built)
            Show_Doll();
        if (Board_Built)
            Print_Ticket();
        odm.ReloadGoodsBoard();
        Print_Shop_Count();
    }
}
