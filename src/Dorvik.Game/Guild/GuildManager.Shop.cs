namespace Dorvik.Game;

// The family shop (bottom button 3): the master or vice master buys with the family's rubies or bits, and every member
// receives the goods in his mailbox.
public sealed partial class GuildManager
{
    /// <summary>Where the feature panels lie: between the top bar and the bottom menu.</summary>
    public static readonly Insets PanelRoom = (30, 200, 30, 140);

    public const string MastersOnly = "해당 메뉴는 짱/부짱만 이용 가능합니다.";

    private const string ShopUnknown = "알 수 없는 에러 발생 #1537";

    public FamilyShopPanel p_Shop { get; private set; } = null!;

    /// <summary>Ruby goods bought this month: goods 1 to this count are bought.</summary>
    public int m_LastBuyNum { get; private set; }

    /// <summary>The ruby good, or the relic, last chosen; the order check's and the ddakji load's key hold it.</summary>
    public int tmp_Art_Sel_Num { get; private set; }
    public int Bit_Shop_ItemNum { get; private set; }

    /// <summary>Bit goods 1 to 9 bought this week, 1 when bought.</summary>
    public int[] Bit_Shop_Buy_Check { get; } = new int[10];

    private Routine? co_GUILD_SHOP_ORDER_CHECK_Coroutine,
        co_GUILD_SHOP_BUY_Coroutine,
        co_GUILD_BITSHOP_BUY_Coroutine;

    private void SetUpShop()
    {
        p_Shop = Layers.Panels.Put(new FamilyShopPanel(this));
        AllPanelsClosing += () => p_Shop.Active = false;
        OnBox(7, () => Restart(ref co_GUILD_SHOP_BUY_Coroutine, GUILD_SHOP_BUY_Coroutine));
        OnBox(12, () => Restart(ref co_GUILD_BITSHOP_BUY_Coroutine, GUILD_BITSHOP_BUY_Coroutine));
    }

    /// <summary>Bottom button 3: loads what the family has bought and opens the shop on the ruby goods.</summary>
    public void Btn_Shop_Open()
    {
        if (!ClickGuard())
            return;
        if (m_Guild_My_Num < 1)
        {
            alarm_msg("패밀리 미가입 상태입니다.");
            return;
        }
        if (m_Guild_My_Master >= 4)
        {
            alarm_msg("패밀리 미승인 상태라 입장할 수 없습니다.");
            return;
        }
        Restart(ref co_GUILD_SHOP_ORDER_CHECK_Coroutine, GUILD_SHOP_ORDER_CHECK_Coroutine);
    }

    private async Routine GUILD_SHOP_ORDER_CHECK_Coroutine()
    {
        var request = GuildRequests.SHOP_ORDER_CHECK.With().Set(GuildRequests.Chosen, tmp_Art_Sel_Num);
        if (await Ask(request) is not { } reply)
            return;
        // A reply that does not read leaves the shop closed.
        if (!reply.TryParse(f => ShopOrderCheckReply.Read(f.Whole), out var order))
            return;
        m_LastBuyNum = order.RubyBought;
        var shop = p_Shop;
        // The month's and the week's purchases start again on the server: a good bought before may be offered anew.
        foreach (var good in shop.RubyGoods.Concat(shop.BitGoods))
            good.MarkBought(false);
        foreach (var good in shop.RubyGoods.Take(Math.Min(m_LastBuyNum, 14)))
            good.MarkBought();
        Button_Color(3);
        CloseAllPanel();
        shop.ShowInFront();
        Unlock(shop.RubyGoods, FamilyShop.RubyGoods);
        Unlock(shop.BitGoods, FamilyShop.BitGoods);
        for (var k = 1; k <= FamilyShop.BitMarks; k++)
        {
            Bit_Shop_Buy_Check[k] = order.BitBought[k];
            if (Bit_Shop_Buy_Check[k] == 1 && k <= shop.BitGoods.Count)
                shop.BitGoods[k - 1].MarkBought();
        }
        ShopType(1);
    }

    /// <summary>Lifts the locks from the top down, up to the first good above the family's level.</summary>
    private void Unlock(IReadOnlyList<ShopGood> goods, FamilyShop.Offer[] offers)
    {
        foreach (var (i, good) in goods.Index())
        {
            if (offers[i + 1].Level > m_Guild_Lv)
                break;
            good.Locked = false;
        }
    }

    /// <summary>The tab: 1 the ruby goods, 2 the bit goods; any other shows neither.</summary>
    public void ShopType(int num)
    {
        var shop = p_Shop;
        shop.Ruby_Shop.Active = num == 1;
        shop.F_Bit_Shop.Active = num == 2;
        if (num is 1 or 2)
            shop.ShopTypeBtn.Selected = num - 1;
        shop.Shop_Ment.Text = num switch
        {
            1 => "※ 해당 메뉴는 짱/부짱만 이용 가능하며 매월 1일 자정에 내역이 초기화되어 새롭게 구매가 가능합니다.",
            2 => "※ 해당 메뉴는 짱/부짱만 이용 가능하며 매주 월요일 자정에 내역이 초기화되어 새롭게 구매가 가능합니다.",
            _ => shop.Shop_Ment.Text,
        };
    }

