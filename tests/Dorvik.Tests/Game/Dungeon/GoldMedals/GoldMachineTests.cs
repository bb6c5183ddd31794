/*
 * Plays the golden machine by taps on a running game and checks the screen, the scene's manager
 * and the server's stored record against one another. A test sets the player up through With,
 * opens the machine with AtMachine, then plays with PlayHand or trades in the shop. Odm gives the
 * client's values, while game.Stored reads what the server holds. A fault queued with
 * game.Network.Next applies to a coming request, so it is set before the tap that sends it. The
 * last test calls the text method directly and starts no game.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The bead dungeon's golden machine, played in the field against the real server.</summary>
public sealed class GoldMachineTests
{
    /// <summary>Its first game of ten tickets is a win on the cubes' lamp.</summary>
    private const int CubeSeed = 32023;

    /// <summary>
    /// Tickets, points and bought packs are overwritten together, and a value the test leaves out
    /// becomes 0, so the asserted totals do not depend on what the Mid player holds.
    /// </summary>
    private static SamplePlayer With(int tickets, int points = 0, int packs = 0) =>
        Players.Mid.Edit(r => (r._My_Gold_JJang, r._My_Gold_JJang_Point, r._BuyJJangCount) = (tickets, points, packs));

    private static TestGame AtMachine(SamplePlayer player, int seed = 1)
    {
        var game = TestGame.StartIn("OnlineDungeon", player, seed);
        game.Tap("입장").Wait(1).Tap("Btn_GoldJJang");
        return game;
    }

    /// <summary>
    /// Looks the manager up anew on each call; a test that has left the dungeon and come back must
    /// call it again instead of keeping the earlier object.
    /// </summary>
    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    /// <summary>
    /// Takes a single sample: 0.15 s on, a pulsing button must stand above its normal scale of 1.
    /// Each call moves the game forward, so two buttons checked in a row are sampled 0.15 s apart.
    /// </summary>
    private static bool Pulses(TestGame game, Button button)
    {
        game.Wait(0.15);
        return button.Scale.X > 1;
    }

    /// <summary>Picks rock until the machine shows a win or a loss, and tells which.</summary>
    private static bool PlayHand(TestGame game)
    {
        while (true)
        {
            game.WaitUntil(() => game.CanTap("rock_btn")).Tap("rock_btn", pause: 0);
            game.WaitUntil(() => game.Sees("승리!") || game.Sees("패배") || game.Sees("비김"));
            // A draw decides nothing, so the loop goes back and waits for rock to be offered
            // again: draw, draw, loss takes three rounds and returns false.
            if (!game.Sees("비김"))
                return game.Sees("승리!");
        }
    }

    /// <summary>
    /// Leaves for the main scene and walks the menus back into the field, so that values read
    /// afterwards come from a newly entered dungeon. It does not open the machine again.
    /// </summary>
    private static void BackInDungeon(TestGame game)
    {
        Odm(game).Go_Main();
        game.Wait(5).Tap("던전").Tap("구슬던전").WaitFor("입장");
        game.Tap("입장").Wait(1);
    }

    [Fact]
    public void With_nine_tickets_only_the_single_start_pulses_and_a_lost_game_earns_thirty_points()
    {
        using var game = AtMachine(With(tickets: 9));
        var (odm, board) = (Odm(game), Odm(game).ob_jjang.machine_panel);
        Assert.True(Pulses(game, board.StartButtons[0]));
        Assert.False(Pulses(game, board.StartButtons[1]));

        // Nine tickets are one short of the price, and the client has to refuse by itself: the
        // message shows and no request goes out.
        game.Tap("start_btn10");
        Assert.Equal(Online_Dungeon_Jjang_Scipt.TicketsShort, odm.alarm_parent.Text);
        Assert.Empty(game.Network.SentFor(GoldMedalRequests.PlayJJang10));

        // The loop has no end condition of its own. It breaks at the first loss, and the assertion
        // stops it after nine games, which is what nine tickets pay for at one each.
        for (var played = 1; ; played++)
        {
            Assert.True(played <= 9, "Nine games and not one lost.");
            game.WaitUntil(() => game.CanTap("start_btn") && odm.ob_jjang.mode == 66, seconds: 10).Tap("start_btn");
            // Read after the start but before the hand is played, so the 30 points have to come
            // with the loss and not with the start.
            var points = odm._My_Gold_JJang_Point;
            if (!PlayHand(game))
            {
                Assert.Equal(points + 30, odm._My_Gold_JJang_Point);
                break;
            }
        }
        var stored = game.Stored(call => (call.Record._My_Gold_JJang, call.Record._My_Gold_JJang_Point));
        Assert.Equal((odm._My_Gold_JJang, odm._My_Gold_JJang_Point), stored);
    }

    /// <summary>
    /// The cases sit on the two prices: 0 tickets wake neither start, 1 wakes the single one, and
    /// 10 wake both.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(10, true, true)]
    public void A_start_pulses_from_the_tickets_it_costs(int tickets, bool one, bool ten)
    {
        using var game = AtMachine(With(tickets));
        var board = Odm(game).ob_jjang.machine_panel;
        Assert.Equal((one, ten), (Pulses(game, board.StartButtons[0]), Pulses(game, board.StartButtons[1])));
    }

    [Fact]
    public void A_lost_game_of_ten_earns_three_hundred_points_on_the_screen_and_the_server()
    {
        using var game = AtMachine(With(tickets: 100));
        var odm = Odm(game);
        for (var played = 1; ; played++)
        {
            // A hundred tickets at ten a game pay for ten games, so the limit matches what the
            // player can afford.
            Assert.True(played <= 10, "Ten games and not one lost.");
            game.WaitUntil(() => game.CanTap("start_btn10") && odm.ob_jjang.mode == 66, seconds: 15);
            var points = odm._My_Gold_JJang_Point;
            game.Tap("start_btn10");
            if (!PlayHand(game))
            {
                Assert.Equal(points + 300, odm._My_Gold_JJang_Point);
                break;
            }
        }
        Assert.Equal(odm._My_Gold_JJang_Point, game.Stored(call => call.Record._My_Gold_JJang_Point));
    }

    [Fact]
    public void A_ten_ticket_win_on_the_cubes_shows_its_card_and_the_cubes_stay_after_coming_back()
    {
        using var game = AtMachine(With(tickets: 10), CubeSeed);
        var odm = Odm(game);
        var cubes = odm._my_Jerun;

        game.Tap("start_btn10").WaitUntil(() => game.CanTap("rock_btn"));
        // The ten tickets are gone as soon as rock is offered, before the hand is decided.
        Assert.Equal("0", game.TextsIn("machine_panel/medal").Single());
        Assert.True(PlayHand(game), "This seed's first game of ten is a win.");
        game.WaitUntil(() => game.TextsIn("result_text") is [not ""], seconds: 15);

        Assert.Equal("큐브 1000만개\n획득", game.TextsIn("result_text").Single());
        Assert.Equal("큐브", odm.ob_jjang.machine_panel.Face.RewardName.Text);
        // A lit lamp is one whose cover is inactive. Index counts from 0 and lamps from 1, so the
        // uncovered item at index 11 becomes lamp 12.
        var lit = odm.ob_jjang.machine_panel.Face.Covers.Index().Where(c => !c.Item.Active).Select(c => c.Index + 1);
        Assert.Equal([12], lit);
        Assert.Equal(cubes + 10_000_000, odm._my_Jerun);
        Assert.True(odm._Ad_Show);

        game.WaitUntil(() => game.CanTap("close_btn"), seconds: 5).Tap("close_btn").Tap("Btn_GoldJJang");
        Assert.Equal("", odm.ob_jjang.machine_panel.ResultText.Text);
        BackInDungeon(game);
        Assert.Equal(cubes + 10_000_000, Odm(game)._my_Jerun);
    }

    [Fact]
    public void Mileage_turns_into_tickets_by_the_hundred_and_keeps_the_rest()
    {
        using var game = AtMachine(With(tickets: 0, points: 250));
        var odm = Odm(game);
        // 250 points hold two full hundreds: 2 tickets come in and 250 - 200 = 50 points stay.
        game.Tap("Btn_GoldJJang_Shop").Tap("Btn_Buy_Point").Wait(0.5);

        Assert.Equal("2개의 황금짱깸뽀를 획득하였습니다.", odm.alarm_parent.Text);
        Assert.Equal(["2", "50"], [.. game.TextsIn("Shop_txt_Medal"), .. game.TextsIn("Shop_txt_Point")]);
        Assert.Equal((2, 50), game.Stored(call => (call.Record._My_Gold_JJang, call.Record._My_Gold_JJang_Point)));

        // The 50 points left do not reach the price, so this tap is refused on the client, and the
        // one request counted below is still the first.
        game.Wait(1).Tap("Btn_Buy_Point");
        Assert.Equal("마일리지 포인트가 100점 이상 있어야 전환이 가능합니다.", odm.alarm_parent.Text);
        Assert.Single(game.Network.SentFor(GoldMedalRequests.BuyPoint));
    }

    /// <summary>
    /// Both sides of the price: 100 points send one request and end as 1 ticket and 0 points, while
    /// 99 send none and stay unchanged on the server.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(99, false)]
    public void Mileage_converts_from_a_hundred_points(int points, bool converted)
    {
        using var game = AtMachine(With(tickets: 0, points: points));
        game.Tap("Btn_GoldJJang_Shop").Tap("Btn_Buy_Point").Wait(0.5);
        Assert.Equal(converted ? 1 : 0, game.Network.SentFor(GoldMedalRequests.BuyPoint).Count);
        Assert.Equal(
            converted ? (1, 0) : (0, points),
            game.Stored(call => (call.Record._My_Gold_JJang, call.Record._My_Gold_JJang_Point))
        );
    }

    [Fact]
    public void A_pack_from_the_store_brings_ten_tickets_and_bits_and_the_third_of_the_day_is_the_last()
    {
        using var game = AtMachine(With(tickets: 0));
        var odm = Odm(game);
        var bits = odm._My_Bitcoin;
        game.Tap("Btn_GoldJJang_Shop");

        game.Tap("Btn_Buy_Pack").Tap("store/ok_btn").Wait(0.5);
        Assert.Equal(Online_Dungeon_Jjang_Scipt.Bought, odm.alarm_parent.Text);
        Assert.Equal((10, bits + 2_000_000), (odm._My_Gold_JJang, odm._My_Bitcoin));
        Assert.Equal("하루 최대 3회 구매 가능 (1 / 3)", game.TextsIn("text_BuyJJangCount").Single());

        // Two more packs reach the daily limit of three, which makes 3 x 10 = 30 tickets and 3 x
        // 2,000,000 = 6,000,000 bits.
        for (var pack = 2; pack <= 3; pack++)
            game.Wait(0.5).Tap("Btn_Buy_Pack").Tap("store/ok_btn").Wait(0.5);
        Assert.Equal("하루 최대 3회 구매 가능 (3 / 3)", game.TextsIn("text_BuyJJangCount").Single());
        Assert.False(game.CanTap("Btn_Buy_Pack"));
        var stored = game.Stored(call =>
            (call.Record._My_Gold_JJang, call.Record._My_Bitcoin, call.Record._BuyJJangCount)
        );
        Assert.Equal((30, bits + 6_000_000, 3), stored);
    }

    [Fact]
    public void The_back_key_closes_the_shop_and_then_stays_in_the_machine()
    {
        using var game = AtMachine(With(tickets: 3));
        var jjang = Odm(game).ob_jjang;
        game.Tap("Btn_GoldJJang_Shop").Back();
        Assert.False(jjang.machine_panel_shop.Active);

        game.Back();
        Assert.True(jjang.machine_panel.Active);
        Assert.Equal("황금짱깸뽀 화면에서는 뒤로가기를 이용하실 수 없습니다.", Odm(game).alarm_parent.Text);

        game.Tap("start_btn");
        Assert.False(game.CanTap("close_btn") || game.CanTap("Btn_GoldJJang_Shop"));
        // Called directly because the button takes no tap during a game: the method has to refuse
        // on its own as well.
        jjang.close_golden_jjang();
        Assert.True(jjang.machine_panel.Active);
        Assert.Equal(Online_Dungeon_Jjang_Scipt.GameRunning, Odm(game).alarm_parent.Text);
    }

    [Fact]
    public void A_failed_game_spends_no_ticket_and_offers_the_starts_again()
    {
        using var game = AtMachine(With(tickets: 3));
        var odm = Odm(game);
        // Three tickets are enough for the client to send the request, so the refusal has to
        // arrive as its answer. The answer must be queued before the tap.
        game.Network.Next(GoldMedalRequests.PlayJJang, Fault.Answer(GoldMedalRequests.NoTicket));

        game.Tap("start_btn").Wait(0.5);

        Assert.Equal(Online_Dungeon_Jjang_Scipt.TicketsShort, odm.alarm_parent.Text);
        Assert.Equal((66, 3), (odm.ob_jjang.mode, odm._My_Gold_JJang));
        Assert.True(game.CanTap("start_btn") && game.CanTap("close_btn"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_reply_loads_what_the_server_booked(bool shop)
    {
        using var game = AtMachine(With(tickets: 10, points: 250));
        var odm = Odm(game);
        if (shop)
        {
            game.Network.Next(GoldMedalRequests.BuyPoint, Fault.LostReply);
            game.Tap("Btn_GoldJJang_Shop").Tap("Btn_Buy_Point");
            game.WaitFor(HTTP_script.NetworkError, 15);
        }
        else
        {
            game.Network.Next(GoldMedalRequests.PlayJJang10, Fault.LostReply);
            // The game gives its reply up after 15 s.
            game.Tap("start_btn10").WaitFor("네트워크 상태가 좋지 않습니다", 16);
        }
        game.Wait(3);

        var stored = game.Stored(call => (call.Record._My_Gold_JJang, call.Record._My_Gold_JJang_Point));
        // Shows that the server did book the request; without this, the comparison below could
        // pass with nothing changed. A played game can end either way, so the client is compared
        // with the record and not with fixed numbers.
        Assert.NotEqual((10, 250), stored);
        Assert.Equal(stored, (odm._My_Gold_JJang, odm._My_Gold_JJang_Point));
        Assert.Equal($"{stored.Item1}", game.TextsIn("machine_panel/medal").Single());
    }

    /// <summary>Where the dungeon counts each prize that it counts at all.</summary>
    private static readonly Dictionary<string, Func<Online_Dungeon_Manager, long>> Counters = new()
    {
        ["ddakji 5"] = odm => odm._DDak_Dor5,
        ["ddakji 4"] = odm => odm._DDak_Dor4,
        ["doll tickets"] = odm => odm.Record._Doll_Pri_Ticket,
        ["sweeps"] = odm => odm.Pattern_DATA.SweepCount,
        ["land resets"] = odm => odm._LandResetCard,
    };

    [Theory]
    [InlineData(1, 1, "ddakji 5", 400)]
    [InlineData(10, 11, "ddakji 4", 8000)]
    [InlineData(10, 4, "doll tickets", 15000)]
    [InlineData(1, 5, "sweeps", 1)]
    [InlineData(10, 5, "sweeps", 10)]
    [InlineData(10, 8, "land resets", 30)]
    public void A_win_adds_its_prize_for_the_size_where_the_dungeon_counts_it(
        int tickets,
        int lamp,
        string counter,
        long added
    )
    {
        using var game = AtMachine(With(tickets: 10));
        var odm = Odm(game);
        var before = Counters.ToDictionary(c => c.Key, c => c.Value(odm));
        var operation = tickets == 1 ? GoldMedalRequests.PlayJJang : GoldMedalRequests.PlayJJang10;
        // The answer is written by the test, for example "1#11" for lamp 11, so the hand is won on
        // the wanted lamp without searching for a seed.
        game.Network.Next(operation, Fault.Answer($"1#{lamp}"));

        game.Tap(tickets == 1 ? "start_btn" : "start_btn10");
        Assert.True(PlayHand(game));
        game.WaitUntil(() => game.TextsIn("result_text") is [not ""], seconds: 15);

        // The named counter must grow by the prize and the others by 0: lamp 5 at ten tickets adds
        // 10 sweeps and leaves the remaining counters where they were.
        foreach (var (name, count) in Counters)
            Assert.Equal(before[name] + (name == counter ? added : 0), count(odm));
        if (lamp == 8)
            Assert.Equal($"{odm._LandResetCard}장", odm.ob_shop.p_Shop_Panel2.txt_LandResetCard.Text);
    }

    /// <summary>
    /// The larger game multiplies a lamp's prize by ten, as lamp 12 shows with 100만 and 1000만. Lamp
    /// 13 has no prize and gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(1, 12, "큐브 100만개\n획득")]
    [InlineData(10, 12, "큐브 1000만개\n획득")]
    [InlineData(10, 4, "인형귀속소환권 15000장\n획득")]
    [InlineData(10, 6, "폐지 10000kg\n획득")]
    [InlineData(1, 5, "석판소탕권 1장\n획득")]
    [InlineData(10, 2, "Z구슬 10개\n획득")]
    [InlineData(1, 13, "")]
    public void The_machine_names_the_prize_for_the_size_of_the_game(int tickets, int lamp, string text)
    {
        var game = tickets == 1 ? GoldMedalGame.One : GoldMedalGame.Ten;
        Assert.Equal(text, Online_Dungeon_Jjang_Scipt.ResultText(game, lamp));
    }
}
