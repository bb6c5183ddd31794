namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public int[] gear3_lv => Record.gear3_lv;
    public int[] gear3_pcs => Record.gear3_pcs;
    public int[] gear4_lv => Record.gear4_lv;
    public int[] gear4_pcs => Record.gear4_pcs;
    public int[] Sp_GO_Level => Record.Sp_GO_Level;
    public long[] Sp_GO_pcs => Record.Sp_GO_pcs;
    public ref int Sp_GO_GachaExp => ref Record.Sp_GO_GachaExp;

    /// <summary>How many picture tiles there are, and the highest level of their draw.</summary>
    public const int Sp_GO_MaxCount = 21,
        Sp_GO_MaxLevel = DrawGrades.TopTileLevel;

    /// <summary>The level of the picture-tile draw.</summary>
    public int Sp_GO_GachaLv => DrawGrades.TileLevel(Sp_GO_GachaExp);

    /// <summary>The artifact whose spare pieces are refunded after the next good save; 0 for none.</summary>
    public int art_tc;
}
