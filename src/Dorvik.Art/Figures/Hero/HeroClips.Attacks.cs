/*
 * Builds the hero's attack clips out of strokes. Attack lets Movement choose a choreography by the
 * stroke's kind and adds the events; EnemyAttack takes the same clip and swaps its name and
 * events. Key times are fractions of the clip, so a stroke's Seconds stretches everything evenly.
 * A choreography joins body keys, made from the shared stances below, with tracks for effect bones
 * such as the trail, orb or bolt. Hit is the common beat on which body, effects and hit event
 * meet, and Trail, Burst and Aura supply the effects that several strokes share.
 */
using static Dorvik.Art.FigureParts;
using static Dorvik.Art.Stance;
using static Dorvik.Engine.Channel;
using static Dorvik.Engine.Ease;

namespace Dorvik.Art;

// Every attack winds up, snaps onto the hit event, follows through, and ends in the rest pose.
internal static partial class HeroClips
{
    /// <summary>
    /// Many tracks mix this with literal times, so it cannot move freely: Thunder has a key at 0.58
    /// before it and BlindDash one at 0.64 after it. Outside that span keys would fall out of time
    /// order.
    /// </summary>
    private const float Hit = Strokes.HitAt;

    /// <summary>How far in front of the hero the middle of his enemy stands.</summary>
    private const float Target = 540;

    /// <summary>
    /// The shared stances name only the values that differ from a Stance's defaults. Editing one
    /// changes every stroke that uses it, including those that adapt it by "with".
    /// </summary>
    private static readonly Stance Crouch = new(
        X: -20,
        Lean: 12,
        Arm: -10,
        Blade: 80,
        Free: -30,
        Stride: 22,
        Tail: 14,
        Wing: -14,
        Squash: 0.13f
    );
    private static readonly Stance Raised = new(
        X: -34,
        Lean: -17,
        Head: 4,
        Arm: 78,
        Blade: -22,
        Free: 40,
        Stride: 10,
        Tail: -10,
        Wing: 20,
        Squash: -0.06f,
        Reach: 1.15f
    );
    /// <summary>
    /// Its shouting face carries over into each stance derived from it, Spent included, unless that
    /// stance sets Face again. It sets no Reach, so a stroke with a lengthened weapon must repeat
    /// its Reach here or lose it at the blow.
    /// </summary>
    private static readonly Stance Struck = new(
        X: 90,
        Lean: 19,
        Arm: 26,
        Blade: 98,
        Free: -60,
        Stride: 34,
        Tail: 26,
        Wing: -16,
        Squash: 0.07f,
        Face: Face.Shout
    );
    /// <summary>
    /// Follows through from Struck: a little further forward and lower with the arm. Static fields
    /// are initialized in the order they are written, so this must stay below Struck.
    /// </summary>
    private static readonly Stance Spent = Struck with
    {
        X = 98,
        Lean = 23,
        Arm = 8,
        Blade = 112,
        Tail = 34,
        Squash = 0.03f,
    };
    private static readonly Stance Thrust = new(
        X: 130,
        Lean: 18,
        Arm: 40,
        Blade: 90,
        Free: -80,
        Stride: 46,
        Tail: 8,
        Wing: -24,
        Squash: 0.1f,
        Face: Face.Shout
    );
    /// <summary>
    /// Sets no X, so the hero stays on his own spot while he gathers power.
    /// </summary>
    private static readonly Stance Skyward = new(
        Lean: -12,
        Head: 12,
        Arm: 62,
        Blade: 14,
        Free: -110,
        Stride: 16,
        Tail: 16,
        Wing: 26,
        Squash: -0.05f
    );

    /// <summary>
    /// Leaves out the first weapon bone. Strokes number the rest from 0 and use that index to fan
    /// them out. The casts to Track[] in those lambdas are needed because a collection expression
    /// has no type of its own for SelectMany to infer.
    /// </summary>
    private static IEnumerable<string> Copies => HeroFigure.WeaponBones.Skip(1);

