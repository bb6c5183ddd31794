/*
 * Registers the pictures that make up a scrolling street: lots of props for each place, skies,
 * wide backdrops, ground, sea and smog. Register names each picture, gives its size and hands the
 * catalog a callback that draws it. For a lot, that callback builds a Plot with the place's
 * colours and puts a Feature at the bottom centre. Random numbers come from fixed seeds, so the
 * pictures repeat exactly from run to run.
 */
namespace Dorvik.Art;

/// <summary>The pieces of the scrolling street of stages 1 to 720.</summary>
internal sealed class Streets : IArtFamily
{
    private const int Length = 5585;
    private const int LotWidth = 698;
    private const int LotHeight = 900;
    private const int NightHeight = 1400;

    public void Register(Catalog catalog)
    {
        foreach (var place in Places.All)
        {
            // The digit reaches Lot as an argument, so each returned delegate keeps its own value.
            // Doubling it as the variant leaves room for the second prop's shift of 1: digit 3
            // uses variants 6 and 7.
            for (var digit = 0; digit < 10; digit++)
                AddLot(catalog, place, $"{digit}", Lot(place, digit), digit * 2);
            foreach (var (index, sight) in place.Sights.Index())
                AddLot(catalog, place, $"_{index + 1}", sight, index);
        }

        catalog.Sheet = "Streets-skies";
        foreach (var band in Enumerable.Range(1, Places.Bands))
            catalog.Add($"sky/{band}", Heavens.Width, Heavens.Height, pen => SkyOf(band).Draw(pen, band));
        catalog.Add("sky/cloud", 260, 120, pen => Heavens.Cloud(pen, 130, 80, 0.55f));
        catalog.Add(
            "buildings/night",
            Length,
            NightHeight,
            pen => Heavens.Stars(pen, new Random(1), Length, NightHeight, 110, 2)
        );
        catalog.Add(
            "buildings/andromeda1",
            Length,
            NightHeight,
            pen => Space(pen, 2, Luminary.Ringed, Luminary.Galaxy, Luminary.Moon)
        );
        catalog.Add(
            "buildings/andromeda2",
            Length,
            NightHeight,
            pen => Space(pen, 3, Luminary.Galaxy, Luminary.Banded, Luminary.Earth)
        );
        catalog.Add(
            "buildings/andromeda3",
            1200,
            800,
            pen => pen.At(600, 400, () => Heavens.DrawLuminary(pen, Luminary.Galaxy, 0x8CD8F0), scale: 1.6f)
        );
        catalog.Add("buildings/ground", Length, 600, Ground);
        catalog.Add("buildings/sea", 4800, 560, Sea);
        catalog.Add("buildings/smog", Heavens.Width, Heavens.Height, Smog);
    }

    /// <summary>Adds a picture under the number of every band of the place.</summary>
    private static void AddLot(Catalog catalog, Place place, string suffix, Feature prop, int variant)
    {
        // The last character of a numbered lot is its digit and the rest is the band, so names
        // stay distinct: band 1 digit 0 is 10, band 10 digit 0 is 100.
        var path = $"buildings/{place.Band}{suffix}";
        catalog.Add(
            path,
            LotWidth,
            LotHeight,
            pen => new Plot(pen, place.Decor, variant).Put(prop, LotWidth / 2f, LotHeight)
        );
        // Later bands of the same place share the picture through aliases. The range test comes
        // first, so OfBand is not asked about a band beyond the last.
        for (var band = place.Band + 1; band <= Places.Bands && Places.OfBand(band) == place; band++)
            catalog.Alias($"buildings/{band}{suffix}", path);
    }

    private static Feature Lot(Place place, int digit) =>
        p =>
        {
            // Pairs step through the props and wrap round: with five props, digit 2 takes numbers
            // 4 and 0, and digit 5 starts over with 0 and 1.
            var (first, second) = (
                place.Props[digit * 2 % place.Props.Length],
                place.Props[(digit * 2 + 1) % place.Props.Length]
            );
            // The camera stands close in the first bands; further back, one prop of each pair grows to fill the sky.
            if (place.Band <= 4)
            {
                p.Put(first, -174);
                p.Put(second, 174, shift: 1);
                return;
            }

            // For digit 3 the side is -1, which puts the first prop at x = 90 with scale 1.5 and
            // the second at x = -205 with scale 0.82.
            var side = digit % 3 == 0 ? -1 : 1;
            p.Put(first, -90 * side, 0, 1.2f + digit % 4 * 0.1f);
            p.Put(second, 205 * side, 0, 0.7f + digit % 2 * 0.12f, 1);
        };

