using System.Runtime.CompilerServices;

namespace Dorvik.Engine;

/// <summary>Something that one routine can wait for. Routines can await nothing else, so they never leave the main thread.</summary>
public abstract class Awaitable : ICriticalNotifyCompletion
{
    private bool abandoned;

    public bool IsCompleted { get; private set; }

    internal Behaviour? Owner { get; private protected set; }

    internal Routine? Waiter { get; set; }

    public Awaitable GetAwaiter() => this;

    public virtual void GetResult()
    {
        if (abandoned)
            throw new RoutineStoppedException();
    }

    void INotifyCompletion.OnCompleted(Action continuation) => throw OnlyInRoutines();

    void ICriticalNotifyCompletion.UnsafeOnCompleted(Action continuation) => throw OnlyInRoutines();

    /// <summary>Wakes the waiter only to unwind it.</summary>
    internal virtual void Abandon()
    {
        abandoned = true;
        Complete();
    }

    internal void Complete()
    {
        IsCompleted = true;
        var waiter = Waiter;
        Waiter = null;
        waiter?.Resume();
    }

    private static InvalidOperationException OnlyInRoutines() => new("Only an async Routine can await this.");
}

/// <summary>Unwinds a stopped routine, so that its using and finally blocks run.</summary>
internal sealed class RoutineStoppedException : OperationCanceledException;

/// <summary>A wait for a step, and then for a condition if there is one.</summary>
internal sealed class StepWait : Awaitable
{
    private readonly long due;
    private readonly Func<bool>? condition;

    public StepWait(Behaviour owner, long due, Func<bool>? condition) =>
        (Owner, this.due, this.condition) = (owner, due, condition);

    public bool IsOver(long step) => step >= due && (condition?.Invoke() ?? true);
}

/// <summary>A value that arrives later, such as a reply or the answer to a question.</summary>
public sealed class Promise<T> : Awaitable
{
    private T? value;

    public Promise(Behaviour owner) => Owner = owner;

    /// <summary>Resumes the waiting routine at once. Does nothing a second time, or after that routine was stopped.</summary>
    public void Resolve(T result)
    {
        if (IsCompleted)
            return;
        value = result;
        Complete();
    }

    public new Promise<T> GetAwaiter() => this;

    public new T GetResult()
    {
        base.GetResult();
        return value!;
    }
}
