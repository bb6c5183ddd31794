namespace Dorvik.Balance;

/// <summary>The bead dungeon's attack upgrade: what each level costs in hero coins, and what it multiplies.</summary>
public static class BeadStrength
{
    /// <summary>The coins that raise an upgrade of the kind from the level by one.</summary>
    public static BigInt NextLevel(int kind, int level) =>
        level switch
        {
            <= 0 => 0,
            1 => 20,
            2 => 50,
            3 => 100,
            <= 11 => Curve.Price(1.5f, level - 3, 220),
            <= 61 => Curve.Price(1.1f, level - 3, 3759),
            <= 156 => Curve.Price(1.05f, level - 58, 840_647),
            <= 2_000 => Curve.Creeping(1.03f, level - 153, 78, 99_400_650f) * KindFactor(kind, level),
            <= 2_700 => Curve.Repeating(1.05f, level - 27, 47, 1_123_456, -16) * KindFactor(kind, level),
            <= 5_000 => Curve.Repeating(1.03f, level - 27, 78, 523_456, 7) * KindFactor(kind, level),
            <= 6_000 => Curve.Repeating(1.02f, level - 27, 116, 4.123456e8f, 25) * KindFactor(kind, level),
            _ => Curve.Repeating(1.11f, level - 1_928, 22, 1_123_456, -106) * KindFactor(kind, level),
        };

    /// <summary>What the level multiplies the dungeon's powers by: 1 at level 1, a tenth more for each level above.</summary>
    public static float Factor(int level) => (float)((float)level * 0.1f) + 0.9f;

    private static int KindFactor(int kind, int level) =>
        (kind, level) switch
        {
            (2, <= 6_000) => 2,
            (3, <= 6_000) => 3,
            (2, _) => 5,
            (3, _) => 15,
            _ => 1,
        };
}
