/*
 * Registers 22 jar pictures, numbered by their place in Kinds, so reordering that table gives the
 * goods other paths. Draw paints jar, label, icon, lid and stars in that order, the later over the
 * earlier. It gets the goods' icon from the catalog by path when the drawing runs.
 */
namespace Dorvik.Art;

/// <summary>The jars of the honey dungeon: the colour and the label tell the goods, the lid and its stars the tier.</summary>
internal sealed class Jars : IArtFamily
{
    private sealed record Goods(string Icon, Paint Glaze);

    /// <summary>
    /// Static fields are set in the order written: Medals and Diamonds must stand above
    /// CommonGoods, and that above Kinds, or the tables would be built from nulls.
    /// </summary>
    private static readonly Goods Medals = new("honey/scissors_icon", 0x9A6BF0);
    private static readonly Goods Diamonds = new("icon/diamond", 0x4AA8FF);

    private static readonly Goods[] CommonGoods =
    [
        new("icon/gold", 0xE8A650),
        new("ui/ddukbob", 0x5FD38A),
        new("honey/shrimp", 0xFF7F8F),
        new("honey/honey", 0xB06A35),
        Medals,
        Diamonds,
    ];

    /// <summary>
    /// Three tiers of six goods fill h1 to h18; the four extras follow as h19 to h22.
    /// </summary>
    private static readonly (Goods Goods, int Tier)[] Kinds =
    [
        .. Enumerable.Range(1, 3).SelectMany(tier => CommonGoods.Select(goods => (goods, tier))),
        (Medals, 4),
        (Diamonds, 4),
        (new("weapon/Gear_Pcs", 0x6B7399), 1),
        (new("VEK/Pattern_Pcs", 0x4CC9C0), 1),
    ];

    private static readonly Paint[] Lids = [0xD98A52, 0xC3CDE6, 0xFFC83D, 0xFF5470];

    public void Register(Catalog catalog)
    {
        foreach (var (index, (goods, tier)) in Kinds.Index())
            catalog.Add(
                $"honey_imgs_loaded2/h{index + 1}",
                128,
                128,
                pen => Draw(pen, goods.Glaze, catalog.Find(goods.Icon)!, tier)
            );
    }

    private static void Draw(Pen pen, Paint glaze, Sprite icon, int tier)
    {
        pen.Outline = 5;
        pen.Shaded("M34 30H94Q124 54 112 92Q104 120 84 120H44Q24 120 16 92Q4 54 34 30Z", glaze);
        pen.Flat(Shape.Circle(64, 78, 33), glaze.Mix(Paint.White, 0.7f));
        pen.Stamp(icon, 64, 78, 58);
        pen.Shaded(Shape.Box(22, 10, 84, 26, 10), Lids[tier - 1]);
        pen.Outline = 2;
        // The row is centred on x 64: three stars stand at 46, 64 and 82.
        for (var star = 0; star < tier; star++)
            pen.Fill(Shape.Star(64 + (star - (tier - 1) / 2f) * 18, 23, 9, 4.5f), Paint.White);
    }
}
