using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class ClimberTests
{
    [Fact]
    public void ANewPlayerPassesTheFirstDragonByTapsAloneAndRestartsLoseNothing()
    {
        using var climber = new Climber();

        var passed = climber.Climb(
            TimeSpan.FromHours(1.5),
            until: climber => climber.Passed > 20 && climber.HasRead("에피소드 2")
        );

        Assert.True(passed, $"Only {climber.Passed} stages passed in {climber.Played}.");
        Assert.True(climber.HasRead("1성구 획득"));
        Assert.True(climber.Restarts >= 2, $"{climber.Restarts} restarts");
    }
}
