using System.Text.Json;

namespace Dorvik.Server;

/// <summary>
/// Large documents as the calls that read them left them, kept between calls so that a call need not read a player's
/// record again. A document is taken only where the store still holds the very text that it was read from or written
/// as, told by that text's stamp, which the store draws afresh at every write of it (this server's, or another
/// program's on the same folder), so that whatever changed the store since leaves it unused; and it is taken out, so
/// that a call has one of its own and what an undone call changed in it is never seen again. Only the calls whose commit holds them hand their documents back, once their
/// replies are written. A document is kept as its packed image where it can be made anew from one: a player's record
/// packs to a few KB, where its objects take about 200 KB and its text 86 KB.
/// </summary>
/// <param name="storedStamp">
/// The stamp of a document's text in the store now, null where none is stored, which settles whose document is kept
/// where two calls that read it side by side hand theirs back in the other order than they were stored. Without it, the
/// one handed back last is kept.
/// </param>
internal sealed class DocumentCache(int capacity, Func<long, string, long?>? storedStamp = null)
{
    /// <summary>Smaller documents are read faster than they would be looked up and kept.</summary>
    public const int LargeText = 16 * 1024;

    private readonly Lock guard = new();
    private readonly Dictionary<(long Owner, string Name), LinkedListNode<Entry>> entries = [];

    /// <summary>The most recently kept last.</summary>
    private readonly LinkedList<Entry> order = new();

    public int Count
    {
        get
        {
            lock (guard)
                return entries.Count;
        }
    }

    /// <summary>The document kept, which is no longer kept, with the mark of its text; null where none is.</summary>
    public Kept? Take(long owner, string name)
    {
        lock (guard)
        {
            if (!entries.Remove((owner, name), out var node))
                return null;
            order.Remove(node);
            return node.Value.Document;
        }
    }

    /// <summary>The document kept, to be looked at and never changed; null where none is.</summary>
    public Kept? Look(long owner, string name)
    {
        lock (guard)
            return entries.TryGetValue((owner, name), out var node) ? node.Value.Document : null;
    }

    /// <summary>
    /// Keeps a document of a call that has committed, in the place of what was kept before: packed as its image where
    /// it can be made anew from one, and as it is where the call only read it ahead of another that takes it at once.
    /// </summary>
    public void Keep(StoredDocument stored)
    {
        if (capacity == 0)
            return;
        var type = stored.Value.GetType();
        // Packed before the lock is taken: the image is written and deflated, which takes a while.
        var packed = stored.Packed ?? (stored.Pack ? Pack(stored.Value) : null);
        Put(
            (stored.Owner, stored.Name),
            new(type, packed is null ? stored.Value : null, null, packed, stored.Mark, stored.Stamp)
        );
    }

    /// <summary>
    /// Keeps a document in its place. Where another of a different text is kept there, two calls read it side by side
    /// and hand theirs back in any order: the one that the store holds now stays, and neither where it holds another.
    /// </summary>
    /// <param name="over">Whether it takes the place of one of the same text.</param>
    private void Put((long Owner, string Name) key, Kept kept, bool over = true)
    {
        Kept? asked = null;
        long? stamp = null;
        while (true)
        {
            lock (guard)
            {
                var found = entries.TryGetValue(key, out var node) ? node.Value.Document : null;
                if (found is null)
                {
                    Place(key, node, kept);
                    return;
                }
                if (found.Stamp == kept.Stamp || storedStamp is null)
                {
                    if (over)
                        Place(key, node, kept);
                    return;
                }
                if (ReferenceEquals(found, asked))
                {
                    if (stamp == kept.Stamp)
                        Place(key, node, kept);
                    else if (stamp != found.Stamp)
                        Place(key, node, null);
                    return;
                }
                asked = found;
            }
            stamp = storedStamp(key.Owner, key.Name);
        }
    }

    /// <summary>Puts a document in the place of what was kept there, or leaves it empty; with the lock held.</summary>
    private void Place((long Owner, string Name) key, LinkedListNode<Entry>? node, Kept? kept)
    {
        if (node is not null)
        {
            entries.Remove(key);
            order.Remove(node);
        }
        if (kept is null)
            return;
        entries[key] = order.AddLast(new Entry(key, kept));
        while (entries.Count > capacity)
        {
            entries.Remove(order.First!.Value.Key);
            order.RemoveFirst();
        }
    }

    /// <summary>
    /// Makes a document that is kept packed anew from its image, ahead of a call that is about to take it, so that the
    /// one thread that writes need not: kept so in its place where nothing else was kept there meanwhile.
    /// </summary>
    public void Unpack(long owner, string name)
    {
        var key = (owner, name);
        Kept? packed;
        lock (guard)
            packed = entries.TryGetValue(key, out var node) ? node.Value.Document : null;
        if (packed is not { Packed: not null, Value: null })
            return;
        var (document, image) = packed.Open();
        var unpacked = packed.Anew(document, image, packed.Packed);
        lock (guard)
        {
            if (entries.TryGetValue(key, out var node) && ReferenceEquals(node.Value.Document, packed))
            {
                node.Value = node.Value with { Document = unpacked };
                return;
            }
        }
        image?.Return();
    }

