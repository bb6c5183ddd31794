/*
 * Draws the heads, manes, hair and hats of a monster as vector shapes, one MonsterPiece for each
 * style. A piece pairs a slot with a callback that paints on the MonsterSketch it is given, using
 * that sketch's skin, trim and cloth colours or fixed ones. Later calls cover earlier ones, so
 * ears, combs and manes come first, then the skull, then Features with the hat anchor, face and
 * nose. Heads that differ just in outline go through Person, while many animals share Muzzle and
 * Snout. The fields hold one shared piece, and the methods taking a Paint build a new piece around
 * that colour.
 */
using static Dorvik.Art.MonsterColors;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

// A head is about 200 wide, around its centre. Hair and hats start from the top of the skull.
internal static partial class MonsterPieces
{
    /// <summary>
    /// Finishes a head: it hands the sketch the hat anchor, draws the face 16 left of centre, then
    /// runs nose so that it lands on top of the face. Call it after the skull, or the skull would
    /// cover the face. top is the y of the skull's crown, negative because y grows downwards; a
    /// null nose adds nothing.
    /// </summary>
    private static void Features(MonsterSketch s, Action? nose = null, float top = -90)
    {
        s.Hat(0, top);
        s.Face(-16, 6);
        nose?.Invoke();
    }

    /// <summary>
    /// Common path for heads with one round ear and a line for a nose, where the styles differ in
    /// the skull outline they pass in.
    /// </summary>
    private static void Person(MonsterSketch s, Shape skull, float top = -90)
    {
        // The one ear is on the right because the face looks left. It spans x 76 to 116 and is
        // painted before the skull, so on Round, whose edge is near x 98, about 18 units stay
        // visible.
        s.Ball(96, 12, 20, s.Skin);
        s.Solid(skull, s.Skin);
        // The nose is drawn before Features, so it lies under the face, and no nose action is
        // passed on.
        s.Line("M-22 10Q-40 26 -20 28", 5);
        Features(s, top: top);
    }

    /// <summary>
    /// Paints the whole skull as well as the pale muzzle, so ears must be drawn before it and
    /// Features after it. The pale oval reaches y 106, below the default skull edge at 90, and
    /// relies on Solid keeping the callback's drawing inside the outline.
    /// </summary>
    private static void Muzzle(MonsterSketch s, float ry = 90) =>
        s.Solid(Oval(0, 0, 104, ry), s.Skin, () => s.Flat(Oval(-18, 56, 66, 50), s.Skin.Mix(Cream, 0.75f)));

    /// <summary>
    /// Spans x -36 to -6, so its middle at -21 sits left of centre with the turned face. Heads pass
    /// it to Features as the nose action, which paints it over the face.
    /// </summary>
    private static void Snout(MonsterSketch s) => s.Fill("M-36 14H-6Q-10 30 -21 32Q-32 30 -36 14Z", Ink);

    public static readonly MonsterPiece Round = new(
        MonsterSlot.Head,
        s => Person(s, "M0 -92C66 -92 98 -50 98 8C98 70 54 98 -6 98C-66 98 -100 66 -100 8C-100 -50 -66 -92 0 -92Z")
    );

    public static readonly MonsterPiece Jowls = new(
        MonsterSlot.Head,
        s => Person(s, "M0 -92Q76 -92 86 -20Q124 50 76 88Q0 114 -84 88Q-128 50 -90 -20Q-78 -92 0 -92Z")
    );

    public static readonly MonsterPiece Square = new(
        MonsterSlot.Head,
        s => Person(s, "M-50 -92H48Q92 -90 92 -40L96 62Q90 102 40 104H-66Q-104 100 -102 56L-94 -40Q-94 -90 -50 -92Z")
    );

    /// <summary>
    /// The tip of the jaw is at (-26, 122), left of centre, so the chin points the way the face
    /// looks.
    /// </summary>
    public static readonly MonsterPiece Chin = new(
        MonsterSlot.Head,
        s => Person(s, "M0 -94Q96 -94 96 0Q90 84 -26 122Q-98 80 -98 0Q-96 -94 0 -94Z")
    );

