namespace Dorvik.Game;

/// <summary>The own character's dungeon powers, in units of 10^44 of the main game's, and the chances of his attacks.</summary>
public sealed class Online_Dungeon_Power_Script(PlayerRecord record)
{
    /// <summary>The power of each attack now.</summary>
    public BigFloat[] Power { get; } = new BigFloat[AttackTypes.Count];

    /// <summary>The powers as the main scene handed them over, before the dungeon's own bonuses.</summary>
    public BigFloat[] Base { get; } = new BigFloat[AttackTypes.Count];

    /// <summary>The chance of each attack, in thousandths; the pierce attack's is unused.</summary>
    public int[] Per { get; } = new int[AttackTypes.Count];

    /// <summary>The bead strength level.</summary>
    public ref int _str_Level => ref record.BeadStrength;

    /// <summary>100 times the boss dungeons' attack factor of the bead options.</summary>
    public double Boss_Dugeon_Jerun_Power { get; set; } = 100;

    /// <summary>100 times the dolls' factor in the boss dungeons, and their second factor.</summary>
    public double Boss_Dugeon_Doll_Power { get; set; } = 100;

    public BigFloat Boss_Dugeon_Doll_Power2 { get; set; } = 1;

    public BigFloat this[AttackType type] => Power[(int)type];

    public int ChanceOf(AttackType type) => Per[(int)type];
}
