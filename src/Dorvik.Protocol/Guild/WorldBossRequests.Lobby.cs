namespace Dorvik.Protocol;

// The lobby's refines, world checks, rankings and reward tables.
public static partial class WorldBossRequests
{
    /// <summary>Not enough goods for a refine.</summary>
    public const string NoItem = "NO_ITEM";

    /// <summary>The world check after the night's close, and before the morning's opening.</summary>
    public const string TimeError = "TIME_ERROR",
        TimeError2 = "TIME_ERROR2";

    /// <summary>The ranking's rows: the player's own first, then the best hundred.</summary>
    public const int RankRows = 101,
        RewardRows = 10;

    /// <summary>
    /// A refine of set 1 to 7: the six codes of the roll, then 1 when the server took the roll into the set (else 0),
    /// joined by "#".
    /// </summary>
    public static readonly Operation[] Jerun =
    [
        .. Enumerable
            .Range(1, Sets)
            .Select(set => new Operation(Script, $"Jerun{set}", "UID Key Login Rand1 Rand2", key: "")
            {
                KeyHead = "{Prefix} Jerun {UID}",
            }),
    ];

    /// <summary>
    /// Whether the player may fight in world WN: "0#" and his moves this week when his record of the period stands in
    /// another world; "OK" when he may fight at once.
    /// </summary>
    public static readonly Operation World_Check = Call(Script, "World_Check", " WN", "SaveMyData");

    /// <summary>A world's ranking: rows of name, score and badge joined by "#", rows joined by "|".</summary>
    public static readonly Operation Game_Get_Rank = Call(Script, "Game_Get_Rank", " _ItemCate", "SaveWorldData");

    /// <summary>A world's ten reward amounts, by rank band, joined by "#".</summary>
    public static readonly Operation Game_Get_Reward = Call(Script, "Game_Get_Reward", " _ItemCate", "SaveWorldData");
}
