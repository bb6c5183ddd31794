namespace Dorvik.Workbench;

/// <summary>The bead dungeon: its lobby, the field, and the way home.</summary>
public sealed class BeadDungeonTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Screen("lobby");
        Game.Back(pause: 0.3);
        Screen("moon");
    }
}
