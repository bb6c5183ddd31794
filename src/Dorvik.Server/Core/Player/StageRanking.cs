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
        var (call, stage, kills) = (account.Call, record.mon_lv, record.m_MaxKill);
        call.Sql.Execute(
            $"""
            INSERT INTO stage_ranking VALUES ({account.Number}, {stage}, {kills})
            ON CONFLICT (account) DO UPDATE SET stage = excluded.stage, kills = excluded.kills
            WHERE (stage, kills) != (excluded.stage, excluded.kills)
            """
        );
        var places = call.Memory<Places>().Ranking;
        places.Put(call, account.Number, (stage, kills));
        // Those level with him share his place: none of them comes before the lowest number.
        record.Ranking = $"{places.Before(call, (stage, kills), long.MinValue) + 1}";
    }

    /// <summary>
    /// The ranking's order in memory, for a save's place: counting the players ahead down the index grew with them,
    /// on the writer, at every save.
    /// </summary>
    internal sealed class Places
    {
        public KeptRanking<(int Stage, long Kills)> Ranking { get; } =
            new(
                Comparer<(int Stage, long Kills)>.Create((a, b) => b.CompareTo(a)),
                call =>
                    call.Sql.Query(
                        $"SELECT account, stage, kills FROM stage_ranking",
                        row => (row.GetInt64(0), (row.GetInt32(1), row.GetInt64(2)))
                    )
            );
    }
}

/// <summary>A deleted account's row goes with it, and so does its place.</summary>
internal sealed class StagePlacesLeaving : IRecordHook
{
    public void Deleting(Account account) =>
        account.Call.Memory<StageRanking.Places>().Ranking.Remove(account.Call, account.Number);
}
