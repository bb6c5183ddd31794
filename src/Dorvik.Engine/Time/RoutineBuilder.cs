/*
 * Lets the compiler build async methods that return Routine. Create makes a builder with its Task,
 * and Start runs the body on the spot up to its first unfinished await. There Suspend makes the
 * routine that awaitable's waiter, whose completion later moves the machine on. SetResult or
 * SetException ends it through Finish, which also wakes a waiting caller.
 */
using System.Runtime.CompilerServices;

namespace Dorvik.Engine;

// What the compiler calls to run an async method as a routine. It wants every member declared on the builder itself.

public sealed class RoutineBuilder
{
    public Routine Task { get; } = new();

    public static RoutineBuilder Create() => new();

    public void SetResult() => Task.Finish(null);

    public void SetException(Exception exception) => Task.Finish(exception);

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    /// <summary>
    /// Suspend boxes the state machine at the first wait only. The builder is a class, so the boxed
    /// copy still shares this Task.
    /// </summary>
    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : Awaitable
        where TMachine : IAsyncStateMachine => Task.Suspend(awaiter, ref machine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : Awaitable
        where TMachine : IAsyncStateMachine => Task.Suspend(awaiter, ref machine);

    /// <summary>
    /// Nothing to do, as Suspend keeps the boxed machine itself.
    /// </summary>
    public void SetStateMachine(IAsyncStateMachine machine) { }
}

public sealed class RoutineBuilder<T>
{
    public Routine<T> Task { get; } = new();

    public static RoutineBuilder<T> Create() => new();

    public void SetResult(T result)
    {
        // Must precede Finish, which resumes a waiting caller inside the call, and that caller
        // reads Result at once.
        Task.Result = result;
        Task.Finish(null);
    }

    public void SetException(Exception exception) => Task.Finish(exception);

    public void Start<TMachine>(ref TMachine machine)
        where TMachine : IAsyncStateMachine => machine.MoveNext();

    public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : Awaitable
        where TMachine : IAsyncStateMachine => Task.Suspend(awaiter, ref machine);

    public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
        where TAwaiter : Awaitable
        where TMachine : IAsyncStateMachine => Task.Suspend(awaiter, ref machine);

    public void SetStateMachine(IAsyncStateMachine machine) { }
}
