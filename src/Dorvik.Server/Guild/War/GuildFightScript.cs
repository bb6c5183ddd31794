using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// The family war: the lobby with every member's war buff, the family buff that the server works out itself, and the
/// places of the week that members claim and the master swaps. Each feature answers its operations in a part of this
/// class.
/// </summary>
[Script(typeof(GuildFightRequests))]
internal static partial class GuildFightScript
{
    /// <summary>The war lobby's rows, beside the writer but for the week's first look, which clears its places.</summary>
    [Operation(Reads = true, Lists = true)]
    private static string GetGuildData(Call call)
    {
        var mine = call.State<WarBuffState>();
        if (Approved(call) is not var (family, _))
        {
            // Buffs stay with a player who left: the lobby tells him what he still has.
            return mine.Blank
                ? GuildFightRequests.NoGuild
                : $"{GuildFightRequests.NoGuild}|{Codes(mine, 1)}|{Codes(mine, 2)}";
        }
        if (family.Approved.Count() < GuildFightRequests.LeastMembers)
            return GuildFightRequests.NoMember;
        var phase = WarCalendar.Phase(call.Now);
        WeekOf(call, family);
        var pieces = new List<string>
        {
            Codes(mine, 1),
            Codes(mine, 2),
            $"{mine.Applied}",
            $"{phase}",
            WarCalendar.Message(phase),
        };
        var looks = GuildTable.LooksOf(call, Rows(family));
        foreach (var member in Rows(family))
        {
            var (buff, (weapon, armor)) = (BuffOf(call, member), GuildTable.GearOf(member, looks));
            pieces.Add(
                string.Join(
                    '*',
                    member.Nickname,
                    $"{weapon}",
                    $"{armor}",
                    Codes(buff, 1),
                    Codes(buff, 2),
                    $"{buff.Applied}"
                )
            );
        }
        return string.Join('|', pieces);
    }

    /// <summary>A mere prompt: the buff sent is not trusted, the server works out the family's own.</summary>
    [Operation]
    private static string SaveServerBuff(Call call)
    {
        call.Text("Buff", 40);
        if (Approved(call) is var (family, _))
            WeekOf(call, family);
        return GuildRequests.Ok;
    }

    /// <summary>The war's line-up, beside the writer but for the week's first look, which clears its places.</summary>
    [Operation(Reads = true)]
    private static string GET_ORDER(Call call)
    {
        if (Approved(call) is not var (family, me))
            return GuildFightRequests.NoGuild;
        switch (WarCalendar.Phase(call.Now))
        {
            case WarCalendar.Sunday:
                return GuildFightRequests.NoDay;
            case WarCalendar.Battle:
                return WarCalendar.BattleHours(call.Now) ? GuildFightRequests.FightStart : GuildFightRequests.TimeError;
            case WarCalendar.LineUp when me.Grade > GuildTable.ViceMaster:
                return GuildFightRequests.NoPermission;
        }
        var war = WeekOf(call, family);
        return string.Join(
            '|',
            war.Places.Select(entry =>
                entry is null ? "0# "
                : entry.Member == me.Number ? $"2#{entry.Nickname}"
                : $"1#{entry.Nickname}"
            )
        );
    }

    [Operation]
    private static string ORDER(Call call)
    {
        if (Approved(call) is not var (family, me))
            return GuildFightRequests.NoGuild;
        var place = call.Int("Order", 1, GuildFightRequests.Places);
        var war = WeekOf(call, family);
        switch (WarCalendar.Phase(call.Now))
        {
            case WarCalendar.SignUp:
                break;
            case WarCalendar.LineUp when me.Grade > GuildTable.ViceMaster:
                return GuildFightRequests.NoPermission;
            case WarCalendar.LineUp when call.Bool("_ChangePos"):
                return Swap(call, war);
            default:
                return GuildFightRequests.NoDay;
        }
        var entry = Entry(call, me);
        var taken = war.Places[place - 1];
        if (taken is not null && taken.Member != me.Number)
            return GuildFightRequests.Already;
        var renewed = taken is not null;
        if (war.PlaceOf(me.Number) is > 0 and var old)
            war.Places[old - 1] = null;
        war.Places[place - 1] = entry;
        call.Count(DailyMission.GuildWar);
        return renewed ? GuildFightRequests.Renewed : GuildRequests.Ok;
    }

