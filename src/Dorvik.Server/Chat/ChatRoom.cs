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
            UNIQUE (reader, author));
        -- Drawn afresh whenever a name that lines show may have changed, by whatever program changes it, so that lines
        -- kept in memory are told to be still the stored ones by their room's newest line and this.
        CREATE TABLE IF NOT EXISTS chat_names (generation INTEGER NOT NULL);
        INSERT INTO chat_names SELECT 0 WHERE NOT EXISTS (SELECT 1 FROM chat_names);
        CREATE TRIGGER IF NOT EXISTS chat_names_renamed AFTER UPDATE OF nickname ON accounts BEGIN
            UPDATE chat_names SET generation = generation + 1;
        END;
        CREATE TRIGGER IF NOT EXISTS chat_names_deleted AFTER DELETE ON accounts BEGIN
            UPDATE chat_names SET generation = generation + 1;
        END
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

    /// <summary>
    /// The chat of the caller's family, which only its approved members read and write; null for anyone else. An
    /// applicant's record names the family he asked to join, whose master has yet to let him in.
    /// </summary>
    public static ChatRoom? OwnFamily(Call call, int guild) =>
        GuildTable.IsApproved(call, guild, call.Account.Number) ? Guild(call, guild) : null;

    /// <summary>The paper lottery's room, one for every paper type.</summary>
    public static ChatRoom Paper(Call call) => new(call, "paper");

    /// <summary>Adds what the caller typed into a value of the request.</summary>
    /// <returns>False if it was blank.</returns>
    public bool Say(string value = "chat")
    {
        var text = call.Typed(value, ChatRequests.LongestLine);
        if (text is "")
            return false;
        call.Require(ChatPace.Take(call), ChatRequests.TooFast);
        call.Sql.Execute($"INSERT INTO chat_lines (room, author, text) VALUES ({name}, {call.Account.Number}, {text})");
        call.Sql.Execute(
            $"""
            DELETE FROM chat_lines WHERE number IN
                (SELECT number FROM chat_lines WHERE room = {name} ORDER BY number DESC LIMIT -1 OFFSET {History})
            """
        );
        return true;
    }

    /// <summary>Forgets every line of the room.</summary>
    public void Clear() => call.Sql.Execute($"DELETE FROM chat_lines WHERE room = {name}");

    /// <summary>The reply to a fetch.</summary>
    /// <param name="known">The mark of the last reply, or 0 for the whole text in any case.</param>
    public string Fetch(long known, int count)
    {
        if (Read(known, count) is not var (mark, lines))
            return ChatRequests.NoData;
        var texts = lines.Select(Show).DefaultIfEmpty(Quiet);
        return $"{mark}|{string.Concat(texts.Select(text => text + ChatRequests.LineBreak))}";
    }

    /// <summary>The reply to a fetch of a view of rows: the mark, then the lines newest first, a piece each.</summary>
    public string FetchRows(long known, int count)
    {
        if (Read(known, count) is not var (mark, lines))
            return ChatRequests.NoData;
        return string.Join('|', [$"{mark}", .. Enumerable.Reverse(lines).Select(Show).DefaultIfEmpty(Quiet)]);
    }

    /// <summary>
    /// The mark of the newest lines that the caller sees, one above the newest's number so that even an empty room has
    /// one other than 0, and the lines, oldest first; null where the mark is the one known. A room's lines are read once
    /// for all who read it and have blocked nobody, until a line is said there or a name changes: every player of a floor
    /// reads its chat each second.
    /// </summary>
    private (long Mark, ChatLine[] Lines)? Read(long known, int count)
    {
        var (newest, names, blocks) = call.Sql.Query(
            $"""
            SELECT (SELECT max(number) FROM chat_lines WHERE room = {name}), (SELECT generation FROM chat_names),
                EXISTS (SELECT 1 FROM chat_blocks WHERE reader = {call.Account.Number})
            """,
            row => (row.IsDBNull(0) ? 0 : row.GetInt64(0), row.GetInt64(1), row.GetBoolean(2))
        )[0];
        ChatLine[] lines;
        if (blocks)
            lines = [.. Latest(count)];
        else if (ChatMemo.Of(call).Find(name, newest, names, count) is { } kept)
            lines = kept;
        else
        {
            lines = [.. Latest(count)];
            var (memo, read) = (ChatMemo.Of(call), new ChatMemo.Lines(newest, names, count, lines));
            // Kept only once what was read is known to be committed.
            call.AfterCommit(() => memo.Keep(name, read));
        }
        var mark = (lines.Length == 0 ? 0 : lines[^1].Number) + 1;
        return mark == known ? null : (mark, lines);
    }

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

