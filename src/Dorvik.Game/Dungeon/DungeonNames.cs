/*
 * Looks up a dungeon kind's name by its number.
 */
namespace Dorvik.Game;

/// <summary>The dungeon kinds' names.</summary>
public static class DungeonNames
{
    /// <summary>
    /// Position is the kind's number, so inserting shifts later names; 6 and 14 read alike.
    /// </summary>
    private static readonly string[] Names =
    [
        "",
        "코인던전",
        "구슬던전",
        "비뜨던전",
        "유물던전",
        "큐브던전",
        "보스던전 I",
        "보스던전 II",
        "보스던전 III",
        "보스던전 IV",
        "보스던전 V",
        "황금짱깸뽀 던전",
        "zi슬 던전",
        "석판 던전",
        "보스던전 I",
    ];

    /// <summary>
    /// Numbers outside 1 to 14 don't throw: 0 gives "NONAME0".
    /// </summary>
    public static string Get_Dungeon_Name(int n) => n >= 1 && n < Names.Length ? Names[n] : $"NONAME{n}";
}
