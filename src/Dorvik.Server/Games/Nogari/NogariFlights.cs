namespace Dorvik.Server;

/// <summary>
/// The real players' flights of one period, each player's a row of its own, and in the family each family's score (the
/// sum of its best members' bests) a row kept up to date with its members' flights. A board reads the rows that it
/// shows down an index in its order, and a play's end writes its own row and its family's, so that neither grows with
/// the players of the period. Of two as good, the earlier record; of two of one moment, the first to fly.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS nogari_flights (
            seq INTEGER PRIMARY KEY,
            kind INTEGER NOT NULL,
            -- The period's first day, as its day number.
            period INTEGER NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            family INTEGER NOT NULL,
            -- Hundredths of a metre; each moment in UTC ticks.
            best INTEGER NOT NULL,
            best_at INTEGER NOT NULL,
            near200 INTEGER NOT NULL,
            near200_at INTEGER NOT NULL,
            gap200 INTEGER NOT NULL,
            near100 INTEGER NOT NULL,
            near100_at INTEGER NOT NULL,
            gap100 INTEGER NOT NULL,
            UNIQUE (kind, period, account));
        CREATE INDEX IF NOT EXISTS nogari_farthest ON nogari_flights (kind, period, best DESC, best_at);
        CREATE INDEX IF NOT EXISTS nogari_near200 ON nogari_flights (kind, period, gap200, near200_at);
        CREATE INDEX IF NOT EXISTS nogari_near100 ON nogari_flights (kind, period, gap100, near100_at);
        CREATE INDEX IF NOT EXISTS nogari_members ON nogari_flights (kind, period, family, best DESC);
        CREATE INDEX IF NOT EXISTS nogari_flyer ON nogari_flights (account);
        CREATE TABLE IF NOT EXISTS nogari_families (
            period INTEGER NOT NULL,
            family INTEGER NOT NULL,
            total INTEGER NOT NULL,
            -- The latest of the counted bests, and the first flight of any member, which settle ties.
            at INTEGER NOT NULL,
            first INTEGER NOT NULL,
            PRIMARY KEY (period, family));
        CREATE INDEX IF NOT EXISTS nogari_family_order ON nogari_families (period, total DESC, at, first)
        """
)]
public sealed class NogariFlights
{
    private readonly Call call;
    private readonly int kind;
    private readonly int period;

    internal NogariFlights(Call call, NogariKind kind, DateOnly period) =>
        (this.call, this.kind, this.period) = (call, (int)kind, period.DayNumber);

    /// <summary>A real player's row of a board, or a family's: who, how far, and when.</summary>
    public readonly record struct Row(long Owner, long Flown, DateTimeOffset At);

    /// <summary>Keeps a flight where it beats the player's records of the period, for the family he flew for.</summary>
    public void Keep(long account, int family, int flown, DateTimeOffset at)
    {
        var was = Find(account);
        var flight = was.Flight ?? new NogariFlight { Account = account };
        flight.Family = family;
        flight.Keep(flown, at, was.Flight is null);
        Write(flight);
        if (kind != (int)NogariKind.Family)
            return;
        Total(family);
        if (was.Flight is not null && was.Family != family)
            Total(was.Family);
    }

    /// <summary>Whether anyone has flown in the period.</summary>
    public bool Any() =>
        call.Sql.Number($"SELECT EXISTS (SELECT 1 FROM nogari_flights WHERE kind = {kind} AND period = {period})") != 0;

    /// <summary>The farthest flights, the farthest first.</summary>
    public List<Row> Farthest(int count) =>
        call.Sql.Query(
            $"""
            SELECT account, best, best_at FROM nogari_flights WHERE kind = {kind} AND period = {period}
            ORDER BY best DESC, best_at, seq LIMIT {count}
            """,
            Read
        );

    /// <summary>The flights nearest 200 m or 100 m, the nearest first.</summary>
    public List<Row> Nearest(int mark, int count) =>
        mark == NogariBoard.Mark200
            ? call.Sql.Query(
                $"""
                SELECT account, near200, near200_at FROM nogari_flights WHERE kind = {kind} AND period = {period}
                ORDER BY gap200, near200_at, seq LIMIT {count}
                """,
                Read
            )
            : call.Sql.Query(
                $"""
                SELECT account, near100, near100_at FROM nogari_flights WHERE kind = {kind} AND period = {period}
                ORDER BY gap100, near100_at, seq LIMIT {count}
                """,
                Read
            );

    /// <summary>The families by their scores, the best first, with each family as it stands; a family gone is passed over.</summary>
    internal List<(Row Row, Family Family)> Families(int count)
    {
        var rows = new List<(Row, Family)>(count);
        call.Sql.Read(
            $"SELECT family, total, at FROM nogari_families WHERE period = {period} ORDER BY total DESC, at, first",
            row =>
            {
                if (GuildTable.Find(call, row.GetInt32(0)) is { } family)
                    rows.Add((Read(row), family));
                return rows.Count < count;
            }
        );
        return rows;
    }

    /// <summary>Moves the flights that a store from before kept in the board's document into the table, in their order.</summary>
    internal void Take(IEnumerable<NogariFlight> flights)
    {
        var families = new HashSet<int>();
        foreach (var flight in flights)
        {
            if (call.Sql.Number($"SELECT EXISTS (SELECT 1 FROM accounts WHERE number = {flight.Account})") == 0)
                continue;
            if (Find(flight.Account).Flight is null)
                Write(flight);
            families.Add(flight.Family);
        }
        if (kind == (int)NogariKind.Family)
            foreach (var family in families)
                Total(family);
    }

    /// <summary>Lets go of every period of a kind before the one given, whose rewards have gone out.</summary>
    internal static void Prune(Call call, NogariKind kind, DateOnly before)
    {
        call.Sql.Execute($"DELETE FROM nogari_flights WHERE kind = {(int)kind} AND period < {before.DayNumber}");
        if (kind == NogariKind.Family)
            call.Sql.Execute($"DELETE FROM nogari_families WHERE period < {before.DayNumber}");
    }

    /// <summary>Takes a deleted account's flights off every board, and its families' scores without them.</summary>
    internal static void Forget(Call call, long account)
    {
        // A server made without the nogari scripts has no such table.
        if (call.Sql.Number($"SELECT EXISTS (SELECT 1 FROM sqlite_master WHERE name = 'nogari_flights')") == 0)
            return;
        var family = (int)NogariKind.Family;
        var scored = call.Sql.Query(
            $"SELECT period, family FROM nogari_flights WHERE account = {account} AND kind = {family}",
            row => (Period: row.GetInt32(0), Family: row.GetInt32(1))
        );
        call.Sql.Execute($"DELETE FROM nogari_flights WHERE account = {account}");
        foreach (var (period, number) in scored)
            new NogariFlights(call, NogariKind.Family, DateOnly.FromDayNumber(period)).Total(number);
    }

    /// <summary>Sets a family's score from its members' rows: the sum of its best members' bests.</summary>
    private void Total(int family)
    {
        var counted = call.Sql.Query(
            $"""
            SELECT best, best_at FROM nogari_flights WHERE kind = {kind} AND period = {period} AND family = {family}
            ORDER BY best DESC, seq LIMIT {NogariGuildScript.BestMembers}
            """,
            row => (Best: row.GetInt64(0), At: row.GetInt64(1))
        );
        if (counted.Count == 0)
        {
            call.Sql.Execute($"DELETE FROM nogari_families WHERE period = {period} AND family = {family}");
            return;
        }
        var first = call.Sql.Number(
            $"SELECT min(seq) FROM nogari_flights WHERE kind = {kind} AND period = {period} AND family = {family}"
        );
        call.Sql.Execute(
            $"""
            INSERT INTO nogari_families VALUES ({period}, {family}, {counted.Sum(c => c.Best)}, {counted.Max(c =>
                c.At
            )}, {first})
            ON CONFLICT (period, family) DO UPDATE SET total = excluded.total, at = excluded.at, first = excluded.first
            """
        );
    }

    private (NogariFlight? Flight, int Family) Find(long account) =>
        call.Sql.Query(
            $"""
            SELECT family, best, best_at, near200, near200_at, near100, near100_at FROM nogari_flights
            WHERE kind = {kind} AND period = {period} AND account = {account}
            """,
            row => new NogariFlight
            {
                Account = account,
                Family = row.GetInt32(0),
                Best = row.GetInt32(1),
                BestAt = Moment(row.GetInt64(2)),
                Near200 = row.GetInt32(3),
                Near200At = Moment(row.GetInt64(4)),
                Near100 = row.GetInt32(5),
                Near100At = Moment(row.GetInt64(6)),
            }
        )
            is [var flight]
            ? (flight, flight.Family)
            : (null, 0);

    private void Write(NogariFlight f) =>
        call.Sql.Execute(
            $"""
            INSERT INTO nogari_flights
                (kind, period, account, family, best, best_at, near200, near200_at, gap200, near100, near100_at, gap100)
            VALUES ({kind}, {period}, {f.Account}, {f.Family}, {f.Best}, {f.BestAt.UtcTicks}, {f.Near200}, {f
                .Near200At
                .UtcTicks}, {NogariFlight.Gap(f.Near200, NogariBoard.Mark200)}, {f.Near100}, {f.Near100At.UtcTicks}, {NogariFlight.Gap(
                f.Near100,
                NogariBoard.Mark100
            )})
            ON CONFLICT (kind, period, account) DO UPDATE SET
                family = excluded.family, best = excluded.best, best_at = excluded.best_at,
                near200 = excluded.near200, near200_at = excluded.near200_at, gap200 = excluded.gap200,
                near100 = excluded.near100, near100_at = excluded.near100_at, gap100 = excluded.gap100
            """
        );

    private static Row Read(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt64(1), Moment(row.GetInt64(2)));

    private static DateTimeOffset Moment(long ticks) => new(ticks, TimeSpan.Zero);
}

internal sealed class NogariLeaving : IRecordHook
{
    public void Deleting(Account account) => NogariFlights.Forget(account.Call, account.Number);
}
