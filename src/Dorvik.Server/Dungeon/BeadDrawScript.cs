namespace Dorvik.Server;

/// <summary>
/// The diamond bead draws. The server draws, takes the diamonds, and books the results where the client puts them: a
/// bead without options into the first empty place of the inventory, a pouch into its count.
/// </summary>
[Script(typeof(BeadDrawRequests))]
internal static class BeadDrawScript
{
    [Operation]
    private static string Lotto1(Call call) => Draw(call, 1);

    [Operation]
    private static string Lotto11(Call call) => Draw(call, 11);

    [Operation]
    private static string Lotto55(Call call) => Draw(call, 55);

    private static string Draw(Call call, int draws)
    {
        BeadPlace.Of(call);
        var record = call.Record;
        var price = BeadDraws.PriceOf(draws);
        call.Require(record.ruby >= price, BeadDrawRequests.NoDiamonds);
        var codes = Enumerable.Range(0, draws).Select(_ => BeadDraws.Draw(call.Random.Next(BeadDraws.Whole))).ToArray();
        var empty = new Queue<Item_Bead>(record._bead.Where(bead => bead.grade == 0));
        call.Require(empty.Count >= codes.Count(code => code < DungeonItems.FirstPouch), BeadDrawRequests.NoInventory);

        record.ruby -= price;
        foreach (var code in codes)
        {
            if (code < DungeonItems.FirstPouch)
            {
                var place = empty.Dequeue();
                place.reset();
                place.grade = code;
            }
            else
                Goods.Pouch[code - 100].Credit(record, 1);
        }
        return Fields.Join(codes);
    }
}
