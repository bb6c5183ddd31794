/*
 * Draws buildings and other built props as layers of simple shapes on a Plot, which supplies the
 * pen, colours, sign text and variant number. The origin is the middle of the ground line and up
 * is negative, so a box that starts at -26 and is 26 high stands on the ground. Outlines given to
 * Solid trace just the right half, from x = 0 outwards. Later calls paint over earlier ones, so
 * the order of calls decides what hides what. Eaves, Onion and Lantern are parts that larger props
 * place through Put, which moves the origin to where the part belongs.
 */
using static Dorvik.Art.Plot;

namespace Dorvik.Art;

/// <summary>Built props, at most 340 units wide and 520 high.</summary>
internal static class Buildings
{
    public static void Shop(Plot p)
    {
        // Multiplication and remainder run before the addition, so variants 0, 1 and 2 give 1, 3
        // and 2 floors, and wall heights of 269, 397 and 333.
        var floors = 1 + p.Variant * 2 % 3;
        var height = 205 + floors * 64;
        p.Block(300, height, p.Wall);
        p.Box(0, -height - 16, 322, 24, p.Roof, 7);
        p.Windows(3, floors, 30 - height, 86, 60, 40);
        p.Box(0, -172, 230, 52, p.Roof, 12);
        p.Pen.Text(p.Sign, 0, -146, 31, Snow);
        p.Box(-48, -96, 140, 76, Lamp, 6);
        p.Box(82, -96, 66, 96, p.Roof.Mix(p.Wall, 0.25f));
        // Parity and the floor count vary independently, so the combinations repeat after six
        // variants: 0 is one floor with an awning, 3 is one floor with a tank.
        if (p.Variant % 2 == 0)
            p.Across(8, 34, (x, i) => p.Fill($"M{x - 17} -114h34v18a17 12 0 0 1 -34 0Z", i % 2 == 0 ? Red : Snow));
        else
            p.Put(tank => tank.Solid("M0 0H38V-56L0 -76Z", p.Accent), 80, -height - 16, 0.8f);
    }

    public static void Flats(Plot p)
    {
        p.Block(270, 440, p.Wall);
        p.Box(50, -486, 90, 40, p.Wall.Shade);
        p.Box(0, -454, 290, 20, p.Roof, 6);
        p.Windows(4, 7, -412, 58, 38, 30);
        p.Arch(0, 0, 60, 70, p.Roof);
    }

    public static void Skyscraper(Plot p)
    {
        p.Solid("M0 0H125V-340H92V-410H52V-455H8L0 -520Z", p.Wall);
        p.Windows(5, 6, -318, 44, 24, 27);
        // The setback is 92 to each side, too narrow for the five columns below, which reach 100;
        // three reach 56.
        p.Windows(3, 1, -392, 44, 24, 34);
        p.Box(0, -56, 130, 56, p.Roof);
    }

    /// <summary>A tiled roof with upturned eaves, 340 wide and 95 high.</summary>
    public static void Eaves(Plot p)
    {
        p.Solid("M0 0H125Q158 -4 170 -40Q115 -34 92 -88H0Z", p.Roof);
        // The ribs fan out with the roof: the outermost starts at x = 76 and ends near 118.
        p.Across(9, 19, (x, _) => p.Line($"M{x} -78Q{x * 1.1f} -35 {x * 1.55f} -12", p.Roof.Light.Faded(0.3f), 4));
        p.Line("M-102 -96Q0 -80 102 -96", p.Roof.Shade, 12);
    }

    public static void TiledHouse(Plot p)
    {
        p.Box(0, -26, 300, 26, Stone, 4);
        p.Box(0, -180, 250, 156, p.Wall.Light);
        // Four posts fall at ±41 and ±123; three screens at the same spacing fall at 0 and ±82,
        // midway between them.
        p.Across(4, 82, (x, _) => p.Box(x, -180, 14, 156, Wood));
        p.Across(3, 82, (x, _) => p.Box(x, -140, 48, 96, Lamp));
        p.Across(3, 82, (x, _) => p.Line($"M{x} -138v92m-22 -24h44m0 -22h-44m0 -22h44", Wood, 3));
        // Goes last to cover the tops of the wall, which end at -180.
        p.Put(Eaves, 0, -166);
    }

    public static void TeaHouse(Plot p)
    {
        p.Block(230, 320, p.Wall);
        p.Windows(3, 1, -296, 64, 40, 44);
        p.Put(Eaves, 0, -314, 0.9f);
        p.Put(Eaves, 0, -156);
        p.Arch(0, 0, 90, 92, p.Roof.Shade);
        p.Box(0, -146, 130, 42, Red, 6);
        p.Pen.Text(p.Sign, 0, -125, 27, Lamp);
        p.Across(2, 270, (x, _) => p.Put(Lantern, x, -160));
    }

