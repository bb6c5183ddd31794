using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Dorvik.Engine;

/// <summary>
/// An async method on the main thread, and its handle. It runs at once up to its first wait. Either await it, which ties
/// it to the caller, or hand it to <see cref="Behaviour.Start{T}"/>, which lets it run by itself.
/// </summary>
[AsyncMethodBuilder(typeof(RoutineBuilder))]
public class Routine : Awaitable
{
    private IAsyncStateMachine? machine;
    private Awaitable? awaited;
    private ExceptionDispatchInfo? failure;
    private bool stopping;

    public bool IsRunning => !IsCompleted && !stopping;

    /// <summary>
    /// Ends the routine and those that it awaits; their using and finally blocks run inside this call. A routine that is
    /// on the call stack runs on to its next wait.
    /// </summary>
    public void Stop()
    {
        if (IsCompleted)
            return;
        stopping = true;
        awaited?.Abandon();
    }

    public override void GetResult() => failure?.Throw();

    internal override void Abandon() => Stop();

    internal void Adopt(Behaviour owner)
    {
        if (IsCompleted)
            Report(owner);
        else if (Owner?.Scene != owner.Scene)
            owner.Scene.Scheduler.Add(this);
        Owner = owner;
    }

    internal void Suspend<TMachine>(Awaitable on, ref TMachine stateMachine)
        where TMachine : IAsyncStateMachine
    {
        if (on.Waiter is not null)
            throw new InvalidOperationException("Another routine is already waiting for this.");
        machine ??= stateMachine;
        awaited = on;
        on.Waiter = this;
        if (Owner is null && on.Owner is { } owner)
            Adopt(owner);
    }

    internal void Resume()
    {
        // Even if the awaited routine ended of itself, its stopped caller must not go on.
        if (stopping && awaited is Routine inner)
            inner.failure ??= ExceptionDispatchInfo.Capture(new RoutineStoppedException());
        awaited = null;
        machine!.MoveNext();
        if (stopping)
            Stop();
    }

    internal void Finish(Exception? exception)
    {
        if (exception is not null)
            failure = ExceptionDispatchInfo.Capture(exception);
        if (Waiter is null && Owner is not null)
            Report(Owner);
        Complete();
    }

    private void Report(Behaviour owner)
    {
        if (failure is { SourceException: not RoutineStoppedException and var exception })
            owner.Stage.Report(exception);
    }
}

/// <summary>A routine with a result.</summary>
[AsyncMethodBuilder(typeof(RoutineBuilder<>))]
public sealed class Routine<T> : Routine
{
    internal T? Result { get; set; }

    public new Routine<T> GetAwaiter() => this;

    public new T GetResult()
    {
        base.GetResult();
        return Result!;
    }
}
