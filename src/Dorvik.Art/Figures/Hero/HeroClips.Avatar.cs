/*
 * Builds the avatars' movements: single stances for walking and breathing, and one 0.4 second
 * attack clip chosen by the attack's kind. AvatarAttack hands the kind to AvatarMovement, which
 * calls one builder. The builders open with the ready stance at share 0, so a clip leaves the
 * avatar's current pose without a jump, and finish the blow at share 1. A builder lists the body's
 * tracks first and then tracks that show, move and scale effect bones. Times go through F, which
 * turns frames 1 to 8 into shares, and targets are set from Near and NearHeight. Nothing is kept
 * between calls.
 */
using static Dorvik.Art.FigureParts;
using static Dorvik.Art.Stance;
using static Dorvik.Engine.Channel;
using static Dorvik.Engine.Ease;

namespace Dorvik.Art;

// The avatars' attacks are shorter than the hero's: eight frames from the ready pose to the blow, which lands on the
// last one, at a monster whose middle stands about four field units ahead. Each clip runs over shares 0 to 1.
internal static partial class HeroClips
{
    /// <summary>How far in front of an avatar the middle of its monster stands, and how high.</summary>
    private const float Near = 210;
    /// <summary>
    /// The star ends exactly at Near and NearHeight, the orb 20 higher and the sigil 40 higher, and
    /// the cross burst is offset from them too. Changing this height moves those four together,
    /// while the quake burst stays at height 0.
    /// </summary>
    private const float NearHeight = 150;

    /// <summary>The poses of a walking cycle, one a frame, before the weapon arm is put where the scene holds the weapon.</summary>
    public static Stance AvatarStep(int frame, int frames)
    {
        // The product is a float before it is divided, so the phase isn't cut to whole turns.
        // Frame 0 and frame equal to frames give the same pose, so a loop should play 0 to frames
        // - 1. Zero frames throw nothing but fill the stance with NaN.
        var (sin, cos) = MathF.SinCos(2 * MathF.PI * frame / frames);
        // Stride swings once in a cycle, but the height uses the absolute sine and so peaks twice,
        // once for each step. With 8 frames, frame 0 has the legs widest (Stride 30), Y 0 and
        // Squash 0.02; frame 2 has the legs together, Y 16 and Squash -0.01. Free always opposes
        // Stride, so arm and leg swing against each other.
        return new Stance(
            Y: 16 * MathF.Abs(sin),
            Lean: 6,
            Head: -2 * cos,
            Free: -30 * cos,
            Stride: 30 * cos,
            Tail: 10 * sin,
            Wing: 6 + 10 * MathF.Abs(sin),
            Squash: 0.03f * (1 - MathF.Abs(sin)) - 0.01f
        );
    }

    /// <summary>The poses of a breath, one a frame: he rises a little and lifts his wings.</summary>
    public static Stance AvatarBreath(int frame) =>
        new(Head: 1.5f * frame, Tail: 5 * frame, Wing: 6 * frame, Free: -4 * frame, Squash: -0.012f * frame);

    /// <summary>The movement of one attack, from <paramref name="ready"/> at share 0 to the blow at share 1.</summary>
    public static Clip AvatarAttack(AvatarAttack attack, Stance ready) =>
        new($"avatar_{attack.Body}", 0.4f) { Tracks = AvatarMovement(attack.Kind, ready) };

    /// <summary>
    /// Kinds outside 3 to 12 don't fail but fall through to the thunder attack. A new kind
    /// therefore needs its own arm here, or it will silently play as thunder.
    /// </summary>
    private static Track[] AvatarMovement(int kind, Stance ready) =>
        kind switch
        {
            3 => AvatarPierce(ready),
            4 => AvatarSomersault(ready),
            5 => AvatarFlurry(ready),
            6 => AvatarDash(ready),
            7 => AvatarVolley(ready),
            8 => AvatarMeditation(ready),
            9 => AvatarSpell(ready),
            10 => AvatarGiantBlow(ready),
            11 => AvatarBeam(ready),
            12 => AvatarOrb(ready),
            _ => AvatarThunder(ready),
        };

    /// <summary>The share of frame 1 to 8.</summary>
    private static float F(int frame) => (frame - 1) / 7f;

