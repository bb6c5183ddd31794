using Dorvik.Game;

namespace Dorvik.Tests;

public sealed class NogariShotTests
{
    [Theory]
    [InlineData(1.01f, null)]
    [InlineData(1.0f, 85)]
    [InlineData(0f, 80)]
    [InlineData(-2.0423f, 45)]
    [InlineData(-2.0f, 45)]
    [InlineData(-1.96f, 46)]
    [InlineData(-3.2f, 1)]
    [InlineData(-3.25f, 60)]
    [InlineData(-3.39f, 60)]
    [InlineData(-3.4f, null)]
    public void The_height_of_the_dropping_fish_picks_the_degree_and_the_lowest_band_keeps_the_last(
        float y,
        int? degree
    ) => Assert.Equal(degree, NogariShot.Degree(y, previous: 60));

    [Fact]
    public void Degree_45_without_its_random_part_bounces_eight_times_to_351_03_m()
    {
        var profile = NogariShot.ProfileOf(45, (_, _) => throw new InvalidOperationException("45 draws nothing"));
        var w = NogariShot.Offset(profile.Base, r1: 1234, r2: 2);

        var arcs = NogariShot.Arcs(45, profile, w, profile.Power, profile.Duration, 0, NogariShot.SoloSteps);

        Assert.Equal(
            [-240, -294, -321, -334.5f, -341.25f, -344.625f, -345.75f, -346.03125f],
            arcs.Select(arc => arc.X)
        );
        Assert.Equal([-45f, -30, -25, -20, -15, -10, -10, -10], arcs.Select(arc => arc.Snap));
        Assert.Equal(2.4f / 150, arcs[7].Duration, 6);
        Assert.Equal(35104, NogariShot.SoloScore(arcs[^1].X));
    }

    [Theory]
    [InlineData(35, 7)]
    [InlineData(25, 5)]
    [InlineData(10, 4)]
    [InlineData(85, 1)]
    public void Lower_degrees_bounce_fewer_times(int degree, int arcs)
    {
        var profile = NogariShot.ProfileOf(degree, (low, _) => low);
        Assert.Equal(arcs, NogariShot.Arcs(degree, profile, -100, profile.Power, 1, 0, NogariShot.FamilySteps).Length);
    }

    [Fact]
    public void A_high_pop_is_one_arc_that_spins_to_its_angle_from_where_the_spring_threw_it()
    {
        var profile = NogariShot.ProfileOf(85, (_, _) => 0);

        var arc = Assert.Single(NogariShot.Arcs(85, profile, -12.5f, 95, 4, -95, NogariShot.SoloSteps));

        Assert.Equal((-107.5f, 95f, 4f, 90f, -85f), (arc.X, arc.Power, arc.Duration, arc.Turn, arc.Snap));
    }

    [Theory]
    [InlineData(-238.5f, 1f, 24350)]
    [InlineData(-238.5f, 2.25f, 54787)]
    [InlineData(5f, 1f, 0)]
    public void The_family_score_carries_the_buff_and_no_extra_hundredth(float x, float buff, int score) =>
        Assert.Equal(score, NogariShot.FamilyScore(x, buff));

    [Fact]
    public void The_solo_score_is_the_hundredths_flown_plus_one() =>
        Assert.Equal((24351, 1), (NogariShot.SoloScore(-238.5f), NogariShot.SoloScore(5)));
}
