/*
 * Sends bead draws to a test server and compares the reply with the record stored afterwards. Each
 * case joins a player with a chosen balance and number of beads, sends one draw and reads the
 * record back, so a refusal can be seen to change nothing. Results come as codes joined by '#': up
 * to 100 is the grade of a bead, above 100 is a pouch. The last test reads the chance table
 * directly, without a player.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What the server books of a diamond bead draw, and the odds that it draws from.</summary>
public sealed class DiamondDrawScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Player(long diamonds, int beads) =>
        server.Join(
            Players.New.Edit(r =>
            {
                r.ruby = diamonds;
                foreach (var bead in r._bead)
                    bead.reset();
                // Beads fill the places from the front, so skipping that many places later leaves
                // only what the draw added.
                for (var e = 0; e < beads; e++)
                    r._bead[e].grade = 1;
                // With no pouches to begin with, the stored counts must equal the pouches won.
                Array.Clear(r.m_Bag_Count);
            })
        );

    private static Request Draw(int draws) => BeadDrawRequests.Of(draws).With(1, 1, 1);

    /// <summary>
    /// The prices are 200, 2,000 and 10,000, so 199 and 9,999 are one diamond short. The accepted
    /// rows reach exactly 256 beads if every result is a bead: 255 + 1, 245 + 11 and 201 + 55.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 255, null)]
    [InlineData(1, 199, 0, "NO_DIA")]
    [InlineData(11, 2_000, 245, null)]
    [InlineData(55, 10_000, 201, null)]
    [InlineData(55, 10_000, 256, "NO_INVEN")]
    [InlineData(55, 9_999, 0, "NO_DIA")]
    public void A_draw_takes_its_price_and_books_every_result_or_refuses_whole(
        int draws,
        long diamonds,
        int beads,
        string? refusal
    )
    {
        var player = Player(diamonds, beads);
        var reply = player.Send(Draw(draws));
        var stored = player.Stored(call => call.Record);

        if (refusal is not null)
        {
            Assert.Equal(refusal, reply);
            Assert.Equal(diamonds, (long)stored.ruby);
            Assert.Equal(beads, stored._bead.Count(b => b.grade > 0));
            return;
        }
        var codes = reply.Split('#').Select(int.Parse).ToArray();
        Assert.Equal(draws, codes.Length);
        Assert.All(codes, code => Assert.True(code is >= 1 and <= 8 or >= 101 and <= 124, $"{code}"));
        Assert.Equal(diamonds - BeadDraws.PriceOf(draws), (long)stored.ruby);
        // Both sides are sorted because only the set of grades is compared, not the places they
        // landed in.
        var won = codes.Where(code => code <= 100).Order().ToArray();
        Assert.Equal(won, stored._bead.Skip(beads).Where(b => b.grade > 0).Select(b => b.grade).Order());
        foreach (var pouch in codes.Where(code => code > 100).Distinct())
        {
            // Code 105, for example, is counted in place 5.
            Assert.Equal(codes.Count(code => code == pouch), stored.m_Bag_Count[pouch - 100]);
            Assert.Equal(1, stored.m_Bag_Grade[pouch - 100]);
        }
    }

    [Fact]
    public void A_draw_of_55_that_draws_only_pouches_fits_a_full_inventory()
    {
        // With every roll at the top, each of the 55 results is a C pouch.
        using var lucky = new TestServer(configure: options => options with { Random = new Top() });
        var player = lucky.Join(Players.New.Edit(r => (r.ruby, r._bead[0].grade) = (10_000, 0)));
        // Filled after the join, so that no place is free when the draw arrives.
        player.Edit(call => Array.ForEach(call.Record._bead, bead => bead.grade = 1));

        Assert.Equal(string.Join('#', Enumerable.Repeat(101, 55)), player.Send(Draw(55)));
    }

    private sealed class Top : Random
    {
        public override int Next(int maxValue) => maxValue - 1;

        public override int Next(int minValue, int maxValue) => maxValue - 1;
    }

    [Fact]
    public void The_odds_make_a_whole_and_the_help_prints_them_as_the_table_reads()
    {
        Assert.Equal(BeadDraws.Whole, BeadDraws.Chances.Sum(entry => entry.Chance));
        var lines = BeadDraws.RateText().Split('\n');

        Assert.Equal(["", "★ 뽑기 확률표 ★", "", "구슬 Y등급 확률 0%", "구슬 M등급 확률 0.025%"], lines[..5]);
        // Contains compares whole lines here, so the number of spaces before each percentage
        // counts too.
        Assert.Contains("주머니 MMM등급 확률 0.010%", lines);
        Assert.Contains("주머니 MM등급 확률  0.030%", lines);
        Assert.Contains("주머니 C등급 확률   10.865%", lines);
        Assert.Equal("※ Q 구슬은 P구슬 합성으로만 획득 가능합니다.", lines[^2]);
        Assert.Equal("", lines[^1]);
    }
}
