/*
 * Tests the tarot game: buying pigs, spending them on draws, the mail that brings the winnings,
 * and the window of the last five kinds drawn. The tests with a player start from Holding and go
 * through a TestServer, while the last two call TarotCards directly. Draws are left to chance, so
 * the expected amounts and goods are worked out from the kind that the reply names.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class TarotScriptTests
{
    private static TestClient Holding(TestServer server, int pigs, long bits = 0, long cubes = 0)
    {
        var player = server.Join("점쟁이");
        player.Edit(call => (call.Record.Tarot_Pig, call.Record._My_Bitcoin, call.Record._Cube) = (pigs, bits, cubes));
        return player;
    }

    /// <summary>
    /// Offer 2 costs 500,000 of each currency: that amount is enough and 499,999 is not. The reply
    /// tells which currency is short, with a word of its own when both are.
    /// </summary>
    [Theory]
    [InlineData(1, 50_000, 50_000, "OK", 1)]
    [InlineData(3, 5_000_000, 5_000_000, "OK", 120)]
    [InlineData(2, 499_999, 499_999, "Lack", 0)]
    [InlineData(2, 499_999, 500_000, "BitLack", 0)]
    [InlineData(2, 500_000, 499_999, "CubeLack", 0)]
    public void An_offer_takes_its_price_in_bit_coins_and_cubes_alike(
        int type,
        long bits,
        long cubes,
        string reply,
        int pigs
    )
    {
        using var server = new TestServer();
        var player = Holding(server, 0, bits, cubes);

        Assert.Equal(reply, player.Send(TarotRequests.Buy_Pig.With(type)));

        // A case that expects pigs is a case that succeeds, so a pig count of 0 also stands for no
        // charge.
        var price = pigs > 0 ? TarotRequests.Offer(type)!.Value.Price : 0;
        var stored = player.Stored(call => (call.Record.Tarot_Pig, call.Record._My_Bitcoin, call.Record._Cube));
        Assert.Equal((pigs, bits - price, cubes - price), stored);
    }

    /// <summary>
    /// The modes cost 1, 10 and 100 pigs. Modes 2 and 3 start with exactly their price, and mode 1
    /// shows that the rest is kept: 7 - 1 = 6.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 0)]
    [InlineData(2, 10, 0)]
    [InlineData(1, 7, 6)]
    public void A_draw_takes_its_mode_s_pigs_and_mails_the_amount_it_names(int mode, int pigs, int left)
    {
        using var server = new TestServer();
        var player = Holding(server, pigs);

        var draw = TarotDraw.Read(new FieldReader(player.Send(TarotRequests.Tarot_Play.With(mode))));

        var card = TarotCards.Of(draw.Kind)!;
        // A first draw is a run of one, so only the mode's factor multiplies the card's amount.
        Assert.Equal((BigInt)card.Amount * TarotCards.ModeFactor(mode), draw.Amount);
        Assert.Equal([0, 0, draw.Kind, 0, 0], draw.Window);
        var gifts = player.Stored(call =>
            call.State<Mailbox>().Gifts.Select(gift => (gift.Code, gift.Amount)).ToArray()
        );
        // The winnings arrive as a single gift in the mailbox, with the same amount that the reply
        // names.
        Assert.Equal([(card.Goods!.Code, draw.Amount)], gifts);
        Assert.Equal(left, player.Stored(call => call.Record.Tarot_Pig));
    }

    [Fact]
    public void A_draw_without_its_pigs_is_refused_and_takes_nothing()
    {
        using var server = new TestServer();
        // One pig short of the 100 that mode 3 takes.
        var player = Holding(server, 99);

        Assert.Equal(TarotRequests.PigLack, player.Send(TarotRequests.Tarot_Play.With(3)));

        Assert.Equal(99, player.Stored(call => call.Record.Tarot_Pig));
        Assert.Empty(player.Stored(call => call.State<Mailbox>().Gifts));
    }

    [Fact]
    public void The_window_slides_after_five_draws_and_starts_empty_at_midnight()
    {
        using var server = new TestServer();
        var player = Holding(server, 10);
        var kinds = new List<int>();
        for (var i = 0; i < 6; i++)
            kinds.Add(TarotDraw.Read(new FieldReader(player.Send(TarotRequests.Tarot_Play.With(1)))).Kind);

        var data = TarotData.Read(new FieldReader(player.Send(TarotRequests.GetExorcismData)));
        // Draws one to three fill the third to fifth entries, four and five push out the two
        // leading zeros, and the sixth drops the first kind. That leaves draws two to six, oldest
        // first.
        Assert.Equal(kinds[1..], data.Window);
        Assert.Equal(4, (int)data.Pigs);

        server.Clock.PassMidnight();
        var next = TarotData.Read(new FieldReader(player.Send(TarotRequests.GetExorcismData)));
        Assert.Equal([0, 0, 0, 0, 0], next.Window);
    }

    [Fact]
    public void Energy_is_never_drawn_and_every_other_kind_names_goods()
    {
        Assert.Equal(0, TarotCards.Of(9)!.Weight);
        Assert.All(TarotCards.Kinds.Where(card => card.Weight > 0), card => Assert.NotNull(card.Goods));
        // Goes through every share below the total weight instead of drawing at random, so it
        // proves that kinds 1 to 8 can each come up and that 9 cannot.
        Assert.Equal(
            Enumerable.Range(1, 8),
            Enumerable.Range(0, TarotCards.TotalWeight).Select(TarotCards.KindAt).Distinct().Order()
        );
    }

    /// <summary>
    /// The multiplier is the length of the run that ends at the newest kind, at most 3: four 4s in
    /// a row still give 3. Empty entries behind the newest one do not break the run. In the fifth
    /// case the pair of 2s counts for nothing because a 5 follows it, and in the last the 2 at the
    /// front is cut off from the run by 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 4, new[] { 0, 0, 4, 0, 0 }, 1)]
    [InlineData(new[] { 0, 0, 4, 0, 0 }, 4, new[] { 0, 0, 4, 4, 0 }, 2)]
    [InlineData(new[] { 0, 0, 4, 4, 0 }, 4, new[] { 0, 0, 4, 4, 4 }, 3)]
    [InlineData(new[] { 0, 0, 4, 4, 4 }, 4, new[] { 0, 4, 4, 4, 4 }, 3)]
    [InlineData(new[] { 1, 2, 3, 2, 2 }, 5, new[] { 2, 3, 2, 2, 5 }, 1)]
    [InlineData(new[] { 1, 2, 3, 5, 2 }, 2, new[] { 2, 3, 5, 2, 2 }, 2)]
    public void The_window_fills_from_its_third_entry_then_slides_and_the_run_it_ends_multiplies(
        int[] window,
        int kind,
        int[] after,
        int multiplier
    )
    {
        var next = TarotCards.Push(window, kind);
        Assert.Equal(after, next);
        Assert.Equal(multiplier, TarotCards.Multiplier(next));
    }
}
