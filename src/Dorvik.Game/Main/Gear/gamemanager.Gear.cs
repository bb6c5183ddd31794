/*
 * Gives the rest of the class short names for the gear state in Record, which stays its only home.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public int[] str_level => Record.str_level;
    /// <summary>
    /// Returned by ref, so an assignment to weapon_code writes straight into Record; a plain
    /// property would allow reading only.
    /// </summary>
    public ref int weapon_code => ref Record.weapon_code;
    public ref int armor_code => ref Record.armor_code;
    public int[] gear1_lv => Record.gear1_lv;
    public int[] gear2_lv => Record.gear2_lv;
    public long[] gear1_pcs => Record.gear1_pcs;
    public long[] gear2_pcs => Record.gear2_pcs;
    public bool[] gear1_open => Record.gear1_open;
    public bool[] gear2_open => Record.gear2_open;
    public ref BigInt Dog_Honey => ref Record.Dog_Honey;
    public ref BigInt Gear_Pcs => ref Record.Gear_Pcs;

    /// <summary>Diamonds spent on enhancing gear that no save has carried yet.</summary>
    public int m_upgrade_minus_Dia;
}
