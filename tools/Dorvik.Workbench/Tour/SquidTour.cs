using Dorvik.Game;

namespace Dorvik.Workbench;

/// <summary>The squid run, which no door opens: the crowd waiting, a run while the doll looks away, and the shots.</summary>
public sealed class SquidTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn(squid_manager.SceneName, player);

    protected override void Walk()
    {
        Screen("waiting");
        Game.Tap("시작").WaitUntil(() => Game.Scene<squid_manager>().gaming);
        Game.Hold("달리기", 2, game => Screen("running"));
        Game.WaitUntil(() => !Game.Scene<squid_manager>().gaming).Wait(2.15);
        Screen("shot");
        Game.Wait(3);
        Screen("fallen");
    }
}
