/*
 * Renders the odds of the draws as HTML tables. The percentages come from DrawOdds, which also
 * makes the rolls, so the pages agree with the draws. The operations choose a record and its
 * grades, Table lays out one set of odds, and Row encodes the cells.
 */
using System.Net;
using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>The help pages of the draws, with the odds at the player's own grades.</summary>
[Script(typeof(PageRequests))]
internal static class OddsPages
{
    [Operation]
    private static Content DrawHelp(Call call) => Gear(call.Account.Record);

    /// <summary>
    /// The same page as DrawHelp, but with the grades of the competition's record, which can differ
    /// from those of the normal one.
    /// </summary>
    [Operation]
    private static Content DragDrawHelp(Call call) => Gear(call.Account.DragRecord);

    /// <summary>
    /// Artifacts weigh the same, so each of the 11 shows 9.09%. The fast table leaves out those
    /// with a highest level, which raises the share of the rest.
    /// </summary>
    private static Content Gear(PlayerRecord record) =>
        Content.Html(
            "<h1>뽑기 확률</h1><p>많이 뽑을수록 뽑기 등급이 오르고, 더 좋은 장비가 나옵니다.</p>"
                + GearTable("무기", record.gacha_weapon_level, GearNames.sword_names)
                + GearTable("갑옷", record.gacha_armor_level, GearNames.armor_names)
                + Table("유물", DrawOdds.Artifacts(fast: false), ArtifactName)
                + Table("유물 (배수 모드)", DrawOdds.Artifacts(fast: true), ArtifactName)
                + "<h2>뽑기 등급</h2><table><tr><th>등급</th><th>누적 뽑기</th><th>나오는 장비</th></tr>"
                + string.Concat(Enumerable.Range(1, DrawGrades.Top).Select(GradeRow))
                + "</table>"
        );

    [Operation]
    private static Content TreasureHelp(Call call) =>
        Content.Html(
            "<h1>특산유물 뽑기 확률</h1>"
                + Table("특산유물", DrawOdds.Treasures, code => TreasureTexts.Special(code).Name)
        );

    [Operation]
    private static Content TileHelp(Call call)
    {
        // The level decides how many tiles are listed. At level 1 there are 8 with weights from 8
        // down to 1, 36 in all, so the first shows 22.22% and the last 2.78%.
        var level = DrawGrades.TileLevel(call.Record.Sp_GO_GachaExp);
        return Content.Html(
            $"<h1>그림패 뽑기 확률</h1><p>{DrawGrades.TileGoal(1):N0}장을 뽑을 때마다 레벨이 오르고, 새 그림패가 나옵니다.</p>"
                + Table($"그림패 (뽑기 레벨 {level})", DrawOdds.Tiles(level), code => TileTexts.Of(code)!.Name)
        );
    }

    private static string ArtifactName(int code) => TreasureTexts.Artifact(code).Name;

    private static string GearTable(string family, int grade, Func<int, string> name) =>
        Table(
            $"{family} (뽑기 {grade}등급)",
            DrawOdds.Gear(grade),
            code => $"[{GearTexts.Grade(code)}] {name(code).Trim()}"
        );

    private static string GradeRow(int grade)
    {
        var codes = DrawOdds.Gear(grade).Chances.Select(chance => chance.Code).ToList();
        // A grade begins one draw after the limit of the grade before: if grade 1 ended at 100,
        // grade 2 would start from 101. Grade 1 has none before it and starts at 0.
        var from = grade == 1 ? 0 : DrawGrades.Limit(grade - 1) + 1;
        // The codes rise from the first to the last, so the two ends give the range of gear for
        // the grade.
        return Row($"{grade}등급", $"{from:N0}회부터", $"{GearTexts.Grade(codes[0])} ~ {GearTexts.Grade(codes[^1])}");
    }

    /// <summary>
    /// Percentages are rounded to two decimals, so a column may not add up to exactly 100. The
    /// title is put in as it is; only the cells are encoded.
    /// </summary>
    private static string Table(string title, DrawOdds odds, Func<int, string> name) =>
        $"<h2>{title}</h2><table><tr><th>이름</th><th>확률</th></tr>"
        + string.Concat(odds.Chances.Select(chance => Row(name(chance.Code), $"{chance.Percent:0.00}%")))
        + "</table>";

    private static string Row(params string[] cells) =>
        $"<tr>{string.Concat(cells.Select(cell => $"<td>{WebUtility.HtmlEncode(cell)}</td>"))}</tr>";
}
