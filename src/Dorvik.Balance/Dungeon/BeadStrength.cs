namespace Dorvik.Balance;

/// <summary>The bead dungeon's attack upgrade: what each level costs in hero coins, and what it multiplies.</summary>
public static class BeadStrength
{
    /// <summary>
    /// The coins that raise an upgrade of the kind from the level by one: the prices of the first three enhancement
    /// lines, without their discount. A kind other than 2 or 3 pays as the first.
    /// </summary>
    public static BigInt NextLevel(int kind, int level) =>
        EnhancementPrices.NextLevel(kind is 2 or 3 ? kind : 1, level, discountPercent: 0);

    /// <summary>What the level multiplies the dungeon's powers by: 1 at level 1, a tenth more for each level above.</summary>
    public static float Factor(int level) => (float)((float)level * 0.1f) + 0.9f;
}
