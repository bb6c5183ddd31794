namespace Dorvik.Protocol;

// The family shop: the ruby goods of the month and the bit goods of the week, bought by the master or vice master.
public static partial class GuildRequests
{
    public const string LvError = "LV_ERROR",
        OrderError = "ORDER_ERROR",
        NoRuby = "NO_RUBY";

    /// <summary>
    /// What the shop has sold, as a <see cref="ShopOrderCheckReply"/>. Keyed as a purchase with the good or relic
    /// last chosen, which the request does not carry.
    /// </summary>
    public static readonly Operation SHOP_ORDER_CHECK = new(Script, "SHOP_ORDER_CHECK")
    {
        KeyHead = "{Prefix} GUILD_SHOP_BUY {UID}",
        KeyTail = ChosenTail,
    };

    public static readonly Operation GUILD_SHOP_BUY = new(
        Script,
        "GUILD_SHOP_BUY",
        "UID Key Login GoodsNum",
        key: " {GoodsNum}"
    );

    public static readonly Operation GUILD_BITSHOP_BUY = new(
        Script,
        "GUILD_BITSHOP_BUY",
        "UID Key Login GoodsNum",
        key: " {GoodsNum}"
    );

    /// <summary>The value that only the key text of the order check and the ddakji load holds.</summary>
    public const string Chosen = "Chosen";

    /// <summary>The good or relic last chosen in the scene, as those keys may hold it: 0 before any.</summary>
    public const int MostChosen = 15;

    private static string ChosenTail(RequestValues values) => " " + (values.Has(Chosen) ? values[Chosen] : "0");
}
