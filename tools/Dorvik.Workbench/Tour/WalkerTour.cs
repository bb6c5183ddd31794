namespace Dorvik.Workbench;

/// <summary>The walking decoration, which nothing in the game opens: at rest, walking, and attacking the monster.</summary>
public sealed class WalkerTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("walker", player);

    protected override void Walk()
    {
        Game.Tap("spr_walk").Wait(0.5);
        Screen("rest");
        Game.Tap("walk").Wait(1.5);
        Screen("walking");
        Game.Wait(2.5).Tap("attack", pause: 0.35);
        Screen("hit");
    }
}
