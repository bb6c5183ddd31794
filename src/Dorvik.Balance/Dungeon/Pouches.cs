using System.Globalization;

namespace Dorvik.Balance;

/// <summary>What the grades of the bead dungeon's pouches mean: names, walking speed, bead slots and sale.</summary>
public static class Pouches
{
    public const int MaxGrade = 24;

    /// <summary>How many pouches of a grade combine into one of the next.</summary>
    public const int Combined = 5;

    /// <summary>The grade letters from the lowest; each comes in three steps of one, two and three letters.</summary>
    public const string Letters = "CBASRULM";

    /// <summary>The bit coins of a sold pouch, from grade 18 up.</summary>
    private static readonly int[] SaleFromGrade18 = [2, 12, 72, 430, 2_600, 16_000, 100_000];

    /// <summary>The name of a grade 1 to 24; empty for any other.</summary>
    public static string bag_names(int sc) => sc is >= 1 and <= MaxGrade ? $"주머니 {GradeLetters(sc)}등급" : "";

    /// <summary>The letters of a grade 1 to 24, such as "CC" for 2.</summary>
    public static string GradeLetters(int grade) => new(Letters[(grade - 1) / 3], (grade - 1) % 3 + 1);

    /// <summary>The walking factor of the own character with the pouch; grade 0, no pouch, is the default.</summary>
    public static float Get_Bag_Dor_Speed(int n) => (n * 0.4f + 1) * 0.3f;

    /// <summary>The pouch list's effect text: the speed as a factor of walking bare, then the bead slots.</summary>
    public static string Get_Bag_Dor_Power_Acc(int n)
    {
        var tenths = Get_Bag_Dor_Speed(n) * 3.3333f * 10;
        var factor = MathF.Round(tenths) / 10;
        return $"이동속도 {factor.ToString("N1", CultureInfo.InvariantCulture)}배\n구슬 {BeadSlots(n)}개 장착";
    }

    /// <summary>The bit coins that a sold pouch pays.</summary>
    public static int Get_Bag_Sell_Value(int n) => n is >= 18 and <= MaxGrade ? SaleFromGrade18[n - 18] : 0;

    /// <summary>How many beads the pouch holds; one for anything outside the grades.</summary>
    public static int BeadSlots(int n) =>
        n switch
        {
            < 5 or > MaxGrade => 1,
            <= 8 => 2,
            <= 12 => 3,
            <= 15 => 4,
            <= 18 => 5,
            <= 21 => 6,
            <= 23 => 7,
            _ => 8,
        };
}
