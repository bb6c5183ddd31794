/*
 * Checks a Climber, which plays the game by itself and keeps what it met. One test climbs with a
 * new player until a condition holds or the played time is used up, and two send the scene-goer
 * through the scenes, once undisturbed and once with a loss on the server. The last collects what
 * the doors answer a new player.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class ClimberTests
{
    [Fact]
    public void ANewPlayerPassesTheFirstDragonByTapsAloneAndRestartsLoseNothing()
    {
        using var climber = new Climber();

        // Both conditions must hold at the same moment to end the climb early, so passing stages
        // alone isn't enough without the second episode's title.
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

        // The order counts as well as the names: a scene skipped, repeated or visited out of turn
        // fails here.
        Assert.Equal(Climber.SceneNames, climber.Visits.Select(visit => visit.Name));
    }

    [Fact]
    public void AVisitFailsWhereTheServerKeepsLessThanTheSceneShowed()
    {
        using var climber = new Climber(seed: 1, Climber.SceneGoer);
        // No scene is chosen here, and the handler below is hooked on only afterwards, so it sees
        // just the steps of the ddakji visit.
        climber.VisitScenes(only: []);
        var (left, lost) = (false, false);
        // Once the hero is home from the ddakji world, the server loses a blue ddakji that the scene had shown.
        climber.Game.Stepped += () =>
        {
            // Stays true once the ddakji world has been on the stage, so that the next line means
            // the return home and not the main scene before the trip. As this runs after every
            // step, lost keeps the edit to one time.
            left |= climber.Game.Stage.Scene is ddak_manager;
            if (left && !lost && climber.Game.Stage.Scene is gamemanager)
                (lost, _) = (true, climber.Game.Edit(call => call.Record.ddak_pcs_b[1]--));
        };

        var fault = Assert.Throws<PlayException>(() => climber.VisitScenes(only: ["ddakji world"]));

        Assert.StartsWith("After the ddakji world and a restart the server keeps", fault.Message);
    }

    [Fact]
    public void ANewPlayersDoorsEitherOpenOrSayWhichStageOpensThem()
    {
        using var climber = new Climber(seed: 1, Players.New);

        var answers = climber.KnockOnDoors();

        Assert.Equal("opened", answers["paper lottery"]);
        Assert.Equal("opened", answers["knife barrel"]);
        Assert.Contains("200 스테이지", answers["bead dungeon"]);
        Assert.Contains("200 스테이지", answers["ddakji world"]);
        Assert.Contains("100 스테이지", answers["family"]);
        Assert.Contains("1440 단계", answers["tarot"]);
        Assert.All(
            answers,
            answer => Assert.True(answer.Value is "opened" || answer.Value.Contains("입장 가능"), answer.Key)
        );
    }
}
