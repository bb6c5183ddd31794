/*
 * Checks the help texts word for word, the share of each grade in a summon and the order in which
 * tickets are spent.
 */
namespace Dorvik.Tests;

/// <summary>The summon and combine odds that the server draws from and the help prints.</summary>
public sealed class DollTablesTests
{
    [Fact]
    public void The_help_texts_print_the_tables_as_the_board_tells_them()
    {
        Assert.Equal(
            "\n★ 인형소환 확률표 ★\n\nR등급 인형 1.0%\nS등급 인형 4.0%\nA등급 인형 10%\nB등급 인형 30%\nC등급 인형 55%\nU등급 인형은 소환으로 나오지 않고 합성으로만 획득 가능합니다.\n",
            DollTables.SummonHelp()
        );
        Assert.Equal(
            "\n★ 인형합성 확률표 ★\n\n인형 합성시 등급에 상관없이 25% 확률로 윗등급 인형을 획득하게 되며\n75% 확률로는 같은 등급의 인형 1개를 획득하게 됩니다.\n",
            DollTables.CombineHelp()
        );
    }

    [Fact]
    public void Every_roll_of_a_summon_falls_in_the_grade_of_its_share()
    {
        // Every possible roll is tried once, so the counts are exact and need no sampling. They
        // add up to 1000, and 10 of 1000 is the 1.0% that the help prints.
        var shares = Enumerable
            .Range(0, DollTables.SummonWhole)
            .GroupBy(DollTables.SummonFamily)
            .ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(
            new Dictionary<int, int>
            {
                [4] = 10,
                [3] = 40,
                [2] = 100,
                [1] = 300,
                [0] = 550,
            },
            shares
        );
    }

    /// <summary>
    /// Bound tickets go first and plain ones cover the rest: 10 spent from 4 and 100 takes 4 and 6,
    /// leaving 94. Each row holds enough for its price.
    /// </summary>
    [Theory]
    [InlineData(3, 7, 10, 0, 0)]
    [InlineData(50, 9, 50, 0, 9)]
    [InlineData(60, 9, 50, 10, 9)]
    [InlineData(0, 12, 10, 0, 2)]
    [InlineData(4, 100, 10, 0, 94)]
    public void Tickets_are_spent_bound_first(int bound, int plain, int spent, int boundLeft, int plainLeft) =>
        Assert.Equal((boundLeft, plainLeft), DollTables.Spend(bound, plain, spent));
}
