/*
 * Builds two HTML pages about the competition. DragHelp takes its figures from DragMode and
 * DragScript, so the text follows the rules that are in force, and Rankings lists the best runs
 * that DragRanking keeps for each mode.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>The competition's rules and rankings.</summary>
[Script(typeof(PageRequests))]
internal static class DragPages
{
    /// <summary>
    /// The most rows shown for one mode, not for the whole page.
    /// </summary>
    private const int ListedPlayers = 30;

    /// <summary>
    /// Each row must give its cells in the order of the four headings. A mode whose price doubles
    /// gets a suffix saying so after its first price.
    /// </summary>
    [Operation]
    private static Content DragHelp(Call call) =>
        new HtmlPage("용림픽 안내")
            .Text(
                $"모두가 1 스테이지에서 새로 시작해 {DragMode.RunSeconds / 60}분 동안 누가 더 멀리 가는지 겨룹니다.",
                "용림픽에서 얻고 쓴 것은 본국의 기록에 남지 않습니다. 참가비만 본국의 다이아로 냅니다."
            )
            .Heading("모드")
            .Table(
                ["모드", "입장 조건", "시작 다이아", "재도전 참가비"],
                DragMode.All.Select(mode =>
                    new object[]
                    {
                        mode.Name,
                        $"{mode.StageToBeat} 스테이지 완료",
                        $"{mode.Diamonds:N0}개",
                        $"다이아 {mode.Price:N0}개{(mode.PriceDoubles ? "부터 두 배씩" : "")}",
                    }
                )
            )
            .Text(
                "모드마다 하루 첫 참여는 무료이고, 참가비는 자정에 처음으로 돌아갑니다.",
                $"{DragMode.Of(PlayerRecord.DragWithPets).Name} 모드에서는 펫던전과 짱깸뽀도 열리며, 떡밥 {DragScript.StartingBait}개를 받고 시작합니다."
            )
            .Heading("순위")
            .Text("모드마다 가장 좋은 기록으로 매깁니다. 스테이지가 같으면 그곳에서 더 많이 잡은 쪽이 앞섭니다.")
            .ToContent();

    /// <summary>Every mode's ranking, that of the mode asked for first.</summary>
    [Operation(nameof(PageRequests.DragRanking), Reads = true, Lists = true)]
    private static Content Rankings(Call call)
    {
        var (page, asked) = (new HtmlPage("용림픽 랭킹"), DragScript.ModeOf(call));
        // False sorts before true, so the mode asked for comes first. The sort is stable and the
        // others keep their order: asking for the second of three gives 2, 1, 3.
        foreach (var mode in DragMode.All.OrderBy(mode => mode != asked))
        {
            page.Heading($"{mode.Name} 모드");
            // The pattern matches a list with at least one run. An empty one gets a line of text
            // in place of a table with no rows.
            if (DragRanking.Best(call, mode.Number, ListedPlayers) is not [_, ..] best)
                page.Text("아직 기록이 없습니다. 첫 기록의 주인공이 되어 보세요!");
            else
                page.Table(
                    ["순위", "닉네임", "스테이지", "처치 수"],
                    best.Select(run => new object[] { $"{run.Place}위", run.Nickname, run.Stage, $"{run.Kills:N0}" })
                );
        }

        return page.ToContent();
    }
}
