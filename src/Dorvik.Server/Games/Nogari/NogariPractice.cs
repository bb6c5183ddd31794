using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// Ours: the practice players of the nogari boards. A hundred practice players fly on each day's solo boards, a hundred
/// practice families and a hundred of their members on each week's family boards. Each flies at hours of his own that
/// the day decides, so that the boards move with the clock; a record counts from the moment of its flight.
/// </summary>
internal static class NogariPractice
{
    public const int Players = NogariRewards.RankedRows;

    /// <summary>The farthest practice flight of a day, in hundredths of a metre; each rank down flies a little shorter.</summary>
    private const long TopFlight = 40_000;

    private const double FlightFalloff = 0.955;

    /// <summary>The weekly sum of the best practice family, in hundredths of a metre.</summary>
    private const long TopFamilySum = 750_000;

    private const double FamilyFalloff = 0.95;

    public static string SoloName(int i) => $"연습선수{i}";

    public static string FamilyName(int i) => $"연습패밀리{i}";

    public static string FamilyFlyerName(int i) => $"연습패밀리원{i}";

    public static int FamilyBadge(int i) => 1 + (i * 37 + 5) % GuildTable.Badges;

    /// <summary>A flight of practice player i on a day's solo boards: its moment and distance.</summary>
    public readonly record struct Flight(DateTimeOffset At, long Distance);

    /// <summary>
    /// The flights that practice player i (from 1) has made on a day up to now: one at the day's start, then one at
    /// each hour that his seed picks, each shorter or longer by up to two fifths.
    /// </summary>
    public static IEnumerable<Flight> SoloFlights(DateOnly day, int i, DateTimeOffset now)
    {
        var start = Seoul.StartOf(day);
        var top = TopFlight * Math.Pow(FlightFalloff, i - 1);
        for (var hour = 0; hour < 24; hour++)
        {
            var seed = Mix(day.DayNumber, i, hour);
            if (hour > 0 && seed % 3 != 0)
                continue;
            var at = start.AddHours(hour).AddMinutes(seed / 3 % 60);
            if (hour > 0 && at > now)
                yield break;
            yield return new(at, (long)(top * (0.6 + seed / 7 % 400 / 1000.0)));
        }
    }

    /// <summary>
    /// A near flight of practice player i: the same moments as <see cref="SoloFlights"/>, each off the mark by a
    /// distance that grows down the ranks, so that the nearest board has its own order.
    /// </summary>
    public static IEnumerable<Flight> NearFlights(DateOnly day, int i, int mark, DateTimeOffset now) =>
        SoloFlights(day, i, now)
            .Select(
                (flight, n) =>
                {
                    var seed = Mix(day.DayNumber + mark, i, n);
                    var off = 30L * i + seed % (40 * i);
                    return flight with { Distance = mark + (seed % 2 == 0 ? off : -off) };
                }
            );

    /// <summary>
    /// Practice family i's sum of the week up to now: it grows day by day through the week, reaching its full size on
    /// Sunday. Its moment is the start of the current day.
    /// </summary>
    public static Flight FamilySum(DateOnly monday, int i, DateTimeOffset now)
    {
        var days = Math.Clamp(Seoul.Day(now).DayNumber - monday.DayNumber, 0, 6);
        var seed = Mix(monday.DayNumber, i, days);
        var sum = TopFamilySum * Math.Pow(FamilyFalloff, i - 1) * (days + 1) / 7 * (0.9 + seed % 100 / 1000.0);
        return new(Seoul.StartOf(monday.AddDays(days)).AddMinutes(i), (long)sum);
    }

    /// <summary>Practice family flyer i's flight nearest 200 m this week.</summary>
    public static Flight FamilyNear(DateOnly monday, int i, DateTimeOffset now)
    {
        var days = Math.Clamp(Seoul.Day(now).DayNumber - monday.DayNumber, 0, 6);
        var seed = Mix(monday.DayNumber + 1, i, 0);
        var off = (50L * i + seed % (60 * i)) * 7 / (days + 7);
        return new(Seoul.StartOf(monday).AddMinutes(i), NogariBoard.Mark200 + (seed % 2 == 0 ? off : -off));
    }

    /// <summary>A well-spread, non-negative number from three small ones.</summary>
    private static int Mix(int a, int b, int c)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u ^ (uint)c * 0xC2B2AE3Du;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            return (int)(h & 0x7FFFFFFF);
        }
    }
}
