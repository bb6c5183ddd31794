namespace Dorvik.Art;

/// <summary>
/// The honey rooms' stage: the pyramid of honey that the players stand on and strike, whole and in nine stages of its
/// collapse, in three sets (golden, the high floors' amber with gold rims, and the dearest modes' violet crystal with
/// sparkles); the five drops that it sheds; and the badges of a fight's course.
/// </summary>
internal sealed class HoneyPyramid : IArtFamily
{
    public const float Width = 1040;
    public const float Height = 600;

    /// <summary>How high the pile still stands, whole and at each stage: the players on it sink as it falls.</summary>
    private static readonly float[] Tops = [580, 515, 430, 420, 340, 300, 250, 225, 205, 200];

    /// <summary>Half the width of each step from the bottom: wide below, where most of the crowd stands, and narrow on top.</summary>
    private static readonly float[] Halves = [505, 490, 400, 290, 200, 110];

    /// <summary>A set's colours, and what it adds to each step.</summary>
    private sealed record Set(string Name, Paint Honey, Paint Comb, Paint Crack, Ornament Ornament);

    private enum Ornament
    {
        None,
        GoldRims,
        Sparkles,
    }

    private static readonly Paint Gold = 0xFFD86B;

    private static readonly Set[] Sets =
    [
        new("p", 0xF2B233, 0xFFD45C, 0x6B3A12, Ornament.None),
        new("pp", 0xD9692B, 0xF29A45, 0x5A1F0C, Ornament.GoldRims),
        new("ppp", 0x8E5BD9, 0xBFA0FF, 0x35195F, Ornament.Sparkles),
    ];

    private const string DropShape = "M12 2Q22 16 21 22Q20 30 12 30Q4 30 3 22Q2 16 12 2Z";

    public void Register(Catalog catalog)
    {
        foreach (var set in Sets)
        {
            for (var stage = 0; stage < Tops.Length; stage++)
            {
                var broken = stage;
                catalog.Add($"honey_imgs_loaded2/{set.Name}{broken + 1}", Width, Height, pen => Draw(pen, set, broken));
            }
        }
        // A drop and a crumb of comb of the golden set, the same of the amber one, and a violet gem of the dearest.
        Drop(catalog, 1, pen => pen.Shaded(DropShape, Sets[0].Honey));
        Drop(catalog, 2, pen => pen.Shaded(Cell(12, 17, 10), Sets[0].Comb));
        Drop(catalog, 3, pen => pen.Shaded(DropShape, Sets[1].Honey));
        Drop(catalog, 4, pen => pen.Shaded(Cell(12, 17, 10), Sets[1].Comb, () => pen.Flat(Cell(12, 17, 4), Gold)));
        Drop(
            catalog,
            5,
            pen => pen.Shaded(DropShape, Sets[2].Comb, () => pen.Flat(Shape.Star(15, 12, 5, 1.6f, 4), Paint.White))
        );
        Badge(catalog, "honey_imgs_loaded2/h_ready", "READY", 0x4AA8FF);
        Badge(catalog, "honey_imgs_loaded2/h_fight", "FIGHT!", 0xFF5470);
        Badge(catalog, "honey_imgs_loaded2/h_clear", "CLEAR!", 0xFFC83D);
        Badge(catalog, "honey_imgs_loaded2/h_fail", "FAIL", 0x8A8FA8);
    }

    private static void Drop(Catalog catalog, int number, Action<Pen> draw) =>
        catalog.Add($"honey/drop{number}", 24, 32, draw);

    /// <summary>A hexagonal cell of comb.</summary>
    private static Shape Cell(float x, float y, float radius) =>
        Shape.Polygon(
            Enumerable
                .Range(0, 6)
                .Select(corner => float.SinCos(float.Pi / 3 * corner))
                .Select(turn => new Vector2(x + radius * turn.Cos, y + radius * turn.Sin))
        );

    private static void Badge(Catalog catalog, string path, string word, Paint paint) =>
        catalog.Add(
            path,
            520,
            180,
            pen =>
            {
                pen.Shaded(Shape.Box(10, 20, 500, 140, 70), paint);
                pen.Text(word, 260, 90, 92, Paint.White);
            }
        );

    /// <summary>A stepped pile of honey comb, its top broken off and its sides cracked the more, the later the stage.</summary>
    private static void Draw(Pen pen, Set set, int stage)
    {
        var (honey, comb, crackPaint) = (set.Honey, set.Comb, set.Crack);
        var top = Tops[stage];
        var (baseY, middle) = (Height - 10, Width / 2);
        const int steps = 6;
        var stepHeight = Tops[0] / steps;
        for (var step = 0; step < steps; step++)
        {
            var bottom = baseY - step * stepHeight;
            var height = Math.Min(stepHeight, baseY - (Height - 10 - top) - step * stepHeight);
            // A sliver of a step would read as a crack in the air.
            if (height < 24)
                break;
            var half = Halves[step];
            pen.Shaded(Shape.Box(middle - half, bottom - height, 2 * half, height, 14), step % 2 == 0 ? honey : comb);
            for (var cell = -half + 50; cell < half - 30; cell += 80)
                pen.Flat(Shape.Circle(middle + cell, bottom - height / 2, Math.Min(18, height / 3)), comb.Light);
            if (set.Ornament == Ornament.GoldRims)
                pen.Flat(Shape.Box(middle - half + 16, bottom - height + 6, 2 * half - 32, 8, 4), Gold);
            else if (set.Ornament == Ornament.Sparkles)
            {
                for (var glint = -half + 90; glint < half - 60; glint += 160)
                {
                    var y = bottom - height / 2 - (step + glint / 40) % 3 * 8;
                    pen.Flat(Shape.Star(middle + glint + 40, y, Math.Min(16, height / 3), 4, 4), Paint.White);
                }
            }
        }
        // Cracks in what still stands, and the rubble of what has fallen.
        pen.Outline = 4;
        for (var crack = 0; crack < stage; crack++)
        {
            var x = middle - 380 + crack * 97 % 760;
            var y = baseY - 40 - crack * 37 % Math.Max(60, top - 60);
            pen.Line($"M{x} {y}L{x + 18} {y + 30}L{x + 4} {y + 55}L{x + 26} {y + 80}", crackPaint, 6);
        }
        for (var chunk = 0; chunk < stage; chunk++)
        {
            var side = chunk % 2 == 0 ? -1 : 1;
            var x = middle + side * (380 + chunk * 23 % 110);
            pen.Shaded(Shape.Box(x - 26, baseY - 44 - chunk % 3 * 10, 52, 44, 10), comb);
        }
        pen.Outline = 7;
    }
}
