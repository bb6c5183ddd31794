using System.Collections.Concurrent;

namespace Dorvik.Server;

// The member list and the changes of membership. Every grade is checked here again, whatever the client offered.
internal static partial class GuildScript
{
    /// <summary>The most rows that a member list and the bit view show.</summary>
    private const int ListedMembers = GuildRequests.BitRows;

    /// <summary>
    /// The members' rows, read from the family and its members' short rows, off the writer: a member's record is opened
    /// only where it has no row yet.
    /// </summary>
    [Operation(Reads = true, Lists = true)]
    private static string MY_GUILD_LIST(Call call)
    {
        // Every member who asks is answered the same text, until the family or a player's row changes or the week turns.
        var number = GuildTable.FamilyNumberToList(call);
        var (written, stamp, looksNow, week) = (
            call.Memory<MemberLists>(),
            call.Documents.Stamp(Documents.WholeServer, call.Documents.NameOf<Family>(number)),
            PlayerLooks.Generation(call),
            Seoul.WeekOf(call.Today)
        );
        if (written.Find(number) is { } kept && kept.Of == (stamp, looksNow, week) && stamp is not null)
            return kept.Members.Contains(call.Account.Number) ? kept.Text : GuildRequests.NoGuild;
        if (GuildTable.Mine(call, number) is not var (family, _))
            return GuildRequests.NoGuild;
        var looks = GuildTable.LooksOf(call, family.Members);
        // A member whose record is damaged is left out until it is mended.
        var whole = family.Members.Where(member => member.IsPractice || looks.ContainsKey(member.Account));
        var text = Listed(whole, member => MemberRow(call, member, looks).Write());
        var members = family.Members.Where(member => !member.IsPractice).Select(member => member.Account).ToHashSet();
        call.AfterCommit(() => written.Keep(number, new((stamp, looksNow, week), members, text)));
        return text;
    }

    /// <summary>The member lists last written, by family number, with what they were written from.</summary>
    internal sealed class MemberLists
    {
        private readonly ConcurrentDictionary<int, Written> lists = new();

        /// <param name="Of">The family's stamp, the players' rows' generation and the week, as the text was written.</param>
        /// <param name="Members">The real members, who alone are answered the text.</param>
        public sealed record Written((long? Stamp, long Looks, DateOnly Week) Of, HashSet<long> Members, string Text);

        public Written? Find(int family) => lists.GetValueOrDefault(family);

        public void Keep(int family, Written written) => lists[family] = written;
    }

    /// <summary>A list's rows, joined by "|": the master first, then by grade and by member number, fifty at most.</summary>
    private static string Listed(IEnumerable<FamilyMember> members, Func<FamilyMember, string> row) =>
        Fields.JoinWith(
            "|",
            members.OrderBy(member => member.Grade).ThenBy(member => member.Number).Take(ListedMembers).Select(row)
        );

    private static GuildMemberRow MemberRow(
        Call call,
        FamilyMember member,
        IReadOnlyDictionary<long, PlayerLooks> looks
    )
    {
        var (weapon, armor) = GuildTable.GearOf(member, looks);
        var row = new GuildMemberRow
        {
            Nickname = member.Nickname,
            Note = member.Note(call),
            Weapon = weapon,
            Armor = armor,
            Grade = member.Grade,
            Number = member.Number,
        };
        member.FiguresThisWeek(call).CopyTo(row.Week, 0);
        member.AllFigures.CopyTo(row.All, 0);
        return row;
    }

    /// <summary>The master makes a member his vice master; the master or vice master turns an applicant away.</summary>
    [Operation]
    private static string GUILD_LEFT(Call call)
    {
        var number = call.Int("m_Guild_Table_Num");
        if (GuildTable.Mine(call) is not var (family, me))
            return GuildRequests.NoGuild;
        var target = family.Members.Find(member => member.Number == number);
        if (target is null || target == me)
            return Words.Error;
        if (target.Grade == GuildTable.Member && me.Grade == GuildTable.Master)
        {
            target.Grade = GuildTable.ViceMaster;
            Regraded(call, family, target);
            family.Tell(call, $"{target.Nickname}님이 부짱으로 임명되었습니다.");
            return GuildRequests.Upgraded;
        }
        if (target.Grade == GuildTable.Applicant && me.Grade <= GuildTable.ViceMaster)
        {
            Drop(call, family, target);
            return GuildRequests.Rejected;
        }
        return Words.Error;
    }

