namespace Dorvik.Server;

/// <summary>
/// One world's board of the period: its period and whether its rewards have gone out. The real players' bests are
/// rows of a table of their own (<see cref="WorldBossRanking"/>); a board of an earlier period starts over when it is
/// next read.
/// </summary>
public sealed class WorldBossBoard
{
    public DateOnly Period { get; set; }

    /// <summary>Whether the period's rewards have gone out.</summary>
    public bool Settled { get; set; }

    /// <summary>The bests as a store from before the table held them; moved into the table when the board is opened.</summary>
    public List<WorldBossEntry> Entries { get; set; } = [];

    /// <summary>
    /// The board of a world, as of now. Once the night's close has come, each real player is mailed the reward of
    /// his rank; a board of an earlier period then starts over.
    /// </summary>
    public static WorldBossRanking Of(Call call, int world)
    {
        var board = call.Shared<WorldBossBoard>(world);
        var ranking = new WorldBossRanking(call, world, board);
        if (board.Entries.Count > 0)
        {
            ranking.Take(board.Entries);
            board.Entries = [];
        }
        var period = WorldBossTable.Period(call.Now);
        var closed = board.Period != period || call.Now >= WorldBossTable.Close(board.Period);
        if (closed && !board.Settled)
        {
            ranking.Settle();
            board.Settled = true;
        }
        if (board.Period != period)
        {
            ranking.Clear();
            (board.Period, board.Settled) = (period, false);
        }
        return ranking;
    }

    /// <summary>Settles every world whose period has closed.</summary>
    public static void SettleAll(Call call)
    {
        for (var world = 1; world <= WorldBossRequests.Worlds; world++)
            Of(call, world);
    }
}

public sealed class WorldBossEntry
{
    public long Account { get; set; }
    public string Nickname { get; set; } = "";

    /// <summary>The best total of the period, in decimal digits.</summary>
    public string Score { get; set; } = "0";

    public int Badge { get; set; }
}

