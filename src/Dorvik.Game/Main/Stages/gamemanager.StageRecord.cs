namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public ref int cr_mon_lv => ref Record.cr_mon_lv;
    public ref long m_MaxKill => ref Record.m_MaxKill;

    /// <summary>The episode of the stage being played.</summary>
    public int cr_monster_type = 1;

    /// <summary>The player is past the very first stage.</summary>
    public bool first_play;

    public void MAX_KILL_RESET() => m_MaxKill = 0;
}
