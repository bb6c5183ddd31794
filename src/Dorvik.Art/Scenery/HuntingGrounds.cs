/*
 * Paints nine numbered hunting grounds, the duel arena and eleven loose ornaments. Register pairs
 * each picture's path with a method that draws on a Plot; Stands and Bunting are parts that
 * several grounds call. The middle of the picture is x = 0 and the ground line y = 0, with
 * negative y going up and positive y lying on the floor in front. Later shapes cover earlier ones,
 * so a ground runs from sky or back wall to floor, and the order of its calls matters.
 */
using static Dorvik.Art.Buildings;
using static Dorvik.Art.Plants;
using static Dorvik.Art.Plot;
using static Dorvik.Art.Vistas;

namespace Dorvik.Art;

/// <summary>The backdrops of pet hunts and duels, and the ornaments that later hunting stages add to them.</summary>
internal sealed class HuntingGrounds : IArtFamily
{
    /// <summary>
    /// Taken from the first place of the stage ladder, so a change to Korea's wall, roof or leaf
    /// colours recolours these pictures too.
    /// </summary>
    private static readonly Decor Decor = Places.Korea.Decor;
    private static readonly Heavens Noon = new(0x6CB0EE, 0xE2F4EE, Horizon.Hills);

    public void Register(Catalog catalog)
    {
        // Position sets the file number, from 1: Paddies is pet_bg_1 and BackAlley pet_bg_9.
        // Inserting a ground renumbers those after it.
        Feature[] grounds = [Paddies, Mansion, Riverside, Tavern, Racetrack, FishHill, Schoolyard, Plaza, BackAlley];
        foreach (var (index, ground) in grounds.Index())
            Add(catalog, $"pet_bg/pet_bg_{index + 1}", Decor, ground);
        Add(catalog, "pet_bg/pvp_bg", Decor, Arena);

        // Numbers start at 0 here, unlike the grounds. Barrels fills both 6 and 9; dropping the
        // second would move Kennel from 10 to 9.
        Feature[] ornaments =
        [
            Scarecrow,
            Thatch,
            Fountain,
            Blossom,
            Tent,
            Stall,
            Barrels,
            StreetLamp,
            Bamboo,
            Barrels,
            Kennel,
        ];
        // An ornament stands with its foot at the bottom centre of a 360 by 520 picture, so it has
        // 180 to either side and 520 above.
        foreach (var (index, ornament) in ornaments.Index())
            catalog.Add(
                $"pet_bg/ornament_{index}",
                360,
                520,
                pen => new Plot(pen, Decor, index).Put(ornament, 180, 520)
            );
    }

    private static void Paddies(Plot p)
    {
        Behind(p, Noon, 1);
        p.Box(0, -150, Heavens.Width, 150, 0xA9D49A);
        p.Across(4, 470, (x, i) => p.Put(i % 2 == 0 ? Thatch : Tree, x, -146, 0.75f));
        // The strips of water start at -128, -86 and -44, each 30 high with 12 of green between.
        // Nearer rows have fewer tufts set wider, 40 by 50, 35 by 59 and 30 by 68, so each row
        // still spans at least 2000.
        for (var row = 0; row < 3; row++)
        {
            var y = -128 + row * 42;
            p.Box(0, y, Heavens.Width, 30, 0xB9E2DC);
            p.Across(
                40 - row * 5,
                50 + row * 9,
                (x, _) => p.Line($"M{x - 10} {y}l10 22v-30v30l10 -22", p.Leaf.Shade, 4)
            );
        }
        Earth(p, 0xD4BA8C);
    }

