/*
 * Composes the family help once, when the class is first used, and keeps it as a single string.
 * Write holds the sections as fixed prose and takes just the power section from PowerRule, which
 * reads the attack factors from GuildPowers so that the listed numbers follow the balance table.
 * Btn_Help hands the finished text to the scrolling popup, whose label has to read tags for the
 * headings to show in colour.
 */
namespace Dorvik.Game;

/// <summary>The family help: ten sections, each under a green heading.</summary>
public static class FamilyHelp
{
    /// <summary>The short names by which the help names the attack kinds whose factors it lists.</summary>
    private static readonly (AttackKind Kind, string Name)[] Factors =
    [
        (AttackKind.Asr, "발발타"),
        (AttackKind.Av, "비디오타"),
        (AttackKind.Avt, "길동타"),
        (AttackKind.Nami, "나미타"),
        (AttackKind.Hpt, "해리타"),
        (AttackKind.Qqt, "쿵쿵타"),
        (AttackKind.Ent, "에넬기"),
        (AttackKind.Won, "원기타"),
        (AttackKind.Bun, "번개타"),
    ];

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Factors: Write reaches
    /// PowerRule, which would find Factors still null and make the class fail to initialise.
    /// </summary>
    public static string Text { get; } = Write();

    /// <summary>
    /// The figures in these sections, such as 30 + 20 = 50 members or 1700 monsters a floor, are
    /// plain text; a change to the rules of the game does not reach them.
    /// </summary>
    private static string Write()
    {
        (string Title, string Body)[] sections =
        [
            (
                "패밀리 인원",
                "패밀리는 처음 30명까지 가입할 수 있으며, 인원 추가로 20명을 더 늘릴 수 있습니다.\n최대 인원은 50명입니다."
            ),
            (
                "패밀리 멤버 등급",
                "패밀리 등급은 짱, 부짱, 멤버 세 가지입니다.\n부짱은 짱이 임명하며 여러 명을 둘 수 있습니다.\n"
                    + "주의 : 부짱은 짱과 거의 같은 권한을 가지므로 신중하게 임명해주세요."
            ),
            (
                "패밀리 딱지",
                "패밀리원은 보유한 9성 딱지(빨강, 파랑)를 패밀리에 기부할 수 있습니다.\n"
                    + "패밀리 딱지를 업그레이드하면 패밀리 컨텐츠의 딜이 증가합니다."
            ),
            (
                "패밀리 유물",
                "패밀리 루비는 패밀리원 모두가 함께 쓰는 재화이며, 패밀리 유물을 업그레이드합니다.\n"
                    + "유물은 기본 공격, 치명타, 관통과 각 공격 타입, 일반 몬스터와 보스 몬스터의 체력 감소를 올려줍니다.\n"
                    + "유물이 100%가 되면 게임 내 모든 곳에서 패밀리원 전체의 딜이 100% 증가합니다.\n"
                    + "패밀리를 탈퇴하면 유물 효과는 사라집니다."
            ),
            ("패밀리 루비", "패밀리 루비는 출석체크, 패밀리 상점, 패밀리 던전에서 얻을 수 있습니다."),
            (
                "패밀리 레벨",
                "패밀리 활동으로 패밀리 경험치를 얻어 레벨이 오릅니다.\n패밀리 레벨에 따라 상점에서 구매할 수 있는 상품이 달라집니다."
            ),
            (
                "패밀리 상점",
                "패밀리 루비로 상품을 구매합니다. 상품은 패밀리 레벨에 따라 열리고, 각각 한 달에 한 번 구매할 수 있습니다.\n"
                    + "짱과 부짱이 구매하며, 구매한 상품은 패밀리원 전체에게 지급됩니다."
            ),
            (
                "패밀리 던전",
                "던전의 층은 차례대로 오픈됩니다. 한 층에는 1700마리의 몬스터가 줄지어 있습니다.\n"
                    + "패밀리원 한 명이 58번 공격하며, 다음 패밀리원은 앞 사람이 멈춘 곳(몬스터의 남은 체력까지)에서 이어서 공격합니다.\n"
                    + "100번째 몬스터마다 패밀리 전체에게 랜덤 보상이 주어지고, 1700번째 몬스터를 잡으면 다음 층이 오픈됩니다.\n"
                    + "던전은 매일 0시에 초기화되며 하루에 한 번 도전할 수 있습니다."
            ),
            ("패밀리 컨텐츠 딜 설명", PowerRule()),
            (
                "활동점수",
                "활동점수는 출석체크, 던전 참여 등 패밀리 활동을 기록합니다.\n"
                    + "다른 혜택은 없으며 매주 월요일 0시에 초기화됩니다."
            ),
        ];
        // A blank line parts the sections, while each heading sits directly above its body.
        return string.Join("\n\n", sections.Select(s => $"<color=#bcff75>★ {s.Title} ★</color>\n{s.Body}"));
    }

    /// <summary>How the main game's deal becomes the family contents', with the factors of the balance table.</summary>
    private static string PowerRule()
    {
        // N0 rounds to a whole number, so a fractional factor would not show its decimals here.
        var factors = string.Join(", ", Factors.Select(f => $"{f.Name} x{GuildPowers.Factor(f.Kind):N0}"));
        var digits = GuildPowers.ChangeGuildPowerD(100_000_000);
        // For 100,000,000, which has nine digits, a factor of 20 gives 9 x 20 = 180.
        var example = digits * GuildPowers.Factor(AttackKind.Av);
        // The 20 in the example sentence is literal while the product uses the table's factor, so
        // the two must be kept equal by hand.
        return "패밀리 컨텐츠에서는 본게임 딜의 자릿수에 공격 타입별 배수를 곱한 값으로 공격합니다.\n"
            + $"{factors}\n"
            + $"예) 비디오타 딜이 1억(100,000,000, {digits}자리)이면 {digits} x 20 = {GameUtil.num_showD(example)}\n"
            + "패밀리 컨텐츠에서는 비디오타와 길동타가 1회만 타격합니다. (본게임에서는 5회, 10회)";
    }
}
