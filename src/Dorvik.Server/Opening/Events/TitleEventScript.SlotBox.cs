namespace Dorvik.Server;

// The daily slot box: one draw a day, of which the cells that the reels stop on are granted at once.
internal static partial class TitleEventScript
{
    /// <summary>The dungeon relic of the slot box.</summary>
    private const int SlotRelic = 8;

    /// <summary>The dungeon and floor that the request names choose nothing.</summary>
    [Operation]
    private static string Bitbox(Call call)
    {
        var events = TitleEvents.Of(call);
        call.Require(!events.SlotBoxDrawn, EventRequests.Already);
        events.SlotBoxDrawn = true;

        var items = SlotBox.Table.Select(cell =>
            (cell.Goods, Count: cell.Counts[call.Random.Next(cell.Counts.Length)])
        );
        var drawn = items.ToList();
        for (var item = 0; item < drawn.Count; item++)
        {
            if (SlotBox.IsPrize(item))
                Grant(call, drawn[item].Goods, drawn[item].Count);
        }
        return string.Join('#', drawn.Select(item => $"{(int)item.Goods},{item.Count}"));
    }

    private static void Grant(Call call, SlotGoods goods, long count)
    {
        if (goods == SlotGoods.DungeonItem)
        {
            call.Account.MailToDungeon(Goods.Relic[SlotRelic], count, "슬롯 상자");
            return;
        }
        var kind = goods switch
        {
            SlotGoods.Bits => Goods.Bit,
            SlotGoods.Diamonds => Goods.Diamond,
            SlotGoods.Cubes => Goods.Cube,
            SlotGoods.Medals => Goods.Medal,
            _ => Goods.Shrimp,
        };
        kind.Credit(call.Record, count);
    }
}
