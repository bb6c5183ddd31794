namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

// The title's daily events.
public sealed partial class intromanager
{
    /// <summary>Asks whether today's event of the title is on, and offers it. It runs beside the login.</summary>
    private void Event_Check_Day() { }
}

// The bead dungeon's field: the panels of later features.
public sealed partial class Online_Dungeon_Manager
{
    /// <summary>Whether the yut board is open: dropped connections are not counted then.</summary>
    public bool YutBoardOpen => false;

    /// <summary>The yut board of the medal machines.</summary>
    public Yut_Manager YUT { get; } = new();
}

// The yut board.
public sealed class Yut_Manager
{
    /// <summary>Rewrites the board's ticket counters and its bit-coin and cube labels.</summary>
    public void Reload_Ticket() { }
}
