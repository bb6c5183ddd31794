using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>The codes of <see cref="gamemanager.purchase_item"/>. Add a product's number, from 1, to that of its family.</summary>
public static class PurchaseCode
{
    public const int Diamonds = 10;
    public const int Gold = 20;
    public const int Monthly = 31;
    public const int SeasonPass = 31;
    public const int EventPackForBits = 40;
    public const int Free = 1000;

    public static readonly int[] EventPack = [101, 102, 103, 104, 105, 109];
    public static readonly int[] Omona = [106, 107, 108, 110];
}

public sealed partial class GameRun
{
    /// <summary>The store's id of the product that was confirmed last.</summary>
    public string purchasedProductID { get; set; } = "";
}

// The way from a buy button through the store to the grant.
public sealed partial class gamemanager
{
    /// <summary>A grant is never asked for again: it has no purchase id, and could pay twice.</summary>
    public const string GrantFailed = "상품 지급에 실패하였습니다.\n게임을 재실행하여 지급 여부를 확인해 주세요.";

    private const string PreviousFirst = "이전 상품을 먼저 구매해야 합니다.";
    private const string NotForSale = "구매 불가능한 패키지입니다";
    private const string AlreadyBought = "이미 구매하신 상품입니다.";

    /// <summary>The monthly package's code in <see cref="BuyPackage"/>.</summary>
    private const int MonthlyGrant = 11;

    private static readonly string[] DiamondMessages =
    [
        "다이아 1만개, 큐브 2만개가 충전되었습니다",
        "다이아 7만개, 큐브 10만개가 충전되었습니다",
        "다이아 15만개, 큐브 20만개가 충전되었습니다",
        "다이아 90만개, 큐브 100만개가 충전되었습니다",
        "다이아 2백만개, 큐브 200만개가 충전되었습니다",
    ];

    private string? MonthlyRefusal =>
        m_Month_Package_Buy_Count >= ShopPacks.MonthlyCap
            ? $"매달 최대 {ShopPacks.MonthlyCap}회만 구매 가능합니다.\n월초에 이 메세지가 뜰 경우\n게임을 재실행하시면 구매 가능합니다."
            : null;

    /// <summary>Said when a grant's reply is lost: the server may have booked it all the same.</summary>
    public const string GrantUnknown = "상품 지급 결과를 확인하지 못했습니다.\n잠시 후 게임 정보를 다시 불러옵니다.";

    /// <summary>What every buy button calls, with its <see cref="PurchaseCode"/>.</summary>
    public void purchase_item(int n)
    {
        if (ChristmasDelayTouch && n is >= 101 and <= 106)
            alarm_msg_long("잠시 후 다시 시도해 주세요.");
        else if (PurchaseRefusal(n) is { } refusal)
            alarm_msg(refusal);
        else
            BeginPurchase(n);
    }

    /// <summary>Buys track 1 or 2 of the season pass.</summary>
    public void Buy_Season_Interchange(int type)
    {
        if (type is 1 or 2)
            purchase_item(PurchaseCode.SeasonPass + type);
    }

    /// <summary>Has the server record a package that the store has confirmed.</summary>
    public void BuyPackage(int n)
    {
        if (n is >= 1 and <= 10)
            Start(Server_BuyPackage(n));
        else if (n == MonthlyGrant)
            Start(Server_BuyMonthPackage());
        else if (NumberOf(PurchaseCode.Omona, n) is > 0 and var omona)
            Start(Server_BuyOmonaPackage(omona));
        else if (NumberOf(PurchaseCode.EventPack, n) is > 0 and var eventPack)
            Start(Server_BuyChristmasPackage(eventPack));
    }

    /// <summary>Adds what the server has booked, and shows it.</summary>
    internal void Receive(IEnumerable<PackItem> items)
    {
        var pieces = PiecesHeld();
        items.Credit(Record);
        alarm[Alarm.Artifacts].Active |= PiecesHeld() > pieces;
        property_show(Counters.Diamonds);

        long PiecesHeld() => gear3_pcs.Concat(gear4_pcs).Sum(count => (long)count);
    }

    /// <summary>
    /// Whether the server answered a grant with "OK". Without a reply it may have booked the grant, and the next save would
    /// write the pets, shrimp and pieces held here over what it gave: nothing more is saved, and the record is loaded again.
    /// </summary>
    private bool Granted(Reply reply, string failure, int? otherLogin = null)
    {
        if (!reply.Failed)
            return Accept(reply, Words.Ok, failure, otherLogin);

        ReloadAfterLostReply(GrantUnknown);
        return false;
    }

