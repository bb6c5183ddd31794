namespace Dorvik.Server;

/// <summary>The lines of one chat, as the caller sees them. Any name makes a room.</summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS chat_lines (
            number INTEGER PRIMARY KEY AUTOINCREMENT,
            room TEXT NOT NULL,
            author INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            text TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS chat_lines_by_room ON chat_lines (room, number);
        CREATE TABLE IF NOT EXISTS chat_blocks (
            number INTEGER PRIMARY KEY AUTOINCREMENT,
            reader INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            author INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            UNIQUE (reader, author))
        """
)]
public sealed class ChatRoom(Call call, string name)
{
    /// <summary>How many lines a room keeps.</summary>
    public const int History = 100;

    private const string Quiet = "<color=#CFC8F2>아직 대화가 없습니다.</color>";

    public static ChatRoom Open(Call call) => new(call, call.IsDrag ? "drag" : "open");

    public static ChatRoom Honey(Call call) => new(call, $"honey/{call.HoneyServer}");

    public static ChatRoom HoneyRoom(Call call, int room) => new(call, $"honey/{call.HoneyServer}/{room}");

    public static ChatRoom Guild(Call call, int guild) => new(call, $"guild/{guild}");

    /// <summary>The paper lottery's room, one for every paper type.</summary>
    public static ChatRoom Paper(Call call) => new(call, "paper");

    /// <summary>Adds what the caller typed into a value of the request.</summary>
    /// <returns>False if it was blank.</returns>
    public bool Say(string value = "chat")
    {
        var text = call.Typed(value, ChatRequests.LongestLine);
        if (text is "")
            return false;
        call.Sql.Execute($"INSERT INTO chat_lines (room, author, text) VALUES ({name}, {call.Account.Number}, {text})");
        call.Sql.Execute(
            $"""
            DELETE FROM chat_lines WHERE number IN
                (SELECT number FROM chat_lines WHERE room = {name} ORDER BY number DESC LIMIT -1 OFFSET {History})
            """
        );
        return true;
    }

    /// <summary>The reply to a fetch.</summary>
    /// <param name="known">The mark of the last reply, or 0 for the whole text in any case.</param>
    public string Fetch(long known, int count)
    {
        var mark = Mark();
        if (mark == known)
            return ChatRequests.NoData;
        var lines = Latest(count);
        var texts = lines.Select(Show).DefaultIfEmpty(Quiet);
        return $"{mark}|{string.Concat(texts.Select(text => text + ChatRequests.LineBreak))}";
    }

    /// <summary>The reply to a fetch of a view of rows: the mark, then the lines newest first, a piece each.</summary>
    public string FetchRows(long known, int count)
    {
        var mark = Mark();
        if (mark == known)
            return ChatRequests.NoData;
        var lines = Latest(count);
        return string.Join('|', [$"{mark}", .. Enumerable.Reverse(lines).Select(Show).DefaultIfEmpty(Quiet)]);
    }

    /// <summary>
    /// One above the newest line that a fetch would show, so that even an empty room has a mark other than 0. It is read
    /// alone, since most fetches find it unchanged and need no line.
    /// </summary>
    private long Mark() =>
        call.Sql.Number(
            $"""
            SELECT line.number FROM chat_lines line JOIN accounts ON accounts.number = author
            WHERE room = {name} AND author NOT IN (SELECT author FROM chat_blocks WHERE reader = {call.Account.Number})
            ORDER BY line.number DESC LIMIT 1
            """
        ) + 1;

    /// <summary>The newest lines of those whom the caller has not blocked, oldest first.</summary>
    public List<ChatLine> Latest(int count)
    {
        var lines = call.Sql.Query(
            $"""
            SELECT line.number, author, COALESCE(nickname, '용사'), text
            FROM chat_lines line JOIN accounts ON accounts.number = author
            WHERE room = {name} AND author NOT IN (SELECT author FROM chat_blocks WHERE reader = {call.Account.Number})
            ORDER BY line.number DESC LIMIT {count}
            """,
            row => new ChatLine(row.GetInt64(0), row.GetInt64(1), row.GetString(2), row.GetString(3))
        );
        lines.Reverse();
        return lines;
    }

    private string Show(ChatLine line) =>
        $"<color=#{(line.Author == call.Account.Number ? "7CF29C" : "5FE0FF")}>{line.Nickname}</color> : {line.Text}";
}

public sealed record ChatLine(long Number, long Author, string Nickname, string Text);
