using System.Net;
using System.Text;
using Dorvik.Server;
using Dorvik.Workbench;
using static Dorvik.Protocol.LiveAuctionRequests;

namespace Dorvik.Tests;

/// <summary>
/// Many calls at one thing, sent at the same instant on threads of their own while the server runs calls side by side:
/// exactly one of them gets it, and nothing is booked twice.
/// </summary>
public sealed class RaceTests : IDisposable
{
    private const int Many = 50;

    private readonly TestServer server = new();
    private readonly Random signing = new(7);
    private int players;

    public void Dispose() => server.Dispose();

    private TestClient Player(Action<PlayerRecord>? edit = null) =>
        server.Join(Players.Mid.Edit(r => edit?.Invoke(r)) with { Nickname = $"경주{++players}" });

    /// <summary>Sends every request at once, each from a thread of its own, and gives the replies in order.</summary>
    private string[] AtOnce(IReadOnlyList<(TestClient Player, Request Request)> sends)
    {
        var signed = sends.Select(send => send.Request.Sign(server.Settings, send.Player.Sender, signing)).ToArray();
        var replies = new string[signed.Length];
        using var start = new Barrier(signed.Length);
        var threads = signed
            .Select(
                (request, i) =>
                    new Thread(() =>
                    {
                        start.SignalAndWait();
                        var (status, body) = server.Exchange(request);
                        replies[i] = status == HttpStatusCode.OK ? Encoding.UTF8.GetString(body) : $"{(int)status}";
                    })
            )
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        server.Log.ThrowIfErrors();
        return replies;
    }

    private string[] AtOnce(TestClient player, Request request, int count = Many) =>
        AtOnce([.. Enumerable.Repeat((player, request), count)]);

    private static void OneGets(string[] replies, string success, string refusal)
    {
        var heard = string.Join(", ", replies.CountBy(reply => reply).Select(pair => $"{pair.Value} × {pair.Key}"));
        Assert.True(replies.Count(reply => reply == success) == 1, heard);
        Assert.True(replies.All(reply => reply == success || reply == refusal), heard);
    }

    [Fact]
    public void Buys_with_diamonds_for_exactly_one_sell_one()
    {
        var player = Player(r => r.ruby = 1_000);

        OneGets(AtOnce(player, ShopRequests.BuyGold.With(5_000, 1_000)), Words.Ok, ShopRequests.TooFewDiamonds);
        Assert.Equal(0, player.Stored(call => call.Record.ruby));
    }

    [Fact]
    public void A_coupon_pays_once()
    {
        var player = Player(r => r.ruby = 0);

        OneGets(AtOnce(player, CouponRequests.Coupon.With("dorvik")), "1000", CouponRequests.Used);
        Assert.Equal(1_000, player.Stored(call => call.Record.ruby));
    }

    [Fact]
    public void A_mail_is_claimed_once()
    {
        var player = Player(r =>
        {
            foreach (var bead in r._bead)
                bead.reset();
        });
        player.Edit(call => call.Account.MailAuctionBead([10_000_100, 20_000_000, 90_000_005]));

        var replies = AtOnce(player, DungeonMailRequests.GetItem.With(1, 1, 1, 1));
        // A claim asked again hears its first reply.
        Assert.All(replies, reply => Assert.Equal(replies[0], reply));
        Assert.Equal(1, player.Stored(call => call.Record._bead.Count(bead => bead.grade > 0)));
    }

    [Fact]
    public void A_last_family_place_goes_to_one()
    {
        var joiners = Enumerable.Range(0, 20).Select(_ => Player(r => r.mon_lv = 300)).ToList();
        joiners[0]
            .Edit(call =>
            {
                var family = GuildTable.Find(call, 1)!;
                family.StageLimit = 100;
                family.MaxUser = family.Approved.Count() + 1;
            });

        OneGets(
            AtOnce([.. joiners.Select(player => (player, GuildRequests.GUILD_SIGN_UP.With(1)))]),
            Words.Ok,
            "ERROR_MAX"
        );
        Assert.Equal(1, joiners.Count(player => player.Stored(call => call.Record.m_Guild_My_Num) == 1));
    }

