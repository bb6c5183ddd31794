namespace Dorvik.Game;

/// <summary>
/// What sets the family's lobby apart from the solo one: its worlds, its calls, its boards and where it leads. The
/// family's buff comes from the server; its master or a vice master opens or changes the family's world.
/// </summary>
public sealed record WorldBossMode(
    int Number,
    string Scene,
    string FightScene,
    int Worlds,
    Operation WorldCheck,
    Operation Rank,
    Operation Reward,
    string[] Menu,
    Func<int, string?> Picture,
    Func<int, string> Title
)
{
    public bool Family => Number == 2;

    public static readonly WorldBossMode Solo = new(
        1,
        World_Boss_Script.SceneName,
        World_Boss_Script.FightScene,
        WorldBossRequests.Worlds,
        WorldBossRequests.World_Check,
        WorldBossRequests.Game_Get_Rank,
        WorldBossRequests.Game_Get_Reward,
        ["버프 옵션", "월드 도전", "랭킹", "보상", "도움말", "본국으로"],
        WorldBossWorlds.RewardIcon,
        WorldBossWorlds.RewardName
    );

    /// <summary>The family's: its first bottom button leads back to the family scene, the four boards follow.</summary>
    public static readonly WorldBossMode OfFamily = new(
        2,
        World_Boss_Script.FamilySceneName,
        World_Boss_Script.FamilyFightScene,
        GuildWorldRequests.Worlds,
        GuildWorldRequests.World_Check,
        GuildWorldRequests.Game_Get_Rank,
        GuildWorldRequests.Game_Get_Reward,
        ["패밀리로", "월드 도전", "랭킹", "보상", "도움말"],
        world => FightWorlds.Picture(2, world),
        world => FightWorlds.Title(2, world)
    );

    public static WorldBossMode Of(string scene) => scene == OfFamily.Scene ? OfFamily : Solo;
}
