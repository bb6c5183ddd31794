/*
 * Builds headgear for the hero's head out of paints and a few sizes. Nothing is painted when a
 * method here is called: it returns a Headgear holding actions that run later on a pen. Wear,
 * Cover and Behind choose the slot the drawing goes in and whether it hides his horns, and the
 * other methods go through them or fill the Skin slot themselves. The head looks right and y grows
 * downwards, so smaller y is higher. Actions joined with + run from left to right, so the last one
 * lies on top.
 */
using static Dorvik.Art.Emblems;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>Headgear. The crown of the head is at y = -36, the eye at (24, 56), the back of the head at x = -104.</summary>
internal static class Hats
{
    /// <summary>
    /// The top reaches y = -58, 22 above the crown, so that the cloth has thickness. The lower edge
    /// passes about y = 8 in the middle, well clear of the eye at 56.
    /// </summary>
    private const string Dome = "M-110 44Q-116 -58 4 -58Q98 -58 106 14Q0 -14 -110 44Z";

    public static Headgear Wear(Action<Pen> draw) => new(draw);

    /// <summary>
    /// For headgear that closes over the crown, where horns would otherwise stick through it.
    /// </summary>
    public static Headgear Cover(Action<Pen> draw) => new(draw, HidesHorns: true);

    /// <summary>
    /// Leaves HidesHorns unset; headgear that should also replace the horns has to add it, as
    /// Antlers does.
    /// </summary>
    public static Headgear Behind(Action<Pen> draw) => new() { Behind = draw };

    /// <summary>
    /// The default y puts the emblem on the brow, just ahead of the eye and between it and the
    /// crown.
    /// </summary>
    public static Headgear Badge(Action<Pen> emblem, float y = -28) => Wear(emblem.At(34, y));

    /// <summary>
    /// The loose ends of the knot come first, so that the band itself covers the place where they
    /// meet it.
    /// </summary>
    public static Headgear Band(Paint paint) =>
        Wear(
            Piece("M-102 26L-160 -6L-150 24L-168 52Z", paint)
                + Piece("M-104 40L-94 10Q-6 -34 82 -14L96 10Q0 -10 -104 40Z", paint)
        );

    public static Headgear Cap(Paint paint, Paint peak) =>
        Cover(Piece(Dome, paint) + Piece("M40 2Q110 -20 168 10Q160 26 104 18Z", peak) + Ball(-4, -60, 10, peak));

    /// <summary>
    /// The rim line repeats the front edge of the outline, from 110 16 to -62 132, so the two paths
    /// must change together.
    /// </summary>
    public static Headgear Helmet(Paint paint, Paint rim) =>
        Cover(pen =>
        {
            pen.Shaded(
                "M-118 122Q-140 -62 4 -62Q102 -62 110 16Q20 -10 -34 22Q-36 84 -62 132Z",
                paint,
                () =>
                {
                    pen.Line("M110 16Q20 -10 -34 22Q-36 84 -62 132", rim, 28);
                    pen.Flat(Oval(-20, -38, 34, 9), White.Faded(0.5f));
                }
            );
            pen.Shaded(Circle(-76, 64, 21), rim);
        });

    /// <summary>A close hood that leaves the face free.</summary>
    public static Headgear Hood(Paint paint, Action<Pen>? pattern = null) =>
        Cover(pen =>
            pen.Shaded(
                "M-10 176Q-128 172 -120 64Q-114 -54 6 -54Q104 -54 114 30Q60 -14 0 2Q-50 30 -46 96Q-42 150 -10 176Z",
                paint,
                () => pattern?.Invoke(pen),
                16
            )
        );

    /// <summary>A cloth over the whole head but for the eye and the snout.</summary>
    public static Headgear Mask(Paint paint, Paint eye) =>
        new()
        {
            Skin = pen =>
            {
                // The cloth goes over the eye as well, so the opening has to be painted after it.
                pen.Fill("M-120 -50H120V44Q60 90 0 112Q-10 150 20 190H-120Z", paint);
                pen.Fine("M-52 8Q20 -4 70 32Q74 92 14 98Q-34 84 -52 8Z", eye);
            },
        };

