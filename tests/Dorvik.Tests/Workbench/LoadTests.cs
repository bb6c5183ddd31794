using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class LoadTests
{
    [Theory]
    [InlineData(0.5, 2)]
    [InlineData(0.99, 4)] // the slowest of four, not the one below it
    [InlineData(0.25, 1)]
    [InlineData(1.0, 4)]
    public void APercentileIsTheValueUnderWhichThatShareLies(double share, double expected) =>
        Assert.Equal(expected, Latencies.Percentile([4, 1, 3, 2], share));

    [Fact]
    public void PlayersSpeakTheProtocolAndARefusedPlayerCountsAsErrors()
    {
        LoadPlayer[] crowd = [];
        var result = LoadRun.Run(
            new LoadPlan(Players: 3, TimeSpan.Zero, TimeSpan.FromSeconds(2.5), MaxRequests: 1000) { InProcess = true },
            players =>
            {
                crowd = players;
                crowd[0].Sender = crowd[0].Sender with { LoginCode = 1 };
            }
        );

        // Each entered, then polled and read the chat once a second; every request of the first one was refused.
        Assert.InRange(result.Requests, 12, 60);
        Assert.Equal(result.Requests, result.Timings.Count);
        Assert.Equal(crowd[0].Timings.Count, result.Errors);
        Assert.All(crowd[0].Errors, error => Assert.EndsWith(Words.OtherLogin, error));
        Assert.All(crowd[1..], player => Assert.Empty(player.Errors));
    }

    [Fact]
    public void TheRunStopsAtItsCountOfRequests()
    {
        var result = LoadRun.Run(
            new LoadPlan(Players: 4, TimeSpan.Zero, TimeSpan.FromSeconds(20), MaxRequests: 10) { InProcess = true }
        );

        Assert.Equal(10, result.Requests);
        Assert.Equal(10, result.Timings.Count);
        Assert.InRange(result.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void PlayersArriveOverTheGivenTimeAndTheSteadyPartBeginsOnceAllHave()
    {
        var result = LoadRun.Run(
            new LoadPlan(Players: 6, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(1.5), MaxRequests: 1000)
            {
                InProcess = true,
            }
        );

        // The timings come player by player, and each player has his half second of the three, in order.
        var arrivals = result.Timings.Where(timing => timing.Arrival).Select(timing => timing.Start).ToList();
        Assert.Equal(6, arrivals.Count);
        // None arrives before his half second (but for the timer's millisecond); how late a busy machine lets him in
        // is not the run's to promise.
        Assert.All(arrivals, (arrival, i) => Assert.True(arrival.TotalSeconds >= i * 0.5 - 0.002, $"{i}: {arrival}"));
        Assert.True(result.SteadyFrom >= arrivals.Max());
        Assert.True(result.Steady.Count > 0);
        Assert.True(result.Steady.Count < result.Timings.Count);
        Assert.Equal(0, result.Errors);
    }
}
