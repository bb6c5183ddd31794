/*
 * Gives the manager short names for dungeon state that lives in Record: each access goes through
 * Record again, so nothing is cached here. The doll and pattern objects at the end belong to the
 * manager itself.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>
    /// Returned by ref, so assigning or incrementing it writes straight into the record.
    /// </summary>
    public ref int _SelSlot => ref Record._SelSlot;
    public ref int OpenSlotCount => ref Record.OpenSlotCount;
    public Item_Bead[][] _slot => Record._slot;
    public Item_Drg_Bead[][] _Drgslot => Record._Drgslot;
    public int[] _BeadArt => Record._BeadArt;
    public int[] _BeadArt2 => Record._BeadArt2;
    public ref int _Doll_Ticket => ref Record._Doll_Ticket;
    public ref int _Doll_Pri_Ticket => ref Record._Doll_Pri_Ticket;
    public int[][] _doll_slot => Record._doll_slot;
    public int[][] _Doll_Lv => Record._Doll_Lv;
    public int[][] _Doll_Count => Record._Doll_Count;
    public int[][][] _Doll_Jerun => Record._Doll_Jerun;
    /// <summary>
    /// Created once with the manager, so it doesn't follow Record.
    /// </summary>
    public Awake_Doll Awake_M_Doll { get; } = new();
    public Pattern_DATA Pattern_DATA { get; } = new();
    public PatternOption_DATA[,] PatternOption { get; } = StatOptions.NewGrid<PatternOption_DATA>();
    public PatternOption_DATA Total_PatternOption => Pattern_DATA.OptionData;
}
