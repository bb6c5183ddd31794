namespace Dorvik.Game;

public sealed partial class Online_Dungeon_Manager
{
    /// <summary>The dungeon's tables, read against the kind and floor of the moment.</summary>
    public Online_Dungeon_Data bm => field ??= new(this);
}
