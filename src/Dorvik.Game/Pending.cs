namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

// Passes and exchange shops.
public sealed partial class gamemanager
{
    private void SetUpPasses() { }

    /// <summary>Lights badge 12 if the season pass has a reward to collect.</summary>
    private void ShowSeasonBadge() { }
}

public sealed partial class SeaManager
{
    public bool m_ClickBlock;

    public void Open_Popup() => gm.SayNotReady();

    public void Season_Menu(int n) { }

    /// <summary>The store has confirmed track 1 or 2.</summary>
    public void Season_Buy_End(int type) => gm.SayNotReady();
}

// The title's daily events.
public sealed partial class intromanager
{
    /// <summary>Asks whether today's event of the title is on, and offers it. It runs beside the login.</summary>
    private void Event_Check_Day() { }
}
