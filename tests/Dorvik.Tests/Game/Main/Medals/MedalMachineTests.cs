/*
 * Checks the medal machine, a game of rock, paper, scissors paid for with medals, from the buttons
 * on the screen to what the server books. The usual path is WithMedals, OpenMachine, a start
 * button and PlayHand, and then a look at the screen, the gamemanager or the requests sent. The
 * lamp that will pay is known once the game has started, before the hand is played, and a won hand
 * runs the light to it and names the prize. The seed settles the draws, so tests that need a
 * certain prize rely on theirs. The last two tests talk to a TestServer with no game on top.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public class MedalMachineTests
{
    /// <summary>
    /// Takes the free medals left but stores those used: with five a day, free: 3 books two as
    /// used. The free count lives in the server's account, the paid one in the player's record and
    /// the auto switch in the device settings, so each is set up in its own place.
    /// </summary>
    private static SamplePlayer WithMedals(int free, long paid, bool auto = false) =>
        Players
            .Mid.Edit(r => r._JJang = paid)
            .OnServer(account => account.Daily<FreeMedalsUsed>().Count = MedalRequests.FreePerDay - free)
            .OnDevice(settings => settings.Set("jjang_auto", auto ? 1 : 0));

    /// <summary>
    /// The same seed and the same taps give the same draws. The wait ends when the loading text is
    /// gone, so that the caller's first tap finds the machine ready. The caller disposes of the
    /// game.
    /// </summary>
    private static TestGame OpenMachine(SamplePlayer player, int seed = 1)
    {
        var game = TestGame.Start(player, seed);
        game.Tap("놀이").Tap("짱깸뽀").WaitUntil(() => !game.Sees("불러오는 중"));
        return game;
    }

    /// <summary>Picks scissors until the machine shows a win or a loss, and tells which; its hand agrees each time.</summary>
    private static bool PlayHand(TestGame game)
    {
        var hands = game.Scene<gamemanager>().MachinePanel.Face.Hands;
        while (true)
        {
            // With no pause after the tap, the next wait watches from the moment of the pick and
            // cannot run past a result that is up briefly, such as a loss, which is cleared after
            // 0.7 s.
            game.WaitUntil(() => game.CanTap("scissors_btn")).Tap("scissors_btn", pause: 0);
            game.WaitUntil(() => game.Sees("승리!") || game.Sees("패배") || game.Sees("비김"));
            // The pick is scissors, so the result tells the machine's hand: a draw means scissors,
            // a win paper and a loss rock.
            var answer =
                game.Sees("비김") ? "scissors"
                : game.Sees("승리!") ? "paper"
                : "rock";
            // Compares whole lists, so a second active hand fails here as much as a wrong one.
            Assert.Equal([answer], hands.Where(hand => hand.Active).Select(hand => hand.Name));
            // A draw goes round again without a new start; the first wait of the loop holds until
            // the hands are offered once more.
            if (!game.Sees("비김"))
                return game.Sees("승리!");
        }
    }

    /// <summary>Open, the machine mutes the main effects and sounds by its own switch; only players without a package are offered one.</summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    public void The_machine_sounds_alone_and_offers_a_package_only_to_a_player_without_one(
        int package,
        int machineMuted,
        bool offered
    )
    {
        var player = WithMedals(5, 0).Edit(r => r.package = package).OnDevice(s => s.Set("effect2", machineMuted));
        using var game = OpenMachine(player);
        var gm = game.Scene<gamemanager>();

        Assert.Equal(offered, game.CanTap("npack_btn"));
        // The main effects are off in both rows, while the machine's own follow the device
        // setting, where 0 means that they sound.
        Assert.Equal((false, machineMuted == 0), (gm.effect.Enabled, gm.effect2.Enabled));
        // Leaving the machine has to give the main effects back, or the rest of the game would
        // stay silent.
        Assert.True(game.Back().Scene<gamemanager>().effect.Enabled);
    }

    /// <remarks>Kind 3 at shrimp level 10 costs 78 to raise; the giants from the bat on count as the plateau.</remarks>
    [Theory]
    [InlineData(new int[0], 1_000_000L)]
    [InlineData(new[] { 22 }, 18_751_250_000_000L)]
    [InlineData(new[] { 3, 22 }, 18_751_328_000_000L)]
    public void The_shrimp_prize_grows_with_what_the_hero_s_pets_cost_to_raise(int[] heroes, long prize)
    {
        // The prize is a million shrimp for each unit of raising cost: adding kind 3 to the giant
        // brings 78 x 1,000,000 = 78,000,000 more. With no hero pets the prize is one million, not
        // zero.
        var player = WithMedals(free: 3, paid: 0)
            .Edit(r =>
            {
                // Clears the sample player's own hero pets, whose cost would otherwise be added to
                // each expected prize.
                Array.Clear(r.m_Pet_Hero);
                foreach (var (slot, kind) in heroes.Index())
                {
                    r.AddPets(kind);
                    // Hero slots are filled from index 1, so the first kind of the row goes to
                    // slot 1 and index 0 stays zero.
                    r.m_Pet_Hero[slot + 1] = kind;
                }
                // Set in all three rows, yet it counts only where kind 3 is among the heroes: the
                // first row still expects the bare million.
                r.m_Pet_Level2[3] = 10;
            });
        using var game = OpenMachine(player);

        game.Tap("start_btn").WaitUntil(() => game.CanTap("scissors_btn"));

        // The client works the prize out and sends it along with the start. Single also holds that
        // one tap asks for one game.
        var sent = Assert.Single(game.Network.SentFor(MedalRequests.Plays[0]));
        Assert.Equal($"{prize}", sent["get_Shrimp"]);
    }

    [Fact]
    public void Ten_medals_take_the_free_ones_first_and_the_light_stops_on_the_prize_that_the_server_booked()
    {
        using var game = OpenMachine(WithMedals(free: 3, paid: 20));
        var gm = game.Scene<gamemanager>();
        var diamonds = gm.ruby;

        game.Tap("start_btn_10").WaitUntil(() => game.CanTap("scissors_btn"));
        // Ten medals take the three free ones and seven of the twenty paid, which leaves 0 and 13.
        Assert.Equal(["0개", "13개"], [.. game.TextsIn("Freemedal_text"), .. game.TextsIn("medal_text")]);
        Assert.True(PlayHand(game));
        // The result text is empty while the light runs, so a single text that is not empty marks
        // the end of the show.
        game.WaitUntil(() => game.TextsIn("result_text") is [not ""]);

        var lamp = gm.roulette_result;
        // The lit lamp is the one whose cover is inactive. Covers count from 0 and lamps from 1,
        // hence the added one.
        var lit = gm.MachinePanel.Covers.Index().Where(cover => !cover.Item.Active).Select(cover => cover.Index + 1);
        Assert.Equal([lamp], lit);
        var prize = MedalPrize.Of(lamp)!;
        Assert.Equal(MedalPrizeKind.Diamonds, prize.Kind); // what this seed draws
        Assert.Equal(13, game.Stored(call => call.Record._JJang));

        // After the restart the diamonds are read afresh, so the sum below holds only if the prize
        // was stored and not merely shown.
        game.Restart(killed: true);
        // A game of ten medals pays its prize eleven times.
        Assert.Equal(diamonds + prize.Amount * 11, game.Scene<gamemanager>().ruby);
    }

    [Fact]
    public void A_pick_after_a_draw_costs_nothing_and_asks_the_server_nothing()
    {
        using var game = OpenMachine(WithMedals(free: 0, paid: 30));
        var gm = game.Scene<gamemanager>();
        // Plays whole games until one ends in a draw. Each start costs one of the thirty paid
        // medals, and the ten seconds leave time for the light of a won game before the start
        // button returns.
        while (true)
        {
            game.WaitUntil(() => game.CanTap("start_btn"), seconds: 10).Tap("start_btn");
            game.WaitUntil(() => game.CanTap("scissors_btn")).Tap("scissors_btn", pause: 0);
            game.WaitUntil(() => game.Sees("승리!") || game.Sees("패배") || game.Sees("비김"));
            if (game.Sees("비김"))
                break;
        }
        // Both counts are taken after the draw, since the games before it have asked and paid as
        // well. Playing on must leave them as they are.
        var (asked, medals) = (game.Network.SentFor(MedalRequests.Plays[0]).Count, gm.medal);

        // The machine's hand stays in its window as the hands are offered again, with no prompt under it.
        game.WaitUntil(() => game.CanTap("scissors_btn"));
        Assert.Contains(gm.MachinePanel.Face.Hands, hand => hand.IsShown);
        Assert.False(gm.MachinePanel.Face.Prompt.IsShown);

        PlayHand(game);

        Assert.Equal((asked, medals), (game.Network.SentFor(MedalRequests.Plays[0]).Count, gm.medal));
    }

    [Fact]
    public void After_a_draw_the_back_key_says_that_the_game_goes_on()
    {
        using var game = OpenMachine(WithMedals(free: 0, paid: 30));
        do
        {
            game.WaitUntil(() => game.CanTap("start_btn"), seconds: 10).Tap("start_btn");
            game.WaitUntil(() => game.CanTap("scissors_btn")).Tap("scissors_btn", pause: 0);
            game.WaitUntil(() => game.Sees("승리!") || game.Sees("패배") || game.Sees("비김"));
        } while (!game.Sees("비김"));

        // Back is pressed two seconds after the draw, so the refusal is tied to the unfinished
        // game and not to the moment in which the result is shown.
        game.Wait(2).Back();
        Assert.True(game.Sees("장껨뽀 진행 중에는 뒤로 갈 수 없습니다"));
        Assert.True(game.Scene<gamemanager>().IsOpen(Mode.MedalMachine));
    }

    [Fact]
    public void A_shrimp_prize_clears_the_quest_task_that_asks_for_one()
    {
        // Puts the quest at task 17, the one that a shrimp prize clears, and takes a seed whose
        // first game of ten medals draws shrimp.
        using var game = OpenMachine(WithMedals(free: 0, paid: 20).Edit(r => r._Mission_Num = 17), seed: 3);
        var gm = game.Scene<gamemanager>();

        game.Tap("start_btn_10").WaitUntil(() => game.CanTap("scissors_btn"));
        Assert.Equal(MedalPrizeKind.Shrimp, MedalPrize.Of(gm.roulette_result)!.Kind); // what this seed draws
        // The draw is known by now, but the task must wait until the hand is won and the prize
        // named.
        Assert.False(gm.Record._Mission_Clear);
        while (!PlayHand(game))
            continue;
        game.WaitUntil(() => game.TextsIn("result_text") is [not ""], seconds: 10);

        Assert.True(gm.Record._Mission_Clear);
    }

    [Fact]
    public void A_game_whose_reply_is_lost_saves_nothing_over_the_prize_that_the_server_booked()
    {
        using var game = OpenMachine(WithMedals(free: 0, paid: 20), seed: 3);
        var before = game.Stored(Prizes);
        // The request reaches the server and is carried out; only the answer goes missing, so the
        // game does not learn what it has won.
        game.Network.Next(MedalRequests.Plays[1], Fault.LostReply);

        game.Tap("start_btn_10").WaitFor("잠시 후 게임 정보를 다시 불러옵니다", 15);
        var booked = game.Stored(Prizes);
        // Without this check the test would also pass if nothing had been booked, as there would
        // be no prize to overwrite.
        Assert.True(booked.Shrimp > before.Shrimp, "This seed's game pays shrimp.");
        // The wait and the restart give the game its chances to save the older values that it
        // still holds.
        game.Wait(5).Restart();

        Assert.Equal(booked, game.Stored(Prizes));

        // Takes the prize amounts together with the paid medals, so one comparison covers both
        // what was won and what was charged.
        static (BigInt Shrimp, BigInt Honey, int Pieces, long Medals) Prizes(Call call) =>
            (call.Record.m_Shrimp, call.Record.Dog_Honey, call.Record.gear3_pcs.Sum(), call.Record._JJang);
    }

    [Fact]
    public void Auto_play_stops_when_the_medals_run_out_and_stays_on()
    {
        using var game = OpenMachine(WithMedals(free: 3, paid: 0, auto: true));

        game.Tap("start_btn");
        // One tap starts the chain and auto goes on alone. The counter keeps the loop from running
        // on without end; the exact number of games is checked by the requests at the end.
        for (var games = 0; !game.Sees("메달이 부족합니다"); games++)
        {
            Assert.True(games <= 3, "Auto went on past the medals.");
            PlayHand(game);
            // A round ends in one of two ways: the hands of the next game, or the message that the
            // medals are gone.
            game.WaitUntil(() => game.CanTap("scissors_btn") || game.Sees("메달이 부족합니다"), seconds: 10);
        }

        var gm = game.Scene<gamemanager>();
        Assert.Equal((true, 0, Mode.MedalMachine), (gm.jjang_auto, gm.medal, game.Run.mode));
        Assert.False(game.CanTap("start_btn"));
        // The start is refused on the client: no game is asked for without the medals to pay for it.
        Assert.Equal(3, game.Network.SentFor(MedalRequests.Plays[0]).Count);
    }

    [Fact]
    public void Auto_switched_off_after_a_win_leaves_the_start_buttons_working()
    {
        using var game = OpenMachine(WithMedals(free: 5, paid: 30, auto: true));

        game.Tap("start_btn");
        // A win is needed here; after a loss auto starts the next game by itself, so it is enough
        // to wait for its hands.
        while (!PlayHand(game))
            game.WaitUntil(() => game.CanTap("scissors_btn"));
        game.Tap("auto_btn", pause: 0).WaitUntil(() => game.CanTap("start_btn_10"), seconds: 10);

        Assert.False(game.Scene<gamemanager>().jjang_auto);
        game.Tap("start_btn_10");
        Assert.Equal(Mode.MedalGame10, game.Run.mode);
    }

    [Fact]
    public void One_medal_takes_a_free_one_first_and_auto_cannot_be_switched_on_while_the_hands_wait()
    {
        using var game = OpenMachine(WithMedals(free: 3, paid: 20));

        game.Tap("start_btn").WaitUntil(() => game.CanTap("scissors_btn"));
        // One of the three free medals is gone and the twenty paid ones are untouched.
        Assert.Equal(["2개", "20개"], [.. game.TextsIn("Freemedal_text"), .. game.TextsIn("medal_text")]);

        game.Tap("auto_btn", pause: 0.2);
        Assert.True(game.Sees("짱깸뽀 진행중에는 켤 수 없습니다"));
        Assert.False(game.Scene<gamemanager>().jjang_auto);
    }

    [Theory]
    // One medal waits 15 s for its reply, longer than a request's usual ten; ten and five hundred give up after 5 s.
    [InlineData("start_btn", 0, 7, false)]
    [InlineData("start_btn", 0, 14, false)]
    [InlineData("start_btn", 0, 16, true)]
    [InlineData("start_btn_10", 1, 6, true)]
    public void A_slow_reply_gives_the_game_up_after_the_patience_of_its_size(
        string start,
        int size,
        double delay,
        bool givenUp
    )
    {
        using var game = OpenMachine(WithMedals(free: 0, paid: 20));
        game.Network.Next(MedalRequests.Plays[size], Fault.Late(delay));

        // Half a second past the delay an accepted reply has arrived, and the patience has run out
        // where it should: 14.5 s is still below 15, while 16.5 s and 6.5 s are beyond 15 and 5.
        game.Tap(start).Wait(delay + 0.5);

        Assert.Equal(givenUp, game.Sees("네트워크 상태가 좋지 않습니다"));
        Assert.Equal(!givenUp, game.CanTap("scissors_btn"));
    }

    [Fact]
    public void A_loss_clears_the_machine_after_0_7_s_and_a_win_2_3_s_after_it_pays()
    {
        using var game = OpenMachine(WithMedals(free: 0, paid: 40));
        var board = game.Scene<gamemanager>().MachinePanel;
        var (timedWin, timedLoss) = (false, false);
        // Plays until one win and one loss have been timed. Further results of a kind already
        // timed just lead to the next game.
        while (!timedWin || !timedLoss)
        {
            game.WaitUntil(() => game.CanTap("start_btn"), seconds: 10).Tap("start_btn");
            var won = PlayHand(game);
            if (won && !timedWin)
            {
                game.WaitUntil(() => game.TextsIn("result_text") is [not ""], seconds: 10);
                // Looks at 2.2 s and again at 2.4 s, on either side of the 2.3 s after which the
                // lamp is covered again.
                game.Wait(2.2);
                Assert.Contains(board.Covers, cover => !cover.Active);
                game.Wait(0.2);
                Assert.All(board.Covers, cover => Assert.True(cover.Active));
                timedWin = true;
            }
            else if (!won && !timedLoss)
            {
                // The loss is likewise looked at on both sides of its 0.7 s, at 0.6 and 0.8.
                game.Wait(0.6);
                Assert.True(board.Face.Lose.Active);
                game.Wait(0.2);
                Assert.False(board.Face.Lose.Active);
                timedLoss = true;
            }
        }
    }

    [Theory]
    // Three laps round the twelve lamps at full length, or one at a third with the speed switch.
    [InlineData(false, 1.0, 48, 3.8, 4.3)]
    [InlineData(true, 0.33, 24, 0.75, 1)]
    public void The_light_runs_its_laps_and_slows_to_the_paying_lamp(
        bool oneLap,
        double speed,
        int steps,
        double notBefore,
        double doneBy
    )
    {
        using var game = OpenMachine(WithMedals(free: 0, paid: 0));
        var face = game.Scene<gamemanager>().MachinePanel.Face;
        var taken = 0;

        // Runs the light on the face directly, with no game and no medals. Its steps are counted
        // by the callback: three laps of 12 and a last run of 12 to lamp 12 make 48, one lap and
        // the last run 24.
        var show = face.LightShow(12, speed, () => oneLap, () => taken++);
        // The show must still run at the first time and be over at the second, which pins its
        // length between the two.
        game.Wait(notBefore);
        Assert.False(show.IsCompleted);
        game.Wait(doneBy - notBefore);

        Assert.True(show.IsCompleted);
        Assert.Equal(steps, taken);
        Assert.Equal([12], face.Covers.Index().Where(cover => !cover.Item.Active).Select(cover => cover.Index + 1));
    }

    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(9, new[] { "start_btn" })]
    [InlineData(10, new[] { "start_btn", "start_btn_10" })]
    [InlineData(500, new[] { "start_btn", "start_btn_10", "start_btn_500" })]
    public void The_medals_decide_which_starts_are_offered(int paid, string[] offered)
    {
        using var game = OpenMachine(WithMedals(free: 0, paid: paid));

        // The filter keeps the order of the three names, so the rows list theirs from the smallest
        // game to the largest.
        Assert.Equal(offered, new[] { "start_btn", "start_btn_10", "start_btn_500" }.Where(game.CanTap));
    }

    [Theory]
    // At full pace the three laps and the last run take more than 3 s; the fourth Drag run takes a third of that.
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void The_fourth_drag_run_runs_all_three_laps_of_the_light_at_a_third_of_their_pace(int drag, bool quick)
    {
        using var game = OpenMachine(WithMedals(free: 0, paid: 20));
        var gm = game.Scene<gamemanager>();
        var won = false;
        while (!won)
        {
            // Each game is started outside a Drag run, and the row's value is set once the hands
            // are offered, so the two rows part only from the hand on.
            game.Run.drag = 0;
            game.WaitUntil(() => game.CanTap("start_btn"), seconds: 10).Tap("start_btn");
            game.WaitUntil(() => game.CanTap("scissors_btn"));
            game.Run.drag = drag;
            won = PlayHand(game);
        }

        // The light passes the first lamp on each of its three laps and on its last run.
        var (firstLamp, passes, lit) = (gm.MachinePanel.Covers[0], 0, false);
        // Measured on the game's own clock, which the waits move on, and not by the time that the
        // test itself takes.
        var start = game.Clock.GetUtcNow();
        game.WaitUntil(
            () =>
            {
                // Counts the moments at which the lamp goes on. The condition is asked many times
                // while it stays lit, and lit keeps those from counting again.
                passes += !firstLamp.Active && !lit ? 1 : 0;
                lit = !firstLamp.Active;
                return game.TextsIn("result_text") is [not ""];
            },
            seconds: 10
        );

        Assert.Equal(4, passes);
        Assert.Equal(quick, (game.Clock.GetUtcNow() - start).TotalSeconds < 2.8);
        Assert.False(gm.m_JJang_Makjang);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_drag_run_refuses_the_five_hundred_medal_game(int drag, bool starts)
    {
        // Six hundred medals are enough for the large game, so a refusal can come from the Drag
        // run alone.
        using var game = OpenMachine(WithMedals(free: 0, paid: 600));
        game.Run.drag = drag;

        game.Tap("start_btn_500", pause: 0.2);

        Assert.Equal(starts ? 1 : 0, game.Network.SentFor(MedalRequests.Plays[2]).Count);
        Assert.Equal(starts ? Mode.MedalGame500 : Mode.MedalMachine, game.Run.mode);
        Assert.Equal(!starts, game.Sees("용림픽 모드에서는 사용하실 수 없습니다."));
    }

    [Theory]
    [InlineData(2, 12, 1_000_000, "2000만마리의\n새우 획득")]
    [InlineData(3, 12, 1_000_000, "12억마리의\n새우 획득")]
    [InlineData(3, 8, 0, "개꿀 150억개 획득")]
    [InlineData(1, 8, 0, "개꿀 2500만개 획득")]
    [InlineData(2, 8, 0, "개꿀 2억7500만개 획득")]
    [InlineData(2, 6, 0, "다이아 22000개\n획득")]
    [InlineData(3, 6, 0, "다이아 120만개\n획득")]
    [InlineData(1, 11, 0, "기본공격력\n증가 유물 획득")]
    [InlineData(3, 1, 0, "치명타공격력\n증가 유물 획득 x600")]
    [InlineData(2, 5, 0, "랜덤박스 11개\n획득")]
    [InlineData(1, 13, 0, "")]
    public void The_machine_names_the_prize_for_the_size_of_the_game(int size, int lamp, long shrimp, string text)
    {
        // Rows count sizes from 1 and the list from 0. Most prizes are paid 11 or 600 times by the
        // two larger games, as with 25,000,000 honey becoming 275,000,000 and 15,000,000,000, but
        // shrimp 20 and 1,200 times. Lamp 13 is past the last one and gives an empty text.
        Assert.Equal(text, gamemanager.roulette_result_connect(MedalGame.All[size - 1], lamp, shrimp));
    }

    /// <summary>
    /// Stands in the order of the printed odds and is joined with the percents by index, so both
    /// must keep the same order and length.
    /// </summary>
    private static readonly string[] OddsPrizes =
    [
        "다이아 500개",
        "다이아 1000개",
        "다이아 2000개",
        "부시맨의 콜라",
        "달토끼의 간",
        "고음 비타민",
        "도깨비 빤쓰",
        "크리스탈 해골",
        "백년 산삼 진액",
        "새우",
        "개꿀",
        "랜덤상자",
    ];

    [Theory]
    [InlineData(false, new[] { "15", "3.5", "2.5", "2.5", "2.5", "2.5", "9", "9", "2.5", "40", "7", "4" })]
    [InlineData(
        true,
        new[] { "13.89", "2.78", "1.85", "1.85", "1.90", "1.85", "6.31", "6.30", "1.85", "37.03", "5", "2.37" }
    )]
    public void The_odds_list_every_prize_in_its_order_with_the_chance_of_the_game_that_is_played(
        bool drag,
        string[] percents
    )
    {
        var lines = gamemanager.JJangOdds(drag).Split('\n');

        Assert.Equal("보상 확률", lines[0]);
        Assert.Equal([.. OddsPrizes.Select((prize, i) => $"{i + 1}. {prize} {percents[i]}%")], lines[1..13]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_help_opens_on_the_rules_and_its_odds_tab_shows_the_odds_of_the_run(int drag)
    {
        using var game = OpenMachine(WithMedals(free: 1, paid: 0));
        var board = game.Scene<gamemanager>().MachinePanel;
        // Set after the machine has opened, so the odds must follow the run as it is when the tab
        // is tapped.
        game.Run.drag = drag;
        Assert.StartsWith("1. 짱깸뽀 무료티켓은", board.HelpText.Text);
        Assert.Equal(0, board.HelpTabs.Selected);

        game.Tap("확률");
        Assert.Equal(gamemanager.JJangOdds(drag > 0), board.HelpText.Text);
        Assert.Equal(1, board.HelpTabs.Selected);

        game.Tap("규칙");
        Assert.StartsWith("1. 짱깸뽀 무료티켓은", board.HelpText.Text);
        Assert.Equal(0, board.HelpTabs.Selected);
    }

    [Fact]
    public void The_server_spends_free_medals_first_refuses_a_game_it_cannot_charge_and_gives_five_a_day()
    {
        using var server = new TestServer();
        var player = server.Join();
        player.Edit(call => call.Record._JJang = 7);
        var play10 = MedalRequests.Plays[1].With(1_000_000, false);

        // The second number is the lamp, 1 to 12. The game takes the day's five free medals and
        // five of the seven paid, which leaves the 0#2 below, free before paid.
        Assert.Matches("^[12]#([1-9]|1[0-2])$", player.Send(play10));
        Assert.Equal("0#2", player.Send(MedalRequests.GetMyJJang.With()));
        // Two medals cannot pay for ten: the game is refused whole and the balance stays as it
        // was.
        Assert.Equal(MedalRequests.NoTicket, player.Send(play10));
        Assert.Equal("0#2", player.Send(MedalRequests.GetMyJJang.With()));
        // The season counts medals, not games: the one game played adds ten and the refused one
        // nothing.
        Assert.Equal(10, player.Stored(call => call.Record.Season.m_Season_Misson_Today_JJangCount));

        server.Clock.PassMidnight();
        Assert.Equal("5#2", player.Send(MedalRequests.GetMyJJang.With()));

        // Those given by the free-reward board are kept past midnight, behind the day's own.
        player.Edit(call => MedalScript.GiveFreeMedals(call, 1000));
        // Takes the day's five and five of the thousand given. The 995 left and the five of the
        // new day make 1000.
        player.Send(play10);
        server.Clock.PassMidnight();
        Assert.Equal("1000#2", player.Send(MedalRequests.GetMyJJang.With()));
    }

    [Fact]
    public void A_full_artifact_is_paid_as_another()
    {
        using var server = new TestServer();
        var player = server.Join();
        player.Edit(call =>
        {
            // Pays for all 300 draws below, so each reply carries a lamp.
            call.Record._JJang = 300;
            call.Record.gear3_lv[6] = 900;
            call.Record.gear3_lv[8] = 1000;
        });

        // The requests are sent as the assertion walks the sequence. An artifact's index is one
        // below its lamp, so the full ones at 6 and 8 belong to lamps 7 and 9, and 300 draws leave
        // little room for missing them by luck.
        var lamps = Enumerable
            .Range(0, 300)
            .Select(_ => int.Parse(player.Send(MedalRequests.Plays[0].With(1_000_000, true)).Split('#')[1]));

        Assert.DoesNotContain(lamps, lamp => lamp is 7 or 9);
    }
}
