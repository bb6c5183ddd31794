/*
 * Checks which saying belongs to a stage, and that stages of one episode share it. The tests go
 * through Of, which fixes the player's name that some sayings quote.
 */
namespace Dorvik.Tests;

public class SayingsTests
{
    [Theory]
    [InlineData(500, "아프리카 속담")]
    [InlineData(610, "- 용사")]
    [InlineData(781, "10.0")]
    [InlineData(3800, "구슬 없는 용.\n         - 속담")]
    [InlineData(4320 + 741, "어느날...")]
    public void An_episode_has_its_saying(int stage, string ending) => Assert.EndsWith(ending, Of(stage));

    [Fact]
    public void Only_the_coupon_note_repeats_within_a_round()
    {
        // A round of 4320 stages has 216 episodes; the two compared on the next line share one
        // text, which leaves 215.
        Assert.Equal(215, Enumerable.Range(1, 4320).Select(Of).Distinct().Count());
        Assert.Equal(Of(2801), Of(3540));
        Assert.Equal(Of(1971), Of(2000));
        // Two rounds of 4320 end at stage 8640.
        Assert.Equal("", Of(8641));
    }

    /// <summary>An episode is twenty stages, but for one of ten and the one of thirty after it.</summary>
    [Theory]
    [InlineData(1961, 1970, true)]
    [InlineData(1970, 1971, false)]
    [InlineData(1980, 1981, true)]
    [InlineData(2000, 2001, false)]
    [InlineData(4320, 8640, true)]
    [InlineData(4320, 1, false)]
    [InlineData(4321, 1, true)]
    public void Stages_share_the_saying_of_their_episode(int stage, int other, bool same) =>
        Assert.Equal(same, Of(stage) == Of(other));

    private static string Of(int stage) => Sayings.Of(stage, "용사");
}
