using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The ddakji world's open sea: the sky over the whole stage, the water band, two rows of waves wider than the stage,
/// six clouds, and the quiet beach of the battery saver. All of it is pale, so that the tints of the far islands
/// (night, the glow below the earth) read well on it, and none of it has a dark outline.
/// </summary>
internal sealed class DdakjiSea : IArtFamily
{
    /// <summary>Where the sky meets the distant water, from the top of the sky.</summary>
    public const int Horizon = 600;

    /// <summary>The waves are wider than the stage, so that their bobbing never shows an edge.</summary>
    public const int WaveWidth = 2600;

    private static readonly Paint Air = 0xC9E9FF;
    private static readonly Paint Haze = 0xFFF6E8;
    private static readonly Paint Water = 0x8FD6FF;
    private static readonly Paint Deep = 0x4FA8EC;
    private static readonly Paint Foam = 0xF4FBFF;
    private static readonly Paint Sand = 0xFFE1A6;

    public void Register(Catalog catalog)
    {
        catalog.Sheet = "DdakjiSea";
        catalog.Add("ddakji/sky", Heavens.Width, Heavens.Height, Sky);
        catalog.Add("ddakji/sea", WaveWidth, 520, Sea);
        catalog.Add("ddakji/wave", WaveWidth, 412, pen => Waves(pen, 412, 0, Water));
        catalog.Add("ddakji/wave2", WaveWidth, 672, pen => Waves(pen, 672, 1, Water.Mix(Deep, 0.75f)));
        foreach (var (index, puffs) in Clouds.Index())
            catalog.Add($"ddakji/cloud{index + 1}", 520, 260, pen => Cloud(pen, puffs));
        catalog.Add("ddakji/beach", 900, 600, Beach);
    }

    private static void Sky(Pen pen)
    {
        pen.Outline = 0;
        pen.Gradient(Box(0, 0, Heavens.Width, Horizon), Air, Air.Mix(Haze, 0.45f), Haze);
        pen.Flat(Circle(1500, 230, 230), Paint.White.Faded(0.18f));
        pen.Flat(Circle(1500, 230, 150), Paint.White.Faded(0.3f));
        pen.Flat(Circle(1500, 230, 96), ((Paint)0xFFF4C8).Faded(0.9f));
        foreach (var (x, y, width) in new[] { (260, 200, 420), (820, 110, 300), (1180, 380, 520), (380, 470, 360) })
            pen.Flat(Box(x, y, width, 16, 8), Paint.White.Faded(0.35f));

        // Far shores, barely darker than the haze.
        pen.Flat(
            $"M0 {Horizon}V{Horizon - 40}Q120 {Horizon - 90} 260 {Horizon - 44}T520 {Horizon - 30}L640 {Horizon}Z"
                + $"M1180 {Horizon}Q1300 {Horizon - 70} 1420 {Horizon - 50}T1700 {Horizon - 24}L1760 {Horizon}Z",
            Air.Mix(0x9C9CE0, 0.35f).Faded(0.55f)
        );
        pen.Gradient(
            Box(0, Horizon, Heavens.Width, Heavens.Height - Horizon),
            Water.Light,
            Water,
            Water.Mix(Deep, 0.3f)
        );
        pen.Flat(Box(0, Horizon, Heavens.Width, 10), Foam.Faded(0.8f));
        Glints(pen, new Random(3), Heavens.Width, Horizon + 30, Heavens.Height - Horizon - 40, 40);
    }

    /// <summary>The open water between the horizon and the waves, drawn when the boat is out at sea.</summary>
    private static void Sea(Pen pen)
    {
        pen.Outline = 0;
        pen.Gradient(Box(0, 0, WaveWidth, 520), Water.Light, Water, Water.Mix(Deep, 0.4f));
        pen.Flat(Box(0, 0, WaveWidth, 12), Foam.Faded(0.85f));
        Glints(pen, new Random(5), WaveWidth, 40, 460, 70);
    }

