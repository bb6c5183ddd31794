namespace Dorvik.Protocol;

/// <summary>The grades of the weapon, armor and tile draws, which rise with the items drawn.</summary>
public static class DrawGrades
{
    public const int Top = 35;
    public const int TopTileLevel = 14;

    private const int LateStep = 10_000;
    private const int TilesPerLevel = 200_000;

    private static readonly int[] EarlyLimits = [50, 150, 1_000, 5_000];

    /// <summary>The highest count that still has this grade.</summary>
    public static int Limit(int grade) =>
        grade <= EarlyLimits.Length ? EarlyLimits[grade - 1] : (grade - EarlyLimits.Length) * LateStep;

    public static int Of(int count) => 1 + Enumerable.Range(1, Top - 1).Count(grade => count > Limit(grade));

    /// <summary>The grade after a draw. One that was granted stays until the count has left the first step.</summary>
    public static int Refreshed(int grade, int count) => count > Limit(1) ? Of(count) : grade;

    public static int TileLevel(int count) => Math.Min(count / TilesPerLevel + 1, TopTileLevel);

    /// <summary>The count at which the tile draw leaves this level.</summary>
    public static int TileGoal(int level) => level * TilesPerLevel;
}
