namespace Dorvik.Server;

/// <summary>
/// The main mailbox taken in the honey scene. Every gift is credited here; the replies name what the honey scene holds
/// of it. A gift or a take of all that finds nothing answers "NO_ITEM", never an earlier reply again: the honey scene
/// reloads its state after a lost reply instead.
/// </summary>
[Script(typeof(HoneyBoxRequests))]
internal static class HoneyBoxScript
{
    /// <summary>The fields of a take of all, in order; a field of none is always 0.</summary>
    private static readonly Goods?[] TakeAll =
    [
        Goods.Shrimp,
        null,
        Goods.Diamond,
        null,
        null,
        Goods.DogHoney,
        Goods.Medal,
        .. Enumerable.Range(1, 20).Select(kind => Goods.Jar[kind]),
        Goods.Bait,
        null,
        null,
        null,
        Goods.HoneyReset,
    ];

    [Operation]
    private static string List(Call call) => MailScript.ListOf(call.State<Mailbox>());

    [Operation]
    private static string GetItem(Call call)
    {
        var (box, number) = (call.State<Mailbox>(), call.Long("Num"));
        var gift = box.Gifts.Find(gift => gift.Number == number);
        call.Require(gift is not null, MailRequests.NoItem);
        MailScript.Take(call, gift);
        box.LastTakeAll = null;
        var goods = gift.Goods;
        return Fields.Join(
            TakeCode(goods),
            gift.Amount / goods.Lot,
            $"{new Reward(goods, gift.Amount)} 지급되었습니다."
        );
    }

    [Operation]
    private static string TotalGetItem(Call call)
    {
        var box = call.State<Mailbox>();
        var gifts = box.Gifts.ToList();
        call.Require(gifts.Count > 0, MailRequests.NoItem);
        gifts.ForEach(gift => MailScript.Take(call, gift));
        box.LastTakeAll = null;
        return Fields.Join(TakeAll.Select(goods => goods is null ? BigInt.Zero : LotsOf(goods)));

        BigInt LotsOf(Goods goods) =>
            gifts.Where(gift => gift.Goods == goods).Aggregate(BigInt.Zero, (sum, gift) => sum + gift.Amount)
            / goods.Lot;
    }

    /// <summary>Jar kind k is k; goods that the honey scene does not hold are 23.</summary>
    private static int TakeCode(Goods goods)
    {
        if (goods == Goods.Shrimp)
            return HoneyBoxRequests.Shrimp;
        if (goods == Goods.DogHoney)
            return HoneyBoxRequests.DogHoney;
        if (goods == Goods.Medal)
            return HoneyBoxRequests.Tickets;
        if (goods == Goods.Diamond)
            return HoneyBoxRequests.Diamonds;
        if (goods == Goods.Bait)
            return HoneyBoxRequests.Bait;
        if (goods == Goods.HoneyReset)
            return HoneyBoxRequests.ResetCards;
        return Goods.Jar.FirstOrDefault(jar => jar.Value == goods).Key is > 0 and var kind
            ? kind
            : HoneyBoxRequests.Nothing;
    }
}
