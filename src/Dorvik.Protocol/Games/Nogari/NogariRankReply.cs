namespace Dorvik.Protocol;

/// <summary>
/// The nogari boards: 300 records joined by "|", each a name and a score joined by "#" and, in the family, a badge.
/// Records 0 to 99 are the farthest board's, 100 to 199 the 100 m board's and 200 to 299 the 200 m board's. Every
/// record and field is sent, never empty, since the reader drops empty parts and a short board would shift the next.
/// </summary>
public static class NogariRankReply
{
    public const int Rows = 100,
        Boards = 3,
        Records = Rows * Boards;

    /// <summary>A row as it shows; badge 0 shows none.</summary>
    public sealed record Row(string Name, string Score, int Badge = 0);

    /// <summary>What a board shows where it has no row.</summary>
    public static readonly Row Filler = new("-", "-");

    /// <summary>The three boards in order, each cut or padded to its hundred rows.</summary>
    public static string Write(IEnumerable<Row>[] boards, bool badges) =>
        string.Join(
            '|',
            boards.SelectMany(rows =>
                rows.Concat(Enumerable.Repeat(Filler, Rows)).Take(Rows).Select(row => Record(row, badges))
            )
        );

    private static string Record(Row row, bool badges)
    {
        string[] fields = badges ? [row.Name, row.Score, row.Badge.ToString()] : [row.Name, row.Score];
        return string.Join('#', fields.Select(field => field.Length > 0 ? field : "-"));
    }

    /// <summary>
    /// Reads what there is, record by record: a record of too few fields, or whose badge is no number, is null, so that
    /// the row that would show it keeps what it has.
    /// </summary>
    public static Row?[] Read(string text, bool badges) =>
        [
            .. text.Split('|', StringSplitOptions.RemoveEmptyEntries)
                .Select(record => record.Split('#', StringSplitOptions.RemoveEmptyEntries))
                .Select(fields =>
                    fields.Length < (badges ? 3 : 2) ? null
                    : !badges ? new Row(fields[0], fields[1])
                    : int.TryParse(fields[2], out var badge) ? new Row(fields[0], fields[1], badge)
                    : null
                ),
        ];
}
