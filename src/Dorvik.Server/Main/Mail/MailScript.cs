namespace Dorvik.Server;

[Script(typeof(MailRequests))]
internal static class MailScript
{
    private const string EmptyRow = "0#0#0#0";

    /// <summary>
    /// The grant code of goods that the main scene doesn't hold, or holds but has no code for: the server books them, and
    /// keeps those that the scene's saves carry in <see cref="UnheardGoods"/>.
    /// </summary>
    private const int NoGrant = 0;

    /// <summary>
    /// Gifts beyond the last slot move up as the others are taken. The rewards of the nights gone by are mailed first,
    /// so that they are there without a visit to their scenes.
    /// </summary>
    [Operation]
    private static string List(Call call)
    {
        GirlArena.Of(call);
        return ListOf(call.State<Mailbox>());
    }

    internal static string ListOf(Mailbox box)
    {
        var rows = box.Gifts.Select(Row).Concat(Enumerable.Repeat(EmptyRow, MailRequests.Slots));
        return Fields.JoinWith("|", rows.Take(MailRequests.Slots));
    }

    /// <summary>
    /// A gift that is asked for again has been paid, and the client has not heard of it: it hears the same reply, so that
    /// the goods that its saves carry reach its own record too.
    /// </summary>
    [Operation]
    private static string GetItem(Call call)
    {
        var (box, number) = (call.State<Mailbox>(), call.Long("Num"));
        if (box.Taken.Find(taken => taken.Number == number) is { } again)
            return again.Reply;
        var gift = box.Gifts.Find(gift => gift.Number == number);
        call.Require(gift is not null, MailRequests.NoItem);
        Take(call, gift);

        var goods = gift.Goods;
        var code = MailRequests
            .Grants.Where(grant => grant.Goods == goods)
            .Select(grant => grant.Code)
            .FirstOrDefault(NoGrant);
        if (code == NoGrant)
            call.State<UnheardGoods>().Add(goods, gift.Amount);
        return box.Remember(
            number,
            Fields.Join(code, gift.Amount / goods.Lot, $"{new Reward(goods, gift.Amount)} 지급되었습니다.")
        );
    }

    /// <summary>
    /// The client asks only while it shows gifts. If they are gone and nothing has changed since the last take of all,
    /// that reply was lost, and it hears it again.
    /// </summary>
    [Operation]
    private static string TotalGetItem(Call call)
    {
        var box = call.State<Mailbox>();
        var gifts = box.Gifts.ToList();
        if (gifts.Count == 0 && box.LastTakeAll is { } again)
            return again;
        call.Require(gifts.Count > 0, MailRequests.NoItem);
        gifts.ForEach(gift => Take(call, gift));
        foreach (var gift in gifts.Where(gift => !MailRequests.Grants.Any(grant => grant.Goods == gift.Goods)))
            call.State<UnheardGoods>().Add(gift.Goods, gift.Amount);
        return box.LastTakeAll = Fields.Join(MailRequests.Grants.Select(grant => LotsOf(grant.Goods)));

        BigInt LotsOf(Goods goods) =>
            gifts.Where(gift => gift.Goods == goods).Aggregate(BigInt.Zero, (sum, gift) => sum + gift.Amount)
            / goods.Lot;
    }

    [Operation]
    private static string BoxCheck(Call call)
    {
        GirlArena.Of(call);
        return Fields.Join(call.State<Mailbox>().Gifts.Count > 0 ? 1 : 0, call.Account.Record._JJang > 0 ? 1 : 0);
    }

    internal static void Take(Call call, Gift gift)
    {
        call.State<Mailbox>().Gifts.Remove(gift);
        gift.Goods.Credit(call.Account.Record, gift.Amount);
        call.Count(DailyMission.TakeGift);
    }

    private static string Row(Gift gift)
    {
        var goods = gift.Goods;
        var name = gift.Source is "" ? goods.Name : $"[{gift.Source}] {goods.Name}";
        return Fields.Join(gift.Number, goods.Code, name, goods.AmountText(gift.Amount));
    }
}
