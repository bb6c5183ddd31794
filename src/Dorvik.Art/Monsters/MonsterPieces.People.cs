/*
 * Builds the Body pieces for upright figures and creatures, each a static field whose delegate
 * paints on the MonsterSketch passed to it. The order of calls is the order of overlap: the Back
 * slot goes first where there is one, then whatever the torso must hide, then the Trunk, then the
 * head and the nearer details. Doll, Ghost, Golem and Snowman make no Head call and set Hat and
 * Face on their own outline instead. Legs, Limbs and Wheel hold shared geometry, and the food and
 * machine bodies rely on the last two. Heights are negative, with the ground near y 0.
 */
using static Dorvik.Art.MonsterColors;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

// Bodies that wear a head. A body stands on the origin, faces left and is about 420 tall.
internal static partial class MonsterPieces
{
    /// <summary>
    /// Hip is the negative y where the legs start. Leg tops sit at 0.8 of the foot's x, so the legs
    /// splay: a spread of 48 puts the feet at 54 and -48 and the tops at 43.2 and -38.4. The gap
    /// between the shoes is twice the spread less 72, so a spread below 36 makes them overlap.
    /// </summary>
    private static void Legs(MonsterSketch s, float hip, float spread, float width, Paint paint, Paint shoe)
    {
        foreach (var x in (float[])[spread + 6, -spread])
        {
            s.Tube($"M{x * 0.8f} {hip}L{x} -28", paint, width);
            // The shoe reaches 52 to the left of the foot but only 26 to the right, which turns
            // the toe the way the body faces. Its top at -38 covers the leg's end at -28.
            s.Solid($"M{x + 26} -2H{x - 52}Q{x - 56} -38 {x - 10} -38H{x + 24}Z", shoe);
        }
    }

    /// <summary>Thin legs and arms for things that should not have any.</summary>
    private static void Limbs(MonsterSketch s, float half, float shoulder)
    {
        // Call this before drawing the body. The arms start 20 inside half, and only an outline
        // painted later hides those ends.
        s.Put(MonsterSlot.Back, 0, shoulder - 20);
        Legs(s, -110, 54, 16, Coal, s.Trim);
        // The relative curve ends at half + 56, shoulder - 56, and the hand below is centred 1
        // right of and 12 above that point. Move one and the other must follow.
        s.Tube($"M{half - 20} {shoulder}q70 10 76 -56", Coal, 13);
        s.Ball(half + 57, shoulder - 68, 22, s.Skin);
        // The left arm ends at -half - 56, shoulder + 8. With half 150 and shoulder -190 that is
        // -206, -182, and Grip lands close by at -212, -186.
        s.Tube($"M{20 - half} {shoulder}q-40 34 -76 8", Coal, 13);
        s.Grip(-half - 62, shoulder + 4, 22);
    }

