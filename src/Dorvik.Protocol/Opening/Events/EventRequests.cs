namespace Dorvik.Protocol;

// The title's events: the event check, the tiger derby, the plus-minus roulette, the prize entry and the daily slot
// box. The id is every operation's guard; a keyed one signs the prefix word, a blank, its name without its digit, a
// blank and the id, then what it reports.
public static partial class EventRequests
{
    public const string Already = "ALREADY",
        Max = "MAX";

    /// <summary>The event check's status before stage 100 is passed; otherwise 0, 1 or 2 for two, one or no race left.</summary>
    public const int BeforeStageGate = -2;

    /// <summary>The highest stage at which the derby and the roulette are still closed.</summary>
    public const int StageGate = 100;

    /// <summary>Races a day.</summary>
    public const int RacesADay = 2;

    private const string TitleScript = "/Dorvik/Event6.php";

    /// <summary>Answers the status and, after "#", the roulette coins.</summary>
    public static readonly Operation CheckIntroEventDay11 = new(TitleScript, "CheckIntroEventDay11", "UID");

    /// <summary>Counts a race: "OK", "MAX" after the day's races, "ERROR" before the stage gate.</summary>
    public static readonly Operation HorseStart2 = new(TitleScript, "HorseStart2", "UID");

    /// <summary>The kind of prize chosen (0 coins only, 1 to 4 goods) and the ranks of the two picks.</summary>
    public static readonly Operation HorseResult3 = new(
        TitleScript,
        "HorseResult3",
        "UID EventSel EventRes1 EventRes2 Key",
        key: " {EventSel} {EventRes1} {EventRes2}"
    )
    {
        KeyHead = "{Prefix} HorseResult {UID}",
    };

    /// <summary>Takes a roulette coin and opens a game; "ALREADY" without a coin.</summary>
    public static readonly Operation AddMinusGameStart3 = new(TitleScript, "AddMinusGameStart3", "UID Key", key: "")
    {
        KeyHead = "{Prefix} AddMinusGameStart {UID}",
    };

    /// <summary>Closes the open game with its goods (1 bits, 2 cubes, 3 diamonds), its total and the sums' log.</summary>
    public static readonly Operation AddMinusGameResult2 = new(
        TitleScript,
        "AddMinusGameResult2",
        "UID Key Head Res Log",
        key: " {Head} {Res}"
    )
    {
        KeyHead = "{Prefix} AddMinusGameResult {UID}",
    };

    /// <summary>Item 0 asks for the day's entry ("0" for none); 1 to 3 enters for that prize.</summary>
    public static readonly Operation SelectItem = new(TitleScript, "SelectItem", "UID Item");

    /// <summary>The entrants of each of the three prizes today, joined by "#".</summary>
    public static readonly Operation GetRealData = new(TitleScript, "GetRealData", "");

    /// <summary>The day's draw: 42 items of type and count, joined by "#"; "ALREADY" after it.</summary>
    public static readonly Operation Bitbox = new(TitleScript, "Bitbox", "UID Key Login Dungeon Floor", key: "")
    {
        KeyHead = "{Prefix} Bitbox {UID}",
    };
}
