/*
 * Draws plants, rocks and a few odder props as flat shapes around an origin at ground level, with
 * negative y pointing up. Each public method fits the Feature delegate, so Plot.Put can move,
 * scale, turn and recolour it, and larger props reuse smaller ones this way, as FloatingIsle does
 * with Tree and Cloud. Nothing is stored here: place colours come from the Plot, and Wall and
 * Accent depend on its Variant. Later shapes cover earlier ones, so the order of calls inside a
 * method is part of the picture.
 */
using static Dorvik.Art.Plot;

namespace Dorvik.Art;

/// <summary>Props that grew or weathered, at most 340 units wide and 520 high.</summary>
internal static class Plants
{
    public static void Tree(Plot p) => Crown(p, p.Leaf);

    public static void Blossom(Plot p)
    {
        // Only the leaf colour changes; Crown keeps the trunk in Wood.
        Crown(p, 0xFBC6DA);
        // The square and remainder scatter the petals without a random source, so the tree looks
        // the same each time: i = 0, 1, 2, 3 give y = -190, -227, -262, -219.
        p.Across(7, 36, (x, i) => p.Disc(x, -190 - i * i * 37 % 76, 7, Snow));
    }

    public static void Pine(Plot p)
    {
        p.Line("M0 -10Q-40 -120 10 -190T0 -340M0 -175L-80 -205M24 -240L86 -270", Wood, 22);
        // Each tuple is the middle of a three-puff clump near the end of a branch drawn above.
        foreach (var (x, y) in new[] { (-82, -215), (80, -280), (-10, -360) })
            p.Puffs(p.Leaf, (x - 44, y + 6, 34), (x, y - 8, 48), (x + 48, y + 6, 34));
    }

    public static void Fir(Plot p)
    {
        p.Box(0, -60, 32, 60, Wood);
        // Tiers go from the bottom up, at y -46, -158 and -270 with scales 1, 0.8 and 0.6, so each
        // higher tier covers the tip of the one below.
        for (var tier = 0; tier < 3; tier++)
            p.Put(Boughs, 0, -46 - tier * 112, 1 - tier * 0.2f);

        static void Boughs(Plot p)
        {
            p.Solid("M0 0H130Q50 -80 0 -210Z", p.Leaf);
            p.Solid("M0 -100L24 -78L40 -96L74 -70Q30 -130 0 -210Z", Snow);
        }
    }

    /// <summary>
    /// Since 3 and 4 share no factor, the four canes get four different scales: with Variant 0 they
    /// are 0.75, 1.05, 0.95 and 0.85. The tilt takes the sign of x and stays near 3 degrees.
    /// </summary>
    public static void Bamboo(Plot p) =>
        p.Across(4, 62, (x, i) => p.Put(Cane, x, 0, 0.75f + (i * 3 + p.Variant) % 4 * 0.1f, degrees: x / 30));

    public static void Palm(Plot p)
    {
        p.Line("M-20 -10Q-34 -200 0 -340", Wood, 26);
        // The steeper a frond pair is turned, the smaller it gets: -48 gives 0.84 and -8 about
        // 0.97. The -8 pair alone has the unshaded leaf colour, which the comparison below relies
        // on.
        foreach (var degrees in new[] { -48, -8, 34 })
            p.Put(
                top =>
                    top.Pen.BothSides(() =>
                        top.Fill("M0 0Q80 -76 160 10Q80 -16 0 0Z", degrees == -8 ? p.Leaf : p.Leaf.Shade)
                    ),
                0,
                -340,
                1 - Math.Abs(degrees) / 300f,
                degrees: degrees
            );
        // Drawn last, to cover the point where the fronds meet the trunk.
        p.Puffs(Wood.Shade, (-14, -326, 17), (16, -324, 17));
    }

