namespace Dorvik.Server;

// The family shop: the family pays, and every approved real member gets the goods in his mailbox.
internal static partial class GuildScript
{
    [Operation(CheckKey = false)]
    private static string SHOP_ORDER_CHECK(Call call)
    {
        RequireChosenKey(call, GuildRequests.SHOP_ORDER_CHECK);
        if (GuildTable.Mine(call) is not var (family, _))
            return GuildRequests.NoGuild;
        var book = ShopBook.Of(call, family);
        return new ShopOrderCheckReply { RubyBought = book.RubyBought, BitBought = book.BitBought }.Write();
    }

    [Operation]
    private static string GUILD_SHOP_BUY(Call call)
    {
        var n = call.Int("GoodsNum", 1, FamilyShop.RubyGoods.Length - 1);
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        var offer = FamilyShop.RubyGoods[n];
        if (family.Level < offer.Level)
            return GuildRequests.LvError;
        var book = ShopBook.Of(call, family);
        if (n <= book.RubyBought)
            return GuildRequests.Already;
        if (n != book.RubyBought + 1)
            return GuildRequests.OrderError;
        if (family.Ruby < offer.Price)
            return GuildRequests.NoRuby;
        family.Ruby -= (int)offer.Price;
        book.RubyBought = n;
        Deliver(call, family, offer, $"패밀리상점 루비 {n}번 상품을 구매하였습니다.");
        return GuildRequests.Ok;
    }

    [Operation]
    private static string GUILD_BITSHOP_BUY(Call call)
    {
        var n = call.Int("GoodsNum", 1, FamilyShop.BitGoods.Length - 1);
        if (GuildTable.Mine(call) is not var (family, me) || me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        var offer = FamilyShop.BitGoods[n];
        if (family.Level < offer.Level)
            return GuildRequests.LvError;
        var book = ShopBook.Of(call, family);
        if (book.BitBought[n] >= 1)
            return GuildRequests.Already;
        if (family.Bits < offer.Price)
            return GuildRequests.NoBit;
        family.Bits -= offer.Price;
        book.BitBought[n] = 1;
        Deliver(call, family, offer, $"패밀리상점 비뜨 {n}번 상품을 구매하였습니다.");
        return GuildRequests.Ok;
    }

    private static void Deliver(Call call, Family family, FamilyShop.Offer offer, string news)
    {
        foreach (var member in family.Approved.Where(member => !member.IsPractice))
        {
            if (call.FindAccount(member.Account) is not { } account)
                continue;
            foreach (var gift in offer.Gift)
                account.Mail(gift, "패밀리 상점");
        }
        family.Tell(call, $"{GuildTable.Text(call.Account.Nickname, 20)}님께서 {news}");
    }

    /// <summary>
    /// For the requests whose key holds the good or relic last chosen, which they do not carry: any of the values that
    /// the scene can hold passes.
    /// </summary>
    private static void RequireChosenKey(Call call, Operation operation)
    {
        var uid = call.Text("UID");
        var key = call.Text("Key");
        var passes = Enumerable
            .Range(0, GuildRequests.MostChosen + 1)
            .Any(chosen =>
                RequestKey.md5(
                    operation.KeyText(
                        call.Settings,
                        new RequestValues(
                            new Dictionary<string, string> { ["UID"] = uid, [GuildRequests.Chosen] = $"{chosen}" }
                        )
                    )
                ) == key
            );
        call.Require(passes, Words.KeyError);
    }
}

/// <summary>What a family bought: ruby goods this month (from the top), bit goods this week.</summary>
internal sealed class ShopBook
{
    /// <summary>The first day of the month that <see cref="RubyBought"/> counts.</summary>
    public DateOnly Month { get; set; }
    public int RubyBought { get; set; }

    /// <summary>The Monday of the week that <see cref="BitBought"/> marks.</summary>
    public DateOnly Week { get; set; }
    public int[] BitBought { get; set; } = new int[FamilyShop.BitMarks + 1];

    /// <summary>The family's book, started again on the first of the month and on Mondays.</summary>
    public static ShopBook Of(Call call, Family family)
    {
        var book = call.Shared<ShopBook>(family.Number);
        var month = new DateOnly(call.Today.Year, call.Today.Month, 1);
        if (book.Month != month)
            (book.Month, book.RubyBought) = (month, 0);
        if (book.Week != Seoul.WeekOf(call.Today))
            (book.Week, book.BitBought) = (Seoul.WeekOf(call.Today), new int[FamilyShop.BitMarks + 1]);
        return book;
    }
}
