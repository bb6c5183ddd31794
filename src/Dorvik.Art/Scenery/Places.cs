/*
 * Holds the look of each stretch of the stage ladder as plain data: sky, ground colour, building
 * colours and three lists of props. A Place names only the band where it begins; its end follows
 * from the next entry in All, and OfBand relies on that order to turn a band number into a place.
 * The props are Feature delegates, mostly methods of the imported classes, and Grove makes further
 * sights out of ordinary props. Nothing is drawn here: the lists only store what a painter can
 * later put on a Plot.
 */
using static Dorvik.Art.Buildings;
using static Dorvik.Art.Landmarks;
using static Dorvik.Art.Plants;

namespace Dorvik.Art;

/// <summary>
/// A country or planet of the stage ladder. It spans the 20-stage bands from <paramref name="Band"/> to the next place's.
/// <paramref name="Ancient"/> is what stood there in the old eras.
/// </summary>
internal sealed record Place(
    int Band,
    Heavens Sky,
    Paint Ground,
    Decor Decor,
    Feature[] Props,
    Feature[] Sights,
    Feature[] Ancient
);

/// <summary>
/// The table is built once, when the class is first used, and its fields are set in the order in
/// which they are written. HuntingGrounds reads Korea's Decor for its own static field, so using
/// that class can be what first builds the whole table. Reading anything back from HuntingGrounds
/// here would make the two depend on each other's start-up.
/// </summary>
internal static class Places
{
    /// <summary>
    /// With 20 stages to a band this covers 720 stages. The last place begins at band 34 and so
    /// fills 34, 35 and 36; OfBand does not check against this number and gives the same place for
    /// any higher band.
    /// </summary>
    public const int Bands = 36;

    /// <summary>
    /// Kept apart from the table because the hunting grounds and their ornaments use its Decor as
    /// well, so a new wall, roof or leaf colour here shows in those pictures too. It must stay
    /// above All, whose first entry reads it: placed below, it would still be null when the table
    /// is built. The props are a list with repeats, not a set: Shop stands in it six times out of
    /// nine, and both order and repeats are part of the data.
    /// </summary>
    public static readonly Place Korea = new(
        1,
        new(0x7482E0, 0xF7B0C0, Horizon.City),
        0xD9BE98,
        new(
            [0xDDA9BB, 0x9FB6DA, 0xE0C29C, 0xA8CCB8, 0xC3AEDD],
            0x7C6BA8,
            0x8CC49E,
            "분식,세탁소,문구,만화방,슈퍼,노래방,치킨,약국,국밥,이발소,목욕탕"
        ),
        [Shop, Shop, TiledHouse, Shop, Shop, Tree, Shop, Flats, Shop],
        [PalaceGate, HillTower, TallPagoda],
        [Thatch, Pine, TiledHouse]
    );

