namespace Dorvik.Server;

/// <summary>The ranking boards: the stage's, from every save, and the duel leagues' of this season.</summary>
[Script(typeof(RankingRequests))]
internal static class RankingScript
{
    [Operation(nameof(RankingRequests.Stage))]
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
        var rows = StageRanking
            .Best(call, RankingRequests.ListedByStage)
            .Select(entry => (entry, other: call.FindAccount(entry.Account)!.RecordIfWhole))
            .Where(row => row.other is not null) // a damaged record is left out until it is mended
            .Select(row =>
            {
                var (entry, other) = (row.entry, row.other!);
                var badge =
                    other.m_Guild_My_Num == 0 ? 0
                    : int.TryParse(other.GuildBadge, out var code) ? code
                    : 0;
                return new StageRankRow(
                    other.armor_code,
                    other.weapon_code,
                    badge,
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
