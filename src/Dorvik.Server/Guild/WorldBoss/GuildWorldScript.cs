namespace Dorvik.Server;

/// <summary>
/// The family world boss: the family's open world of the week, which its master or a vice master picks, and the
/// members' best totals there, ranked with the family's practice members. It runs from Monday 0:00 to Saturday
/// midnight. Each feature answers its operations in a part of this class.
/// </summary>
[Script(typeof(GuildWorldRequests))]
internal static partial class GuildWorldScript
{
    [Operation]
    private static string InGame_Get_Rank(Call call)
    {
        var world = call.Int("_ItemCate", 1, GuildWorldRequests.Worlds);
        call.Require(call.Int("RankType") == GuildWorldRequests.InnerRanking);
        var force = call.Bool("_World_Mode_Change_Force");
        var (family, me) = Member(call);
        var boss = Current(call, family);
        var privileged = me.Grade is GuildTable.Master or GuildTable.ViceMaster;
        if (boss.World != world)
        {
            // Only the master or a vice master opens the week's world, or moves it, which clears its records.
            call.Require(privileged && (boss.World == 0 || force), GuildWorldRequests.Diff);
            (boss.World, boss.Records) = (world, new());
        }
        return FamilyWorldRecords.Write(Ranking(call, family, boss), WorldBossRequests.FightRankRows);
    }

    [Operation(Once = true)]
    private static string SaveWorldData(Call call)
    {
        var world = call.Int("_ItemCate", 1, GuildWorldRequests.Worlds);
        var total = call.Big("value", Digits.Power);
        call.Require(IsOpen(call.Today), GuildWorldRequests.TimeError);
        var (family, _) = Member(call);
        var boss = Current(call, family);
        call.Require(boss.World == world, GuildWorldRequests.Diff);
        var best = boss.Records.Keep(call.Account.Number, total);
        call.Count(DailyMission.GuildWorldWar);
        return $"{FamilyWorldRecords.PlaceOf(Ranking(call, family, boss), call.Account.Number)}#{best}";
    }

    /// <summary>Monday to Saturday.</summary>
    public static bool IsOpen(DateOnly day) => day.DayOfWeek != DayOfWeek.Sunday;

    /// <summary>The caller's family and his row; an applicant or a player without a family is refused.</summary>
    private static (Family Family, FamilyMember Me) Member(Call call)
    {
        call.Require(GuildTable.Mine(call) is { Me.Grade: < GuildTable.Applicant }, Words.Error);
        return GuildTable.Mine(call)!.Value;
    }

    /// <summary>
    /// The family's boss of this week. Its rewards go out once it has closed, at Saturday midnight; a new week starts
    /// with no world open and no records.
    /// </summary>
    public static FamilyWorldBoss Current(Call call, Family family)
    {
        var boss = call.Shared<FamilyWorldBoss>(family.Number);
        var week = Seoul.WeekOf(call.Today);
        if ((boss.Week != week || !IsOpen(call.Today)) && !boss.Settled)
        {
            if (boss.World != 0 && boss.Records.Best.Count > 0)
                GuildWorldTable.Settle(call, family, boss.World, Ranking(call, family, boss));
            boss.Settled = true;
        }
        if (boss.Week != week)
            (boss.Week, boss.World, boss.Records, boss.Settled) = (week, 0, new(), false);
        return boss;
    }

    /// <summary>The family's ranking in its world: its practice members and the members' records.</summary>
    private static List<FamilyWorldRecords.Row> Ranking(Call call, Family family, FamilyWorldBoss boss) =>
        FamilyWorldRecords.Ranked(
            family
                .Members.Where(member => member.IsPractice && member.Grade < GuildTable.Applicant)
                .Select(member => new FamilyWorldRecords.Row(
                    member.Nickname,
                    PracticeScore(family.Number, member.Number, boss.World),
                    family.Badge
                ))
                .Concat(boss.Records.Players(call))
        );

    /// <summary>
    /// Ours: a practice member's total in his family's world, about ten to the twelfth at the first place and less down
    /// the list, with leading digits that differ from member to member and world to world.
    /// </summary>
    public static BigInt PracticeScore(int family, int place, int world)
    {
        var leading = 1000 + (7 * family + place + world) * 7919 % 9000;
        return leading * BigInt.Pow(10, Math.Max(0, 9 - place / 5));
    }
}

/// <summary>A family's world boss of one week: the world open for it (0 for none) and its members' best totals.</summary>
public sealed class FamilyWorldBoss
{
    /// <summary>The Monday of the week.</summary>
    public DateOnly Week { get; set; }

    public int World { get; set; }

    public FamilyWorldRecords Records { get; set; } = new();

    /// <summary>Whether the week's rewards have gone out.</summary>
    public bool Settled { get; set; }
}
