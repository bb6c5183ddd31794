/*
 * Draws the effects that the hero's clips show, move and scale, and registers them under "hero/".
 * Register hands the catalog a drawing function for each picture, and Bolt draws the four
 * lightning pictures. Most glows are stacked from a wide faded shape to a narrow pale one, so the
 * drawing order matters. Up is negative here, while a stance's Y grows upwards.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>The trails and lights that the hero's clips show.</summary>
internal sealed class HeroEffects : IArtFamily
{
    /// <summary>
    /// The position in this array is the frame number that Bolt receives and that the clips' Frame
    /// track counts through, so order and length must match both.
    /// </summary>
    public static readonly string[] Bolts = ["hero/bolt0", "hero/bolt1", "hero/bolt2", "hero/bolt3"];

    public void Register(Catalog catalog)
    {
        // The prefix is added here; the bolts already carry full paths and go to the catalog
        // directly.
        void Add(string name, Action<Pen> draw) => catalog.Add($"hero/{name}", () => FigureParts.Limb(draw));

        Add("shadow", pen => pen.Flat(Oval(0, 2, 150, 21), Ink.Faded(0.35f)));
        Add(
            "trail",
            pen =>
            {
                // Both shapes share the outer edge, and the white one returns closer to it, so
                // only the rim of the swing is bright. Change the first curve in both.
                pen.Flat("M20 -370Q440 -300 366 110Q300 90 250 50Q300 -220 20 -370Z", Sky.Faded(0.5f));
                pen.Flat("M20 -370Q440 -300 366 110Q350 -230 20 -370Z", White);
            }
        );
        Add(
            "whirl",
            pen =>
                pen.Around(
                    0,
                    0,
                    3,
                    () =>
                    {
                        pen.Flat("M-120 -330Q300 -400 350 40Q220 -280 -120 -330Z", Orange.Faded(0.7f));
                        pen.Flat("M-120 -330Q300 -400 350 40Q270 -340 -120 -330Z", Cream);
                    }
                )
        );
        Add(
            "streak",
            pen =>
            {
                // Both layers end in the same tip at 290, 0, which points the streak to the right.
                pen.Flat("M-300 -70L290 0L-300 70L-150 24L-340 0L-150 -24Z", Sky.Faded(0.55f));
                pen.Flat("M-120 -18L290 0L-120 18L-200 0Z", White);
                pen.Line(Oval(130, 0, 20, 76), White, 7);
            }
        );
        Add(
            "cross",
            pen =>
                pen.BothSides(() =>
                {
                    // BothSides repeats the single slash mirrored, and the two together make the
                    // cross.
                    pen.Flat("M-230 -220Q60 -70 230 220Q-50 50 -230 -220Z", Pink.Faded(0.8f));
                    pen.Flat("M-230 -220Q26 -30 230 220Q-20 20 -230 -220Z", White);
                })
        );
        Add(
            "quake",
            pen =>
            {
                const string Burst =
                    "M-280 0L-330 -110L-190 -60L-200 -240L-80 -120L0 -330L80 -120L200 -240L190 -60L330 -110L280 0Q0 50 -280 0Z";
                pen.Flat(Burst, Orange.Faded(0.85f));
                // Scaling about the origin keeps the inner burst on the same ground line as the
                // outer one.
                pen.At(0, 0, () => pen.Flat(Burst, Cream), scale: 0.62f);
                pen.BothSides(() => pen.Shaded("M240 -190L276 -212L304 -182L282 -150L248 -156Z", Iron));
            }
        );
        Add(
            "beam",
            pen =>
            {
                // Girth thins the beam but doesn't shorten it: the box is 160, 115 and 67 high and
                // always 460 long. It starts at x 0, so a clip that raises ScaleX makes it shoot
                // out from its origin.
                foreach (var (paint, girth) in new[] { (Blue.Faded(0.6f), 1f), (Sky, 0.72f), (White, 0.42f) })
                    pen.Flat(
                        Box(0, -80 * girth, 460, 160 * girth, 80) + Star(420, 0, 220 * girth, 140 * girth, 12),
                        paint
                    );
            }
        );
        Add(
            "orb",
            pen =>
            {
                pen.Flat(Star(0, 0, 130, 102, 14), Blue.Faded(0.5f));
                pen.Flat(Circle(0, 0, 94), Sky);
                pen.Flat(Circle(0, 0, 70), White);
                // The circles look alike at every angle; these three swirls are what makes the
                // clip's rotation visible.
                pen.Around(0, 0, 3, () => pen.Line("M0 -82Q70 -70 60 10", Sky.Light, 8));
            }
        );
        Add(
            "star",
            pen =>
            {
                pen.Flat(Circle(0, 0, 110), Pink.Faded(0.4f));
                pen.Shaded(Star(0, 0, 96, 48), Lemon);
                pen.Around(0, 0, 5, () => pen.Twinkle(0, 116, 26, White));
            }
        );
        Add(
            "sigil",
            pen =>
            {
                pen.Flat(Circle(0, 0, 250), Gold.Faded(0.28f));
                pen.Line(Circle(0, 0, 250), Lemon, 10);
                pen.Line(Star(0, 0, 208, 150, 8), Cream, 6);
                pen.Line(Circle(0, 0, 210), Cream, 5);
                // Sixteen twinkles, 22.5 degrees apart, run midway between the rings of radius 210
                // and 250.
                pen.Around(0, 0, 16, () => pen.Twinkle(0, 230, 15, White));
            }
        );
        Add(
            "aura",
            pen =>
            {
                // The flame's foot is near the origin, so the inner copy at 0.8 still stands on
                // the ground and only its tip drops, from 650 to 520.
                const string Flame =
                    "M0 10Q-270 10 -270 -260L-210 -220L-220 -440L-140 -380L-90 -580L-30 -500L30 -650L90 -490L170 -550L180 -370L260 -420L230 -220L290 -250Q270 10 0 10Z";
                pen.Flat(Flame, Orange.Faded(0.7f));
                pen.At(0, 0, () => pen.Flat(Flame, Lemon.Faded(0.85f)), scale: 0.8f);
            }
        );
        // Each pass has its own frame variable, so every stored function keeps its own number.
        foreach (var (frame, path) in Bolts.Index())
            catalog.Add(path, () => FigureParts.Limb(pen => Bolt(pen, frame)));
    }

    /// <summary>Lightning that ends at the origin.</summary>
    private static void Bolt(Pen pen, int frame) =>
        pen.At(
            0,
            0,
            () =>
            {
                // Two shapes and a mirror give four pictures: 0 and 1 use the first shape, 2 and 3
                // the second, and odd ones are flipped. Both main strokes end at 0, 0, so flipping
                // leaves the point of impact in place.
                Shape bolt =
                    frame < 2
                        ? "M-40 -700L50 -520L-50 -430L60 -260L-36 -170L0 0M50 -520L150 -440L120 -360"
                        : "M30 -700L-60 -580L44 -450L-56 -320L40 -140L0 0M-56 -320L-150 -250L-130 -160";
                pen.Line(bolt, Sky.Faded(0.5f), 64);
                pen.Line(bolt, Lemon, 32);
                pen.Line(bolt, White, 14);
                pen.Flat(Star(0, 0, 130, 46, 9), Lemon);
                pen.Flat(Star(0, 0, 80, 30, 9), White);
            },
            mirrored: frame % 2 == 1
        );
}