    public static readonly MonsterPiece Cat = new(
        MonsterSlot.Head,
        s =>
        {
            // The ear is given for the right side and Both repeats it mirrored. Its base, from
            // (24, -80) to (94, -34), lies inside the oval skull, so Muzzle has to come afterwards
            // to hide it.
            s.Both(() =>
            {
                s.Solid("M24 -80L96 -136Q112 -80 94 -34Z", s.Skin);
                s.Flat("M58 -80L88 -106L88 -62Z", Pink);
            });
            Muzzle(s);
            Features(s, () => Snout(s));
        }
    );

    public static readonly MonsterPiece Fox = new(
        MonsterSlot.Head,
        s =>
        {
            s.Both(() =>
            {
                s.Solid("M20 -78L84 -168Q118 -100 92 -34Z", s.Skin);
                s.Flat("M54 -84L82 -128L88 -66Z", Cream);
            });
            // This outline carries cheek tufts out to x 132 and -134, so it replaces the oval from
            // Muzzle. The white lower face is a block from x -140 to 140 with a curved top edge,
            // and the outline trims it to the head.
            s.Solid(
                "M0 -90Q84 -88 98 -10L132 30L106 38L118 62Q60 100 -14 100Q-80 96 -124 60L-110 38L-134 28L-100 -10Q-84 -88 0 -90Z",
                s.Skin,
                () => s.Flat("M-140 20Q-70 0 -20 26Q50 0 140 20V110H-140Z", Snow)
            );
            Features(s, () => Snout(s));
        }
    );

    public static readonly MonsterPiece Bear = new(
        MonsterSlot.Head,
        s =>
        {
            s.Both(() =>
            {
                s.Ball(76, -74, 34, s.Skin);
                s.Dot(78, -78, 15, s.Skin.Light);
            });
            Muzzle(s);
            Features(s, () => Snout(s));
        }
    );

    public static readonly MonsterPiece Panda = new(
        MonsterSlot.Head,
        s =>
        {
            s.Both(() => s.Ball(76, -74, 34, Coal));
            // At wraps Both, so the mirror axis moves to x -16, where the face is, and the patches
            // sit at 24 and -56. With the two swapped they would sit at 24 and -24 and overlap, as
            // a patch is 72 wide.
            s.Solid(
                Oval(0, 0, 106, 92),
                Snow,
                () => s.At(-16, 0, () => s.Both(() => s.Flat(Oval(40, -4, 36, 40), Slate)))
            );
            Features(s, () => Snout(s));
        }
    );

    public static readonly MonsterPiece Lion = new(
        MonsterSlot.Head,
        s =>
        {
            // This mane is part of the head piece and does not use the Mane slot. It has to be
            // painted first: it reaches about 150 from its centre, well past the skull's
            // half-width of 104, and would otherwise cover the ears and face.
            s.Solid(MonsterSketch.Puff(6, 4, 150, 142, 13), s.Trim);
            s.Both(() => s.Ball(72, -74, 25, s.Skin));
            Muzzle(s);
            Features(s, () => Snout(s));
        }
    );

    public static readonly MonsterPiece Pig = new(
        MonsterSlot.Head,
        s =>
        {
            s.Both(() => s.Solid("M36 -82Q90 -128 128 -84Q116 -56 90 -44Z", s.Skin));
            s.Solid(Oval(0, 4, 108, 94), s.Skin);
            Features(
                s,
                () =>
                {
                    // The disc is in the nose action so that it covers the face, and the nostrils
                    // follow it, 11 to either side of its centre at x -26.
                    s.Solid(Oval(-26, 22, 32, 21), Pink);
                    s.Dot(-37, 22, 6);
                    s.Dot(-15, 22, 6);
                }
            );
        }
    );

    public static readonly MonsterPiece Monkey = new(
        MonsterSlot.Head,
        s =>
        {
            s.Both(() =>
            {
                s.Ball(104, 0, 34, s.Skin);
                s.Dot(110, 0, 16, Peach);
            });
            // The mask joins two eye circles and a mouth oval into one Shape with +. The circles
            // at x -50 and 18 average to -16, the x given to Face, so they must move with it.
            s.Solid(
                Oval(0, 0, 98, 94),
                s.Skin,
                () => s.Flat(Circle(-50, -14, 44) + Circle(18, -14, 46) + Oval(-16, 46, 72, 48), Peach)
            );
            Features(s, () => s.Line("M-26 22v3M-12 22v3"));
        }
    );

