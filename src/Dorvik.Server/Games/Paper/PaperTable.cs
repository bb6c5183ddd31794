namespace Dorvik.Server;

/// <summary>
/// What the server alone decides of the paper lottery: how many of each grade a type's board of 400 papers holds, the
/// period's number, and the lines of the record of recent plays.
/// </summary>
public static class PaperTable
{
    /// <summary>The papers of grades 1 to 13 on a board of the usual types.</summary>
    private static readonly int[] Usual = [1, 2, 3, 5, 8, 12, 20, 25, 30, 40, 60, 84, 110];

    /// <summary>Board 2's costly types, whose best prizes are rarer still.</summary>
    private static readonly int[] Costly = [1, 1, 2, 4, 6, 10, 16, 24, 36, 50, 70, 80, 100];

    /// <summary>The papers of each grade, 1 first, by board and type; every row adds up to 400.</summary>
    public static readonly IReadOnlyDictionary<(int Board, int Type), int[]> GradeCounts = new Dictionary<
        (int, int),
        int[]
    >
    {
        [(1, 1)] = Usual,
        [(1, 2)] = Usual,
        [(1, 3)] = Usual,
        [(1, 4)] = Usual,
        [(1, 5)] = Usual,
        [(1, 6)] = Usual,
        [(1, 7)] = Usual,
        [(1, 8)] = Usual,
        [(1, 9)] = Usual,
        [(1, 10)] = Usual,
        [(2, 1)] = Usual,
        [(2, 2)] = Usual,
        [(2, 3)] = Usual,
        [(2, 4)] = Usual,
        [(2, 10)] = Costly,
        [(2, 11)] = Costly,
        [(2, 12)] = Costly,
    };

    /// <summary>The types that each board plays.</summary>
    public static int[] Types(int board) =>
        [.. GradeCounts.Keys.Where(key => key.Board == board).Select(key => key.Type)];

    /// <summary>The first day of the first period: periods are Seoul days, numbered from 1.</summary>
    private static readonly DateOnly FirstDay = new(2024, 1, 1);

    public static int Period(DateOnly day) => day.DayNumber - FirstDay.DayNumber + 1;

    /// <summary>How many plays the record of recent plays shows, the newest first.</summary>
    public const int LogLines = 30;

    /// <summary>A play as the record shows it; the player is named by his nickname alone.</summary>
    public static string LogLine(DateTimeOffset time, string nickname, int type, int pick, PaperList list, int grade) =>
        $"[{time:HH:mm}] {nickname}님 {type}번 종이 {pick}번 : {list.Name(grade)} ({list.Prizes[grade - 1].Text})";

    /// <summary>What the record shows before anyone has played.</summary>
    public const string NoPlays = "아직 뽑기 기록이 없습니다.";
}