/// <summary>
/// A world's records of the period: each real player's best total, a row of its own, ranked among the world's practice
/// scorers. An ask reads the rows that it shows down the board's index, and a player's rank comes from the board's
/// order that the writer keeps in memory, so that neither grows with the players on the board. A score that ties
/// ranks below the practice scorers who have it, and real players who tie go by their numbers.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS world_boss_scores (
            world INTEGER NOT NULL,
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            nickname TEXT NOT NULL,
            badge INTEGER NOT NULL,
            -- The best total's digits after their count in five digits, so that the text's order is the number's.
            score TEXT NOT NULL,
            PRIMARY KEY (world, account));
        CREATE INDEX IF NOT EXISTS world_boss_order ON world_boss_scores (world, score DESC, account)
        """
)]
public sealed class WorldBossRanking
{
    private readonly Call call;
    private readonly int world;
    private readonly WorldBossBoard board;

    internal WorldBossRanking(Call call, int world, WorldBossBoard board) =>
        (this.call, this.world, this.board) = (call, world, board);

    /// <summary>A row of the board; a practice scorer's has account 0.</summary>
    public readonly record struct Row(long Account, string Nickname, BigInt Score, int Badge);

    /// <summary>The board's first rows, real and practice, best first.</summary>
    public List<Row> Top(int count)
    {
        var practice = Practice();
        var rows = new List<Row>(count);
        var next = 0;
        call.Sql.Read(
            $"""
            SELECT account, nickname, badge, score FROM world_boss_scores
            WHERE world = {world} ORDER BY score DESC, account
            """,
            row =>
            {
                var real = new Row(row.GetInt64(0), row.GetString(1), Score(row.GetString(3)), row.GetInt32(2));
                while (rows.Count < count && next < practice.Count && practice[next].Score >= real.Score)
                    rows.Add(practice[next++]);
                if (rows.Count < count)
                    rows.Add(real);
                return rows.Count < count;
            }
        );
        while (rows.Count < count && next < practice.Count)
            rows.Add(practice[next++]);
        return rows;
    }

    /// <summary>The player's row and his rank from 1; null when he has no record.</summary>
    public (int Rank, Row Row)? Mine(long account)
    {
        var row = RowOf(account);
        if (row is not { } mine)
            return null;
        var ahead = Order().Before(call, Key(mine.Score), account);
        var practiceAhead = Practice().Count(practice => practice.Score >= mine.Score);
        return (ahead + practiceAhead + 1, mine);
    }

    /// <summary>The rank of a player's record from 1; 0 when he has none.</summary>
    public int RankOf(long account) => Mine(account)?.Rank ?? 0;

    /// <summary>
    /// Keeps a total when it beats the player's record of the period; answers the record. The fight's save calls it,
    /// after <see cref="WorldBossScript.EnterWorld"/>.
    /// </summary>
    public BigInt Record(long account, string? nickname, int badge, BigInt total)
    {
        var best = BigInt.Max(RowOf(account)?.Score ?? BigInt.Zero, total);
        var key = Key(best);
        call.Sql.Execute(
            $"""
            INSERT INTO world_boss_scores VALUES ({world}, {account}, {GuildTable.Text(
                nickname ?? "",
                20
            )}, {badge}, {key})
            ON CONFLICT (world, account) DO UPDATE
            SET nickname = excluded.nickname, badge = excluded.badge, score = excluded.score
            """
        );
        Order().Put(call, account, key);
        return best;
    }

    /// <summary>Takes the player's record off the board.</summary>
    public void Forget(long account)
    {
        if (call.Sql.Execute($"DELETE FROM world_boss_scores WHERE world = {world} AND account = {account}") > 0)
            Order().Remove(call, account);
    }

    /// <summary>Mails each real player the reward of his rank.</summary>
    internal void Settle()
    {
        var practice = Practice();
        var (rank, next) = (0, 0);
        var rewards = new List<(long Account, int Rank)>();
        call.Sql.Read(
            $"SELECT account, score FROM world_boss_scores WHERE world = {world} ORDER BY score DESC, account",
            row =>
            {
                var score = Score(row.GetString(1));
                while (next < practice.Count && practice[next].Score >= score)
                    (rank, next) = (rank + 1, next + 1);
                rewards.Add((row.GetInt64(0), ++rank));
                return true;
            }
        );
        foreach (var (account, place) in rewards)
        {
            if (call.FindAccount(account) is not { } player)
                continue;
            var (goods, amount) = WorldBossTable.Reward(world, place);
            player.Mail(goods, amount, $"월드보스 월드 {world} {place}위 보상");
        }
    }

    /// <summary>Starts the board over.</summary>
    internal void Clear()
    {
        call.Sql.Execute($"DELETE FROM world_boss_scores WHERE world = {world}");
        Order().Drop();
    }

    /// <summary>Moves the bests that a store from before kept in the board's document into the table.</summary>
    internal void Take(IEnumerable<WorldBossEntry> entries)
    {
        foreach (var entry in entries)
        {
            var score = BigInt.Max(BigInt.Zero, Digits.Stored(entry.Score, Digits.Power));
            call.Sql.Execute(
                $"""
                INSERT OR IGNORE INTO world_boss_scores
                SELECT {world}, number, {GuildTable.Text(entry.Nickname, 20)}, {entry.Badge}, {Key(score)}
                FROM accounts WHERE number = {entry.Account}
                """
            );
        }
        Order().Drop();
    }

    private Row? RowOf(long account) =>
        call.Sql.Query(
            $"SELECT nickname, badge, score FROM world_boss_scores WHERE world = {world} AND account = {account}",
            row => new Row(account, row.GetString(0), Score(row.GetString(2)), row.GetInt32(1))
        )
            is [var row]
            ? row
            : null;

    /// <summary>The practice scorers of the board's period, best first.</summary>
    private List<Row> Practice() =>
        [
            .. Enumerable
                .Range(1, WorldBossTable.PracticeScorers)
                .Select(i => WorldBossTable.Practice(world, board.Period, i))
                .Select(p => new Row(0, p.Nickname, p.Score, p.Badge))
                .OrderByDescending(row => row.Score),
        ];

    private KeptRanking<string> Order() => call.Memory<WorldBossOrders>().Of(world);

    /// <summary>A score as the table keeps it: its count of digits in five, then its digits.</summary>
    private static string Key(BigInt score)
    {
        var digits = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return $"{digits.Length:D5}{digits}";
    }

    private static BigInt Score(string key) => BigInt.Parse(key.AsSpan(5), provider: null);
}

/// <summary>Each world's board in its order, kept by the writer for the players' ranks.</summary>
internal sealed class WorldBossOrders
{
    private readonly KeptRanking<string>[] worlds =
    [
        .. Enumerable
            .Range(0, WorldBossRequests.Worlds + 1)
            .Select(world => new KeptRanking<string>(
                Comparer<string>.Create((a, b) => string.CompareOrdinal(b, a)),
                call =>
                    call.Sql.Query(
                        $"SELECT account, score FROM world_boss_scores WHERE world = {world}",
                        row => (row.GetInt64(0), row.GetString(1))
                    )
            )),
    ];

    public KeptRanking<string> Of(int world) => worlds[world];

    /// <summary>A deleted account's rows go with it, and so do its places.</summary>
    public void Leave(Call call, long account)
    {
        foreach (var order in worlds)
            order.Remove(call, account);
    }
}

internal sealed class WorldBossLeaving : IRecordHook
{
    public void Deleting(Account account) => account.Call.Memory<WorldBossOrders>().Leave(account.Call, account.Number);
}
