namespace Dorvik.Server;

/// <summary>
/// The parties of the bead dungeon's fields: a row a member, real or practice, by user number. Party numbers are the
/// server's own. A party with fewer than two in it, or with no real player who has joined, is no party.
/// </summary>
[Table(
    """
        CREATE TABLE IF NOT EXISTS bead_party (
            member INTEGER PRIMARY KEY,
            party INTEGER NOT NULL,
            pending INTEGER NOT NULL,
            asked INTEGER NOT NULL,
            inviter TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS bead_party_by_party ON bead_party (party)
        """
)]
internal static class BeadParties
{
    /// <param name="Pending">Invited, and yet to answer.</param>
    /// <param name="Inviter">The nickname of who asked him in.</param>
    public sealed record Member(long Number, long Party, bool Pending, long Asked, string Inviter);

    public static Member? Of(Call call, long number) =>
        call
            .Sql.Query($"SELECT member, party, pending, asked, inviter FROM bead_party WHERE member = {number}", Read)
            .FirstOrDefault();

    public static List<Member> Members(Call call, long party) =>
        call.Sql.Query(
            $"SELECT member, party, pending, asked, inviter FROM bead_party WHERE party = {party} ORDER BY asked, member",
            Read
        );

    /// <summary>Asks a player on the caller's place into the caller's party. Answers the word for the client.</summary>
    public static string Ask(Call call, BeadPlace place, long target, int setting)
    {
        var me = call.Account.Number;
        var mine = Of(call, me);
        if (mine is { Pending: true })
            return BeadRequests.InvitedAlready;
        if (target == me || setting == 3 || Of(call, target) is not null)
            return BeadRequests.CannotJoin;
        if (mine is not null && Members(call, mine.Party).Count >= BeadFieldTable.PartySize)
            return BeadRequests.PartyFull;

        var party = mine?.Party ?? Found(call, me);
        var joins = setting == 1;
        Put(call, target, party, pending: !joins, call.Account.Nickname);
        return joins ? Words.Ok : BeadRequests.Ok2;
    }

    /// <summary>The caller's answer to his invitation.</summary>
    public static string Answer(Call call, bool accept)
    {
        var me = call.Account.Number;
        if (Of(call, me) is not { Pending: true } invitation)
            return BeadRequests.CannotJoin;
        if (!accept)
        {
            Leave(call, me);
            return BeadRequests.Ok2;
        }
        call.Sql.Execute($"UPDATE bead_party SET pending = 0 WHERE member = {me}");
        return Keep(call, invitation.Party) ? Words.Ok : BeadRequests.CannotJoin;
    }

    /// <summary>Takes a player out of his party, or his invitation back; the party ends when it is no longer one.</summary>
    public static void Leave(Call call, long number)
    {
        if (Of(call, number) is not { } member)
            return;
        call.Sql.Execute($"DELETE FROM bead_party WHERE member = {number}");
        Keep(call, member.Party);
    }

    /// <summary>Practice players who ask for approval accept once they have thought it over.</summary>
    public static void Settle(Call call)
    {
        var thought = (call.Now - BeadFieldTable.PracticeThinks).ToUnixTimeMilliseconds();
        call.Sql.Execute(
            $"""
            UPDATE bead_party SET pending = 0
            WHERE pending = 1 AND member >= {BeadFieldTable.FirstPracticeNumber} AND asked <= {thought}
            """
        );
    }

    /// <summary>
    /// Books a drop that the caller gained: each other real member of his party receives a copy, with the chance of the
    /// table, in his dungeon mailbox. Hero coins are the client's own and never come here.
    /// </summary>
    public static void ShareDrop(Call call, Goods goods, BigInt amount)
    {
        if (Of(call, call.Account.Number) is not { Pending: false } mine)
            return;
        foreach (var member in Members(call, mine.Party))
        {
            var other = member.Number != mine.Number && !member.Pending && !BeadFieldTable.IsPractice(member.Number);
            if (other && call.Random.Next(100) < BeadFieldTable.SharePercent)
                call.FindAccount(member.Number)?.MailToDungeon(goods, amount, BeadFieldTable.ShareSource);
        }
    }

    /// <summary>A new party with the caller in it.</summary>
    private static long Found(Call call, long founder)
    {
        var numbers = call.Shared<PartyNumbers>();
        var party = ++numbers.Last;
        Put(call, founder, party, pending: false, "");
        return party;
    }

    private static void Put(Call call, long member, long party, bool pending, string inviter) =>
        call.Sql.Execute(
            $"""
            INSERT INTO bead_party (member, party, pending, asked, inviter)
            VALUES ({member}, {party}, {(pending ? 1 : 0)}, {call.Now.ToUnixTimeMilliseconds()}, {inviter})
            """
        );

    /// <summary>Ends a party that is no longer one. True if it goes on.</summary>
    private static bool Keep(Call call, long party)
    {
        var members = Members(call, party);
        var lasts =
            members.Count >= 2 && members.Any(member => !member.Pending && !BeadFieldTable.IsPractice(member.Number));
        if (!lasts)
            call.Sql.Execute($"DELETE FROM bead_party WHERE party = {party}");
        return lasts;
    }

    private static Member Read(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2) != 0, row.GetInt64(3), row.GetString(4));
}

/// <summary>The last party number given out.</summary>
internal sealed class PartyNumbers
{
    public long Last { get; set; }
}
