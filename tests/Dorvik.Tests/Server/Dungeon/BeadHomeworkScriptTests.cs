/*
 * Sends the homework requests to a test server and reads the stored record back to see what each
 * one changed. A player is put straight onto a step by editing the new record; MissonComplete then
 * marks the step and MissonReward pays it, in that order, as an unmarked step is refused. Payment
 * raises the step number by one and clears the mark. The last step is the exception, as it needs
 * no mark. xUnit builds a new instance for each case, so no case sees another's server.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The dungeon homework on the server: a step pays once, after it is done, and moves the player on.</summary>
public sealed class BeadHomeworkScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// With the default emptyBeads the Take below gets 0 and fills nothing. With emptyBeads 4 it
    /// fills the first InventorySize - 4 places with grade 3, which Goods leaves out because it
    /// counts grade 1.
    /// </summary>
    private TestClient AtStep(int step, bool done = false, int emptyBeads = PlayerRecord.InventorySize) =>
        server.Join(
            Players.New.Edit(r =>
            {
                (r.BeadMission_Num, r.BeadMission_Clear) = (step, done);
                foreach (var bead in r._bead.Take(PlayerRecord.InventorySize - emptyBeads))
                    bead.grade = 3;
            })
        );

    private static (BigInt Diamonds, long Cubes, long Bits, int Beads, long Pouches) Goods(PlayerRecord r) =>
        (r.ruby, r._Cube, r._My_Bitcoin, r._bead.Count(bead => bead.grade == 1), r.m_Bag_Count[1]);

    [Theory]
    [InlineData(1, 500, 0, 0, 0, 0)]
    [InlineData(4, 0, 5, 0, 0, 0)]
    [InlineData(8, 0, 0, 50, 0, 0)]
    [InlineData(10, 0, 0, 0, 5, 0)]
    [InlineData(11, 0, 0, 0, 0, 5)]
    [InlineData(12, 0, 20, 0, 0, 0)]
    [InlineData(13, 500, 0, 0, 0, 0)]
    public void A_done_step_pays_its_reward_once_and_opens_the_next(
        int step,
        int diamonds,
        long cubes,
        long bits,
        int beads,
        long pouches
    )
    {
        var player = AtStep(step);
        var before = player.Stored(call => Goods(call.Record));
        // The step is not marked yet, so this is refused. The totals compared below also show that
        // the refusal paid nothing.
        Assert.Equal(Words.Error, player.Send(BeadHomeworkRequests.MissonReward.With(step)));

        player.Send(BeadHomeworkRequests.MissonComplete.With(step));
        Assert.Equal(Words.Ok, player.Send(BeadHomeworkRequests.MissonReward.With(step)));
        Assert.Equal(Words.Error, player.Send(BeadHomeworkRequests.MissonReward.With(step)));

        var after = player.Stored(call => Goods(call.Record));
        // Beads are compared as a plain count because the player starts with none of grade 1; the
        // other goods are added to what he held before.
        Assert.Equal(
            (before.Diamonds + diamonds, before.Cubes + cubes, before.Bits + bits, beads, before.Pouches + pouches),
            after
        );
        Assert.Equal(
            (step + 1, false),
            player.Stored(call => (call.Record.BeadMission_Num, call.Record.BeadMission_Clear))
        );
        if (pouches > 0)
            Assert.Equal(1, player.Stored(call => call.Record.m_Bag_Grade[1]));
    }

    [Fact]
    public void The_last_step_is_done_on_sight_and_its_reward_ends_the_homework()
    {
        var player = AtStep(BeadHomework.Last);
        var diamonds = player.Stored(call => call.Record.ruby);
        // AtStep left the mark unset and no MissonComplete is sent, yet the reward is paid.
        Assert.Equal(Words.Ok, player.Send(BeadHomeworkRequests.MissonReward.With(BeadHomework.Last)));
        Assert.Equal(diamonds + 5000, player.Stored(call => call.Record.ruby));
        Assert.Equal(BeadHomework.Last + 1, player.Stored(call => call.Record.BeadMission_Num));
        Assert.Equal("400", player.Send(BeadHomeworkRequests.MissonReward.With(BeadHomework.Last + 1)));
    }

    [Fact]
    public void The_dungeon_load_carries_the_step_and_its_mark_at_their_fields()
    {
        var player = AtStep(6);
        player.Send(BeadHomeworkRequests.MissonComplete.With(6));
        var fields = player.Send(BeadRequests.GetMyData.With(1, 1, 1, 0, Enumerable.Repeat("1", 21))).Split('|');
        Assert.Equal(("6", "1"), (fields[144], fields[145]));
    }

    [Fact]
    public void Only_the_current_step_is_marked_done()
    {
        var player = AtStep(2);
        // Step 4 is ahead of the current step 2, so the request must not set the mark, which
        // carries no step number of its own.
        player.Send(BeadHomeworkRequests.MissonComplete.With(4));
        Assert.False(player.Stored(call => call.Record.BeadMission_Clear));
        Assert.Equal(Words.Error, player.Send(BeadHomeworkRequests.MissonReward.With(4)));
        player.Send(BeadHomeworkRequests.MissonComplete.With(2));
        Assert.True(player.Stored(call => call.Record.BeadMission_Clear));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_beads_of_their_step_need_five_empty_places(int empty, bool fits)
    {
        var player = AtStep(10, done: true, emptyBeads: empty);
        var reply = player.Send(BeadHomeworkRequests.MissonReward.With(10));
        Assert.Equal(fits ? Words.Ok : BeadHomeworkRequests.NoInventory, reply);
        Assert.Equal(fits ? 5 : 0, player.Stored(call => call.Record._bead.Count(bead => bead.grade == 1)));
        // With 4 empty places the player stays on step 10 and keeps the mark, so a refusal costs
        // him nothing; with 5 he is on step 11 with the mark cleared.
        Assert.Equal(
            (fits ? 11 : 10, !fits),
            player.Stored(call => (call.Record.BeadMission_Num, call.Record.BeadMission_Clear))
        );
    }
}
