/*
 * Registers 141 badge pictures and one ruby with the catalog. Badge works out colours, pattern and
 * sign from the number alone, so nothing is stored per badge and the same number gives the same
 * picture. It paints the shield first, then the pattern inside it, then the sign on top.
 */
using static Dorvik.Art.Shape;

namespace Dorvik.Art;

/// <summary>
/// The 141 family badges, one recipe: a shield in one of twelve colours, split by one of four patterns, with one of
/// twelve signs on it. Neighbouring numbers differ in all three. Also the family ruby.
/// </summary>
internal sealed class FamilyBadges : IArtFamily
{
    public const int Count = 141;

    private static readonly Paint[] Fields =
    [
        0xE8504A,
        0x3F7FE0,
        0x47B86B,
        0xF2B33D,
        0x8E5BD9,
        0x2BB5B8,
        0xE0709F,
        0x6D7A8C,
        0xD9793A,
        0x4B5CC4,
        0x9BC53D,
        0xB0413E,
    ];

    private static readonly Func<Paint, Action<Pen>>[] Signs =
    [
        Emblems.Sheriff,
        Emblems.Heart,
        Emblems.Bolt,
        Emblems.Plus,
        Emblems.Moon,
        Emblems.Arrow,
        Emblems.Bow,
        Emblems.Flame,
        Emblems.Gem,
        Emblems.Orb,
        p => Emblems.Sun(p, 0xFFF2B0),
        p => Emblems.Flower(p, 0xFFE066),
    ];

    private const string ShieldPath = "M0 -58L50 -42Q52 14 0 58Q-52 14 -50 -42Z";

    public void Register(Catalog catalog)
    {
        for (var n = 1; n <= Count; n++)
        {
            // A for loop shares one n among its lambdas, and n ends at 142; the copy keeps each
            // lambda on its own number.
            var badge = n;
            catalog.Add($"guild_badge/badge{badge}", 128, 128, pen => pen.At(64, 64, () => Badge(pen, badge)));
        }
        catalog.Add("guild/ruby", 96, 96, pen => pen.At(48, 50, () => Ruby(pen)));
    }

    private static void Badge(Pen pen, int n)
    {
        var field = Fields[(n - 1) % Fields.Length];
        var second = Fields[(n * 5 + 3) % Fields.Length];
        // The term (n - 1) / 12 moves the sign on by one after every twelve badges: 1 and 13 share
        // both colours and the pattern, but take signs 7 and 8. As 141 is below 12 x 12, no pair
        // of field and sign comes twice.
        var sign = Signs[(n * 7 + (n - 1) / Fields.Length) % Signs.Length];
        pen.Outline = 6;
        pen.Shaded(ShieldPath, field);
        pen.Within(
            ShieldPath,
            () =>
            {
                // Changes after every three numbers: 1 to 3 give 0 and stay plain, 4 to 6 give 1,
                // the right half.
                switch ((n - 1) / 3 % 4)
                {
                    case 1:
                        pen.Flat(Box(0, -60, 60, 120), second.Faded(0.85f));
                        break;
                    case 2:
                        pen.Flat(Box(-60, -8, 120, 18), second.Faded(0.85f));
                        break;
                    case 3:
                        pen.Flat("M-60 -60L60 60V-60Z", second.Faded(0.6f));
                        break;
                }
            }
        );
        pen.Outline = 4;
        pen.At(0, -2, () => sign(Paint.White)(pen), scale: 0.72f);
    }

    private static void Ruby(Pen pen)
    {
        pen.Outline = 5;
        pen.Shaded("M-30 -14L-16 -32H16L30 -14L0 34Z", 0xE0304F);
        pen.Outline = 0;
        pen.Flat("M-16 -32L-6 -14H6L16 -32Z", 0xFF8AA0);
        pen.Flat("M-30 -14H30L0 34Z", ((Paint)0xB01E3A).Faded(0.45f));
    }
}
