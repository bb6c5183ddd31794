namespace Dorvik.Art;

/// <summary>
/// The honey rooms' stage: the pyramid of honey that the players stand on and strike, whole and in nine stages of its
/// collapse, the drops that it sheds, and the badges of a fight's course.
/// </summary>
internal sealed class HoneyPyramid : IArtFamily
{
    public const float Width = 1040;
    public const float Height = 600;

    /// <summary>How high the pile still stands, whole and at each stage: the players on it sink as it falls.</summary>
    private static readonly float[] Tops = [580, 515, 430, 420, 340, 300, 250, 225, 205, 200];

    /// <summary>Half the width of each step from the bottom: wide below, where most of the crowd stands, and narrow on top.</summary>
    private static readonly float[] Halves = [505, 490, 400, 290, 200, 110];

    private static readonly Paint Honey = 0xF2B233;
    private static readonly Paint Comb = 0xFFD45C;
    private static readonly Paint Crack = 0x6B3A12;

    public void Register(Catalog catalog)
    {
        for (var stage = 0; stage < Tops.Length; stage++)
        {
            var broken = stage;
            catalog.Add($"honey/pyramid{broken}", Width, Height, pen => Draw(pen, broken));
        }
        catalog.Add(
            "honey/drop",
            24,
            32,
            pen => pen.Shaded("M12 2Q22 16 21 22Q20 30 12 30Q4 30 3 22Q2 16 12 2Z", Honey)
        );
        Badge(catalog, "honey_imgs_loaded2/h_ready", "READY", 0x4AA8FF);
        Badge(catalog, "honey_imgs_loaded2/h_fight", "FIGHT!", 0xFF5470);
        Badge(catalog, "honey_imgs_loaded2/h_clear", "CLEAR!", 0xFFC83D);
        Badge(catalog, "honey_imgs_loaded2/h_fail", "FAIL", 0x8A8FA8);
    }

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
    private static void Draw(Pen pen, int stage)
    {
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
            pen.Shaded(Shape.Box(middle - half, bottom - height, 2 * half, height, 14), step % 2 == 0 ? Honey : Comb);
            for (var cell = -half + 50; cell < half - 30; cell += 80)
                pen.Flat(Shape.Circle(middle + cell, bottom - height / 2, Math.Min(18, height / 3)), Comb.Light);
        }
        // Cracks in what still stands, and the rubble of what has fallen.
        pen.Outline = 4;
        for (var crack = 0; crack < stage; crack++)
        {
            var x = middle - 380 + crack * 97 % 760;
            var y = baseY - 40 - crack * 37 % Math.Max(60, top - 60);
            pen.Line($"M{x} {y}L{x + 18} {y + 30}L{x + 4} {y + 55}L{x + 26} {y + 80}", Crack, 6);
        }
        for (var chunk = 0; chunk < stage; chunk++)
        {
            var side = chunk % 2 == 0 ? -1 : 1;
            var x = middle + side * (380 + chunk * 23 % 110);
            pen.Shaded(Shape.Box(x - 26, baseY - 44 - chunk % 3 * 10, 52, 44, 10), Comb);
        }
        pen.Outline = 7;
    }
}
