using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>
/// The medal machine. The server decides each game before the player picks a hand, and books its prize at once, so that
/// a game left unfinished still pays.
/// </summary>
[Script(typeof(MedalRequests))]
internal static class MedalScript
{
    /// <summary>The chance of a win, in percent.</summary>
    public const int WinPercent = 40;

    /// <summary>The most that ten pets at the top of their shrimp prices make a one-medal shrimp prize.</summary>
    private const long MostShrimp = 10 * PetPrices.PlateauShrimp * 1_000_000;

    /// <summary>Lamps that pay pieces of an artifact which has reached its highest level pay one of these instead.</summary>
    private static readonly Dictionary<int, int[]> InsteadOfFullArtifact = new()
    {
        [7] = [1, 4, 11, 3, 9],
        [9] = [1, 4, 11, 3],
    };

    [Operation]
    private static string GetMyJJang(Call call) => Fields.Join(FreeLeft(call), call.Record._JJang);

    [Operation]
    private static string Plays(Call call)
    {
        var (record, game) = (call.Record, MedalGame.All[call.NumberIn(MedalRequests.Plays) - 1]);
        var shrimp = call.Long("get_Shrimp", 1, MostShrimp);
        call.Bool("Auto");
        var free = FreeLeft(call);
        call.Require(free + record._JJang >= game.Medals, MedalRequests.NoTicket);

        record._JJang -= game.Medals - SpendFree(call, game.Medals);

        // The save doesn't carry this count of the season pass, so the server keeps it.
        record.Season.m_Season_Misson_Today_JJangCount = Saturating.Add(
            record.Season.m_Season_Misson_Today_JJangCount,
            game.Medals
        );

        var won = call.Random.Next(100) < WinPercent;
        var lamp = Lamp(call, record);
        if (won && MedalPrize.Of(lamp) is { } prize)
            prize.Credit(record, prize.AmountFor(game, shrimp));
        return Fields.Join(won ? 1 : 2, lamp);
    }

    private static int Lamp(Call call, PlayerRecord record)
    {
        var weights = MedalPrize.All.Select(prize => prize.Weight(call.IsDrag)).ToArray();
        var lamp = call.Random.Weighted(weights) + 1;
        while (
            InsteadOfFullArtifact.TryGetValue(lamp, out var others)
            && MedalPrize.Of(lamp) is { Artifact: var artifact }
            && record.gear3_lv[artifact] >= TreasureRules.ArtifactCap(artifact)
        )
            lamp = others[call.Random.Next(others.Length)];
        return lamp;
    }

    /// <summary>Free medals that don't run out at midnight, such as the free-reward board's.</summary>
    public static void GiveFreeMedals(Call call, long count) => call.State<FreeMedalsGiven>().Count += count;

    /// <summary>Spends free medals up to a count, today's first and then those that were given; answers how many.</summary>
    public static long SpendFree(Call call, long count)
    {
        var fromToday = Math.Min(TodayLeft(call), count);
        var fromGiven = Math.Min(Given(call).Count, count - fromToday);
        Used(call).Count = Saturating.Add(Used(call).Count, fromToday);
        Given(call).Count -= fromGiven;
        return fromToday + fromGiven;
    }

    /// <summary>Today's free medals that are left, and those given that don't run out.</summary>
    public static long FreeLeft(Call call) => TodayLeft(call) + Given(call).Count;

    private static long TodayLeft(Call call) => Math.Max(0, MedalRequests.FreePerDay - Used(call).Count);

    /// <summary>A Drag run has free medals of its own, and none of those given.</summary>
    private static FreeMedalsUsed Used(Call call) => call.Daily<FreeMedalsUsed>(call.IsDrag ? "drag" : null);

    private static FreeMedalsGiven Given(Call call) => call.IsDrag ? new() : call.State<FreeMedalsGiven>();
}

internal sealed class FreeMedalsGiven
{
    public long Count { get; set; }
}

/// <summary>Today's free medals that have been played.</summary>
internal sealed class FreeMedalsUsed
{
    public long Count { get; set; }
}
