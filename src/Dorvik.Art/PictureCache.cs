namespace Dorvik.Art;

/// <summary>Pictures made on demand, of which only the most recently used are kept. Safe to share between threads.</summary>
internal sealed class PictureCache(int capacity)
{
    private readonly Lock gate = new();
    private readonly Dictionary<object, LinkedListNode<(object Key, Sprite Sprite)>> entries = [];
    private readonly LinkedList<(object Key, Sprite Sprite)> recency = [];

    public int Count
    {
        get
        {
            lock (gate)
                return entries.Count;
        }
    }

    /// <summary>Makes a missing picture outside the lock, so that other threads keep finding theirs meanwhile.</summary>
    public Sprite GetOrAdd<TKey>(TKey key, Func<TKey, Sprite> make)
        where TKey : notnull
    {
        lock (gate)
        {
            if (entries.TryGetValue(key, out var found))
            {
                recency.Remove(found);
                recency.AddFirst(found);
                return found.Value.Sprite;
            }
        }

        var sprite = make(key);
        lock (gate)
        {
            if (entries.TryGetValue(key, out var raced))
                return raced.Value.Sprite;
            entries[key] = recency.AddFirst((key, sprite));
            if (entries.Count > capacity)
            {
                entries.Remove(recency.Last!.Value.Key);
                recency.RemoveLast();
            }
            return sprite;
        }
    }
}
