/*
 * Checks family levels by experience, the fighting power of each attack kind, and the gear that
 * the two strongest kinds need.
 */
namespace Dorvik.Tests;

public sealed class GuildRulesTests
{
    /// <summary>
    /// The checked levels up to 150 fit 50 × n × (3n − 1), so level 4 needs 200 × 11 = 2,200; from
    /// 151 on the need grows faster. Levels outside 1 to 200 get 999,999,999.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 500)]
    [InlineData(3, 1_200)]
    [InlineData(4, 2_200)]
    [InlineData(150, 3_367_500)]
    [InlineData(151, 3_417_300)]
    [InlineData(152, 3_477_100)]
    [InlineData(199, 109_687_700)]
    [InlineData(200, 116_107_500)]
    [InlineData(0, 999_999_999)]
    [InlineData(201, 999_999_999)]
    [InlineData(-3, 999_999_999)]
    public void A_family_level_needs_its_experience(int level, int need) =>
        Assert.Equal(need, FamilyLevels.NextExp(level));

    /// <summary>
    /// Needs are running totals, not amounts per level, and meeting one exactly already gives the
    /// next level: 100 is level 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(500, 3)]
    public void The_running_total_reaches_its_level(long exp, int level) =>
        Assert.Equal(level, FamilyLevels.LevelOf(exp));

    /// <summary>
    /// Only the number of digits counts, and 0 counts as one digit. 999 has three, times 3 for Asr
    /// gives 9; 1e44 has 45.
    /// </summary>
    [Theory]
    [InlineData("0", AttackKind.Av, 20)]
    [InlineData("999", AttackKind.Asr, 9)]
    [InlineData("1000", AttackKind.Prc, 4)]
    [InlineData("123456789", AttackKind.Av, 180)]
    [InlineData("1e44", AttackKind.Bun, 45 * 1_800_000)]
    public void A_power_fights_as_its_digits_times_its_kind(string power, AttackKind kind, long typePower) =>
        Assert.Equal((BigFloat)typePower, GuildPowers.TypePower(kind, BigFloat.Parse(power)));

    /// <summary>
    /// Both pieces must reach the threshold, 64 for 원기타 and 73 for 번개타, so armor 99 can't make up
    /// for weapon 63.
    /// </summary>
    [Theory]
    // weapon, armor, 원기타 and 번개타 allowed
    [InlineData(63, 99, false, false)]
    [InlineData(64, 64, true, false)]
    [InlineData(73, 72, true, false)]
    [InlineData(73, 73, true, true)]
    public void The_two_strongest_kinds_need_their_gear(int weapon, int armor, bool won, bool bun) =>
        Assert.Equal(
            (won, bun),
            (
                GuildPowers.GearAllows(AttackKind.Won, weapon, armor),
                GuildPowers.GearAllows(AttackKind.Bun, weapon, armor)
            )
        );
}