    /// <summary>Saves nothing more, says so, and loads the record again.</summary>
    internal void ReloadAfterLostReply(string message)
    {
        const double ReloadSeconds = 3;
        isServerLoading = false;
        alarm_msg_long(message);
        var reason = $"a booking got no reply, and the record is loaded again ({message.ReplaceLineEndings(" ")})";
        Invoke(() => restart_scene(reason, LogLevel.Warning), ReloadSeconds);
    }

    /// <summary>From 1; 0 for a code of another family.</summary>
    private static int NumberOf(int[] family, int code) => Array.IndexOf(family, code) + 1;

    private string? PurchaseRefusal(int n) =>
        n switch
        {
            (>= 1 and <= 10) or (>= 1001 and <= 1003) when GrowthPackageCheck => PreviousFirst,
            >= 1 and <= 10 when package != n - 1 => NotForSale,
            1001 when Free_package != 0 => NotForSale,
            1002 or 1003 when Free_package != n - 1001 => "이전 무료상품을 먼저 구매해야 합니다.",
            PurchaseCode.Monthly => MonthlyRefusal,
            _ when NumberOf(PurchaseCode.Omona, n) is > 0 and var pack => OmonaRefusal(pack),
            _ when NumberOf(PurchaseCode.EventPack, n) is > 0 and var pack && christmas_buy(pack) =>
                "해당 상품은 1회만 구매 가능합니다.",
            _ => null,
        };

    private void BeginPurchase(int n)
    {
        switch (n)
        {
            case >= 1 and <= 10:
                AskStore(ShopPacks.Growth[n - 1], () => BuyPackage(n));
                break;
            case >= 11 and <= 15:
                AskStore(ShopPacks.Diamonds[n - 11], () => Start(Server_BuyDia(n - PurchaseCode.Diamonds)));
                break;
            case >= 21 and <= 23:
                Start(Server_BuyGold(n - PurchaseCode.Gold));
                break;
            case PurchaseCode.Monthly:
                AskStore(ShopPacks.Monthly, () => BuyPackage(MonthlyGrant));
                break;
            case 32 or 33:
                AskStore(ShopPacks.SeasonPasses[n - 32], () => sm.Season_Buy_End(n - PurchaseCode.SeasonPass));
                break;
            case >= 41 and <= 45:
                AskBitPrice(n - PurchaseCode.EventPackForBits);
                break;
            case >= 1001 and <= 1003:
                Start(Server_BuyPackageFree(n - PurchaseCode.Free));
                break;
            case var _ when NumberOf(PurchaseCode.Omona, n) is > 0 and var pack:
                AskStore(ShopPacks.Omona[pack - 1], () => BuyPackage(n));
                break;
            case var _ when NumberOf(PurchaseCode.EventPack, n) is > 0 and var pack:
                AskStore(EventPacks.Number(pack).Pack, () => BuyPackage(n));
                break;
        }

        void AskStore(Pack product, Action grant) =>
            Purchase(
                product.Name,
                product.PriceText,
                () =>
                {
                    Run.purchasedProductID = $"dorvik_{n}";
                    grant();
                },
                product.Picture
            );
    }

    private async Routine Server_BuyDia(int t_type)
    {
        var reply = await Server.Send(ShopRequests.BuyDia.With(t_type));
        if (!Granted(reply, GrantFailed, otherLogin: 56))
            return;

        Receive(ShopPacks.Diamonds[t_type - 1].Items);
        alarm_msg_long(DiamondMessages[t_type - 1]);
    }

    private async Routine Server_BuyMonthPackage()
    {
        if (MonthlyRefusal is { } refusal)
        {
            alarm_msg(refusal);
            return;
        }

        var reply = await Server.Send(ShopRequests.BuyMonth);
        var capped = $"매월 최대 {ShopPacks.MonthlyCap}회까지만 구매 가능합니다.";
        if (!Refused(reply, ShopRequests.MonthlyCapReached, capped) && Granted(reply, GrantFailed, otherLogin: 66))
            BuyMonthPackage_Complete();
    }

    private void BuyMonthPackage_Complete()
    {
        m_Month_Package_Buy_Count++;
        CompleteGrant(ShopPacks.Monthly.Items, "특수패키지 구매 처리 완료");
    }

    /// <summary>Saves at once, because shrimp, pets and gear pieces are the game's to save.</summary>
    private void CompleteGrant(PackItem[] items, string message)
    {
        alarm_msg(message);
        Receive(items);
        panel_set(Mode.Shop);
        value_set();
        ShowShopOffers();
        Server_SaveMyData();
    }
}
