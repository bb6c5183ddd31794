/*
 * Covers the rules of the family dungeon, from monster hit points by floor and reward codes to the
 * price of reopening, the entry multiplier, picture indexes and the choice of an attack kind. The
 * methods under test are spread over FamilyDungeon, GuildManager, BalanceManager and DungeonFight.
 * Attack rolls are passed in as an array, which lets the tests hit exact thresholds without
 * randomness.
 */
using Dorvik.Game;

namespace Dorvik.Tests;

public sealed class FamilyDungeonTests
{
    /// <summary>
    /// Rows in pairs such as floors 7 and 8, 45 and 46, 200 and 201 or 320 and 321 check
    /// neighbouring floors where the figures jump or change their step. On floor 8, monster 0 has
    /// 10,000 and monster 1700 has 180,000, which is 100 more per monster.
    /// </summary>
    [Theory]
    // monster, floor, full hit points
    [InlineData(1, 1, "1")]
    [InlineData(1700, 1, "1700")]
    [InlineData(1700, 7, "88000")]
    [InlineData(0, 8, "10000")]
    [InlineData(1700, 8, "180000")]
    [InlineData(1700, 30, "1080000000")]
    [InlineData(1, 45, "15150000000")]
    [InlineData(1, 46, "20200000000")]
    [InlineData(1, 57, "80800000000")]
    [InlineData(1, 200, "1525100000000")]
    [InlineData(1, 201, "50080000000000")]
    [InlineData(1, 320, "3061900000000000")]
    [InlineData(1, 321, "55440000000000000")]
    public void A_monsters_hit_points_follow_its_floors_band(int monster, int floor, string hp) =>
        Assert.Equal(hp, FamilyDungeon.HP(monster, floor).ToString("F0"));

    /// <summary>
    /// The expected number is 1e19 as a float holds it, so computing the fallback in double or
    /// decimal would give another value. The monster's number plays no part.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(1700, -5)]
    public void A_floor_below_the_first_holds_the_single_precision_ten_to_the_nineteenth(int monster, int floor) =>
        Assert.Equal((BigFloat)9_999_999_980_506_447_872d, FamilyDungeon.HP(monster, floor));

    [Fact]
    public void A_floor_holds_more_the_higher_it_is_and_the_further_down_the_line()
    {
        // The last round also asks for the floor after Floors, so HP must go on rising one step
        // beyond the end.
        for (var floor = 1; floor <= FamilyDungeon.Floors; floor++)
        {
            Assert.True(FamilyDungeon.HP(1, floor + 1) > FamilyDungeon.HP(1, floor), $"floor {floor}");
            Assert.True(FamilyDungeon.HP(1700, floor) > FamilyDungeon.HP(1, floor), $"floor {floor}");
        }
    }

    /// <summary>
    /// A code is the kind times 100,000,000 plus the amount: 203,000,000 splits into kind 2 and
    /// 3,000,000. Below 100,000,000 the kind is 0 and the text is empty, even though the amount
    /// isn't 0.
    /// </summary>
    [Theory]
    [InlineData(203_000_000, 2, 3_000_000, "새우 3000000억마리 획득")]
    [InlineData(100_000_005, 1, 5, "루비 5개 획득")]
    [InlineData(1_100_000_001, 11, 1, "맘모스 1개 획득")]
    [InlineData(99_999_999, 0, 99_999_999, "")]
    [InlineData(0, 0, 0, "")]
    public void A_reward_code_reads_as_its_kind_and_amount(int code, int head, int amount, string drop)
    {
        Assert.Equal((head, amount), (GuildManager.Item_Head_GET(code), GuildManager.Item_Tail_GET(code)));
        Assert.Equal(drop, FamilyDungeon.DropText(code));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 200)]
    [InlineData(2, 400)]
    public void A_reopening_costs_two_hundred_rubies_an_opening(int count, int rubies) =>
        Assert.Equal(rubies, BalanceManager.Get_Need_Dungeon_Open_Ruby(count));

    /// <summary>
    /// The division drops its fraction: 2500 gives 2 + 3 = 5, and 999 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2500, 3, 5)]
    [InlineData(999, 2, 2)]
    public void The_entrys_multiplier_adds_a_thousandth_of_b_to_c(int b, int c, int mult) =>
        Assert.Equal(mult, DungeonFight.Multiplier(b, c));

    /// <summary>
    /// On floor 1 the index is the place within the group of five plus the group's number, so
    /// monster 6 opens group two with picture 2. Floor 2 starts 20 higher, but that step doesn't
    /// hold all the way to floor 351.
    /// </summary>
    [Theory]
    // monster, floor, picture index
    [InlineData(1, 1, 1)]
    [InlineData(5, 1, 5)]
    [InlineData(6, 1, 2)]
    [InlineData(11, 1, 3)]
    [InlineData(1, 2, 21)]
    [InlineData(1700, 351, 894)]
    public void A_monsters_picture_rises_by_one_and_each_group_of_five_starts_one_higher(int k, int floor, int index) =>
        Assert.Equal(index, DungeonFight.PictureIndex(k, floor));

    /// <summary>
    /// A kind is hit when its roll, from 1 to 1000, is at most its chance. Et is what remains when
    /// no roll hits.
    /// </summary>
    [Fact]
    public void The_attacks_kind_comes_from_its_rolls_with_pairs_sharing_one()
    {
        var chance = new ByAttack<int>(0);
        int[] low = [1, 1, 1, 1, 1, 1, 1];
        // A chance of 0 must lose even to the lowest roll, 1.
        Assert.Equal(AttackKind.Et, DungeonFight.Pick(chance, low));
        chance[AttackKind.Bun] = 1000;
        Assert.Equal(AttackKind.Bun, DungeonFight.Pick(chance, [1000, 1000, 1000, 1000, 1000, 1000, 1000]));

        // 원기타 300 over 번개타 100: the seventh roll gives 번개타 to 100, 원기타 from 101 to 300, and so on.
        (chance[AttackKind.Bun], chance[AttackKind.Won]) = (100, 300);
        var counts = Enumerable
            .Range(1, 1000)
            .Select(r7 => DungeonFight.Pick(chance, [1000, 1000, 1000, 1000, 1000, 1000, r7]))
            .CountBy(kind => kind)
            .ToDictionary();
        Assert.Equal((100, 200, 700), (counts[AttackKind.Bun], counts[AttackKind.Won], counts[AttackKind.Et]));
        // With equal chances 번개타 takes all 300 rolls, because it is tested first and the two
        // chances overlap instead of adding up.
        chance[AttackKind.Bun] = 300;
        Assert.DoesNotContain(
            Enumerable.Range(1, 1000),
            r7 => DungeonFight.Pick(chance, [1000, 1000, 1000, 1000, 1000, 1000, r7]) == AttackKind.Won
        );

        // 비디오타 and 길동타 share the second roll.
        chance[AttackKind.Bun] = chance[AttackKind.Won] = 0;
        (chance[AttackKind.Avt], chance[AttackKind.Av]) = (200, 500);
        Assert.Equal(AttackKind.Avt, DungeonFight.Pick(chance, [1000, 200, 1000, 1000, 1000, 1000, 1000]));
        Assert.Equal(AttackKind.Av, DungeonFight.Pick(chance, [1000, 201, 1000, 1000, 1000, 1000, 1000]));
    }
}