    /// <summary>
    /// The upper edge runs at about y = 94 under the eye, which leaves the eye free.
    /// </summary>
    public static Headgear Muffler(Paint paint) =>
        new() { Skin = pen => pen.Shaded("M-120 92Q0 112 104 62L190 50V190H-120Z", paint) };

    /// <summary>
    /// Drawn around the middle of the brim, then moved and tilted as one. The height is measured up
    /// from the brim and the top bulges by another 11: a height of 100 peaks at 111. The reach is
    /// half the brim's width and must be more than 68, half the crown's foot, for the brim to show
    /// at the sides.
    /// </summary>
    public static Headgear Brimmed(Paint paint, Paint band, float height, float reach) =>
        Cover(pen =>
            pen.At(
                -4,
                -4,
                () =>
                {
                    pen.Shaded(Oval(0, 0, reach, 20), paint);
                    pen.Shaded(
                        $"M-68 -2L-58 {-height}Q0 {-height - 22} 58 {-height}L68 -2Q0 12 -68 -2Z",
                        paint,
                        () => pen.Flat(Box(-80, -28, 160, 44), band)
                    );
                },
                -7
            )
        );

    public static Headgear Cone(Paint paint, Paint band) =>
        Cover(pen =>
        {
            pen.Shaded(
                "M-88 10Q-60 -60 -56 -112L-118 -122Q-60 -172 -8 -146Q44 -90 84 -8Z",
                paint,
                () => pen.Twinkle(-14, -78, 24, band)
            );
            // Comes after the cone to cover its straight lower edge.
            pen.Shaded("M-112 44L-104 4Q0 -44 96 -18L106 12Q0 -10 -112 44Z", band);
        });

    /// <summary>
    /// Built around the middle of its base, so that scale makes it grow from where it sits on the
    /// head. The balls lie on the tips of the points, so they move with the path.
    /// </summary>
    public static Headgear Crown(Paint metal, Paint gem, float scale = 1) =>
        Cover(
            (
                Piece("M-66 0L-84 -84L-38 -48L0 -104L38 -48L84 -84L66 0Q0 14 -66 0Z", metal)
                + Gem(gem).At(0, -28, 0.8f)
                + Mirrored(Ball(84, -86, 11, gem))
                + Ball(0, -106, 12, gem)
            ).At(-8, -14, scale, -8)
        );

    /// <summary>
    /// Each horn has its root at 0 0 and is scaled before it is placed, so a larger one still grows
    /// from the same spot.
    /// </summary>
    public static Headgear Horns(Paint paint, float scale = 1) =>
        Wear(
            Piece("M0 0Q-70 -14 -52 -100Q-30 -48 22 -36Z", paint).At(-76, -4, scale)
                + Piece("M0 0Q64 -20 44 -100Q26 -48 -26 -30Z", paint).At(68, -22, scale)
        );

    public static Headgear Antlers(Paint paint) =>
        Behind(
            Cord(
                "M-50 -20Q-100 -70 -96 -140M-80 -62L-140 -84M-92 -100L-56 -128M40 -30Q76 -80 66 -146M62 -70L116 -96M68 -108L30 -134",
                paint,
                15
            )
        ) with
        {
            HidesHorns = true,
        };

    /// <summary>
    /// The oval's centre is 0.7 of its length above the pivot, so 0.3 hangs below it: at length 100
    /// an ear rises 170 and sinks 30, which hides its foot behind the head at any lean.
    /// </summary>
    public static Headgear Ears(Paint fur, Paint inner, float length) =>
        Behind(pen =>
        {
            foreach (var (x, lean) in new[] { (-56, -22), (40, 10) })
                pen.At(
                    x,
                    -30,
                    () =>
                        pen.Fill(
                            Oval(0, -length * 0.7f, 30, length),
                            fur,
                            () => pen.Flat(Oval(0, -length * 0.7f, 13, length * 0.62f), inner)
                        ),
                    lean
                );
        });

    /// <summary>
    /// The tips sit slightly past the ends of the stalks and are drawn after them, covering the cut
    /// ends.
    /// </summary>
    public static Headgear Feelers(Paint stalk, Action<Pen> tip) =>
        Behind(
            Cord("M-40 -30Q-46 -80 -72 -106M36 -30Q40 -84 62 -112", stalk, 7) + tip.At(-74, -110) + tip.At(64, -116)
        );

