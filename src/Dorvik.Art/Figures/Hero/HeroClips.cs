/*
 * Lists the hero's clips and builds the tracks of those that aren't attacks. All joins the fixed
 * clips with those made from Strokes: an Attack and an EnemyAttack for each stroke, and a second
 * Attack for strokes that have a guild name. A builder gives whole stances at shares 0 to 1, and
 * Tracks turns them into tracks. Looping clips begin and end on the same stance, so the seam
 * doesn't show.
 */
using static Dorvik.Art.FigureParts;
using static Dorvik.Art.Stance;
using static Dorvik.Engine.Channel;
using static Dorvik.Engine.Ease;

namespace Dorvik.Art;

/// <summary>The hero's movements outside his attacks.</summary>
internal static partial class HeroClips
{
    /// <summary>
    /// The idle clip and the finisher both begin and end on this stance, which lets kill_drg pass
    /// to the idle clip without a jump.
    /// </summary>
    private static readonly Stance Rest = new();

    public static IEnumerable<Clip> All()
    {
        // The three renamed copies below share this clip's Tracks array, because a with expression
        // copies only the reference. A change to the breathing shows in all four.
        var idle = new Clip(HeroFigure.Idle, 3.2f) { Tracks = Breathing(), Loops = true };
        return
        [
            idle,
            .. Strokes.All.Select(Attack),
            new("char_dance", 1) { Tracks = Dance(), Loops = true },
            new("char_lose", 1) { Tracks = Lose() },
            new("kill_drg", 2) { Tracks = Finisher(), Next = HeroFigure.Idle },
            new("char_walk", 0.6f) { Tracks = Walk(), Loops = true },
            new("char_attack_tmp", 0.5f) { Tracks = Chop(), Next = HeroFigure.Idle },
            idle with
            {
                Name = "char_idle",
            },
            idle with
            {
                Name = "char_idle_info",
            },
            idle with
            {
                Name = "char_reset",
            },
            .. Strokes.All.Select(EnemyAttack),
            .. Strokes
                .All.Where(stroke => stroke.GuildClip is not null)
                .Select(stroke => Attack(stroke) with { Name = stroke.GuildClip! }),
        ];
    }

    /// <summary>
    /// Two breaths fill the 3.2 seconds, with one blink in the second. Tracks also yields a Frame
    /// track for the face, which is filtered out so that the hand-made one doesn't compete with it.
    /// Two keys at the same share, 0.84 and again 0.88, switch the face at once instead of sliding
    /// through other pictures, so their order matters. The eyes stay shut for about 0.13 seconds.
    /// </summary>
    private static Track[] Breathing()
    {
        var inhale = new Stance(Lean: -2, Head: 3, Arm: 7, Blade: 43, Free: -8, Tail: 11, Wing: 13, Squash: -0.025f);
        return
        [
            .. Tracks((0, Rest), (0.25f, inhale), (0.5f, Rest), (0.75f, inhale), (1, Rest))
                .Where(track => track.Channel != Frame),
            new("face", Frame, (0.84f, 0), (0.84f, (int)Face.Calm), (0.88f, (int)Face.Calm), (0.88f, 0)),
        ];
    }

    private static Track[] Dance()
    {
        var dip = new Stance(Squash: 0.1f, Stride: 16, Arm: 10, Blade: 60, Tail: -8, Wing: -10, Face: Face.Happy);
        var left = new Stance(
            X: -24,
            Y: 56,
            Spin: 9,
            Head: 8,
            Arm: 60,
            Blade: 30,
            Free: -100,
            Stride: 30,
            Tail: 24,
            Wing: 24,
            Squash: -0.05f,
            Face: Face.Happy
        );
        // Height, stride, tail, wings and face are taken over from the left hop, so both hops stay
        // equally high.
        var right = left with { X = 24, Spin = -9, Head = -6, Arm = 30, Blade = 70, Free = 50 };
        return
        [
            .. Tracks((0, dip), (0.25f, left, OutQuad), (0.5f, dip, InQuad), (0.75f, right, OutQuad), (1, dip, InQuad)),
        ];
    }

    /// <summary>
    /// He is thrown back and up, falls, and stays down: the clip neither loops nor names a next
    /// one.
    /// </summary>
    private static Track[] Lose()
    {
        var reel = new Stance(
            X: -50,
            Y: 90,
            Spin: 30,
            Head: 14,
            Arm: 60,
            Blade: 20,
            Free: -90,
            Stride: 30,
            Wing: 20,
            Face: Face.Dizzy
        );
        var slump = new Stance(
            X: -90,
            Y: -22,
            Lean: 10,
            Head: -16,
            Arm: -22,
            Blade: 96,
            Free: 10,
            Stride: 70,
            Tail: 8,
            Wing: -34,
            Squash: 0.05f,
            Face: Face.Dizzy
        );
        // The landing squashes him to 0.16 at share 0.6, then OutBack springs him past the slump's
        // 0.05 before he settles.
        return
        [
            .. Tracks(
                (0, new(Face: Face.Dizzy)),
                (0.3f, reel, OutQuad),
                (0.6f, slump with { Squash = 0.16f }, InQuad),
                (1, slump, OutBack)
            ),
        ];
    }

    /// <summary>
    /// One loop is two steps. The second reverses stride and arms, and the same passing pose serves
    /// between both.
    /// </summary>
    private static Track[] Walk()
    {
        var step = new Stance(Lean: 5, Stride: 28, Free: 24, Arm: -6, Tail: -6);
        var pass = new Stance(Y: 14, Lean: 3, Tail: 10, Wing: 12);
        return
        [
            .. Tracks(
                (0, step),
                (0.25f, pass),
                (0.5f, step with { Stride = -24, Free = -24, Arm = 8 }),
                (0.75f, pass),
                (1, step)
            ),
        ];
    }

    /// <summary>The blow that ends a boss dragon. It lands after one second, when the boss starts to fade.</summary>
    private static Track[] Finisher() =>
        [
            .. Tracks(
                (0, Rest),
                (0.2f, Crouch),
                (0.42f, Raised with { X = 120, Y = 220, Reach = 1.4f }, OutCubic),
                (0.5f, Struck with { X = 220, Reach = 1.4f }, InCubic),
                (0.7f, Spent with { X = 220, Face = Face.Calm }, OutCubic),
                (0.85f, new(X: 90, Y: 70, Wing: 24, Face: Face.Happy)),
                (1, Rest, InQuad)
            ),
            Show("aura", 0, 0.15f, 0.4f, 0.5f),
            .. Trail(0.5f, 1.3f),
            .. Burst("cross", 0.5f, 1.4f),
        ];
}