    /// <summary>The three regions of a planet see its sky at different hours.</summary>
    private static Heavens SkyOf(int band)
    {
        var place = Places.OfBand(band);
        // The offset from the place's own band picks the hour: for a place at band 5, band 6 takes
        // the second case and band 7 the last. The with expressions make copies, so place.Sky
        // stays unchanged.
        return (band - place.Band) switch
        {
            0 => place.Sky,
            1 => place.Sky with { Low = place.Sky.Low.Mix(0x7CB8FF, 0.7f) },
            _ => place.Sky with { Top = place.Sky.Top.Shade, Low = place.Sky.Low.Mix(0xFF90B0, 0.7f) },
        };
    }

    /// <summary>
    /// Takes at most three orbs, because tints has three entries. They stand at x = 900, 2750 and
    /// 4600, with the middle one lower and scales of 1.6, 1.3 and 1.
    /// </summary>
    private static void Space(Pen pen, int seed, params Luminary[] orbs)
    {
        Heavens.Stars(pen, new Random(seed), Length, NightHeight, 200, 2.2f);
        Paint[] tints = [0xF0A0D8, 0x90B8FF, 0xFFC090];
        foreach (var (i, orb) in orbs.Index())
            pen.At(
                900 + i * 1850,
                450 + i % 2 * 450,
                () => Heavens.DrawLuminary(pen, orb, tints[i]),
                scale: 1.6f - i * 0.3f
            );
    }

    /// <summary>Grey, because each band tints it.</summary>
    private static void Ground(Pen pen)
    {
        const int slabs = 32;
        pen.Gradient(Shape.Box(0, 0, Length, 600), 0xE8E6EC, 0xB9B4C8);
        pen.Flat(Shape.Box(0, 0, Length, 46), Paint.White);
        pen.Flat(Shape.Box(0, 46, Length, 12), 0xBDB7CB);
        var random = new Random(1);
        for (var slab = 0; slab < slabs; slab++)
        {
            // Multiplying by a float first avoids integer division. The half step leaves about 87
            // units at both ends, half the spacing of the joints.
            var x = (slab + 0.5f) * Length / slabs;
            pen.Line($"M{x + 8} 3l-16 41", 0xDAD6E2, 4);
            // Every Next call advances the one shared sequence, so adding, removing or reordering
            // a call changes all marks drawn after it.
            pen.Flat(Shape.Box(x - 60, random.Next(85, 420), random.Next(50, 130), 10, 5), Paint.White.Faded(0.35f));
            pen.Flat(
                Shape.Oval(x + random.Next(-60, 60), random.Next(85, 420), random.Next(10, 24), 6),
                Paint.Ink.Faded(0.1f)
            );
        }
    }

    private static void Sea(Pen pen)
    {
        Paint[] depths = [0x8FDCF6, 0x5CB8EE, 0x4494DE];
        foreach (var (row, paint) in depths.Index())
        {
            // Each row starts 80 further left and 110 lower. The 21 waves of 240 span 5040, so
            // even the last row, starting at -160, reaches 4880 and passes the right edge.
            var crest = $"M{-row * 80} {24 + row * 110}" + string.Concat(Enumerable.Repeat("q120 70 240 0", 21));
            pen.Flat(crest + "V560H-200Z", paint);
            pen.Line(crest, Plot.Snow, 12);
        }
    }

    private static void Smog(Pen pen)
    {
        Paint dust = 0xD9C48E;
        pen.Gradient(
            Shape.Box(0, 0, Heavens.Width, Heavens.Height),
            dust.Faded(0.4f),
            dust.Faded(0.2f),
            dust.Faded(0.35f)
        );
        // The remainder scatters the strips sideways while y descends evenly: x is -300, 430,
        // 1160, then -10.
        for (var i = 0; i < 9; i++)
            pen.Flat(Shape.Box(i * 730 % 1900 - 300, 80 + i * 105, 760, 74, 37), dust.Light.Faded(0.2f));
    }
}
