/*
 * Paints the large props of the stage pictures, one method to a prop, on a Plot whose origin is
 * the middle of the prop's foot, with negative y going up. The methods keep no state and fit the
 * Feature delegate, so lists can hold them and Put can set them at a chosen spot and scale. Later
 * shapes cover earlier ones, and many joints rely on that. Paths given to Solid trace only the
 * right half, from x = 0 outwards, while those given to Fill span both sides. Grove instead builds
 * a new Feature out of a smaller prop.
 */
using static Dorvik.Art.Buildings;
using static Dorvik.Art.Plants;
using static Dorvik.Art.Plot;

namespace Dorvik.Art;

/// <summary>Large props, at most 690 units wide and 660 high.</summary>
internal static class Landmarks
{
    public static void PalaceGate(Plot p)
    {
        p.Box(0, -420, 360, 230, Red);
        p.Across(6, 56, (x, _) => p.Box(x, -396, 36, 190, p.Leaf.Shade));
        p.Put(Eaves, 0, -390, 1.6f);
        p.Solid("M0 -262H240Q300 -266 322 -318Q230 -304 180 -342H0Z", p.Roof);
        // The wall follows the hall and its roof, so that its top at -196 hides the hall's lower
        // edge at -190.
        p.Solid("M0 0H330L312 -196H0Z", Stone.Light);
        p.Across(13, 48, (x, _) => p.Box(x, -214, 36, 20, Stone));
        p.Line("M-310 -150H310M-314 -100H314M-320 -50H320", Stone, 3);
        p.Across(3, 190, (x, i) => p.Arch(x, 0, i == 1 ? 124 : 96, i == 1 ? 160 : 130, p.Roof));
    }

    public static void HillTower(Plot p)
    {
        p.Solid("M0 -170H26L15 -410H50L60 -470H34V-496H8L0 -640Z", Snow);
        p.Box(0, -458, 108, 20, p.Roof, 5);
        p.Line("M0 -540v-24M0 -592v-24", Red, 9);
        // Painted after the tower, whose foot at -170 lies below the hilltop at -210, so the hill
        // hides the join.
        p.Solid("M0 0H340Q170 -210 0 -210Z", p.Leaf);
        p.Across(5, 116, (x, i) => p.Put(i % 2 == 0 ? Tree : Blossom, x, i is 1 or 3 ? -50 : 0, 0.4f));
    }

    public static void TallPagoda(Plot p)
    {
        p.Across(2, 440, (x, _) => p.Put(Pine, x, 0, 0.7f));
        p.Put(Pagoda, 0, -40, 1.18f);
        p.Box(0, -42, 330, 42, Stone, 5);
    }

    public static void LongWall(Plot p)
    {
        p.Fill("M-340 0Q-260 -290 -150 -250T40 -300T340 0Z", p.Leaf);
        p.Line("M-290 -30Q-200 -250 -80 -150T130 -290", Gold.Shade, 54);
        p.Line("M-296 -56Q-204 -272 -80 -176T112 -306", Gold, 14);
        p.Put(Tower, 130, -250);
        p.Put(Tower, -160, -130, 0.8f);

        static void Tower(Plot p)
        {
            p.Block(130, 150, Gold);
            p.Across(2, 52, (x, _) => p.Arch(x, -60, 26, 50, p.Roof));
            p.Put(Eaves, 0, -146, 0.6f);
        }
    }

    public static void Bridge(Plot p)
    {
        p.Line("M-335 -150Q-230 -230 -180 -470Q0 -60 180 -470Q230 -230 335 -150", Red, 9);
        // Each hanger ends on the middle cable, which passes -265 at x = 0 and rises 205 by x =
        // 180; 180 squared over 205 gives the 158. At x = 132 a hanger reaches about -375. A new
        // cable curve needs a new divisor.
        p.Across(7, 44, (x, _) => p.Line($"M{x} -140V{-265 - x * x / 158}", Red, 4));
        p.Across(2, 360, (x, _) => p.Line($"M{x - 22} -8V-490m44 0V-8m0 -460h-44m0 100h44m0 100h-44", Red.Shade, 15));
        p.Box(0, -150, 684, 26, Red, 6);
    }

    public static void BigWheel(Plot p)
    {
        p.Line(Shape.Circle(0, -330, 230), Snow, 10);
        for (var car = 0; car < 10; car++)
        {
            // Cars sit 36 degrees apart on a rim of 230 around the hub at -330. As y grows
            // downwards, car 0 is at the bottom, at -100, and car 5 at the top, at -560. Only the
            // position turns, so the cars stay upright.
            var (sin, cos) = MathF.SinCos(car * MathF.Tau / 10);
            var (x, y) = (sin * 230, cos * 230 - 330);
            p.Line($"M0 -330L{x} {y}", Snow, 5);
            p.Box(x, y - 8, 64, 58, p.Decor.Walls[car % p.Decor.Walls.Length], 18);
            p.Box(x, y + 4, 42, 20, Lamp, 6);
        }
        p.Line("M-130 -8L0 -330L130 -8", p.Roof, 18);
        p.Disc(0, -330, 28, Gold);
    }

