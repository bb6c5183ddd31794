using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>The base of every scene's manager.</summary>
public abstract partial class GameScene(GameRun run) : Scene(run.Stage)
{
    public GameRun Run => run;

    /// <summary>Shows a short message.</summary>
    public virtual void alarm_msg(string msg) => Stage.Log.LogInformation("{Message}", msg);

    /// <summary>1 shows the loading indicator, and any other value hides it.</summary>
    public virtual void loading(int lc) { }

    /// <summary>A newer start has taken the account over: this one ends.</summary>
    public virtual void OTHER_LOGIN() => Stage.Quit();

    /// <summary>The window is being closed: the last chance to send a save. No step follows, so don't wait for one.</summary>
    protected internal virtual void OnClosing() { }
}
