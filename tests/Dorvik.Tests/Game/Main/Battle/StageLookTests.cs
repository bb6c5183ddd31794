using Dorvik.Art;
using Dorvik.Game;

namespace Dorvik.Tests;

public class StageLookTests
{
    [Theory]
    [InlineData(721, 1)]
    [InlineData(921, 11)]
    [InlineData(1320, 17)]
    [InlineData(1440, 19)]
    [InlineData(1441, 20)]
    [InlineData(2041, 37)]
    [InlineData(2761, 36)]
    [InlineData(2841, 38)]
    [InlineData(4201, 37)]
    [InlineData(4640, 31)]
    [InlineData(4641, 35)]
    [InlineData(4720, 36)]
    public void Stages_beyond_the_street_show_their_place(int stage, int picture) =>
        Assert.Equal($"buildings/bg{picture}", StageScenery.Future(stage).Picture);

    [Fact]
    public void Every_stage_has_its_monster_and_its_boss() =>
        Assert.All(
            Enumerable
                .Range(1, gamemanager.mon_limit)
                .SelectMany(stage => new[] { Target.Monster(stage), Target.Boss(stage) }),
            target => Assert.NotNull(ArtLibrary.Shared.Sprite(target.Picture))
        );
}
