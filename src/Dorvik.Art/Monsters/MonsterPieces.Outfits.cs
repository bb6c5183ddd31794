/*
 * Draws what a monster wears, holds and carries on its back, with one MonsterPiece for each
 * design. A piece names its slot, Wear, Prop or Back, and holds a callback that paints on the
 * MonsterSketch passed to it, in fixed colours or the sketch's skin, trim and cloth. Large wear
 * patterns run past the trunk and rely on being cut to it, while props take the hand as their
 * origin, with up as negative y. Later calls cover earlier ones, so joints stay hidden just as
 * long as the order is kept. Badge and Placard take a text and size their box to it.
 */
using static Dorvik.Art.MonsterColors;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

// Patterns lie around the middle of the trunk, props rise from the hand, and wings spread from the back.
internal static partial class MonsterPieces
{
    public static readonly MonsterPiece Suit = new(
        MonsterSlot.Wear,
        s =>
        {
            s.Fill("M-62 -130H36L8 130H-44Z", White);
            // The tie is centred on x -14, left of the trunk's middle, in step with the face,
            // which the heads draw 16 to the left. Buttons and buckles in other outfits follow the
            // same shift.
            s.Fill("M-30 -72H2L-4 -48L10 30L-16 60L-40 30L-24 -48Z", s.Trim);
            s.Line("M52 30H92");
        }
    );

    public static readonly MonsterPiece Tuxedo = new(
        MonsterSlot.Wear,
        s =>
        {
            s.Fill("M-70 -130H44L-14 70Z", White);
            // One wing of the bow is mirrored inside a frame at (-14, -46), so the two wings meet
            // there, in line with the buttons at x -14.
            s.At(-14, -46, () => s.Both(() => s.Fill("M0 0L34 -18V18Z", s.Trim)));
            s.Dot(-14, -4, 5);
            s.Dot(-14, 20, 5);
        }
    );

    public static readonly MonsterPiece Tummy = new(
        MonsterSlot.Wear,
        s =>
        {
            // Painting in the skin colour makes this part of the trunk look bare, whatever the
            // clothes are.
            s.Fill(Oval(-18, 52, 96, 70), s.Skin);
            s.Line("M-40 52q10 12 20 0M-96 20Q-30 36 50 14", 5);
        }
    );

    public static readonly MonsterPiece Belly = new(MonsterSlot.Wear, s => DrawBelly(s));

    /// <summary>
    /// Does the drawing for Belly, whose callback just forwards to it. Patch and creases both
    /// derive from the sketch's skin, so they follow it when it changes.
    /// </summary>
    private static void DrawBelly(MonsterSketch s)
    {
        s.Flat(Oval(-34, 34, 74, 92), s.Skin.Mix(Cream, 0.7f));
        s.Line("M-92 0Q-34 16 24 0M-98 36Q-34 52 30 36M-90 72Q-34 88 22 72", 4, s.Skin.Shade);
    }

    public static readonly MonsterPiece Stripes = new(
        MonsterSlot.Wear,
        s =>
        {
            // Gives six stripes, at y -130, -78, -26, 26, 78 and 130. The control point is 34
            // lower than the ends, and a quadratic curve goes half-way to it, so a stripe sags by
            // 17. The ends at x -240 and 240 are meant to fall outside the trunk.
            for (var y = -130; y < 150; y += 52)
            {
                s.Line($"M-240 {y}Q0 {y + 34} 240 {y}", 21, s.Trim);
            }
        }
    );

    public static readonly MonsterPiece Spots = new(MonsterSlot.Wear, s => DrawSpots(s));

