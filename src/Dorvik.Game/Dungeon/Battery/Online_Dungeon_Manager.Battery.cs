namespace Dorvik.Game;

// The battery saver and the hit melody.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_BatterySave_Script ob_battery => field ??= new(this);

    public Online_Dungeon_Sound_Script ob_sound => field ??= new(this);

    /// <summary>While the saver is on, the field's camera and walking rest.</summary>
    private bool BatterySave => Run._Battery_Mode;

    /// <summary>The battery saver's count of a drop (a code of the drop script and its amount), while it is on.</summary>
    public void Battery_Count(int code, BigInt amount) => ob_battery.Count(code, amount);

    /// <summary>The field's saver button.</summary>
    public void Btn_Battery() => ob_battery.BatterySave_On();

    /// <summary>Whether a large panel is open (the battery saver, the bead inventory, the growth panel, the shop, the exchange, the doll board): polls slow down.</summary>
    public bool LargePanelOpen =>
        ob_battery.BatterySave_Panel.Active
        || ob_inven.Active
        || ob_upgrade.Upgrade_Panel.Active
        || ob_shop.IsOpen
        || ob_auction.IsOpen
        || ob_doll.IsOpen;

    private void SetUpBattery() => _ = ob_battery;
}
