/*
 * Draws the story's hand-held things, creatures and signs, nearly all as limbs about the origin;
 * the balloon's tail is a picture of 70 by 56 measured from its corner. GalaxyCoin is shared with
 * Slides and StorySets, which scale it from its radius of 100. The faces in the basket and on the
 * card are borrowed from HeroBody and Actors, so a change there shows here too.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>The small things of the story, each drawn about its pivot.</summary>
internal sealed class StoryProps : IArtFamily
{
    public void Register(Catalog catalog)
    {
        catalog.Add("story/balloon_tail", 70, 56, BalloonTail);
        catalog.AddLimb("story/eyes", Eyes);
        catalog.AddLimb("story/baby", Baby);
        catalog.AddLimb("story/earth", Earth);
        catalog.AddLimb("canta_ending/id_card", IdCard);
        // WormholeGun is drawn level and turned here about the middle of its grip, which is the
        // pivot.
        catalog.AddLimb("canta_ending/gun", pen => pen.At(0, 0, () => WormholeGun(pen), degrees: -45));
        catalog.AddLimb("canta_ending/wormhole", Wormhole);
        catalog.AddLimb("canta_ending/fishing", Fish);
        catalog.AddLimb(
            "canta_ending/tongue",
            pen => pen.Shaded("M-26 0H26V56Q0 100 -26 56Z", Red, () => pen.Line("M0 0V50", Wine, 5))
        );
    }

    public static void GalaxyCoin(Pen pen)
    {
        pen.Shaded(Circle(0, 0, 100), Gold);
        pen.Flat(Circle(0, 0, 74), Navy);
        pen.At(0, 0, () => pen.Line(Oval(0, 0, 62, 22), Sky, 7), degrees: -25);
        pen.Flat(Star(0, 0, 50, 16, 4), Lemon);
    }

    private static void BalloonTail(Pen pen)
    {
        pen.Flat("M20 0V8Q22 34 6 50Q48 44 62 8V0Z", White);
        // The line starts at y 9 and leaves the top edge bare, so that the tail can run into the
        // balloon without a seam.
        pen.Line("M20 9Q22 34 6 50Q48 44 62 9", Ink, 6);
    }

    /// <summary>A third of their size, because they open to a scale of 3.</summary>
    private static void Eyes(Pen pen)
    {
        // A loop instead of BothSides, because the pupils and glints are shifted to the same side
        // in both eyes; mirrored, they would squint.
        foreach (var x in new[] { -26, 26 })
        {
            pen.Flat(Oval(x, 0, 20, 24), White);
            pen.Flat(Oval(x - 5, -3, 10, 13), Ink);
            pen.Flat(Circle(x - 2, -9, 4), White);
        }
    }

    private static void Baby(Pen pen)
    {
        pen.Tube("M-116 -70Q0 -330 116 -70", Wood, 12);
        pen.At(
            -22,
            -64,
            () =>
            {
                HeroBody.DrawHead(pen, new Headgear());
                HeroBody.DrawFace(pen, Face.Calm);
            },
            degrees: -10,
            scale: 0.46f
        );
        // Set after the head, so that it applies only to the blanket and basket. These are painted
        // last and cover the neck.
        pen.Outline = 7;
        pen.Shaded("M-112 -70Q-20 -62 30 -84Q96 -112 116 -60Z", Sky);
        pen.Shaded(
            "M-128 -72H128Q120 0 70 0H-70Q-120 0 -128 -72Z",
            Wood,
            () => pen.Line("M-128 -48H128M-128 -24H128M-70 -72V0M-24 -72V0M24 -72V0M70 -72V0", Leather, 4)
        );
    }

    private static void Earth(Pen pen)
    {
        // The glow shows as a ring 30 units wide around the globe's radius of 190.
        pen.Flat(Circle(0, 0, 220), Sky.Faded(0.18f));
        pen.Shaded(
            Circle(0, 0, 190),
            Blue,
            () =>
            {
                pen.Flat("M-170 -100Q-90 -190 -30 -120Q-20 -70 -80 -40Q-60 20 -110 40Q-190 0 -170 -100Z", Scales);
                pen.Flat("M30 -150Q150 -170 190 -40Q130 -10 100 -60Q30 -60 30 -150Z", Scales);
                pen.Flat("M0 30Q80 -10 130 60Q110 150 40 160Q30 90 0 30Z", Scales);
                pen.Line("M-120 100H-40M-20 -20H70", White.Faded(0.7f), 20);
            }
        );
    }

    private static void IdCard(Pen pen)
    {
        pen.Fill(Box(-220, -130, 440, 260, 22), Cream, () => pen.Flat(Box(-220, -130, 440, 64), Sky));
        pen.Text("주민등록증", 0, -96, 36, Ink);
        pen.Text("노빡구", -100, -20, 46, Ink);
        pen.Line("M-184 36H0M-184 68H-20M-184 98H-80", Wood, 12);
        // The photograph spans y -48 to 110, so the neck joint at 86 sits 24 above its lower edge.
        pen.Fill(
            Box(40, -48, 156, 158, 10),
            White,
            () => pen.At(104, 86, () => Actors.DrawGrandpaHead(pen, Face.Keen), scale: 0.42f)
        );
    }

    private static void WormholeGun(Pen pen)
    {
        pen.Shaded(Box(-20, -40, 40, 80, 14), Coal);
        pen.Shaded("M130 -66L210 -96V-4L130 -34Z", Iron);
        // The barrel reaches x 150 and covers the narrow end of the nozzle, which starts at 130.
        // The rim below matches the nozzle's wide end: 46 above and below y -50.
        pen.Shaded(Oval(50, -50, 100, 48), Violet, () => pen.Line("M30 -100V0M70 -100V0M110 -100V0", Sky, 12));
        pen.Fill(Oval(212, -50, 14, 46), Sky);
    }

    private static void Wormhole(Pen pen)
    {
        pen.Flat(Circle(0, 0, 260), Violet.Faded(0.35f));
        pen.Flat(Circle(0, 0, 220), 0x3A2080);
        pen.Around(
            0,
            0,
            5,
            () => pen.Flat("M0 0Q130 -20 130 -120Q120 -220 10 -256Q84 -180 78 -116Q70 -40 0 0Z", Violet)
        );
        // A second pass, so that the edges lie over all five arms; drawn together with the fills,
        // an edge could be covered by the next arm.
        pen.Around(0, 0, 5, () => pen.Line("M0 0Q130 -20 130 -120Q120 -220 10 -256", Sky, 8));
        // Hides the point where the arms meet.
        pen.Flat(Circle(0, 0, 62), 0x0B0920);
    }

    /// <summary>A fish that jeers from its hook. The pivot is in its mouth, where the tongue hangs.</summary>
    private static void Fish(Pen pen)
    {
        // Line and hook come before the body, which covers the hook's lower end at y -130.
        pen.Line("M0 -900V-190", Steel, 4);
        pen.Tube("M0 -190V-130", Iron, 8);
        pen.Shaded("M150 -40L260 -130Q236 -40 260 50Z", Coral);
        pen.Shaded(
            Oval(30, -40, 160, 108),
            Sky,
            () => pen.Line("M110 -110Q140 -40 110 30M150 -84Q168 -40 150 4", Blue, 8)
        );
        pen.Fine(Circle(-52, -72, 28), White, 6);
        pen.Flat(Circle(-58, -70, 13), Ink);
        pen.Line("M66 -92L28 -72L66 -56", Ink, 9);
        // The mouth is 120 wide around the pivot, so the tongue limb, 52 wide and starting at y 0,
        // hangs inside it when both share a position.
        pen.Fill("M-60 -14H60Q50 34 0 34Q-50 34 -60 -14Z", 0x7A2140);
    }
}
