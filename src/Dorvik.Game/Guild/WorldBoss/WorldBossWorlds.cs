namespace Dorvik.Game;

/// <summary>The twenty worlds of the world boss, each known by what its ranking rewards; the fight shows the same icons.</summary>
public static class WorldBossWorlds
{
    private static readonly (string Icon, string Name)[] Worlds =
    [
        ("onlinedungeon/dia", "다이아"),
        ("onlinedungeon/cube", "큐브"),
        ("onlinedungeon/dt14", "유물"),
        ("onlinedungeon/dt15", "유물"),
        ("honey/shrimp", "새우"),
        ("pet/tpet_25", "펫"),
        ("onlinedungeon/boss_ticket", "보스 티켓"),
        ("ddakji/s4", "4성 딱지"),
        ("ddakji/s5", "5성 딱지"),
        ("onlinedungeon/dt17", "유물"),
        ("onlinedungeon/dt4", "유물"),
        ("onlinedungeon/dt5", "유물"),
        ("onlinedungeon/dt9", "유물"),
        ("onlinedungeon/dt20", "유물"),
        ("onlinedungeon/dt8", "유물"),
        ("yut/yut_ticket", "윷 티켓"),
        ("Tarot/pig_1", "타로 돼지"),
        ("weapon/Gear_Pcs", "장비 조각"),
        ("honey/shrimp", "새우"),
        ("weapon/Gear_Pcs", "장비 조각"),
    ];

    /// <summary>The reward icon of world 1 to 20; none outside them.</summary>
    public static string? RewardIcon(int world) =>
        world is >= 1 and <= WorldBossRequests.Worlds ? Worlds[world - 1].Icon : null;

    public static string RewardName(int world) =>
        world is >= 1 and <= WorldBossRequests.Worlds ? Worlds[world - 1].Name : "";
}
