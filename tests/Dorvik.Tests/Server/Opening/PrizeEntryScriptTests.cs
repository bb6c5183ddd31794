using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class PrizeEntryScriptTests
{
    private static int[] Counts(TestClient player) =>
        [.. player.Send(EventRequests.GetRealData.With()).Split('#').Select(int.Parse)];

    [Fact]
    public void One_entry_a_day_which_every_later_ask_answers()
    {
        using var server = new TestServer();
        var player = server.Join("응모자");

        Assert.Equal("0", player.Send(EventRequests.SelectItem.With(0)));
        Assert.Equal("OK", player.Send(EventRequests.SelectItem.With(2)));
        Assert.Equal("2", player.Send(EventRequests.SelectItem.With(0)));
        Assert.Equal("2", player.Send(EventRequests.SelectItem.With(3)));
        Assert.Equal("400", player.Send(EventRequests.SelectItem.With(4)));

        server.Clock.PassMidnight();
        Assert.Equal("0", player.Send(EventRequests.SelectItem.With(0)));
    }

    [Fact]
    public void The_counts_are_the_real_entries_and_a_crowd_that_grows_through_the_day()
    {
        using var server = new TestServer();
        var (first, second) = (server.Join("첫째"), server.Join("둘째"));
        var noon = Counts(first);
        Assert.All(noon, count => Assert.InRange(count, 400, 1600));

        first.Send(EventRequests.SelectItem.With(3));
        second.Send(EventRequests.SelectItem.With(3));
        Assert.Equal([noon[0], noon[1], noon[2] + 2], Counts(second));

        server.Clock.Advance(TimeSpan.FromHours(6));
        var evening = Counts(first);
        Assert.All(evening.Zip(noon), pair => Assert.True(pair.First > pair.Second + 100));

        server.Clock.PassMidnight();
        Assert.All(Counts(first), count => Assert.InRange(count, 0, 5));
    }

    [Theory]
    [InlineData(1, "nogari", 100_000)]
    [InlineData(2, "diamond", 10_000)]
    [InlineData(3, "pet22", 1)]
    public void A_real_winner_of_the_draw_finds_the_prize_in_his_mailbox(int prize, string code, long amount)
    {
        using var server = new TestServer();
        var (winner, other) = (server.Join("당첨자"), server.Join("구경꾼"));
        winner.Send(EventRequests.SelectItem.With(prize));

        other.Edit(call => PrizeEntryBook.Of(call).Draw(call, _ => 0));

        var gifts = winner.Stored(call =>
            call.State<Mailbox>().Gifts.Select(gift => (gift.Code, (long)gift.Amount)).ToArray()
        );
        Assert.Equal([(code, amount)], gifts);
        Assert.Empty(other.Stored(call => call.State<Mailbox>().Gifts));
    }
}
