/*
 * Drives the engine save and the merge through a test server and compares the stored record before
 * and after. Player stocks a fresh record, Save builds the full list of counts that the engine
 * request carries, and Held reads the same cells back with the power last. xUnit makes a new
 * instance for each case, so each row has its own server and no stock carries over.
 */
using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DDakEngineScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The 40 red 3-stars and 5 special 1-stars are the stock for the merge tests; 1,000 rubies are
    /// ten times the price of one merge.
    /// </summary>
    private TestClient Player(int treasure = 1, long red2 = 3000, long blue9 = 0, long power = 1)
    {
        var player = server.Join("기관사");
        player.Edit(call =>
        {
            var r = call.Record;
            (r.gear4_lv[10], r.ddak_pcs_r[2], r.ddak_pcs_b[9], r.boat_hp, r.ruby) = (
                treasure,
                red2,
                blue9,
                power,
                1000
            );
            (r.ddak_pcs_r[3], r.ddak_pcs_s[1]) = (40, 5);
        });
        return player;
    }

    /// <summary>
    /// The order is that of DdakCells.All, so an index is not a code: code 2 sits at index 1 and
    /// code 19 at index 17.
    /// </summary>
    private static long[] Held(TestClient player) =>
        player.Stored(call =>
            DdakCells
                .All.Select(code =>
                    DdakCells.Colour(code) switch
                    {
                        DdakCells.Red => call.Record.ddak_pcs_r[DdakCells.Star(code)],
                        DdakCells.Blue => call.Record.ddak_pcs_b[DdakCells.Star(code)],
                        _ => call.Record.ddak_pcs_s[DdakCells.Star(code)],
                    }
                )
                .Append(call.Record.boat_hp)
                .ToArray()
        );

    /// <summary>The counts held, with some changed by cell code, and the power.</summary>
    private static object[] Save(TestClient player, Dictionary<int, long> changed, long power)
    {
        // The request carries final counts, not differences, so a cell left unchanged has to
        // repeat what is held.
        var held = Held(player);
        return
        [
            DdakCells.All.Select((code, index) => changed.TryGetValue(code, out var count) ? count : held[index]),
            power,
        ];
    }

    /// <summary>
    /// A batch is 201 pieces at level 0, 200 at level 1 and a single piece at level 250. The first
    /// row spends 2,200 red 2-stars, 11 batches of 2 power, so 1 + 22 = 23; a blue 9-star batch
    /// gives 256. Refused are a power one off, half a batch, more pieces than are held, even when
    /// blue batches outweigh the difference, and 2,200 pieces at level 0, which 201 does not
    /// divide.
    /// </summary>
    [Theory]
    // engine treasure's level, red 2-stars sent (of 3,000), blue 9-stars sent (of 402), the power sent (from 1), answer
    [InlineData(1, 800, 402, 23, "OK")]
    [InlineData(1, 3000, 2, 1 + 2 * 256, "OK")]
    [InlineData(1, 800, 2, 1 + 22 + 512, "OK")]
    [InlineData(0, 3000 - 201 * 14, 402, 29, "OK")]
    [InlineData(250, 2999, 401, 1 + 2 + 256, "OK")]
    [InlineData(1, 800, 402, 24, "ERROR")]
    [InlineData(1, 800, 402, 22, "ERROR")]
    [InlineData(1, 2900, 402, 2, "ERROR")]
    [InlineData(1, 3200, 402, 1, "ERROR")]
    [InlineData(1, 3200, 2, 1 + 512 - 2, "ERROR")]
    [InlineData(0, 800, 402, 23, "ERROR")]
    public void The_engine_takes_only_whole_batches_for_exactly_their_power(
        int treasure,
        long red2,
        long blue9,
        long power,
        string answer
    )
    {
        var player = Player(treasure, blue9: 402);
        var before = Held(player);

        Assert.Equal(
            answer,
            player.Send(DDakRequests.SaveDDakData.With(Save(player, new() { [2] = red2, [19] = blue9 }, power)))
        );

        var after = Held(player);
        if (answer == "OK")
            Assert.Equal((red2, blue9, power), (after[1], after[17], after[^1]));
        else
            Assert.Equal(before, after);
    }

    [Fact]
    public void A_merge_that_cannot_fail_takes_the_diamonds_and_the_source_and_adds_the_target()
    {
        var player = Player();
        Assert.Equal("SUCCESS", player.Send(DDakRequests.CombiDDak.With(3, 25, 4, 1)));
        Assert.Equal(
            (15L, 1L, (BigInt)900),
            player.Stored(call => (call.Record.ddak_pcs_r[3], call.Record.ddak_pcs_r[4], call.Record.ruby))
        );
    }

    [Fact]
    public void The_server_draws_the_outcome_from_its_own_chance()
    {
        var player = Player();
        // One special 1 for one special 9: a chance of a few in a million.
        Assert.Equal("FAIL", player.Send(DDakRequests.CombiDDak.With(21, 1, 29, 1)));
        // A failed merge still takes the piece put in and the 100 diamonds.
        Assert.Equal(
            (4L, 0L, (BigInt)900),
            player.Stored(call => (call.Record.ddak_pcs_s[1], call.Record.ddak_pcs_s[9], call.Record.ruby))
        );
    }

    /// <summary>
    /// Player stocks none of cell 23, yet its row answers ERROR and not COUNT_ERROR, so the pair of
    /// cells is judged before the count.
    /// </summary>
    [Theory]
    // source, put in, target, asked for, diamonds held, answer
    [InlineData(9, 1, 9, 1, 1000, "ERROR")]
    [InlineData(19, 1, 19, 1, 1000, "ERROR")]
    [InlineData(23, 1, 24, 1, 1000, "ERROR")]
    [InlineData(3, 1, 13, 1, 1000, "ERROR")]
    [InlineData(3, 1, 2, 1, 1000, "ERROR")]
    [InlineData(3, 41, 4, 1, 1000, "COUNT_ERROR")]
    [InlineData(3, 0, 4, 1, 1000, "COUNT_ERROR")]
    [InlineData(3, 5, 4, 0, 1000, "COUNT_ERROR")]
    [InlineData(5, 1, 6, 1, 1000, "COUNT_ERROR")]
    [InlineData(3, 25, 4, 1, 99, "NO_DIA")]
    public void A_merge_against_the_rules_changes_nothing(
        int source,
        int count,
        int target,
        int wanted,
        int diamonds,
        string answer
    )
    {
        var player = Player();
        player.Edit(call => call.Record.ruby = diamonds);
        var before = Held(player);
        Assert.Equal(answer, player.Send(DDakRequests.CombiDDak.With(source, count, target, wanted)));
        Assert.Equal(before, Held(player));
        Assert.Equal(diamonds, (int)player.Stored(call => call.Record.ruby));
    }
}