    private static void Mansion(Plot p)
    {
        Behind(p, new(0x8C9CE8, 0xFFE0D0, Horizon.Hills), 2);
        p.Block(1200, 340, 0xF0DDC8);
        p.Solid("M0 -336H630L560 -450H0Z", p.Roof);
        p.Across(11, 104, (x, _) => p.Arch(x, -200, 52, 96, Lamp));
        p.Across(11, 104, (x, _) => p.Arch(x, -50, 52, 96, Glass));
        p.Solid("M0 -370H250L0 -530Z", Snow);
        p.Box(0, -372, 420, 372, 0xE0C9B8);
        p.Disc(0, -430, 34, Gold);
        p.Arch(0, 0, 100, 190, Wood);
        p.Across(4, 132, (x, _) => p.Box(x, -372, 36, 372, Snow));
        p.Across(2, 1560, (x, _) => p.Put(Tree, x, 0, 1.2f));
        p.Across(2, 1260, (x, _) => p.Box(x, -62, 720, 90, p.Leaf.Shade, 30));
        Paved(p, Stone, Snow.Faded(0.4f));
    }

    private static void Riverside(Plot p)
    {
        Behind(p, new(0x70A8EE, 0xFCE4DC, Horizon.City), 3);
        p.Put(Landmarks.HillTower, -420, -150, 0.7f);
        p.Across(4, 150, (x, i) => p.Put(i == 2 ? Skyscraper : Flats, x + 480, -150, 0.55f, i));
        p.Pen.Gradient(Shape.Box(-960, -152, Heavens.Width, 152), 0xA8D8F0, 0x7CB4E4);
        // The remainder scatters the ripples the same way on every run: 0, 23, 46, 9 and so on,
        // below 60, which keeps them on the water.
        p.Across(12, 160, (x, i) => p.Box(x, -80 + i * 23 % 60, 80, 5, Snow.Faded(0.6f), 3));
        p.Across(8, 260, (x, _) => p.Line($"M{x - 130} -110v-70q130 -130 260 0h-260", Red, 11));
        p.Across(2, 1680, (x, _) => p.Put(Blossom, x, 0, 1.2f));
        Earth(p, 0xA6D096);
    }

    private static void Tavern(Plot p)
    {
        // The scene is indoors, so a wall gradient replaces Behind. Shape.Box takes a left edge,
        // hence -960, while the plot's own Box is centred on x.
        p.Pen.Gradient(Shape.Box(-960, -GroundTop, Heavens.Width, GroundTop), 0x8E6C7C, 0xDDB48E);
        p.Across(5, 460, (x, _) => p.Box(x, -GroundTop, 44, GroundTop, Wood.Shade));
        p.Box(0, -620, Heavens.Width, 40, Wood.Shade);
        p.Across(8, 230, (x, _) => p.Put(Lantern, x, -582, 1.2f));
        foreach (var shelf in new[] { -350, -230 })
        {
            // Shelf heights are negative, so subtracting them keeps the shift positive: bottle 2
            // gets 354 on the upper shelf and 234 on the lower.
            p.Across(13, 62, (x, i) => p.Put(Bottle, x, shelf, shift: i * i - shelf));
            p.Box(0, shelf, 876, 16, Wood.Shade);
        }
        string[] menu = ["파전", "막걸리", "두부김치", "골뱅이"];
        foreach (var (i, dish) in menu.Index())
        {
            // Dishes 0 and 1 hang on the left, 2 and 3 on the right, at -420 and -330. A fifth
            // would land on the third.
            var (x, y) = (i < 2 ? -690 : 690, -420 + i % 2 * 90);
            p.Box(x, y, 220, 68, Lamp, 8);
            p.Pen.Text(dish, x, y + 34, 38, Wood.Shade);
        }
        p.Block(1000, 140, Wood);
        p.Box(0, -156, 1050, 26, Wood.Light, 10);
        Paved(p, Wood, Wood.Shade.Faded(0.6f));

        static void Bottle(Plot p) => p.Solid("M0 0H20V-46L8 -60V-84H0Z", p.Wall);
    }

    private static void Racetrack(Plot p)
    {
        Behind(p, Noon with { Horizon = Horizon.City }, 5);
        Stands(p);
        // One pass makes a chequer: squares alternate between two rows, and the gaps show the
        // stone front painted by Stands, which must therefore come first.
        p.Across(48, 40, (x, i) => p.Box(x, -80 + i % 2 * 40, 40, 40, p.Roof.Shade));
        Floor(p, 0x8C86AC);
        p.Across(8, 260, (x, _) => p.Box(x, 90, 140, 12, Snow.Faded(0.7f), 4));
    }