    public static void SnowPeak(Plot p)
    {
        p.Solid("M0 0H344Q150 -190 66 -470H0Z", 0x9FA9DB);
        p.Solid("M0 -300L40 -346L78 -296L96 -336L140 -282Q92 -380 66 -470H0Z", Snow);
        p.Put(Cloud, 170, -150, 0.8f);
    }

    public static void Volcano(Plot p)
    {
        p.Puffs(Stone, (-10, -450, 46), (40, -520, 62), (120, -570, 70));
        p.Solid("M0 0H344Q160 -150 76 -400H0Z", p.Wall.Shade);
        // The lava starts from the whole crater edge, -76 to 76 at -400, so it has to change along
        // with the cone.
        p.Fill(
            "M-76 -400H76L96 -340Q70 -300 54 -346Q40 -190 14 -250Q0 -380 -30 -310Q-56 -270 -62 -350L-92 -352Z",
            0xFFAE78
        );
    }

    public static void Palace(Plot p)
    {
        p.Across(2, 590, (x, _) => p.Put(Minaret, x));
        // Onion needs a colour as well as a plot, so a lambda wraps it to fit Put. The domes come
        // before the walls, which hide their feet.
        p.Across(2, 310, (x, _) => p.Put(dome => Onion(dome, Snow), x, -240, 0.6f));
        p.Put(dome => Onion(dome, Snow), 0, -290, 1.7f);
        p.Block(440, 244, 0xF7EAE6);
        p.Box(0, -300, 190, 300, Snow);
        p.Arch(0, 0, 124, 240, p.Roof.Light);
        foreach (var foot in new[] { -24, -134 })
            p.Across(2, 300, (x, _) => p.Arch(x, foot, 54, 86, p.Roof.Light));

        static void Minaret(Plot p)
        {
            p.Solid("M0 0H28L18 -380H0Z", Snow);
            p.Line("M-28 -130h56M-26 -260h52", Gold, 10);
            p.Put(dome => Onion(dome, Gold), 0, -378, 0.42f);
        }
    }

    public static void Cathedral(Plot p)
    {
        p.Put(OnionTower, 0, 0, 1.28f);
        // The outer towers get the numbers 3 and 4 and the inner ones 1 and 2, so no two side
        // towers share one.
        p.Across(2, 480, (x, i) => p.Put(OnionTower, x, 0, 0.75f, i + 3));
        p.Across(2, 260, (x, i) => p.Put(OnionTower, x, 0, 0.92f, i + 1));
    }

    public static void ClockTower(Plot p)
    {
        p.Block(660, 170, p.Wall);
        p.Across(11, 62, (x, _) => p.Box(x, -200, 40, 32, p.Wall));
        // The spire's base at -400 goes behind the tower body, 404 high, which is painted next.
        p.Solid("M0 -400H74L0 -620Z", p.Leaf.Shade);
        p.Block(170, 404, p.Wall.Light);
        p.Disc(0, -310, 58, Gold);
        p.Disc(0, -310, 48, Snow);
        p.Line("M0 -344V-310L24 -296", p.Roof, 7);
        p.Arch(0, 0, 96, 150, p.Roof);
        p.Fill(Shape.Star(0, -624, 26, 11), Gold);
    }

    public static void Pyramids(Plot p)
    {
        p.Put(Pyramid, 160, 0, 0.62f);
        p.Put(Pyramid, -60);

        static void Pyramid(Plot p)
        {
            p.Solid("M0 0H280L0 -380Z", Gold);
            // The sides close in by about 91 for every 62 of height, so each line is 92 shorter
            // than the one below: 458 for the first, 90 for the fifth. A sixth would have a width
            // of -2.
            for (var course = 1; course < 6; course++)
                p.Box(0, -course * 62, 550 - course * 92, 4, Gold.Shade.Faded(0.5f));
        }
    }

    public static void Lighthouse(Plot p)
    {
        p.Fill("M0 -500L330 -570V-430ZM0 -500L-330 -570V-430Z", Lamp.Faded(0.3f));
        p.Solid("M0 0H90L50 -460H0Z", Snow);
        // The bands' corners lie on the tower's slope, which narrows from 90 to 50 over 460: at
        // -140 that leaves about 78, at -220 about 71. Reshaping the tower means working them out
        // again.
        p.Solid("M0 -140H78L71 -220H0ZM0 -300H64L57 -380H0Z", Red);
        p.Box(0, -536, 76, 76, Lamp);
        p.Solid("M0 -534H60L0 -590ZM0 -450H72V-468H0Z", p.Roof);
        p.Across(2, 220, (x, i) => p.Put(Rock, x, 0, 0.8f, i));
    }

