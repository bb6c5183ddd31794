namespace Dorvik.Engine;

/// <summary>A joint of a figure, at <paramref name="Offset"/> (y up) from its parent's, and the limb that hangs on it.</summary>
public sealed record Bone(string Name, string? Parent, Vector2 Offset, string? Picture = null)
{
    /// <summary>The rest angle in degrees, anticlockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>The rest opacity: 0 for a limb, such as a sword trail, that only some clips show.</summary>
    public float Alpha { get; init; } = 1;

    /// <summary>The pictures that <see cref="Channel.Frame"/> chooses from.</summary>
    public IReadOnlyList<string> Frames { get; init; } = [];
}

/// <summary>A limb in a pose: <paramref name="Transform"/> leads from its joint to the figure's origin, y up.</summary>
public readonly record struct Limb(Bone Bone, Matrix3x2 Transform, float Alpha, string? Picture)
{
    /// <summary>From the sprite's own box (y down) to the figure's origin (y up).</summary>
    public Matrix3x2 Place(Sprite sprite) =>
        Matrix3x2.CreateTranslation(-sprite.Pivot) * Matrix3x2.CreateScale(1, -1) * Transform;
}

/// <summary>The bones of a figure, listed from back to front, and its clips. The origin is between its feet.</summary>
public sealed class Rig
{
    private const int Channels = (int)Channel.Frame + 1;

    private readonly Dictionary<string, int> indexOf;
    private readonly int[] parents;

    /// <summary>
    /// The tracks of each of the rig's own clips, with where each writes among a pose's values: a figure drawn in every
    /// frame looks no bone up by its name. Made once, since the pool's workers pose the rig too.
    /// </summary>
    private readonly Dictionary<Clip, (Track[] Tracks, int[] Slots)> slotted;

    public Rig(IReadOnlyList<Bone> bones, IEnumerable<Clip> clips)
    {
        Bones = bones;
        Clips = clips.ToDictionary(clip => clip.Name);
        indexOf = bones.Index().ToDictionary(bone => bone.Item.Name, bone => bone.Index);
        parents = [.. bones.Select(bone => bone.Parent is null ? -1 : indexOf[bone.Parent])];
        slotted = Clips
            .Values.Where(clip => clip.Tracks.All(track => indexOf.ContainsKey(track.Bone)))
            .ToDictionary<Clip, Clip, (Track[] Tracks, int[] Slots)>(
                clip => clip,
                Slots,
                ReferenceEqualityComparer.Instance
            );
    }

    public IReadOnlyList<Bone> Bones { get; }

    public IReadOnlyDictionary<string, Clip> Clips { get; }

    /// <summary>The limbs, back to front, at a share of a clip; at rest without one. Children inherit scale, not opacity.</summary>
    public Limb[] Pose(Clip? clip, float share, IReadOnlyDictionary<string, float>? boneScales = null)
    {
        var limbs = new Limb[Bones.Count];
        Pose(limbs, clip, share, boneScales);
        return limbs;
    }

    /// <summary>The same pose written into as many limbs as the rig has bones, which a figure drawn in every frame keeps.</summary>
    public void Pose(Span<Limb> limbs, Clip? clip, float share, IReadOnlyDictionary<string, float>? boneScales = null)
    {
        if (limbs.Length != Bones.Count)
            throw new ArgumentException(
                $"A pose of this rig has {Bones.Count} limbs, not {limbs.Length}.",
                nameof(limbs)
            );
        Span<float> values = stackalloc float[Bones.Count * Channels];
        for (var i = 0; i < Bones.Count; i++)
            ((ReadOnlySpan<float>)[0, 0, 0, 1, 1, Bones[i].Alpha, 0]).CopyTo(values[(i * Channels)..]);
        if (clip is not null)
        {
            var (tracks, slots) = Slotted(clip);
            for (var i = 0; i < tracks.Length; i++)
                values[slots[i]] = tracks[i].ValueAt(share);
        }

        Span<Matrix3x2> local = stackalloc Matrix3x2[Bones.Count];
        for (var i = 0; i < Bones.Count; i++)
        {
            var bone = Bones[i];
            var v = values[(i * Channels)..];
            var scale = new Vector2(v[(int)Channel.ScaleX], v[(int)Channel.ScaleY]);
            local[i] =
                Matrix3x2.CreateScale(scale * (boneScales?.GetValueOrDefault(bone.Name, 1) ?? 1))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(bone.Rotation + v[(int)Channel.Rotation]))
                * Matrix3x2.CreateTranslation(bone.Offset + new Vector2(v[(int)Channel.X], v[(int)Channel.Y]));
        }

        for (var i = 0; i < limbs.Length; i++)
        {
            var bone = Bones[i];
            var transform = local[i];
            for (var parent = parents[i]; parent >= 0; parent = parents[parent])
                transform *= local[parent];
            var frame = (int)values[i * Channels + (int)Channel.Frame];
            var picture =
                bone.Frames.Count > 0 ? bone.Frames[Math.Clamp(frame, 0, bone.Frames.Count - 1)] : bone.Picture;
            limbs[i] = new Limb(bone, transform, values[i * Channels + (int)Channel.Alpha], picture);
        }
    }

    /// <summary>A clip's tracks and where each writes, kept for the rig's own clips; a clip made elsewhere is looked up afresh.</summary>
    private (Track[] Tracks, int[] Slots) Slotted(Clip clip) =>
        slotted.TryGetValue(clip, out var known) ? known : Slots(clip);

    private (Track[] Tracks, int[] Slots) Slots(Clip clip)
    {
        Track[] tracks = [.. clip.Tracks];
        return (tracks, [.. tracks.Select(track => indexOf[track.Bone] * Channels + (int)track.Channel)]);
    }
}