    public static void Acacia(Plot p)
    {
        p.Line("M0 -8Q10 -130 -90 -260M-4 -100Q40 -190 96 -250M-24 -150L10 -290", Wood, 17);
        // The darker oval goes first; the lighter one sits higher and to the right, which leaves a
        // shaded lower edge.
        p.Oval(0, -270, 168, 32, p.Leaf.Shade);
        p.Oval(14, -296, 132, 36, p.Leaf);
    }

    public static void Baobab(Plot p)
    {
        p.Line("M-20 -270L-105 -340M0 -270V-375M20 -270L105 -335", Wood, 24);
        p.Solid("M0 0H78Q48 -60 60 -150Q62 -230 36 -290H0Z", Wood);
        // The places -108, 0 and 108 match the branch ends above; the middle branch is taller, so
        // its foliage is raised to -392.
        p.Across(3, 108, (x, i) => p.Oval(x, i == 1 ? -392 : -350, 60, 27, p.Leaf));
    }

    public static void Giraffe(Plot p)
    {
        p.Line("M-70 -6V-150M-40 -6L-50 -150M20 -6V-150M50 -6L38 -150M62 -386v-28M78 -386v-28", Gold.Shade, 13);
        p.Fill("M-86 -150Q-90 -205 -10 -216L48 -380Q66 -404 126 -366Q130 -344 80 -348L56 -170Q40 -120 -86 -150Z", Gold);
        foreach (var (x, y) in new[] { (-54, -174), (-14, -186), (22, -166), (30, -222), (44, -272), (56, -320) })
            p.Disc(x, y, 12, Wood);
        p.Disc(84, -372, 4, p.Roof.Shade);
    }

    public static void Cactus(Plot p)
    {
        // Both arms start at x = 0, and the trunk drawn next hides those starts.
        p.Line("M0 -120H-50Q-76 -120 -76 -150V-200M0 -170H50Q76 -170 76 -200V-250", p.Leaf.Shade, 38);
        p.Arch(0, 0, 62, 320, p.Leaf);
        p.Line("M10 -20V-290", p.Leaf.Light, 5);
    }

    /// <summary>
    /// Across supplies angles here instead of positions: -57 to 57 degrees in steps of 19, all from
    /// one root. Scale falls from 1 upright to 0.7 at the outermost fronds.
    /// </summary>
    public static void Fern(Plot p) =>
        p.Across(
            7,
            19,
            (turn, i) =>
                p.Put(
                    frond => frond.Solid("M0 0Q54 -130 0 -250Z", i % 2 == 0 ? p.Leaf : p.Leaf.Light),
                    0,
                    -8,
                    1 - Math.Abs(turn) / 190,
                    degrees: turn
                )
        );

    public static void Bones(Plot p)
    {
        // Each rib ends 22 units higher than the one before, from y = -138 to -204, to follow the
        // rising spine drawn next.
        p.Across(4, 56, (x, i) => p.Line($"M{x - 30} -8q-44 {-90 - i * 14} 26 {-130 - i * 22}", 0xF3E8D6, 17));
        p.Line("M-150 -110Q-20 -200 110 -206", 0xF3E8D6, 20);
        p.Puffs(0xF3E8D6, (118, -36, 40));
        p.Disc(128, -44, 11, p.Roof);
    }

    public static void Rock(Plot p)
    {
        // The three layers share corner points, so moving one such as -40 -190 means changing it
        // in each path.
        p.Fill("M-150 0L-118 -120L-40 -190L44 -160L84 -70L124 -84L156 0Z", p.Wall.Shade);
        p.Fill("M-70 0L-40 -190L44 -160L84 -70L124 -84L156 0Z", p.Wall);
        p.Fill("M-40 -190L44 -160L10 -112Z", p.Wall.Light);
    }

    public static void Mesa(Plot p)
    {
        p.Solid("M0 0H168L104 -110L92 -300L64 -330H0Z", p.Wall);
        p.Line("M-96 -130H96M-92 -200H40M-30 -262H86", p.Wall.Light.Faded(0.6f), 12);
    }

