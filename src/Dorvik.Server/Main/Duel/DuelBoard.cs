using Microsoft.Data.Sqlite;

namespace Dorvik.Server;

/// <summary>
/// The players of each league, with their season's points and today's, and the gear that the boards show. A row of an
/// earlier season or day counts as 0 points.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS duel_board (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            league INTEGER NOT NULL,
            season INTEGER NOT NULL,
            points INTEGER NOT NULL,
            day INTEGER NOT NULL,
            today INTEGER NOT NULL,
            armor INTEGER NOT NULL,
            weapon INTEGER NOT NULL,
            PRIMARY KEY (account, league));
        CREATE INDEX IF NOT EXISTS duel_board_by_points ON duel_board (league, season, points DESC, account)
        """
)]
[Table(
    """
        CREATE TABLE IF NOT EXISTS duel_strengths (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            league INTEGER NOT NULL,
            strength REAL NOT NULL,
            PRIMARY KEY (account, league)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS duel_strengths_by_strength ON duel_strengths (league, strength, account)
        """
)]
internal static class DuelBoard
{
    public sealed record Entry(
        long Account,
        string Nickname,
        long Place,
        long Points,
        long Today,
        int Armor,
        int Weapon
    )
    {
        public int Tier => DuelRules.TierOf(Points);
    }

    /// <summary>Enters the player with his present gear, or updates it.</summary>
    public static void Enter(Call call, int league, int armor, int weapon)
    {
        var (season, day, me) = (DuelRules.SeasonOf(call.Today), call.Today.DayNumber, call.Account.Number);
        call.Sql.Execute(
            $"""
            INSERT INTO duel_board VALUES ({me}, {league}, {season}, 0, {day}, 0, {armor}, {weapon})
            ON CONFLICT DO UPDATE SET armor = excluded.armor, weapon = excluded.weapon,
                points = IIF(season = excluded.season, points, 0), season = excluded.season,
                today = IIF(day = excluded.day, today, 0), day = excluded.day
            """
        );
    }

    public static void AddPoints(Call call, int league, int points)
    {
        Enter(call, league, call.Record.armor_code, call.Record.weapon_code);
        call.Sql.Execute(
            $"""
            UPDATE duel_board SET points = points + {points}, today = today + {points}
            WHERE account = {call.Account.Number} AND league = {league}
            """
        );
    }

    /// <summary>The players of this season, the best first.</summary>
    /// <remarks>
    /// Read down the board's index in its own order, the places counted as the rows come (the same points share one),
    /// so that a board costs the rows that it shows however many players the league holds.
    /// </remarks>
    public static List<Entry> Best(Call call, int league, int count)
    {
        var (season, day) = (DuelRules.SeasonOf(call.Today), call.Today.DayNumber);
        var best = new List<Entry>(count);
        if (count <= 0)
            return best;
        call.Sql.Read(
            $"""
            SELECT account, nickname, points, IIF(day = {day}, today, 0), armor, weapon
            FROM duel_board INDEXED BY duel_board_by_points CROSS JOIN accounts ON number = account
            WHERE league = {league} AND season = {season} AND nickname IS NOT NULL
            ORDER BY points DESC, account
            """,
            row =>
            {
                var points = row.GetInt64(2);
                var place = best is [.., var last] && last.Points == points ? last.Place : best.Count + 1;
                best.Add(Read(row, place));
                return best.Count < count;
            }
        );
        return best;
    }

    /// <summary>The player's entry this season, if he has one; his place counts those with more points.</summary>
    public static Entry? Find(Call call, int league, long account)
    {
        var (season, day) = (DuelRules.SeasonOf(call.Today), call.Today.DayNumber);
        return call
            .Sql.Query(
                $"""
                SELECT account, nickname, points, IIF(day = {day}, today, 0), armor, weapon,
                    1 + (SELECT COUNT(*) FROM duel_board other INDEXED BY duel_board_by_points
                        CROSS JOIN accounts ahead ON ahead.number = other.account
                        WHERE other.league = {league} AND other.season = {season}
                            AND other.points > mine.points AND ahead.nickname IS NOT NULL)
                FROM duel_board mine JOIN accounts ON number = account
                WHERE account = {account} AND league = {league} AND season = {season} AND nickname IS NOT NULL
                """,
                row => Read(row, row.GetInt64(6))
            )
            .FirstOrDefault();
    }

    /// <summary>The player's points of this season, 0 where he has none.</summary>
    public static long PointsOf(Call call, int league, long account) =>
        call.Sql.Number(
            $"""
            SELECT points FROM duel_board
            WHERE account = {account} AND league = {league} AND season = {DuelRules.SeasonOf(call.Today)}
            """
        );

    /// <summary>Keeps the strength of the copy that the player left in the league, by which rivals are found.</summary>
    public static void Keep(Call call, int league, long account, double strength) =>
        call.Sql.Execute($"REPLACE INTO duel_strengths VALUES ({account}, {league}, {strength})");

    /// <summary>
    /// Those who have left a copy of their hero in the league, whatever the season, with a nickname: up to so many of
    /// the strongest below the strength and of the weakest from it on, so that the nearest are among them, read down
    /// an index however many have left one. By account, as the nearest are drawn from them in that order.
    /// </summary>
    public static List<long> Around(Call call, int league, long except, double strength, int count)
    {
        var found = call.Sql.Query(
            $"""
            SELECT account FROM (SELECT account FROM duel_strengths JOIN accounts ON number = account
                WHERE league = {league} AND strength >= {strength} AND account != {except} AND nickname IS NOT NULL
                ORDER BY strength, account LIMIT {count})
            UNION
            SELECT account FROM (SELECT account FROM duel_strengths JOIN accounts ON number = account
                WHERE league = {league} AND strength < {strength} AND account != {except} AND nickname IS NOT NULL
                ORDER BY strength DESC, account LIMIT {count})
            ORDER BY account
            """,
            row => row.GetInt64(0)
        );
        return found;
    }

    /// <summary>Those of the league whose strength is not kept yet, whose copies were left before it was.</summary>
    public static List<long> Unweighed(Call call, int league) =>
        call.Sql.Query(
            $"""
            SELECT account FROM duel_board b WHERE league = {league}
                AND NOT EXISTS (SELECT 1 FROM duel_strengths s WHERE s.account = b.account AND s.league = b.league)
            """,
            row => row.GetInt64(0)
        );

    private static Entry Read(SqliteDataReader row, long place) =>
        new(
            row.GetInt64(0),
            row.GetString(1),
            place,
            row.GetInt64(2),
            row.GetInt64(3),
            row.GetInt32(4),
            row.GetInt32(5)
        );
}
