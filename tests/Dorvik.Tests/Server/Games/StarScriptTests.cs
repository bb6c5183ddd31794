/*
 * Tests how star levels are saved and how the stored stars, goods and packs are read back. A save
 * sends the whole array of levels, and the server works out the price from the rise over what it
 * has stored. Each test opens its own TestServer, writes a starting record with Edit, sends a
 * request, and checks the reply and the record.
 */
using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class StarScriptTests
{
    /// <summary>A save of the twelve levels, with what the scene holds beside them.</summary>
    private static Request Save(long[] levels, long stardust = 0, long spent = 0) =>
        StarRequests.SaveLevel.With(levels, stardust, spent, 0, 0, 0, 0, 1, 101);

    private static long[] Levels(params (int Slot, long Level)[] raised)
    {
        // Slots not named stay at 1, the level a new player has, so they neither rise nor fall in
        // a save.
        var levels = Enumerable.Repeat(1L, StarBalance.Slots).ToArray();
        foreach (var (slot, level) in raised)
            levels[slot] = level;
        return levels;
    }

    [Fact]
    public void The_data_carries_the_stored_slots_and_goods()
    {
        using var server = new TestServer();
        var player = server.Join("별지기");
        player.Edit(call =>
        {
            var record = call.Record;
            (record._Stardust, record.ruby, record._Cube, record._My_Dalgona, record._My_Bitcoin) = (
                2_000,
                7,
                8,
                9,
                10
            );
            (record.Stars[4].Level, record.Stars[4].Awake_Att[1], record.Star_Pack) = (120, 3, 2);
            // One mark beside a Star_Pack of 2: the reply must carry both as stored, since neither
            // can be worked out from the other here.
            call.State<StarPacks>().Bought[2] = true;
        });

        var data = StarDataReply.Read(player.Send(StarRequests.GetMyData));

        Assert.Equal((2_000L, 7L, 8L, 9L, 10L), (data._Stardust, data._Dia, data._Cube, data._Dalgona, data._BitCoin));
        Assert.Equal((120L, 3.0), (data.Slots[4].Level, data.Slots[4].Awake_Att[1].ToDouble()));
        Assert.Equal((2, "0 0 1"), (data.Buy_Package, string.Join(' ', data.Package)));
    }

    [Fact]
    public void A_save_charges_the_rise_once_and_counts_it_as_spent()
    {
        using var server = new TestServer();
        var player = server.Join("별지기");
        player.Edit(call => call.Record._Stardust = 2_100);
        var save = Levels((0, 101), (8, 3));

        Assert.Equal("OK", player.Send(Save(save)));
        // The same levels again are no rise over the stored ones, so a repeated save is accepted
        // and costs nothing.
        Assert.Equal("OK", player.Send(Save(save)));

        var record = player.Stored(call => call.Record);
        // The two rises cost 2,080 of the 2,100 held. The save itself named 0 for stardust and
        // spent, so both figures come from the server's own sum.
        Assert.Equal((20L, 2_080L), (record._Stardust, record.StardustSpent));
        Assert.Equal((101L, 3L, 1L), (record.Stars[0].Level, record.Stars[8].Level, record.Stars[1].Level));
    }

    /// <summary>
    /// In turn: one level below the stored one, one above the cap, and two rises that the stardust
    /// held cannot pay for, in slot 0 and in slot 8.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 1_000_000, 199)]
    [InlineData(0, 1, 1_000_000, StarBalance.MaxLevel + 1)]
    [InlineData(0, 1, 1_999, 101)]
    [InlineData(8, 1, 39, 2)]
    public void A_save_that_lowers_overshoots_or_is_unpaid_changes_nothing(int slot, long stored, long held, long sent)
    {
        using var server = new TestServer();
        var player = server.Join("별지기");
        player.Edit(call => (call.Record._Stardust, call.Record.Stars[slot].Level) = (held, stored));

        // The request claims a huge amount of stardust, which must neither pay for the rise nor
        // reach the record.
        Assert.Equal("400", player.Send(Save(Levels((slot, sent)), stardust: 999_999_999)));

        var record = player.Stored(call => call.Record);
        Assert.Equal((held, 0L, stored), (record._Stardust, record.StardustSpent, record.Stars[slot].Level));
    }
}
