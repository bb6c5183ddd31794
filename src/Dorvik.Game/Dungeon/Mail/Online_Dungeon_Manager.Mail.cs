namespace Dorvik.Game;

public sealed partial class Online_Dungeon_Manager
{
    /// <summary>The dungeon mailbox, where the party's gifts wait.</summary>
    public Online_Dungeon_Mail_Script ob_mail => field ??= new(this);
}
