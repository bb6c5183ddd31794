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

// The duel, the rankings and the video board.
public sealed partial class gamemanager
{
    /// <summary>Adds the duel and the rankings.</summary>
    private void SetUpDuel() { }

    /// <summary>The duel's league: 1 or 2.</summary>
    public int PVP_TYPE = 1;

    /// <summary>RANK.Get_Raking_Load("Default").</summary>
    private void LoadFirstRanking() { }

    public void PVP2_panel() => SayNotReady();

    /// <summary>A duel runs; the hero, or his opponent, has been knocked out of it.</summary>
    public bool pvp,
        fly_pvp_my,
        fly_pvp_enemy;

    public int pvp_girl_num = 1;

    /// <summary>Plays the stroke on pvp_hun_anim, and counts a 바르크타 towards knocking the opponent out.</summary>
    private void StrikeInDuel(AttackKind kind) { }

    /// <summary>The hero's stroke, of <see cref="attack_type"/>, lands on the opponent.</summary>
    private void HitDuelOpponent() { }

    public void attack2() { }

    public void dam2(int hc) { }

    /// <summary>Before the lobby is filled: chooses league 1, and takes the hero and the street away.</summary>
    private void BeginDuelLobby() { }

    /// <summary>After it is filled: GetPvpData and pvp_refresh.</summary>
    private void LoadDuelLobby() { }

    /// <summary>After it has closed: the chat, the framing, the stats and the hero's attack come back.</summary>
    private void EndDuelLobby() { }
}

// The story and the endings.
public sealed partial class gamemanager
{
    /// <summary>Adds the download panel and the revenge question.</summary>
    private void SetUpStory() { }
}

// The title's daily events.
public sealed partial class intromanager
{
    /// <summary>Asks whether today's event of the title is on, and offers it. It runs beside the login.</summary>
    private void Event_Check_Day() { }
}
