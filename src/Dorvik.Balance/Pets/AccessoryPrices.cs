namespace Dorvik.Balance;

/// <summary>What an accessory's next upgrade costs, by the upgrades already bought, and what a copy sells for.</summary>
public static class AccessoryPrices
{
    public const long Dalgona = 50_000;
    public const long BitCoins = 10_000;

    public static BigInt Gold(int upgrades) =>
        Curve.Repeating(1.02f, upgrades - 27, 116, 4.1234e11f, 135 + upgrades / 25);

    public static BigInt Shrimp(int upgrades) => Curve.Creeping(1.03f, upgrades, 78, 994_004);

    public static long DogHoney(int upgrades, int kind) =>
        kind is 27 or 28 ? 1_000_000_000 : (long)Curve.Creeping(1.02f, upgrades, 116, 50) * (kind is 22 or 23 ? 9 : 1);

    public static BigInt Sale(int kind, long copies = 1) =>
        Math.Max(copies, 0) * BigInt.Pow(5, Math.Max(kind, 0)) * Curve.TenTo(144);
}
