namespace Dorvik.Game;

/// <summary>One fighter of a room: who stands on a place, what he wears, and what he does in the fight.</summary>
public sealed class honey_script
{
    /// <summary>The frame of the figure's motion, 1 to 8.</summary>
    public int s1 { get; set; } = 1;

    /// <summary>0 hidden, 1 standing, 2 a normal attack, 3 to 12 the attack motions.</summary>
    public int s2 { get; set; }

    public int UniNum { get; set; }
    public string m_Nick { get; set; } = "";
    public int m_weapon { get; set; } = 1;
    public int m_armor { get; set; } = 1;

    /// <summary>The damage of the current fight.</summary>
    public BigFloat m_My_Accum_Deal { get; set; }

    /// <summary>The attack kind, 1 to 13, of each step of the fight; 0 where the list ended.</summary>
    public int[] DealData { get; } = new int[HoneyRequests.FightSteps];

    /// <summary>The thirteen damages, at their attack kind's number: 1 the normal attack to 13 the lightning; entry 0 is unused.</summary>
    public BigFloat[] Power { get; } = new BigFloat[14];

    /// <summary>Switched on by the deal data: the figure fights.</summary>
    public bool Enabled { get; set; }

    /// <summary>A hidden figure counts in no ranking.</summary>
    public bool IsShown => s2 != 0;
}
