namespace Dorvik.Server;

/// <summary>
/// A report hides its author as a block does, and is kept for whoever runs the server: each reporter's newest
/// <see cref="ReportsKept"/>, and <see cref="AllReportsKept"/> in all, those of the reporters who hold the most giving
/// way first. A reader blocks at most <see cref="BlocksKept"/> authors.
/// </summary>
[Script(typeof(ChatBanRequests))]
[Table(
    """
        CREATE TABLE IF NOT EXISTS chat_reports (
            reporter INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            author INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            line INTEGER NOT NULL,
            text TEXT NOT NULL,
            PRIMARY KEY (reporter, line));
        CREATE INDEX IF NOT EXISTS chat_reports_by_line ON chat_reports (line)
        """
)]
internal static class ChatBanScript
{
    /// <summary>A person reports a line now and then; a program reporting every line keeps only its newest.</summary>
    public const int ReportsKept = 100;

    /// <summary>Some hundred bytes a report: a few MB for whoever reads them.</summary>
    public const int AllReportsKept = 10_000;

    /// <summary>More than anyone blocks, and the most that the list of blocks shows.</summary>
    public const int BlocksKept = 200;

    /// <summary>The newest lines of other players, in the chats that the caller can read.</summary>
    [Operation]
    private static string GetList(Call call)
    {
        ChatRoom?[] rooms =
        [
            ChatRoom.Open(call),
            ChatRoom.Honey(call),
            ChatRoom.OwnFamily(call, call.Account.Record.m_Guild_My_Num),
            ChatRoom.Paper(call),
        ];
        var lines = rooms
            .OfType<ChatRoom>()
            .SelectMany(room => room.Latest(ChatRoom.History))
            .Where(line => line.Author != call.Account.Number)
            .OrderByDescending(line => line.Number)
            .Take(ChatBanRequests.Lines);
        return Fields.Rows(lines, line => Fields.Join(line.Number, line.Nickname, line.Text));
    }

    [Operation]
    private static void BanUser(Call call) => BlockAuthor(call);

    [Operation]
    private static void Police(Call call)
    {
        BlockAuthor(call);
        call.Sql.Execute(
            $"""
            INSERT OR IGNORE INTO chat_reports
            SELECT {call.Account.Number}, author, number, text FROM chat_lines WHERE number = {call.Long("OUID")}
            """
        );
        call.Sql.Execute(
            $"""
            DELETE FROM chat_reports WHERE reporter = {call.Account.Number} AND line <
                (SELECT line FROM chat_reports WHERE reporter = {call.Account.Number}
                ORDER BY line DESC LIMIT 1 OFFSET {ReportsKept - 1})
            """
        );
        // Past the server's bound, the oldest report of whoever holds the most goes: reporters who file hundreds, under
        // however many accounts, push out each other's, never the few of everyone else.
        if (call.Sql.Number($"SELECT count(*) FROM chat_reports") > AllReportsKept)
            call.Sql.Execute(
                $"""
                DELETE FROM chat_reports WHERE (reporter, line) = (SELECT reporter, min(line) FROM chat_reports
                    GROUP BY reporter ORDER BY count(*) DESC, min(line) LIMIT 1)
                """
            );
    }

    [Operation]
    private static string BanUserList(Call call)
    {
        var blocks = call.Sql.Query(
            $"""
            SELECT block.number, nickname FROM chat_blocks block JOIN accounts ON accounts.number = author
            WHERE reader = {call.Account.Number} ORDER BY block.number
            """,
            row => $"차단번호 {row.GetInt64(0)} : {row[1]}"
        );
        return string.Join('\n', blocks.DefaultIfEmpty("차단한 유저가 없습니다."));
    }

    [Operation]
    private static string BanUserCancel(Call call) =>
        long.TryParse(call.Text("Num"), out var number)
        && call.Sql.Execute($"DELETE FROM chat_blocks WHERE reader = {call.Account.Number} AND number = {number}") > 0
            ? Words.Ok
            : ChatBanRequests.NoSuchBlock;

    private static void BlockAuthor(Call call)
    {
        var reader = call.Account.Number;
        var author = call.Sql.Number($"SELECT author FROM chat_lines WHERE number = {call.Long("OUID")}");
        call.Require(author != 0 && author != reader);
        call.Sql.Execute($"INSERT OR IGNORE INTO chat_blocks (reader, author) VALUES ({reader}, {author})");
        call.Require(call.Sql.Number($"SELECT count(*) FROM chat_blocks WHERE reader = {reader}") <= BlocksKept);
    }
}