    private static Clip Attack(Stroke stroke)
    {
        // Only strokes with a speed parameter raise the spark event; for the others the spread
        // adds nothing and the list starts with the hit.
        ClipEvent[] spark = stroke.SpeedParameter is null ? [] : [new(Strokes.SparkAt, "pt_play")];
        return new(stroke.Clip, stroke.Seconds)
        {
            Tracks = Movement(stroke),
            Events = [.. spark, new(Hit, "hit_effect"), new(1, "touch_able")],
            Next = HeroFigure.Idle,
        };
    }

    /// <summary>
    /// Keeps the tracks, length and following clip, but replaces the whole event list, so the
    /// spark, "hit_effect" and "touch_able" are not raised when an enemy uses the movement.
    /// </summary>
    private static Clip EnemyAttack(Stroke stroke) =>
        Attack(stroke) with
        {
            Name = stroke.EnemyClip,
            Events = [new(Hit, "enemy_hit_effect"), new(1, "enemy_attack")],
        };

    private static Track[] Movement(Stroke stroke) =>
        stroke.Kind switch
        {
            1 => stroke == Strokes.All[0] ? Chop() : Uppercut(),
            2 => Leap(),
            3 => Lunge(),
            4 => Somersault(),
            5 => Flurry(),
            6 => BlindDash(),
            7 => Volley(),
            8 => Meditation(),
            9 => Spell(),
            10 => GiantBlow(),
            11 => Beam(),
            12 => GreatOrb(),
            _ => Thunder(),
        };

    /// <summary>
    /// The plainest pattern, which the others vary. An ease belongs to the key it stands on and
    /// shapes the way into it: OutCubic settles into the raised pose, InCubic speeds up until the
    /// blow lands.
    /// </summary>
    private static Track[] Chop() =>
        [
            .. Tracks(
                (0, Rest),
                (0.44f, Raised, OutCubic),
                (Hit, Struck, InCubic),
                (0.74f, Spent, OutCubic),
                (1, Rest)
            ),
            .. Trail(Hit),
        ];

    /// <summary>
    /// The blade travels upward, so the shared Trail does not fit. A height scale of -0.7 flips the
    /// trail over and flattens it, and it turns from 10 to 70 degrees instead of falling. A track
    /// with a single key, like that scale, holds one value for the whole clip.
    /// </summary>
    private static Track[] Uppercut()
    {
        var high = new Stance(
            X: 100,
            Y: 36,
            Lean: -6,
            Arm: 52,
            Blade: 48,
            Free: -70,
            Stride: 26,
            Tail: -12,
            Wing: 24,
            Squash: -0.08f,
            Face: Face.Shout
        );
        return
        [
            .. Tracks(
                (0, Rest),
                (0.44f, Crouch with { Arm = -24, Blade = 118 }, OutCubic),
                (Hit, high, InCubic),
                (0.76f, high with { Y = 56, Lean = -14, Arm = 74, Blade = 4 }, OutCubic),
                (1, Rest)
            ),
            Show("trail", 0.54f, Hit, 0.68f, 0.84f),
            new("trail", ScaleY, (0, -0.7f)),
            new("trail", Rotation, (0.54f, 10), (0.84f, 70, OutCubic)),
        ];
    }

    /// <summary>
    /// Reach is repeated on the Struck key to keep the weapon at 1.25 from the top of the jump to
    /// the landing; Spent then lets it return. The trail does not read Reach, so its size of 1.2 is
    /// matched by hand.
    /// </summary>
    private static Track[] Leap() =>
        [
            .. Tracks(
                (0, Rest),
                (0.16f, Crouch),
                (0.46f, Raised with { X = 50, Y = 170, Reach = 1.25f }, OutCubic),
                (Hit, Struck with { X = 130, Squash = 0.16f, Reach = 1.25f }, InCubic),
                (0.76f, Spent with { X = 130 }, OutCubic),
                (1, Rest)
            ),
            .. Trail(Hit, 1.2f),
        ];

    /// <summary>
    /// He draws back to -80 and then covers 210 units to Thrust's 130. InQuart leaves most of that
    /// distance to the last moments before the hit, when the streak lights up.
    /// </summary>
    private static Track[] Lunge() =>
        [
            .. Tracks(
                (0, Rest),
                (
                    0.46f,
                    new(X: -80, Lean: -12, Arm: -40, Blade: 86, Free: 50, Stride: 20, Wing: 22, Squash: 0.08f),
                    OutCubic
                ),
                (Hit, Thrust, InQuart),
                (0.76f, Thrust with { X = 150, Squash = 0 }, OutCubic),
                (1, Rest)
            ),
            Show("streak", 0.55f, Hit, 0.7f, 0.86f),
            new("streak", Channel.X, (0.55f, -120), (0.86f, 90, OutCubic)),
        ];

