/*
 * Paints a full-screen backdrop from two sky colours, a kind of skyline, a heavenly body and a
 * seed. Draw works from far to near: sky, stars, the orb, clouds, then two silhouettes, the nearer
 * over the farther. One Random made from the seed passes through these steps, so the same seed
 * repeats the picture, and an added or removed random call shifts everything drawn after it. The
 * static helpers keep no state and can be used on their own.
 */
using static Dorvik.Art.Plot;

namespace Dorvik.Art;

/// <summary>
/// Chooses the silhouette in Range. Hills and Peaks are spaced wider, City and Towers get lit
/// windows, and Clouds takes the last arm of the switch there.
/// </summary>
internal enum Horizon
{
    City,
    Towers,
    Hills,
    Peaks,
    Clouds,
}

/// <summary>
/// The choice also decides the rest of the sky: Sun alone goes without stars, and only Sun and Moon
/// get clouds.
/// </summary>
internal enum Luminary
{
    Sun,
    Moon,
    Earth,
    Banded,
    Ringed,
    Aurora,
    Galaxy,
}

/// <summary>All that lies behind the buildings, on a picture the size of the screen.</summary>
internal sealed record Heavens(Paint Top, Paint Low, Horizon Horizon, Luminary Luminary = Luminary.Sun)
{
    public const int Width = 1920;
    public const int Height = 1080;

    private static readonly Paint Distance = 0x7A62C0;

    public void Draw(Pen pen, int seed)
    {
        var random = new Random(seed);
        // Low is given twice so that the sky keeps that colour over its last stretch, behind the
        // skyline.
        pen.Gradient(Shape.Box(0, 0, Width, Height), Top, Top.Mix(Low, 0.5f), Low, Low);
        if (Luminary != Luminary.Sun)
            Stars(pen, random, Width, 600, 90);
        // An even seed puts the orb on the left, an odd one on the right. It is painted over the
        // stars and so hides those behind it.
        pen.At(seed % 2 == 0 ? 560 : 1440, 310, () => DrawLuminary(pen, Luminary, Low));
        if (Luminary is Luminary.Sun or Luminary.Moon)
            for (var i = 0; i < 4; i++)
                Cloud(
                    pen,
                    200 + i * 480 + random.Next(120),
                    150 + random.Next(220),
                    Luminary == Luminary.Sun ? 0.6f : 0.16f
                );
        // The nearer range starts lower and takes more of Top and Distance, which sets it off from
        // the one behind.
        Range(pen, random, 520, Low.Mix(Top, 0.3f).Mix(Distance, 0.1f));
        Range(pen, random, 660, Low.Mix(Top, 0.45f).Mix(Distance, 0.2f));
    }

    /// <summary>
    /// The three puffs are joined into one shape before painting; painted singly, their overlaps
    /// would show as denser patches.
    /// </summary>
    public static void Cloud(Pen pen, float x, float y, float alpha) =>
        pen.Flat(
            Shape.Oval(x, y, 124, 32) + Shape.Circle(x - 28, y - 26, 48) + Shape.Circle(x + 44, y - 16, 36),
            Snow.Faded(alpha)
        );

    public static void Stars(Pen pen, Random random, int width, int height, int count, float size = 1)
    {
        // Positions keep 30 away from the edges, so width and height must be at least 60 or Next
        // throws. Every seventh is a four-pointed star: 13 out of 90.
        for (var i = 0; i < count; i++)
        {
            var (x, y) = (random.Next(30, width - 30), random.Next(30, height - 30));
            var star = i % 7 == 0 ? Shape.Star(x, y, 11 * size, 3 * size, 4) : Shape.Circle(x, y, 2.2f * size);
            pen.Flat(star, Lamp.Light.Faded(0.35f + random.NextSingle() * 0.55f));
        }
    }

