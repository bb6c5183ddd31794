namespace Dorvik.Server;

public static partial class StageRanking
{
    public sealed record Entry(long Account, string Nickname, long Place, int Stage, long Kills);

    /// <summary>
    /// The players with a nickname, the furthest first, ranked as the board shows them: the same stage and kills share
    /// a place, and the next takes the place of his row. Read down the ranking's index, so that the board costs the
    /// rows that it shows, however many players are ranked.
    /// </summary>
    public static List<Entry> Best(Call call, int count)
    {
        var best = new List<Entry>(count);
        call.Sql.Read(
            $"""
            SELECT account, nickname, stage, kills FROM stage_ranking JOIN accounts ON number = account
            WHERE nickname IS NOT NULL ORDER BY stage DESC, kills DESC, account
            """,
            row =>
            {
                var (stage, kills) = (row.GetInt32(2), row.GetInt64(3));
                var place =
                    best is [.., var last] && (last.Stage, last.Kills) == (stage, kills) ? last.Place : best.Count + 1;
                best.Add(new Entry(row.GetInt64(0), row.GetString(1), place, stage, kills));
                return best.Count < count;
            }
        );
        return best;
    }
}
