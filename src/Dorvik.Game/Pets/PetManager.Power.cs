namespace Dorvik.Game;

// What the pets in the hero's slots multiply, in thousandths.
public sealed partial class PetManager
{
    /// <summary>The cap of a pet's effective level.</summary>
    public const long MAX_PET_LEVEL = 2_000_000_000_000;

    /// <summary>The levels that one grade is worth.</summary>
    public const int m_Balance_Grade_Value = 1000;

    /// <summary>
    /// A kind's effective level, at most <see cref="MAX_PET_LEVEL"/>; 0 while it is not owned. The phoenix and the four
    /// gods grow by grade alone. A merge in bulk may take the grade past the cap, but not the level.
    /// </summary>
    public long Level(int n)
    {
        if (m_Pet_Grade[n] == 0)
            return 0;
        var grades = m_Pet_Grade[n] - 1L;
        var level =
            n >= CompanionPowers.Phoenix
                ? grades
                : grades * m_Balance_Grade_Value + m_Pet_Level[n] + m_Pet_Level2[n] - 1;
        return Math.Min(level, MAX_PET_LEVEL);
    }

    /// <inheritdoc cref="Level"/>
    public BigFloat Pet_Get_m_Pet_Level(int n) => Level(n);

    /// <summary>The sum of all but the phoenix. It multiplies both attack and gold.</summary>
    public BigFloat Get_Pet_Total_Power() => SumOf(kind => kind is > 0 and not CompanionPowers.Phoenix);

    public BigFloat Get_Pet_Total_Power_Fire() => SumOf(kind => kind == CompanionPowers.Phoenix);

    /// <summary>The four gods multiply one another.</summary>
    public BigFloat Get_Pet_Total_Power_4Gods()
    {
        var product = Powers(kind => kind > CompanionPowers.Phoenix)
            .Aggregate((BigFloat)1000, (all, god) => all * god / 1000);
        return product < 1001 ? 1000 : product;
    }

    /// <summary>A power in thousandths as a whole factor, in Korean units above a million.</summary>
    public static string Show_Pet_Power(BigFloat t_val) =>
        t_val / 1000 is var factor && factor > 1_000_000 ? GameUtil.num_showD(factor) : factor.ToString("F0");

    BigFloat SumOf(Func<int, bool> counts) => Powers(counts).DefaultIfEmpty(1000).Aggregate((sum, pet) => sum + pet);

    IEnumerable<BigFloat> Powers(Func<int, bool> counts) =>
        m_Pet_Hero.Skip(1).Where(counts).Select(gm.bm.Get_Pet_Power);
}
