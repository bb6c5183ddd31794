/*
 * Builds the Korean help page on accessories as HTML: fixed text on equipping, merging and selling
 * first, then the draw odds. The odds come from DrawOdds at request time, so the tables follow the
 * odds that this class of the server rolls with. GirlfriendHelp adds one table for each run of
 * draw grades, and OddsRow shapes its rows.
 */
namespace Dorvik.Server;

[Script(typeof(PageRequests))]
internal static class AccessoryPages
{
    /// <summary>The page isn't told who asks, so it lists the odds of every grade.</summary>
    [Operation]
    private static Content GirlfriendHelp(Call call)
    {
        var page = new HtmlPage("친구와 악세사리")
            .Heading("장착")
            .Text(
                "장착한 악세사리는 도르빅과 친구를 강하게 하고, 수배범의 체력을 깎아 줍니다.",
                "19번째 갑옷부터 세 벌마다 슬롯이 하나씩 열려, 최대 8개까지 장착할 수 있습니다.",
                "블랙스완핀과 블랙스완 날개는 장착하지 않아도 구슬던전에서 항상 적용됩니다."
            )
            .Heading("합성 · 강화 · 판매")
            .Text(
                $"같은 악세사리 {AccessoryRules.MergeNeed}개를 합성하면 다음 악세사리 1개가 됩니다.",
                "강화에는 종류에 따라 골드, 새우, 개꿀, 달고나, 비뜨코인이 듭니다. 버튼을 누르고 있으면 계속됩니다.",
                "판매하면 골드를 얻습니다. 모두 판매해도 레벨과 효과는 그대로 남습니다."
            )
            .Heading("뽑기 확률")
            .Text(
                "악세사리는 200 스테이지 이후의 짝수 스테이지와 뽑기에서 얻습니다. 뽑기 등급은 무기 뽑기와 함께 오릅니다."
            );
        var bands = Enumerable
            .Range(1, DrawGrades.Top)
            .GroupBy(grade => DrawOdds.Accessories(grade).Chances.First().Code);
        // Grades are grouped by the first code in their odds, and only the first grade's odds are
        // printed for the group, so grades that share a first code must share the whole table.
        foreach (var band in bands)
        {
            page.Heading($"뽑기 {string.Join(", ", band)}등급")
                .Table(["악세사리", "효과", "확률"], DrawOdds.Accessories(band.First()).Chances.Select(OddsRow));
        }
        return page.ToContent();
    }

    /// <summary>
    /// The cells stand in the order of the table's headings: name, effect, chance.
    /// </summary>
    private static object[] OddsRow((int Kind, double Percent) chance) =>
        [
            $"[{GearTexts.Grade(chance.Kind)}] {AccessoryTexts.Name(chance.Kind)}",
            AccessoryTexts.Description(chance.Kind),
            $"{chance.Percent:0.0}%",
        ];
}
