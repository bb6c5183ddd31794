namespace Dorvik.Game;

// The player's ddakji record as the scene holds it. The load fills it once; each request's reply updates its own fields.
public sealed partial class ddak_manager
{
    /// <summary>The record as last loaded; the fields below are views of it.</summary>
    public DDakDataRecord Data { get; private set; } = new();

    public ref long boat_hp => ref Data.BoatPower;

    public ref long dia_val => ref Data.Dia;

    public ref int dduk_val => ref Data.DDuk;

    /// <summary>Red, blue and special ddakji by stars, from 1; special 4 to 6 are the dragon ddakji.</summary>
    public long[] ddak_pcs_r => Data.Red;
    public long[] ddak_pcs_b => Data.Blue;
    public int[] ddak_pcs_s => Data.Special;

    /// <summary>Collection levels by row, from 1.</summary>
    public int[] r_lv => Data.RedLevels;
    public int[] b_lv => Data.BlueLevels;
    public int[] s_lv => Data.SpecialLevels;

    /// <summary>The main scene's highest stage, which the islands ask for.</summary>
    public int mon_level => Data.Stage;

    public int treasure_double_lv => Data.DoubleTreasure;

    public ref long DDak_GearPcs => ref Data.GearPieces;

    public ref long DDak_Cube => ref Data.Cubes;

    public ref long DDak_Bit => ref Data.Bits;

    public ref long DDak_Stone => ref Data.Stones;

    public int OpenSlotCount => Data.OpenSlots;

    public ref int _FlexTicket => ref Data.FlexTickets;

    /// <summary>Seconds left of the running flex hour.</summary>
    public int _FlexRemainTT { get; set; }

    public ref int _SelSlot => ref Data.Page;

    /// <summary>The engine treasure's level, at most 200, and the ddakji that one engine step takes.</summary>
    public int treasure_engine_lv { get; private set; }
    public int ddak_for_eng { get; private set; } = DDakDataRecord.MostEngineTreasure;

    /// <summary>The island chosen, 1 to 11.</summary>
    public int location { get; set; } = 1;

    /// <summary>Bait a throw takes, as chosen.</summary>
    public int dduk_pcs { get; set; }

    /// <summary>Whether the trip throws again by itself.</summary>
    public bool ddak_auto { get; set; }

    /// <summary>The option pattern by page and set, and the totals of the page in use.</summary>
    public DDakOption_DATA[,] DDakOption { get; } = StatOptions.NewGrid<DDakOption_DATA>();
    public DDakOption_DATA Total_DDakOption { get; } = new();
}