    /// <summary>The master's swap: the first place is only taken in; with the second the two places change hands.</summary>
    private static string Swap(Call call, FamilyWar war)
    {
        var a = call.Int("_ChangeA", 0, GuildFightRequests.Places);
        var b = call.Int("_ChangeB", 0, GuildFightRequests.Places);
        if (a == 0)
            return GuildFightRequests.NoDay;
        if (b == 0)
            return GuildFightRequests.SwapPicked;
        (war.Places[a - 1], war.Places[b - 1]) = (war.Places[b - 1], war.Places[a - 1]);
        return GuildFightRequests.Swapped;
    }

    /// <summary>The strength of a claim, as sent; a power that is no number, or below zero, ends the call.</summary>
    private static WarEntry Entry(Call call, FamilyMember me)
    {
        var entry = new WarEntry { Member = me.Number, Nickname = me.Nickname };
        (entry.Weapon, entry.Armor) = GuildTable.GearOf(call, me);
        foreach (var (i, (power, chance)) in GuildFightRequests.Strength.Index())
        {
            entry.Powers[i] = call.Power(power).ToString();
            entry.Chances[i] = call.Int(chance);
        }
        return entry;
    }

    /// <summary>The caller's family and row, when he is an approved member.</summary>
    private static (Family Family, FamilyMember Me)? Approved(Call call) =>
        GuildTable.Mine(call) is var (family, me) && me.Grade < GuildTable.Applicant ? (family, me) : null;

    /// <summary>
    /// The family's war of this week, brought up to date: places of members gone are freed, the practice members
    /// sign up on their own from place 50 down, and the family buff is worked out afresh from the applied sets.
    /// </summary>
    public static FamilyWar WeekOf(Call call, Family family)
    {
        var war = call.Shared<FamilyWar>(family.Number);
        var week = Seoul.WeekOf(call.Today);
        if (war.Week != week)
            (war.Week, war.Places) = (week, new WarEntry?[GuildFightRequests.Places]);
        var approved = family.Approved.ToDictionary(member => member.Number);
        for (var i = 0; i < war.Places.Length; i++)
        {
            if (war.Places[i] is { } entry && !approved.ContainsKey(entry.Member))
                war.Places[i] = null;
        }
        foreach (var member in approved.Values.Where(m => m.IsPractice && war.PlaceOf(m.Number) == 0))
        {
            var free = Array.LastIndexOf(war.Places, null);
            if (free < 0)
                break;
            war.Places[free] = PracticeEntry(member);
            (war.Places[free]!.Weapon, war.Places[free]!.Armor) = GuildTable.GearOf(call, member);
        }
        war.Buff = FamilyBuff(call, family);
        return war;
    }

    /// <summary>A practice member strikes with 바르크타 alone, as strong as his stage.</summary>
    private static WarEntry PracticeEntry(FamilyMember member)
    {
        var entry = new WarEntry { Member = member.Number, Nickname = member.Nickname };
        (entry.Powers[0], entry.Chances[0]) = ((member.Stage * 1_000_000L).ToString(CultureInfo.InvariantCulture), 100);
        return entry;
    }

    /// <summary>
    /// The family buff: the product of every member's applied set, rounded to a whole number as the lobby rounds it.
    /// Practice members have no buff.
    /// </summary>
    public static long FamilyBuff(Call call, Family family)
    {
        var product = 1.0;
        foreach (var member in family.Approved)
            product *= BuffOf(call, member).Product;
        return product >= long.MaxValue ? long.MaxValue : (long)Math.Round(product, MidpointRounding.AwayFromZero);
    }

    /// <summary>A member's war buff; a practice member, or one whose account is gone, has none applied.</summary>
    public static WarBuffState BuffOf(Call call, FamilyMember member) =>
        !member.IsPractice && call.FindAccount(member.Account) is { } account
            ? account.State<WarBuffState>()
            : new WarBuffState { Applied = 0 };

    /// <summary>The lobby's rows: the approved members, by grade and then by number, fifty at most.</summary>
    private static IEnumerable<FamilyMember> Rows(Family family) =>
        family.Approved.OrderBy(member => member.Grade).ThenBy(member => member.Number).Take(GuildFightRequests.Places);

    /// <summary>A set's five codes joined by "#".</summary>
    public static string Codes(WarBuffState buff, int set) =>
        string.Join('#', buff.Sets[set - 1].Select(code => code.ToString(CultureInfo.InvariantCulture)));
}
