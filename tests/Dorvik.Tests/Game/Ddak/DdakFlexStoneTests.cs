/*
 * Checks two side windows of the option board: the one that makes ddakji stones from cubes, gear
 * pieces and bits, and the one that spends a flex ticket for an hour of draws without bits.
 * WithStocks sets the goods exactly, so a test can stand on the edge of a price, and OpenStones or
 * OpenFlexWindow walks from the lobby to the window. Network faults are queued before the tap
 * whose request they meet. The results are read from the manager's fields and labels, and often
 * again after a new visit, which loads them from the server.
 */
using Dorvik.Balance;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DdakFlexStoneTests
{
    /// <summary>
    /// Stones start at zero, so a count of 100 afterwards can only come from the batch made in the
    /// test.
    /// </summary>
    private static TestGame WithStocks(long cubes, long pieces, long bits, int tickets = 0) =>
        DdakSceneTests.InLobby(
            Players.Mid.Edit(r =>
                (r._Cube, r.Gear_Pcs, r._My_Bitcoin, r.DDak_Stone, r.FlexTicket) = (cubes, pieces, bits, 0, tickets)
            )
        );

    private static void OpenStones(TestGame game) => game.Tap("option_btn").Tap("stone_btn");

    /// <summary>The draw panel of the bit-coin type's first line, and the flex window over it.</summary>
    private static void OpenFlexWindow(TestGame game) =>
        game.Tap("option_btn").Tap("LeftType2").Tap("line1_btn").Tap("UseFlexWindow");

    /// <summary>
    /// Takes the third cost of the three draw sizes. That place holds the good that depends on the
    /// chosen type, bits for LeftType2 and cubes for LeftType1, so the result changes with the type
    /// that is open.
    /// </summary>
    private static string[] ThirdPrices(ddak_manager dm) =>
        [
            .. new[]
            {
                dm.DDak_Option_Gacha_Panel.GachaNeed_Pro_Image_1,
                dm.DDak_Option_Gacha_Panel.GachaNeed_Pro_Image_2,
                dm.DDak_Option_Gacha_Panel.GachaNeed_Pro_Image_3,
            }.Select(costs => costs[2].Amount.Text),
        ];

    /// <summary>
    /// A stone costs 50 cubes, 1 gear piece and 20 bits, so the smallest batch of 100 takes 5,000,
    /// 100 and 2,000. The first game holds exactly that and ends with nothing left; the second
    /// lacks one cube.
    /// </summary>
    [Fact]
    public void The_smallest_batch_takes_exactly_what_it_costs_and_one_cube_short_sends_nothing()
    {
        using (var game = WithStocks(5_000, 100, 2_000))
        {
            OpenStones(game);
            var panel = game.Find<StoneProducePanel>("DDak_Stone_Produce_Panel");
            Assert.Equal(["5000개", "100개", "2000개"], panel.Produce_Need_Property.Select(label => label.Text));
            game.Tap("Show_ProduceWindow");
            Assert.Equal("를 소모하여 x100배 제작 하시겠습니까?", game.Find<Label>("ProduceWindow_Text").Text);
            game.Tap("Produece_Stone").WaitFor("딱지석 100개 획득하였습니다.");

            var dm = game.Scene<ddak_manager>();
            Assert.Equal((100L, 0L, 0L, 0L), (dm.DDak_Stone, dm.DDak_Cube, dm.DDak_GearPcs, dm.DDak_Bit));
            Assert.Equal(["0개", "0개", "0개"], panel.Produce_MyProperty.Select(label => label.Text));
            // Success closes the confirmation but leaves the stone panel under it open.
            Assert.False(dm.Produce_Window.Active);
            Assert.True(panel.Active);
            dm = DdakSceneTests.Reenter(game);
            Assert.Equal((100L, 0L, 0L, 0L), (dm.DDak_Stone, dm.DDak_Cube, dm.DDak_GearPcs, dm.DDak_Bit));
        }

        using (var poor = WithStocks(4_999, 100, 2_000))
        {
            OpenStones(poor);
            poor.Tap("Show_ProduceWindow").Tap("Produece_Stone").WaitFor(ddak_manager.StoneShortCubes);
            // The shortage is found before a request goes out, and the confirmation closes all the
            // same.
            Assert.Empty(poor.Network.SentFor(DDakRequests.Produce_Stone));
            Assert.False(poor.Scene<ddak_manager>().Produce_Window.Active);
        }
    }

    [Fact]
    public void A_chosen_size_asks_for_its_batch_and_the_back_key_steps_out_one_window_at_a_time()
    {
        using var game = WithStocks(0, 0, 0);
        OpenStones(game);
        var dm = game.Scene<ddak_manager>();
        // This choice makes 5,000 stones: 250,000 cubes, 5,000 pieces and 100,000 bits, printed in
        // units of ten thousand where they reach it. The window opens although the player owns
        // nothing, since the stock is not checked until the batch is confirmed.
        game.Tap("Select_Produce_Amount1").Tap("Show_ProduceWindow");
        Assert.Equal("를 소모하여 x5000배 제작 하시겠습니까?", game.Find<Label>("ProduceWindow_Text").Text);
        Assert.Equal(
            ["25만개", "5000개", "10만개"],
            dm.Produce_Window.ProduceWindow_Need_Property.Select(label => label.Text)
        );
        // ddak_mode tells which window is on top: 111 is the confirmation, 110 the stone panel and
        // 100 the option board. Back closes one and sets the code of the window below.
        Assert.Equal(111, dm.ddak_mode);
        game.Back();
        Assert.Equal((110, false, true), (dm.ddak_mode, dm.Produce_Window.Active, dm.DDak_Stone_Produce_Panel.Active));
        game.Back();
        Assert.Equal((100, false), (dm.ddak_mode, dm.DDak_Stone_Produce_Panel.Active));
    }

    [Theory]
    [InlineData("SLEEP", ddak_manager.ServerBackup)]
    [InlineData("LACK", ddak_manager.ShortOfGoods)]
    public void A_refused_batch_changes_no_count_and_leaves_the_panel_open(string word, string message)
    {
        using var game = WithStocks(5_000, 100, 2_000);
        OpenStones(game);
        game.Network.Next(DDakRequests.Produce_Stone, Fault.Answer(word));
        game.Tap("Show_ProduceWindow").Tap("Produece_Stone").WaitFor(message);
        var dm = game.Scene<ddak_manager>();
        Assert.Equal((0L, 5_000L), (dm.DDak_Stone, dm.DDak_Cube));
        // Is_AniPlaying has to fall again after a refusal, and the mode returns from 111 to 110
        // along with the closing confirmation.
        Assert.Equal((110, true, false), (dm.ddak_mode, dm.DDak_Stone_Produce_Panel.Active, dm.Is_AniPlaying));
    }

    [Fact]
    public void A_lost_answer_loads_the_counts_that_the_server_booked()
    {
        using var game = WithStocks(5_000, 100, 2_000);
        OpenStones(game);
        // Here the server carries out the batch and only its reply is lost, so the client cannot
        // tell what happened and must load the counts.
        game.Network.Next(DDakRequests.Produce_Stone, Fault.LostReply);
        game.Tap("Show_ProduceWindow").Tap("Produece_Stone").WaitFor(ddak_manager.ServerFailed);
        var dm = game.Scene<ddak_manager>();
        // The failure message comes before the reload is done; waiting for the 100 stones keeps
        // the label from being read too early.
        game.WaitUntil(() => !dm.IsLoading && dm.DDak_Stone == 100);
        Assert.Equal("0개", dm.DDak_Stone_Produce_Panel.Produce_MyProperty[0].Text);
    }

    [Fact]
    public void A_flex_ticket_counts_its_hour_down_and_another_is_refused_while_it_runs_before_the_tickets_are_counted()
    {
        // One ticket and no bits: the prices can read FREE only because the hour runs.
        using var game = WithStocks(0, 0, 0, tickets: 1);
        var dm = game.Scene<ddak_manager>();
        OpenFlexWindow(game);
        Assert.Equal(["x4000", "x40만", "x400만"], ThirdPrices(dm));
        game.Tap("UseFlexTicket");
        game.Wait(0.5);
        Assert.Equal("59:59 남음", dm.FlexAmountText.Text);
        Assert.Equal(["FREE", "FREE", "FREE"], ThirdPrices(dm));
        Assert.Equal((0, 1, false), (dm._FlexTicket, dm._FlexTicketMode, dm.FlexWindow.Active));

        // Only the bit-coin type's prices are waived.
        game.Back().Tap("LeftType1").Tap("line1_btn");
        Assert.Equal(["x1만", "x100만", "x1000만"], ThirdPrices(dm));
        // No ticket is left by now, yet the message is that the hour is running and not that
        // tickets are missing. This pins the order of the two checks.
        game.Tap("UseFlexWindow").Tap("UseFlexTicket").WaitFor(ddak_manager.FlexAlreadyRunning);
        Assert.Equal((0, true), (dm._FlexTicket, dm.FlexWindow.Active));

        // The next visit takes the hour from the server: whole minutes left, and the ticket in use not counted.
        dm = DdakSceneTests.Reenter(game);
        Assert.Equal((0, 1), (dm._FlexTicket, dm._FlexTicketMode));
        // 59 whole minutes are left, and the minute under way counts full.
        Assert.InRange(dm._FlexRemainTT, 59 * 60 + 55, 59 * 60 + 60);
    }

    /// <summary>
    /// The seconds are (minutes + 1) * 60 while an hour runs: 0 gives 60 and 2 gives 180. With -1
    /// there is no hour, the mode is 0 and the label shows the two tickets instead of a time.
    /// </summary>
    [Theory]
    // the whole minutes that the load reports (-1 for no hour), the seconds counted down from, and the panel's label
    [InlineData(-1, 0, "x 2")]
    [InlineData(0, 60, "남음")]
    [InlineData(2, 180, "남음")]
    public void The_load_counts_down_the_minutes_left_with_the_minute_under_way_counted_full(
        int minutes,
        int seconds,
        string shown
    )
    {
        using var game = WithStocks(0, 0, 0);
        var record = new DDakDataRecord { FlexMinutes = minutes, FlexTickets = 2 };
        // The load is answered with a record written here, so the minutes do not depend on the
        // server's clock.
        game.Network.Next(DDakRequests.GetDDakData, Fault.Answer(record.Write()));
        var dm = DdakSceneTests.Reenter(game);
        Assert.Equal((seconds, seconds > 0 ? 1 : 0), (dm._FlexRemainTT, dm._FlexTicketMode));
        OpenFlexWindow(game);
        // A little over a second lets the countdown tick at least once and write the label.
        game.Wait(1.1);
        Assert.EndsWith(shown, dm.FlexAmountText.Text);
    }

    [Fact]
    public void The_end_of_the_hour_shows_the_tickets_again_and_charges_bits()
    {
        using var game = WithStocks(0, 0, 0, tickets: 1);
        var dm = game.Scene<ddak_manager>();
        OpenFlexWindow(game);
        game.Tap("UseFlexTicket").Wait(0.5);
        // Setting the remaining seconds by hand skips the hour. After two seconds the label reads
        // 00 and the mode is still 1; only the tick after that ends the hour and brings the prices
        // back.
        dm._FlexRemainTT = 2;
        game.Wait(2);
        Assert.Equal(("00 남음", 1), (dm.FlexAmountText.Text, dm._FlexTicketMode));
        game.Wait(1);
        Assert.Equal(("x 0", 0), (dm.FlexAmountText.Text, dm._FlexTicketMode));
        Assert.Equal(["x4000", "x40만", "x400만"], ThirdPrices(dm));
    }

    [Fact]
    public void A_second_press_that_cuts_off_the_first_answer_still_finds_the_hour_that_it_started()
    {
        using var game = WithStocks(0, 0, 0, tickets: 1);
        var dm = game.Scene<ddak_manager>();
        OpenFlexWindow(game);
        // The first answer is held back, so the second press goes out while the first is still
        // under way. The one ticket must be spent once, and its hour must show after the reload.
        game.Network.Next(DDakRequests.USE_FLEX_TICKET, Fault.Late(2));
        game.Tap("UseFlexTicket").Tap("UseFlexTicket").WaitFor(ddak_manager.FlexAlreadyRunning);
        game.WaitUntil(() => !game.Scene<ddak_manager>().IsLoading);
        // The manager is fetched again once loading is over, so the check reads the scene that is
        // present then.
        dm = game.Scene<ddak_manager>();
        Assert.Equal((0, 1), (dm._FlexTicket, dm._FlexTicketMode));
    }

    [Fact]
    public void Without_a_ticket_the_window_stays_open_with_the_word_of_where_tickets_come_from()
    {
        using var game = WithStocks(0, 0, 0);
        var dm = game.Scene<ddak_manager>();
        OpenFlexWindow(game);
        game.Tap("UseFlexTicket").WaitFor(ddak_manager.NoFlexTicket);
        // 105 is the mode of the flex window; a refusal must leave both the mode and the window as
        // they were.
        Assert.Equal((105, true, 0), (dm.ddak_mode, dm.FlexWindow.Active, dm._FlexTicketMode));
    }
}
