namespace Dorvik.Server;

/// <summary>Orders the players of each mode by their best run: its highest stage, then the kills there.</summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS drag_ranking (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            mode INTEGER NOT NULL,
            stage INTEGER NOT NULL,
            kills INTEGER NOT NULL,
            PRIMARY KEY (account, mode));
        CREATE INDEX IF NOT EXISTS drag_ranking_order ON drag_ranking (mode, stage DESC, kills DESC, account)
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

    /// <summary>The player's place in the mode: one more than the runs ahead of his, counted down the ranking's index.</summary>
    public static long PlaceOf(Account account, int mode) =>
        account.Call.Sql.Number(
            $"""
            SELECT 1 + COALESCE((SELECT
                (SELECT COUNT(*) FROM drag_ranking INDEXED BY drag_ranking_order
                    WHERE mode = {mode} AND stage > mine.stage)
                + (SELECT COUNT(*) FROM drag_ranking INDEXED BY drag_ranking_order
                    WHERE mode = {mode} AND stage = mine.stage AND kills > mine.kills)
                FROM drag_ranking mine WHERE account = {account.Number} AND mode = {mode}), 0)
            """
        );

    /// <summary>
    /// The best runs of the mode, ranked as the board shows them: the same stage and kills share a place, and the next
    /// takes the place of his row. Read down the ranking's index, so that the board costs the rows that it shows.
    /// </summary>
    public static List<(long Place, string Nickname, int Stage, long Kills)> Best(Call call, int mode, int count)
    {
        var best = new List<(long Place, string Nickname, int Stage, long Kills)>(count);
        if (count <= 0)
            return best;
        call.Sql.Read(
            $"""
            SELECT nickname, stage, kills FROM drag_ranking INDEXED BY drag_ranking_order
            CROSS JOIN accounts ON number = account
            WHERE mode = {mode} ORDER BY stage DESC, kills DESC, account
            """,
            row =>
            {
                var (stage, kills) = (row.GetInt32(1), row.GetInt64(2));
                var place =
                    best is [.., var last] && (last.Stage, last.Kills) == (stage, kills) ? last.Place : best.Count + 1;
                best.Add((place, row.GetString(0), stage, kills));
                return best.Count < count;
            }
        );
        return best;
    }
}
