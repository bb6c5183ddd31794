/*
 * Registers the title screen's two pictures, a landscape and a logo. Backdrop paints from far to
 * near, so each layer hides the feet of the one behind it. Logo builds its lettering from one path
 * stroked repeatedly with narrowing widths.
 */
using static Dorvik.Art.Plot;

namespace Dorvik.Art;

/// <summary>The title screen's backdrop and logo.</summary>
internal sealed class TitleArt : IArtFamily
{
    public void Register(Catalog catalog)
    {
        Vistas.Add(catalog, "title/backdrop", Places.Korea.Decor, Backdrop);
        // Moving the origin to 500, 215 fits the logo's extent of 488 to either side into the
        // width of 1000.
        catalog.Add("title/logo", 1000, 440, pen => pen.At(500, 215, () => Logo(pen)));
    }

    private static void Backdrop(Plot p)
    {
        var sky = new Heavens(0x3A3494, 0xFFAC9C, Horizon.Peaks, Luminary.Moon);
        Vistas.Behind(p, sky, 11);
        p.Put(Plants.FloatingIsle, -700, -340, 0.6f, 4);
        p.Put(Landmarks.HillTower, 620, 0, 0.7f);
        p.Across(
            11,
            130,
            (x, i) =>
                p.Put(i % 3 == 1 ? Buildings.Skyscraper : Buildings.Flats, x - 200, 20, 0.36f + i * 7 % 4 * 0.06f, i)
        );
        Vistas.Haze(p, sky.Low);
        p.Put(Landmarks.PalaceGate, -560, 4, 0.6f);
        p.Fill("M-960 320V-24Q-500 16 0 -14T960 -6V320Z", 0x6FA898);
        p.Put(Plants.Blossom, 840, 70, 1.35f);
        p.Put(Plants.Pine, -870, 80, 1.3f);
        p.Pen.Gradient("M-960 320V90Q0 -30 960 90V320Z", 0x8CC49E, 0x4C7488);
        p.Across(
            16,
            122,
            (x, i) => p.Fill(Shape.Star(x, 120 + i * 71 % 170, 11, 6), (i % 2 == 0 ? Lamp : Snow).Faded(0.7f))
        );
    }

    private static void Logo(Pen pen)
    {
        pen.Outline = 11;
        pen.BothSides(() =>
        {
            pen.Shaded(
                "M250 -20Q340 -170 488 -140Q446 -100 462 -40Q414 -50 410 14Q370 -4 350 60Q310 30 250 70Z",
                0xFF8A5C,
                () => pen.Line("M270 0Q370 -80 462 -40M270 10Q350 -24 410 14", 0xC85A48, 7)
            );
            pen.Shaded("M70 -100Q90 -170 160 -202Q146 -150 160 -100Z", 0xFFE9B0);
        });

        // The name is drawn as strokes, so that the logo is the same with any typeface.
        const string name =
            "M-130 -80H-262V-6H-130M-196 -6V70M-280 74H-114"
            + "M-62 -88H62V-42H-62V6H66M-74 74H74"
            + "M124 -92V-6H196V-92M124 -52H196M262 -96V4M136 50H262V100";
        // Backs the gaps between the strokes with ink and covers the inner ends of the wings,
        // which start at x = 250.
        pen.Flat(Shape.Box(-280, -100, 560, 190), Paint.Ink);
        // Widths must shrink from call to call: 68 under 32 leaves an ink rim of about 18, and the
        // small shifts suggest depth.
        pen.At(0, 12, () => pen.Line(name, Paint.Ink, 72));
        pen.Line(name, Paint.Ink, 68);
        pen.At(0, 4, () => pen.Line(name, 0xE88A1E, 32));
        pen.At(0, -2, () => pen.Line(name, 0xFFD23E, 27));
        pen.At(-3, -8, () => pen.Line(name, 0xFFF2B0, 6));
        pen.Outline = 8;
        pen.Shaded("M-210 136H210L184 170L210 204H-210L-184 170Z", 0x5FD08A);
        pen.Text("D O R V I K", 0, 168, 46, Paint.Ink);
    }
}
