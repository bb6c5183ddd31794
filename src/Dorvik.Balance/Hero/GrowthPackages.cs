/*
 * Turns a package number into a multiplier by using it as the index into a factor table, whose
 * entry 0 is 1 for no package.
 */
namespace Dorvik.Balance;

/// <summary>What the growth packages 1 to 10 multiply. Only the highest one owned counts.</summary>
public static class GrowthPackages
{
    private static readonly double[] AttackFactors =
    [
        1,
        1e8,
        3.90625e21,
        5.96046447753906e40,
        3.5527136788005e65,
        8.27180612553028e95,
        2.82429536481e131,
    ];

    private static readonly double[] DragAttackFactors =
    [
        1,
        100,
        500,
        2500,
        12_500,
        62_500,
        3e5,
        1.5e6,
        7.5e6,
        5e7,
        5e11,
    ];
    private static readonly int[] GoldFactors = [1, 100, 500, 2500, 12_500, 62_500];

    public static BigFloat Attack(int package, bool dragRun) =>
        At(dragRun ? DragAttackFactors : AttackFactors, package);

    public static int Gold(int package) => At(GoldFactors, package);

    /// <summary>
    /// Packages past a table's end keep its last factor, so gold stays at 62,500 from package 5 on,
    /// and a negative number counts as 0.
    /// </summary>
    private static T At<T>(T[] factors, int package) => factors[Math.Clamp(package, 0, factors.Length - 1)];
}
