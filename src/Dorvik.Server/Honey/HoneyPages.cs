/*
 * Builds the static help page for the honey dungeon. Free plays, bait prices and the reward table
 * are read from HoneyTable and HoneyRewards when Help runs, and RewardRow turns each reward band
 * into one table row.
 */
namespace Dorvik.Server;

/// <summary>The honey dungeon's rules, as the honey door's and the lobby's help page shows them.</summary>
internal static class HoneyPages
{
    /// <summary>
    /// Only the interpolated values follow the tables; the floors 2700 and 301, the room code
    /// ranges and the reset card's five plays are plain text, to be edited by hand when those rules
    /// change.
    /// </summary>
    public static Content Help() =>
        new HtmlPage("꿀단지 던전 안내")
            .Text(
                "방을 만들거나 참여코드로 방에 들어가 다른 용사들과 함께 1층부터 2700층까지의 피라미드에 도전합니다.",
                "방장이 시작하면 방에 참여한 모두가 함께 싸웁니다. 방원은 전투가 끝날 때마다 재참여를 눌러야 다음 전투에 참여합니다."
            )
            .Heading("입장 조건")
            .Text("바르크타를 열고, 관통 공격력이 1재 이상이어야 합니다.")
            .Heading("떡밥")
            .Text(
                $"하루 {HoneyTable.FreePlaysADay}번은 무료로 참여하고, 그 뒤로는 떡밥을 씁니다. 떡밥 참여가 늘수록 다음 참여의 떡밥도 늘어납니다.",
                "떡밥 참여 횟수는 매일 자정과 리셋권을 쓸 때 처음으로 돌아갑니다. 리셋권은 떡밥 참여가 5회 이상일 때 전투 뒤 노가리 타임에 쓸 수 있습니다."
            )
            .Table(
                ["모드", "참여코드", "한 번의 떡밥"],
                [
                    ["일반", "100 ~ 9999", $"{HoneyTable.PlayPrice[0]} x 횟수"],
                    ["플렉스 (301층부터)", "1111, 2222 ... 9999", $"{HoneyTable.PlayPrice[1]} x 횟수"],
                    ["슈퍼플렉스 (301층부터)", "10001 ~ 99999", $"{HoneyTable.PlayPrice[2]} x 횟수"],
                    ["울트라플렉스 (301층부터)", "100001 부터", $"{HoneyTable.PlayPrice[3]} x 횟수"],
                ]
            )
            .Heading("클리어 보상")
            .Text(
                "방의 모두가 준 피해가 층의 체력을 넘기면 클리어입니다. 보상은 우편함으로 보내지고, 클리어한 판만 무료 입장이나 떡밥을 씁니다."
            )
            .Table(["층", .. ModeNames], HoneyRewards.Bands.Select(RewardRow))
            .Heading("연습 방")
            .Text(
                "연습 방은 언제나 열려 있어 혼자서도 참여할 수 있습니다. 연습 방장은 참여한 용사가 모두 준비되면 곧 시작합니다."
            )
            .ToContent();

    /// <summary>
    /// In the order of HoneyRewards.ModeFactor, since each name heads the column that RewardRow
    /// fills from the factor at the same index.
    /// </summary>
    private static readonly string[] ModeNames = ["일반", "플렉스", "슈퍼플렉스", "울트라플렉스"];

    /// <summary>A band's floors and what a win pays in each mode, where the mode opens; shrimp counts in hundred millions.</summary>
    private static object[] RewardRow(HoneyRewards.Band band, int index)
    {
        // A band ends one floor before the next begins, so the first shows 1 ~ 100; this needs
        // Bands in ascending order.
        var last =
            index + 1 < HoneyRewards.Bands.Length ? HoneyRewards.Bands[index + 1].From - 1 : HoneyRequests.MaxStage;
        // Shrimp amounts are already in hundred millions, so 10 is shown as 10억 without
        // multiplying.
        var unit = band.Goods == Goods.Shrimp ? "억" : "";
        return
        [
            $"{band.From} ~ {last}",
            .. HoneyRewards.ModeFactor.Select(
                (factor, mode) =>
                    mode > 0 && band.From < HoneyTable.FlexFloor
                        ? "-"
                        : $"{band.Goods.Name} {band.Amount * factor:N0}{unit}"
            ),
        ];
    }
}
