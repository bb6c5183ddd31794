/*
 * Plays the plus-minus roulette of the title from the first coin to the stored prize, including
 * refused and lost reports. OpenRoulette gives the player coins and opens the machine, PlayTo
 * takes the goods, the first number, a sign and the second number, and Press does a single stop of
 * the arrow. A test then ends the game with STOP or goes on with GO. Results are checked in three
 * places that may differ: the text on the machine, the report sent and the record stored on the
 * server.
 */
using Dorvik.Balance;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Protocol;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class RouletteTests
{
    /// <summary>Seconds from a press to the next spin at the longest: the wait after the first number, and a fill.</summary>
    private const double ToNextSpin = 3;

    [Fact]
    public void BitGameOfTenPlusSixStoppedGrantsSixteenThousandAndReadiesTheNextGame()
    {
        using var game = OpenRoulette(coins: 2);
        var bits = game.Stored(call => call.Record._My_Bitcoin);
        var machine = game.Find<RouletteMachine>("roulette_machine");
        Assert.Equal(RouletteMachine.NoGames, machine.history.Text);

        PlayTo(game, 1, 1, 2, 4); // 비뜨, 10, + and 6
        game.Tap("STOP", pause: 0.1);

        // The wheel's numbers are thousands: 10 and 6 make 16, shown as 1만6천 and reported as
        // 16000.
        Assert.Equal("1만6천", machine.t_sum.Text);
        Assert.True(game.Sees("비뜨 1만6천개를 얻었습니다."));
        game.Wait(0.5);
        var sent = Assert.Single(game.Network.SentFor(EventRequests.AddMinusGameResult2));
        Assert.Equal(("1", "16000"), (sent["Head"], sent["Res"]));
        Assert.StartsWith("BIT:", sent["Log"]);
        Assert.Equal(bits + 16_000, game.Stored(call => call.Record._My_Bitcoin));

        // The next game is readied about two seconds after STOP, later than the report, so the
        // prompt is looked for only after this second wait.
        game.Wait(2.1);
        Assert.True(game.Sees("게임시작 버튼을 눌러 룰렛을 돌립니다."));
        Assert.True(game.Sees("(  1회 남음  )"));
        Assert.Equal("1회차 : 비뜨 1만6천", machine.history.Text);
    }

    [Fact]
    public void DiamondGameThatEndsBelowNothingReadsZeroReportsItsLossAndGrantsNothing()
    {
        using var game = OpenRoulette(coins: 1);
        var diamonds = game.Stored(call => call.Record.ruby);

        PlayTo(game, 2, 2, 3, 1); // 다이아, 2, - and 20
        game.Tap("STOP", pause: 0.1).Wait(0.5);

        Assert.True(game.Sees("다이아 0개를 얻었습니다."));
        var sent = Assert.Single(game.Network.SentFor(EventRequests.AddMinusGameResult2));
        // 2 less 20 is -18, and the report carries that loss as -18000 although the player reads
        // 0. The stored diamonds must not follow it down.
        Assert.Equal(("3", "-18000", "DIA:2천-2만"), (sent["Head"], sent["Res"], sent["Log"]));
        Assert.Equal(diamonds, game.Stored(call => call.Record.ruby));
        // That was the last coin.
        Assert.True(game.Wait(2.1).Sees("룰렛 코인을 모두 사용하였습니다."));
    }

    [Fact]
    public void GameGoesOnTwiceToItsFourthNumberAndTheLampsStopAtTheLastSign()
    {
        using var game = OpenRoulette(coins: 1);
        var cubes = game.Stored(call => call.Record._Cube);
        var machine = game.Find<RouletteMachine>("roulette_machine");

        // The sum runs 16, then 36 after +20, 34 after -2 and 54 after the last +20, all in
        // thousands.
        PlayTo(game, 3, 10, 1, 7); // 큐브, 16, + and 20
        game.Tap("GO", pause: 0.1);
        Press(game, 3); // -
        Press(game, 2); // 2
        // PlayTo waited for the buttons after the second number; after the third one the test has
        // to do so itself.
        game.WaitUntil(() => machine.btn_3.Interactable, 3).Tap("GO", pause: 0.1);
        Press(game, 4); // +
        // Let the lamps settle after the fourth number's sign, and check them before that number
        // is pressed.
        game.Wait(1);
        Assert.False(machine.light_1.Active || machine.light_2.Active);
        Press(game, 1); // 20

        Assert.Equal("5만4천", machine.t_sum.Text);
        Assert.Equal("1만6천+2만-2천+2만", machine.t_cal.Text);
        Assert.Equal(cubes + 54_000, game.Wait(0.5).Stored(call => call.Record._Cube));
    }

    [Fact]
    public void GoPressedAtOnceKeepsStopFromFlashingIntoTheNextSpin()
    {
        using var game = OpenRoulette(coins: 1);
        var machine = game.Find<RouletteMachine>("roulette_machine");
        // PlayTo is not used because it returns only when btn_3 is ready. This test needs the
        // earlier moment at which btn_2 alone can already be tapped.
        game.Tap("게임시작").Wait(1);
        foreach (var cell in new[] { 1, 1, 2, 4 })
            Press(game, cell);

        game.WaitUntil(() => machine.btn_2.Interactable, 3).Tap("GO", pause: 0).Wait(0.3);
        Assert.False(machine.btn_3.Interactable);
    }

    [Fact]
    public void RefusedStartLeavesTheMachineStuckButTheWayOutOpen()
    {
        using var game = OpenRoulette(coins: 1);
        // The coin is taken away on the server only, so the game still believes it holds one and
        // the start is refused there. The field keeps its 1 afterwards.
        game.Edit(call => TitleEvents.Of(call).RouletteCoins = 0);

        game.Tap("게임시작").Wait(1);
        Assert.True(game.Sees("코인이 부족합니다."));
        Assert.False(game.Find<RouletteMachine>("roulette_machine").btn_start.Interactable);
        Assert.Equal(1, game.Scene<intromanager>().roulette_coin);
        game.Tap("나가기").WaitFor("게임 시작");
    }

    [Theory]
    [InlineData("ALREADY")]
    [InlineData("NO_EVENT")]
    [InlineData("DAY_ERROR")]
    public void ReportRefusedAsOverReadiesTheNextGameAsOkDoes(string reply)
    {
        using var game = OpenRoulette(coins: 2);
        game.Network.Next(EventRequests.AddMinusGameResult2, Fault.Answer(reply));

        PlayTo(game, 1, 1, 2, 4);
        // About 1.6 seconds after STOP the prompt must still be missing, and 0.6 later it must be
        // there: the same two-second pause as after an accepted report.
        game.Tap("STOP", pause: 0.1).Wait(1.5);
        Assert.False(game.Sees("게임시작 버튼을 눌러 룰렛을 돌립니다."));
        Assert.True(game.Wait(0.6).Sees("게임시작 버튼을 눌러 룰렛을 돌립니다."));
    }

    [Fact]
    public void ReportRefusedForItsKeyQuitsAtOnce()
    {
        using var game = OpenRoulette(coins: 2);
        game.Network.Next(EventRequests.AddMinusGameResult2, Fault.Answer("KEY_ERROR"));

        PlayTo(game, 1, 1, 2, 4);
        // Makes sure that it is the answer to the report, sent on STOP, that quits the game.
        Assert.False(game.HasQuit);
        game.Tap("STOP", pause: 0.1).Wait(0.5);

        Assert.True(game.HasQuit);
    }

    /// <summary>
    /// Goods outside the known kinds give zeros and an empty log instead of an exception.
    /// </summary>
    [Fact]
    public void ReportOfGoodsThatTheWheelHasNotIsEmpty() =>
        Assert.Equal((0, 0L, ""), christmas_event_manager.ReportOf((RouletteGoods)3, 16, "1만+6천"));

    [Fact]
    public void LostReportLeavesTheFinishedGameOnTheWheelAndLetsThePlayerLeave()
    {
        using var game = OpenRoulette(coins: 2);
        game.Network.Next(EventRequests.AddMinusGameResult2, Fault.NoConnection);

        PlayTo(game, 1, 1, 2, 4);
        // Three seconds is longer than a finished game needs to ready the next one, so a start
        // button still shut means that the machine is waiting for the lost answer.
        game.Tap("STOP", pause: 0.1).Wait(3);

        Assert.True(game.Sees("비뜨 1만6천개를 얻었습니다."));
        Assert.False(game.Find<RouletteMachine>("roulette_machine").btn_start.Interactable);
        game.Tap("나가기").WaitFor("게임 시작");
    }

    [Fact]
    public void SoundSwitchTradesTheEffectsForTheMusicAndAGamePlaysItsMusicEitherWay()
    {
        using var game = OpenRoulette(coins: 1);
        var roulette = game.Scene<intromanager>().roulette;
        // The title's tune does not play on under the machine's.
        Assert.Null(game.Scene<intromanager>().bgm.Looping);

        // The first press turns the effects off, and the game's music then starts. The second
        // brings the effects back with the music still playing, and only the third stops the
        // music, so the two do not simply flip together.
        game.Tap("소리");
        Assert.False(roulette.effect.Enabled);
        game.Tap("게임시작").Wait(1);
        Assert.Equal("music/roulette", roulette.bgm.Looping);

        game.Tap("소리");
        Assert.True(roulette.effect.Enabled);
        Assert.Equal("music/roulette", roulette.bgm.Looping);
        game.Tap("소리");
        Assert.Null(roulette.bgm.Looping);
    }

    /// <summary>Starts a game and takes the cells for its goods, its first number, a sign and a second number.</summary>
    private static void PlayTo(TestGame game, params int[] cells)
    {
        game.Tap("게임시작").Wait(1);
        foreach (var cell in cells)
            Press(game, cell);
        // Returns once GO and STOP can be tapped, so a caller may press either at once. This holds
        // only if the cells reach as far as a second number.
        game.WaitUntil(() => game.Find<RouletteMachine>("roulette_machine").btn_3.Interactable, 3);
    }

    /// <summary>The title of a player past stage 100 who holds coins, and its roulette door.</summary>
    private static TestGame OpenRoulette(int coins)
    {
        var game = TestGame.StartIn("opening", Players.Mid).WaitFor("게임 시작");
        game.Edit(call => TitleEvents.Of(call).RouletteCoins = coins);
        // The coins were changed on the server after the title had loaded, so the scene is loaded
        // again. Waiting for the new count makes sure it has arrived before the door is tapped.
        game.Run.LoadScene("opening");
        return game.WaitFor($"{coins}개 보유중").Tap("icon_roulette").Wait(2.5);
    }

    /// <summary>Stops the arrow over the middle of a cell, as a player waits for it to come round.</summary>
    private static void Press(TestGame game, int cell)
    {
        var machine = game.Find<RouletteMachine>("roulette_machine");
        game.WaitUntil(() => machine.btn_1.Interactable, ToNextSpin + 1);
        game.Wait(0.3);
        // The spin must be stopped first, or its tween would carry the arrow on from the angle set
        // below.
        machine.arrow.KillTweens();
        // A cell is 30 degrees wide and 15 more reach its middle. Angles fall as cell numbers
        // rise: the last cell lies at 15 degrees, the one before it at 45.
        machine.arrow.Angle = (PlusMinusRoulette.Cells - cell) * 30 + 15;
        game.Tap("btn_1", pause: 0.1);
    }
}
