namespace Dorvik.Protocol;

/// <summary>What the settings panel asks of the servers.</summary>
public static class SettingsRequests
{
    public const int RenamePrice = 1000;

    /// <summary>The presets that every player has; the others are opened in the bead dungeon.</summary>
    public const int FreePresets = 5;

    public const string TooFewDiamonds = "NO_DIA";
    public const string NotInThisMode = "ERROR1";

    public static readonly Operation ChangeNick2 = new(ScriptPath.Main, "ChangeNick2", "UID newnick Login GameMode");
    public static readonly Operation DeleteUID = new(ScriptPath.Main, "DeleteUID", "UID Login");

    /// <summary>Chooses the preset that counts: the equip page of the bead dungeon's boards.</summary>
    public static readonly Operation SaveSlot = new("/DorBead/DorBead15.php", "SaveSlot", "UID Login Slot Key")
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.BeadPageKeyWord,
    };

    /// <summary>Whether an iOS build of a version may show the coupon entry: "true" or not.</summary>
    public static readonly Operation CouponSwitch = new(
        new ScriptPath("/ios_inapp1.php") { Server = ServerBase.IosStore },
        "Coupon",
        "Ver"
    );
}
