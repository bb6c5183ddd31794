/*
 * Paints the hero one part at a time in plain vector shapes. A caller passes a part number to
 * Draw, which looks up the painter in Parts and hands it the pen and the outfit. Each painter
 * reads the outfit's optional pieces and falls back to bare scales, or leaves the piece out, where
 * one is null. The face is not among the parts: DrawFace is a separate call, to be made after the
 * head and its gear, or they would cover it. No state is kept here, but painters change the pen's
 * Outline, so the order of statements within them matters.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// A member added here still draws without an error: Eye would give it the open eye of its default
/// case and Mouth the closed mouth of its last branch.
/// </summary>
internal enum Face
{
    Keen,
    Calm,
    Shout,
    Happy,
    Dizzy,
}

/// <summary>Draws the hero's limbs in an outfit, each about its joint. Arms and legs hang straight down.</summary>
internal static class HeroBody
{
    /// <summary>
    /// The head in profile, with the muzzle reaching right to x 172. Its origin is the brow line,
    /// not the neck, so it only fits inside a block moved up by Brow.
    /// </summary>
    private const string Skull = "M-104 72Q-104 -36 6 -36Q92 -36 108 40Q172 44 172 98Q172 166 40 170Q-104 172 -104 72Z";
    private const string Torso = "M-66 -124Q-98 -40 -78 8Q0 36 82 8Q98 -40 64 -124Z";

    /// <summary>How far the brow line lies above the neck joint.</summary>
    private const float Brow = 157;

    /// <summary>
    /// The index is the part number given to Draw, so the order is a contract with the callers:
    /// inserting an entry shifts every later part. Arms and legs appear twice because both sides
    /// share one painter; 3 to 5 are one arm and 6 to 8 the other, 11 and 12 one leg and 13 and 14
    /// the other.
    /// </summary>
    private static readonly Action<Pen, Outfit>[] Parts =
    [
        (pen, outfit) => outfit.Wings?.Invoke(pen),
        Head,
        Chest,
        UpperArm,
        Forearm,
        Hand,
        UpperArm,
        Forearm,
        Hand,
        Belt,
        Hips,
        Thigh,
        Foot,
        Thigh,
        Foot,
        Tail,
    ];

    /// <summary>
    /// A part outside 0 to 15 throws an IndexOutOfRangeException. Part 0 draws nothing when the
    /// outfit has no wings.
    /// </summary>
    public static void Draw(Pen pen, Outfit outfit, int part) => Parts[part](pen, outfit);

    /// <summary>
    /// Paints from back to front: the gear's rear layer, horns, crest, skull with its markings,
    /// then the gear's front layer. It takes only the headgear, so a caller that comes here
    /// directly gets no radiance, which Head adds.
    /// </summary>
    public static void DrawHead(Pen pen, Headgear gear) =>
        pen.At(
            0,
            -Brow,
            () =>
            {
                pen.Outline = 8;
                gear.Behind?.Invoke(pen);
                // Gear that encloses the top of the head sets this, since the horns are drawn
                // before Over and would stick out past its edges.
                if (!gear.HidesHorns)
                {
                    pen.Shaded("M-66 6Q-108 -42 -88 -88Q-58 -46 -18 -26Z", Cream);
                    pen.Shaded("M16 -26Q6 -74 36 -106Q44 -60 70 -12Z", Cream);
                }
                pen.Fill("M-90 28L-140 40L-106 70L-138 102L-88 114Z", Coral);
                pen.Fill(
                    Skull,
                    Scales,
                    () =>
                    {
                        pen.Flat("M-110 60L-68 48Q-52 140 44 166L0 190L-110 170Z", 0x3AA76D);
                        pen.Flat("M28 122Q100 136 175 112L170 180L56 176Q26 152 28 122Z", Cream);
                        pen.At(-42, 2, () => pen.Flat(Oval(0, 0, 30, 12), White.Faded(0.4f)), -24);
                        pen.Flat(Oval(132, 58, 16, 6), White.Faded(0.35f));
                        pen.Flat(Oval(-20, 102, 21, 13), ((Paint)0xFF8A8A).Faded(0.85f));
                        pen.Flat(Oval(141, 78, 6, 8), Ink);
                        // Runs inside the skull's own callback, after the scales and cheek
                        // markings, so that face paint covers them, while the crest and horns stay
                        // untouched.
                        gear.Skin?.Invoke(pen);
                    }
                );
                pen.Outline = 7;
                gear.Over?.Invoke(pen);
            }
        );

    /// <summary>The eye and the mouth. They lie over every hat and mask, so that he can act in any of them.</summary>
    public static void DrawFace(Pen pen, Face face) =>
        pen.At(
            0,
            -Brow,
            () =>
            {
                Eye(pen, face);
                Mouth(pen, face);
            }
        );

    private static void Eye(Pen pen, Face face)
    {
        switch (face)
        {
            case Face.Calm:
                pen.Line("M-2 58Q24 78 50 58", Ink, 9);
                break;
            case Face.Happy:
                pen.Line("M-2 66Q24 30 50 66", Ink, 10);
                break;
            case Face.Dizzy:
                pen.Fine(Circle(24, 56, 29), White, 6);
                pen.Line("M24 56Q32 52 31 62Q26 72 15 63Q8 48 24 42Q42 42 43 58", Ink, 5);
                pen.Fine("M-16 72Q-34 104 -16 108Q2 104 -16 72Z", Sky);
                break;
            // Keen and Shout share this eye. Shouting shrinks the pupil from 17 by 22 to 12 by 16
            // and its glint from 7 to 4, and steepens the brow: it drops 28 over a width of 66,
            // against 15 over 62.
            default:
                var fierce = face == Face.Shout;
                pen.Fine(Oval(24, 56, 29, 33), White, 6);
                pen.Flat(fierce ? Oval(35, 60, 12, 16) : Oval(32, 59, 17, 22), Ink);
                pen.Flat(Circle(38, fierce ? 55 : 50, fierce ? 4 : 7), White);
                pen.Flat(Circle(27, 69, 3), White);
                pen.Line(fierce ? "M-8 14L58 42" : "M-8 14L54 29", Ink, 10);
                break;
        }
    }

    private static void Mouth(Pen pen, Face face)
    {
        // An open mouth serves both shouting and laughing, so only the eye tells these two faces
        // apart. Likewise Keen and Calm share the closed mouth with its one tooth in the last
        // branch.
        if (face is Face.Shout or Face.Happy)
        {
            pen.Fill(
                "M24 112Q90 126 162 110Q140 158 80 158Q36 154 24 112Z",
                0x7A2140,
                () =>
                {
                    pen.Flat(Oval(78, 158, 36, 18), 0xFF7F96);
                    pen.Flat("M56 114L68 138L80 116ZM118 116L128 136L140 112Z", White);
                }
            );
        }
        else if (face == Face.Dizzy)
        {
            pen.Line("M30 134Q48 116 66 130T102 130T138 126L160 122", Ink, 7);
        }
        else
        {
            pen.Fine("M66 129L78 152L90 130Z", White, 5);
            pen.Line("M18 114Q84 140 166 116M12 120L24 108", Ink, 7);
        }
    }

    private static void Head(Pen pen, Outfit outfit)
    {
        if (outfit.Radiance is { } light)
        {
            // Cutting out the circle of 142 leaves the middle of the star open behind the head.
            // The ring drawn next is 10 wide at radius 144, so it spans 139 to 149 and hides the
            // cut edge; change the two radii together.
            pen.Flat(Star(-10, -140, 190, 150, 16) - Circle(-10, -140, 142), light);
            pen.Line(Circle(-10, -140, 144), light.Light, 10);
            pen.Around(-10, -140, 8, () => pen.Twinkle(0, -152, 22, White));
        }
        DrawHead(pen, outfit.Head);
    }

    private static void Chest(Pen pen, Outfit outfit)
    {
        // The cape comes before the torso so that it hangs behind the back.
        if (outfit.Cape is { } cape)
        {
            // Repeats the lower edge of the cape's outline below, from its outer tip to the waist,
            // so that the trim follows the cloth. Edit both paths alike, or the trim drifts off
            // the edge.
            const string Hem = "M-214 -6Q-186 34 -150 22Q-112 54 -66 30";
            pen.Shaded(
                "M-50 -122Q-140 -100 -214 -6Q-186 34 -150 22Q-112 54 -66 30L0 -60Z",
                cape,
                () =>
                {
                    pen.Line("M-84 -90Q-130 -40 -150 22", cape.Shade, 7);
                    pen.Line(Hem, outfit.Trim, 24);
                }
            );
        }
        pen.Outline = 8;
        pen.Shaded(
            Torso,
            outfit.Cloth,
            () =>
            {
                // The emblem on the chest is drawn with a thinner outline. The width goes back to
                // 8 before the callback ends, so that nothing drawn after it inherits the emblem's
                // 5.
                pen.Outline = 5;
                pen.At(16, -58, () => outfit.Front?.Invoke(pen));
                pen.Flat(Oval(10, -112, 90, 20), Ink.Faded(0.18f));
                pen.Outline = 8;
            },
            20
        );
    }

    /// <summary>
    /// Layers go from skin to armor: the scales are painted under a sleeve too, then the sleeve,
    /// then the shoulder plate. Without pauldrons the method ends early, so Spiked has no effect on
    /// its own.
    /// </summary>
    private static void UpperArm(Pen pen, Outfit outfit)
    {
        pen.Shaded(Box(-21, -18, 42, 76, 21), Scales);
        if (outfit.Sleeves is { } sleeve)
            pen.Shaded("M-24 0Q-24 -24 0 -24Q24 -24 24 0L25 40Q0 48 -25 40Z", sleeve);
        if (outfit.Pauldrons is not { } plate)
            return;

        if (outfit.Spiked)
            pen.Fill("M-30 8L-66 -8L-28 -14L-42 -48L-6 -26Z", outfit.Trim);
        pen.Shaded(
            "M-36 20Q-40 -30 0 -30Q40 -30 36 20Q0 34 -36 20Z",
            plate,
            () =>
            {
                pen.Line("M-36 20Q0 34 36 20", outfit.Trim, 20);
                pen.Flat(Oval(8, -12, 13, 6), White.Faded(0.55f));
            }
        );
    }

    private static void Forearm(Pen pen, Outfit outfit) =>
        pen.Shaded(
            Box(-20, -18, 40, 64, 19),
            outfit.Forearms ?? Scales,
            () =>
            {
                // The cuff belongs to the covering: a bare forearm gets none. At 48 wide it
                // overhangs the 40 of the arm on both sides.
                if (outfit.Forearms is not null)
                    pen.Flat(Box(-24, 12, 48, 40), outfit.Trim);
            }
        );

    private static void Hand(Pen pen, Outfit outfit)
    {
        pen.Shaded(Oval(0, 2, 25, 24), outfit.Gloves ?? Scales);
        pen.Line("M-6 15V24M8 14V23", Ink, 4);
    }

    private static void Belt(Pen pen, Outfit outfit)
    {
        // An outfit without a belt still gets a narrow band in its trim color across the waist,
        // where the torso meets the hips.
        if (outfit.Belt is not { } belt)
        {
            pen.Fine("M-82 0Q0 26 86 0L81 14Q0 40 -77 14Z", outfit.Trim, 6);
            return;
        }

        pen.Shaded("M-85 -16Q0 6 88 -16L83 12Q0 36 -81 12Z", belt);
        pen.Fine(Box(2, -11, 40, 38, 9), Gold, 6);
        pen.Flat(Box(15, 1, 14, 14, 4), Gold.Shade);
    }

    /// <summary>
    /// A skirt takes the place of the trousers here only; Thigh still paints Pants below it, or
    /// scales when there are none.
    /// </summary>
    private static void Hips(Pen pen, Outfit outfit)
    {
        if (outfit.Skirt is { } skirt)
        {
            pen.Shaded(
                "M-76 -20L-98 36Q0 66 102 36L80 -20Z",
                skirt,
                () =>
                {
                    pen.Line("M-98 36Q0 66 102 36", outfit.Trim, 22);
                    pen.Line("M-36 0L-44 52M50 0L58 50", Ink.Faded(0.35f), 4);
                }
            );
        }
        else
        {
            pen.Shaded("M-76 -22Q-80 18 -56 24Q0 38 60 24Q84 18 80 -22Z", outfit.Pants ?? Scales);
        }
    }

    private static void Thigh(Pen pen, Outfit outfit) =>
        pen.Shaded("M-29 -6Q0 -34 29 -6L28 40Q0 50 -28 40Z", outfit.Pants ?? Scales);

    private static void Foot(Pen pen, Outfit outfit) =>
        pen.Shaded(
            "M-23 -12H23V14Q50 20 46 38Q45 46 34 46H-14Q-32 46 -24 20Z",
            outfit.Boots ?? Scales,
            () =>
            {
                // Bare feet show two claws, while boots get a sole in the trim color.
                if (outfit.Boots is null)
                    pen.Flat(Oval(40, 39, 9, 9) + Oval(23, 42, 8, 9), Cream);
                else
                    pen.Flat(Box(-34, 35, 90, 14), outfit.Trim);
            }
        );

    private static void Tail(Pen pen, Outfit outfit)
    {
        pen.Fill("M-52 -6L-66 -36L-84 -8L-106 -40L-118 -16Z", Coral);
        // The rear spike takes the trim color only when the outfit has both pauldrons and a cape;
        // with either missing it stays coral like the crest.
        pen.Fill("M-156 -28L-192 -84L-126 -68Z", outfit.Pauldrons is null || outfit.Cape is null ? Coral : outfit.Trim);
        // Painted last, so that the tail covers the roots of the spikes.
        pen.Fill("M8 -30Q-96 18 -150 -50Q-158 56 14 32Z", Scales, () => pen.Line("M-156 -40Q-150 58 14 36", Cream, 22));
    }
}
