using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// The refines of the family nogari's buff sets, on the bead server: only the set not applied is rolled, and the
/// record pays the cubes and bits. The products the client sends count for nothing: a flex run beats the applied set
/// by the server's own products.
/// </summary>
[Script(typeof(NogariJerunRequests))]
internal static class NogariJerunScript
{
    [Operation]
    private static string NOGARI_JERUN(Call call)
    {
        var buffs = Refined(call);
        Pay(call, NogariJerunRequests.RollCubes, NogariJerunRequests.RollBits);
        var set = NogariJerunTable.Roll(call.Random);
        buffs.Sets[2 - buffs.Applied] = set;
        return Join(set);
    }

    /// <summary>Eleven rows; the set takes the first row of the highest product, when that beats 1.</summary>
    [Operation]
    private static string NOGARI_JERUN11(Call call)
    {
        var buffs = Refined(call);
        Pay(call, NogariJerunRequests.RowsCubes, NogariJerunRequests.RowsBits);
        var rows = Enumerable
            .Range(0, NogariJerunRequests.Rows)
            .Select(_ => NogariJerunTable.Roll(call.Random))
            .ToList();
        var (best, top) = (default(int[]), 1.0);
        foreach (var row in rows)
        {
            var product = NogariJerunTable.Product(row);
            if (product > top)
                (best, top) = (row, product);
        }
        if (best is not null)
            buffs.Sets[2 - buffs.Applied] = best;
        return Join(rows.SelectMany(row => row));
    }

    [Operation]
    private static string NOGARI_JERUN_SEL(Call call)
    {
        call.State<NogariBuffs>().Applied = call.Int("_Sel_Juren_Num", 1, 2);
        return Words.Ok;
    }

    /// <summary>
    /// Rolls the set not applied until a roll beats the applied set's product, each roll paid; "FAIL" when none of the
    /// rolls did, every one of them paid.
    /// </summary>
    [Operation]
    private static string FLEXMODE(Call call)
    {
        var buffs = Refined(call);
        var count = call.Text("FlexCount", 5).Trim() switch
        {
            "100" => 100,
            "500" => 500,
            "1000" => 1000,
            _ => throw new FormatException("FlexCount is no size of a flex run."),
        };
        call.Text("BuffA", 40);
        call.Text("BuffB", 40);
        var record = call.Record;
        call.Require(record._Cube >= (long)NogariJerunRequests.FlexCubes * count, BeadOptionRequests.NoCube);
        call.Require(record._My_Bitcoin >= (long)NogariJerunRequests.FlexBits * count, BeadOptionRequests.NoBitcoin);

        var applied = NogariJerunTable.Product(buffs.Sets[buffs.Applied - 1]);
        for (var run = 1; run <= count; run++)
        {
            var set = NogariJerunTable.Roll(call.Random);
            if (NogariJerunTable.Product(set) <= applied)
                continue;
            Charge(run);
            buffs.Sets[2 - buffs.Applied] = set;
            return $"{Join(set)}{NogariJerunRequests.Separator}{run.ToString(CultureInfo.InvariantCulture)}";
        }
        Charge(count);
        return BeadOptionRequests.Fail;

        void Charge(int runs) =>
            (record._Cube, record._My_Bitcoin) = (
                record._Cube - (long)NogariJerunRequests.FlexCubes * runs,
                record._My_Bitcoin - (long)NogariJerunRequests.FlexBits * runs
            );
    }

    /// <summary>The player's buffs, when the set sent is the one not applied.</summary>
    private static NogariBuffs Refined(Call call)
    {
        var set = call.Int("_Sel_Juren_Num", 1, 2);
        var buffs = call.State<NogariBuffs>();
        if (buffs.Applied is not (1 or 2))
            buffs.Applied = 1;
        call.Require(set != buffs.Applied);
        return buffs;
    }

    private static void Pay(Call call, long cubes, long bits)
    {
        var record = call.Record;
        call.Require(record._Cube >= cubes && record._My_Bitcoin >= bits, GuildJerunRequests.NoItem);
        (record._Cube, record._My_Bitcoin) = (record._Cube - cubes, record._My_Bitcoin - bits);
    }

    private static string Join(IEnumerable<int> codes) =>
        string.Join(NogariJerunRequests.Separator, codes.Select(code => code.ToString(CultureInfo.InvariantCulture)));
}