    [Fact]
    public void A_listing_bought_by_three_is_sold_once()
    {
        var seller = Player();
        var buyers = Enumerable.Range(0, 3).Select(_ => Player(r => r._My_Bitcoin = 100_000)).ToList();
        var number = seller.Stored(call =>
            ExchangeListings.Put(call, call.Account.Number, 5, PlayerRecord.EmptyOptionSet, 1, 5_000)
        );

        OneGets(
            AtOnce([.. buyers.Select(buyer => (buyer, AuctionRequests.Buy.With(1, 1, 1, number)))]),
            Words.Ok,
            AuctionRequests.Gone
        );
        Assert.Equal(3 * 100_000 - 5_000, buyers.Sum(buyer => (long)buyer.Stored(call => call.Record._My_Bitcoin)));
    }

    [Fact]
    public void A_listing_is_withdrawn_once()
    {
        var seller = Player(r => (r.ruby, r._Cube) = (100_000, 1_000));
        Assert.Equal(
            Words.Ok,
            seller.Send(
                AuctionRequests.Save.With(
                    1,
                    1,
                    1,
                    0,
                    10,
                    1_000,
                    AuctionItemCode.Cube,
                    string.Join(',', new int[24]),
                    "0,0,0,0,0,0,0,"
                )
            )
        );
        var number = AuctionMySaleRecord.ParseList(seller.Send(AuctionRequests.MySellList.With(1, 1, 1)))[0].Number;

        OneGets(AtOnce(seller, AuctionRequests.SellCancel.With(number, 1, 1, 1)), Words.Ok, Words.Error);
        Assert.Equal(1_000, seller.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void One_bid_of_many_equal_ones_holds()
    {
        var bidders = Enumerable.Range(0, 10).Select(_ => Player(r => r._My_Bitcoin = 10_000_000)).ToList();
        var bid = LiveAuctionRecord.Parse(bidders[0].Send(GET_REAL_AUCTION.With(BossMob)))!.Bid + MinimumRaise;

        OneGets(AtOnce([.. bidders.Select(bidder => (bidder, BID_AUCTION.With(BossMob, bid)))]), Words.Ok, Outbid);
        Assert.Equal(
            10 * 10_000_000L - bid,
            bidders.Sum(bidder => (long)bidder.Stored(call => call.Record._My_Bitcoin))
        );
    }

    [Fact]
    public void Two_rising_bidders_leave_the_highest_bid_standing_and_every_other_bit_coin_back_once()
    {
        var (a, b) = (Player(r => r._My_Bitcoin = 10_000_000), Player(r => r._My_Bitcoin = 10_000_000));
        var ceiling = LiveAuctionRecord.Parse(a.Send(GET_REAL_AUCTION.With(BossMob)))!.Bid;
        var bids = Enumerable
            .Range(1, 20)
            .Select(step => (step % 2 == 0 ? a : b, BID_AUCTION.With(BossMob, ceiling + step * MinimumRaise)))
            .ToList();

        var replies = AtOnce(bids);
        var top = bids.Select((bid, i) => (bid, i)).Where(pair => replies[pair.i] == Words.Ok).Max(pair => pair.i) + 1;
        Assert.All(replies, reply => Assert.Contains(reply, new[] { Words.Ok, Outbid }));

        long Held(TestClient player) =>
            player.Stored(call =>
                (long)call.Record._My_Bitcoin
                + call.Account.DungeonMailbox.Gifts.Where(gift => gift.Code == "bitcoin").Sum(gift => (long)gift.Amount)
            );
        Assert.Equal(20_000_000L - (ceiling + top * MinimumRaise), Held(a) + Held(b));
    }

    [Fact]
    public void A_last_room_place_goes_to_one()
    {
        var form = HoneyForms.Strong;
        var leader = Player(r => r.m_Pet_Free_DDuk = 10_000);
        var code = int.Parse(leader.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. form])));
        Request enter = HoneyRequests.Enter.With([code, 300, false, false, 0, false, .. form]);
        var members = new List<TestClient>();
        for (var refused = false; !refused; )
        {
            members.Add(Player(r => r.m_Pet_Free_DDuk = 10_000));
            refused = members[^1].Send(enter) == HoneyRequests.Full;
        }
        Assert.Equal(Words.Ok, members[0].Send(HoneyRequests.ExitRoom.With(code)));

        var late = Enumerable.Range(0, 10).Select(_ => Player(r => r.m_Pet_Free_DDuk = 10_000)).ToList();
        OneGets(AtOnce([.. late.Select(player => (player, enter))]), Words.Ok, HoneyRequests.Full);
    }
}