    /// <summary>Hangs from the origin.</summary>
    public static void Lantern(Plot p)
    {
        p.Line("M0 0V86", Gold, 5);
        p.Box(0, 16, 26, 56, Gold, 4);
        // Covers the middle of the gold box and leaves about 5 units showing above and below as
        // caps.
        p.Oval(0, 44, 28, 23, Red);
        p.Oval(2, 44, 11, 22, Red.Light);
    }

    public static void Pagoda(Plot p)
    {
        p.Line("M0 -420V-515", Gold, 9);
        p.Disc(0, -482, 13, Gold);
        p.Solid("M0 0H105L50 -420H0Z", p.Wall);
        // Works upwards, so each window is painted over the roof below it.
        for (var floor = 0; floor < 4; floor++)
        {
            p.Arch(0, -floor * 104, 46 - floor * 6, 66 - floor * 6, Lamp);
            p.Put(Eaves, 0, -88 - floor * 102, 0.56f);
            // The eaves keep one size, while this upturned edge loses 28 units a floor: 270 wide
            // at the bottom, 186 at the top.
            p.Line($"M{-135 + floor * 14} {-104 - floor * 102}q20 20 60 16H{75 - floor * 14}q40 4 60 -16", p.Roof, 18);
        }
    }

    public static void Thatch(Plot p)
    {
        p.Block(240, 140, 0xEAD3AC);
        p.Box(40, -96, 56, 96, Wood);
        p.Box(-52, -92, 54, 44, Lamp, 5);
        p.Solid("M0 -116H146Q168 -122 150 -160Q110 -240 0 -244Z", 0xE0BE7C);
        p.Line("M-128 -180Q0 -200 128 -180M-50 -232Q-80 -180 -78 -120M50 -232Q80 -180 78 -120", 0xC9A268, 5);
    }

    public static void ShrineGate(Plot p)
    {
        p.Line("M-105 -8L-88 -280M105 -8L88 -280M-130 -222H130M0 -222V-276", Red, 24);
        p.Line("M-148 -288Q0 -262 148 -288", Red, 22);
        p.Line("M-158 -308Q0 -280 158 -308", p.Roof, 18);
        // The blocks land at ±105, over the feet of the leaning posts, and hide their rounded
        // ends.
        p.Across(2, 210, (x, _) => p.Box(x, -36, 36, 36, p.Roof));
    }

    /// <summary>An onion dome, 170 wide and 200 high.</summary>
    public static void Onion(Plot p, Paint paint)
    {
        p.Line("M0 -150V-196", Gold, 7);
        p.Solid("M0 0H58C125 -75 30 -110 0 -166Z", paint);
        p.Line("M-22 -6Q-52 -70 0 -150Q52 -70 22 -6", paint.Light, 7);
    }

    public static void DomedHouse(Plot p)
    {
        // Drawn before the wall, so that the wall and its battlements stand in front of the dome's
        // foot.
        p.Put(dome => Onion(dome, p.Variant % 2 == 0 ? Gold : Snow), 0, -240);
        p.Block(280, 240, p.Wall);
        p.Across(7, 42, (x, _) => p.Arch(x, -238, 28, 26, p.Wall));
        p.Box(0, -136, 296, 14, p.Wall.Light, 5);
        p.Across(4, 62, (x, _) => p.Arch(x, -154, 34, 58, Lamp));
        p.Across(3, 84, (x, _) => p.Arch(x, 0, 58, 100, p.Roof));
    }

    public static void OnionTower(Plot p)
    {
        p.Solid("M0 0H100V-170L62 -210V-310H0Z", p.Wall);
        p.Put(dome => Onion(dome, p.Variant % 3 == 0 ? Gold : p.Accent.Shade), 0, -310);
        // This band hides the seam at -310 between wall and dome. The dome's spike ends near -506,
        // close to the height limit.
        p.Box(0, -318, 140, 16, Snow, 7);
        p.Box(0, -176, 214, 16, Snow, 7);
        p.Across(2, 52, (x, _) => p.Arch(x, -222, 26, 62, Lamp));
        p.Arch(0, 0, 78, 116, p.Roof);
    }

    public static void Stall(Plot p)
    {
        p.Line("M-120 -6V-190M120 -6V-190", Wood, 11);
        p.Box(0, -70, 250, 70, p.Wall.Shade);
        p.Across(5, 46, (x, i) => p.Arch(x, -70, 42, 30, i % 2 == 0 ? Gold : p.Leaf));
        p.Across(
            6,
            48,
            (x, i) => p.Fill($"M{x * 0.7f - 17} -236h34L{x + 24} -176a24 18 0 0 1 -48 0Z", i % 2 == 0 ? Red : Snow)
        );
    }

    public static void Cabin(Plot p)
    {
        // The chimney comes first because its foot, at -180, must vanish behind the gable.
        p.Box(78, -270, 40, 90, Stone);
        p.Solid("M0 0H125V-150L0 -260Z", Wood.Mix(p.Wall, 0.25f));
        p.Line("M-122 -30H122M-122 -62H122M-122 -94H122M-122 -126H122M-112 -158H112M-76 -190H76", Wood.Shade, 4);
        p.Line("M-150 -138L0 -268L150 -138", p.Roof, 28);
        p.Box(-50, -116, 62, 56, Lamp, 6);
        p.Box(52, -110, 58, 110, Wood.Shade);
    }

