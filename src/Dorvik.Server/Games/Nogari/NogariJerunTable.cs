namespace Dorvik.Server;

/// <summary>
/// Ours: the odds of a nogari buff's lines, out of 100. A blank, or a tail in one of the bands, each band its own
/// grade: from 1.01 times up to 1.80. The buff multiplies whole flights, so its lines stay well below the war's.
/// </summary>
internal static class NogariJerunTable
{
    private static readonly (int Weight, int Grade, int Low, int High)[] Lines =
    [
        (40, 0, 0, 0),
        (30, 1, 1, 5),
        (18, 2, 6, 15),
        (8, 3, 16, 30),
        (3, 4, 31, 50),
        (1, 5, 51, 80),
    ];

    private static readonly int[] Weights = [.. Lines.Select(line => line.Weight)];

    /// <summary>The five lines of one roll; a blank is 0.</summary>
    public static int[] Roll(Random random) => BuffRolls.Roll(random, Lines, Weights);

    /// <summary>The product that a set multiplies a flight by: the lines of a grade count.</summary>
    public static double Product(int[] set) => JerunBuff.WarProduct(set);
}
