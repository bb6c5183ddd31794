using System.Globalization;

namespace Dorvik.Server;

// Flex tickets and ddakji stones, which the option draws spend. Tickets, their hour, cubes, gear pieces and bits are
// the record's, shared with the bead dungeon.
internal static partial class DDakScript
{
    /// <summary>
    /// Starts a ticket's hour. The ticket counts as held until its hour ends, as the dungeon counts it; this world's
    /// load leaves it out meanwhile.
    /// </summary>
    [Operation]
    private static string USE_FLEX_TICKET(Call call)
    {
        // The client's count comes after a blank and only signs the request; a text that is no count is bad input.
        if (!int.TryParse(call.Text("_FlexTicket", 12).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            throw new FormatException("_FlexTicket is no count.");
        return BeadOptionScript.StartFlexHour(call);
    }

    [Operation(Once = true)]
    private static string Produce_Stone(Call call)
    {
        var stones = DdakStones.Batch(call.Int("Ex_Type", 0, DdakStones.Batches.Length - 1));
        var record = call.Record;
        var (cubes, pieces, bits) = DdakStones.Cost(stones);
        call.Require(
            record._Cube >= cubes && record.Gear_Pcs >= pieces && record._My_Bitcoin >= bits,
            DDakRequests.Lack
        );

        record._Cube -= cubes;
        record.Gear_Pcs -= pieces;
        record._My_Bitcoin -= bits;
        record.DDak_Stone = Saturating.Add(record.DDak_Stone, stones);
        return Fields.Join(stones, record.DDak_Stone, Whole(record.Gear_Pcs), record._Cube, record._My_Bitcoin);
    }
}
