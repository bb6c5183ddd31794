/*
 * Builds the bar of menu tiles and keeps its marks in step with the gamemanager. Tile creates a
 * plain menu tile and enters it in the tiles dictionary, which the indexer reads and LateUpdate
 * walks. The duel and dungeon entries are fold-outs instead, whose openers toggle a group and stay
 * outside the dictionary.
 */
namespace Dorvik.Game;

/// <summary>The tiles along the lower edge. The open menu's tile is marked.</summary>
public sealed class MenuBar : Plate, ILateUpdating
{
    private const float TileWidth = 144,
        TileHeight = 130;

    private readonly gamemanager gm;
    private readonly Dictionary<Mode, TileButton> tiles = [];

    public MenuBar(gamemanager gm)
        : base(Theme.Ink)
    {
        this.gm = gm;
        // Above resizes the entries to 150 by 136, while the opener keeps the size of the bar's
        // other tiles.
        pvp_choice = FoldOut.Above(
            Opener("menu/duel", "맞짱", Link.DuelChoice),
            new TileButton("menu/duel", "일반 맞짱", () => gm.PressMenu(Mode.Duel)).Named("pvp_btn_dvk"),
            new TileButton("icon/crown", "고수 맞짱", gm.PVP2_panel).Named("pvp_btn_dvk2"),
            new TileButton("menu/girl_duel", "여친맞짱", gm.go_pvp_gf).Named("pvp_btn_gf")
        );
        dungeon_choice = FoldOut.Above(
            Opener("menu/dungeon", "던전", Link.DungeonChoice),
            new TileButton("menu/honey_dungeon", "꿀던전", () => gm.zuv.Open_Board_Hoeny_Select_Server(1)),
            new TileButton("menu/ddak_dungeon", "딱지던전", gm.go_ddak_world),
            new TileButton("menu/bead_dungeon", "구슬던전", gm.go_bead_world),
            new TileButton("menu/world_boss", "월드보스", gm.go_world_boss),
            new TileButton("menu/guild", "패밀리", gm.go_guild_world)
        );

        // The bar is 152 high for tiles of 130, which leaves 22 to spare.
        this.Named("bottom_btns").Anchored(Engine.Anchor.BottomEdge).High(152);
        Add(
            new Row(gap: 10, Align.Center)
            {
                Tile(Mode.Info, "menu/info", "정보"),
                Tile(Mode.Enhancement, "menu/enhance", "강화"),
                Tile(Mode.Gear, "menu/gear", "장비"),
                Tile(Mode.Artifacts, "menu/artifacts", "유물").Holding(balloon),
                Tile(Mode.Wanted, "menu/wanted", "수배"),
                Tile(Mode.Draws, "menu/draws", "뽑기"),
                pvp_choice.Named("pvp_choice"),
                Tile(Mode.Pets, "menu/pets", "펫"),
                Tile(Mode.Girlfriend, "menu/girlfriend", "친구"),
                dungeon_choice.Named("dungeon_choice"),
                Tile(Mode.Shop, "menu/shop", "상점"),
                Tile(Mode.Settings, "menu/settings", "설정"),
            }
        );
    }

    public FoldOut pvp_choice { get; }
    public FoldOut dungeon_choice { get; }

    /// <summary>The hint over the artifacts' tile.</summary>
    public Chip balloon { get; } =
        new Chip { new Label("유물을 합성해 보세요!", Theme.Small, Theme.Accent) }
            .Named("balloon")
            .Floating(Engine.Anchor.Top, 0, 66)
            .Hidden();

    /// <summary>
    /// Knows only menus made by Tile. Mode.Duel, for one, has just a fold-out entry, so asking for
    /// it throws.
    /// </summary>
    public TileButton this[Mode menu] => tiles[menu];

    public void LateUpdate()
    {
        foreach (var (menu, tile) in tiles)
        {
            // Asks afresh at each update, so no menu has to report its opening or closing.
            // Selected is written only when it differs, and flipping it then gives the wanted
            // value.
            if (tile.Selected != gm.IsOpen(menu))
                tile.Selected = !tile.Selected;
        }
    }

    /// <summary>
    /// The assignment's value is the tile itself, so it is registered and returned at once. A
    /// second tile for the same menu would replace the first in the dictionary, and the first would
    /// no longer be marked.
    /// </summary>
    private TileButton Tile(Mode menu, string icon, string caption) =>
        tiles[menu] = new TileButton(icon, caption, () => gm.PressMenu(menu))
            .Named($"bottom_btn ({(int)menu})")
            .Sized(TileWidth, TileHeight);

    /// <summary>
    /// Not registered in tiles, so LateUpdate never marks an opener.
    /// </summary>
    private TileButton Opener(string icon, string caption, Link link) =>
        new TileButton(icon, caption, () => gm.seperate_menu_link(link)).Sized(TileWidth, TileHeight);
}