    /// <summary>
    /// Spin adds up over the clip: -540 in the ball, then -1080 at the hit, which is three full
    /// turns and so upright again. The last key keeps -1080 instead of using Rest, because going
    /// back to 0 would unwind all three turns on the way home.
    /// </summary>
    private static Track[] Somersault()
    {
        var ball = new Stance(X: 60, Y: 230, Spin: -540, Lean: 20, Arm: 40, Blade: 90, Wing: -20, Face: Face.Shout);
        return
        [
            .. Tracks(
                (0, Rest),
                (0.16f, Crouch),
                (0.42f, ball, InOutSine),
                (Hit, Struck with { X = 150, Spin = -1080, Squash = 0.16f }, Linear),
                (0.76f, Spent with { X = 150, Spin = -1080 }, OutCubic),
                (1, new(Spin: -1080))
            ),
            Show("whirl", 0.22f, 0.3f, 0.56f, 0.62f),
            .. Trail(Hit, 1.2f),
            .. Burst("quake", Hit, 0.6f),
        ];
    }

    /// <summary>
    /// Three blows, at 0.26, 0.38 and Hit. The trail flashes for the first and last, which one Show
    /// cannot do, so its Alpha is written out; the streak marks the thrust between them. The copies
    /// open into a fan 36 degrees apart, 135, 99, 63 and so on, and close to 18 apart as they swing
    /// down at the hit.
    /// </summary>
    private static Track[] Flurry() =>
        [
            .. Tracks(
                (0, Rest),
                (0.18f, Skyward),
                (0.26f, Struck, InCubic),
                (0.32f, Raised with { X = 70 }),
                (0.38f, Thrust, InCubic),
                (0.52f, Raised with { X = 60, Y = 70 }),
                (Hit, Struck with { X = 150 }, InCubic),
                (0.76f, Spent with { X = 150 }, OutCubic),
                (1, Rest)
            ),
            .. Copies.SelectMany(
                (copy, i) =>
                    (Track[])
                        [
                            Show(copy, 0.04f, 0.14f, 0.7f, 0.84f),
                            .. Scale(copy, (0, 0.6f), (0.18f, 1.4f, OutBack)),
                            new(
                                copy,
                                Rotation,
                                (0, 45),
                                (0.18f, 135 - 36 * i, OutBack),
                                (0.5f, 160 - 30 * i),
                                (Hit, 30 - 18 * i, InCubic)
                            ),
                        ]
            ),
            new("trail", Alpha, (0.22f, 0), (0.26f, 1), (0.33f, 0), (0.56f, 0), (Hit, 1), (0.74f, 0)),
            Show("streak", 0.35f, 0.38f, 0.4f, 0.48f),
            .. Burst("cross", Hit, 0.9f),
        ];

    /// <summary>
    /// He creeps back from -70 to -100, then crosses 400 units to 300. InExpo keeps him almost
    /// still at first, so the dash reads as a sudden jump. The extra key at 0.9 lifts him by 80 for
    /// the way back, so that he hops home instead of sliding. The face is calm except around the
    /// blow itself.
    /// </summary>
    private static Track[] BlindDash()
    {
        var poised = Crouch with { X = -70, Blade = 100, Face = Face.Calm };
        return
        [
            .. Tracks(
                (0, Rest),
                (0.2f, poised),
                (0.52f, poised with { X = -100, Squash = 0.18f }),
                (Hit, Thrust with { X = 300, Squash = 0.2f }, InExpo),
                (0.8f, Spent with { X = 320, Face = Face.Calm }, OutCubic),
                (0.9f, new(X: 150, Y: 80, Wing: 24)),
                (1, Rest, InQuad)
            ),
            Show("streak", 0.55f, Hit, 0.64f, 0.76f),
            new("streak", Channel.X, (0, -260)),
            .. Scale("streak", (0, 1.5f)),
            .. Burst("cross", Hit, 1.3f),
        ];
    }

