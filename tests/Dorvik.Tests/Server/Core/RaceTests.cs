/*
 * Sends competing requests to one TestServer at the same instant and checks that the thing they
 * want is given out once. A test makes its players with Player, puts the shared thing in a state
 * where one request can win, and calls AtOnce, which signs the requests, releases all threads
 * together and returns the replies in the order sent. OneGets then checks the replies, and Stored
 * reads what was really booked. Replies alone don't prove a race was won cleanly, so nearly every
 * test also compares balances or counts. The other parts of the class use the same fields and
 * helpers.
 */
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
public sealed partial class RaceTests : IDisposable
{
    private const int Many = 50;

    /// <summary>The achievement that counts the artifacts' merges.</summary>
    private const int Merges = 10;

    private readonly TestServer server = new();
    /// <summary>
    /// A Random may not be shared between threads, so every request is signed on the test's own
    /// thread before the racing ones start.
    /// </summary>
    private readonly Random signing = new(7);
    /// <summary>
    /// Numbers the players of a test so that no two share a nickname; the family tests build their
    /// family names from it as well.
    /// </summary>
    private int players;

    public void Dispose() => server.Dispose();

    private TestClient Player(Action<PlayerRecord>? edit = null) =>
        server.Join(Players.Mid.Edit(r => edit?.Invoke(r)) with { Nickname = $"경주{++players}" });

    /// <summary>Sends every request at once, each from a thread of its own, and gives the replies in order.</summary>
    private string[] AtOnce(IReadOnlyList<(TestClient Player, Request Request)> sends) =>
        AtOnce([.. sends.Select(send => send.Request.Sign(server.Settings, send.Player.Sender, signing))]);

    /// <summary>Sends every signed request at once, each from a thread of its own, and gives the replies in order.</summary>
    private string[] AtOnce(IReadOnlyList<SignedRequest> signed)
    {
        // Each thread writes only the slot of its own request, so the array needs no lock and
        // keeps the order of the requests.
        var replies = new string[signed.Count];
        // Holds every thread until the last one has arrived. Its count must equal the number of
        // threads: with one too few started, all would wait forever.
        using var start = new Barrier(signed.Count);
        var threads = signed
            .Select(
                (request, i) =>
                    new Thread(() =>
                    {
                        start.SignalAndWait();
                        var (status, body) = server.Exchange(request);
                        // Any status but OK is given as its number, so a refused call can be
                        // compared as plain text, for example with 400.
                        replies[i] = status == HttpStatusCode.OK ? Encoding.UTF8.GetString(body) : $"{(int)status}";
                    })
            )
            .ToList();
        // All threads must be started before the first is waited for; joining each right after its
        // start would hang at the barrier. Once they are joined, every slot of the replies is
        // filled.
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        // An error that the server only logged fails the test too, even where the replies look
        // right.
        server.Log.ThrowIfErrors();
        return replies;
    }

    /// <summary>
    /// Repeats the request and not its signature: each copy is signed separately, as if the player
    /// had asked again. Compare Copies_of_a_signed_call_apply_once, which sends the very same
    /// signed call.
    /// </summary>
    private string[] AtOnce(TestClient player, Request request, int count = Many) =>
        AtOnce([.. Enumerable.Repeat((player, request), count)]);

