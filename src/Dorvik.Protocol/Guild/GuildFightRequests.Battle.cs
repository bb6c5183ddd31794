namespace Dorvik.Protocol;

// The week's battle: the two line-ups, the report of its five lines, the rewards and the tier board.
public static partial class GuildFightRequests
{
    public const string NoFight = "NO_FIGHT",
        NoExist = "NO_EXIST";

    /// <summary>Pieces of the line-up reply before the two sides' fifty records; piece 15 is the pairing's seed.</summary>
    public const int LineUpHead = 18,
        SeedPiece = 15;

    /// <summary>A line's result as a report tells it: nobody placed, the reporting family's, the opponent's.</summary>
    public const int LineEmpty = 0,
        LineOurs = 1,
        LineTheirs = 2;

    /// <summary>
    /// The two line-ups of the player's pairing: both families' badge, name, family buff and ddakji level, the line
    /// bonus of each line, both war ddakji levels, the pairing's seed, then fifty records a side (name, powers and
    /// chances, place, weapon, armor, joined by "@"); all joined by "|". Signed as the line-up board's load.
    /// </summary>
    public static readonly Operation GetGuildFightData = new(Script, "GetGuildFightData")
    {
        KeyHead = "{Prefix} GET_ORDER {UID}",
    };

    /// <summary>The five line results that a device played out, from its own family's side.</summary>
    public static readonly Operation GuildFightResult = new(
        Script,
        "GuildFightResult",
        "UID Key Login Res[1..5]",
        key: " {Res1} {Res2} {Res3} {Res4} {Res5}"
    );

    /// <summary>The week's reward: the server's message of what it granted, or "ALREADY" / "NO_EXIST".</summary>
    public static readonly Operation GetFightReward = new(Script, "GetFightReward")
    {
        KeyHead = "{Prefix} DUNGEON_ROBY_GET_DATA {UID}",
    };

    /// <summary>
    /// The week's pairings of the player's tier, one a piece joined by "|": four unread fields, then each family's
    /// name, badge, tier and score (negative before a result), joined by "#".
    /// </summary>
    public static readonly Operation GetTierList = new(Script, "GetTierList") { KeyHead = "{Prefix} GET_ORDER {UID}" };

    /// <summary>The same pairings, by the families' buffs.</summary>
    public static readonly Operation GetTierBuffList = new(Script, "GetTierBuffList")
    {
        KeyHead = "{Prefix} GET_ORDER {UID}",
    };
}
