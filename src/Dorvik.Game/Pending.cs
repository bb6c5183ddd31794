namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

// The pet hunt and its bait.
public sealed partial class gamemanager
{
    /// <summary>Adds the bait shop, and applies the stored restart switches.</summary>
    private void SetUpHunt() { }

    public bool pet_auto_restart;

    /// <summary>As the pet board is built: fills <see cref="HuntingCard.Controls"/>, and binds the hunt button.</summary>
    private void BindHuntingCard(HuntingCard card) => card.hunt_btn.Clicked += SayNotReady;

    /// <summary>As the pet board opens, over the ground's picture: the framing, <see cref="PetStages.Ornaments"/>, and the bait timer.</summary>
    private void EnterHuntingGround() { }

    /// <summary>Takes the ornaments and the hunt's mobs away.</summary>
    private void LeaveHuntingGround() { }

    /// <summary>The hero's stroke, of <see cref="attack_type"/>, lands on the hunted pet.</summary>
    private void HitHuntedPet() { }

    private void GirlfriendHitsHuntedPet() { }
}

public sealed partial class gamemanager
{
    public PetManager2 pet_manager2 => field ??= new(this);
}

public sealed partial class PetManager2(gamemanager gm) : GameScript(gm)
{
    /// <summary>The bait that one hunt throws.</summary>
    public int m_DDuk_Count = 1;

    public int Get_Max_DDuk_Count() => gm.package > 0 ? 2 : 1;
}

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

// The hunting stage, as the battery saver shows it.
public sealed partial class PetManager
{
    public string Get_Stage_Name() => $"{m_Pet_NowStage}단계";

    public int armor_drop_num() => 7;
}

// The title's daily events.
public sealed partial class intromanager
{
    /// <summary>Asks whether today's event of the title is on, and offers it. It runs beside the login.</summary>
    private void Event_Check_Day() { }
}
