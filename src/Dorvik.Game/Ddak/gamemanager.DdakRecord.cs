/*
 * Reads the ddak levels through Record, while the option grid and total live in the manager
 * itself.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>
    /// Looked up on each access, never cached here.
    /// </summary>
    public int[] ddak_lv_r => Record.ddak_lv_r;
    public int[] ddak_lv_b => Record.ddak_lv_b;
    public int[] ddak_lv_s => Record.ddak_lv_s;
    public DDakOption_DATA[,] DDakOption { get; } = StatOptions.NewGrid<DDakOption_DATA>();
    public DDakOption_DATA Total_DDakOption { get; } = new();
}
