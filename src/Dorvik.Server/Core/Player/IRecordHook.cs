namespace Dorvik.Server;

/// <summary>
/// How a feature takes part in the life of the player record. Every class that implements this is found and made
/// once, so it keeps no state. A hook runs inside the call's transaction and may throw a <see cref="Refusal"/>.
/// </summary>
public interface IRecordHook
{
    /// <summary>The record is about to be sent to the main scene: the place to fill in what is kept elsewhere.</summary>
    void Loading(Account account, PlayerRecord record) { }

    /// <summary>A save has been accepted and is in the record. Its <c>Ranking</c> will be the reply.</summary>
    void Saved(Account account, PlayerRecord record, SaveAmounts amounts) { }

    /// <summary>A save has reported its use counters. They count even when it has to be sent again.</summary>
    void UsesReported(Account account, UseCounters uses) { }

    /// <summary>The record is first used on a new day; it still holds the progress of <paramref name="lastDay"/>.</summary>
    void DayEnding(Account account, PlayerRecord record, DateOnly lastDay) { }

    /// <summary>The record has been made ready for today, also on an account's first day.</summary>
    void DayStarted(Account account, PlayerRecord record, bool newMonth) { }

    /// <summary>A Drag run begins with this record, a new account's until a hook changes it.</summary>
    void DragStarting(Account account, PlayerRecord run, int mode) { }

    /// <summary>A save of a Drag run is in the run's record. Its <c>Ranking</c> will be the reply.</summary>
    void DragSaved(Account account, PlayerRecord run, int mode) { }

    /// <summary>The account is about to go with all its documents: the place to let go of what is kept elsewhere.</summary>
    void Deleting(Account account) { }
}

internal static class RecordHooks
{
    private static readonly IRecordHook[] All =
    [
        .. typeof(IRecordHook)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IRecordHook)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (IRecordHook)Activator.CreateInstance(type)!),
    ];

    public static void Run(Action<IRecordHook> step) => Array.ForEach(All, step);
}
