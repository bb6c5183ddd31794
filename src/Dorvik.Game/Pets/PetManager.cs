namespace Dorvik.Game;

/// <summary>The pets that the player owns, and their hunt.</summary>
public sealed partial class PetManager(gamemanager gm) : GameScript(gm)
{
    public ref int m_Pet_Free_DDuk => ref gm.Record.m_Pet_Free_DDuk;
    public ref int m_Pet_Pay_DDuk => ref gm.Record.m_Pet_Pay_DDuk;
    public ref int m_Pet_NowStage => ref gm.Record.m_Pet_NowStage;
    public ref int m_Pet_MaxStage => ref gm.Record.m_Pet_MaxStage;
    public ref long m_Pet_MaxStageKill => ref gm.Record.m_Pet_MaxStageKill;
    public ref BigInt m_Shrimp => ref gm.Record.m_Shrimp;
    public int[] m_Pet_Grade => gm.Record.m_Pet_Grade;
    public long[] m_Pet_Count => gm.Record.m_Pet_Count;
    public int[] m_Pet_Level => gm.Record.m_Pet_Level;
    public int[] m_Pet_Level2 => gm.Record.m_Pet_Level2;
    public int[] m_Pet_Hero => gm.Record.m_Pet_Hero;

    /// <summary>Hit points of the hunting stage's monster; 0 until they are worked out.</summary>
    public BigFloat Save_Pet_HP;
}
