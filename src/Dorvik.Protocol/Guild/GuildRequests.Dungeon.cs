namespace Dorvik.Protocol;

// The family dungeon: its lobby, the daily opening and re-opening, the reward box, and one member's fight.
public static partial class GuildRequests
{
    public const string FloorError = "FLOOR_ERROR",
        StatusError = "STATUS_ERROR",
        NoMore = "NO_MORE",
        NoItem = "NO_ITEM";

    /// <summary>The fight's refusals: the day's dungeon is over, not open yet, or another member is fighting.</summary>
    public const string GameEnd = "GAME_END",
        NotOpen = "NOT_OPEN",
        AlreadyOtherUser = "ALREADY_OTHER_USER",
        TimeError = "TIME_ERROR",
        DungeonNeedUpdate = "NEED_UPDATE";

    /// <summary>
    /// Today's dungeon of the family: status, highest open floor, who fights, the run's floor, monster and its hit
    /// points left, the day, four unread fields, then the fifty member rows, joined by "#".
    /// </summary>
    public static readonly Operation DUNGEON_ROBY_GET_DATA = new(Script, "DUNGEON_ROBY_GET_DATA");

    /// <summary>The master's or a vice master's opening of the day, on a floor up to the highest open one.</summary>
    public static readonly Operation DUNGEON_OPEN_FLOOR = new(Script, "DUNGEON_OPEN_FLOOR", "UID Key Login Floor");

    /// <summary>Ends today's run while nobody fights; its rewards go to the box.</summary>
    public static readonly Operation DUNGEON_FORCE_END = new(Script, "DUNGEON_FORCE_END");

    /// <summary>How many times the dungeon was opened today.</summary>
    public static readonly Operation DUNGEON_GET_DOJUN_COUNT = new(Script, "DUNGEON_GET_DOJUN_COUNT");

    /// <summary>The day's second opening, for family rubies.</summary>
    public static readonly Operation DUNGEON_REOPEN = new(Script, "DUNGEON_REOPEN", "UID Key Login Floor");

    /// <summary>
    /// The rewards, records of seventeen codes joined by "|": today's run so far, then the ended runs not claimed yet.
    /// </summary>
    public static readonly Operation DUNGEON_GET_BOX = new(Script, "DUNGEON_GET_BOX")
    {
        KeyHead = "{Prefix} DUNGEON_END {UID}",
    };

    /// <summary>Claims the ended runs' rewards: rubies to the family, the rest to the mailbox.</summary>
    public static readonly Operation DUNGEON_GET_BOX_PLAY = new(Script, "DUNGEON_GET_BOX_PLAY")
    {
        KeyHead = "{Prefix} DUNGEON_ROBY_GET_DATA {UID}",
    };

    /// <summary>
    /// One member's turn: the floor, the front monster and its hit points (for floors to 320), the run's seventeen
    /// reward codes, the two ddakji levels b and c of the power multiplier, and the hit points again (from floor 321).
    /// </summary>
    public static readonly Operation DUNGEON_FIGHT_START = new(Script, "DUNGEON_FIGHT_START", "UID Key Login ClientVer")
    {
        KeyHead = "{Prefix} DUNGEON_ROBY_GET_DATA {UID}",
    };

    /// <summary>The turn's end: how far the line got and the front monster's hit points left.</summary>
    public static readonly Operation DUNGEON_END = new(
        Script,
        "DUNGEON_END",
        "UID Key Login MOBCOUNT MOBHP Log_Damage Log_DamageType MOBHP2 NowStage",
        key: " {MOBCOUNT} {MOBHP}"
    );

    /// <summary>The fight's reply: the floor, monster, hit points, 17 codes, b, c and the deep floors' hit points.</summary>
    public const int FightFields = 23;

    /// <summary>The lobby's reply: seven read fields, four unread ones, and the fifty member rows.</summary>
    public const int LobbyFields = 61,
        LobbyRows = 50;
}
