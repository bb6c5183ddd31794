/*
 * Registers 30 pets, each as a flat picture and as a jointed figure under the same path. Stack
 * paints the layers over one another in the order of Layers; Figure hangs the same layers on
 * bones, and the rigs share one set of Clips. The names in Layers tie it together: they end the
 * sprite paths, name the bones and are what the clips' tracks refer to, so a renamed layer must
 * change in all three.
 */
namespace Dorvik.Art;

/// <summary>
/// The pets. Each is drawn as up to four layers of one size, "pet_parts/NN_LAYER", which are stacked for its
/// picture and hung on a common skeleton for its figure.
/// </summary>
internal sealed class Pets : IArtFamily
{
    private const int Count = 30;
    private const int Mammoth = 24;
    private const float Size = 200;
    private const string Root = "root";

    /// <summary>Points of a layer's box (y down): where the pet stands, and what it spins about.</summary>
    private static readonly Vector2 Ground = new(100, 194);
    /// <summary>
    /// The root bone sits here, so a turn of the root, such as the full spin in "a3", goes round
    /// the pet's middle and not its feet.
    /// </summary>
    private static readonly Vector2 Waist = new(100, 120);

    /// <summary>From back to front, each with the point that it turns about.</summary>
    private static readonly (string Name, Vector2 Joint)[] Layers =
    [
        ("back", new(84, 150)),
        ("body", Ground),
        ("head", new(108, 124)),
        ("arm", new(92, 144)),
    ];

    /// <summary>
    /// Key times run from 0 to 1 whatever the clip's length. The looping clips begin and end on the
    /// same values, so they repeat without a jump; the cheers end at rest, or at a full 360
    /// degrees, before "idle" follows.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        new("idle", 1.4f)
        {
            Loops = true,
            Tracks =
            [
                new("body", Channel.ScaleY, (0, 1), (0.5f, 0.96f), (1, 1)),
                new("head", Channel.Y, (0, 0), (0.5f, -4), (1, 0)),
                new("arm", Channel.Y, (0, 0), (0.5f, -2), (1, 0)),
                Sway("back", 4),
            ],
        },
        Cheer(
            "a1",
            Hop(50),
            Sway("back", 12),
            Sway("arm", 16),
            new("head", Channel.Rotation, (0, 0), (0.4f, 12), (1, 0))
        ),
        Cheer(
            "a2",
            new(Root, Channel.X, (0, 0), (0.25f, -14), (0.45f, 44, Ease.OutCubic), (1, 0)),
            new(Root, Channel.Rotation, (0, 0), (0.25f, 10), (0.45f, -14), (1, 0)),
            new("arm", Channel.X, (0, 0), (0.25f, -6), (0.45f, 14), (1, 0)),
            Sway("back", 10)
        ),
        Cheer("a3", Hop(70), new(Root, Channel.Rotation, (0.1f, 0), (0.85f, 360))),
        new("y1", 0.7f)
        {
            Loops = true,
            Tracks =
            [
                new(Root, Channel.Y, (0, 0), (0.25f, 22), (0.5f, 0), (0.75f, 22), (1, 0)),
                Sway(Root, 10),
                Sway("head", 8),
                Sway("back", -10),
                Sway("arm", 16),
            ],
        },
    ];

    public void Register(Catalog catalog)
    {
        for (var number = 1; number <= Count; number++)
        {
            var parts = $"pet_parts/{number:00}_";
            var name = $"pet_{number:00}";
            catalog.Add($"pet/{name}", Size, Size, pen => Stack(pen, catalog, parts));
            catalog.Alias($"pet/t{name}", $"pet/{name}");
            catalog.Add($"pet/{name}", () => Figure(catalog, parts));
            if (number != Mammoth)
                continue;

            // This one pet also answers to the "_drop" paths, so picture, alias and figure are
            // registered for them too.
            catalog.Alias($"pet/{name}_drop", $"pet/{name}");
            catalog.Alias($"pet/t{name}_drop", $"pet/{name}");
            catalog.Add($"pet/{name}_drop", () => Figure(catalog, parts));
        }
    }

    private static void Stack(Pen pen, Catalog catalog, string parts)
    {
        // A layer that the pet lacks is not found and is skipped.
        foreach (var (name, _) in Layers)
            catalog.Find(parts + name)?.Paint(pen.Canvas);
    }

    private static Rig Figure(Catalog catalog, string parts)
    {
        List<Bone> bones = [new(Root, null, Between(Ground, Waist))];
        foreach (var (name, joint) in Layers)
        {
            // Added even where the pet has no such layer, so that a track for "arm" or "back"
            // still has its bone.
            bones.Add(new(name, Root, Between(Waist, joint)));
            // The offsets bring each layer's centre to the same point: for "back", (0, 74) + (-16,
            // -30) + (16, 50) = (0, 94), the middle of the box, 94 above the ground.
            if (catalog.Sprites.ContainsKey(parts + name))
                bones.Add(new(name + "_layer", name, Between(joint, new Vector2(Size / 2)), parts + name));
        }
        return new Rig(bones, Clips);
    }

    /// <summary>The bone offset (y up) from one point of a layer's box to another.</summary>
    private static Vector2 Between(Vector2 from, Vector2 to) => new(to.X - from.X, from.Y - to.Y);

    private static Clip Cheer(string name, params Track[] tracks) =>
        new(name, 0.55f) { Tracks = tracks, Next = "idle" };

    private static Track Hop(float height) =>
        new(Root, Channel.Y, (0, 0), (0.45f, height, Ease.OutQuad), (0.9f, 0, Ease.InQuad));

    private static Track Sway(string bone, float degrees) =>
        new(bone, Channel.Rotation, (0, 0), (0.25f, degrees, Ease.OutSine), (0.75f, -degrees), (1, 0, Ease.InSine));
}
