/*
 * Ties each season mission to the two places in a SeasonRecord that hold its count and its claimed
 * flag. The tables Today and Month are built once and hold no player's state: Counter and Claimed
 * take a record and return references into it, so reads and writes go straight to that record. Of
 * looks a number up in both tables. SeasonTrack does the like for the pass's tracks, telling
 * whether one is bought and giving a reference to its claimed level.
 */
namespace Dorvik.Protocol;

/// <summary>A mission of the season pass: a counter of the season record, its target, and its claimed flag.</summary>
public sealed class SeasonMission
{
    /// <summary>
    /// Returns a reference rather than a value, so that a caller can raise the count or set the
    /// flag in the record itself.
    /// </summary>
    public delegate ref int Field(SeasonRecord season);

    private readonly Field counter,
        claimed;

    private SeasonMission(int number, string title, Field counter, long target, Field claimed)
    {
        (Number, Title, this.counter, Target, this.claimed) = (number, title, counter, target, claimed);
    }

    /// <summary>Today's missions, numbered 1 to 7.</summary>
    public static readonly SeasonMission[] Today =
    [
        new(
            1,
            "몬스터 처치",
            s => ref s.m_Season_Misson_Today_MobKillCount,
            3_000,
            s => ref s.m_Season_Misson_Today_MobKillMission
        ),
        new(
            2,
            "펫 사냥 처치",
            s => ref s.m_Season_Misson_Today_PetKillCount,
            10_000,
            s => ref s.m_Season_Misson_Today_PetKillMission
        ),
        new(3, "맞짱 도전", s => ref s.m_Season_Misson_Today_PvPCount, 1, s => ref s.m_Season_Misson_Today_PvPMission),
        new(
            4,
            "짱깸뽀 플레이",
            s => ref s.m_Season_Misson_Today_JJangCount,
            1,
            s => ref s.m_Season_Misson_Today_JJangMission
        ),
        new(
            5,
            "무료 떡밥 받기",
            s => ref s.m_Season_Misson_Today_DDukCount,
            2,
            s => ref s.m_Season_Misson_Today_DDukMission
        ),
        new(
            6,
            "펫 강화",
            s => ref s.m_Season_Misson_Today_PetGGangCount,
            1,
            s => ref s.m_Season_Misson_Today_PetGGangMission
        ),
        new(
            7,
            "공짜 다이아 받기",
            s => ref s.m_Season_Misson_Today_FreeDiaCount,
            3,
            s => ref s.m_Season_Misson_Today_FreeDiaMission
        ),
    ];

    /// <summary>The month's missions, numbered 101 to 116.</summary>
    public static readonly SeasonMission[] Month =
    [
        .. Steps(
            101,
            "몬스터 처치",
            s => ref s.m_Season_Misson_MobCount,
            [500_000, 1_000_000, 1_500_000],
            s => s.m_Season_Misson_MobMission
        ),
        .. Steps(
            104,
            "펫 사냥 처치",
            s => ref s.m_Season_Misson_PetCount,
            [50_000, 100_000, 150_000],
            s => s.m_Season_Misson_PetMission
        ),
        .. Steps(
            107,
            "맞짱 도전",
            s => ref s.m_Season_Misson_PvpCount,
            [50, 100, 200],
            s => s.m_Season_Misson_PvpMission
        ),
        .. Steps(
            110,
            "일일 미션 완료",
            s => ref s.m_Season_Misson_TodayCount,
            [30, 50, 100],
            s => s.m_Season_Misson_TodayMission
        ),
        .. Steps(
            113,
            "꿀던전 클리어",
            s => ref s.m_Season_Misson_HoneyCount,
            [50, 100, 200, 300],
            s => s.m_Season_Misson_HoneyMission
        ),
    ];

    public int Number { get; }
    public string Title { get; }
    public long Target { get; }
    /// <summary>
    /// Holds because the daily numbers are 1 to 7 and the monthly ones start at 101; a new daily
    /// mission must stay below 100.
    /// </summary>
    public bool IsToday => Number < 100;

    /// <summary>
    /// Searches the daily table, then the monthly one. An unknown number such as 8 throws here,
    /// while Season_Mission_Max_Value answers 99999 for it.
    /// </summary>
    public static SeasonMission Of(int number) =>
        Today.Concat(Month).FirstOrDefault(mission => mission.Number == number)
        ?? throw new ArgumentOutOfRangeException(nameof(number));

    /// <summary>The target of mission n; 99999 for a number that is no mission.</summary>
    public static long Season_Mission_Max_Value(int n) =>
        Today.Concat(Month).FirstOrDefault(mission => mission.Number == n)?.Target ?? 99_999;

    /// <summary>
    /// The steps of a monthly group share one counter: missions 101, 102 and 103 return the same
    /// field, so an event must be added through only one of them.
    /// </summary>
    public ref int Counter(SeasonRecord season) => ref counter(season);

    public ref int Claimed(SeasonRecord season) => ref claimed(season);

    /// <summary>
    /// Makes one mission for each target, with consecutive numbers. Flags start at element 1, so
    /// the array needs one element more than there are targets. For first 104, step 1 gives mission
    /// 105 with target 100,000 and flag element 2. The array is fetched from the record at each
    /// call.
    /// </summary>
    private static IEnumerable<SeasonMission> Steps(
        int first,
        string title,
        Field counter,
        long[] targets,
        Func<SeasonRecord, int[]> flags
    ) =>
        targets.Select(
            (target, step) => new SeasonMission(first + step, title, counter, target, s => ref flags(s)[step + 1])
        );
}

/// <summary>The three tracks of the season pass: 1 free, 2 royal, 3 vonta.</summary>
public static class SeasonTrack
{
    /// <summary>
    /// Tracks count from 1 and this array from 0, so track 2 is Names[1].
    /// </summary>
    public static readonly string[] Names = ["무료", "로얄", "반토"];

    /// <summary>
    /// Tracks 2 and 3 are open only when their flag is exactly 1. Any other number counts as open,
    /// so this is no range check.
    /// </summary>
    public static bool IsOpen(SeasonRecord season, int track) =>
        track switch
        {
            2 => season.m_Season_Misson_Buy_Royal == 1,
            3 => season.m_Season_Misson_Buy_Vanto == 1,
            _ => true,
        };

    /// <summary>The level up to which the track is claimed.</summary>
    public static ref int Claimed(SeasonRecord season, int track)
    {
        // Plain ifs, because a switch expression can't return a reference.
        if (track == 2)
            return ref season.m_Season_Misson_Royal_Get;
        if (track == 3)
            return ref season.m_Season_Misson_Vanto_Get;
        // Any number but 2 and 3 lands here, so writing through a wrong track number changes the
        // free track's level.
        return ref season.m_Season_Misson_Free_Get;
    }
}
