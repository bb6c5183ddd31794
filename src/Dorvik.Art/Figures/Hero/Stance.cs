using static Dorvik.Engine.Channel;

namespace Dorvik.Art;

/// <summary>A pose of the whole hero. Angles are degrees away from the rest pose, anticlockwise, unless said otherwise.</summary>
/// <param name="Spin">A turn of the whole body about the hips.</param>
/// <param name="Lean">The bend of the body towards the enemy.</param>
/// <param name="Arm">How far the weapon arm is raised.</param>
/// <param name="Elbow">How far the weapon arm is bent at the elbow, beyond its rest bend.</param>
/// <param name="Blade">Where the weapon points, clockwise from straight up, whatever the arm and the lean.</param>
/// <param name="Free">The swing of the free arm towards the enemy.</param>
/// <param name="Stride">How far the legs are spread.</param>
/// <param name="Squash">Above 0 he is flattened, below 0 stretched.</param>
/// <param name="Reach">The size of the weapon.</param>
internal sealed record Stance(
    float X = 0,
    float Y = 0,
    float Spin = 0,
    float Lean = 0,
    float Head = 0,
    float Arm = 0,
    float Elbow = 0,
    float Blade = Stance.RestBlade,
    float Free = 0,
    float Stride = 0,
    float Tail = 0,
    float Wing = 0,
    float Squash = 0,
    float Reach = 1,
    Face Face = Face.Keen
)
{
    public const float RestBlade = 48;

    /// <summary>The limbs of a rig held still in this pose.</summary>
    public Limb[] Pose(Rig rig) => rig.Pose(new Clip("still", 1) { Tracks = [.. Tracks((0, this), (1, this))] }, 0);

    public static IEnumerable<Track> Tracks(params Key<Stance>[] keys) =>
        [
            keys.Follow("root", Channel.X, pose => pose.X),
            keys.Follow("root", Channel.Y, pose => pose.Y),
            keys.Follow("root", ScaleX, pose => 1 + pose.Squash),
            keys.Follow("root", ScaleY, pose => 1 - pose.Squash),
            keys.Follow("shadow", Channel.X, pose => pose.X),
            keys.Follow("shadow", ScaleX, pose => 1 - Math.Min(pose.Y, 300) / 600),
            // Spread legs are shorter: the hips sink to keep the feet on the ground.
            keys.Follow("hips", Channel.Y, pose => -Math.Abs(pose.Stride) * 0.25f),
            keys.Follow("hips", Rotation, pose => pose.Spin),
            keys.Follow("b_chest", Rotation, pose => -pose.Lean),
            keys.Follow("head", Rotation, pose => pose.Head + pose.Lean * 0.4f),
            keys.Follow("b_la1", Rotation, pose => pose.Arm),
            keys.Follow("b_la2", Rotation, pose => pose.Elbow),
            keys.Follow("b_la3", Rotation, pose => RestBlade - pose.Blade - pose.Arm - pose.Elbow + pose.Lean),
            keys.Follow("weapon", ScaleX, pose => pose.Reach),
            keys.Follow("weapon", ScaleY, pose => pose.Reach),
            keys.Follow("b_ra1", Rotation, pose => pose.Free),
            keys.Follow("b_ll1", Rotation, pose => pose.Stride),
            keys.Follow("b_ll2", Rotation, pose => -pose.Stride * 0.9f),
            keys.Follow("b_rl1", Rotation, pose => -pose.Stride),
            keys.Follow("b_rl2", Rotation, pose => pose.Stride * 0.5f),
            keys.Follow("tail", Rotation, pose => -pose.Tail),
            keys.Follow("wings", Rotation, pose => -pose.Wing),
            keys.Flip("face", pose => (int)pose.Face),
        ];
}
