/*
 * Draws the envoy whole and the narrator in separate limbs, so that his arms, eyes and mouth can
 * be changed without redrawing the rest. Envoy serves three pictures through its two flags and
 * leaves the head to EnvoyHead. Shapes are painted from back to front, and many joins are hidden
 * merely by what is painted later, so the order of calls matters. Limbs are drawn about their
 * pivot with y growing downwards, while the two mouths are pictures of 30 by 20 measured from the
 * top left corner.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>The envoy from Mars, and the narrator of the third ending in his pieces.</summary>
internal sealed class Guests : IArtFamily
{
    private static readonly Paint Martian = 0xB9E05A;
    private static readonly Paint Skin = 0xFFD2A8;

    public void Register(Catalog catalog)
    {
        catalog.AddLimb("story/envoy", pen => Envoy(pen, veiled: false));
        catalog.AddLimb("story/envoy_veiled", pen => Envoy(pen, veiled: true));
        catalog.AddLimb("canta_ending/bbang", pen => Envoy(pen, veiled: false, armIsRaised: true));
        catalog.AddLimb("canta_ending/bbang_arm", EnvoyArm);
        // Shifting the neck joint down to y 100 puts the pivot in the upper half of the face.
        catalog.AddLimb("canta_ending/mask", pen => pen.At(-16, 100, () => Actors.DrawGrandpaHead(pen, Face.Happy)));

        catalog.AddLimb("canta_ending/sj_body", NarratorBody);
        catalog.AddLimb("canta_ending/sj_head", NarratorHead);
        catalog.AddLimb("canta_ending/sj_eyes", NarratorEyes);
        // The sleeve starts at the shoulder, which is the pivot of both arms, and the hand's
        // centre must lie close to the sleeve's last point: here (92, 200) beside (70, 196).
        catalog.AddLimb("canta_ending/sj4_1", pen => NarratorArm(pen, "M0 0L-36 150L70 196", 92, 200));
        catalog.AddLimb("canta_ending/sj4_2", pen => NarratorArm(pen, "M0 0L-110 96L-214 6", -230, -10));
        catalog.Add("canta_ending/mouth_close", 30, 20, pen => pen.Line("M3 9Q15 13 27 9", Ink, 2.6f));
        catalog.Add("canta_ending/mouth_open", 30, 20, OpenMouth);
    }

    /// <summary>She is 560 units tall. Behind a fan and under a shawl she passes for a dancer.</summary>
    private static void Envoy(Pen pen, bool veiled, bool armIsRaised = false)
    {
        // The ground is y 0. The head's origin is at -370 and the antenna balls reach 192 above
        // it, which gives a height of 562.
        pen.Flat(Oval(0, 0, 120, 20), Ink.Faded(0.3f));
        // Legs and arms come before the dress, which then covers their upper ends: the legs start
        // at y -110, above the hem.
        pen.BothSides(() =>
        {
            pen.Tube("M34 -110V-40", Martian, 18);
            pen.Shaded("M18 -48Q40 -44 52 -26Q88 -22 88 0H44L32 -16L28 0H18Z", Red);
        });
        pen.Tube("M-52 -250Q-134 -210 -78 -170", Martian, 20);
        // Only the arm on the right of the picture changes. With the flag it runs outwards to
        // (130, -90); otherwise it bends back to the waist at (78, -170).
        pen.Tube(armIsRaised ? "M46 -256Q110 -220 130 -90" : "M52 -250Q134 -210 78 -170", Martian, 20);
        pen.Shaded(
            "M-46 -280L-54 -200Q-110 -160 -122 -96Q0 -62 122 -96Q110 -160 54 -200L46 -280Z",
            Pink,
            () =>
            {
                // Repeats the lower curve of the dress, so the two paths have to change together.
                pen.Line("M-122 -96Q0 -62 122 -96", White, 26);
                pen.Fine(Box(-70, -212, 140, 26), Violet, 5);
                pen.Fine(Star(0, -199, 26, 13), Gold, 5);
            }
        );
        pen.At(0, -370, () => EnvoyHead(pen, veiled));
    }

    private static void EnvoyHead(Pen pen, bool veiled)
    {
        // The veiled head is a drawing of its own and returns early, without antennae, hair or
        // mouth.
        if (veiled)
        {
            pen.Shaded("M-140 110Q-160 -140 0 -140Q160 -140 140 110Q0 150 -140 110Z", Violet);
            pen.Shaded(Oval(0, 0, 96, 86), Martian);
            pen.BothSides(() => pen.Line("M18 -34Q40 -16 66 -36M60 -30L76 -20M48 -24L56 -10", Ink, 7));
            // The fan goes on last and hides the face from about y -8 downwards, leaving the shut
            // eyes above it. Its ribs meet at the lowest point, (0, 136).
            pen.Fill(
                "M0 136L-124 28Q0 -44 124 28Z",
                Cream,
                () =>
                {
                    pen.Line("M-124 28Q0 -44 124 28", Red, 34);
                    pen.Line("M0 136L-76 0M0 136L-26 -8M0 136L26 -8M0 136L76 0", Wood, 5);
                }
            );
            return;
        }

        pen.BothSides(() =>
        {
            pen.Tube("M44 -90Q50 -150 88 -168", Martian, 10);
            pen.Shaded(Circle(94, -172, 20), Gold);
        });
        // Five circles joined into one shape. The face is painted over their inner parts and over
        // the roots of the antennae.
        pen.Shaded(
            Circle(-96, -30, 50)
                + Circle(96, -30, 50)
                + Circle(-56, -82, 52)
                + Circle(56, -82, 52)
                + Circle(0, -96, 48),
            Orange
        );
        pen.Shaded("M-112 -10Q-104 -92 0 -88Q104 -92 112 -10Q104 92 0 104Q-104 92 -112 -10Z", Martian, depth: 16);
        pen.BothSides(() =>
        {
            pen.Fine("M14 6Q20 -44 92 -40Q92 20 14 6Z", Coal, 6);
            pen.Flat(Oval(58, -22, 13, 7), White);
            pen.Line("M84 -38L104 -56", Ink, 7);
            pen.Flat(Oval(70, 38, 18, 11), Pink.Faded(0.8f));
        });
        pen.Fill(
            "M-44 46Q0 58 48 40Q34 88 0 86Q-32 84 -44 46Z",
            Red,
            () => pen.Flat("M-34 54Q0 66 38 50L30 66Q0 76 -26 68Z", White)
        );
    }

    /// <summary>The forearm with which she holds her mask.</summary>
    private static void EnvoyArm(Pen pen)
    {
        pen.Outline = 12;
        pen.Tube("M270 300Q250 40 60 -170", Martian, 42);
        pen.Shaded(Circle(56, -190, 46), Martian);
    }

    /// <summary>From the neck down to the desk.</summary>
    private static void NarratorBody(Pen pen)
    {
        // This arm rests and belongs to the body. It is drawn before the jacket, which covers the
        // shoulder.
        pen.Tube("M126 70L166 220L70 262", Navy, 62);
        pen.Shaded(Circle(44, 266, 34), Skin);
        pen.Shaded(
            "M-40 0L-132 36Q-156 170 -136 330H136Q156 170 132 36L40 0Z",
            Navy,
            () =>
            {
                pen.Fine("M-46 0L0 190L46 0Z", White, 6);
                pen.Fine("M-14 34H14L24 140L0 186L-24 140Z", Red, 5);
                pen.Line("M-50 4L-76 76L-44 90L0 196L44 90L76 76L50 4", Ink, 6);
            },
            depth: 22
        );
    }

    private static void NarratorArm(Pen pen, Shape sleeve, float handX, float handY)
    {
        // The hand goes first so that the cuff overlaps it; in EnvoyArm, the hand covers the end
        // of the arm instead.
        pen.Shaded(Circle(handX, handY, 34), Skin);
        pen.Tube(sleeve, Navy, 62);
    }

    /// <summary>About the neck, with the eyes shut and no mouth.</summary>
    private static void NarratorHead(Pen pen)
    {
        pen.BothSides(() => pen.Shaded(Oval(118, -118, 20, 30), Skin));
        // Covers the inner halves of the ears, whose centres are at x 118 while the head ends at
        // 116. It reaches 20 below the neck joint and so overlaps the collar.
        pen.Shaded(Box(-116, -264, 232, 284, 104), Skin, depth: 16);
        pen.Shaded(
            "M-122 -140Q-156 -300 -10 -304Q70 -330 108 -270Q144 -236 122 -140Q104 -200 64 -226Q-30 -186 -96 -204Z",
            Iron
        );
        pen.BothSides(() =>
        {
            pen.Line("M22 -166L80 -176", Ink, 12);
            pen.Line("M30 -124Q50 -112 70 -124", Ink, 7);
            pen.Line(Circle(50, -122, 38), Leather, 7);
        });
        // The bridge fills the gap between the lenses: centres at 50 less a radius of 38 leave 12
        // on either side.
        pen.Line("M-12 -124H12", Leather, 7);
        pen.Line("M2 -100L-12 -74H6", Skin.Shade, 7);
    }

    /// <summary>
    /// The centres at x 50 match the lenses of NarratorHead. Placed at the height of the lenses,
    /// these ovals fit inside them and cover the shut eyes.
    /// </summary>
    private static void NarratorEyes(Pen pen) =>
        pen.BothSides(() =>
        {
            pen.Fine(Oval(50, 0, 26, 20), White, 5);
            pen.Flat(Circle(48, 0, 12), Ink);
        });

    private static void OpenMouth(Pen pen)
    {
        pen.Outline = 2;
        pen.Fill(Oval(15, 10, 12, 8), 0x7A2140, () => pen.Flat(Oval(15, 17, 8, 5), 0xFF7F96));
    }
}