    /// <summary>
    /// He draws back to X -56 by frame 5, and InQuart holds the lunge back so that most of the 126
    /// units to X 70 pass just before frame 7. The streak fades in over frames 6 to 7, with the
    /// lunge. Its fade-out times, 1 and 1.1, lie at and past the clip's end, so it is still there
    /// at the blow.
    /// </summary>
    private static Track[] AvatarPierce(Stance ready) =>
        [
            .. Tracks(
                (0, ready),
                (
                    F(3),
                    new(X: -46, Lean: -16, Arm: -50, Blade: 80, Free: 60, Stride: 24, Wing: 24, Squash: 0.1f),
                    OutCubic
                ),
                (F(5), new(X: -56, Lean: -18, Arm: -56, Blade: 84, Free: 64, Stride: 26, Wing: 26, Squash: 0.14f)),
                (F(7), Thrust with { X = 70 }, InQuart),
                (1, Thrust with { X = 84, Squash = 0.04f }, OutCubic)
            ),
            Show("streak", F(6), F(7), 1, 1.1f),
            new("streak", Channel.X, (F(6), -330), (1, -170, OutCubic)),
            new("streak", Channel.Y, (0, 10)),
            .. Scale("streak", (0, 0.85f)),
        ];

    /// <summary>
    /// Spin runs on in one direction, -300, -660, -720, and stops at two whole turns, which leaves
    /// him upright for the landing. The last two keys must both say -720: a 0 there would look the
    /// same at rest but would unwind both turns on the way. The whirl is shown only while he is
    /// turning and is gone by frame 7, where the weapon's trail takes over.
    /// </summary>
    private static Track[] AvatarSomersault(Stance ready)
    {
        // The curled pose is shared by both airborne keys, so only place and spin change between
        // them.
        var ball = new Stance(X: 40, Y: 170, Lean: 20, Arm: 40, Blade: 90, Wing: -20, Face: Face.Shout);
        return
        [
            .. Tracks(
                (0, ready),
                (F(2), Crouch),
                (F(4), ball with { Spin = -300 }, OutQuad),
                (F(6), ball with { X = 90, Y = 150, Spin = -660 }, Linear),
                (F(7), Struck with { X = 110, Y = 40, Spin = -720 }, InQuad),
                (1, Struck with { X = 120, Spin = -720, Squash = 0.16f }, InCubic)
            ),
            Show("whirl", F(2), F(3), F(6), F(7)),
            .. Scale("whirl", (0, 0.8f)),
            .. AvatarTrail(F(7), 1),
            .. AvatarBurst("quake", 0.9f),
        ];
    }

    /// <summary>
    /// Raised poses separate the blows on frames 3, 5 and 7, and a thrust follows on frame 8. The
    /// trail is lit only for the two Struck poses, on frames 3 and 7, and stays at 0 through the
    /// thrust on frame 5. Starting angles 72 degrees apart spread five copies evenly over the
    /// circle.
    /// </summary>
    private static Track[] AvatarFlurry(Stance ready) =>
        [
            .. Tracks(
                (0, ready),
                (F(2), Skyward),
                (F(3), Struck with { X = 40 }, InCubic),
                (F(4), Raised with { X = 50 }),
                (F(5), Thrust with { X = 70 }, InCubic),
                (F(6), Raised with { X = 60, Y = 40 }),
                (F(7), Struck with { X = 90 }, InCubic),
                (1, Thrust with { X = 100 }, InCubic)
            ),
            .. Copies.SelectMany((copy, i) => Orbit(copy, 72 * i)),
            new("trail", Alpha, (F(2), 0), (F(3), 1), (F(4), 0), (F(6), 0), (F(7), 1), (1, 0.6f)),
            .. Scale("trail", (0, 0.8f)),
            .. AvatarBurst("cross", 0.6f),
        ];

    /// <summary>A copy of the weapon that circles the hero, blade first, and dives at the monster on the last frame.</summary>
    private static Track[] Orbit(string copy, float start)
    {
        // Range(2, 6) gives frames 2 to 7; the dive at share 1 is added to each track by hand. The
        // angle falls by 55 degrees a frame and isn't wrapped at 360, so the rotation doesn't jump
        // backwards during the circling. For start 0, frame 2 is at -110 degrees, which gives X
        // -65, Y -63 and rotation -245. The path is an ellipse, 190 wide and 110 high from its
        // centre at height 40. The list is read by three tracks.
        var frames = Enumerable.Range(2, 6).Select(frame => (At: F(frame), Angle: start - 55 * frame)).ToList();
        return
        [
            Show(copy, 0, F(2), 1, 1.1f),
            .. Scale(copy, (0, 0.4f), (F(2), 0.75f, OutBack)),
            new(
                copy,
                Channel.X,
                [
                    .. frames.Select(key => new Keyframe(key.At, 190 * MathF.Cos(float.DegreesToRadians(key.Angle)))),
                    new(1, Near - 60, InCubic),
                ]
            ),
            new(
                copy,
                Channel.Y,
                [
                    .. frames.Select(key => new Keyframe(
                        key.At,
                        40 + 110 * MathF.Sin(float.DegreesToRadians(key.Angle))
                    )),
                    new(1, -80, InCubic),
                ]
            ),
            new(copy, Rotation, [.. frames.Select(key => new Keyframe(key.At, key.Angle - 135, Linear)), new(1, -60)]),
        ];
    }

