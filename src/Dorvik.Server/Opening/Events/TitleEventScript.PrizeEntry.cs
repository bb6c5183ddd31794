namespace Dorvik.Server;

// The prize entry: one entry a day for one of three prizes, and the counts of every prize's entrants. Both read beside
// the writer; an entry, and the first call of a day, which draws the day before, go to it.
internal static partial class TitleEventScript
{
    [Operation(Reads = true)]
    private static string SelectItem(Call call)
    {
        var item = call.Int("Item", 0, PrizeEntryTable.Prizes);
        // An id without an account is refused before the entries are opened.
        var account = call.Account.Number;
        var entries = PrizeEntries.Of(call);
        var entered = entries.Entered(account);
        if (item == 0 || entered != 0)
            return Fields.Join(entered);

        entries.Enter(item, account);
        return Words.Ok;
    }

    [Operation(Reads = true)]
    private static string GetRealData(Call call)
    {
        var entries = PrizeEntries.Of(call);
        var counts = Enumerable.Range(1, PrizeEntryTable.Prizes);
        return string.Join(
            "#",
            counts.Select(prize => entries.Entrants(prize) + PrizeEntryTable.Crowd(prize, call.Now))
        );
    }
}
