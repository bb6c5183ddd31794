/*
 * Draws the bodies of the animal, plant and stranger monsters. Each public piece fills the Body
 * slot with a lambda that paints from back to front and, on the way, asks the sketch for the
 * recipe's other slots at points that suit this body. The origin lies on the ground at the feet, y
 * grows downwards, so heights are negative, and the faces look left. Colours come from the sketch
 * while it draws, so one body serves calm and boss recipes alike. Order matters throughout: later
 * shapes hide the roots and joints of earlier ones.
 */
using static Dorvik.Art.MonsterColors;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

// Animals, plants and worse.
internal static partial class MonsterPieces
{
    /// <summary>
    /// The head shared by Dragon and Wyrm, drawn about its own centre; the caller places and tilts
    /// it. The open mouth is built from behind: horns, frill, lower jaw, gullet and teeth, then the
    /// skull over them.
    /// </summary>
    private static void DragonHead(MonsterSketch s)
    {
        s.Both(() => s.Taper("M40 -56Q70 -100 96 -146", Cream, 40));
        s.Solid("M60 -50L140 -56L112 -14L150 14L104 34L122 76L50 60Z", s.Trim);
        s.Solid("M20 30L-136 44Q-140 92 -80 96H20Q80 80 70 30Z", s.Skin.Mix(Cream, 0.6f));
        s.Fill("M30 30L-134 26L-122 62Q-30 84 30 30Z", Wine, () => s.Flat(Oval(-70, 68, 46, 16), Red));
        // Teeth 28 wide at steps of 38. Their flat tops at y 26 are covered by the skull, which
        // must therefore come after them.
        foreach (var x in (int[])[-134, -96, -58])
        {
            s.Fill($"M{x} 26l13 30l15 -28Z", White);
        }
        s.Solid(
            "M0 -84Q90 -84 92 0Q90 50 40 44Q-40 24 -140 34Q-172 20 -162 -22Q-150 -52 -116 -38L-80 -34Q-70 -84 0 -84Z",
            s.Skin
        );
        s.Flat(Oval(-134, -12, 8, 11), Ink);
        // The four slots are placed one by one, each with its own scale, to fit the long skull.
        s.Put(MonsterSlot.Hair, 0, -82, 0.7f);
        s.Put(MonsterSlot.Hat, 0, -84, 0.75f);
        s.Put(MonsterSlot.Eyes, -4, -10, 0.85f);
        s.Put(MonsterSlot.Face, -20, 0, 0.8f);
    }

    /// <summary>
    /// Draws two legs centred at spread and -spread. Both have their toes to the left, reaching
    /// from x - 60 to x + 40, which is why they are looped and not mirrored: a spread of 66 covers
    /// 6 to 106 and -126 to -26. The legs end flat at y -100, so the caller must draw a body over
    /// that edge afterwards.
    /// </summary>
    private static void Feet(MonsterSketch s, Paint paint, float spread)
    {
        foreach (var x in (float[])[spread, -spread])
        {
            s.Solid($"M{x + 40} -2H{x - 56}Q{x - 60} -40 {x - 24} -46L{x - 26} -100H{x + 40}Z", paint);
            s.Line($"M{x - 34} -4v-16M{x - 12} -4v-16", 5);
        }
    }

