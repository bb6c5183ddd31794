namespace Dorvik.Server;

/// <summary>
/// The best totals of a family's members in its world of the week, by user number; its ranking has the family's
/// practice members among them.
/// </summary>
public sealed class FamilyWorldRecords
{
    /// <summary>Each player's best total, in decimal digits.</summary>
    public Dictionary<long, string> Best { get; set; } = [];

    public BigInt Of(long account) =>
        Best.TryGetValue(account, out var best) ? Digits.Stored(best, Digits.Power) : BigInt.Zero;

    /// <summary>Keeps the better of the player's record and the new total, and gives the record.</summary>
    public BigInt Keep(long account, BigInt total)
    {
        var best = BigInt.Max(Of(account), total);
        Best[account] = best.ToString();
        return best;
    }

    /// <summary>A row of a ranking: the name shown, the score and the family badge (0 for none).</summary>
    public sealed record Row(string Name, BigInt Score, int Badge, long Account = 0);

    /// <summary>The real players' rows, by their nicknames and their families' badges.</summary>
    public IEnumerable<Row> Players(Call call)
    {
        // The badges from the players' short rows; a damaged record shows none until it is mended.
        var looks = PlayerLooks.Of(call, [.. Best.Keys]);
        var names = NamesOf(call);
        return Best.Select(best =>
        {
            var badge = looks.GetValueOrDefault(best.Key)?.Badge ?? 0;
            var name = names.GetValueOrDefault(best.Key) ?? " ";
            return new Row(name, Digits.Stored(best.Value, Digits.Power), badge, best.Key);
        });
    }

    /// <summary>The nicknames of the players with a record, read in one statement.</summary>
    private Dictionary<long, string?> NamesOf(Call call)
    {
        if (Best.Count == 0)
            return [];
        var numbers = $"[{string.Join(',', Best.Keys)}]";
        return call
            .Sql.Query(
                $"SELECT number, nickname FROM accounts WHERE number IN (SELECT value FROM json_each({numbers}))",
                row => (Number: row.GetInt64(0), Nickname: row[1] as string)
            )
            .ToDictionary(row => row.Number, row => row.Nickname);
    }

    /// <summary>Best first; a tie keeps the earlier row (the practice scorers come first).</summary>
    public static List<Row> Ranked(IEnumerable<Row> rows) => [.. rows.OrderByDescending(row => row.Score)];

    /// <summary>The place of the player in the ranking, from 1; past the last when he has no row.</summary>
    public static int PlaceOf(List<Row> ranked, long account) =>
        ranked.FindIndex(row => row.Account == account) is var i and >= 0 ? i + 1 : ranked.Count + 1;

    /// <summary>The reply of a ranking: its first rows, no player's id among them.</summary>
    public static string Write(List<Row> ranked, int rows) =>
        string.Join('|', ranked.Take(rows).Select(row => $"{GuildTable.Text(row.Name, 40)}#{row.Score}#{row.Badge}"));
}
