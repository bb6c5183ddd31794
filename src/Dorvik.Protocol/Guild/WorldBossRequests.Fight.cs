namespace Dorvik.Protocol;

// The fight's two calls: the world's ranking as it loads, and the save of its total after the last hit.
public static partial class WorldBossRequests
{
    /// <summary>The hits of one fight.</summary>
    public const int Hits = 50;

    /// <summary>The rows that the fight's ranking board holds.</summary>
    public const int FightRankRows = 100;

    /// <summary>The save of a fight's total in a world: the player's rank there and his recorded best, joined by "#".</summary>
    public static readonly Operation SaveWorldData = Save(Script);

    /// <summary>A world's ranking of the period: rows of name, score and family badge joined by "#", rows by "|".</summary>
    public static readonly Operation InGame_Get_Rank = Rank(Script, "");

    /// <summary>A fight's save on a script: the total in the form, its key signed with it.</summary>
    internal static Operation Save(string script) =>
        new(script, "SaveWorldData", "UID Key Login Rand1 Rand2 _ItemCate", key: " {value}", form: "value")
        {
            KeyHead = "{Prefix} SaveWorldData {UID}",
        };

    /// <summary>A fight's ranking on a script, with the values that follow the world.</summary>
    internal static Operation Rank(string script, string after) =>
        new(script, "InGame_Get_Rank", $"UID Key Login Rand1 Rand2 _ItemCate {after}", key: " ")
        {
            KeyHead = "{Prefix} SaveWorldData {UID}",
        };
}
