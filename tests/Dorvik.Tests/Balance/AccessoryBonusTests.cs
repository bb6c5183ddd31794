/*
 * Pins the numbers of worn accessories: the totals per effect, the floor under each reduction, and
 * the Korean text that the board shows. A kind's number decides its effect, and its level shifts
 * the value. The first two tests go through AccessoryBonuses with lists of worn pieces, the last
 * through AccessoryTexts with one piece at a time. Doubles are compared without tolerance, so even
 * a changed order of adding could show.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public class AccessoryBonusTests
{
    [Fact]
    public void WornAccessoriesAddUpWithinTheirFamily()
    {
        // Kinds 5 and 30 raise attack, 1 and 21 gold, 24 the girlfriend; kind 0 adds nothing.
        // Pieces of one family add up: gold is 2.0 + 46.4 = 48.4, where a product would be above
        // 90.
        WornAccessory[] worn = [new(5, 1), new(30, 1), new(1, 1), new(21, 10), new(24, 1), new(0, 0)];
        Assert.Equal((1002.004, 48.4, 0.61), Bonuses(worn));
        // With nothing worn, attack and gold stay at a factor of 1 and the girlfriend at 0.01.
        Assert.Equal((1, 1, 0.01), Bonuses([]));

        static (double, double, double) Bonuses(WornAccessory[] worn) =>
            (AccessoryBonuses.Attack(worn), AccessoryBonuses.Gold(worn), AccessoryBonuses.Girlfriend(worn));
    }

    /// <summary>
    /// Kind 22 fits 60 - 0.08 * level: level 749 leaves 0.08. Kind 28 falls alike, so level 750
    /// would leave 0 and the floor of 0.001 holds instead. Kind 2 leaves bosses at 100, as it works
    /// on monsters only.
    /// </summary>
    [Theory]
    [InlineData(AccessoryEffect.Monster, new[] { 2 }, 1, 94.995)]
    [InlineData(AccessoryEffect.Boss, new[] { 2 }, 1, 100)]
    [InlineData(AccessoryEffect.Monster, new[] { 17, 2 }, 1500, 0.000001)]
    [InlineData(AccessoryEffect.Boss, new[] { 18, 3, 8 }, 1500, 0.001)]
    [InlineData(AccessoryEffect.MonsterExtra, new[] { 22 }, 749, 0.08)]
    [InlineData(AccessoryEffect.BossExtra2, new[] { 28 }, 750, 0.001)]
    public void ReductionsStopAtAFloor(AccessoryEffect effect, int[] kinds, int level, double left) =>
        Assert.Equal(
            left,
            AccessoryBonuses.PercentLeft([.. kinds.Select(kind => new WornAccessory(kind, level))], effect)
        );

    /// <summary>
    /// Kind 26 grows by multiplying: 349 levels lead from 1.00 to about 1003, and the next 349 to
    /// about 1,006,733, written with 만 for ten thousands. Kind 0 gives a plain 0, and kind 17 at
    /// level 1500 shows 0.001%.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "골드 획득량\n최종 x1.9배")]
    [InlineData(6, 3, "골드 획득량\n최종 x4.4배")]
    [InlineData(11, 3, "골드 획득량\n최종 x8.8배")]
    [InlineData(16, 3, "골드 획득량\n최종 x17.6배")]
    [InlineData(21, 3, "골드 획득량\n최종 x35.2배")]
    [InlineData(5, 3, "도르빅 공격력\n최종 x2.012배")]
    [InlineData(10, 3, "도르빅 공격력\n최종 x5.03배")]
    [InlineData(15, 3, "도르빅 공격력\n최종 x15.09배")]
    [InlineData(20, 3, "도르빅 공격력\n최종 x40.24배")]
    [InlineData(25, 3, "도르빅 공격력\n최종 x201.5배")]
    [InlineData(30, 3, "도르빅 공격력\n최종 x1004배")]
    [InlineData(7, 3, "일반수배범 체력\n최종의 89.955%")]
    [InlineData(12, 3, "일반수배범 체력\n최종의 84.91%")]
    [InlineData(17, 3, "일반수배범 체력\n최종의 74.85%")]
    [InlineData(3, 3, "보스수배범 체력\n최종의 94.985%")]
    [InlineData(8, 3, "보스수배범 체력\n최종의 89.955%")]
    [InlineData(13, 3, "보스수배범 체력\n최종의 84.91%")]
    [InlineData(18, 3, "보스수배범 체력\n최종의 74.85%")]
    [InlineData(17, 1500, "일반수배범 체력\n최종의 0.001%")]
    [InlineData(22, 3, "일반수배범 체력\n추가감소 59.76%")]
    [InlineData(27, 3, "일반수배범 체력\n추가감소 59.76%")]
    [InlineData(28, 3, "보스수배범 체력\n추가감소 59.76%")]
    [InlineData(9, 3, "여친 공격력\n도르빅 바르크력의\n0.1004배")]
    [InlineData(14, 3, "여친 공격력\n도르빅 바르크력의\n0.2008배")]
    [InlineData(19, 3, "여친 공격력\n도르빅 바르크력의\n0.4016배")]
    [InlineData(24, 3, "여친 공격력\n도르빅 바르크력의\n0.6024배")]
    [InlineData(0, 0, "0")]
    [InlineData(2, 1, "일반수배범 체력\n최종의 94.995%")]
    [InlineData(23, 1, "보스수배범 체력\n추가감소 59.92%")]
    [InlineData(4, 0, "여친 공격력\n도르빅 바르크력의\n0.0499배")]
    [InlineData(26, 1, "구슬던전 공격력\n최종 x1.00배")]
    [InlineData(26, 350, "구슬던전 공격력\n최종 x1003배")]
    [InlineData(26, 699, "구슬던전 공격력\n최종 x100만 6733배")]
    [InlineData(29, 101, "구슬던전 파밍확률\n최종 x2.00배")]
    public void TheBoardTellsTheEffect(int kind, int level, string expected) =>
        Assert.Equal(expected, AccessoryTexts.Effect(kind, level));
}
