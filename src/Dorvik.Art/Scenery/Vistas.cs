/*
 * Draws two full-screen backdrops for each place in Places.All, one through Future and one through
 * Past, and adds them to the catalog. Both methods paint from back to front on a Plot whose origin
 * lies at the middle of the ground's far edge, so y is negative above the ground. The order is
 * sky, distant shapes, haze, skyline and floor, each painted over the ones before. The shared
 * helpers count on that same origin, which Add sets up.
 */
using static Dorvik.Art.Buildings;

namespace Dorvik.Art;

/// <summary>The single backdrops of the stages above 720: every place in the year 2080, then every place long ago.</summary>
internal sealed class Vistas : IArtFamily
{
    /// <summary>Where the ground begins on a backdrop the size of the screen.</summary>
    public const int GroundTop = 760;

    public void Register(Catalog catalog)
    {
        // Numbers count from 1, and the past goes on where the future ends: with 30 places, the
        // first one is bg1 in the future and bg31 in the past. Adding a place therefore shifts the
        // numbers of the past.
        foreach (var (index, place) in Places.All.Index())
            Add(catalog, $"buildings/bg{index + 1}", place.Decor, p => Future(p, place));
        foreach (var (index, place) in Places.All.Index())
            Add(catalog, $"buildings/bg{Places.All.Length + index + 1}", place.Decor, p => Past(p, place));
    }

    /// <summary>Adds a backdrop the size of the screen, drawn with the origin in the middle of the ground's far edge.</summary>
    public static void Add(Catalog catalog, string path, Decor decor, Feature draw) =>
        catalog.Add(
            path,
            Heavens.Width,
            Heavens.Height,
            pen => new Plot(pen, decor).Put(draw, Heavens.Width / 2f, GroundTop)
        );

    /// <summary>
    /// Moves the pen back to the screen's top left corner, since the sky is drawn from there and
    /// not from the plot's origin.
    /// </summary>
    public static void Behind(Plot p, Heavens sky, int seed) =>
        p.Pen.At(-Heavens.Width / 2f, -GroundTop, () => sky.Draw(p.Pen, seed));

    public static void Floor(Plot p, Paint paint)
    {
        p.Pen.Gradient(Shape.Box(-960, 0, Heavens.Width, Heavens.Height - GroundTop), paint, paint.Shade);
        p.Box(0, -2, Heavens.Width, 22, paint.Light);
    }

    /// <summary>A floor with joints that run towards the horizon.</summary>
    public static void Paved(Plot p, Paint paint, Paint joints)
    {
        Floor(p, paint);
        p.Across(15, 140, (x, _) => p.Line($"M{x} 22L{x * 1.9f} 320", joints, 3));
        // The gaps between the cross joints grow towards the viewer, 44, 68 and 96, while a joint
        // at x 140 on the far edge ends at 266; together they give the floor its depth.
        p.Line("M-960 22H960M-960 66H960M-960 134H960M-960 230H960", joints, 3);
    }

    /// <summary>A floor with patches and tufts.</summary>
    public static void Earth(Plot p, Paint paint)
    {
        Floor(p, paint);
        // The remainders scatter the patches without a random source, so a backdrop comes out the
        // same each time: the depth stays within 60 to 249, and i = 3 gives 60 + 201 % 190 = 71.
        p.Across(12, 165, (x, i) => p.Oval(x, 60 + i * 67 % 190, 50 + i * 31 % 50, 9, paint.Light.Faded(0.4f)));
        p.Across(
            11,
            178,
            (x, i) =>
                p.Fill($"M{x} {50 + i * 89 % 200}l-10 -22l16 12l6 -22l6 22l16 -12l-10 22Z", p.Leaf.Shade.Faded(0.6f))
        );
    }

