namespace Dorvik.Engine;

/// <summary>Called once a step; a node only while it is active.</summary>
public interface IUpdating
{
    void Update();
}

/// <summary>Called once a step, after the tweens.</summary>
public interface ILateUpdating
{
    void LateUpdate();
}

/// <summary>Anything in a scene that owns routines and delayed calls: the scene itself, a script or a node.</summary>
public abstract class Behaviour
{
    public Scene Scene => Home;

    public virtual Stage Stage => Scene.Stage;

    /// <summary>The run's seeded source of chance, for rules. Mere decoration draws from <see cref="Stage.Whim"/>.</summary>
    public Random Random => Stage.Random;

    internal virtual bool IsAwake => true;

    private protected abstract Scene Home { get; }

    /// <summary>Lets a routine run by itself, as this owner's. A failure of it is logged.</summary>
    public T Start<T>(T routine)
        where T : Routine
    {
        routine.Adopt(this);
        return routine;
    }

    /// <summary>Stops the routine in <paramref name="handle"/>, and only then starts its replacement.</summary>
    public void Restart(ref Routine? handle, Func<Routine> routine)
    {
        handle?.Stop();
        handle = Start(routine());
    }

    /// <summary>Delayed calls go on.</summary>
    public void StopAllRoutines() => Scene.Scheduler.StopRoutines(this);

    /// <summary>Lasts at least one step.</summary>
    public Awaitable Wait(double seconds) => Scene.Scheduler.Wait(this, seconds);

    public Awaitable NextStep() => Wait(0);

    /// <summary>Tests the condition once a step, from the next one on.</summary>
    public Awaitable WaitUntil(Func<bool> condition) => Scene.Scheduler.Wait(this, 0, condition);

    public DelayedCall Invoke(Action action, double delay) => Scene.Scheduler.Call(this, action, delay, null);

    public DelayedCall InvokeRepeating(Action action, double delay, double period) =>
        Scene.Scheduler.Call(this, action, delay, period);

    /// <summary>Cancels this owner's delayed calls of one method, or all of them.</summary>
    public void CancelInvoke(Action? action = null) => Scene.Scheduler.CancelCalls(this, action);

    public bool IsInvoking(Action action) => Scene.Scheduler.IsCalling(this, action);
}

/// <summary>Rules that live as long as their scene and draw nothing themselves.</summary>
public abstract class Script : Behaviour
{
    protected Script(Scene scene)
    {
        Home = scene;
        scene.Enlist(this);
    }

    private protected sealed override Scene Home { get; }
}
