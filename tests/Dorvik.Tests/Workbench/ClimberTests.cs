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
        // The dragon's first words and the hero's last, the ball, and the next episode's card.
        Assert.True(climber.HasRead("용케 여기까지 온 녀석은"));
        Assert.True(climber.HasRead("네 제삿날이 먼저일 것 같은데?"));
        Assert.True(climber.HasRead("1성구 획득"));
        Assert.True(climber.Restarts >= 2, $"{climber.Restarts} restarts");
    }

    [Fact]
    public void EveryDoorLeadsToAScenePlayedByTapsAndHomePastTheMoonLosingNothing()
    {
        using var climber = new Climber(seed: 1, Climber.SceneGoer);

        climber.VisitScenes();

        Assert.Equal(Climber.SceneNames, climber.Visits.Select(visit => visit.Name));
    }
}
