/*
 * Draws the white tiger as separate limbs and joins them into one animated rig. Register files
 * each drawing under a path, and Rig places the drawings by those same paths, so the strings must
 * agree. Clips then move the parts by name. Limb drawings are laid out around their own origin
 * with y growing downward, while the rig's offsets grow upward from the ground.
 */
using static Dorvik.Art.FigureParts;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;
using static Dorvik.Engine.Channel;

namespace Dorvik.Art;

/// <summary>우백호, the white tiger who served the dragon god. He is 520 units tall.</summary>
internal sealed class WhiteTiger : IArtFamily
{
    /// <summary>
    /// Shared by the tail, feet, hands and head, so that the separately drawn limbs match.
    /// </summary>
    private static readonly Paint Fur = 0xF4F2FF;

    public void Register(Catalog catalog)
    {
        catalog.AddLimb("story/tiger_tail", Tail);
        catalog.AddLimb("story/tiger_leg", Leg);
        catalog.AddLimb("story/tiger_body", Body);
        catalog.AddLimb("story/tiger_arm", Arm);
        catalog.AddLimb("story/tiger_head", pen => Head(pen, speaks: false));
        catalog.AddLimb("story/tiger_head_speaking", pen => Head(pen, speaks: true));
        catalog.Add(StoryFigures.Tiger, Rig);
    }

    /// <summary>
    /// Parts are listed from back to front, not parent first: tail and far_arm hang on the body yet
    /// come before it. The legs have no parent, so they stay down when the body bobs. The head's
    /// two frames are 0, silent, and 1, speaking; the talk clip swings the frame only to 1.99
    /// because there is no frame 2.
    /// </summary>
    private static Rig Rig() =>
        new(
            [
                new("shadow", null, default, "hero/shadow"),
                new("tail", "body", new(-80, 20), "story/tiger_tail"),
                new("far_leg", null, new(42, 90), "story/tiger_leg"),
                new("near_leg", null, new(-42, 90), "story/tiger_leg"),
                new("far_arm", "body", new(76, 150), "story/tiger_arm") { Rotation = 30 },
                new("body", null, new(0, 90), "story/tiger_body"),
                new("near_arm", "body", new(-74, 150), "story/tiger_arm") { Rotation = -14 },
                new("head", "body", new(6, 180)) { Frames = ["story/tiger_head", "story/tiger_head_speaking"] },
            ],
            [
                new("tiger_idle", 2.4f)
                {
                    Loops = true,
                    Tracks = [Swing("body", ScaleY, 1, 1.025f), Swing("tail", Rotation, -8, 10)],
                },
                new("tiger_talk", 3)
                {
                    Next = "tiger_idle",
                    Tracks =
                    [
                        Swing("head", Frame, 0, 1.99f, times: 8),
                        Swing("head", Rotation, 0, 4, times: 2),
                        Swing("far_arm", Rotation, 0, 55),
                    ],
                },
                Scramble("tiger_run", 0.4f, face: 0),
                Scramble("tiger_wormhole", 0.25f, face: 1),
            ]
        );

    /// <summary>
    /// Builds the looping run that both fast clips share; face picks the head frame, 1 being the
    /// open mouth. The legs swing in opposite directions, and the body bobs twice a loop, once for
    /// each stride: every 0.2 seconds in the 0.4 second run. The last two tracks have a single key
    /// and so hold a fixed lean and face.
    /// </summary>
    private static Clip Scramble(string name, float seconds, int face) =>
        new(name, seconds)
        {
            Loops = true,
            Tracks =
            [
                Swing("far_leg", Rotation, -40, 45),
                Swing("near_leg", Rotation, 45, -40),
                Swing("near_arm", Rotation, -50, 20),
                Swing("far_arm", Rotation, 40, 52),
                Swing("body", Y, 0, 14, times: 2),
                new("body", Rotation, (0, -9)),
                new("head", Frame, (0, face)),
            ],
        };

    private static void Tail(Pen pen)
    {
        // The curve starts at the origin, where the tail joins the body and turns. The stripes
        // below are placed by hand along it and must move with it.
        Shape curl = "M0 0Q-110 10 -104 -80Q-100 -130 -136 -140";
        pen.Tube(curl, Fur, 30);
        pen.Line("M-56 -18L-62 8M-88 -52L-114 -44M-92 -104L-118 -96", Coal, 10);
    }

