using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>An achievement level pays its diamonds only once the record's counter has reached its target.</summary>
public sealed class AchievementClaimTests : IDisposable
{
    private const int Kills = AchievementTargets.Kills;

    private readonly TestServer server = new();
    private readonly TestClient player;

    /// <summary>A hero of 30 kills, 53 duel wins and 130 play minutes, every line at its first level.</summary>
    public AchievementClaimTests() =>
        player = server.Join(
            Players.New.Edit(record =>
            {
                record.mission_lv.AsSpan(1, AchievementTargets.Lines).Fill(1);
                (record.mission_clear_count[Kills], record.mission_clear_count[7]) = (30, 53);
                record.mission_clear_count[AchievementTargets.PlayTime] = 130;
            })
        );

    public void Dispose() => server.Dispose();

    private (long Diamonds, int[] Levels) Stored() =>
        player.Stored(call => ((long)call.Record.ruby, call.Record.mission_lv[1..(AchievementTargets.Lines + 1)]));

    private void Report(Func<int, int> level) =>
        Assert.Equal(
            "OK",
            player.Send(
                AchievementRequests.Mission_Complete.With(
                    0,
                    Enumerable.Range(1, AchievementTargets.Lines).Select(level).ToArray(),
                    0
                )
            )
        );

    [Fact]
    public void LevelsPastWhatTheCountersReachedPayNothing()
    {
        Report(_ => int.MaxValue);

        // Kills 10 and 30 reached, 60 not; wins 10 to 50; two hours of the three that level 3 asks. Kills and wins pay 5 a
        // level, play time 50.
        var (diamonds, levels) = Stored();
        Assert.Equal([3, 1, 1, 1, 1, 1, 6, 1, 2, 1, 1, 1, 1], levels);
        Assert.Equal((2 + 5) * 5 + 50, diamonds);
    }

    [Fact]
    public void ALevelClaimedAheadOfTheSaveIsPaidByTheNextReport()
    {
        Report(line => line == Kills ? 4 : 1);
        Assert.Equal((10, 3), (Stored().Diamonds, Stored().Levels[Kills - 1]));

        player.Edit(call => call.Record.mission_clear_count[Kills] = 60); // the kills of the next save
        Report(line => line == Kills ? 4 : 1);
        Report(line => line == Kills ? 4 : 1);

        Assert.Equal((15, 4), (Stored().Diamonds, Stored().Levels[Kills - 1]));
    }
}