    private static void FishHill(Plot p)
    {
        Behind(p, new(0x7CC4E4, 0xFFF0C4, Horizon.Hills), 6);
        p.Fill("M-960 0V-200Q-500 -380 0 -140Q500 -340 960 -180V0Z", 0xB4DCA0);
        p.Across(4, 500, (x, i) => p.Put(i % 2 == 0 ? Blossom : Tree, x, -190, 0.6f));
        p.Across(3, 640, (x, _) => p.Put(Rack, x));
        Earth(p, 0xA6D096);

        static void Rack(Plot p)
        {
            p.Line("M-220 -6V-250M220 -6V-250M-240 -226H240", Wood, 13);
            p.Across(6, 68, (x, _) => p.Put(Fish, x, -222));
        }

        // Hangs down from its origin instead of standing on it. Tied at -222, its tail ends at
        // -76, clear of the ground.
        static void Fish(Plot p)
        {
            p.Solid("M0 0Q44 50 6 116L22 146L0 136Z", Gold);
            p.Disc(6, 30, 4, p.Roof);
        }
    }

    private static void Schoolyard(Plot p)
    {
        Behind(p, Noon, 7);
        p.Block(1100, 300, 0xF2DCB4);
        p.Box(0, -316, 1130, 24, Red, 6);
        p.Windows(12, 3, -266, 86, 58, 48);
        p.Put(Landmarks.ClockTower, 0, 0, 0.9f, 2);
        p.Across(2, 1480, (x, _) => p.Put(Blossom, x, 0, 1.1f));
        p.Across(2, 960, (x, _) => Bunting(p, x, -560));
        Floor(p, 0xE4C89C);
        p.Line("M-960 60H960M-960 150H960M700 60l70 90", Snow.Faded(0.7f), 7);
    }

    private static void Plaza(Plot p)
    {
        Behind(p, new(0x78A4E8, 0xF6E6DC, Horizon.Peaks), 8);
        p.Across(2, 1640, (x, i) => p.Put(Skyscraper, x, 0, 1.15f, i));
        p.Box(0, -130, Heavens.Width, 130, Stone);
        p.Box(0, -152, Heavens.Width, 28, p.Roof);
        p.Put(Landmarks.PalaceGate, 0, 0, 1.15f);
        p.Across(2, 1140, (x, _) => p.Put(Pine, x, 0, 0.9f));
        Paved(p, 0xCFC6CE, Snow.Faded(0.5f));
    }

    private static void BackAlley(Plot p)
    {
        // The copy keeps the same pen but has darker colours and its own words. Only what is drawn
        // through night takes them; Behind and Paved still get p.
        var night = p with
        {
            Decor = new([0x7C74A8, 0x8C7098, 0x6C80A4], 0x504878, p.Leaf, "전당포,당구장,여인숙,오락실,심야식당,다방"),
        };
        Behind(p, new(0x1E1C48, 0x9A5C94, Horizon.City, Luminary.Moon), 9);
        night.Across(6, 330, (x, i) => night.Put(Shop, x, 0, 1.04f, i));
        night.Across(3, 660, (x, _) => night.Put(StreetLamp, x));
        Paved(p, 0x645C88, Glass.Faded(0.12f));
    }

    private static void Arena(Plot p)
    {
        Behind(p, new(0x5C58B8, 0xFFB89C, Horizon.Peaks), 10);
        Stands(p);
        p.Across(9, 220, (x, _) => p.Arch(x, 0, 80, 68, p.Roof));
        Floor(p, 0xE0C098);
        p.Line(Shape.Oval(0, 125, 760, 76), Snow.Faded(0.55f), 9);
    }

