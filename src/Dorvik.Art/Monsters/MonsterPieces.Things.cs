/*
 * Builds the Body pieces for food, appliances, vehicles and instruments, whose hat and features
 * sit directly on the object because none of them calls Head. Most delegates start with Limbs,
 * which supplies the Back slot, legs, arms and Grip, and then paint the object over the inner ends
 * of those limbs. Details, Hat and features follow, since later calls cover earlier ones. Truck,
 * Racer, Vacuum and Blower stand on wheels or a base and skip Limbs, so whatever they need from it
 * they must place themselves; the first three set the Back slot, and none of the four calls Grip.
 */
using static Dorvik.Art.MonsterColors;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

// Food, machines and instruments that got up and walked.
internal static partial class MonsterPieces
{
    public static readonly MonsterPiece Apple = new(
        MonsterSlot.Body,
        s =>
        {
            // Half is chosen slightly inside the outline, here 150 against an edge near 160, so
            // the arms, which start another 20 further in, emerge from behind the fruit.
            Limbs(s, 150, -190);
            s.Trunk(
                "M0 -360C90 -430 190 -350 160 -210C140 -100 70 -56 0 -82C-70 -56 -140 -100 -160 -210C-190 -350 -90 -430 0 -360Z",
                s.Skin,
                0,
                -230,
                1.1f
            );
            // At x 0 the outline dips to -360 between two higher lobes, and the hat sits in that
            // dip.
            s.Hat(0, -370);
            s.Face(-22, -232, 1.3f);
        }
    );

