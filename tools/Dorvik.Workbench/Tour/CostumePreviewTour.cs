namespace Dorvik.Workbench;

/// <summary>The costume preview, which nothing in the game opens: the first costume, a winged one, and the last.</summary>
public sealed class CostumePreviewTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("costume_preview", player);

    protected override void Walk()
    {
        Screen("first");
        for (var step = 1; step < 21; step++)
            Game.Tap("next_btn", pause: 0);
        Game.Wait(0.5);
        Screen("winged");
        Game.Tap("prev_btn").Tap("prev_btn");
        Screen("no belt");
    }
}
