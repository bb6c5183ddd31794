/*
 * Pins the look of single stages by calling the static lookups of the game directly, so no game is
 * started and no state passes between cases. Stage numbers go in, and pictures, shadows, scales,
 * view modes and framings come out to be compared with literal values. The framing is tested in
 * two halves: one table goes from stage to view mode, the other from view mode and boss to height
 * and lift. Many cases sit on both sides of a stage where the value changes, so a shifted boundary
 * fails.
 */
using Dorvik.Art;
using Dorvik.Game;

namespace Dorvik.Tests;

public class StageLookTests
{
    /// <summary>
    /// The picture changes just after a multiple of 20: 1440 still gives 19 while 1441 gives 20,
    /// and 4640 gives 31 while 4641 gives 35. The numbers do not rise with the stage, as 2041 gives
    /// 37 and the later 2761 gives 36, so they cannot be worked out by counting.
    /// </summary>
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

    /// <summary>
    /// Only the horizontal scale is compared, and 0 stands for no visible shadow. Stage 0 and the
    /// high stages 5040 and 5041 must also give an answer and not throw.
    /// </summary>
    [Theory]
    [InlineData(1, 1.7f)]
    [InlineData(100, 0)]
    [InlineData(120, 4)]
    [InlineData(160, 0)]
    [InlineData(720, 0)]
    [InlineData(820, 0)]
    [InlineData(842, 1.5f)]
    [InlineData(860, 0)]
    [InlineData(1563, 1)]
    [InlineData(2900, 3.2f)]
    [InlineData(5040, 0)]
    [InlineData(5041, 0)]
    [InlineData(0, 0)]
    public void Only_a_cycles_first_monsters_stand_on_a_shadow(int stage, float scale) =>
        Assert.Equal(scale, Target.Monster(stage).Shadow.ScaleX);

    /// <summary>
    /// The whole shadow is compared, offsets included, so a case with no width still fixes x, y and
    /// the vertical scale. Monster and boss of one stage differ: at 842 the monster has width 1.5
    /// and the boss none.
    /// </summary>
    [Theory]
    [InlineData(840, false, 40, 0, 4, 0.5f)]
    [InlineData(841, false, 0, 0, 0, 0.5f)]
    [InlineData(842, false, -15, -5, 1.5f, 0.5f)]
    [InlineData(860, false, 0, 0, 0, 0.5f)]
    [InlineData(5041, false, 0, 15, 0, 0.5f)]
    [InlineData(841, true, 0, 0, 0, 0.5f)]
    [InlineData(842, true, 25, -15, 0, 0.7f)]
    [InlineData(860, true, 0, 15, 0, 0.5f)]
    [InlineData(5041, true, -30, 15, 1.7f, 0.5f)]
    public void Shadows_where_a_cycle_has_monsters_of_its_own(
        int stage,
        bool boss,
        int x,
        int y,
        float scaleX,
        float scaleY
    ) => Assert.Equal(new Shadow(x, y, scaleX, scaleY), boss ? Shadow.OfBoss(stage) : Shadow.OfMonster(stage));

    /// <summary>
    /// Range takes a start and a count, so starting at 1 includes mon_limit itself. A target whose
    /// picture has no sprite fails here, and Assert.All reports every failing target together.
    /// </summary>
    [Fact]
    public void Every_stage_has_its_monster_and_its_boss() =>
        Assert.All(
            Enumerable
                .Range(1, gamemanager.mon_limit)
                .SelectMany(stage => new[] { Target.Monster(stage), Target.Boss(stage) }),
            target => Assert.NotNull(ArtLibrary.Shared.Sprite(target.Picture))
        );

    /// <summary>
    /// The scale does not grow steadily: it is 10 from 181 to 199, falls to 4 at 200 and to 2 at
    /// 201. Floats are compared exactly, so the lookup has to return the very constants listed.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 1.1f)]
    [InlineData(20, 2.5f)]
    [InlineData(61, 1.6f)]
    [InlineData(66, 2)]
    [InlineData(179, 2.5f)]
    [InlineData(180, 4)]
    [InlineData(181, 10)]
    [InlineData(199, 10)]
    [InlineData(200, 4)]
    [InlineData(201, 2)]
    [InlineData(420, 3.5f)]
    [InlineData(500, 3.5f)]
    [InlineData(520, 2.5f)]
    [InlineData(720, 2.5f)]
    [InlineData(900, 2.5f)]
    [InlineData(901, 3)]
    [InlineData(2899, 1.8f)]
    [InlineData(2900, 2.5f)]
    [InlineData(2901, 1)]
    [InlineData(4321, 1)]
    public void Monsters_are_drawn_at_the_scale_of_their_stage(int stage, float scale) =>
        Assert.Equal(scale, Target.monster_scale(stage));

    /// <summary>The view steps back as the monsters grow; the dragons that end the first areas need it wider still.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(19, 0)]
    [InlineData(20, 4)]
    [InlineData(21, 1)]
    [InlineData(40, 4)]
    [InlineData(65, 2)]
    [InlineData(66, 3)]
    [InlineData(80, 4)]
    [InlineData(99, 2)]
    [InlineData(159, 3)]
    [InlineData(160, 4)]
    [InlineData(179, 4)]
    [InlineData(180, 5)]
    [InlineData(200, 5)]
    [InlineData(201, 2)]
    [InlineData(261, 3)]
    [InlineData(560, 3)]
    [InlineData(561, 5)]
    [InlineData(660, 5)]
    [InlineData(661, 2)]
    [InlineData(2900, 2)]
    [InlineData(2901, 0)]
    public void Each_stage_is_seen_from_its_distance(int stage, int viewMode) =>
        Assert.Equal(viewMode, Framing.ViewMode(stage));

    /// <summary>How many units of the world each distance shows high, and how far it lifts the world, without and with a boss.</summary>
    [Theory]
    [InlineData(0, false, 972, 50)]
    [InlineData(0, true, 1080, 0)]
    [InlineData(1, false, 1080, 0)]
    [InlineData(1, true, 1188, -30)]
    [InlineData(2, false, 1404, -90)]
    [InlineData(2, true, 1544, -130)]
    [InlineData(3, false, 1728, -200)]
    [InlineData(3, true, 1900, -250)]
    [InlineData(4, false, 2160, -340)]
    [InlineData(4, true, 2376, -410)]
    [InlineData(5, false, 2160, -340)]
    [InlineData(5, true, 2376, -410)]
    public void Each_distance_frames_the_fight_and_a_boss_a_little_wider(
        int viewMode,
        bool boss,
        float height,
        float lift
    ) => Assert.Equal(new Framing(height, lift), Framing.Of(viewMode, boss));
}
