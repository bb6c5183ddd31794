/*
 * Drives the Tong minigame through its buttons and checks what the scene shows and what the server
 * has stored. Each test starts its own game, either straight in the scene or from the main scene
 * when the way in or a restart matters. A start button opens a play, double taps on holes push it
 * on, and the play ends with its reward taken or with a restart after a failure. Outcomes are not
 * left to chance where they matter: the next reply is queued before the tap that sends the
 * request, and the server's book is edited to agree with it.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class TongSceneTests
{
    /// <summary>
    /// Both values are set on the record before the game starts: the cubes decide which start
    /// buttons light, and TongReset is the number of tickets for setting the count back.
    /// </summary>
    private static SamplePlayer Holding(long cubes, int resets = 0) =>
        Players.Mid.Edit(r => (r._Cube, r.TongReset) = (cubes, resets));

    private static TestGame InScene(SamplePlayer player, int seed = 1)
    {
        var game = TestGame.StartIn(TongManager.SceneName, player, seed: seed);
        game.Wait(1);
        return game;
    }

    /// <summary>
    /// The scene change is waited for by name, up to 30, and then one more step is given so that
    /// the board can be read. It is used again after a restart, which leaves the player outside the
    /// minigame.
    /// </summary>
    private static void EnterFromMain(TestGame game)
    {
        game.Tap("roulette_btn").Tap("미니게임");
        game.WaitUntil(() => game.Run.SceneName == TongManager.SceneName, 30).Wait(1);
    }

    /// <summary>
    /// The scene is looked up at each call, so the prices come from the board now standing even
    /// after a restart or a return.
    /// </summary>
    private static string[] Prices(TestGame game) =>
        [.. game.Scene<TongManager>().Board.PlayBtn.Select(button => button.Price.Text)];

    /// <summary>A push that the server answers with the word given, booked on the server as it tells.</summary>
    private static void Push(TestGame game, int hole, string outcome)
    {
        // The answer has to be queued before the taps, because it meets the next SetPush request.
        // It only supplies the reply, so the edit below books the same outcome in TongBook;
        // otherwise later requests would find a server that disagrees with the screen. A play must
        // already be running, or Play is null.
        game.Network.Next(TongRequests.SetPush, Fault.Answer(outcome));
        game.Edit(call =>
        {
            var play = call.State<TongBook>().Play!;
            if (outcome == TongRequests.Success)
                play.Successes++;
            else
                play.Failed = true;
        });
        game.Tap($"KnifeTouch{hole}").Tap($"KnifeTouch{hole}").Wait(1);
    }

    /// <summary>
    /// The comparison is strict. With 9000 cubes the ten-play button, priced 9000, stays dark, and
    /// with 9001 it lights; for the same reason even the free play stays dark at 0 cubes.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(9_000, true, false)]
    [InlineData(9_001, true, true)]
    public void A_start_button_lights_only_when_its_price_is_below_the_cubes(long cubes, bool one, bool ten)
    {
        using var game = InScene(Holding(cubes));
        Assert.Equal(["0개", "9000개", "8만 7000개"], Prices(game));
        var buttons = game.Scene<TongManager>().Board.PlayBtn;
        Assert.Equal((one, ten), (buttons[0].Shade == TongManager.PlayLit, buttons[1].Shade == TongManager.PlayLit));
    }

    [Fact]
    public void A_one_play_success_pays_twenty_cards_that_stay_after_a_restart()
    {
        using var game = TestGame.Start(Holding(100_000));
        EnterFromMain(game);
        Assert.Equal(["0개", "9000개", "8만 7000개"], Prices(game));
        Assert.True(game.Sees("현재 누적 횟수 : 0회"));

        game.Tap("PlayBtn1").Wait(0.5);
        // While a play runs, the start buttons are all grey, whatever the cubes would allow.
        Assert.All(game.Scene<TongManager>().Board.PlayBtn, button => Assert.Equal(TongManager.Grey, button.Shade));
        // This first push uses the server's own answer, not a queued one, so the cards are really
        // booked and can be found again after the restart.
        game.Tap("KnifeTouch4").Tap("KnifeTouch4").Wait(1);

        Assert.True(game.Sees("현재 누적 카드\n20장"));
        Assert.True(game.Sees("(성공 시 +5장)"));
        game.Tap("Get_Btn").Wait(0.5);
        var shown = game.Scene<TongManager>().RewardPanel.Counts.Where(count => count.IsShown).ToList();
        // How the twenty cards spread over the kinds is left open; only the sum is fixed. Each
        // shown count reads like "x3", so the x is cut off before parsing.
        Assert.Equal(20, shown.Sum(count => int.Parse(count.Text.TrimStart('x'))));
        Assert.DoesNotContain("x0", shown.Select(count => count.Text)); // a kind that fell no card is not shown

        game.Tap("reward_ok").Wait(1);
        var gm = game.Scene<TongManager>();
        Assert.Equal(0, gm.Board.Dor.Position.Y);
        Assert.True(game.Sees("현재 누적 횟수 : 1회"));
        game.Restart();
        game.CloseEventWindow();
        EnterFromMain(game);
        // The restarted game holds nothing from the earlier scene, so these twenty cards can only
        // have come from what the server kept.
        Assert.Equal(20, game.Scene<TongManager>().My_Card.Card.Sum());
    }

    /// <summary>
    /// The one-play steps are multiplied by ten: 20 cards for the first success become 200, and the
    /// next step of 5 becomes 50. The price of 9000 leaves 91,000 of the 100,000 cubes.
    /// </summary>
    [Fact]
    public void Ten_plays_multiply_the_ladder_and_a_failure_refuses_the_reward_but_lets_the_player_leave()
    {
        using var game = InScene(Holding(100_000));
        game.Tap("PlayBtn2").Wait(0.5);
        Assert.Equal(GameUtil.num_show(100_000 - 9_000), game.Scene<TongManager>().Board.MyCubeAmount_Text.Text);
        Push(game, 1, TongRequests.Success);

        Assert.True(game.Sees("현재 누적 카드\n200장"));
        Assert.True(game.Sees("(성공 시 +50장)"));
        game.Tap("GoMain_Btn");
        Assert.True(game.Sees(TongManager.InPlay));

        // Cards were gathered by the first push, so the reward is refused with NotNow. A play that
        // fails on its first push gets NothingGathered instead, as a later test shows.
        Push(game, 2, TongRequests.Fail);
        Assert.True(game.Sees("Fail"));
        game.Tap("Get_Btn");
        Assert.True(game.Sees(TongManager.NotNow));
        game.Tap("GoMain_Btn").WaitUntil(() => game.Run.SceneName == "main", 30);
    }

    /// <summary>
    /// The announced step and the total must agree: 229 cards stand after eight successes, and 229
    /// + 252 = 481 after the ninth. With no tenth step to announce, the next-reward text is empty.
    /// </summary>
    [Fact]
    public void After_the_eighth_success_the_line_announces_252_and_the_ninth_locks_every_hole()
    {
        // No cubes are needed, since the first play costs 0; its button is dark at this amount but
        // still starts the play.
        using var game = InScene(Holding(0));
        game.Tap("PlayBtn1").Wait(0.5);
        for (var hole = 1; hole <= 8; hole++)
            Push(game, hole, TongRequests.Success);

        Assert.True(game.Sees("(성공 시 +252장)"));
        Push(game, 9, TongRequests.Success);
        Assert.True(game.Sees(TongManager.TakeReward));
        Assert.True(game.Sees("현재 누적 카드\n481장"));
        Assert.Equal("", game.Scene<TongManager>().Board.PlayNextRewardAmountText.Text);
        Assert.All(game.Scene<TongManager>().Board.KnifeTouch, hole => Assert.False(hole.Interactable));
    }

    /// <summary>
    /// A play counts as running after a failure too, until it is restarted, so both outcomes are
    /// tried. Only the words differ for a start button: NotOver while the play can go on,
    /// PressRestart once it has failed.
    /// </summary>
    [Theory]
    [InlineData(TongRequests.Success, "ReStart_Btn", TongManager.InPlay)]
    [InlineData(TongRequests.Success, "PlayBtn1", TongManager.NotOver)]
    [InlineData(TongRequests.Fail, "PlayBtn1", TongManager.PressRestart)]
    [InlineData(TongRequests.Success, "TotalCountInit_Btn", TongManager.InPlay)]
    [InlineData(TongRequests.Fail, "TotalCountInit_Btn", TongManager.InPlay)]
    [InlineData(TongRequests.Success, "Shop_Btn", TongManager.InPlay)]
    [InlineData(TongRequests.Fail, "Shop_Btn", TongManager.InPlay)]
    public void A_running_play_refuses_what_would_leave_or_change_it(string outcome, string button, string told)
    {
        using var game = InScene(Holding(100_000));
        var gm = game.Scene<TongManager>();
        game.Tap("PlayBtn1").Wait(0.5);
        Push(game, 1, outcome);
        game.Wait(4.5);

        game.Tap(button).Wait(0.3);
        Assert.True(game.Sees(told));
        Assert.False(gm.InitWindow.Active || gm.Shop.Active);
        Assert.True(gm.IsPlay);
        // The one hole pushed is still remembered, so the refused button has not quietly begun a
        // new play.
        Assert.Single(gm.TongTouchNum);
    }

    /// <summary>
    /// The ten-play start brings the count above zero, which a reset needs. The single ticket is
    /// spent on it, the next try is refused because the count is 0, and after one more play it is
    /// refused because no ticket is left.
    /// </summary>
    [Fact]
    public void A_ticket_resets_the_count_once_and_a_confirmed_pack_alone_is_granted()
    {
        using var game = InScene(Holding(100_000, resets: 1));
        game.Tap("PlayBtn2").Wait(0.5);
        Push(game, 1, TongRequests.Fail);
        game.Tap("ReStart_Btn").Wait(1);

        game.Tap("TotalCountInit_Btn").Tap("InitWindow/ok_btn").Wait(0.5);
        Assert.True(game.Sees(TongManager.CountReset));
        Assert.Equal("0", game.Scene<TongManager>().Board.My_ResetText.Text);
        Assert.Equal(["0개", "9000개", "8만 7000개"], Prices(game));
        // The stored record is read as well as the label, since the label alone would not prove
        // that the server took the ticket.
        Assert.Equal(0, game.Stored(call => call.Record.TongReset));
        game.Tap("TotalCountInit_Btn");
        Assert.True(game.Sees(TongManager.CountZero));

        game.Wait(4.5).Tap("PlayBtn1").Wait(0.5);
        Push(game, 1, TongRequests.Fail);
        game.Tap("ReStart_Btn").Wait(1).Tap("TotalCountInit_Btn").Tap("InitWindow/ok_btn").Wait(0.5);
        Assert.True(game.Sees(TongManager.NoTicket));

        // The cubes are read after the plays have been paid for, so the difference below is the
        // pack's alone.
        var cubes = game.Stored(call => call.Record._Cube);
        game.Tap("cancel_btn").Tap("Shop_Btn").Tap("Buy_Pack1").Tap("구매").Wait(0.5);
        Assert.True(game.Sees("복불복 미니 패키지1 구매가 완료되었습니다."));
        Assert.Equal(
            (cubes + TongBalance.Packs[0].Cubes, 1),
            game.Stored(call => (call.Record._Cube, call.Record.TongReset))
        );
        // A second purchase is called off at the question. The cubes and the one ticket must stay
        // exactly as the first purchase left them.
        game.Tap("Buy_Pack1").Tap("취소").Wait(0.5);
        Assert.Equal(
            (cubes + TongBalance.Packs[0].Cubes, 1),
            game.Stored(call => (call.Record._Cube, call.Record.TongReset))
        );
    }

    [Fact]
    public void The_reward_and_the_holes_answer_only_what_the_play_allows()
    {
        using var game = InScene(Holding(100_000));
        var gm = game.Scene<TongManager>();
        // The queued refusal meets one request only, so the same button can start a real play a
        // moment later.
        game.Network.Next(TongRequests.SetPlay, Fault.Answer(TongRequests.Lack));
        game.Tap("PlayBtn1").Wait(0.5);
        Assert.True(game.Sees(TongManager.LackCube));
        Assert.False(gm.IsPlay);

        game.Wait(4.5).Tap("PlayBtn1").Wait(0.5).Tap("Get_Btn");
        Assert.False(game.Sees(TongManager.NothingGathered) || game.Sees(TongManager.NotNow));
        Push(game, 3, TongRequests.Success);
        // Holes are named from 1 but indexed from 0, so a push into KnifeTouch3 locks index 2 and
        // leaves the others open.
        Assert.Equal(
            [2],
            gm.Board.KnifeTouch.Index().Where(hole => !hole.Item.Interactable).Select(hole => hole.Index)
        );

        Push(game, 4, TongRequests.Fail);
        game.Tap("ReStart_Btn").Wait(1).Tap("PlayBtn1").Wait(0.5);
        // This new play fails on its very first push, so there are no cards to take and the
        // refusal says so.
        Push(game, 3, TongRequests.Fail);
        game.Tap("Get_Btn");
        Assert.True(game.Sees(TongManager.NothingGathered));
    }

    /// <summary>
    /// The server's book starts at 14 and ten plays are bought, so the client expects 24. A reply
    /// of 24 passes silently, while 25 brings the notice; in both cases the replied count is the
    /// one shown.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void A_count_other_than_the_plays_added_tells_that_it_was_reset_and_is_taken(int count, bool told)
    {
        var player = Holding(100_000).OnServer(account => account.State<TongBook>().TotalCount = 14);
        using var game = InScene(player);
        game.Network.Next(TongRequests.SetPlay, Fault.Answer($"OK|{count}"));

        game.Tap("PlayBtn2").Wait(0.5);

        Assert.Equal(told, game.Sees(TongManager.CountChanged));
        Assert.True(game.Sees($"현재 누적 횟수 : {count}회"));
    }

    /// <summary>
    /// A null word stands for a connection that fails, the others for words the server answers
    /// with. Each has its own message, but all of them end in the main scene.
    /// </summary>
    [Theory]
    [InlineData(null, SideScene.NetworkError)]
    [InlineData("SLEEP", TongManager.SleepText)]
    [InlineData("SLEEP2", TongManager.Sleep2Text)]
    public void A_lost_reply_or_a_closed_server_tells_so_and_goes_home(string? word, string told)
    {
        using var game = InScene(Holding(100_000));
        game.Network.Next(TongRequests.SetPlay, word is null ? Fault.NoConnection : Fault.Answer(word));

        game.Tap("PlayBtn1").Wait(0.5);

        Assert.True(game.Sees(told));
        game.WaitUntil(() => game.Run.SceneName == "main", 30);
    }
}
