/*
 * Plays the yut board by button taps and compares what the labels show, what the scene holds and
 * what the server has stored. A test builds its player with With, opens the board with OnBoard and
 * moves the horse with Throw, which picks the steps through the admin buttons. Those need the
 * player's id in the privileged list, so the test of random throws opens the board by itself.
 * Replies that must fail are set with Network.Next before the tap that sends the request.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The yut board played as a person does, against the real server; the throws are forced as a privileged player's.</summary>
public sealed class YutBoardTests
{
    /// <summary>
    /// Sets the goods the board spends, so that counts and prices in a test are exact; cubes and
    /// bits left out become zero and do not keep the sample player's amounts.
    /// </summary>
    private static SamplePlayer With(int tickets, long cubes = 0, long bits = 0) =>
        Players.Mid.Edit(r => (r._Yut_Ticket, r._Cube, r._My_Bitcoin) = (tickets, cubes, bits));

    private static TestGame OnBoard(SamplePlayer player, TestServer? server = null)
    {
        // The player's own gid goes into the privileged list before Btn_Yut opens the board, so
        // that Throw can tap the Btn_Admin buttons.
        var game = TestGame.StartIn("OnlineDungeon", player, server: server).Tap("입장").Wait(1);
        game.Run.Settings.YutPrivilegedIds = [game.Run.gid];
        return game.Tap("Btn_Yut");
    }

    private static Yut_Manager Yut(TestGame game) => game.Scene<Online_Dungeon_Manager>().YUT;

    /// <summary>Forces the next throw and plays it: from the start panel, or with Go on the choice.</summary>
    private static TestGame Throw(TestGame game, int steps, string button = "Btn_Start") =>
        game.Tap($"Btn_Admin{steps}").Tap(button).Wait(2 + 0.4 * steps + 1.5);

    private static long Cubes(TestGame game) => game.Stored(call => call.Record._Cube);

    [Fact]
    public void A_stop_on_a_cube_square_pays_its_prize_at_the_bet_and_the_cubes_stay_after_coming_back()
    {
        using var game = OnBoard(With(10));
        var before = Cubes(game);
        // The second bet costs ten tickets and pays tenfold: square 6 holds 30000 cubes at the
        // plain bet, so 300000 here.
        game.Tap("Btn_Check2");
        Assert.True(game.Sees("큐브\n300000개"));
        Throw(game, 5);
        // The whole bet is taken at the first throw. Go still works below with the count at 0, so
        // a further throw of the same game costs no ticket.
        Assert.Equal(0, game.Stored(call => call.Record._Yut_Ticket));
        Assert.Equal("0", Yut(game).Yut_Board.txt_Ticket.Text);
        Assert.Equal(5, Yut(game).NowPos);
        Assert.True(Yut(game).Go_Stop_Board.Active);

        Throw(game, 1, "Btn_Go");
        Assert.Equal(6, Yut(game).NowPos);
        Assert.Equal("큐브\n300000개", Yut(game).Yut_Board.GoStopText.Text);

        game.Tap("Btn_Stop").Wait(0.5);
        Assert.True(Yut(game).Yut_Result_Panel.Active);
        Assert.Equal("큐브 300000개", Yut(game).Yut_Board.ResultText.Text);
        Assert.Equal(before + 300_000, Cubes(game));
        Assert.Equal(before + 300_000, game.Scene<Online_Dungeon_Manager>()._my_Jerun);

        game.Tap("Btn_Result_OK").Wait(1);
        Assert.True(Yut(game).Start_Board.Active);
        Assert.Equal(0, Yut(game).NowPos);
        // After a restart the scene has to load its count afresh, which shows that the prize was
        // stored and not merely added on screen.
        game.Restart().Tap("입장").Wait(1);
        Assert.Equal(before + 300_000, game.Scene<Online_Dungeon_Manager>()._my_Jerun);
    }

    [Fact]
    public void The_board_shows_every_square_s_prize_in_the_order_of_its_rows_on_screen()
    {
        using var game = OnBoard(With(0));
        // Half a row of the board a line, in screen order.
        // csharpier-ignore
        string[] prizes =
        [
            "새우 10경", "울트라 1000만", "새우 30경", "울트라 5000만", "미르테곤 1개",
            "큐브 30000개", "인형소환권 30개", "용딱지 4성 20개", "미르테곤 2개", "미르테곤 1개",
            "미르테곤 1개", "미르테곤 8개", "울트라 3억", "인형소환권 200개", "새우 1000경",
            "미르테곤 1개", "인형소환권 50개", "미르테곤 5개", "용딱지 5성 50개", "큐브 100000개",
            "미르테곤 10개", "큐브 300000개", "용딱지 4성 60개", "미르테곤 12개", "미르테곤 2개",
            "미르테곤 15개", "미르테곤 20개", "윷놀이 티켓 3개", "미르테곤 25개", "미르테곤 2개",
            "미르테곤 3개", "미르테곤 120개", "미르테곤 110개", "미르테곤 100개", "미르테곤 90개",
            "미르테곤 3개", "미르테곤 80개", "윷놀이 티켓 5개", "미르테곤 50개", "미르테곤 30개",
        ];
        // TextOf takes a place on screen, not a square of the walk: square 13 is at place 18.
        // Comparing the whole sequence also fails if Squares is not 40.
        var board = Yut(game).Yut_Board;
        Assert.Equal(
            prizes,
            Enumerable.Range(1, YutBoard.Squares).Select(screen => board.TextOf(screen).Text.Replace("\n", " "))
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_plain_face_moves_the_horse_a_square_and_four_x_faces_move_it_five(int seed)
    {
        using var game = TestGame.StartIn("OnlineDungeon", With(1), seed: seed).Tap("입장").Wait(1).Tap("Btn_Yut");
        game.Tap("Btn_Start").Wait(1.2);
        // The forced throws are a privileged player's alone.
        Assert.False(Yut(game).Yut_Board.Admin.Active);
        // The faces are read while the throw is still on show, and the horse then gets four more
        // seconds to arrive. Three plain faces mean 3 squares; none means 5, not 0.
        var plain = Yut(game).Sticks.Count(stick => !stick.ShowsMo);
        game.Wait(4);
        Assert.Equal(plain == 0 ? 5 : plain, Yut(game).NowPos);
    }

    /// <summary>
    /// Rows are ten squares long and the second runs backwards. From 8, five steps reach 13, the
    /// third square of that row, at place 18. From 19, two steps reach 21, where the third row runs
    /// forwards again and place and square agree.
    /// </summary>
    [Theory]
    [InlineData(8, 5, 13, 18)]
    [InlineData(0, 3, 3, 3)]
    [InlineData(19, 2, 21, 21)]
    public void A_throw_past_a_rows_end_drops_a_row_and_goes_on_the_other_way(int from, int steps, int to, int screen)
    {
        Assert.Equal(screen, YutBoard.ChangeNum(to));
        using var game = OnBoard(With(1));
        // Walk to the starting square in throws that end on no square that ends the game.
        var left = from;
        var button = "Btn_Start";
        while (left > 0)
        {
            var step = Math.Min(left, 5);
            // The horse stands on from - left, so this asks about the square the throw would
            // reach. For 19 the walk is 5, 9, 14, 19: the second throw is cut from 5 to 4 because
            // square 10 ends the game.
            if (YutBoard.EndsAt(from - left + step))
                step--;
            Throw(game, step, button);
            button = "Btn_Go";
            left -= step;
        }
        Throw(game, steps, button);
        Assert.Equal(to, Yut(game).NowPos);
        Assert.Equal(YutWindow.SquareAt(screen), Yut(game).s_Horse.Position);
    }

    /// <summary>
    /// The throws add up to the square and meet an ending only with the last one: 5, 4, 5, 1 goes
    /// by 5, 9 and 14 to 15, stepping over 10.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 5, 5 })]
    [InlineData(15, new[] { 5, 4, 5, 1 })]
    public void A_square_that_ends_the_game_pays_its_relic_at_once(int square, int[] throws)
    {
        using var game = OnBoard(With(10));
        var before = game.Stored(call => call.Record._BeadArt_Count[19]);
        game.Tap("Btn_Check2");
        foreach (var (i, steps) in throws.Index())
            Throw(game, steps, i == 0 ? "Btn_Start" : "Btn_Go");
        // No Stop is tapped, because landing alone must bring the result. The prize of 1 at the
        // tenfold bet makes 10.
        game.Wait(2.5);
        Assert.Equal(square, Yut(game).NowPos);
        Assert.True(Yut(game).Yut_Result_Panel.Active);
        Assert.Equal("onlinedungeon/dt19", Yut(game).Yut_Board.ResultPicture.Picture);
        Assert.Equal("미르테곤 10개", Yut(game).Yut_Board.ResultText.Text);
        Assert.Equal(before + 10, game.Stored(call => call.Record._BeadArt_Count[19]));
        Assert.Equal(before + 10, game.Scene<Online_Dungeon_Manager>().ob_art._BeadArt_Count[19]);
    }

    [Fact]
    public void With_too_few_tickets_the_start_is_refused_and_the_start_panel_comes_back()
    {
        using var game = OnBoard(With(0));
        game.Tap("Btn_Start").Wait(0.5);
        Assert.True(game.Sees(Yut_Manager.NoTickets));
        // The refusal must leave the panel and the side buttons usable, or the player could
        // neither buy a ticket nor leave.
        Assert.True(Yut(game).Start_Board.Active);
        Assert.True(Yut(game).Btn_Exit.Active && Yut(game).Btn_Shop.Active && Yut(game).Btn_Help.Active);
    }

    [Fact]
    public void Under_maintenance_the_start_brings_back_only_the_exit()
    {
        using var game = OnBoard(With(10));
        game.Network.Next(YutRequests.StartYut, Fault.Answer(YutRequests.Fix));
        game.Tap("Btn_Start").Wait(0.5);
        Assert.True(game.Sees(Yut_Manager.Maintenance));
        var yut = Yut(game);
        Assert.Equal(
            (true, false, false, false),
            (yut.Btn_Exit.Active, yut.Start_Board.Active, yut.Btn_Shop.Active, yut.Btn_Help.Active)
        );
        Assert.Equal(10, yut._Yut_Ticket);
    }

    [Fact]
    public void The_shop_sells_a_ticket_for_cubes_and_bit_coins_and_refuses_when_either_is_short()
    {
        // Exactly the price of one ticket, 10000 of each, so the first purchase leaves both at
        // zero and the second has nothing to pay with.
        using var game = OnBoard(With(0, cubes: 10_000, bits: 10_000));
        game.Tap("Btn_Shop").Tap("Btn_Shop1").Wait(0.5);
        Assert.True(game.Sees(Yut_Manager.Bought));
        var odm = game.Scene<Online_Dungeon_Manager>();
        Assert.Equal((1, 0L, 0L), (odm.Record._Yut_Ticket, odm._my_Jerun, odm._My_Bitcoin));
        Assert.Equal(
            (1, 0L, 0L),
            game.Stored(call => (call.Record._Yut_Ticket, call.Record._Cube, call.Record._My_Bitcoin))
        );
        Assert.Equal("1", Yut(game).Yut_Board.txt_Yut_Ticket.Text);

        game.Wait(0.5).Tap("Btn_Shop1").Wait(0.5);
        Assert.True(game.Sees(Yut_Manager.TooFewGoods));
        Assert.Equal(1, odm.Record._Yut_Ticket);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("ERROR")]
    public void A_failed_start_brings_the_start_panel_back_and_the_back_key_closes_the_board(string? refusal)
    {
        using var game = OnBoard(With(10));
        // Null stands for a lost connection and a text for the server's refusal. The messages
        // differ, but both must leave the tickets untaken and the start panel back.
        game.Network.Next(YutRequests.StartYut, refusal is null ? Fault.NoConnection : Fault.Answer(refusal));
        game.Tap("Btn_Start").Wait(0.5);
        Assert.True(game.Sees(refusal is null ? HTTP_script.NetworkError : Yut_Manager.ServerError + refusal));
        Assert.Equal(10, Yut(game)._Yut_Ticket);
        Assert.True(Yut(game).Start_Board.Active);
        Assert.True(Yut(game).Btn_Exit.Active && Yut(game).Btn_Shop.Active && Yut(game).Btn_Help.Active);
        game.Back().Wait(0.5);
        Assert.False(Yut(game).IsOpen);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("ERROR")]
    public void A_failed_or_refused_end_on_a_square_that_ends_the_game_is_offered_again_and_pays_once(string? refusal)
    {
        using var game = OnBoard(With(10));
        var before = game.Stored(call => call.Record._BeadArt_Count[19]);
        // Set before the throws, because the end request goes out by itself when the horse lands
        // on 10. It spoils one answer, so the Stop below gets through.
        game.Network.Next(YutRequests.EndYut, refusal is null ? Fault.NoConnection : Fault.Answer(refusal));
        Throw(game, 5).Tap("Btn_Admin5").Tap("Btn_Go");
        game.WaitFor(refusal is null ? HTTP_script.NetworkError : Yut_Manager.UnknownError + refusal, 8);
        Assert.Equal(10, Yut(game).NowPos);
        Assert.False(Yut(game).Yut_Result_Panel.Active);
        // The choice comes back with Stop alone: the game may not go on from this square, yet its
        // prize must stay within reach.
        Assert.True(Yut(game).Go_Stop_Board.Active);
        Assert.False(Yut(game).Yut_Board.Btn_Go.Active);
        Assert.True(Yut(game).Btn_Exit.Active);

        game.Tap("Btn_Stop").Wait(0.5);
        Assert.True(Yut(game).Yut_Result_Panel.Active);
        // One relic at the plain bet; a growth of 2 would mean that the failed attempt had paid as
        // well.
        Assert.Equal(before + 1, game.Stored(call => call.Record._BeadArt_Count[19]));
        Assert.Equal(before + 1, game.Scene<Online_Dungeon_Manager>().ob_art._BeadArt_Count[19]);
    }

    [Fact]
    public void The_goal_sends_the_last_place_and_shows_and_counts_the_servers_amount()
    {
        using var game = OnBoard(With(10));
        var before = game.Scene<Online_Dungeon_Manager>().ob_art._BeadArt_Count[19];
        var yut = Yut(game);
        // Walk up to square 39 without stopping on a square that ends the game.
        int[] throws = [5, 4, 5, 5, 4, 5, 5, 4, 2];
        var button = "Btn_Start";
        foreach (var steps in throws)
        {
            Throw(game, steps, button);
            button = "Btn_Go";
        }
        // The running sum is 5, 9, 14, 19, 23, 28, 33, 37, 39, which steps over squares 10 and 15.
        Assert.Equal(39, yut.NowPos);
        Throw(game, 5, button).Wait(1);
        // The position is not cut at the goal: 39 + 5 stays 44, and that is the number sent.
        Assert.Equal(44, yut.NowPos);
        // Single also shows that the nine throws before sent no end request.
        var sent = game.Network.SentFor(YutRequests.EndYut).Single();
        Assert.Equal("44", sent["Pos"]);
        Assert.All([sent["Rand1"], sent["Rand2"]], rand => Assert.InRange(int.Parse(rand), 1, YutRequests.MostRand));
        Assert.True(yut.Yut_Result_Panel.Active);
        // The text is a name, a space and the amount, so its second word without the counter 개 is
        // the number. Both counts must then have grown by exactly what was shown.
        var amount = long.Parse(yut.Yut_Board.ResultText.Text.Split(' ')[1].TrimEnd('개'));
        Assert.InRange(amount, YutBoard.GoalLeast, YutBoard.GoalMost);
        Assert.Equal(before + amount, game.Stored(call => call.Record._BeadArt_Count[19]));
        Assert.Equal(before + amount, game.Scene<Online_Dungeon_Manager>().ob_art._BeadArt_Count[19]);
    }
}