/// <summary>
/// How fast one player's lines may come, in every room together: a burst of <see cref="Burst"/>, then one every
/// <see cref="Gap"/>. The game itself waits two or three seconds after each line before its button sends again, and a
/// person types slower still, so only a program meets it; without it one player's lines, a few hundred a second, pushed
/// everyone else's out of a room that keeps a hundred. It is kept in memory, as a player's calls run one at a time: a
/// restart gives a burst again, and a player whose bucket is full again is forgotten.
/// </summary>
public static class ChatPace
{
    public const int Burst = 10;
    public static readonly TimeSpan Gap = TimeSpan.FromSeconds(2);

    /// <summary>Takes a line from the caller's bucket, once the call has committed; false where it is empty.</summary>
    internal static bool Take(Call call)
    {
        var (buckets, number, now) = (call.Memory<Buckets>(), call.Account.Number, call.Now);
        var from = buckets.FullAt(number) is { } full && full > now ? full : now;
        if (from - now > Gap * (Burst - 1))
            return false;
        call.AfterCommit(() => buckets.Took(number, from + Gap, now));
        return true;
    }

    /// <summary>When each player's bucket is full again: each line said moves it on by a gap, from now at the earliest.</summary>
    private sealed class Buckets
    {
        /// <summary>Past so many players, those whose buckets are full again are forgotten.</summary>
        private const int Kept = 4096;

        private readonly Lock gate = new();
        private readonly Dictionary<long, DateTimeOffset> fullAt = [];

        public DateTimeOffset? FullAt(long player)
        {
            lock (gate)
                return fullAt.TryGetValue(player, out var at) ? at : null;
        }

        public void Took(long player, DateTimeOffset full, DateTimeOffset now)
        {
            lock (gate)
            {
                if (fullAt.Count >= Kept)
                {
                    foreach (var (other, at) in fullAt)
                    {
                        if (at <= now)
                            fullAt.Remove(other);
                    }
                }
                fullAt[player] = full;
            }
        }
    }
}

public sealed record ChatLine(long Number, long Author, string Nickname, string Text);

/// <summary>
/// The newest lines of chat rooms as the last reader without blocks found them, for the next readers of the same room.
/// Lines are kept only as a committed state held them, and taken only where the store still has the same newest line in
/// the room and the same generation of names: a line's text never changes, and a name that changes, or an account
/// deleted with its lines, draws a new generation.
/// </summary>
internal sealed class ChatMemo
{
    /// <summary>A floor's room holds 50 lines of about 100 bytes: at most this many rooms keep some 5 MB.</summary>
    private const int Rooms = 1024;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Lines> rooms = [];

    /// <param name="Newest">The number of the room's newest line, whoever wrote it; 0 for none.</param>
    /// <param name="Names">The generation of names that they were read with.</param>
    /// <param name="Asked">How many were asked: a room with fewer holds them all.</param>
    public sealed record Lines(long Newest, long Names, int Asked, ChatLine[] Read);

    public static ChatMemo Of(Call call) => call.Memory<ChatMemo>();

    /// <summary>The newest lines of a room, at most so many, oldest first; null where none are kept as they stand.</summary>
    public ChatLine[]? Find(string room, long newest, long names, int count)
    {
        Lines? kept;
        lock (gate)
            rooms.TryGetValue(room, out kept);
        if (kept is null || kept.Newest != newest || kept.Names != names)
            return null;
        if (count <= kept.Asked)
            return kept.Read.Length <= count ? kept.Read : kept.Read[^count..];
        return kept.Read.Length < kept.Asked ? kept.Read : null;
    }

    public void Keep(string room, Lines lines)
    {
        lock (gate)
        {
            if (rooms.Count >= Rooms && !rooms.ContainsKey(room))
                rooms.Clear();
            rooms[room] = lines;
        }
    }
}