    /// <summary>
    /// The hero thrusts at 0.54, ahead of Hit, as the blow is that of the flying copies. They
    /// appear 0.04 apart, line up behind him 70 units apart, and draw back before they shoot. The
    /// first turns from 405 to -45 degrees, one and a quarter turns. All meet at X 250 on the hit,
    /// 70 apart in height.
    /// </summary>
    private static Track[] Volley() =>
        [
            .. Tracks(
                (0, Rest),
                (0.2f, Skyward),
                (0.46f, Raised with { Y = 40 }),
                (0.54f, Thrust with { X = 40 }, InCubic),
                (0.78f, Thrust with { X = 50 }),
                (1, Rest)
            ),
            .. Copies.SelectMany(
                (copy, i) =>
                    (Track[])
                        [
                            Show(copy, 0.04f * i, 0.04f * i + 0.08f, 0.68f, 0.8f),
                            new(
                                copy,
                                Channel.X,
                                (0, 0),
                                (0.3f, -330 + 70 * i, OutBack),
                                (0.46f + 0.015f * i, -380 + 70 * i),
                                (Hit, Target - 290, InCubic)
                            ),
                            new(
                                copy,
                                Channel.Y,
                                (0, 0),
                                (0.3f, 40 + 95 * i, OutBack),
                                (0.5f, 40 + 100 * i),
                                (Hit, 70 * i - 100, InCubic)
                            ),
                            new(copy, Rotation, (0, 405), (0.34f, -45 - 6 * i, OutCubic)),
                        ]
            ),
            .. Burst("cross", Hit, 1.1f),
        ];

    /// <summary>
    /// The copies have fixed angles 72 degrees apart, so five of them close a circle, and no
    /// position of their own: the "copied_weapons" bone spins and carries the ring to the enemy.
    /// Its -900 degrees are two and a half turns, slow at first through InSine. Sigil and ring
    /// leave together at 0.5 and arrive on the hit.
    /// </summary>
    private static Track[] Meditation()
    {
        var afloat = new Stance(Y: 110, Arm: 10, Blade: 30, Free: 70, Stride: 66, Wing: 22, Tail: 12, Face: Face.Calm);
        return
        [
            .. Tracks(
                (0, Rest),
                (0.2f, afloat),
                (0.5f, afloat with { Y = 140 }),
                (Hit, Thrust with { X = 60, Y = 90 }, InCubic),
                (0.78f, Thrust with { X = 60, Y = 70 }),
                (1, Rest)
            ),
            Show("sigil", 0.05f, 0.2f, 0.68f, 0.84f),
            new("sigil", Channel.X, (0.5f, 0), (Hit, Target, InCubic)),
            new("sigil", Channel.Y, (0, 260), (0.5f, 400), (Hit, 250)),
            new("sigil", Rotation, (0, 0), (1, -300, Linear)),
            new("copied_weapons", Channel.X, (0.5f, 0), (Hit, Target - 60, InCubic)),
            new("copied_weapons", Channel.Y, (0.5f, 20), (Hit, -70)),
            new("copied_weapons", Rotation, (0, 0), (0.84f, -900, InSine)),
            .. Copies.SelectMany(
                (copy, i) =>
                    (Track[])
                        [
                            Show(copy, 0.08f, 0.2f, 0.68f, 0.8f),
                            new(copy, Rotation, (0, 72 * i)),
                            .. Scale(copy, (0, 1.15f)),
                        ]
            ),
        ];
    }

