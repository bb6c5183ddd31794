/*
 * Paints three full-screen backdrops and the pieces of scenery that stand before them. The
 * backdrops are measured from the top left corner of the screen, while furniture and limbs are
 * drawn about a pivot and placed by whoever uses them, as Room does with its window, television,
 * bookcase, clock and leftovers. Painting goes from back to front, and later shapes hide the joins
 * of earlier ones. Where chance is used, the seed is fixed, so a picture comes out the same each
 * time.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>The backdrops that only the story has, and what stands in them. Each piece's pivot is where it stands.</summary>
internal sealed class StorySets : IArtFamily
{
    private static readonly Shape Screen = Box(0, 0, Heavens.Width, Heavens.Height);
    private static readonly Paint Night = 0x1B1642;

    public void Register(Catalog catalog)
    {
        catalog.Add("story/room", Heavens.Width, Heavens.Height, Room);
        catalog.Add("story/space", Heavens.Width, Heavens.Height, Space);
        catalog.Add("canta_ending/studio", Heavens.Width, Heavens.Height, Studio);
        catalog.AddLimb("story/mattress", Mattress);
        catalog.AddLimb("story/quilt", Quilt);
        catalog.AddLimb("story/cloud", Cloud);
        catalog.AddLimb("story/shop", ClothShop);
        catalog.AddLimb("story/throne", Throne);
        catalog.AddLimb("canta_ending/tower", MiningTower);
    }

    private static void Room(Pen pen)
    {
        const int floor = 770;
        // Applies to what this pen draws from here on, including the furniture, which is painted
        // with the same pen.
        pen.Outline = 0;
        pen.Gradient(Screen, Night, 0x4A3F86, 0x5C4E9A);
        for (var x = 30; x < Heavens.Width; x += 120)
            pen.Flat(Box(x, 0, 50, floor), White.Faded(0.025f));
        pen.Gradient(Box(0, floor, Heavens.Width, Heavens.Height - floor), 0x8A6470, 0x4E3854);
        // Runs from y 744 to 774 and so covers the seam between wall and floor at 770.
        pen.Flat(Box(0, floor - 26, Heavens.Width, 30), 0x3A2F66);
        // The boards have 1920 written into their path and don't follow Heavens.Width.
        pen.Line(
            "M0 830H1920M0 906H1920M0 1000H1920M420 772L400 830M1500 830L1530 906M240 906L190 1000",
            Ink.Faded(0.2f),
            4
        );
        // The light on the floor starts below the window, centred on x 960 like it, and widens
        // towards the right.
        pen.Flat("M760 790H1160L1420 1060H700Z", Cream.Faded(0.13f));
        pen.At(960, 500, () => Window(pen));
        // Television and bookcase have their feet at local y 0, so 800 stands them 30 units in
        // front of the wall.
        pen.At(270, 800, () => Television(pen));
        pen.At(1690, 800, () => Bookcase(pen));
        pen.At(1400, 440, () => Clock(pen));
        pen.At(470, 980, () => Leftovers(pen));
    }

    private static void Window(Pen pen)
    {
        var glass = Box(-220, -160, 440, 320, 10);
        pen.Flat(Box(-240, -180, 480, 360, 18), 0x8E7CC3);
        pen.Gradient(glass, 0x141B4D, 0x3F55A8);
        // Keeps the view inside the pane: the moon's halo, the branches and the skyline may run
        // past the edge without showing on the frame.
        pen.Within(
            glass,
            () =>
            {
                // Star positions count from a corner, so the origin moves to the pane's top left.
                pen.At(-220, -160, () => Heavens.Stars(pen, new Random(4), 440, 240, 22));
                pen.Flat(Circle(100, -70, 78), Cream.Faded(0.18f));
                pen.Flat(Circle(100, -70, 54), Cream);
                pen.Flat("M-220 160V80H-160V40H-100V100H-30V60H40V110H110V50H170V90H220V160Z", 0x232560);
                pen.Line("M-220 -110Q-130 -100 -50 -50M-150 -98L-120 -30", 0x4A2F3F, 10);
                foreach (
                    var (x, y) in new[] { (-170, -126), (-100, -104), (-46, -52), (-120, -24), (-176, -70), (-60, 30) }
                )
                    pen.Flat(Star(x, y, 28, 14), x % 20 == 0 ? Coral : Orange);
            }
        );
        pen.Line("M0 -160V160M-220 0H220", 0x8E7CC3, 12);
        pen.BothSides(() =>
        {
            pen.Flat("M190 -200H300V230H236Q256 60 190 -200Z", 0xB05A86);
            pen.Line("M240 -190Q276 40 268 220", 0x8C4573, 8);
        });
        // Painted last, to cover the upper ends of the curtains.
        pen.Line("M-316 -200H316", 0xC9A06A, 14);
    }

    private static void Television(Pen pen)
    {
        pen.Flat(Box(-190, -130, 380, 130, 12), 0x7A5468);
        pen.BothSides(() =>
        {
            pen.Flat(Box(10, -110, 160, 88, 8), 0x64445C);
            pen.Flat(Circle(36, -66, 8), 0xC9A06A);
            pen.Line("M0 -340L60 -420", Iron, 6);
        });
        // Stands on the cabinet's top at y -130 and covers the feet of the aerials, which start at
        // -340.
        pen.Flat(Box(-150, -346, 300, 216, 26), 0x39325F);
        pen.Gradient(Box(-128, -324, 210, 170, 20), 0x5E7FC4, 0x3A4C8E);
        pen.Line("M-100 -270L-66 -302M-96 -236L-36 -296", White.Faded(0.25f), 9);
        pen.Flat(Circle(116, -296, 14) + Circle(116, -252, 14), Iron);
    }

    private static void Bookcase(Pen pen)
    {
        Paint[] spines = [0xB05A86, 0x5E7FC4, 0xC9A06A, 0x4F9C8A, 0x8E7CC3];
        // The books depend on the order of the draws: one for each shelf, then a height and a
        // colour for each book. An extra draw changes all the books after it.
        var random = new Random(9);
        pen.Flat(Box(-150, -470, 300, 470, 12), 0x7A5468);
        foreach (var shelf in new[] { -326, -176, -26 })
        {
            pen.Flat(Box(-130, shelf - 124, 260, 124, 6), 0x43304E);
            // Starts at place 0 or 1, so a shelf may have a gap on the left. The last place, 6,
            // ends at x -124 + 216 + 31 = 123, within the shelf's edge at 130, and heights of 76
            // to 111 stay under its 124.
            for (var book = random.Next(2); book < 7; book++)
            {
                var height = random.Next(76, 112);
                pen.Flat(Box(-124 + book * 36, shelf - height, 31, height, 4), spines[random.Next(spines.Length)]);
            }
        }
    }

    private static void Clock(Pen pen)
    {
        pen.Flat(Circle(0, 0, 62), 0xC9A06A);
        pen.Flat(Circle(0, 0, 52), 0xCFC8F2);
        // One stroke makes both hands, the long one up and the short one right: three o'clock.
        pen.Line("M0 -38V0H26", Coal, 7);
    }

    private static void Leftovers(Pen pen)
    {
        pen.Flat(Oval(40, 4, 170, 18), Ink.Faded(0.25f));
        // The sticks start 10 units below the rim, and the bowl painted next hides their ends.
        pen.Line("M-20 -70L30 -140M-6 -70L52 -132", 0xC9A06A, 6);
        pen.Flat("M-64 -80H36L20 0H-48Z", 0xD8CFEA);
        // The corners of this band lie on the bowl's slanting sides, so it must be reshaped along
        // with the bowl.
        pen.Flat("M-59 -56H31L25 -26H-53Z", 0xC9506A);
        pen.Flat(Box(70, -24, 130, 24, 5), 0x5E7FC4);
        pen.Flat(Box(82, -46, 124, 22, 5), 0xC9A06A);
    }

    private static void Space(Pen pen)
    {
        pen.Gradient(Screen, 0x0E0B26, Night, 0x3A2870);
        pen.Flat("M0 900Q700 760 1920 160V420Q900 900 0 1060Z", Violet.Faded(0.12f));
        // Stars come after the pale band, so that it doesn't dim them.
        Heavens.Stars(pen, new Random(30), Heavens.Width, Heavens.Height, 170);
    }

    private static void Studio(Pen pen)
    {
        pen.Gradient(Screen, 0x120E2C, 0x262A62, 0x141233);
        // Panels of 144 in steps of 160 leave gaps of 16.
        for (var x = 0; x < Heavens.Width; x += 160)
            pen.Flat(Box(x + 8, 0, 144, 800), Blue.Faded(0.05f));
        pen.Gradient("M1400 0H1560L1840 800H1120Z", Cream.Faded(0.3f), Cream.Faded(0.02f));
        pen.Flat(Box(130, 130, 960, 600, 30), Blue.Shade);
        // Leaves a frame 14 wide. The 900 by 540 slides of Slides fit this 932 by 572 area with 16
        // to spare on each side when centred at (610, 430).
        pen.Flat(Box(144, 144, 932, 572, 20), 0x0B0920);
    }

    private static void Mattress(Pen pen)
    {
        pen.Flat(Oval(0, 0, 440, 30), Ink.Faded(0.3f));
        pen.Shaded(Box(-410, -76, 820, 76, 36), Cream, depth: 16);
        // The pillow ends at y -60, overlapping the mattress's top at -76 by 16, so that it seems
        // to lie on it.
        pen.Shaded(Box(-370, -136, 290, 76, 38), Pink);
    }

    private static void Quilt(Pen pen) =>
        pen.Shaded(
            "M-70 -20Q-96 -200 -40 -262Q110 -290 210 -236Q300 -270 350 -200Q392 -110 396 -20Q160 4 -70 -20Z",
            Coral,
            () =>
            {
                foreach (var (x, y) in new[] { (80, -200), (190, -150), (300, -180), (90, -80), (290, -70) })
                    pen.Flat(Star(x, y, 28, 14), Cream);
                // The turned-down edge starts outside the quilt, at x -110 and y -300, so that no
                // strip of Coral is left along the curved side.
                pen.Fine("M-110 0V-300H10Q-30 -150 0 0Z", White, 6);
            },
            depth: 24
        );

    /// <summary>
    /// The parts are joined into one shape and shaded in one go, so the puffs don't get shadows of
    /// their own. The box's corner radius is half its height, which makes the ends round.
    /// </summary>
    private static void Cloud(Pen pen) =>
        pen.Shaded(
            Box(-250, 0, 500, 90, 45)
                + Circle(-150, 20, 66)
                + Circle(-40, 56, 70)
                + Circle(80, 50, 68)
                + Circle(170, 20, 58),
            White
        );

    private static void ClothShop(Pen pen)
    {
        Paint[] bolts = [Red, Gold, Teal, Violet, Pink, Blue];
        pen.Shaded(Box(-380, -470, 760, 470), 0xD9B48A, depth: 18);
        pen.Shaded("M-470 -470Q-380 -490 -330 -610H330Q380 -490 470 -470Q0 -430 -470 -470Z", Navy);
        pen.Fill(Box(-170, -580, 340, 100, 14), Cream);
        pen.Text("포목점", 0, -530, 68, Wine);
        pen.Fill(Box(-330, -370, 360, 260, 10), Lemon.Light);
        // Odd bolts start 30 lower and are 30 shorter, so all end at y -110, the window's lower
        // edge: -330 + 220 and -300 + 190. Steps of 56 leave 4 between bolts, and the sixth ends
        // at x 16, inside the window's edge at 30.
        foreach (var (place, cloth) in bolts.Index())
            pen.Shaded(Box(-316 + place * 56, -330 + place % 2 * 30, 52, 220 - place % 2 * 30, 14), cloth);
        pen.Shaded(Box(100, -370, 220, 370, 10), Leather, () => pen.Fine(Box(130, -340, 160, 130, 8), Lemon.Light, 6));
        pen.Fine(Circle(132, -160, 12), Gold);
    }

    private static void Throne(Pen pen)
    {
        pen.Shaded("M-190 -80V-520Q-120 -520 -100 -580Q0 -660 100 -580Q120 -520 190 -520V-80Z", Gold, depth: 18);
        pen.Shaded(Box(-146, -490, 292, 420, 50), Navy);
        pen.Fine(Circle(0, -560, 30), Red, 6);
        // The steps come last and hide the lower ends of the back and the cushion.
        pen.Shaded(Box(-240, -100, 480, 56, 12), Wine, depth: 10);
        pen.Shaded(Box(-290, -50, 580, 56, 12), Wine, depth: 10);
    }

    private static void MiningTower(Pen pen)
    {
        pen.Outline = 0;
        // The wings go first, and the tower's body covers their inner sides.
        pen.BothSides(() => pen.Flat("M90 0V-330L190 -270V0Z", 0x4B4396));
        pen.Gradient("M-120 0L-90 -560H90L120 0Z", 0x7B6FD6, 0x52489F);
        for (var y = -520; y < -30; y += 46)
        {
            pen.Line($"M-66 {y}H66", Sky.Faded(0.7f), 12);
            // Eleven rows of windows run from y -520 to -60, but the wings get only the lowest
            // five, from -244. A row at -290 would stick out over their sloping roof, which is at
            // about -283 where the line ends.
            if (y > -260)
                pen.BothSides(() => pen.Line($"M136 {y}H168", Lemon.Faded(0.6f), 10));
        }
        pen.Line(Oval(0, -560, 170, 26), Sky, 10);
        // The scaled coin has a radius of 80, so 30 units of glow show around it.
        pen.Flat(Circle(0, -650, 110), Lemon.Faded(0.2f));
        pen.At(0, -650, () => StoryProps.GalaxyCoin(pen), scale: 0.8f);
    }
}
