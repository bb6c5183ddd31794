namespace Dorvik.Protocol;

/// <summary>
/// The family war's script on the main server: the lobby with the war buffs, the places of the week's line-up and the
/// battle. Each feature declares its own in a part of this class; the keys sign an operation word that is not always
/// the Type.
/// </summary>
public static partial class GuildFightRequests
{
    public const string Script = "/Dorvik/Guild_Fight10_VEK.php";

    /// <summary>Places on the line-up: five lines of ten, place p on line (p - 1) / 10.</summary>
    public const int Places = 50,
        Lines = 5,
        PerLine = 10,
        OptionsPerSet = 5;

    /// <summary>The members that a family needs for the war.</summary>
    public const int LeastMembers = 10;

    public const string NotOpen = "NOT_OPEN",
        NoMember = "NO_MEMBER",
        NoGuild = "NO_GUILD",
        NoDay = "NO_DAY",
        NoPermission = "NO_PERMISSION",
        Already = "ALREADY",
        TimeError = "TIME_ERROR",
        FightStart = "FIGHT_START";

    /// <summary>A place claimed again with the strength sent; a swap done; the first place of a swap taken in.</summary>
    public const string Renewed = "OK2",
        Swapped = "OK3",
        SwapPicked = "OK4";

    /// <summary>
    /// The lobby: the player's two buff sets (five codes joined by "#"), the applied set, the week's phase (1 sign-up,
    /// 2 line-up, 3 battle, 4 Sunday) and message, then a row a member: name, weapon, armor, his two sets and the set
    /// he applied, joined by "*"; all joined by "|". Without a family, "NO_GUILD" and the player's two sets.
    /// </summary>
    public static readonly Operation GetGuildData = new(Script, "GetGuildData")
    {
        KeyHead = "{Prefix} DUNGEON_ROBY_GET_DATA {UID}",
    };

    /// <summary>The family buff that the lobby worked out; the server works out its own and keeps that.</summary>
    public static readonly Operation SaveServerBuff = new(
        Script,
        "SaveServerBuff",
        "UID Key Login Buff",
        key: " {Buff}"
    );

    /// <summary>The fifty places of the week, each "state#name": 2 the player's own, 1 another member's, 0 free.</summary>
    public static readonly Operation GET_ORDER = new(Script, "GET_ORDER");

    /// <summary>
    /// A claim of a place with the strength of the moment, or on Friday a master's pick of the places to swap. The key
    /// signs the place and the ten powers.
    /// </summary>
    public static readonly Operation ORDER = new(
        Script,
        "ORDER",
        "UID Key Login Order YtAk YtPer AsrAk AsrPer VideoAk VideoAkPer GilAk GilPer _ChangePos _ChangeA _ChangeB "
            + "NamiAk NamiPer HarryAk HarryPer QQTAk QQTPer ENTAk ENTPer WONTAk WONTPer BUNTAk BUNTPer",
        key: " {Order} {YtAk} {AsrAk} {VideoAk} {GilAk} {NamiAk} {HarryAk} {QQTAk} {ENTAk} {WONTAk} {BUNTAk}"
    );

    /// <summary>
    /// The names of a claim's power and chance of each kind, from 바르크타 to the strongest, in the order of the kinds
    /// (the piercing and weaker kinds are not sent).
    /// </summary>
    public static readonly (string Power, string Chance)[] Strength =
    [
        ("YtAk", "YtPer"),
        ("AsrAk", "AsrPer"),
        ("VideoAk", "VideoAkPer"),
        ("GilAk", "GilPer"),
        ("NamiAk", "NamiPer"),
        ("HarryAk", "HarryPer"),
        ("QQTAk", "QQTPer"),
        ("ENTAk", "ENTPer"),
        ("WONTAk", "WONTPer"),
        ("BUNTAk", "BUNTPer"),
    ];
}
