namespace Dorvik.Workbench;

/// <summary>The dragon egg board, which nothing in the game opens: before a draw, the hatched eggs, picks and help.</summary>
public sealed class DragonEggTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("dragon_egg", player);

    protected override void Walk()
    {
        Screen("board");
        Game.Tap("알 30개 뽑기").Wait(1);
        Screen("hatching");
        Game.Wait(2).Tap("type (3)").Tap("drg (2)").Tap("drg (13)");
        Screen("picks");
        Game.Tap("help_on");
        Screen("help");
    }
}
