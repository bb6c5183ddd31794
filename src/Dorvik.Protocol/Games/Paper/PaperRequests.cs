namespace Dorvik.Protocol;

/// <summary>
/// The paper lottery: the player's tickets and play counts, the boards of 400 papers, the plays, the record of recent
/// results and the ticket packs. Board 1 plays types 1 to 10 and takes paid tickets only; board 2 plays types 1 to 4
/// and 10 to 12 and spends free tickets first.
/// </summary>
public static class PaperRequests
{
    public const string Script = "/Dorvik/PaperLotto12.php";

    /// <summary>The board's grid: 400 papers, 20 to a row.</summary>
    public const int Cells = 400,
        CellsPerRow = 20;

    /// <summary>The grades a paper can hold, 1 the best.</summary>
    public const int Grades = 13;

    /// <summary>The closed window of a board; this server never sends it.</summary>
    public const string TimeError = "TIME_ERROR";

    /// <summary>The chosen paper is gone.</summary>
    public const string AlreadyError = "ALREADY_ERROR";

    /// <summary>The tickets held don't pay the price.</summary>
    public const string NoTicket = "NO_TICKET";

    /// <summary>The play named a period other than the one running.</summary>
    public const string SessionError = "SESSION_ERROR";

    /// <summary>The day's or the week's ticket pack is already taken.</summary>
    public const string Already = "ALREADY";

    /// <summary>The paid tickets that the daily and the weekly pack grant.</summary>
    public const long DailyPack = 200,
        WeeklyPack = 300_000;

    /// <summary>The player's tickets, play counts and period, as a <see cref="PaperMyDataReply"/>.</summary>
    public static readonly Operation GetMyPaperData = new(Script, "GetMyPaperData", "UID Login Onestore");

    /// <summary>A board's papers, as a <see cref="PaperBoardReply"/>: board 1, then board 2.</summary>
    public static readonly Operation GetPaperData = new(Script, "GetPaperData", "PaperType UID Login Onestore"),
        GetPaperData2 = new(Script, "GetPaperData2", "PaperType UID Login Onestore");

    /// <summary>Opens a paper of board 1 or board 2; the reply is the grade it held, 1 to 13, or a refusal.</summary>
    public static readonly Operation PlayPaperLotto = Play("PlayPaperLotto"),
        PlayPaperLotto2 = Play("PlayPaperLotto2");

    /// <summary>The latest plays of everyone, as text to show as it is.</summary>
    public static readonly Operation GetLastLog = new(Script, "GetLastLog", "Onestore");

    /// <summary>Whether the daily and the weekly pack may be bought: "OK" or <see cref="Already"/>.</summary>
    public static readonly Operation JJangCheck = new(Script, "JJangCheck", "UID Login Onestore"),
        JJangCheck2 = new(Script, "JJangCheck2", "UID Login Onestore");

    /// <summary>The grants of a bought daily and weekly pack: "OK" or <see cref="Already"/>.</summary>
    public static readonly Operation JJangBuy = new(Script, "JJangBuy", "UID Key Login Onestore"),
        JJangBuy2 = new(Script, "JJangBuy2", "UID Key Login Onestore purchasedProductID");

    /// <summary>The store's product ids of the two packs.</summary>
    public const string DailyProduct = "dorvik_paper_jjang_daily",
        WeeklyProduct = "dorvik_paper_jjang_weekly";

    /// <summary>A play signs the id, the operation's word and the chosen cell.</summary>
    private static Operation Play(string type) =>
        new(Script, type, "UID Pick PaperType Key PaperSession Login Onestore", key: " {Pick}")
        {
            KeyHead = "{Prefix} {UID} {Type}",
        };
}
