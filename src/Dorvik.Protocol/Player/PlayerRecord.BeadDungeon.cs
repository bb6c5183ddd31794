namespace Dorvik.Protocol;

// What only the bead dungeon reads: its inventories, pouches, option bank, hero coins and shop counters.
public sealed partial class PlayerRecord
{
    /// <summary>Places of the bead inventory and of the dragon-bead inventory.</summary>
    public const int InventorySize = 256;

    /// <summary>Pouch grades, from 1.</summary>
    public const int PouchGrades = 30;

    /// <summary>The bead inventory, kept from the first place on.</summary>
    public Item_Bead[] _bead = Many(InventorySize, () => new Item_Bead());

    /// <summary>The dragon-bead inventory, with its codes exact.</summary>
    public Item_Drg_Bead[] _Drgbead = Many(InventorySize, () => new Item_Drg_Bead());

    /// <summary>Pouches by grade (1 to 30): 0 for a grade not owned, how many, and the level.</summary>
    public int[] m_Bag_Grade = new int[PouchGrades + 1],
        m_Bag_Level = new int[PouchGrades + 1];
    public long[] m_Bag_Count = new long[PouchGrades + 1];

    /// <summary>The grade of the pouch worn, 0 for none.</summary>
    public int _MyBag;

    /// <summary>The bead strength level, which starts at 1: level 0 would lower every dungeon power.</summary>
    public int BeadStrength = 1;

    /// <summary>The option bank's three codes.</summary>
    public int[] _bank = new int[3];

    /// <summary>The saved option sets 1 to 8, as the client wrote them: 24 codes, each followed by ",".</summary>
    public string[] TotalBank = [.. Enumerable.Repeat(EmptyOptionSet, 9)];

    /// <summary>A saved option set that holds no option.</summary>
    public static readonly string EmptyOptionSet = string.Concat(Enumerable.Repeat("0,", 24));

    /// <summary>Hero coins.</summary>
    public BigInt _my_EthCoin;

    /// <summary>1 joins every invitation at once, 2 asks first, 3 refuses them all.</summary>
    public int _Party_Setting_Value = 2;

    /// <summary>The dungeon's homework step (1 to 14), and whether its reward waits.</summary>
    public int BeadMission_Num = 1;
    public bool BeadMission_Clear;

    /// <summary>The bead shop's counters 1 to 5 and its free one.</summary>
    public int[] _shop_sc = new int[6];
    public int _shop_sc_Free;

    /// <summary>Bead packages 1 to 7, and the three weekly ones.</summary>
    public int[] bead_package = new int[8];
    public int bead_package_week,
        bead_package_week2,
        bead_package_week3;

    /// <summary>Not 0 once the dungeon's ads are bought away.</summary>
    public int _AD_Package;

    /// <summary>The doll shop's counters 1 to 6, and the doll packs 3 and 4.</summary>
    public int[] Doll_Shop = new int[7];
    public int Doll_Pack_3,
        Doll_Pack_4;

    /// <summary>The highest boss floor cleared, which the dolls reward.</summary>
    public int _BossClearStage;

    /// <summary>Plays of the second land today.</summary>
    public int _Land2_Today_Count;

    /// <summary>Points of the golden machine, and its tickets bought today.</summary>
    public int _My_Gold_JJang_Point,
        _BuyJJangCount;

    /// <summary>Star packs owned: each doubles the star dust of a drop.</summary>
    public int Star_Pack;

    /// <summary>Pieces of the special relic.</summary>
    public long _T_sp_Count;

    /// <summary>White-tiger ddakji.</summary>
    public long DDak_19;
}
