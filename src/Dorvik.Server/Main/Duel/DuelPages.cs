/*
 * Builds the duel's help page and a ranking page for each of the two leagues. The help page prints
 * tickets, points, tiers and season length from DuelRules and the practice opponents from
 * DuelLadder, so those figures follow a change there. Both ranking operations only choose the
 * league; Ranking then reads the best entries from DuelBoard and lays them out.
 */
namespace Dorvik.Server;

/// <summary>The duel's rules, and each league's ranking.</summary>
[Script(typeof(PageRequests))]
internal static class DuelPages
{
    private const int ListedPlayers = 50;

    /// <summary>
    /// Some figures stand in the sentences as plain text, such as the 10 seconds of a fight, the
    /// 100% that parts the leagues and the twentyfold lead in tier 3, so they must be edited here
    /// when they change. A rung shows one gear number because its weapon and armor share it.
    /// </summary>
    [Operation]
    private static Content DuelHelp(Call call) =>
        new HtmlPage("맞짱 안내")
            .Text(
                "내 영웅과 다른 용사의 영웅이 10초 동안 맞붙습니다. 더 많은 피해를 준 쪽이 이기고, 같으면 상대가 이깁니다.",
                "맞짱에 들어갈 때마다 지금의 공격력이 기록되어, 다른 용사들은 그 기록과 싸웁니다.",
                "쿵쿵타 확률이 100% 미만이면 일반 맞짱, 100%이면 고수 맞짱에 참여합니다."
            )
            .Heading("티켓")
            .Text(
                $"리그마다 티켓을 {DuelRules.MostTickets}장까지 가질 수 있고, {DuelRules.TicketTime.TotalMinutes:0}분마다 한 장씩 다시 찹니다.",
                $"리그마다 하루 {DuelRules.FightsADay}번까지 싸울 수 있습니다."
            )
            .Heading("점수와 티어")
            .Text($"이기면 {DuelRules.WinPoints}점, 지면 {DuelRules.LossPoints}점을 얻습니다.")
            .Table(
                ["티어", "필요 점수"],
                DuelRules.Tiers.Select(tier => new object[] { $"{tier.Tier}티어", $"{tier.Points}점 이상" })
            )
            .Text(
                $"시즌은 월요일 자정부터 {DuelRules.SeasonDays}일 동안이며, 새 시즌에는 모두 0점에서 다시 시작합니다.",
                "3티어에서는 20배 넘게 앞선 쪽이 바르크타로 상대를 경기장 밖으로 날려 보낼 수 있습니다."
            )
            .Heading("연습상대")
            .Text("함께 겨룰 용사가 적을 때는 연습상대가 나섭니다. 연습상대는 랭킹에 오르지 않습니다.")
            .Table(
                ["리그", "연습상대", "무기·갑옷"],
                DuelLadder.All.Select(rung => new object[] { LeagueName(rung.League), rung.Nickname, $"{rung.Gear}번" })
            )
            .ToContent();

    [Operation]
    private static Content DuelRanking(Call call) => Ranking(call, 1);

    [Operation]
    private static Content MasterDuelRanking(Call call) => Ranking(call, 2);

    private static Content Ranking(Call call, int league)
    {
        var page = new HtmlPage($"{LeagueName(league)} 랭킹");
        // The pattern matches only a list with at least one entry, so an empty or null result ends
        // here and best is assigned below.
        if (DuelBoard.Best(call, league, ListedPlayers) is not [_, ..] best)
            return page.Text("이번 시즌에는 아직 기록이 없습니다. 첫 기록의 주인공이 되어 보세요!").ToContent();
        return page.Text(DuelRules.SeasonClock(call.Now))
            .Table(
                ["순위", "닉네임", "티어", "점수", "오늘"],
                best.Select(entry =>
                    new object[]
                    {
                        $"{entry.Place}위",
                        entry.Nickname,
                        $"{entry.Tier}티어",
                        $"{entry.Points}점",
                        $"{entry.Today}점",
                    }
                )
            )
            .ToContent();
    }

    /// <summary>
    /// Every number but 1 gets the second league's name.
    /// </summary>
    private static string LeagueName(int league) => league == 1 ? "일반 맞짱" : "고수 맞짱";
}
