namespace Dorvik.Game;

/// <summary>The main scene's side panels: the tutorial, chat moderation, the presets and the choice of a honey world.</summary>
public sealed partial class Chat_Ban_Script(gamemanager gm) : GameScript(gm)
{
    /// <summary>The tutorial's step.</summary>
    public int _Tuto_Num = gm.Stage.Settings.GetInt("TutoNum");
}

public sealed partial class gamemanager
{
    public Chat_Ban_Script zuv => field ??= new(this);
}