    /// <summary>
    /// Draws around the origin, so the caller places it. The tint matters only to Banded, Ringed
    /// and Galaxy.
    /// </summary>
    public static void DrawLuminary(Pen pen, Luminary orb, Paint tint)
    {
        var ball = Shape.Circle(0, 0, 120);
        if (orb is not (Luminary.Aurora or Luminary.Galaxy))
            pen.Flat(Shape.Circle(0, 0, 150), Snow.Faded(0.1f));
        switch (orb)
        {
            case Luminary.Sun:
                pen.Flat(ball, Lamp.Faded(0.85f));
                break;
            case Luminary.Moon:
                pen.Flat(ball, Lamp);
                pen.Flat(
                    Shape.Circle(-44, -36, 26) + Shape.Circle(40, 20, 34) + Shape.Circle(-30, 62, 15),
                    Gold.Faded(0.45f)
                );
                break;
            case Luminary.Earth:
                pen.Flat(ball, 0x7DB7F0);
                pen.Within(
                    ball,
                    () =>
                        pen.Flat(
                            "M-110 -70Q-30 -130 0 -70T-40 -10T-50 70Q-120 20 -110 -70ZM40 -20Q110 -70 130 0T50 90Q60 30 40 -20Z",
                            0x9ADBA8
                        )
                );
                break;
            case Luminary.Banded or Luminary.Ringed:
                pen.Flat(ball, tint.Mix(Lamp, 0.6f));
                pen.Within(
                    ball,
                    () =>
                        pen.Line(
                            "M-130 -50Q0 -40 130 -90M-130 10Q0 20 130 -30M-130 76Q0 86 130 36",
                            tint.Shade.Faded(0.4f),
                            22
                        )
                );
                // The long way round an ellipse, passing below the ball's middle. The gap at the
                // top ends at (±116, -42), about 123 from the centre and just outside the ball's
                // 120, so the ring seems to pass behind.
                if (orb == Luminary.Ringed)
                    pen.At(0, 0, () => pen.Line("M-116 -42A230 50 0 1 0 116 -42", Lamp.Faded(0.8f), 18), -14);
                break;
            case Luminary.Aurora:
                // Two curtains, clear at the top and green along the wavy lower edge, 3200 wide
                // because the centre may be at 560 or 1440.
                for (var i = 0; i < 2; i++)
                    pen.At(
                        i * 260 - 200,
                        i * 110 - 40,
                        () =>
                            pen.Gradient(
                                "M-1500 60Q-1100 -120 -700 0T0 0T700 -20T1700 0V-330H-1500Z",
                                Glass.Faded(0),
                                Glass.Faded(0),
                                ((Paint)0x8CFFD0).Faded(0.4f)
                            ),
                        -3
                    );
                break;
            case Luminary.Galaxy:
                pen.At(0, 0, () => Galaxy(pen, tint), -18);
                break;
        }
    }

    private static void Galaxy(Pen pen, Paint tint)
    {
        const string spiral =
            "M0 -50C190 -110 250 150 40 235C-130 300 -340 180 -335 -50C-300 150 -130 220 15 170C150 120 130 -20 0 50Z";
        // Flattens everything that follows and is not undone here; the At around this call
        // confines it and adds the tilt.
        pen.Canvas.Scale(1, 0.5f);
        pen.Flat(Shape.Circle(0, 0, 360), tint.Faded(0.14f));
        for (var arm = 0; arm < 2; arm++)
            pen.At(0, 0, () => pen.Flat(spiral, tint.Light.Faded(0.45f)), arm * 180);
        pen.Flat(Shape.Circle(0, 0, 100), Lamp.Faded(0.5f));
        pen.Flat(Shape.Circle(0, 0, 60), Lamp.Light);
    }

    private void Range(Pen pen, Random random, int top, Paint paint)
    {
        // Starts 2 above the feet of the silhouettes, at top + 152, so that no seam shows.
        pen.Flat(Shape.Box(0, top + 150, Width, Height), paint);
        var step = Horizon is Horizon.Hills or Horizon.Peaks ? 330 : 130;
        // Starts up to one step left of the screen and runs past the right edge, so the skyline
        // has no bare ends.
        for (var x = -random.Next(step); x < Width + step; x += step)
        {
            var (y, foot) = (top + random.Next(-90, 90), top + 152);
            Shape shape = Horizon switch
            {
                Horizon.City => $"M{x} {foot}V{y}h24v-22h44v22h{random.Next(20, 60)}V{foot}Z",
                Horizon.Towers => $"M{x} {foot}L{x + 22} {y - 60}l24 -26l4 -70l4 70l24 26L{x + 100} {foot}Z",
                Horizon.Hills => $"M{x - 360} {foot}C{x - 130} {y - 70} {x + 130} {y - 70} {x + 360} {foot}Z",
                Horizon.Peaks => $"M{x - 300} {foot}L{x - 90} {y + 10}l30 10L{x} {y - 70}L{x + 290} {foot}Z",
                _ => Shape.Circle(x, foot - 10 + (y - top) / 2f, 115),
            };
            pen.Flat(shape, paint);
            // Rows of windows every 34 from 24 below y to the foot: with top and y at 520 they lie
            // at 544, 578, 612 and 646.
            if (Horizon is Horizon.City or Horizon.Towers)
                for (var floor = y + 24; floor < foot; floor += 34)
                    pen.Flat(Shape.Box(x + random.Next(26, 50), floor, 22, 10, 3), Lamp.Faded(0.28f));
        }
    }
}
