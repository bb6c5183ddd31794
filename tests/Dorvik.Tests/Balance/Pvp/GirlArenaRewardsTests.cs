/*
 * Checks the daily diamonds for a rank in the girl arena, and the help text that tells players the
 * same amounts.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class GirlArenaRewardsTests
{
    /// <summary>
    /// Both ends of a band belong to it: rank 10 still earns 25,000 and rank 11 drops to 20,000.
    /// Ranks 0 and 501 earn nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 50_000)]
    [InlineData(5, 30_000)]
    [InlineData(6, 25_000)]
    [InlineData(10, 25_000)]
    [InlineData(11, 20_000)]
    [InlineData(100, 12_000)]
    [InlineData(101, 10_000)]
    [InlineData(500, 4_000)]
    [InlineData(501, 0)]
    [InlineData(0, 0)]
    public void A_place_earns_the_diamonds_of_its_band(int rank, int diamonds) =>
        Assert.Equal(diamonds, GirlArenaRewards.Diamonds(rank));

    /// <summary>
    /// The comparison covers line breaks and the colour tag too, so a changed reward needs its line
    /// here changed.
    /// </summary>
    [Fact]
    public void The_help_reads_the_rules_and_the_reward_table_word_for_word() =>
        Assert.Equal(
            "\n<color=#bcff75>1. 여친맞짱은 티켓 제한 없이 참여가 가능하며 승패 여부가 아닌\n강한 순서대로 순위가 결정되며 매시간 0분에 순위 재정렬이 됩니다.\n\n2. 매일 자정 순위에 따라 다음과 같이 보상이 지급됩니다.\n\n1위 : 다이아 50000개\n2위 : 다이아 45000개\n3위 : 다이아 40000개\n4위 : 다이아 35000개\n5위 : 다이아 30000개\n6~10위 : 다이아 25000개\n11~20위 : 다이아 20000개\n21~50위 : 다이아 15000개\n51~100위 : 다이아 12000개\n101~200위 : 다이아 10000개\n201~300위 : 다이아 8000개\n301~400위 : 다이아 6000개\n401~500위 : 다이아 4000개\n\n3. 72시간동안 여친맞짱 참여가 없을 경우 순위에서 삭제되며\n삭제되기 전까지는 순위에 따라 계속해서 보상을 받을 수 있습니다.\n\n\n\n\n</color>",
            GirlArenaRewards.HelpText
        );
}
