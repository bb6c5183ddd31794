/*
 * Draws each island from one row of data: a landform, a palette and a list of props. Register
 * walks the table and hands the catalog one draw callback per row, with the pen's origin moved to
 * the middle of the water line. From there Draw paints the land in layers from back to front, then
 * asks TopAt for the ground height under each prop and calls the prop's method there. Height above
 * the water is negative y throughout. The props share one pen, so a prop that changes the outline
 * width has to put it back for the next.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The eleven fishing islands of the ddakji world, "ddakji/island_1" to "ddakji/island_11": each a landform in a
/// palette with its own ornaments, standing on the water line near the bottom of a 900 by 620 picture. The first is
/// the home island with its lighthouse; the tenth floats in the air, for the boat drops onto it from above; the
/// eleventh is the fox's island, golden and haunted by foxfire.
/// </summary>
internal sealed class DdakjiIslands : IArtFamily
{
    /// <summary>
    /// The origin lies at x 450, half of this, and the landforms reach at most 430 to either side,
    /// which leaves a margin of 20 for outline and foam.
    /// </summary>
    public const float Width = 900;
    public const float Height = 620;

    /// <summary>The water line, from the top of the picture.</summary>
    private const float Waterline = 570;

    /// <summary>
    /// Picks the outline in Body. Floating is the one value that Draw also tests by name: it gets
    /// no beach and no foam line, a thinner cap of grass, and the hanging crystals beneath.
    /// </summary>
    private enum Landform
    {
        Hump,
        Cliffs,
        Peaks,
        Bay,
        Volcano,
        Flat,
        Twin,
        Shelf,
        Floating,
        Crown,
    }

    /// <summary>Grass or snow on top, the rock beneath it, and the beach or glow where it meets the water.</summary>
    private sealed record Palette(Paint Ground, Paint Rock, Paint Shore);

    /// <summary>Draws a prop that stands on the origin and rises towards negative y.</summary>
    private delegate void Ornament(Pen pen, Catalog catalog);

    /// <summary>An ornament at <paramref name="X"/> from the middle, on the ground or <paramref name="Lift"/> above it.</summary>
    private sealed record Spot(Ornament Draw, float X, float Scale = 1, float Lift = 0);

    /// <summary>
    /// The order of Spots is the painting order, so where two props overlap the later one lies in
    /// front. On the fifth island the steam comes first and stays behind the trees.
    /// </summary>
    private sealed record Isle(Landform Form, Palette Colours, Spot[] Spots);

    /// <summary>
    /// The palettes have to stay above Isles: static fields are initialised in the order they are
    /// written, and Isles reads these while it is being built. Moved below it, they would still be
    /// null at that moment and be stored as null in the table.
    /// </summary>
    private static readonly Palette Meadow = new(0x6CCB5F, 0xC79A6B, 0xFFE1A6);
    private static readonly Palette Scrub = new(0x8DBA58, 0xA38872, 0xE8D2A0);
    private static readonly Palette Dark = new(0x3E9466, 0x5F5878, 0xD4C8B4);
    private static readonly Palette Dusk = new(0x3F8C7C, 0x6A5F8E, 0xD8C79A);
    private static readonly Palette Basalt = new(0x7ACB5C, 0x615C72, 0xF2D9A0);
    private static readonly Palette Pasture = new(0xA8DE72, 0xD8B98A, 0xFFE8B8);
    private static readonly Palette Granite = new(0x7DBE6A, 0x9C96B4, 0xDCD6EA);
    private static readonly Palette Dragon = new(0x5FD08A, 0xB58AD8, 0xFFD9A8);
    private static readonly Palette Ice = new(0xF4FAFF, 0xA9D8F2, 0xDDF2FF);
    /// <summary>
    /// Used by the floating island, so its third colour never becomes a beach; Underside takes it
    /// as the glow.
    /// </summary>
    private static readonly Palette Ember = new(0x4FC7A4, 0x6A5578, 0xFF9A2E);
    private static readonly Palette Fox = new(0x9ADF7A, 0xF2C46B, 0xFFE9B0);

    /// <summary>By island number, from 1.</summary>
    private static readonly Isle[] Isles =
    [
        // 팔미도: the home island and its lighthouse.
        new(
            Landform.Hump,
            Meadow,
            [new(Pine, -250, 0.8f), new(Pine, -150, 0.95f), new(Lighthouse, 140), new(Bush, 300)]
        ),
        // 실미도: bare cliffs and a few pines.
        new(Landform.Cliffs, Scrub, [new(Pine, -230, 0.7f), new(Boulder, -60), new(Pine, 120, 0.9f), new(Tent, 250)]),
        // 흑산도: the dark mountains.
        new(
            Landform.Peaks,
            Dark,
            [new(Pine, -300, 0.6f), new(Pine, -60, 0.7f), new(Pine, 210, 0.65f), new(Hut, 330, 0.8f)]
        ),
        // 여수밤바다: the harbour town whose lights shine at night.
        new(
            Landform.Bay,
            Dusk,
            [
                new(Lamp, -330),
                new(LitHouse, -210),
                new(LitHouse, -60, 1.15f),
                new(LitHouse, 90),
                new(Lamp, 200),
                new(Wheel, 310, 0.8f),
            ]
        ),
        // 제주도: the volcano, its stone grandfathers and tangerine trees.
        new(
            Landform.Volcano,
            Basalt,
            [new(Steam, 0, 1, 20), new(Tangerine, -270), new(Statue, -150), new(Palm, 200), new(Tangerine, 320, 0.8f)]
        ),
        // 마라도: a low green tableland with a chapel.
        new(Landform.Flat, Pasture, [new(Bush, -320), new(Chapel, -120), new(Windmill, 150), new(Bush, 310, 0.8f)]),
        // 독도: two rocks under the flag, and the gulls.
        new(
            Landform.Twin,
            Granite,
            [
                new(Flag, -200, 0.75f),
                new(Boulder, -110, 0.6f),
                new(Hut, 230, 0.7f),
                new(Gull, -30, 1, 150),
                new(Gull, 60, 0.7f, 210),
            ]
        ),
        // 도르빅도: the dragon's own island, with his statue and a tower.
        new(
            Landform.Hump,
            Dragon,
            [new(Palm, -300), new(Tower, -160), new(HeroStatue, 60), new(Blossom, 260), new(Palm, 340, 0.8f)]
        ),
        // 남극: the ice shelf and its penguins.
        new(
            Landform.Shelf,
            Ice,
            [
                new(Spike, -300),
                new(Penguin, -190),
                new(Penguin, -120, 0.8f),
                new(PoleMarker, 60),
                new(Spike, 230, 1.2f),
                new(Penguin, 330, 0.9f),
            ]
        ),
        // 지구속: a rock that floats over the glowing depths, lit by its crystals.
        new(
            Landform.Floating,
            Ember,
            [
                new(Crystal, -240, 0.8f),
                new(Tree, -110, 0.8f),
                new(Crystal, 40, 1.2f),
                new(Crystal, 200, 0.7f),
                new(Tree, 280, 0.7f),
            ]
        ),
        // 구미도: the fox's golden island behind its red gate.
        new(
            Landform.Crown,
            Fox,
            [
                new(Blossom, -300, 0.8f),
                new(Gate, -100),
                new(Blossom, 140),
                new(Shrine, 300, 0.8f),
                new(Foxfire, -230, 1, 120),
                new(Foxfire, 10, 0.8f, 60),
                new(Foxfire, 230, 1, 140),
            ]
        ),
    ];

    /// <summary>
    /// The picture's name comes from the position in Isles, index 0 giving "ddakji/island_1".
    /// Inserting or reordering rows therefore renames the islands after them; a new one belongs at
    /// the end.
    /// </summary>
    public void Register(Catalog catalog)
    {
        catalog.Sheet = "DdakjiIslands";
        foreach (var (index, isle) in Isles.Index())
            catalog.Add(
                $"ddakji/island_{index + 1}",
                Width,
                Height,
                pen => pen.At(Width / 2, Waterline, () => Draw(pen, catalog, isle))
            );
    }

    /// <summary>
    /// Order matters here: the underside goes first so that the rock hides the roots of its
    /// crystals, the foam comes after the land so that it crosses the outline at the water, and the
    /// props come last.
    /// </summary>
    private static void Draw(Pen pen, Catalog catalog, Isle isle)
    {
        var floating = isle.Form == Landform.Floating;
        var body = Body(isle.Form);
        var (ground, rock, shore) = isle.Colours;
        if (floating)
            Underside(pen, shore);
        // Set after Underside, which leaves the width at 5; the land itself gets a heavier line
        // than the props.
        pen.Outline = 7;
        pen.Shaded(
            body,
            rock,
            () =>
            {
                // Wavy strata across the rock, painted before the grass so that the cap covers
                // those near the surface. A low island such as Flat, whose top is near -120, has
                // room for only the lowest.
                foreach (var y in new[] { -80, -150, -230, -320 })
                    pen.Line($"M-420 {y + 30}Q-200 {y}  0 {y + 20}T420 {y + 10}", rock.Shade.Faded(0.35f), 6);
                // Taking away a copy of the body moved 58 down leaves what lies less than 58 below
                // the surface, so the grass follows any outline without a path of its own. With a
                // flat top at -120 the band runs from -120 to -62. The undersides of the rock get
                // none, because the moved copy covers them.
                var cap = body - Moved(body, 0, floating ? 44 : 58);
                pen.Flat(cap, ground.Shade);
                // A thinner band, 48 deep, shifted right and up over the shaded one. On the flat
                // top at -120 it covers -128 to -80, so the shade shows as a rim from -80 to -62.
                pen.At(10, -8, () => pen.Flat(cap - Moved(body, 0, floating ? 36 : 48), ground));
                // The lit edge: the cap raised by 6, less everything deeper than 12 below the
                // surface. For a top at -120 that is a strip from -126 to -108, of which the part
                // below -120 lies on the land.
                pen.Flat(Moved(cap, 0, -6) - Moved(body, 0, 12), ground.Light.Faded(0.7f));
                if (!floating)
                {
                    // The beach covers y -46 to 14, across the water line at 0, and is wider than
                    // any landform; its top 10 are lighter.
                    pen.Flat(Box(-460, -46, 920, 60), shore);
                    pen.Flat(Box(-460, -46, 920, 10), shore.Light);
                }
            },
            depth: 36
        );
        if (!floating)
            pen.Line("M-470 4Q-240 -12 0 4T470 2", Paint.White.Faded(0.9f), 12);

        // The props expect a width of 5 on entry. A spot's foot is placed 6 below the found
        // surface so that it sinks into the grass: on Flat the chapel at x -120 finds -120 and
        // stands at -114. Lift then raises it, and the scale works about that foot.
        pen.Outline = 5;
        foreach (var spot in isle.Spots)
            pen.At(spot.X, TopAt(body, spot.X) + 6 - spot.Lift, () => spot.Draw(pen, catalog), scale: spot.Scale);
    }

    /// <summary>The island's outline, with the water line at y 0 and the middle at x 0.</summary>
    private static Shape Body(Landform form) =>
        form switch
        {
            Landform.Hump => "M-420 20C-400 -110 -260 -250 -60 -270C140 -290 350 -160 420 20Z",
            Landform.Cliffs =>
                "M-410 20L-380 -160Q-370 -200 -330 -210L-200 -230Q-170 -232 -150 -260L-80 -320Q-50 -340 -10 -330L120 -300"
                    + "Q160 -290 190 -250L330 -230Q370 -224 380 -180L410 20Z",
            Landform.Peaks => "M-420 20Q-360 -120 -300 -200Q-260 -250 -230 -330Q-200 -390 -170 -330Q-120 -230 -60 -250"
                + "Q-20 -440 30 -450Q80 -440 110 -300Q150 -220 200 -260Q240 -300 280 -220Q360 -100 420 20Z",
            Landform.Bay => "M-430 20C-420 -80 -360 -150 -240 -160L220 -170C330 -170 420 -90 430 20Z",
            Landform.Volcano =>
                "M-430 20C-340 -90 -200 -300 -110 -420Q-90 -440 -60 -435L-30 -412L20 -420L60 -434Q90 -440 110 -420"
                    + "C200 -300 340 -90 430 20Z",
            Landform.Flat => "M-430 20C-420 -50 -380 -110 -300 -120L290 -124C380 -118 420 -50 430 20Z",
            Landform.Twin => "M-420 20C-410 -190 -320 -380 -210 -385C-110 -385 -60 -200 -40 20Z"
                + "M-10 20C10 -140 100 -260 210 -262C310 -258 390 -140 420 20Z",
            Landform.Shelf =>
                "M-430 20L-400 -150L-330 -176L-250 -150L-140 -196L-20 -188L60 -214L170 -196L260 -166L360 -180L420 -130L430 20Z",
            Landform.Floating =>
                "M-400 -210C-380 -260 -200 -290 0 -290C200 -290 380 -260 400 -210C330 -150 220 -110 140 -110"
                    + "L60 -40L0 -70L-70 -30L-130 -110C-230 -120 -340 -150 -400 -210Z",
            _ => "M-430 20C-400 -120 -330 -200 -250 -210Q-220 -300 -160 -300Q-100 -300 -80 -250Q-40 -380 30 -380"
                + "Q100 -380 130 -260Q160 -310 220 -300Q290 -290 300 -200Q390 -140 430 20Z",
        };

    /// <summary>Crystals that hang under the floating rock, and the glow that drips from it.</summary>
    private static void Underside(Pen pen, Paint glow)
    {
        // The glow is a soft patch without an outline; the crystals after it need the line again.
        pen.Outline = 0;
        pen.Flat(Oval(0, 40, 300, 30), glow.Faded(0.25f));
        pen.Outline = 5;
        // Each crystal is a triangle 36 wide whose flat top, at y - 20, disappears behind the rock
        // painted later. Only the tip at y + length has to show: the second one runs from -80 down
        // to 20.
        foreach (var (x, y, length) in new[] { (-200, -130, 60f), (-60, -60, 80f), (90, -90, 70f), (220, -120, 50f) })
            pen.Shaded($"M{x - 18} {y - 20}L{x} {y + length}L{x + 18} {y - 20}Z", 0xB48CFF);
        pen.Tube("M150 -120Q170 -60 160 10", glow, 16);
        pen.Line("M150 -110Q166 -60 158 0", Lemon.Faded(0.8f), 5);
    }

    /// <summary>
    /// Copies the path before moving it, because Transform changes a path in place and Draw goes on
    /// using the same body for further layers and for TopAt.
    /// </summary>
    private static Shape Moved(Shape shape, float x, float y)
    {
        var path = new SKPath(shape.Path);
        path.Transform(SKMatrix.CreateTranslation(x, y));
        return new Shape(path);
    }

    /// <summary>The height of the ground at <paramref name="x"/>: the first point of the outline from above.</summary>
    private static float TopAt(Shape body, float x)
    {
        // Scans downwards from well above the highest peak in steps of 2, so the answer can lie up
        // to 2 below the true edge. At x -120 the top of Flat is near -121.2; -122 is still
        // outside and -120 is returned. A landform rising above -600 would need an earlier start.
        for (var y = -600f; y < 20; y += 2)
            if (body.Path.Contains(x, y))
                return y;
        // No land at this x, so the water line serves instead. The gull at x -30 hangs in the gap
        // between the twin rocks and gets 0, which with the 6 and its lift of 150 puts it at -144.
        return 0;
    }

    /// <summary>
    /// Three tiers, lowest first, so that each covers the tip of the one below. The value y - half
    /// * 1.6 is a curve's control point, not its tip: the lowest tier has its control at -152 but
    /// peaks at -96, just under the hem of the next, which sags from -100 to -92.
    /// </summary>
    private static void Pine(Pen pen, Catalog catalog)
    {
        pen.Fill(Box(-10, -50, 20, 56, 4), Leather);
        foreach (var (y, half) in new[] { (-40, 70f), (-100, 56f), (-150, 40f) })
            pen.Shaded($"M{-half} {y}Q0 {y - half * 1.6f} {half} {y}Q0 {y + 16} {-half} {y}Z", 0x2E8A56);
    }

    private static void Tree(Pen pen, Catalog catalog)
    {
        pen.Fill(Box(-10, -70, 20, 76, 4), Leather);
        pen.Shaded(Circle(0, -110, 62) + Circle(-44, -84, 40) + Circle(46, -84, 40), 0x2FB58A);
    }

    private static void Bush(Pen pen, Catalog catalog) =>
        pen.Shaded(Circle(-30, -30, 34) + Circle(10, -44, 42) + Circle(46, -26, 30), 0x46B05A);

    /// <summary>
    /// Trunk and fork come first so that the crown hides their ends.
    /// </summary>
    private static void Blossom(Pen pen, Catalog catalog)
    {
        pen.Tube("M0 4L-4 -80L-40 -120M-4 -76L34 -124", Leather, 10);
        pen.Shaded(Circle(0, -140, 60) + Circle(-56, -112, 40) + Circle(56, -112, 42), Pink);
        foreach (var (x, y) in new[] { (-40, -150), (20, -170), (50, -120), (-10, -110) })
            pen.Flat(Circle(x, y, 7), Paint.White);
    }

    private static void Tangerine(Pen pen, Catalog catalog)
    {
        pen.Fill(Box(-9, -50, 18, 56, 4), Leather);
        pen.Shaded(Circle(0, -90, 56) + Circle(-40, -66, 36) + Circle(42, -66, 36), 0x3E9E4E);
        foreach (var (x, y) in new[] { (-30, -96), (16, -116), (30, -70), (-10, -64), (50, -100) })
            pen.Fill(Circle(x, y, 11), Orange);
    }

    private static void Palm(Pen pen, Catalog catalog)
    {
        pen.Tube("M-10 0Q-20 -100 14 -190", Wood, 18);
        // The leaf is drawn pointing right, so 90 is taken off to make 0 mean straight up. The fan
        // runs evenly from -80 to 80 on both sides of the trunk's top at (14, -190).
        foreach (var degrees in new[] { -80, -40, 0, 40, 80 })
            pen.At(14, -190, () => pen.Fill("M0 0Q56 -50 120 8Q56 -12 0 0Z", Leaf), degrees - 90);
        pen.Fill(Circle(6, -180, 11) + Circle(24, -182, 11), Leather);
    }

    private static void Boulder(Pen pen, Catalog catalog) =>
        pen.Shaded("M-70 4Q-80 -50 -30 -64Q0 -90 40 -66Q84 -50 76 4Z", 0xB8B0C8);

    /// <summary>
    /// The beams start at y -250, inside the lantern that spans -262 to -214, and are painted first
    /// so that the lantern covers the point where they meet.
    /// </summary>
    private static void Lighthouse(Pen pen, Catalog catalog)
    {
        pen.Outline = 0;
        pen.Flat("M0 -250L-170 -300L-170 -200ZM0 -250L170 -300L170 -200Z", Lemon.Faded(0.35f));
        pen.Outline = 5;
        Shape tower = "M-36 4L-24 -200H24L36 4Z";
        pen.Shaded(
            tower,
            Paint.White,
            () =>
            {
                // The stripes are 120 wide on a tower of at most 72, so they rely on Shaded
                // keeping this inner drawing within the tower; no edge has to follow the slope.
                pen.Flat(Box(-60, -70, 120, 30), Red);
                pen.Flat(Box(-60, -150, 120, 30), Red);
            }
        );
        pen.Fill(Box(-40, -214, 80, 16, 4), Coal);
        pen.Fill(Box(-22, -262, 44, 48, 6), Lemon);
        pen.Fill("M-34 -262L0 -300L34 -262Z", Red);
        pen.Fill(Box(-12, -60, 24, 40, 10), Navy);
    }

    private static void Tent(Pen pen, Catalog catalog)
    {
        pen.Shaded("M-60 4L0 -90L60 4Z", Orange);
        pen.Fill("M-14 4L0 -40L14 4Z", Coal);
    }

    private static void Hut(Pen pen, Catalog catalog)
    {
        pen.Shaded(Box(-50, -70, 100, 74, 6), Cream);
        pen.Fill("M-66 -66L0 -120L66 -66Z", 0x5B7BD8);
        pen.Fill(Box(-14, -40, 28, 44, 6), Leather);
    }

    private static void LitHouse(Pen pen, Catalog catalog)
    {
        pen.Shaded(Box(-46, -130, 92, 134, 6), 0x8F86C8);
        pen.Fill("M-58 -126L0 -170L58 -126Z", 0x4B3F8C);
        // Six windows, three rows of two. The brighter Lemon falls where row + column is 0 or 3,
        // which is the top left and the bottom right.
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 2; column++)
            pen.Fill(Box(-30 + column * 36, -112 + row * 36, 24, 22, 4), (row + column) % 3 == 0 ? Lemon : Gold);
    }

    private static void Lamp(Pen pen, Catalog catalog)
    {
        pen.Outline = 0;
        // The halo lies behind the post and the bulb and has no outline, which would turn it into
        // a disc.
        pen.Flat(Circle(0, -130, 40), Lemon.Faded(0.35f));
        pen.Outline = 5;
        pen.Tube("M0 4V-118", Coal, 8);
        pen.Fill(Circle(0, -130, 16), Lemon);
    }

    private static void Wheel(Pen pen, Catalog catalog)
    {
        pen.Tube("M-60 4L0 -130L60 4", Coal, 10);
        // The rim is stroked twice, 14 wide in ink and then 6 wide in blue, which leaves a dark
        // edge of 4 on either side.
        pen.Line(Circle(0, -130, 100), Paint.Ink, 14);
        pen.Line(Circle(0, -130, 100), 0x9AD4FF, 6);
        for (var car = 0; car < 8; car++)
        {
            // Sine goes to x and cosine to y, and y grows downwards, so car 0 hangs at the bottom
            // at (0, -30) and car 2 is at the right at (100, -130). With eight cars the two
            // colours alternate all the way round.
            var (sin, cos) = MathF.SinCos(car * MathF.Tau / 8);
            pen.Fill(Circle(sin * 100, -130 + cos * 100, 14), car % 2 == 0 ? Pink : Lemon);
        }
    }

    private static void Steam(Pen pen, Catalog catalog)
    {
        pen.Outline = 0;
        pen.Flat(Circle(-20, -10, 34) + Circle(20, -40, 40) + Circle(-10, -80, 30), Paint.White.Faded(0.75f));
        pen.Outline = 5;
    }

    /// <summary>A stone grandfather of the island, in his wide hat.</summary>
    private static void Statue(Pen pen, Catalog catalog)
    {
        pen.Shaded("M-34 4Q-40 -60 -30 -96H30Q40 -60 34 4Z", 0x7F7A90);
        pen.Shaded(Oval(0, -110, 34, 30), 0x7F7A90);
        pen.Fill("M-34 -130Q0 -170 34 -130Z", 0x6A6580);
        pen.Fill(Circle(-12, -112, 5) + Circle(12, -112, 5), Paint.Ink);
        pen.Line("M-24 -50Q0 -40 24 -56", Paint.Ink, 5);
    }

    private static void Chapel(Pen pen, Catalog catalog)
    {
        pen.Shaded(Box(-60, -90, 120, 94, 6), Paint.White);
        pen.Fill("M-74 -86L0 -140L74 -86Z", Red);
        // The belfry is painted over the roof. Its lower corners at x ±18 and y -126 meet the
        // roof's slope, which is near -127 there, so it seems to sit astride the ridge.
        pen.Shaded(Box(-18, -190, 36, 64, 4), Paint.White);
        pen.Fill("M-26 -186L0 -220L26 -186Z", Red);
        pen.Line("M0 -220V-250M-12 -238H12", Paint.Ink, 5);
        pen.Fill(Box(-16, -50, 32, 54, 14), Sky);
    }

    private static void Windmill(Pen pen, Catalog catalog)
    {
        pen.Shaded("M-26 4L-14 -150H14L26 4Z", Cream);
        // One sail with its point on the axle, repeated around it; the red hub comes last to cover
        // the points.
        pen.Around(0, -150, 4, () => pen.Fill("M0 0L-16 -90L16 -90Z", Paint.White));
        pen.Fill(Circle(0, -150, 12), Red);
    }

    private static void Flag(Pen pen, Catalog catalog)
    {
        pen.Tube("M0 4V-220", Steel, 8);
        pen.Fill("M4 -216H110V-146H4Z", Paint.White);
        pen.Fill(Circle(57, -181, 22), Red);
        // The circle's centre (57, -181) is the middle of the cloth, which spans x 4 to 110 and y
        // -216 to -146; move them together. The blue is clipped to the circle and paints over the
        // inner half of its outline, hence the ink ring afterwards.
        pen.Within(Circle(57, -181, 22), () => pen.Flat("M20 -170Q40 -190 57 -181T96 -186V-150H20Z", 0x3A5CC8));
        pen.Line(Circle(57, -181, 22), Paint.Ink, 4);
    }

    /// <summary>
    /// Has no foot on the ground; it depends on the Lift of its spot to be in the air.
    /// </summary>
    private static void Gull(Pen pen, Catalog catalog)
    {
        pen.Tube("M-40 -10Q-20 -30 0 -10Q20 -30 40 -10", Paint.White, 8);
    }

    /// <summary>The dragon himself, on a plinth.</summary>
    private static void HeroStatue(Pen pen, Catalog catalog)
    {
        pen.Shaded(Box(-60, -40, 120, 44, 6), 0xC6BDD2);
        // If the catalog has no such pose, the plinth stands empty. The inner At brings the
        // figure's pivot to the origin, and the outer one shrinks it to 0.28 and sets that pivot
        // at -36, which is 4 below the plinth's top. The pivot is in the figure's own units, so
        // its shift must stay inside the scaling.
        if (catalog.Find(HeroFigure.Pose(1, 1)) is { } hero)
            pen.At(0, -36, () => pen.At(-hero.Pivot.X, -hero.Pivot.Y, () => hero.Paint(pen.Canvas)), scale: 0.28f);
    }

    private static void Tower(Pen pen, Catalog catalog)
    {
        pen.Shaded(Box(-40, -180, 80, 184, 4), 0xE8DDF4);
        pen.Fill("M-54 -176L0 -250L54 -176Z", Violet);
        pen.Fill(Box(-14, -140, 28, 36, 12), Lemon);
        pen.Tube("M0 -250V-290", Coal, 5);
        pen.Fill("M2 -290L44 -278L2 -266Z", Scales);
    }

    private static void Penguin(Pen pen, Catalog catalog)
    {
        pen.Fill(Oval(0, -50, 30, 50), Coal);
        pen.Fill(Oval(4, -44, 18, 36), Paint.White);
        pen.Fill(Circle(8, -82, 4), Paint.Ink);
        pen.Fill("M20 -78L36 -72L20 -68Z", Orange);
        pen.Fill(Oval(-10, 2, 12, 5) + Oval(12, 2, 12, 5), Orange);
    }

    private static void Spike(Pen pen, Catalog catalog) => pen.Shaded("M-40 4L-20 -80L0 -140L24 -70L44 4Z", 0xD8F0FF);

    /// <summary>The striped pole that marks the way south.</summary>
    private static void PoleMarker(Pen pen, Catalog catalog)
    {
        pen.Tube("M0 4V-170", Paint.White, 12);
        // Red bands 20 long at the pole's own width, leaving 30 of white between them.
        foreach (var y in new[] { -40, -90, -140 })
            pen.Line($"M0 {y}V{y - 20}", Red, 12);
        pen.Fill(Circle(0, -180, 18), Gold);
    }

    private static void Crystal(Pen pen, Catalog catalog)
    {
        pen.Outline = 0;
        // The cast is needed because a bare number has no Faded; elsewhere the number converts
        // when it is passed as a Paint.
        pen.Flat(Circle(0, -60, 70), ((Paint)0xB48CFF).Faded(0.3f));
        pen.Outline = 5;
        pen.Shaded("M-50 4L-40 -60L-24 4Z", 0x9A7CFF);
        pen.Shaded("M-20 4L0 -130L22 4Z", 0xB48CFF);
        pen.Shaded("M26 4L44 -70L56 4Z", 0x9A7CFF);
    }

    /// <summary>The red gate before a sacred place, its arrows pointing to the sky and a round emblem among them.</summary>
    private static void Gate(Pen pen, Catalog catalog)
    {
        pen.Tube("M-80 4V-230M80 4V-230", Red, 16);
        pen.Fill(Box(-96, -170, 192, 16, 4), Red);
        pen.Fill(Box(-96, -226, 192, 16, 4), Red);
        // Eight shafts from -70 to 70. The two at ±10 run behind the emblem, which is painted
        // after them.
        for (var x = -70; x <= 70; x += 20)
            pen.Tube($"M{x} -226V-290", Red, 5);
        pen.Fill(Circle(0, -266, 22), Paint.White);
        // Both halves of the emblem follow the same wavy line, one closed upwards and one
        // downwards, so a change to the curve has to be made in both. They overshoot the disc and
        // are clipped to it, and the ink ring then covers the cut edge.
        pen.Within(Circle(0, -266, 22), () => pen.Flat("M-30 -260Q-14 -280 0 -266T30 -272V-300H-30Z", Red));
        pen.Within(Circle(0, -266, 22), () => pen.Flat("M-30 -260Q-14 -280 0 -266T30 -272V-240H-30Z", 0x3A5CC8));
        pen.Line(Circle(0, -266, 22), Paint.Ink, 4);
    }

    private static void Shrine(Pen pen, Catalog catalog)
    {
        pen.Shaded(Box(-54, -80, 108, 84, 4), Cream);
        pen.Fill("M-80 -76Q0 -100 80 -76L50 -130H-50Z", Wine);
        pen.Fill(Box(-16, -60, 32, 64, 4), Red);
    }

    /// <summary>A will-o'-the-wisp of the fox, a pale blue flame.</summary>
    private static void Foxfire(Pen pen, Catalog catalog)
    {
        // The halo is drawn without a line, then the width of 5 is restored for the two flames,
        // the pale one inside the blue.
        pen.Outline = 0;
        pen.Flat(Circle(0, -30, 44), ((Paint)0x8FDDFF).Faded(0.35f));
        pen.Outline = 5;
        pen.Fill("M0 -90Q30 -50 24 -24Q18 4 0 4Q-18 4 -24 -24Q-30 -50 0 -90Z", 0xBFEFFF);
        pen.Fill("M0 -50Q12 -30 10 -16Q6 -4 0 -4Q-6 -4 -10 -16Q-12 -30 0 -50Z", Paint.White);
    }
}
