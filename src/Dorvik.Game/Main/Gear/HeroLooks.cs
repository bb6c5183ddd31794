/*
 * Both public methods come down to Wear, which takes a weapon, a lookup from part number to art,
 * and a head size. They differ only in that lookup: gear uses one armor for all parts, a costume
 * picks a slot for each.
 */
using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>Dresses a figure of the hero, in his gear or in a costume.</summary>
public static class HeroLooks
{
    private const int LastUpperPart = 8;
    private const float HeadGrowth = 0.2f;

    public static void WearGear(this Figure hero, int weapon, int armor) =>
        hero.Wear(weapon, part => BalanceManager.armor_ads(armor, part), headSize: 1);

    /// <summary>
    /// Part 0 is the wings, 1 the head, 2 to 8 the upper body and the rest the lower body. The
    /// dictionary needs an entry for each slot read, or the lookup throws.
    /// </summary>
    public static void WearCostume(this Figure hero, IReadOnlyDictionary<CostumeSlot, int> costume) =>
        hero.Wear(
            costume[CostumeSlot.Weapon],
            part =>
                part switch
                {
                    0 => BalanceManager.wing_ads(costume[CostumeSlot.Wings]),
                    1 => BalanceManager.armor_ads(costume[CostumeSlot.Head], part),
                    <= LastUpperPart => BalanceManager.armor_ads(costume[CostumeSlot.UpperBody], part),
                    _ => BalanceManager.armor_ads(costume[CostumeSlot.LowerBody], part),
                },
            costume[CostumeSlot.HeadSize]
        );

    private static void Wear(this Figure hero, int weapon, Func<int, string?> parts, int headSize)
    {
        hero.Dress(HeroFigure.Armor(parts));
        hero.Dress(HeroFigure.Weapon(weapon));
        // Size 1 gives scale 1 and size 10 gives 2.8. Gear passes 1, which also undoes the head
        // size of an earlier costume.
        hero.SetBoneScale(HeroFigure.Head, 1 + HeadGrowth * (headSize - 1));
    }
}
