/*
 * Checks how PresenceRecord reads a '|' list of player entries and writes it back unchanged. The
 * first entry is the player's own and assigns some field numbers differently from those after it,
 * so reading depends on the position in the list. Entry builds the samples, with most fields
 * holding their own number, so a wrong value in a failed test tells which field was read.
 */
namespace Dorvik.Tests;

public sealed class PresenceRecordTests
{
    /// <summary>An entry of 36 fields, numbered but for the three unused ones, with some set by number.</summary>
    private static string Entry(params (int Field, string Value)[] set)
    {
        var fields = Enumerable.Range(0, PresenceEntry.Fields).Select(i => i is >= 1 and <= 3 ? "0" : $"{i}").ToArray();
        foreach (var (field, value) in set)
            fields[field] = value;
        return string.Join('#', fields);
    }

    [Fact]
    public void The_own_entry_carries_the_inviter_and_dalgona_where_the_others_carry_their_dalgona_and_fifth_power()
    {
        // Field 23 is the inviter's name here and field 24 the dalgona; in the other entry 23 is
        // the dalgona and 24 the last power.
        var own = Entry((0, "나"), (19, "7"), (20, "0"), (21, "12"), (23, "초대자"), (24, "2"), (25, "0"));
        var other = Entry(
            (0, "남"),
            (4, "-3.5"),
            (5, "44.25"),
            (6, "1"),
            (9, "1500000000000"),
            (22, "3"),
            (23, "1"),
            (24, "20000000")
        );
        var record = PresenceRecord.Read($"{own}|{other}");

        var (me, him) = (record.Own, record.Entries[1]);
        Assert.Equal(
            ("나", 7, 0, 12, "초대자", 2),
            (me.Nickname, me.UserNumber, me.Party, me.Invited, me.Inviter, me.Dalgona)
        );
        Assert.Equal(("남", -3.5f, 44.25f, 1, 3, 1), (him.Nickname, him.X, him.Y, him.Auto, him.Setting, him.Dalgona));
        Assert.Equal(("1500000000000", "20000000"), (him.Power[0].ToString(), him.Power[5].ToString()));
        // The percentages are not in one run: Per[0] to Per[3] come from fields 14 to 17, and
        // Per[4] resumes at 25.
        Assert.Equal((14, 17, 25, 35), (him.Per[0], him.Per[3], him.Per[4], him.Per[9]));
        Assert.Equal([own, other], record.Write().Split('|'));
    }

    [Fact]
    public void Only_the_first_fifty_entries_are_read_and_a_short_or_empty_answer_does_not_read()
    {
        var entry = Entry();
        // Sixty entries are given; the surplus ten are ignored without an error.
        Assert.Equal(50, PresenceRecord.Read(string.Join('|', Enumerable.Repeat(entry, 60))).Entries.Count);
        Assert.Throws<FormatException>(() => PresenceRecord.Read(""));
        // The second entry lacks its last field, so one short entry makes the whole answer fail,
        // even after a good one.
        Assert.Throws<FormatException>(() => PresenceRecord.Read(entry + "|" + entry[..entry.LastIndexOf('#')]));
        Assert.Throws<FormatException>(() => PresenceRecord.Read(entry.Replace("#19#", "#x#")));
    }
}
