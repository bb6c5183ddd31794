namespace Dorvik.Server;

/// <summary>
/// The parties of the bead dungeon's fields: a row a member, real or practice, by user number. Party numbers are the
/// server's own. A party with fewer than two in it, or with no real player who has joined, is no party.
/// </summary>
/// <remarks>
/// The store holds the parties, so that they outlast a restart, and what asks, answers and leaves reads them there. The
/// polls, a second each for every player on the field, read the copy that the server keeps in memory
/// (<see cref="PartyBook"/>), into which a call's changes go once it has committed.
/// </remarks>
[Table(
    """
        CREATE TABLE IF NOT EXISTS bead_party (
            member INTEGER PRIMARY KEY,
            party INTEGER NOT NULL,
            pending INTEGER NOT NULL,
            asked INTEGER NOT NULL,
            inviter TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS bead_party_by_party ON bead_party (party);
        DROP TABLE IF EXISTS bead_field
        """
)]
internal static class BeadParties
{
    /// <param name="Pending">Invited, and yet to answer.</param>
    /// <param name="Asked">When he was asked in, in milliseconds of the Unix clock.</param>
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

    /// <summary>A player's place in a party as the polls see it: as of the last commit, with this call's changes.</summary>
    public static Member? Seen(Call call, long number) =>
        Changes(call).Members.TryGetValue(number, out var changed) ? changed : PartyBook.Of(call).Find(number);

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
        Accept(call, invitation);
        return Keep(call, invitation.Party) ? Words.Ok : BeadRequests.CannotJoin;
    }

    /// <summary>Takes a player out of his party, or his invitation back; the party ends when it is no longer one.</summary>
    public static void Leave(Call call, long number)
    {
        if (Of(call, number) is not { } member)
            return;
        Remove(call, number);
        Keep(call, member.Party);
    }

    /// <summary>
    /// Takes out of their parties the real players who are no longer there; after a restart, only once they have had
    /// the time to tell the server again.
    /// </summary>
    public static void LeaveAbsent(Call call, Func<long, bool> isThere)
    {
        var book = PartyBook.Of(call);
        if (call.Now - book.Loaded <= BeadFieldTable.Silence)
            return;
        foreach (var number in book.RealMembers().Where(number => !isThere(number)))
            Leave(call, number);
    }

    /// <summary>Practice players who ask for approval accept once they have thought it over.</summary>
    public static void Settle(Call call)
    {
        var thought = (call.Now - BeadFieldTable.PracticeThinks).ToUnixTimeMilliseconds();
        if (!PartyBook.Of(call).PracticeThinking(thought))
            return;
        var settled = call.Sql.Query(
            $"""
            SELECT member, party, pending, asked, inviter FROM bead_party
            WHERE pending = 1 AND member >= {BeadFieldTable.FirstPracticeNumber} AND asked <= {thought}
            """,
            Read
        );
        foreach (var member in settled)
            Accept(call, member);
    }

    /// <summary>
    /// Books a drop that the caller gained: each other real member of his party receives a copy, with the chance of the
    /// table, in his dungeon mailbox. Hero coins are the client's own and never come here.
    /// </summary>
    public static void ShareDrop(Call call, Goods goods, BigInt amount)
    {
        if (Seen(call, call.Account.Number) is not { Pending: false } || Of(call, call.Account.Number) is not { } mine)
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

    private static void Put(Call call, long number, long party, bool pending, string inviter)
    {
        var member = new Member(number, party, pending, call.Now.ToUnixTimeMilliseconds(), inviter);
        call.Sql.Execute(
            $"""
            INSERT INTO bead_party (member, party, pending, asked, inviter)
            VALUES ({number}, {party}, {(pending ? 1 : 0)}, {member.Asked}, {inviter})
            """
        );
        Changes(call).Members[number] = member;
    }

    private static void Accept(Call call, Member invitation)
    {
        call.Sql.Execute($"UPDATE bead_party SET pending = 0 WHERE member = {invitation.Number}");
        Changes(call).Members[invitation.Number] = invitation with { Pending = false };
    }

    private static void Remove(Call call, long number)
    {
        call.Sql.Execute($"DELETE FROM bead_party WHERE member = {number}");
        Changes(call).Members[number] = null;
    }

    /// <summary>Ends a party that is no longer one. True if it goes on.</summary>
    private static bool Keep(Call call, long party)
    {
        var members = Members(call, party);
        var lasts =
            members.Count >= 2 && members.Any(member => !member.Pending && !BeadFieldTable.IsPractice(member.Number));
        if (!lasts)
        {
            foreach (var member in members)
                Remove(call, member.Number);
        }
        return lasts;
    }

    private static PartyChanges Changes(Call call) => call.Pending(() => new PartyChanges(), PartyBook.Of(call).Apply);

    private static Member Read(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2) != 0, row.GetInt64(3), row.GetString(4));

    /// <summary>What a call changed of the parties: each member's new row, or null where he left.</summary>
    private sealed class PartyChanges
    {
        public Dictionary<long, Member?> Members { get; } = [];
    }

    /// <summary>
    /// The parties as the store held them at the last commit, read from it once, when the server first needs them. It
    /// knows when that was, since those who were in parties then may take a while to poll again.
    /// </summary>
    private sealed class PartyBook
    {
        private readonly Lock gate = new();
        private Dictionary<long, Member>? members;

        public DateTimeOffset Loaded { get; private set; }

        public static PartyBook Of(Call call)
        {
            var book = call.Memory<PartyBook>();
            lock (book.gate)
            {
                if (book.members is null)
                {
                    book.members = call
                        .Sql.Query($"SELECT member, party, pending, asked, inviter FROM bead_party", Read)
                        .ToDictionary(member => member.Number);
                    book.Loaded = call.Now;
                }
            }
            return book;
        }

        public Member? Find(long number)
        {
            lock (gate)
                return members!.GetValueOrDefault(number);
        }

        public List<long> RealMembers()
        {
            lock (gate)
                return [.. members!.Keys.Where(number => !BeadFieldTable.IsPractice(number))];
        }

        /// <summary>Whether a practice player asked in before this time has still to answer.</summary>
        public bool PracticeThinking(long askedBefore)
        {
            lock (gate)
            {
                return members!.Values.Any(member =>
                    member.Pending && BeadFieldTable.IsPractice(member.Number) && member.Asked <= askedBefore
                );
            }
        }

        public void Apply(PartyChanges changes)
        {
            lock (gate)
            {
                foreach (var (number, member) in changes.Members)
                {
                    if (member is null)
                        members!.Remove(number);
                    else
                        members![number] = member;
                }
            }
        }
    }
}

/// <summary>The last party number given out.</summary>
internal sealed class PartyNumbers
{
    public long Last { get; set; }
}
