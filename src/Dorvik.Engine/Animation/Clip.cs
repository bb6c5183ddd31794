namespace Dorvik.Engine;

/// <summary>What a track changes of its bone. X and Y (up) and Rotation (degrees, anticlockwise) add to the rest pose.</summary>
public enum Channel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
    Alpha,

    /// <summary>Which of the bone's <see cref="Bone.Frames"/> is shown, for flip-books.</summary>
    Frame,
}

/// <summary>A value at a share (0 to 1) of the clip's length, and the pace at which it is reached.</summary>
public readonly record struct Keyframe(float At, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float At, float Value) key) => new(key.At, key.Value);

    public static implicit operator Keyframe((float At, float Value, Ease Ease) key) =>
        new(key.At, key.Value, key.Ease);
}

public sealed record Track(string Bone, Channel Channel, params Keyframe[] Keys)
{
    public float ValueAt(float share)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].At <= share)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[next == 0 ? 0 : ^1].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return float.Lerp(from.Value, to.Value, to.Ease.At((share - from.At) / (to.At - from.At)));
    }
}

/// <summary>Something that a clip announces at a share (0 to 1) of its length.</summary>
public readonly record struct ClipEvent(float At, string Name);

/// <summary>One movement of a figure.</summary>
public sealed record Clip(string Name, float Seconds)
{
    public IReadOnlyList<Track> Tracks { get; init; } = [];

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    public bool Loops { get; init; }

    /// <summary>The clip that follows, unless an event has started another. Without one the last pose is held.</summary>
    public string? Next { get; init; }
}
