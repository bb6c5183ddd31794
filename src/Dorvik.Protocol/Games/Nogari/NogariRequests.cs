namespace Dorvik.Protocol;

/// <summary>
/// The nogari flight alone: the player's tickets, nogari and diamonds, the day's three boards, the play's start and end,
/// the purchase and the video ticket. Four keys sign the lobby's word, not their Type.
/// </summary>
public static class NogariRequests
{
    public const string Script = "/Dorvik/Nogari4.php";

    /// <summary>The player's data, as a <see cref="NogariDataReply"/>. It sends no key.</summary>
    public static readonly Operation GET_DATA = NogariOperations.GetData(Script);

    /// <summary>300 nogari for the diamonds of the day's next purchase.</summary>
    public static readonly Operation NOGARI_BUY = NogariOperations.Buy(Script);

    /// <summary>The three boards, as a <see cref="NogariRankReply"/>: farthest, nearest 100 m, nearest 200 m.</summary>
    public static readonly Operation GET_RANK_DATA = NogariOperations.Lobby(Script, "GET_RANK_DATA");

    /// <summary>Takes a free play or the price of the next paid one, or answers <see cref="NogariWords.NoTicket"/>.</summary>
    public static readonly Operation START_GAME = NogariOperations.Lobby(Script, "START_GAME");

    /// <summary>The distance of the play that the last start opened, in hundredths of a metre plus 1.</summary>
    public static readonly Operation END_GAME = NogariOperations.End(Script, "");

    /// <summary>The day's video ticket: "AD" to watch one, or "ALREADY".</summary>
    public static readonly Operation VIDEO_CHECK = NogariOperations.Lobby(Script, "VIDEO_CHECK");

    /// <summary>The ticket's nogari once the video has been watched to its end.</summary>
    public static readonly Operation VIDEO_END = NogariOperations.Lobby(Script, "VIDEO_END");
}

/// <summary>
/// The nogari flight of the family: as alone, with the buff that its score carries, the reset of the day's paid plays
/// and the family's boards.
/// </summary>
public static class NogariGuildRequests
{
    public const string Script = "/Dorvik/Nogari_Guild4.php";

    /// <summary>The player's data, as a <see cref="NogariGuildDataReply"/>. It sends no key.</summary>
    public static readonly Operation GET_DATA = NogariOperations.GetData(Script);

    /// <summary>5,000 nogari for 2,000 bits, once a day.</summary>
    public static readonly Operation NOGARI_BUY = NogariOperations.Buy(Script);

    /// <summary>Gives the free play back and the paid plays' first price, for the bits of the day's next reset.</summary>
    public static readonly Operation NOGARI_RESET_BUY = new(Script, "NOGARI_RESET_BUY");

    /// <summary>The family best board and the 200 m board, as a <see cref="NogariRankReply"/> with badges.</summary>
    public static readonly Operation GET_RANK_DATA = NogariOperations.Lobby(Script, "GET_RANK_DATA");

    public static readonly Operation START_GAME = NogariOperations.Lobby(Script, "START_GAME");

    /// <summary>The play's score, the buff already in it; the buff goes beside it for the record.</summary>
    public static readonly Operation END_GAME = NogariOperations.End(Script, " _Nogari_Buff");

    public static readonly Operation VIDEO_CHECK = NogariOperations.Lobby(Script, "VIDEO_CHECK");

    public static readonly Operation VIDEO_END = NogariOperations.Lobby(Script, "VIDEO_END");
}

/// <summary>The operations that both nogari scripts share, each declared once for both.</summary>
public static class NogariOperations
{
    /// <summary>The word that the lobby's keys sign in the place of their Type.</summary>
    public const string LobbyKeyWord = "DUNGEON_ROBY_GET_DATA";

    public static Operation GetData(string script) => new(script, "GET_DATA", "UID Login");

    public static Operation Buy(string script) => new(script, "NOGARI_BUY");

    public static Operation Lobby(string script, string type) =>
        new(script, type) { KeyHead = "{Prefix} " + LobbyKeyWord + " {UID}" };

    /// <summary>The end of a play: its score with two random numbers, all three signed, and its hit degree.</summary>
    public static Operation End(string script, string extra) =>
        new(script, "END_GAME", "UID Login Key Score n1 n2 Dg" + extra, key: " {Score} {n1} {n2}");
}

/// <summary>The single words of the nogari scripts.</summary>
public static class NogariWords
{
    public const string NoTicket = "NO_TICKET",
        Already = "ALREADY",
        NoDia = "NO_DIA",
        NoBit = "NO_BIT",
        Ad = "AD",
        Package = "PACKAGE",
        NeedUpdate = "NEED_UPDATE",
        NoService = "NO_SERVICE",
        NoGuild = "NO_GUILD",
        NoPermission = "NO_PERMISSION",
        Drop = "DROP";
}
