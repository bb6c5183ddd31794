namespace Dorvik.Protocol;

// What the player holds for the other scenes. The server books it; the main scene's load carries none of it.
public sealed partial class PlayerRecord
{
    public long _My_Bitcoin,
        _My_Dalgona,
        _Cube,
        _Stardust,
        DDak_Stone;

    /// <summary>All the stardust that has been spent, which the star pass rewards.</summary>
    public long StardustSpent;

    /// <summary>Stone-tablet pieces.</summary>
    public BigInt Pattern_Pcs;

    /// <summary>Golden medals, dried fish and yut tickets, for the mini games.</summary>
    public int _My_Gold_JJang,
        m_My_Nogari,
        _Yut_Ticket;

    /// <summary>Tickets that sweep the tablet dungeon, and that reset the plays of the land and of the card barrel.</summary>
    public int SweepCount,
        _LandResetCard,
        TongReset;

    /// <summary>Pieces of each dungeon relic.</summary>
    public long[] _BeadArt_Count = new long[40];

    /// <summary>Beads without options, by grade, that have no place in the dungeon's inventory yet.</summary>
    public int[] PlainBeads = new int[15];

    /// <summary>Red, blue and dragon ddakji, by stars (1 to 9).</summary>
    public long[] ddak_pcs_r = new long[10],
        ddak_pcs_b = new long[10],
        ddak_pcs_s = new long[10];

    /// <summary>Honey jars of each kind, and their grades: 0 for a kind that is not owned.</summary>
    public long[] m_Honey_Count = new long[31];
    public int[] m_Honey_Grade = new int[31];

    /// <summary>The jars' strengthen levels, and the kinds put to work in the ten hero slots (0 for an empty one).</summary>
    public int[] m_Honey_Level = new int[31];
    public int[] m_Honey_Hero = new int[11];
}
