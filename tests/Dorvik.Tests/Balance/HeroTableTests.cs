/*
 * Covers the hero's tables by gear and level: attack speeds by armor, playback speed, power by
 * level, tile power and the texts shown for gear. AttackSpeeds.Of returns a speed as a parameter
 * and as whole tenths, or null when the armor doesn't set one. The rows favour the levels where a
 * table starts, jumps or stops.
 */
using Dorvik.Balance;
using static Dorvik.Tests.Amounts;

namespace Dorvik.Tests;

public class HeroTableTests
{
    /// <summary>
    /// The tenths are mostly ten times the parameter, but they are stored facts of their own: for
    /// Nami the parameter stays at 3 while the tenths go on to 54 and 142. Hpt falls from 38 back
    /// to 30 between armor 49 and 50.
    /// </summary>
    [Theory]
    [InlineData(AttackKind.Et, 31, 5.5, 55)]
    [InlineData(AttackKind.Et, 38, 6, 60)]
    [InlineData(AttackKind.Asr, 29, 1, 10)]
    [InlineData(AttackKind.Asr, 38, 4, 40)]
    [InlineData(AttackKind.Av, 38, 2.2, 22)]
    [InlineData(AttackKind.Av, 41, 3, 30)]
    [InlineData(AttackKind.Nami, 43, 2.2, 22)]
    [InlineData(AttackKind.Nami, 51, 3, 54)]
    [InlineData(AttackKind.Nami, 73, 3, 142)]
    [InlineData(AttackKind.Hpt, 43, 1.4, 14)]
    [InlineData(AttackKind.Hpt, 46, 2.6, 26)]
    [InlineData(AttackKind.Hpt, 49, 3, 38)]
    [InlineData(AttackKind.Hpt, 50, 3, 30)]
    [InlineData(AttackKind.Ent, 49, 1, 10)]
    [InlineData(AttackKind.Ent, 50, 1.4, 14)]
    [InlineData(AttackKind.Ent, 64, 3, 30)]
    [InlineData(AttackKind.Won, 64, 1.1, 11)]
    [InlineData(AttackKind.Won, 73, 2, 20)]
    [InlineData(AttackKind.Bun, 73, 1.1, 11)]
    public void TheArmorSpeedsUpSpecialAttacks(AttackKind kind, int armor, double parameter, int tenths)
    {
        var speed = AttackSpeeds.Of(kind, armor)!.Value;
        // The last argument is a tolerance, since values such as 2.2 have no exact binary form.
        Assert.Equal(parameter, speed.Parameter, 1e-5);
        Assert.Equal(tenths, speed.Tenths);
    }

    /// <remarks>Where the armor leaves a speed alone, the speed of the armor worn before stays.</remarks>
    [Theory]
    [InlineData(AttackKind.Won, 50)]
    [InlineData(AttackKind.Bun, 1)]
    [InlineData(AttackKind.Bun, 72)]
    public void SomeArmorsLeaveASpeedAsItWas(AttackKind kind, int armor) => Assert.Null(AttackSpeeds.Of(kind, armor));

    /// <summary>
    /// The speeds climb by 0.4 from 1.4 to 3. A product just under a whole tenth would lose one if
    /// it were cut off instead of rounded, giving 13 for 14.
    /// </summary>
    [Theory]
    [InlineData(AttackKind.Avt, 36)]
    [InlineData(AttackKind.Qqt, 46)]
    public void NoTenthIsLostToRounding(AttackKind kind, int firstArmor) =>
        Assert.Equal(
            [14, 18, 22, 26, 30],
            Enumerable.Range(firstArmor, 5).Select(armor => AttackSpeeds.Of(kind, armor)!.Value.Tenths)
        );

    /// <summary>
    /// The figures fit 10 tenths plus 2 per armor up to 22, so 12 at armor 1 and 54 at 22. Armor 30
    /// adds nothing more, and doubling turns 54 into 108.
    /// </summary>
    [Theory]
    [InlineData(1, false, 12)]
    [InlineData(22, false, 54)]
    [InlineData(30, true, 108)]
    public void PlaybackStopsRisingAtArmor22(int armor, bool doubled, int tenths) =>
        Assert.Equal(tenths, AttackSpeeds.Tenths(AttackSpeeds.Playback(armor, doubled)));

    /// <summary>
    /// The last row is beyond the range of int, so the power has to be computed in long.
    /// </summary>
    [Theory]
    [InlineData(AttackKind.Basic, 100, 150_153)]
    [InlineData(AttackKind.Crt, 25, 937)]
    [InlineData(AttackKind.Prc, 8000, 25_600_004_300)]
    public void PowerLinesByLevel(AttackKind kind, int level, long expected) =>
        Assert.Equal(expected, kind.PowerAt(level));

    /// <summary>
    /// Levels 500 and 501 lie on either side of a jump, from 50.96 to 89.17.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(500, 50.96)]
    [InlineData(501, 89.17)]
    [InlineData(2501, 3707.52)]
    public void TilePowerByLevel(int level, double expected) => AssertClose(expected, TileValues.Power(level));

    [Fact]
    public void TheTextTablesLineUpWithTheirNumbers()
    {
        // Index 0 and the index past the last grade read as empty, which guards against a table
        // shifted by one.
        Assert.Equal(
            ["", "C", "ZZZ", "MON", "Bor", "Mg", ""],
            new[] { 0, 1, 42, 43, 66, 73, 74 }.Select(GearTexts.Grade)
        );
        Assert.Equal(("울트라 번개 멀티탭", "공격력 2정배"), (GearNames.sword_names(73), GearTexts.WeaponEffect(73)));
        Assert.Equal("지브 난닝구", GearNames.armor_names(72));
        Assert.Equal("바르크타 공속 1.5배\n골드획득 5000억배", GearTexts.ArmorEffect(23));
        Assert.Equal("에네르기타 공속 2.2배\n골드획득 848경5760조배", GearTexts.ArmorEffect(53));
        // Armor 53 still has an effect text, while 54 has an empty one.
        Assert.Equal("", GearTexts.ArmorEffect(54));
    }
}
