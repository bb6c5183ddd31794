namespace Dorvik.Protocol;

// The family's settings, the dungeon's automatic opening, and the three daily attendances.
public static partial class GuildRequests
{
    /// <summary>The automatic opening cannot go on before the family has opened its dungeon once.</summary>
    public const string NotYet = "NOT_YET";

    /// <summary>An attendance already taken today, and one that fifty members of the family took today.</summary>
    public const string Already = "ALREADY",
        AttendanceClosed = "ALREADY2",
        BitAttendanceClosed = "ALREADY3";

    /// <summary>
    /// The master's or a vice master's save of the notice, the introduction, the stage limit, the open-chat code, the
    /// open flag ("True", "False") and the cube, bit-gift and nogari settings (1 on).
    /// </summary>
    public static readonly Operation SETTING_GUILD = new(
        Script,
        "SETTING_GUILD",
        "UID Key Login t_notice t_ment t_limit t_talk t_Setting_OnOff _Cube_On_Off _Bit_On_Off _Nogari_On_Off"
    );

    /// <summary>Switches the family dungeon's automatic opening; answers the new state, "1" or "0".</summary>
    public static readonly Operation AUTO_ONOFF = new(Script, "AUTO_ONOFF");

    /// <summary>Today's attendances: free, for diamonds and for bits.</summary>
    public static readonly Operation[] ATTEND =
    [
        new(Script, "ATTEND1"),
        new(Script, "ATTEND2"),
        new(Script, "ATTEND3"),
    ];
}
