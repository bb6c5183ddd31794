namespace Dorvik.Server;

// The prize entry: one entry a day for one of three prizes, and the counts of every prize's entrants.
internal static partial class TitleEventScript
{
    [Operation]
    private static string SelectItem(Call call)
    {
        var item = call.Int("Item", 0, PrizeEntryTable.Prizes);
        var book = PrizeEntryBook.Of(call);
        var events = TitleEvents.Of(call);
        if (item == 0 || events.PrizeEntry != 0)
            return Fields.Join(events.PrizeEntry);

        events.PrizeEntry = item;
        book.Enter(item, call.Account.Number);
        return Words.Ok;
    }

    [Operation]
    private static string GetRealData(Call call)
    {
        var book = PrizeEntryBook.Of(call);
        var counts = Enumerable.Range(1, PrizeEntryTable.Prizes);
        return string.Join("#", counts.Select(prize => book.Entrants(prize) + PrizeEntryTable.Crowd(prize, call.Now)));
    }
}