    private static void Stands(Plot p)
    {
        // Tiers run from back to front, at -230, -160 and -90, so that nearer fans cover those
        // behind. Callers then decorate the lowest 80 and lay the floor.
        for (var tier = 3; tier > 0; tier--)
        {
            var y = -20 - tier * 70;
            p.Box(0, y - 60, Heavens.Width, 70, p.Roof.Mix(Stone, tier * 0.15f));
            // The rows hold 36, 35 and 34 fans. Going from even to odd moves a row by half a
            // space, 29, against the next. The remainder is 0 or 1, so a fan sits level or 4
            // lower.
            p.Across(33 + tier, 58, (x, i) => p.Put(Fan, x, y + i * i % 3 * 4, shift: i * i + i / 3));
            p.Box(0, y, Heavens.Width, 14, Stone);
        }
        p.Box(0, -80, Heavens.Width, 80, Stone.Light);
        // Strings 640 wide, 640 apart, end at 320 and 960 on either side, where the four poles
        // stand. Change the widths and both spacings together.
        p.Across(3, 640, (x, _) => Bunting(p, x, -460, 640));
        p.Across(4, 640, (x, _) => p.Box(x, -480, 14, 400, Stone.Light, 7));

        static void Fan(Plot p)
        {
            p.Arch(0, 2, 38, 26, p.Wall);
            p.Disc(0, -34, 14, p.Wall.Light);
        }
    }

    private static void Bunting(Plot p, float centre, float y, float width = 960)
    {
        p.Line($"M{centre - width / 2} {y}q{width / 2} 140 {width} 0", Snow, 3);
        // Flags follow the string, whose control point lies 140 down, so that it sags by half of
        // that, 70, in the middle. With a width of 960, the flag at x = 0 hangs from y + 70 and
        // the one at x = 434 from about y + 13; at the string's ends the drop is 0.
        p.Across(
            (int)(width / 64),
            62,
            (x, i) =>
                p.Fill(
                    $"M{centre + x - 20} {y + 70 - 280 * x * x / (width * width)}h40l-20 46Z",
                    p.Decor.Walls[i % p.Decor.Walls.Length].Light
                )
        );
    }

    private static void Scarecrow(Plot p)
    {
        p.Line("M0 -6V-260M-130 -200H130", Wood, 14);
        p.Solid("M0 -90H56L44 -176H100V-222H0Z", Red);
        p.Disc(0, -262, 42, Snow);
        p.Line("M-16 -264v4M16 -264v4M-12 -244q12 10 24 0", p.Roof, 6);
        p.Solid("M0 -280H88L0 -346Z", Gold);
    }

    private static void Fountain(Plot p)
    {
        p.Pen.BothSides(() => p.Line("M0 -170Q20 -380 80 -260Q116 -180 120 -60", Glass, 13));
        p.Solid("M0 0H140L160 -64H22V-140Q80 -150 88 -186H0Z", Snow);
    }

    private static void Tent(Plot p)
    {
        p.Solid("M0 0H165Q120 -190 0 -200Z", Gold);
        p.Solid("M0 0H66Q44 -110 0 -150Z", p.Roof);
    }

    private static void Barrels(Plot p)
    {
        // The middle barrel is raised by one barrel's height, 140, to rest on the two beside it.
        p.Across(3, 70, (x, i) => p.Put(Barrel, x, i == 1 ? -140 : 0));

        static void Barrel(Plot p)
        {
            p.Solid("M0 0H52Q80 -70 52 -140H0Z", Wood.Light);
            p.Line("M-59 -34H59M-59 -106H59", p.Roof, 9);
        }
    }

    private static void Kennel(Plot p)
    {
        p.Solid("M0 0H130V-180L0 -290Z", Gold);
        p.Line("M-155 -166L0 -298L155 -166", Red, 32);
        p.Arch(0, 0, 120, 130, p.Roof);
        p.Box(0, -194, 170, 46, Snow, 10);
        p.Pen.Text("두칠하우스", 0, -171, 29, p.Roof);
    }
}
