/*
 * Checks the names, walking speed, effect text and sale price of pouches by grade, then the titles
 * and values of item options. Pouch results depend on the grade alone, with grades 1 to 24 valid
 * and a fallback for others. Two option titles also depend on a random draw, so those tests pass
 * in a Random that returns a chosen number and counts its calls.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public class PouchTests
{
    /// <summary>
    /// Three grades share a letter, repeated one to three times: grade 12 is the third of the
    /// fourth letter, SSS.
    /// </summary>
    [Theory]
    [InlineData(1, "주머니 C등급")]
    [InlineData(2, "주머니 CC등급")]
    [InlineData(3, "주머니 CCC등급")]
    [InlineData(4, "주머니 B등급")]
    [InlineData(12, "주머니 SSS등급")]
    [InlineData(13, "주머니 R등급")]
    [InlineData(24, "주머니 MMM등급")]
    [InlineData(0, "")]
    [InlineData(25, "")]
    [InlineData(-1, "")]
    public void GradesAreNamedByLetterAndStep(int grade, string name) => Assert.Equal(name, Pouches.bag_names(grade));

    /// <summary>
    /// Speed is 0.3 + 0.12 * grade, so grade 10 gives 1.5. Grade 25 is not cut off.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(1, 0.42f)]
    [InlineData(10, 1.5f)]
    [InlineData(24, 3.18f)]
    [InlineData(25, 3.3f)]
    public void APouchSpeedsUpTheWalk(int grade, float speed) =>
        Assert.Equal(speed, Pouches.Get_Bag_Dor_Speed(grade), 1e-6f);

    /// <summary>
    /// The factor shown is the speed divided by the 0.3 of grade 0. Grade 25 keeps its factor of
    /// 11.0 but falls back to one slot.
    /// </summary>
    [Theory]
    [InlineData(0, "1.0", 1)]
    [InlineData(1, "1.4", 1)]
    [InlineData(4, "2.6", 1)]
    [InlineData(5, "3.0", 2)]
    [InlineData(15, "7.0", 4)]
    [InlineData(16, "7.4", 5)]
    [InlineData(23, "10.2", 7)]
    [InlineData(24, "10.6", 8)]
    [InlineData(25, "11.0", 1)]
    public void TheEffectTextShowsTheSpeedFactorAndTheBeadSlots(int grade, string factor, int slots) =>
        Assert.Equal($"이동속도 {factor}배\n구슬 {slots}개 장착", Pouches.Get_Bag_Dor_Power_Acc(grade));

    [Fact]
    public void EveryGradeShowsItsFactorAndSlots()
    {
        // Indexed by grade - 1, so it needs an entry for each grade up to MaxGrade; a higher
        // MaxGrade without one would throw.
        int[] slots = [1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6, 7, 7, 8];
        for (var grade = 1; grade <= Pouches.MaxGrade; grade++)
            Assert.Equal(
                $"이동속도 {(10 + 4 * grade) / 10.0:0.0}배\n구슬 {slots[grade - 1]}개 장착",
                Pouches.Get_Bag_Dor_Power_Acc(grade)
            );
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(17, 0)]
    [InlineData(18, 2)]
    [InlineData(19, 12)]
    [InlineData(21, 430)]
    [InlineData(23, 16_000)]
    [InlineData(24, 100_000)]
    [InlineData(25, 0)]
    public void OnlyTheHighestGradesSellForBitCoins(int grade, int coins) =>
        Assert.Equal(coins, Pouches.Get_Bag_Sell_Value(grade));
}

public class OptionTitleTests
{
    /// <summary>Hands out one draw, and counts how often it is asked.</summary>
    private sealed class FixedDraw(int draw) : Random
    {
        public int Draws { get; private set; }

        /// <summary>
        /// The upper bound is exclusive, so 29 is the highest real draw. The assertion pins the
        /// range, which sets how often dots appear.
        /// </summary>
        public override int Next(int minValue, int maxValue)
        {
            Assert.Equal((0, 30), (minValue, maxValue));
            Draws++;
            return draw;
        }
    }

    /// <summary>
    /// Kinds 1 and 4 are absent because they do draw. The zero count proves that other titles leave
    /// the caller's random sequence untouched.
    /// </summary>
    [Theory]
    [InlineData(2, "여친 공격력")]
    [InlineData(3, "구슬던전 공격력")]
    [InlineData(5, "일반몹 대미지")]
    [InlineData(6, "펫사냥 대미지")]
    [InlineData(7, "골드 추가획득")]
    [InlineData(8, "도르빅코인 추가획득")]
    [InlineData(9, "보스던전 공격력")]
    [InlineData(0, "옵션없음")]
    [InlineData(10, "옵션없음")]
    [InlineData(-1, "옵션없음")]
    public void MostKindsHaveOneTitleAndDrawNothing(int kind, string title)
    {
        var random = new FixedDraw(0);
        Assert.Equal(title, OptionTitles.GetJerunTitle(kind, random));
        Assert.Equal(0, random.Draws);
    }

    /// <summary>
    /// For kind 1, draw 0 dots the first word, 3 the second and 5 both; from 6 up the title is
    /// plain.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "도.르빅 공격력")]
    [InlineData(1, 3, "도르빅 공격.력")]
    [InlineData(1, 5, "도.르빅 공격.력")]
    [InlineData(1, 6, "도르빅 공격력")]
    [InlineData(1, 29, "도르빅 공격력")]
    [InlineData(4, 1, "보스.몹 대미지")]
    [InlineData(4, 4, "보스몹 대미.지")]
    [InlineData(4, 5, "보스.몹 대미.지")]
    [InlineData(4, 6, "보스몹 대미지")]
    public void HeroAttackAndBossDamageSometimesShowADot(int kind, int draw, string title)
    {
        var random = new FixedDraw(draw);
        Assert.Equal(title, OptionTitles.GetJerunTitle(kind, random));
        // One draw decides both words, also when the title stays plain.
        Assert.Equal(1, random.Draws);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void EveryOptionKindCountsAlike(int kind) => Assert.Equal(1f, OptionTitles.GetJerunOption(kind));
}