    public void Btn_Shop_Buy_Btn(int n)
    {
        if (!MastersPress())
            return;
        tmp_Art_Sel_Num = n;
        if (n is >= 1 and <= 13 && m_Guild_Lv < FamilyShop.RubyGoods[n].Level)
        {
            alarm_msg($"패밀리 레벨이 {FamilyShop.RubyGoods[n].Level} 이상 되어야 구매가능합니다.");
            return;
        }
        if (n > m_LastBuyNum)
            Box(
                "구매하시겠습니까?\n주의 : 패밀리 루비가 사용되며 해당상품은 패밀리원 전체 지급됩니다.",
                "확인",
                "취소",
                7
            );
        else
            alarm_msg("이미 구매 완료된 상품입니다.");
    }

    private async Routine GUILD_SHOP_BUY_Coroutine()
    {
        var n = tmp_Art_Sel_Num;
        if (await Ask(GuildRequests.GUILD_SHOP_BUY.With(n)) is not { } reply)
            return;
        if (
            ShopRefusal(
                reply,
                "이미 구매 완료된 상품입니다. 매달 1일 초기화되어 다시 구매가 가능합니다.",
                "위쪽 상품부터 차례대로 구매하셔야 합니다."
            )
        )
            return;
        if (reply.Is(GuildRequests.NoRuby))
            alarm_msg("패밀리루비가 부족합니다.");
        else if (reply.Is(GuildRequests.Ok))
        {
            alarm_msg("전체 패밀리원에게 선물함으로 각각 상품이 지급되었습니다.");
            if (n is >= 1 and <= 13)
                m_Guild_Ruby -= (int)FamilyShop.RubyGoods[n].Price;
            if (n <= p_Shop.RubyGoods.Count)
                p_Shop.RubyGoods[n - 1].MarkBought();
            m_LastBuyNum++;
            Show_Guild_Goods();
        }
        else
            Unexpected(ShopUnknown);
    }

    public void Btn_Bit_Shop_Buy_Btn(int n)
    {
        if (!MastersPress())
            return;
        Bit_Shop_ItemNum = n;
        if (n is >= 1 and <= 7 && m_Guild_Lv < FamilyShop.BitGoods[n].Level)
        {
            alarm_msg($"패밀리 레벨이 {FamilyShop.BitGoods[n].Level} 이상 되어야 구매가능합니다.");
            return;
        }
        if (Bit_Shop_Buy_Check[n] < 1)
            Box(
                "구매하시겠습니까?\n주의 : 패밀리 비뜨가 사용되며 해당상품은 패밀리원 전체 지급됩니다.",
                "확인",
                "취소",
                12
            );
        else
            alarm_msg("이미 구매한 상품 입니다.");
    }

    private async Routine GUILD_BITSHOP_BUY_Coroutine()
    {
        var n = Bit_Shop_ItemNum;
        if (Bit_Shop_Buy_Check[n] >= 1)
        {
            alarm_msg("이미 구매한 상품 입니다.");
            return;
        }
        if (await Ask(GuildRequests.GUILD_BITSHOP_BUY.With(n)) is not { } reply)
            return;
        if (
            ShopRefusal(
                reply,
                "이미 구매 완료된 상품입니다. 매주 월요일 초기화되어 다시 구매가 가능합니다.",
                "상품 구매 오류\n게임 재실행 후 다시 시도해보시기 바랍니다."
            )
        )
            return;
        if (reply.Is(GuildRequests.NoBit))
            alarm_msg("패밀리비뜨가 부족합니다.");
        else if (reply.Is(GuildRequests.Ok))
        {
            alarm_msg("전체 패밀리원에게 선물함으로 각각 상품이 지급되었습니다.");
            if (n is >= 1 and <= 7)
            {
                m_Guild_Family_Bit -= FamilyShop.BitGoods[n].Price;
                p_Shop.BitGoods[n - 1].MarkBought();
            }
            Bit_Shop_Buy_Check[n]++;
            Show_Guild_Goods();
        }
        else
            Unexpected(ShopUnknown);
    }

    /// <summary>A guarded press that only a master or vice master may make; the others are told so.</summary>
    private bool MastersPress()
    {
        if (!ClickGuard())
            return false;
        if (m_Guild_My_Master <= 2)
            return true;
        alarm_msg(MastersOnly);
        return false;
    }

    /// <summary>The refusals that both shops answer alike; true when the reply was one.</summary>
    private bool ShopRefusal(Reply reply, string already, string order)
    {
        var message = reply.Text switch
        {
            GuildRequests.LvError => "패밀리 레벨오류\n게임 재실행 후 다시 시도해보시기 바랍니다.",
            GuildRequests.Already => already,
            GuildRequests.OrderError => order,
            GuildRequests.NoPermission => "권한이 없습니다.",
            Words.Sleep => "상품 인상으로 구매가 잠시 중단되었습니다.\n카페 공지를 확인해주시기 바랍니다.",
            _ => null,
        };
        if (message is not null)
            alarm_msg(message);
        return message is not null;
    }
}
