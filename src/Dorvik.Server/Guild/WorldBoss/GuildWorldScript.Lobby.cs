namespace Dorvik.Server;

// The lobby's family check, world checks, rankings and reward tables.
internal static partial class GuildWorldScript
{
    /// <summary>
    /// The family's open world, its world ddakji level and the base buff in thousandths that the fight applies, so
    /// that the fight's buff is the lobby's. A member waits with "NO_EXIST" while no world is open; the master and the
    /// vice masters are sent world 0, for they may open one.
    /// </summary>
    [Operation]
    private static string World_My_Guild_Check(Call call)
    {
        var (family, me) = Member(call);
        var boss = Current(call, family);
        if (boss.World == 0 && !Privileged(me))
            return GuildWorldRequests.NoExist;
        var level = Math.Max(1, family.WorldLevel);
        return $"{boss.World}#{level}#{(level - 1) * 100}";
    }

    /// <summary>
    /// Whether the player may fight in world WN this week: a family of ten, and the family's open world; the master
    /// or a vice master is told "NO_EXIST" to open one, or "DIFF" to change it, which the fight's ranking then does.
    /// </summary>
    [Operation]
    private static string World_Check(Call call)
    {
        var world = call.Int("WN", 1, GuildWorldRequests.Worlds);
        if (!IsOpen(call.Today))
            return GuildWorldRequests.TimeError;
        var (family, me) = Member(call);
        if (family.Approved.Count() < GuildWorldRequests.MinMembers)
            return GuildWorldRequests.MoreMember;
        var boss = Current(call, family);
        if (boss.World == world)
            return Words.Ok;
        if (!Privileged(me))
            return GuildWorldRequests.NoMaster;
        return boss.World == 0 ? GuildWorldRequests.NoExist : GuildWorldRequests.Diff;
    }

    /// <summary>
    /// The family's ranking in a world: the player's own row, then the family's best; a world other than the open one
    /// has the practice members alone.
    /// </summary>
    [Operation]
    private static string Game_Get_Rank(Call call)
    {
        var world = call.Int("_ItemCate", 1, GuildWorldRequests.Worlds);
        var (family, _) = Member(call);
        var boss = Current(call, family);
        var ranked = Ranking(call, family, boss.World == world ? boss : new FamilyWorldBoss { World = world });
        var me = call.Account;
        var nickname = GuildTable.Text(me.Nickname ?? "", 20);
        var mine = ranked.FindIndex(row => row.Account == me.Number);
        var own =
            mine < 0 ? $"{nickname} (기록 없음)#0#0" : $"{mine + 1}위 {nickname}#{ranked[mine].Score}#{family.Badge}";
        return own + "|" + FamilyWorldRecords.Write(ranked, WorldBossRequests.RankRows - 1);
    }

    [Operation]
    private static string Game_Get_Reward(Call call) =>
        string.Join('#', GuildWorldTable.RewardsOf(call.Int("_ItemCate", 1, GuildWorldRequests.Worlds)));

    private static bool Privileged(FamilyMember me) => me.Grade is GuildTable.Master or GuildTable.ViceMaster;
}
