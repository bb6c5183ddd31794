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
        var result = LoadRun.Run(
            players: 3,
            TimeSpan.FromSeconds(2.5),
            maxRequests: 1000,
            crowd => crowd[0].Sender = crowd[0].Sender with { LoginCode = 1 }
        );

        // Each entered, then polled and read the chat once a second; only the first one's requests were refused.
        Assert.InRange(result.Requests, 12, 40);
        Assert.Equal(result.Requests, result.Timings.Count);
        Assert.InRange(result.Errors, result.Requests / 3 - 3, result.Requests / 3 + 3);
        Assert.NotEmpty(result.FirstErrors);
        Assert.All(result.FirstErrors, error => Assert.EndsWith(Words.OtherLogin, error));
    }
}
