namespace Dorvik.Workbench;

/// <summary>The bead dungeon's power sheet, opened from the field's buttons, with a small and a huge first factor.</summary>
public sealed class BeadPowerTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1).Tap("능력치");
        Screen("sheet");

        Game.Back();
        var odm = Game.Scene<Online_Dungeon_Manager>();
        odm.Record._BeadArt[1] = 20_000_000;
        odm.Record.BeadStrength = 9_999;
        odm.ob_power.Power_Reload();
        Game.Tap("능력치");
        Screen("huge");
    }
}
