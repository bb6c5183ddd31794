namespace Dorvik.Server;

/// <summary>Orders the players by their highest stage, then by their kills there.</summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS stage_ranking (
            account INTEGER PRIMARY KEY REFERENCES accounts ON DELETE CASCADE,
            stage INTEGER NOT NULL,
            kills INTEGER NOT NULL);
        -- In the board's order: the board reads its first rows, and a save counts those ahead of the player.
        CREATE INDEX IF NOT EXISTS stage_ranking_order ON stage_ranking (stage DESC, kills DESC, account)
        """
)]
public static partial class StageRanking
{
    /// <summary>Enters the player's progress, and writes the place that it gives into the record.</summary>
    public static void Enter(Account account, PlayerRecord record)
    {
        var (sql, stage, kills) = (account.Call.Sql, record.mon_lv, record.m_MaxKill);
        sql.Execute(
            $"""
            INSERT INTO stage_ranking VALUES ({account.Number}, {stage}, {kills})
            ON CONFLICT (account) DO UPDATE SET stage = excluded.stage, kills = excluded.kills
            WHERE (stage, kills) != (excluded.stage, excluded.kills)
            """
        );
        var ahead = sql.Query(
            $"SELECT COUNT(*) FROM stage_ranking WHERE (stage, kills) > ({stage}, {kills})",
            row => row.GetInt64(0)
        );
        record.Ranking = $"{ahead[0] + 1}";
    }
}