    /// <summary>
    /// InExpo keeps him almost still after frame 4 and then carries him the 180 units from X -70 to
    /// 110 by frame 6. The cross flares only from frame 7 to the end, when the dash is already
    /// over, so the cut seems to open behind the movement.
    /// </summary>
    private static Track[] AvatarDash(Stance ready)
    {
        // Calm is set again on the later keys because those start from other stances, not from
        // this one.
        var poised = Crouch with { X = -50, Blade = 100, Face = Face.Calm };
        return
        [
            .. Tracks(
                (0, ready),
                (F(2), poised),
                (F(4), poised with { X = -70, Squash = 0.18f }),
                (F(6), Thrust with { X = 110, Squash = 0.2f, Face = Face.Calm }, InExpo),
                (1, Spent with { X = 120, Face = Face.Calm }, OutCubic)
            ),
            Show("streak", F(5), F(6), 1, 1.1f),
            new("streak", Channel.X, (0, -400), (1, -360)),
            new("streak", Channel.Y, (0, -20)),
            .. Scale("streak", (0, 1.1f)),
            .. AvatarBurst("cross", 0.75f),
        ];
    }

    /// <summary>
    /// The copies appear one after another, each 0.02 later than the one before, and fan out behind
    /// him: copy 0 goes to X -230, Y 250 and copy 1 to X -180, Y 290. They drift until frame 5,
    /// then dive to one X, Near - 120, keeping their 40 units of height between them. Rotation
    /// starts at 405, a full turn above 45, so that they spin more than once while they settle.
    /// </summary>
    private static Track[] AvatarVolley(Stance ready) =>
        [
            .. Tracks(
                (0, ready),
                (F(2), Skyward),
                (F(5), Raised with { Y = 30 }),
                (F(6), Thrust with { X = 30 }, InCubic),
                (1, Thrust with { X = 40 })
            ),
            .. Copies.SelectMany(
                (copy, i) =>
                    (Track[])
                        [
                            Show(copy, F(1), F(2) + 0.02f * i, 1, 1.1f),
                            new(
                                copy,
                                Channel.X,
                                (0, 0),
                                (F(3), -230 + 50 * i, OutBack),
                                (F(5), -250 + 50 * i),
                                (1, Near - 120, InCubic)
                            ),
                            new(
                                copy,
                                Channel.Y,
                                (0, 0),
                                (F(3), 250 + 40 * i, OutBack),
                                (F(5), 270 + 40 * i),
                                (1, 40 * i - 130, InCubic)
                            ),
                            new(copy, Rotation, (0, 405), (F(4), -40 - 6 * i, OutCubic)),
                            .. Scale(copy, (0, 0.8f)),
                        ]
            ),
            .. AvatarBurst("cross", 0.7f),
        ];

    /// <summary>
    /// The copies' own tracks hold only a fixed angle, 72 degrees apart. Their common movement is
    /// keyed once on copied_weapons, which turns 420 degrees at a growing speed and flies forward
    /// after frame 6. The sigil leaves on the same frame, so both reach the monster with the
    /// thrust.
    /// </summary>
    private static Track[] AvatarMeditation(Stance ready)
    {
        // Both floating keys come from this stance; only Y changes, from 90 to 110, for a slow
        // rise.
        var afloat = new Stance(Y: 90, Arm: 10, Blade: 30, Free: 70, Stride: 66, Wing: 22, Tail: 12, Face: Face.Calm);
        return
        [
            .. Tracks(
                (0, ready),
                (F(3), afloat),
                (F(6), afloat with { Y = 110 }),
                (1, Thrust with { X = 40, Y = 70 }, InCubic)
            ),
            Show("sigil", 0, F(2), 1, 1.1f),
            new("sigil", Channel.X, (F(6), 0), (1, Near, InCubic)),
            new("sigil", Channel.Y, (0, 230), (F(6), 330), (1, NearHeight + 40)),
            new("sigil", Rotation, (0, 0), (1, -240, Linear)),
            .. Scale("sigil", (0, 0.75f)),
            new("copied_weapons", Channel.X, (F(6), 0), (1, Near - 40, InCubic)),
            new("copied_weapons", Channel.Y, (F(6), 30), (1, -30)),
            new("copied_weapons", Rotation, (0, 0), (1, -420, InSine)),
            .. Copies.SelectMany(
                (copy, i) =>
                    (Track[])[Show(copy, 0, F(3), 1, 1.1f), new(copy, Rotation, (0, 72 * i)), .. Scale(copy, (0, 0.9f))]
            ),
        ];
    }

