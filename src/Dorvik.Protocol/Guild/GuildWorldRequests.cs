namespace Dorvik.Protocol;

/// <summary>
/// The family world boss's script: the family's open world, fought by its members from Monday 0:00 to Saturday
/// midnight, its inner ranking and the fight's saves. Each feature declares its own in a part of this class; the keys
/// sign an operation word of their own, not the Type.
/// </summary>
public static partial class GuildWorldRequests
{
    public const string Script = "/Dorvik/Guild_World2.php";

    /// <summary>The family's worlds, 1 to 8.</summary>
    public const int Worlds = 8;

    /// <summary>The family's open world is another than the one asked: its reward changed meanwhile.</summary>
    public const string Diff = "DIFF";

    /// <summary>Outside Monday 0:00 to Saturday midnight.</summary>
    public const string TimeError = "TIME_ERROR";

    /// <summary>The ranking within the family, which the fight shows; the lobby's other boards have their own types.</summary>
    public const int InnerRanking = 1;

    /// <summary>The save of a fight's total in the family's world: the rank within the family and the recorded best.</summary>
    public static readonly Operation SaveWorldData = WorldBossRequests.Save(Script);

    /// <summary>
    /// A ranking of the family's world, as <see cref="WorldBossRequests.InGame_Get_Rank"/>'s. It opens the family's
    /// world when none is open, and a master or vice master who confirmed a change of reward moves it.
    /// </summary>
    public static readonly Operation InGame_Get_Rank = WorldBossRequests.Rank(
        Script,
        "RankType _World_Mode_Change_Force"
    );
}
