/*
 * Tests the tong game and the card collections that its winnings fill. SetPlay charges cubes and
 * opens a play, SetPush adds a success or fails it, GetReward turns the successes into cards, and
 * Set_CollRegister spends cards to mark an entry of a collection. The count, the open play and the
 * cards live in the TongBook state, while cubes, reset tickets and collection marks live in the
 * player's record. Helpers write these directly, so a test can begin in the middle of that path.
 */
using Dorvik.Balance;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class TongScriptTests
{
    private static TestClient Player(TestServer server, long cubes = 100_000, int resets = 0)
    {
        var player = server.Join("통지기");
        player.Edit(call => (call.Record._Cube, call.Record.TongReset) = (cubes, resets));
        return player;
    }

    private static TongBook Book(TestClient player) => player.Stored(call => call.State<TongBook>());

    /// <summary>
    /// Puts a play into the book without SetPlay, so no cubes are charged and TotalCount does not
    /// move.
    /// </summary>
    private static void Open(TestClient player, int successes, bool failed = false, int multiplier = 1) =>
        player.Edit(call =>
            call.State<TongBook>().Play = new TongPlay
            {
                Multiplier = multiplier,
                Successes = successes,
                Failed = failed,
            }
        );

    [Fact]
    public void A_play_is_charged_by_the_count_so_far_and_a_short_purse_opens_none()
    {
        using var server = new TestServer();
        var player = Player(server, cubes: 20_000);

        // Argument 1 asks for ten plays and 0 for a single one. The number after OK is the total
        // count once they are added.
        Assert.Equal("OK|10", player.Send(TongRequests.SetPlay.With(1)));
        Assert.Equal("OK|11", player.Send(TongRequests.SetPlay.With(0)));
        // Ten more after eleven cost 2,000 × 2 + 3,000 × 5 + 4,000 × 3: more than the 11,000 left.
        Assert.Equal(TongRequests.Lack, player.Send(TongRequests.SetPlay.With(1)));

        // 9,000 cubes remain, and the refused request changed neither the count nor the open play,
        // which is still the single one.
        Assert.Equal(20_000 - 9_000 - 2_000, player.Stored(call => call.Record._Cube));
        Assert.Equal((11, 1), (Book(player).TotalCount, Book(player).Play!.Multiplier));
    }

    [Fact]
    public void A_new_play_closes_the_one_left_open()
    {
        using var server = new TestServer();
        var player = Player(server);
        Open(player, successes: 4, multiplier: 30);

        player.Send(TongRequests.SetPlay.With(0));

        // The four successes and the multiplier of 30 are gone: a new play replaces the old one
        // and does not pay it out.
        var play = Book(player).Play!;
        Assert.Equal((1, 0, false), (play.Multiplier, play.Successes, play.Failed));
    }

    /// <summary>
    /// No play at all, a play already at the ninth success, and a play that has failed.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(9, false)]
    [InlineData(3, true)]
    public void A_push_needs_an_open_play_short_of_nine_and_unfailed(int? successes, bool failed)
    {
        using var server = new TestServer();
        var player = Player(server);
        if (successes is { } count)
            Open(player, count, failed);

        Assert.Equal(Words.Error, player.Send(TongRequests.SetPush.With()));
    }

    [Fact]
    public void The_first_push_holds_about_nine_times_in_ten_and_a_failure_ends_the_play()
    {
        // The fixed seed makes the 300 pushes the same on every run, so the test cannot fail by
        // chance.
        using var server = new TestServer(seed: 3);
        var player = Player(server, cubes: 0);
        var held = 0;
        for (var play = 0; play < 300; play++)
        {
            // The price rises with the count, and the purse is empty. Setting the count back to 0
            // keeps each play the first one, which is free, so SetPlay can go on opening plays.
            player.Edit(call => call.State<TongBook>().TotalCount = 0);
            player.Send(TongRequests.SetPlay.With(0));
            var push = player.Send(TongRequests.SetPush.With());
            Assert.Contains(push, new[] { TongRequests.Success, TongRequests.Fail });
            if (push == TongRequests.Success)
                held++;
            else
                Assert.True(Book(player).Play!.Failed);
        }
        // Nine in ten of 300 is 270, and the range allows 15 either way.
        Assert.InRange(held, 255, 285);
    }

    [Fact]
    public void A_reward_pays_the_ladder_times_the_plays_once()
    {
        using var server = new TestServer();
        var player = Player(server);
        // Seven cards of the last kind beforehand show that a reward is added to the cards held
        // and does not replace them.
        player.Edit(call => call.State<TongBook>().Cards[14] = 7);
        Open(player, successes: 8, multiplier: 10);

        var reward = TongRewardReply.Read(player.Send(TongRequests.GetReward.With()));

        // Eight successes are worth 229 cards, times the multiplier of 10. Only the sum is
        // checked, and the totals below are checked against the kinds that the reply names.
        Assert.Equal(2_290, reward.Won.Sum());
        Assert.Equal(reward.Won[14] + 7, reward.Totals[14]);
        Assert.Equal(reward.Totals, Book(player).Cards);
        // The reward has used up the play, so asking again finds nothing to pay.
        Assert.Equal(TongRequests.CountError, player.Send(TongRequests.GetReward.With()));
    }

    /// <summary>
    /// No play, an open play without a success, and a play that failed after five: the failure
    /// forfeits the successes before it.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void A_play_without_a_success_or_that_failed_pays_nothing(int? successes, bool failed)
    {
        using var server = new TestServer();
        var player = Player(server);
        if (successes is { } count)
            Open(player, count, failed);

        Assert.Equal(TongRequests.CountError, player.Send(TongRequests.GetReward.With()));
        Assert.All(Book(player).Cards, count => Assert.Equal(0, count));
    }

    [Fact]
    public void A_reset_takes_a_ticket_and_needs_a_count()
    {
        using var server = new TestServer();
        var player = Player(server, resets: 1);

        // With a count of 0 there is nothing to reset. The refusal keeps the ticket, or the reset
        // two lines on could not succeed with the only one.
        Assert.Equal(TongRequests.BuyFail, player.Send(TongRequests.InitPlayCount.With("")));
        player.Send(TongRequests.SetPlay.With(1));
        Assert.Equal(Words.Ok, player.Send(TongRequests.InitPlayCount.With("")));
        Assert.Equal((0, 0), (Book(player).TotalCount, player.Stored(call => call.Record.TongReset)));

        player.Send(TongRequests.SetPlay.With(0));
        // The count is 1 again but the ticket is spent, so the refusal leaves the count as it is.
        Assert.Equal(TongRequests.NoTicket, player.Send(TongRequests.InitPlayCount.With("")));
        Assert.Equal(1, Book(player).TotalCount);
    }

    [Fact]
    public void Each_pack_grants_its_cubes_and_tickets_for_its_own_product_only()
    {
        using var server = new TestServer();
        var player = Player(server, cubes: 5, resets: 1);
        var (one, two) = (TongBalance.Packs[0], TongBalance.Packs[1]);

        // A product of the other pack grants nothing: the sums below still start from 5 cubes and
        // 1 ticket.
        Assert.Equal(TongRequests.BuyFail, player.Send(TongRequests.BuyPack[0].With(two.ProductId)));
        // The reply gives the new totals, cubes before tickets, and not the amounts granted. The
        // first pack brings one ticket.
        Assert.Equal($"{5 + one.Cubes}|2", player.Send(TongRequests.BuyPack[0].With(one.ProductId)));
        Assert.Equal(
            $"{5 + one.Cubes + two.Cubes}|{2 + two.Resets}",
            player.Send(TongRequests.BuyPack[1].With(two.ProductId))
        );
    }

    [Fact]
    public void The_data_carries_the_count_the_cards_the_cubes_the_marks_and_the_tickets()
    {
        using var server = new TestServer();
        var player = Player(server, cubes: 12_345, resets: 3);
        player.Edit(call =>
        {
            (call.State<TongBook>().TotalCount, call.State<TongBook>().Cards[2]) = (14, 60);
            // The last entry of the first collection and the first entry of the last one, so a
            // shift by one place or one collection would show.
            call.Record.Collections[0][299] = call.Record.Collections[7][0] = true;
        });

        var text = player.Send(TongRequests.GetTongData);
        var fields = text.Split('|');

        // Twelve fields: the count, the cards, the cubes, eight collections of marks, and the
        // tickets at the end.
        Assert.Equal(12, fields.Length);
        Assert.Equal(
            ("14", "0#0#60#0#0#0#0#0#0#0#0#0#0#0#0", "12345", "3"),
            (fields[0], fields[1], fields[2], fields[11])
        );
        var data = TongDataReply.Read(text);
        Assert.True(data.Marks[0][299] && data.Marks[7][0] && !data.Marks[7][1]);
    }

    /// <summary>
    /// The kinds and the amounts are lists in which a bar follows each number, the last one too.
    /// The index of the entry counts from 1.
    /// </summary>
    private static Request Register(string kinds, string amounts, string stat, int index) =>
        TongRequests.Set_CollRegister.With(kinds, amounts, stat, index);

    private static void Hold(TestClient player, params (int Kind, long Count)[] cards) =>
        player.Edit(call =>
        {
            // Kinds count from 1 and the Cards array from 0.
            foreach (var (kind, count) in cards)
                call.State<TongBook>().Cards[kind - 1] = count;
        });

    [Fact]
    public void A_registration_spends_the_entrys_cards_marks_it_and_answers_the_whole_collection()
    {
        using var server = new TestServer();
        var player = Player(server);
        Hold(player, (1, 60), (2, 7));
        // A mark set beforehand in the last collection shows that the reply carries all the
        // collections and not only the one registered in.
        player.Edit(call => call.Record.Collections[7][149] = true);

        var text = player.Send(Register("1|", "60|", "Nomal", 1));

        var fields = text.Split('|');
        // Nine fields: the cards that are left, then the eight collections.
        Assert.Equal(9, fields.Length);
        Assert.Equal("0#7#0#0#0#0#0#0#0#0#0#0#0#0#0", fields[0]);
        Assert.Equal(300, fields[1].Split(',').Length);
        Assert.StartsWith("1,0,0,", fields[1]);
        Assert.EndsWith(",0,1", fields[8]);
        Assert.True(player.Stored(call => call.Record.Collections[0][0]));
        Assert.Equal(0, Book(player).Cards[0]);

        // A registration repeated after its reply was lost charges nothing again.
        Hold(player, (1, 60));
        // The marks are the same as in the first reply and only the card count differs, because
        // the 60 new cards are not spent. A client can therefore send a registration again without
        // harm.
        Assert.Equal(text.Replace("0#7#", "60#7#"), player.Send(Register("1|", "60|", "Nomal", 1)));
        Assert.Equal(60, Book(player).Cards[0]);
    }

    [Fact]
    public void Cards_short_of_one_kind_refuse_the_registration_and_spend_none()
    {
        using var server = new TestServer();
        var player = Player(server);
        // Kinds 1 and 2 are held in full and kind 3 is one card short, so a server that spent kind
        // by kind would be caught having taken the first two.
        Hold(player, (1, 360), (2, 240), (3, 119));

        Assert.Equal(TongRequests.LackCards, player.Send(Register("1|2|3|", "360|240|120|", "Cri", 3)));

        Assert.Equal([360, 240, 119], Book(player).Cards[..3]);
        Assert.False(player.Stored(call => call.Record.Collections[1][2]));
    }

    /// <summary>
    /// In turn: one card too many, far too few, no closing bar, other kinds, a stat spelt Normal
    /// where the game says Nomal, an index of 151 in Cri, and an index of 0. The kinds and amounts
    /// sent must match the entry's own requirement to the letter; they do not set the price.
    /// </summary>
    [Theory]
    [InlineData("1|2|3|", "360|240|121|", "Cri", 3)]
    [InlineData("1|2|3|", "1|1|1|", "Cri", 3)]
    [InlineData("1|2|3", "360|240|120", "Cri", 3)]
    [InlineData("4|5|6|", "360|240|120|", "Cri", 3)]
    [InlineData("1|", "60|", "Normal", 1)]
    [InlineData("13|14|15|", "1440|1200|960|", "Cri", 151)]
    [InlineData("1|", "60|", "Nomal", 0)]
    public void A_request_that_spells_other_than_the_entrys_requirement_is_bad_and_changes_nothing(
        string kinds,
        string amounts,
        string stat,
        int index
    )
    {
        using var server = new TestServer();
        var player = Player(server);
        // Plenty of all fifteen kinds, so the answer cannot be a lack of cards.
        Hold(player, [.. Enumerable.Range(1, 15).Select(kind => (kind, 99_999L))]);

        Assert.Equal("400", player.Send(Register(kinds, amounts, stat, index)));

        Assert.All(Book(player).Cards, count => Assert.Equal(99_999, count));
        Assert.DoesNotContain(true, player.Stored(call => call.Record.Collections.SelectMany(marks => marks)));
    }

    [Fact]
    public void The_digests_sign_each_value_with_the_two_random_numbers_under_its_label()
    {
        var signed = Register("1|2|3|", "360|240|120|", "Cri", 3)
            .Set("Rand1", 12)
            .Set("Rand2", 345)
            .Sign(new GameSettings(), new Sender("g1", 7), new Random(1));

        // The hashed text is the key prefix, the command, the sender's id g1 and then the two
        // random numbers set above, 12 and 345, written together as 12345.
        Assert.Equal(RequestKey.md5("DOR Set_CollRegister g112345"), signed.Values["Key"]);
        // Each value is hashed with a label of its own in place of the command, and without the
        // sender's id.
        Assert.Equal(RequestKey.md5("DOR CollNum 1|2|3|12345"), signed.Values["K_CardNum"]);
        Assert.Equal(RequestKey.md5("DOR CollAmount 360|240|120|12345"), signed.Values["K_CardAmount"]);
        Assert.Equal(RequestKey.md5("DOR Coll_Type Cri12345"), signed.Values["K_Stat_Type"]);
        // The bars are escaped as %7C in the address, while the digests are taken over the plain
        // text.
        Assert.Contains(
            "&CardNum=1%7C2%7C3%7C&CardAmount=360%7C240%7C120%7C&Stat_Type=Cri&Collect_Index=3&",
            signed.Url
        );

        // The labels are configured like the other key words, on both sides alike.
        var configured = new GameSettings
        {
            KeyPrefix = "ABC",
            CollCardNumLabel = "Kinds",
            CollCardAmountLabel = "Amounts",
            CollStatTypeLabel = "Stat",
        };
        var resigned = Register("1|", "60|", "Nomal", 1)
            .Set("Rand1", 12)
            .Set("Rand2", 345)
            .Sign(configured, new Sender("g1", 7), new Random(1));
        // Only the prefix and the labels have changed; the order of the parts and the random
        // numbers stay the same.
        Assert.Equal(RequestKey.md5("ABC Kinds 1|12345"), resigned.Values["K_CardNum"]);
        Assert.Equal(RequestKey.md5("ABC Amounts 60|12345"), resigned.Values["K_CardAmount"]);
        Assert.Equal(RequestKey.md5("ABC Stat Nomal12345"), resigned.Values["K_Stat_Type"]);
    }

    [Theory]
    [InlineData("K_CardNum")]
    [InlineData("K_CardAmount")]
    [InlineData("K_Stat_Type")]
    public void Each_of_the_three_digests_is_checked(string digest)
    {
        using var server = new TestServer();
        var player = Player(server);
        Hold(player, (1, 60));

        // The digest is set before Send signs the request, and signing keeps a value that is
        // already there, so the wrong one reaches the server beside two right ones.
        Assert.Equal(Words.KeyError, player.Send(Register("1|", "60|", "Nomal", 1).Set(digest, "0123abcd")));
        Assert.Equal(60, Book(player).Cards[0]);
    }
}