    public static void Rocket(Plot p)
    {
        p.Line("M170 -6V-470h60V-6L170 -84l60 -78l-60 -78l60 -78l-60 -78l60 -74M170 -380H60", p.Roof.Light, 9);
        p.Solid("M0 -70H70L140 0V-130L70 -230H0Z", Red);
        p.Solid("M0 -50H62Q126 -380 0 -600Z", Snow);
        p.Solid("M0 -470H57Q36 -540 0 -600Z", Red);
        p.Disc(0, -360, 44, p.Roof);
        p.Disc(0, -360, 32, Glass);
        p.Put(Dish, -240, 0, 0.6f);
    }

    public static void Saucer(Plot p)
    {
        p.Pen.Gradient("M-80 -380H80L210 0H-210Z", Lamp.Faded(0.6f), Lamp.Faded(0.08f));
        p.Arch(0, -440, 230, 130, Glass);
        p.Oval(0, -392, 150, 40, p.Roof);
        p.Oval(0, -426, 290, 52, p.Wall);
        // The lamps rise towards the ends, like the near edge of the hull: -412 in the middle,
        // about -429 at x = 216.
        p.Across(7, 72, (x, _) => p.Disc(x, -412 - x * x / 2800, 13, Lamp));
        p.Put(Rock, 0, -130, 0.4f, 1, 20);
    }

    public static void OrbShrine(Plot p)
    {
        p.Disc(0, -400, 200, Lamp.Faded(0.25f));
        p.Puffs(Gold, (0, -400, 130));
        p.Line("M0 -400q30 -24 4 -48q-60 -24 -72 44q4 76 90 66q70 -24 60 -104", Lamp, 12);
        p.Solid("M0 0H210V-50H150V-100H64V-200Q180 -250 168 -390Q130 -270 0 -256Z", p.Wall);
        p.Across(2, 400, (x, _) => p.Put(Cloud, x, -12, 0.85f));
    }

    public static void GiantCup(Plot p)
    {
        p.Across(3, 100, (x, _) => p.Line($"M{x} -400q-40 -50 0 -100t0 -100", Snow.Faded(0.5f), 20));
        // The handle comes before the cup, which then covers its inner side.
        p.Line(Shape.Oval(226, -220, 76, 70), p.Wall.Light, 32);
        p.Solid("M0 0H170L290 -50H110Q226 -110 220 -340H0Z", p.Wall.Light);
        p.Oval(0, -340, 220, 38, Snow);
        p.Oval(0, -336, 194, 26, Wood);
        p.Across(3, 110, (x, _) => p.Arch(x, -160, 52, 80, Lamp));
    }

    public static void Shipwreck(Plot p)
    {
        p.Line("M0 -150L50 -600", Wood.Shade, 18);
        p.Fill(
            "M-100 -560L200 -520Q230 -400 170 -300L120 -350L80 -300L20 -370L-120 -340Q-70 -440 -100 -560Z",
            Snow.Faded(0.85f)
        );
        p.Fill("M-310 -270L-160 -250L-150 -190L320 -140Q290 -30 220 0H-220Q-300 -110 -310 -270Z", Wood);
        p.Line("M-284 -150L280 -76", Wood.Shade, 7);
        // Portholes drop 1 for every 8 across, close to the slope of the plank line, 74 in 564, so
        // they tilt with the hull.
        p.Across(4, 96, (x, _) => p.Disc(x, -140 + x / 8, 17, Glass));
        p.Put(Coral, -240, 0, 0.55f);
    }

    public static void Harp(Plot p)
    {
        // Strings shorten to the right, from 490 for the first to 91 for the eighth, as the lower
        // end climbs 44 and the upper sinks 13 each time.
        p.Across(8, 42, (x, i) => p.Line($"M{x} {-60 - i * 44}V{-550 + i * 13}", Snow.Faded(0.8f), 4));
        p.Line("M-190 -30V-570Q-90 -620 0 -520T220 -460L-150 -30", Gold, 40);
        p.Box(-130, -44, 280, 44, p.Wall, 10);
        p.Put(NoteTree, 220, 0, 0.7f);
    }

    public static void CoinTower(Plot p)
    {
        p.Across(2, 420, (x, i) => p.Put(Spire, x, 0, 0.8f, i + 1));
        p.Solid("M0 0H150L100 -420H0Z", p.Wall);
        p.Windows(4, 7, -380, 46, 28, 30);
        p.Puffs(Gold, (0, -510, 112));
        p.Fill(Shape.Star(4, -514, 68, 30), Lamp);
    }

    /// <summary>A prop of ordinary size grown into a landmark, between two small ones.</summary>
    public static Feature Grove(Feature prop) =>
        p =>
        {
            // Nothing is painted until the returned Feature is called. At this scale a prop up to
            // about 523 high keeps within the 660 limit.
            p.Put(prop, 0, 0, 1.26f);
            // The side copies come out at 0.6 and 0.72 and carry the numbers 1 and 2, so they
            // differ in size and number.
            p.Across(2, 430, (x, i) => p.Put(prop, x, 0, 0.6f + i * 0.12f, i + 1));
        };
}
