/*
 * Plays the game's event offers from the screen down to the stored record: the pack window, the
 * daily free gifts, medal drops, the event shop and the mock exam. Most tests start a game from
 * the same guest, prepare his account before the start, act by taps or by direct calls to the
 * scene, and then check both the game's own numbers and what the server stored. Faulty or delayed
 * replies are queued before the request that will use them. Two kinds of time are in play: Wait
 * runs the game's timers, while moving the Clock changes the hour or day on which daily limits and
 * exam hours depend.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class EventTests
{
    /// <summary>
    /// Stage 150 is past the 100 stages that the free gifts demand, and with no diamonds at the
    /// start a balance seen later is what the test's purchases gave.
    /// </summary>
    private static readonly SamplePlayer Guest = Players.New with { Stage = 150, Diamonds = 0 };

    [Fact]
    public void The_window_opens_at_the_start_until_it_is_put_off_for_the_day()
    {
        using var game = TestGame.Start(Guest);
        var gm = game.Scene<gamemanager>();
        gm.christmas_period_chk();
        // The back key does not close the window, so the mode is still Locked after it.
        Assert.Equal(Mode.Locked, game.Wait(0.5).Back().Run.mode);

        game.Tap("christmas_chk").CloseEventWindow();
        gm.christmas_period_chk();
        Assert.Equal(Mode.Home, game.Wait(0.5).Run.mode);
        // A repeated check on the same day must still keep the window shut; only a change of day
        // clears the toggle.
        gm.christmas_period_chk();
        Assert.Equal(Mode.Home, game.Wait(0.5).Run.mode);

        // The first check on another day puts the toggle off, and the next one opens the window.
        game.Clock.Advance(TimeSpan.FromDays(1));
        gm.christmas_period_chk();
        Assert.Equal(Mode.Home, game.Wait(0.5).Run.mode);
        gm.christmas_period_chk();
        Assert.Equal(Mode.Locked, game.Wait(0.5).Run.mode);
    }

    /// <summary>
    /// The numbers after EVENT are the times each pack was bought, in order from pack 1. Packs 1 to
    /// 5 sell twice and pack 6 five times, so 2#0#1#2#0#4 leaves 2, 3, 5 and 6. With all sold out,
    /// after a visit to another scene, or on a reply that does not start with the plain word EVENT,
    /// the window stays shut.
    /// </summary>
    [Theory]
    [InlineData("EVENT#2#0#1#2#0#4", false, "2 3 5 6")]
    [InlineData("EVENT#2#0#1#2#0#4", true, null)]
    [InlineData("EVENT#2#2#2#2#2#4", false, "6")]
    [InlineData("EVENT#2#2#2#2#2#5", false, null)]
    [InlineData("EVENT2#2#2#2#2#2", false, null)]
    [InlineData("X", false, null)]
    public void The_window_opens_by_itself_while_a_pack_is_left_and_no_other_scene_was_visited(
        string reply,
        bool visited,
        string? buyable
    )
    {
        using var game = TestGame.Start(Guest);
        var gm = game.Scene<gamemanager>();
        game.Run.christmas_off_from_other_scene = visited;
        game.Network.Next(EventRequests.CheckEventDay, Fault.Answer(reply));

        gm.christmas_period_chk();
        Assert.Equal(buyable is null ? Mode.Home : Mode.Locked, game.Wait(0.5).Run.mode);
        if (buyable is null)
            return;
        var window = game.Find<EventPackWindow>("christmas_panel");
        // The filter has a side effect: it presses the pack's tab and steps the game once before
        // it looks at that pack's buy button. ToList runs it once for each pack, in order.
        var packs = Enumerable
            .Range(1, 6)
            .Where(pack =>
            {
                window.M_Event_TopBtn_Touch(pack);
                return game.Step().CanTap($"event_pack ({pack})/buy_btn");
            });
        Assert.Equal(buyable, string.Join(" ", packs.ToList()));
    }

    /// <summary>
    /// 4,269,980 + 20 = 4,270,000 still fits. 4,269,990 + 20 = 4,270,010 does not, and then all
    /// twenty become pieces instead of only the part above the cap.
    /// </summary>
    [Theory]
    [InlineData(4_269_980, 20, 0)]
    [InlineData(4_269_990, 0, 20)]
    public void Treasure_levels_that_would_pass_the_cap_all_come_as_pieces(int level, int levels, int pieces)
    {
        var record = new PlayerRecord();
        record.gear4_lv[17] = level;

        EventPacks.Number(1).Contents(money: false).Credit(record);
        Assert.Equal((level + levels, pieces), (record.gear4_lv[17], record.gear4_pcs[17]));
    }

    [Fact]
    public void At_the_start_the_window_opens_only_once_the_episodes_cover_has_gone()
    {
        using var game = TestGame.Start(Guest).Restart(stayAtTitle: true);
        // No pause follows the tap, so that watching begins as soon as the new scene exists, with
        // its cover still up.
        game.Tap("enter_btn", pause: 0).WaitUntil(() => game.Stage.Scene is gamemanager);
        var cover = game.Scene<gamemanager>().LoadCover;
        var both = false;
        // The game goes forward one step at a time because a longer wait could pass over a moment
        // when both were up; such a moment, once seen, stays noted in both. The limit of 720 steps
        // ends the loop if the window never opens.
        for (var step = 0; step < 12 * 60 && game.Run.mode != Mode.Locked; step++)
            both |= game.Step().Run.mode == Mode.Locked && cover is { Episode.IsShown: true, Opacity: > 0 };

        // Without this check the next one would also pass for a window that never opened.
        Assert.Equal(Mode.Locked, game.Run.mode);
        Assert.False(both, "The window opened under the episode's cover.");
    }

    [Fact]
    public void A_pack_sells_twice_for_bits_or_money_and_then_mails_its_bonus()
    {
        using var game = TestGame.Start(Guest.Edit(r => r._My_Bitcoin = 10_000_000));
        // One purchase takes all 10,000,000 bits, so the second try for bits must fail and the
        // second pack is bought for money.
        game.Tap("christmas_btn").Tap("폭죽 선물팩").Tap("bit_btn").Tap("confirm_panel/ok_btn").Wait(5);
        Assert.True(game.Tap("bit_btn").Tap("confirm_panel/ok_btn").Sees("비뜨가 부족합니다."));
        // A purchase too soon after the last try is put off with a message, which is why the
        // following one waits five seconds.
        Assert.True(game.Tap("event_pack (3)/buy_btn").Sees("잠시 후 다시 시도해 주세요."));
        game.Wait(5).Tap("event_pack (3)/buy_btn").Tap("store/ok_btn");

        // The second sale reaches the pack's limit, so its button goes dead. The guest began with
        // no diamonds, so the 24,900,000 are the sum of both sales, and the game and the record
        // must agree on it.
        Assert.False(game.Wait(5).CanTap("event_pack (3)/buy_btn"));
        Assert.Equal(24_900_000, game.Scene<gamemanager>().ruby);
        Assert.Equal((24_900_000, 0L), game.Stored(call => ((int)call.Record.ruby, call.Record._My_Bitcoin)));
        // The bonus is split over two mailboxes: seven gifts in the ordinary one, picked out by
        // their source, and twenty in the dungeon's.
        Assert.Equal(
            (7, 20),
            game.Stored(call =>
                (
                    call.State<Mailbox>().Gifts.Count(gift => gift.Source == "구매 보너스"),
                    call.Account.DungeonMailbox.Gifts.Count
                )
            )
        );
    }

    [Fact]
    public void A_free_gift_whose_reply_is_lost_is_not_saved_away()
    {
        using var game = TestGame.Start(Guest);
        // The server grants the gift but the game never hears of it. If the game then saved its
        // own older numbers, they would overwrite the grant; the restart loads the record and must
        // find the 10^21 shrimp.
        game.Network.Next(EventRequests.GetFreeGift, Fault.LostReply);
        game.Tap("christmas_btn").Tap("무료 선물").Tap("event_free_btn (2)");
        game.WaitFor(gamemanager.GrantUnknown, 15).Wait(5).CloseEventWindow().Restart();
        Assert.Equal(BigInt.Pow(10, 21), game.Scene<gamemanager>().pm.m_Shrimp);
    }

    [Fact]
    public void A_refused_free_gift_leaves_the_gifts_dead_until_the_window_opens_again()
    {
        // Stage 50 is below the required 100, so the server refuses.
        using var game = TestGame.Start(Guest with { Stage = 50 });
        game.Tap("christmas_btn").Tap("무료 선물").Tap("event_free_btn (2)");
        Assert.True(game.Sees("100 스테이지 이상 클리어부터 무료 이벤트 참여가 가능합니다."));
        var gifts = Enumerable.Range(1, 4).Select(gift => $"event_free_btn ({gift})").ToArray();
        // All four buttons go dead, not only the one pressed. Nothing was taken, so opening the
        // window again brings them back.
        Assert.All(gifts, gift => Assert.False(game.CanTap(gift), gift));

        game.Back().CloseEventWindow().Tap("christmas_btn").Tap("무료 선물");
        Assert.All(gifts, gift => Assert.True(game.CanTap(gift), gift));
    }

    [Fact]
    public void A_free_gift_taken_keeps_the_gifts_dead_until_the_next_day()
    {
        using var game = TestGame.Start(Guest);
        game.Tap("christmas_btn").Tap("무료 선물").Tap("event_free_btn (1)");
        Assert.True(game.Sees("다이아 50000개가 지급되었습니다."));

        // Gift 1 was taken, yet gift 3 stays dead even in a window opened again: the limit covers
        // all the gifts together. It takes a new day and another opening to lift it.
        game.Back().CloseEventWindow().Tap("christmas_btn").Tap("무료 선물");
        Assert.False(game.CanTap("event_free_btn (3)"));
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Back().CloseEventWindow().Tap("christmas_btn").Tap("무료 선물");
        Assert.True(game.CanTap("event_free_btn (3)"));
    }

    [Fact]
    public void The_free_gift_is_one_a_day_and_needs_the_login_code()
    {
        using var server = new TestServer();
        var player = server.Join("용사");
        Assert.Equal("STAGE_ERROR", player.Send(EventRequests.GetFreeGift.With(2)));
        player.Edit(call => call.Record.mon_lv = 101);
        // The same player with a login code off by one is turned away, and the attempt must not
        // use up the day's gift, as the OK that follows shows.
        var stranger = player with { Sender = player.Sender with { LoginCode = player.Sender.LoginCode + 1 } };
        Assert.Equal("OTHER_LOGIN", stranger.Send(EventRequests.GetFreeGift.With(2)));
        Assert.Equal("OK", player.Send(EventRequests.GetFreeGift.With(2)));
        // Asking for a different gift does not get round the daily limit; the same request is
        // granted once midnight has passed.
        Assert.Equal("2", player.Send(EventRequests.GetFreeGift.With(1)));
        server.Clock.PassMidnight();
        Assert.Equal("OK", player.Send(EventRequests.GetFreeGift.With(1)));
    }

    [Fact]
    public void Drops_stop_at_the_cap_and_pay_for_a_package()
    {
        using var game = TestGame.Start(
            Guest.OnServer(account => EventLedger.Of(account).Holdings.Property = [0, 990, 5_990, 0, 0])
        );
        var vek = game.Scene<gamemanager>().vek_m;
        // The arguments are the floor and the kind of attack. Floor 100 with kind 12 and floor
        // 1,650 with kind 7 give nothing, while floor 1,650 with kind 10 does.
        Assert.Equal((0, 0), (vek.EventScr.FloorAmount(100, 12), vek.EventScr.FloorAmount(1_650, 7)));
        // The medals are the second number of the holdings: 990 + 10 = 1,000, enough for one
        // package.
        vek.SetEventProperty(vek.EventScr.FloorAmount(1_650, 10));
        game.WaitFor("뿅망치 x10 개 획득")
            .Tap("EventShop_btn")
            .Tap("event_item (2)/buy_btn")
            .Tap("ok_btn")
            .WaitFor("한정구매(1/2)");

        Assert.Equal(
            (100_000, 100_000),
            ((int)game.Scene<gamemanager>().ruby, game.Stored(call => (int)call.Record.ruby))
        );
        // The label said that one of two purchases was used, so this refusal comes from the
        // missing medals and not from the limit.
        Assert.True(
            game.Wait(5).Tap("event_item (2)/buy_btn").Tap("ok_btn").Sees("뿅메달이 부족하여 구매할 수 없습니다.")
        );
    }

    [Fact]
    public void An_accepted_drop_clears_its_roll_and_counts_on_the_battery_saver_only_while_it_is_up()
    {
        using var game = TestGame.Start(
            Guest.OnServer(account => EventLedger.Of(account).Holdings.Property = new long[5])
        );
        var gm = game.Scene<gamemanager>();
        var (events, before) = (gm.vek_m.EventScr, gm.main_drop_Event);
        var amount = events.FloorAmount(1_650, 10);
        // The first send is turned away with "TimeOut". The floor and attack kind must then still
        // be there and no medal counted, so that the same amount can be sent again.
        game.Network.Next(EventRequests.SaveEventProperty, Fault.Answer("TimeOut"));
        gm.vek_m.SetEventProperty(amount);
        game.Wait(0.5);
        Assert.Equal((1_650, 10, 0L), (events.EventFloor, events.Event_attack_type, gm.vek_m._Property.Property[1]));

        gm.vek_m.SetEventProperty(amount);
        game.WaitFor($"뿅망치 x{amount} 개 획득");
        // The accepted drop clears the roll, but the saver's counter stays as it was because the
        // saver is not up.
        Assert.Equal((0, 0, before), (events.EventFloor, events.Event_attack_type, gm.main_drop_Event));

        gm.battery_save_mode = true;
        // The amount is rolled anew because the accepted drop cleared the earlier roll.
        gm.vek_m.SetEventProperty(events.FloorAmount(1_650, 10));
        game.Wait(0.5);
        Assert.Equal(before + amount, gm.main_drop_Event);
    }

    /// <summary>
    /// Loads and drops share the words for a lost login, which start the countdown to the end of
    /// the run. Other refusals, or an empty reply, let the game go on, and no row may change the
    /// medals held.
    /// </summary>
    [Theory]
    [InlineData(false, "NotCode", true)]
    [InlineData(false, "OTHER_LOGIN", true)]
    [InlineData(false, "SLEEP", false)]
    [InlineData(false, "", false)]
    [InlineData(true, "NotCode", true)]
    [InlineData(true, "KEY_ERROR", true)]
    [InlineData(true, "OTHER_LOGIN", true)]
    [InlineData(true, "TimeOut", false)]
    [InlineData(true, "TotalOver", false)]
    public void A_medal_load_or_drop_ends_the_run_only_on_the_words_of_a_lost_login(bool drop, string word, bool ends)
    {
        using var game = TestGame.Start(Guest);
        var medals = game.Scene<gamemanager>().vek_m;
        // A copy is taken because the array might be changed in place, and comparing it with
        // itself would prove nothing.
        var held = medals._Property.Property.ToArray();
        game.Network.Next(drop ? EventRequests.SaveEventProperty : EventRequests.GetPlayerData, Fault.Answer(word));
        if (drop)
            medals.SetEventProperty(30);
        else
            medals.PlayerDataLoad();
        game.Wait(1);

        Assert.Equal(ends, game.Sees("초 후 연결을 종료합니다."));
        Assert.Equal(held, medals._Property.Property);
    }

    [Fact]
    public void A_second_drop_before_the_first_is_answered_loses_neither()
    {
        using var game = TestGame.Start(
            Guest.OnServer(account => EventLedger.Of(account).Holdings.Property = new long[5])
        );
        var vek = game.Scene<gamemanager>().vek_m;
        // The first answer is a second late, so the second drop is made while the first is still
        // open. Both amounts must be counted in the game and on the server, which fails if one is
        // skipped or a late reply overwrites the other.
        game.Network.Next(EventRequests.SaveEventProperty, Fault.Late(1));
        var amount = vek.EventScr.FloorAmount(1_650, 10);

        vek.SetEventProperty(amount);
        vek.SetEventProperty(vek.EventScr.FloorAmount(1_650, 10));
        game.Wait(3);

        Assert.Equal(2 * amount, vek._Property.GetProperty(VEK_PropertyIndex.Event));
        Assert.Equal(
            2 * amount,
            game.Stored(call => EventLedger.Of(call.Account).Holdings.GetProperty(VEK_PropertyIndex.Event))
        );
    }

    [Fact]
    public void The_pet_dungeon_package_makes_its_pet_owned()
    {
        using var game = TestGame.Start(
            Guest.OnServer(account => EventLedger.Of(account).Holdings.Property = [0, 1_000, 0, 0, 0])
        );
        game.Tap("EventShop_btn").Tap("event_item (1)/buy_btn").Tap("ok_btn").WaitFor("한정구매(1/2)");

        // The package costs all 1,000 medals, hence "x0".
        Assert.True(game.Sees("새우 2000경마리,\n울트라 4억마리 지급되었습니다."));
        Assert.True(game.Sees("x0"));
        var pm = game.Restart().Scene<gamemanager>().pm;
        // The count alone would not make the pet owned: grade and both levels must be 1 as well.
        // They are read after a restart, so they come from the stored record.
        Assert.Equal((1, 1, 1), (pm.m_Pet_Grade[25], pm.m_Pet_Level[25], pm.m_Pet_Level2[25]));
        Assert.Equal(400_000_000L, pm.m_Pet_Count[25]);
    }

    [Fact]
    public void A_pouch_is_opened_into_the_mailbox_and_none_is_opened_without_asking_for_it()
    {
        using var game = TestGame.Start(
            Guest.OnServer(account => EventLedger.Of(account).Holdings.Property = [0, 0, 0, 0, 2])
        );
        // Item 9 needs more than the two pouches held. The game refuses by itself, without sending
        // a purchase.
        game.Tap("EventShop_btn").Tap("event_item (9)/buy_btn").Tap("ok_btn");
        Assert.True(game.Sees("무지개 복주머니가 부족하여 오픈할 수 없습니다"));
        Assert.Empty(game.Network.SentFor(EventRequests.EventPurchase));

        game.Wait(5).Tap("event_item (7)/buy_btn").Tap("ok_btn").WaitFor("보상이 선물함으로 지급 되었습니다.", 10);
        game.Wait(1).Tap("pouch_reveal/ok_btn").WaitFor("한정뽑기(1/9999999)");
        Assert.True(game.Sees("1개"));
        // One pouch of two is left, and its content lies in the mailbox as a single gift.
        Assert.Equal(
            (1, 1L),
            game.Stored(call =>
                (
                    call.State<Mailbox>().Gifts.Count(gift => gift.Source == "복주머니"),
                    EventLedger.Of(call.Account).Holdings.GetProperty(VEK_PropertyIndex.Bok_)
                )
            )
        );
    }

    [Fact]
    public void An_exam_is_handed_in_once_and_graded_once_at_night()
    {
        using var game = TestGame.Start(Guest);
        // Ten hours past midnight falls within the exam hours of nine to twenty-one.
        game.Clock.PassMidnight();
        game.Clock.Advance(TimeSpan.FromHours(10));
        // Numbers fill the answer places in the order of the taps, and a second tap takes a number
        // out without closing the gap: 33 is in place 1, 17 in place 3, and place 2 is empty
        // again. That is why the sheet asks for answer 2.
        game.Tap("EventShop_btn").Tap("응시").Tap("number (33)").Tap("number (1)").Tap("number (17)").Tap("number (1)");
        Assert.True(game.Tap("submit_btn").Sees("2번 정답을 작성해주세요."));
        game.Wait(5).Tap("number (4)").Tap("number (9)").Tap("number (25)").Tap("submit_btn");
        // The answers are listed by size, whatever the order in which they were tapped.
        Assert.True(game.Sees("선택한 정답은 4, 9, 17, 25, 33 입니다."));
        game.Tap("ok_btn").Wait(5).Back();
        Assert.True(game.Sees("참여 완료\n4, 9, 17, 25, 33"));
        Assert.Equal(0, Prizes());

        // Twelve hours later it is ten at night, when the results are due. The second restart
        // shows that loading again does not grade the same exam twice.
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Restart().Restart();
        Assert.Equal(1, Prizes());

        int Prizes() =>
            game.Stored(call => call.State<Mailbox>().Gifts.Count(gift => gift.Source.StartsWith("모의고사")));
    }

    /// <summary>
    /// A lost, empty or unknown reply leaves it unsettled whether the answers arrived, so the
    /// question stays for another try. IP_MAX and SLEEP2 are clear refusals: the question closes
    /// and their own message appears.
    /// </summary>
    [Theory]
    [InlineData(null, true, null)]
    [InlineData("", true, null)]
    [InlineData("SOMETHING", true, null)]
    [InlineData("IP_MAX", false, "IP당 3개 계정만 이용 가능합니다.")]
    [InlineData("SLEEP2", false, "시험시간은 오전 9시부터 오후 9시까지 입니다.")]
    public void A_hand_in_that_does_not_go_through_keeps_its_question_unless_the_server_turns_it_away(
        string? reply,
        bool asksAgain,
        string? message
    )
    {
        using var game = TestGame.Start(Guest);
        game.Clock.PassMidnight();
        game.Clock.Advance(TimeSpan.FromHours(10));
        game.Tap("EventShop_btn").Tap("응시");
        foreach (var number in new[] { 4, 9, 17, 25, 33 })
            game.Tap($"number ({number})");
        game.Network.Next(EventRequests.Event_Exam, reply is null ? Fault.NoConnection : Fault.Answer(reply));
        game.Tap("submit_btn").Tap("ok_btn").Wait(1);

        Assert.Equal(asksAgain, game.Sees("선택한 정답은 4, 9, 17, 25, 33 입니다."));
        // The general notice of a failed request must stay away here, because the open question or
        // the refusal's message already tells the player.
        Assert.False(game.Sees(GameScene.RequestFailed));
        if (message is not null)
            Assert.True(game.Sees(message));
        // The queued reply is used up, so this second press reaches the server and the answers are
        // accepted.
        if (asksAgain)
            Assert.True(game.Tap("ok_btn").Wait(1).Sees("오후 10시에 채점결과 보상이 우편함으로 지급됩니다."));
    }

    [Fact]
    public void Every_opening_of_the_exam_starts_from_a_blank_sheet()
    {
        using var game = TestGame.Start(Guest);
        game.Tap("EventShop_btn").Tap("응시").Tap("number (3)").Tap("number (7)").Back();

        // A sheet that kept 3 and 7 would ask for answer 3; asking for answer 1 proves that it is
        // blank.
        Assert.True(game.Tap("응시").Tap("submit_btn").Sees("1번 정답을 작성해주세요."));
    }

    [Fact]
    public void The_sheet_shows_yesterday_s_answers_from_the_second_exam_on()
    {
        using var game = TestGame.Start(Guest);
        game.Tap("EventShop_btn").Wait(1).Tap("응시");
        Assert.True(game.Sees("제 1"));
        Assert.False(game.Sees("어제 시험 답"));

        // The guest handed nothing in, so what appears the next day are the answers of the exam
        // itself, not his own.
        game.Clock.PassMidnight();
        game.Restart().Tap("EventShop_btn").Wait(1).Tap("응시");
        Assert.True(game.Sees("제 2"));
        Assert.True(game.Sees("어제 시험 답: "));
    }
}