    private static void Future(Plot p, Place place)
    {
        // The planets' backdrops are tinted as the stages go by, so they stay bright.
        var onEarth = place.Band <= 8;
        var sky = new Heavens(
            place.Sky.Top.Mix(onEarth ? 0x24206Au : 0x8C94E8u, onEarth ? 0.7f : 0.3f),
            place.Sky.Low.Mix(place.Band is 3 or 8 or 9 or 20 or 23 ? 0x6CD8F0u : 0xF08CD8u, 0.45f),
            Horizon.Towers,
            place.Sky.Luminary == Luminary.Sun ? Luminary.Moon : place.Sky.Luminary
        );
        Behind(p, sky, place.Band);
        // Puts the sight on one side and the train on the other. Past uses the opposite sign, so a
        // place's two backdrops are mirrored.
        var side = place.Band % 2 == 0 ? 1 : -1;
        p.Across(3, 760, (x, i) => p.Put(Spire, x - 130 * side, 0, 1.05f + i % 2 * 0.12f, i));
        p.Across(6, 380, (x, _) => p.Box(x, -300, 20, 300, p.Roof));
        p.Box(0, -312, Heavens.Width, 20, p.Roof.Light);
        p.Put(Train, -620 * side, -312, 0.8f);
        // Must come after the spires and the railway and before the skyline, or the near things
        // would fade too.
        Haze(p, sky.Low);
        // Habitat keeps the list from being empty even without props, as Skyline divides by its
        // length.
        Skyline(p, place.Sights[0], [.. place.Props.Distinct().Take(3), Habitat], side);
        Paved(p, place.Ground.Mix(0x6C68B8, onEarth ? 0.7f : 0.35f), Plot.Glass.Faded(0.45f));
    }

    private static void Past(Plot p, Place place)
    {
        var sky = place.Sky with
        {
            Top = place.Sky.Top.Mix(0x6CB4E0, 0.3f),
            Low = place.Sky.Low.Mix(0xFFE2A8, 0.55f),
            Horizon = place.Sky.Horizon == Horizon.Clouds ? Horizon.Clouds : Horizon.Peaks,
        };
        Behind(p, sky, place.Band);
        var side = place.Band % 2 == 0 ? -1 : 1;
        Feature distant = place.Band switch
        {
            1 or 2 or 6 or 7 or 8 => Landmarks.SnowPeak,
            5 or 11 or 14 or 20 or 29 => Landmarks.Volcano,
            _ => Landmarks.Grove(place.Ancient[^1]),
        };
        p.Put(distant, -330 * side, 0, 0.95f);
        p.Across(9, 230, (x, i) => p.Put(place.Ancient[i % place.Ancient.Length], x, 0, 0.55f, i));
        Haze(p, sky.Low);
        Skyline(
            p,
            place.Band is 1 or 2 or 4 or 5 or 7 or 10 ? place.Sights[0] : Landmarks.Grove(place.Ancient[0]),
            place.Ancient,
            side
        );
        Earth(p, place.Ground.Mix(p.Leaf, 0.25f));
    }

    /// <summary>Pushes all that is drawn so far into the distance.</summary>
    public static void Haze(Plot p, Paint paint) =>
        p.Pen.Gradient(
            Shape.Box(-960, -GroundTop, Heavens.Width, GroundTop),
            paint.Faded(0),
            paint.Faded(0.3f),
            paint.Faded(0.6f)
        );

    private static void Skyline(Plot p, Feature sight, Feature[] props, int side)
    {
        p.Put(sight, 400 * side, 0, 0.92f);
        // The positions leave a gap for the sight at 400. The outermost two have full size and the
        // inner two 0.82; with three props, the fourth position shows the first one again.
        foreach (var (i, x) in new[] { -810, -490, -150, 850 }.Index())
            p.Put(props[i % props.Length], x * side, 0, i % 3 == 0 ? 1 : 0.82f, i + 1);
    }

    private static void Train(Plot p)
    {
        p.Fill("M-260 0Q-250 -62 -170 -62H170Q250 -62 260 0Z", Plot.Snow);
        p.Across(7, 54, (x, _) => p.Box(x, -48, 40, 22, p.Roof, 7));
    }
}