    /// <summary>
    /// ScaleX stops at 0.26 while ScaleY is 0.75, so the round sigil looks like a disc turned
    /// nearly edge-on. The star is held at the sigil's own spot, X 250 and Y 220, until frame 5 and
    /// then flies to the monster. It grows all the way, 0.15 to 0.7 to 1.5, and needs no separate
    /// burst.
    /// </summary>
    private static Track[] AvatarSpell(Stance ready)
    {
        // The twirl is this stance, a second one with arm and blade turned, and this one again, on
        // frames 2 to 4.
        var twirl = new Stance(Y: 30, Arm: 44, Blade: 20, Free: -70, Head: 6, Wing: 20, Face: Face.Happy);
        return
        [
            .. Tracks(
                (0, ready),
                (F(2), twirl),
                (F(3), twirl with { Arm = 20, Blade = 70 }),
                (F(4), twirl),
                (F(6), Raised),
                (F(7), Thrust with { X = 20 }, InCubic),
                (1, Thrust with { X = 10 })
            ),
            Show("sigil", 0, F(3), 1, 1.1f),
            new("sigil", Channel.X, (0, 250)),
            new("sigil", Channel.Y, (0, 220)),
            new("sigil", ScaleX, (0, 0), (F(3), 0.26f, OutBack)),
            new("sigil", ScaleY, (0, 0.75f)),
            Show("star", F(2), F(3), 1, 1.1f),
            new("star", Channel.X, (F(5), 250), (1, Near, InCubic)),
            new("star", Channel.Y, (F(5), 220), (1, NearHeight, InCubic)),
            new("star", Rotation, (0, 0), (1, -400, Linear)),
            .. Scale("star", (F(2), 0.15f), (F(6), 0.7f), (1, 1.5f, OutBack)),
        ];
    }

    /// <summary>
    /// Reach climbs by 0.2 a key from 1.2 to 1.8 while he hops, sinks and hops higher. The blow has
    /// to repeat 1.8, since it starts from Struck, which knows nothing of the earlier keys.
    /// </summary>
    private static Track[] AvatarGiantBlow(Stance ready) =>
        [
            .. Tracks(
                (0, ready),
                (F(2), Skyward with { Y = 40, Reach = 1.2f }, OutQuad),
                (F(3), Skyward with { Squash = 0.14f, Reach = 1.4f }, InQuad),
                (F(4), Skyward with { Y = 50, Reach = 1.6f }, OutQuad),
                (F(6), Raised with { Y = 90, Blade = -40, Reach = 1.8f }, OutCubic),
                (1, Struck with { X = 10, Blade = 96, Squash = 0.18f, Reach = 1.8f }, InCubic)
            ),
            .. AvatarTrail(F(7), 1.2f),
            .. AvatarBurst("quake", 1.1f),
        ];

    /// <summary>
    /// The orb swells until frame 5 (share 0.57), and the beam fades in from 0.62 to frame 6, so
    /// the charge is seen to turn into the beam. ScaleX stretches the beam out to its length by
    /// frame 7, and the uneven ScaleY keys, 0.85, 0.7, 0.8, make it throb. He slides from X 0 to
    /// -30 as it fires, as a recoil.
    /// </summary>
    private static Track[] AvatarBeam(Stance ready)
    {
        // Frames 2 and 5 both use this stance; the second only sinks deeper and lifts the wings.
        var charge = Crouch with { X = -30, Lean = -10, Arm = -20, Blade = 60, Free = 70, Stride = 38 };
        return
        [
            .. Tracks(
                (0, ready),
                (F(2), charge),
                (F(5), charge with { Squash = 0.18f, Wing = 26 }),
                (F(6), Thrust with { X = 0, Free = 90, Arm = 70, Blade = 24 }, InCubic),
                (1, Thrust with { X = -30, Free = 90, Arm = 74, Blade = 20, Wing = 20 }, OutCubic)
            ),
            .. AvatarAura(),
            Show("orb", 0, F(2), 1, 1.1f),
            new("orb", Channel.X, (F(5), 150), (F(6), 200)),
            new("orb", Channel.Y, (0, 160)),
            new("orb", Rotation, (0, 0), (1, 600, Linear)),
            .. Scale("orb", (0, 0.1f), (F(5), 0.55f)),
            Show("beam", F(5) + 0.05f, F(6), 1, 1.1f),
            new("beam", Channel.X, (0, -30)),
            new("beam", Channel.Y, (0, -30)),
            new("beam", ScaleX, (F(5), 0.05f), (F(7), 0.62f, OutCubic)),
            new("beam", ScaleY, (F(5), 0.3f), (F(6), 0.85f), (F(7), 0.7f), (1, 0.8f)),
        ];
    }

