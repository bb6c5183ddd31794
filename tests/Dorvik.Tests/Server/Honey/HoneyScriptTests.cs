/*
 * Checks the honey dungeon from making a room to collecting the reward. A leader creates a room
 * and gets its code, others enter with that code, each asks for live data to sign up, the leader
 * starts, and the fighters ask for the result. The order matters: who has not asked for live data
 * before the start is left out of that fight. Helpers prepare players with chosen bait and plays
 * and run the usual sequence, while the cases change one condition and compare replies, plays,
 * bait and mail.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class HoneyScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static object[] Form => HoneyForms.Strong;

    /// <summary>
    /// The free argument is the number of free plays left, while the store counts those used, so it
    /// is subtracted from the daily allowance; the default of 0 means all are spent. The paid
    /// argument is the number of paid plays already made today.
    /// </summary>
    private TestClient Player(string nick, int bait = 10_000, int free = 0, int paid = 0, int tickets = 0)
    {
        var player = server.Join(nick);
        player.Edit(call =>
        {
            (call.Record.m_Pet_Free_DDuk, call.Record.HoneyReset) = (bait, tickets);
            OpenedFixture.OpenCompanion(call.Record);
            var plays = call.Daily<HoneyPlays>();
            (plays.FreeUsed, plays.Paid) = (HoneyTable.FreePlaysADay - free, paid);
        });
        return player;
    }

    /// <summary>
    /// The mode is sent as three flags of which at most one is set, and mode 0 sets none. The reply
    /// is returned raw, since it is either the new room's code or a refusal word; parse it only
    /// where success is expected.
    /// </summary>
    private static string Create(
        TestClient player,
        int floor = 300,
        int mode = 0,
        ServerBase honey = ServerBase.Honey
    ) => player.Send(HoneyRequests.CreateRoom.With([floor, mode == 1, mode == 2, mode == 3, .. Form]).To(honey));

    /// <summary>
    /// Sends floor 300 whatever floor the room is on; a room on floor 2700 is entered with it
    /// further down.
    /// </summary>
    private static string Enter(TestClient player, int code) =>
        player.Send(HoneyRequests.Enter.With([code, 300, false, false, 0, false, .. Form]));

    /// <summary>A form of ten pierces at 7: 70 of damage, past floor 1's 50 hit points and short of floor 2's 250.</summary>
    private static object[] TenPierces => [.. Form[..18], "3,3,3,3,3,3,3,3,3,3", .. Form[19..]];

    /// <summary>
    /// Runs one full fight and returns the result as each player is told it. Both fighters send
    /// TenPierces, which replaces the attack list at index 18 of the form: 140 of damage together,
    /// enough for floor 1 and too little for floor 2.
    /// </summary>
    private static (HoneyDealRecord Leader, HoneyDealRecord Member) FightTogether(
        TestClient leader,
        TestClient member,
        int floor,
        int mode = 0
    )
    {
        var code = int.Parse(
            leader.Send(HoneyRequests.CreateRoom.With([floor, mode == 1, mode == 2, mode == 3, .. TenPierces]))
        );
        member.Send(HoneyRequests.Enter.With([code, floor, false, false, 0, false, .. TenPierces]));
        // Both must ask for live data between entering and the start, because that signs them up
        // for the fight.
        member.Send(HoneyRequests.GetRealData.With(code, 0));
        leader.Send(HoneyRequests.GetRealData.With(code, 0));
        leader.Send(HoneyRequests.HoneyStart.With(code, false, false, 0));
        return (
            HoneyDealRecord.Read(leader.Send(HoneyRequests.GetDealData2.With(code, 0))),
            HoneyDealRecord.Read(member.Send(HoneyRequests.GetDealData2.With(code, 0)))
        );
    }

    /// <summary>
    /// ToList copies the gifts, so the result stays as it was when read even if later requests add
    /// more.
    /// </summary>
    private static List<Gift> Mail(TestClient player) =>
        player.Stored(call => call.Account.State<Mailbox>().Gifts.ToList());

    /// <summary>
    /// The first two rows win floor 1: one uses up the free play and keeps the 50 bait, the other
    /// has no free play and pays all 50. The three losing rows leave plays and bait as they were.
    /// </summary>
    [Theory]
    // floor, mode, free plays and bait of the member, whether the fight is won, and his free plays and bait after it
    [InlineData(1, 0, 1, 50, true, 0, 50)]
    [InlineData(1, 0, 0, 50, true, 0, 0)]
    [InlineData(2, 0, 1, 50, false, 1, 50)]
    [InlineData(2, 0, 0, 50, false, 0, 50)]
    [InlineData(301, 2, 0, 3000, false, 0, 3000)]
    public void A_fight_is_decided_once_for_its_room_and_only_a_win_books_the_play_and_mails_the_reward(
        int floor,
        int mode,
        int free,
        int bait,
        bool won,
        int freeAfter,
        int baitAfter
    )
    {
        var (leader, member) = (Player("방장", bait: 100_000), Player("방원", bait: bait, free: free));
        var (seen, his) = FightTogether(leader, member, floor, mode);

        Assert.Equal(won, his.Won);
        // The member asks after the leader, and his reply must repeat the same fight and not
        // decide a new one.
        Assert.Equal((seen.Won, seen.Reward, seen.Players), (his.Won, his.Reward, his.Players));
        // Joining the attacks into text compares them by value, fighter by fighter and in order.
        Assert.Equal(
            seen.Fighters.Select(fighter => string.Join(',', fighter.Attacks)),
            his.Fighters.Select(fighter => string.Join(',', fighter.Attacks))
        );
        var plays = member.Stored(call => (call.Daily<HoneyPlays>().FreeLeft, call.Record.m_Pet_Free_DDuk));
        Assert.Equal((freeAfter, baitAfter), plays);
        // A paid play is counted only for a win that no free play covered.
        Assert.Equal(won && free == 0 ? 1 : 0, member.Stored(call => call.Daily<HoneyPlays>().Paid));
        var gifts = Mail(member);
        Assert.Equal(won ? [(Goods.DogHoney, (BigInt)1000)] : [], gifts.Select(gift => (gift.Goods, gift.Amount)));
        // The reply names the reward the floor offers even when the fight was lost; only the
        // mailbox shows whether it was given.
        Assert.Equal(HoneyRewards.Code(floor, (HoneyMode)mode), his.Reward);
    }

    [Fact]
    public void No_room_is_made_by_a_hero_whom_the_game_keeps_out_of_the_honey_dungeon()
    {
        var player = Player("닫힘");
        // Clearing the levels undoes what Player opened, while bait remains, so the refusal comes
        // from the closed dungeon.
        player.Edit(call => Array.Clear(call.Record.str_level));
        Assert.Equal(HoneyRequests.Fail, Create(player));
        // The store is checked as well, because a refusal word alone would not show that no room
        // was left behind.
        Assert.Empty(
            player.Stored(call => HoneyRooms.Of(call).Rooms.Where(room => room.Leader == call.Account.Number))
        );
    }

    [Fact]
    public void A_fighter_who_asks_again_after_a_lost_reply_is_booked_and_paid_once()
    {
        var (leader, member) = (Player("방장", bait: 100_000), Player("방원", bait: 50));
        FightTogether(leader, member, floor: 1);
        // FightTogether does not return the code, so it is looked up through the room that holds
        // the leader.
        var code = leader.Stored(call => HoneyRooms.Of(call).Holding(call.Account.Number)!.Number);
        // The win took his last bait, and the fight still comes again.
        Assert.True(HoneyDealRecord.Read(member.Send(HoneyRequests.GetDealData2.With(code, 0))).Won);
        // The member now has 0 bait. Asking again must neither be refused for that nor mail a
        // second gift or count a second paid play.
        Assert.Single(Mail(member));
        Assert.Equal((1, 0), member.Stored(call => (call.Daily<HoneyPlays>().Paid, call.Record.m_Pet_Free_DDuk)));
    }

    /// <summary>
    /// A reward travels as one number, the kind times KindUnit plus the amount, so the two can be
    /// told apart only while the amount stays below KindUnit.
    /// </summary>
    [Theory]
    // floor, mode, the reward kind the jar shows and the amount
    [InlineData(1, 0, 6, 1_000)]
    [InlineData(300, 0, 3, 10)]
    [InlineData(301, 1, 2, 600)]
    [InlineData(850, 2, 4, 1_440)]
    [InlineData(2700, 3, 39, 18_000)]
    public void The_reward_grows_with_the_floor_band_and_the_mode(int floor, int mode, int kind, long amount) =>
        Assert.Equal(kind * HoneyRewards.KindUnit + amount, HoneyRewards.Code(floor, (HoneyMode)mode));

    [Theory]
    // mode, floor, lowest and highest code
    [InlineData(0, 300, 100, 9999)]
    [InlineData(2, 301, 10001, 99999)]
    [InlineData(3, 2700, 100001, 999999)]
    public void A_room_gets_a_code_of_its_mode(int mode, int floor, int lowest, int highest)
    {
        // Twenty rooms are made per mode, each by a new leader, because a leader's second room
        // would close his first.
        for (var i = 0; i < 20; i++)
        {
            var code = int.Parse(Create(Player($"방장{i}", bait: 100_000), floor, mode));
            Assert.InRange(code, lowest, highest);
            // Multiples of 1111 such as 3333 lie within the range of mode 0 but must not be given
            // out there, since flex rooms live on repdigits.
            Assert.False(code is 10000 or 100000 || (mode == 0 && code % 1111 == 0 && code < 10000));
        }
    }

    [Fact]
    public void Flex_rooms_open_from_floor_301_on_every_repdigit_and_a_younger_leader_gives_his_to_an_older_player()
    {
        // Joins before all the others, which makes this the oldest account; the rule about giving
        // way depends on that order.
        var older = Player("먼저온용");
        // Floor 300 is one too low for a flex room.
        Assert.Equal(HoneyRequests.Fail, Create(Player("이른용"), 300, mode: 1));
        var leaders = Enumerable.Range(0, HoneyTable.Repdigits.Length).Select(i => Player($"플렉스{i}")).ToList();
        var codes = leaders.Select(leader => int.Parse(Create(leader, 301, mode: 1))).ToList();
        // The practice rooms gave theirs too.
        Assert.Equal(HoneyTable.Repdigits.Order(), codes.Order());
        // The last to join is younger than every leader, so nobody gives way to him.
        Assert.Equal(HoneyRequests.Fail, Create(Player("막내"), 301, mode: 1));
        // A room under a minute old keeps its code.
        Assert.Equal(HoneyRequests.Fail, Create(older, 301, mode: 1));

        // Every leader is heard each 5 seconds, because a single jump past NewRoomKept would let
        // them all fall silent and close their rooms.
        for (var seconds = 0; seconds < HoneyTable.NewRoomKept.TotalSeconds; seconds += 5)
        {
            server.Clock.Advance(TimeSpan.FromSeconds(5));
            foreach (var (leader, code) in leaders.Zip(codes))
                leader.Send(HoneyRequests.GetRealData.With(code, 0));
        }
        // The youngest leader's fight is under way, so the next youngest gives way.
        Assert.Equal(Words.Ok, leaders[^1].Send(HoneyRequests.HoneyStart.With(codes[^1], false, false, 0)));
        Assert.Equal($"{codes[^2]}", Create(older, 301, mode: 1));
        // Only the next youngest loses the room. The youngest keeps his because of the fight, and
        // the one older than both is not touched.
        Assert.Equal(HoneyRequests.Dropped, leaders[^2].Send(HoneyRequests.GetRealData.With(codes[^2], 0)));
        Assert.NotEqual(HoneyRequests.Dropped, leaders[^1].Send(HoneyRequests.GetRealData.With(codes[^1], 0)));
        Assert.NotEqual(HoneyRequests.Dropped, leaders[^3].Send(HoneyRequests.GetRealData.With(codes[^3], 0)));
    }

    /// <summary>
    /// The second room on the same server replaces the first, whose code is then unknown. The room
    /// made in between on the other server stays, so the limit is counted per server. CheckRoom
    /// answers with the floor of a room that exists.
    /// </summary>
    [Fact]
    public void A_leader_leads_one_room_at_a_time_on_each_honey_server()
    {
        var leader = Player("방장");
        var first = Create(leader, 400, mode: 1);
        var elsewhere = Create(leader, 400, mode: 1, ServerBase.Honey2);
        var second = Create(leader, 400, mode: 1);

        Assert.NotEqual(first, second);
        Assert.Equal(HoneyRequests.NoSuchRoom, leader.Send(HoneyRequests.CheckRoom.With(first)));
        Assert.Equal("400", leader.Send(HoneyRequests.CheckRoom.With(second)));
        Assert.Equal("400", leader.Send(HoneyRequests.CheckRoom.With(elsewhere).To(ServerBase.Honey2)));
    }

    [Fact]
    public void The_bait_pays_the_next_play_and_free_plays_count_but_in_the_dearest_modes()
    {
        // The first paid play costs 50, as the fights above show, but with one already paid 99 is
        // not enough for the next.
        Assert.Equal(HoneyRequests.NoTicket, Create(Player("빈손", bait: 99, paid: 1)));
        Assert.NotEqual(HoneyRequests.NoTicket, Create(Player("공짜", bait: 0, free: 1)));
        // The super flex room is refused while a free play is left, however much bait is held. In
        // mode 3 the free play does not help either: it neither covers the play nor makes up for
        // the missing bait.
        Assert.Equal(HoneyRequests.NoFreeSuperFlex, Create(Player("슈퍼", bait: 100_000, free: 1), 400, mode: 2));
        Assert.Equal(HoneyRequests.NoTicket, Create(Player("울트라", bait: 14_999, free: 1), 400, mode: 3));
    }

    [Fact]
    public void The_leader_alone_starts_and_moves_and_a_started_room_holds_its_fighters()
    {
        var (leader, member, late) = (Player("방장"), Player("방원"), Player("지각"));
        var code = int.Parse(Create(leader, floor: 2700));
        Assert.Equal(Words.Ok, Enter(member, code));
        Assert.Equal(HoneyRequests.RoomError, member.Send(HoneyRequests.HoneyStart.With(code, false, false, 0)));
        // Floor 2700 is the highest, so moving up is refused before the start.
        Assert.Equal(HoneyRequests.Full, leader.Send(HoneyRequests.ChangeRoomUp.With(code)));
        member.Send(HoneyRequests.GetRealData.With(code, 0));

        Assert.Equal(Words.Ok, leader.Send(HoneyRequests.HoneyStart.With(code, false, false, 0)));
        // The member is told he is not the leader even though the fight has started, so leadership
        // is checked before the state of the room.
        Assert.Equal(HoneyRequests.NotLeader, member.Send(HoneyRequests.ChangeRoomDown.With(code)));
        Assert.Equal(HoneyRequests.Started, leader.Send(HoneyRequests.ChangeRoomDown.With(code)));
        Assert.Equal(HoneyRequests.StartedEntry, Enter(late, code));
        // A fighter cannot leave once the fight is under way.
        Assert.Equal(HoneyRequests.Started, member.Send(HoneyRequests.ExitRoom.With(code)));

        var deal = HoneyDealRecord.Read(member.Send(HoneyRequests.GetDealData2.With(code, 99)));
        Assert.Equal(
            deal.Players,
            HoneyDealRecord.Read(member.Send(HoneyRequests.GetDealData2.With(code, 99))).Players
        );
        // The result was asked for twice and the fight was lost, yet the daily mission counts
        // exactly one play.
        Assert.Equal(1, member.Stored(call => call.Record.MissionData.Pending(DailyMission.HoneyPlay)));
        Assert.False(deal.Won);
        Assert.Equal((0, 390_000_000_050L), (deal.DoubleReward, deal.Reward));
        Assert.Equal(deal.Players, deal.Fighters.Count);
        var own = deal.Fighters.Single(fighter => fighter.UniNum == member.Stored(call => (int)call.Account.Number));
        // The form's three attacks are all of kind 3, and Power[3] is the 7 that each of them
        // strikes with.
        Assert.Equal([3, 3, 3], own.Attacks);
        Assert.Equal(new BigFloat(7), own.Power[3]);
    }

    [Fact]
    public void The_live_data_lists_the_room_leader_first_and_drops_who_did_not_sign_up_or_fell_silent()
    {
        var (leader, member) = (Player("방장"), Player("방원"));
        var code = int.Parse(Create(leader));
        Enter(member, code);
        // The member asks, and the leader is still the first row, so the order does not depend on
        // who is asking.
        var rows = HoneyRoomRecord.Read(member.Send(HoneyRequests.GetRealData.With(code, 1))).Rows;
        Assert.Equal("방장", rows[0].Nick);
        Assert.Contains(
            rows,
            row => row.Nick == "방원" && row.UniNum == member.Stored(call => (int)call.Account.Number)
        );
        Assert.All(rows, row => Assert.Equal((HoneyRoomRecord.Waiting, 300), (row.Status, row.Floor)));
        // The list is open to everyone, so a member's sender id must not appear in it.
        Assert.DoesNotContain(member.Sender.Id, member.Send(HoneyRequests.GetRoomList.With()));

        leader.Send(HoneyRequests.HoneyStart.With(code, false, false, 0));
        Assert.All(
            HoneyRoomRecord.Read(leader.Send(HoneyRequests.GetRealData.With(code, 1))).Rows,
            row => Assert.Equal(1, row.Status)
        );
        leader.Send(HoneyRequests.NogariEnter.With(code));
        // NogariEnter brings the room back to waiting, which is why a second start is accepted.
        // The member has not asked for live data since then, so he is not signed up and gets
        // dropped.
        Assert.Equal(Words.Ok, leader.Send(HoneyRequests.HoneyStart.With(code, false, false, 0)));
        Assert.Equal(HoneyRequests.Dropped, member.Send(HoneyRequests.GetRealData.With(code, 1)));
        Assert.Equal(HoneyRequests.Late, member.Send(HoneyRequests.GetRealData_Signal_Live.With(code, 5)));
        // Leaving still succeeds for someone who has already been dropped.
        Assert.Equal(Words.Ok, member.Send(HoneyRequests.ExitRoom.With(code)));

        // Eleven seconds without a call are enough for the leader to count as gone, and the reply
        // changes from dropped to having no leader.
        server.Clock.Advance(TimeSpan.FromSeconds(11));
        Assert.Equal(HoneyRequests.NoLeader, member.Send(HoneyRequests.GetRealData.With(code, 1)));
    }

    [Fact]
    public void A_player_whose_game_has_not_yet_seen_the_room_wait_fights_the_fight_after_the_start()
    {
        var (leader, member) = (Player("방장"), Player("막차"));
        var code = int.Parse(Create(leader));
        leader.Send(HoneyRequests.GetRealData.With(code, 0));
        // The member enters but does not ask for live data before the start, so he has not signed
        // up.
        Enter(member, code);
        leader.Send(HoneyRequests.HoneyStart.With(code, false, false, 0));
        var number = member.Stored(call => (int)call.Account.Number);

        var rows = HoneyRoomRecord.Read(member.Send(HoneyRequests.GetRealData.With(code, 0))).Rows;
        // His own row says Starting although he is not among the fighters of this first fight.
        Assert.Contains(rows, row => row.UniNum == number && row.Status == HoneyRoomRecord.Starting);
        var first = HoneyDealRecord.Read(leader.Send(HoneyRequests.GetDealData2.With(code, 0)));
        Assert.DoesNotContain(first.Fighters, fighter => fighter.UniNum == number);

        leader.Send(HoneyRequests.NogariEnter.With(code));
        // Now he sees the room waiting before the leader starts again, and that puts him into the
        // next fight.
        member.Send(HoneyRequests.GetRealData.With(code, 0));
        leader.Send(HoneyRequests.HoneyStart.With(code, false, false, 0));
        var next = HoneyDealRecord.Read(member.Send(HoneyRequests.GetDealData2.With(code, 0)));
        Assert.Contains(next.Fighters, fighter => fighter.UniNum == number);
    }

    [Fact]
    public void A_super_flex_fighter_whose_free_plays_come_back_gets_his_fight()
    {
        var leader = Player("자정", bait: 100_000);
        // The room can be made only because Player leaves no free plays by default; with one left,
        // mode 2 is refused.
        var code = int.Parse(Create(leader, floor: 400, mode: 2));
        leader.Send(HoneyRequests.GetRealData.With(code, 0));
        leader.Send(HoneyRequests.HoneyStart.With(code, false, false, 0));
        // Gives all free plays back in the middle of the fight, as a new day would. The rule
        // against free plays holds when a room is made and must not remove a fighter already in.
        leader.Edit(call => call.Daily<HoneyPlays>().FreeUsed = 0);
        var deal = HoneyDealRecord.Read(leader.Send(HoneyRequests.GetDealData2.With(code, 0)));
        Assert.Contains(deal.Fighters, fighter => fighter.UniNum == leader.Stored(call => (int)call.Account.Number));
    }

    [Fact]
    public void A_deleted_account_is_forgotten_at_once()
    {
        var (leader, member) = (Player("방장"), Player("떠날이"));
        var code = int.Parse(Create(leader));
        Assert.Equal(Words.Ok, Enter(member, code));
        member.Send(HoneyRequests.GetRealData.With(code, 0));
        // Read before the deletion, since afterwards there is no account to take the number from.
        var number = member.Stored(call => call.Account.Number);
        // Looks straight into the server's memory, because the stored data would not show whether
        // the signs of a deleted player linger. The check before the deletion proves there was
        // something to forget.
        bool Heard() => server.Transact("", call => call.Memory<HoneySigns>().Holds(number));
        Assert.True(Heard());

        Assert.Equal(Words.Ok, member.Send(SettingsRequests.DeleteUID.With()));

        Assert.False(Heard());
    }

    [Fact]
    public void The_two_honey_servers_keep_their_rooms_apart()
    {
        var player = Player("둘째서버");
        var code = int.Parse(Create(player, honey: ServerBase.Honey2));
        // Without a server named the request goes to the first one, which does not know the code;
        // the second one answers with the room's floor.
        Assert.Equal(HoneyRequests.NoSuchRoom, player.Send(HoneyRequests.CheckRoom.With(code)));
        Assert.Equal("300", player.Send(HoneyRequests.CheckRoom.With(code).To(ServerBase.Honey2)));
    }

    [Fact]
    public void Only_a_room_s_players_read_and_write_its_chat()
    {
        var (leader, stranger) = (Player("방장"), Player("남"));
        var code = int.Parse(Create(leader));
        Assert.Equal(Words.Ok, leader.Send(ChatRequests.SaveHoney.With("우리 방", code)));
        Assert.Contains("우리 방", leader.Send(ChatRequests.GetHoney.With(0, true, 410, code)));
        // The same player asks for room 0 and must not see the line, so chat is kept per room and
        // not just per reader.
        Assert.DoesNotContain("우리 방", leader.Send(ChatRequests.GetHoney.With(0, true, 410, 0)));
        Assert.Equal(Words.Error, stranger.Send(ChatRequests.SaveHoney.With("끼어들기", code)));
        // Refused with an error and not an empty list, so the stranger learns nothing of the
        // room's chat.
        Assert.Equal(Words.Error, stranger.Send(ChatRequests.GetHoney.With(0, true, 410, code)));
    }

    [Fact]
    public void A_closed_room_s_chat_goes_with_it()
    {
        var leader = Player("방장");
        var code = int.Parse(Create(leader));
        Assert.Equal(Words.Ok, leader.Send(ChatRequests.SaveHoney.With("우리 방", code)));
        // Counts the stored lines under the room's chat name, where 1 is the honey server. Finding
        // 1 line before the exit shows that the name is right, so the 0 afterwards means removal.
        long Lines() =>
            server.Transact(
                "",
                call => call.Sql.Number($"SELECT count(*) FROM chat_lines WHERE room = {$"honey/1/{code}"}")
            );
        Assert.Equal(1, Lines());

        // The leader leaves, which closes the room.
        Assert.Equal(Words.Ok, leader.Send(HoneyRequests.ExitRoom.With(code)));

        Assert.Equal(0, Lines());
    }

    /// <summary>
    /// Each of the first two rows misses one condition: five paid plays without a ticket, then a
    /// ticket with only four plays. The two refusals have different words.
    /// </summary>
    [Theory]
    [InlineData(0, 5, HoneyRequests.NoSuchTicket)]
    [InlineData(1, 4, Words.Error)]
    [InlineData(1, 5, "OK#0")]
    public void A_reset_needs_a_ticket_and_five_paid_plays(int tickets, int paid, string reply)
    {
        var player = Player("리셋", paid: paid, tickets: tickets);
        Assert.Equal(reply, player.Send(HoneyRequests.ResetDDuk.With(0)));
        if (reply == "OK#0")
        {
            // A reset spends the ticket and sets the paid plays back to 0, so the next play is
            // priced as the day's first.
            Assert.Equal((0L, 0), player.Stored(call => (call.Record.HoneyReset, call.Daily<HoneyPlays>().Paid)));
            Assert.Equal(1, player.Stored(call => call.Record.MissionData.Pending(DailyMission.HoneyReset)));
        }
    }

    [Fact]
    public void No_account_takes_a_practice_player_s_nickname()
    {
        var player = Player("이름바꿀용");
        // Holds exactly the price of a rename, so the refusal can only come from the name.
        player.Edit(call => call.Record.ruby = SettingsRequests.RenamePrice);
        Assert.Equal(LoginRequests.Filter, player.Send(SettingsRequests.ChangeNick2.With("연습 꿀벌")));
    }
}
