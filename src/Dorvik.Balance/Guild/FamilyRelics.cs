namespace Dorvik.Balance;

/// <summary>
/// The fifteen family relics: their bonus lines, caps and step prices in family rubies. The client shows these and
/// the server charges by them, so a batch of steps costs the same on both sides.
/// </summary>
public static class FamilyRelics
{
    public const int Count = 15;

    /// <summary>Relics 6 and 7 lower the monsters' hit points, to at most 99 %, and go one step at a time.</summary>
    public const int HitPointCap = 99;

    /// <summary>The cap of the four first relics, and of the others but 6 and 7.</summary>
    public const int LowCap = 3000,
        HighCap = 7000;

    /// <summary>The bonus lines of relics 1 to 15, with the level in place of {0}.</summary>
    private static readonly string[] Lines =
    [
        "",
        "패밀리원 전체 공격력 {0}% 증가",
        "패밀리원 전체 치명타 {0}% 증가",
        "패밀리원 전체 관통 {0}% 증가",
        "패밀리원 전체 바르크타 {0}% 증가",
        "패밀리원 전체 아수라 {0}% 증가",
        "패밀리원 전체 일반수배범/펫 체력감소 {0}% 감소",
        "패밀리원 전체 보스수배범 체력감소 {0}% 감소",
        "패밀리원 전체 비디오타 {0}% 증가",
        "패밀리원 전체 길동타 {0}% 증가",
        "패밀리원 전체 나미타 {0}% 증가",
        "패밀리원 전체 해리타 {0}% 증가",
        "패밀리원 전체 쿵쿵타 {0}% 증가",
        "패밀리원 전체 에네르기타 {0}% 증가",
        "패밀리원 전체 원기타 {0}% 증가",
        "패밀리원 전체 번개타 {0}% 증가",
    ];

    public static bool LowersHitPoints(int relic) => relic is 6 or 7;

    public static int Cap(int relic) =>
        relic switch
        {
            >= 1 and <= 4 => LowCap,
            6 or 7 => HitPointCap,
            _ => HighCap,
        };

    /// <summary>The relic's bonus line at the level.</summary>
    public static string BonusLine(int relic, int level) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Lines[relic], level);

    /// <summary>What one step of the relic costs at the level, in family rubies.</summary>
    public static int StepPrice(int relic, int level)
    {
        if (relic is < 1 or > Count)
            return 1600;
        if (LowersHitPoints(relic))
            return level < HitPointCap ? 50 : 12_800;
        // The price of relics 5 and 8 to 15 doubles with each column: 9 is twice 5's, 10 twice 9's, 11 to 15 twice 10's.
        var doublings = relic switch
        {
            9 => 1,
            10 => 2,
            >= 11 => 3,
            _ => 0,
        };
        if (relic <= 4)
            return level >= LowCap ? 25_600 : Banded(level);
        if (level >= HighCap)
            return 25_600 << doublings;
        return level switch
        {
            >= 5500 => new[] { 9_200, 18_500, 36_800, 73_700 }[doublings],
            >= 5000 => new[] { 7_700, 15_400, 30_700, 61_400 }[doublings],
            _ => Banded(level) << doublings,
        };
    }

    // 50 below 200, doubling every 50 levels up to 6,400 from 500.
    private static int Banded(int level) => level < 200 ? 50 : 100 << Math.Min((level - 200) / 50, 6);

    /// <summary>Whether the price shows that the relic stands at its cap.</summary>
    public static bool AtCap(int relic, int level) =>
        LowersHitPoints(relic) ? level >= HitPointCap : StepPrice(relic, level) == StepPrice(relic, int.MaxValue);

    /// <summary>
    /// The steps that one upgrade takes: one for relics 6 and 7, else the batch, stopping at the cap. The cost is the
    /// sum of each step's price at the level where it starts.
    /// </summary>
    public static (long Cost, int Level) Raise(int relic, int level, int batch)
    {
        var steps = LowersHitPoints(relic) ? 1 : batch;
        long cost = 0;
        for (var i = 0; i < steps; i++)
        {
            cost += StepPrice(relic, level);
            level++;
            if (!LowersHitPoints(relic) && level >= Cap(relic))
                break;
        }
        return (cost, level);
    }
}
