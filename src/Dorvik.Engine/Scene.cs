namespace Dorvik.Engine;

/// <summary>One place of the game: a world under its menus, and everything that is running there.</summary>
public abstract class Scene : Behaviour
{
    private readonly List<Figure> figures = [];
    private readonly List<Behaviour> updating = [];
    private readonly List<Behaviour> lateUpdating = [];
    private readonly List<Behaviour> round = [];

    protected Scene(Stage stage)
    {
        Stage = stage;
        Scheduler = new Scheduler(stage);
        Root = new Node { World, Ui }.Sized(Stage.Width, Stage.Height);
        Root.Attach(this);
        Enlist(this);
    }

    public sealed override Stage Stage { get; }

    public WorldLayer World { get; } = new() { Name = "world", Anchor = Anchor.Fill };

    public Node Ui { get; } = new() { Name = "ui", Anchor = Anchor.Fill };

    public Node Root { get; }

    public bool HasEnded { get; private set; }

    private protected sealed override Scene Home => this;

    internal Scheduler Scheduler { get; }

    internal TweenRunner Tweens { get; } = new();

    /// <summary>Runs once, when the scene has become the current one.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>The back key.</summary>
    protected internal virtual void OnBack() { }

    /// <summary>Lets something that lies over the whole scene take the back key first. True if it did.</summary>
    protected internal virtual bool InterceptBack() => false;

    /// <summary>Runs before the scene's routines are stopped for good.</summary>
    protected virtual void OnEnd() { }

    internal void Enlist(Behaviour behaviour)
    {
        if (behaviour is Figure figure)
            figures.Add(figure);
        if (behaviour is IUpdating)
            updating.Add(behaviour);
        if (behaviour is ILateUpdating)
            lateUpdating.Add(behaviour);
    }

    internal void Dismiss(Node node)
    {
        Scheduler.StopRoutines(node);
        Scheduler.CancelCalls(node, null);
        Tweens.Kill(node);
        if (node is Figure figure)
            figures.Remove(figure);
        if (node is IUpdating)
            updating.Remove(node);
        if (node is ILateUpdating)
            lateUpdating.Remove(node);
    }

    internal void Step()
    {
        Scheduler.RunCalls();
        Scheduler.RunRoutines();
        Each(figures, static figure => ((Figure)figure).Advance(Stage.StepSeconds));
        Each(updating, static behaviour => ((IUpdating)behaviour).Update());
        Tweens.Advance(Stage);
        Each(lateUpdating, static behaviour => ((ILateUpdating)behaviour).LateUpdate());
    }

    internal void End()
    {
        Stage.Guard(OnEnd);
        HasEnded = true;
        Scheduler.StopEverything();
    }

    /// <summary>Goes over a copy, because a turn may add and remove nodes.</summary>
    private void Each<T>(List<T> behaviours, Action<Behaviour> turn)
        where T : Behaviour
    {
        round.Clear();
        foreach (var behaviour in behaviours)
            if (behaviour.IsAwake)
                round.Add(behaviour);
        foreach (var behaviour in round)
            if (behaviour.IsAwake)
                Stage.Guard(turn, behaviour);
    }
}

/// <summary>The layer under the menus, seen through a camera.</summary>
public sealed class WorldLayer : Node
{
    /// <summary>The point of the world at the centre of the stage.</summary>
    public Vector2 Camera
    {
        get;
        set
        {
            field = value;
            Position = -value * Zoom;
        }
    }

    public float Zoom
    {
        get => Scale.X;
        set
        {
            Scale = new Vector2(value);
            Position = -Camera * value;
        }
    }
}

/// <summary>A change of scene under way. While it is held it stops at a progress of 0.9.</summary>
public sealed class SceneLoad
{
    private const float Ready = 0.9f;

    internal SceneLoad(Func<Scene> make) => Make = make;

    public bool Held { get; set; }

    public float Progress { get; private set; }

    public bool IsReady => Progress >= Ready;

    internal Func<Scene> Make { get; }

    /// <summary>True when the new scene should take over.</summary>
    internal bool Advance()
    {
        Progress = Held ? Math.Min(Ready, Progress + 0.1f) : 1;
        return !Held;
    }
}
