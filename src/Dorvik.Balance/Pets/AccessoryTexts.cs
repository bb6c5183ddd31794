/*
 * Turns an accessory's kind, and for its effect also the level, into Korean display text. Both the
 * short description and the effect text choose their wording by AccessoryBonuses.EffectOf, so an
 * effect added there needs a case in each switch. The effect text also reads a numeric amount,
 * whose unit differs by effect, and hands percentages and dungeon attack to private formatters.
 */
namespace Dorvik.Balance;

/// <summary>The names of the accessories and the words for what they do.</summary>
public static class AccessoryTexts
{
    // csharpier-ignore
    private static readonly string[] Names =
    [
        "비오는날의 꽃핀", "브라질 너트", "애매모호랄드", "요정 날개", "빙다리 핫봉지",
        "짜파구 리본핀", "보석 반지", "수목금토파즈", "호랑나비 날개", "신토불이 에코백",
        "볼링핀", "도르빅커플 가락지", "황수정", "선녀 날개", "샤X백",
        "다이아핀", "240K 황금반지", "루비 브로치", "악마의 유혹", "루이X똥",
        "핑크돌고래", "중구의 다이아", "파라오 뱃지", "천사의 날개", "에르X스 모렌백",
        "블랙스완핀", "블랙스완링", "블랙스완 브로치", "블랙스완 날개", "블랙스완백",
    ];

    public static string Name(int kind) => Names.Numbered(kind);

    public static string Description(int kind) =>
        AccessoryBonuses.EffectOf(kind) switch
        {
            AccessoryEffect.Gold => "골드 획득량 증가",
            AccessoryEffect.Monster or AccessoryEffect.MonsterExtra or AccessoryEffect.MonsterExtra2 =>
                "일반몹 체력감소",
            AccessoryEffect.Boss or AccessoryEffect.BossExtra or AccessoryEffect.BossExtra2 => "보스몹 체력감소",
            AccessoryEffect.Girlfriend => "여친 공격력 증가",
            AccessoryEffect.Attack => "도르빅 공격력 증가",
            AccessoryEffect.DungeonAttack => "구슬던전 공격력 증가",
            AccessoryEffect.DungeonDrops => "구슬던전 파밍확률 증가",
            _ => "",
        };

    /// <summary>What an accessory does at its effective level, as the roster board tells it.</summary>
    public static string Effect(int kind, int level)
    {
        // The unit depends on the effect: gold comes in tenths, so 25 reads as x2.5, health cuts
        // in millionths and girlfriend attack in hundred-thousandths. Both dungeon effects ignore
        // the amount and work from the level; drops at level 11 give 1 + 10 * 0.01, shown as 1.10.
        var amount = AccessoryBonuses.Amount(kind, level);
        return AccessoryBonuses.EffectOf(kind) switch
        {
            AccessoryEffect.Gold => $"골드 획득량\n최종 x{amount / 10:G15}배",
            AccessoryEffect.Attack => $"도르빅 공격력\n최종 x{amount:G15}배",
            AccessoryEffect.Monster => $"일반수배범 체력\n최종의 {PercentLeft(amount)}%",
            AccessoryEffect.Boss => $"보스수배범 체력\n최종의 {PercentLeft(amount)}%",
            AccessoryEffect.MonsterExtra or AccessoryEffect.MonsterExtra2 =>
                $"일반수배범 체력\n추가감소 {PercentLeft(amount)}%",
            AccessoryEffect.BossExtra or AccessoryEffect.BossExtra2 =>
                $"보스수배범 체력\n추가감소 {PercentLeft(amount)}%",
            AccessoryEffect.Girlfriend => $"여친 공격력\n도르빅 바르크력의\n{amount / 100_000:G15}배",
            AccessoryEffect.DungeonAttack => $"구슬던전 공격력\n최종 x{DungeonAttack(level)}배",
            AccessoryEffect.DungeonDrops => $"구슬던전 파밍확률\n최종 x{1 + (level - 1) * (double)0.01f:N2}배",
            _ => level.ToString(),
        };
    }

    private static string PercentLeft(double millionthsOff)
    {
        // Ten thousand millionths make one percent, so 250,000 off leaves 75.
        var left = 100 - millionthsOff / 10_000;
        // Anything under 0.01 percent is shown as 0.001, so a cut of 100 percent or more does not
        // read as zero or negative.
        return AccessoryBonuses.RoundTo5Places(left < 0.01 ? 0.001 : left).ToString("G15");
    }

    private static string DungeonAttack(int level)
    {
        // Level 1 is the neutral factor, so without this case level 0 would use the exponent -1
        // and read below 1.
        if (level == 0)
            return "1";
        double factor = Curve.Power(1.02f, level - 1);
        var whole = new BigInt(Math.Round(factor, MidpointRounding.AwayFromZero));
        return factor switch
        {
            > 1_000_000 => GameUtil.num_show(whole),
            > 1000 => whole.ToString(),
            _ => factor.ToString("F2"),
        };
    }
}