    /// <summary>
    /// The orb grows above him to scale 1.2 by frame 5 and hangs there until frame 6. He strikes on
    /// frame 7 and is already spent when it lands at share 1, so the throw comes one frame before
    /// the hit.
    /// </summary>
    private static Track[] AvatarOrb(Stance ready) =>
        [
            .. Tracks(
                (0, ready),
                (F(2), Skyward with { Face = Face.Calm }),
                (F(5), Skyward with { Y = 40 }),
                (F(6), Raised with { Y = 50 }),
                (F(7), Struck with { X = 30 }, InCubic),
                (1, Spent with { X = 20 })
            ),
            .. AvatarAura(),
            Show("orb", 0, F(2), 1, 1.1f),
            new("orb", Channel.X, (F(5), 90), (F(6), 40), (1, Near, InCubic)),
            new("orb", Channel.Y, (0, 470), (F(6), 560), (1, NearHeight + 20, InCubic)),
            new("orb", Rotation, (0, 0), (1, -360, Linear)),
            .. Scale("orb", (0, 0.1f), (F(5), 1.2f), (1, 1.3f)),
            .. AvatarBurst("quake", 0.9f),
        ];

    /// <summary>
    /// One bolt bone strikes twice: above the hero on frames 3 to 5, then at the monster from frame
    /// 7. Alpha is 0 from share 0.62 to 0.81, which hides most of its move and the Frame track's
    /// run back to 0. Frame stops at 3.9 because there are four bolt pictures, 0 to 3.
    /// </summary>
    private static Track[] AvatarThunder(Stance ready) =>
        [
            .. Tracks(
                (0, ready),
                (F(2), Crouch),
                (F(3), Skyward with { Y = 60 }, OutCubic),
                (F(5), Skyward with { Y = 80, Reach = 1.3f, Face = Face.Shout }),
                (F(6), Raised with { Y = 120, Reach = 1.5f }),
                (1, Struck with { X = 80, Squash = 0.18f, Reach = 1.5f }, InCubic)
            ),
            .. AvatarAura(),
            new("bolt", Alpha, (F(2), 0), (F(3), 1), (F(5), 1), (F(5) + 0.05f, 0), (F(7) - 0.05f, 0), (F(7), 1)),
            new("bolt", Channel.X, (F(6), 60), (F(7), Near)),
            new("bolt", Channel.Y, (F(6), 470), (F(7), 40)),
            new("bolt", Frame, (F(2), 0), (F(5), 3.9f, Linear), (F(7), 0), (1, 3.9f, Linear)),
            .. Scale("bolt", (F(6), 0.5f), (F(7), 1.1f)),
            .. AvatarTrail(F(7), 1.2f),
            .. AvatarBurst("quake", 0.8f),
        ];

    /// <summary>
    /// The trail starts to appear 0.1 before the blow, so at must lie between 0.1 and 1, short of 1
    /// itself, for the keys to stay in order. With at F(7) and size 1.2 it fades in from share 0.76
    /// to 0.86 at scale 0.96.
    /// </summary>
    private static Track[] AvatarTrail(float at, float size) =>
        [
            new("trail", Alpha, (at - 0.1f, 0), (at, 1), (1, 0.8f)),
            new("trail", Rotation, (at - 0.1f, 36), (at, 0, Linear), (1, -12, OutCubic)),
            .. Scale("trail", (0, size * 0.8f)),
        ];

    /// <summary>A burst at the monster, flaring up on the last frame.</summary>
    private static Track[] AvatarBurst(string bone, float size) =>
        [
            Show(bone, F(7), 1, 1, 1.1f),
            new(bone, Channel.X, (0, Near - (bone == "cross" ? 540 : 520))),
            new(bone, Channel.Y, (0, bone == "cross" ? NearHeight - 230 : 0)),
            .. Scale(bone, (F(7), size * 0.5f), (1, size, OutBack)),
        ];

    /// <summary>
    /// The glow is full by frame 3 and lasts to the end, as its fade-out lies past share 1.
    /// </summary>
    private static Track[] AvatarAura() => [Show("aura", 0, F(3), 1, 1.1f), .. Scale("aura", (0, 0.85f))];
}
