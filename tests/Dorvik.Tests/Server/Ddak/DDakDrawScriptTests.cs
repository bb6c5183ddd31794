/*
 * Sends draws of 1, 11 and 55 cards and checks that the answer, the stored ddakji, the diamonds
 * and the daily mission agree. The reply lists the cards as numbers, which DdakDraws.Split turns
 * into a kind and an amount; the test adds these to the counts from before and expects the store
 * to match. Refused draws must leave everything as it was. The last test examines the draw table
 * itself, without a server.
 */
using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DDakDrawScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestClient Player(long diamonds)
    {
        var player = server.Join("뽑기꾼");
        player.Edit(call => call.Record.ruby = diamonds);
        return player;
    }

    /// <summary>
    /// The counts stand in the order of DdakCells.All, so a kind's index there is also its index
    /// here.
    /// </summary>
    private static long[] Counts(TestClient player) =>
        player.Stored(call =>
            DdakCells
                .All.Select(cell =>
                    DdakCells.Colour(cell) switch
                    {
                        DdakCells.Red => call.Record.ddak_pcs_r[DdakCells.Star(cell)],
                        DdakCells.Blue => call.Record.ddak_pcs_b[DdakCells.Star(cell)],
                        _ => call.Record.ddak_pcs_s[DdakCells.Star(cell)],
                    }
                )
                .ToArray()
        );

    /// <summary>
    /// Only the 55-card request carries a play count; for the other two the argument is ignored.
    /// </summary>
    private static Request Draw(int cards, int playCount) =>
        cards switch
        {
            1 => DDakRequests.Ddak_Lotto1.With(),
            11 => DDakRequests.Ddak_Lotto11.With(),
            _ => DDakRequests.Ddak_Lotto55.With(playCount),
        };

    /// <summary>
    /// One card costs 100 diamonds, eleven cost 1,000, and 55 cost 5,000 times the play count: 100
    /// plays take 500,000 of the 600,000.
    /// </summary>
    [Theory]
    // cards, play count, diamonds held, diamonds left
    [InlineData(1, 1, 100, 0)]
    [InlineData(11, 1, 1_500, 500)]
    [InlineData(55, 1, 5_000, 0)]
    [InlineData(55, 100, 600_000, 100_000)]
    [InlineData(55, 2000, 10_000_000, 0)]
    public void A_draw_takes_its_price_and_books_every_card_it_answers(
        int cards,
        int playCount,
        long diamonds,
        long left
    )
    {
        var player = Player(diamonds);
        var before = Counts(player);

        // A refusal is a word and not numbers, so int.Parse would fail the test here.
        var results = player.Send(Draw(cards, playCount)).Split('#').Select(int.Parse).ToArray();

        Assert.Equal(cards, results.Length);
        var expected = (long[])before.Clone();
        foreach (var (kind, amount) in results.Select(DdakDraws.Split))
        {
            Assert.NotEqual(0, kind);
            // The reply holds 55 cards even at 2,000 plays, and each is booked that many times. A
            // kind can come up more than once, so the amounts add up.
            expected[Array.IndexOf(DdakCells.All, kind)] += (long)amount * playCount;
        }
        Assert.Equal(expected, Counts(player));
        Assert.Equal(left, player.Stored(call => (long)call.Record.ruby));
        // The mission counts the request as one draw, whatever its cards and plays.
        Assert.Equal(1, player.Stored(call => call.Record.MissionData.Pending(DailyMission.DdakDraw)));
    }

    /// <summary>
    /// The first three are a single diamond short. The last two have plenty, so only their play
    /// counts, 3 and 0, can be the cause.
    /// </summary>
    [Theory]
    // cards, play count, diamonds held, answer
    [InlineData(1, 1, 99, "NO_DIA")]
    [InlineData(11, 1, 999, "NO_DIA")]
    [InlineData(55, 10, 49_999, "NO_DIA")]
    [InlineData(55, 3, 1_000_000, "ERROR")]
    [InlineData(55, 0, 1_000_000, "ERROR")]
    public void A_draw_short_of_diamonds_or_of_an_unknown_play_count_changes_nothing(
        int cards,
        int playCount,
        long diamonds,
        string answer
    )
    {
        var player = Player(diamonds);
        var before = Counts(player);

        Assert.Equal(answer, player.Send(Draw(cards, playCount)));
        Assert.Equal(before, Counts(player));
        Assert.Equal(diamonds, player.Stored(call => (long)call.Record.ruby));
        Assert.Equal(0, player.Stored(call => call.Record.MissionData.Pending(DailyMission.DdakDraw)));
    }

    [Fact]
    public void The_table_draws_only_ddakji_and_keeps_special_counts_within_32_bits_at_the_largest_play_count()
    {
        Assert.Equal(10_000, DdakDraws.TotalWeight);
        // The fixed seed gives the same 20,000 draws on each run.
        var random = new Random(7);
        for (var draw = 0; draw < 20_000; draw++)
        {
            var (kind, amount) = DdakDraws.Split(DdakDraws.Draw(random));
            Assert.True(DdakCells.IsCell(kind) && amount >= 1);
        }
        // A whole 55-card draw of the largest special amount at the largest play count, many times over.
        var mostSpecial = DdakDraws.Cards.Where(card => card.Kind > 20).Max(card => card.Most);
        // The cast makes the whole product a long, so it can't overflow before it is compared. At
        // 2,000 plays the factors after the amount make 110,000,000, so an amount of up to 19
        // fits.
        Assert.True((long)mostSpecial * DdakDraws.PlayCounts.Max() * 55 * 1000 < int.MaxValue);
    }
}
