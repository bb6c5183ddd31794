namespace Dorvik.Protocol;

// The lobby's family check, world checks, rankings and reward tables.
public static partial class GuildWorldRequests
{
    /// <summary>The world check of a family below ten approved members.</summary>
    public const string MoreMember = "MORE_MEMBER";

    /// <summary>No world is open and the player may not open one.</summary>
    public const string NoMaster = "NO_MASTER";

    /// <summary>No world is open: a member waits for the master, the master or a vice master may open one.</summary>
    public const string NoExist = "NO_EXIST";

    /// <summary>The members a family needs for its world boss.</summary>
    public const int MinMembers = 10;

    /// <summary>
    /// The family's open world (0 for none), its world ddakji level and the base buff the fight applies, joined by
    /// "#"; "NO_EXIST" to a member while no world is open.
    /// </summary>
    public static readonly Operation World_My_Guild_Check = WorldBossRequests.Call(
        Script,
        "World_My_Guild_Check",
        "",
        "SaveMyData"
    );

    /// <summary>Whether the player may fight in world WN: "OK", or "DIFF" / "NO_EXIST" for a change or an opening.</summary>
    public static readonly Operation World_Check = WorldBossRequests.Call(Script, "World_Check", " WN", "SaveMyData");

    /// <summary>A world's ranking within the family, rows as the solo lobby's.</summary>
    public static readonly Operation Game_Get_Rank = WorldBossRequests.Call(
        Script,
        "Game_Get_Rank",
        " _ItemCate",
        "SaveWorldData"
    );

    /// <summary>A world's ten reward amounts, by place within the family, joined by "#".</summary>
    public static readonly Operation Game_Get_Reward = WorldBossRequests.Call(
        Script,
        "Game_Get_Reward",
        " _ItemCate",
        "SaveWorldData"
    );
}