    public static void RockArch(Plot p)
    {
        // The half outline leaves x = 0 at y = -220 and reaches the ground at x = 80, so mirroring
        // it leaves an opening 160 wide.
        p.Solid("M0 -220Q84 -210 80 0H165Q150 -120 140 -230Q110 -320 0 -310Z", p.Wall);
        p.Line("M-100 -262Q0 -300 100 -262M100 -100h40M-140 -150h44", p.Wall.Light.Faded(0.6f), 10);
    }

    public static void Crater(Plot p)
    {
        p.Solid("M0 0H168Q120 -30 106 -96H0Z", p.Wall);
        p.Oval(0, -96, 106, 24, p.Wall.Light);
        p.Oval(0, -94, 86, 15, p.Wall.Shade);
    }

    public static void Geyser(Plot p)
    {
        p.Solid("M0 -60H16Q20 -220 50 -310H0Z", Glass.Faded(0.8f));
        p.Puffs(Snow, (-58, -310, 44), (0, -348, 62), (60, -314, 46));
        // The crater comes last because its rim, at about y = -67 after scaling, must hide the
        // flat foot of the jet at -60.
        p.Put(Crater, 0, 0, 0.7f);
    }

    public static void Crystal(Plot p)
    {
        // Shifts 1 and 2 take later wall colours, wrapping round: with two walls, shift 2 matches
        // the middle shard again. The middle shard and then the base cover the feet of the outer
        // two.
        p.Put(Shard, -50, -14, 0.6f, 1, -22);
        p.Put(Shard, 52, -14, 0.7f, 2, 18);
        p.Put(Shard, 0);
        p.Solid("M0 0H120L80 -40H0Z", p.Roof);

        static void Shard(Plot p)
        {
            p.Solid("M0 0H36L58 -300L0 -390Z", p.Wall);
            p.Fill("M0 -390L58 -300L0 -276Z", p.Wall.Light);
        }
    }

    public static void Mushroom(Plot p)
    {
        p.Solid("M0 0H50Q22 -120 30 -260H0Z", 0xF3E8D6);
        p.Oval(0, -250, 150, 26, p.Wall.Shade);
        p.Solid("M0 -262Q100 -262 156 -250Q140 -390 0 -394Z", p.Wall);
        foreach (var (x, y, radius) in new[] { (-84, -306, 20), (-10, -346, 26), (72, -312, 23) })
            p.Oval(x, y, radius, radius * 0.7f, p.Wall.Light);
    }

    public static void Twister(Plot p)
    {
        // Rings rise by 44 while their half height starts at 22, so neighbours touch or overlap;
        // the lowest just reaches y = 0.
        for (var ring = 0; ring < 9; ring++)
            p.Oval(
                MathF.Sin(ring * 0.8f) * 24,
                -22 - ring * 44,
                24 + ring * 14,
                22 + ring,
                ring % 2 == 0 ? p.Wall : p.Wall.Light
            );
    }

    public static void FloatingIsle(Plot p)
    {
        p.Solid("M0 -90L40 -150L70 -140L140 -250H0Z", p.Wall);
        p.Put(Tree, 10, -256, 0.55f);
        // The turf spans y -268 to -236, so drawing it after the tree and rock hides both the
        // trunk's foot and the rock's flat top at -250.
        p.Box(0, -268, 300, 32, p.Leaf, 16);
        p.Put(Cloud, 0, -20, 0.9f);
    }

    public static void Cloud(Plot p) => p.Puffs(Snow, (-110, -26, 44), (-46, -52, 68), (44, -44, 60), (112, -22, 42));

    public static void BeanStalk(Plot p)
    {
        p.Line("M0 -8Q-50 -120 0 -220T0 -420", p.Leaf.Shade, 18);
        // The stalk bends left in its lower half and right in its upper half, so the first two
        // sprigs start at x = -18 and the last two at 18.
        for (var i = 0; i < 4; i++)
            p.Pen.At(i < 2 ? -18 : 18, -80 - i * 92, Sprig, mirrored: i % 2 == 0);

        void Sprig()
        {
            p.Fill("M0 0Q50 -90 140 -56Q90 14 0 0Z", p.Leaf);
            p.Oval(60, 30, 25, 33, Wood);
            p.Line("M60 2q-12 14 0 28t0 28", Wood.Shade, 5);
        }
    }

