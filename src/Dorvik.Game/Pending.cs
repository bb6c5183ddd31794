namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

// The title's daily events.
public sealed partial class intromanager
{
    /// <summary>Asks whether today's event of the title is on, and offers it. It runs beside the login.</summary>
    private void Event_Check_Day() { }
}

// The bead dungeon's boards that the load and the saves redraw.
public sealed partial class Online_Dungeon_Manager
{
    public void Print_Gold_JJang_Value() { }
}

// The screens over which the honey-jar sale does not open: the medal machine and its shop.
public sealed partial class Online_Dungeon_Honey_Script
{
    private bool MachineOpen => false;
}
