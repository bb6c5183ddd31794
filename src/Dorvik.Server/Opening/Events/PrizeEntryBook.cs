namespace Dorvik.Server;

/// <summary>
/// Today's real entrants of each prize, for the whole server. The first call of a new day draws the day before: one
/// entrant of each prize among its real ones and its practice crowd, and a real winner is mailed the prize.
/// </summary>
internal sealed class PrizeEntryBook
{
    public DateOnly Day { get; set; }

    /// <summary>The account numbers of the real entrants, by prize 1 to 3 at index prize - 1.</summary>
    public long[][] Numbers { get; set; } = Fresh();

    public static PrizeEntryBook Of(Call call)
    {
        var book = call.Shared<PrizeEntryBook>();
        if (book.Day != call.Today)
        {
            if (book.Day != default)
                book.Draw(call, prize => PrizeEntryTable.FullOn(prize, book.Day));
            (book.Day, book.Numbers) = (call.Today, Fresh());
        }
        return book;
    }

    public int Entrants(int prize) => Numbers[prize - 1].Length;

    public void Enter(int prize, long number) => Numbers[prize - 1] = [.. Numbers[prize - 1], number];

    /// <summary>Draws each prize among its real entrants and so many practice ones.</summary>
    internal void Draw(Call call, Func<int, int> practice)
    {
        for (var prize = 1; prize <= PrizeEntryTable.Prizes; prize++)
        {
            var real = Numbers[prize - 1];
            var winner = call.Random.Next(real.Length + practice(prize));
            if (winner < real.Length)
                call.FindAccount(real[winner])?.Mail(PrizeEntryTable.Winnings[prize - 1], PrizeEntryTable.Source);
        }
    }

    private static long[][] Fresh() =>
        [.. Enumerable.Range(0, PrizeEntryTable.Prizes).Select(_ => Array.Empty<long>())];
}
