namespace Dorvik.Server;

// The fight's calls: the world's ranking of the period, and the save of a fight's total. The first save in another
// world than the period's record books the move.
internal static partial class WorldBossScript
{
    /// <summary>The world's best hundred, practice scorers among them.</summary>
    [Operation]
    private static string InGame_Get_Rank(Call call)
    {
        var world = call.Int("_ItemCate", 1, WorldBossRequests.Worlds);
        return Rows(WorldBossBoard.Of(call, world).Top(WorldBossRequests.FightRankRows));
    }

    /// <summary>Keeps a total when it beats the player's record of the period: his rank and his record.</summary>
    [Operation(Once = true)]
    private static string SaveWorldData(Call call)
    {
        var world = call.Int("_ItemCate", 1, WorldBossRequests.Worlds);
        var total = call.Big("value", Digits.Power);
        if (WorldBossTable.Closed(call.Now) is { } closed)
            return closed;
        if (EnterWorld(call, world) is { } refusal)
            return refusal;
        var (me, record) = (call.Account, call.Record);
        var badge = record.m_Guild_My_Num > 0 && int.TryParse(record.GuildBadge, out var b) ? b : 0;
        var board = WorldBossBoard.Of(call, world);
        var best = board.Record(me.Number, me.Nickname ?? "", badge, total);
        call.Count(DailyMission.WorldBoss);
        return $"{board.RankOf(me.Number)}#{best}";
    }

    /// <summary>A ranking's reply: no player's id goes out, only the names.</summary>
    public static string Rows(IEnumerable<WorldBossRanking.Row> rows) =>
        string.Join('|', rows.Select(row => $"{GuildTable.Text(row.Nickname, 20)}#{row.Score}#{row.Badge}"));
}
