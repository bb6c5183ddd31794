using Dorvik.Balance;

namespace Dorvik.Server;

// The engine, which burns ddakji into boat power, and the merge of ddakji into higher stars.
internal static partial class DDakScript
{
    /// <summary>
    /// The client sends every count after it put ddakji into the engine, and the new power. Each count may only fall,
    /// by whole batches, and the power must rise by exactly what those batches buy; anything else changes nothing.
    /// </summary>
    [Operation]
    private static void SaveDDakData(Call call)
    {
        var record = call.Record;
        var batch =
            DDakDataRecord.MostEngineTreasure
            + 1
            - Math.Min(record.gear4_lv[EngineTreasure], DDakDataRecord.MostEngineTreasure);
        var falls = new long[DdakCells.All.Length];
        BigInt bought = 0;
        foreach (var (index, cell) in DdakCells.All.Index())
        {
            var held = Shown(record, cell);
            var sent = call.Long($"DDak{cell}");
            falls[index] = held - sent;
            call.Require(falls[index] >= 0 && falls[index] % batch == 0);
            bought += (BigInt)(falls[index] / batch) * DdakIslands.EnginePower(DdakCells.Star(cell));
        }
        call.Require(call.Long("UpHP", 1) == record.boat_hp + bought);

        foreach (var (index, cell) in DdakCells.All.Index())
            Counts(record, cell)[DdakCells.Star(cell)] -= falls[index];
        record.boat_hp = call.Long("UpHP", 1);
    }

    /// <summary>
    /// The chance is the table's, from the counts asked for; the diamonds and the ddakji put in are gone either way, and
    /// only a success adds the ddakji asked for.
    /// </summary>
    [Operation]
    private static string CombiDDak(Call call)
    {
        var record = call.Record;
        var (source, target) = (call.Int("DDakNum", 1, 29), call.Int("DDakNextNum", 1, 29));
        var (count, wanted) = (call.Int("DDakCount"), call.Int("DDakNextCount"));
        call.Require(DdakMerge.CanBeSource(source) && DdakMerge.CanBecome(source, target));
        call.Require(count > 0 && wanted > 0 && Shown(record, source) >= count, DDakRequests.CountError);
        call.Require(record.ruby >= DdakMerge.Price, DDakRequests.NoDia);

        record.ruby -= DdakMerge.Price;
        Counts(record, source)[DdakCells.Star(source)] -= count;
        var chance = DdakMerge.Chance(source, count, target, wanted);
        // A draw from 0 to 100 below the chance: a chance of 100 always succeeds.
        if (call.Random.NextDouble() * 100 >= chance)
            return DDakRequests.Fail;
        Counts(record, target)[DdakCells.Star(target)] = Saturating.Add(
            Counts(record, target)[DdakCells.Star(target)],
            wanted
        );
        return DDakRequests.Success;
    }

    private static long[] Counts(PlayerRecord record, int cell) =>
        DdakCells.Colour(cell) switch
        {
            DdakCells.Red => record.ddak_pcs_r,
            DdakCells.Blue => record.ddak_pcs_b,
            _ => record.ddak_pcs_s,
        };

    /// <summary>A count as the data load shows it: the special ones as 32-bit numbers.</summary>
    private static long Shown(PlayerRecord record, int cell) =>
        DdakCells.Colour(cell) == DdakCells.Special
            ? Math.Clamp(record.ddak_pcs_s[DdakCells.Star(cell)], 0, int.MaxValue)
            : Counts(record, cell)[DdakCells.Star(cell)];
}
