/*
 * Gives the class its roster, read through gm.Record at each access, so it follows the current
 * record.
 */
namespace Dorvik.Game;

/// <summary>The girlfriend's accessories.</summary>
public sealed partial class AccManager(gamemanager gm) : GameScript(gm)
{
    public int[] m_Acc_Grade => gm.Record.m_Acc_Grade;
    public long[] m_Acc_Count => gm.Record.m_Acc_Count;
    public int[] m_Acc_Level => gm.Record.m_Acc_Level;
    public int[] m_Acc_Hero => gm.Record.m_Acc_Hero;

    /// <summary>
    /// Goes by grade, not by copies: a kind whose last copy was sold is still owned.
    /// </summary>
    public bool Owns(int kind) => m_Acc_Grade[kind] > 0;
}
