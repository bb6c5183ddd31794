/*
 * Makes the drawings that go into the Front of an Outfit. Each method returns an Action<Pen> and
 * paints nothing itself, so an outfit can be described once and drawn later with whatever pen it
 * is given. Drawings are joined with +, which runs them from left to right, so a later piece lies
 * over an earlier one and the order of the terms matters. They share one set of coordinates, with
 * y growing downwards from the neckline at about -70, which is why fronts can be combined without
 * moving them. No state is kept between calls.
 */
using static Dorvik.Art.Emblems;
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>The fronts of clothes, drawn about the middle of the chest and cut to the body.</summary>
internal static class Tops
{
    /// <summary>
    /// One closed outline makes both straps and the bib: the notch from x -22 to 24 drops to y -26,
    /// which leaves a strap 12 wide on either side of it.
    /// </summary>
    public static Action<Pen> Apron(Paint paint) => Piece("M-34 -70H-22V-26H24V-70H36V-10L60 90H-56L-34 -10Z", paint);

    /// <summary>
    /// The second cord is the lapel on top. At y 0 it has come to about x 6, so the first cord,
    /// which stops at (4, 0), ends underneath it and the collar looks crossed.
    /// </summary>
    public static Action<Pen> Wrap(Paint collar) =>
        Cord("M-44 -60L4 0", collar, 11) + Cord("M44 -60L-26 50", collar, 11);

    public static Action<Pen> Open(Paint shirt) => Piece("M-32 -70H34L26 100H-24Z", shirt);

    /// <summary>
    /// The tie comes second so that it lies on the shirt. Given the same paint for both, as armor
    /// 33 does with white, the tie has no colour of its own and leaves the place to a bow.
    /// </summary>
    public static Action<Pen> Suit(Paint shirt, Paint tie) =>
        Piece("M-44 -70H46L2 54Z", shirt) + Piece("M-6 -36H10L14 16L2 32L-10 16Z", tie);

    public static Action<Pen> Sash(Paint paint) => Cord("M-74 -62L70 56", paint, 22);

    /// <summary>
    /// The curves lie 38 apart, so a stroke of 17 leaves a gap of about 21 in which the cloth
    /// shows.
    /// </summary>
    public static Action<Pen> Stripes(Paint paint) =>
        Lines("M-120 -24Q0 -6 90 -24M-120 14Q0 32 90 14M-120 52Q0 70 90 52", paint, 17);

    public static Action<Pen> Pinstripes(Paint paint) =>
        Lines("M-62 -70L-70 90M-28 -70L-32 90M6 -70V90M40 -70L46 90", paint, 11);

    public static Action<Pen> Dots(Paint paint) =>
        pen =>
            pen.Flat(
                Oval(-42, -22, 15, 11)
                    + Oval(14, -16, 13, 11)
                    + Oval(-18, 22, 16, 11)
                    + Oval(44, 20, 14, 12)
                    + Oval(-70, 34, 13, 11)
                    + Oval(12, 60, 15, 11),
                paint
            );

    /// <summary>
    /// The dark line is the closing of the coat; the buttons sit 14 to the right of it, 26 apart.
    /// </summary>
    public static Action<Pen> Buttons(Paint paint) =>
        Lines("M2 -60V90", Ink, 4) + Ball(16, -20, 7, paint) + Ball(16, 6, 7, paint) + Ball(16, 32, 7, paint);

    /// <summary>
    /// The patch goes first and covers the chest with the skin colour, whatever the cloth of the
    /// outfit is; the ink lines must follow it or they would be painted over.
    /// </summary>
    public static Action<Pen> Muscles(Paint skin) =>
        Patch("M-120 -80H100V100H-120Z", skin)
        + Lines("M-48 -12Q-22 10 0 -10Q24 10 48 -12M0 -30V52M-24 22H24M-22 42H22", Ink, 4.5f);

    /// <summary>
    /// Bare skin is laid over the whole chest first and the cloth on top, so the shoulders and the
    /// neck show between the straps. The skin is fixed to Scales, so only the cloth can be chosen.
    /// </summary>
    public static Action<Pen> Singlet(Paint cloth) =>
        Patch("M-120 -80H100V100H-120Z", Scales)
        + Piece("M-52 -70H-32Q-30 -16 0 -16Q28 -16 26 -70H42Q44 -10 90 0V110H-120V6Q-52 0 -52 -70Z", cloth);

    /// <summary>
    /// The curve of the edge passes y 40 in the middle while the plate ends at about 26, so the
    /// edge shows as a band of its own below the metal. The white glint is last because it has to
    /// lie on the plate.
    /// </summary>
    public static Action<Pen> Plate(Paint metal, Paint edge) =>
        Cord("M-90 22Q0 58 80 22", edge, 8)
        + Piece("M-64 -70H58L60 4Q0 48 -64 4Z", metal)
        + Lines("M32 -32L42 -12", White, 7);

    /// <summary>
    /// The pouches are painted in the lighter tone of the vest itself, so one paint sets both. A
    /// count of 0 leaves a plain vest.
    /// </summary>
    public static Action<Pen> Pouches(Paint vest, int count) =>
        pen =>
        {
            pen.Fill("M-70 -70H-36V-32H30V-70H54L66 60H-84Z", vest);
            // Each pouch is 30 wide and starts 34 after the one before, leaving a gap of 4.
            // Starting at -17 * count keeps the row about the middle: one pouch starts at -17,
            // three start at -51, -17 and 17.
            for (var i = 0; i < count; i++)
                pen.Fill(Box(34 * i - 17 * count, -10, 30, 38, 5), vest.Light);
        };

    public static Action<Pen> Scaled(Paint paint) =>
        pen =>
        {
            // The lowest row comes first, so each row above overlaps the one below like roof
            // tiles: rows are 26 apart, but a circle of radius 19 is 38 high. Odd rows move by 15,
            // half the spacing of 30, to sit between the scales of their neighbours.
            for (var row = 3; row >= 0; row--)
            for (var column = -4; column <= 3; column++)
                pen.Fine(Circle(column * 30 + row % 2 * 15, row * 26 - 40, 19), paint, 3);
        };

    /// <summary>
    /// The bead is any drawing made about its own origin, since At puts the same one in five
    /// places. The middle bead is given 0.6 instead of 0.55 and comes last, so it lies over its
    /// neighbours where they touch.
    /// </summary>
    public static Action<Pen> Necklace(Action<Pen> bead) =>
        bead.At(-50, -34, 0.55f)
        + bead.At(48, -34, 0.55f)
        + bead.At(-30, -12, 0.55f)
        + bead.At(28, -12, 0.55f)
        + bead.At(0, -2, 0.6f);
}
