namespace Dorvik.Game;

// What the bead dungeon keeps across reloads of its scene, for as long as the game runs.
public sealed partial class GameRun
{
    /// <summary>The dungeon kind, 1 to 14: 1 to 5 fields, 6 to 10 and 14 bosses, 11 golden, 12 dragon bead, 13 slab.</summary>
    public int _Dungeon { get; set; } = 1;

    public int _Floor { get; set; } = 1;

    /// <summary>True from a good data load until the player leaves the dungeon or falls back to the lobby.</summary>
    public bool _Dungeon_Enter { get; set; }

    public bool _Battery_Mode { get; set; }

    /// <summary>The dalgona level in use, 0 to 3.</summary>
    public int _useDalgona { get; set; }

    /// <summary>1 while the own character hunts by himself.</summary>
    public int m_AutoMode { get; set; }

    /// <summary>The levels of the main roster's two dungeon accessories, plus one.</summary>
    public int _Acc26_Lv { get; set; }

    public int _Acc29_Lv { get; set; }

    /// <summary>Boss dungeons show one big monster in place of the field's.</summary>
    public bool InBossDungeon => _Dungeon >= 6;
}
