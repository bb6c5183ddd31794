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

        Assert.Equal("OK|10", player.Send(TongRequests.SetPlay.With(1)));
        Assert.Equal("OK|11", player.Send(TongRequests.SetPlay.With(0)));
        // Ten more after eleven cost 2,000 × 2 + 3,000 × 5 + 4,000 × 3: more than the 11,000 left.
        Assert.Equal(TongRequests.Lack, player.Send(TongRequests.SetPlay.With(1)));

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

        var play = Book(player).Play!;
        Assert.Equal((1, 0, false), (play.Multiplier, play.Successes, play.Failed));
    }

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
        using var server = new TestServer(seed: 3);
        var player = Player(server, cubes: 0);
        var held = 0;
        for (var play = 0; play < 300; play++)
        {
            player.Edit(call => call.State<TongBook>().TotalCount = 0);
            player.Send(TongRequests.SetPlay.With(0));
            var push = player.Send(TongRequests.SetPush.With());
            Assert.Contains(push, new[] { TongRequests.Success, TongRequests.Fail });
            if (push == TongRequests.Success)
                held++;
            else
                Assert.True(Book(player).Play!.Failed);
        }
        Assert.InRange(held, 255, 285);
    }

    [Fact]
    public void A_reward_pays_the_ladder_times_the_plays_once()
    {
        using var server = new TestServer();
        var player = Player(server);
        player.Edit(call => call.State<TongBook>().Cards[14] = 7);
        Open(player, successes: 8, multiplier: 10);

        var reward = TongRewardReply.Read(player.Send(TongRequests.GetReward.With()));

        Assert.Equal(2_290, reward.Won.Sum());
        Assert.Equal(reward.Won[14] + 7, reward.Totals[14]);
        Assert.Equal(reward.Totals, Book(player).Cards);
        Assert.Equal(TongRequests.CountError, player.Send(TongRequests.GetReward.With()));
    }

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

        Assert.Equal(TongRequests.BuyFail, player.Send(TongRequests.InitPlayCount.With("")));
        player.Send(TongRequests.SetPlay.With(1));
        Assert.Equal(Words.Ok, player.Send(TongRequests.InitPlayCount.With("")));
        Assert.Equal((0, 0), (Book(player).TotalCount, player.Stored(call => call.Record.TongReset)));

        player.Send(TongRequests.SetPlay.With(0));
        Assert.Equal(TongRequests.NoTicket, player.Send(TongRequests.InitPlayCount.With("")));
        Assert.Equal(1, Book(player).TotalCount);
    }

    [Fact]
    public void Each_pack_grants_its_cubes_and_tickets_for_its_own_product_only()
    {
        using var server = new TestServer();
        var player = Player(server, cubes: 5, resets: 1);
        var (one, two) = (TongBalance.Packs[0], TongBalance.Packs[1]);

        Assert.Equal(TongRequests.BuyFail, player.Send(TongRequests.BuyPack[0].With(two.ProductId)));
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
            call.Record.Collections[0][299] = call.Record.Collections[7][0] = true;
        });

        var text = player.Send(TongRequests.GetTongData);
        var fields = text.Split('|');

        Assert.Equal(12, fields.Length);
        Assert.Equal(
            ("14", "0#0#60#0#0#0#0#0#0#0#0#0#0#0#0", "12345", "3"),
            (fields[0], fields[1], fields[2], fields[11])
        );
        var data = TongDataReply.Read(text);
        Assert.True(data.Marks[0][299] && data.Marks[7][0] && !data.Marks[7][1]);
    }
}
