namespace Dorvik.Protocol;

/// <summary>The dungeon chat's two requests; a tab is a room.</summary>
public static class BeadChatRequests
{
    /// <summary>The tabs: the whole server, the channel, the channel's dungeon and floor, the family, the notices.</summary>
    public const int Everyone = 1,
        Channel = 2,
        Floor = 3,
        Family = 4,
        Notices = 5;

    /// <summary>The newest lines that a poll brings, at the most.</summary>
    public const int Lines = 50;

    private const string Script = "/DorBead/BeadChat2.php";

    /// <summary>"NODATA", or the mark and then the newest lines, newest first, each a piece of its own.</summary>
    public static readonly Operation GET_CHAT_SMALL = new(
        Script,
        "GET_CHAT_SMALL",
        "UID Max _ChatCount Cate Channel Dungeon Floor my_GNum Key Login",
        key: ""
    )
    {
        KeyHead = "{my_GNum}{Type}",
        KeyWord = settings => settings.BeadChatKeyWord,
    };

    /// <summary>A line for the chosen tab. The server takes the family from the record, not from the request.</summary>
    public static readonly Operation Save = new(Script, "Save", "UID chat Cate Channel Dungeon Floor my_GNum Login");
}
