/*
 * Draws the girlfriends' limbs, their portraits and the wings, and registers the rig that wears
 * them. A Look holds what differs between the girls, and the same part methods draw each of them
 * from it. Picture paths count from 1 while the arrays count from 0, so the order of Looks and
 * WingKinds decides which number means what. Limbs are drawn about their joint, with y downwards.
 */
using static Dorvik.Art.Emblems;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>The pictures of the three girlfriends and of the five pairs of wings that they can wear.</summary>
internal sealed class Girlfriends : IArtFamily
{
    /// <summary>
    /// Shared by the three girls, unlike the colours in Look.
    /// </summary>
    private static readonly Paint Skin = 0xFFD2B0;

    /// <param name="Girth">Half the width of her waist.</param>
    /// <param name="Locks">The hair behind her head, drawn about the middle of the face.</param>
    /// <param name="Fringe">The hair and the ornaments over it.</param>
    private sealed record Look(
        Paint Dress,
        Paint Trim,
        Paint Eyes,
        float Girth,
        Action<Pen> Locks,
        Action<Pen> Fringe,
        Action<Pen> Brooch
    );

    /// <summary>
    /// A drawing here is several joined with +, painted from first to last. Locks and Fringe are
    /// placed about the middle of the face, not the neck, since Head shifts them.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(
            Pink,
            White,
            Leather,
            72,
            Ball(-86, 44, 34, Gold) + Ball(84, 44, 30, Gold) + Ball(-88, -4, 36, Gold) + Ball(-4, -14, 94, Gold),
            Piece("M-86 10Q-96 -92 0 -94Q92 -92 86 0Q50 -14 26 -52Q-20 -8 -86 10Z", Gold)
                + (Piece("M-34 0L-44 -50L-18 -28L0 -58L18 -28L44 -50L34 0Z", Lemon) + Ball(0, -16, 7, Red)).At(
                    -10,
                    -88,
                    1,
                    -8
                ),
            Heart(Red)
        ),
        new(
            Sky,
            White,
            Blue,
            40,
            Piece(
                "M-96 -10Q-100 -108 0 -108Q96 -108 92 -10Q104 50 96 104Q62 96 56 40H-50Q-50 110 -126 124Q-96 70 -96 -10Z",
                Steel
            ),
            Piece("M-86 30Q-100 -96 0 -96Q96 -94 86 10L62 -40L44 -22L20 -48L-6 -22L-26 -46Q-50 0 -86 30Z", White)
                + Gem(Sky).At(0, -112, 1, 180)
                + Mirrored(Gem(Sky).At(42, -100, 0.7f, 204)),
            Gem(White)
        ),
        new(
            Violet,
            Gold,
            Violet,
            38,
            Piece("M-50 -84Q-150 -150 -164 -40Q-160 30 -190 70Q-90 70 -84 -40Z", Wine) + Ball(-2, -12, 92, Wine),
            Piece("M-86 34Q-104 -96 0 -96Q98 -94 86 16Q70 -20 56 -50Q10 -10 -50 -24Q-56 14 -86 34Z", Wine)
                + Bow(Gold).At(-66, -82, 1.4f, -40)
                + Sheriff(Lemon).At(56, -62, 0.6f),
            Sheriff(Gold)
        ),
    ];

    private static readonly Action<Pen>[] WingKinds =
    [
        Wings.Butterfly(Sky.Light, White),
        Wings.Butterfly(Orange, Coal),
        Wings.Cloud(Pink.Light, Pink),
        Wings.Bat(Violet, Coal),
        Wings.Feathered(White, Lemon),
    ];

    public void Register(Catalog catalog)
    {
        catalog.Add(GirlfriendFigure.Rig, GirlfriendRig.Build);
        // This order must match the bones in GirlfriendFigure.Look, which numbers them head, body,
        // arm, free arm, legs. The arm stands twice because both arms have a number of their own
        // but look alike.
        Action<Pen, Look>[] parts = [Head, Body, Arm, Arm, Legs];
        foreach (var (index, look) in Looks.Index())
        {
            // The drawing runs later, when the picture is first wanted. Each turn of the loop has
            // its own variables, so it still finds the right part and girl.
            foreach (var (part, draw) in parts.Index())
                catalog.AddLimb($"girlfriend/g{index + 1}_{part + 1}", pen => draw(pen, look));
            // The third girl stands further right because her hair reaches 190 to the left: from
            // 196 it ends at 6, but from 170 it would be cut off at -20.
            catalog.Add(
                $"girlfriend/gt{index + 1}",
                340,
                340,
                pen => pen.At(index == 2 ? 196 : 170, 240, () => Portrait(pen, look))
            );
        }
        // Side 2 is the same wing mirrored and a little smaller, for the far side. Both keep their
        // root at the joint, so one bone position suits any pair.
        foreach (var (index, wing) in WingKinds.Index())
        {
            catalog.Add($"girlfriend/w{index + 1}_1", () => FigureParts.Limb(wing));
            catalog.Add(
                $"girlfriend/w{index + 1}_2",
                () => FigureParts.Limb(pen => pen.At(0, 0, () => wing(pen), scale: 0.85f, mirrored: true))
            );
        }
    }

    private static void Portrait(Pen pen, Look look)
    {
        pen.Shaded(
            $"M-30 -10Q{-look.Girth - 44} 10 {-look.Girth - 36} 90H{look.Girth + 36}Q{look.Girth + 44} 10 30 -10Z",
            look.Dress
        );
        look.Brooch.At(4, 46)(pen);
        // Comes after the dress so that the hair falls over the shoulders and the chin, at y 8,
        // covers the neckline at -10.
        Head(pen, look);
    }

    private static void Head(Pen pen, Look look) =>
        pen.At(
            0,
            -70,
            () =>
            {
                look.Locks(pen);
                // A wider waist also gives a rounder face: half its width is 84.4 for a girth of
                // 72, and 78 for 40.
                pen.Shaded(Oval(0, 2, 70 + look.Girth / 5, 76), Skin, depth: 8);
                // The eyes lie about 13, not 0, which turns the face to the right; the mouth is
                // centred near there too.
                foreach (var x in new[] { -18, 44 })
                {
                    pen.Fine(Oval(x, 10, 14, 20), look.Eyes, 5);
                    pen.Flat(Oval(x + 1, 7, 9, 13), Ink);
                    pen.Flat(Circle(x + 4, 1, 6), White);
                    pen.Line($"M{x - 21} -8L{x - 14} -2Q{x} -18 {x + 15} -4", Ink, 6);
                    pen.Flat(Oval(x * 1.5f - 8, 38, 14, 8), Red.Faded(0.35f));
                }
                pen.Fine("M2 42Q15 46 28 42Q26 60 15 60Q4 60 2 42Z", Red);
                // Last, so that the hair lies over the forehead and brows.
                look.Fringe(pen);
            }
        );

    private static void Body(Pen pen, Look look)
    {
        var (waist, hem) = (look.Girth, look.Girth + 48);
        // Runs from left to right and ends at the right hem, where the skirt's outline carries on.
        // The trim follows the same curve, so the two stay together.
        var edge = $"M{-hem} 56Q0 92 {hem} 56";
        pen.Shaded(
            $"{edge}Q{hem - 6} 4 {waist} -20H{-waist}Q{6 - hem} 4 {-hem} 56Z",
            look.Dress,
            () =>
            {
                pen.Line(edge, look.Trim, 30);
                pen.Line("M-26 0L-40 54M30 0L44 54", look.Dress.Shade, 5);
            }
        );
        // Overlaps the top of the skirt, and the belt then hides the seam. Its top at 92 above the
        // hips lies just over the head's joint at 88.
        pen.Shaded($"M-34 -92Q{-waist - 22} -50 {-waist} -12Q0 8 {waist} -12Q{waist + 22} -50 34 -92Z", look.Dress);
        pen.Tube($"M{-waist} -12Q0 8 {waist} -12", look.Trim, 7);
        look.Brooch.At(8, -46, 0.7f)(pen);
    }

    private static void Arm(Pen pen, Look look)
    {
        // The hand's centre, 70 below the shoulder, is where the rig hangs the weapon bone. Move
        // them together.
        pen.Shaded(Box(-13, 0, 26, 70, 13) + Circle(0, 70, 18), Skin);
        pen.Shaded(Circle(0, 4, 23), look.Trim);
    }

    private static void Legs(Pen pen, Look look)
    {
        // The soles end at 118 below the hips, which the rig puts 120 above the ground, so a
        // longer leg needs higher hips.
        foreach (var x in new[] { 26, -24 })
        {
            pen.Shaded(Box(x - 14, 20, 28, 86, 10), Skin);
            pen.Shaded($"M{x - 17} 96H{x + 14}Q{x + 38} 102 {x + 32} 118H{x - 17}Z", look.Dress.Shade);
        }
    }
}
