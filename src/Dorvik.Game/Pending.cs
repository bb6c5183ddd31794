namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

// The title's daily events.
public sealed partial class intromanager
{
    /// <summary>Asks whether today's event of the title is on, and offers it. It runs beside the login.</summary>
    private void Event_Check_Day() { }
}

// The bead dungeon's field, its load and its save.
public sealed partial class Online_Dungeon_Manager
{
    /// <summary>Sets up the field's monsters and the own character for the dungeon entered.</summary>
    private void PrepareField() { }

    /// <summary>Loads the whole dungeon state; the type names the exchange's follow-up.</summary>
    public void ReloadInvenServer(int type) => Run._Dungeon_Enter = true;

    /// <summary>Saves what the client owns of the dungeon state after a change of the category's kind.</summary>
    public void SaveServer(int cate) => Run.LoadScene("OnlineDungeon");

    /// <summary>Hides the items that lie on the field.</summary>
    private void HideDrops() { }
}
