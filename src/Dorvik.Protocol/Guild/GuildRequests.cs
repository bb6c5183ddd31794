namespace Dorvik.Protocol;

/// <summary>
/// The family scene's script on the main server. Every operation is signed with its Type and the player's id unless it
/// says otherwise; each feature declares its own in a part of this class.
/// </summary>
public static partial class GuildRequests
{
    public const string Script = "/Dorvik/Guild64_VEK.php";

    /// <summary>The data load's first field when the player belongs to no family; the diamonds follow.</summary>
    public const string NoGuild = "NO_GUILD";

    public const string Ok = "OK",
        NoPermission = "NO_PERMISSION",
        NoDia = "NO_DIA",
        NoBit = "NO_BIT";

    /// <summary>The player's family, his grade and the family's board, as a <see cref="GuildDataRecord"/>.</summary>
    public static readonly Operation MY_DATA = new(Script, "MY_DATA");

    /// <summary>What the top bar and the news show, as a <see cref="GuildTopRecord"/>; every 10 seconds.</summary>
    public static readonly Operation TOPDATA_REFRESH = new(Script, "TOPDATA_REFRESH");
}
