namespace Dorvik.Server;

/// <summary>
/// Large documents as the calls that read them left them, kept between calls so that a call need not read a player's
/// record again. A document is taken only where the store still holds the very text that it was read from or written
/// as, told by that text's stamp, which the store draws afresh at every write of it (this server's, or another
/// program's on the same folder), so that whatever changed the store since leaves it unused; and it is taken out, so
/// that a call has one of its own and what an undone call changed in it is never seen again. Only the calls whose commit holds them hand their documents back, once their
/// replies are written. The text itself is not kept: it would cost almost half as much again as the document.
/// </summary>
internal sealed class DocumentCache(int capacity)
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

    /// <summary>Keeps a document of a call that has committed, in the place of what was kept before.</summary>
    public void Keep(StoredDocument stored)
    {
        if (capacity == 0)
            return;
        lock (guard)
        {
            var key = (stored.Owner, stored.Name);
            if (entries.Remove(key, out var old))
                order.Remove(old);
            entries[key] = order.AddLast(new Entry(key, new(stored.Value, stored.Mark, stored.Stamp)));
            while (entries.Count > capacity)
            {
                entries.Remove(order.First!.Value.Key);
                order.RemoveFirst();
            }
        }
    }

    /// <param name="Mark">The mark of the stored text that the document was read from, or written as.</param>
    /// <param name="Stamp">That text's stamp in the store.</param>
    public sealed record Kept(object Value, TextMark Mark, long Stamp);

    private sealed record Entry((long Owner, string Name) Key, Kept Document);
}

/// <summary>A large document at the end of a call, and the mark and stamp of its text in the store.</summary>
internal sealed record StoredDocument(long Owner, string Name, object Value, TextMark Mark, long Stamp);
