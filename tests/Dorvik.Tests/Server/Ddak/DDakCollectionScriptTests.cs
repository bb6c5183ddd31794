/*
 * Buys levels in the ddakji collection and compares the answer with the stored counts and levels.
 * In a row code the hundreds choose the colour (1 red, 2 blue, 3 special) and the rest the row, so
 * 302 is special row 2. Each test first edits the record to hold a known stock, sends one purchase
 * and reads the record back. A purchase is booked whole or refused with nothing changed.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DDakCollectionScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Player(Action<PlayerRecord> edit)
    {
        var player = server.Join("수집가");
        player.Edit(call => edit(call.Record));
        return player;
    }

    /// <summary>Red row 1 at level 10, with exactly what 100 levels from there take.</summary>
    private static void Red1For100(PlayerRecord r)
    {
        // A red level costs its own number times 200, 80, 20, 5 and 1 of the 1-, 2-, 4-, 5- and
        // 6-stars. Levels 10 to 109 add up to 5,950, and 5,950 × 200 = 1,190,000.
        r.ddak_lv_r[1] = 10;
        (r.ddak_pcs_r[1], r.ddak_pcs_r[2], r.ddak_pcs_r[4], r.ddak_pcs_r[5], r.ddak_pcs_r[6]) = (
            1_190_000,
            476_000,
            119_000,
            29_750,
            5_950
        );
    }

    [Theory]
    // row code, x100, x5000, answer, red 1-stars left, row 1's level after
    [InlineData(101, "False", "False", "OK", 1_190_000 - 2000, 11)]
    [InlineData(101, "True", "False", "OK", 0, 110)]
    [InlineData(101, "False", "True", "NO_DAK", 1_190_000, 10)]
    [InlineData(101, "True", "True", "ERROR", 1_190_000, 10)]
    [InlineData(100, "False", "False", "ERROR", 1_190_000, 10)]
    [InlineData(141, "False", "False", "ERROR", 1_190_000, 10)]
    [InlineData(304, "False", "False", "ERROR", 1_190_000, 10)]
    public void A_red_row_takes_the_sum_of_its_levels_costs_or_nothing(
        int code,
        string x100,
        string x5000,
        string answer,
        long red1Left,
        int level
    )
    {
        var player = Player(Red1For100);
        Assert.Equal(answer, player.Send(DDakRequests.Col_Complete.With(code, x100, x5000)));
        // On a refusal both values must be those from before; a single level from 10 costs 10 ×
        // 200 = 2,000.
        Assert.Equal((red1Left, level), player.Stored(call => (call.Record.ddak_pcs_r[1], call.Record.ddak_lv_r[1])));
    }

    [Theory]
    // blue row 1's level, answer, level after
    [InlineData(1, "OK", 2)]
    [InlineData(200, "OK", 201)]
    [InlineData(201, "ERROR", 201)]
    public void A_blue_row_takes_one_level_whatever_the_switches_and_stops_at_201(int from, string answer, int to)
    {
        var player = Player(r =>
        {
            r.ddak_lv_b[1] = from;
            for (var stars = 1; stars <= 5; stars++)
                r.ddak_pcs_b[stars] = 10_000;
        });
        // The x100 switch is on, yet the level may rise by one only.
        Assert.Equal(answer, player.Send(DDakRequests.Col_Complete.With(201, "True", "False")));
        Assert.Equal(to, player.Stored(call => call.Record.ddak_lv_b[1]));
        // The price in 1-stars is five times the level left behind: from level 200 it is 1,000,
        // which leaves 9,000.
        if (answer == "OK")
            Assert.Equal(10_000 - 5L * from, player.Stored(call => call.Record.ddak_pcs_b[1]));
    }

    [Fact]
    public void A_special_row_costs_the_same_every_level()
    {
        // The stock is exactly 5,000 levels at 5 red 9-stars, 15 blue 9-stars and 1 special 2-star
        // each. A price that rose with the level would not come out at zero.
        var player = Player(r =>
            (r.ddak_pcs_r[9], r.ddak_pcs_b[9], r.ddak_pcs_s[2], r.ddak_lv_s[2]) = (25_000, 75_000, 5_000, 7)
        );
        Assert.Equal("OK", player.Send(DDakRequests.Col_Complete.With(302, "False", "True")));
        Assert.Equal(
            (0L, 0L, 0L, 5007),
            player.Stored(call =>
                (
                    call.Record.ddak_pcs_r[9],
                    call.Record.ddak_pcs_b[9],
                    call.Record.ddak_pcs_s[2],
                    call.Record.ddak_lv_s[2]
                )
            )
        );
        // Nothing is left, so even a single level is refused.
        Assert.Equal("NO_DAK", player.Send(DDakRequests.Col_Complete.With(302, "False", "False")));
    }

    [Theory]
    // 4-, 5- and 6-star dragon ddakji held, entry 308's level, the five counts sent, answer
    [InlineData(6, 5, 6, 1, new[] { 1, 0, 1, 1, 1 }, "OK")]
    [InlineData(6, 5, 5, 1, new[] { 1, 0, 1, 1, 1 }, "NO_DAK")]
    [InlineData(5, 5, 0, 1, new[] { 1, 0, 1, 0, 0 }, "NO_DAK")]
    [InlineData(0, 0, 5, 84_999, new[] { 0, 0, 0, 0, 1 }, "OK")]
    [InlineData(0, 0, 10, 84_999, new[] { 0, 0, 0, 0, 2 }, "NO_DAK")]
    [InlineData(0, 0, 0, 1, new[] { 0, 0, 0, 0, 0 }, "OK")]
    public void The_entries_save_books_every_level_sent_or_none(
        int star4,
        int star5,
        int star6,
        int level308,
        int[] counts,
        string answer
    )
    {
        var player = Player(r =>
        {
            (r.ddak_pcs_s[4], r.ddak_pcs_s[5], r.ddak_pcs_s[6]) = (star4, star5, star6);
            for (var level = 4; level <= 8; level++)
                r.ddak_lv_s[level] = 1;
            // Entry 308 is kept at index 8, so this replaces the 1 that the loop has just set.
            r.ddak_lv_s[8] = level308;
        });
        // The five counts go out in the order of entries 304 to 308, followed by a 1.
        Assert.Equal(answer, player.Send(DDakRequests.Save304.With([.. counts.Cast<object>(), 1])));

        var levels = player.Stored(call => call.Record.ddak_lv_s[4..9]);
        var held = player.Stored(call => call.Record.ddak_pcs_s[4..7]);
        int[] before = [1, 1, 1, 1, level308];
        if (answer != "OK")
        {
            // The entries that the stock could have paid for must not be booked either.
            Assert.Equal(before, levels);
            Assert.Equal([star4, star5, star6], held);
            return;
        }
        // From 84,999 one more level is accepted, but two are refused although ten 6-stars would
        // pay for them: entry 308 stops at 85,000.
        Assert.Equal(before.Zip(counts, (a, b) => a + b), levels);
        // Entries 304, 305 and 307 cost one 4-, 5- or 6-star a level, 306 five 4-stars and five
        // 5-stars, and 308 five 6-stars. In the first case 6 - 1 - 5 leaves no 4-stars.
        Assert.Equal(
            [star4 - counts[0] - 5 * counts[2], star5 - counts[1] - 5 * counts[2], star6 - counts[3] - 5 * counts[4]],
            held
        );
    }
}