    public static readonly MonsterPiece Bull = new(
        MonsterSlot.Head,
        s =>
        {
            s.Both(() =>
            {
                s.Taper("M66 -54Q150 -56 132 -150", Cream, 46);
                s.Solid(Oval(112, -14, 32, 18), s.Skin);
            });
            Muzzle(s, 96);
            // The ring is an arc of radius 15 between points 20 apart. The large-arc flag takes
            // the long way round, so the gap is at the nose and the ring hangs down to about y 46.
            Features(s, () => s.Line("M-30 20a15 15 0 1 0 20 0", 7, Gold));
        }
    );

    public static readonly MonsterPiece Elephant = new(
        MonsterSlot.Head,
        s =>
        {
            // The two ears are written out separately instead of mirrored: the far one is narrower
            // and in shaded skin, the near one wider with a pink inside, which gives the turned
            // view. The skull follows and hides their inner edges.
            s.Solid(Oval(-92, -6, 52, 84), s.Skin.Shade);
            s.Solid(Oval(112, -4, 72, 96), s.Skin, () => s.Flat(Oval(116, 0, 46, 68), Pink));
            s.Solid(Oval(0, 0, 98, 94), s.Skin);
            // The trunk is the nose action, so it passes over the face, narrowing from 54 at the
            // root to 34 at the tip.
            Features(s, () => s.Taper("M-18 14C-50 70 -150 90 -156 -10", s.Skin, 54, 34));
        }
    );

    public static readonly MonsterPiece Rooster = new(
        MonsterSlot.Head,
        s =>
        {
            // The comb spans about y -144 to -56 and is drawn before the skull, whose top at -94
            // hides the lower part. The wattle comes after the skull because it hangs in front,
            // down to y 114.
            s.Solid(MonsterSketch.Puff(0, -100, 56, 44, 6), Red);
            s.Solid(Oval(0, 0, 94, 94), s.Skin);
            s.Solid(Oval(-30, 84, 18, 30), Red);
            Features(s);
        }
    );

    public static readonly MonsterPiece Rat = new(
        MonsterSlot.Head,
        s =>
        {
            s.Both(() =>
            {
                s.Ball(84, -78, 50, s.Skin);
                s.Dot(86, -80, 29, Pink);
            });
            Muzzle(s, 86);
            Features(s, () => s.Ball(-24, 22, 14, Pink));
        }
    );

    public static readonly MonsterPiece Rabbit = new(
        MonsterSlot.Head,
        s =>
        {
            // Here Both wraps At, so the shift and the tilt of 14 are mirrored as well and the
            // ears lean in opposite directions. An ear runs 20 below its pivot at (42, -70), which
            // tucks its base behind the skull.
            s.Both(() =>
                s.At(42, -70, () => s.Solid(Oval(0, -56, 27, 76), s.Skin, () => s.Flat(Oval(0, -52, 11, 52), Pink)), 14)
            );
            Muzzle(s);
            Features(s, () => Snout(s));
        }
    );

    public static readonly MonsterPiece Goblin = new(
        MonsterSlot.Head,
        s =>
        {
            s.Both(() => s.Solid("M80 -30L164 -62Q146 20 86 32Z", s.Skin));
            s.Solid("M0 -92Q92 -90 98 0Q116 96 -8 100Q-120 96 -100 0Q-92 -90 0 -92Z", s.Skin);
            // These nostrils are drawn before Features and so lie under the face, unlike the
            // monkey's similar marks, which go in as a nose action.
            s.Line("M-28 22v3M-12 22v3");
            Features(s);
        }
    );

    public static readonly MonsterPiece Skull = new(
        MonsterSlot.Head,
        s =>
        {
            s.Solid("M0 -94Q104 -92 102 6Q100 48 62 58L56 100H-78L-82 56Q-106 40 -104 0Q-102 -92 0 -94Z", Snow);
            s.Line("M40 -90L30 -66L46 -54", 5);
            Features(s, () => s.Flat("M-18 10L-28 30H-8Z", Ink));
        }
    );

    public static readonly MonsterPiece Alien = new(
        MonsterSlot.Head,
        s =>
        {
            s.Solid(
                "M0 -104Q126 -100 116 -10Q96 84 -14 108Q-104 78 -120 -10Q-124 -100 0 -104Z",
                s.Skin,
                () =>
                {
                    s.Dot(80, -40, 13, s.Skin.Shade);
                    s.Dot(88, -6, 8, s.Skin.Shade);
                }
            );
            // The skull peaks at y -104, so the anchor is raised from the default -90 to -100.
            // With the default a hat would start 14 below the peak instead of 4.
            Features(s, top: -100);
        }
    );