    private static void Leg(Pen pen)
    {
        // One drawing serves both legs. The trouser box goes on last and reaches down to y 56,
        // hiding the leg's open top at y 30.
        pen.Shaded("M-30 40H30V56Q60 60 56 80Q55 88 42 88H-20Q-38 88 -30 60Z", Fur);
        pen.Line("M22 74V86M38 74V86", Ink, 4);
        pen.Shaded(Box(-38, -20, 76, 76, 24), Navy);
    }

    /// <summary>
    /// The gold hem repeats the lower edge of the robe's outline, so the two curves must change
    /// together.
    /// </summary>
    private static void Body(Pen pen) =>
        pen.Shaded(
            "M-74 -186Q-116 -70 -108 24Q0 54 108 24Q116 -70 74 -186Z",
            Teal,
            () =>
            {
                pen.Line("M-50 -190L30 -84M60 -190L-6 -70", White, 20);
                pen.Line("M-108 24Q0 54 108 24", Gold, 24);
                pen.Fine("M-120 -70Q0 -46 120 -70V-38Q0 -14 -120 -38Z", Red, 6);
                pen.Fine(Circle(14, -42, 20), Gold, 6);
            }
        );

    private static void Arm(Pen pen)
    {
        // The hand comes first so that the sleeve covers its top: it starts at y 75, and the cuff
        // ends near 95.
        pen.Shaded(Circle(0, 104, 29), Fur);
        pen.Shaded("M-26 0Q0 -40 26 0L38 88Q0 102 -38 88Z", Teal, () => pen.Line("M-38 88Q0 102 38 88", Gold, 22));
    }

    private static void Head(Pen pen, bool speaks)
    {
        // Set before anything is drawn, so that it holds for the ears and face too. The ears
        // precede the skull, which overlaps their inner edges.
        pen.Outline = 8;
        pen.BothSides(() => pen.Fill(Circle(88, -200, 42), Fur, () => pen.Flat(Circle(86, -196, 22), Pink)));
        pen.Shaded(
            "M-116 -140Q-100 -222 0 -222Q100 -222 116 -140L152 -92L126 -84L146 -44L110 -40Q80 18 0 18"
                + "Q-80 18 -110 -40L-146 -44L-126 -84L-152 -92Z",
            Fur,
            () =>
            {
                pen.Line("M-12 -204H44M-6 -186H38M-16 -168H48M16 -204V-168", Coal, 8);
                pen.BothSides(() => pen.Flat("M150 -140L84 -122L150 -108ZM150 -84L90 -72L150 -54Z", Coal));
            },
            depth: 16
        );
        // Moving the features 18 to the right of the skull's centre turns the face that way.
        pen.At(18, 0, () => Muzzle(pen, speaks));
    }

    private static void Muzzle(Pen pen, bool speaks)
    {
        pen.BothSides(() =>
        {
            pen.Fine(Oval(48, -112, 22, 22), Lemon, 6);
            pen.Fine("M20 -138Q50 -166 92 -134Q54 -142 20 -126Z", Steel, 5);
        });
        // Pupils are not mirrored like the eyes: both sit 5 to the right of their eye's centre, at
        // -48 and 48, so that he looks one way. Mirroring would make him squint.
        foreach (var x in new[] { -43, 53 })
        {
            pen.Flat(Oval(x, -110, 11, 15), Ink);
            pen.Flat(Circle(x + 4, -116, 4), White);
        }
        // The mouth must come before the muzzle pads, which cover its upper half; only the part
        // below about y -32 shows as an open jaw.
        if (speaks)
            pen.Fill(Oval(0, -26, 30, 30), 0x7A2140, () => pen.Flat(Oval(0, -2, 22, 16), 0xFF7F96));
        // Within each side the fang precedes the pad, which hides its root. The fangs show in both
        // head frames.
        pen.BothSides(() =>
        {
            pen.Fine("M14 -36L22 -16L32 -38Z", White, 4);
            pen.Fine(Oval(25, -54, 29, 22), White, 6);
        });
        pen.Fine("M-20 -84H20L0 -62Z", Pink, 6);
    }
}
