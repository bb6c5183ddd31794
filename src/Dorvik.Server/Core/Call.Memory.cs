using System.Collections.Concurrent;

namespace Dorvik.Server;

// What the server keeps in memory between calls, and how a call changes it: only once its changes are in the store.
public sealed partial class Call
{
    private List<Action>? committed;
    private List<Action>? undoing;
    private Dictionary<Type, object>? pending;

    /// <summary>
    /// Runs an action once the call's changes are in the store, before any later call's; never for a call that is undone.
    /// Where the server keeps something in memory, this is how a call changes it. The action must not throw.
    /// </summary>
    public void AfterCommit(Action action) => (committed ??= []).Add(action);

    /// <summary>
    /// Runs an action should the call be undone after all, alone or with the calls that share its commit. Only what the
    /// writer keeps in memory for its own calls, which must follow the store before the commit, is changed at once and
    /// taken back so; what else is kept in memory changes in <see cref="AfterCommit"/>. The action must not throw.
    /// </summary>
    internal void OnUndo(Action action) => (undoing ??= []).Add(action);

    /// <summary>The one object of a type that the server keeps in memory between calls, made on first use.</summary>
    internal T Memory<T>()
        where T : class, new() => memory.Get<T>();

    /// <summary>
    /// The call's own object of a type, made on first use, which gathers what the call changes in memory: the call reads
    /// its own changes there, and <paramref name="apply"/> hands them on once the call has committed.
    /// </summary>
    internal T Pending<T>(Func<T> make, Action<T> apply)
        where T : class
    {
        pending ??= [];
        if (pending.TryGetValue(typeof(T), out var found))
            return (T)found;
        var changes = make();
        pending[typeof(T)] = changes;
        AfterCommit(() => apply(changes));
        return changes;
    }

    /// <summary>
    /// Drops what the server keeps in memory of an account once the call has committed: the account is gone, or a
    /// document of it was put back from a copy, and what memory holds would tell what the store no longer does.
    /// </summary>
    internal void ForgetInMemory(long account) => AfterCommit(() => memory.Forget(account));

    /// <summary>Takes back what the call changed at once, the last change first; once only.</summary>
    internal void Undone()
    {
        var actions = undoing;
        undoing = null;
        for (var i = (actions?.Count ?? 0) - 1; i >= 0; i--)
            actions![i]();
    }

    /// <summary>Runs what waited for the commit, in the order that it was asked for.</summary>
    internal void Committed()
    {
        foreach (var action in committed ?? [])
            action();
    }
}

/// <summary>
/// What the server keeps in memory between calls, one object of each type, for as long as it runs. Every such object is
/// safe for calls side by side, and holds nothing that a restart must keep: that is in the store, or told again by the
/// players' next calls.
/// </summary>
internal sealed class ServerMemory
{
    private readonly ConcurrentDictionary<Type, object> objects = [];

    public T Get<T>()
        where T : class, new() => (T)objects.GetOrAdd(typeof(T), _ => new T());

    /// <summary>Drops what every object holds of the account.</summary>
    public void Forget(long account)
    {
        foreach (var kept in objects.Values.OfType<IMemoryOfAccounts>())
            kept.Forget(account);
    }
}

/// <summary>What the server keeps in memory of each account, copied from what the store holds of it.</summary>
internal interface IMemoryOfAccounts
{
    /// <summary>Drops what it holds of the account, to be read again from the store where it is asked for.</summary>
    void Forget(long account);
}
