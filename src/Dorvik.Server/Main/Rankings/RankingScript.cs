/*
 * Writes the two kinds of ranking board as rows of text, the caller's own row first and the listed
 * players after it. The stage board joins the ranking's entries with the looks of their players,
 * while a duel entry already carries its looks. The own row is built apart from the list, so a
 * caller who is not among the best still gets one.
 */
namespace Dorvik.Server;

/// <summary>The ranking boards: the stage's, from every save, and the duel leagues' of this season.</summary>
[Script(typeof(RankingRequests))]
internal static class RankingScript
{
    [Operation(nameof(RankingRequests.Stage), Reads = true, Lists = true)]
    private static string StageBoard(Call call)
    {
        var record = call.Record;
        var own = new StageRankOwn(
            record.armor_code,
            record.weapon_code,
            long.TryParse(record.Ranking, out var ranking) ? ranking : 0,
            record.mon_lv,
            record.m_MaxKill
        );
        var best = StageRanking.Best(call, RankingRequests.ListedByStage);
        // What each row shows of the player comes from his short row, not his record.
        var looks = PlayerLooks.Of(call, [.. best.Select(entry => entry.Account)]);
        // Places were given before this filter, so a row left out leaves a gap: places 1, 2, 3
        // without the second read 1, 3.
        var rows = best.Where(entry => looks.ContainsKey(entry.Account)) // a damaged record is left out until it is mended
            .Select(entry =>
            {
                var other = looks[entry.Account];
                return new StageRankRow(
                    other.Armor,
                    other.Weapon,
                    other.Badge,
                    entry.Nickname,
                    entry.Stage,
                    entry.Kills,
                    entry.Place
                );
            });
        return Fields.Rows<object>([own, .. rows], row => $"{row}");
    }

    [Operation(nameof(RankingRequests.Duel))]
    private static string DuelBoards(Call call)
    {
        var league = call.NumberIn(RankingRequests.Duel);
        var me = DuelBoard.Find(call, league, call.Account.Number);
        // A caller with no entry in the league gets zeros, with the looks from his record;
        // otherwise the looks come from his entry.
        var own = me is null
            ? new DuelRankOwn(0, 0, call.Record.armor_code, call.Record.weapon_code, 0, 0)
            : new DuelRankOwn(me.Tier, me.Points, me.Armor, me.Weapon, me.Place, me.Today);
        var rows = DuelBoard
            .Best(call, league, RankingRequests.Listed)
            .Select(entry => new DuelRankRow(
                entry.Armor,
                entry.Weapon,
                entry.Nickname,
                entry.Place,
                entry.Tier,
                entry.Points,
                entry.Today
            ));
        return Fields.Rows<object>([own, .. rows], row => $"{row}");
    }
}
