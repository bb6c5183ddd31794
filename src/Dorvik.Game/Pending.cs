namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

// The title's event games, each in its full-screen panel.
/// <summary>The tiger derby.</summary>
public sealed class tigerrace_manager : Node
{
    public tigerrace_manager(intromanager im)
    {
        this.im = im;
        this.Anchored(Engine.Anchor.Fill).Holding(GameToCome.Panel(im.ClosePanel));
    }

    public intromanager im { get; }

    /// <summary>Races left today; the event check sets it.</summary>
    public int tiger_ticket;
}

/// <summary>The prize entry: its description panel and its game.</summary>
public sealed class event_manager(intromanager im) : Node
{
    public intromanager im { get; } = im;

    public void event_panel_desc_on() => im.SayNotReady();
}

// What the derby's panel shows until its game is there.
internal static class GameToCome
{
    public static Node Panel(Action exit) =>
        new Column(gap: 30, Align.Center)
        {
            new Label("준비 중입니다", Theme.Title).Outlined(),
            new Button("나가기", Tone.Plain, exit).Named("exit_btn"),
        }.Anchored(Engine.Anchor.Center);
}
