using Dorvik.Balance;
using Dorvik.Engine;

namespace Dorvik.Workbench;

/// <summary>
/// The plus-minus roulette on its title panel: the machine at rest, the goods, a number and a sign on the wheel, the
/// choice of GO or STOP, a result, and the popup after the last coin.
/// </summary>
public sealed class RouletteTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("opening", player);

    protected override void Walk()
    {
        Game.WaitFor("게임 시작");
        var im = Game.Scene<intromanager>();
        im.roulette_coin = 1;
        im.OpenCovered(im.christmas_event_panel);
        Game.Wait(3.5);
        Screen("ready");

        // The tour's player has won no coin in the derby: the server is told that he has.
        Game.Network.Next(EventRequests.AddMinusGameStart3, Fault.Answer(Words.Ok));
        Game.Tap("게임시작").Wait(1.2);
        Screen("goods");
        Press(2);
        Game.Wait(2.5);
        Screen("numbers");
        Press(7);
        Game.Wait(3);
        Screen("signs");
        Press(1);
        Press(10);
        Game.Wait(2);
        Screen("go or stop");
        Game.Tap("STOP", pause: 0.1).Wait(0.5);
        Screen("result");
        Game.Wait(2.5);
        Screen("no coin left");
    }

    /// <summary>Stops the arrow over a cell once it turns.</summary>
    private void Press(int cell)
    {
        var machine = Game.Find<RouletteMachine>("roulette_machine");
        Game.WaitUntil(() => machine.btn_1.Interactable, 4).Wait(0.3);
        machine.arrow.KillTweens();
        machine.arrow.Angle = (PlusMinusRoulette.Cells - cell) * 30 + 15;
        Game.Tap("btn_1", pause: 0.1);
    }
}
