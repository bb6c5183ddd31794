/*
 * Paints the narrator's slides, which share one layout: the local function Slide lays down the
 * gradient and stars, runs the slide's own drawing with the origin moved to the middle, and writes
 * the heading on top. Some slides also stamp pictures that other families put in the catalog. The
 * coin is registered apart from the slides, as a picture of its own.
 */
using static Dorvik.Art.Hues;
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>The pictures on the narrator's board in the third ending, each drawn about its middle.</summary>
internal sealed class Slides : IArtFamily
{
    private const float Width = 900;
    private const float Height = 540;

    public void Register(Catalog catalog)
    {
        void Slide(string name, string heading, Action<Pen> draw) =>
            catalog.Add(
                $"canta_ending/{name}",
                Width,
                Height,
                pen =>
                {
                    pen.Gradient(Box(0, 0, Width, Height, 14), 0x2B2A7A, 0x6348B8);
                    // The seed is the heading's length, so a slide looks the same each time it is
                    // drawn, and headings of equal length share their stars. "900조 코인" has seven
                    // characters and gives seed 7; rewording a heading can move its stars.
                    pen.At(
                        0,
                        100,
                        () => Heavens.Stars(pen, new Random(heading.Length), (int)Width, (int)Height - 100, 40)
                    );
                    pen.At(Width / 2, Height / 2, () => draw(pen));
                    pen.Text(heading, Width / 2, 52, 46, White);
                }
            );
        // Looks the picture up while the slide is being drawn, so the path must be in the catalog
        // by then.
        void Stamp(Pen pen, string path, float x, float y, float width) => pen.Stamp(catalog.Find(path)!, x, y, width);

        Slide("m1", "우주연방준비은행", Bank);
        Slide(
            "m2",
            "은하계의 채굴 열풍",
            pen =>
            {
                Heap(pen, rows: 2);
                // The outer call moves and the inner one mirrors, so the picture is flipped about
                // its own pivot and stays at x -290.
                pen.At(-290, 90, () => pen.At(0, 0, () => Stamp(pen, "mon_imgs/mon_130", 0, 0, 380), mirrored: true));
                Stamp(pen, "mon_imgs/mon_107", 290, 90, 380);
                pen.At(0, -70, () => Pickaxe(pen), degrees: 30);
            }
        );
        Slide("suns", "1000조 코인 = 태양 30개", Suns);
        Slide("m4", "노 텔루반 옹", Ancestor);
        Slide("m5", "900조 코인", pen => Heap(pen, rows: 5));
        Slide(
            "hammer",
            "뿅망치 USB",
            pen =>
            {
                pen.Flat(Star(0, 40, 220, 130, 14), Lemon.Faded(0.3f));
                pen.At(
                    -136,
                    176,
                    () => pen.Fill(Box(-30, -24, 90, 48, 4), Steel, () => pen.Line("M-12 -9H0M-12 9H0", Ink, 7)),
                    -45
                );
                Stamp(pen, "weapon/w1", 10, 30, 380);
            }
        );
        // A radius of 100 about the middle leaves 10 units on each side for the outline.
        catalog.Add("canta_ending/coin", 220, 220, pen => pen.At(110, 110, () => StoryProps.GalaxyCoin(pen)));
    }

    private static void Bank(Pen pen)
    {
        for (var x = -200; x <= 200; x += 100)
            pen.Shaded(Box(x - 26, -30, 52, 220), Steel);
        pen.Shaded("M-280 -30L0 -160L280 -30Z", Steel, depth: 12);
        pen.Shaded(Box(-290, 186, 580, 44, 8), Iron);
        pen.At(0, -82, () => StoryProps.GalaxyCoin(pen), scale: 0.38f);
    }

    private static void Heap(Pen pen, int rows)
    {
        // Paints from the top row down, so that lower coins overlap those above. A row holds rows
        // - row + 1 coins, centred on x 0: two rows give 2 + 3 coins, five rows give 2 + 3 + 4 + 5
        // + 6 = 20.
        for (var row = rows - 1; row >= 0; row--)
        for (var coin = 0; coin <= rows - row; coin++)
            pen.At((coin - (rows - row) / 2f) * 100, 190 - row * 72, () => StoryProps.GalaxyCoin(pen), scale: 0.56f);
    }

    private static void Pickaxe(Pen pen)
    {
        pen.Tube("M0 -60V120", Wood, 18);
        pen.Shaded("M-120 -20Q0 -130 120 -20Q0 -66 -120 -20Z", Steel);
    }

    private static void Suns(Pen pen)
    {
        pen.Outline = 4;
        // Ten columns and three rows; the integer division has to come before the multiplication.
        // Sun 17 is in column 7 and row 1, at x 7 * 84 - 378 = 210 and y 120 - 80 = 40.
        for (var sun = 0; sun < 30; sun++)
            pen.At(sun % 10 * 84 - 378, sun / 10 * 120 - 80, () => Emblems.Sun(Orange, Lemon)(pen), scale: 1.15f);
    }

    private static void Ancestor(Pen pen)
    {
        pen.Shaded(Oval(0, 44, 220, 206), Gold, depth: 10);
        pen.Fill(
            Oval(0, 44, 192, 178),
            Cream,
            () =>
                pen.At(
                    -24,
                    150,
                    () =>
                    {
                        pen.Shaded(Oval(10, 80, 130, 100), Leather);
                        HeroBody.DrawHead(pen, Hats.Helmet(Gold, Orange) + Hats.Beard(Iron) + Hats.Spectacle(Gold));
                        HeroBody.DrawFace(pen, Face.Happy);
                    },
                    scale: 0.92f
                )
        );
    }
}