    /// <summary>
    /// What packs the document kept now, made ready for a call as it is, once the call is done: only where the call
    /// did not take it, so that a document as it is stays kept only for the call that it was made ready for. It is
    /// taken out while it is packed, so that no other call takes it meanwhile, and put back unless another of a newer
    /// text was kept in its place. It never throws: it runs after the call's commit, whose reply stands.
    /// </summary>
    public Action Repack(long owner, string name) =>
        () =>
        {
            var key = (owner, name);
            Kept? ready;
            lock (guard)
            {
                if (!entries.TryGetValue(key, out var node) || node.Value.Document.Value is null)
                    return;
                ready = node.Value.Document;
                entries.Remove(key);
                order.Remove(node);
            }
            try
            {
                if ((ready.Packed ?? Pack(ready.Value!)) is not { } packed)
                {
                    // Kept as it is for good, as a type that can't be made anew from an image is.
                    Put(key, ready, over: false);
                    return;
                }
                Put(key, ready.Anew(null, null, packed), over: false);
            }
            catch (Exception)
            {
                // Left to be read again from the store by the next call that needs it.
                return;
            }
            ready.Image?.Return();
        };

    private static byte[]? Pack(object document)
    {
        if (!DocumentImage.Remakes(document.GetType()))
            return null;
        var image = DocumentImage.Take(document)!;
        var packed = image.Pack();
        image.Return();
        return packed;
    }

    /// <summary>
    /// A document kept: its packed image, the document itself where it can't be made anew from an image, or both where
    /// it was made anew ahead of its call.
    /// </summary>
    /// <param name="image">The document's image, where it was made anew from it.</param>
    /// <param name="mark">The mark of the stored text that the document was read from, or written as.</param>
    /// <param name="stamp">That text's stamp in the store.</param>
    public sealed class Kept(
        Type type,
        object? value,
        DocumentImage.Image? image,
        byte[]? packed,
        TextMark mark,
        long stamp
    )
    {
        /// <summary>The members that were last looked at, with their values: a poll asks for the same few every second.</summary>
        private volatile Looked? looked;

        public Type Type => type;

        public TextMark Mark => mark;

        public long Stamp => stamp;

        /// <summary>The document, where it is kept as it is.</summary>
        public object? Value => value;

        /// <summary>Its image, where it was made anew from it.</summary>
        public DocumentImage.Image? Image => image;

        /// <summary>Its packed image; null where the document can't be made anew from one.</summary>
        public byte[]? Packed => packed;

        /// <summary>
        /// The document for a call of its own, which is no longer kept, and its image as it was kept, to be compared
        /// with the document's at the call's end; the image is null for a type that the image can't tell.
        /// </summary>
        public (object Document, DocumentImage.Image? Image) Open() =>
            value is not null ? (value, image ?? DocumentImage.Take(value)) : DocumentImage.Remake(type, packed!);

        /// <summary>The same document kept otherwise, with the values of its members that were looked at.</summary>
        public Kept Anew(object? value, DocumentImage.Image? image, byte[]? packed) =>
            new(type, value, image, packed, mark, stamp) { looked = looked };

        /// <summary>
        /// The values of members of the document, read from it by <paramref name="read"/> the first time that they are
        /// asked for; a kept document is never changed, only kept anew. Null where it is kept only as it is.
        /// </summary>
        public JsonElement[]? Members(
            IReadOnlyList<string> paths,
            Func<object, IReadOnlyList<string>, JsonElement[]?> read
        )
        {
            if (looked is { } last && last.Paths.SequenceEqual(paths))
                return last.Values;
            // Made anew from the packed image, which no call changes: the document itself is the call's that takes it.
            if (packed is null)
                return null;
            var (document, made) = DocumentImage.Remake(type, packed);
            var values = read(document, paths);
            made?.Return();
            looked = new([.. paths], values);
            return values;
        }

        private sealed record Looked(string[] Paths, JsonElement[]? Values);
    }

    private sealed record Entry((long Owner, string Name) Key, Kept Document);
}

/// <summary>A large document at the end of a call, and the mark and stamp of its text in the store.</summary>
/// <param name="Packed">Its packed image where the call left it as it was kept; null where it is to be packed anew.</param>
/// <param name="Pack">Whether it is kept packed, or as it is.</param>
internal sealed record StoredDocument(
    long Owner,
    string Name,
    object Value,
    TextMark Mark,
    long Stamp,
    byte[]? Packed,
    bool Pack = true
);