    /// <summary>
    /// Wants exactly one success and nothing but the one refusal besides, so an unexpected word
    /// fails as well. A failure shows how often each reply was heard.
    /// </summary>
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
        // The one purchase uses up all 1,000 diamonds. A second that slipped through would show as
        // a balance below zero or as another success.
        Assert.Equal(0, player.Stored(call => call.Record.ruby));
    }

    [Fact]
    public void A_coupon_pays_once()
    {
        var player = Player(r => r.ruby = 0);

        OneGets(AtOnce(player, CouponRequests.Coupon.With("dorvik")), "1000", CouponRequests.Used);
        Assert.Equal(1_000, player.Stored(call => call.Record.ruby));
    }

    /// <summary>What a player may have once (a day), asked for many times at once: its word, the refusal, what it books.</summary>
    public static TheoryData<string> OncePerPlayer => ["daily gift", "prize entry"];

    /// <summary>
    /// Gives for each thing the request, the word that later requests hear, and a way to count what
    /// was booked. The count is read before and after the race, so it needn't start from zero.
    /// </summary>
    private static (Request Ask, string Refusal, Func<Call, long> Booked) Once(string thing) =>
        thing switch
        {
            "daily gift" => (
                EventRequests.GetFreeGift.With(1),
                "1",
                call => (long)EventLedger.Of(call.Account).Holdings.GetProperty(VEK_PropertyIndex.Bok_)
            ),
            _ => (EventRequests.SelectItem.With(2), "2", call => PrizeEntries.Of(call).Entrants(2)),
        };

    [Theory]
    [MemberData(nameof(OncePerPlayer))]
    public void What_a_player_may_have_once_is_booked_once(string thing)
    {
        var (ask, refusal, booked) = Once(thing);
        var player = Player(r => r.mon_lv = 300);
        var before = player.Stored(booked);

        OneGets(AtOnce(player, ask), Words.Ok, refusal);
        Assert.Equal(before + 1, player.Stored(booked));
    }

    public static TheoryData<string> Marks => ["the main save's", "a scene's"];

    /// <summary>One signed call sent many times at once, as a stranger who caught it might: the first applies.</summary>
    [Theory]
    [MemberData(nameof(Marks))]
    public void Copies_of_a_signed_call_apply_once(string mark)
    {
        // Enough diamonds to pay the 30 more than once, so a second booking would not be hidden by
        // an empty purse.
        var player = Player(r => r.ruby = 1_000);
        // A save takes off the diamonds it spent, and a merge count adds to the merges: either, applied twice, shows.
        var (request, worth) =
            mark == "a scene's"
                ? (
                    ArtifactRequests.ArtCombi_Update.With(5),
                    (Func<PlayerRecord, long>)(r => r.mission_clear_count[Merges])
                )
                : (Save(player, spent: 30), r => (long)r.ruby);
        var before = player.Stored(call => worth(call.Record));

        // Signed once and then repeated, so all fifty calls are identical down to the signature.
        var replies = AtOnce([.. Enumerable.Repeat(player.Sign(request), Many)]);

        Assert.All(replies, reply => Assert.Equal(replies[0], reply));
        // Equal replies alone would also come from fifty refusals, so the shared answer must be a
        // success.
        Assert.False(Words.IsRefusal(replies[0]) || replies[0] == "400", replies[0]);
        // The merges rise by 5 and not 10, or the diamonds fall from 1,000 to 970 and not 940 or
        // less.
        Assert.Equal(before + (mark == "a scene's" ? 5 : -30), player.Stored(call => worth(call.Record)));
    }

    private static Request Save(TestClient player, int spent)
    {
        // Starts from the record as it is stored now, so its month and day are current and the
        // save isn't turned away as one of another date.
        var record = player.Stored(call => call.Record);
        return new PlayerSave(record, new() { Diamonds = spent }).ToRequest(
            1,
            0,
            record.m_Now_Month,
            record.Season.m_Season_Today
        );
    }

    [Fact]
    public void A_mail_is_claimed_once()
    {
        // Empties every bead slot first, so that the count of beads with a grade afterwards is the
        // number of beads the claims gave.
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
        // Any player's call can reach the shared family 1, so the first joiner is used to prepare
        // it: the stage limit lies below the joiners' 300, and one approved place is left.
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
        // Looks at the players' own records as well as the replies: only the winner may carry the
        // family's number.
        Assert.Equal(1, joiners.Count(player => player.Stored(call => call.Record.m_Guild_My_Num) == 1));
    }

    [Fact]
    public void A_private_family_s_last_listed_place_goes_to_one()
    {
        // He is never in the family; his calls only serve to prepare it and to read it afterwards.
        var master = Player(r => r.mon_lv = 300);
        // Applicants whose accounts are older than every joiner's, so that none of them gives way.
        master.Edit(call =>
        {
            var family = GuildTable.Find(call, 1)!;
            (family.Open, family.StageLimit, family.MaxUser) = (false, 100, 100);
            // With the practice members gone and MaxUser at 100, the limit that the joiners meet
            // is the length of the list and not the number of approved members.
            family.Members.RemoveAll(member => member.IsPractice);
            while (family.Members.Count < GuildRequests.BitRows - 1)
            {
                var id = $"먼저-{family.Members.Count}";
                // The applicants need real account rows, because their age is judged by their
                // accounts. These rows must be written before the joiners are made, or the joiners
                // would be the older ones and could push them out.
                call.Sql.Execute($"INSERT INTO accounts (id) VALUES ({id})");
                family.Add(
                    new FamilyMember
                    {
                        Account = call.Sql.Number($"SELECT number FROM accounts WHERE id = {id}"),
                        Grade = GuildTable.Applicant,
                        Joined = call.Today,
                    }
                );
            }
        });
        var joiners = Enumerable.Range(0, 20).Select(_ => Player(r => r.mon_lv = 300)).ToList();

        // A joiner older than the one listed takes his place, so several may hear they applied; one stays.
        var replies = AtOnce([.. joiners.Select(player => (player, GuildRequests.GUILD_SIGN_UP.With(1)))]);
        Assert.All(replies, reply => Assert.Contains(reply, new[] { GuildRequests.Applied, GuildRequests.Full }));
        var listed = master.Stored(call => GuildTable.Find(call, 1)!.Members.Select(member => member.Account).ToList());
        // The list is exactly full. Of the twenty joiners one still carries the family's number,
        // and he must be the one listed: whoever was pushed out has lost the number again.
        Assert.Equal(GuildRequests.BitRows, listed.Count);
        var applied = joiners.Where(player => player.Stored(call => call.Record.m_Guild_My_Num) == 1).ToList();
        Assert.Contains(Assert.Single(applied).Stored(call => call.Account.Number), listed);
    }

    [Fact]
    public void A_listing_bought_by_three_is_sold_once()
    {
        var seller = Player();
        var buyers = Enumerable.Range(0, 3).Select(_ => Player(r => r._My_Bitcoin = 100_000)).ToList();
        // Puts the listing straight into the exchange at 5,000 bit coins, without going through
        // the sale request.
        var number = seller.Stored(call =>
            ExchangeListings.Put(call, call.Account.Number, 5, PlayerRecord.EmptyOptionSet, 1, 5_000)
        );

        OneGets(
            AtOnce([.. buyers.Select(buyer => (buyer, AuctionRequests.Buy.With(1, 1, 1, number)))]),
            Words.Ok,
            AuctionRequests.Gone
        );
        // Of the 300,000 bit coins the three buyers held, one price is gone, so the two refused
        // ones kept theirs.
        Assert.Equal(3 * 100_000 - 5_000, buyers.Sum(buyer => (long)buyer.Stored(call => call.Record._My_Bitcoin)));
    }

    /// <summary>Lists ten of the seller's cubes for 1,000 bit coins, as the exchange's sale panel does; its number.</summary>
    private static int ListTenCubes(TestClient seller)
    {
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
        // Takes the first listing of the seller's own list, so the seller must not have another
        // one on sale when this is called.
        return AuctionMySaleRecord.ParseList(seller.Send(AuctionRequests.MySellList.With(1, 1, 1)))[0].Number;
    }

    [Fact]
    public void A_listing_is_withdrawn_once()
    {
        var seller = Player(r => (r.ruby, r._Cube) = (100_000, 1_000));
        var number = ListTenCubes(seller);

        OneGets(AtOnce(seller, AuctionRequests.SellCancel.With(number, 1, 1, 1)), Words.Ok, Words.Error);
        // The ten cubes came back once; a second return would make 1,010.
        Assert.Equal(1_000, seller.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void A_sale_is_paid_out_once()
    {
        var (seller, buyer) = (Player(r => (r.ruby, r._Cube) = (100_000, 1_000)), Player(r => r._My_Bitcoin = 100_000));
        var number = ListTenCubes(seller);
        Assert.Equal(Words.Ok, buyer.Send(AuctionRequests.Buy.With(1, 1, 1, number)));
        // Reads the purse and the amount due after the sale but before the race, since the payout
        // is also the winner's reply. Later requests find nothing unpaid and hear 0.
        var (held, payout) = seller.Stored(call =>
            ((long)call.Record._My_Bitcoin, ExchangeListings.Unpaid(call, call.Account.Number).Sum(sale => sale.Payout))
        );

        OneGets(AtOnce(seller, AuctionRequests.MySellComplete_Pay.With(1, 1, 1)), $"{payout}", "0");
        Assert.Equal(held + payout, seller.Stored(call => (long)call.Record._My_Bitcoin));
    }

    [Fact]
    public void One_bid_of_many_equal_ones_holds()
    {
        var bidders = Enumerable.Range(0, 10).Select(_ => Player(r => r._My_Bitcoin = 10_000_000)).ToList();
        // All ten bid the same lowest raise. Once one of them stands, the others no longer exceed
        // it by enough, whichever comes first.
        var bid = LiveAuctionRecord.Parse(bidders[0].Send(GET_REAL_AUCTION.With(BossMob)))!.Bid + MinimumRaise;

        OneGets(AtOnce([.. bidders.Select(bidder => (bidder, BID_AUCTION.With(BossMob, bid)))]), Words.Ok, Outbid);
        // The ten held 100 million together and only one bid may be missing, so an outbid request
        // must leave its sender's bit coins alone.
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
        // Steps 1 to 20 rise by one raise each, the even ones from the first player and the odd
        // ones from the second. The order of arrival is left open, so any lower bid may be
        // accepted or refused.
        var bids = Enumerable
            .Range(1, 20)
            .Select(step => (step % 2 == 0 ? a : b, BID_AUCTION.With(BossMob, ceiling + step * MinimumRaise)))
            .ToList();

        var replies = AtOnce(bids);
        // The bid at index i is step i + 1, so the highest accepted index plus one is the step
        // whose bid must stand: index 19 gives 20.
        var top = bids.Select((bid, i) => (bid, i)).Where(pair => replies[pair.i] == Words.Ok).Max(pair => pair.i) + 1;
        Assert.All(replies, reply => Assert.Contains(reply, new[] { Words.Ok, Outbid }));

        // Counts the bit coins in the purse and those lying in the dungeon mail, because a bid
        // that was overtaken comes back as mail and would otherwise look lost.
        long Held(TestClient player) =>
            player.Stored(call =>
                (long)call.Record._My_Bitcoin
                + call.Account.DungeonMailbox.Gifts.Where(gift => gift.Code == "bitcoin").Sum(gift => (long)gift.Amount)
            );
        // Exactly the standing bid is missing from the 20 million: less would mean a lost refund,
        // more a refund paid twice.
        Assert.Equal(20_000_000L - (ceiling + top * MinimumRaise), Held(a) + Held(b));
    }

    [Fact]
    public void A_lot_closes_once_at_midnight_whoever_asks_first()
    {
        var players = Enumerable.Range(0, 20).Select(_ => Player(r => r._My_Bitcoin = 10_000_000)).ToList();
        var winner = players[0];
        var bid = LiveAuctionRecord.Parse(winner.Send(GET_REAL_AUCTION.With(HeroAttack)))!.Bid + MinimumRaise;
        // The only bid on the lot, so it is clear who must receive it after midnight.
        Assert.Equal(Words.Ok, winner.Send(BID_AUCTION.With(HeroAttack, bid)));
        server.Clock.PassMidnight();

        // The replies are not looked at. Twenty mail lists after midnight each could be the call
        // that closes the lot, and together they must close it once.
        AtOnce([.. players.Select(player => (player, DungeonMailRequests.List.With(1, 1, 1)))]);
        // The bead won is the gift that carries options. The others never bid, so their mailboxes
        // must stay empty.
        Assert.Single(winner.Stored(call => call.Account.DungeonMailbox.Gifts.Where(gift => gift.Options is not null)));
        Assert.All(players.Skip(1), player => Assert.Empty(player.Stored(call => call.Account.DungeonMailbox.Gifts)));
    }

    [Fact]
    public void A_last_room_place_goes_to_one()
    {
        var form = HoneyForms.Strong;
        var leader = Player(r => r.m_Pet_Free_DDuk = 10_000);
        var code = int.Parse(leader.Send(HoneyRequests.CreateRoom.With([300, false, false, false, .. form])));
        Request enter = HoneyRequests.Enter.With([code, 300, false, false, 0, false, .. form]);
        var members = new List<TestClient>();
        // Fills the room until one player is refused, so the test needs no number for the room's
        // size. The last player in the list is the refused one; the first got in and can therefore
        // leave again.
        for (var refused = false; !refused; )
        {
            members.Add(Player(r => r.m_Pet_Free_DDuk = 10_000));
            refused = members[^1].Send(enter) == HoneyRequests.Full;
        }
        // Frees a single place, which the ten latecomers then want at the same time.
        Assert.Equal(Words.Ok, members[0].Send(HoneyRequests.ExitRoom.With(code)));

        var late = Enumerable.Range(0, 10).Select(_ => Player(r => r.m_Pet_Free_DDuk = 10_000)).ToList();
        OneGets(AtOnce([.. late.Select(player => (player, enter))]), Words.Ok, HoneyRequests.Full);
    }

    [Fact]
    public void The_last_flex_room_code_goes_to_one()
    {
        TestClient Leader() =>
            Player(r =>
            {
                r.m_Pet_Free_DDuk = 10_000;
                OpenedFixture.OpenCompanion(r);
            });
        Request found = HoneyRequests.CreateRoom.With([400, true, false, false, .. HoneyForms.Strong]);
        // Leaves one of the special codes untaken. Each room needs a leader of its own, and the
        // leaders found one after another so that this part holds no race.
        var held = Enumerable
            .Range(0, HoneyTable.Repdigits.Length - 1)
            .Select(_ => int.Parse(Leader().Send(found)))
            .ToList();
        var last = Assert.Single(HoneyTable.Repdigits.Except(held));

        var late = Enumerable.Range(0, 10).Select(_ => Leader()).ToList();
        // Founding is answered with the room's code, so the winner's word is the last code itself.
        OneGets(AtOnce([.. late.Select(player => (player, found))]), $"{last}", HoneyRequests.Fail);
    }

    [Fact]
    public void Each_flex_code_that_a_younger_leader_gives_up_goes_to_one_of_the_older_players_founding_at_once()
    {
        TestClient Leader() =>
            Player(r =>
            {
                r.m_Pet_Free_DDuk = 10_000;
                OpenedFixture.OpenCompanion(r);
            });
        Request found = HoneyRequests.CreateRoom.With([400, true, false, false, .. HoneyForms.Strong]);
        // These accounts are made before the younger ones, and that order is what makes them
        // older. There is one more of them than there are codes, so one must go without.
        var older = Enumerable.Range(0, HoneyTable.Repdigits.Length + 1).Select(_ => Leader()).ToList();
        var younger = Enumerable.Range(0, HoneyTable.Repdigits.Length).Select(_ => Leader()).ToList();
        var codes = younger.Select(leader => int.Parse(leader.Send(found))).ToList();
        // Every code is held by a younger leader before the race, so an older one can get a code
        // only by taking it over.
        Assert.Equal(HoneyTable.Repdigits.Order(), codes.Order());
        // The younger leaders keep their rooms alive until they are old enough to give way.
        for (var seconds = 0; seconds <= HoneyTable.NewRoomKept.TotalSeconds; seconds += 5)
        {
            // Moves on in steps of five seconds with a poll from each leader after every step, so
            // that no room lapses for want of one. The loop includes its upper bound and so ends
            // five seconds or less past the time a new room is kept.
            server.Clock.Advance(TimeSpan.FromSeconds(5));
            foreach (var (leader, code) in younger.Zip(codes))
                leader.Send(HoneyRequests.GetRealData.With(code, 0));
        }

        var replies = AtOnce([.. older.Select(player => (player, found))]);
        var founded = replies.Where(reply => reply != HoneyRequests.Fail).Select(int.Parse).ToList();
        // Each code was given out again exactly once: a code given to two older players would
        // appear twice here and another would be missing.
        Assert.Equal(HoneyTable.Repdigits.Order(), founded.Order());
        Assert.Equal(1, replies.Count(reply => reply == HoneyRequests.Fail));
        // Every younger leader learns from his next poll that his room is gone, so no code has two
        // rooms.
        Assert.All(
            younger.Zip(codes),
            held => Assert.Equal(HoneyRequests.Dropped, held.First.Send(HoneyRequests.GetRealData.With(held.Second, 0)))
        );
    }

    [Fact]
    public void A_listing_bought_while_its_seller_withdraws_it_goes_one_way()
    {
        var seller = Player(r => (r.ruby, r._Cube) = (100_000, 1_000));
        var buyers = Enumerable.Range(0, 3).Select(_ => Player(r => (r._My_Bitcoin, r._Cube) = (100_000, 0))).ToList();
        var number = ListTenCubes(seller);

        // The seller's withdrawal comes first in the list, so the first reply tells which way the
        // listing went.
        var replies = AtOnce([
            (seller, AuctionRequests.SellCancel.With(number, 1, 1, 1)),
            .. buyers.Select(buyer => (buyer, (Request)AuctionRequests.Buy.With(1, 1, 1, number))),
        ]);
        // Every refusal here is the one word: the listing is gone.
        OneGets(replies, Words.Ok, Words.Error);
        // Either end is right, but the bit coins, cubes and unpaid sales must all agree with it:
        // sold means 1,000 bit coins spent and one sale to pay out, withdrawn means neither.
        var sold = replies[0] != Words.Ok;
        Assert.Equal(
            sold ? 3 * 100_000 - 1_000 : 3 * 100_000,
            buyers.Sum(buyer => (long)buyer.Stored(call => call.Record._My_Bitcoin))
        );
        // The buyers started without cubes, so the seller's 1,000 must still be there between them
        // all, neither doubled nor lost.
        Assert.Equal(
            1_000,
            seller.Stored(call => call.Record._Cube) + buyers.Sum(buyer => buyer.Stored(call => call.Record._Cube))
        );
        Assert.Equal(sold ? 1 : 0, seller.Stored(call => ExchangeListings.Unpaid(call, call.Account.Number).Count()));
    }

    [Fact]
    public void A_nickname_goes_to_one_of_those_who_rename_to_it_at_once()
    {
        var renaming = Enumerable.Range(0, 10).Select(_ => Player(r => r.ruby = 5_000)).ToList();

        OneGets(
            AtOnce([.. renaming.Select(player => (player, SettingsRequests.ChangeNick2.With("같은별명")))]),
            Words.Ok,
            LoginRequests.Exist
        );
        Assert.Equal(1, renaming.Count(player => player.Stored(call => call.Account.Nickname) == "같은별명"));
        // One rename price is missing from the 50,000 diamonds; the nine who heard that the name
        // exists paid nothing.
        Assert.Equal(
            10 * 5_000 - SettingsRequests.RenamePrice,
            renaming.Sum(player => player.Stored(call => (long)call.Record.ruby))
        );
    }

    /// <summary>A poll from channel 1, bead dungeon 1, floor 1, which puts the player on the field there.</summary>
    private static void StandOnTheField(TestClient player, int setting) =>
        player.Send(
            BeadRequests.GetData.With([0, 3.5f, -2, 1, 1, 1, 0, setting, "1E+3", .. Enumerable.Repeat("", 10)])
        );

    /// <summary>
    /// The number is the account number of the player asked. The three ones match the channel,
    /// dungeon and floor where StandOnTheField puts everybody.
    /// </summary>
    private static Request AskIntoParty(long number) => BeadRequests.PARTY_ORDER.With(number, 1, 1, 1);

    [Fact]
    public void A_player_asked_into_many_parties_at_once_joins_one()
    {
        var askers = Enumerable.Range(0, 10).Select(_ => Player()).ToList();
        var wanted = Player();
        // All of them must be on the field before anyone asks. The one to be asked polls with
        // setting 1 and the askers with 0.
        StandOnTheField(wanted, setting: 1);
        askers.ForEach(asker => StandOnTheField(asker, setting: 0));
        var number = wanted.Stored(call => call.Account.Number);

        OneGets(AtOnce([.. askers.Select(asker => (asker, AskIntoParty(number)))]), Words.Ok, BeadRequests.CannotJoin);
        // Counts his rows in the table rather than looking up his party, since a second membership
        // would show only as a second row.
        Assert.Equal(
            1,
            wanted.Stored(call =>
                call.Sql.Query($"SELECT party FROM bead_party WHERE member = {number}", row => row.GetInt64(0)).Count
            )
        );
    }

    [Fact]
    public void A_last_party_place_goes_to_one_of_the_members_who_fill_it()
    {
        var (leader, first, second) = (Player(), Player(), Player());
        var newcomers = Enumerable.Range(0, 3).Select(_ => Player()).ToList();
        StandOnTheField(leader, setting: 0);
        foreach (var player in newcomers.Prepend(second).Prepend(first))
            StandOnTheField(player, setting: 1);
        long Number(TestClient player) => player.Stored(call => call.Account.Number);
        // These two run one after the other and must succeed: they bring the party to three, one
        // short of full.
        Assert.Equal(Words.Ok, leader.Send(AskIntoParty(Number(first))));
        Assert.Equal(Words.Ok, leader.Send(AskIntoParty(Number(second))));

        var members = new[] { leader, first, second };
        // Each member asks a different newcomer, so a refusal means that the party is full and not
        // that the newcomer is already taken.
        OneGets(
            AtOnce([.. members.Select((member, i) => (member, AskIntoParty(Number(newcomers[i]))))]),
            Words.Ok,
            BeadRequests.PartyFull
        );
        Assert.Equal(
            BeadFieldTable.PartySize,
            leader.Stored(call => BeadParties.Members(call, BeadParties.Of(call, call.Account.Number)!.Party).Count)
        );
    }

    [Fact]
    public void Duel_tickets_pay_for_as_many_matches_as_they_are_and_a_match_for_one_result()
    {
        var player = Player();
        var hero = new DuelHero();
        hero.Power[0] = 1000;
        // Uploads a fighter before any match is asked for; the values are sent in the order in
        // which the form writes its fields.
        player.Send(DuelRequests.GetPvPData.Of(1).With(FormWalk.Write(hero.Upload).Select(f => f.Value)));
        // Both numbers are read before the race, because the matches use up the tickets and the
        // result raises the count of wins.
        var (tickets, won) = player.Stored(call =>
            (call.State<DuelTickets>(1).Count(call.Now), call.Record.mission_clear_count[DuelRules.WinAchievement])
        );

        var matches = AtOnce(player, DuelRequests.MatchingPvP.Of(1).With());
        Assert.Equal(tickets, matches.Count(reply => reply != DuelRequests.NoTicket));
        // The day's booked fights must equal the tickets, so a match was neither given free nor
        // charged twice.
        Assert.Equal(tickets, player.Stored(call => call.Daily<DuelDay>(1).Fights));

        // Several matches were made above, yet fifty results sent at once bring one win: the
        // repeats can't draw on the earlier matches.
        var results = AtOnce(
            player,
            DuelRequests.PvPResult.Of(1).With("10", "1", 1, 2, DuelRequests.Deal(10), DuelRequests.Deal(1))
        );
        OneGets(results, DuelRequests.Won, Words.Error);
        Assert.Equal(won + 1, player.Stored(call => call.Record.mission_clear_count[DuelRules.WinAchievement]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gift_claimed_many_times_at_once_pays_once_and_every_claim_hears_the_same(bool all)
    {
        var player = Player(r => r.ruby = 0);
        player.Edit(call =>
        {
            // Two gifts of different size tell the two requests apart: claiming everything gives
            // 1,300, claiming the first alone gives 1,000 and leaves the other.
            call.Account.Mail(Goods.Diamond, 1_000);
            call.Account.Mail(Goods.Diamond, 300);
        });
        var first = player.Stored(call => call.State<Mailbox>().Gifts[0].Number);

        var replies = AtOnce(player, all ? MailRequests.TotalGetItem.With() : MailRequests.GetItem.With(first));
        // A repeated claim hears the first one's reply again, so the replies can't show who was
        // paid; the balance does.
        Assert.All(replies, reply => Assert.Equal(replies[0], reply));
        Assert.Equal(all ? 1_300 : 1_000, player.Stored(call => (long)call.Record.ruby));
    }

    [Fact]
    public void A_whole_mailbox_claimed_at_once_pays_once()
    {
        var player = Player(r => r._Cube = 0);
        player.Edit(call =>
        {
            call.Account.MailToDungeon(Goods.Cube, 40);
            call.Account.MailToDungeon(Goods.Cube, 2);
        });

        var replies = AtOnce(player, DungeonMailRequests.TotalGetItem.With(1, 1, 1));
        // Here the repeats are told that there is no item, unlike the claims of a single mail. One
        // reply may differ, and the two gifts of 40 and 2 cubes arrive together once.
        Assert.Single(replies, reply => reply != DungeonMailRequests.NoItem);
        Assert.Equal(42, player.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void A_yut_game_ended_many_times_at_once_pays_once()
    {
        var player = Player(r => (r._Yut_Ticket, r._BeadArt_Count[YutSquare.Relic]) = (100, 0));
        // Starting costs 10 of the 100 tickets and must succeed, or there would be no game to end.
        Assert.Equal(Words.Ok, player.Send(YutRequests.StartYut.With(10)));

        var replies = AtOnce(player, YutRequests.EndYut.With(44, 10));
        Assert.All(replies, reply => Assert.Equal(replies[0], reply));
        // What the game pays isn't fixed by the test, so it is taken from the second field of the
        // reply. The relics started at 0, so a second payment would make the stored count larger
        // than that.
        Assert.Equal(
            long.Parse(replies[0].Split('#')[1]),
            player.Stored(call => call.Record._BeadArt_Count[YutSquare.Relic])
        );
        // The tickets stay at 90: ending the game, however often, neither charges the stake again
        // nor gives it back.
        Assert.Equal(90, player.Stored(call => call.Record._Yut_Ticket));
    }
}