    public static Headgear Plume(Paint paint) =>
        Behind(
            Piece("M24 -50Q30 -150 -70 -146Q-150 -140 -176 -44L-134 -66L-132 -24L-100 -62L-60 -30Z", paint)
                + Lines("M0 -70Q-30 -134 -110 -104", paint.Light, 8)
        );

    public static Headgear Spikes(Paint paint) =>
        Cover(
            Piece(
                "M-106 50L-168 10L-112 -6L-148 -76L-76 -56L-80 -136L-22 -76L14 -152L40 -68L100 -104L76 -14Q-30 -34 -106 50Z",
                paint
            )
        );

    /// <summary>
    /// The centres rise with the radius, so that bigger puffs grow upwards and not over the face:
    /// the second one always ends at y = 4, with its centre at -26 for a radius of 30. The shapes
    /// are joined before shading, so they count as one cloud.
    /// </summary>
    public static Headgear Puffs(Paint paint, float radius) =>
        Cover(pen =>
            pen.Shaded(
                Circle(-100, 44 - radius / 2, radius)
                    + Circle(-66, 4 - radius, radius)
                    + Circle(-2, -8 - radius, radius * 1.1f)
                    + Circle(60, 6 - radius, radius)
                    + Oval(-14, -22, 70, 24),
                paint,
                depth: 12
            )
        );

    /// <summary>
    /// Pushed up on the brow: the glasses end at y = -2, above the eye. The strap is drawn first
    /// and runs under them.
    /// </summary>
    public static Headgear Goggles(Paint frame, Paint glass) =>
        Wear(
            Cord("M-100 22Q-40 -18 20 -20", frame, 9)
                + Block(-14, -44, 54, 42, glass, 16)
                + Block(44, -42, 48, 40, glass, 16)
                + Lines("M2 -16L16 -32M58 -14L72 -30", White, 5)
        );

    /// <summary>
    /// The ring is centred on the eye at (24, 56), and its arm runs back almost to the back of the
    /// head.
    /// </summary>
    public static Headgear Spectacle(Paint frame) =>
        Wear(pen => pen.Tube(Circle(24, 56, 42), frame, 4)) + Wear(Lines("M-22 52L-98 46", Ink, 8));

    public static Headgear Beard(Paint paint) =>
        Wear(Piece("M-30 140Q40 176 130 152Q132 200 92 196Q84 238 50 212Q20 230 8 196Q-34 194 -30 140Z", paint));

    /// <summary>
    /// The leaves go from back to front, each over the one before, and turn from -70 to -10 to
    /// follow the curve of the head.
    /// </summary>
    public static Headgear Wreath(Action<Pen> leaf) =>
        Wear(
            leaf.At(-94, 26, 0.9f, -70)
                + leaf.At(-58, -2, 0.9f, -50)
                + leaf.At(-14, -18, 0.9f, -40)
                + leaf.At(32, -24, 0.9f, -30)
                + leaf.At(74, -18, 0.9f, -10)
        );

    public static Headgear Halo(Paint paint) =>
        Wear(pen => pen.At(-18, -126, () => pen.Tube(Oval(0, 0, 70, 17), paint, 9), -8));

    public static Headgear TempleWing(Paint paint, Paint tips) =>
        Wear(Wings.Feathered(paint, tips).At(-70, 44, 0.62f, 34));

    public static Headgear Bubble(Paint collar) =>
        Wear(pen =>
        {
            // Large enough to take in the whole head, and faint so that the face shows through.
            pen.Fill(Oval(26, 42, 172, 156), Sky.Faded(0.25f));
            pen.Line("M96 -70Q150 -40 168 14", White, 12);
            pen.Shaded(Box(-84, 166, 196, 28, 14), collar);
        });

    /// <summary>The eyes of an animal whose skin is worn as a hood.</summary>
    public static Headgear Peepers(Paint lid) =>
        Wear(pen =>
        {
            // The white is shifted 4 and the pupil 9 towards the snout, so both eyes look ahead.
            foreach (var x in new[] { -44, 44 })
            {
                pen.Shaded(Circle(x, -58, 34), lid);
                pen.Fine(Circle(x + 4, -60, 20), White);
                pen.Flat(Circle(x + 9, -60, 10), Ink);
            }
        });
}