    /// <summary>
    /// By whom it names: the player himself leaves (or takes back his application); the master makes his vice master a member again; the master or
    /// vice master approves an applicant or expels a member. No one joins or goes on a Saturday, the war's day.
    /// </summary>
    [Operation]
    private static string GUILD_DROP(Call call)
    {
        var number = call.Int("m_Guild_Table_Num");
        if (GuildTable.Mine(call) is not var (family, me))
            return GuildRequests.NoGuild;
        var target = family.Members.Find(member => member.Number == number);
        if (target is null)
            return Words.Error;
        var warDay = call.Today.DayOfWeek == DayOfWeek.Saturday;
        if (target == me)
        {
            // The master hands the family over by dissolving it, never by leaving it.
            if (me.Grade == GuildTable.Master)
                return Words.Error;
            if (warDay)
                return GuildRequests.Saturday;
            // An applicant who takes back his application was never a member: he may apply elsewhere at once.
            var member = me.Grade < GuildTable.Applicant;
            Drop(call, family, me, leaving: member);
            if (member)
                family.Tell(call, $"{me.Nickname}님이 패밀리를 탈퇴하였습니다.");
            return GuildRequests.SelfOut;
        }
        if (target.Grade == GuildTable.ViceMaster && me.Grade == GuildTable.Master)
        {
            target.Grade = GuildTable.Member;
            Regraded(call, family, target);
            return GuildRequests.Downgrade;
        }
        if (me.Grade > GuildTable.ViceMaster || target.Grade is not (GuildTable.Member or GuildTable.Applicant))
            return Words.Error;
        if (warDay)
            return GuildRequests.Saturday;
        if (target.Grade == GuildTable.Applicant)
        {
            if (family.Approved.Count() >= family.MaxUser)
                return GuildRequests.Full;
            target.Grade = GuildTable.Member;
            Regraded(call, family, target);
            family.Tell(call, $"{target.Nickname}님이 패밀리에 가입하였습니다.");
            return GuildRequests.Upgraded;
        }
        Drop(call, family, target, leaving: true);
        family.Tell(call, $"{target.Nickname}님이 패밀리에서 추방되었습니다.");
        return GuildRequests.Ok;
    }

    /// <summary>The master dissolves the family once he is its only member; waiting applicants are turned away.</summary>
    [Operation]
    private static string GUILD_FORCE_EXIT(Call call)
    {
        if (GuildTable.Mine(call) is not var (family, me))
            return GuildRequests.NoGuild;
        if (me.Grade != GuildTable.Master)
            return GuildRequests.NoPermission;
        if (family.Approved.Any(member => member != me))
            return GuildRequests.UserError;
        foreach (var member in family.Members.ToList())
            Drop(call, family, member);
        GuildTable.Index(call).Numbers.Remove(family.Number);
        return GuildRequests.Ok;
    }

    [Operation]
    private static string MAX_USER_UPGRADE(Call call)
    {
        if (GuildTable.Mine(call) is not var (family, me))
            return GuildRequests.NoGuild;
        if (me.Grade > GuildTable.ViceMaster)
            return GuildRequests.NoPermission;
        if (family.MaxUser >= GuildTable.MostPlaces)
            return GuildRequests.Max;
        var record = call.Record;
        if (record.ruby < GuildRequests.PlacePrice)
            return GuildRequests.NoDia;
        record.ruby -= GuildRequests.PlacePrice;
        family.MaxUser++;
        return GuildRequests.Ok;
    }

    /// <summary>A real member's record follows his new grade: an approved one has the family's relics.</summary>
    private static void Regraded(Call call, Family family, FamilyMember member)
    {
        if (!member.IsPractice && call.FindAccount(member.Account) is { } account)
            GuildTable.Follow(account.Record, family, member.Grade < GuildTable.Applicant);
    }

    /// <summary>
    /// Takes the member off the family; a real player's record forgets it. One who leaves or is expelled (not an
    /// applicant turned away, nor the master of a dissolved family) waits a day before he joins another.
    /// </summary>
    private static void Drop(Call call, Family family, FamilyMember member, bool leaving = false)
    {
        family.Members.Remove(member);
        if (member.IsPractice || call.FindAccount(member.Account) is not { } gone)
            return;
        GuildTable.Leave(gone.Record);
        if (leaving)
            gone.NoteLeaving(family.Number);
    }
}