    public static readonly MonsterPiece Melon = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 150, -190);
            s.Trunk(Oval(0, -232, 162, 162), s.Skin, 0, -232, 1.15f);
            // The melon's top is at -232 - 162 = -394, so the hat overlaps it by 6 and leaves no
            // gap.
            s.Hat(0, -388);
            s.Face(-22, -238, 1.35f);
        }
    );

    public static readonly MonsterPiece Pumpkin = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 170, -180);
            // The side lobes reach from -2 to 186 and their mirror image. The middle oval, 110 to
            // each side, then covers their inner edges, so 76 of each lobe shows.
            s.Both(() => s.Solid(Oval(92, -216, 94, 134), s.Skin));
            s.Solid(Oval(0, -216, 110, 146), s.Skin);
            s.Hat(0, -358);
            s.Face(-16, -220, 1.4f);
        }
    );

    public static readonly MonsterPiece Potato = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 124, -190);
            s.Trunk(
                "M-10 -414Q104 -420 114 -290Q160 -180 120 -110Q60 -54 -50 -72Q-150 -100 -134 -210Q-116 -260 -118 -320Q-104 -410 -10 -414Z",
                s.Skin,
                10,
                -140,
                0.8f
            );
            s.Hat(-4, -408);
            s.Face(-20, -272, 1.15f);
        }
    );

    public static readonly MonsterPiece Bulb = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 150, -170);
            // With no Trunk call here, the Wear slot is filled inside the callback, after the skin
            // lines so that it lies over them.
            s.Solid(
                "M10 -440Q30 -360 100 -320Q190 -260 160 -150Q130 -70 0 -70Q-130 -70 -160 -150Q-190 -260 -96 -320Q-20 -360 10 -440Z",
                s.Skin,
                () =>
                {
                    s.Line("M4 -400Q150 -250 96 -80M0 -400Q-160 -250 -110 -80", 5, s.Skin.Shade);
                    s.Put(MonsterSlot.Wear, 10, -110, 0.7f);
                }
            );
            // The outline's tip rises to -440, so the hat is set 74 lower, around the neck of the
            // bulb.
            s.Put(MonsterSlot.Hat, 0, -366, 0.8f);
            s.Face(-16, -216, 1.2f);
        }
    );

    public static readonly MonsterPiece Toast = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 136, -180);
            // One Shape serves twice: a cloth copy shifted 22 to the right gives the slice its
            // thickness, and the front is painted over it. Editing this path keeps both in step.
            Shape slice = "M-130 -280Q-190 -330 -130 -386Q0 -436 130 -386Q190 -330 130 -280V-76H-130Z";
            s.At(22, 0, () => s.Solid(slice, s.Cloth));
            s.Trunk(slice, s.Skin, 6, -140, 0.8f);
            s.Hat(0, -406);
            s.Face(-12, -268, 1.25f);
        }
    );

    public static readonly MonsterPiece Packet = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 124, -200);
            // The torn top is ten strokes of 28, which carry x from -140 to 140, and an even count
            // brings y back to -404. Keep both properties when changing the teeth, or the right
            // side will no longer meet its curve.
            s.Trunk(
                "M-140 -404l28 14l28 -14l28 14l28 -14l28 14l28 -14l28 14l28 -14l28 14l28 -14Q112 -350 138 -240Q112 -130 140 -72H-140Q-112 -130 -138 -240Q-112 -350 -140 -404Z",
                s.Skin,
                10,
                -146,
                0.9f
            );
            s.Line("M-120 -366H120", 5);
            s.Hat(0, -396, 0.9f);
            s.Face(-12, -272, 1.1f);
        }
    );

    public static readonly MonsterPiece Donut = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 160, -190);
            s.Solid(Circle(0, -232, 166), Sand);
            // The icing is centred 8 higher than the dough and is smaller, so more dough shows
            // below it than above.
            s.Trunk(MonsterSketch.Puff(0, -240, 146, 140, 9), s.Skin, 0, -240);
            s.Hat(0, -392);
            s.Face(-14, -244, 1.3f);
        }
    );

    public static readonly MonsterPiece Floss = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 130, -220);
            // The cone's open top at -220 lies well inside the floss, whose lower edge is near
            // -178, so the cone must be painted first.
            s.Solid(
                "M-70 -220L-22 -70H22L70 -220Z",
                Sand,
                () => s.Line("M-60 -190L40 -110M-20 -210L56 -150M60 -190L-40 -110", 4)
            );
            s.Trunk(MonsterSketch.Puff(0, -300, 164, 122, 10), s.Skin, 0, -300);
            s.Hat(0, -410, 0.9f);
            s.Face(-18, -298, 1.15f);
        }
    );

    public static readonly MonsterPiece Mug = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 130, -150);
            // Both ends of the handle stop inside the mug's wall, and the Trunk painted next hides
            // them.
            s.Tube("M120 -320C250 -330 240 -170 110 -170", s.Skin, 28);
            s.Trunk("M-146 -360H146Q150 -76 60 -72H-60Q-150 -76 -146 -360Z", s.Skin, 10, -130, 0.75f);
            s.Fill(Oval(0, -360, 146, 30), s.Skin.Light);
            // The drink is 26 narrower than the rim on each side and centred 4 lower, so a band of
            // the lighter rim stays visible, thicker at the back than at the front.
            s.Fill(Oval(0, -356, 120, 18), Brown);
            s.Hat(0, -376, 0.9f);
            s.Face(-16, -240, 1.15f);
        }
    );

    public static readonly MonsterPiece Capsule = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 96, -190);
            s.Solid(
                Box(-104, -428, 208, 364, 104),
                s.Skin,
                () =>
                {
                    // This half is 16 wider than the capsule on each side and runs 24 below it,
                    // relying on the callback's drawing being kept within the outline.
                    s.Fill(Box(-120, -200, 240, 160), s.Cloth);
                    s.Put(MonsterSlot.Wear, 12, -150, 0.8f);
                }
            );
            s.Hat(0, -422);
            s.Face(-14, -300);
        }
    );

    public static readonly MonsterPiece Jar = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 120, -190);
            s.Trunk(
                "M-64 -370V-340Q-130 -330 -130 -270V-104Q-130 -72 -96 -72H96Q130 -72 130 -104V-270Q130 -330 64 -340V-370Z",
                s.Skin,
                10,
                -134,
                0.85f
            );
            // The lid is wider than the neck, 82 against 64 to each side, and comes down to -356,
            // so it hides the neck's top edge at -370.
            s.Solid(
                Box(-82, -412, 164, 56, 12),
                s.Cloth,
                () => s.Line("M-50 -410v56M-16 -410v56M18 -410v56M52 -410v56", 4)
            );
            s.Hat(0, -420, 0.85f);
            s.Face(-14, -252, 1.05f);
        }
    );

    public static readonly MonsterPiece Truck = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 70, -230);
            s.Trunk(Box(-20, -300, 280, 230, 18), s.Cloth, 130, -206);
            // The cab follows the cargo box and overlaps it from -20 to 24, which hides the join.
            s.Solid("M-150 -370H-20Q24 -370 24 -320V-66H-236V-200Q-226 -370 -150 -370Z", s.Skin);
            s.Fill(Box(-206, -326, 206, 130, 34), Sky.Light);
            s.Solid(Box(-256, -92, 520, 34, 16), Steel);
            Wheel(s, -110, 54);
            Wheel(s, 160, 54);
            s.Ball(-232, -140, 20, Lemon);
            s.Hat(-84, -372, 0.85f);
            // Face takes a single point and scale, so the three slots are filled one by one here
            // to give eyes and mouth their own height and size.
            s.Put(MonsterSlot.Eyes, -106, -236, 1.15f);
            s.Put(MonsterSlot.Mouth, -116, -200, 1.05f);
            s.Put(MonsterSlot.Face, -106, -226);
        }
    );

    public static readonly MonsterPiece Racer = new(
        MonsterSlot.Body,
        s =>
        {
            s.Put(MonsterSlot.Back, 50, -200);
            s.Solid(MonsterSketch.Puff(290, -100, 34, 28, 6), Pale);
            s.Tube("M200 -170L226 -250", Coal, 12);
            s.Solid(Box(170, -276, 120, 30, 12), s.Trim);
            s.Solid("M-130 -190Q-90 -340 10 -340Q120 -340 170 -190Z", s.Skin);
            s.Fill("M-96 -196Q-66 -312 10 -312Q92 -312 126 -196Z", Sky.Light);
            // The lower body rises to -206 and so covers the flat bottoms of cabin and window at
            // -190 and -196, as well as the foot of the spoiler's strut.
            s.Trunk("M-270 -110Q-260 -200 -120 -206H170Q256 -196 256 -110V-56H-260Z", s.Skin, 90, -140, 0.7f);
            Wheel(s, -40, 56);
            Wheel(s, 176, 62);
            s.Hat(12, -338, 0.8f);
            // The pillar splits the single window shape into a front and a rear pane.
            s.Line("M20 -310V-198", 9);
            s.Line("M-40 -226L-10 -280M56 -226L78 -268", 9, White);
            s.Face(-166, -176, 1.15f);
        }
    );

    public static readonly MonsterPiece Piano = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 156, -230);
            s.Solid(Box(-160, -386, 320, 300, 20), s.Skin);
            s.Solid(Box(-176, -400, 352, 34, 10), s.Cloth);
            s.Fill(
                "M-160 -180H160L180 -120H-190Z",
                White,
                () =>
                {
                    // Runs for x from -140 to 140 in steps of 40, which is eight times, and stops
                    // at 180. Each pass draws a thin gap down the full 60 of the keyboard and a
                    // short, wide black key over its top.
                    for (var x = -140; x < 170; x += 40)
                    {
                        s.Line($"M{x} -180l-3 60", 4);
                        s.Line($"M{x} -180l-1 26", 15);
                    }
                }
            );
            s.Hat(0, -406);
            s.Face(-16, -280, 1.05f);
        }
    );

    public static readonly MonsterPiece Fiddle = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 110, -200);
            // The neck goes in before the body, which starts at -366 and so hides the neck's
            // lowest 36.
            s.Tube("M0 -330V-430", Coal, 26);
            s.Ball(-6, -446, 25, s.Skin);
            s.Tube("M-34 -410H34", Gold, 8);
            s.Solid(
                "M0 -366Q126 -366 116 -270Q76 -226 124 -186Q170 -64 0 -62Q-170 -64 -124 -186Q-76 -226 -116 -270Q-126 -366 0 -366Z",
                s.Skin
            );
            s.Line("M-14 -170V-90M0 -170V-90M14 -170V-90", 3, Cream);
            s.Both(() => s.Line("M70 -166q-22 0 -10 28t-10 30", 7));
            // The hat sits at the top of the body, not on the scroll at -446, so it covers part of
            // the neck and must be drawn after it.
            s.Put(MonsterSlot.Hat, 0, -364, 0.85f);
            s.Face(-10, -264);
        }
    );

    public static readonly MonsterPiece Drum = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 150, -220);
            s.Solid(
                "M-156 -340H156V-100Q0 -50 -156 -100Z",
                s.Skin,
                () =>
                {
                    // The cord moves 52 per stroke from edge to edge. Its low points go from -90
                    // at the sides to -76 in the middle to follow the curved bottom, so a new
                    // curve needs new points.
                    s.Line("M-156 -160L-104 -90L-52 -146L0 -76L52 -146L104 -90L156 -160", 8, Cream);
                }
            );
            // The hoop repeats the bottom curve of the shell, so the two paths must change
            // together.
            s.Tube("M-156 -100Q0 -50 156 -100", s.Trim, 14);
            s.Solid(Oval(0, -344, 162, 40), Cream);
            s.Hat(0, -372);
            s.Face(-16, -232, 1.1f);
        }
    );

    public static readonly MonsterPiece Speaker = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 116, -220);
            s.Solid(Box(-124, -416, 248, 344, 22), s.Skin);
            s.Ball(-6, -150, 62, Coal);
            s.Ball(-6, -150, 26, s.Trim);
            s.Hat(0, -420);
            s.Face(-10, -312, 1.05f);
        }
    );

    public static readonly MonsterPiece Television = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 166, -190);
            s.Tube("M0 -350L-64 -436M0 -350L76 -424", Steel, 6);
            s.Solid(Box(-176, -356, 352, 272, 34), s.Cloth);
            // The screen, not the case, is the Trunk. It ends at x 96 while the case runs to 176,
            // and the knobs and grille are centred on 136, the middle of the strip left over.
            s.Trunk(Box(-150, -330, 246, 218, 40), s.Skin, -20, -220);
            s.Ball(136, -290, 18, s.Trim);
            s.Ball(136, -236, 18, s.Trim);
            s.Line("M118 -176h36M118 -154h36M118 -132h36");
            s.Hat(0, -360, 0.8f);
            s.Face(-30, -228, 1.15f);
        }
    );

    public static readonly MonsterPiece Fridge = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 110, -200);
            s.Trunk(Box(-118, -430, 236, 366, 26), s.Skin, 0, -140, 0.8f);
            s.Line("M-116 -226H116");
            // One handle lies on each side of the door line at -226, so moving that line means
            // moving the handles too.
            s.Tube("M90 -330v70M90 -196v70", Steel, 9);
            s.Hat(0, -432, 0.9f);
            s.Face(-22, -328);
        }
    );

    public static readonly MonsterPiece Washer = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 140, -210);
            s.Solid(Box(-148, -396, 296, 326, 26), s.Skin);
            s.Line("M-146 -336H146");
            s.Ball(100, -366, 15, s.Trim);
            s.Line("M-116 -366h80", 12, s.Trim);
            s.Ball(-4, -204, 116, Steel);
            // The glass is 20 smaller than its steel ring. The suds are wider than the glass and
            // count on the callback to trim them, so only their upper edge, near -160, shows as a
            // waterline.
            s.Fill(Circle(-4, -204, 96), Sky, () => s.Flat(MonsterSketch.Puff(0, -110, 130, 50), White));
            s.Hat(0, -400);
            s.Face(-10, -214);
        }
    );

    public static readonly MonsterPiece Phone = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 104, -200);
            s.Solid(Box(-112, -430, 224, 364, 34), s.Cloth);
            s.Trunk(Box(-92, -400, 184, 298, 14), s.Skin, 10, -150, 0.65f);
            s.Fill(Box(36, -386, 42, 20, 4), White);
            // The red bar is inset by 3 at the left, top and bottom of the white box, so move or
            // resize them as a pair.
            s.Flat(Box(39, -383, 9, 14), Red);
            s.Hat(0, -432, 0.9f);
            s.Face(-4, -278);
        }
    );

    public static readonly MonsterPiece Toaster = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 166, -170);
            foreach (var x in (int[])[-120, 16])
            {
                // Dividing x by 8 staggers the slices: -120 gives a top of -415 and 16 gives -398.
                // Their bottoms, at -295 and -278, stay below the toaster's top edge at -320, so
                // the Trunk hides them.
                s.Solid(Box(x, -400 + x / 8, 108, 120, 32), Brown);
            }
            s.Trunk(Box(-172, -320, 344, 246, 64), s.Skin, 20, -190);
            s.Solid(Box(-180, -104, 360, 34, 14), s.Cloth);
            s.Put(MonsterSlot.Hat, 0, -400, 0.8f);
            s.Face(-24, -212, 1.1f);
        }
    );

    public static readonly MonsterPiece Cooker = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 160, -170);
            s.Solid(MonsterSketch.Puff(96, -400, 46, 32, 6), Snow);
            s.Trunk(Box(-166, -300, 332, 230, 80), s.Skin, 10, -160);
            // The lid is drawn after the pot and the steam, covering the pot's upper edge and the
            // steam's lower part.
            s.Solid("M-170 -280Q-150 -364 0 -364Q150 -364 170 -280Z", s.Cloth);
            s.Ball(0, -372, 20, s.Trim);
            s.Hat(0, -370, 0.85f);
            s.Face(-20, -192, 1.05f);
        }
    );

    public static readonly MonsterPiece Printer = new(
        MonsterSlot.Body,
        s =>
        {
            Limbs(s, 160, -190);
            s.Fill(
                "M-96 -300L-76 -430H116L96 -300Z",
                White,
                () => s.Line("M-50 -398H80M-54 -370H50M-58 -342H70", 6, Steel)
            );
            // The coloured strip has square corners and is as wide as the case, so drawing it in
            // the callback lets the rounded outline shape its ends. The case itself hides the foot
            // of the paper standing behind it.
            s.Solid(Box(-170, -324, 340, 240, 30), s.Skin, () => s.Flat(Box(-170, -324, 340, 36), s.Cloth));
            s.Ball(132, -256, 13, s.Trim);
            // This sheet comes after the case because it hangs out of the front, with its torn
            // points reaching below the case's bottom edge at -84.
            s.Fill("M-56 -150H20L6 -84L-20 -60L-40 -80L-84 -56Z", White);
            s.Hat(0, -424, 0.8f);
            s.Face(-20, -216, 1.1f);
        }
    );

    public static readonly MonsterPiece Vacuum = new(
        MonsterSlot.Body,
        s =>
        {
            s.Tube("M110 -230C150 -480 -210 -470 -220 -250", Slate, 34);
            // The pipe starts exactly where the hose ends, at -220, -250, and its lower end is
            // hidden by the nozzle. The hose's other end disappears under the body.
            s.Tube("M-220 -250L-236 -40", Steel, 20);
            s.Solid(Box(-300, -46, 126, 44, 14), s.Trim);
            s.Put(MonsterSlot.Back, 30, -170);
            s.Solid(
                "M-150 -40Q-170 -300 20 -300Q190 -300 190 -40Z",
                s.Skin,
                () => s.Flat(Box(-170, -76, 380, 50), s.Cloth)
            );
            Wheel(s, 130, 56);
            Wheel(s, -90, 24);
            s.Hat(10, -298, 0.85f);
            s.Face(-14, -180, 1.15f);
        }
    );

    public static readonly MonsterPiece Blower = new(
        MonsterSlot.Body,
        s =>
        {
            s.Solid(Oval(0, -28, 120, 27), s.Cloth);
            s.Tube("M0 -40Q30 -110 0 -170", s.Cloth, 34);
            s.Fill(Circle(-10, -286, 150), Sky.Faded(0.3f));
            for (var i = 0; i < 5; i++)
            {
                // At moves the origin to the fan's hub, so one blade is described relative to it
                // and turned by 0, 72, 144, 216 and 288 degrees. Blades reach about 140 out,
                // within the disc of 150, and the hub ball of 88 covers their inner ends.
                s.At(-10, -286, () => s.Solid(Oval(14, -92, 42, 48), s.Trim), i * 72);
            }
            s.Ball(-10, -286, 88, s.Skin);
            s.Line("M-190 -330h-70M-180 -280h-110M-190 -230h-60", 8, White);
            s.Hat(-10, -434, 0.85f);
            s.Face(-16, -292, 0.9f);
        }
    );
}