    /// <summary>
    /// Does the drawing for Spots. The spots are listed as x, y and radius, so the scatter is the
    /// same on every drawing, and a wider or narrower trunk does not move them.
    /// </summary>
    private static void DrawSpots(MonsterSketch s)
    {
        foreach (
            var (x, y, r) in ((int, int, int)[])
                [
                    (-84, -56, 19),
                    (10, -84, 15),
                    (84, -40, 25),
                    (-10, 6, 13),
                    (-70, 62, 21),
                    (58, 58, 19),
                    (140, 24, 16),
                    (-142, 4, 14),
                ]
        )
        {
            s.Dot(x, y, r, s.Trim);
        }
    }

    public static readonly MonsterPiece Checks = new(
        MonsterSlot.Wear,
        s =>
        {
            // i serves as the x of a vertical line and the y of a horizontal one, so the grid is
            // square. Steps of 54 give -160, -106, -52, 2, 56 and 110; the next, 164, passes the
            // limit.
            for (var i = -160; i <= 160; i += 54)
            {
                s.Line($"M{i} -200V200M-200 {i}H200", 15, s.Trim.Faded(0.55f));
            }
        }
    );

    public static readonly MonsterPiece Bricks = new(
        MonsterSlot.Wear,
        s =>
        {
            for (var row = 0; row < 9; row++)
            {
                // Courses are 46 high, the same as the v46 joints below, so the two numbers must
                // change together. Row 0 lies at y -320 and row 8 at 48, whose joints end at 94.
                var y = row * 46 - 320;
                s.Line($"M-240 {y}H240", 5, s.Skin.Shade);
                // Precedence makes the start -200 + ((row % 2) * 45). Even rows begin at -200 and
                // odd ones at -155, half of the 90-unit brick length, which staggers the joints.
                for (var x = -200 + row % 2 * 45; x < 220; x += 90)
                {
                    s.Line($"M{x} {y}v46", 5, s.Skin.Shade);
                }
            }
        }
    );

    /// <summary>
    /// One zigzag path makes three stripes, with points at x 56, 74 and 62 aimed at the middle and
    /// their bases out at x 200. Both mirrors them to the other side.
    /// </summary>
    public static readonly MonsterPiece Tiger = new(
        MonsterSlot.Wear,
        s => s.Both(() => s.Flat("M200 -90L56 -62L200 -40L74 -4L200 14L62 56L200 76Z", s.Trim))
    );

    public static readonly MonsterPiece Scales = new(
        MonsterSlot.Wear,
        s =>
        {
            // i packs a grid of 3 by 3: i % 3 is the column, i / 3 the row by integer division,
            // and the middle row shifts right by 18. For i = 4, column 1 and row 1, x = 10 + 38 +
            // 18 = 66 and y = -56 + 40 = -16.
            for (var i = 0; i < 9; i++)
            {
                s.Line($"M{10 + i % 3 * 38 + i / 3 % 2 * 18} {-56 + i / 3 * 40}q15 22 30 0", 5, s.Skin.Shade);
            }
        }
    );

    /// <summary>
    /// The third stroke starts at (66, -12), a corner of the second, so it reads as a branch of
    /// that crack. If one moves, the other must follow.
    /// </summary>
    public static readonly MonsterPiece Cracks = new(
        MonsterSlot.Wear,
        s => s.Line("M-110 -70L-56 -36L-70 4L-30 40M120 -50L66 -12L84 30L40 84M66 -12L30 -26", 9, s.Trim)
    );

    public static readonly MonsterPiece Apron = new(
        MonsterSlot.Wear,
        s =>
        {
            s.Fill("M-70 -110V-40Q-104 0 -96 130H66Q72 0 40 -40V-110H26V-46H-56V-110Z", Snow);
            s.Fill(Box(-52, 14, 74, 46, 10), s.Trim);
        }
    );

    public static readonly MonsterPiece Sash = new(
        MonsterSlot.Wear,
        s =>
        {
            // The right-hand edge of the collar crosses to (-50, 50), and the belt, spanning y 36
            // to 66, is painted afterwards to cover its end.
            s.Line("M-70 -110L-8 0M60 -110L-50 50", 20, s.Trim);
            s.Fill(Box(-200, 36, 400, 30), s.Trim);
        }
    );

