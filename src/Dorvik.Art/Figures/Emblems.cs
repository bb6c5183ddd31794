/*
 * Makes small drawings as values that other art can combine. A factory takes colours or outlines
 * and returns an action, and nothing is painted until that action gets a pen. Signs are drawn
 * about (0, 0), with y downwards, so that At can place, scale and turn them. Actions joined with +
 * paint in order, the later over the earlier.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>Small signs, about 56 units across, for chests, hats and the heads of staves.</summary>
internal static class Emblems
{
    public static Action<Pen> Sheriff(Paint paint) => pen => pen.Fill(Star(0, 0, 28, 14), paint);

    public static Action<Pen> Heart(Paint paint) =>
        pen => pen.Shaded("M0 24Q-40 -4 -22 -21Q-8 -30 0 -13Q8 -30 22 -21Q40 -4 0 24Z", paint);

    public static Action<Pen> Bolt(Paint paint) => pen => pen.Fill("M12 -32L-20 5H-3L-11 32L21 -8H4Z", paint);

    /// <summary>
    /// Here + joins two shapes, not two drawings, so the cross is painted once as a single shape.
    /// </summary>
    public static Action<Pen> Plus(Paint paint) =>
        pen => pen.Fill(Box(-9, -24, 18, 48, 3) + Box(-24, -9, 48, 18, 3), paint);

    /// <summary>
    /// The circle cut away lies about 16.3 from the centre, so with its radius of 23 it breaks
    /// through the upper right edge. The crescent is thickest at the lower left: 28 + 16.3 - 23,
    /// about 21.
    /// </summary>
    public static Action<Pen> Moon(Paint paint) => pen => pen.Shaded(Circle(0, 0, 28) - Circle(12, -11, 23), paint);

    public static Action<Pen> Arrow(Paint paint) => pen => pen.Fill("M-28 -10H2V-26L32 0L2 26V10H-28Z", paint);

    public static Action<Pen> Bow(Paint paint) =>
        pen =>
        {
            pen.Fill("M0 0L-30 -17V17L30 -17V17Z", paint);
            pen.Fill(Circle(0, 0, 8), paint.Light);
        };

    public static Action<Pen> Flame(Paint paint) =>
        pen =>
            pen.Fill(
                "M0 28Q-34 22 -22 -12L-12 -2Q-14 -22 4 -34Q2 -16 16 -8L21 -17Q36 22 0 28Z",
                paint,
                () => pen.Flat(Oval(0, 20, 12, 18), Lemon)
            );

    public static Action<Pen> Gem(Paint paint) =>
        pen =>
            pen.Fill(
                "M-16 -20H16L28 -5L0 27L-28 -5Z",
                paint,
                () => pen.Flat("M-8 -20H8L12 -5L0 27L-12 -5Z", paint.Light)
            );

    public static Action<Pen> Orb(Paint paint) =>
        pen =>
        {
            pen.Shaded(Circle(0, 0, 25), paint);
            pen.Flat(Oval(8, -10, 8, 6), White.Faded(0.8f));
        };

    public static Action<Pen> Flower(Paint petals, Paint eye) =>
        pen =>
        {
            // Five petals, 72 degrees apart. They reach to within 3 of the centre, where the eye
            // of radius 9 covers their ends.
            pen.Around(0, 0, 5, () => pen.Fill(Oval(0, -17, 12, 14), petals));
            pen.Fill(Circle(0, 0, 9), eye);
        };

    public static Action<Pen> Sun(Paint rays, Paint core) =>
        pen =>
        {
            pen.Fill(Star(0, 0, 34, 23, 10), rays);
            pen.Fill(Circle(0, 0, 15), core);
        };

    public static Action<Pen> Lettering(string text, Paint paint, float size = 44) =>
        pen => pen.Text(text, 0, 0, size, paint);

    /// <summary>
    /// Takes the pen itself because it has no colours to choose; the method can be passed wherever
    /// a drawing is wanted.
    /// </summary>
    public static void Skull(Pen pen)
    {
        pen.Fill(Oval(0, -5, 23, 20) + Box(-13, 5, 26, 19, 5), White);
        pen.Flat(Circle(-9, -3, 6) + Circle(9, -3, 6), Ink);
    }

    /// <summary>The same drawing moved, scaled and turned, with an outline that stays as thick on the page.</summary>
    public static Action<Pen> At(this Action<Pen> draw, float x, float y, float scale = 1, float degrees = 0) =>
        pen =>
        {
            var outline = pen.Outline;
            // Dividing by the scale cancels what pen.At does to the outline, so the scale must be
            // above 0. At 1 or less the outline is also held to 5: from 8 at scale 0.5 it becomes
            // 5 / 0.5 = 10, which shows as 5. Widths given to Line or Tube aren't adjusted.
            pen.Outline = Math.Min(outline, scale <= 1 ? 5 : outline) / scale;
            pen.At(x, y, () => draw(pen), degrees, scale);
            // The pen is shared, so without this the next drawing would inherit the changed
            // outline.
            pen.Outline = outline;
        };

    public static Action<Pen> Piece(string outline, Paint paint) => pen => pen.Shaded(outline, paint);

    public static Action<Pen> Patch(string outline, Paint paint) => pen => pen.Flat(outline, paint);

    public static Action<Pen> Lines(string course, Paint paint, float width) => pen => pen.Line(course, paint, width);

    public static Action<Pen> Cord(string course, Paint paint, float width) => pen => pen.Tube(course, paint, width);

    public static Action<Pen> Ball(float x, float y, float radius, Paint paint) =>
        pen => pen.Shaded(Circle(x, y, radius), paint);

    public static Action<Pen> Block(float left, float top, float width, float height, Paint paint, float radius = 8) =>
        pen => pen.Shaded(Box(left, top, width, height, radius), paint);

    public static Action<Pen> Mirrored(Action<Pen> draw) => pen => pen.BothSides(() => draw(pen));
}
