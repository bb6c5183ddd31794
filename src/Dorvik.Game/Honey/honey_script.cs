namespace Dorvik.Game;

/// <summary>One fighter of a room: who stands on a place, what he wears, and what he does in the fight.</summary>
public sealed class honey_script
{
    /// <summary>0 hidden, 1 standing, 2 a normal attack, 3 to 12 the attack motions.</summary>
    public int s2 { get; set; }

    public int UniNum { get; set; }
    public string m_Nick { get; set; } = "";
    public int m_weapon { get; set; }
    public int m_armor { get; set; }

    /// <summary>The damage of the current fight.</summary>
    public BigFloat m_My_Accum_Deal { get; set; }

    /// <summary>The attack kind, 1 to 13, of each step of the fight.</summary>
    public int[] DealData { get; } = new int[HoneyRequests.FightSteps];

    /// <summary>The thirteen powers, at their attack kind's number; entry 0 is unused.</summary>
    public BigFloat[] Power { get; } = new BigFloat[14];

    /// <summary>Switched on by the deal data: the figure fights.</summary>
    public bool Enabled { get; set; }

    /// <summary>A hidden figure counts in no ranking.</summary>
    public bool IsShown => s2 != 0;
}
