using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Dorvik.Server;

/// <summary>
/// Ours: the family rules that the client does not give, and the practice families that a player alone can join.
/// Families 1 to 3 are the practice ones; real families are numbered after them.
/// </summary>
internal static partial class GuildTable
{
    public const int Master = 1,
        ViceMaster = 2,
        Member = 3,
        Applicant = 4;

    /// <summary>A new family's places, and the most that can be bought.</summary>
    public const int FirstPlaces = 30,
        MostPlaces = 50;

    public const int PracticeFamilies = 3;

    /// <summary>The badges with a picture of their own.</summary>
    public const int Badges = 141;

    /// <summary>So many practice players apply to a newly founded family, so that it can reach ten members.</summary>
    public const int PracticeApplicants = 9;

    /// <summary>The practice families: name, badge, experience, stage limit and practice members.</summary>
    private static readonly (string Name, int Badge, long Exp, int StageLimit, int Members)[] Practices =
    [
        ("연습패밀리A", 12, 1_200, 100, 6),
        ("연습패밀리B", 47, 9_000, 100, 9),
        ("연습패밀리C", 103, 40_000, 100, 12),
    ];

    /// <summary>A text that players typed, as a reply may carry it: never empty and without the reply's separators.</summary>
    public static string Text(string typed, int maxLength)
    {
        var clean = PlayerText.Clean(typed, maxLength).Replace('*', '＊').Replace('@', '＠');
        return clean.Length == 0 ? " " : clean;
    }

    /// <summary>The families of the server, the practice ones made on the first look.</summary>
    public static FamilyIndex Index(Call call)
    {
        var index = call.Shared<FamilyIndex>();
        if (index.Seeded)
            return index;
        index.Seeded = true;
        foreach (var (name, badge, exp, limit, members) in Practices)
        {
            var family = New(call, index, name, badge);
            (family.Practice, family.Exp, family.StageLimit) = (true, exp, limit);
            family.Notice = "연습용 패밀리입니다. 누구나 가입할 수 있습니다.";
            for (var i = 1; i <= members; i++)
                family.Add(PracticeMember(family.Number, i, i == 1 ? Master : Member));
            family.Tell(call, $"{name} 패밀리가 생성되었습니다.");
        }
        return index;
    }

    /// <summary>A family of the number, or null when there is none.</summary>
    public static Family? Find(Call call, int number) =>
        number >= 1 && Index(call).Numbers.Contains(number) ? call.Shared<Family>(number) : null;

    /// <summary>A new family, numbered after the last; the caller fills it.</summary>
    public static Family New(Call call, FamilyIndex index, string name, int badge)
    {
        var family = call.Shared<Family>(++index.Last);
        (family.Number, family.Name, family.Badge) = (index.Last, name, badge);
        index.Numbers.Add(family.Number);
        return family;
    }

    /// <summary>
    /// A family founded by a real player, who is its master. Nine practice players apply at once, so that approved
    /// they make the ten members that the war and the family world boss ask for.
    /// </summary>
    public static Family Found(Call call, string name, int badge)
    {
        var family = New(call, Index(call), name, badge);
        family.Add(
            new FamilyMember
            {
                Account = call.Account.Number,
                Nickname = Text(call.Account.Nickname, 20),
                Grade = Master,
            }
        );
        for (var i = 1; i <= PracticeApplicants; i++)
            family.Add(PracticeMember(family.Number, i, Applicant));
        family.Tell(call, $"{family.Name} 패밀리가 생성되었습니다.");
        Follow(call.Record, family);
        return family;
    }

    /// <summary>A practice member, named plainly as one; his figures follow from his place.</summary>
    public static FamilyMember PracticeMember(int family, int place, int grade) =>
        new()
        {
            Nickname = $"연습멤버{family}-{place}",
            Grade = grade,
            Stage = 120 + 37 * place + 11 * family,
            AllPoints = 50 * place,
        };

    /// <summary>The family that the caller belongs to, with his row; null when he belongs to none.</summary>
    public static (Family Family, FamilyMember Me)? Mine(Call call) => Mine(call, call.Record.m_Guild_My_Num);

