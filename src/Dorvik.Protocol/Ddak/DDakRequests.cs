namespace Dorvik.Protocol;

/// <summary>
/// The ddakji world's script. Every change of the scene is confirmed here; the scene's bait, free diamonds, chat and
/// page save are the main scene's requests.
/// </summary>
public static class DDakRequests
{
    /// <summary>The data load's answers when the world is closed, and when the client is too old.</summary>
    public const string Closed = "ERROR",
        NeedUpdate = "NEED_UPDATE";

    public const string Script = "/Dorvik/DDak22.php";

    /// <summary>The player's whole ddakji record, as a <see cref="DDakDataRecord"/>.</summary>
    public static readonly Operation GetDDakData = new(Script, "GetDDakData");
}