    /// <summary>
    /// The tail, feet and far arm come before the body, the near arm and head after it. This body
    /// places its belly and the Wear slot itself, as it is painted with Solid and not with Trunk.
    /// </summary>
    public static readonly MonsterPiece Dragon = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 30, -230);
            s.Solid("M256 -220L290 -300L322 -216Z", s.Trim);
            s.Taper("M80 -90C220 -20 300 -90 288 -230", s.Skin, 96, 16);
            Feet(s, s.Skin, 66);
            s.Tube("M-70 -190L-176 -120", s.Skin, 36);
            s.Solid(
                "M-70 -290Q-150 -170 -116 -90Q-90 -44 10 -46Q136 -50 132 -140Q120 -230 50 -300Z",
                s.Skin,
                () =>
                {
                    s.At(-14, -170, () => DrawBelly(s));
                    s.Put(MonsterSlot.Wear, 0, -150);
                }
            );
            s.Taper("M76 -204Q70 -140 10 -150", s.Skin, 44, 34);
            s.At(-30, -330, () => DragonHead(s), -4, 1.02f);
            // Just past the end of the far arm at (-176, -120); move the two together.
            s.Grip(-190, -112);
        }
    );

    /// <summary>
    /// A legless body made of one thick S-shaped tube. The tail starts at (150, -60), inside the
    /// tube's end at (160, -56), so that the two read as one.
    /// </summary>
    public static readonly MonsterPiece Wyrm = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 30, -240);
            s.Solid(Star(272, -280, 56, 28, 7), s.Trim);
            s.Taper("M150 -60C270 -50 230 -190 270 -270", s.Skin, 84, 24);
            // Spikes along the back, drawn before the tube so that only their outer points stick
            // out.
            foreach (var (x, y) in ((int, int)[])[(60, -270), (52, -210), (70, -104), (130, -106)])
            {
                s.Fill(Star(x, y, 42, 22, 4), s.Trim);
            }
            s.Tube("M-10 -320C90 -230 -120 -190 -90 -96C-70 -30 70 -56 160 -56", s.Skin, 96);
            // The pale belly follows the bends of the tube above, set a little to its left and
            // below; if one path changes, so must the other.
            s.Line("M-30 -264C-30 -226 -146 -186 -116 -88C-90 -8 70 -26 160 -28", 26, Cream);
            s.Line(
                "M0 -76q14 18 28 0M50 -72q14 18 28 0M100 -76q14 18 28 0M-70 -140q14 18 28 0M-24 -200q14 18 28 0",
                5,
                s.Skin.Shade
            );
            s.Tube("M-100 -140L-200 -118", s.Skin, 26);
            s.At(
                -34,
                -334,
                () =>
                {
                    DragonHead(s);
                    // Drawn in the head's own frame, so the whisker moves and tilts with it.
                    s.Tube("M-146 8C-200 0 -190 70 -232 64", s.Trim, 6);
                },
                -4
            );
            s.Grip(-208, -116);
        }
    );

    public static readonly MonsterPiece Raptor = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 50, -220, 0.9f);
            s.Taper("M100 -150Q240 -110 310 -230", s.Skin, 116, 8);
            foreach (var (x, y) in ((int, int)[])[(50, -268), (112, -240), (170, -200)])
            {
                s.Fill(Star(x, y, 44, 24, 4), s.Trim);
            }
            // The shift puts the legs at 92 and -20, about the trunk's centre and not the origin.
            s.At(36, 0, () => Feet(s, s.Skin, 56));
            s.Trunk(Oval(30, -168, 130, 108), s.Skin, 30, -166);
            s.Tube("M-60 -170L-120 -150l-14 16", s.Skin, 20);
            s.Solid("M-10 -270L-216 -250Q-220 -196 -150 -194L-10 -210Z", s.Skin.Mix(Cream, 0.6f));
            s.Fill("M-20 -280H-212L-204 -230Q-90 -206 -20 -280Z", Wine);
            // Four teeth, from -214 to -112 in steps of 34. That is also their width, so they
            // touch; the skull, drawn next, covers their tops.
            for (var x = -214; x < -80; x += 34)
            {
                s.Fill($"M{x} -280l16 38l18 -38Z", White);
            }
            s.Solid(
                "M-50 -404Q36 -396 30 -300Q24 -240 -30 -256Q-120 -280 -226 -272Q-256 -310 -226 -346Q-190 -364 -136 -356Q-116 -406 -50 -404Z",
                s.Skin
            );
            s.Dot(-210, -322, 8);
            s.Hat(-50, -400, 0.75f);
            s.Put(MonsterSlot.Eyes, -64, -322, 0.85f);
            s.Put(MonsterSlot.Face, -70, -316, 0.8f);
        }
    );

    /// <summary>
    /// The arms go under the trunk, so only their outer parts show. The left one ends at (-196,
    /// -164), just short of the grip.
    /// </summary>
    public static readonly MonsterPiece Blob = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -190);
            s.Ball(206, -26, 24, s.Skin);
            s.Taper("M110 -170Q200 -180 200 -270", s.Skin, 70, 30);
            s.Tube("M-120 -140L-196 -164", s.Skin, 38);
            s.Trunk(
                "M10 -390Q110 -370 138 -220Q146 -110 178 -50Q186 0 110 -4Q60 8 10 -4Q-60 8 -120 -4Q-200 0 -180 -52Q-150 -110 -146 -210Q-130 -380 10 -390Z",
                s.Skin,
                10,
                -100
            );
            s.Hat(0, -382);
            s.Face(-28, -246, 1.3f);
            s.Grip(-208, -168);
        }
    );

    public static readonly MonsterPiece Furball = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -220);
            Feet(s, s.Cloth, 64);
            s.Tube("M120 -220Q210 -210 210 -290", s.Cloth, 30);
            s.Ball(210, -304, 27, s.Skin);
            s.Tube("M-120 -180L-206 -164", s.Cloth, 30);
            // A star of 22 points with radii 182 and 156 gives the shaggy edge. It reaches down to
            // y -48 and so covers the tops of the feet at -100.
            s.Trunk(Star(0, -230, 182, 156, 22), s.Skin, 10, -130, 0.8f);
            s.Hat(0, -388);
            s.Face(-26, -252, 1.4f);
            s.Grip(-218, -164);
        }
    );

    public static readonly MonsterPiece Crab = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -190);
            // Written for the right side only, with Both supplying the left. As both arms end in
            // claws, this body offers no grip.
            s.Both(() =>
            {
                for (var i = 0; i < 3; i++)
                {
                    // The legs draw in towards the middle: their tips stand at x 240, 184 and 128,
                    // all at y -2.
                    s.Taper($"M100 {-150 + i * 26}Q{270 - i * 44} {-170 + i * 36} {240 - i * 56} -2", s.Cloth, 34, 8);
                }
                s.Tube("M120 -200Q210 -210 214 -280", s.Cloth, 30);
                s.Solid("M206 -260Q120 -310 170 -414L208 -340L250 -408Q310 -300 206 -260Z", s.Skin);
            });
            s.Trunk("M0 -300Q130 -296 170 -190Q150 -70 0 -66Q-150 -70 -170 -190Q-130 -296 0 -300Z", s.Skin, 30, -190);
            s.Hat(0, -296, 0.9f);
            s.Face(-18, -190, 1.2f);
        }
    );

    public static readonly MonsterPiece Spider = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 40, -230);
            // The abdomen lies behind and to the right. The legs follow it and the head comes
            // last, so the legs seem to grow from between the two.
            s.Trunk(Oval(96, -276, 136, 126), s.Cloth, 100, -280);
            s.Both(() =>
            {
                for (var i = 0; i < 3; i++)
                {
                    // Each leg is a tube up to the knee and a taper down to the ground. Both
                    // formulas contain the same knee point, (210, -250) for the first leg, and
                    // must change together or the leg breaks apart.
                    s.Tube($"M50 -150L{210 - i * 40} {-250 + i * 56}", s.Skin.Shade, 17);
                    s.Taper($"M{210 - i * 40} {-250 + i * 56}Q{280 - i * 56} -120 {270 - i * 66} -2", s.Skin, 30, 6);
                }
            });
            s.Solid(Oval(-36, -178, 122, 108), s.Skin);
            s.Hat(-36, -282, 0.9f);
            s.Face(-52, -180, 1.15f);
        }
    );

    public static readonly MonsterPiece Cobra = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -240);
            s.Taper("M130 -50Q250 -50 240 -190", s.Skin, 64, 8);
            // The lower coil spans y -77 to -7 and the upper one -131 to -69, so they overlap by 8
            // and leave no gap. The hood and throat then cover the middle of the upper coil.
            s.Tube("M-100 -42H130", s.Skin, 70);
            s.Tube("M-70 -100H90", s.Skin, 62);
            s.Trunk(
                "M-20 -400Q130 -400 126 -280Q110 -190 40 -140L30 -100H-66L-70 -150Q-160 -200 -164 -290Q-160 -400 -20 -400Z",
                s.Cloth,
                -10,
                -260
            );
            s.Solid(
                "M-66 -270H26L20 -96Q-20 -80 -58 -96Z",
                Cream,
                () => s.Line("M-70 -190H30M-70 -156H30M-70 -122H30", 4)
            );
            // A zigzag on the lower coil, whose middle runs at y -42.
            s.Line("M-40 -54l20 22l20 -22M40 -54l20 22l20 -22", 9, s.Trim);
            s.Solid(Oval(-36, -306, 104, 86), s.Skin);
            s.Hat(-24, -394, 0.9f);
            s.Face(-50, -308);
        }
    );

    public static readonly MonsterPiece Worm = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 40, -200);
            // Segments run from the tail to the neck, so each one overlaps the segment before it.
            foreach (
                var (x, y, r) in ((int, int, int)[])
                    [(250, -80, 34), (200, -50, 46), (130, -62, 60), (46, -72, 68), (-34, -102, 76), (-46, -190, 80)]
            )
            {
                // Centred on the segment's top edge and drawn before the circle, which leaves only
                // the upper part of the spike in view.
                s.Fill(Star(x + 14, y - r, 28, 14, 4), s.Trim);
                // The radius also picks the colour: 34 and 46 leave a remainder and take Cloth,
                // while 60, 68, 76 and 80 take Skin. A changed radius can therefore recolour its
                // segment.
                s.Solid(Circle(x, y, r), r % 4 == 0 ? s.Skin : s.Cloth);
                s.Dot(x + 6, y + 6, r * 0.2f, s.Trim);
            }
            s.Solid(Oval(-66, -306, 122, 104), s.Skin);
            s.Hat(-62, -404);
            s.Face(-84, -308, 1.15f);
        }
    );

    /// <summary>
    /// The wings belong to the body and are drawn first, in the place where other bodies ask for
    /// the Back slot.
    /// </summary>
    public static readonly MonsterPiece Bat = new(
        MonsterSlot.Body,
        s =>
        {
            s.At(0, -250, () => DrawBatWings(s), 0, 1.24f);
            s.Both(() =>
            {
                s.Tube("M40 -130L50 -64l-16 16m16 -16l18 16", s.Cloth, 10);
                s.Solid(
                    "M30 -350L116 -440Q140 -360 108 -300Z",
                    s.Skin,
                    () => s.Flat("M66 -340L108 -398L104 -320Z", Pink)
                );
            });
            s.Trunk(Oval(0, -238, 132, 134), s.Skin, 10, -150, 0.7f);
            s.Hat(0, -368, 0.8f);
            s.Face(-16, -256, 1.2f);
        }
    );

    public static readonly MonsterPiece Bird = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 20, -220);
            // Both legs have the long toe to the left, 44 against 22 to the right, so they are
            // looped and not mirrored.
            foreach (var x in (int[])[-36, 56])
            {
                s.Tube($"M{x} -90V-12l-44 2m44 -2l22 2", Orange, 11);
            }
            for (var i = 0; i < 3; i++)
            {
                // Three tail feathers fan out from one point at -8, -34 and -60 degrees. The trunk
                // covers the point where they meet.
                s.At(100, -130, () => s.Solid(Oval(76, 0, 82, 25), s.Trim), -8 - i * 26);
            }
            s.Trunk(
                "M-20 -408Q84 -408 100 -280Q156 -190 128 -116Q96 -56 0 -60Q-130 -66 -136 -180Q-136 -230 -120 -290Q-116 -408 -20 -408Z",
                s.Skin,
                0,
                -160
            );
            // The wing comes after the trunk, as it lies folded on the near side.
            s.Solid("M40 -240Q150 -270 216 -340Q226 -280 194 -256Q210 -222 166 -204Q150 -150 56 -160Z", s.Cloth);
            s.Hat(-16, -402, 0.9f);
            s.Face(-36, -304);
            s.Grip(-150, -170, 20);
        }
    );

    public static readonly MonsterPiece Ostrich = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 70, -230, 0.8f);
            foreach (var x in (int[])[10, 90])
            {
                // From the hip at y -140 the leg bends back to x + 20 at the knee, returns to x at
                // the foot and ends in a toe of 42 to the left.
                s.Tube($"M{x} -140l20 64l-20 66h-42", Peach, 13);
            }
            s.Solid(MonsterSketch.Puff(196, -250, 64, 56, 7), s.Trim);
            s.Trunk(MonsterSketch.Puff(56, -194, 134, 86, 12), s.Cloth, 60, -190, 0.8f);
            // The neck is laid over the plumage, and its upper end at y -330 vanishes under the
            // head, which reaches down to -296.
            s.Tube("M-40 -210Q-130 -220 -96 -330", s.Skin, 34);
            s.Solid(Oval(-96, -364, 80, 68), s.Skin);
            s.Hat(-94, -428, 0.7f);
            s.Face(-106, -368, 0.82f);
        }
    );

    public static readonly MonsterPiece Shark = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 30, -230);
            // Tail and back fins go under the trunk, which hides their roots; the side fin and
            // gills further down go on top of it.
            s.Solid("M170 -200L290 -330L268 -210L306 -110Z", s.Cloth);
            s.Solid("M-20 -330Q30 -430 110 -430Q84 -370 110 -290Z", s.Cloth);
            Legs(s, -120, 44, 18, s.Skin, s.Trim);
            s.Trunk(
                "M-236 -240Q-150 -370 10 -350Q150 -330 216 -204Q130 -84 -30 -90Q-190 -100 -236 -240Z",
                s.Skin,
                80,
                -230,
                0.8f
            );
            s.Solid("M40 -190Q110 -180 136 -104Q60 -110 24 -160Z", s.Cloth);
            s.Line("M26 -270q14 26 0 50M50 -272q14 26 0 50", 5);
            // Tilted by -10 because the brow slopes down to the left here.
            s.Hat(-74, -346, 0.85f, -10);
            s.Face(-104, -230, 1.25f);
        }
    );

    public static readonly MonsterPiece Octopus = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -240);
            s.Both(() =>
            {
                s.Taper("M80 -180C220 -120 270 -220 220 -300", s.Cloth, 60, 10);
                s.Taper("M70 -170C110 -20 230 0 246 -96", s.Skin, 68, 10);
                s.Taper("M26 -170C20 -40 70 4 124 -22", s.Skin, 64, 10);
            });
            // The prop is placed directly, beside the raised left arm, instead of through Grip. It
            // comes before the trunk, so the head covers it where they meet.
            s.Put(MonsterSlot.Prop, -226, -220, 0.9f, -10);
            s.Trunk(
                "M0 -420Q146 -416 146 -280Q140 -200 112 -160Q0 -110 -112 -160Q-140 -200 -146 -280Q-146 -416 0 -420Z",
                s.Skin,
                30,
                -340,
                0.8f
            );
            s.Hat(0, -414);
            s.Face(-22, -252, 1.2f);
        }
    );

    public static readonly MonsterPiece Jelly = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -260);
            for (var x = -110; x <= 110; x += 55)
            {
                // Five tentacles from -110 to 110. The even positions -110, 0 and 110 take Cloth,
                // the odd -55 and 55 take Trim; comparing with 0 also works for -55, whose
                // remainder is -1. The factor 1.2 spreads the tips to -132 and 132.
                s.Taper($"M{x} -210C{x - 60} -130 {x + 60} -110 {x * 1.2f} -20", x % 2 == 0 ? s.Cloth : s.Trim, 34, 8);
            }
            // The frill spans y -238 to -174 and hides the tentacles' upper ends at -210; the bell
            // then covers its upper edge.
            s.Solid(MonsterSketch.Puff(0, -206, 176, 32, 16), s.Cloth);
            s.Trunk("M-164 -214Q-164 -416 0 -416Q164 -416 164 -214Q0 -190 -164 -214Z", s.Skin, 20, -330, 0.9f);
            s.Hat(0, -410);
            s.Face(-24, -296, 1.1f);
        }
    );

    public static readonly MonsterPiece Anemone = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -200);
            for (var i = 0; i < 9; i++)
            {
                // Nine arms turn about one point from -80 to 80 degrees, 20 apart. The trunk
                // follows and covers the point they share.
                s.At(
                    0,
                    -240,
                    () =>
                    {
                        s.Tube("M0 0C-30 -70 30 -110 0 -166", s.Cloth, 24);
                        s.Ball(0, -176, 21, s.Trim);
                    },
                    -80 + i * 20
                );
            }
            s.Trunk(
                "M-124 -280Q0 -324 124 -280Q90 -150 150 -20Q0 14 -150 -20Q-90 -150 -124 -280Z",
                s.Skin,
                10,
                -70,
                0.8f
            );
            // Asks for the Hat slot alone, in the midst of the arms.
            s.Put(MonsterSlot.Hat, 0, -300, 0.8f);
            s.Face(-14, -178, 1.15f);
        }
    );

    /// <summary>
    /// The face sits on the stalk, which is Cream whatever the recipe; Skin colours the cap. The
    /// cap comes after the stalk and covers its flat top at y -290.
    /// </summary>
    public static readonly MonsterPiece Mushroom = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 90, -140);
            s.Solid("M-84 -290H84Q124 -150 100 -80Q0 -40 -100 -80Q-124 -150 -84 -290Z", Cream);
            s.Solid(
                "M-196 -276Q-170 -424 0 -424Q170 -424 196 -276Q0 -226 -196 -276Z",
                s.Skin,
                () => s.At(0, -330, () => DrawSpots(s))
            );
            s.Hat(0, -420, 0.85f);
            s.Face(-14, -170);
        }
    );

    public static readonly MonsterPiece Tree = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -200);
            // The branches come before the trunk, which hides where they join.
            s.Both(() =>
            {
                s.Taper("M70 -170Q190 -150 214 -270", s.Skin, 48, 8);
                s.Taper("M176 -196L246 -196", s.Skin, 20);
            });
            s.Trunk(
                "M-90 -320H90Q76 -100 160 -2L70 -14L36 -2L0 -20L-50 -2L-76 -16L-160 -2Q-80 -100 -90 -320Z",
                s.Skin,
                10,
                -70,
                0.6f
            );
            // The crown reaches from y -440 to -260 and so hides the trunk's flat top at -320. Its
            // spots are the mushroom's, at 0.8 of the size.
            s.Solid(
                MonsterSketch.Puff(0, -350, 190, 90, 12),
                s.Cloth,
                () => s.At(0, -350, () => DrawSpots(s), 0, 0.8f)
            );
            s.Hat(0, -428, 0.8f);
            s.Face(-12, -176, 1.05f);
        }
    );

    /// <summary>
    /// Shared by Flytrap and Cactus, and Orange whatever the recipe. The rim covers y -116 to -76,
    /// so a plant must be drawn before the pot and end within that band to look planted: the
    /// flytrap's stem starts at -110, and the cactus ends at -78.
    /// </summary>
    private static void Pot(MonsterSketch s)
    {
        s.Solid("M-86 -90H86L68 -2H-68Z", Orange);
        s.Solid(Box(-102, -116, 204, 40, 10), Orange);
    }

    public static readonly MonsterPiece Flytrap = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -220);
            s.Both(() => s.Solid("M10 -130Q70 -240 196 -190Q130 -110 10 -130Z", s.Cloth));
            s.Tube("M0 -110C70 -190 110 -250 40 -310", s.Cloth, 26);
            Pot(s);
            // The gullet comes first, then the teeth, then the two jaws, which cover the roots of
            // the teeth.
            s.Fill(Oval(-40, -300, 110, 70), Wine);
            // Five turns, from -166 to -6, each drawing an upper tooth and, set 10 to the right, a
            // lower one.
            for (var x = -166; x < 0; x += 40)
            {
                s.Fill($"M{x} -326l22 42l20 -36ZM{x + 10} -246l16 -34l22 30Z", White);
            }
            s.Solid("M76 -310Q70 -196 -60 -200Q-150 -206 -170 -252Q-40 -236 76 -310Z", s.Skin);
            s.Trunk("M78 -300Q84 -428 -50 -426Q-170 -420 -192 -326Q-50 -330 78 -300Z", s.Skin, -20, -380, 0.6f);
            s.Hat(-40, -424, 0.75f);
            // Only the eyes are asked for; the open jaws take the place of the Face slot.
            s.Put(MonsterSlot.Eyes, -62, -354, 0.85f);
        }
    );

    public static readonly MonsterPiece Cactus = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -230);
            s.Both(() =>
            {
                s.Tube("M60 -200H140Q170 -200 170 -290", s.Skin, 56);
                s.Line("M200 -270l22 -6M190 -200l18 14M170 -322v-22M94 -350l22 -10M100 -150l20 6");
            });
            // The corner radius of 96 is almost half the width of 196, which rounds the top into a
            // dome.
            s.Trunk(Box(-98, -418, 196, 340, 96), s.Skin, 10, -160, 0.6f);
            s.Line("M-40 -200V-120M10 -196V-120M58 -210V-120", 5, s.Skin.Shade);
            Pot(s);
            s.Hat(0, -412, 0.9f);
            s.Face(-12, -292);
        }
    );

    public static readonly MonsterPiece Saucer = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -220);
            s.Flat("M-60 -110H60L130 0H-130Z", Lemon.Faded(0.4f));
            s.Solid(Box(-60, -250, 120, 90, 30), s.Trim);
            // The rider must come before the dome, whose faint fill lets it show through, and the
            // hull then closes over the lower edge of both.
            s.Head(-4, -300, 0.88f);
            s.Fill("M-146 -190Q-160 -440 0 -440Q160 -440 146 -190Z", Sky.Faded(0.22f));
            s.Line("M76 -394Q116 -360 122 -306", 9, White);
            s.Solid(Oval(0, -126, 100, 36), Slate);
            s.Solid("M-230 -160Q-150 -214 0 -204Q150 -214 230 -160Q0 -84 -230 -160Z", s.Cloth);
            foreach (var x in (int[])[-140, -50, 50, 140])
            {
                // The lamps follow the curve of the hull: the outer ones sit at y -168, the inner
                // ones at -159.
                s.Ball(x, -154 - Math.Abs(x) / 10, 15, Lemon);
            }
        }
    );

    public static readonly MonsterPiece Toad = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 20, -190);
            // The hind legs go behind the trunk, while the forelegs in the second Both go in front
            // of it.
            s.Both(() =>
            {
                s.Solid(Oval(150, -84, 66, 76), s.Cloth);
                s.Solid("M110 -2Q130 -44 190 -36L240 -2Z", s.Cloth);
            });
            s.Trunk(
                "M-150 -270Q-150 -376 -76 -366Q-40 -362 -20 -336H10Q40 -372 84 -362Q146 -350 140 -270Q190 -170 140 -60Q0 0 -140 -60Q-196 -170 -150 -270Z",
                s.Skin,
                20,
                -120
            );
            s.Both(() =>
            {
                s.Tube("M76 -110L66 -24", s.Skin, 30);
                s.Solid(MonsterSketch.Puff(64, -18, 40, 17, 7), s.Skin);
            });
            s.Hat(0, -350, 0.85f);
            s.Face(-14, -262, 1.45f);
        }
    );

    public static readonly MonsterPiece Mantis = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 20, -220);
            // Three walking legs with the same bend, all on the body's near side and so not
            // mirrored.
            foreach (var x in (int[])[-30, 50, 130])
            {
                s.Tube($"M{x} -130l56 30l-20 92h-24", s.Cloth, 11);
            }
            s.At(116, -160, () => s.Trunk(Oval(0, 0, 136, 60), s.Skin, 0, 0, 0.7f), -16);
            s.Tube("M0 -140L-30 -280", s.Skin, 58);
            // Two forelegs, both reaching left, the upper one first. The elbow and the blade are
            // set from the tip (x, y), so moving that one point carries both along; the first tip,
            // (-190, -280), has its elbow at (-130, -230).
            foreach (var (x, y) in ((int, int)[])[(-190, -280), (-140, -206)])
            {
                s.Tube($"M-24 -220L{x + 60} {y + 50}L{x} {y}", s.Cloth, 18);
                s.Solid($"M{x + 14} {y - 12}q-110 -10 -96 126q30 -76 90 -90Z", Snow);
            }
            s.Solid("M-150 -380Q-40 -440 76 -380Q84 -290 -44 -244Q-160 -290 -150 -380Z", s.Skin);
            s.Hat(-38, -408, 0.85f);
            s.Face(-44, -338, 0.95f);
        }
    );

    public static readonly MonsterPiece Snail = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 60, -220);
            // Neck and foot are one shape. The shell, a ball of radius 142, is laid on it and ends
            // at y -58, leaving the sole in view.
            s.Solid(
                "M-130 -330Q-30 -330 -36 -200Q-30 -90 100 -80Q220 -70 270 -4H-120Q-210 -20 -214 -200Q-220 -330 -130 -330Z",
                s.Skin
            );
            s.Ball(86, -200, 142, s.Cloth);
            // Half turns of growing radius, 20, then 46, then about 74, make the spiral; it starts
            // near the shell's centre and must move with it.
            s.Line("M86 -200a20 20 0 0 1 40 0a46 46 0 0 1 -92 0a72 76 0 0 1 146 -10q4 90 -80 120", 13, s.Trim);
            s.Hat(-126, -326, 0.85f);
            s.Face(-132, -222, 0.95f);
        }
    );

    public static readonly MonsterPiece Turtle = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 44, -200);
            s.Taper("M200 -90L280 -110", s.Skin, 40);
            // Puts the legs at 156 and -24, under the shell.
            s.At(66, 0, () => Feet(s, s.Skin, 90));
            s.Solid(
                "M-90 -90Q-80 -320 70 -320Q220 -320 230 -90Z",
                s.Cloth,
                () =>
                    s.Line(
                        "M30 -250H110L146 -186L110 -126H30L-6 -186ZM30 -250L0 -310M110 -250L140 -310M146 -186H230M-6 -186H-90",
                        8,
                        s.Trim
                    )
            );
            // The rim spans y -108 to -68, closing the shell's lower edge and hiding the tops of
            // the legs at -100. The neck then passes in front of it.
            s.Solid(Box(-104, -108, 348, 40, 20), s.Trim);
            s.Tube("M-70 -130Q-140 -140 -140 -240", s.Skin, 60);
            s.Solid(Oval(-146, -282, 100, 90), s.Skin);
            s.Hat(-144, -368, 0.9f);
            s.Face(-160, -282, 0.95f);
        }
    );

    public static readonly MonsterPiece Hydra = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 20, -170);
            s.Taper("M100 -80Q250 -30 280 -150", s.Skin, 70);
            Feet(s, s.Skin, 70);
            // The middle head comes last and so stands in front. Hat and Face run in each turn, so
            // one hat or one pair of eyes in the recipe appears on all three heads.
            foreach (var (x, y) in ((int, int)[])[(150, -290), (-170, -270), (-10, -360)])
            {
                // Dividing x by 3 gathers the necks at 50, -56 and -3, within the trunk that is
                // drawn over them at the end.
                s.Tube($"M{x / 3} -140Q{x + 30} -170 {x} {y}", s.Skin, 44);
                // Drawn before the skull, which therefore covers its lower edge.
                s.Hat(x, y - 62, 0.6f);
                s.Solid(Oval(x, y, 78, 68), s.Skin);
                s.Face(x - 10, y - 2, 0.72f);
            }
            s.Trunk(Oval(0, -116, 128, 80), s.Skin, 10, -130, 0.8f);
        }
    );

    public static readonly MonsterPiece Tadpole = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -230);
            // The tail starts 130 wide inside the trunk and narrows to 6, so no joint shows.
            s.Taper("M70 -210C220 -120 200 -300 310 -300", s.Cloth, 130, 6);
            Legs(s, -120, 40, 14, s.Skin, s.Skin);
            s.Trunk(Oval(-30, -240, 160, 148), s.Skin, 0, -170, 0.9f);
            s.Hat(-30, -384);
            s.Face(-62, -252, 1.4f);
        }
    );

    public static readonly MonsterPiece Eyestalks = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -220);
            for (var i = -2; i <= 2; i++)
            {
                // Five stalks at -66, -33, 0, 33 and 66 degrees. They start 100 from the pivot,
                // inside the trunk's radius of 142, so only their outer part and the eye can be
                // seen.
                s.At(
                    0,
                    -200,
                    () =>
                    {
                        s.Tube("M0 -100Q20 -150 0 -196", s.Cloth, 14);
                        Eyeball(s, 0, -212, 27);
                    },
                    i * 33
                );
            }
            foreach (var x in (int[])[-70, 0, 70])
            {
                s.Taper($"M{x} -100q-30 50 14 94", s.Cloth, 44, 8);
            }
            s.Trunk(Circle(0, -206, 142), s.Skin, 20, -190);
            s.Put(MonsterSlot.Hat, 0, -344, 0.7f);
            s.Face(-22, -208, 1.35f);
        }
    );

    public static readonly MonsterPiece Wisp = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -200);
            // The flame ends at y -20, so it floats above the ground. The inner shape takes the
            // lighter skin, and the glow thus follows the recipe's colour.
            s.Solid(
                "M0 -20Q-170 -24 -166 -190Q-164 -270 -120 -340Q-104 -290 -76 -290Q-80 -400 30 -456Q10 -370 76 -326Q106 -340 116 -384Q186 -280 168 -170Q150 -24 0 -20Z",
                s.Skin,
                () => s.Flat("M0 -44Q-130 -50 -118 -180Q-90 -260 -10 -320Q30 -250 96 -260Q160 -60 0 -44Z", s.Skin.Light)
            );
            s.Put(MonsterSlot.Hat, -10, -330, 0.8f, -10);
            s.Face(-18, -170, 1.25f);
            // The hand and the grip float free at either side; with no arm to match, each can be
            // moved alone.
            s.Ball(216, -190, 24, s.Skin);
            s.Grip(-210, -160);
        }
    );
}
