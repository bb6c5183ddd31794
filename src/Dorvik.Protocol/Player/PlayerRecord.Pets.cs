namespace Dorvik.Protocol;

public sealed partial class PlayerRecord
{
    /// <summary>How many kinds of pet there are, and of accessory.</summary>
    public const int RosterSize = 30;

    /// <summary>Free and bought bait.</summary>
    public int m_Pet_Free_DDuk,
        m_Pet_Pay_DDuk;
    public int m_Pet_NowStage,
        m_Pet_MaxStage;
    public long m_Pet_MaxStageKill;
    public BigInt m_Shrimp;

    /// <summary>0 for a kind that is not owned.</summary>
    public int[] m_Pet_Grade = new int[31],
        m_Acc_Grade = new int[31];
    public long[] m_Pet_Count = new long[31],
        m_Acc_Count = new long[31];

    /// <summary>A pet's gold level and its shrimp level.</summary>
    public int[] m_Pet_Level = new int[31],
        m_Pet_Level2 = new int[31];
    public int[] m_Acc_Level = new int[31];

    /// <summary>The kind in each of the ten slots; 0 for an empty one.</summary>
    public int[] m_Pet_Hero = new int[11],
        m_Acc_Hero = new int[11];

    /// <summary>Possession-bonus level of each pet.</summary>
    public long[] Pet_RetenLevel = Many(31, () => 1L);

    /// <summary>Accessory presets that are open; the first two are free.</summary>
    public int m_Acc_Set_Open_Count;

    /// <summary>Adds copies of a pet. A kind that is new starts at the first grade and the first levels.</summary>
    public void AddPets(int kind, long copies = 1)
    {
        m_Pet_Count[kind] = Saturating.Add(m_Pet_Count[kind], copies);
        if (m_Pet_Count[kind] < 1)
            return;
        foreach (var track in new[] { m_Pet_Grade, m_Pet_Level, m_Pet_Level2 })
            track[kind] = Math.Max(track[kind], 1);
    }

    /// <summary>Adds copies of an accessory, which is owned from then on.</summary>
    public void AddAccessories(int kind, long copies = 1) =>
        (m_Acc_Count[kind], m_Acc_Grade[kind]) = (m_Acc_Count[kind] + copies, Math.Max(m_Acc_Grade[kind], 1));
}