    /// <summary>
    /// The same for a list that reads no more of the caller's record than his family's number, which is read without
    /// opening the record where it is kept.
    /// </summary>
    public static (Family Family, FamilyMember Me)? MineToList(Call call) => Mine(call, FamilyNumberToList(call));

    /// <summary>The number of the caller's family as his record gives it, read without opening the record where it is kept.</summary>
    public static int FamilyNumberToList(Call call) =>
        call.IsDrag ? call.Record.m_Guild_My_Num
        : call.Account.RecordNumbers(nameof(PlayerRecord.m_Guild_My_Num)) is [var number] ? number
        : call.Record.m_Guild_My_Num;

    /// <summary>
    /// Whether the family lists the account as an approved member, as the last commit left it. A chat poll asks it every
    /// second: opening a family of fifty members took half again the poll, and so did reading its text in the store, so
    /// the members found are kept by the stamp of the text that they were read from.
    /// </summary>
    public static bool IsApproved(Call call, int number, long account)
    {
        if (number < 1)
            return false;
        var name = call.Documents.NameOf<Family>(number);
        var stamp = call.Documents.Stamp(Documents.WholeServer, name);
        var kept = call.Memory<ApprovedMembers>();
        if (stamp is { } known && kept.Find(number, known) is { } approved)
            return approved.Contains(account);
        HashSet<long> found;
        try
        {
            found =
            [
                .. call.Sql.Query(
                    $"""
                    SELECT json_extract(member.value, '$.Account')
                    FROM documents family, json_each(family.json, '$.Members') member
                    WHERE family.owner = {Documents.WholeServer} AND family.name = {name}
                        AND json_extract(member.value, '$.Grade') < {Applicant}
                    """,
                    row => row.GetInt64(0)
                ),
            ];
        }
        catch (SqliteException error) when (error.Message.Contains("malformed JSON"))
        {
            // A damaged family, which the calls that open it put back.
            return false;
        }
        if (stamp is { } read)
            call.AfterCommit(() => kept.Keep(number, read, found));
        return found.Contains(account);
    }

    /// <summary>The family of the number, with the caller's row, where it lists him.</summary>
    public static (Family Family, FamilyMember Me)? Mine(Call call, int number)
    {
        if (Find(call, number) is not { } family || family.MemberOf(call.Account.Number) is not { } me)
            return null;
        return (family, me);
    }

    /// <summary>
    /// Writes the family into a member's record, as the main scene reads it: number, name, badge and the relics. The
    /// main scene takes entry 6 for 비디오타 and entries 7 and 8 for the monsters' hit points, which are relics 8, 6
    /// and 7; the others are one to one. An applicant has none of the relics until he is approved.
    /// </summary>
    public static void Follow(PlayerRecord record, Family family, bool approved = true)
    {
        (record.m_Guild_My_Num, record.GuildName, record.GuildBadge) = (
            family.Number,
            family.Name,
            family.Badge.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        for (var entry = 1; entry <= GuildDataRecord.Relics; entry++)
            record.guild_treasure_lv[entry] = approved ? family.Relic[RelicOfEntry(entry)] : 0;
    }

    /// <summary>Clears the family from the record of a member who has left.</summary>
    public static void Leave(PlayerRecord record)
    {
        (record.m_Guild_My_Num, record.GuildName, record.GuildBadge) = (0, "", "1");
        Array.Clear(record.guild_treasure_lv);
    }

    public static int RelicOfEntry(int entry) =>
        entry switch
        {
            6 => 8,
            7 => 6,
            8 => 7,
            _ => entry,
        };
}

/// <summary>The approved members of the families whose text was read for them, by the stamp of that text.</summary>
internal sealed class ApprovedMembers
{
    private readonly ConcurrentDictionary<int, (long Stamp, HashSet<long> Accounts)> families = new();

    /// <summary>The members read from the text of this stamp; null where they were read from another, or never.</summary>
    public HashSet<long>? Find(int family, long stamp) =>
        families.TryGetValue(family, out var kept) && kept.Stamp == stamp ? kept.Accounts : null;

    public void Keep(int family, long stamp, HashSet<long> accounts) => families[family] = (stamp, accounts);
}
