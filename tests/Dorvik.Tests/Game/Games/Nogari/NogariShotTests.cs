/*
 * Checks the arithmetic of a shot without running a scene: the height at the press picks a degree,
 * the degree a profile, and the profile with a random offset gives the arcs, whose last x becomes
 * the score. Distances run towards negative x and are counted from x = 5. Random draws are passed
 * in as functions or plain numbers, so each expected value is exact.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

public sealed class NogariShotTests
{
    /// <summary>
    /// The bat reaches from 1.0, included, down to -3.4, excluded, and a press outside gives null.
    /// From -3.25 down no degree belongs to the height, so the 60 passed as the previous one comes
    /// back.
    /// </summary>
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
        // The draw throws if it is called, which proves that this profile has no random part of
        // its own. The 2 passed as r2 switches off the offset too, so w stays at -240.
        var profile = NogariShot.ProfileOf(45, (_, _) => throw new InvalidOperationException("45 draws nothing"));
        var w = NogariShot.Offset(profile.Base, r1: 1234, r2: 2);

        var arcs = NogariShot.Arcs(45, profile, w, profile.Power, profile.Duration, 0, NogariShot.SoloSteps);

        Assert.Equal(
            [-240, -294, -321, -334.5f, -341.25f, -344.625f, -345.75f, -346.03125f],
            arcs.Select(arc => arc.X)
        );
        Assert.Equal([-45f, -30, -25, -20, -15, -10, -10, -10], arcs.Select(arc => arc.Snap));
        Assert.Equal(2.4f / 150, arcs[7].Duration, 6);
        // The last arc ends at -346.03125. Counted from 5 that is 351.03125 m, so 35103 whole
        // hundredths, plus the one that the solo score adds.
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

        // Thrown from -95 with an offset of -12.5, the arc ends at their sum, -107.5. The fish
        // turns by the profile's spin of 90 and then snaps to minus its degree.
        var arc = Assert.Single(NogariShot.Arcs(85, profile, -12.5f, 95, 4, -95, NogariShot.SoloSteps));

        Assert.Equal((-107.5f, 95f, 4f, 90f, -85f), (arc.X, arc.Power, arc.Duration, arc.Turn, arc.Snap));
    }

    /// <summary>
    /// The buff multiplies before the fraction is cut off: 243.5 m are 24350 hundredths, and 2.25
    /// times that is 54787.5, which becomes 54787.
    /// </summary>
    [Theory]
    [InlineData(-238.5f, 1f, 24350)]
    [InlineData(-238.5f, 2.25f, 54787)]
    [InlineData(5f, 1f, 0)]
    public void The_family_score_carries_the_buff_and_no_extra_hundredth(float x, float buff, int score) =>
        Assert.Equal(score, NogariShot.FamilyScore(x, buff));

    [Fact]
    public void The_solo_score_is_the_hundredths_flown_plus_one() =>
        Assert.Equal((24351, 1), (NogariShot.SoloScore(-238.5f), NogariShot.SoloScore(5)));

    /// <summary>Each band's lower edge, from the top, with its degree.</summary>
    private static readonly (float Above, int Degree)[] Bands =
    [
        (0, 85),
        (-0.6f, 80),
        (-1.05f, 75),
        (-1.2f, 70),
        (-1.35f, 65),
        (-1.5f, 60),
        (-1.75f, 55),
        (-1.9f, 50),
        (-1.95f, 47),
        (-2.0f, 46),
        (-2.05f, 45),
        (-2.1f, 44),
        (-2.15f, 43),
        (-2.2f, 40),
        (-2.35f, 35),
        (-2.5f, 30),
        (-2.65f, 25),
        (-2.8f, 20),
        (-2.95f, 15),
        (-3.1f, 10),
        (-3.25f, 1),
    ];

    [Fact]
    public void Each_band_of_the_drop_holds_its_degree_down_to_its_open_lower_edge()
    {
        // No band has the degree 99, so getting it back can only mean that the previous degree was
        // kept.
        const int previous = 99;
        for (var i = 0; i < Bands.Length; i++)
        {
            var (above, degree) = Bands[i];
            var below = i + 1 < Bands.Length ? Bands[i + 1].Degree : previous;
            // Just above its edge a band gives its own degree, and exactly on the edge the next
            // one down takes over. Below the last band the previous degree is expected.
            Assert.Equal(
                (degree, below),
                (NogariShot.Degree(above + 0.001f, previous), NogariShot.Degree(above, previous))
            );
        }
    }

    [Theory]
    [InlineData(85, -12, 95, 4.0f, 90, 1)]
    [InlineData(80, -16, 90, 3.8f, 80, 1)]
    [InlineData(75, -22, 85, 3.6f, 75, 1)]
    [InlineData(70, -34, 80, 3.4f, 70, 1)]
    [InlineData(65, -64, 75, 3.2f, 65, 1)]
    [InlineData(60, -114, 70, 2.9f, 0, 8)]
    [InlineData(55, -174, 65, 2.8f, 0, 8)]
    [InlineData(50, -200, 50, 2.6f, 0, 8)]
    [InlineData(47, -214, 50, 2.4f, 0, 8)]
    [InlineData(46, -217, 48, 2.4f, 0, 8)]
    [InlineData(45, -240, 45, 2.4f, 0, 8)]
    [InlineData(44, -217, 47, 2.4f, 0, 8)]
    [InlineData(43, -214, 51, 2.4f, 0, 8)]
    [InlineData(40, -210, 40, 2.2f, 0, 8)]
    [InlineData(35, -165, 35, 2.0f, 0, 7)]
    [InlineData(30, -135, 30, 1.8f, 0, 6)]
    [InlineData(25, -125, 20, 1.7f, 0, 5)]
    [InlineData(20, -95, 15, 1.6f, 0, 4)]
    [InlineData(15, -75, 7, 1.5f, 0, 4)]
    [InlineData(10, -50, 5, 1.3f, 0, 4)]
    [InlineData(1, -40, 0.1f, 1.0f, 0, 1)]
    public void Each_degree_flies_its_own_profile_with_its_random_parts_at_their_highest(
        int degree,
        float baseX,
        float power,
        float duration,
        float spin,
        int arcs
    )
    {
        // The upper bound of a draw is exclusive, so high - 1 is the greatest value that can come
        // up.
        var profile = NogariShot.ProfileOf(degree, (_, high) => high - 1);
        Assert.Equal((baseX, power, duration, arcs), (profile.Base, profile.Power, profile.Duration, profile.Arcs));
        // Spin counts only for the flights of a single arc. For the others the table's 0 is just a
        // filler and isn't compared.
        if (profile.Single)
            Assert.Equal(spin, profile.Spin);
    }

    [Fact]
    public void Each_bounce_keeps_its_share_of_the_first_arc_s_height_and_time_and_turns_less()
    {
        var profile = NogariShot.ProfileOf(45, (_, _) => 0);

        // A height of 100 and a time of 3 make the shares easy to read: the second arc keeps 60
        // percent of both, while the third keeps 30 percent of the height but 40 of the time.
        var arcs = NogariShot.Arcs(45, profile, -240, 100, 3, 0, NogariShot.SoloSteps);

        Assert.Equal([100f, 60, 30, 15, 7.5f, 3.75f, 1.25f, 0.3125f], arcs.Select(arc => MathF.Round(arc.Power, 4)));
        Assert.Equal(
            [3f, 1.8f, 1.2f, 0.6f, 0.3f, 0.15f, 0.06f, 0.02f],
            arcs.Select(arc => MathF.Round(arc.Duration, 4))
        );
        Assert.Equal([30f, 30, 25, 20, 15, 0, 0, 0], arcs.Select(arc => arc.Turn));
    }

    /// <summary>
    /// r1 is in hundredths of a metre, so 1234 takes 12.34 off -240 and gives -252.34. An r2 of 2
    /// leaves the base untouched whatever r1 is.
    /// </summary>
    [Theory]
    [InlineData(-240, 1234, 3, -252.34f)]
    [InlineData(-240, 4999, 1, -289.99f)]
    [InlineData(-240, 1234, 2, -240)]
    public void The_random_part_takes_hundredths_of_a_metre_off_all_flights_but_one_in_nine(
        float baseX,
        int r1,
        int r2,
        float w
    ) => Assert.Equal(w, NogariShot.Offset(baseX, r1, r2), 3);

    /// <summary>
    /// 80 percent of -100 is -80. Fifteen steps take off another 1.5 and give -81.5, and 150 steps
    /// take off 15 and give -95.
    /// </summary>
    [Fact]
    public void A_relaunch_flies_80_percent_as_far_less_a_tenth_of_a_metre_a_step() =>
        Assert.Equal((-81.5f, -95f), (NogariShot.Relaunch(-100, 15), NogariShot.Relaunch(-100, 150)));
}
