using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// Ours: the practice families that every tier of the war holds, so that a real family always meets a rival. Each
/// fields fifty practice fighters, signed up and placed, stronger in the higher tiers and at the front of a line.
/// </summary>
internal static class WarRivals
{
    public const int Tiers = 3;

    /// <summary>Name, badge and family buff of the rivals in each tier.</summary>
    private static readonly (string Name, int Badge, long Buff)[] Families =
    [
        ("붉은늑대", 21, 3),
        ("푸른매", 58, 5),
        ("황금사자", 77, 8),
        ("은빛여우", 120, 12),
    ];

    public static IEnumerable<WarRival> Of(int tier) =>
        Families.Select(
            (family, i) =>
                new WarRival(tier, i + 1, $"{family.Name}{tier}", family.Badge, family.Buff * (Tiers + 1 - tier))
        );

    /// <summary>A rival fighter's weapon and armor code: finer gear a tier up, the same along a line.</summary>
    public static int Gear(int tier, int place) => 10 * (Tiers + 1 - tier) + (place - 1) / GuildFightRequests.PerLine;

    /// <summary>The 바르크타 power of a rival's fighter: a thousand times more a tier up, less further back.</summary>
    public static string Power(int tier, int place) =>
        (
            System.Numerics.BigInteger.Pow(10, 9 + 3 * (Tiers - tier)) * (GuildFightRequests.Places + 10 - place)
        ).ToString(CultureInfo.InvariantCulture);
}

/// <summary>A practice family of the war: its tier, number in the tier, name, badge and family buff.</summary>
internal sealed record WarRival(int Tier, int Number, string Name, int Badge, long Buff)
{
    /// <summary>The fifty fighters on their places, each striking with 바르크타 alone.</summary>
    public WarEntry[] Places =>
        [
            .. Enumerable
                .Range(1, GuildFightRequests.Places)
                .Select(place =>
                {
                    var gear = WarRivals.Gear(Tier, place);
                    var entry = new WarEntry
                    {
                        Member = place,
                        Nickname = $"{Name}-{place}",
                        Weapon = gear,
                        Armor = gear,
                    };
                    (entry.Powers[0], entry.Chances[0]) = (WarRivals.Power(Tier, place), 100);
                    return entry;
                }),
        ];
}
