/*
 * Gives the rest of the class direct access to the shop's fields in Record. The ref properties
 * return the field itself, so a statement such as m_Month_Package_Buy_Count++ changes the record
 * at once, with no copying back. The buff arrays belong to this object instead.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public ref int gacha_weapon_level => ref Record.gacha_weapon_level;
    public ref int gacha_weapon_count => ref Record.gacha_weapon_count;
    public ref int gacha_armor_level => ref Record.gacha_armor_level;
    public ref int gacha_armor_count => ref Record.gacha_armor_count;
    public ref int package => ref Record.package;
    public ref int Free_package => ref Record.Free_package;
    /// <summary>
    /// Returns the record's own array: its elements can be written, but the array cannot be
    /// replaced through here.
    /// </summary>
    public int[] special_package => Record.special_package;
    public ref int m_vip_card => ref Record.m_vip_card;
    public ref int m_Month_Package_Buy_Count => ref Record.m_Month_Package_Buy_Count;
    public ref int _MaxCouponStage => ref Record._MaxCouponStage;
    public ref int Tarot_Pig => ref Record.Tarot_Pig;
    public ref int HoneyReset => ref Record.HoneyReset;
    public ref int FlexTicket => ref Record.FlexTicket;

    /// <summary>Which timed buffs run: 1 attack, 2 gold, 3 attack speed, 5 the wait for free diamonds.</summary>
    public bool[] buff_type { get; } = new bool[10];

    /// <summary>Seconds left of each timed buff.</summary>
    public int[] buff_cooltime { get; } = new int[10];
}
