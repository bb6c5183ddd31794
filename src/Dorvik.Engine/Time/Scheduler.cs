namespace Dorvik.Engine;

/// <summary>A call that waits for its time, once or again and again.</summary>
public sealed class DelayedCall
{
    internal DelayedCall(Behaviour owner, Action action, double due, double period) =>
        (Owner, Action, Due, Period) = (owner, action, due, period);

    public bool IsPending { get; private set; } = true;

    internal Behaviour Owner { get; }

    internal Action Action { get; }

    /// <summary>In steps, with fractions, so that a repeating call doesn't drift.</summary>
    internal double Due { get; set; }

    internal double Period { get; }

    public void Cancel() => IsPending = false;
}

/// <summary>One scene's routines, waits and delayed calls. Each kind is served in the order made.</summary>
internal sealed class Scheduler(Stage stage)
{
    private readonly List<Routine> routines = [];
    private readonly List<StepWait> waits = [];
    private readonly List<DelayedCall> calls = [];

    public void Add(Routine routine) => routines.Add(routine);

    public Awaitable Wait(Behaviour owner, double seconds, Func<bool>? condition = null)
    {
        var wait = new StepWait(owner, stage.Steps + (long)Math.Ceiling(StepsIn(seconds)), condition);
        waits.Add(wait);
        return wait;
    }

    public DelayedCall Call(Behaviour owner, Action action, double delay, double? period)
    {
        var call = new DelayedCall(
            owner,
            action,
            stage.Steps + StepsIn(delay),
            period is { } every ? StepsIn(every) : 0
        );
        calls.Add(call);
        return call;
    }

    public void RunCalls()
    {
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (!call.IsPending || call.Due > stage.Steps + 1e-6)
                continue;
            call.Due += call.Period;
            if (call.Period == 0)
                call.Cancel();
            stage.Guard(call.Action);
        }
        calls.RemoveAll(static call => !call.IsPending);
    }

    public void RunRoutines()
    {
        for (int i = 0, count = waits.Count; i < count; i++)
        {
            var wait = waits[i];
            try
            {
                if (!wait.IsCompleted && wait.IsOver(stage.Steps))
                    wait.Complete();
            }
            catch (Exception failedCondition)
            {
                stage.Report(failedCondition);
                wait.Abandon();
            }
        }
        waits.RemoveAll(static wait => wait.IsCompleted);
        routines.RemoveAll(static routine => routine.IsCompleted);
    }

    /// <summary>A routine that is awaited is left to its caller, and goes when that does.</summary>
    public void StopRoutines(Behaviour owner)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            if (routines[i].Owner == owner && routines[i].Waiter is null)
                routines[i].Stop();
    }

    /// <summary>Also stops those that a finally block starts meanwhile.</summary>
    public void StopEverything()
    {
        for (var i = 0; i < routines.Count; i++)
            routines[i].Stop();
    }

    public void CancelCalls(Behaviour owner, Action? action)
    {
        foreach (var call in calls)
            if (call.Owner == owner && (action is null || call.Action == action))
                call.Cancel();
    }

    public bool IsCalling(Behaviour owner, Action action) =>
        calls.Exists(call => call.IsPending && call.Owner == owner && call.Action == action);

    /// <summary>Rounded, so that 0.1f seconds are six steps and not a little more.</summary>
    private static double StepsIn(double seconds) => Math.Max(1, Math.Round(seconds * Stage.StepsPerSecond, 3));
}
