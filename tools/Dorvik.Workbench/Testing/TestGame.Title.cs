namespace Dorvik.Workbench;

public sealed partial class TestGame
{
    /// <summary>How long the main scene stays covered after its record has arrived, in seconds.</summary>
    internal const double CoverSeconds = 8.1;

    /// <summary>Goes from the title to the home view; if the record doesn't load, only as far as the game gets.</summary>
    public TestGame PlayToHome()
    {
        Tap("enter_btn", pause: 0).WaitUntil(() => Stage.Scene is gamemanager);
        var main = Scene<gamemanager>();
        return Within(1, 1, () => main.isServerLoading) ? Wait(CoverSeconds).CloseEventWindow() : this;
    }

    /// <summary>The event's window opens by itself on the home view, and ignores the back key.</summary>
    public TestGame CloseEventWindow() =>
        Run.mode == Mode.Locked ? Tap("christmas_panel/close_btn", pause: 0).Step() : this;
}
