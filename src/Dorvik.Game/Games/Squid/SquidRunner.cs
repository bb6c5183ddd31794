using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>
/// Someone on the squid run's field: a runner, or the hero among them. He stands at a lane across the field and a depth
/// <see cref="Z"/> along it, and plays each state as a loop of stills of the hero's rig.
/// </summary>
public sealed class SquidRunner : Node, IUpdating
{
    /// <summary>How large a runner is drawn at the start line, against the rig's own size.</summary>
    private const float NearSize = 0.46f;

    private readonly Image still = new Image(RunnerPoses.Path(RunnerPoses.Idle, 1)) { CatchesPointer = false }
        .Sized(RunnerPoses.Size, RunnerPoses.Size)
        .At(0, RunnerPoses.Feet.Y - RunnerPoses.Size / 2);

    private int frame = 1;
    private double shown;

    public SquidRunner(string name, float lane, float z)
    {
        this.Floating(Engine.Anchor.Center);
        Name = name;
        Lane = lane;
        Add(still);
        Z = z;
    }

    /// <summary>Where across the field he runs, in stage units at the start line.</summary>
    public float Lane { get; }

    /// <summary>How far along the field he stands.</summary>
    public float Z
    {
        get;
        set
        {
            field = value;
            Position = SquidView.Place(Lane, value);
            Scale = new Vector2(NearSize * SquidView.Scale(value));
        }
    }

    /// <summary>The state that he plays: a dance, a run, a stop or a fall.</summary>
    public string State { get; private set; } = RunnerPoses.Idle;

    /// <summary>Where a shot at him aims, on the stage.</summary>
    public Vector2 Chest => Position + new Vector2(0, 250 * Scale.Y);

    /// <summary>Plays a state from its first frame, also the one that he is playing.</summary>
    public void Play(string state)
    {
        (State, frame, shown) = (state, 1, 0);
        still.Picture = RunnerPoses.Path(state, frame);
    }

    void IUpdating.Update()
    {
        var frames = RunnerPoses.Frames(State);
        if (frames < 2 || (shown += Stage.StepSeconds) < RunnerPoses.FrameSeconds(State))
            return;
        shown = 0;
        frame = frame % frames + 1;
        still.Picture = RunnerPoses.Path(State, frame);
    }
}
