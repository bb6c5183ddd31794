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

    [Theory]
    [InlineData(1, 1.7f)]
    [InlineData(100, 0)]
    [InlineData(120, 4)]
    [InlineData(160, 0)]
    [InlineData(720, 0)]
    [InlineData(820, 0)]
    [InlineData(842, 1.5f)]
    public void Only_a_cycles_first_monsters_stand_on_a_shadow(int stage, float scale) =>
        Assert.Equal(scale, Target.Monster(stage).Shadow.ScaleX);

    [Fact]
    public void Every_stage_has_its_monster_and_its_boss() =>
        Assert.All(
            Enumerable
                .Range(1, gamemanager.mon_limit)
                .SelectMany(stage => new[] { Target.Monster(stage), Target.Boss(stage) }),
            target => Assert.NotNull(ArtLibrary.Shared.Sprite(target.Picture))
        );
}
