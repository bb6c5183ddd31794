/*
 * Checks how a player's honey jars are saved, loaded and refused. Each case builds a whole roster
 * on the client's side, sends it with an order that says whether the player used the menu, placed
 * a jar or released one, and compares the reply with the stored record. A save carries every value
 * at once, so a refused one must leave the earlier roster fully in place.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class HoneyJarScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>Two jars of kind 2 at grade 3 and strengthen level 4, 700 dog honey, kind 2 in hero slot 1 and 9000 gold.</summary>
    private static HoneyDataRecord Roster(params int[] heroes)
    {
        var data = new HoneyDataRecord { DogHoney = 700, Gold = 9000 };
        (data.Grade[2], data.Count[2], data.Level[2]) = (3, 2, 4);
        // Hero slots count from 1, so Roster(2) fills Hero[1], Roster(2, 2) puts the same kind in
        // two slots, and Roster() leaves them all empty.
        heroes.CopyTo(data.Hero, 1);
        return data;
    }

    private static string Save(TestClient player, int order, int selected, HoneyDataRecord data) =>
        player.Send(HoneyJarRequests.Save(order, selected, data));

    [Fact]
    public void A_save_writes_the_roster_absolutely_and_the_load_brings_it_back()
    {
        var player = server.Join("단지용");
        // Starting from 5 tells an overwrite from an addition: the load must bring back 700, not
        // 705.
        player.Edit(call => call.Record.Dog_Honey = 5);
        Assert.Equal(Words.Ok, Save(player, HoneyJarRequests.Menu, 0, Roster(2)));

        var loaded = HoneyDataRecord.Read(player.Send(HoneyRequests.GetHoneyData.With()));
        Assert.Equal((3, 2L, 4, 2), (loaded.Grade[2], loaded.Count[2], loaded.Level[2], loaded.Hero[1]));
        Assert.Equal((700L, (BigInt)9000), (loaded.DogHoney, loaded.Gold));
    }

    [Fact]
    public void Placing_stamps_the_kind_now_and_releasing_ends_its_payout()
    {
        var player = server.Join("단지용");
        var answer = Save(player, HoneyJarRequests.Placed, 2, Roster(2));
        // The bait jar pays by the period: its answer is when it pays next.
        var next = server.Clock.GetUtcNow().ToOffset(Seoul.Offset).AddMinutes(HoneyJars.PeriodMinutes(2));
        // The expected time is taken from the clock after the save, which holds because the clock
        // has not been advanced in between.
        Assert.Equal(HoneyStamps.Text(next), answer);
        Assert.NotNull(player.Stored(call => call.State<HoneyStamps>().Since[2]));

        server.Clock.Advance(TimeSpan.FromMinutes(30));
        // The released roster no longer has kind 2 in a slot, and its stamp must go with it.
        Assert.Equal(Words.Ok, Save(player, HoneyJarRequests.Released, 2, Roster()));
        Assert.Null(player.Stored(call => call.State<HoneyStamps>().Since[2]));
    }

    /// <summary>
    /// One level below StrengthenLimit is the highest value tried here, and it must be accepted for
    /// a single jar of grade 1.
    /// </summary>
    [Fact]
    public void A_jar_strengthened_past_the_level_that_merges_reach_is_taken()
    {
        var player = server.Join("단지용");
        var data = Roster();
        (data.Grade[21], data.Count[21], data.Level[21]) = (1, 1, HoneyJars.StrengthenLimit - 1);
        Assert.Equal(Words.Ok, Save(player, HoneyJarRequests.Menu, 0, data));
    }

    /// <summary>
    /// Each row spoils one field of an otherwise plain roster, and one bad field is enough to
    /// refuse the whole save.
    /// </summary>
    [Theory]
    [InlineData("Honey2_Count", "-1")]
    [InlineData("m_DogHoney", "-5")]
    [InlineData("m_Honey_Gold", "")]
    [InlineData("m_Honey_Hero1", "23")]
    [InlineData("Honey5_Lv", "11")]
    [InlineData("Honey1_Lv", "1001")]
    [InlineData("Honey6", "2147483647")]
    public void An_empty_negative_or_unreachable_value_changes_nothing(string field, string value)
    {
        var player = server.Join("단지용");
        Save(player, HoneyJarRequests.Menu, 0, Roster(2));
        // The spoiled save also has empty hero slots, so if any part of it were written, the 2
        // stored in slot 1 would turn to 0 and the last check would notice.
        Assert.Equal("400", player.Send(HoneyJarRequests.Save(HoneyJarRequests.Menu, 0, Roster()).Set(field, value)));
        Assert.Equal((2L, 2), player.Stored(call => (call.Record.m_Honey_Count[2], call.Record.m_Honey_Hero[1])));
    }

    /// <summary>
    /// Slot 1 still being 0 at the end shows that neither refused save was written, although both
    /// had kind 2 there.
    /// </summary>
    [Fact]
    public void A_kind_stands_in_one_hero_slot_and_only_a_slotted_kind_is_placed()
    {
        var player = server.Join("단지용");
        Assert.Equal(Words.Error, Save(player, HoneyJarRequests.Menu, 0, Roster(2, 2)));
        Assert.Equal(Words.Error, Save(player, HoneyJarRequests.Placed, 5, Roster(2)));
        Assert.Equal(0, player.Stored(call => call.Record.m_Honey_Hero[1]));
    }
}
