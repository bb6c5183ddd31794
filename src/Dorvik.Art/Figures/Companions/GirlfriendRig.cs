/*
 * Builds the skeleton that the girlfriends share and describes its clips as a few whole-body
 * poses. Clips lists poses at shares of a clip's length, Blow shapes the arena attacks from a
 * wind-up and a strike, and Tracks turns such a list into one track per bone and channel. The
 * bones start with the pictures of girlfriend 1 and weapon 1. Pose angles are added to the rest
 * angles set in Build.
 */
using static Dorvik.Art.FigureParts;
using static Dorvik.Engine.Channel;
using static Dorvik.Engine.Ease;

namespace Dorvik.Art;

/// <summary>The girlfriends' skeleton, and their clips for the battle and for their own arena.</summary>
internal static class GirlfriendRig
{
    /// <summary>
    /// Serves as both the strike's key and the moment of the "dam" event, so that the two can't
    /// drift apart. It has to lie between 0.42 and 0.72, the keys around it in Blow.
    /// </summary>
    private const float Hit = Strokes.HitAt;

    /// <param name="Lean">The bend of the body towards the enemy, in degrees.</param>
    /// <param name="Arm">The turn of the throwing arm from its rest pose, anticlockwise.</param>
    /// <param name="Armed">0 while the weapon is out of her hand.</param>
    private sealed record Pose(
        float X = 0,
        float Y = 0,
        float Spin = 0,
        float Lean = 0,
        float Head = 0,
        float Arm = 0,
        float Free = 0,
        float Legs = 0,
        float Squash = 0,
        float Armed = 1
    );

    /// <summary>
    /// All defaults, which includes Armed at 1: a pose shows the weapon unless it says otherwise.
    /// </summary>
    private static readonly Pose Rest = new();
    /// <summary>
    /// The arm's 44 degrees come on top of its 72 at rest, so it is raised 116 degrees from hanging
    /// straight down. The negative squash makes her 0.96 as wide and 1.04 as tall.
    /// </summary>
    private static readonly Pose Drawn = new(X: -20, Lean: -14, Head: 5, Arm: 44, Free: 50, Squash: -0.04f);
    private static readonly Pose Dip = new(Lean: 8, Arm: -20, Free: -20, Squash: 0.12f);

    /// <summary>
    /// Listed from back to front, not parent first: the weapon comes before the arm that carries
    /// it, so the hand covers the handle. The hips sit 120 above the root, so a spin turns her
    /// about her middle while a squash works from the ground. At rest the arm's 72 and the weapon's
    /// -66 degrees leave the weapon 6 degrees from her body.
    /// </summary>
    public static Rig Build() =>
        new(
            [
                new("root", null, default),
                new("hips", "root", new(0, 120)),
                new("acc_wing2", "body", new(16, 66)),
                new("acc_wing1", "body", new(-20, 66)),
                new("legs", "hips", default, "girlfriend/g1_5"),
                new(GirlfriendFigure.Weapon, "arm", new(0, -70), "weapon/w1") { Rotation = -66 },
                new("arm", "body", new(44, 68), "girlfriend/g1_3") { Rotation = 72 },
                new("body", "hips", default, "girlfriend/g1_2"),
                new("head", "body", new(0, 88), "girlfriend/g1_1"),
                new(GirlfriendFigure.Pin, "head", new(-58, 116)),
                new(GirlfriendFigure.Bag, "free_arm", new(-14, -104)) { Rotation = 28 },
                new("free_arm", "body", new(-46, 66), "girlfriend/g1_4") { Rotation = -28 },
            ],
            Clips()
        );

