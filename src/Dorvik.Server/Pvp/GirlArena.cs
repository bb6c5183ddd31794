using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The girlfriend arena's entries, one a player: his girlfriend, her power and his last fight. The ranking is by power
/// alone, among the practice girlfriends of <see cref="GirlArenaLadder"/>. Each midnight the ranked players are mailed
/// the diamonds of their places, and an entry without a fight for <see cref="GirlArenaRewards.DropOutHours"/> drops out;
/// both happen at the first call that reads the arena afterwards. The entries are rows of <c>girl_arena</c>, read down
/// an index in the ranking's order, so that a call costs the rows that it shows, however many players are entered;
/// this document keeps the night last paid, and held the entries themselves in a store from before.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS girl_arena (
            number INTEGER PRIMARY KEY AUTOINCREMENT,
            account INTEGER NOT NULL UNIQUE REFERENCES accounts ON DELETE CASCADE,
            girl INTEGER NOT NULL,
            power TEXT NOT NULL,
            exponent INTEGER NOT NULL,
            mantissa REAL NOT NULL,
            strength REAL NOT NULL,
            last_fight INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS girl_arena_by_power ON girl_arena (exponent DESC, mantissa DESC, number);
        CREATE INDEX IF NOT EXISTS girl_arena_by_strength ON girl_arena (strength, exponent DESC, mantissa DESC, number);
        CREATE INDEX IF NOT EXISTS girl_arena_by_fight ON girl_arena (last_fight)
        """
)]
public sealed class GirlArena
{
    /// <summary>A place in the ranking: a real player's entry, or a practice girlfriend's with no account.</summary>
    public sealed record Place(long Account, string Nickname, int Girl, BigFloat Power);

    private Call call = null!;

    /// <summary>The day whose midnight was the last to be paid.</summary>
    public DateOnly Paid { get; set; }

    /// <summary>The entries of a store from before they were rows, which the first call moves into the rows.</summary>
    public List<GirlArenaEntry> Entries { get; set; } = [];

    /// <summary>
    /// The arena as of now, with every midnight since the last call paid. Entries follow their players' nicknames, and
    /// go with their accounts.
    /// </summary>
    public static GirlArena Of(Call call)
    {
        var arena = call.Shared<GirlArena>();
        arena.call = call;
        if (arena.Entries.Count > 0)
            arena.MoveEntriesFromBefore();
        arena.CloseDays();
        arena.DropOut(call.Now);
        return arena;
    }

    /// <summary>So many of the first places, the strongest first; of equal powers, the real player's before the practice one's.</summary>
    public List<Place> Ranked(int count)
    {
        var real = new List<Place>(count);
        if (count > 0)
            call.Sql.Read(
                $"""
                SELECT account, COALESCE(nickname, ''), girl, power FROM girl_arena INDEXED BY girl_arena_by_power
                CROSS JOIN accounts ON accounts.number = account
                ORDER BY exponent DESC, mantissa DESC, girl_arena.number
                """,
                row =>
                {
                    real.Add(new Place(row.GetInt64(0), row.GetString(1), row.GetInt32(2), Parse(row.GetString(3))));
                    return real.Count < count;
                }
            );
        // The ladder stands in its own order of power; a practice place goes after the real ones of its power.
        var practice = Ladder;
        var ranked = new List<Place>(count);
        var (r, p) = (0, 0);
        while (ranked.Count < count && (r < real.Count || p < practice.Count))
            ranked.Add(
                p == practice.Count || (r < real.Count && real[r].Power >= practice[p].Power)
                    ? real[r++]
                    : practice[p++]
            );
        return ranked;
    }

    /// <summary>The player's place from 1, or 0 when he has no entry.</summary>
    public int RankOf(long account)
    {
        if (Find(account) is not { } me)
            return 0;
        var power = Parse(me.Power);
        var ahead = call.Sql.Number(
            $"""
            SELECT COUNT(*) FROM girl_arena mine JOIN girl_arena other
                ON (other.exponent, other.mantissa) > (mine.exponent, mine.mantissa)
                    OR ((other.exponent, other.mantissa) = (mine.exponent, mine.mantissa) AND other.number < mine.number)
            WHERE mine.account = {account}
            """
        );
        return (int)ahead + Ladder.Count(place => place.Power > power) + 1;
    }

    public GirlArenaEntry? Find(long account) =>
        call
            .Sql.Query(
                $"""
                SELECT account, COALESCE(nickname, ''), girl, power, last_fight FROM girl_arena
                JOIN accounts ON accounts.number = account WHERE account = {account}
                """,
                row => new GirlArenaEntry
                {
                    Account = row.GetInt64(0),
                    Nickname = row.GetString(1),
                    Girl = row.GetInt32(2),
                    Power = row.GetString(3),
                    LastFight = DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(4)),
                }
            )
            .FirstOrDefault();

    /// <summary>Enters the player with his girlfriend as she is now, or updates his entry; a new one counts as a fight.</summary>
    public GirlArenaEntry Enter(Account account, BigFloat power, int? girl, DateTimeOffset now)
    {
        var text = power.ToString();
        var parsed = Parse(text);
        call.Sql.Execute(
            $"""
            INSERT INTO girl_arena (account, girl, power, exponent, mantissa, strength, last_fight)
            VALUES ({account.Number}, {girl ?? 1}, {text}, {parsed.Exponent}, {parsed.Mantissa}, {Strength(parsed)},
                {now.ToUnixTimeMilliseconds()})
            ON CONFLICT (account) DO UPDATE SET girl = IIF({girl ?? 0} = 0, girl, {girl ?? 0}), power = excluded.power,
                exponent = excluded.exponent, mantissa = excluded.mantissa, strength = excluded.strength
            """
        );
        return Find(account.Number)!;
    }

    /// <summary>Counts a fight of the player's, which keeps him in the ranking.</summary>
    public void Fought(long account, DateTimeOffset now) =>
        call.Sql.Execute(
            $"UPDATE girl_arena SET last_fight = {now.ToUnixTimeMilliseconds()} WHERE account = {account}"
        );

    /// <summary>
    /// The real player other than this one whose strength is nearest his, the first in the ranking where two are as
    /// near; none when he stands alone. Read down an index of the strengths, however many are entered.
    /// </summary>
    public Place? NearestRival(long account, double strength)
    {
        var above = Rival(
            $"""
            SELECT account, COALESCE(nickname, ''), girl, power, strength FROM girl_arena
            INDEXED BY girl_arena_by_strength CROSS JOIN accounts ON accounts.number = account
            WHERE strength >= {strength} AND account <> {account}
            ORDER BY strength, exponent DESC, mantissa DESC, girl_arena.number LIMIT 1
            """
        );
        var below = Rival(
            $"""
            SELECT account, COALESCE(nickname, ''), girl, power, strength FROM girl_arena
            INDEXED BY girl_arena_by_strength CROSS JOIN accounts ON accounts.number = account
            WHERE strength = (SELECT MAX(strength) FROM girl_arena WHERE strength < {strength} AND account <> {account})
                AND account <> {account}
            ORDER BY exponent DESC, mantissa DESC, girl_arena.number LIMIT 1
            """
        );
        if (above is null || below is null)
            return above?.Place ?? below?.Place;
        // Where both are as near, the stronger stands first in the ranking.
        return strength - below.Value.Strength < above.Value.Strength - strength
            ? below.Value.Place
            : above.Value.Place;
    }

    /// <summary>The practice girlfriends, the strongest first, as places.</summary>
    public static IReadOnlyList<Place> Ladder { get; } =
    [
        .. GirlArenaLadder
            .All.Select(rung => new Place(0, rung.Nickname, rung.Girl, rung.Power))
            .OrderByDescending(place => place.Power),
    ];

    /// <summary>How strong a power is, as a match weighs the distance between two.</summary>
    public static double Strength(BigFloat power) => BigFloat.Log10(BigFloat.Max(power, 1));

    private (Place Place, double Strength)? Rival(FormattableString query) =>
        call
            .Sql.Query(
                query,
                row =>
                    (
                        new Place(row.GetInt64(0), row.GetString(1), row.GetInt32(2), Parse(row.GetString(3))),
                        row.GetDouble(4)
                    )
            )
            .Cast<(Place, double)?>()
            .FirstOrDefault();

    private static BigFloat Parse(string power) => BigFloat.Parse(power);

    /// <summary>Moves the entries of a store from before into the rows, in their order, which ties keep.</summary>
    private void MoveEntriesFromBefore()
    {
        foreach (var entry in Entries)
        {
            if (call.FindAccount(entry.Account) is not { } account)
                continue;
            Enter(account, Parse(entry.Power), entry.Girl, entry.LastFight);
            Fought(entry.Account, entry.LastFight);
        }
        Entries = [];
    }

    private void CloseDays()
    {
        if (Paid == default)
            Paid = call.Today;
        var paidTo = GirlArenaRewards.Bands[^1].Last;
        while (Paid < call.Today)
        {
            Paid = Paid.AddDays(1);
            DropOut(Seoul.StartOf(Paid));
            if (call.Sql.Number($"SELECT COUNT(*) FROM (SELECT 1 FROM girl_arena LIMIT 1)") == 0)
                Paid = call.Today;
            foreach (var (index, place) in Ranked(paidTo).Index())
            {
                var (rank, diamonds) = (index + 1, GirlArenaRewards.Diamonds(index + 1));
                if (diamonds > 0 && place.Account != 0 && call.FindAccount(place.Account) is { } account)
                    account.Mail(Goods.Diamond, diamonds, $"여친맞짱 {rank}위 보상");
            }
        }
    }

    private void DropOut(DateTimeOffset now)
    {
        var since = (now - TimeSpan.FromHours(GirlArenaRewards.DropOutHours)).ToUnixTimeMilliseconds();
        call.Sql.Execute($"DELETE FROM girl_arena WHERE last_fight <= {since}");
    }
}

public sealed class GirlArenaEntry
{
    public long Account { get; set; }
    public string Nickname { get; set; } = "";
    public int Girl { get; set; } = 1;

    /// <summary>The girlfriend's power, the text of a <see cref="BigFloat"/>.</summary>
    public string Power { get; set; } = "0";

    public DateTimeOffset LastFight { get; set; }
}
