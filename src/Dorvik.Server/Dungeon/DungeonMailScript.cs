namespace Dorvik.Server;

/// <summary>
/// The dungeon mailbox: the party's shared drops, the honey fights' rewards, beads and pouches mailed from elsewhere,
/// and auction beads. A claim books the mail into the record where the client puts it too: a bead into the first empty
/// place of the inventory, so that the client's next save carries the same.
/// </summary>
[Script(typeof(DungeonMailRequests))]
internal static class DungeonMailScript
{
    private const string EmptyRow = "0#0#0#0";

    /// <summary>The claim code of goods that only the server books, such as star dust.</summary>
    private const int NoGrant = 0;

    /// <summary>
    /// Mails beyond the last row move up as the others are claimed. The live auction's lots of a day gone by are closed
    /// first, so that a bead won reaches its winner's box.
    /// </summary>
    [Operation]
    private static string List(Call call)
    {
        BeadPlace.Of(call);
        LiveAuction.CloseDue(call);
        return Box(call).List(Row, DungeonMailRequests.Slots, EmptyRow);
    }

    /// <summary>A mail claimed again was paid and its reply lost: the client hears the same reply.</summary>
    [Operation]
    private static string GetItem(Call call)
    {
        var number = call.Long("Num");
        BeadPlace.Of(call);
        var box = Box(call);
        if (box.Taken.Find(taken => taken.Number == number) is { } again)
            return again.Reply;
        var gift = box.Gifts.Find(gift => gift.Number == number);
        call.Require(gift is not null, DungeonMailRequests.NoItem);
        if (gift.Options is null && gift.Goods.OnePerMail && gift.Amount > 1)
            gift = OneOf(box, gift);
        call.Require(FreePlaces(call.Record) >= BeadsIn([gift]), DungeonMailRequests.NoInventory);
        Take(call, gift);

        var reply = gift.Options is { } options
            ? Fields.Join(
                DungeonMailRequests.AuctionBeadCode,
                1,
                $"{DungeonMailRequests.AuctionBeadName} 지급되었습니다.",
                string.Join(',', options)
            )
            : Fields.Join(
                DungeonMailRequests.KindOf(gift.Goods)?.Code ?? NoGrant,
                gift.Amount,
                $"{NameOf(gift.Goods)} {gift.Goods.AmountText(gift.Amount)} 지급되었습니다."
            );
        return box.Remember(number, reply);
    }

    /// <summary>
    /// Claims every mail but the auction beads, which are claimed one by one. A lost reply is not heard again: the board
    /// asks again whenever it is pressed, also with only auction beads left, and would add the same twice.
    /// </summary>
    [Operation]
    private static string TotalGetItem(Call call)
    {
        BeadPlace.Of(call);
        var box = Box(call);
        var gifts = box.Gifts.Where(gift => gift.Options is null).ToList();
        call.Require(gifts.Count > 0, DungeonMailRequests.NoItem);
        call.Require(FreePlaces(call.Record) >= BeadsIn(gifts), DungeonMailRequests.NoInventory);
        gifts.ForEach(gift => Take(call, gift));

        var counts = new BigInt[DungeonMailRequests.Slots];
        foreach (var gift in gifts)
        {
            if (DungeonMailRequests.KindOf(gift.Goods) is { TotalField: >= 0 } kind)
                counts[kind.TotalField] += gift.Amount;
        }
        return Fields.Join(counts);
    }

    private static Mailbox Box(Call call) => call.Account.DungeonMailbox;

    /// <summary>
    /// One of a gift that holds several of what a claim adds one of, as a gift of its own: the rest stays in its place
    /// under a new number, so that the claim asked again hears its reply and the next press takes the next one.
    /// </summary>
    private static Gift OneOf(Mailbox box, Gift gift)
    {
        var index = box.Gifts.IndexOf(gift);
        box.Gifts[index] = gift with { Number = ++box.LastNumber, Amount = gift.Amount - 1 };
        var one = gift with { Amount = 1 };
        box.Gifts.Insert(index, one);
        return one;
    }

    private static void Take(Call call, Gift gift)
    {
        Box(call).Gifts.Remove(gift);
        var record = call.Record;
        if (gift.Options is { } options)
        {
            var bead = Place(record, 1);
            for (var line = 0; line < options.Length && line < bead.jerun.Length; line++)
                bead.jerun[line] = options[line];
        }
        else if (Goods.Bead.Values.Contains(gift.Goods))
        {
            var grade = Goods.Bead.First(pair => pair.Value == gift.Goods).Key;
            for (var one = BigInt.Zero; one < gift.Amount; one++)
                Place(record, grade);
        }
        else
            gift.Goods.Credit(record, gift.Amount);
    }

    /// <summary>A bead without options in the first empty place; the caller has seen that there is one.</summary>
    private static Item_Bead Place(PlayerRecord record, int grade)
    {
        var place = record._bead.First(bead => bead.grade == 0);
        place.reset();
        place.grade = grade;
        return place;
    }

    private static int FreePlaces(PlayerRecord record) => record._bead.Count(bead => bead.grade == 0);

    private static BigInt BeadsIn(IEnumerable<Gift> gifts) =>
        gifts
            .Where(gift => gift.Options is not null || Goods.Bead.Values.Contains(gift.Goods))
            .Aggregate(BigInt.Zero, (sum, gift) => sum + gift.Amount);

    /// <summary>The goods' name; a relic's pieces by the relic's own name, which the dungeon's item table holds.</summary>
    private static string NameOf(Goods goods) =>
        Goods.Relic.FirstOrDefault(pair => pair.Value == goods).Key is >= 1 and < RelicsByItemCode and var relic
            ? DungeonItems.Name(FirstRelicCode + relic)
            : goods.Name;

    /// <summary>Relics 1 to 20 have the item code 1100 + their number.</summary>
    private const int FirstRelicCode = 1100,
        RelicsByItemCode = 21;

    private static string Row(Gift gift)
    {
        if (gift.Options is { } options)
            return Fields.Join(
                gift.Number,
                Gift.AuctionBead,
                DungeonMailRequests.AuctionBeadName,
                string.Join(',', options)
            );
        var goods = gift.Goods;
        var word = DungeonMailRequests.KindOf(goods)?.Word ?? goods.Code;
        var name = gift.Source is "" ? NameOf(goods) : $"[{gift.Source}] {NameOf(goods)}";
        return Fields.Join(gift.Number, word, name, goods.AmountText(gift.Amount));
    }
}
