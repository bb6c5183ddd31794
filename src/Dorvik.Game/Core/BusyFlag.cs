namespace Dorvik.Game;

/// <summary>Keeps a second press out while the first is being handled.</summary>
public sealed class BusyFlag(GameScene scene)
{
    private int holds;
    private double guardedUntil;

    public bool IsHeld => holds > 0 || scene.Stage.Time < guardedUntil;

    /// <summary>Holds the flag, and the loading indicator if asked, until the result is disposed. Take it with <c>using</c>.</summary>
    public IDisposable Hold(bool showIndicator = false)
    {
        holds++;
        var indicator = showIndicator ? scene.ShowIndicator() : null;
        return new Release(() =>
        {
            holds--;
            indicator?.Dispose();
        });
    }

    /// <summary>False while the flag is held. Otherwise the press counts, and holds the flag for so many seconds.</summary>
    public bool Press(double seconds = 0.5)
    {
        if (IsHeld)
            return false;
        guardedUntil = scene.Stage.Time + seconds;
        return true;
    }

    /// <summary>Ends the guard of the last press before its time.</summary>
    public void Release() => guardedUntil = 0;
}

/// <summary>Runs an action once, on the way out of a <c>using</c>: <c>new Release(() => cover.Active = false)</c>.</summary>
public sealed class Release(Action action) : IDisposable
{
    private bool done;

    public void Dispose()
    {
        if (done)
            return;
        done = true;
        action();
    }
}
