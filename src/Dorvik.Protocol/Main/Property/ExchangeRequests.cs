using static Dorvik.Protocol.Goods;

namespace Dorvik.Protocol;

/// <summary>The two shops that trade in waste paper. What the player receives comes by mail.</summary>
public static class ExchangeRequests
{
    public const int AntiqueShop = 1,
        FleaMarket = 2;

    public const string Lack = "LACK";

    public static readonly Operation Set_ExchangeData = new(
        "/DorNew/FleaMarket5.php",
        "Set_ExchangeData",
        "UID Key Login Rand1 Rand2 Ex_Type Amount Antiqueshop_ItemNum FleaMarket_ItemNum",
        key: "{Rand1}{Rand2}{Ex_Type}"
    );
}

/// <summary>A row of a shop: what one trade takes and what it brings.</summary>
/// <param name="Paid">What one trade takes of the player's.</param>
/// <param name="Price">How much of it.</param>
/// <param name="Bought">What one trade brings, by mail.</param>
/// <param name="Name">What the flea market calls it, with a blank before the count.</param>
/// <param name="Most">The most trades at once; 0 for no limit.</param>
public sealed record ExchangeOffer(
    Goods Paid,
    Func<PlayerRecord, long> Held,
    long Price,
    Reward Bought,
    string Name = "폐지\n",
    int Most = 0
)
{
    /// <summary>Tickets and boxes turned into waste paper.</summary>
    public static readonly ExchangeOffer[] Antiques =
    [
        new(BossTicket, r => r._BossTicket, 100, new(WastePaper, 500)),
        new(DragonTicketPro, r => r._DrgDungeonTicket_Pro, 1, new(WastePaper, 1_500)),
        new(DragonTicket, r => r._DrgDungeonTicket, 1, new(WastePaper, 700)),
        new(Medal, r => r._JJang, 10_000, new(WastePaper, 1_000)),
        new(RandomBox, r => r.Season.m_Season_Misson_RandomBox, 200, new(WastePaper, 500)),
        new(DollTicket, r => r._Doll_Ticket, 1_000, new(WastePaper, 300)),
    ];

    /// <summary>Goods sold for waste paper.</summary>
    public static readonly ExchangeOffer[] Fleas =
    [
        Flea("석판 소탕권 ", 30_000, new(TabletSweep, 1)),
        Flea("K등급 구슬 ", 30_000, new(Bead[10], 1)),
        Flea("황룡 ", 10_000, new(Pet[30], 1)),
        Flea("Z등급 구슬 ", 140_000, new(Bead[11], 1)),
        Flea("W등급 구슬 ", 650_000, new(Bead[12], 1)),
        Flea("도르쌤의 푸아그라x10 ", 2_000, new(Treasure[12], 10), most: 1_000),
        Flea("dar uvex10 ", 50, new(Treasure[17], 10), most: 1_000),
        Flea("딱지석x10 ", 5, new(DdakStone, 10), most: 1_000),
        Flea("번갯불에 볶은콩x10 ", 2_000, new(Treasure[19], 10), most: 1_000),
    ];

    /// <param name="type">1 for the antique shop, 2 for the flea market.</param>
    /// <param name="row">From 0.</param>
    public static ExchangeOffer? Find(int type, int row) =>
        (
            type == ExchangeRequests.AntiqueShop ? Antiques
            : type == ExchangeRequests.FleaMarket ? Fleas
            : []
        ).ElementAtOrDefault(row);

    /// <summary>How many trades the player can pay for, within the row's limit.</summary>
    public long MostTrades(PlayerRecord record)
    {
        var held = Held(record);
        if (Most > 0 && held > (long)Most * Price)
            return Most;
        return held < 1 ? 0 : held / Price;
    }

    private static ExchangeOffer Flea(string name, long price, Reward bought, int most = 0) =>
        new(WastePaper, r => r.Abolition, price, bought, name, most);
}
