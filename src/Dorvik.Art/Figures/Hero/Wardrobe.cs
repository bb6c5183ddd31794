using static Dorvik.Art.Hues;

namespace Dorvik.Art;

internal static class Wardrobe
{
    public static Dictionary<int, Outfit> Outfits { get; } =
        new()
        {
            [1] = new(Blue, Gold)
            {
                Front = pen => pen.Fill(Shape.Star(4, -2, 27, 13), Gold),
                Forearms = null,
                Boots = null,
                Pants = Navy,
                Belt = Leather,
            },
        };
    public static Headgear DustMask => new();
    public static Action<Pen> CardboardWings => Wings.Own;

    public static string PartPrefix(int code) => "armor2/a0_";
}
