using System.Buffers;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dorvik.Server;

/// <summary>
/// The documents that one transaction has opened. Those that changed are written back at its end: a document's text is
/// told from the one that it was read from by its mark, so that the text need not be held. Their texts are handled as
/// the store holds them, in UTF-8, so that none is copied into a text of twice its size on the way.
/// </summary>
/// <param name="cache">Where large documents read by earlier calls are kept; none where nothing is kept.</param>
internal sealed class Documents(Sql database, DocumentCache? cache = null)
{
    public const long WholeServer = 0;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = DocumentJson.Options.Encoder,
        Indented = DocumentJson.Options.WriteIndented,
        SkipValidation = true,
    };

    /// <summary>Where each thread writes the documents that it checks for changes; a record's text takes 86 KB.</summary>
    [ThreadStatic]
    private static ArrayBufferWriter<byte>? buffer;

    private const string TextQuery =
        "SELECT d.json, s.stamp FROM documents d LEFT JOIN document_stamps s ON s.owner = d.owner AND s.name = d.name"
        + " WHERE d.owner = ?1 AND d.name = ?2";
    private const string StampQuery = "SELECT stamp FROM document_stamps WHERE owner = ?1 AND name = ?2";

    /// <summary>Each document open, with its stored text's mark and, where it came from the cache, its image as it came.</summary>
    private readonly Dictionary<(long Owner, string Name), Open> open = [];
    private readonly List<StoredDocument> stored = [];

    /// <summary>The large documents as the end of the call left them in the store, to be kept once it has committed.</summary>
    public IReadOnlyList<StoredDocument> Stored => stored;

    public T Get<T>(long owner, object? slot)
        where T : class, new()
    {
        var name = Name<T>(slot);
        if (!open.TryGetValue((owner, name), out var document))
        {
            // A kept document is its text exactly, so that what its image finds unchanged is unchanged in the text.
            if (
                cache?.Take(owner, name) is { } entry
                && entry.Type == typeof(T)
                && StillStored(owner, name, entry.Stamp)
            )
            {
                var (kept, image) = entry.Open();
                document = new(kept, entry.Mark, entry.Stamp, image, entry.Packed);
            }
            else if (
                InStore<Open?>(
                    owner,
                    name,
                    text: true,
                    (json, stamp) => new Open(Read<T>(owner, name, json), TextMark.Of(json), stamp, null, null)
                ) is
                { } read
            )
                document = read;
            else
            {
                var fresh = new T();
                document = new(fresh, TextMark.Of(Written(fresh)), null, null, null);
            }
            open[(owner, name)] = document;
        }
        return (T)document.Value;
    }

    /// <summary>
    /// Members of a stored document, read in the store without opening the whole of it: the value at each JSON path, in
    /// order. Null if none is stored, or if this call has it open, where the stored one may be behind.
    /// </summary>
    public JsonElement[]? Peek<T>(long owner, object? slot, IReadOnlyList<string> paths)
    {
        var name = Name<T>(slot);
        if (open.ContainsKey((owner, name)))
            return null;
        if (
            cache?.Look(owner, name) is { } kept
            && StillStored(owner, name, kept.Stamp)
            && kept.Members(paths, Members) is { } read
            // Only where no call took it out meanwhile: one that did may have been changing it as it was read.
            && ReferenceEquals(cache.Look(owner, name), kept)
        )
            return read;
        var members = string.Join(", ", paths.Select((_, i) => $"json_extract(json, {{{i + 2}}})"));
        var query = FormattableStringFactory.Create(
            $"SELECT json_array({members}) FROM documents WHERE owner = {{0}} AND name = {{1}}",
            [owner, name, .. paths]
        );
        string? found;
        try
        {
            found = database.Query(query, row => row.GetString(0)).FirstOrDefault();
        }
        catch (SqliteException error) when (error.Message.Contains("malformed JSON"))
        {
            // A damaged text: the record itself tells whose, where it is opened.
            return null;
        }
        if (found is null)
            return null;
        using var values = JsonDocument.Parse(found);
        return [.. values.RootElement.EnumerateArray().Select(value => value.Clone())];
    }

    /// <summary>
    /// The values at simple paths ("$.Record.weapon_code") of a document read from a text that holds all its members, as
    /// the store would find them in that text; null where a path names no stored member.
    /// </summary>
    private static JsonElement[]? Members(object document, IReadOnlyList<string> paths)
    {
        var values = new JsonElement[paths.Count];
        for (var i = 0; i < values.Length; i++)
        {
            if (!paths[i].StartsWith("$.", StringComparison.Ordinal))
                return null;
            object? value = document;
            var type = document.GetType();
            foreach (var step in paths[i][2..].Split('.'))
            {
                var member = value is null ? null : Member(type, step);
                if (member?.Get is null)
                    return null;
                (value, type) = (member.Get(value!), member.PropertyType);
            }
            values[i] = JsonSerializer.SerializeToElement(value, type, DocumentJson.Options);
        }
        return values;
    }

    /// <summary>A stored member of a type, by its name in the text; null where it has none.</summary>
    private static JsonPropertyInfo? Member(Type type, string name) =>
        FoundMembers.GetOrAdd(
            (type, name),
            key => DocumentJson.Options.GetTypeInfo(key.Type).Properties.FirstOrDefault(m => m.Name == key.Name)
        );

    /// <summary>The members found by name: a record has thousands, and a poll looks for a few of them every second.</summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), JsonPropertyInfo?> FoundMembers = new();

    /// <summary>The document kept, where it is kept as the very text that the store holds now; null where it is not.</summary>
    internal DocumentCache.Kept? KeptAsStored<T>(long owner, object? slot) =>
        cache?.Look(owner, Name<T>(slot)) is { } kept && StillStored(owner, Name<T>(slot), kept.Stamp) ? kept : null;

    /// <summary>Whether the document is kept read, as the store may still hold it.</summary>
    public bool IsKept<T>(long owner, object? slot) => cache?.Look(owner, Name<T>(slot)) is not null;

    /// <summary>
    /// Reads a large document that is not kept, without opening it for the call, so that it is kept once the call has
    /// committed. A damaged one is left to the call that opens it.
    /// </summary>
    public void Warm<T>(long owner, object? slot)
    {
        var name = Name<T>(slot);
        if (cache is null || cache.Look(owner, name) is not null)
            return;
        try
        {
            InStore(
                owner,
                name,
                text: true,
                (json, stamp) =>
                {
                    // Kept only where it is written as it is stored: one that reads otherwise is written anew by its
                    // next call. Kept as it is, not packed: the call that it is read for takes it at once.
                    var value = Read<T>(owner, name, json)!;
                    if (
                        json.Length >= DocumentCache.LargeText
                        && stamp is { } known
                        && Written(value).SequenceEqual(json)
                    )
                        stored.Add(new(owner, name, value, TextMark.Of(json), known, null, Pack: false));
                    return true;
                }
            );
        }
        catch (DamagedDocumentException) { }
    }

    /// <summary>A document that starts afresh with every new day.</summary>
    public T GetDaily<T>(long owner, object? slot, DateOnly today)
        where T : class, new()
    {
        var daily = Get<Daily<T>>(owner, slot);
        if (daily.Day != today)
            (daily.Day, daily.Value) = (today, new T());
        return daily.Value;
    }

    public T Set<T>(long owner, object? slot, T value)
        where T : class
    {
        open[(owner, Name<T>(slot))] = new(value, null, null, null, null);
        return value;
    }

    /// <summary>Deletes one document from the store; the call no longer has it open.</summary>
    public void Remove<T>(long owner, object? slot)
    {
        var name = Name<T>(slot);
        database.Execute($"DELETE FROM documents WHERE owner = {owner} AND name = {name}");
        open.Remove((owner, name));
    }

    public void DeleteAll(long owner)
    {
        database.Execute($"DELETE FROM documents WHERE owner = {owner}");
        foreach (var key in open.Keys.Where(key => key.Owner == owner).ToList())
            open.Remove(key);
    }

    /// <summary>Writes back the documents that changed.</summary>
    public void SaveChanges()
    {
        foreach (var ((owner, name), document) in open)
        {
            var mark = Changed(document, out var json, out var now);
            var written = document.Stamp;
            if (mark is not null)
            {
                database.Execute($"REPLACE INTO documents VALUES ({owner}, {name}, CAST({json.ToArray()} AS TEXT))");
                written = cache is not null && mark.Value.Length >= DocumentCache.LargeText ? Stamp(owner, name) : null;
            }
            Stand(owner, name, document, mark ?? document.Mark!.Value, written, now);
            now?.Return();
        }
        ReturnImages();
    }

    /// <summary>Whether a document that the call opened has changed so far. It goes on, and its changes are saved as ever.</summary>
    public bool AnyChanged()
    {
        foreach (var document in open.Values)
        {
            var changed = Changed(document, out _, out var now) is not null;
            now?.Return();
            if (changed)
                return true;
        }
        return false;
    }

    /// <summary>Whether no document that the call opened has changed, for a call that can only read.</summary>
    public bool Unchanged()
    {
        foreach (var ((owner, name), document) in open)
        {
            var changed = Changed(document, out _, out var now) is not null;
            if (!changed)
                Stand(owner, name, document, document.Mark!.Value, document.Stamp, now);
            now?.Return();
            if (changed)
                return false;
        }
        ReturnImages();
        return true;
    }

    /// <summary>
    /// Whether the store still holds the very text that was read or written with this stamp: every write of a document
    /// draws it a new one, so that a look at its short row stands for a look at the whole text.
    /// </summary>
    private bool StillStored(long owner, string name, long stamp) => Stamp(owner, name) == stamp;

    /// <summary>The stamp of the document's stored text; null where none is stored.</summary>
    public long? Stamp(long owner, string name) => InStore(owner, name, text: false, (_, stamp) => stamp);

    /// <summary>
    /// What is read from the stored text of a document and its stamp, in one look, so that the two are of one write;
    /// the text where it lies in the store's own memory, so that a look at a record's text costs no copy of it. The
    /// default where none is stored; the stamp null where the store has none for it.
    /// </summary>
    /// <param name="text">Whether the text is read, or the stamp alone.</param>
    private T? InStore<T>(long owner, string name, bool text, Func<ReadOnlySpan<byte>, long?, T> read)
    {
        var connection = database.Connection.Handle;
        var sql = text ? TextQuery : StampQuery;
        Check(database.Prepare(sql, out var query));
        var done = false;
        try
        {
            Check(raw.sqlite3_bind_int64(query, 1, owner));
            Check(raw.sqlite3_bind_text(query, 2, name));
            var step = raw.sqlite3_step(query);
            if (step == raw.SQLITE_DONE)
            {
                done = true;
                return default;
            }
            if ((step & 0xFF) is not (raw.SQLITE_BUSY or raw.SQLITE_LOCKED))
            {
                Check(step == raw.SQLITE_ROW ? raw.SQLITE_OK : step);
                var column = text ? 1 : 0;
                long? stamp =
                    raw.sqlite3_column_type(query, column) == raw.SQLITE_NULL
                        ? null
                        : raw.sqlite3_column_int64(query, column);
                var found = read(text ? raw.sqlite3_column_blob(query, 0) : default, stamp);
                done = true;
                return found;
            }
        }
        finally
        {
            // Kept prepared only where it ran to its end: one that failed is made afresh next time.
            if (done)
                database.Return(sql, query);
            else
                query.Dispose();
        }
        // Another connection holds the store: the usual query waits for it.
        var rows = database.Query(
            text
                ? (FormattableString)
                    $"SELECT CAST(d.json AS BLOB), s.stamp FROM documents d LEFT JOIN document_stamps s ON s.owner = d.owner AND s.name = d.name WHERE d.owner = {owner} AND d.name = {name}"
                : (FormattableString)$"SELECT NULL, stamp FROM document_stamps WHERE owner = {owner} AND name = {name}",
            row =>
                (
                    Text: row.IsDBNull(0) ? null : (byte[])row.GetValue(0),
                    Stamp: row.IsDBNull(1) ? (long?)null : row.GetInt64(1)
                )
        );
        return rows.Count == 0 ? default : read(rows[0].Text, rows[0].Stamp);

        void Check(int result)
        {
            if (result != raw.SQLITE_OK)
                throw new SqliteException(raw.sqlite3_errmsg(connection).utf8_to_string(), result);
        }
    }

    /// <summary>Notes a large document to be kept, where its stored text's stamp is known.</summary>
    /// <param name="now">Its image at the call's end, where it was taken and differs from the one it came with.</param>
    private void Stand(long owner, string name, Open document, TextMark mark, long? stamp, DocumentImage.Image? now)
    {
        // The image that it came with stands for it where it is unchanged; otherwise it is packed as it is kept.
        if (stamp is { } known && mark.Length >= DocumentCache.LargeText)
            stored.Add(new(owner, name, document.Value, mark, known, now is null ? document.Packed : null));
    }

    /// <summary>Makes the kept document anew from its image ahead of the call that takes it, where it is kept packed.</summary>
    public void Unpack<T>(long owner, object? slot) => cache?.Unpack(owner, Name<T>(slot));

    private void ReturnImages()
    {
        foreach (var document in open.Values)
            document.Image?.Return();
    }

    /// <summary>
    /// The mark of the document's text where it differs from the one before, the text itself left in the thread's own
    /// buffer until the thread writes the next; null where it is the same. Where its image is the same as when it was
    /// opened, it is the same; otherwise it is written, and a document that did not change costs no new text.
    /// </summary>
    /// <param name="now">The image at the end, where it was taken and differs from the one that the document came with.</param>
    private static TextMark? Changed(Open document, out ReadOnlySpan<byte> json, out DocumentImage.Image? now)
    {
        var (value, before, image) = (document.Value, document.Mark, document.Image);
        json = default;
        now = null;
        if (before is not null && image is not null)
        {
            now = DocumentImage.Take(value)!;
            if (now.Written.SequenceEqual(image.Written))
            {
                now.Return();
                now = null;
                return null;
            }
        }
        json = Written(value);
        var mark = TextMark.Of(json);
        return mark == before ? null : mark;
    }

    /// <summary>The document's text, written into the thread's own buffer; it holds until the thread writes the next.</summary>
    private static ReadOnlySpan<byte> Written(object value)
    {
        var output = buffer ??= new ArrayBufferWriter<byte>();
        output.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(output, WriterOptions))
            JsonSerializer.Serialize(writer, value, value.GetType(), DocumentJson.Options);
        return output.WrittenSpan;
    }

    /// <exception cref="DamagedDocumentException">The text is no whole document of the type.</exception>
    internal static T Read<T>(long owner, string name, ReadOnlySpan<byte> json) =>
        (T)Read(owner, name, typeof(T), json);

    /// <inheritdoc cref="Read{T}"/>
    internal static object Read(long owner, string name, Type type, ReadOnlySpan<byte> json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type, DocumentJson.Options)
                ?? throw new JsonException("The document is null.");
        }
        catch (JsonException error)
        {
            throw new DamagedDocumentException(owner, name, type, error);
        }
    }

    /// <summary>Whether the call opened a document of the type, of any owner.</summary>
    public bool Opens<T>()
    {
        var name = Name<T>(null);
        return open.Keys.Any(key => key.Name == name);
    }

    /// <summary>The name that a document is stored and kept by.</summary>
    public string NameOf<T>(object? slot) => Name<T>(slot);

    private static string Name<T>(object? slot) => Name(typeof(T)) + (slot is null ? "" : "/" + Fields.Text(slot));

    private static string Name(Type type) =>
        type.IsGenericType ? $"{type.Name.Split('`')[0]}<{string.Join(',', type.GenericTypeArguments.Select(Name))}>"
        : type.DeclaringType is { } outer ? $"{outer.Name}.{type.Name}"
        : type.Name;

    /// <param name="Mark">Its stored text's mark; null for one that the call put in the place of what was stored.</param>
    /// <param name="Stamp">Its stored text's stamp; null where none is stored, or the store has none for it.</param>
    /// <param name="Image">Its image when it was opened; null where it came from its text, which is compared instead.</param>
    /// <param name="Packed">That image packed, as the cache kept it; null where the cache kept the document itself.</param>
    private readonly record struct Open(
        object Value,
        TextMark? Mark,
        long? Stamp,
        DocumentImage.Image? Image,
        byte[]? Packed
    );

    private sealed class Daily<T>
        where T : new()
    {
        public DateOnly Day { get; set; }
        public T Value { get; set; } = new();
    }
}
