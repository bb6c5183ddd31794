/*
 * Sends whole jar saves to a test server and checks which parts of them reach the stored record.
 * Each test sets up one jar kind, copies the stored counts, changes that one count and sends all
 * of them back, so the other kinds arrive unchanged and cannot cause a refusal. A refused save
 * leaves the stored count as it was.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What the bead server takes of the dungeon's jar save: falling counts that keep the last jar, and dalgona.</summary>
public sealed class BeadHoneyScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Every kind gets the same grade and level, so a test can send values that differ from the
    /// stored ones, such as grade 9 against a stored 3, and see them ignored.
    /// </summary>
    private static Request Save(long[] counts, long dalgona, int grade = 1, int level = 0)
    {
        var kinds = HoneyDataRecord.Slots + 1;
        var (grades, levels) = (Enumerable.Repeat(grade, kinds).ToArray(), Enumerable.Repeat(level, kinds).ToArray());
        return BeadHoneyRequests.Save(grades, counts, levels, dalgona, 1, 1, 1);
    }

    [Theory]
    [InlineData(5, 3, "OK", 3)]
    [InlineData(5, 5, "OK", 5)]
    [InlineData(5, 6, "ERROR", 5)]
    [InlineData(5, 0, "ERROR", 5)]
    [InlineData(0, 0, "OK", 0)]
    public void A_count_may_only_fall_and_never_to_none(long held, long sent, string reply, long kept)
    {
        var player = server.Join(Players.New.Edit(r => (r.m_Honey_Count[7], r.m_Honey_Grade[7]) = (held, 1)));
        // ToArray makes a copy, so changing an entry below alters only what is sent.
        var counts = player.Stored(call => call.Record.m_Honey_Count.ToArray());
        counts[7] = sent;

        Assert.Equal(reply, player.Send(Save(counts, 40)));
        Assert.Equal(kept, player.Stored(call => call.Record.m_Honey_Count[7]));
    }

    [Fact]
    public void Only_the_counts_and_the_dalgona_are_taken()
    {
        var player = server.Join(
            Players.New.Edit(r => (r.m_Honey_Count[2], r.m_Honey_Grade[2], r.m_Honey_Level[2]) = (4, 3, 7))
        );
        var counts = player.Stored(call => call.Record.m_Honey_Count.ToArray());
        counts[2] = 2;

        Assert.Equal("OK", player.Send(Save(counts, 1_234, grade: 9, level: 99)));
        var record = player.Stored(call => call.Record);
        Assert.Equal(
            (2L, 3, 7, 1_234L),
            (record.m_Honey_Count[2], record.m_Honey_Grade[2], record.m_Honey_Level[2], record._My_Dalgona)
        );
    }
}
