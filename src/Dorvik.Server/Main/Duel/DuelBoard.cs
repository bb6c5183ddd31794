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
            PRIMARY KEY (account, league))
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
    public static List<Entry> Best(Call call, int league, int count) => Query(call, league, only: 0, count);

    /// <summary>The player's entry this season, if he has one.</summary>
    public static Entry? Find(Call call, int league, long account) =>
        Query(call, league, only: account, limit: 1).FirstOrDefault();

    /// <summary>Everyone who has left a copy of his hero in the league, whatever the season.</summary>
    public static List<long> Duellists(Call call, int league) =>
        call.Sql.Query(
            $"SELECT account FROM duel_board WHERE league = {league} ORDER BY account",
            row => row.GetInt64(0)
        );

    /// <param name="only">An account to find, or 0 for all.</param>
    private static List<Entry> Query(Call call, int league, long only, int limit)
    {
        var (season, day) = (DuelRules.SeasonOf(call.Today), call.Today.DayNumber);
        return call.Sql.Query(
            $"""
            SELECT * FROM (
                SELECT account, nickname, RANK() OVER (ORDER BY points DESC) AS place, points,
                    IIF(day = {day}, today, 0), armor, weapon
                FROM duel_board JOIN accounts ON number = account
                WHERE league = {league} AND season = {season} AND nickname IS NOT NULL)
            WHERE {only} IN (0, account)
            ORDER BY place, account LIMIT {limit}
            """,
            row => new Entry(
                row.GetInt64(0),
                row.GetString(1),
                row.GetInt64(2),
                row.GetInt64(3),
                row.GetInt64(4),
                row.GetInt32(5),
                row.GetInt32(6)
            )
        );
    }
}
