namespace Dorvik.Balance;

/// <summary>Grades and set bonuses of the ddakji options.</summary>
public static class DDakOptionBalance
{
    public const int Grades = 4;

    /// <summary>By grade from 1, then by matched lines from 1.</summary>
    static readonly int[][] SetBonuses =
    [
        [109, 263, 505, 894],
        [11_225, 28_845, 60_000, 116_961],
        [11_892_071, 34_641_016, 84_852_814, 200_000_000],
    ];

    /// <summary>How many times the usual values the options of a stat roll.</summary>
    public static int ValueScale(int Optionnum) =>
        Optionnum switch
        {
            2 => 12,
            3 or 8 or 9 => 4,
            _ => 1,
        };

    /// <summary>The grade, 0 to 3, of an option with value <paramref name="stat"/>.</summary>
    public static int SetOptionRank(BigFloat stat, int Optionnum) =>
        (stat / ValueScale(Optionnum)).ToDouble() switch
        {
            >= 3 and < 6 => 1,
            >= 6 and < 11 => 2,
            > 199 and < 401 => 3,
            _ => 0,
        };

    /// <summary>The set bonus for <paramref name="Lv"/> matched lines of a grade within one type.</summary>
    public static BigFloat CollBuff_Stat(int Rank, int Lv) =>
        (Rank, Lv) is (>= 1 and < Grades, >= 1 and <= 4) ? SetBonuses[Rank - 1][Lv - 1] : 1;
}
