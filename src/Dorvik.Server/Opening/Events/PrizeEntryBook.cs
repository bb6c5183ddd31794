namespace Dorvik.Server;

/// <summary>
/// The real entrants of the prize entry, each a row of the day (<c>prize_entries</c>), and the count of each prize's
/// entrants of the day, a row that the store keeps as entries come and go (<c>prize_counts</c>), so that the counts
/// that every title screen asks each second read three short rows beside the writer. An entrant goes with his account,
/// the one made by a stranger that never played among them. The first call of a new day draws the days before: one
/// entrant of each prize among its real ones and its practice crowd, and a real winner is mailed the prize; then the
/// day's rows go.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS prize_entries (
            seq INTEGER PRIMARY KEY,
            -- The day in Seoul, as its day number.
            day INTEGER NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            prize INTEGER NOT NULL,
            UNIQUE (day, account));
        CREATE INDEX IF NOT EXISTS prize_entries_drawn ON prize_entries (day, prize, seq);
        CREATE INDEX IF NOT EXISTS prize_entrant ON prize_entries (account);
        CREATE TABLE IF NOT EXISTS prize_counts (
            day INTEGER NOT NULL,
            prize INTEGER NOT NULL,
            entrants INTEGER NOT NULL,
            PRIMARY KEY (day, prize));
        CREATE TRIGGER IF NOT EXISTS prize_entered AFTER INSERT ON prize_entries BEGIN
            INSERT OR IGNORE INTO prize_counts VALUES (new.day, new.prize, 0);
            UPDATE prize_counts SET entrants = entrants + 1 WHERE day = new.day AND prize = new.prize;
        END;
        CREATE TRIGGER IF NOT EXISTS prize_left AFTER DELETE ON prize_entries BEGIN
            UPDATE prize_counts SET entrants = entrants - 1 WHERE day = old.day AND prize = old.prize;
        END
        """
)]
internal sealed class PrizeEntries
{
    private readonly Call call;

    private PrizeEntries(Call call) => this.call = call;

    /// <summary>The entries of today, once the days before are drawn and a store from before has its book moved over.</summary>
    public static PrizeEntries Of(Call call)
    {
        var entries = new PrizeEntries(call);
        PrizeEntryBook.MoveOver(call, entries);
        var today = call.Today.DayNumber;
        if (call.Sql.Number($"SELECT EXISTS (SELECT 1 FROM prize_counts WHERE day < {today})") != 0)
        {
            var days = call.Sql.Query(
                $"SELECT DISTINCT day FROM prize_counts WHERE day < {today}",
                row => row.GetInt32(0)
            );
            foreach (var day in days)
            {
                var date = DateOnly.FromDayNumber(day);
                entries.Draw(date, prize => PrizeEntryTable.FullOn(prize, date));
                call.Sql.Execute($"DELETE FROM prize_counts WHERE day = {day}");
                call.Sql.Execute($"DELETE FROM prize_entries WHERE day = {day}");
            }
        }
        return entries;
    }

    /// <summary>The real entrants of a prize, 1 to 3, today.</summary>
    public int Entrants(int prize) =>
        (int)
            call.Sql.Number(
                $"SELECT coalesce(max(entrants), 0) FROM prize_counts WHERE day = {call.Today.DayNumber} AND prize = {prize}"
            );

    /// <summary>The prize that the account entered for today, 1 to 3; 0 for none.</summary>
    public int Entered(long account) =>
        (int)
            call.Sql.Number(
                $"SELECT coalesce(max(prize), 0) FROM prize_entries WHERE day = {call.Today.DayNumber} AND account = {account}"
            );

    public void Enter(int prize, long account) => Enter(call.Today, prize, account);

    private void Enter(DateOnly day, int prize, long account) =>
        call.Sql.Execute(
            $"INSERT OR IGNORE INTO prize_entries (day, account, prize) VALUES ({day.DayNumber}, {account}, {prize})"
        );

    /// <summary>Draws each prize of the day among its real entrants and so many practice ones.</summary>
    internal void Draw(DateOnly day, Func<int, int> practice)
    {
        for (var prize = 1; prize <= PrizeEntryTable.Prizes; prize++)
        {
            var real = (int)
                call.Sql.Number(
                    $"SELECT coalesce(max(entrants), 0) FROM prize_counts WHERE day = {day.DayNumber} AND prize = {prize}"
                );
            var winner = call.Random.Next(real + practice(prize));
            if (winner >= real)
                continue;
            var account = call.Sql.Number(
                $"""
                SELECT account FROM prize_entries WHERE day = {day.DayNumber} AND prize = {prize}
                ORDER BY seq LIMIT 1 OFFSET {winner}
                """
            );
            call.FindAccount(account)?.Mail(PrizeEntryTable.Winnings[prize - 1], PrizeEntryTable.Source);
        }
    }

    /// <summary>Takes the entrants that a store from before kept in one document, in their order, where their accounts stand.</summary>
    internal void Take(DateOnly day, long[][] numbers)
    {
        for (var prize = 1; prize <= Math.Min(numbers.Length, PrizeEntryTable.Prizes); prize++)
            foreach (var account in numbers[prize - 1])
            {
                if (call.Sql.Number($"SELECT EXISTS (SELECT 1 FROM accounts WHERE number = {account})") != 0)
                    Enter(day, prize, account);
            }
    }
}

/// <summary>
/// The shape in which a store from before kept the day's entrants, one document for the whole server; it is moved into
/// the rows when first opened, and goes.
/// </summary>
internal sealed class PrizeEntryBook
{
    public DateOnly Day { get; set; }

    /// <summary>The account numbers of the real entrants, by prize 1 to 3 at index prize - 1.</summary>
    public long[][] Numbers { get; set; } = [];

    internal static void MoveOver(Call call, PrizeEntries entries)
    {
        var name = nameof(PrizeEntryBook);
        if (
            call.Sql.Number(
                $"SELECT EXISTS (SELECT 1 FROM documents WHERE owner = {Documents.WholeServer} AND name = {name})"
            ) == 0
        )
            return;
        var book = call.Shared<PrizeEntryBook>();
        if (book.Day != default)
            entries.Take(book.Day, book.Numbers);
        call.Documents.Remove<PrizeEntryBook>(Documents.WholeServer, null);
    }
}
