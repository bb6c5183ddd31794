namespace Dorvik.Server;

/// <summary>A report hides its author as a block does, and is kept for whoever runs the server.</summary>
[Script(typeof(ChatBanRequests))]
[Table(
    """
        CREATE TABLE IF NOT EXISTS chat_reports (
            reporter INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            author INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            line INTEGER NOT NULL,
            text TEXT NOT NULL,
            PRIMARY KEY (reporter, line))
        """
)]
internal static class ChatBanScript
{
    /// <summary>The newest lines of other players, in the chats that the caller can read.</summary>
    [Operation]
    private static string GetList(Call call)
    {
        ChatRoom[] rooms =
        [
            ChatRoom.Open(call),
            ChatRoom.Honey(call),
            ChatRoom.Guild(call, call.Account.Record.m_Guild_My_Num),
            ChatRoom.Paper(call),
        ];
        var lines = rooms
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
    }
}