    /// <summary>Short light dashes on the water, longer the nearer they lie.</summary>
    private static void Glints(Pen pen, Random random, int width, int top, int height, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var y = top + random.Next(height);
            var near = (float)(y - top) / height;
            var length = 30 + near * 90 + random.Next(40);
            pen.Flat(Box(random.Next(width), y, length, 5 + near * 5, 4), Foam.Faded(0.35f + near * 0.3f));
        }
    }

    /// <summary>A row of round crests with foam on each, the body darkening towards the bottom.</summary>
    /// <param name="phase">Shifts the crests by half of one, so that the two rows don't line up.</param>
    private static void Waves(Pen pen, float height, int phase, Paint body)
    {
        // A little room above the crests, so that their round tops are not cut off.
        const float top = 12;
        pen.Outline = 0;
        const float pitch = 260;
        const float crest = 70;
        var first = -phase * pitch / 2;
        var path = $"M{first} {height}V{top + crest}";
        for (var x = first; x < WaveWidth + pitch; x += pitch)
            path +=
                $"L{x} {top + crest}Q{x + pitch * 0.3f} {top - 4} {x + pitch * 0.62f} {top + crest * 0.45f}"
                + $"Q{x + pitch * 0.78f} {top + crest * 0.9f} {x + pitch} {top + crest}";
        Shape wave = path + $"L{WaveWidth} {height}Z";
        pen.Within(
            wave,
            () =>
            {
                pen.Gradient(
                    Box(0, top, WaveWidth, height - top),
                    body.Mix(Paint.White, 0.2f),
                    body,
                    body.Mix(Deep, 0.6f)
                );
                for (var x = -phase * pitch / 2; x < WaveWidth + pitch; x += pitch)
                {
                    pen.Flat(
                        $"M{x + pitch * 0.1f} {top + crest * 0.75f}Q{x + pitch * 0.3f} {top + 6} {x + pitch * 0.6f} {top + crest * 0.5f}"
                            + $"Q{x + pitch * 0.36f} {top + crest * 0.32f} {x + pitch * 0.1f} {top + crest * 0.75f}Z",
                        Foam
                    );
                    pen.Flat(Circle(x + pitch * 0.72f, top + crest * 1.05f, 9), Foam.Faded(0.8f));
                    pen.Flat(Circle(x + pitch * 0.84f, top + crest * 1.3f, 6), Foam.Faded(0.6f));
                }
                // A second, lower line of crest shade gives the row some depth.
                for (var x = -phase * pitch / 2 + pitch / 2; x < WaveWidth + pitch; x += pitch)
                    pen.Line(
                        $"M{x} {top + crest + 110}Q{x + pitch * 0.3f} {top + crest + 70} {x + pitch * 0.6f} {top + crest + 100}",
                        body.Shade.Faded(0.35f),
                        8
                    );
            }
        );
    }

    /// <summary>The puffs of each cloud, as centre and radius, within a box of 520 by 260.</summary>
    private static readonly (float X, float Y, float Radius)[][] Clouds =
    [
        [(150, 160, 70), (250, 120, 95), (360, 160, 72)],
        [(110, 170, 55), (190, 130, 75), (290, 110, 90), (400, 165, 60)],
        [(200, 150, 100), (330, 170, 70)],
        [(90, 180, 45), (160, 150, 62), (250, 160, 58), (340, 140, 72), (440, 185, 42)],
        [(160, 140, 80), (270, 110, 70), (360, 165, 60), (100, 185, 40)],
        [(260, 150, 110), (140, 185, 50), (390, 185, 52)],
    ];

    /// <summary>White puffs on a flat base, with a lavender shade beneath and a brighter top.</summary>
    private static void Cloud(Pen pen, (float X, float Y, float Radius)[] puffs)
    {
        pen.Outline = 0;
        var left = puffs.Min(puff => puff.X - puff.Radius * 0.6f);
        var right = puffs.Max(puff => puff.X + puff.Radius * 0.6f);
        var bottom = puffs.Max(puff => puff.Y + puff.Radius * 0.6f);
        var body = puffs.Aggregate(
            Box(left, bottom - 70, right - left, 70, 35),
            (shape, puff) => shape + Circle(puff.X, puff.Y, puff.Radius)
        );
        pen.Flat(body, 0xDCE3FA);
        pen.Within(
            body,
            () =>
            {
                pen.At(6, -16, () => pen.Flat(body, Paint.White));
                foreach (var (x, y, radius) in puffs)
                    pen.Flat(Oval(x - radius * 0.25f, y - radius * 0.45f, radius * 0.35f, radius * 0.2f), 0xFFFFFF);
            }
        );
    }

    /// <summary>A palm on a sunny beach with a parasol and a ddakji in the sand: the saver's quiet picture, which rocks.</summary>
    private static void Beach(Pen pen)
    {
        pen.Outline = 0;
        pen.Gradient(Box(0, 0, 900, 600, 60), Air, Haze);
        pen.Within(
            Box(0, 0, 900, 600, 60),
            () =>
            {
                pen.Flat(Circle(700, 150, 70), ((Paint)0xFFF4C8).Faded(0.95f));
                pen.Flat(Box(0, 330, 900, 270), Water);
                pen.Flat(Box(0, 330, 900, 8), Foam);
                Glints(pen, new Random(9), 900, 350, 90, 12);
                pen.Flat("M0 600V430Q300 380 540 420T900 400V600Z", Sand);
                pen.Flat("M0 440Q300 390 540 430T900 410", Foam.Faded(0.8f));
                pen.Line("M0 436Q300 388 540 426T900 406", Foam, 10);
            }
        );
        pen.Outline = 6;
        // The palm.
        pen.Tube("M190 480Q150 320 220 170", Hues.Wood, 22);
        foreach (var degrees in new[] { -70, -30, 10, 50, 100 })
            pen.At(220, 170, () => pen.Fill("M0 0Q70 -60 150 10Q70 -10 0 0Z", Hues.Leaf), degrees);
        pen.Fill(Circle(206, 182, 14) + Circle(232, 184, 14), Hues.Leather);
        // The parasol and a ball.
        pen.Tube("M620 500L660 290", Paint.White, 8);
        pen.Shaded("M540 310Q650 200 780 280Q660 262 540 310Z", Hues.Red);
        pen.Line("M600 286Q640 250 660 290M700 262Q690 250 660 290", Paint.White, 10);
        var ball = Circle(420, 500, 34);
        pen.Fill(
            ball,
            Paint.White,
            () =>
            {
                pen.Flat("M420 500L380 470V530Z", Hues.Red);
                pen.Flat("M420 500L460 470V530Z", Hues.Sky);
                pen.Flat("M420 500L390 540H450Z", Hues.Lemon);
            }
        );
        // A ddakji left on the sand.
        pen.At(
            760,
            520,
            () =>
            {
                pen.Fill("M-40 0L0 -20L40 0L0 20Z", 0xFF5470);
                pen.Fill("M0 -20L40 0L0 20Z", 0x4AA8FF);
            }
        );
    }
}
