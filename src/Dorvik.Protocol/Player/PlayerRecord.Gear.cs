namespace Dorvik.Protocol;

public sealed partial class PlayerRecord
{
    /// <summary>The highest weapon and armor code that the record carries.</summary>
    public const int LastGear = 75;

    /// <summary>Levels of the enhancement lines 1 to 25.</summary>
    public int[] str_level = new int[26];

    /// <summary>What the hero wears.</summary>
    public int weapon_code,
        armor_code;

    /// <summary>Levels of the weapons (1) and the armors (2).</summary>
    public int[] gear1_lv = new int[80],
        gear2_lv = new int[80];
    public long[] gear1_pcs = new long[80],
        gear2_pcs = new long[80];
    public bool[] gear1_open = new bool[80],
        gear2_open = new bool[80];

    /// <summary>Levels of the artifacts (3) and the special treasures (4).</summary>
    public int[] gear3_lv = new int[41],
        gear4_lv = new int[41];
    public int[] gear3_pcs = new int[21],
        gear4_pcs = new int[21];

    /// <summary>Possession-bonus levels of the weapons and armors 1 to 73.</summary>
    public long[] WeaponLevel = Many(74, () => 1L),
        ArmorLevel = Many(74, () => 1L);

    /// <summary>The two currencies of the possession bonuses.</summary>
    public BigInt Dog_Honey,
        Gear_Pcs;

    /// <summary>Picture-tile draws made.</summary>
    public int Sp_GO_GachaExp;

    /// <summary>Picture tiles.</summary>
    public int[] Sp_GO_Level = new int[31];
    public long[] Sp_GO_pcs = new long[31];

    /// <summary>Registered collection entries, from 0: a row for each of N, C, P, Et, Asr, Vid, Gil and Na.</summary>
    public bool[][] Collections = [new bool[300], .. Many(7, () => new bool[150])];
}
