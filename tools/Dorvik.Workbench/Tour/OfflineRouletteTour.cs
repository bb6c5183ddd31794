using Dorvik.Balance;
using Dorvik.Engine;

namespace Dorvik.Workbench;

/// <summary>
/// The offline roulette, which nothing in the game opens: the idle machine, the goods on the wheel, a number and a
/// sign, the choice of GO or STOP, and a game played to its fourth number.
/// </summary>
public sealed class OfflineRouletteTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("offline_roulette", player);

    protected override void Walk()
    {
        Screen("idle");
        Game.Tap("게임시작").Wait(1);
        Screen("goods");
        Press(Game, 2);
        Game.Wait(2.2);
        Screen("numbers");
        Press(Game, 7);
        Game.Wait(2.7);
        Screen("signs");
        Press(Game, 1);
        Press(Game, 3);
        Game.Wait(1.6);
        Screen("go or stop");
        Game.Tap("GO", pause: 0.1);
        Press(Game, 2);
        Press(Game, 12);
        Game.Wait(1.6).Tap("GO", pause: 0.1);
        Press(Game, 5);
        Press(Game, 9);
        Screen("played out");
    }

    /// <summary>Stops the arrow over a dish once it turns.</summary>
    public static void Press(TestGame game, int dish)
    {
        var machine = game.Scene<jjang2_manager>().Machine;
        game.WaitUntil(() => machine.btn_1.Interactable, 4).Wait(0.3);
        machine.wheel.arrow.KillTweens();
        machine.wheel.arrow.Angle = (PlusMinusRoulette.Cells - dish) * 30 + 15;
        game.Tap("btn_1", pause: 0.1);
    }
}
