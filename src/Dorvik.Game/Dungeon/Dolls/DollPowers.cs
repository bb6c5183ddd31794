namespace Dorvik.Game;

/// <summary>What the dolls owned and worn in the selected preset add, by bonus kind, in percent.</summary>
public static class DollPowers
{
    /// <summary>Fills the bonus of each kind from 1 on; entry 0 is 100, the bonus of nothing.</summary>
    /// <param name="weights">The percent of a level by family C to U: the main scene's unless given.</param>
    public static void Fill(PlayerRecord record, double[] percents, IReadOnlyList<double>? weights = null)
    {
        int[] options = [.. record._doll_slot[record._SelSlot][1..9].SelectMany(code => Options(record, code))];
        percents[0] = 100;
        for (var kind = 1; kind < percents.Length; kind++)
            percents[kind] = DollBonuses.Percent(
                kind,
                (family, doll) => (record._Doll_Lv[family][doll], record._Doll_Count[family][doll]),
                options,
                weights
            );
    }

    /// <summary>The option codes that count of a worn doll, by its board code.</summary>
    public static int[] Options(PlayerRecord record, int code)
    {
        var count = DollBonuses.OptionCount(code);
        if (count == 0)
            return [];
        // Codes from 600 on are variants of family 5, whose option sets follow those of families 6 and 7.
        var (hundred, kind) = Math.DivRem(code, 100);
        return record._Doll_Jerun[hundred <= 5 ? hundred : hundred + 2][kind][1..(count + 1)];
    }
}