    /// <summary>
    /// The sigil is squeezed to 0.34 of its width, as if seen from the side. The star grows at the
    /// sigil's place, X 340 and Y 250, and leaves at 0.52, so those numbers must agree. Its scale
    /// runs on past the hit to 2.2 at 0.66, which makes the impact swell.
    /// </summary>
    private static Track[] Spell()
    {
        var twirl = new Stance(Y: 30, Arm: 44, Blade: 20, Free: -70, Head: 6, Wing: 20, Face: Face.Happy);
        return
        [
            .. Tracks(
                (0, Rest),
                (0.14f, twirl),
                (0.24f, twirl with { Arm = 20, Blade = 70 }),
                (0.34f, twirl),
                (0.48f, Raised),
                (0.55f, Thrust with { X = 20 }, InCubic),
                (0.78f, Thrust with { X = -10 }),
                (1, Rest)
            ),
            Show("sigil", 0.1f, 0.26f, 0.66f, 0.82f),
            new("sigil", Channel.X, (0, 340)),
            new("sigil", Channel.Y, (0, 250)),
            new("sigil", ScaleX, (0.1f, 0), (0.3f, 0.34f, OutBack)),
            Show("star", 0.14f, 0.26f, 0.68f, 0.82f),
            new("star", Channel.X, (0.52f, 340), (Hit, Target, InCubic)),
            new("star", Channel.Y, (0, 250)),
            new("star", Rotation, (0, 0), (1, -720, Linear)),
            .. Scale("star", (0.14f, 0.2f), (0.54f, 1), (0.66f, 2.2f, OutBack)),
        ];
    }

    /// <summary>
    /// Two hops pump the weapon up: Reach climbs by 0.2 a key from 1.2 to 2, high at 0.1 and 0.26
    /// and squashed on the ground at 0.18 and 0.34. Both Struck keys set X to 0, as the lengthened
    /// weapon covers the distance and he stays where he is.
    /// </summary>
    private static Track[] GiantBlow() =>
        [
            .. Tracks(
                (0, Rest),
                (0.1f, Skyward with { Y = 60, Reach = 1.2f }, OutQuad),
                (0.18f, Skyward with { Squash = 0.16f, Reach = 1.4f }, InQuad),
                (0.26f, Skyward with { Y = 80, Reach = 1.6f }, OutQuad),
                (0.34f, Skyward with { Squash = 0.18f, Reach = 1.8f }, InQuad),
                (0.52f, Raised with { Y = 130, Blade = -44, Reach = 2 }, OutCubic),
                (Hit, Struck with { X = 0, Blade = 92, Squash = 0.18f, Reach = 2 }, InCubic),
                (0.78f, Struck with { X = 0, Blade = 94, Reach = 2 }, OutBack),
                (1, Rest)
            ),
            .. Trail(Hit, 1.6f),
            .. Burst("quake", Hit, 1.2f),
        ];

    /// <summary>
    /// The beam starts at a tenth of its length at 0.55 and reaches full length exactly on the hit.
    /// Its thickness then pulses between 0.9 and 1.2 before it thins out. Meanwhile the hero slides
    /// from 0 back to -70, as if pushed by the force. The orb moves forward with his hand and stays
    /// lit as the beam's source.
    /// </summary>
    private static Track[] Beam()
    {
        var charge = Crouch with { X = -40, Lean = -10, Arm = -20, Blade = 60, Free = 70, Stride = 38 };
        return
        [
            .. Tracks(
                (0, Rest),
                (0.16f, charge),
                (0.52f, charge with { Squash = 0.18f, Wing = 26 }),
                (0.58f, Thrust with { X = 0, Free = 90 }, InCubic),
                (0.82f, Thrust with { X = -70, Free = 90, Wing = 20 }, OutCubic),
                (1, Rest)
            ),
            .. Aura(),
            Show("orb", 0.1f, 0.2f, 0.76f, 0.86f),
            new("orb", Channel.X, (0.5f, 190), (0.58f, 250)),
            new("orb", Channel.Y, (0, 170)),
            new("orb", Rotation, (0, 0), (1, 900, Linear)),
            .. Scale("orb", (0.1f, 0.1f), (0.56f, 0.9f)),
            Show("beam", 0.55f, 0.57f, 0.78f, 0.86f),
            new("beam", ScaleX, (0.55f, 0.1f), (Hit, 1, Linear)),
            new("beam", ScaleY, (0.55f, 0.4f), (Hit, 1.2f), (0.66f, 0.9f), (0.72f, 1.15f), (0.86f, 0.1f)),
        ];
    }

