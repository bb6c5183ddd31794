namespace Dorvik.Balance;

/// <summary>The bead dungeon's hit-point tables, under the names that the dungeon calls them by.</summary>
public static class DungeonHitPoints
{
    /// <summary>A field monster of the floor.</summary>
    public static BigFloat Mob_Get_HP_New(int stage) => FieldHitPoints.Of(stage);

    /// <summary>A field monster of a computed floor; any other floor gets the value past the table.</summary>
    public static BigFloat Mob_Get_HP_New2(int stage) => FieldHitPoints.Computed(stage);

    /// <summary>The boss of the floor.</summary>
    public static BigFloat BossMob_GET_HP_New(int stage) => BossHitPoints.Of(stage);

    /// <summary>The boss of a computed floor; any other floor gets the value past the table.</summary>
    public static BigFloat BossMob_GET_HP_New2(int stage) => BossHitPoints.Computed(stage);

    /// <summary>The dragon-bead dungeon's boss of the floor.</summary>
    public static BigFloat DraBossMob_GET_HP(int t_Floor) => DragonBossHitPoints.Of(t_Floor);

    /// <summary>The slab dungeon's boss of the floor.</summary>
    public static BigFloat PatternBossMob_GET_HP(int t_Floor) => SlabBossHitPoints.Of(t_Floor);

    /// <summary>The boss that a dungeon kind's field and the lobby's floor line hold on the floor.</summary>
    public static BigFloat BossMob_GET_HP(int dungeon, int floor) =>
        dungeon switch
        {
            8 => BossLadders.Third(floor),
            9 => BossLadders.Fourth(floor),
            10 => BossLadders.Fifth(floor),
            11 => BossLadders.GoldenFloor(floor),
            12 => DraBossMob_GET_HP(floor),
            13 => PatternBossMob_GET_HP(floor),
            _ => BossMob_GET_HP_New(floor),
        };
}