    public static readonly MonsterPiece Belt = new(
        MonsterSlot.Wear,
        s =>
        {
            s.Fill(Box(-200, 48, 400, 32), Coal);
            s.Solid(Oval(-16, 62, 40, 27), Gold);
        }
    );

    public static readonly MonsterPiece Abs = new(
        MonsterSlot.Wear,
        s =>
        {
            s.Fill("M-90 -140H70L44 70H-70Z", s.Skin);
            s.Line("M-84 -26Q-44 0 -14 -28Q20 0 58 -26M-14 -28V56M-48 14H20M-44 38H16", 5);
        }
    );

    public static readonly MonsterPiece Chain = new(
        MonsterSlot.Wear,
        s =>
        {
            // The same curve is stroked at 21 and then at 11, which leaves a border of 5 on each
            // side. Its lowest point is near (-13, -20), where the medallion of radius 27 covers
            // it, so a change to the curve means moving the medallion.
            s.Line("M-74 -90Q-16 50 54 -90", 21);
            s.Line("M-74 -90Q-16 50 54 -90", 11, Gold);
            s.Ball(-12, 4, 27, Gold);
            s.Text("₩", -12, 4, 32, Ink);
        }
    );

    public static readonly MonsterPiece Coat = new(
        MonsterSlot.Wear,
        s =>
        {
            // The front opening is at x -22 and the buttons at -46 and 4, about 25 to either side.
            // The belt at y 36 to 58 falls between the button rows at 4 and 84.
            s.Line("M-22 -120V160M-80 -90L-22 -20L44 -90");
            s.Fill(Box(-200, 36, 400, 22), s.Trim);
            s.Dot(-46, 4, 7);
            s.Dot(4, 4, 7);
            s.Dot(-46, 84, 7);
            s.Dot(4, 84, 7);
        }
    );

    public static readonly MonsterPiece Boxers = new(
        MonsterSlot.Wear,
        s =>
        {
            // A skin-coloured panel goes first to bare the body, and the shorts are painted over
            // it. The dots are in the shorts' callback, which keeps them inside that outline.
            s.Fill("M-56 -140H30L50 140H-80Z", s.Skin);
            s.Fill(
                "M-74 34H44L52 104H-2L-14 80L-26 104H-80Z",
                White,
                () =>
                {
                    s.Dot(-48, 60, 10, Red);
                    s.Dot(18, 76, 10, Red);
                    s.Dot(-8, 48, 8, Red);
                }
            );
        }
    );

    public static readonly MonsterPiece Ribs = new(
        MonsterSlot.Wear,
        s => s.Line("M-14 -90V70M-74 -44Q-14 -64 50 -44M-74 -8Q-14 -28 50 -8M-62 28Q-14 8 38 28", 14, Snow)
    );

    public static readonly MonsterPiece Plates = new(
        MonsterSlot.Wear,
        s =>
        {
            s.Line("M-200 -30H200M-200 10H200M-200 50H200M-70 -30V90M40 -30V90", 6, s.Trim);
            s.Ball(-14, -20, 22, Gold);
        }
    );

    /// <summary>
    /// Builds a label that grows by 42 units for each character. The callback reads text when it
    /// draws, so a null fails then and not here, and an empty text still leaves a box 20 wide.
    /// </summary>
    public static MonsterPiece Badge(string text) =>
        new(
            MonsterSlot.Wear,
            s =>
            {
                // Two characters give x = -22 - 42 = -64 and a width of 20 + 84 = 104, so the box
                // runs from -64 to 40 and stays centred on -12, where the text goes. Length counts
                // UTF-16 units, so a surrogate pair counts as two.
                s.Fill(Box(-22 - text.Length * 21, -12, 20 + text.Length * 42, 60, 12), Cream);
                s.Text(text, -12, 18, 42, Ink);
            }
        );