    public static void Coral(Plot p)
    {
        const string branches =
            "M0 -16V-320M0 -90Q-110 -100 -110 -250M-86 -140Q-50 -180 -56 -230M0 -140Q110 -150 116 -290M70 -170Q50 -240 62 -350";
        // The same path is drawn twice, wide and then thin with a small offset, so the highlight
        // follows every branch.
        p.Line(branches, p.Wall, 34);
        p.Pen.At(6, -4, () => p.Line(branches, p.Wall.Light, 9));
    }

    public static void Kelp(Plot p)
    {
        p.Across(
            3,
            76,
            (x, i) =>
                p.Line(
                    $"M{x} -14q-40 -50 0 -100t0 -100t0 -100{(i == 1 ? "t0 -100" : "")}",
                    i == 1 ? p.Leaf : p.Leaf.Shade,
                    28
                )
        );
        p.Across(3, 20, (x, i) => p.Line(Shape.Circle(120 + x, -350 - i * 52, 9 + i * 4), Snow.Faded(0.7f), 4));
    }

    public static void NoteTree(Plot p)
    {
        p.Line("M0 -8V-200Q-10 -300 -110 -350M0 -170Q30 -270 120 -290M-30 -280Q20 -340 20 -420", p.Wall, 18);
        foreach (var (x, y) in new[] { (-108, -345), (112, -286), (-30, -280) })
        {
            p.Line($"M{x} {y}v92", Gold, 7);
            // With a half width of 23, the note head centred at x - 19 ends at x + 4, flush with
            // the stem.
            p.Oval(x - 19, y + 94, 23, 17, Gold);
        }
    }

    public static void Helix(Plot p)
    {
        for (var rung = 0; rung < 16; rung++)
        {
            // Half a radian per rung swings x between 84 and -84, so the two strands swap sides: x
            // is about 6 at rung 3 and -35 at rung 4.
            var (x, y) = (MathF.Cos(rung * 0.5f) * 84, -22 - rung * 29);
            p.Line($"M{x} {y}H{-x}", Snow.Faded(0.6f), 7);
            p.Disc(x, y, 21, p.Wall);
            p.Disc(-x, y, 21, p.Accent);
        }
    }

    public static void EyeStalk(Plot p)
    {
        foreach (var (x, y) in new[] { (-100, -220), (10, -370), (104, -180) })
        {
            p.Line($"M0 -12Q{x * 1.3f - 50} {y / 2} {x} {y}", p.Leaf, 20);
            p.Puffs(p.Wall, (x, y, 52));
            p.Disc(x + 4, y - 4, 31, Snow);
            p.Disc(x - 2, y, 15, p.Roof);
        }
        // At 110 wide and 56 high the arch is almost a plain half circle, and it hides the shared
        // root of the stalks.
        p.Arch(0, 0, 110, 56, p.Leaf.Shade);
    }

    private static void Crown(Plot p, Paint leaves)
    {
        p.Solid("M0 0H30Q12 -60 16 -200H0Z", Wood);
        p.Puffs(leaves, (-80, -216, 72), (80, -220, 74), (0, -290, 96), (0, -206, 66));
    }

    private static void Cane(Plot p)
    {
        p.Box(0, -440, 22, 440, p.Leaf, 6);
        for (var joint = 1; joint < 6; joint++)
        {
            p.Box(0, -joint * 80, 28, 7, p.Leaf.Light, 3);
            // Leaves grow at joints 3, 4 and 5 only, with joint 4 mirrored.
            if (joint > 2)
                p.Pen.At(
                    0,
                    -joint * 80,
                    () => p.Fill("M0 0Q24 -44 66 -40Q44 -6 0 0Z", p.Leaf.Shade),
                    mirrored: joint % 2 == 0
                );
        }
    }
}
