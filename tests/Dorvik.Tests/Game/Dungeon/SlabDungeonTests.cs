/*
 * Checks the slab dungeon from its lobby: the floor check that spends a challenge, the counters
 * the server sends, and the two offers for sweep tickets. InSlabLobby starts a game with that
 * dungeon already selected and a chosen number of boss tickets. Tests then tap or call the manager
 * and compare the alarm text, the shown counters, the stored record and the number of requests
 * sent. That last count separates a refusal made in the game from one made by the server.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class SlabDungeonTests
{
    /// <summary>
    /// The selection comes from a value stored on the device before the start, so no test has to
    /// switch dungeons by hand.
    /// </summary>
    private static TestGame InSlabLobby(long bossTickets = 0) =>
        TestGame
            .StartIn(
                "OnlineDungeon",
                Players
                    .Mid.Edit(record => record._BossTicket = bossTickets)
                    .OnDevice(stored => stored.Set("bead_dungeon", Online_Dungeon_Lobby_Script.PatternDungeon))
            )
            .Wait(1);

    [Fact]
    public void Entering_twice_in_a_hurry_sends_one_check_that_spends_one_challenge()
    {
        using var game = InSlabLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        Assert.True(game.Sees("남은 도전 횟수 : 3회"));

        game.Network.Next(PatternDungeonRequests.Floor_Check, Fault.Late(0.3));
        game.Tap("입장", pause: 0.1);
        // The reply is 0.3 s away and the tap paused for only 0.1 s, so this call lands while the
        // first check is still out.
        odm.ob_lobby.Btn_Dungeon_Enter(); // the indicator keeps a finger from it; nothing else may start a second
        game.Wait(0.5);
        Assert.Single(game.Network.SentFor(PatternDungeonRequests.Floor_Check));
        Assert.False(odm.ob_lobby.p_Lobby_Panel.Active);
        // Down from 3 by one, although entering was asked for twice.
        Assert.Equal(2, odm.Pattern_DATA.ToDay_Challenge);
        Assert.False(odm.PatternFloorCheck);
        var boss = odm.s_Mob[0];
        Assert.True(boss.Active);
        Assert.Equal("mon_imgs/mob_Pattern_Boss", boss.Picture.Picture);
    }

    [Fact]
    public void Without_challenges_the_lobby_refuses_before_asking_and_a_refused_check_leaves_the_counters()
    {
        using var game = InSlabLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        // The game still believes it has three challenges, so the request goes out and the refusal
        // is the server's. The counter is left as it was.
        game.Network.Next(PatternDungeonRequests.Floor_Check, Fault.Answer(PatternDungeonRequests.NotEnter));
        game.Tap("입장");
        Assert.Equal(Online_Dungeon_Manager.NoChallengeLeft, odm.alarm_parent.Text);
        Assert.Equal(3, odm.Pattern_DATA.ToDay_Challenge);
        Assert.True(odm.ob_lobby.p_Lobby_Panel.Active);

        // An answer the game does not know must neither let the player in nor block the next
        // attempt.
        game.Network.Next(PatternDungeonRequests.Floor_Check, Fault.Answer("WHAT"));
        game.Wait(2).Tap("입장");
        Assert.Equal(2, game.Network.SentFor(PatternDungeonRequests.Floor_Check).Count);
        Assert.True(odm.ob_lobby.p_Lobby_Panel.Active);

        odm.Pattern_DATA.ToDay_Challenge = 0;
        game.Wait(2).Tap("입장");
        Assert.Equal(Online_Dungeon_Manager.NoChallengeLeft, odm.alarm_parent.Text);
        // Still two: with the counter at 0 the lobby refuses by itself, before any request.
        Assert.Equal(2, game.Network.SentFor(PatternDungeonRequests.Floor_Check).Count);
    }

    [Fact]
    public void The_lobby_takes_every_counter_of_the_servers_answer_and_a_ticket_count_that_is_no_number_as_none()
    {
        using var game = InSlabLobby(bossTickets: 40);
        var odm = game.Scene<Online_Dungeon_Manager>();
        // boss tickets, dalgona, golden plays, ... slab challenges, pieces, sweep tickets, floor, today's, this week's
        game.Network.Next(BeadRequests.GetBossTicket, Fault.Answer("abc#7#0#0#1#0#0#0#0#0#2#0#0#0#1#250#6#5#2#1"));
        odm.GET_BOSS_TICKET_PLAY();
        game.Wait(0.5);

        // The first field, abc, is read as 0 and does not stop the others: the 7 after it still
        // arrives as the dalgona.
        Assert.Equal("x0", odm.ob_boss.txt_Boss_Ticket.Text);
        Assert.Equal(7, odm._My_Dalgona);
        Assert.Equal("참여 가능 티켓 : 0장 (매일 자정 무료충전)", odm.ob_lobby.txt_GoldDungeonPlay.Text);
        Assert.Equal(5, odm.ob_lobby.Pattern_Bead_Stage);
        Assert.Equal(2, odm.DrgMAX_SLOT);
        Assert.True(game.Sees("남은 도전 횟수 : 1회"));
        Assert.True(game.Sees("일일 한정구매(2/3)"));
        Assert.True(game.Sees("주간 한정구매(1/3)"));
        // The last six fields are 1, 250, 6, 5, 2 and 1: one challenge, 250 pieces, 6 sweep
        // tickets, floor 5, two exchanges today and one package this week.
        Assert.Equal("6개", odm.ob_lobby.p_Lobby_Panel.Slab.Patt_Sweep_Text.Text);
    }

    [Theory]
    [InlineData(1400, true)]
    [InlineData(1401, false)]
    public void The_last_slab_floor_is_still_checked_and_the_one_beyond_is_refused_without_asking(int floor, bool asks)
    {
        using var game = InSlabLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        odm.ob_lobby.Pattern_Bead_Stage = floor;
        // The unknown answer keeps the player in the lobby, so the case of floor 1400 tests the
        // asking alone.
        game.Network.Next(PatternDungeonRequests.Floor_Check, Fault.Answer("WHAT"));
        game.Tap("입장");
        Assert.Equal(asks ? 1 : 0, game.Network.SentFor(PatternDungeonRequests.Floor_Check).Count);
        // Checked both ways: the message appears for 1401 and must be absent for 1400.
        Assert.Equal(
            !asks,
            odm.alarm_parent.Text == "MAX 스테이지를 클리어 했습니다. 다음 층 확장은 업데이트 예정입니다."
        );
    }

    [Fact]
    public void Three_daily_exchanges_take_100_200_and_300_boss_tickets_and_a_fourth_is_refused_without_asking()
    {
        using var game = InSlabLobby(bossTickets: 600);
        var odm = game.Scene<Online_Dungeon_Manager>();
        // The gain is checked twice, in the server's record and in the lobby's text, each against
        // its own starting value.
        var sweeps = game.Stored(call => call.Record.SweepCount);
        var shown = odm.Pattern_DATA.SweepCount;

        foreach (var left in new[] { "x500", "x300", "x0" })
        {
            // The pause outlasts the guard on the buy button, which still holds 0.3 s after a
            // press. The price rises with each exchange: 600 - 100 = 500, - 200 = 300, - 300 = 0.
            game.Tap("Patt_Sweep_TicketBuyBtn1", pause: 1.2);
            Assert.Equal(Online_Dungeon_Manager.Bought, odm.alarm_parent.Text);
            Assert.Equal(left, odm.ob_boss.txt_Boss_Ticket.Text);
        }
        Assert.True(game.Sees("일일 한정구매(3/3)"));
        Assert.Equal(sweeps + 3, game.Stored(call => call.Record.SweepCount));
        Assert.Equal($"{shown + 3}개", odm.ob_lobby.p_Lobby_Panel.Slab.Patt_Sweep_Text.Text);

        for (var i = 0; i < 2; i++)
        {
            game.Tap("Patt_Sweep_TicketBuyBtn1", pause: 1.2);
            Assert.Equal(Online_Dungeon_Manager.NotToday, odm.alarm_parent.Text);
        }
        Assert.Equal(3, game.Network.SentFor(PatternDungeonRequests.Ticket_Exchange_1).Count);
    }

    [Fact]
    public void A_tap_at_the_days_limit_says_nothing_while_the_click_guard_holds()
    {
        using var game = InSlabLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        odm.Pattern_DATA.TicketBuy_1 = SweepTicketOffers.ExchangesPerDay;
        // Holds the guard for one second, as an earlier click would. The limit is already reached,
        // so the missing message can only be the guard's doing.
        odm.m_Click_Blocked.Press(1);
        odm.Pattern_Dungeon_BuyTicket(1);
        Assert.NotEqual(Online_Dungeon_Manager.NotToday, odm.alarm_parent.Text);

        game.Wait(1.1);
        odm.Pattern_Dungeon_BuyTicket(1);
        Assert.Equal(Online_Dungeon_Manager.NotToday, odm.alarm_parent.Text);
        // A refusal at the limit does not take the guard itself.
        Assert.False(odm.m_Click_Blocked.IsHeld);
    }

    [Fact]
    public void Too_few_boss_tickets_for_the_second_exchange_are_told_and_another_may_follow()
    {
        using var game = InSlabLobby(bossTickets: 150);
        var odm = game.Scene<Online_Dungeon_Manager>();
        // The first exchange costs 100 and leaves 50; the second would cost 200, so it is refused
        // and the 50 stay.
        game.Tap("Patt_Sweep_TicketBuyBtn1", pause: 1.2).Tap("Patt_Sweep_TicketBuyBtn1", pause: 1.2);
        Assert.Equal("보스 티켓이 부족합니다.", odm.alarm_parent.Text);
        Assert.Equal("x50", odm.ob_boss.txt_Boss_Ticket.Text);

        // An empty reply must end the loading at once, while the buy guard runs on for its own
        // time and then frees the button.
        game.Network.Next(PatternDungeonRequests.Ticket_Exchange_1, Fault.Answer(""));
        game.Tap("Patt_Sweep_TicketBuyBtn1", pause: 0.3);
        Assert.False(odm._loading);
        Assert.True(odm.Patt_BuyTicket_Touch);
        game.Wait(1);
        Assert.False(odm.Patt_BuyTicket_Touch);
    }

    [Fact]
    public void A_confirmed_weekly_package_grants_its_cubes_which_the_board_shows_also_after_coming_back()
    {
        using var game = InSlabLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        var cubes = game.Stored(call => call.Record._Cube);
        var sweeps = odm.Pattern_DATA.SweepCount;

        game.Tap("Patt_Sweep_TicketBuyBtn2").Tap("ok_btn", pause: 0.5);
        Assert.Equal(Online_Dungeon_Manager.Bought, odm.alarm_parent.Text);
        Assert.Equal(
            $"{sweeps + SweepTicketOffers.PackageSweepTickets}개",
            odm.ob_lobby.p_Lobby_Panel.Slab.Patt_Sweep_Text.Text
        );
        // The amount held by the running game must match the stored one checked below, or the
        // board would show stale cubes.
        Assert.Equal(cubes + SweepTicketOffers.PackageCubes, odm._my_Jerun);
        Assert.True(game.Wait(6.5).Sees("주간 한정구매(1/3)")); // once the long message has folded away
        Assert.Equal(cubes + SweepTicketOffers.PackageCubes, game.Stored(call => call.Record._Cube));

        // Moves over to the other dungeon and opens the property board there, which proves that
        // the granted cubes outlast the change of place.
        odm.ob_lobby.Btn_Dungeon_Select(1);
        game.Tap("입장").Wait(2);
        odm.Show_MyProperty(0);
        Assert.Equal(GameUtil.num_show(cubes + SweepTicketOffers.PackageCubes), odm.MyPro_Text[2].Text);
    }

    [Fact]
    public void With_three_packages_this_week_the_store_is_not_asked()
    {
        using var game = InSlabLobby();
        var odm = game.Scene<Online_Dungeon_Manager>();
        odm.Pattern_DATA.TicketBuy_2 = 3;
        game.Tap("Patt_Sweep_TicketBuyBtn2");
        Assert.Equal(Online_Dungeon_Manager.NotThisWeek, odm.alarm_parent.Text);
        // Without the store's confirm button on screen, no purchase can have been started.
        Assert.False(game.CanTap("ok_btn"));
    }

    [Fact]
    public void A_package_paid_while_an_exchange_runs_is_granted_after_it()
    {
        using var game = InSlabLobby(bossTickets: 100);
        var odm = game.Scene<Online_Dungeon_Manager>();
        game.Network.Next(PatternDungeonRequests.Ticket_Exchange_1, Fault.Late(0.5));
        odm.Pattern_Dungeon_BuyTicket(1);
        // Stands in for a finished payment. The grant is called while the exchange is still
        // waiting for its reply, and being paid for, it must wait its turn and not be dropped.
        game.Run.purchasedProductID = PatternDungeonRequests.WeeklyPackageProduct;
        odm.Pattern_Dungeon_BuyTicket(2);
        game.Wait(3);

        Assert.Single(game.Network.SentFor(PatternDungeonRequests.Ticket_Exchange_1));
        Assert.Single(game.Network.SentFor(PatternDungeonRequests.Ticket_Exchange_2));
        // Each offer keeps its own counter, so both stand at one.
        Assert.Equal((1, 1), (odm.Pattern_DATA.TicketBuy_1, odm.Pattern_DATA.TicketBuy_2));
    }
}