    public static readonly MonsterPiece Stout = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -200);
            Legs(s, -80, 48, 44, Coal, Coal);
            // Both arms come before the Trunk so that their inner ends at 70 and -70 vanish under
            // the cloth.
            s.Tube("M70 -200Q156 -186 164 -252", s.Cloth, 36);
            s.Ball(166, -272, 26, s.Skin);
            s.Tube("M-70 -212Q-130 -200 -172 -170", s.Cloth, 36);
            s.Trunk(
                "M-70 -256Q-138 -196 -128 -112Q-122 -58 -62 -58H68Q130 -60 130 -122Q126 -212 70 -256Z",
                s.Cloth,
                0,
                -152
            );
            s.Head(-6, -326, 1, -3);
            s.Grip(-186, -164);
        }
    );

    public static readonly MonsterPiece Lanky = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -210);
            Legs(s, -140, 46, 27, Navy, s.Trim);
            s.Tube("M40 -244L122 -200L74 -152", s.Cloth, 26);
            s.Tube("M-40 -240L-106 -186L-166 -204", s.Cloth, 26);
            s.Trunk("M-52 -268Q-78 -200 -68 -118Q0 -102 70 -118Q80 -200 48 -268Z", s.Cloth, 4, -184, 0.72f);
            // This hand belongs to the bent arm that ends at 74, -152. It waits until after the
            // Trunk so that it rests on the hip rather than behind it.
            s.Ball(74, -150, 20, s.Skin);
            s.Head(-14, -338, 0.9f, -7);
            s.Grip(-176, -206, 21);
        }
    );

    public static readonly MonsterPiece Brawny = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -220);
            Legs(s, -100, 58, 46, s.Trim, Coal);
            s.Tube("M110 -250L196 -226L200 -300", s.Skin, 56);
            s.Ball(196, -326, 40, s.Skin);
            s.Tube("M-110 -250L-160 -176L-206 -180", s.Skin, 52);
            s.Trunk(
                "M-100 -300Q-160 -270 -128 -206L-74 -84Q0 -68 78 -84L134 -206Q160 -270 100 -300Z",
                s.Cloth,
                8,
                -176
            );
            s.Head(-10, -344, 0.82f);
            // The size of 35 suits an arm 52 wide, where Lanky passes 21 for an arm of 26. Change
            // arm width and grip size together.
            s.Grip(-222, -184, 35);
        }
    );

    public static readonly MonsterPiece Gown = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -200);
            s.Tube("M50 -214Q130 -200 146 -256", s.Skin, 22);
            s.Ball(150, -268, 20, s.Skin);
            s.Tube("M-50 -214Q-110 -170 -166 -196", s.Skin, 22);
            // The frill is laid from the outside in, so each ball overlaps its outer neighbour and
            // the middle one lies on top.
            foreach (var x in (int[])[-138, 138, -94, 94, -48, 48, 0])
            {
                // Integer division lifts the outer balls along the curved hem: x 138 gives -32, 94
                // gives -25, 48 gives -21 and 0 gives -20. The Trunk drawn next covers their upper
                // parts.
                s.Ball(x, -20 - x * x / 1500, 27, s.Trim);
            }
            s.Trunk(
                "M-54 -250Q-84 -210 -80 -176Q-150 -120 -156 -34Q0 -6 158 -34Q150 -120 80 -176Q84 -210 54 -250Z",
                s.Cloth,
                6,
                -146
            );
            s.Both(() => s.Ball(68, -218, 30, s.Trim));
            s.Head(-6, -322, 0.98f, 4);
            s.Grip(-176, -198, 20);
        }
    );

    public static readonly MonsterPiece Robe = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -200);
            // Only 22 units of leg are drawn, from -50 to -28, because the robe's hem hangs to
            // between -34 and -24. Raising the hem would expose the leg tops.
            Legs(s, -50, 46, 30, Coal, Coal);
            // The right hand is painted before its sleeve, so only the part beyond the cuff shows.
            s.Ball(176, -208, 22, s.Skin);
            s.Solid(
                "M50 -250L166 -232Q184 -170 150 -118L70 -170Z",
                s.Cloth,
                () => s.Line("M166 -232Q184 -170 150 -118", 30, s.Trim)
            );
            s.Solid(
                "M-50 -250L-166 -214Q-178 -150 -140 -104L-70 -160Z",
                s.Cloth,
                () => s.Line("M-166 -214Q-178 -150 -140 -104", 30, s.Trim)
            );
            s.Trunk("M-62 -260Q-98 -160 -112 -34Q0 -14 114 -34Q100 -160 62 -260Z", s.Cloth, 4, -160);
            s.Head(-6, -328, 0.96f);
            s.Grip(-186, -190, 22);
        }
    );

    public static readonly MonsterPiece Sneak = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 20, -190);
            // Legs can only draw a standing pose, so the stride is drawn by hand: this rear leg
            // ends in a raised, upright foot, while the front shoe keeps its sole at -2.
            s.Tube("M70 -110L130 -70L176 -96", Coal, 30);
            s.Solid(Oval(190, -78, 20, 38), s.Trim);
            s.Tube("M30 -110L-30 -84L-6 -28", Coal, 30);
            s.Solid("M20 -2H-62Q-62 -38 -14 -38H18Z", s.Trim);
            s.Tube("M-30 -190L-110 -130L-180 -152", s.Cloth, 27);
            s.Trunk("M-70 -230Q40 -300 104 -200Q136 -120 84 -92Q10 -76 -30 -120Z", s.Cloth, 36, -166, 0.78f);
            // Unlike the left arm, this one follows the Trunk and so crosses in front of the
            // chest.
            s.Tube("M40 -214L116 -250L124 -296", s.Cloth, 27);
            s.Ball(122, -310, 21, s.Skin);
            s.Head(-58, -290, 0.96f, -10);
            s.Grip(-192, -156, 21);
        }
    );

    /// <summary>
    /// The centre is set one radius above the ground, so a wheel of any size touches y 0. Radius 56
    /// spans -112 to 0.
    /// </summary>
    private static void Wheel(MonsterSketch s, float x, float radius)
    {
        s.Fill(Circle(x, -radius, radius), Coal);
        s.Ball(x, -radius, radius * 0.5f, Steel);
    }

    public static readonly MonsterPiece Rider = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 30, -230, 0.9f);
            s.Solid(MonsterSketch.Puff(262, -84, 36, 28, 6), Pale);
            Wheel(s, -150, 56);
            Wheel(s, 140, 56);
            // The fork starts at the front wheel's hub, -150, -56, so a new wheel radius or
            // position has to be carried over here. Its other end is the handlebar, which the
            // rider's hand covers later.
            s.Tube("M-150 -56L-108 -226L-76 -232", Steel, 15);
            s.Trunk("M-16 -280Q-36 -200 -20 -140H110Q120 -230 76 -280Z", s.Cloth, 46, -204, 0.7f);
            s.Solid(
                "M-140 -190Q-100 -200 -84 -110H0Q10 -156 70 -156H150Q214 -140 212 -72H-96Q-150 -110 -140 -190Z",
                s.Trim
            );
            s.Ball(-146, -196, 23, Lemon);
            s.Tube("M50 -156L-26 -150L-30 -96", Navy, 32);
            s.Solid(Oval(-44, -82, 38, 19), Coal);
            s.Tube("M36 -240L-20 -206L-76 -228", s.Cloth, 27);
            s.Ball(-86, -232, 21, s.Skin);
            s.Head(18, -348, 0.9f, 6);
        }
    );

    public static readonly MonsterPiece Floating = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -220);
            // Adding the shapes gives one outline that is drawn once, so the puffs merge into a
            // single cloud.
            s.Solid(
                Box(-160, -76, 320, 60, 30)
                    + Circle(-96, -66, 46)
                    + Circle(96, -66, 46)
                    + Circle(-30, -52, 50)
                    + Circle(40, -54, 50),
                Snow
            );
            s.Both(() =>
            {
                s.Tube("M50 -240L130 -190L166 -226", s.Skin, 24);
                s.Ball(172, -236, 21, s.Skin);
            });
            s.Trunk("M-56 -270Q-90 -200 -84 -116H84Q90 -200 56 -270Z", s.Cloth, 6, -190, 0.8f);
            // The path runs past the middle to x -20, so the two mirrored legs cross.
            s.Both(() => s.Tube("M30 -130L118 -122L-20 -96", s.Trim, 34));
            s.Head(-4, -340, 0.92f);
        }
    );

    public static readonly MonsterPiece Beast = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 50, -200, 0.9f);
            s.Taper("M170 -160Q270 -170 256 -290", s.Skin, 40, 12);
            // The far legs use the darker Shade and go behind the Trunk. The near pair, 36 and 46
            // further left, is painted over it in full Skin.
            foreach (var x in (int[])[-20, 170])
            {
                s.Tube($"M{x} -100V-26", s.Skin.Shade, 42);
            }
            s.Trunk(Oval(56, -160, 150, 100), s.Skin, 70, -170);
            foreach (var x in (int[])[-56, 124])
            {
                s.Solid($"M{x - 26} -100L{x - 28} -40Q{x - 56} -30 {x - 48} -2H{x + 26}L{x + 32} -100", s.Skin);
                s.Line($"M{x - 26} -4v-14M{x - 6} -4v-14", 5);
            }
            s.Head(-104, -256, 1.1f, -5);
        }
    );

    public static readonly MonsterPiece Centaur = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -240, 0.9f);
            s.Taper("M190 -170Q280 -190 250 -60", s.Trim, 46);
            foreach (var x in (int[])[170, 124, 0, -50])
            {
                // The knee bends 10 to the right and the leg returns to x at -24, inside the hoof
                // box that spans -30 to -2.
                s.Tube($"M{x} -120l10 50l-10 46", s.Cloth, 26);
                s.Solid(Box(x - 26, -30, 48, 28, 7), Coal);
            }
            s.Trunk(Box(-90, -204, 296, 116, 58), s.Cloth, 70, -150, 0.8f);
            s.Tube("M-70 -250L-130 -206L-180 -226", s.Skin, 28);
            // The Trunk is the horse's barrel, so the upright torso is a separate Solid laid over
            // its front end.
            s.Solid("M-100 -290Q-104 -210 -84 -164Q-30 -150 10 -176Q26 -240 14 -290Z", s.Skin);
            s.Head(-46, -350, 0.82f);
            s.Grip(-190, -228, 22);
        }
    );

    public static readonly MonsterPiece Doll = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -190);
            s.Trunk(
                "M0 -410Q122 -408 120 -280Q176 -190 156 -90Q140 -2 70 -2H-70Q-140 -2 -156 -90Q-176 -190 -120 -280Q-122 -408 0 -410Z",
                s.Cloth,
                6,
                -120,
                0.95f
            );
            // The skin patch has to follow the Trunk, which covers the whole figure in cloth, and
            // precede the Face.
            s.Fill(Oval(-14, -288, 92, 84), s.Skin);
            s.Face(-16, -290, 0.92f);
            s.Hat(0, -404, 0.9f);
            s.Grip(-166, -170);
        }
    );

    public static readonly MonsterPiece Ghost = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -230);
            s.Taper("M90 -230Q170 -220 180 -300", s.Cloth, 56, 22);
            s.Tube("M-100 -200L-170 -184", s.Cloth, 34);
            s.Trunk(
                "M-10 -410Q120 -410 126 -260Q126 -130 226 -96Q170 -40 116 -66Q84 -14 36 -54Q-6 -10 -44 -56Q-96 -24 -128 -76Q-140 -160 -134 -270Q-130 -410 -10 -410Z",
                s.Cloth,
                0,
                -130,
                0.85f
            );
            s.Hat(-6, -404);
            s.Face(-30, -282, 1.15f);
            s.Grip(-186, -184);
        }
    );

    public static readonly MonsterPiece Golem = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -240);
            s.Both(() =>
            {
                s.Solid("M28 -110H104L124 -2H20Z", s.Cloth);
                s.Solid("M130 -290L204 -270L222 -150L156 -140Z", s.Cloth);
            });
            s.Trunk("M-84 -396L60 -404L140 -330L150 -210L96 -86H-92L-150 -200L-146 -320Z", s.Skin, 6, -150, 0.8f);
            s.Both(() => s.Solid("M112 -340L186 -344L214 -280L136 -256Z", s.Skin));
            // The Prop slot is filled directly, between shoulders and fists, so that the left fist
            // painted next closes over it.
            s.Put(MonsterSlot.Prop, -214, -168, 1, -12);
            s.Both(() => s.Solid("M150 -170L232 -176L250 -104L214 -66L146 -84Z", s.Skin));
            s.Hat(-8, -398);
            s.Face(-22, -288, 1.1f);
        }
    );

    public static readonly MonsterPiece Robot = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 0, -210);
            s.Solid(Box(-140, -72, 280, 70, 35), Coal);
            foreach (var x in (int[])[-100, -34, 34, 100])
            {
                s.Ball(x, -37, 20, Steel);
            }
            s.Tube("M90 -210L170 -190L180 -250", Slate, 22);
            // Subtracting a box centred on the same x, 182, cuts a notch 28 wide that is open at
            // the top and ends at -278, which leaves a claw.
            s.Solid(Circle(182, -280, 36) - Box(168, -324, 28, 46), s.Trim);
            s.Tube("M-90 -210L-140 -160L-184 -176", Slate, 22);
            s.Trunk(Box(-104, -254, 208, 176, 26), s.Cloth, 10, -160, 0.85f);
            s.Head(-4, -332, 0.92f);
            s.Grip(-192, -178);
        }
    );

    public static readonly MonsterPiece Snowman = new(
        MonsterSlot.Body,
        s =>
        {
            s.Tube("M90 -200L196 -262M164 -244L204 -226M-90 -190L-176 -180", Brown, 11);
            s.Trunk(Oval(0, -122, 138, 120), s.Skin, 0, -110);
            s.Dot(-30, -140, 10);
            s.Dot(-32, -92, 10);
            s.Solid("M40 -230L96 -130L132 -160L84 -240Z", s.Trim);
            s.Solid(Box(-96, -250, 192, 46, 23), s.Trim);
            // The head ball reaches down to -224 and the scarf starts at -250, so drawing the ball
            // later tucks the scarf under the chin. The hat at -414 sits 6 below the ball's top.
            s.Ball(-6, -322, 98, s.Skin);
            s.Hat(-4, -414);
            s.Face(-22, -322);
            s.Grip(-184, -182, 16);
        }
    );
}
