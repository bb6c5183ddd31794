/*
 * Sells equip pages for the record's bit coins, one per call, with OpenSlotCount holding how many
 * are bought.
 */
namespace Dorvik.Server;

/// <summary>The equip pages that are bought: the sixth, then the seventh.</summary>
[Script(typeof(BeadPageRequests))]
internal static class BeadPageScript
{
    [Operation]
    private static string OpenSlot(Call call)
    {
        var page = call.Int("SlotNum", BeadPageRequests.FirstBought, BeadPageRequests.LastBought);
        var record = call.Record;
        // At count 0 only FirstBought passes, at 1 only the page after it, so none is skipped or
        // paid twice.
        call.Require(record.OpenSlotCount == page - BeadPageRequests.FirstBought);
        var price = BeadPageRequests.Price(page);
        if (record._My_Bitcoin < price)
            return BeadPageRequests.TooFewBits;
        record._My_Bitcoin -= price;
        record.OpenSlotCount++;
        return Words.Ok;
    }
}
