/*
 * Tests the daily prize entry, with a new server for each test. SelectItem with 1 to 3 enters the
 * caller for that prize, and with 0 it asks what he chose. GetRealData gives the counts shown for
 * the three prizes, and PrizeEntries.Draw mails the prizes to the entrants it picks. Entries
 * belong to a day, so the tests move the server's clock to pass midnight or to let an account
 * expire.
 */
using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class PrizeEntryScriptTests
{
    /// <summary>
    /// Prize 1 is at index 0. A reply that is not numbers fails in the parse.
    /// </summary>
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
        // A later choice does not replace the first: asking for 3 is answered with the 2 already
        // entered.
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
        // Nobody has entered yet, so these counts are the crowd alone.
        Assert.All(noon, count => Assert.InRange(count, 400, 1600));

        first.Send(EventRequests.SelectItem.With(3));
        second.Send(EventRequests.SelectItem.With(3));
        // The clock has not moved since the first reading, so the crowd is the same and the
        // difference is just the two real entries.
        Assert.Equal([noon[0], noon[1], noon[2] + 2], Counts(second));

        server.Clock.Advance(TimeSpan.FromHours(6));
        var evening = Counts(first);
        // The two real entries explain a rise of 2 at most, so growth of more than 100 must come
        // from the crowd.
        Assert.All(evening.Zip(noon), pair => Assert.True(pair.First > pair.Second + 100));

        server.Clock.PassMidnight();
        // The new day starts almost empty: the crowd begins again and yesterday's entries no
        // longer count.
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

        // The picker answers 0 whatever it is asked, which makes the draw predictable. It runs in
        // another player's call, so the prize has to reach a mailbox that is not the caller's.
        other.Edit(call => PrizeEntries.Of(call).Draw(call.Today, _ => 0));

        var gifts = winner.Stored(call =>
            call.State<Mailbox>().Gifts.Select(gift => (gift.Code, (long)gift.Amount)).ToArray()
        );
        Assert.Equal([(code, amount)], gifts);
        Assert.Empty(other.Stored(call => call.State<Mailbox>().Gifts));
    }

    [Fact]
    public void An_id_without_an_account_is_refused_and_enters_nobody()
    {
        using var server = new TestServer();
        var player = server.Join("응모자");
        var before = Counts(player);
        // This client never joined and sent nothing before, so there is no account behind its id.
        var stranger = new TestClient(server, new Sender("nobody", LoginCode: 1));

        Assert.Equal(Words.OtherLogin, stranger.Send(EventRequests.SelectItem.With(1)));
        Assert.Equal(Words.OtherLogin, stranger.Send(EventRequests.SelectItem.With(0)));
        Assert.Equal(before, Counts(player));
        // The refused requests must not have created the account on the way.
        Assert.Equal(
            0L,
            server.Transact("", call => call.Sql.Number($"SELECT count(*) FROM accounts WHERE id = 'nobody'"))
        );
    }

    [Fact]
    public void An_account_that_never_played_leaves_the_entrants_as_it_leaves_the_store()
    {
        using var server = new TestServer();
        var player = server.Join("응모자");
        var stranger = new TestClient(server, new Sender("stranger", LoginCode: 1));
        // This first request is enough to give the stranger an account, so his entry is accepted,
        // unlike that of an id without one.
        stranger.Send(LoginRequests.GetVersion);
        Assert.Equal("OK", stranger.Send(EventRequests.SelectItem.With(2)));
        player.Send(EventRequests.SelectItem.With(2));
        Assert.Equal(2, player.Stored(call => PrizeEntries.Of(call).Entrants(2)));

        // One minute past the time that an account without a save is kept.
        server.Clock.Advance(new ServerLimits().UnsavedAccountTime + TimeSpan.FromMinutes(1));
        new TestClient(server, new Sender("newcomer", LoginCode: 1)).Send(LoginRequests.GetVersion);

        // The stranger's entry went with his account, from 2 entrants to 1, and the player's own
        // still stands.
        Assert.Equal(1, player.Stored(call => PrizeEntries.Of(call).Entrants(2)));
        Assert.Equal("2", player.Send(EventRequests.SelectItem.With(0)));
    }

    [Fact]
    public void A_store_that_kept_the_day_in_one_document_has_its_entrants_moved_over_and_drawn()
    {
        using var server = new TestServer();
        var (first, second) = (server.Join("첫째"), server.Join("둘째"));
        var numbers = new[] { first, second }.Select(p => p.Stored(call => call.Account.Number)).ToArray();
        var before = Counts(first);
        first.Edit(call =>
        {
            // The older form holds one list of account numbers for each prize. Both players are in
            // the middle one, so they entered for prize 2, and 987654 is the number of no account
            // here.
            var book =
                $$"""{"Day":"{{call.Today:yyyy-MM-dd}}","Numbers":[[],[{{numbers[1]}},{{numbers[0]}},987654],[]]}""";
            call.Sql.Execute($"INSERT INTO documents VALUES (0, 'PrizeEntryBook', {book})");
        });

        // The count rises by two and not three, because the number without an account is left out.
        Assert.Equal([before[0], before[1] + 2, before[2]], Counts(first));
        Assert.Equal("2", first.Send(EventRequests.SelectItem.With(3)));
        // Once its entrants are moved, the document is gone, so they cannot be moved a second
        // time.
        Assert.Equal(
            0L,
            first.Stored(call => call.Sql.Number($"SELECT count(*) FROM documents WHERE name = 'PrizeEntryBook'"))
        );

        // Two entrants and one prize: one gift in the two mailboxes together, whoever gets it.
        second.Edit(call => PrizeEntries.Of(call).Draw(call.Today, _ => 0));
        Assert.Equal(1, new[] { first, second }.Sum(p => p.Stored(call => call.State<Mailbox>().Gifts.Count)));
    }
}
