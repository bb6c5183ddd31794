namespace Dorvik.Game;

// The dungeon's chat, which polls for the life of the scene.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Chat_Script ob_chat => field ??= new(this);

    private void SetUpChat() => ob_chat.Begin();
}