    public static readonly MonsterPiece Tin = new(
        MonsterSlot.Head,
        s =>
        {
            // The side plates span x 90 to 118 and the box head ends at x 100, so 18 units show
            // once the head is painted over them.
            s.Both(() => s.Solid(Box(90, -26, 28, 60, 9), s.Trim));
            s.Solid(Box(-100, -88, 200, 180, 34), Steel);
            s.Dot(78, 68, 6);
            s.Dot(78, -64, 6);
            Features(s);
        }
    );

    /// <summary>
    /// Builds a new piece on each call, with the paint held by the callback. The outline covers the
    /// whole head area, from y -108 to below 130, so it reads as hair when the head is painted over
    /// it.
    /// </summary>
    public static MonsterPiece LongHair(Paint paint) =>
        new(
            MonsterSlot.Mane,
            s =>
                s.Solid(
                    "M0 -108Q126 -104 124 20Q126 100 156 134Q100 160 60 110H-70Q-100 150 -138 126Q-112 90 -118 10Q-116 -104 0 -108Z",
                    paint
                )
        );

    public static MonsterPiece Curls(Paint paint) =>
        new(MonsterSlot.Mane, s => s.Solid(MonsterSketch.Puff(8, -42, 142, 118, 12), paint));

    public static readonly MonsterPiece Pigtails = new(
        MonsterSlot.Mane,
        s =>
        {
            s.Both(() =>
            {
                s.Taper("M84 -50Q170 -90 180 30", Orange, 60);
                // The tie goes on after the tail because it sits across it, near the root at (84,
                // -50).
                s.Ball(104, -58, 16, Red);
            });
        }
    );

    public static readonly MonsterPiece Hood = new(
        MonsterSlot.Mane,
        s => s.Solid(MonsterSketch.Puff(2, 2, 136, 130, 16), Cream)
    );

    public static readonly MonsterPiece Bowl = new(
        MonsterSlot.Mane,
        s =>
        {
            s.Fill(Circle(0, -4, 138), Sky.Faded(0.45f));
            // The highlight follows the rim: its ends are about 120 from the bowl's centre at (0,
            // -4), inside the radius of 138.
            s.Line("M56 -108Q100 -86 114 -44", 10, White);
        }
    );

    /// <summary>
    /// Hair takes the top of the skull as its origin, so positive y runs down over the forehead.
    /// This fringe starts at y -14 and its longest lock ends at 88.
    /// </summary>
    public static MonsterPiece Fringe(Paint paint) =>
        new(
            MonsterSlot.Hair,
            s => s.Solid("M-102 70Q-110 -14 0 -14Q112 -14 104 88Q74 70 64 34Q20 46 -14 22Q-60 50 -88 42Z", paint)
        );

    public static MonsterPiece Spiky(Paint paint) =>
        new(
            MonsterSlot.Hair,
            s =>
                s.Solid(
                    "M-98 56L-122 4L-82 10L-84 -42L-42 -16L-16 -66L14 -20L58 -56L64 -8L116 -14L98 24L124 44L98 86L72 36L-20 26Z",
                    paint
                )
        );

    public static MonsterPiece Quiff(Paint paint) =>
        new(
            MonsterSlot.Hair,
            s =>
            {
                s.Solid("M100 86Q124 -20 20 -34Q-110 -70 -166 -26Q-180 26 -100 30L56 30Q78 44 78 80Z", paint);
                s.Line("M-130 -14Q-50 -32 50 -2", 5, paint.Light);
            }
        );

    public static MonsterPiece Bun(Paint paint) =>
        new(
            MonsterSlot.Hair,
            s =>
            {
                // Painted from back to front: the pin first, so the ball of radius 46 hides its
                // middle and leaves both ends showing, then the ribbon, then the front hair, whose
                // top edge at y -12 covers the foot of the ball.
                s.Tube("M-52 -76L92 -24", Gold, 6);
                s.Ball(16, -46, 46, paint);
                s.Tube("M-14 -12Q16 -20 46 -8", Red, 9);
                s.Solid("M-100 62Q-96 -12 0 -12Q104 -12 102 84Q60 40 -14 24Q-70 32 -100 62Z", paint);
            }
        );

