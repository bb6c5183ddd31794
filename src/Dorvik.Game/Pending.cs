namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

// The title's event games, each in its full-screen panel.
/// <summary>The prize entry: its description panel and its game.</summary>
public sealed class event_manager(intromanager im) : Node
{
    public intromanager im { get; } = im;

    public void event_panel_desc_on() => im.SayNotReady();
}