    /// <summary>
    /// He throws at 0.58, before Hit, because the blow is the orb's landing. The orb hangs
    /// overhead, follows his windup back from X 120 to 40, then drops on the enemy. Two equal scale
    /// keys hold it at 1.8 in flight; without the second it would already swell on the way to 2.8.
    /// </summary>
    private static Track[] GreatOrb() =>
        [
            .. Tracks(
                (0, Rest),
                (0.14f, Skyward with { Face = Face.Calm }),
                (0.44f, Skyward with { Y = 50 }),
                (0.51f, Raised with { Y = 70 }),
                (0.58f, Struck with { X = 40 }, InCubic),
                (0.8f, Spent with { X = 20 }),
                (1, Rest)
            ),
            .. Aura(),
            Show("orb", 0.06f, 0.16f, 0.7f, 0.86f),
            new("orb", Channel.X, (0.44f, 120), (0.51f, 40), (Hit, Target, InCubic)),
            new("orb", Channel.Y, (0.06f, 560), (0.51f, 700), (Hit, 240, InCubic)),
            new("orb", Rotation, (0, 0), (1, -500, Linear)),
            .. Scale("orb", (0.06f, 0.1f), (0.46f, 1.8f), (Hit, 1.8f), (0.8f, 2.8f, OutCubic)),
            .. Burst("quake", Hit, 1.3f),
        ];

    /// <summary>
    /// One bolt bone plays two parts: it first strikes above the hero, then hits the enemy. Between
    /// 0.48 and 0.58 it is invisible, and in that gap it changes place and size and rewinds its
    /// frames. Keep those keys inside the gap, or the jump across the field shows.
    /// </summary>
    private static Track[] Thunder() =>
        [
            .. Tracks(
                (0, Rest),
                (0.12f, Crouch),
                (0.24f, Skyward with { Y = 90 }, OutCubic),
                (0.44f, Skyward with { Y = 110, Reach = 1.3f, Face = Face.Shout }),
                (0.53f, Raised with { Y = 190, Reach = 1.6f }),
                (Hit, Struck with { X = 110, Squash = 0.18f, Reach = 1.6f }, InCubic),
                (0.8f, Spent with { X = 110, Reach = 1.4f }, OutCubic),
                (1, Rest)
            ),
            .. Aura(),
            new(
                "bolt",
                Alpha,
                (0.22f, 0),
                (0.25f, 1),
                (0.44f, 1),
                (0.48f, 0),
                (0.58f, 0),
                (Hit, 1),
                (0.78f, 1),
                (0.86f, 0)
            ),
            new("bolt", Channel.X, (0.5f, 200), (0.52f, Target)),
            new("bolt", Channel.Y, (0.5f, 620), (0.52f, 60)),
            new("bolt", Frame, (0.22f, 0), (0.48f, 3.9f, Linear), (0.58f, 0), (0.82f, 3.9f, Linear)),
            .. Scale("bolt", (0.5f, 0.6f), (0.52f, 1.4f)),
            .. Trail(Hit, 1.45f),
            .. Burst("quake", Hit, 1),
        ];

    /// <summary>
    /// Timed around the given moment: it lights up over the 0.05 before it and is gone 0.2 after.
    /// The arc turns from 36 degrees to 0 at the blow and drifts on to -16.
    /// </summary>
    private static Track[] Trail(float at, float size = 1) =>
        [
            Show("trail", at - 0.05f, at, at + 0.05f, at + 0.2f),
            new("trail", Rotation, (at - 0.05f, 36), (at, 0, Linear), (at + 0.2f, -16, OutCubic)),
            .. Scale("trail", (0, size)),
        ];

    /// <summary>
    /// Starts just before the given moment at two fifths of its size, so that something is already
    /// visible on the hit: a size of 1.3 grows from 0.52. OutBack overshoots the full size briefly
    /// before settling.
    /// </summary>
    private static Track[] Burst(string bone, float at, float size) =>
        [
            Show(bone, at - 0.02f, at, at + 0.1f, at + 0.24f),
            .. Scale(bone, (at - 0.02f, size * 0.4f), (at + 0.08f, size, OutBack)),
        ];

    /// <summary>
    /// Glows through the charging and begins to fade at the hit, while its height sways between
    /// 0.92 and 1.06 to keep it alive.
    /// </summary>
    private static Track[] Aura() => [Show("aura", 0.05f, 0.2f, Hit, 0.8f), Swing("aura", ScaleY, 0.92f, 1.06f, 9)];
}