    public static readonly MonsterPiece CombOver = new(
        MonsterSlot.Hair,
        s =>
        {
            s.Solid("M70 14Q108 34 102 88L78 76Z", Coal);
            // Three strands share one path. They start close together near (74, 21) on the right
            // and reach left to x -66, -52 and -24.
            s.Line("M76 22Q0 -34 -66 16M72 28Q4 -12 -52 24M74 14Q30 -44 -24 -24");
        }
    );

    public static readonly MonsterPiece Mohawk = new(
        MonsterSlot.Hair,
        s => s.Solid("M-44 16L-70 -56L-26 -34L-14 -88L16 -40L52 -76L52 -22L98 -34L66 26Q10 0 -44 16Z", s.Trim)
    );

    public static readonly MonsterPiece Horns = new(
        MonsterSlot.Hair,
        s => s.Both(() => s.Taper("M48 22Q96 -6 78 -76", Cream, 42))
    );

    public static readonly MonsterPiece Horn = new(MonsterSlot.Hair, s => s.Taper("M-10 14Q-16 -34 -36 -78", Gold, 46));

    public static readonly MonsterPiece Antlers = new(
        MonsterSlot.Hair,
        s =>
        {
            s.Both(() =>
            {
                // The side branches come before the main beam, so its wider stroke covers the
                // joints.
                s.Tube("M60 -30L106 -42M64 -48L40 -78", Cream, 11);
                s.Tube("M40 12Q66 -24 72 -88", Cream, 15);
            });
        }
    );

    public static readonly MonsterPiece Feelers = new(
        MonsterSlot.Hair,
        s =>
        {
            s.Both(() =>
            {
                s.Tube("M30 8Q34 -40 66 -56", s.Skin, 8);
                // The ball covers the stalk's end at (66, -56), which lies about 8 from the ball's
                // centre.
                s.Ball(72, -62, 19, s.Trim);
            });
        }
    );

    public static readonly MonsterPiece Blaze = new(
        MonsterSlot.Hair,
        s =>
            s.Solid(
                "M-58 20Q-86 -24 -52 -62Q-46 -34 -28 -34Q-34 -80 12 -106Q4 -62 34 -46Q50 -56 52 -76Q96 -20 58 22Q0 4 -58 20Z",
                Orange,
                () => s.Flat("M-30 16Q-36 -14 -4 -52Q4 -20 30 -20Q40 0 28 18Z", Lemon)
            )
    );

    public static readonly MonsterPiece Sprout = new(
        MonsterSlot.Hair,
        s =>
        {
            // The stem begins at y 8, below the top of the skull, so it looks rooted in the head.
            s.Tube("M0 8Q-4 -20 6 -36", Green, 9);
            s.Solid("M4 -32Q30 -86 86 -62Q60 -14 4 -32Z", Green);
            s.Solid("M2 -30Q-22 -72 -62 -54Q-42 -18 2 -30Z", Lime);
        }
    );

    public static readonly MonsterPiece Crystals = new(
        MonsterSlot.Hair,
        s =>
        {
            s.Both(() => s.Solid("M26 14L44 -40L78 -54L84 -16L58 26Z", s.Trim.Light));
            s.Solid("M-24 12L-30 -50L0 -88L28 -50L22 12Z", s.Trim);
        }
    );

    /// <summary>
    /// A hat that draws nothing. It fills the slot with a real piece, so a bare head needs no null.
    /// </summary>
    public static readonly MonsterPiece Bare = new(MonsterSlot.Hat, _ => { });

