/*
 * Switches the sell tab between two inventory grids that share one space, one for beads and one
 * for dragon beads. Both grids are built up front, and SellBeadType shows one and hides the other.
 * A pressed cell reports its entry number through its own grid's callback, so the same number
 * means a different item in each.
 */
namespace Dorvik.Game;

/// <summary>The sell tab's inventory: a tab each for the bead slots and the tradable dragon beads, and their grids.</summary>
public sealed class AuctionSellGrids : Column
{
    public static readonly Color TabColor = new(90 / 255f, 118 / 255f, 160 / 255f),
        ChosenTabColor = new(42 / 255f, 102 / 255f, 200 / 255f);

    public AuctionSellGrids(Action<int> chooseBead, Action<int> chooseDragonBead)
        : base(gap: 10)
    {
        Name = "Auciton_Sell_Bead_Inven";
        Inven_Parent_Scroll = new ListView<BeadCell>(
            entry => new BeadCell(() => chooseBead(entry), 88).Named($"sell_inven{entry}"),
            Online_Dungeon_Auction_Script.MAX_INVEN,
            columns: 4
        ).Named("Inven_Parent_Scroll");
        DrgInven_Parent_Scroll = new ListView<BeadCell>(
            entry => new BeadCell(() => chooseDragonBead(entry), 88).Named($"sell_drginven{entry}"),
            Online_Dungeon_Auction_Script.MAX_INVEN,
            columns: 4
        )
            .Named("DrgInven_Parent_Scroll")
            .Hidden();
        // Pages and the tab buttons run in parallel: index 0 is beads and 1 dragon beads in both,
        // and SellBeadType relies on that.
        Pages = [Inven_Parent_Scroll, DrgInven_Parent_Scroll];
        Auciton_Sell_Bead_TypeImage =
        [
            new Button("구슬", Tone.Plain, () => SellBeadType(0)).Named("Sell_Bead_Type0").Wide(200),
            new Button("zi슬", Tone.Plain, () => SellBeadType(1)).Named("Sell_Bead_Type1").Wide(200),
        ];
        Add(new Row(gap: 10) { Auciton_Sell_Bead_TypeImage[0], Auciton_Sell_Bead_TypeImage[1] });
        Add(new Node { Inven_Parent_Scroll, DrgInven_Parent_Scroll }.Grow());
        // Has to come after Pages and the tab buttons are assigned, since it reads both.
        SellBeadType(0);
    }

    public ListView<BeadCell> Inven_Parent_Scroll { get; }
    public ListView<BeadCell> DrgInven_Parent_Scroll { get; }
    public Button[] Auciton_Sell_Bead_TypeImage { get; }
    private Node[] Pages { get; }

    /// <summary>Shows one grid and marks its tab.</summary>
    public void SellBeadType(int num)
    {
        // With num 1, page 0 is hidden and its tab plain, while page 1 is shown and its tab gets
        // the Buy tone. A num outside 0 and 1 would hide both grids.
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i].Active = i == num;
            Auciton_Sell_Bead_TypeImage[i].Tone = i == num ? Tone.Buy : Tone.Plain;
        }
    }
}
