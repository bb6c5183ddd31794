namespace Dorvik.Game;

// The dungeon state that the load fills and the saves send. The scene's fields are views of one record.
public sealed partial class Online_Dungeon_Manager
{
    /// <summary>The state as last loaded, and as changed since; each member below names a part of it.</summary>
    public BeadDataRecord Data { get; } = new(new PlayerRecord());

    public PlayerRecord Record => Data.Record;

    /// <summary>Cubes.</summary>
    public ref long _my_Jerun => ref Record._Cube;

    /// <summary>Hero coins.</summary>
    public ref BigInt _my_EthCoin => ref Record._my_EthCoin;

    public ref BigInt _my_Dia => ref Record.ruby;
    public ref long _My_Bitcoin => ref Record._My_Bitcoin;
    public ref int _SelSlot => ref Record._SelSlot;

    /// <summary>Worn beads by preset and position, and the inventory.</summary>
    public Item_Bead[][] _slot => Record._slot;
    public Item_Bead[] _bead => Record._bead;

    /// <summary>Worn dragon beads by preset and position, and their inventory.</summary>
    public Item_Drg_Bead[][] _Drgslot => Record._Drgslot;
    public Item_Drg_Bead[] _Drgbead => Record._Drgbead;

    /// <summary>The player's family; 0 for none.</summary>
    public ref int _my_GNum => ref Record.m_Guild_My_Num;
    public ref int _AD_Package => ref Record._AD_Package;
    public int[] _shop_sc => Record._shop_sc;
    public ref int _shop_sc_Free => ref Record._shop_sc_Free;
    public ref int _LandResetCard => ref Record._LandResetCard;
    public ref int _My_Gold_JJang => ref Record._My_Gold_JJang;
    public ref int _My_Gold_JJang_Point => ref Record._My_Gold_JJang_Point;
    public ref int _BuyJJangCount => ref Record._BuyJJangCount;
    public ref int Star_Pack => ref Record.Star_Pack;

    /// <summary>Flex tickets of the option board.</summary>
    public ref int _FlexTicket => ref Record.FlexTicket;

    /// <summary>4-star and 5-star dragon ddakji, which the exchange trades.</summary>
    public ref long _DDak_Dor4 => ref Record.ddak_pcs_s[4];
    public ref long _DDak_Dor5 => ref Record.ddak_pcs_s[5];
    public ref long DDak_19 => ref Record.DDak_19;

    /// <summary>The tablets' option sets by preset and set, and the ddakji's, with the selected preset's totals.</summary>
    public PatternOption_DATA[,] PatternOption => ob_pattern.PatternOption;
    public DDakOption_DATA[,] DDakOption { get; } = StatOptions.NewGrid<DDakOption_DATA>();
    public DDakOption_DATA Total_DDakOption { get; } = new();

    /// <summary>What the worn dolls add, by bonus kind, in percent.</summary>
    public double[] _Doll_Pri_Power { get; } = new double[10];
}
