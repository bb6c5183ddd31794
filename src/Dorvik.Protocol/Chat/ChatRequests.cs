namespace Dorvik.Protocol;

/// <summary>The open, honey and family chats. A fetch's reply is <see cref="NoData"/>, or a mark, "|" and the whole text.</summary>
public static class ChatRequests
{
    public const string NoData = "NODATA";
    public const string LineBreak = "[ENTER]";
    public const int LongestLine = 60;

    /// <summary>The reply to a line that came faster than a person types, which the room does not keep.</summary>
    public const string TooFast = "TOO_FAST";

    private const string Fetch = "UID Max GameMode BigChat Version";
    private const string Send = "UID chat GameMode Login";
    private const string Honey = "/Dorvik2/HoneyChat49_VEK.php";
    private const string Guild = "/Dorvik/GuildChat2.php";
    private const string Paper = "/Dorvik/PaperChat.php";
    private static readonly ScriptPath Open = new("/Dorvik/Chat4.php", "/Dorvik/DragChat.php");

    public static readonly Operation GetOpen = new(Open, "GET_CHAT", Fetch);
    public static readonly Operation SaveOpen = new(Open, "Save", Send);

    /// <summary>The honey chat; with a room's number other than 0, that room's chat, which only its players reach.</summary>
    public static readonly Operation GetHoney = new(Honey, "GET_CHAT", Fetch + " PriNum");
    public static readonly Operation SaveHoney = new(Honey, "Save", Send + " PriNum");
    public static readonly Operation GetGuild = new(Guild, "GET_CHAT", Fetch + " Login gnum");
    public static readonly Operation SaveGuild = new(Guild, "Save", Send + " gnum");

    /// <summary>The paper lottery's one room for every paper type; its poll also sends the login.</summary>
    public static readonly Operation GetPaper = new(Paper, "GET_CHAT", Fetch);

    public static readonly Operation PollPaper = new(Paper, "GET_CHAT", Fetch + " Login") { SentAsOf = GetPaper };

    /// <summary>A line, with the paper type on show, which the room does not read.</summary>
    public static readonly Operation SavePaper = new(Paper, "Save", "PaperType UID chat Login");

    /// <summary>The version that the paper chat's requests carry.</summary>
    public const int PaperVersion = 45;
}

/// <summary>Blocking and reporting. OUID is the number of a chat line.</summary>
public static class ChatBanRequests
{
    /// <summary>The most lines that are offered for blocking.</summary>
    public const int Lines = 11;

    /// <summary>The reply to an unblock whose number, as the player typed it, blocks nobody.</summary>
    public const string NoSuchBlock = "NO_NUMBER";

    private const string Script = "/Dorvik/ChatBan.php";

    public static readonly Operation GetList = new(Script, "GetList", "UID Login");
    public static readonly Operation BanUser = new(Script, "BanUser", "UID OUID Login");
    public static readonly Operation Police = new(Script, "Police", "UID OUID Login");
    public static readonly Operation BanUserList = new(Script, "BanUserList", "UID Login");
    public static readonly Operation BanUserCancel = new(Script, "BanUserCancel", "UID Num Login");
}
