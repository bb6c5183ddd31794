/*
 * Builds Korean effect lines from the numbers of GearValues and RetentionBalance, so a change to
 * those curves shows here at once. Small multipliers keep up to two decimals through Small, while
 * larger ones go to GameUtil for shortening. Speed alone reads its later texts from a table, whose
 * order must follow the armor numbers.
 */
namespace Dorvik.Balance;

/// <summary>What the gear list says that a weapon or armor does.</summary>
public static class GearEffects
{
    /// <summary>Armors up to here quicken every attack; the later ones quicken special attacks.</summary>
    private const int LastQuickArmor = 22;

    // csharpier-ignore
    private static readonly string[] SpecialSpeeds =
    [
        "바르크타공속 x 1.5배", "바르크타공속 x 2.0배", "바르크타공속 x 2.5배", "바르크타공속 x 3.0배",
        "바르크타공속 x 3.5배", "바르크타공속 x 4.0배", "바르크타공속 x 4.5배", "바르크타 5배/발발타 1.5배",
        "바르크타 5.5배\n발발타 2배", "바르크타 6배\n발발타 2.5배", "발발타 3배\n비디오타 1.2배",
        "발발타 3.5배\n비디오타 1.4배", "발발타 4배\n비디오타 1.6배", "비디오타 1.8배\n길동타 1.4배",
        "비디오타 2배\n길동타 1.8배", "비디오타 2.2배\n길동타 2.2배", "비디오타 2.4배\n길동타 2.6배",
        "비디오타 2.6배\n길동타 3배", "길동타 3배\n나미타 1.4배", "나미타 1.8배",
        "나미타 2.2배\n해리포타 1.4배", "나미타 2.6배\n해리포타 1.8배", "나미타 3배\n해리포타 2.2배",
        "해리포타 2.6배\n쿵쿵타 1.4배", "해리포타 3.0배\n쿵쿵타 1.8배", "해리포타 3.0배\n쿵쿵타 2.2배",
        "해리포타 3.0배\n쿵쿵타 2.6배",
        .. Steps("쿵쿵타 3.0배\n에네르기타", "1.4 1.6 1.8 2.0 2.2 2.4 2.6 2.8 3.0 3.0 3.0 3.0 3.0 3.0"),
        .. Steps("에네르기타 3.0배\n원기타", "1.1 1.2 1.3 1.4 1.5 1.6 1.7 1.8 1.9"),
        "원기타 2.0배\n번개타 1.1배",
    ];

    public static string Attack(int weapon, int level) =>
        weapon <= GearValues.LastSmallGear
            ? $"공격력 x {Small(GearValues.WeaponBase(weapon), level)}배"
            : $"공격력 x {GameUtil.num_showD(GearValues.WeaponFactor(weapon, level))}배";

    /// <summary>
    /// ArmorPercent counts in percent, so the later armors are divided by 100 to give a multiplier;
    /// the early ones are worked out from the base directly.
    /// </summary>
    public static string Gold(int armor, int level) =>
        armor <= GearValues.LastSmallGear
            ? $"골드획득 x {Small(GearValues.ArmorBase(armor), level)}배"
            : $"골드획득 x {GameUtil.num_show(GearValues.ArmorPercent(armor, level) / 100)}배";

    /// <summary>
    /// Armor 22 gives 1 + 0.2 * 21 = 5.2; armor 23 takes entry 0 of the table and armor 73 its
    /// last, entry 50. A higher number throws, so a new armor needs a new entry.
    /// </summary>
    public static string Speed(int armor) =>
        armor <= LastQuickArmor
            ? $"공격속도 x {1 + 0.2 * (armor - 1):0.#}배"
            : SpecialSpeeds[armor - LastQuickArmor - 1];

    public static string Possession(int gear, long level)
    {
        // The level goes first here, the gear second, the reverse of this method's own parameters.
        var factor = RetentionBalance.RetentionStat_Calculation(level, gear);
        return factor > 1_000_000 ? $"공격력 {GameUtil.num_showD(factor)}배 증가" : $"공격력 {factor:0.####} 배 증가";
    }

    /// <summary>
    /// Each level above 1 adds a hundredth of the base: base 5 at level 11 gives 5 + 0.05 * 10 =
    /// 5.5.
    /// </summary>
    private static string Small(double multiplier, int level) => $"{multiplier + multiplier / 100 * (level - 1):0.##}";

    private static IEnumerable<string> Steps(string text, string factors) =>
        factors.Split().Select(factor => $"{text} {factor}배");
}
