namespace Dorvik.Game;

// Calls into what is not built yet. Whoever builds one deletes its entry.
public sealed partial class gamemanager
{
    /// <summary>Gives the hero's figure <see cref="PlaybackSpeed"/> and <see cref="hun_kind_speed"/>.</summary>
    void ShowAttackSpeeds() { }

    /// <summary>Writes <see cref="fever_gold"/> on the fever label and caps the coins at <see cref="CoinParticles"/>.</summary>
    void ShowEarnings() { }

    /// <summary>Fills both of the monster's gauges, and shows a tester its hit points.</summary>
    void ShowMonsterRefilled() { }

    /// <summary>Redraws the possession rows of the pet panel, while it is open.</summary>
    void ShowPetPossessionRows() { }

    /// <summary>Redraws the stat sheet of the home view.</summary>
    public void main_info_show() { }
}
