namespace Dorvik.Game;

// The family's status as the data load and the top refresh leave it, as views of the loaded record.
public sealed partial class GuildManager
{
    /// <summary>The family data as last loaded; the features change it where the server has booked a change.</summary>
    public GuildDataRecord Data { get; private set; } = new() { Family = 0, Grade = 0 };

    /// <summary>Below 1: no family.</summary>
    public ref int m_Guild_My_Num => ref Data.Family;

    /// <summary>1 master, 2 vice master, 3 member, 4 applicant.</summary>
    public ref int m_Guild_My_Master => ref Data.Grade;
    public ref int m_Guild_My_DBNum => ref Data.Member;

    /// <summary>Today's attendances 1 to 3, 1 when taken.</summary>
    public int[] m_Guild_Today_Attend => Data.Attended;
    public ref int m_Guild_Dia => ref Data.Dia;
    public ref int m_Guild_Ruby => ref Data.Ruby;
    public ref long m_Guild_Bit => ref Data.Bits;
    public ref long m_Guild_Cube => ref Data.Cubes;
    public long m_Guild_Family_Bit { get; set; }
    public ref int m_Guild_MaxUser => ref Data.MaxUser;
    public ref int m_Guild_NowUser => ref Data.NowUser;
    public ref int m_Guild_Lv => ref Data.Level;
    public ref int m_Guild_Exp => ref Data.Exp;
    public ref string m_Family_Name => ref Data.Name;

    /// <summary>Relic levels by relic, 1 to 15.</summary>
    public int[] m_Art_Lv => Data.Relic;
    public ref int m_Auto_OnOff => ref Data.AutoOpen;
    public bool t_Setting_OnOff
    {
        get => Data.Open == 1;
        set => Data.Open = value ? 1 : 0;
    }
    public ref int g_Setting_LImit_Stage => ref Data.StageLimit;
    public ref int _Cube_On_Off => ref Data.CubeSetting;
    public ref int _Bit_On_Off => ref Data.BitGifts;
    public ref int _Nogari_On_Off => ref Data.NogariPayout;
    public bool t_Cube_OnOff => _Cube_On_Off == 1;
    public bool t_Bit_OnOff => _Bit_On_Off == 1;
    public bool t_Nogari_OnOff => _Nogari_On_Off == 1;

    /// <summary>The dungeon's sound: 1 on, 2 off.</summary>
    public int m_Dungeon_Sound { get; private set; } = 1;

    /// <summary>Whether the player's id is one of the privileged ones of the settings.</summary>
    public bool tester { get; private set; }

    // The hero as the main scene handed him over, in type powers: the family modes fight with these.
    public ByAttack<BigFloat> HeroPower { get; } = new(0);

    /// <summary>Chances in thousandths; the pierce chance is always 10.</summary>
    public ByAttack<int> HeroChance { get; } = NewChances();
    public int m_Honey_weapon_code { get; private set; }
    public int m_Honey_armor_code { get; private set; }

    private static ByAttack<int> NewChances()
    {
        var chances = new ByAttack<int>(10);
        chances[AttackKind.Et] = 0;
        return chances;
    }
}
