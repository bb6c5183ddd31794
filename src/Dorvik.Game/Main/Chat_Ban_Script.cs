namespace Dorvik.Game;

/// <summary>The main scene's side panels: the tutorial, chat moderation, the presets and the choice of a honey world.</summary>
public sealed partial class Chat_Ban_Script(gamemanager gm) : GameScript(gm);

public sealed partial class gamemanager
{
    public Chat_Ban_Script zuv => field ??= new(this);
}
