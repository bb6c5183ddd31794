/*
 * Checks the price of plays, the reward steps per success and the random split of cards in
 * TongBalance. The reward test compares two tables with each other, so a change to one needs the
 * matching change in the other.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public class TongBalanceTests
{
    /// <summary>
    /// The first argument counts plays already made, and the price sums the plays that follow. From
    /// 0, ten plays are three free ones, five at 1,000 and two at 2,000, which makes 9,000. Later
    /// steps grow faster: the play after 33 costs 9,000.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 10, 9_000)]
    [InlineData(0, 30, 87_000)]
    [InlineData(3, 1, 1_000)]
    [InlineData(8, 1, 2_000)]
    [InlineData(33, 1, 9_000)]
    [InlineData(33, 10, 105_000)]
    [InlineData(63, 1, 31_000)]
    [InlineData(153, 1, 606_000)]
    public void A_play_costs_a_step_more_every_fifth_play_from_the_fourth(int played, int plays, long price) =>
        Assert.Equal(price, TongBalance.NeedAmount(played, plays));

    [Fact]
    public void Each_announced_rise_is_what_the_next_success_adds()
    {
        for (var successes = 0; successes < TongBalance.MaxSuccesses; successes++)
            Assert.Equal(
                TongBalance.RewardAmount[successes + 1] - TongBalance.RewardAmount[successes],
                TongBalance.NextRewardAmount[successes]
            );
        // After the last success there is nothing left to gain, so the table still needs an entry
        // there, holding 0.
        Assert.Equal(0, TongBalance.NextRewardAmount[TongBalance.MaxSuccesses]);
    }

    [Fact]
    public void A_split_hands_out_every_card_and_reaches_the_rarest_kind()
    {
        // The fixed seed makes the split repeatable, so the checks on proportions below can't fail
        // by chance.
        var random = new Random(5);
        var split = TongBalance.Split(14_430, random.Next);

        Assert.Equal(14_430, split.Sum());
        Assert.True(split[0] > split[14] * 5, string.Join(' ', split));
        Assert.True(split[14] > 0);
    }
}