    public static void Igloo(Plot p)
    {
        p.Solid("M0 0H155A155 175 0 0 0 0 -175Z", Snow);
        p.Line("M-146 -52H146M-120 -106H120M-60 -52v-54M60 -52v-54M0 -106v-66M-104 -2v-50M104 -2v-50", 0xC3D2EE, 5);
        p.Arch(0, 0, 112, 98, 0xC3D2EE);
        p.Arch(0, 0, 76, 78, Lamp);
    }

    public static void Column(Plot p)
    {
        p.Block(84, 340, p.Wall.Light);
        p.Line("M-16 -30V-330M6 -30V-330M26 -30V-330", p.Wall, 6);
        p.Box(0, -28, 130, 28, p.Wall, 6);
        p.Box(0, -366, 136, 32, p.Wall, 8);
        p.Across(2, 124, (x, _) => p.Puffs(p.Wall, (x, -338, 24)));
        p.Fill("M92 0V-92l24 -22l16 20l28 -34V0Z", p.Wall);
    }

    public static void Organ(Plot p)
    {
        // Top and height change by the same amount, so every pipe ends at -40, behind the case
        // drawn next. The middle pipe starts at -440, the outer ones at -251.
        p.Across(7, 42, (x, _) => p.Box(x, -440 + Math.Abs(x) * 1.5f, 36, 400 - Math.Abs(x) * 1.5f, p.Wall.Light, 14));
        p.Across(7, 42, (x, _) => p.Arch(x, -160, 18, 30, p.Roof));
        p.Block(310, 124, p.Wall);
        p.Box(0, -96, 260, 52, Snow, 5);
        // Black keys sit on the joins between white ones. Joins 2 and 6 of each seven, as between
        // E and F or B and C, have none and get a thin line.
        p.Across(9, 27, (x, i) => p.Box(x, -96, i % 7 is 2 or 6 ? 2 : 14, 32, p.Roof.Shade));
    }

    public static void Habitat(Plot p)
    {
        p.Solid("M0 -50H145A145 165 0 0 0 0 -215Z", Glass.Faded(0.75f));
        p.Put(Plants.Tree, 0, -50, 0.38f);
        // Drawn over the tree, so that it seems to stand inside the glass.
        p.Line("M-70 -52Q-70 -170 0 -213Q70 -170 70 -52M-124 -130H124", Snow.Faded(0.7f), 5);
        p.Block(316, 56, p.Wall);
        p.Windows(6, 1, -38, 46, 28, 20);
    }

    public static void Dish(Plot p)
    {
        p.Solid("M0 0H72L18 -190H0Z", p.Wall);
        // The bowl is drawn upright, because its half outline needs an upright axis, and then
        // tilted as one about the top of the mast.
        p.Put(Bowl, 0, -190, degrees: 28);

        static void Bowl(Plot p)
        {
            p.Line("M-70 -74L0 -160L70 -74", p.Roof, 6);
            p.Solid("M0 10Q100 6 128 -76H0Z", Snow);
            p.Disc(0, -162, 14, Red);
        }
    }

    public static void Spire(Plot p)
    {
        p.Solid("M0 0H105Q40 -110 30 -400L0 -515Z", p.Wall);
        foreach (var (y, width) in new[] { (-200, 140), (-335, 100) })
        {
            p.Oval(0, y + 10, width * 0.85f, 40, p.Roof);
            p.Oval(0, y, width, 32, p.Accent);
            // Five lamps a third of the width apart reach two thirds of the way out: about 93 on
            // the lower ring, 67 on the upper.
            p.Across(5, width / 3f, (x, _) => p.Disc(x, y, 9, Lamp));
        }
        p.Arch(0, 0, 58, 86, Glass);
    }

    public static void PodHouse(Plot p)
    {
        p.Line("M-50 -8Q-80 -150 -30 -280M60 -8Q100 -60 90 -130", p.Roof, 24);
        p.Line("M-30 -380v-50", p.Roof, 6);
        p.Puffs(p.Wall, (-35, -290, 104));
        p.Puffs(p.Accent, (92, -140, 68));
        // Shifts the centred row to -88, -32 and 24, to sit on the off-centre upper pod.
        p.Across(3, 56, (x, _) => p.Disc(x - 32, -296, 21, Lamp));
        p.Disc(96, -144, 28, Glass);
        p.Disc(-30, -436, 14, Lamp);
    }

    public static void StreetLamp(Plot p)
    {
        // The faint glow goes first, so that it lies behind the post and lantern.
        p.Disc(0, -330, 70, Lamp.Faded(0.22f));
        p.Solid("M0 0H22L8 -70V-300H0Z", p.Roof);
        p.Solid("M0 -298H20L32 -356H0Z", Lamp);
        p.Solid("M0 -354H42L0 -388Z", p.Roof);
    }
}
