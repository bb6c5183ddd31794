namespace Dorvik.Engine;

/// <summary>Spins what it holds, easing into the full speed.</summary>
public sealed class RotateObject(Vector3 degreesPerStep, double delay = 0) : Node, IUpdating
{
    private double m_Time;

    /// <summary>The turn per step that is aimed at.</summary>
    public Vector3 RotateOffset { get; set; } = degreesPerStep;

    /// <summary>The turn per step now.</summary>
    public Vector3 RotateMulti { get; set; }

    public double m_delay { get; set; } = delay;

    public void Update()
    {
        if (Stage.Time < m_Time + m_delay)
            return;
        RotateMulti += (RotateOffset - RotateMulti) * (float)Stage.StepSeconds;
        var turned = Rotation + RotateMulti;
        Rotation = new Vector3(turned.X % 360, turned.Y % 360, turned.Z % 360);
    }

    protected override void OnAttached() => m_Time = Stage.Time;
}

/// <summary>Removes itself, with what it holds, some seconds after entering the scene.</summary>
public sealed class DestroyTime(double deadTime) : Node
{
    protected override void OnAttached() => Invoke(Remove, deadTime);
}
