namespace Dorvik.Game;

// What the main scene and the others know of each other.
public sealed partial class GameRun
{
    /// <summary>The highest stage reached.</summary>
    public int mon_lv { get; set; } = 1;

    /// <summary>Auto attack is on.</summary>
    public bool auto { get; set; }

    /// <summary>The hero's hits play the melody.</summary>
    public bool melody { get; set; } = true;

    /// <summary>Low-spec mode: fewer effects.</summary>
    public bool low_idle { get; set; }

    /// <summary>A pet hunt is under way.</summary>
    public bool pet_mode { get; set; }

    public bool m_HoneyScene_Loading { get; set; }

    /// <summary>Keeps a load from checking for the seasonal event.</summary>
    public bool christmas_off { get; set; }

    /// <summary>The player has been in another scene, so the event's offer no longer opens by itself.</summary>
    public bool christmas_off_from_other_scene { get; set; }

    /// <summary>The main scene is being reloaded for another equipment preset.</summary>
    public bool b_Change_Slot { get; set; }

    /// <summary>The star scene asks the main scene to open the star pass on arrival.</summary>
    public bool PassShopOn { get; set; }
}
