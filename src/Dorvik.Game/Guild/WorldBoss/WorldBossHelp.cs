/*
 * Holds the solo lobby's help as one constant text with color tags, which WorldBossLobby puts in a
 * wrapped, scrolling label that reads tags.
 */
namespace Dorvik.Game;

/// <summary>What the lobby's help board tells.</summary>
public static class WorldBossHelp
{
    /// <summary>
    /// The counts are written out by hand, so they must be edited here when the constants change.
    /// </summary>
    public const string Text =
        "<color=#bcff75>★ 월드보스 ★</color>\n"
        + "스무 개의 월드 중 하나를 골라 월드보스에게 50번 공격합니다. 준 피해의 합계로 월드마다 순위가 매겨지고, "
        + "순위에 따라 그 월드의 보상을 받습니다.\n\n"
        + "<color=#bcff75>★ 버프 옵션 ★</color>\n"
        + "일곱 개의 버프에는 옵션이 여섯 개씩 있고, 모든 옵션의 배수를 곱한 값이 최종 버프 옵션입니다. "
        + "월드보스 전투에서는 도르빅의 공격력에 최종 버프 옵션이 곱해집니다.\n\n"
        + "<color=#bcff75>★ 월드 이동 ★</color>\n"
        + "기록은 하루(새벽 4시부터 그날 밤 마감까지) 한 월드에서만 남습니다. 다른 월드에 도전하면 이전 월드의 기록은 사라지며, "
        + "이동할 때마다 필요한 재화가 늘어나고 매주 초기화됩니다.\n\n"
        + "<color=#bcff75>★ 도전 시간 ★</color>\n"
        + "월드던전은 매일 밤 23시~24시 사이에 마감되며, 다음날 새벽 4시부터 다시 도전할 수 있습니다.";
}