    public static readonly MonsterPiece Crown = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid("M-54 18L-70 -54L-32 -24L0 -70L32 -24L70 -54L54 18Q0 6 -54 18Z", Gold);
            s.Ball(0, -12, 11, Red);
            s.Both(() => s.Ball(70, -58, 9, Gold));
            // The balls sit 4 above the points they cap. This one lies on the mirror axis, so it
            // stays outside Both, which would paint it twice.
            s.Ball(0, -74, 9, Gold);
        }
    );

    public static readonly MonsterPiece Headband = new(
        MonsterSlot.Hat,
        s =>
        {
            // Both tails are in one path and come first, so the band hides where they start at x
            // 92.
            s.Solid("M92 36L150 6L158 36ZM92 40L156 58L136 84Z", Red);
            s.Solid("M-84 22Q0 2 86 24L98 52Q0 26 -96 50Z", Red);
        }
    );

    public static readonly MonsterPiece Cap = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid("M-90 36Q-88 -38 4 -38Q94 -36 96 44Z", s.Trim);
            s.Solid("M-164 44Q-110 6 0 34Q-70 54 -164 44Z", s.Trim);
            s.Flat(Star(-18, -2, 20, 9), White);
        }
    );

    public static readonly MonsterPiece Fedora = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid(
                "M-72 24L-60 -52Q-20 -66 0 -48Q30 -66 62 -52L76 24Z",
                s.Cloth,
                () => s.Flat(Box(-80, -8, 160, 26), s.Trim)
            );
            // The brim goes last, over the crown's lower edge and part of the trim band. The
            // band's box is wider than the crown and is cut to the crown's outline.
            s.Solid("M-140 30Q0 -2 140 26Q0 58 -140 30Z", s.Cloth);
        }
    );

    public static readonly MonsterPiece TopHat = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid("M-60 20L-72 -96Q0 -112 72 -96L60 20Z", Coal, () => s.Flat(Box(-80, -18, 160, 28), s.Trim));
            s.Solid(Oval(0, 22, 112, 17), Coal);
        }
    );

    public static readonly MonsterPiece Cowboy = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid("M-66 20Q-70 -80 -24 -66Q0 -50 24 -66Q70 -80 68 20Z", Sand);
            s.Solid("M-160 -16Q-110 16 0 10Q110 16 160 -16Q140 48 0 42Q-140 48 -160 -16Z", Sand);
            s.Fill(Star(0, -20, 20, 10), Gold);
        }
    );

    public static readonly MonsterPiece Chef = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid(MonsterSketch.Puff(0, -50, 100, 56, 7), Snow);
            s.Solid(Box(-72, -14, 144, 46, 8), Snow);
        }
    );

    public static readonly MonsterPiece Police = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid("M-82 22L-112 -26Q0 -74 112 -26L84 22Z", s.Cloth);
            s.Solid("M-84 12H86V32Q-30 54 -128 42Z", Coal);
            s.Fill(Star(-16, -18, 22, 11), Gold);
        }
    );

    public static readonly MonsterPiece Beanie = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Ball(10, -62, 22, Snow);
            s.Solid("M-88 24Q-80 -50 4 -50Q88 -48 92 26Z", s.Trim);
            s.Solid(Box(-98, 6, 198, 34, 15), s.Trim.Light);
        }
    );

    public static readonly MonsterPiece FurHat = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid(Box(76, 10, 44, 120, 20), Brown);
            s.Solid(Box(-92, -50, 190, 76, 30), Brown);
            s.Solid(MonsterSketch.Puff(-6, 10, 104, 30, 14), Sand);
        }
    );

    public static readonly MonsterPiece Shako = new(
        MonsterSlot.Hat,
        s =>
        {
            // The plume starts at y -70, 14 below the top of the body, so the body painted next
            // hides its root.
            s.Taper("M-30 -70Q-50 -110 10 -124", Red, 30);
            s.Solid(Box(-74, -84, 150, 116, 40), Coal);
            s.Line("M-70 10Q0 40 72 10", 8, Gold);
            s.Fill(Star(-14, -28, 24, 12), Gold);
        }
    );

    public static readonly MonsterPiece Helmet = new(
        MonsterSlot.Hat,
        s =>
            s.Solid(
                "M-102 42Q-100 -44 0 -44Q106 -42 108 60L112 110L78 100L68 38Z",
                s.Trim,
                () => s.Line("M-10 -44Q-34 0 -30 40", 20, White)
            )
    );

    public static readonly MonsterPiece Kabuto = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid("M-136 74L-96 14Q-84 -44 0 -44Q84 -44 98 14L146 96L84 84L70 34H-82Z", s.Cloth);
            // Shifts the crest 10 left, so its horns mirror around x -10 and not around the
            // helmet's centre. The ball comes last and covers the point where they meet.
            s.At(
                -10,
                0,
                () =>
                {
                    s.Both(() => s.Taper("M0 6Q76 -10 62 -96", Gold, 28));
                    s.Ball(0, 6, 17, Red);
                }
            );
        }
    );

    public static readonly MonsterPiece Scholar = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Both(() => s.Solid(Oval(112, -2, 50, 19), Coal));
            s.Solid(Box(-36, -76, 90, 80, 32), Coal);
            s.Solid("M-86 34Q-84 -30 0 -30Q86 -30 90 36Z", Coal, () => s.Dot(-14, 8, 13, Mint));
        }
    );

    public static readonly MonsterPiece Wizard = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid(
                "M-72 22Q-40 -90 40 -112L112 -80L50 -72Q56 -20 76 22Z",
                s.Cloth,
                () => s.Flat(Star(0, -28, 24, 10), Gold)
            );
            s.Solid(Oval(0, 24, 130, 19), s.Cloth);
        }
    );

    public static readonly MonsterPiece Wig = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid(MonsterSketch.Puff(0, -4, 98, 42, 9), Snow);
            s.Both(() =>
            {
                // Counts down so that the lowest curl is painted first and the one above overlaps
                // it: the centres run (110, 106), (104, 68), (98, 30), about 38 apart with a
                // radius of 27. The curl mark uses the same steps of 6 and 38, so change both
                // lines together.
                for (var i = 2; i >= 0; i--)
                {
                    s.Ball(98 + i * 6, 30 + i * 38, 27, Snow);
                    s.Line($"M{92 + i * 6} {32 + i * 38}a8 8 0 1 1 10 6", 4);
                }
            });
        }
    );

    public static readonly MonsterPiece Halo = new(
        MonsterSlot.Hat,
        s =>
        {
            // The same oval is stroked twice, 24 wide in the default colour and then 12 wide in
            // Lemon, which leaves a border of 6 on either side of the ring.
            s.Line(Oval(0, -44, 70, 17), 24);
            s.Line(Oval(0, -44, 70, 17), 12, Lemon);
        }
    );

    public static readonly MonsterPiece Bow = new(
        MonsterSlot.Hat,
        s =>
        {
            // Moves the bow to x 44 and tilts it by 20. The loop is mirrored inside that frame, so
            // the two loops meet at its origin, where the knot covers the join.
            s.At(
                44,
                0,
                () =>
                {
                    s.Both(() => s.Solid("M0 0L58 -36Q76 0 58 32Z", Red));
                    s.Ball(0, 0, 15, Red);
                },
                20
            );
        }
    );

    public static readonly MonsterPiece Dish = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid("M-104 52L-80 14H80L108 56L66 40L44 52L10 36L-24 48L-60 34Z", Moss);
            s.Solid(Oval(0, 4, 78, 22), Snow, () => s.Flat(Oval(0, 2, 54, 12), Sky));
        }
    );

    public static readonly MonsterPiece Party = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Solid(
                "M-46 16L14 -96L52 20Q0 30 -46 16Z",
                s.Trim,
                () => s.Line("M-40 -6L60 -22M-20 -44L50 -56", 12, White)
            );
            s.Ball(14, -98, 15, Gold);
        }
    );

    public static readonly MonsterPiece Siren = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Line("M-58 -50L-84 -66M0 -78V-104M58 -50L84 -66", 9, Lemon);
            s.Solid("M-36 4V-28Q0 -84 36 -28V4Z", Red);
            // The base spans y -4 to 18 and goes last, hiding the dome's flat edge at y 4.
            s.Solid(Box(-48, -4, 96, 22, 8), Steel);
        }
    );

    public static readonly MonsterPiece Headphones = new(
        MonsterSlot.Hat,
        s =>
        {
            s.Tube("M-98 70Q-100 -16 0 -16Q102 -16 102 70", Coal, 13);
            // The cups reach y 128, far below the hat origin, to sit at the sides of the head.
            // They cover the ends of the band at y 70.
            s.Both(() => s.Solid(Oval(104, 88, 23, 40), s.Trim));
        }
    );

    public static readonly MonsterPiece Noodles = new(
        MonsterSlot.Hat,
        s =>
        {
            // The order gives depth: noodles, then the sticks lying on them, then the bowl, whose
            // rim at y -40 hides the lower half of the heap.
            s.Solid(MonsterSketch.Puff(0, -46, 74, 30), Lemon);
            s.Tube("M20 -50L96 -104M34 -46L112 -88", Brown, 5);
            s.Solid("M-96 -40H96Q86 20 36 22H-36Q-86 20 -96 -40Z", Snow, () => s.Line("M-90 -20H90", 9, Red));
        }
    );
}