    private static IEnumerable<Clip> Clips()
    {
        // Begins and ends at Rest, so the loop has no jump. The arena's idle is a copy of this
        // clip under another name.
        var idle = new Clip(GirlfriendFigure.Idle, 1.6f)
        {
            Tracks = Tracks((0, Rest), (0.5f, new(Head: 4, Arm: 8, Free: -8, Squash: -0.03f)), (1, Rest)),
            Loops = true,
        };
        var thrown = new Pose(X: 24, Lean: 16, Arm: -20, Free: -40, Legs: -8, Armed: 0);
        // Armed must go back to 1 here, because thrown hides the weapon and these blows land with
        // it in her hand.
        var swung = thrown with { X = 130, Armed = 1, Squash = 0.08f };
        // The throw ends in the drawn pose that it starts from, so it can follow itself with the
        // body unmoved; just the weapon vanishes again at its first key. Losing neither loops nor
        // names a next clip.
        return
        [
            idle,
            new("girl_attack_1", Strokes.GirlfriendSeconds)
            {
                Tracks = Tracks(
                    (0, Drawn with { Armed = 0 }),
                    (0.16f, thrown, OutCubic),
                    (0.28f, thrown with { Lean = 8, Armed = 1 }),
                    (0.62f, Rest),
                    (1, Drawn)
                ),
                Events = [new(Strokes.ThrowAt, "throw_weapon"), new(1, "attack_loop")],
                Next = GirlfriendFigure.Idle,
            },
            Blow(1, Drawn, swung),
            Blow(2, Dip with { X = -40 }, new(X: 190, Y: 50, Spin: 28, Legs: 56, Arm: 30, Free: -70)),
            Blow(3, Drawn with { X = 50, Y = 170 }, swung with { Squash = 0.18f }),
            Blow(4, new(X: 60, Y: 190, Spin: -200), swung with { X = 170, Spin = -360 }),
            idle with
            {
                Name = "girl_pvp_idle",
            },
            new("girl_pvp_ready", 0.5f)
            {
                Tracks = Tracks(
                    (0, Dip with { Arm = 20, Free = 70 }),
                    (0.5f, new(Y: 24, Arm: 30, Free: 80)),
                    (1, Dip with { Arm = 20, Free = 70 })
                ),
                Loops = true,
            },
            new("girl_pvp_win", 0.7f)
            {
                Tracks = Tracks(
                    (0, Dip),
                    (0.5f, new(Y: 90, Head: 8, Arm: 44, Free: -100, Legs: -24), OutQuad),
                    (1, Dip, InQuad)
                ),
                Loops = true,
            },
            new("girl_pvp_lose", 0.9f)
            {
                Tracks = Tracks(
                    (0, Rest),
                    (0.4f, new(X: -70, Y: 80, Spin: 40, Arm: 50, Free: -80, Armed: 0), OutQuad),
                    (1, new(X: -130, Y: -30, Spin: 84, Arm: -30, Armed: 0), OutBounce)
                ),
            },
        ];
    }

    /// <summary>
    /// Winds up, strikes at Hit, holds the strike until 0.72 and returns to rest. The last key
    /// rounds the spin to the nearest full turn, so that a somersault isn't unwound: a strike at
    /// -360 ends at -360, which looks like 0, while one at 28 goes back to 0.
    /// </summary>
    private static Clip Blow(int number, Pose windUp, Pose strike) =>
        new($"girl_pvp_attack{number}", Strokes.GirlfriendSeconds)
        {
            Tracks = Tracks(
                (0, Rest),
                (0.42f, windUp, OutCubic),
                (Hit, strike, InCubic),
                (0.72f, strike),
                (1, new(Spin: MathF.Round(strike.Spin / 360) * 360))
            ),
            Events = [new(Hit, "dam"), new(1, "girl_motion_play")],
            Next = "girl_pvp_idle",
        };

    /// <summary>
    /// Each key sets every channel of the pose, so a value left out of a pose returns to its
    /// default rather than keeping the last one. Lean is negated because rotation runs
    /// anticlockwise and she faces right. The accessory wings swing in opposite directions because
    /// the second picture is mirrored. A scale track with one key holds for the whole clip.
    /// </summary>
    private static Track[] Tracks(params Key<Pose>[] keys) =>
        [
            keys.Follow("root", X, pose => pose.X),
            keys.Follow("root", Y, pose => pose.Y),
            keys.Follow("root", ScaleX, pose => 1 + pose.Squash),
            keys.Follow("root", ScaleY, pose => 1 - pose.Squash),
            keys.Follow("hips", Rotation, pose => pose.Spin),
            keys.Follow("body", Rotation, pose => -pose.Lean),
            keys.Follow("head", Rotation, pose => pose.Head),
            keys.Follow("arm", Rotation, pose => pose.Arm),
            keys.Follow("free_arm", Rotation, pose => pose.Free),
            keys.Follow("legs", Rotation, pose => pose.Legs),
            keys.Follow(GirlfriendFigure.Weapon, Alpha, pose => pose.Armed),
            Swing("acc_wing1", Rotation, 6, -12),
            Swing("acc_wing2", Rotation, -6, 12),
            // Weapons and accessory icons are drawn for the hero and for lists; on her they are worn smaller.
            .. Scale(GirlfriendFigure.Weapon, (0, 0.65f)),
            .. Scale(GirlfriendFigure.Pin, (0, 0.5f)),
            .. Scale(GirlfriendFigure.Bag, (0, 0.7f)),
        ];
}