    public static readonly MonsterPiece Briefcase = new(
        MonsterSlot.Prop,
        s =>
        {
            // The handle's legs end at y 26, inside the case that starts at 22, so the case hides
            // them. This prop hangs below the hand instead of rising from it.
            s.Line("M-20 26V4H20V26", 9);
            s.Solid(Box(-62, 22, 124, 90, 12), Brown);
            s.Fill(Box(-12, 48, 24, 20, 4), Gold);
        }
    );

    public static readonly MonsterPiece Drumstick = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 30V-60", Cream, 15);
            s.Both(() => s.Ball(10, 44, 13, Cream));
            // Subtracting the puff at (-50, -146) takes a bite out of the left edge; the cast
            // makes the path a Shape for that. The bone is already drawn, so the meat covers its
            // upper end.
            s.Solid(
                (Shape)"M-14 -40Q-16 -66 -40 -92Q-66 -166 0 -172Q66 -166 40 -92Q16 -66 14 -40Z"
                    - MonsterSketch.Puff(-50, -146, 30, 30, 6),
                Brown.Mix(Orange, 0.55f),
                () => s.Line("M-8 -96l14 -12M4 -120l14 -12", 5, Brown)
            );
        }
    );

    public static readonly MonsterPiece GolfClub = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 34V-190", Steel, 8);
            s.Solid("M6 -206Q-70 -232 -72 -190Q-60 -166 6 -180Z", Steel);
        }
    );

    public static readonly MonsterPiece Bottle = new(
        MonsterSlot.Prop,
        s =>
        {
            // The label box runs from x -40 to 40 and the glass from -34 to 34, so the label is
            // cut at the edges and seems to wrap round. The text goes on afterwards at y -109, the
            // label's middle.
            s.Solid(
                "M-12 14V-44Q-34 -56 -34 -80V-156H34V-80Q34 -56 12 -44V14Z",
                Green,
                () => s.Fill(Box(-40, -132, 80, 46), Cream)
            );
            s.Text("술", 0, -109, 32, Ink);
        }
    );

    public static readonly MonsterPiece Cards = new(
        MonsterSlot.Prop,
        s =>
        {
            // Fans three cards at turns of -28, 0 and 28 around the hand, later ones on top. Their
            // lower edge is 16 above the pivot, so they spread apart there too. The turn is passed
            // as a value, so the callback does not capture i.
            for (var i = -1; i <= 1; i++)
            {
                s.At(
                    0,
                    0,
                    () =>
                    {
                        s.Fill(Box(-30, -112, 60, 96, 8), White);
                        s.Flat(Star(0, -76, 22, 11, 4), Red);
                    },
                    i * 28
                );
            }
        }
    );

    public static readonly MonsterPiece Cash = new(
        MonsterSlot.Prop,
        s =>
        {
            for (var i = -1; i <= 1; i++)
            {
                s.At(
                    0,
                    0,
                    () =>
                    {
                        s.Fill(Box(-26, -120, 52, 112, 4), Mint);
                        s.Dot(0, -80, 15, Green);
                    },
                    i * 24
                );
            }
        }
    );

    public static readonly MonsterPiece Cleaver = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 24V-50", Brown, 17);
            s.Solid("M14 -44V-178H-70Q-82 -110 -66 -44Z", Steel, () => s.Line("M-64 -178Q-76 -110 -60 -44", 16, White));
            s.Dot(-6, -156, 7);
        }
    );

    public static readonly MonsterPiece Sword = new(
        MonsterSlot.Prop,
        s =>
        {
            // Blade, grip, then guard: the guard spans y -42 to -25 and covers both the blade's
            // end at -34 and the grip's at -30.
            s.Solid("M-14 -34Q-20 -160 8 -236Q26 -150 14 -34Z", Snow);
            s.Tube("M0 34V-30", Wine, 15);
            s.Solid(Box(-36, -42, 72, 17, 8), Gold);
        }
    );

    public static readonly MonsterPiece Club = new(
        MonsterSlot.Prop,
        s =>
        {
            for (var i = 0; i < 3; i++)
            {
                // The spikes follow the flaring side, 42 higher and 5 further out each time: (20,
                // -90), (25, -132), (30, -174). x and y are declared inside the loop, so the
                // callback sees the values of its own round.
                var (x, y) = (20 + i * 5, -90 - i * 42);
                s.Both(() => s.Fill($"M{x} {y}l32 -16l-28 -14Z", Steel));
            }
            // The club goes last to hide the roots of the spikes: at y -90 its edge is near x 26,
            // while the spike starts at 20.
            s.Solid("M-11 30L-38 -180Q0 -232 38 -180L11 30Z", Brown);
        }
    );

    public static readonly MonsterPiece Fan = new(
        MonsterSlot.Prop,
        s => s.Solid("M0 0L-92 -84Q0 -176 92 -84Z", s.Trim, () => s.Line("M0 0L-54 -124M0 0V-140M0 0L54 -124", 4))
    );

    public static readonly MonsterPiece Megaphone = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Solid("M16 -20L-96 4V-116L16 -58Z", Snow, () => s.Line("M-56 -110V10", 16, Red));
            // The oval goes last and covers the cone's straight side at x -96.
            s.Solid(Oval(-96, -56, 17, 60), Red);
        }
    );

    public static readonly MonsterPiece MoneyBag = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Solid("M-26 -4L-12 26Q-80 70 -58 120Q0 146 58 120Q80 70 12 26L26 -4Z", Sand);
            s.Text("₩", 0, 86, 56, Brown);
        }
    );

    public static readonly MonsterPiece Chopsticks = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M-4 30L-24 -190M8 30L22 -190", Red, 8);
            s.Solid(Box(-42, -196, 84, 56, 9), Brown);
            s.Ball(0, -168, 9, Gold);
        }
    );

    public static readonly MonsterPiece Staff = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 130V-170", Brown, 12);
            // The orb reaches down to y -160, so it hides the end of the shaft at -170.
            s.Ball(0, -192, 32, s.Trim.Light);
        }
    );

    public static readonly MonsterPiece Trident = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 120V-200M-44 -196Q-48 -136 0 -136Q48 -136 44 -196", Gold, 10);
            foreach (var x in (int[])[-44, 0, 44])
            {
                // The tip is a triangle 30 wide, centred on x: for -44 it starts at (-59, -192)
                // and peaks at (-44, -230). Its base is 4 below the fork's ends at y -196, so no
                // gap shows.
                s.Fill($"M{x - 15} -192l15 -38l15 38Z", Gold);
            }
        }
    );

    public static readonly MonsterPiece Axe = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 70V-190", Brown, 14);
            s.Solid("M16 -170L-26 -172L-72 -212Q-112 -146 -72 -82L-26 -124L16 -126Z", Steel);
        }
    );

    public static readonly MonsterPiece Scythe = new(
        MonsterSlot.Prop,
        s =>
        {
            // There is no shift, just a turn of 12 about the hand, which lets the shaft and blade
            // be given in upright coordinates.
            s.At(
                0,
                0,
                () =>
                {
                    s.Tube("M0 120V-210", Coal, 11);
                    s.Solid("M12 -222Q-90 -246 -126 -140Q-70 -190 12 -180Z", Steel);
                },
                12
            );
        }
    );

    public static readonly MonsterPiece Wrench = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 36V-130", Steel, 24);
            // The box starts at y -230, above the circle's top at -216, so subtracting it opens
            // the jaw upwards, leaving a gap 38 wide that ends at y -162.
            s.Solid(Circle(0, -166, 50) - Box(-19, -230, 38, 68, 6), Steel);
        }
    );

    public static readonly MonsterPiece Mic = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 24V-56", Coal, 17);
            s.Solid(Circle(0, -80, 31), Steel, () => s.Line("M-30 -88H30M-30 -72H30M-9 -110V-50M9 -110V-50", 3));
        }
    );

    public static readonly MonsterPiece Glove = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Solid(Box(4, -34, 40, 68, 10), Snow);
            s.Solid(Oval(-38, -4, 62, 54), Red);
        }
    );

    public static readonly MonsterPiece HotDog = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 24V-60", Cream, 8);
            s.Solid(Box(-32, -190, 64, 140, 32), Orange);
            s.Line("M-12 -168L14 -148L-14 -126L14 -104L-12 -80", 9, Red);
        }
    );

    public static readonly MonsterPiece Skateboard = new(
        MonsterSlot.Prop,
        s =>
        {
            // The wheels go under the deck, whose left edge at x -28 leaves 24 of their 32 units
            // showing.
            s.Ball(-36, -118, 16, Gold);
            s.Ball(-36, 54, 16, Gold);
            s.Solid(Box(-28, -170, 60, 270, 30), s.Trim, () => s.Line("M14 -140L-10 -80L16 -76L-8 -30", 9, White));
        }
    );

    public static readonly MonsterPiece Flail = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Line("M0 0Q-10 -60 -10 -100", 10, Slate);
            // The star's inner radius of 44 is smaller than the ball's 48, so the ball fills its
            // valleys and the nine points stick out by 22.
            s.Fill(Star(-10, -136, 70, 44, 9), Steel);
            s.Ball(-10, -136, 48, Coal);
        }
    );

    public static readonly MonsterPiece Pillow = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Solid("M-56 -170Q0 -156 52 -170Q40 -40 52 90Q0 76 -56 90Q-44 -40 -56 -170Z", Pink);
            s.Fill(Circle(0, -96, 32), Cream);
            s.Line("M-18 -98q6 -10 12 0M6 -98q6 -10 12 0M-6 -84q6 6 12 0", 4);
            s.Flat(Star(0, 46, 24, 11), White);
        }
    );

    public static readonly MonsterPiece Banana = new(
        MonsterSlot.Prop,
        s => s.Taper("M4 20C-60 -30 -50 -110 10 -150", Lemon, 46, 12)
    );

    public static readonly MonsterPiece Trout = new(
        MonsterSlot.Prop,
        s =>
        {
            // The tail comes first, so the lower end of the body at y -10 covers its tip at -24.
            s.Solid("M0 -24L-34 22H34Z", Blue);
            s.Solid("M0 -10Q-76 -110 0 -206Q76 -110 0 -10Z", Sky);
            s.Line("M-8 -168l14 14m0 -14l-14 14M-30 -130Q0 -116 30 -130", 5);
        }
    );

    public static readonly MonsterPiece Shovel = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 90V-130", Brown, 12);
            s.Solid("M-48 -124V-196Q0 -250 48 -196V-124Z", Red);
        }
    );

    public static readonly MonsterPiece Scissors = new(
        MonsterSlot.Prop,
        s =>
        {
            // One blade and its handle are given, then mirrored. The blade starts at x -14, left
            // of the axis, and ends at x 56, so the two halves cross near the pivot.
            s.Both(() =>
            {
                s.Solid("M-14 -10L56 -190Q58 -100 8 -10Z", Steel);
                s.Tube(Circle(26, 30, 20), Red, 9);
            });
        }
    );

    public static readonly MonsterPiece Lollipop = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 40V-110", White, 8);
            s.Ball(0, -150, 56, Pink);
            // The spiral is three half-circles of radius 9, 19 and 30, with chords of twice the
            // radius that alternate in direction, so x goes 0, 18, -20, 40. Even with half the
            // stroke added it stays inside the candy's radius of 56.
            s.Line("M0 -150a9 9 0 0 1 18 0a19 19 0 0 1 -38 0a30 30 0 0 1 60 0", 9, White);
        }
    );

    public static readonly MonsterPiece Syringe = new(
        MonsterSlot.Prop,
        s =>
        {
            // The needle starts at y -160, 6 inside the barrel's top at -166, and comes first so
            // that the barrel hides its base.
            s.Line("M0 -160V-226", 6);
            s.Tube("M0 30V-40M-22 34H22", Steel, 9);
            s.Fill(Box(-26, -166, 52, 130, 10), Snow, () => s.Flat(Box(-26, -166, 52, 84), s.Trim));
            s.Line("M-24 -130h20M-24 -104h20M-24 -78h20", 4);
        }
    );

    public static readonly MonsterPiece Raygun = new(
        MonsterSlot.Prop,
        s =>
        {
            s.At(
                16,
                0,
                () =>
                {
                    s.Tube("M-10 10V-34", Coal, 18);
                    s.Tube("M-50 -42H-100", Steel, 12);
                    s.Ball(-104, -42, 15, Lime);
                    // The body goes last and covers the inner ends of the grip and the barrel.
                    s.Solid(Oval(-18, -44, 54, 29), s.Trim);
                }
            );
        }
    );

    public static readonly MonsterPiece Baton = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Tube("M0 16L-14 -150", White, 6);
            s.Tube("M-70 -130V-190L-44 -176", s.Trim, 5);
            s.Ball(-83, -128, 14, s.Trim);
        }
    );

    public static readonly MonsterPiece Cup = new(
        MonsterSlot.Prop,
        s =>
        {
            s.Line("M-36 -100q-14 -18 0 -34q14 -16 0 -32M-10 -100q-14 -18 0 -34", 7, White);
            s.Solid("M-68 -82H16Q16 -6 -26 -6Q-68 -6 -68 -82Z", Snow);
            // The drink has the exact width of the rim, x -68 to 16, so cup and oval must be
            // resized together.
            s.Fill(Oval(-26, -82, 42, 10), Brown);
        }
    );

    public static MonsterPiece Placard(string text) =>
        new(
            MonsterSlot.Prop,
            s =>
            {
                s.Tube("M0 50V-130", Brown, 10);
                // Uses the same 42 per character as Badge, but centred on the hand's x. Three
                // characters give x = -20 - 63 = -83 and a width of 40 + 126 = 166, ending at 83.
                // Its y range of -206 to -122 has its middle at -164, where the text goes.
                s.Solid(Box(-20 - text.Length * 21, -206, 40 + text.Length * 42, 84, 10), Cream);
                s.Text(text, 0, -164, 44, Wine);
            }
        );

    public static readonly MonsterPiece BatWings = new(MonsterSlot.Back, s => DrawBatWings(s));

    /// <summary>
    /// Does the drawing for BatWings. The right wing starts 30 from the axis, so the mirrored pair
    /// leaves a gap of 60 for the trunk. The ribs are in the wing's callback, which keeps them
    /// within its scalloped edge.
    /// </summary>
    private static void DrawBatWings(MonsterSketch s)
    {
        s.Both(() =>
            s.Solid(
                "M30 0Q90 -150 246 -150Q214 -100 240 -48Q186 -62 182 4Q136 -26 112 42Q76 10 30 50Z",
                s.Trim,
                () => s.Line("M110 -98L236 -50M104 -90L180 2M96 -84L112 40", 5, s.Trim.Shade)
            )
        );
    }

    public static readonly MonsterPiece AngelWings = new(
        MonsterSlot.Back,
        s =>
            s.Both(() =>
                s.Solid(
                    "M30 10Q90 -140 250 -156Q256 -104 214 -84Q244 -50 190 -26Q204 14 146 18Q130 66 30 50Z",
                    Snow,
                    () => s.Line("M214 -84L150 -64M190 -26L130 -22M146 18L106 8", 5)
                )
            )
    );

    public static readonly MonsterPiece BugWings = new(
        MonsterSlot.Back,
        s =>
        {
            // Two wings on the right side, not mirrored, turn by -52 and -18 about (30, -10). In
            // that frame the oval runs from x -2 to 222, so its inner end stays on the pivot.
            foreach (var turn in (int[])[-52, -18])
            {
                s.At(
                    30,
                    -10,
                    () =>
                    {
                        s.Fill(Oval(110, 0, 112, 38), Sky.Light.Faded(0.8f));
                        s.Line("M10 0H180", 4, Sky);
                    },
                    turn
                );
            }
        }
    );

    public static readonly MonsterPiece Cape = new(
        MonsterSlot.Back,
        s => s.Solid("M-70 -40H70Q170 10 226 160L160 140L130 176L80 150L-120 160Z", Wine)
    );

    public static readonly MonsterPiece FoxTails = new(
        MonsterSlot.Back,
        s =>
        {
            // Nine tails turn from 100 down to -20 in steps of 15, sharing a root at (20, 90),
            // with later ones on top. The white tip is a zigzag block 100 wide, much wider than
            // the tail, and the outline trims it.
            for (var i = 0; i < 9; i++)
            {
                s.At(
                    20,
                    90,
                    () =>
                        s.Solid(
                            "M0 0Q-64 -150 0 -262Q64 -150 0 0Z",
                            s.Skin,
                            () => s.Flat("M-50 -180L-18 -200L0 -180L18 -200L50 -180V-270H-50Z", Snow)
                        ),
                    100 - i * 15
                );
            }
        }
    );

    public static readonly MonsterPiece DevilTail = new(
        MonsterSlot.Back,
        s =>
        {
            s.Tube("M60 110Q220 150 200 20", s.Trim, 12);
            // The barb goes last, over the end of the tail at (200, 20).
            s.Solid("M168 30L196 -34L234 22Z", s.Trim);
        }
    );

    public static readonly MonsterPiece Rucksack = new(
        MonsterSlot.Back,
        s =>
        {
            s.Solid(Box(60, -70, 130, 190, 30), Moss);
            s.Solid(Box(50, -116, 156, 54, 26), Orange);
        }
    );

    /// <summary>
    /// The box cuts away the star below y 90. It has to outreach the star, which lies within x -189
    /// to 221 and y 205, or stray points would remain at the bottom.
    /// </summary>
    public static readonly MonsterPiece Spikes = new(
        MonsterSlot.Back,
        s => s.Solid(Star(16, 0, 205, 140, 13) - Box(-260, 90, 520, 200), s.Trim)
    );

    public static readonly MonsterPiece Jetpack = new(
        MonsterSlot.Back,
        s =>
        {
            s.Solid("M116 84Q110 150 146 190Q182 150 176 84Z", Orange);
            // The tank ends at y 90 and the flame starts at 84, so painting the tank last hides
            // the flame's straight top.
            s.Solid(Box(104, -60, 84, 150, 36), Steel, () => s.Line("M100 0H190", 18, Red));
        }
    );

    public static readonly MonsterPiece Fumes = new(
        MonsterSlot.Back,
        s =>
        {
            s.Solid(MonsterSketch.Puff(210, 70, 66, 52, 7), Lime);
            s.Solid(MonsterSketch.Puff(262, -12, 32, 26, 6), Lime);
        }
    );

    public static readonly MonsterPiece Arms = new(
        MonsterSlot.Back,
        s =>
        {
            foreach (var turn in (int[])[-38, 4])
            {
                // Both wraps At, so the shoulder at (50, 20) and the turn are mirrored too, and
                // the two turns give four arms. Swapped, the arms would grow from one shoulder.
                // The hand follows the arm to cover its end at (140, -40).
                s.Both(() =>
                    s.At(
                        50,
                        20,
                        () =>
                        {
                            s.Tube("M0 0Q100 10 140 -40", s.Skin, 26);
                            s.Ball(148, -52, 24, s.Skin);
                        },
                        turn
                    )
                );
            }
        }
    );
}
