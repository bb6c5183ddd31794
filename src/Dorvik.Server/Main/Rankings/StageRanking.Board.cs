namespace Dorvik.Server;

public static partial class StageRanking
{
    public sealed record Entry(long Account, string Nickname, long Place, int Stage, long Kills);

    /// <summary>The players with a nickname, the furthest first.</summary>
    public static List<Entry> Best(Call call, int count) =>
        call.Sql.Query(
            $"""
            SELECT account, nickname, RANK() OVER (ORDER BY stage DESC, kills DESC) AS place, stage, kills
            FROM stage_ranking JOIN accounts ON number = account WHERE nickname IS NOT NULL
            ORDER BY place, account LIMIT {count}
            """,
            row => new Entry(row.GetInt64(0), row.GetString(1), row.GetInt64(2), row.GetInt32(3), row.GetInt64(4))
        );
}
