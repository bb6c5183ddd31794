using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// What the refines of two buff sets share, whoever rolls them: a paid roll or eleven rows of the set not applied, a flex
/// run's stop rule, and the codes of a reply.
/// </summary>
internal static class BuffRolls
{
    /// <summary>
    /// Five lines drawn from a table of bands, each with its weight, its grade and its tails; a band of grade 0 is a
    /// blank, 0.
    /// </summary>
    public static int[] Roll(Random random, (int Weight, int Grade, int Low, int High)[] bands, int[] weights) =>
        [
            .. Enumerable
                .Range(0, GuildFightRequests.OptionsPerSet)
                .Select(_ =>
                {
                    var (_, grade, low, high) = bands[random.Weighted(weights)];
                    return grade == 0 ? 0 : JerunBuff.Code(grade, random.Next(low, high + 1));
                }),
        ];

    /// <summary>Takes a roll's cubes and bits off the record, or refuses with the word given.</summary>
    public static void Pay(Call call, long cubes, long bits, string refusal)
    {
        var record = call.Record;
        call.Require(record._Cube >= cubes && record._My_Bitcoin >= bits, refusal);
        (record._Cube, record._My_Bitcoin) = (record._Cube - cubes, record._My_Bitcoin - bits);
    }

    /// <summary>Pays a roll and rolls the set not applied anew: its five codes.</summary>
    public static int[] Reroll(Call call, int[][] sets, int applied, long cubes, long bits, Func<int[]> roll)
    {
        Pay(call, cubes, bits, GuildJerunRequests.NoItem);
        return sets[2 - applied] = roll();
    }

    /// <summary>
    /// Pays eleven rows and rolls them; the set not applied takes the first row of the highest product, when that
    /// beats 1. Every row's codes, in order.
    /// </summary>
    public static IEnumerable<int> RerollRows(
        Call call,
        int[][] sets,
        int applied,
        long cubes,
        long bits,
        int count,
        Func<int[]> roll,
        Func<int[], double> product
    )
    {
        Pay(call, cubes, bits, GuildJerunRequests.NoItem);
        var rows = Enumerable.Range(0, count).Select(_ => roll()).ToList();
        if (BestRow(rows, product) is { } best)
            sets[2 - applied] = best;
        return [.. rows.SelectMany(row => row)];
    }

    /// <summary>The first row of the highest product, when that beats 1; else null, and the set stays.</summary>
    public static int[]? BestRow(IEnumerable<int[]> rows, Func<int[], double> product)
    {
        var (best, top) = (default(int[]), 1.0);
        foreach (var row in rows)
        {
            var p = product(row);
            if (p > top)
                (best, top) = (row, p);
        }
        return best;
    }

    /// <summary>The size of a flex run: 100, 500 or 1000.</summary>
    public static int FlexCount(Call call) =>
        call.Text("FlexCount", 5).Trim() switch
        {
            "100" => 100,
            "500" => 500,
            "1000" => 1000,
            _ => throw new FormatException("FlexCount is no size of a flex run."),
        };

    /// <summary>
    /// Rolls up to so many sets until one's product beats the applied one: that set and the rolls it took, or no set
    /// after all of them.
    /// </summary>
    public static (int[]? Set, int Runs) Flex(int count, double applied, Func<int[]> roll, Func<int[], double> product)
    {
        for (var run = 1; run <= count; run++)
        {
            var set = roll();
            if (product(set) > applied)
                return (set, run);
        }
        return (null, count);
    }

    /// <summary>
    /// A paid flex run of the set not applied: refused unless the record can pay every roll, it takes the rolls run and
    /// gives the set that beat the applied one's product with the runs, or "FAIL", and the runs either way.
    /// </summary>
    public static (string Reply, int Runs) FlexRun(
        Call call,
        int[][] sets,
        int applied,
        int count,
        long cubes,
        long bits,
        Func<int[]> roll,
        Func<int[], double> product,
        char separator
    )
    {
        var record = call.Record;
        call.Require(record._Cube >= cubes * count, BeadOptionRequests.NoCube);
        call.Require(record._My_Bitcoin >= bits * count, BeadOptionRequests.NoBitcoin);
        var (set, runs) = Flex(count, product(sets[applied - 1]), roll, product);
        (record._Cube, record._My_Bitcoin) = (record._Cube - cubes * runs, record._My_Bitcoin - bits * runs);
        if (set is null)
            return (BeadOptionRequests.Fail, runs);
        sets[2 - applied] = set;
        return (Join([.. set, runs], separator), runs);
    }

    public static string Join(IEnumerable<int> codes, char separator) =>
        string.Join(separator, codes.Select(code => code.ToString(CultureInfo.InvariantCulture)));
}
