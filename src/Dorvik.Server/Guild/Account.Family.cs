namespace Dorvik.Server;

// A player's place in a family.
public sealed partial class Account
{
    /// <summary>
    /// Puts the player into the family with the grade, out of the one he was in; his record follows it. False when there
    /// is no such family.
    /// </summary>
    public bool JoinFamily(int family, int grade)
    {
        if (GuildTable.Find(Call, family) is not { } joined)
            return false;
        GuildTable.Find(Call, Record.m_Guild_My_Num)?.Members.RemoveAll(member => member.Account == Number);
        joined.Add(
            new FamilyMember
            {
                Account = Number,
                Nickname = GuildTable.Text(Nickname, 20),
                Grade = grade,
                Joined = Call.Today,
            }
        );
        GuildTable.Follow(Record, joined, grade < GuildTable.Applicant);
        return true;
    }

    /// <summary>
    /// Makes the player's record, put back as a copy held it, agree with the families as they stand: the family that
    /// lists him is his (one that he joined after the copy), and one that no longer lists him (one that he left after
    /// it) is not. The families are looked through, as seldom as a record is put back.
    /// </summary>
    public void AgreeWithFamilies()
    {
        if (RecordIfWhole is not { } record)
            return;
        var number = Number;
        var listing = GuildTable
            .Index(Call)
            .Numbers.Select(family => Call.Shared<Family>(family))
            .Select(family => (Family: family, Me: family.MemberOf(number)))
            .FirstOrDefault(found => found.Me is not null);
        if (listing is (var family, { } me))
            GuildTable.Follow(record, family, me.Grade < GuildTable.Applicant);
        else if (record.m_Guild_My_Num != 0)
            GuildTable.Leave(record);
    }

    /// <summary>Shows the player's nickname, as it is now, in his family's list.</summary>
    public void RenameInFamily()
    {
        if (GuildTable.Find(Call, Record.m_Guild_My_Num)?.MemberOf(Number) is { } me)
            me.Nickname = GuildTable.Text(Nickname, 20);
    }

    /// <summary>Takes the player out of his family, if he is in one, as if he had never joined it.</summary>
    public void QuitFamily()
    {
        GuildTable.Find(Call, Record.m_Guild_My_Num)?.Members.RemoveAll(member => member.Account == Number);
        GuildTable.Leave(Record);
    }

    /// <summary>Raises every relic of the player's family to at least the level; his record follows.</summary>
    public void RaiseFamilyRelics(int level)
    {
        if (GuildTable.Find(Call, Record.m_Guild_My_Num) is not { } family)
            return;
        for (var relic = 1; relic < family.Relic.Length; relic++)
            family.Relic[relic] = Math.Max(family.Relic[relic], level);
        GuildTable.Follow(Record, family, family.MemberOf(Number)?.Grade < GuildTable.Applicant);
    }

    /// <summary>Puts a news on the board of the player's family.</summary>
    public void TellFamily(string news) => GuildTable.Find(Call, Record.m_Guild_My_Num)?.Tell(Call, news);
}
