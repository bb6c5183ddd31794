namespace Dorvik.Server;

/// <summary>Orders the players of each mode by their best run: its highest stage, then the kills there.</summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS drag_ranking (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            mode INTEGER NOT NULL,
            stage INTEGER NOT NULL,
            kills INTEGER NOT NULL,
            PRIMARY KEY (account, mode))
        """
)]
internal static class DragRanking
{
    /// <summary>Keeps the run if it is the player's best, and writes the player's place into it.</summary>
    public static void Enter(Account account, PlayerRecord run, int mode)
    {
        account.Call.Sql.Execute(
            $"""
            INSERT INTO drag_ranking VALUES ({account.Number}, {mode}, {run.mon_lv}, {run.m_MaxKill})
            ON CONFLICT DO UPDATE SET stage = excluded.stage, kills = excluded.kills
            WHERE (excluded.stage, excluded.kills) > (stage, kills)
            """
        );
        run.Ranking = $"{PlaceOf(account, mode)}";
    }

    public static long PlaceOf(Account account, int mode) =>
        account.Call.Sql.Query(
            $"""
            SELECT 1 + COUNT(*) FROM drag_ranking mine JOIN drag_ranking other USING (mode)
            WHERE mine.account = {account.Number} AND mode = {mode}
                AND (other.stage, other.kills) > (mine.stage, mine.kills)
            """,
            row => row.GetInt64(0)
        )[0];

    public static List<(long Place, string Nickname, int Stage, long Kills)> Best(Call call, int mode, int count) =>
        call.Sql.Query(
            $"""
            SELECT RANK() OVER (ORDER BY stage DESC, kills DESC) AS place, nickname, stage, kills
            FROM drag_ranking JOIN accounts ON number = account WHERE mode = {mode} ORDER BY place LIMIT {count}
            """,
            row => (row.GetInt64(0), row.GetString(1), row.GetInt32(2), row.GetInt64(3))
        );
}
