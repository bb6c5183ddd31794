/*
 * Puts the combined effect of the worn accessories into a six-line Korean text. Attack, gold and
 * girlfriend factors come straight from AccessoryBonuses. Monster and boss hit points each
 * multiply three reduction families, whose product can get too small for a readable decimal.
 */
namespace Dorvik.Balance;

/// <summary>What the worn accessories do, all together, in words.</summary>
public static class AccessorySummary
{
    /// <summary>
    /// Matched by equality below: PercentLeft gives exactly 100 for an empty family and 0.001 at
    /// its usual floor.
    /// </summary>
    private const double Untouched = 100,
        LeastPercent = 0.001;

    public static string Text(IReadOnlyList<WornAccessory> worn, int girlfriend)
    {
        var monster = HitPoints(
            Left(AccessoryEffect.Monster),
            Left(AccessoryEffect.MonsterExtra),
            Left(AccessoryEffect.MonsterExtra2)
        );
        var boss = HitPoints(
            Left(AccessoryEffect.Boss),
            Left(AccessoryEffect.BossExtra),
            Left(AccessoryEffect.BossExtra2)
        );
        // Attack speed is 0.5 at girlfriend 0, 1 at 1, and 1.5 from 2 on.
        return $"""
            도르빅 공격력 : 최종 x {Plain(AccessoryBonuses.Attack(worn))}배
            골드 획득량 : 최종 x {Plain(AccessoryBonuses.Gold(worn))}배
            일반수배범 체력 : 최종의 {monster}%
            보스수배범 체력 : 최종의 {boss}%
            친구 공격력 : 도르빅 바르크력의 {Plain(AccessoryBonuses.Girlfriend(worn))}배
            친구 공격속도 : {Math.Min(0.5 * girlfriend + 0.5, 1.5)}배
            """;

        double Left(AccessoryEffect reduction) => AccessoryBonuses.PercentLeft(worn, reduction);
    }

    /// <summary>The hit points that three reductions leave, each a percent. Tiny shares are told as fractions.</summary>
    public static string HitPoints(double first, double second, double third)
    {
        // Percent times percent over 100, so 50 and 20 leave 10; a second reduction keeps 11
        // decimals instead of 7.
        var left =
            second == Untouched
                ? Math.Truncate(first * second * 1e5) / 1e7
                : Math.Truncate(first * second * 1e9) / 1e11;
        // Left excludes the third factor, so that is tested first.
        return (third, left) switch
        {
            (LeastPercent, _) => $"100경분의 {Math.Max(Math.Truncate(left * 1e14 * third), 1):0}",
            (not Untouched, _) => $"10경분의 {Math.Truncate(left * 1e13 * third):0}",
            (_, < 1.1e-11f) => "10조분의 1",
            (_, < 1e-7f) => $"1조분의 {Math.Truncate(left * 1e10):0}",
            _ => Plain((double)decimal.Round((decimal)left, 8, MidpointRounding.ToZero)),
        };
    }

    /// <summary>
    /// Custom format, as the default one would write tiny values with an exponent.
    /// </summary>
    private static string Plain(double value) => value.ToString("0.###############");
}
