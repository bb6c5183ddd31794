namespace Dorvik.Balance;

/// <summary>Merging ddakji into fewer of a higher star of the same colour, for diamonds.</summary>
public static class DdakMerge
{
    public const int Price = 100;

    /// <summary>The 9-star red and blue and the special number 3 merge into nothing higher.</summary>
    public static bool CanBeSource(int cell) => DdakCells.IsCell(cell) && cell is not (9 or 19 or 23);

    /// <summary>A target of the source's colour, not below it.</summary>
    public static bool CanBecome(int source, int target) =>
        DdakCells.IsCell(target) && DdakCells.Colour(target) == DdakCells.Colour(source) && target >= source;

    /// <summary>
    /// The chance in percent that a merge succeeds: each star climbed makes it five times smaller, and more ddakji put
    /// in for each one asked for make it larger, up to 100. The cells are those of the merge board, of one colour.
    /// </summary>
    public static float Chance(int source, int sourceCount, int target, int targetCount)
    {
        var climbed = target - source;
        var factor = climbed >= 1 ? (int)Math.Pow(5, climbed) : 1;
        return Math.Min((float)sourceCount / factor * 100f / targetCount, 100f);
    }
}
