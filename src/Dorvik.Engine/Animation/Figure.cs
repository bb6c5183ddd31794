namespace Dorvik.Engine;

/// <summary>A rig being played, standing on the node's centre. Its clips run while it is active, drawn or not.</summary>
public class Figure(string rigPath, string? firstClip = null) : Node
{
    /// <summary>Ends a chain of clips that take no time.</summary>
    private const int MostEventsInAStep = 1000;

    private readonly Dictionary<string, string?> outfit = [];
    private readonly Dictionary<string, float> boneScales = [];
    private readonly Dictionary<string, float> clipSpeeds = [];
    private RasterScale[] limbScales = [];

    /// <summary>The pose drawn last, and the picture that each of its limbs showed: drawn again, a limb looks up no path.</summary>
    private Limb[] pose = [];

    private (string? Path, Sprite? Sprite)[] shown = [];
    private Rig? rig;
    private Clip? clip;
    private double share;
    private int nextEvent;

    /// <summary>An event of the running clip. Time left over in the step goes to the clip that a handler starts.</summary>
    public event Action<string>? Announced;

    public string RigPath
    {
        get;
        set
        {
            (field, rig) = (value, null);
            if (ClipName is not null)
                Play(ClipName);
        }
    } = rigPath;

    public string? ClipName { get; private set; } = firstClip;

    public float Speed { get; set; } = 1;

    private Rig? Rig => rig ??= Stage.Rig(RigPath);

    private Clip? Clip => clip ??= ClipName is null ? null : Rig?.Clips.GetValueOrDefault(ClipName) ?? NoSuchClip();

    /// <summary>Starts a clip from its beginning, even the one that is running.</summary>
    public void Play(string name) => (ClipName, clip, share, nextEvent) = (name, null, 0, 0);

    /// <summary>A factor on <see cref="Speed"/> for one clip.</summary>
    public void SetClipSpeed(string name, float speed) => clipSpeeds[name] = speed;

    /// <summary>Swaps a limb's picture; null takes it off.</summary>
    public void Dress(string bone, string? picture) => outfit[bone] = picture;

    public void Dress(IEnumerable<KeyValuePair<string, string?>> pictures)
    {
        foreach (var (bone, picture) in pictures)
            Dress(bone, picture);
    }

    public string? Wears(string bone) => outfit.GetValueOrDefault(bone);

    public void SetBoneScale(string bone, float scale) => boneScales[bone] = scale;

    public float BoneScale(string bone) => boneScales.GetValueOrDefault(bone, 1);

    internal void Advance(double seconds)
    {
        for (var turn = 0; turn < MostEventsInAStep && IsAwake && Clip is { } running; turn++)
        {
            var rate = (double)Speed * clipSpeeds.GetValueOrDefault(running.Name, 1) / running.Seconds;
            var announces = nextEvent < running.Events.Count;
            var stop = announces ? running.Events[nextEvent].At : 1;
            if (rate <= 0)
                return;
            if (share + seconds * rate < stop - 1e-6)
            {
                share += seconds * rate;
                return;
            }

            seconds -= (stop - share) / rate;
            share = stop;
            if (announces)
            {
                var name = running.Events[nextEvent++].Name;
                if (Announced is { } announce)
                    Stage.Guard(announce, name);
            }
            else if ((running.Loops ? running.Name : running.Next) is { } next)
                Play(next);
            else
                return;
        }
    }

    protected internal override void Draw(Renderer renderer, in Placement placement)
    {
        if (Rig is not { } posed)
            return;
        if (pose.Length != posed.Bones.Count)
            (pose, shown) = (new Limb[posed.Bones.Count], new (string?, Sprite?)[posed.Bones.Count]);
        posed.Pose(pose, Clip, (float)share, boneScales.Count > 0 ? boneScales : null);
        if (limbScales.Length != pose.Length)
            limbScales = new RasterScale[pose.Length];

        for (var i = 0; i < pose.Length; i++)
        {
            var limb = pose[i];
            var picture = outfit.Count > 0 && outfit.TryGetValue(limb.Bone.Name, out var worn) ? worn : limb.Picture;
            if (limb.Alpha > 0 && picture is not null && Sprite(i, picture) is { } sprite)
            {
                var tint = placement.Tint * Color * Color.White.WithAlpha(limb.Alpha);
                renderer.Blit(sprite, limb.Place(sprite) * placement.Transform, tint, ref limbScales[i]);
            }
        }
    }

    private protected override void ForgetLook() => Array.Clear(shown);

    /// <summary>The picture of a limb, looked up only where its path is not the one it showed last.</summary>
    private Sprite? Sprite(int limb, string path)
    {
        if (ReferenceEquals(shown[limb].Path, path))
            return shown[limb].Sprite;
        var sprite = Stage.Sprite(path);
        // A path that names nothing is asked again, so that it is noted as missing as before.
        shown[limb] = sprite is null ? default : (path, sprite);
        return sprite;
    }

    private Clip? NoSuchClip()
    {
        Stage.NoteMissing($"{RigPath}, clip {ClipName}");
        ClipName = null;
        return null;
    }
}
