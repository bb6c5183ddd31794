/*
 * Raises collection levels and pays for them from the ddakji counts in the player's record.
 * Col_Complete turns a row code and a step of 1, 100 or 5000 levels into a list of costs, and
 * Save304 takes five gains at once and prices them together. Both finish their checks before the
 * first write, so a refused call leaves counts and levels as they were.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

// The collection: rows completed here against the server's counts, and the dragon entries, which the client completes
// and sends in one save when it leaves.
internal static partial class DDakScript
{
    private const int RedCodes = 100,
        BlueCodes = 200,
        SpecialCodes = 300;

    /// <summary>Nothing is taken unless every place is covered; a blue row takes one level and stops at its top.</summary>
    [Operation]
    private static string Col_Complete(Call call)
    {
        var record = call.Record;
        var code = call.Int("ColNum");
        // A code is its colour's base plus a row from 1, so 203 is blue row 3. The bare bases 100,
        // 200 and 300 are refused, which lets the branches below tell the colours apart by
        // comparison alone.
        call.Require(
            code
                is >= RedCodes + 1
                    and <= RedCodes + DdakCollection.RedRows
                    or >= BlueCodes + 1
                    and <= BlueCodes + DdakCollection.BlueRows
                    or >= SpecialCodes + 1
                    and <= SpecialCodes + DdakCollection.SpecialRows
        );
        var (x100, x5000) = (call.Bool("_100_Upgrade"), call.Bool("_5000_Upgrade"));
        call.Require(!(x100 && x5000));
        var levels =
            x5000 ? 5000
            : x100 ? 100
            : 1;

        // 203 % 100 gives row 3, which holds while a colour has fewer than 100 rows. Each cost
        // keeps a reference to the count array itself, so the check and the payment below work on
        // the same numbers.
        var (row, costs) = (code % 100, new List<(long[] Counts, int Star, long Cost)>());
        int[] rowLevels;
        if (code < BlueCodes)
        {
            rowLevels = record.ddak_lv_r;
            for (var place = 1; place <= DdakCollection.Places; place++)
                costs.Add(
                    (
                        record.ddak_pcs_r,
                        DdakCollection.RedStar(row, place),
                        DdakCollection.Cost(DdakCollection.RedPieces(row, place), rowLevels[row], levels)
                    )
                );
        }
        else if (code < SpecialCodes)
        {
            (rowLevels, levels) = (record.ddak_lv_b, 1);
            // Blue ignores the step asked for, so a row at its top is refused here before it could
            // pay for a level that the Math.Min below would cut off.
            call.Require(rowLevels[row] < DdakCollection.BlueTop);
            for (var place = 1; place <= DdakCollection.Places; place++)
                costs.Add(
                    (
                        record.ddak_pcs_b,
                        DdakCollection.BlueStar(row, place),
                        (long)DdakCollection.BluePieces(row, place) * rowLevels[row]
                    )
                );
        }
        else
        {
            rowLevels = record.ddak_lv_s;
            var (red9, blue9, own) = DdakCollection.SpecialPrice(row);
            // A special row has three costs instead of one a place: red and blue of the highest
            // star, and special ddakji whose star is the row's own number. The casts keep the
            // product with 5000 levels from overflowing an int.
            costs.Add((record.ddak_pcs_r, DdakCells.Stars, (long)red9 * levels));
            costs.Add((record.ddak_pcs_b, DdakCells.Stars, (long)blue9 * levels));
            costs.Add((record.ddak_pcs_s, row, (long)own * levels));
        }
        // Written as a subtraction so that the test itself can't overflow: with 5000 levels the
        // row may stand at 2147478647 at most.
        call.Require(rowLevels[row] <= int.MaxValue - levels);
        // Each cost is compared on its own with the untouched count, so a row must not name the
        // same star of one colour twice.
        call.Require(costs.All(cost => cost.Counts[cost.Star] >= cost.Cost), DDakRequests.NoDak);

        foreach (var (counts, star, cost) in costs)
            counts[star] -= cost;
        rowLevels[row] =
            code > BlueCodes && code < SpecialCodes
                ? Math.Min(rowLevels[row] + 1, DdakCollection.BlueTop)
                : rowLevels[row] + levels;
        return Words.Ok;
    }

    /// <summary>
    /// The levels must fit under every cap and their dragon ddakji must be held, or nothing changes. The type of the save
    /// only tells the client where it goes next.
    /// </summary>
    [Operation]
    private static string Save304(Call call)
    {
        var record = call.Record;
        string[] names = ["Count", "Count2", "Count3", "Count4", "Count5"];
        var gained = names.Select(name => call.Long(name, 0, int.MaxValue)).ToArray();
        call.Int("SaveType");
        // The five dragon entries sit from index 4 of the special levels, so Count belongs to
        // index 4 and Count5 to index 8.
        var levels = record.ddak_lv_s.AsSpan(4, DdakCollection.Entries).ToArray();
        var pieces = DdakCollection.DragonPieces(gained);
        // The gains are longs, so a level plus a gain of int.MaxValue is compared with its cap
        // without wrapping round.
        var fits = DdakCollection
            .Dragons.Index()
            .All(entry => levels[entry.Index] + gained[entry.Index] <= entry.Item.Cap);
        // The pieces are the price of all five gains together; index 0 stands for FirstDragonStar,
        // the same offset that the payment below uses.
        var held = pieces
            .Index()
            .All(kind => record.ddak_pcs_s[DdakCollection.FirstDragonStar + kind.Index] >= kind.Item);
        call.Require(fits && held, DDakRequests.NoDak);

        foreach (var (kind, count) in pieces.Index())
            record.ddak_pcs_s[DdakCollection.FirstDragonStar + kind] -= count;
        foreach (var (entry, count) in gained.Index())
            record.ddak_lv_s[4 + entry] = Saturating.Add(record.ddak_lv_s[4 + entry], count);
        return Words.Ok;
    }
}
