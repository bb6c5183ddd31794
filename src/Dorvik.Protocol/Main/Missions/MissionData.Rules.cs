namespace Dorvik.Protocol;

public sealed partial class MissionData
{
    public const int Themes = 5,
        Steps = 10,
        PointsPerStep = 100,
        FullScore = Steps * PointsPerStep;

    /// <summary>The headroom of a mission without a limit.</summary>
    private const long EndlessRoom = 999_999_999;

    /// <summary>How many themes have reached <see cref="FullScore"/>: each earns one total reward.</summary>
    public int CompleteThemes => Theme_Get_Score.Count(score => score >= FullScore);

    public static string? Mission_Name(int Theme, int Num) => DailyMission.Find(Theme, Num)?.Name;

    public static int Mission_MAX_Repeat(int Theme, int Num) =>
        DailyMission.Find(Theme, Num)?.Limit ?? DailyMission.Unlimited;

    public static int Mission_Pay_Score(int Theme, int Num) => DailyMission.Find(Theme, Num)?.Points ?? 0;

    /// <summary>How many more clears of a mission count today, given those that are claimed and those that wait.</summary>
    public static long ClearCheck(int Theme, int Num, long GetCount, long ClearCount) =>
        Mission_MAX_Repeat(Theme, Num) is var limit && limit == DailyMission.Unlimited
            ? EndlessRoom
            : Math.Max(0, limit - GetCount - ClearCount);

    public ref long Claimed(DailyMission mission) => ref Mission_Get_Reward[mission.Theme][mission.Number];

    public ref long Pending(DailyMission mission) => ref Mission_Clear[mission.Theme][mission.Number];

    public ref long Unsent(DailyMission mission) => ref TMP_Mission_Clear[mission.Theme][mission.Number];

    public long Headroom(DailyMission mission) =>
        ClearCheck(mission.Theme, mission.Number, Claimed(mission), Pending(mission));

    /// <summary>Every clear that the day allows has been claimed.</summary>
    public bool IsFinished(DailyMission mission) =>
        mission.Limit != DailyMission.Unlimited && Claimed(mission) >= mission.Limit;

    public long PendingPoints(int theme) =>
        DailyMission.OfTheme(theme).Sum(mission => Pending(mission) * mission.Points);

    /// <summary>It goes on past the last step, as the score does.</summary>
    public long StepsEarned(int theme) => Theme_Get_Score[theme] / PointsPerStep;

    public int StepsTaken(int theme) => Theme_Get_Reward[theme].Count(mark => mark);

    /// <summary>Takes over the server's progress, marks that it has cleared included. Unsent clears stay.</summary>
    public void Adopt(MissionData loaded) =>
        (Total_Get_Reward, Theme_Get_Reward, Theme_Get_Score, Mission_Get_Reward, Mission_Clear) = (
            loaded.Total_Get_Reward,
            loaded.Theme_Get_Reward,
            loaded.Theme_Get_Score,
            loaded.Mission_Get_Reward,
            loaded.Mission_Clear
        );

    /// <summary>Turns a mission's waiting clears into points.</summary>
    public void Claim(DailyMission mission)
    {
        Theme_Get_Score[mission.Theme] = Saturating.Add(
            Theme_Get_Score[mission.Theme],
            Pending(mission) * mission.Points
        );
        Claimed(mission) = Saturating.Add(Claimed(mission), Pending(mission));
        Pending(mission) = 0;
    }

    /// <summary>Claims every mission of a theme.</summary>
    public void ClaimTheme(int theme)
    {
        foreach (var mission in DailyMission.OfTheme(theme))
            Claim(mission);
    }
}
