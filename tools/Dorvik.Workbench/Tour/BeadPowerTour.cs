namespace Dorvik.Workbench;

/// <summary>The bead dungeon's power sheet, opened from the field's buttons.</summary>
public sealed class BeadPowerTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1).Tap("능력치");
        Screen("sheet");
    }
}
