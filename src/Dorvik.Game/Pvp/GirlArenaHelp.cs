/*
 * Builds one fixed help string, colour tags included, by turning a table of place bands into
 * reward lines set between the rules.
 */
namespace Dorvik.Game;

/// <summary>The arena's rules as the help tells them, with the daily rewards of its table.</summary>
public static class GirlArenaHelp
{
    private static readonly (string Places, int Diamonds)[] Rewards =
    [
        ("1위", 50000),
        ("2위", 45000),
        ("3위", 40000),
        ("4위", 35000),
        ("5위", 30000),
        ("6~10위", 25000),
        ("11~20위", 20000),
        ("21~50위", 15000),
        ("51~100위", 12000),
        ("101~200위", 10000),
        ("201~300위", 8000),
        ("301~400위", 6000),
        ("401~500위", 4000),
    ];

    /// <summary>
    /// Rewards has to stay declared above this field: static initializers run in textual order, and
    /// Select on a table still null would throw.
    /// </summary>
    public static readonly string Text =
        "\n<color=#bcff75>1. 여친맞짱은 티켓 제한 없이 참여가 가능하며 승패 여부가 아닌\n강한 순서대로 순위가 결정되며 매시간 0분에 순위 재정렬이 됩니다.\n\n"
        + "2. 매일 자정 순위에 따라 다음과 같이 보상이 지급됩니다.\n\n"
        + string.Concat(Rewards.Select(band => $"{band.Places} : 다이아 {band.Diamonds}개\n"))
        + "\n3. 72시간동안 여친맞짱 참여가 없을 경우 순위에서 삭제되며\n삭제되기 전까지는 순위에 따라 계속해서 보상을 받을 수 있습니다.\n\n\n\n\n</color>";
}
