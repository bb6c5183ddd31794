namespace Dorvik.Server;

/// <summary>
/// A set kept in order that tells how many of its items come before a value, without walking them: the items lie in
/// blocks of a few hundred, each sorted, so that a count adds the lengths of the blocks before the value's and searches
/// that one. With a hundred thousand items a count, an insert or a removal takes a few microseconds.
/// </summary>
/// <remarks>Not safe for calls side by side: its owner keeps it to one thread, or locks it.</remarks>
internal sealed class RankedSet<T>(IComparer<T> order)
{
    /// <summary>A block that grows past this is split in two.</summary>
    private const int Largest = 512;

    private readonly List<List<T>> blocks = [];

    public int Count { get; private set; }

    /// <summary>Fills an empty set at once, in blocks half full so that the next inserts seldom split one.</summary>
    public void Fill(List<T> items)
    {
        if (Count != 0)
            throw new InvalidOperationException("The set is not empty.");
        items.Sort(order);
        for (var i = 0; i < items.Count; i++)
            if (i == 0 || order.Compare(items[i - 1], items[i]) != 0)
            {
                if (blocks.Count == 0 || blocks[^1].Count >= Largest / 2)
                    blocks.Add(new List<T>(Largest + 1));
                blocks[^1].Add(items[i]);
                Count++;
            }
    }

    /// <summary>The number of items that come before the value in the order (those equal to it not among them).</summary>
    public int CountBefore(T value)
    {
        var before = 0;
        foreach (var block in blocks)
        {
            if (order.Compare(block[^1], value) < 0)
            {
                before += block.Count;
                continue;
            }
            return before + Before(block, value);
        }
        return before;
    }

    /// <summary>Adds the value; false where an equal one is there already.</summary>
    public bool Add(T value)
    {
        var at = blocks.FindIndex(block => order.Compare(block[^1], value) >= 0);
        if (at < 0)
        {
            if (blocks.Count == 0 || blocks[^1].Count >= Largest)
                blocks.Add([]);
            at = blocks.Count - 1;
        }
        var into = blocks[at];
        var i = Before(into, value);
        if (i < into.Count && order.Compare(into[i], value) == 0)
            return false;
        into.Insert(i, value);
        Count++;
        if (into.Count > Largest)
        {
            var half = into.Count / 2;
            blocks.Insert(at + 1, into.GetRange(half, into.Count - half));
            into.RemoveRange(half, into.Count - half);
        }
        return true;
    }

    /// <summary>Removes the value; false where it was not there.</summary>
    public bool Remove(T value)
    {
        var at = blocks.FindIndex(block => order.Compare(block[^1], value) >= 0);
        if (at < 0)
            return false;
        var from = blocks[at];
        var i = Before(from, value);
        if (i == from.Count || order.Compare(from[i], value) != 0)
            return false;
        from.RemoveAt(i);
        Count--;
        if (from.Count == 0)
            blocks.RemoveAt(at);
        return true;
    }

    private int Before(List<T> block, T value)
    {
        var (low, high) = (0, block.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (order.Compare(block[middle], value) < 0)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}

/// <summary>
/// Where each account stands in an order that the store keeps in a table, copied into memory by the writer so that a
/// place is told without counting everyone ahead. Only calls on the writer change it, at once and in step with the
/// table, so that the next call in the same transaction finds it changed; an undone call takes its change back.
/// It is read from the table when first asked for after a start, or after a call that read it was undone.
/// </summary>
internal sealed class KeptRanking<TKey>
{
    private readonly Lock gate = new();
    private readonly Func<Call, IEnumerable<(long Account, TKey Key)>> read;
    private readonly IComparer<(TKey Key, long Account)> order;
    private RankedSet<(TKey Key, long Account)>? set;
    private readonly Dictionary<long, TKey> keys = [];

    /// <param name="order">The order of the keys, the first place first; accounts of one key go by their numbers.</param>
    /// <param name="read">Every account's key as the table holds it.</param>
    public KeptRanking(IComparer<TKey> order, Func<Call, IEnumerable<(long Account, TKey Key)>> read)
    {
        this.read = read;
        this.order = Comparer<(TKey Key, long Account)>.Create(
            (a, b) => order.Compare(a.Key, b.Key) is var c and not 0 ? c : a.Account.CompareTo(b.Account)
        );
    }

    /// <summary>How many accounts come before this key and number.</summary>
    public int Before(Call call, TKey key, long account)
    {
        lock (gate)
            return Ready(call).CountBefore((key, account));
    }

    /// <summary>Places the account at its key, as the table now holds it.</summary>
    public void Put(Call call, long account, TKey key)
    {
        lock (gate)
        {
            var set = Ready(call);
            var had = keys.TryGetValue(account, out var was);
            if (had && order.Compare((was!, account), (key, account)) == 0)
                return;
            Move(set, account, had ? (was, true) : (default, false), (key, true));
            call.OnUndo(() => Restore(set, account, (key, true), had ? (was, true) : (default, false)));
        }
    }

    /// <summary>Takes the account out, as its row has left the table.</summary>
    public void Remove(Call call, long account)
    {
        lock (gate)
        {
            if (set is null || !keys.TryGetValue(account, out var was))
                return;
            var kept = set;
            Move(kept, account, (was, true), (default, false));
            call.OnUndo(() => Restore(kept, account, (default, false), (was, true)));
        }
    }

    /// <summary>Lets go of what it holds, to be read from the table again at the next ask.</summary>
    public void Drop()
    {
        lock (gate)
            Forget();
    }

    private void Forget()
    {
        set = null;
        keys.Clear();
    }

    private RankedSet<(TKey Key, long Account)> Ready(Call call)
    {
        if (set is not null)
            return set;
        var made = new RankedSet<(TKey Key, long Account)>(order);
        keys.Clear();
        var items = new List<(TKey Key, long Account)>();
        foreach (var (account, key) in read(call))
        {
            keys[account] = key;
            items.Add((key, account));
        }
        made.Fill(items);
        set = made;
        // What it read holds the changes of this transaction, which may yet be undone.
        call.OnUndo(() =>
        {
            lock (gate)
                if (set == made)
                    Forget();
        });
        return made;
    }

    private void Restore(
        RankedSet<(TKey Key, long Account)> kept,
        long account,
        (TKey? Key, bool Held) now,
        (TKey? Key, bool Held) back
    )
    {
        lock (gate)
            if (set == kept)
                Move(kept, account, now, back);
    }

    private void Move(
        RankedSet<(TKey Key, long Account)> kept,
        long account,
        (TKey? Key, bool Held) from,
        (TKey? Key, bool Held) to
    )
    {
        if (from.Held)
            kept.Remove((from.Key!, account));
        if (to.Held)
        {
            kept.Add((to.Key!, account));
            keys[account] = to.Key!;
        }
        else
            keys.Remove(account);
    }
}