    /// <summary>
    /// Entries must stay in rising order of Band, since OfBand takes the last one that fits. Bands
    /// 1 to 11 have a place each; after that the starts are 14, 17, 20, 23, 26, 29, 31 and 34, so a
    /// place lasts two or three bands. To add one, put it between its neighbours and the earlier
    /// place ends sooner by itself. Each place needs at least one wall colour, because BigWheel and
    /// Bunting take the remainder by the number of walls, and zero would throw.
    /// </summary>
    public static readonly Place[] All =
    [
        Korea,
        new(
            2,
            new(0xE8907E, 0xFFE0A8, Horizon.Peaks),
            0xD09A74,
            new([0xE59A8E, 0xEDCB9A, 0xD9A7A0, 0xB9CBA6], 0x6F8F96, 0x93C08C, "만두,찻집,반점,객잔,약방"),
            [TeaHouse, Bamboo, TeaHouse, Pagoda, Stall, TeaHouse, TiledHouse],
            [LongWall, PalaceGate, TallPagoda],
            [Bamboo, TiledHouse, Pagoda]
        ),
        new(
            3,
            new(0x5FA4E8, 0xD8EEF8, Horizon.City),
            0xD4B08E,
            new([0xD9A08E, 0xA5B9D6, 0xE3CFA8, 0xB9AED3], 0x6E7BA6, 0x8FC49A, "DINER,JAZZ,PIZZA,MOTEL,DONUTS,GYM,BANK"),
            [Skyscraper, Shop, Flats, Shop, Skyscraper, Palm, Shop],
            [Bridge, BigWheel, Grove(Skyscraper)],
            [Mesa, Cactus, Cabin]
        ),
        new(
            4,
            new(0x8FB0EE, 0xFFDDE6, Horizon.Hills),
            0xB9B2BE,
            new([0xEFE0D0, 0xC9B4A6, 0xB4C2DE, 0xE6B9BE], 0x6C749E, 0x8DBFA0, "우동,초밥,온천,라멘,경단"),
            [TeaHouse, Blossom, ShrineGate, Shop, TiledHouse, Blossom, Pagoda],
            [SnowPeak, TallPagoda, Grove(Blossom)],
            [Blossom, ShrineGate, Thatch]
        ),
        new(
            5,
            new(0xEC9A86, 0xFFE7A6, Horizon.Hills),
            0xD8B070,
            new([0xF0AFA0, 0xF0CB8A, 0x9CC2DE, 0xE4A6C4], 0xA5749A, 0x86BE8A),
            [DomedHouse, Palm, Stall, DomedHouse, Tree],
            [Palace, Grove(DomedHouse), Grove(Palm)],
            [Palm, DomedHouse, Column]
        ),
        new(
            6,
            new(0x7C92CC, 0xE6DEF2, Horizon.City),
            0xDCD6E4,
            new([0xDE9694, 0x9CCDC0, 0xEDD5A4, 0x9DB4E4], 0x7A74A6, 0x7FB0A4),
            [OnionTower, Fir, Flats, OnionTower, Cabin],
            [Cathedral, ClockTower, Grove(Fir)],
            [Cabin, Fir, OnionTower]
        ),
        new(
            7,
            new(0xE58672, 0xFFDB8E, Horizon.Hills),
            0xD9B474,
            new([0xDDB088, 0xCFA080, 0xE6C694], 0x9A7078, 0xA3B574),
            [Acacia, Giraffe, Baobab, Acacia, Rock, Palm, Baobab],
            [Pyramids, SnowPeak, Grove(Baobab)],
            [Acacia, Bones, Baobab, Giraffe]
        ),
        new(
            8,
            new(0x40549E, 0xAEDDEE, Horizon.Peaks, Luminary.Aurora),
            0xE2EAF6,
            new([0xC4E2F6, 0xDCEAFA, 0xB0D0F0], 0x8CA2CE, 0x6FA8A8),
            [Fir, Igloo, Crystal, Cabin, Fir, Rock, Igloo],
            [SnowPeak, Lighthouse, Grove(Fir)],
            [Fir, Bones, Crystal, Igloo]
        ),
        new(
            9,
            new(0x23224F, 0x6C6CA6, Horizon.Hills, Luminary.Earth),
            0xA5A2B8,
            new([0xC6C4D8, 0xB2B2CE, 0xD6D0D6], 0x7878A4, 0x9AD0B4),
            [Crater, Habitat, Rock, Dish, RockArch],
            [Rocket, Saucer, Grove(Crater)],
            [Crater, Rock, Blossom]
        ),
        new(
            10,
            new(0x9A8CE6, 0xFFE9C4, Horizon.Clouds),
            0xF3ECF6,
            new([0xF0C8B4, 0xD5C2EE, 0xF6DFAE], 0x7FB2B8, 0x9FD8B8),
            [FloatingIsle, Pagoda, Cloud, Column, Blossom],
            [OrbShrine, PalaceGate, Grove(FloatingIsle)],
            [FloatingIsle, Cloud, Pagoda]
        ),
        new(
            11,
            new(0x6A3A6E, 0xF2A584, Horizon.Peaks, Luminary.Moon),
            0xD08E74,
            new([0xE8A484, 0xDE9480, 0xF0BC94], 0x96647A, 0xA9C490),
            [Mesa, Rock, RockArch, Habitat, Crater, Mesa, Dish],
            [Volcano, Rocket, Grove(Mesa)],
            [Mesa, Fern, RockArch, Bones]
        ),
        new(
            14,
            new(0x57467E, 0xEFC79C, Horizon.Clouds, Luminary.Banded),
            0xD8BC98,
            new([0xEDB98E, 0xE29C98, 0xF0DCB0], 0x92748E, 0xB5C48E),
            [Mushroom, Twister, FloatingIsle, Mushroom, Rock],
            [Grove(Twister), Grove(Mushroom), Saucer],
            [Mushroom, Fern, Twister]
        ),
        new(
            17,
            new(0x3C2F78, 0xDDA4D8, Horizon.Peaks, Luminary.Ringed),
            0xBE9CC6,
            new([0xD3B0F0, 0xF2B8DA, 0xB4C4F6, 0xF4DCB4], 0x8468AC, 0xB0A4E4),
            [Crystal, RockArch, Crystal, Column, Crater],
            [Grove(Crystal), OrbShrine, Grove(RockArch)],
            [Crystal, Bones, RockArch]
        ),
        new(
            20,
            new(0x28587E, 0xA8E6D8, Horizon.Hills, Luminary.Ringed),
            0x9ECCC6,
            new([0xB8E0DC, 0xE8D8BC, 0xA6CCE0], 0x5F8C9E, 0x8AD0A4),
            [BeanStalk, Geyser, Fern, BeanStalk, Mushroom],
            [GiantCup, Grove(BeanStalk), Grove(Geyser)],
            [BeanStalk, Fern, Geyser]
        ),
        new(
            23,
            new(0x22387E, 0x74C4E8, Horizon.Hills, Luminary.Banded),
            0xA9C8E0,
            new([0xF2A9B8, 0xF4CC9C, 0xB9B0F0], 0x5A78B4, 0x74CCB4),
            [Coral, Kelp, Column, Coral, Rock],
            [Shipwreck, Lighthouse, Grove(Coral)],
            [Kelp, Coral, Bones]
        ),
        new(
            26,
            new(0x232046, 0x9488BE, Horizon.Peaks, Luminary.Moon),
            0x8C86A6,
            new([0xC4BCDC, 0xD8C4D4, 0xB0B8D8], 0x948CBC, 0x9CA8C8),
            [Organ, NoteTree, Column, StreetLamp, NoteTree],
            [Harp, ClockTower, Grove(Organ)],
            [NoteTree, Column, Rock]
        ),
        new(
            29,
            new(0x3A2058, 0xD67CA4, Horizon.Clouds, Luminary.Banded),
            0xB07C98,
            new([0xF0A0C4, 0xA8E0B4, 0xC8A8F0], 0xA880BC, 0x98CC9C),
            [Helix, EyeStalk, Mushroom, PodHouse, EyeStalk],
            [Saucer, Grove(Helix), Grove(EyeStalk)],
            [EyeStalk, Helix, Fern]
        ),
        new(
            31,
            new(0x1C1A4C, 0x8464C4, Horizon.Clouds, Luminary.Galaxy),
            0x9488CC,
            new([0xB4B0F4, 0x9CDCF0, 0xEEB4E4], 0x6458A8, 0x94D4DC),
            [FloatingIsle, Crystal, Dish],
            [Saucer, Grove(FloatingIsle), Rocket],
            [Crystal, FloatingIsle, Crater]
        ),
        new(
            34,
            new(0x34488C, 0xF4D49C, Horizon.Towers, Luminary.Ringed),
            0xC4AE96,
            new([0x9CDCD0, 0xF4B8A4, 0xC4B4F0, 0xF4DC9C], 0x5C64A8, 0xE4A8CC),
            [PodHouse, Spire, Habitat, PodHouse, Mushroom],
            [CoinTower, Saucer, Grove(PodHouse)],
            [PodHouse, Mushroom, Fern]
        ),
    ];

    /// <summary>
    /// Searches for the last place that has begun by the given band: band 12 or 13 gives the place
    /// that starts at 11, and band 14 the next one. A band below 1 matches nothing, and Last then
    /// throws an InvalidOperationException, so callers must count bands from 1.
    /// </summary>
    public static Place OfBand(int band) => All.Last(place => place.Band <= band);
}
