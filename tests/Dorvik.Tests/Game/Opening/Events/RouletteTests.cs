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

        game.Tap("게임시작").Wait(1);
        Press(game, cell: 1); // 비뜨
        Press(game, cell: 1); // 10
        Press(game, cell: 2); // +
        Press(game, cell: 4); // 6
        game.Wait(2).Shot("/tmp/roulette-go.png").Tap("STOP", pause: 0.1);

        var machine = game.Find<RouletteMachine>("roulette_machine");
        Assert.Equal("1만6천", machine.t_sum.Text);
        Assert.True(game.Sees("비뜨 1만6천개를 얻었습니다."));
        game.Shot("/tmp/roulette-stop.png").Wait(0.5);
        var sent = Assert.Single(game.Network.SentFor(EventRequests.AddMinusGameResult2));
        Assert.Equal(("1", "16000"), (sent["Head"], sent["Res"]));
        Assert.StartsWith("BIT:", sent["Log"]);
        Assert.Equal(bits + 16_000, game.Stored(call => call.Record._My_Bitcoin));

        game.Wait(2.1);
        Assert.True(game.Sees("게임시작 버튼을 눌러 룰렛을 돌립니다."));
        Assert.True(game.Sees("(  1회 남음  )"));
    }

    private static TestGame OpenRoulette(int coins)
    {
        var game = TestGame.StartIn("opening", Players.Mid).WaitFor("게임 시작");
        game.Edit(call => TitleEvents.Of(call).RouletteCoins = coins);
        var im = game.Scene<intromanager>();
        im.roulette_coin = coins;
        im.OpenCovered(im.christmas_event_panel);
        return game.Wait(2.5);
    }

    /// <summary>Stops the arrow over the middle of a cell, as a player waits for it to come round.</summary>
    private static void Press(TestGame game, int cell)
    {
        var machine = game.Find<RouletteMachine>("roulette_machine");
        game.WaitUntil(() => machine.btn_1.Interactable, ToNextSpin + 1);
        game.Wait(0.3);
        machine.arrow.KillTweens();
        machine.arrow.Angle = (PlusMinusRoulette.Cells - cell) * 30 + 15;
        game.Tap("btn_1", pause: 0.1);
    }
}
